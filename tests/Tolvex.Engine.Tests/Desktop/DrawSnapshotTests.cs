/*
 * Checks which draw commands DrawSnapshot.Align pairs between two frames, since the bounds of
 * unpaired ones become the damage. Each test captures a previous and a current snapshot, aligns
 * them and reads Match, which is the partner's index or negative. The random test judges the
 * pairing by its effect on pixels; the others use an unchanged frame or vary one thing, such as a
 * text run, a polygon point, the source object or the alpha.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Engine.Scenes;
using static Tolvex.Engine.Tests.Desktop.DrawFrames;

namespace Tolvex.Engine.Tests.Desktop;

public class DrawSnapshotTests
{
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
            // The old frame's leftovers mark where something vanished, the new frame's where
            // something appeared; without either, a removed or an inserted item would be missed.
            AddUnmatched(damage, previous);
            AddUnmatched(damage, current);

            for (int y = 0; y < SIZE; y++)
            {
                for (int x = 0; x < SIZE; x++)
                {
                    // Damage larger than needed does not fail here; a changed pixel left out of it
                    // does. If two different, overlapping neighbours swapped and both kept their
                    // partners, their shared pixels would show a new order outside the damage.
                    if (!damage.Rects.Any(r => x >= r.X && x < r.XMax && y >= r.Y && y < r.YMax))
                    {
                        Assert.Equal(Covering(before, x, y), Covering(after, x, y));
                    }
                }
            }
        }
    }

    /// <summary>
    /// The other side of the random test, which would also pass if every item were left unmatched.
    /// Two separate captures of one list must pair each index with itself, even where items
    /// overlap.
    /// </summary>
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

        // Rewrites the run in the very layout the first snapshot was captured from. Had that
        // snapshot kept a reference, both sides would read 12:01 and match.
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
        // Lifts the third point from y 30 to 30.5 in the second case; with a lift of 0 the
        // refilled buffer holds equal points and must match.
        water[2].Y += lift;
        list.AddConvexPolygon(water, Matrix3x2.Identity, Color.White);
        var current = new DrawSnapshot();
        current.Capture(list);
        DrawSnapshot.Align(previous, current);

        Assert.Equal(same ? 0 : -1, current[0].Match);
    }

    /// <summary>
    /// The quads are equal and only Source differs. If it counted, an object replaced by one that
    /// looks the same would cause damage.
    /// </summary>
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

    /// <summary>
    /// On a scale of 255, 0.44 and 0.4401 are 112.2 and 112.23, the same 8-bit step, while 0.45 is
    /// 114.75, a different one. Text gets no such allowance: the small change that quads and
    /// polygons ignore leaves it unmatched.
    /// </summary>
    [Theory]
    [InlineData(DrawKind.Quad, 0.4401f, true)]
    [InlineData(DrawKind.Quad, 0.45f, false)]
    [InlineData(DrawKind.ConvexPolygon, 0.4401f, true)]
    [InlineData(DrawKind.Text, 0.4401f, false)]
    public void AFadeTooSlowToChangeADrawnColourCountsAsTheSameForQuadsAndPolygons(DrawKind kind, float alpha, bool same)
    {
        // A flash fading over 100 s at a slowed time changes its alpha by about 1/6000 a frame, and its
        // drawn 8-bit tint once every twenty-odd frames.
        DrawSnapshot At(float a)
        {
            var list = new DrawList();
            var colour = new Color(1f, 0.9f, 0.5f, a);
            switch (kind)
            {
                case DrawKind.Quad:
                    list.Add(Quad(new Item(1, 1, 5, 5, 1f)) with { Color = colour, Sprite = "glow" });
                    break;
                case DrawKind.ConvexPolygon:
                    list.AddConvexPolygon([new(0, 0), new(4, 0), new(4, 3)], Matrix3x2.Identity, colour);
                    break;
                default:
                    var layout = new TextLayout();
                    layout.Runs.Add(new TextRun("+100", Vector2.Zero, 40f, Color.White, false));
                    list.Add(new DrawCommand { Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Color = colour, Text = layout });
                    break;
            }

            var snapshot = new DrawSnapshot();
            snapshot.Capture(list);
            return snapshot;
        }

        DrawSnapshot previous = At(0.44f);
        DrawSnapshot current = At(alpha);
        DrawSnapshot.Align(previous, current);

        Assert.Equal(same ? 0 : -1, current[0].Match);
    }
}
