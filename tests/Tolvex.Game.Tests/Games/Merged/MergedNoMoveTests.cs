/*
 * Opens a saved game that is already blocked and has no revive left, then watches it end without
 * input: first the no-move banner, then the game-over dialog.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The end of a blocked game as the header and the banner show it.</summary>
public sealed class MergedNoMoveTests
{
    /// <summary>
    /// The only hole is at (2,1). The saved tray holds a domino, which needs two free cells in any
    /// orientation, so no move exists from the start.
    /// </summary>
    private static readonly string[] Blocked = { "789789", "897897", "978978", "7.9789", "897897", "978978" };

    [Fact]
    public void AGameThatEndsAboveTheBestShowsNoMoveClearOfTheBoardAndTheScoreAsTheBest()
    {
        using MergedScene scene = MergedScene.Open(prepare: () =>
        {
            // The best score is stored below the saved 1480 before the scene opens, so the header
            // must start at 300 and change when the game ends.
            Prefs.SetInt(DataMergedUtils.Key(DataMergedUtils.KEY_BEST), 300);
            MergedScene.SavedGame("0,11,2,5", 1480, Blocked)();
            DataMergedUtils.SetReviveTimeAd(1);
            DataMergedUtils.SetReviveTimeCoin(1);
        });
        GameMergedController c = scene.Controller;
        Assert.Equal("300", c.textBest!.Value);

        Assert.True(scene.Host.StepUntil(() => scene.Host.DrawnTexts().Contains(GameMergedController.NO_MOVE), 100));
        GameObject banner = c.messageDialog!.GameObject.Find("Dialog")!;
        CanvasRects.AssertInside(banner, HeadlessHost.Require("Canvas"));
        // The banner must not overlap the board's frame, or it would hide the blocked position it
        // reports.
        CanvasRects.AssertApart(banner, HeadlessHost.Require("Canvas/Board/Frame"));

        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogOverMerged.OBJECT_NAME) != null, 400));
        Assert.Equal("1480", c.textBest.Value);
    }
}
