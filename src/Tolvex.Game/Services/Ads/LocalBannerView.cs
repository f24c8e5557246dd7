namespace Tolvex.Game.Services.Ads;

/// <summary>
/// A local banner: once loaded it shows a house-advertisement strip at its edge of the window, unless
/// hidden. A tap on the strip counts as following the advertisement out of the application.
/// </summary>
internal sealed class LocalBannerView : LocalAd, IBannerView
{
    private BannerStrip? strip;
    private bool hidden;

    public LocalBannerView(LocalAdSdk sdk, string unitId, AdSize size, AdPosition position)
        : base(sdk, AdFormat.Banner, unitId)
    {
        Size = size;
        Position = position;
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public AdSize Size { get; }

    public AdPosition Position { get; private set; }

    /// <summary>True while the strip is on screen.</summary>
    public bool IsVisible => strip is { IsDestroyed: false } s && s.GameObject.ActiveSelf;

    internal BannerStrip? Strip => strip is { IsDestroyed: false } ? strip : null;

    public void Show()
    {
        if (WasDestroyed(nameof(Show)))
        {
            return;
        }

        hidden = false;
        Refresh();
    }

    public void Hide()
    {
        if (WasDestroyed(nameof(Hide)))
        {
            return;
        }

        hidden = true;
        Refresh();
    }

    public void SetPosition(AdPosition position)
    {
        if (WasDestroyed(nameof(SetPosition)))
        {
            return;
        }

        Position = position;
        Refresh();
    }

    internal void OnClicked()
    {
        Log.Info("Local ads: banner tapped; the player would leave for the advertiser's page.");
        Opening?.Invoke();
    }

    protected override void OnLoaded()
    {
        Refresh();
        Loaded?.Invoke();
    }

    protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(error);

    protected override void OnDestroyed()
    {
        if (strip is { IsDestroyed: false })
        {
            strip.GameObject.DestroyNow();
        }

        strip = null;
    }

    private void Refresh()
    {
        // A banner shows only what it loaded; until then there is nothing to place.
        if (!IsReady)
        {
            return;
        }

        if (strip is not { IsDestroyed: false })
        {
            strip = BannerStrip.Create(this, Size);
        }

        strip.Place(Position);
        strip.GameObject.SetActive(!hidden);
    }
}
