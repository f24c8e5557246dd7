namespace Tolvex.Game.Shell.Menu;

/// <summary>The turn (degrees, 0 pointing right, 90 up) and the place in its cell of a cell's arrow to the next level.</summary>
public readonly record struct ArrowPose(float Rotation, Vector2 Position);
