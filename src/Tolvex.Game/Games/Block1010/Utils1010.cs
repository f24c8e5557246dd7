namespace Tolvex.Game.Games.Block1010;

/// <summary>The block puzzle's constants and board geometry: the board is centred on its layers' origin.</summary>
public static class Utils1010
{
    public const string GAME_NAME = "1010";

    /// <summary>The group handed out at the end of the tutorial; the tutorial runs until it is collected.</summary>
    public const int GUIDE_SHAPE_ID = 1100;

    public const int ROWS = 10;
    public const int COLS = 10;
    public const float BLOCK_SIZE = 105f;
    public const float SHAPE_SIZE = 330f;
    public const float SHAPE_COUNT = 3f;
    public const float SHAPE_FILL_MODE = 0f;
    public const int COLOR_TYPE = 6;

    /// <summary>Knocks per game, paid with coins or videos together.</summary>
    public const int REVIVE_TIME = 3;

    public const int HAMMER_PRICE_BASE = 60;
    public const int HAMMER_PRICE_STEP = 40;
    public const int BASE_SCORE_ON_CRUSH = 10;
    public const int SCORE_BONUS = 2500;
    public const int SCORE_BONUS_COIN_BASE = 10;
    public const int SCORE_BONUS_COIN_STEP = 5;
    public const int SCORE_BONUS_MULTIPLY = 8;

    /// <summary>The video bonus of a milestone never exceeds this.</summary>
    public const int SCORE_BONUS_MAX = 200;

    public static Vector2 GetBlockPos(int row, int col) => new((col - 4.5f) * BLOCK_SIZE, (row - 4.5f) * BLOCK_SIZE);

    public static Vector2 GetBlockPos(Coords c) => GetBlockPos(c.row, c.col);

    /// <summary>The centre of offer slot <paramref name="index"/> in the shape layer.</summary>
    public static Vector2 GetShapeByIndex(int index) => new((index - 1) * SHAPE_SIZE, 0f);

    public static bool IsGridValid(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    public static bool IsGridValid(Coords c) => IsGridValid(c.row, c.col);

    public static Color Hex2RgbColor(int hexColor, float alpha) => new(
        ((hexColor >> 16) & 0xFF) / 255f,
        ((hexColor >> 8) & 0xFF) / 255f,
        (hexColor & 0xFF) / 255f,
        alpha);

    /// <summary>Coins for the next knock: 100, 140, 180 as knocks are used.</summary>
    public static int KnockPrice(int knocksUsed) => HAMMER_PRICE_BASE + (HAMMER_PRICE_STEP * (knocksUsed + 1));

    public static int KnocksLeft(int knocksUsed) => REVIVE_TIME - knocksUsed;

    /// <summary>
    /// The milestone a score step passed, or 0: when the step changes the multiple of 2500, the multiple it
    /// ends in (one step over two milestones gives the higher one).
    /// </summary>
    public static int PassedMilestone(int oldScore, int newScore)
    {
        int k = newScore / SCORE_BONUS;
        return k != oldScore / SCORE_BONUS ? k * SCORE_BONUS : 0;
    }

    /// <summary>The free coins of a milestone: 10 + 5 per further multiple of 2500.</summary>
    public static int MilestoneBonus(int milestone) => (milestone / SCORE_BONUS * SCORE_BONUS_COIN_STEP) + (SCORE_BONUS_COIN_BASE - SCORE_BONUS_COIN_STEP);

    public static int MilestoneVideoBonus(int milestone) => Math.Min(SCORE_BONUS_MAX, SCORE_BONUS_MULTIPLY * MilestoneBonus(milestone));

    /// <summary>The game-over reward: a coin per 100 points, 5 below 100 points, at most 100.</summary>
    public static int GameOverCoins(int score)
    {
        int r = score / 100;
        return r == 0 ? 5 : Math.Min(r, 100);
    }
}
