using System.Collections;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the local advertisements; each waits for its load as a player's game would.</summary>
internal static class AdsShowcases
{
    // Loads take at most 1.2 s; a few seconds more means something is wrong, and the showcase says so.
    private const float GIVE_UP_SECONDS = 8f;

    [Showcase("ads-banner")]
    private static IEnumerator Banner()
    {
        yield return Until(() => GameObject.FindByName(LocalAdSdk.BANNER_ROOT_NAME) != null, "the banner");
    }

    [Showcase("ads-interstitial")]
    private static IEnumerator Interstitial()
    {
        // As a game between levels: ask, and ask again while nothing is loaded yet.
        yield return Until(() =>
        {
            AdsManager.ShowInterstitial();
            return GameObject.FindByName(LocalAdSdk.OVERLAY_ROOT_NAME) != null;
        }, "an interstitial");

        // Past the 2 s, so the close button is up.
        yield return new WaitForSecondsRealtime(LocalAdSdk.CLOSE_AFTER_SECONDS + 0.2f);
    }

    [Showcase("ads-rewarded")]
    private static IEnumerator Rewarded()
    {
        yield return Until(AdsManager.IsRewardedAdReady, "a rewarded video");
        AdsManager.ShowRewardedAd(new LoggingReceiver());

        // Mid-countdown: the screenshot lands on "Reward in 3 s".
        yield return new WaitForSecondsRealtime(2.2f);
    }

    [Showcase("ads-app-open")]
    private static IEnumerator AppOpen()
    {
        yield return new WaitForSecondsRealtime(LocalAdSdk.MAX_LOAD_SECONDS + 0.3f);

        // Leaving the window and coming back, as a player switching apps would.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        yield return Until(() => GameObject.FindByName(LocalAdSdk.OVERLAY_ROOT_NAME) != null, "an app-open advertisement");
        yield return new WaitForSecondsRealtime(0.4f);
    }

    private static IEnumerator Until(Func<bool> ready, string what)
    {
        double giveUpAt = Time.UnscaledTimeAsDouble + GIVE_UP_SECONDS;
        while (!ready())
        {
            if (Time.UnscaledTimeAsDouble > giveUpAt)
            {
                Log.Warn($"Showcase: {what} did not come within {GIVE_UP_SECONDS} s.");
                yield break;
            }

            yield return null;
        }
    }

    private sealed class LoggingReceiver : IRewardedCallback
    {
        public void OnAdClosed() => Log.Info("Showcase: rewarded video closed.");

        public void OnAdComplete() => Log.Info("Showcase: rewarded video paid.");
    }
}
