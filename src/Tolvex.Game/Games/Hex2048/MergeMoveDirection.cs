namespace Tolvex.Game.Games.Hex2048;

/// <summary>Direction of a merge trail. Up is toward higher rows (row 0 is every board's bottom row), right toward higher columns.</summary>
public enum MergeMoveDirection
{
    NONE = 0,
    MOVE_UP = 1,
    MOVE_DOWN = 2,
    MOVE_LEFT = 3,
    MOVE_RIGHT = 4,
}
