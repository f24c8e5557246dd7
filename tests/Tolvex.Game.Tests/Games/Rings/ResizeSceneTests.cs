using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>The window changes shape under a running game: the canvas and the banner are laid out again.</summary>
public sealed class ResizeSceneTests
{
    private static float Bottom(GameObject go) => go.TransformPoint(new Vector2(0f, go.Rect.Y)).Y;

    [Theory]
    [InlineData(375, 500)]
    [InlineData(540, 720)]
    public void TheFirstResizeLaysOutTheCanvasAndTheBannerAgainAndRestartGetsItsTap(int width, int height)
    {
        using var scene = RingScene.At(3);
        scene.Host.StepSeconds(1.2f);
        GameObject strip = HeadlessHost.Require(BannerStrip.ROOT_NAME + "/" + BannerStrip.STRIP_NAME);

        // A window of 700 x 500 shows a 375 x 500 phone screen: no longer tall enough to fit by width.
        Screen.SetSize(width, height);
        scene.Host.Step();

        GameObject canvas = HeadlessHost.Require("Canvas");
        Assert.Equal(1f, canvas.GetComponent<Canvas>()!.MatchWidthOrHeight);
        Assert.Equal(1920f, canvas.Size.Y, 1);
        Assert.Equal(LayoutUtils.RealHeight(), canvas.Size.Y, 1);
        Assert.Equal(LayoutUtils.RealWidth(), canvas.Size.X, 1);
        Assert.Equal(Bottom(canvas), Bottom(strip), 1);
        Assert.Equal(canvas.Size.X, strip.Size.X, 1);
        Assert.Equal(BannerStrip.ADAPTIVE_HEIGHT, strip.Size.Y, 1);

        scene.Host.Tap("BtnRestart");
        Assert.True(scene.Controller.initingLevel, "the tap on Restart did not reach it");
    }
}
