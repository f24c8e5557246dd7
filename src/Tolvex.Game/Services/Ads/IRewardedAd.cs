namespace Tolvex.Game.Services.Ads;

/// <summary>A full-screen video that pays the player a reward when watched to the end.</summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    /// <summary>The player watched long enough; usually arrives while the video is still on screen.</summary>
    event Action<AdReward>? UserEarnedReward;

    event Action? Closed;

    void Load(AdRequest request);

    /// <summary>True while loaded and not yet shown.</summary>
    bool IsLoaded();

    void Show();
}
