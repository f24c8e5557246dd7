namespace Tolvex.Game.Games.Shoot2048;

/// <summary>The fixed numbers of Shoot 2048: board, goods prices, rewards, timings and block colours.</summary>
public static class Shoot2048Config
{
    /// <summary>Coin price of each good; Shoot 2048 charges the knock, swap and undo entries.</summary>
    public static readonly IReadOnlyDictionary<GoodsType, int> GOODS_PRICE = new Dictionary<GoodsType, int>
    {
        [GoodsType.NONE] = 0,
        [GoodsType.KNOCK] = 100,
        [GoodsType.SWAP] = 125,
        [GoodsType.UNDO] = 75,
        [GoodsType.WATCH_BONUS] = 100,
    };

    public const int BLOCK_SIZE = 170;
    public const int BLOCK_CONTENT_SIZE = 156;
    public const int ROW_COUNT = 7;
    public const int COL_COUNT = 5;

    /// <summary>Most revives in one game.</summary>
    public const int REVIVE_TIME = 4;

    public const int PRICE_SHOW_NEXT = 75;
    public const int PRICE_REVIVE_BASE = 50;
    public const int PRICE_REVIVE_STEP = 50;
    public const int SCORE_REWARD_POWER = 9;
    public const int SCORE_REWARD_BASE = 80;
    public const int SCORE_REWARD_STEP = 40;

    /// <summary>Seconds a merge waits when the step before it also merged.</summary>
    public const float TIME_COMBO_WAIT = 0.1f;

    /// <summary>Seconds of a merge trail.</summary>
    public const float TIME_TAIL_MERGE = 0.4f;

    /// <summary>Seconds of a block's move up into a gap.</summary>
    public const float TIME_DROP_DURING = 0.15f;

    /// <summary>Block face colour by power (index power - 1); powers above 19 take the last.</summary>
    public static readonly Color[] COLOR_LIST = BuildColors(
        0x8C80FB, 0x29A7D2, 0x41A480, 0xC153E4, 0xE69538, 0xFC6969, 0xAD54F6, 0x2497E7, 0xD15AB8, 0x8491A7,
        0xE36485, 0x85C066, 0xE6807E, 0x45A5B5, 0x2E77B8, 0xC54AFF, 0x33BCB9, 0xE55653, 0x3CA57F);

    /// <summary>The price of a good; an unknown kind costs nothing.</summary>
    public static int PriceOf(GoodsType goods) => GOODS_PRICE.TryGetValue(goods, out int price) ? price : 0;

    private static Color[] BuildColors(params int[] rgb)
    {
        var colors = new Color[rgb.Length];
        for (int i = 0; i < rgb.Length; i++)
        {
            colors[i] = Utils.Hex2RgbColor(rgb[i], 1f);
        }

        return colors;
    }
}
