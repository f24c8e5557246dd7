namespace Tolvex.Game.Services.Ads;

/// <summary>What every local advertisement shares: loading after a delay, failing when told to, being destroyed.</summary>
internal abstract class LocalAd
{
    private bool loading;

    protected LocalAd(LocalAdSdk sdk, AdFormat format, string unitId)
    {
        Sdk = sdk;
        Format = format;
        UnitId = unitId ?? string.Empty;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    /// <summary>Sample units serve test advertisements, marked as such on screen.</summary>
    public bool IsTestUnit => LocalAdSdk.IsSampleUnit(UnitId);

    /// <summary>Loaded and not yet shown.</summary>
    public bool IsReady { get; protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Calls made on this advertisement after it was destroyed: each one is a caller's mistake.</summary>
    public int CallsAfterDestroy { get; private set; }

    protected LocalAdSdk Sdk { get; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (WasDestroyed(nameof(Load)))
        {
            return;
        }

        if (loading)
        {
            Log.Warn($"Local ads: {Format} is already loading; the second load is ignored.");
            return;
        }

        loading = true;
        IsReady = false;
        Sdk.RecordLoad(Format, UnitId);
        Sdk.After(Sdk.NextLoadSeconds(), FinishLoad);
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        IsReady = false;
        OnDestroyed();
    }

    /// <summary>True (with a log line) when the advertisement is destroyed and the call must do nothing.</summary>
    protected bool WasDestroyed(string call)
    {
        if (!IsDestroyed)
        {
            return false;
        }

        CallsAfterDestroy++;
        Log.Warn($"Local ads: {call} called on a destroyed {Format} advertisement.");
        return true;
    }

    protected abstract void OnLoaded();

    protected abstract void OnLoadFailed(AdError error);

    protected virtual void OnDestroyed()
    {
    }

    private void FinishLoad()
    {
        loading = false;
        if (IsDestroyed)
        {
            return;
        }

        if (Sdk.LoadFails(Format))
        {
            OnLoadFailed(new AdError(AdError.NO_FILL, LocalAdSdk.NO_FILL_MESSAGE));
            return;
        }

        IsReady = true;
        OnLoaded();
    }
}
