/*
 * Opens the game at three window shapes, presses back and checks that the toast's panel does not
 * overlap the board.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>Where Drop 2048's passing overlays lie against its board.</summary>
public sealed class DropLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(800, 600)]
    public void TheBackToastStandsClearOfTheBoard(int width, int height)
    {
        using var scene = new DropScene();
        // The size is set before entering, so the scene is opened at the shape under test.
        Screen.SetSize(width, height);
        scene.Enter();
        scene.Host.PressBack();
        scene.Host.Step(2);

        SystemToast toast = Assert.IsType<SystemToast>(SystemToast.Current);
        Assert.True(toast.IsShowing);
        CanvasRects.AssertApart(toast.Panel!, HeadlessHost.Require("Canvas/Board"));
    }
}
