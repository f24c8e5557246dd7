/*
 * Checks how DrawList records convex polygons. AddConvexPolygon appends the points to one shared
 * vertex buffer and adds a command holding the start and count of its slice, so a command can be
 * read only together with the list's Vertices. Clear empties both, and the next polygon starts at
 * zero again.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;

namespace Tolvex.Engine.Tests.Rendering;

/// <summary>Convex polygons in the draw list: their points are kept apart from the commands and survive growth and clearing.</summary>
public sealed class ConvexPolygonTests
{
    [Fact]
    public void APolygonKeepsItsPointsTransformAndColour()
    {
        var list = new DrawList();
        Vector2[] square = { new(0, 0), new(10, 0), new(10, 10), new(0, 10) };
        Matrix3x2 m = Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(3, 4);
        // The points are stored as given and the matrix goes along in the command; the
        // untransformed square is expected back below.
        list.AddConvexPolygon(square, m, new Color(1f, 0f, 0f, 0.5f));
        list.AddConvexPolygon(square.AsSpan(0, 3), Matrix3x2.Identity, Color.White);

        Assert.Equal(2, list.Count);
        DrawCommand first = list[0];
        Assert.Equal(DrawKind.ConvexPolygon, first.Kind);
        Assert.Equal(m, first.Transform);
        Assert.Equal(0.5f, first.Color.A);
        Assert.Equal(square, list.Vertices.Slice(first.VertexStart, first.VertexCount).ToArray());
        // The second polygon starts where the four points of the first end.
        Assert.Equal(4, list[1].VertexStart);
        Assert.Equal(3, list[1].VertexCount);
    }

    [Fact]
    public void DegenerateOrClearPolygonsDrawNothing()
    {
        var list = new DrawList();
        // Two points enclose no area, and the next polygon is fully transparent. Neither may leave
        // points behind, as no command would refer to them.
        list.AddConvexPolygon(new Vector2[] { new(0, 0), new(1, 1) }, Matrix3x2.Identity, Color.White);
        list.AddConvexPolygon(new Vector2[] { new(0, 0), new(1, 1), new(0, 1) }, Matrix3x2.Identity, Color.Clear);
        Assert.Equal(0, list.Count);
        Assert.True(list.Vertices.IsEmpty);
    }

    [Fact]
    public void ThePointBufferGrowsAndEachFrameStartsAfresh()
    {
        var list = new DrawList();
        var points = new Vector2[700];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            // The radius grows with i, so no two points are equal and a wrong copy or offset would
            // show.
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i + 1);
        }

        list.AddConvexPolygon(points, Matrix3x2.Identity, Color.White);
        list.AddConvexPolygon(points, Matrix3x2.Identity, Color.White);
        Assert.Equal(1400, list.Vertices.Length);
        // The second slice starts at 700, so this reads index 1399, the last point in the buffer.
        Assert.Equal(points[^1], list.Vertices[list[1].VertexStart + 699]);

        list.Clear();
        Assert.True(list.Vertices.IsEmpty);
        list.AddConvexPolygon(points.AsSpan(0, 3), Matrix3x2.Identity, Color.White);
        Assert.Equal(0, list[0].VertexStart);
    }
}
