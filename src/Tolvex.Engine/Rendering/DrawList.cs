using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Rendering;

/// <summary>A reusable, growing array of draw commands; one frame's picture.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];
    private readonly Stack<Rect> clips = new();
    private Vector2[] vertices = new Vector2[1024];
    private int vertexCount;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    /// <summary>The points of this frame's convex polygons, which their commands index.</summary>
    public ReadOnlySpan<Vector2> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>The clip in force for the next command, or null.</summary>
    public Rect? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        vertexCount = 0;
        clips.Clear();
    }

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = command;
    }

    /// <summary>
    /// A solid convex polygon through <paramref name="points"/> (node space, mapped by <paramref name="transform"/>);
    /// fewer than three points or a clear colour draw nothing.
    /// </summary>
    public void AddConvexPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, GameObject? source = null)
    {
        if (points.Length < 3 || color.A <= 0f)
        {
            return;
        }

        if (vertexCount + points.Length > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + points.Length));
        }

        points.CopyTo(vertices.AsSpan(vertexCount));
        Add(new DrawCommand
        {
            Kind = DrawKind.ConvexPolygon,
            Transform = transform,
            Color = color,
            VertexStart = vertexCount,
            VertexCount = points.Length,
            Source = source,
        });
        vertexCount += points.Length;
    }

    public void PushClip(Rect canvasRect)
    {
        Rect clip = clips.Count > 0 ? clips.Peek().Intersect(canvasRect) : canvasRect;
        clips.Push(clip);
        Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });
    }

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.Pop();
        }

        Add(new DrawCommand { Kind = DrawKind.PopClip, Clip = clips.Count > 0 ? clips.Peek() : default });
    }
}
