/*
 * Checks steering, dropping and landing sounds by sending pointer events to a live game. xUnit
 * builds a new instance for each test, so the constructor enters the scene and dismisses the pause
 * layer before the test body runs. Each test then lays a known board, puts the falling block in
 * column 2 and compares the column, status, sounds or board that result.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>Steering and dropping by pointer: what the falling block refuses, and how a landing sounds.</summary>
public sealed class DropInputSceneTests : IDisposable
{
    private readonly DropScene scene = new(tutorialDone: true);

    public DropInputSceneTests()
    {
        scene.Enter();
        scene.TapToPlay();
    }

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Drop2048Controller C => DropScene.Controller;

    [Fact]
    public void AStackAboveTheBlockAndAFullColumnRefuseIt()
    {
        // The list is row, column, power triples: column 0 is filled in rows 0 to 5, column 4 only
        // in rows 0 to 2.
        C.LayBoard(new[] { 0, 0, 1, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5, 5, 0, 6, 0, 4, 1, 1, 4, 2, 2, 4, 3 });
        C.OnChangeCol(2);

        // Column 0 is full; column 4's stack is below the block, so it moves there.
        Host.PressDown(DropScene.ColumnPoint(2, 300f));
        Host.Step();
        Host.MoveTo(DropScene.ColumnPoint(0, 300f));
        Host.Step();
        Assert.Equal(2, C.currentBlockDropCol);
        Host.MoveTo(DropScene.ColumnPoint(4, 300f));
        Host.Step();
        Assert.Equal(4, C.currentBlockDropCol);
        Assert.Equal(Drop2048Utils.GetBlockPosX(4), C.currentBlock!.GameObject.LocalPosition.X);

        // A block that has fallen below the landing height of a taller stack cannot move over it.
        C.LayBoard(new[] { 0, 0, 1, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5, 5, 0, 6, 0, 3, 1, 1, 3, 2, 2, 3, 3, 3, 3, 5, 4, 3, 6 });
        // Column 3 now holds rows 0 to 4, so a landing there would be at row 5, while the block
        // hangs at row 4. The finger is still down from the earlier moves.
        C.currentBlock.GameObject.LocalPosition = new System.Numerics.Vector2(C.currentBlock.GameObject.LocalPosition.X, Drop2048Utils.GetBlockPosY(4));
        Host.MoveTo(DropScene.ColumnPoint(3, 300f));
        Host.Step();
        Assert.Equal(4, C.currentBlockDropCol);
        Host.Release(DropScene.ColumnPoint(3, 300f));
        Host.Step();
        Assert.Equal(BlockStatus.TOUCHED_MOVING, C.currentBlock.blockStatus);
    }

    [Fact]
    public void ATapDuringTheQuickDropDoesNothingAndAPlainLandingThuds()
    {
        C.LayBoard(new[] { 0, 0, 5 });
        C.OnChangeCol(2);
        // Sets the random block to power 1, so the board expected below is known.
        C.currentBlock!.InitBlock(1, 2, -1, BlockStatus.DROPPING);
        Host.TapAt(DropScene.ColumnPoint(2, 300f));
        // Arrives while the first tap's drop is under way, so the column must stay 2.
        Host.TapAt(DropScene.ColumnPoint(4, 300f));
        Assert.Equal(2, C.currentBlockDropCol);
        Host.Audio.ClearPlayed();
        scene.WaitTurn();
        Assert.Equal("0,0,5 0,2,1", DropScene.Board());
        Assert.Contains("drop", Host.Audio.Played);
    }

    [Fact]
    public void ALandingThatMergesIsSilentUntilItsMerge()
    {
        C.LayBoard(new[] { 0, 1, 1 });
        C.OnChangeCol(2);
        C.currentBlock!.InitBlock(1, 2, -1, BlockStatus.DROPPING);
        Host.Audio.ClearPlayed();
        Host.TapAt(DropScene.ColumnPoint(2, 300f));
        scene.WaitTurn();
        Assert.DoesNotContain("drop", Host.Audio.Played);
        Assert.Contains("merge", Host.Audio.Played);
        // The dropped 2 joins the 2 in column 1, and the resulting 4 rests in the dropped block's
        // column.
        Assert.Equal("0,2,2", DropScene.Board());
    }
}
