namespace Tolvex.Game.Remnants;

/// <summary>Cell positions on the brick board (row 0 at the bottom, the board centred on the origin) and ball heights.</summary>
public static class BrickUtils
{
    /// <summary>Column 5 and row 6.5 are the board's middle: 11 columns, 14 rows.</summary>
    public static Vector2 GetBrickPos(float row, float col) =>
        new((col - 5f) * BoardConfig.BRICK_SIZE, (row - 6.5f) * BoardConfig.BRICK_SIZE);

    public static Vector3 GetBrickPos(Coords coords) => new(GetBrickPos(coords.row, coords.col), 0f);

    public static int GetBoardWidth() => BoardConfig.COL_COUNT * BoardConfig.BRICK_SIZE;

    public static int GetBoardHeight() => BoardConfig.ROW_COUNT * BoardConfig.BRICK_SIZE;

    /// <summary>The resting height of a ball: a bigger ball sits a little higher so that all touch the same floor.</summary>
    public static float GetBallY(BallInfo ballInfo) => ballInfo.size switch
    {
        BallSize.SMALL => -658f,
        BallSize.MEDIUM => -655f,
        BallSize.LARGE => -652f,
        _ => -656f,
    };
}
