using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// One entry of the draw list, in canvas units. <see cref="Transform"/> maps the node's own space
/// (origin at its pivot, y up) to the canvas; <see cref="Rect"/> is the area in that own space.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Rect Rect;

    /// <summary>Tint and opacity, canvas-group opacity already applied.</summary>
    public Color Color;

    /// <summary>Sprite name; null draws a solid rectangle.</summary>
    public string? Sprite;

    public FillMethod FillMethod;
    public float FillAmount;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    public TextLayout? Text;
    public Color OutlineColor;
    public float OutlineWidth;

    /// <summary>Canvas-space clip rectangle of a push.</summary>
    public Rect Clip;

    /// <summary>A convex polygon's first point in <see cref="DrawList.Vertices"/>.</summary>
    public int VertexStart;

    public int VertexCount;

    /// <summary>The object that drew it, for tests and debugging.</summary>
    public GameObject? Source;
}
