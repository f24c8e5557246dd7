/*
 * Turns the load, open and close hooks of its base classes into events for the subscriber; each
 * successful load allows one Show.
 */
namespace Tolvex.Game.Services.Ads;

/// <summary>A local interstitial: a house advertisement over the whole window, closable after 2 s.</summary>
internal sealed class LocalInterstitialAd : LocalFullScreenAd, IInterstitialAd
{
    public LocalInterstitialAd(LocalAdSdk sdk, string unitId)
        : base(sdk, AdFormat.Interstitial, unitId)
    {
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    /// <summary>
    /// Already false once Show is accepted, before Opening is raised, because Present clears
    /// IsReady first.
    /// </summary>
    public bool IsLoaded() => !WasDestroyed(nameof(IsLoaded)) && IsReady;

    public void Show() => Present();

    internal override void OnOpened() => Opening?.Invoke();

    /// <summary>
    /// The flag is ignored: RewardAfterSeconds keeps its default 0, so nothing is paid.
    /// </summary>
    internal override void OnClosed(bool rewardEarned) => Closed?.Invoke();

    protected override void OnLoaded() => Loaded?.Invoke();

    protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(error);
}
