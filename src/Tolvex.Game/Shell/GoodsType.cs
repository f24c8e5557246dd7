namespace Tolvex.Game.Shell;

/// <summary>The goods a number game sells; Shoot 2048's prices are indexed by this value.</summary>
public enum GoodsType
{
    NONE = 0,
    KNOCK = 1,
    SWAP = 2,
    UNDO = 3,
    WATCH_BONUS = 4,
}
