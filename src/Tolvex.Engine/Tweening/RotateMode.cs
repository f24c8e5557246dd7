namespace Tolvex.Engine.Tweening;

/// <summary>How a z-rotation tween reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>Turns the short way round to the end angle (350 to 10 turns 20 degrees).</summary>
    Shortest,

    /// <summary>Turns through every degree between start and end (0 to 720 spins twice).</summary>
    Full,

    /// <summary>The angle is added to the current rotation (720 spins twice from wherever it stands).</summary>
    Add,
}
