namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// One straight piece of a merge path. Paths that share a piece share one record, whose wait is raised to
/// the longest any of them asks for; equality therefore looks at the two ends only.
/// </summary>
public sealed class TailRoute : IEquatable<TailRoute>
{
    public int startRow;
    public int startCol;
    public int endRow;
    public int endCol;
    public MergeMoveDirection direction;
    public int length;
    public int waitLength;

    public TailRoute(int r1, int c1, int r2, int c2)
    {
        startRow = r1;
        startCol = c1;
        endRow = r2;
        endCol = c2;
        waitLength = 0;
        length = Math.Abs(r1 - r2) + Math.Abs(c1 - c2);
        direction = DirectionOf(r1, c1, r2, c2);
    }

    /// <summary>A piece from a cell to itself reads as a move left of length 0; a diagonal is no straight piece.</summary>
    internal static MergeMoveDirection DirectionOf(int r1, int c1, int r2, int c2)
    {
        if (r1 == r2)
        {
            return c1 < c2 ? MergeMoveDirection.MOVE_RIGHT : MergeMoveDirection.MOVE_LEFT;
        }

        if (c1 != c2)
        {
            return MergeMoveDirection.NONE;
        }

        return r1 < r2 ? MergeMoveDirection.MOVE_UP : MergeMoveDirection.MOVE_DOWN;
    }

    public void SetDelayLength(int len) => waitLength = Math.Max(waitLength, len);

    public int GetDelayLength() => waitLength;

    public bool Equals(TailRoute? other) =>
        other is not null && startRow == other.startRow && endRow == other.endRow && startCol == other.startCol && endCol == other.endCol;

    public override bool Equals(object? obj) => obj is TailRoute other && Equals(other);

    public override int GetHashCode() => unchecked((startRow * 1044) + (endRow * 102));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"From ({startRow},{startCol}) To ({endRow},{endCol})");
}
