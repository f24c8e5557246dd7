namespace Tolvex.Game.Services.Ads;

/// <summary>
/// What the local advertising service is told to fail, so that the game's failure paths can be played.
/// Only the app-open format reports a failed presentation; the others have no such event.
/// </summary>
[Flags]
public enum AdFailures
{
    None = 0,
    BannerLoad = 1,
    InterstitialLoad = 2,
    RewardedLoad = 4,
    AppOpenLoad = 8,
    AppOpenPresent = 16,

    /// <summary>"video": rewarded videos never load; everything else works.</summary>
    Video = RewardedLoad,

    /// <summary>"load": no format ever loads.</summary>
    Load = BannerLoad | InterstitialLoad | RewardedLoad | AppOpenLoad,

    /// <summary>"present": loads work, but an app-open advertisement fails when it is shown.</summary>
    Present = AppOpenPresent,

    /// <summary>"all": nothing loads and nothing presents.</summary>
    All = Load | Present,
}
