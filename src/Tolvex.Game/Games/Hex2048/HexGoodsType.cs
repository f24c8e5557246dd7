namespace Tolvex.Game.Games.Hex2048;

/// <summary>The two boosters of the hexagonal game.</summary>
public enum HexGoodsType
{
    NONE = 0,
    KNOCK = 1,
    SWAP = 2,
}
