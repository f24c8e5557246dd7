using System.Globalization;
using Tolvex.Game.Remnants;

namespace Tolvex.Tools.BrickLevelGen;

/// <summary>
/// Makes the level strings of the brick levels 1 to 180. A record is row, column, brick type, hits to
/// crush and a spare 0; bricks fill more of the board's top rows and take more hits as levels grow, with
/// a few triangles and power-ups among the squares. Each level has a random stream of its own, so a level
/// depends only on the seed and its number.
/// </summary>
internal static class BrickLevelMaker
{
    internal const ulong SEED = 0x427269636BUL;

    private static readonly BrickType[] triangles =
    {
        BrickType.TRI_TOP_LEFT, BrickType.TRI_TOP_RIGHT, BrickType.TRI_BOTTOM_LEFT, BrickType.TRI_BOTTOM_RIGHT,
    };

    private static readonly BrickType[] powers =
    {
        BrickType.POWER_ADD_BALL, BrickType.POWER_SHUFFLE, BrickType.POWER_LASER_ROW, BrickType.POWER_LASER_COL, BrickType.POWER_LASER_CROSS,
    };

    internal static string Make(int level)
    {
        var rng = new XorShift64Star(SEED ^ (0x9E3779B97F4A7C15UL * (ulong)level));
        int balls = 40 + ((level - 1) / 6);

        // The top display row down, one more row every 20 levels.
        int rows = Math.Min(3 + (level / 20), BoardConfig.MAX_DISPLAY_ROW - 1);
        int fillPercent = Math.Min(45 + (level / 4), 85);
        var records = new List<int>();
        int bricks = 0;
        for (int row = BoardConfig.MAX_DISPLAY_ROW - 1; row >= BoardConfig.MAX_DISPLAY_ROW - rows; row--)
        {
            for (int col = 0; col < BoardConfig.COL_COUNT; col++)
            {
                if (rng.Below(100) >= fillPercent)
                {
                    continue;
                }

                int roll = rng.Below(100);
                BrickType type = roll < 80 ? BrickType.RECT : roll < 92 ? triangles[rng.Below(triangles.Length)] : powers[rng.Below(powers.Length)];
                bool isBrick = type < BrickType.POWER_ADD_BALL;
                int hits = isBrick ? level + rng.Below(level + 1) : 1;
                records.AddRange(new[] { row, col, (int)type, hits, 0 });
                bricks += isBrick ? 1 : 0;
            }
        }

        // Every level has something to crush: a square in the middle of the top row when the draw left none.
        if (bricks == 0)
        {
            records.AddRange(new[] { BoardConfig.MAX_DISPLAY_ROW - 1, BoardConfig.COL_COUNT / 2, (int)BrickType.RECT, level, 0 });
        }

        string content = string.Join(",", records.Select(static v => v.ToString(CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture, $"{level};{balls};{content}");
    }
}
