namespace Tolvex.Game.Remnants;

/// <summary>One row of the ball table: a skin in one size, with what it takes to unlock it.</summary>
public struct BallInfo
{
    public int bid;

    /// <summary>The skin number, shared by the three sizes of a skin.</summary>
    public int assetId;

    public string name;

    public BallSize size;

    /// <summary>A <see cref="BallUnlockCond"/> value.</summary>
    public int cond;

    /// <summary>Videos or coins needed, by <see cref="cond"/>.</summary>
    public int unlockNeed;

    /// <summary>Only balls sold for coins can be tried before they are bought.</summary>
    public bool canTry;

    public BallInfo(int id, int aid, string n, BallSize s, int unlockCond, int condNeed)
    {
        bid = id;
        assetId = aid;
        name = n;
        size = s;
        cond = unlockCond;
        unlockNeed = condNeed;
        canTry = unlockCond == (int)BallUnlockCond.COIN;
    }
}
