namespace Tolvex.Game.Games.Block1010;

/// <summary>What a shape-unlocking quest measures.</summary>
public enum UnlockType
{
    WATCH_VIDEO = 1,
    LOGIN_DAYS = 2,
    GET_SCORE = 3,
    USE_HAMMER = 4,
    PLAY_TIMES = 5,
    FIRST_PLAY = 6,
    STAR_BUY = 7,
}
