namespace Tolvex.Game.Games.Drop2048;

/// <summary>The constants of Drop 2048, with the block colours that every column-game dialog shares.</summary>
public static class Drop2048Config
{
    public const int BLOCK_SIZE = 186;
    public const int ROW_COUNT = 6;
    public const int COL_COUNT = 5;
    public const float SPEED_BASE = 50f;
    public const float SPEED_MAX = 100f;
    public const float SPEED_UP_GAP = 45f;
    public const float SPEED_UP_STEP = 5f;

    /// <summary>Revives a game may use; the end of a game offers none once this many were used.</summary>
    public const int REVIVE_TIME = 4;

    public const int PRICE_SHOW_NEXT = 75;
    public const int PRICE_REVIVE_BASE = 50;
    public const int PRICE_REVIVE_STEP = 50;
    public const int SCORE_REWARD_POWER = 9;
    public const int SCORE_REWARD_BASE = 80;
    public const int SCORE_REWARD_STEP = 40;

    /// <summary>Highest power a stored block may carry: 2^30 still fits the int the label shows.</summary>
    public const int MAX_POWER = 30;

    /// <summary>Block colour by power: entry min(power - 1, 14).</summary>
    public static readonly Color[] COLOR_LIST =
    {
        Utils.Hex2RgbColor(0x8C80FB, 1f),
        Utils.Hex2RgbColor(0x29A7D2, 1f),
        Utils.Hex2RgbColor(0x41A480, 1f),
        Utils.Hex2RgbColor(0xC153E4, 1f),
        Utils.Hex2RgbColor(0xE69538, 1f),
        Utils.Hex2RgbColor(0xFC6969, 1f),
        Utils.Hex2RgbColor(0xAD54F6, 1f),
        Utils.Hex2RgbColor(0x2497E7, 1f),
        Utils.Hex2RgbColor(0xD15AB8, 1f),
        Utils.Hex2RgbColor(0x3C8AB8, 1f),
        Utils.Hex2RgbColor(0xA14EEE, 1f),
        Utils.Hex2RgbColor(0xE06F4B, 1f),
        Utils.Hex2RgbColor(0xA26F6E, 1f),
        Utils.Hex2RgbColor(0x54A4A3, 1f),
        Utils.Hex2RgbColor(0xDC9B40, 1f),
    };
}
