namespace Tolvex.Game.Services.Ads;

/// <summary>
/// The advertising unit ids: the game's own release units, and the advertising service's published sample
/// units for the same formats, which always serve test advertisements.
/// </summary>
public static class AdsConfig
{
    public const string AD_UNIT_BANNER = "tolvex-release/banner/4071";
    public const string AD_UNIT_INTERSTITIAL = "tolvex-release/interstitial/4072";
    public const string AD_UNIT_REWARDED_VIDEO = "tolvex-release/rewarded/4073";
    public const string AD_UNIT_OPENAD = "tolvex-release/app-open/4074";

    public const string AD_UNIT_BANNER_TEST = LocalAdSdk.SAMPLE_BANNER_UNIT;
    public const string AD_UNIT_INTERSTITIAL_TEST = LocalAdSdk.SAMPLE_INTERSTITIAL_UNIT;
    public const string AD_UNIT_REWARDED_VIDEO_TEST = LocalAdSdk.SAMPLE_REWARDED_UNIT;
    public const string AD_UNIT_OPENAD_TEST = LocalAdSdk.SAMPLE_APP_OPEN_UNIT;

    /// <summary>
    /// True when the game runs on the platform its release units belong to. This desktop build is that
    /// platform; a host that is only a development stand-in sets it false and gets the sample units.
    /// </summary>
    public static bool releasePlatform = true;

    public static string GetBannerId() => UseReleaseUnits() ? AD_UNIT_BANNER : AD_UNIT_BANNER_TEST;

    /// <summary>The rectangle banner has no units of its own; it would use the banner's.</summary>
    public static string GetBannerRectId() => GetBannerId();

    public static string GetInterstitialId() => UseReleaseUnits() ? AD_UNIT_INTERSTITIAL : AD_UNIT_INTERSTITIAL_TEST;

    public static string GetRewardedAdId() => UseReleaseUnits() ? AD_UNIT_REWARDED_VIDEO : AD_UNIT_REWARDED_VIDEO_TEST;

    public static string GetOpenAdId() => UseReleaseUnits() ? AD_UNIT_OPENAD : AD_UNIT_OPENAD_TEST;

    internal static void ResetForTests() => releasePlatform = true;

    private static bool UseReleaseUnits() => !GameConfig.TEST_AD && releasePlatform;
}
