/*
 * Keeps a path piece's two ends and derives length and direction from them once, in the
 * constructor; changing an end later does not update either.
 */
namespace Tolvex.Game.Games.Hex2048;

/// <summary>The hexagonal board's copy of <see cref="TailRoute"/>; it compares its ends with those of a <see cref="TailRoute"/>.</summary>
public sealed class TailRouteHex
{
    public int startRow;
    public int startCol;
    public int endRow;
    public int endCol;
    public MergeMoveDirection direction;
    public int length;
    public int waitLength;

    public TailRouteHex(int r1, int c1, int r2, int c2)
    {
        startRow = r1;
        startCol = c1;
        endRow = r2;
        endCol = c2;
        waitLength = 0;
        // Columns are doubled, so a step to any neighbour counts 2: (3,6) to (3,8) gives 0 + 2,
        // (3,6) to (4,7) gives 1 + 1.
        length = Math.Abs(r1 - r2) + Math.Abs(c1 - c2);
        // A slanted step changes both row and column, so its direction is NONE.
        direction = TailRoute.DirectionOf(r1, c1, r2, c2);
    }

    /// <summary>
    /// The wait only grows: 3 followed by 2 stays 3.
    /// </summary>
    public void SetDelayLength(int len) => waitLength = Math.Max(waitLength, len);

    public int GetDelayLength() => waitLength;

    public bool Equals(TailRoute? other) =>
        other is not null && startRow == other.startRow && endRow == other.endRow && startCol == other.startCol && endCol == other.endCol;

    public override bool Equals(object? obj) => obj is TailRoute other && Equals(other);

    public override int GetHashCode() => unchecked((startRow * 1044) + (endRow * 102));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"From ({startRow},{startCol}) To ({endRow},{endCol})");
}
