namespace Tolvex.Game.Games.Brimla;

/// <summary>The grid a level's tubes stand in: one row up to five tubes, two rows above, and the tube layer's scale.</summary>
public struct BottleLayout
{
    public int row;
    public int col;
    public int bottleCount;
    public float scale;

    public BottleLayout(int bottleAmount, int capacity)
    {
        bottleCount = bottleAmount;
        (row, col, scale) = bottleAmount switch
        {
            >= 1 and <= 5 => (1, bottleAmount, 1f),
            6 => (2, 3, 1f),
            7 or 8 => (2, 4, 1f),
            9 or 10 => (2, 5, 1f),
            11 or 12 => (2, 6, 0.8f),
            13 or 14 => (2, 7, 0.7f),
            15 or 16 => (2, 8, 0.65f),
            _ => (2, 5, 1f),
        };

        // Tall tubes shrink the two-row grids only.
        if (bottleAmount is not (>= 1 and <= 5))
        {
            scale = capacity switch
            {
                7 => Math.Min(scale, 0.7f),
                6 => Math.Min(scale, 0.78f),
                5 => Math.Min(scale, 0.85f),
                _ => scale,
            };
        }
    }

    public override readonly string ToString() =>
        "Row: " + row + ",Col: " + col + ",Scale: " + scale.ToString(CultureInfo.InvariantCulture);
}
