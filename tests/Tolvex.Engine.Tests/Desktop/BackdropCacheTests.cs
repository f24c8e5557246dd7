using Tolvex.Engine.Rendering.Raster;
using static Tolvex.Engine.Tests.Desktop.DrawFrames;

namespace Tolvex.Engine.Tests.Desktop;

public class BackdropCacheTests
{
    /// <summary>
    /// Plays a renderer over many frames: a glow in the middle of the list changes in every frame and
    /// random edits happen around it; each damaged rectangle is drawn from a kept backdrop when the cache
    /// serves it, else from the bottom. Every pixel must show what a whole redraw of the frame would.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryFrameShowsWhatAWholeRedrawWould(int seed)
    {
        var random = new Random(seed);
        var cache = new BackdropCache();
        List<Item> frame = RandomFrame(random);
        frame.Insert(frame.Count / 2, Glow(0));
        var picture = new List<Item>[SIZE * SIZE];
        var backdrop = new List<Item>[SIZE * SIZE];
        Paint(picture, frame, new PixelRect(0, 0, SIZE, SIZE), 0, frame.Count, null);
        DrawSnapshot previous = Snapshot(frame);
        int served = 0;
        int extended = 0;
        for (int round = 1; round <= 200; round++)
        {
            List<Item> next = random.Next(0, 10) == 0 ? Apply(frame, Edit.Mixed, random) : new List<Item>(frame);
            int glow = next.FindIndex(i => i.Shade % 0.25f != 0f);
            if (glow >= 0)
            {
                // In half the runs the glow also swells and shrinks back, a pixel each way every few rounds.
                next[glow] = seed % 2 == 0 ? Glow(round, round / 3 % 5) : Glow(round);
            }

            DrawSnapshot current = Next(cache, previous, next);
            var damage = new DamageRegion();
            damage.Reset(new PixelRect(0, 0, SIZE, SIZE));
            AddUnmatched(damage, previous);
            AddUnmatched(damage, current);
            foreach (PixelRect region in damage.Rects)
            {
                bool serve = cache.TryServe(previous, current, region, 0, out BackdropCache.Entry entry);
                if (!serve && cache.Plan(previous, current, region, 0, out entry, out BackdropCache.Entry kept))
                {
                    // What the picture kept gets the items up to the new level over it; the rest is drawn anew.
                    extended += kept.Rect.Width > 0 ? 1 : 0;
                    Paint(backdrop, next, kept.Rect, kept.Level, entry.Level, backdrop);
                    var fresh = new PixelRect[4];
                    int parts = DamageRegion.Subtract(entry.Rect, kept.Rect, fresh);
                    foreach (PixelRect part in fresh[..parts])
                    {
                        Paint(backdrop, next, part, 0, entry.Level, null);
                    }

                    serve = entry.Level > 0;
                }

                if (serve)
                {
                    served++;
                    Paint(picture, next, region, entry.Level, next.Count, backdrop);
                }
                else
                {
                    Paint(picture, next, region, 0, next.Count, null);
                }
            }

            for (int y = 0; y < SIZE; y++)
            {
                for (int x = 0; x < SIZE; x++)
                {
                    Assert.Equal(Covering(next, x, y), picture[(y * SIZE) + x]);
                }
            }

            frame = next;
            previous = current;
        }

        Assert.True(served > 10, $"the glow's rectangle was drawn from the backdrop {served} times");
        Assert.True(seed % 2 == 1 || extended > 5, $"a picture was drawn over what it kept {extended} times");
    }

    [Fact]
    public void APictureIsKeptForRepeatedChangeAndDroppedWhenSomethingUnderItChanges()
    {
        Item board = new(0, 0, 40, 40, 0.25f);
        Item panel = new(5, 5, 30, 30, 0.5f);
        Item label = new(30, 30, 10, 4, 1f);
        var cache = new BackdropCache();
        DrawSnapshot previous = Snapshot([board, panel, Glow(0), label]);

        // The first change is not worth a picture; the same change again is.
        for (int round = 1; round <= 3; round++)
        {
            DrawSnapshot current = Next(cache, previous, [board, panel, Glow(round), label]);
            PixelRect region = current[2].Bounds;
            if (!cache.TryServe(previous, current, region, 0, out _))
            {
                Assert.Equal(round >= 2, cache.Plan(previous, current, region, 0, out BackdropCache.Entry made));
            }

            previous = current;
        }

        Assert.Equal(new BackdropCache.Entry(new PixelRect(10, 10, 20, 20), 2), Assert.Single(cache.Entries));

        // The panel changing under the glow makes the picture wrong; a change above it does not.
        DrawSnapshot above = Next(cache, previous, [board, panel, Glow(4), label with { Shade = 0.75f }]);
        Assert.Single(cache.Entries);

        Next(cache, above, [board, panel with { Shade = 0.75f }, Glow(5), label with { Shade = 0.75f }]);
        Assert.Empty(cache.Entries);
    }

    [Fact]
    public void NoPictureIsMadeThatWouldNotServeOrWherePicturesWereJustDroppedTwice()
    {
        Item board = new(0, 0, 40, 40, 0.25f);
        Item panel = new(5, 5, 30, 30, 0.5f);
        var cache = new BackdropCache();
        DrawSnapshot previous = Snapshot([board, panel, Glow(0)]);
        var made = new List<int>();
        const int last = 6 + BackdropCache.COOLDOWN_FRAMES;
        for (int round = 1; round <= last; round++)
        {
            // The panel under the glow's picture changes in rounds 3 and 5, and the picture is dropped each
            // time: after the first drop another is made at once, after the second none for a while.
            float shade = round >= 5 ? 1f : round >= 3 ? 0.75f : 0.5f;
            DrawSnapshot current = Next(cache, previous, [board, panel with { Shade = shade }, Glow(round)]);
            PixelRect region = current[2].Bounds;

            // Drawn from an opaque item above the change, the region has no use for a picture.
            Assert.False(cache.Plan(previous, current, region, 2, out _));
            if (!cache.TryServe(previous, current, region, 0, out _) && cache.Plan(previous, current, region, 0, out _))
            {
                made.Add(round);
            }

            previous = current;
        }

        Assert.Equal([2, 4, 6 + BackdropCache.COOLDOWN_FRAMES - 1], made);
    }

    [Fact]
    public void APictureMadeWhileMoreWasChangingGivesWayToOneReachingUpToTheChange()
    {
        Item back = new(0, 0, 48, 48, 0f);
        Item board = new(0, 0, 40, 40, 0.25f);
        Item panel = new(5, 5, 30, 30, 0.5f);
        Item card = new(8, 8, 24, 24, 0.75f);
        var cache = new BackdropCache();
        DrawSnapshot previous = Snapshot([back, board, panel, card, Glow(0)]);
        for (int round = 1; round <= 6; round++)
        {
            // The panel fades in over the first rounds, then only the glow turns.
            Item shown = round <= 2 ? panel with { Shade = round * 0.25f } : panel with { Shade = 0.75f };
            DrawSnapshot current = Next(cache, previous, [back, board, shown, card, Glow(round)]);
            ServeOrPlan(cache, previous, current, new PixelRect(5, 5, 30, 30));
            previous = current;
        }

        Assert.Equal(4, Assert.Single(cache.Entries).Level);
    }

    [Fact]
    public void APictureOverTwoChangesGivesWayToOnePerChangeEachAtItsOwnLevel()
    {
        // A glow turning in the header under a dialog's dimming, and one turning in the dialog.
        Item board = new(0, 0, 40, 40, 0.25f);
        Item bar = new(0, 0, 40, 13, 1f);
        Item dim = new(0, 0, 40, 40, 0.5f);
        Item panel = new(14, 14, 20, 20, 0.75f);
        Item Header(int round) => new(0, 0, 12, 12, 0.1f + (round % 7 * 0.01f));
        Item Dialog(int round) => new(16, 16, 12, 12, 0.6f + (round % 7 * 0.01f));
        var cache = new BackdropCache();
        DrawSnapshot previous = Snapshot([board, bar, Header(0), dim, panel, Dialog(0)]);
        for (int round = 1; round <= 5; round++)
        {
            // While the dimming fades in, the whole board is one change and one picture, from the header's glow up.
            Item shown = round <= 2 ? dim with { Shade = round * 0.25f } : dim with { Shade = 0.75f };
            DrawSnapshot current = Next(cache, previous, [board, bar, Header(round), shown, panel, Dialog(round)]);
            PixelRect[] regions = round <= 2 ? [new PixelRect(0, 0, 40, 40)] : [current[2].Bounds, current[5].Bounds];
            foreach (PixelRect region in regions)
            {
                bool pictured = ServeOrPlan(cache, previous, current, region);

                // The dialog's glow is drawn over a picture in every round once the dimming stands still.
                Assert.True(round <= 2 || region != current[5].Bounds || pictured, $"round {round}");
            }

            previous = current;
        }

        Assert.Equal([2, 5], cache.Entries.Select(e => e.Level).Order());
    }

    [Fact]
    public void AnInsertedItemBelowMovesTheLevelWhenItLiesElsewhere()
    {
        Item board = new(0, 0, 40, 40, 0.25f);
        Item panel = new(5, 5, 30, 30, 0.5f);
        var cache = new BackdropCache();
        DrawSnapshot previous = Snapshot([board, panel, Glow(0)]);
        for (int round = 1; round <= 2; round++)
        {
            DrawSnapshot current = Next(cache, previous, [board, panel, Glow(round)]);
            ServeOrPlan(cache, previous, current, current[2].Bounds);
            previous = current;
        }

        Next(cache, previous, [board, new Item(42, 42, 4, 4, 0.75f), panel, Glow(3)]);
        Assert.Equal(3, Assert.Single(cache.Entries).Level);
    }

    [Theory]
    [InlineData("empty", 0f, 0f)]
    [InlineData("disc", 0.45f, 0.56f)]
    [InlineData("square", 0.72f, 0.75f)]
    [InlineData("corner", 0.72f, 0.75f)]
    public void ReachIsWhereAnythingShowsFromTheCentre(string shape, float atLeast, float atMost)
    {
        const int N = 32;
        var pixels = new byte[N * N * 4];
        for (int y = 0; y < N; y++)
        {
            for (int x = 0; x < N; x++)
            {
                float dx = x + 0.5f - (N / 2f);
                float dy = y + 0.5f - (N / 2f);
                bool shows = shape switch
                {
                    "disc" => (dx * dx) + (dy * dy) <= 15f * 15f,
                    "square" => true,
                    "corner" => x == 0 && y == 0,
                    _ => false,
                };
                pixels[(((y * N) + x) * 4) + 3] = shows ? (byte)1 : (byte)0;
            }
        }

        float reach = new RasterImage(N, N, pixels).Reach();
        Assert.InRange(reach, atLeast, atMost);
    }

    /// <summary>The next frame's snapshot, aligned with the previous one and the cache carried over to it.</summary>
    private static DrawSnapshot Next(BackdropCache cache, DrawSnapshot previous, List<Item> frame)
    {
        DrawSnapshot current = Snapshot(frame);
        DrawSnapshot.Align(previous, current);
        cache.Carry(previous, current);
        return current;
    }

    /// <summary>What the renderer does for a damaged region: serve it from a picture, else maybe make one.</summary>
    private static bool ServeOrPlan(BackdropCache cache, DrawSnapshot previous, DrawSnapshot current, PixelRect region) =>
        cache.TryServe(previous, current, region, 0, out _) || cache.Plan(previous, current, region, 0, out _);

    /// <summary>The turning glow: the same place, a shade no other item has, different in every round.</summary>
    private static Item Glow(int round, int swell = 0) => new(10 - swell, 10 - swell, 20 + (2 * swell), 20 + (2 * swell), 0.1f + (round % 7 * 0.01f));

    /// <summary>Draws items [from, end) touching each pixel of the region over the backdrop's pixel, or over nothing.</summary>
    private static void Paint(List<Item>[] into, List<Item> frame, PixelRect region, int from, int end, List<Item>[]? under)
    {
        for (int y = region.Y; y < region.YMax; y++)
        {
            for (int x = region.X; x < region.XMax; x++)
            {
                var stack = new List<Item>(under?[(y * SIZE) + x] ?? []);
                stack.AddRange(Covering(frame.GetRange(from, end - from), x, y));
                into[(y * SIZE) + x] = stack;
            }
        }
    }
}
