using System.Numerics;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// A sprite drawn by the program: its natural size in pixels, the shapes that paint it (in order,
/// later over earlier) and, for panels that stretch, a nine-slice border (left, bottom, right, top).
/// </summary>
public sealed record SpriteDef(string Name, int Width, int Height, IReadOnlyList<Shape> Shapes)
{
    public Vector4 Border { get; init; }

    public bool IsSliced => Border != Vector4.Zero;

    public Vector2 Size => new(Width, Height);
}
