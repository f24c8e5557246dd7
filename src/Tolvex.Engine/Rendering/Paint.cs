using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// How a shape of a sprite recipe is filled: a solid colour, or a linear gradient from
/// <see cref="Color"/> at <see cref="From"/> to <see cref="Color2"/> at <see cref="To"/> (sprite pixels).
/// </summary>
public readonly record struct Paint(Color Color, Color Color2, Vector2 From, Vector2 To, bool Gradient)
{
    public static Paint Solid(Color c) => new(c, c, Vector2.Zero, Vector2.Zero, false);

    public static Paint Linear(Color from, Color to, Vector2 fromPoint, Vector2 toPoint) => new(from, to, fromPoint, toPoint, true);

    public static implicit operator Paint(Color c) => Solid(c);
}
