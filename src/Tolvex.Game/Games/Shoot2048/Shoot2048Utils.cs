namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// Board geometry of Shoot 2048 in the block layer's units (origin at the board's centre, row 0 next to
/// the shooter at the bottom), the block colours and the scene hand-over flag.
/// </summary>
public static class Shoot2048Utils
{
    /// <summary>A shot leaves from this height, one cell pitch below row 0.</summary>
    public const float START_Y = -680f;

    /// <summary>The next Shoot 2048 scene resumes the saved board when it is not over.</summary>
    public static bool restoreGame = true;

    public static Vector2 GetBlockPos(int row, int col) => new(GetBlockPosX(col), GetBlockPosY(row));

    public static float GetBlockPosX(int col) => (col - 2) * Shoot2048Config.BLOCK_SIZE;

    public static float GetBlockPosY(int row) => (row - 3) * Shoot2048Config.BLOCK_SIZE;

    public static Vector2 GetStartPos(int col) => new(GetBlockPosX(col), START_Y);

    public static float GetBoardWidth() => Shoot2048Config.COL_COUNT * Shoot2048Config.BLOCK_SIZE;

    public static float GetBoardHeight() => Shoot2048Config.ROW_COUNT * Shoot2048Config.BLOCK_SIZE;

    /// <summary>The face colour of a block; powers below 1 take the first colour, above 19 the last.</summary>
    public static Color GetColorByPower(int power)
    {
        Color[] list = Shoot2048Config.COLOR_LIST;
        return list[Math.Clamp(power - 1, 0, list.Length - 1)];
    }

    /// <summary>Seconds a shot flies to <paramref name="row"/>: 0.03 s per row travelled, at most 0.1 s.</summary>
    public static float GetFlightSeconds(int row) => MathF.Min((row + 1) * 0.03f, 0.1f);

    /// <summary>The column under a local x of the aiming area, or -1 beside the board.</summary>
    public static int GetTouchCol(float posX)
    {
        float x = posX + (GetBoardWidth() / 2f);
        if (x > GetBoardWidth() || x < 0f)
        {
            return -1;
        }

        return Math.Min(Shoot2048Config.COL_COUNT - 1, (int)MathF.Floor(x / Shoot2048Config.BLOCK_SIZE));
    }

    /// <summary>The cell (row, col) under a local point of the board, or (-1, -1) off the board.</summary>
    public static Coords GetTouchCoords(Vector2 p)
    {
        float y = p.Y + (GetBoardHeight() / 2f);
        float x = p.X + (GetBoardWidth() / 2f);
        if (y < 0f || x < 0f || x > GetBoardWidth() || y > GetBoardHeight())
        {
            return new Coords(-1, -1);
        }

        int row = Math.Min(Shoot2048Config.ROW_COUNT - 1, (int)MathF.Floor(y / Shoot2048Config.BLOCK_SIZE));
        int col = Math.Min(Shoot2048Config.COL_COUNT - 1, (int)MathF.Floor(x / Shoot2048Config.BLOCK_SIZE));
        return new Coords(row, col);
    }

    /// <summary>The label of a block's value: the number, or thousands with "K" from five digits.</summary>
    public static string GetNumberText(int power)
    {
        long v = ValueOf(power);
        return v >= 10000 ? (v / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "K" : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The font size of a block's label by the digits of its value.</summary>
    public static float GetNumberFontSize(int power)
    {
        long v = ValueOf(power);
        return v switch
        {
            < 10 => 90f,
            < 100 => 84f,
            < 1000 => 80f,
            < 10000 => 66f,
            _ => 80f,
        };
    }

    /// <summary>2^power; powers are kept far below 62 by the store's checks.</summary>
    public static long ValueOf(int power) => 1L << Math.Clamp(power, 0, 62);

    internal static void ResetForTests() => restoreGame = true;
}
