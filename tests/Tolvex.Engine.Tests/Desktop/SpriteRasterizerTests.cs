/*
 * Draws small sprites with SpriteRasterizer and probes single pixels of the result. Pixels are
 * sampled at their centres, so pixel 20 stands for position 20.5, and the expected values follow
 * from the distance of that point to the shape's edge. Together the tests cover coverage,
 * blending, gradients, strokes, softness, scale and tolerance of bad input.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class SpriteRasterizerTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Leaves the scale at its default, so sprite units and pixels coincide in the tests that use
    /// it.
    /// </summary>
    private static RasterImage Draw(int w, int h, params Shape[] shapes) =>
        SpriteRasterizer.Rasterize(new SpriteDef("test", w, h, shapes));

    [Fact]
    public void CircleIsSolidInsideClearOutsideAndSmoothOnTheEdge()
    {
        // The rim crosses x = 20 + 15.5 = 35.5, exactly the centre of pixel 35, which is why that
        // pixel is the one probed for partial coverage.
        RasterImage img = Draw(40, 40, Shape.Circle(new Vector2(20, 20), 15.5f, Red));
        Assert.Equal((255, 0, 0, 255), Bytes(img.GetPixel(20, 20)));
        Assert.Equal((0, 0, 0, 0), Bytes(img.GetPixel(1, 1)));

        // The pixel whose centre sits on the rim is about half covered, premultiplied.
        (byte r, _, _, byte a) = img.GetPixel(35, 20);
        Assert.InRange(a, 90, 165);
        // Pure red at partial coverage has red equal to alpha once premultiplied; unmultiplied
        // colour would give 255 here.
        Assert.Equal(a, r);
    }

    [Fact]
    public void EveryPixelIsPremultiplied()
    {
        // Mixes translucent gradient, softness, a ring and a stroked ellipse that overlap, so
        // rounding in both coverage and blending gets a chance to push a channel above alpha.
        RasterImage img = Draw(
            64,
            64,
            Shape.RoundedRect(new Rect(4, 4, 56, 56), 12, Paint.Linear(new Color(1f, 0.8f, 0.2f, 0.9f), new Color(0.2f, 0.4f, 1f, 0.5f), new Vector2(0, 4), new Vector2(0, 60))) with { Softness = 8 },
            Shape.Ring(new Vector2(32, 32), 20, 10, new Color(1f, 1f, 1f, 0.6f)),
            Shape.Ellipse(new Rect(10, 20, 44, 20), new Color(0f, 1f, 0.5f, 0.3f)) with { Stroke = 3 });
        for (int y = 0; y < img.Height; y++)
        {
            for (int x = 0; x < img.Width; x++)
            {
                (byte r, byte g, byte b, byte a) = img.GetPixel(x, y);
                Assert.True(r <= a && g <= a && b <= a, $"pixel {x},{y} = {r},{g},{b},{a}");
            }
        }
    }

    [Fact]
    public void LaterShapesPaintOverEarlierOnes()
    {
        RasterImage img = Draw(20, 20, Shape.RoundedRect(new Rect(0, 0, 20, 20), 0, Blue), Shape.RoundedRect(new Rect(5, 5, 10, 10), 0, Red));
        Assert.Equal((255, 0, 0, 255), Bytes(img.GetPixel(10, 10)));
        Assert.Equal((0, 0, 255, 255), Bytes(img.GetPixel(2, 2)));

        // Half-transparent red over blue mixes the two.
        RasterImage mix = Draw(4, 4, Shape.RoundedRect(new Rect(0, 0, 4, 4), 0, Blue), Shape.RoundedRect(new Rect(0, 0, 4, 4), 0, Red.WithAlpha(0.5f)));
        // Half of 255 is 127.5, rounded to 128 for the new red and for the blue that remains;
        // alpha stays 255 because the blue below is opaque.
        Assert.Equal((128, 0, 128, 255), Bytes(mix.GetPixel(1, 1)));
    }

    [Fact]
    public void GradientRunsFromItsStartToItsEndPoint()
    {
        RasterImage img = Draw(10, 100, Shape.RoundedRect(new Rect(0, 0, 10, 100), 0, Paint.Linear(Red, Blue, new Vector2(0, 0), new Vector2(0, 100))));
        (byte topR, _, byte topB, _) = img.GetPixel(5, 0);
        (byte midR, _, byte midB, _) = img.GetPixel(5, 49);
        (byte lowR, _, byte lowB, _) = img.GetPixel(5, 99);
        Assert.True(topR > 250 && topB < 5);
        // Row 49 is sampled at 49.5 of 100, so red is about 255 * 0.505 = 129 and blue about 126.
        Assert.InRange(midR, 120, 135);
        Assert.InRange(midB, 120, 135);
        Assert.True(lowB > 250 && lowR < 5);
    }

    [Fact]
    public void RingAndStrokeLeaveTheMiddleEmpty()
    {
        RasterImage ring = Draw(40, 40, Shape.Ring(new Vector2(20, 20), 18, 9, Red));
        Assert.Equal(0, ring.GetPixel(20, 20).A);
        // The pixel centre lies about 13.5 from the ring's centre, well within the band from 9 to
        // 18.
        Assert.Equal(255, ring.GetPixel(20, 6).A);

        RasterImage stroke = Draw(40, 40, Shape.RoundedRect(new Rect(2, 2, 36, 36), 6, Red) with { Stroke = 4 });
        Assert.Equal(0, stroke.GetPixel(20, 20).A);
        // The stroke covers y from 2 to 6 and this pixel is sampled at 3.5. A stroke centred on
        // the edge would cover 0 to 4 and so also paint row 0, which the last check rules out.
        Assert.Equal(255, stroke.GetPixel(20, 3).A);

        // The outline lies inside the bounds.
        Assert.Equal(0, stroke.GetPixel(20, 0).A);
    }

    [Fact]
    public void PolygonFillsItsInsideOnly()
    {
        Shape tri = Shape.Polygon([new Vector2(0, 0), new Vector2(30, 0), new Vector2(0, 30)], Red);
        RasterImage img = Draw(30, 30, tri);
        // The slanted side is x + y = 30: this pixel sums to 11 and lies inside, the next one to
        // 51 and lies outside.
        Assert.Equal(255, img.GetPixel(5, 5).A);
        Assert.Equal(0, img.GetPixel(25, 25).A);
    }

    [Fact]
    public void SoftnessFadesGraduallyAcrossTheEdge()
    {
        // The left edge is at x = 30, and a softness of 20 spreads the fade about 10 to each side.
        // Row 30 is far enough from the top and bottom edges for their fade not to interfere.
        RasterImage img = Draw(100, 60, Shape.RoundedRect(new Rect(30, 0, 40, 60), 0, Red) with { Softness = 20 });
        byte previous = 0;
        for (int x = 15; x <= 45; x++)
        {
            byte a = img.GetPixel(x, 30).A;
            Assert.True(a >= previous, $"alpha falls at x={x}");
            previous = a;
        }

        Assert.Equal(0, img.GetPixel(18, 30).A);
        Assert.InRange(img.GetPixel(30, 30).A, 100, 155);
        Assert.Equal(255, img.GetPixel(42, 30).A);
    }

    [Fact]
    public void ScaleChangesTheResolutionNotTheDrawing()
    {
        var sprite = new SpriteDef("s", 20, 10, [Shape.RoundedRect(new Rect(0, 0, 10, 10), 0, Red)]);
        RasterImage big = SpriteRasterizer.Rasterize(sprite, 2f);
        Assert.Equal((40, 20), (big.Width, big.Height));
        // At scale 2 the right edge moves from 10 to pixel 20, so 18 is inside and 22 outside.
        Assert.Equal(255, big.GetPixel(18, 10).A);
        Assert.Equal(0, big.GetPixel(22, 10).A);
    }

    [Fact]
    public void BadShapesAreSkippedNotThrown()
    {
        // In turn: no width, too few points, wholly off the canvas, and a softness that is not a
        // number. The circle must still be drawn despite its bad softness.
        RasterImage img = Draw(
            8,
            8,
            Shape.RoundedRect(new Rect(0, 0, 0, 5), 2, Red),
            Shape.Polygon([new Vector2(1, 1), new Vector2(2, 2)], Red),
            Shape.Ellipse(new Rect(50, 50, 4, 4), Red),
            Shape.Circle(new Vector2(4, 4), 3, Blue) with { Softness = float.NaN });
        Assert.Equal(255, img.GetPixel(4, 4).A);

        // A zero or negative size with an unusable scale still yields a one-pixel image, so
        // callers never get an empty one.
        RasterImage none = SpriteRasterizer.Rasterize(new SpriteDef("empty", 0, -3, []), float.NaN);
        Assert.Equal((1, 1), (none.Width, none.Height));
    }

    /// <summary>
    /// Widens the bytes to int so the tuples compare directly with integer literals.
    /// </summary>
    private static (int, int, int, int) Bytes((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
