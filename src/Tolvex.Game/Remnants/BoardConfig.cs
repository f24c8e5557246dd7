namespace Tolvex.Game.Remnants;

/// <summary>The brick board's size and the game's speeds and counts.</summary>
public static class BoardConfig
{
    public const int COL_COUNT = 11;
    public const int ROW_COUNT = 14;
    public const int MAX_DISPLAY_ROW = 13;
    public const int BRICK_SIZE = 96;
    public const int BALL_SPEED = 2000;
    public const float SHOOT_GAP = 0.03f;
    public const float FIXED_DELTA_TIME = 0.015f;
    public const int COLOR_TYPE = 8;
    public const int MAX_GAME_SPEED = 5;
    public const float MIN_SHOOT_ANGLE = 7f;
    public const int TOTAL_LEVEL = 180;
    public const string TAG_BRICK = "BrickRect";
    public const string TAG_BRICK_GOODS = "BrickGoods";
    public const string TAG_WALL_BOTTOM = "WallBottom";

    /// <summary>Levels are read from and written to the writable copies in the data folder instead of the shipped files.</summary>
    public static bool EDIT_MODE = false;

    public static float GetBoardWidth() => COL_COUNT * BRICK_SIZE;

    public static float GetBoardHeight() => ROW_COUNT * BRICK_SIZE;
}
