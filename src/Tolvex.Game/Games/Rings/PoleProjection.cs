namespace Tolvex.Game.Games.Rings;

/// <summary>
/// How the depth of the pole grid shows on the flat canvas: a pole nearer the viewer (more negative z)
/// stands lower on the screen, as on a table seen from above. The projection is linear, so a straight
/// move in depth is a straight move on the canvas and the usual position tweens serve.
/// </summary>
public static class PoleProjection
{
    /// <summary>Canvas units of height per unit of depth.</summary>
    public const float DEPTH_RISE = 0.5f;

    public static Vector2 Project(Vector3 p) => new(p.X, p.Y + (DEPTH_RISE * p.Z));
}
