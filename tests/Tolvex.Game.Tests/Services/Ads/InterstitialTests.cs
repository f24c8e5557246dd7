/*
 * Drives interstitial ads through a headless game and checks when one may show, how a closed one
 * is replaced, and what its overlay does to the game beneath. Two kinds of time are kept apart:
 * stepping the host runs loads, reload waits and the overlay's countdown, while MoveClock shifts
 * the clock behind InterstitialShowTimestamp and the spacing rule. A typical test waits for loads,
 * shows an ad, closes it and steps a frame before checking state. xUnit builds the class anew for
 * each case, so every case gets its own AdsGame and disposes it.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>Interstitials on the fixed clock: spacing, reloads, the overlay itself and what it does to the game.</summary>
public sealed class InterstitialTests : IDisposable
{
    private readonly AdsGame ads = new();

    public void Dispose() => ads.Dispose();

    private HeadlessHost Host => ads.Host;

    [Fact]
    public void TheFirstLoadedInterstitialShowsAtOnceAndAnUnloadedCallLeavesTheTimeStampAlone()
    {
        // The scene is up before the first load is done: nothing to show, and nothing remembered.
        Assert.False(ads.Ads.InterstitialAd!.IsLoaded());
        AdsManager.ShowInterstitial();
        Host.Step();
        Assert.Null(ads.Overlay);
        Assert.Equal(0, ads.Ads.InterstitialShowTimestamp);
        Assert.True(GlobalManager.showAdOnResume);

        ads.WaitForLoads();
        ads.ShowInterstitial();
        // The stamp is in whole seconds: integer division of the clock's ticks drops any fraction,
        // so both sides must be cut the same way.
        Assert.Equal(ads.Game.Now.Ticks / TimeSpan.TicksPerSecond, ads.Ads.InterstitialShowTimestamp);
        Assert.False(GlobalManager.showAdOnResume);
    }

    /// <summary>
    /// 25 and 26 sit on either side of the limit. The -3600 row sets the clock back an hour: the
    /// negative gap must not block ads until the clock catches up.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    [InlineData(300, true)]
    [InlineData(-3600, true)]
    public void InterstitialsAreAtLeast26SecondsApart(int secondsLater, bool secondShows)
    {
        ads.WaitForLoads();
        ads.ShowInterstitial();
        long first = ads.Ads.InterstitialShowTimestamp;
        ads.CloseOverlay();

        // The next one is loaded 2 s after the close plus its load; the clock then decides.
        Host.StepSeconds(AdsManager.INTERSTITIAL_RELOAD_AFTER_CLOSE + AdsGame.LOAD_SECONDS + 0.1f);
        Assert.True(ads.Ads.InterstitialAd!.IsLoaded());
        ads.MoveClock(TimeSpan.FromSeconds(secondsLater));
        AdsManager.ShowInterstitial();
        Host.Step();

        Assert.Equal(secondShows, ads.Overlay != null);
        // Exact equality works because the frames stepped above do not move this clock; only
        // MoveClock does. A refused call must leave the first stamp, or repeated calls would keep
        // pushing the next ad away.
        Assert.Equal(secondShows ? first + secondsLater : first, ads.Ads.InterstitialShowTimestamp);
    }

    [Fact]
    public void AClosedInterstitialIsDroppedAtOnceAndTheNextIsReadyAfterTwoSecondsAndItsLoad()
    {
        ads.WaitForLoads();
        ads.ShowInterstitial();
        // The reference is taken before closing because the manager's property is null afterwards,
        // and the destroyed ad's counters are still needed.
        var shown = (LocalInterstitialAd)ads.Ads.InterstitialAd!;
        ads.CloseOverlay();
        Host.Step();

        // The destroyed advertisement is no longer held, so the calls during the wait never reach it.
        Assert.True(shown.IsDestroyed);
        Assert.Null(ads.Ads.InterstitialAd);
        // A minute is well past the 26-second spacing, so a missing ad is the only thing left that
        // can keep the overlay away in the loop.
        ads.MoveClock(TimeSpan.FromMinutes(1));
        // At 60 frames a second, 170 frames are about 2.8 s: past the two-second wait, so the
        // second load has started, but short of that load's end.
        for (int i = 0; i < 170; i++)
        {
            AdsManager.ShowInterstitial();
            Host.Step();
        }

        Assert.Equal(0, shown.CallsAfterDestroy);
        Assert.Null(ads.Overlay);
        Assert.Equal(2, ads.LoadTimes(AdFormat.Interstitial).Count);

        Host.StepSeconds(AdsGame.LOAD_SECONDS);
        AdsManager.ShowInterstitial();
        Host.Step();
        Assert.NotNull(ads.Overlay);
    }

    [Fact]
    public void TheOverlayPausesTheGameTakesEveryTapAndClosesOnlyAfterTwoSeconds()
    {
        var pressed = 0;
        GameObject canvas = HeadlessHost.Require("Canvas");
        Ui.Button(canvas, "GameButton", "Play", Palette.Green, new Vector2(400f, 150f), new Vector2(0f, -600f), () => pressed++);
        // The probe has to exist before the ad shows, or it would miss the pause call.
        PauseProbe probe = PauseProbe.Attach();
        ads.WaitForLoads();

        AdOverlay overlay = ads.ShowInterstitial();
        Assert.Equal(new[] { true }, probe.Calls);
        Assert.False(Application.IsFocused);

        // Under the overlay the game's button is unreachable, and the close spot does nothing yet.
        Host.Tap("GameButton");
        GameObject closeArea = HeadlessHost.Require("AdCloseArea");
        Host.TapAt(closeArea.TransformPoint(closeArea.Rect.Center));
        Host.StepSeconds(1.5f);
        // This tap comes about 1.5 s into the overlay, still inside the two seconds in which
        // closing is refused.
        Host.TapAt(closeArea.TransformPoint(closeArea.Rect.Center));
        Assert.Equal(0, pressed);
        Assert.Same(overlay, ads.Overlay);
        Assert.Contains("Ad", Host.DrawnTexts());

        ads.CloseOverlay();
        Assert.Equal(new[] { true, false }, probe.Calls);
        Assert.True(Application.IsFocused);
        Host.Step();
        Host.Tap("GameButton");
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void TheOverlaySurvivesEnteringAGameAndItsCountdownKeepsGoing()
    {
        ads.WaitForLoads();
        AdOverlay overlay = ads.ShowInterstitial();
        Host.StepSeconds(1f);

        // Entering a game clears every tween and replaces the scene.
        SceneController.GotoGameTolvex(5);
        // Both the scene name and the load count must be reached, within 120 frames, so the checks
        // below run only after the scene has been replaced.
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX && SceneManager.LoadCount >= 4, 120));

        Assert.Same(overlay, ads.Overlay);
        Assert.False(overlay.GameObject.IsDestroyed);
        ads.CloseOverlay();
        Assert.True(Application.IsFocused);
    }
}
