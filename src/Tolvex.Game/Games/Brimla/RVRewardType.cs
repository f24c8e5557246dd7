namespace Tolvex.Game.Games.Brimla;

/// <summary>What the controller grants when its rewarded video closes.</summary>
public enum RVRewardType
{
    ADD_COIN = 0,
    ADD_UNDO = 1,
    ADD_BOTTLE = 2,
    SKIP_LEVEL = 3,
}
