namespace Tolvex.Engine.Rendering;

public enum ShapeKind : byte
{
    /// <summary>A rectangle with rounded corners (<see cref="Shape.Radius"/> 0 gives square corners).</summary>
    RoundedRect,

    /// <summary>An ellipse inscribed in <see cref="Shape.Bounds"/>.</summary>
    Ellipse,

    /// <summary>A ring: the ellipse of the bounds less a concentric one <see cref="Shape.Inner"/> times its size.</summary>
    Ring,

    /// <summary>A closed polygon through <see cref="Shape.Points"/>.</summary>
    Polygon,
}
