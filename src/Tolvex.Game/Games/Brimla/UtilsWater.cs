using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Brimla;

/// <summary>Constants of the Brimla game, the tube positions and the level handed over to its scene.</summary>
public static class UtilsWater
{
    public const int MAX_BOTTLE_ROW = 7;
    public const int DEFAULT_ADD_TUBE = 2;
    public const int UNDO_TIME = 5;
    public const int SKIP_SHOW_TIME = 30;
    public const int UNDO_PRICE = 20;
    public const int LEVEL_COIN_REWARD = 10;

    /// <summary>Horizontal distance between neighbouring tubes.</summary>
    public const float BOTTLE_SPACING = 210f;

    /// <summary>A level handed over to the Brimla scene; nothing sets it above 0.</summary>
    public static int playingLevel = 0;

    /// <summary>
    /// Where tube <paramref name="index"/> of <paramref name="bottleCount"/> stands in the tube layer: rows
    /// centred on their own count, two rows one tube height and 200 apart.
    /// </summary>
    public static Vector2 GetBottlePos(int bottleID, int capacity, int index, int bottleCount)
    {
        var layout = new BottleLayout(bottleCount, capacity);
        float u = WaterConfig.GetBottleConfig(bottleID).waterHeight;
        int r = index / layout.col;
        int k = index % layout.col;
        int n = layout.col;
        if (layout.row > 1 && r == layout.row - 1)
        {
            n = bottleCount % layout.col;
            if (n == 0)
            {
                n = layout.col;
            }
        }

        float x = (k - ((n - 1) / 2f)) * BOTTLE_SPACING;
        float y = ((u * capacity) + 200f) * (((layout.row - 1) / 2f) - r);
        return new Vector2(x, y);
    }

    /// <summary>Decimal ints split at ","; pieces that are not numbers are left out.</summary>
    public static List<int> ParseLevel(string str) => SortLevelParser.ParseInts(str);

    public static float GetBottleScale(int total) => 1f;

    public static Vector2 GetBallPosInBottle(int capacity, int index) => Vector2.Zero;

    public static Color Hex2RgbColor(int hexColor, float alpha) => Utils.Hex2RgbColor(hexColor, alpha);

    internal static void ResetForTests() => playingLevel = 0;
}
