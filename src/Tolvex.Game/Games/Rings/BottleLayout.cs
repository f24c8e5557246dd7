namespace Tolvex.Game.Games.Rings;

/// <summary>The grid that a level's poles stand in: rows, columns and the scale of the whole pole layer.</summary>
public struct BottleLayout
{
    /// <summary>The most poles the grid lays out; more stack their extra rows on the centre.</summary>
    public const int MAX_LAID_OUT = 18;

    public int row;
    public int col;
    public int bottleCount;
    public float scale;

    public BottleLayout(int bottleAmount, int capacity)
    {
        bottleCount = bottleAmount;
        (row, col, scale) = bottleAmount switch
        {
            >= 1 and <= 4 => (1, bottleAmount, 1.1f),
            5 => (1, 5, 1.0f),
            6 => (2, 3, 1.1f),
            7 or 8 => (2, 4, 1.1f),
            9 or 10 => (2, 5, 1.0f),
            >= 11 and <= 12 => (3, 4, 1.0f),
            >= 13 and <= 15 => (3, 5, 1.0f),
            >= 16 and <= 18 => (3, 6, 0.85f),
            _ => (2, 5, 1.0f),
        };

        // Tall poles shrink the grid only in the two-row layouts; one row and three rows keep their scale.
        if (bottleAmount is not ((>= 1 and <= 5) or (>= 11 and <= 18)))
        {
            scale = capacity switch
            {
                5 => Math.Min(scale, 1.1f),
                6 => Math.Min(scale, 1.0f),
                7 => Math.Min(scale, 0.7f),
                _ => scale,
            };
        }
    }

    /// <summary>Every pole has a cell of its own.</summary>
    public readonly bool HoldsAll => bottleCount >= 1 && row * col >= bottleCount;

    public override readonly string ToString() =>
        "Row: " + row + ",Col: " + col + ",Scale: " + scale.ToString(CultureInfo.InvariantCulture);
}
