using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Tests.Desktop;

public class DrawSnapshotTests
{
    private const int SIZE = 48;

    public enum Edit
    {
        Recolour,
        Move,
        Insert,
        Remove,
        SwapNeighbours,
        ReorderFar,
        ChangeClip,
        Mixed,
    }

    /// <summary>A quad of whole pixels (canvas units are pixels here), drawn under an optional clip.</summary>
    private sealed record Item(int X, int Y, int W, int H, float Shade, int Clip = -1);

    private static readonly PixelRect[] CLIPS = [new(4, 4, 20, 20), new(10, 0, 30, 40)];

    [Theory]
    [InlineData(Edit.Recolour, 1)]
    [InlineData(Edit.Move, 2)]
    [InlineData(Edit.Insert, 3)]
    [InlineData(Edit.Remove, 4)]
    [InlineData(Edit.SwapNeighbours, 5)]
    [InlineData(Edit.ReorderFar, 6)]
    [InlineData(Edit.ChangeClip, 7)]
    [InlineData(Edit.Mixed, 8)]
    [InlineData(Edit.Mixed, 9)]
    public void PixelsOutsideTheDamageSeeTheSameItemsInTheSameOrder(Edit edit, int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 40; round++)
        {
            List<Item> before = RandomFrame(random);
            List<Item> after = Apply(before, edit, random);
            (DrawSnapshot previous, DrawSnapshot current) = (Snapshot(before), Snapshot(after));
            DrawSnapshot.Align(previous, current);

            var damage = new DamageRegion();
            damage.Reset(new PixelRect(0, 0, SIZE, SIZE));
            AddUnmatched(damage, previous);
            AddUnmatched(damage, current);

            for (int y = 0; y < SIZE; y++)
            {
                for (int x = 0; x < SIZE; x++)
                {
                    if (!damage.Rects.Any(r => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax))
                    {
                        Assert.Equal(Covering(before, x, y), Covering(after, x, y));
                    }
                }
            }
        }
    }

    [Fact]
    public void AnUnchangedFrameMatchesEveryItemAndLeavesNoDamage()
    {
        List<Item> frame = RandomFrame(new Random(11));
        DrawSnapshot previous = Snapshot(frame);
        DrawSnapshot current = Snapshot(frame);
        DrawSnapshot.Align(previous, current);
        for (int i = 0; i < current.Count; i++)
        {
            Assert.Equal(i, current[i].Match);
        }
    }

    [Fact]
    public void TextChangedInPlaceInTheReusedLayoutIsSeen()
    {
        // Text components keep one layout and rewrite its runs, so the snapshot must hold copies.
        var layout = new TextLayout();
        layout.Runs.Add(new TextRun("12:00", Vector2.Zero, 40f, Color.White, false));
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Color = Color.White, Text = layout });
        var previous = new DrawSnapshot();
        previous.Capture(list);

        layout.Runs[0] = layout.Runs[0] with { Text = "12:01" };
        var current = new DrawSnapshot();
        current.Capture(list);
        DrawSnapshot.Align(previous, current);

        Assert.Equal(-1, current[0].Match);
        Assert.Equal(-1, previous[0].Match);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void APolygonIsTheSameOnlyWhileItsPointsAre(float lift, bool same)
    {
        // The list's point buffer is refilled every frame, so the snapshot must hold copies.
        Vector2[] water = [new(0, 0), new(40, 0), new(40, 30), new(0, 30)];
        var list = new DrawList();
        list.AddConvexPolygon(water, Matrix3x2.Identity, Color.White);
        var previous = new DrawSnapshot();
        previous.Capture(list);

        list.Clear();
        water[2].Y += lift;
        list.AddConvexPolygon(water, Matrix3x2.Identity, Color.White);
        var current = new DrawSnapshot();
        current.Capture(list);
        DrawSnapshot.Align(previous, current);

        Assert.Equal(same ? 0 : -1, current[0].Match);
    }

    [Fact]
    public void TheObjectThatDrewDoesNotCountOnlyWhatItDrew()
    {
        var list = new DrawList();
        list.Add(Quad(new Item(1, 1, 5, 5, 0.5f)) with { Source = new GameObject("first") });
        var previous = new DrawSnapshot();
        previous.Capture(list);
        list.Clear();
        list.Add(Quad(new Item(1, 1, 5, 5, 0.5f)) with { Source = new GameObject("second") });
        var current = new DrawSnapshot();
        current.Capture(list);
        DrawSnapshot.Align(previous, current);

        Assert.Equal(0, current[0].Match);
    }

    private static void AddUnmatched(DamageRegion damage, DrawSnapshot snapshot)
    {
        for (int i = 0; i < snapshot.Count; i++)
        {
            if (snapshot[i].Match < 0)
            {
                damage.Add(snapshot[i].Bounds);
            }
        }
    }

    /// <summary>The items that paint a pixel, bottom first: equal lists mean equal colours.</summary>
    private static List<Item> Covering(List<Item> frame, int x, int y) =>
        frame.Where(i => Inside(i, x, y) && (i.Clip < 0 || Inside(CLIPS[i.Clip], x, y))).ToList();

    private static bool Inside(Item i, int x, int y) => x >= i.X && x < i.X + i.W && y >= i.Y && y < i.Y + i.H;

    private static bool Inside(PixelRect r, int x, int y) => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax;

    private static DrawSnapshot Snapshot(List<Item> frame)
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
            Item item = frame[i];
            var bounds = new PixelRect(item.X, item.Y, item.W, item.H);
            snapshot[i].Bounds = item.Clip >= 0 ? DamageRegion.Intersect(bounds, CLIPS[item.Clip]) : bounds;
        }

        return snapshot;
    }

    private static DrawCommand Quad(Item item) => new()
    {
        Kind = DrawKind.Quad,
        Transform = Matrix3x2.Identity,
        Rect = new Rect(item.X, item.Y, item.W, item.H),
        Color = new Color(item.Shade, item.Shade, item.Shade),
    };

    private static List<Item> RandomFrame(Random random)
    {
        int count = random.Next(3, 40);
        var frame = new List<Item>(count);
        for (int i = 0; i < count; i++)
        {
            frame.Add(RandomItem(random));
        }

        return frame;
    }

    private static Item RandomItem(Random random) => new(
        random.Next(0, SIZE - 4),
        random.Next(0, SIZE - 4),
        random.Next(1, 20),
        random.Next(1, 20),
        random.Next(0, 4) / 4f,
        random.Next(0, 5) < 1 ? random.Next(0, CLIPS.Length) : -1);

    private static List<Item> Apply(List<Item> frame, Edit edit, Random random)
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
                    next[at] = next[at] with { X = Math.Min(SIZE - 1, next[at].X + random.Next(1, 6)) };
                    break;
                case Edit.Insert:
                    next.Insert(at, RandomItem(random));
                    break;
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
