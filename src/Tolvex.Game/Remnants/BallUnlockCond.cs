namespace Tolvex.Game.Remnants;

/// <summary>How a ball is unlocked.</summary>
public enum BallUnlockCond
{
    /// <summary>Owned from the start.</summary>
    DEFAULT = 0,

    /// <summary>Unlocked by watching videos.</summary>
    AD = 1,

    /// <summary>Bought with coins.</summary>
    COIN = 2,
}
