/*
 * Checks the banner strip in a running game, comparing its edges with the canvas and reading the
 * texts drawn. AdsGame brings each test into the Tolvex scene with loads still under way, so
 * WaitForLoads has to come before the strip is looked up. Moving, hiding and showing go through
 * the static AdsManager calls, followed by a frame step before the result is read.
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

/// <summary>The banner strip: where it sits, what it marks, and which taps are its own.</summary>
public sealed class BannerTests : IDisposable
{
    private readonly AdsGame ads = new();

    public void Dispose() => ads.Dispose();

    private HeadlessHost Host => ads.Host;

    /// <summary>
    /// Looked up on each use, so the checks see the strip as it is after being hidden and shown
    /// again.
    /// </summary>
    private static GameObject Strip => HeadlessHost.Require(BannerStrip.ROOT_NAME + "/" + BannerStrip.STRIP_NAME);

    /// <summary>
    /// Edges are taken in world space because strip and canvas hang under different roots.
    /// </summary>
    private static float Bottom(GameObject go) => go.TransformPoint(new Vector2(0f, go.Rect.Y)).Y;

    private static float Top(GameObject go) => go.TransformPoint(new Vector2(0f, go.Rect.YMax)).Y;

    [Fact]
    public void TheLoadedBannerSitsAcrossTheBottomMarkedAsAnAdvertisement()
    {
        // Before the load ends there is no banner root at all, not even an empty strip.
        Assert.Null(HeadlessHost.Find(BannerStrip.ROOT_NAME));
        ads.WaitForLoads();

        GameObject canvas = HeadlessHost.Require("Canvas");
        Assert.Equal(Bottom(canvas), Bottom(Strip), 2);
        Assert.Equal(canvas.Size.X, Strip.Size.X, 2);
        Assert.Equal(BannerStrip.ADAPTIVE_HEIGHT, Strip.Size.Y, 2);
        Assert.Contains("Ad", Host.DrawnTexts());
        Assert.Contains("Tolvex Puzzles", Host.DrawnTexts());

        // It is kept across scene changes, like a phone's banner view.
        SceneController.GotoIndexScene();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 120));
        Host.Step();
        Assert.Contains("Tolvex Puzzles", Host.DrawnTexts());
    }

    [Fact]
    public void OnlyTheStripTakesTapsAndATapOnItCountsAsLeavingTheGame()
    {
        var pressed = 0;
        Ui.Button(HeadlessHost.Require("Canvas"), "GameButton", "Play", Palette.Green, new Vector2(400f, 150f), Vector2.Zero, () => pressed++);
        ads.WaitForLoads();
        GameObject game = HeadlessHost.Require("GameButton");
        // Puts the button's centre 80 units above the strip's top edge. Half its height is 75, so
        // the two lie close together without overlapping.
        game.AnchoredPosition = new Vector2(0f, Bottom(HeadlessHost.Require("Canvas")) + BannerStrip.ADAPTIVE_HEIGHT + 80f);

        Host.Tap("GameButton");
        Assert.Equal(1, pressed);
        Assert.True(GlobalManager.showAdOnResume);

        Host.Tap(BannerStrip.STRIP_NAME);
        Host.Step();
        // The count stays at 1, so the strip kept its tap from the game underneath.
        Assert.Equal(1, pressed);
        Assert.False(GlobalManager.showAdOnResume);
        Assert.Equal(AdScreens.STORE_PAGE_MESSAGE, SystemToast.Current?.Message);
    }

    [Fact]
    public void TheBannerMovesToAnEdgeHidesAndComesBack()
    {
        ads.WaitForLoads();
        GameObject canvas = HeadlessHost.Require("Canvas");

        AdsManager.ShowBannerAtTop();
        Host.Step();
        Assert.Equal(Top(canvas), Top(Strip), 2);

        AdsManager.HideBanner();
        Host.Step();
        Assert.Null(HeadlessHost.Find(BannerStrip.STRIP_NAME));
        Assert.DoesNotContain("Tolvex Puzzles", Host.DrawnTexts());

        AdsManager.ShowBanner();
        Host.Step();
        // Showing after a hide returns the strip to the bottom, although it was last seen at the
        // top.
        Assert.Equal(Bottom(canvas), Bottom(Strip), 2);
        Assert.Contains("Tolvex Puzzles", Host.DrawnTexts());
    }

    [Fact]
    public void LaterPassesThroughTheLoadingSceneKeepTheOneServiceAndItsBanner()
    {
        ads.WaitForLoads();
        AdsManager first = ads.Ads;

        SceneController.GotoGame1010(false);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010, 120));
        // Allows time for a second banner load to show up, so that the single load counted below
        // means something.
        ads.WaitForLoads();

        Assert.Same(first, AdsManager.GetInstance());
        Assert.Single(ads.LoadTimes(AdFormat.Banner));
        // Destroyed roots are left out, so one that is merely awaiting removal does not count as a
        // second banner.
        Assert.Single(SceneManager.PersistentRoots, r => r.Name == BannerStrip.ROOT_NAME && !r.IsDestroyed);
        Assert.Contains("Tolvex Puzzles", Host.DrawnTexts());
    }
}
