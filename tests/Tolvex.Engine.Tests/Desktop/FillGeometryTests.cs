/*
 * Checks the shapes FillGeometry gives for partial fills: ClipLinear cuts a rectangle, and
 * RadialFan writes a triangle fan into the caller's list, centre first and then the rim. Y grows
 * upwards, so origin 0 is the bottom for vertical and radial fills. The radial tests measure the
 * fan's area or the average of its rim, which leaves the exact rim points open.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class FillGeometryTests
{
    private static readonly Rect Box = new(-50, -20, 100, 40);

    /// <summary>
    /// Origin 0 keeps the low end and 1 the high end: a quarter of 100 is 25, starting at -50 or at
    /// 50 - 25 = 25. Amounts are held between 0 and 1, so 1.7 keeps everything and -1 leaves height
    /// 0; None and Radial360 return the box uncut.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -50f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 25f, -20f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -50f, -20f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -50f, 0f, 100f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, -50f, -20f, 100f, 40f)]
    [InlineData(FillMethod.Vertical, 0, -1f, -50f, -20f, 100f, 0f)]
    [InlineData(FillMethod.None, 0, 0.1f, -50f, -20f, 100f, 40f)]
    [InlineData(FillMethod.Radial360, 0, 0.1f, -50f, -20f, 100f, 40f)]
    public void LinearFillsKeepThePartFromTheOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        Rect r = FillGeometry.ClipLinear(Box, method, origin, amount);
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    [Theory]
    [InlineData(0, true, 0.25f)]
    [InlineData(1, false, 0.3f)]
    [InlineData(2, true, 0.5f)]
    [InlineData(3, false, 0.75f)]
    [InlineData(2, false, 0.9f)]
    [InlineData(0, false, 1f)]
    public void RadialFanCoversItsShareOfTheSquare(int origin, bool clockwise, float amount)
    {
        var square = new Rect(0, 0, 10, 10);
        var fan = new List<Vector2>();
        FillGeometry.RadialFan(square, origin, clockwise, amount, fan);

        // Quarter turns cover exact quadrants; in between, the share is that of the swept angle in the
        // square, which for these amounts matches to within the area of the corner triangles.
        float expected = amount * 100f;
        Assert.InRange(FanArea(fan), expected - 2f, expected + 2f);
        if (amount is 0.25f or 0.5f or 0.75f or 1f)
        {
            Assert.Equal(expected, FanArea(fan), 3);
        }

        Assert.All(fan, p => Assert.True(square.Contains(p)));
    }

    [Theory]
    [InlineData(2, true, 1f, 1f)] // from the top, clockwise: the top-right quadrant
    [InlineData(2, false, -1f, 1f)]
    [InlineData(0, true, -1f, -1f)] // from the bottom, clockwise: the bottom-left quadrant
    [InlineData(1, false, 1f, 1f)] // from the right, counter-clockwise: the top-right quadrant
    [InlineData(3, true, -1f, 1f)]
    public void QuarterFillStartsAtItsOriginAndTurnsTheRightWay(int origin, bool clockwise, float sx, float sy)
    {
        var fan = new List<Vector2>();
        FillGeometry.RadialFan(new Rect(-10, -10, 20, 20), origin, clockwise, 0.25f, fan);
        // The centre is skipped and the rim averaged; with the rectangle centred on zero, the
        // signs name the quadrant. A rim of (0, 10), (10, 10), (10, 0) averages to about (6.7,
        // 6.7), the top right.
        Vector2 centroid = fan.Skip(1).Aggregate(Vector2.Zero, (a, p) => a + p) / (fan.Count - 1);
        Assert.Equal(sx, MathF.Sign(centroid.X));
        Assert.Equal(sy, MathF.Sign(centroid.Y));
    }

    /// <summary>
    /// A line through the centre halves any rectangle, so 2000 of 4000 is exact here, although
    /// other angles can cover uneven shares of a wide box.
    /// </summary>
    [Fact]
    public void HalfFillOfAWideRectangleIsHalfItsArea()
    {
        var fan = new List<Vector2>();
        FillGeometry.RadialFan(Box, 2, true, 0.5f, fan);
        Assert.Equal(Box.Width * Box.Height / 2f, FanArea(fan), 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void NothingLeftDrawsNothing(float amount)
    {
        // Starts with a point in it, so the test also shows that RadialFan empties the list when
        // there is nothing to draw.
        var fan = new List<Vector2> { Vector2.One };
        FillGeometry.RadialFan(Box, 0, true, amount, fan);
        Assert.Empty(fan);
    }

    /// <summary>Area of the fan (centre first, then the rim in order).</summary>
    private static float FanArea(List<Vector2> fan)
    {
        float area = 0f;
        // Adds the triangles between neighbouring rim points without closing the last to the
        // first, so a full fan must end where it started to reach its whole area. The absolute
        // value makes the turning direction irrelevant.
        for (int i = 1; i < fan.Count - 1; i++)
        {
            Vector2 a = fan[i] - fan[0];
            Vector2 b = fan[i + 1] - fan[0];
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) / 2f;
        }

        return area;
    }
}
