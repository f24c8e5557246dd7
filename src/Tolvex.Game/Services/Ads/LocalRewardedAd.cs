namespace Tolvex.Game.Services.Ads;

/// <summary>
/// A local rewarded video: counts down 5 s, reports the reward while still on screen, and reports its
/// closing when the player closes it. Skipping before the end reports only the closing.
/// </summary>
internal sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    public static readonly AdReward REWARD = new("coins", 1);

    public LocalRewardedAd(LocalAdSdk sdk, string unitId)
        : base(sdk, AdFormat.Rewarded, unitId)
    {
    }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action<AdReward>? UserEarnedReward;

    public event Action? Closed;

    public override float RewardAfterSeconds => LocalAdSdk.REWARD_AFTER_SECONDS;

    /// <summary>The close button comes with the reward; before that only skipping closes the video.</summary>
    public override float CloseAfterSeconds => LocalAdSdk.REWARD_AFTER_SECONDS;

    public bool IsLoaded() => !WasDestroyed(nameof(IsLoaded)) && IsReady;

    public void Show() => Present();

    internal override void OnOpened()
    {
    }

    internal override void OnRewardEarned() => UserEarnedReward?.Invoke(REWARD);

    internal override void OnClosed(bool rewardEarned) => Closed?.Invoke();

    protected override void OnLoaded() => Loaded?.Invoke();

    protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(error);
}
