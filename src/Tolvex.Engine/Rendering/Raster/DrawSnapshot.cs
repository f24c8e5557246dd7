using Tolvex.Engine.Core;

using System.Numerics;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// A frame's quads, texts and polygons captured as values, each with the clip in force, so the next frame
/// can be compared with it: text layouts are reused and changed in place, so their runs are copied (and a
/// polygon's points, which live in the list's own buffer); the object that drew a command does not count,
/// only what it drew does. A kind of command this does not know is never taken as unchanged.
/// </summary>
public sealed class DrawSnapshot
{
    /// <summary>How far ahead the alignment looks for an item that moved in the order (inserted or removed items).</summary>
    public const int LOOKAHEAD = 32;

    private readonly List<TextRun> runs = new();
    private readonly List<Vector2> points = new();
    private readonly Stack<Rect> clips = new();
    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref items[index];

    /// <summary>Replaces the contents with the quads and texts of <paramref name="list"/>.</summary>
    public void Capture(DrawList list)
    {
        Count = 0;
        runs.Clear();
        points.Clear();
        clips.Clear();
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(c.Clip);
                    continue;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                    {
                        clips.Pop();
                    }

                    continue;
            }

            if (Count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            ref DrawItem item = ref items[Count++];
            item = new DrawItem
            {
                Index = i,
                Command = c,
                SpriteDef = c.Kind == DrawKind.Quad && c.Sprite != null ? SpriteLibrary.Get(c.Sprite) : null,
                HasClip = clips.Count > 0,
                Clip = clips.Count > 0 ? clips.Peek() : default,
                RunStart = runs.Count,
                PointStart = points.Count,
                Match = -1,
            };
            item.Command.Source = null;
            item.Command.Text = null;
            if (c.Kind is DrawKind.Quad or DrawKind.ConvexPolygon)
            {
                item.Tint = c.Color.ToPremultipliedRgba();
                item.Command.Color = default;
            }

            if (c.Kind == DrawKind.Text && c.Text != null)
            {
                runs.AddRange(c.Text.Runs);
            }

            if (c.Kind == DrawKind.ConvexPolygon && c.VertexCount > 0 && c.VertexStart >= 0 && c.VertexStart + c.VertexCount <= vertices.Length)
            {
                foreach (Vector2 p in vertices.Slice(c.VertexStart, c.VertexCount))
                {
                    points.Add(p);
                }
            }

            item.RunCount = runs.Count - item.RunStart;
            item.PointCount = points.Count - item.PointStart;
            item.Hash = HashOf(item);
        }
    }

    /// <summary>True when item <paramref name="i"/> here draws exactly what item <paramref name="j"/> of <paramref name="other"/> drew.</summary>
    public bool Same(int i, DrawSnapshot other, int j)
    {
        ref DrawItem a = ref items[i];
        ref DrawItem b = ref other.items[j];
        if (a.Command.Kind is not (DrawKind.Quad or DrawKind.Text or DrawKind.ConvexPolygon))
        {
            return false;
        }

        if (a.Hash != b.Hash || a.RunCount != b.RunCount || a.PointCount != b.PointCount || !ReferenceEquals(a.SpriteDef, b.SpriteDef)
            || a.HasClip != b.HasClip || (a.HasClip && a.Clip != b.Clip))
        {
            return false;
        }

        ref DrawCommand x = ref a.Command;
        ref DrawCommand y = ref b.Command;
        if (x.Kind != y.Kind || x.Transform != y.Transform || x.Rect != y.Rect || x.Color != y.Color || a.Tint != b.Tint
            || !string.Equals(x.Sprite, y.Sprite, StringComparison.Ordinal) || x.FillMethod != y.FillMethod
            || x.FillAmount != y.FillAmount || x.FillOrigin != y.FillOrigin || x.FillClockwise != y.FillClockwise
            || x.OutlineColor != y.OutlineColor || x.OutlineWidth != y.OutlineWidth)
        {
            return false;
        }

        for (int k = 0; k < a.RunCount; k++)
        {
            if (runs[a.RunStart + k] != other.runs[b.RunStart + k])
            {
                return false;
            }
        }

        for (int k = 0; k < a.PointCount; k++)
        {
            if (points[a.PointStart + k] != other.points[b.PointStart + k])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Pairs equal items of <paramref name="previous"/> and <paramref name="current"/> in drawing order and
    /// sets <see cref="DrawItem.Match"/> on both sides (-1 for items without a partner). The pairing never
    /// crosses, so pixels touched only by paired items look the same in both frames.
    /// </summary>
    public static void Align(DrawSnapshot previous, DrawSnapshot current)
    {
        for (int k = 0; k < previous.Count; k++)
        {
            previous.items[k].Match = -1;
        }

        for (int k = 0; k < current.Count; k++)
        {
            current.items[k].Match = -1;
        }

        int i = 0;
        int j = 0;
        while (i < previous.Count && j < current.Count)
        {
            if (current.Same(j, previous, i))
            {
                previous.items[i].Match = j;
                current.items[j].Match = i;
                i++;
                j++;
                continue;
            }

            // An item removed shows as the current one further on in the previous frame; an item added, the other way.
            int removed = FindAhead(current, j, previous, i + 1);
            int added = FindAhead(previous, i, current, j + 1);
            if (removed > 0 && (added < 0 || removed - i <= added - j))
            {
                i = removed;
            }
            else if (added > 0)
            {
                j = added;
            }
            else
            {
                i++;
                j++;
            }
        }
    }

    /// <summary>The first index from <paramref name="from"/> within the lookahead where <paramref name="other"/> holds item <paramref name="index"/> of <paramref name="snapshot"/>, or -1.</summary>
    private static int FindAhead(DrawSnapshot snapshot, int index, DrawSnapshot other, int from)
    {
        int end = Math.Min(other.Count, from + LOOKAHEAD);
        for (int k = from; k < end; k++)
        {
            if (snapshot.Same(index, other, k))
            {
                return k;
            }
        }

        return -1;
    }

    private ulong HashOf(in DrawItem item)
    {
        ref readonly DrawCommand c = ref item.Command;
        var h = new HashCode();
        h.Add(c.Kind);
        h.Add(c.Transform);
        h.Add(c.Rect);
        h.Add(c.Color);
        h.Add(item.Tint);
        h.Add(c.Sprite, StringComparer.Ordinal);
        h.Add(c.FillMethod);
        h.Add(c.FillAmount);
        h.Add(c.OutlineColor);
        h.Add(c.OutlineWidth);
        h.Add(item.HasClip ? item.Clip : default);
        ulong hash = (uint)h.ToHashCode();
        for (int k = 0; k < item.RunCount; k++)
        {
            TextRun r = runs[item.RunStart + k];
            hash = (hash * 0x100000001B3UL) ^ (uint)HashCode.Combine(string.GetHashCode(r.Text, StringComparison.Ordinal), r.Position, r.FontSize, r.Color, r.Bold);
        }

        for (int k = 0; k < item.PointCount; k++)
        {
            hash = (hash * 0x100000001B3UL) ^ (uint)points[item.PointStart + k].GetHashCode();
        }

        return hash;
    }
}
