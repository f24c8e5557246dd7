/*
 * Supplies small frames whose changes can be judged pixel by pixel. RandomFrame makes a list of
 * items, Apply an edited copy, and Snapshot turns either into a DrawSnapshot with its bounds
 * filled in; once the caller has aligned two snapshots, AddUnmatched collects the damage. Covering
 * is the independent check, as it works from the items alone. Randomness comes from the caller's
 * Random, so a seed repeats the same frames.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

/// <summary>
/// Frames of plain quads on a small square of pixels, their snapshots as a renderer would measure them,
/// and random edits between frames: what the change-detection tests draw.
/// </summary>
public static class DrawFrames
{
    public const int SIZE = 48;

    public enum Edit
    {
        Recolour,
        Move,
        Insert,
        Remove,
        SwapNeighbours,
        ReorderFar,
        ChangeClip,
        /// <summary>
        /// Has to stay last: Apply casts a number below it to Edit to choose a kind, so a value
        /// placed after it would not be picked by a mixed edit.
        /// </summary>
        Mixed,
    }

    /// <summary>A quad of whole pixels (canvas units are pixels here), drawn under an optional clip.</summary>
    public sealed record Item(int X, int Y, int W, int H, float Shade, int Clip = -1);

    public static readonly PixelRect[] CLIPS = [new(4, 4, 20, 20), new(10, 0, 30, 40)];

    /// <summary>Adds the bounds of every item without a partner in the other frame.</summary>
    public static void AddUnmatched(DamageRegion damage, DrawSnapshot snapshot)
    {
        // Needs Align to have run first. Called for both frames, it damages the place an item left
        // as well as the one it moved to.
        for (int i = 0; i < snapshot.Count; i++)
        {
            if (snapshot[i].Match < 0)
            {
                damage.Add(snapshot[i].Bounds);
            }
        }
    }

    /// <summary>The items that paint a pixel, bottom first: equal lists mean equal colours.</summary>
    public static List<Item> Covering(List<Item> frame, int x, int y) =>
        frame.Where(i => Inside(i, x, y) && (i.Clip < 0 || Inside(CLIPS[i.Clip], x, y))).ToList();

    public static bool Inside(Item i, int x, int y) => x >= i.X && x < i.X + i.W && y >= i.Y && y < i.Y + i.H;

    public static bool Inside(PixelRect r, int x, int y) => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax;

    public static DrawSnapshot Snapshot(List<Item> frame)
    {
        var list = new DrawList();
        foreach (Item item in frame)
        {
            if (item.Clip >= 0)
            {
                PixelRect c = CLIPS[item.Clip];
                list.PushClip(new Rect(c.X, c.Y, c.Width, c.Height));
            }

            list.Add(Quad(item));
            if (item.Clip >= 0)
            {
                list.PopClip();
            }
        }

        var snapshot = new DrawSnapshot();
        snapshot.Capture(list);

        // What a renderer would work out: the quad's pixels within its clip.
        for (int i = 0; i < snapshot.Count; i++)
        {
            // Each item adds one command, so snapshot entry i belongs to frame[i]; a second
            // command per item would give bounds to the wrong entries.
            Item item = frame[i];
            var bounds = new PixelRect(item.X, item.Y, item.W, item.H);
            snapshot[i].Bounds = item.Clip >= 0 ? DamageRegion.Intersect(bounds, CLIPS[item.Clip]) : bounds;
        }

        return snapshot;
    }

    public static DrawCommand Quad(Item item) => new()
    {
        Kind = DrawKind.Quad,
        Transform = Matrix3x2.Identity,
        Rect = new Rect(item.X, item.Y, item.W, item.H),
        Color = new Color(item.Shade, item.Shade, item.Shade),
    };

    public static List<Item> RandomFrame(Random random)
    {
        int count = random.Next(3, 40);
        var frame = new List<Item>(count);
        for (int i = 0; i < count; i++)
        {
            frame.Add(RandomItem(random));
        }

        return frame;
    }

    /// <summary>
    /// Places reach 43 and sizes 19, so an item can run past the 48-pixel edge but starts inside
    /// it. Shades are quarters from 0 to 0.75, which leaves other shades free to mark a special
    /// item. About one in five gets a clip.
    /// </summary>
    public static Item RandomItem(Random random) => new(
        random.Next(0, SIZE - 4),
        random.Next(0, SIZE - 4),
        random.Next(1, 20),
        random.Next(1, 20),
        random.Next(0, 4) / 4f,
        random.Next(0, 5) < 1 ? random.Next(0, CLIPS.Length) : -1);

    /// <summary>
    /// Edits a copy and replaces records instead of changing them, so the given frame stays as it
    /// was. The frame needs at least one item, because an index is picked before the kind is looked
    /// at.
    /// </summary>
    public static List<Item> Apply(List<Item> frame, Edit edit, Random random)
    {
        var next = new List<Item>(frame);
        int edits = edit == Edit.Mixed ? random.Next(1, 6) : 1;
        for (int e = 0; e < edits; e++)
        {
            Edit kind = edit == Edit.Mixed ? (Edit)random.Next(0, (int)Edit.Mixed) : edit;
            int at = random.Next(0, next.Count);
            switch (kind)
            {
                case Edit.Recolour:
                    next[at] = next[at] with { Shade = (next[at].Shade + 0.25f) % 1f };
                    break;
                case Edit.Move:
                    // Moves only to the right and stops at column 47, so one column stays on the
                    // picture; an item already there does not move.
                    next[at] = next[at] with { X = Math.Min(SIZE - 1, next[at].X + random.Next(1, 6)) };
                    break;
                case Edit.Insert:
                    next.Insert(at, RandomItem(random));
                    break;
                // With one item left no case matches and nothing happens, so the next edit still
                // has an index to pick.
                case Edit.Remove when next.Count > 1:
                    next.RemoveAt(at);
                    break;
                case Edit.SwapNeighbours when at + 1 < next.Count:
                    (next[at], next[at + 1]) = (next[at + 1], next[at]);
                    break;
                case Edit.ReorderFar:
                    Item moved = next[at];
                    next.RemoveAt(at);
                    next.Insert(random.Next(0, next.Count + 1), moved);
                    break;
                case Edit.ChangeClip:
                    next[at] = next[at] with { Clip = next[at].Clip >= 0 ? -1 : random.Next(0, CLIPS.Length) };
                    break;
            }
        }

        return next;
    }
}
