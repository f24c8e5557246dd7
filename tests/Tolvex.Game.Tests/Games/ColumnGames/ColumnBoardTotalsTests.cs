/*
 * Fills the count for power 2 to int.MaxValue on a drop board and a shoot board, then lands a
 * block of power 1 on its equal, so the merge must leave the count at its limit.
 */
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>The board core's counts of a game, on both boards.</summary>
public sealed class ColumnBoardTotalsTests
{
    [Fact]
    public void ABlockCountAtTheLargestIntStaysThereOnTheNextMerge()
    {
        var drop = new DropBoard();
        drop.Place(0, 2, 1);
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
