using Tolvex.Engine.Timing;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>Failed loads on the fixed clock: what is retried, after how long, and what is not.</summary>
public sealed class ReloadTests
{
    [Theory]
    [InlineData(AdFailures.InterstitialLoad, AdFormat.Interstitial, AdsManager.INTERSTITIAL_RETRY_AFTER_FAILURE)]
    [InlineData(AdFailures.RewardedLoad, AdFormat.Rewarded, AdsManager.REWARDED_RETRY_AFTER_FAILURE)]
    public void AFailedLoadIsRetriedAfterItsDelayUntilOneWorks(AdFailures failures, AdFormat format, float retrySeconds)
    {
        using var ads = new AdsGame(failures);
        double start = ads.LoadTimes(format)[0];

        // The retry waits from the failure's handler: the load's second, one frame, then the delay.
        double due = start + AdsGame.LOAD_SECONDS + retrySeconds;
        ads.Host.StepUntil(() => Time.UnscaledTimeAsDouble >= due - 0.05, 1200);
        Assert.Single(ads.LoadTimes(format));
        ads.Host.StepSeconds(0.1f);
        List<double> times = ads.LoadTimes(format);
        Assert.Equal(2, times.Count);
        Assert.InRange(times[1] - start, AdsGame.LOAD_SECONDS + retrySeconds, AdsGame.LOAD_SECONDS + retrySeconds + (3 / 60.0));

        // Failing again keeps the same rhythm; once loads work, the format is ready.
        ads.Host.StepSeconds(AdsGame.LOAD_SECONDS + retrySeconds + 0.1f);
        Assert.Equal(3, ads.LoadTimes(format).Count);
        LocalAdSdk.Failures = AdFailures.None;
        ads.Host.StepSeconds(AdsGame.LOAD_SECONDS + retrySeconds + 0.1f);
        ads.WaitForLoads();
        bool ready = format == AdFormat.Rewarded ? AdsManager.IsRewardedAdReady() : ads.Ads.InterstitialAd!.IsLoaded();
        Assert.True(ready);
    }

    [Fact]
    public void AFailedBannerOrAppOpenLoadIsNeverRetried()
    {
        using var ads = new AdsGame(AdFailures.BannerLoad | AdFailures.AppOpenLoad);
        ads.Host.StepSeconds(30f);

        Assert.Single(ads.LoadTimes(AdFormat.Banner));
        Assert.Single(ads.LoadTimes(AdFormat.AppOpen));
        Assert.Null(ads.Ads.OpenAd);
        Assert.Contains(ads.Host.LogLines, l => l.Contains("Failed to load the ad. (reason: " + LocalAdSdk.NO_FILL_MESSAGE + ")", StringComparison.Ordinal));
        Assert.Null(Engine.Hosting.HeadlessHost.Find(BannerStrip.ROOT_NAME));
    }
}
