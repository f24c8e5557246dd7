/*
 * Checks two pure choices of the advertising setup: which unit ids are returned for a pair of
 * switches, and which failure flags a text setting yields. The switches are static, so they are
 * reset after each test case.
 */
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>Which units the game asks for, and how the failure setting reads.</summary>
public sealed class AdsConfigTests : IDisposable
{
    /// <summary>
    /// Without the reset, a test switch set here would leak into later tests in the same process.
    /// </summary>
    public void Dispose()
    {
        GameConfig.ResetForTests();
        AdsConfig.ResetForTests();
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    public void ReleaseUnitsOnlyWithoutTheTestSwitchOnTheReleasePlatform(bool testAd, bool releasePlatform, bool release)
    {
        GameConfig.TEST_AD = testAd;
        AdsConfig.releasePlatform = releasePlatform;

        // Both arrays follow the order of the getters below, and the banner unit stands twice
        // because the rectangle banner shares it.
        string[] expected = release
            ? new[] { AdsConfig.AD_UNIT_BANNER, AdsConfig.AD_UNIT_BANNER, AdsConfig.AD_UNIT_INTERSTITIAL, AdsConfig.AD_UNIT_REWARDED_VIDEO, AdsConfig.AD_UNIT_OPENAD }
            : new[] { AdsConfig.AD_UNIT_BANNER_TEST, AdsConfig.AD_UNIT_BANNER_TEST, AdsConfig.AD_UNIT_INTERSTITIAL_TEST, AdsConfig.AD_UNIT_REWARDED_VIDEO_TEST, AdsConfig.AD_UNIT_OPENAD_TEST };
        string[] actual = { AdsConfig.GetBannerId(), AdsConfig.GetBannerRectId(), AdsConfig.GetInterstitialId(), AdsConfig.GetRewardedAdId(), AdsConfig.GetOpenAdId() };

        Assert.Equal(expected, actual);
        // Ties the ids to the SDK's own test for sample units, so a swapped constant would be
        // noticed.
        Assert.All(actual, id => Assert.Equal(!release, LocalAdSdk.IsSampleUnit(id)));
    }

    [Theory]
    [InlineData(null, AdFailures.None)]
    [InlineData("", AdFailures.None)]
    [InlineData("none", AdFailures.None)]
    [InlineData("load", AdFailures.Load)]
    [InlineData(" Video ", AdFailures.Video)]
    [InlineData("present", AdFailures.Present)]
    [InlineData("all", AdFailures.All)]
    [InlineData("video,present", AdFailures.Video | AdFailures.Present)]
    [InlineData("loud", AdFailures.None)]
    [InlineData("loud|video", AdFailures.Video)]
    public void TheFailureSettingReadsWordsAndIgnoresUnknownOnes(string? raw, AdFailures expected)
    {
        // Case and surrounding spaces do not matter, and both comma and bar separate words.
        // Unknown words are dropped one by one: "loud|video" still gives Video.
        Assert.Equal(expected, LocalAdSdk.ParseFailures(raw));
    }
}
