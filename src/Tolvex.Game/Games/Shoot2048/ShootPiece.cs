/*
 * Adds a coordinate view and a readable text form to the shared column piece.
 */
using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>One block of the Shoot board model.</summary>
public sealed class ShootPiece : ColumnPiece
{
    internal ShootPiece(int id, int power, int row, int col, CombinePriority priority)
        : base(id, power, row, col, priority)
    {
    }

    /// <summary>
    /// Built afresh on each read, so a kept value goes stale once the piece moves.
    /// </summary>
    public Coords Coords => new(row, col);

    public override string ToString() => $"{Shoot2048Utils.GetNumberText(power)}@{row},{col}";
}
