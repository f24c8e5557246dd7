namespace Tolvex.Game.Games.Block1010;

/// <summary>One row or one column of the 10 x 10 board, as its ten cells in order.</summary>
public readonly struct LineOfBoard : IEquatable<LineOfBoard>
{
    public const int LINE_LENGTH = 10;

    public readonly List<Coords> lineCoords;
    public readonly LineDirection direction;
    public readonly int rowOrCol;

    /// <summary>A column v runs (0, v) .. (9, v); a row v runs (v, 0) .. (v, 9).</summary>
    public LineOfBoard(LineDirection d, int v)
    {
        direction = d;
        rowOrCol = v;
        lineCoords = new List<Coords>(LINE_LENGTH);
        for (int i = 0; i < LINE_LENGTH; i++)
        {
            lineCoords.Add(d == LineDirection.LINE_COL ? new Coords(i, v) : new Coords(v, i));
        }
    }

    public bool Equals(LineOfBoard other) => direction == other.direction && rowOrCol == other.rowOrCol;

    public override bool Equals(object? obj) => obj is LineOfBoard other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(direction, rowOrCol);

    public static bool operator ==(LineOfBoard left, LineOfBoard right) => left.Equals(right);

    public static bool operator !=(LineOfBoard left, LineOfBoard right) => !left.Equals(right);
}
