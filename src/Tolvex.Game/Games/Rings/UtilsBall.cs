using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Rings;

/// <summary>Constants of the Tolvex game, the pole positions and the level handed over by the scene switch.</summary>
public static class UtilsBall
{
    public const int THEME_COUNT = 5;
    public const float HOOPBASE_INTERVAL = 200.0f;
    public const int HOOP_HEIGHT = 60;
    public const int DEFAULT_ADD_TUBE = 2;
    public const int UNDO_TIME = 5;
    public const int UNDO_PRICE = 20;
    public const int SKIP_SHOW_TIME = 30;
    public const int LEVEL_COIN_REWARD = 10;
    public const int LEVELS_TO_REWARD = 6;
    public const int COLOR_TYPE = 11;
    public const float BOTTLE_WIDTH = 160.0f;
    public const int MAX_BOTTLE_ROW = 7;
    public const int PRICE_REVIVE_STEP = 50;

    /// <summary>The level the next Tolvex scene plays once; 0 or less means the current level.</summary>
    public static int playingLevel = 0;

    /// <summary>
    /// The local position of pole <paramref name="index"/> of <paramref name="bottleCount"/> in the pole
    /// layer: rows centred, a short last row too; z brings the lower rows nearer.
    /// </summary>
    public static Vector3 GetBottlePos(int capacity, int index, int bottleCount)
    {
        var layout = new BottleLayout(bottleCount, capacity);
        int r = index / layout.col;
        int k = index - (r * layout.col);
        int m = layout.col;
        if (layout.row >= 2 && r == layout.row - 1)
        {
            m = bottleCount % layout.col;
            if (m == 0)
            {
                m = layout.col;
            }
        }

        float x = (k - ((m - 1) * 0.5f)) * HOOPBASE_INTERVAL;
        (float y, float z) = (layout.row, r) switch
        {
            (1, 0) => (-380f, -450f),
            (2, 0) => (-292.2f, -52.2f),
            (2, 1) => (-432.1f, -651.5f),
            (3, 0) => (-240f, 140f),
            (3, 1) => (-380f, -450f),
            (3, 2) => (-520f, -1040f),
            _ => (0f, 0f),
        };
        return new Vector3(x, y, z);
    }

    /// <summary>A "," list of decimal ints; pieces that are not numbers are left out.</summary>
    public static List<int> ParseLevel(string str) => SortLevelParser.ParseInts(str);

    public static float GetBottleScale(int total) => 1f;

    public static Vector2 GetBallPosInBottle(int capacity, int index) => Vector2.Zero;

    public static Color Hex2RgbColor(int hexColor, float alpha) => Utils.Hex2RgbColor(hexColor, alpha);

    internal static void ResetForTests() => playingLevel = 0;
}
