/*
 * Checks that DamageRegion gathers changed rectangles into a short list that still covers what was
 * added inside the target. Each test starts a fresh region, gives it the target through Reset
 * before the first Add, then reads Rects, Pixels or IsEmpty. One test uses seeded random
 * rectangles; the others pin down merging, growth to the whole target, empty input and cutting
 * with fixed numbers.
 */
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class DamageRegionTests
{
    private static readonly PixelRect Target = new(0, 0, 540, 960);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryDamagedPixelStaysInsideTheRectanglesWhichStayFew(int seed)
    {
        var random = new Random(seed);
        var region = new DamageRegion();
        region.Reset(Target);
        var added = new List<PixelRect>();
        for (int i = 0; i < 60; i++)
        {
            // Starts run from -20 and sizes from 0, so some rectangles hang over an edge (529 + 39
            // = 568, past 540) and some are empty.
            var r = new PixelRect(random.Next(-20, 530), random.Next(-20, 950), random.Next(0, 40), random.Next(0, 40));
            region.Add(r);
            added.Add(DamageRegion.Intersect(r, Target));
            Assert.True(region.Rects.Count <= DamageRegion.MAX_RECTS);
        }

        // Coverage is read only after the last Add, so a rectangle lost in a later merge or cut
        // shows up too.
        foreach (PixelRect r in added.Where(r => r.Width > 0 && r.Height > 0))
        {
            for (int y = r.Y; y < r.YMax; y++)
            {
                for (int x = r.X; x < r.XMax; x++)
                {
                    Assert.Contains(region.Rects, e => x >= e.X && x < e.XMax && y >= e.Y && y < e.YMax);
                }
            }
        }

        Assert.All(region.Rects, e => Assert.True(DamageRegion.Contains(Target, e)));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 12, 0, 10, 10, 1)]
    [InlineData(0, 0, 10, 10, 300, 500, 10, 10, 2)]
    [InlineData(5, 5, 100, 100, 20, 20, 10, 10, 1)]
    [InlineData(0, 0, 400, 900, 400, 0, 140, 960, 1)]
    public void NearRectanglesMergeAndFarOnesStayApart(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int expected)
    {
        var region = new DamageRegion();
        region.Reset(Target);
        region.Add(new PixelRect(ax, ay, aw, ah));
        region.Add(new PixelRect(bx, by, bw, bh));
        Assert.Equal(expected, region.Rects.Count);
    }

    /// <summary>
    /// The bands hold 162,000 + 194,400 of 518,400 pixels, about 69%, which is enough for the whole
    /// target although the 300 rows between them did not change.
    /// </summary>
    [Fact]
    public void MostOfTheTargetBecomesTheWholeTarget()
    {
        var region = new DamageRegion();
        region.Reset(Target);
        region.Add(new PixelRect(0, 0, 540, 300));
        region.Add(new PixelRect(0, 600, 540, 360));
        Assert.Equal([Target], region.Rects);
        Assert.Equal(540L * 960, region.Pixels);
    }

    [Fact]
    public void EmptyAndOutsideRectanglesAddNothing()
    {
        var region = new DamageRegion();
        region.Reset(Target);
        region.Add(new PixelRect(10, 10, 0, 5));
        region.Add(new PixelRect(-50, -50, 20, 20));
        region.Add(new PixelRect(600, 10, 20, 20));
        Assert.True(region.IsEmpty);
        Assert.Equal(0, region.Pixels);
    }

    [Fact]
    public void ARectangleOverlappingAnotherIsCutAroundIt()
    {
        // A turning glow in a dialog and one in the header behind it, their boxes crossing by a sliver.
        var region = new DamageRegion();
        region.Reset(Target);
        region.Add(new PixelRect(378, 0, 154, 146));
        region.Add(new PixelRect(160, 105, 220, 220));

        // The boxes share x 378 to 380 and y 105 to 146. The first stays whole; the second splits
        // into the part from y 146 down to 325 and the strip left of x 378, so no pixel is listed
        // twice.
        Assert.Equal(
            [new PixelRect(378, 0, 154, 146), new PixelRect(160, 146, 220, 179), new PixelRect(160, 105, 218, 41)],
            region.Rects);
        Assert.Equal((154L * 146) + (220L * 220) - (2L * 41), region.Pixels);
    }
}
