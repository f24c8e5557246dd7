namespace Tolvex.Game.Remnants;

/// <summary>What a level record places on a cell: a brick (square or a triangle by its square corner) or a power-up.</summary>
public enum BrickType
{
    RECT = 1,
    TRI_TOP_LEFT = 11,
    TRI_TOP_RIGHT = 12,
    TRI_BOTTOM_LEFT = 13,
    TRI_BOTTOM_RIGHT = 14,
    POWER_ADD_BALL = 21,
    POWER_SHUFFLE = 22,
    POWER_LASER_ROW = 23,
    POWER_LASER_COL = 24,
    POWER_LASER_CROSS = 25,
}
