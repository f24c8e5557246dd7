namespace Tolvex.Game.Services.Ads;

/// <summary>
/// The advertising SDK as the game uses it. Events may arrive on any thread; whoever listens hands them
/// to the main thread before acting on them.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; advertisements may be created and loaded before it completes.</summary>
    void Initialize(Action onComplete);

    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitialAd(string unitId);

    IRewardedAd CreateRewardedAd(string unitId);

    /// <summary>Loads an app-open advertisement; the completion gets the advertisement or an error, never both.</summary>
    void LoadAppOpenAd(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> completion);
}
