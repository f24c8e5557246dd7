namespace Tolvex.Game.Remnants;

/// <summary>
/// A brick level: its number, the balls the player gets and the bricks as records of five ints, the third
/// of which is the <see cref="BrickType"/>. The text form is "level;balls;record ints joined by commas".
/// </summary>
public struct LevelInfo
{
    /// <summary>Ints per brick record.</summary>
    internal const int RECORD_SIZE = 5;

    /// <summary>Index of the brick type within a record.</summary>
    internal const int TYPE_INDEX = 2;

    public int level;

    public int ballCount;

    public int[] content;

    /// <summary>Squares and triangles; power-ups and unknown types are not bricks to crush.</summary>
    public readonly int GetBrickCount()
    {
        int count = 0;
        int[] records = content ?? Array.Empty<int>();
        for (int i = 0; i + TYPE_INDEX < records.Length; i += RECORD_SIZE)
        {
            if (IsBrick(records[i + TYPE_INDEX]))
            {
                count++;
            }
        }

        return count;
    }

    public override readonly string ToString()
    {
        IEnumerable<string> ints = (content ?? Array.Empty<int>()).Select(static v => v.ToString(CultureInfo.InvariantCulture));
        return string.Create(CultureInfo.InvariantCulture, $"{level};{ballCount};{string.Join(",", ints)}");
    }

    private static bool IsBrick(int type) =>
        type == (int)BrickType.RECT || (type >= (int)BrickType.TRI_TOP_LEFT && type <= (int)BrickType.TRI_BOTTOM_RIGHT);
}
