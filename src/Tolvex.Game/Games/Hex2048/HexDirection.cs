namespace Tolvex.Game.Games.Hex2048;

/// <summary>The six neighbour directions of a hexagonal cell, in the order the board enumerates neighbours.</summary>
public enum HexDirection
{
    NONE = 0,
    UP_RIGHT = 1,
    RIGHT = 2,
    DOWN_RIGHT = 3,
    DOWN_LEFT = 4,
    LEFT = 5,
    UP_LEFT = 6,
}
