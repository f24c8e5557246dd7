namespace Tolvex.Game.Services.Ads;

/// <summary>
/// A local app-open advertisement: handed to the load's completion once loaded; on screen it reports
/// its presentation, an impression and a paid event, and its dismissal when the player closes it.
/// </summary>
internal sealed class LocalAppOpenAd : LocalFullScreenAd, IAppOpenAd
{
    /// <summary>What one impression of the local advertisement is worth, in millionths.</summary>
    public static readonly AdValue IMPRESSION_VALUE = new("USD", 1250);

    private readonly Action<IAppOpenAd?, AdError?> completion;

    public LocalAppOpenAd(LocalAdSdk sdk, string unitId, AdOrientation orientation, Action<IAppOpenAd?, AdError?> completion)
        : base(sdk, AdFormat.AppOpen, unitId)
    {
        Orientation = orientation;
        this.completion = completion;
    }

    public event Action? Dismissed;

    public event Action<AdError>? FailedToPresent;

    public event Action? Presented;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public AdOrientation Orientation { get; }

    public void Show() => Present();

    internal override void OnOpened()
    {
        Presented?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(IMPRESSION_VALUE);
    }

    internal override void OnClosed(bool rewardEarned) => Dismissed?.Invoke();

    protected override void OnLoaded() => Complete(this, null);

    protected override void OnLoadFailed(AdError error) => Complete(null, error);

    protected override AdError? PresentFailure() =>
        (LocalAdSdk.Failures & AdFailures.AppOpenPresent) != 0 ? new AdError(AdError.INTERNAL_ERROR, LocalAdSdk.PRESENT_FAILED_MESSAGE) : null;

    protected override void OnPresentFailed(AdError error) => FailedToPresent?.Invoke(error);

    private void Complete(IAppOpenAd? ad, AdError? error)
    {
        try
        {
            completion(ad, error);
        }
        catch (Exception e)
        {
            Log.Error($"Local ads: the app-open load's completion failed: {e}");
        }
    }
}
