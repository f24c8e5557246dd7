using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// One vector shape of a sprite recipe, in sprite pixels with the origin at the top-left and y down.
/// <see cref="Softness"/> blurs the edge over that many pixels (soft shadows, glows); a positive
/// <see cref="Stroke"/> draws only an outline of that width.
/// </summary>
public sealed record Shape(ShapeKind Kind, Rect Bounds, Paint Paint)
{
    public float Radius { get; init; }

    public float Inner { get; init; } = 0.5f;

    public IReadOnlyList<Vector2>? Points { get; init; }

    public float Softness { get; init; }

    public float Stroke { get; init; }

    public static Shape RoundedRect(Rect bounds, float radius, Paint paint) => new(ShapeKind.RoundedRect, bounds, paint) { Radius = radius };

    public static Shape Ellipse(Rect bounds, Paint paint) => new(ShapeKind.Ellipse, bounds, paint);

    public static Shape Circle(Vector2 center, float radius, Paint paint) =>
        new(ShapeKind.Ellipse, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), paint);

    public static Shape Ring(Vector2 center, float outerRadius, float innerRadius, Paint paint) =>
        new(ShapeKind.Ring, new Rect(center.X - outerRadius, center.Y - outerRadius, outerRadius * 2f, outerRadius * 2f), paint)
        {
            Inner = outerRadius <= 0f ? 0f : innerRadius / outerRadius,
        };

    public static Shape Polygon(IReadOnlyList<Vector2> points, Paint paint)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new Shape(ShapeKind.Polygon, new Rect(minX, minY, maxX - minX, maxY - minY), paint) { Points = points };
    }
}
