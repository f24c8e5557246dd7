namespace Tolvex.Game.Games.Rings;

/// <summary>The kinds of free goods; a member's name is the suffix of its preference key.</summary>
public enum BallGoodsType
{
    NONE = 0,
    UNDO = 1,
    ADD_TUBE = 2,
}
