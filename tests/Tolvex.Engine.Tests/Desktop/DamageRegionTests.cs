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
            var r = new PixelRect(random.Next(-20, 530), random.Next(-20, 950), random.Next(0, 40), random.Next(0, 40));
            region.Add(r);
            added.Add(DamageRegion.Intersect(r, Target));
            Assert.True(region.Rects.Count <= DamageRegion.MAX_RECTS);
        }

        foreach (PixelRect r in added.Where(r => r.Width > 0 && r.Height > 0))
        {
            // Merging only ever grows a rectangle to hold both, so each one added lies whole in one kept.
            Assert.Contains(region.Rects, e => DamageRegion.Contains(e, r));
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
}
