namespace Tolvex.Game.Games.Drop2048;

/// <summary>Drop 2048's board geometry, the block colour lookup and the hand-over flag.</summary>
public static class Drop2048Utils
{
    /// <summary>The next Drop 2048 scene resumes the saved board when it is not over.</summary>
    public static bool restoreGame = true;

    /// <summary>Centre of cell (row, col) in the block layer, whose origin is the board's centre.</summary>
    public static Vector2 GetBlockPos(int row, int col) => new(GetBlockPosX(col), GetBlockPosY(row));

    public static float GetBlockPosX(int col) => (col - 2) * (float)Drop2048Config.BLOCK_SIZE;

    public static float GetBlockPosY(int row) => (row - 2.5f) * Drop2048Config.BLOCK_SIZE;

    public static float GetBoardWidth() => Drop2048Config.COL_COUNT * Drop2048Config.BLOCK_SIZE;

    public static float GetBoardHeight() => Drop2048Config.ROW_COUNT * Drop2048Config.BLOCK_SIZE;

    /// <summary>The colour of a block of <paramref name="power"/>; powers from 15 share the last entry.</summary>
    public static Color GetColorByPower(int power) =>
        Drop2048Config.COLOR_LIST[Math.Clamp(power - 1, 0, Drop2048Config.COLOR_LIST.Length - 1)];

    internal static void ResetForTests() => restoreGame = true;
}
