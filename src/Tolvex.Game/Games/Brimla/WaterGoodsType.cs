namespace Tolvex.Game.Games.Brimla;

/// <summary>The free goods kept in the Brimla store; the game spends only extra tubes.</summary>
public enum WaterGoodsType
{
    NONE = 0,
    UNDO = 1,
    ADD_TUBE = 2,
}
