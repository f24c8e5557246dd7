using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The hexagonal game's constants and board geometry. Columns are doubled (neighbours in a row differ by 2)
/// and rows are offset by half a cell, so every cell has an odd row + col; the centre cell is (3, 6) and
/// sits at the board layer's origin.
/// </summary>
public static class UtilsHex
{
    public const int ROWS = 7;
    public const int COLS = 7;
    public const int HEX_SIZE = 150;
    public const int HEX_WIDTH = 150;
    public const int HEX_HEIGHT = 173;
    public const int SHAPE_COUNT = 1;
    public const float SHAPE_SIZE = 400f;
    public const int REFRESH_TIME = 3;
    public const int REVIVE_TIME = 2;
    public const int PRICE_REVIVE_STEP = 50;
    public const int BASE_SCORE_ON_CRUSH = 10;

    /// <summary>The highest doubled column plus one: the width of the cell lookup tables.</summary>
    public const int COL_SPAN = 13;

    /// <summary>Power of the tile that explodes with its neighbours.</summary>
    public const int POWER_2048 = 11;

    /// <summary>The cell that a revive clears with its neighbours.</summary>
    public static readonly Coords REVIVE_CENTER = new(3, 6);

    /// <summary>The next hexagonal scene keeps the saved game when it is not over.</summary>
    public static bool restoreGame = true;

    public static readonly IReadOnlyDictionary<HexGoodsType, int> GOODS_PRICE = new Dictionary<HexGoodsType, int>
    {
        [HexGoodsType.NONE] = 0,
        [HexGoodsType.KNOCK] = 100,
        [HexGoodsType.SWAP] = 175,
    };

    /// <summary>The 37 cells row by row from the bottom, each row left to right: the order of every board scan.</summary>
    public static readonly Coords[] BOARD_DEFINE = BuildBoard();

    public static readonly Color[] COLOR_DEFINE = (Color[])MergeFaceColors.FACES.Clone();

    /// <summary>The six neighbour offsets (row, col) in the game's order: up-right, right, down-right, down-left, left, up-left.</summary>
    public static readonly (int dr, int dc)[] NEIGHBOURS =
    {
        (1, 1), (0, 2), (-1, 1), (-1, -1), (0, -2), (1, -1),
    };

    private static readonly bool[] inBoard = BuildLookup();

    /// <summary>Centre of a cell in board-layer units; integer arithmetic, so rows land on whole units.</summary>
    public static Vector2 GetBlockPos(int row, int col)
    {
        int x = ((150 * col) - 900) / 2;
        int y = ((519 * row) - 1557) / 4;
        return new Vector2(x, y);
    }

    public static Vector2 GetBlockPos(Coords coords) => GetBlockPos(coords.row, coords.col);

    public static bool IsGridInBoard(int row, int col) =>
        row >= 0 && row < ROWS && col >= 0 && col < COL_SPAN && inBoard[(row * COL_SPAN) + col];

    public static bool IsGridValid(Coords coords) => IsGridInBoard(coords.row, coords.col);

    public static bool IsGridValid(int row, int col) => IsGridInBoard(row, col);

    /// <summary>The colour of a power up to 1024; anything else is white.</summary>
    public static Color GetColorOfNumber(int number) =>
        number >= 1 && number <= COLOR_DEFINE.Length ? COLOR_DEFINE[number - 1] : new Color(1f, 1f, 1f, 1f);

    /// <summary>The one tray slot is the piece layer's origin.</summary>
    public static Vector2 GetShapeByIndex(int index) => Vector2.Zero;

    public static Color Hex2RgbColor(int hexColor, float alpha) => Utils.Hex2RgbColor(hexColor, alpha);

    /// <summary>The index of a cell in lookup tables of <see cref="ROWS"/> x <see cref="COL_SPAN"/>.</summary>
    public static int CellIndex(int row, int col) => (row * COL_SPAN) + col;

    internal static void ResetForTests() => restoreGame = true;

    private static Coords[] BuildBoard()
    {
        var cells = new List<Coords>(37);
        for (int row = 0; row < ROWS; row++)
        {
            int count = COLS - Math.Abs(row - 3);
            int first = Math.Abs(row - 3);
            for (int i = 0; i < count; i++)
            {
                cells.Add(new Coords(row, first + (2 * i)));
            }
        }

        return cells.ToArray();
    }

    private static bool[] BuildLookup()
    {
        var table = new bool[ROWS * COL_SPAN];
        foreach (Coords c in BOARD_DEFINE)
        {
            table[CellIndex(c.row, c.col)] = true;
        }

        return table;
    }
}
