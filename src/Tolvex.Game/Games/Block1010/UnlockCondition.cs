namespace Tolvex.Game.Games.Block1010;

/// <summary>The quest that unlocks one shape group: a kind of progress and the amount needed.</summary>
public readonly struct UnlockCondition
{
    public readonly int shapeGid;
    public readonly UnlockType conditionID;
    public readonly int valueNeed;

    public UnlockCondition(int gid, UnlockType condID, int value)
    {
        shapeGid = gid;
        conditionID = condID;
        valueNeed = value;
    }
}
