using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>A new player's first visit: the scripted tutorial played by drags to its end, then Play.</summary>
public sealed class MergedTutorialSceneTests
{
    [Fact]
    public void ANewPlayerPlaysTheTutorialToItsEndAndPlayStartsOneNewGame()
    {
        using MergedScene scene = MergedScene.Open(tutorial: true);
        GameMergedController c = scene.Controller;
        Assert.True(c.guideMode);
        Assert.False(c.headerSection!.ActiveSelf);
        Assert.Contains("Welcome to Quillo!", scene.Host.DrawnTexts());
        Assert.Equal("....../..556./..436./..2.3./11..../......", scene.Board);

        // A drop anywhere but the marked cell goes back to the tray, and the mark stays.
        scene.DragPieceTo(0, 5);
        scene.WaitIdle();
        Assert.Equal(10, c.board.Count);
        Assert.True(c.Cell(1, 2)!.IsMatchShown);

        // Step 0: the three 1s make a 2 at (1, 2); nothing else merges.
        scene.DragPieceTo(1, 2);
        scene.WaitTurnEnd();
        Assert.Equal("....../..556./..436./..2.3./..2.../......", scene.Board);
        scene.WaitIdle();
        Assert.Contains("Now, try this one.", scene.Host.DrawnTexts());

        // Step 1: a 2 at (2, 3) climbs to a 4.
        scene.DragPieceTo(2, 3);
        scene.WaitTurnEnd();
        Assert.Equal("....../..556./..4.6./...4../....../......", scene.Board);
        scene.WaitIdle();
        Assert.Contains("Let's make a triple-combo!", scene.Host.DrawnTexts());

        // Step 2: a 16 at (3, 3) makes three merges in a row and leaves one 128.
        int score = c.currentScore;
        scene.DragPieceTo(3, 3);
        scene.WaitTurnEnd();
        Assert.Equal("....../....../...7../....../....../......", scene.Board);
        Assert.Equal(7, Assert.Single(c.BlockViews, v => !v.IsDestroyed).GetPower());
        Assert.True(c.currentScore > score);
        Assert.Equal(0, DataMergedUtils.bestScore);

        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(GameMergedController.GUIDE_DONE_DIALOG_NAME) != null, 300));
        Assert.True(DataMergedUtils.IsGuideComplete());
        scene.Host.StepSeconds(1f);

        // Play, tapped twice, opens one new game.
        int loads = scene.Host.LogLines.Count(l => l.Contains("Scene loaded: " + SceneController.GAME_MERGED, StringComparison.Ordinal));
        DialogGuideDoneMerged done = HeadlessHost.Require(GameMergedController.GUIDE_DONE_DIALOG_NAME).GetComponent<DialogGuideDoneMerged>()!;
        done.OnClickPlay();
        done.OnClickPlay();
        scene.WaitIdle();
        Assert.Equal(loads + 1, scene.Host.LogLines.Count(l => l.Contains("Scene loaded: " + SceneController.GAME_MERGED, StringComparison.Ordinal)));
        GameMergedController fresh = scene.Controller;
        Assert.NotSame(c, fresh);
        Assert.False(fresh.guideMode);
        Assert.Equal(0, fresh.board.Count);
        Assert.Equal(0, fresh.currentScore);
        Assert.All(scene.Piece.numbersInShape, p => Assert.InRange(p, 1, 2));
        Assert.Equal(SceneController.GAME_MERGED, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ATutorialLeftHalfWayStartsAgainFromItsFirstStep()
    {
        using MergedScene scene = MergedScene.Open(tutorial: true);
        scene.DragPieceTo(1, 2);
        scene.WaitTurnEnd();
        scene.WaitIdle();

        scene.RestartProcess();

        Assert.True(scene.Controller.guideMode);
        Assert.Equal(0, scene.Controller.guideStep);
        Assert.Equal("....../..556./..436./..2.3./11..../......", scene.Board);
    }
}
