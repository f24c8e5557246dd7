/*
 * Gives the shared column piece a Drop type, created through DropBoard.CreatePiece.
 */
using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>One block of the Drop board model.</summary>
public sealed class DropPiece : ColumnPiece
{
    internal DropPiece(int id, int power, int row, int col, CombinePriority priority)
        : base(id, power, row, col, priority)
    {
    }

    /// <summary>
    /// Power 3 at row 2, column 4 reads "8@2,4"; the cap at 30 keeps the shift within a positive
    /// int.
    /// </summary>
    public override string ToString() => $"{1 << Math.Min(power, 30)}@{row},{col}";
}
