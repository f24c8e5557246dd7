/*
 * Calls controller members directly on an opened scene and checks the effect of each, since
 * playing a game would not reach them. Each test waits for the scene to be idle first, so that
 * opening work does not mix with the call under test.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The merge controller's members that the game's own flow does not call, each with its stated effect.</summary>
public sealed class MergedControllerMembersTests
{
    [Fact]
    public void BlocksAreFoundByTheirCellNameAndALineOfTheBlockPuzzleIsNeverFilledHere()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,3", 0, "......", "......", "......", "......", "3.....", "1....."));
        scene.WaitIdle();
        GameMergedController c = scene.Controller;

        // The rows are written top first, so the last string is row 0 and the 3 lies at row 1. The
        // string form of the lookup names the same cell as "1_0", row before column, and an empty
        // cell gives null.
        Assert.Equal(3, c.GetBlockSc(1, 0)!.GetPower());
        Assert.Same(c.GetBlockSc(new Coords(1, 0))!.GameObject, c.GetBlockTrans("1_0"));
        Assert.Null(c.GetBlockTrans(new Coords(2, 0)));
        Assert.False(c.IsLineFilled(new LineOfBoard(LineDirection.LINE_ROW, 0)));
    }

    /// <summary>
    /// Rows grow upwards, so going from row 1 to row 4 is MOVE_UP. A pair that differs in both row
    /// and column has no single direction and gives NONE.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 4, MergeMoveDirection.MOVE_RIGHT)]
    [InlineData(2, 4, 2, 2, MergeMoveDirection.MOVE_LEFT)]
    [InlineData(1, 3, 4, 3, MergeMoveDirection.MOVE_UP)]
    [InlineData(4, 3, 1, 3, MergeMoveDirection.MOVE_DOWN)]
    [InlineData(1, 1, 2, 2, MergeMoveDirection.NONE)]
    public void GetDirectionReadsTheWayFromOneCellToAnother(int r1, int c1, int r2, int c2, MergeMoveDirection expected) =>
        Assert.Equal(expected, GameMergedController.GetDirection(new Coords(r1, c1), new Coords(r2, c2)));

    [Fact]
    public void TheLeftoverHostCallsDoWhatTheySay()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,3", 0, "......"));
        scene.WaitIdle();
        GameMergedController c = scene.Controller;

        c.canOperate = false;
        c.OnRotateComplete(0, 1, new List<int> { 3 });
        Assert.True(c.canOperate);

        c.ShowDailyTaskDialog();
        scene.Host.Step();
        // Opened this way, the daily dialog has no callback set.
        Assert.Null(HeadlessHost.Find(GameMergedController.DAILY_DIALOG_NAME)!.GetComponent<DialogDailyTask>()!.dialogCb);

        // Counts finished waits, not frames: it stays 0 at 0.3 s, inside the 0.5 s wait, and
        // becomes 1 at 0.6 s.
        int frames = 0;
        c.StartCoroutine(Count(c.UpgradeBlock(c.GetBlockSc(0, 0)!, 0.5f), () => frames++));
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(0, frames);
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(1, frames);
        // These last two calls have no assertion; they pass by not throwing.
        c.RefreshQuestCorner();
        c.UpdateHammers();
    }

    /// <summary>
    /// Yields the inner wait first, so done runs only after that wait has ended.
    /// </summary>
    private static System.Collections.IEnumerator Count(System.Collections.IEnumerator wait, Action done)
    {
        yield return wait;
        done();
    }
}
