namespace Tolvex.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A rectangle: a sprite when <see cref="DrawCommand.Sprite"/> is set, else a solid colour.</summary>
    Quad,

    /// <summary>Laid-out text runs.</summary>
    Text,

    /// <summary>Starts clipping to <see cref="DrawCommand.Clip"/> (already intersected with outer clips).</summary>
    PushClip,

    /// <summary>Restores the clip in force before the matching push.</summary>
    PopClip,

    /// <summary>
    /// A solid convex polygon: <see cref="DrawCommand.VertexCount"/> points of <see cref="DrawList.Vertices"/>
    /// from <see cref="DrawCommand.VertexStart"/>, in the node's own space, in order around the edge.
    /// </summary>
    ConvexPolygon,
}
