/*
 * Places blocks by row, column and power directly on the drop and shoot boards, without a scene,
 * and checks single merges. A block's power is the exponent of its value, so two blocks of power 3
 * (8 each) become one of power 4 (16). The merge check returns 0 when nothing merged and otherwise
 * a positive wait for the loop.
 */
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>The board core on both boards: the one-block merge test and what it returns to the loop, and the counts of a game.</summary>
public sealed class ColumnBoardTests
{
    [Fact]
    public void DropTellsWhetherABlockMergedItsGroup()
    {
        var board = new DropBoard();
        board.Place(0, 0, 3);
        DropPiece lone = board.Place(0, 4, 5);
        DropPiece pair = board.Place(0, 1, 3);

        Assert.Equal(0f, board.CheckMerge(lone));
        Assert.Equal(1f, board.CheckMerge(pair));
        Assert.Equal(4, pair.power);
        Assert.Equal(16, board.Score);
        // The new block lies directly next to the lone one in column 4, so the pair becomes power
        // 6 at the lone block's place.
        Assert.Equal(1f, board.DoCombine(new List<DropPiece> { lone, board.Place(1, 4, 5) }));
        Assert.Equal(6, board.GetBlock(0, 4)!.power);
    }

    [Fact]
    public void ShootWaitsLongerAfterAMergeThatFollowsAMerge()
    {
        var board = new ShootBoard();
        ShootPiece lone = board.Place(6, 4, 5);
        board.Place(6, 0, 2);
        ShootPiece first = board.Place(6, 1, 2);
        board.Place(5, 1, 3);

        Assert.Equal(0f, board.CheckMerge(lone));
        Assert.Equal(ShootBoard.DELAY_AFTER_MERGE, board.CheckMerge(first));
        Assert.Equal(3, first.power);
        // One call makes one merge: the first turned 2 and 2 into 3, which now matches the 3 at
        // row 5, so the second call is a combo.
        Assert.Equal(ShootBoard.DELAY_AFTER_COMBO, board.CheckMerge(first));
        Assert.Equal(4, first.power);
    }

    [Fact]
    public void ABlockCountAtTheLargestIntStaysThereOnTheNextMerge()
    {
        var drop = new DropBoard();
        drop.Place(0, 2, 1);
        // Two blocks of power 1 merge into power 2, whose count is already full; a plain increment
        // would wrap to a negative number.
        drop.Stats[2] = int.MaxValue;
        drop.Land(2, 1);
        drop.ResolveAll();

        var shoot = new ShootBoard();
        shoot.Place(6, 2, 1);
        shoot.Stats[2] = int.MaxValue;
        shoot.Land(2, 1);
        shoot.ResolveAll();

        Assert.Equal(int.MaxValue, drop.Stats[2]);
        Assert.Equal(int.MaxValue, shoot.Stats[2]);
    }
}
