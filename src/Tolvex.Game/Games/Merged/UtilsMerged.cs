using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>Constants, colours and board geometry of the square merge game.</summary>
public static class UtilsMerged
{
    /// <summary>
    /// The next scene start resumes the saved game when it has not ended. A start consumes it: a restart
    /// sets it false for one start only.
    /// </summary>
    public static bool restoreGame = true;

    public const int ROWS = 6;
    public const int COLS = 6;
    public const float BLOCK_SIZE = 160f;
    public const int SHAPE_COUNT = 1;
    public const float SHAPE_SIZE = 400f;
    public const int REFRESH_TIME = 3;
    public const int REVIVE_TIME = 2;
    public const int PRICE_REVIVE_STEP = 50;
    public const int BASE_SCORE_ON_CRUSH = 10;

    /// <summary>A block that reaches this power explodes.</summary>
    public const int EXPLODE_POWER = 11;

    /// <summary>The power of the special block (1024) that counts for the daily task.</summary>
    public const int SPECIAL_POWER = 10;

    /// <summary>Face colours of powers 1 to 9; index = power - 1.</summary>
    public static readonly Color[] COLOR_DEFINE = MergeFaceColors.FACES[..9];

    /// <summary>
    /// Makes the generator of piece shapes and powers. Tests and benchmarks replace it with a seeded one;
    /// each controller asks for one generator and draws everything from it.
    /// </summary>
    public static Func<Random> randomFactory = static () => new Random();

    public static Vector2 GetBlockPos(int row, int col) => new((col - 2.5f) * BLOCK_SIZE, (row - 2.5f) * BLOCK_SIZE);

    public static Vector2 GetBlockPos(Coords coords) => GetBlockPos(coords.row, coords.col);

    public static bool IsGridValid(Coords coords) => IsGridValid(coords.row, coords.col);

    public static bool IsGridValid(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    /// <summary>The face colour of a power; powers outside the table are white.</summary>
    public static Color GetColorOfNumber(int number) =>
        number >= 1 && number <= COLOR_DEFINE.Length ? COLOR_DEFINE[number - 1] : Color.White;

    /// <summary>The tray has one slot, at the tray layer's origin.</summary>
    public static Vector2 GetShapeByIndex(int index) => Vector2.Zero;

    public static Color Hex2RgbColor(int hexColor, float alpha) => Utils.Hex2RgbColor(hexColor, alpha);

    /// <summary>The dots of a die face of 1 to 6, in face units; any other number has none.</summary>
    public static List<Vector2> GetDiceDotPositions(int number) => number switch
    {
        1 => new List<Vector2> { new(0f, 0f) },
        2 => new List<Vector2> { new(-30f, 30f), new(30f, -30f) },
        3 => new List<Vector2> { new(-30f, 30f), new(0f, 0f), new(30f, -30f) },
        4 => new List<Vector2> { new(-30f, 30f), new(30f, 30f), new(-30f, -30f), new(30f, -30f) },
        5 => new List<Vector2> { new(-30f, 30f), new(30f, 30f), new(0f, 0f), new(-30f, -30f), new(30f, -30f) },
        6 => new List<Vector2> { new(-30f, 33f), new(30f, 33f), new(-30f, 0f), new(30f, 0f), new(-30f, -33f), new(30f, -33f) },
        _ => new List<Vector2>(),
    };

    /// <summary>The number a power stands for: 2^power.</summary>
    public static int NumberOf(int power) => power is >= 0 and < 31 ? 1 << power : 0;

    internal static void ResetForTests()
    {
        restoreGame = true;
        randomFactory = static () => new Random();
    }
}
