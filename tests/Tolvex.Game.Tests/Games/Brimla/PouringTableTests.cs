/*
 * Checks the constant tables behind a pour and the geometry that draws the water, without opening
 * a scene. The first tests pin values: side of approach, angles, durations, pivots, grid and
 * colours. The later ones take BottleGeometry through the shapes and tie it to the tables: the
 * surface at a tilt must enclose the right volume, and the water must reach the lip near the angle
 * WaterConfig lists. Changing a shape's outline or its angles alone can therefore break them.
 */
using System.Numerics;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>The pour's tables: side of approach, tilt angles, durations, shapes, grid and colours; and the water's volume at a tilt.</summary>
public sealed class PouringTableTests
{
    /// <summary>
    /// A source left of its target comes from the left, as -105 to 105 does. A target at -315 takes
    /// it from the right even from -525, and one at 315 from the left even from 525. With both at
    /// the same x, -100 gives the right and 0 the left.
    /// </summary>
    [Theory]
    [InlineData(-210f, -420f, PouringDirection.FROM_RIGHT)]
    [InlineData(-525f, -315f, PouringDirection.FROM_RIGHT)]
    [InlineData(315f, 525f, PouringDirection.FROM_LEFT)]
    [InlineData(-105f, 105f, PouringDirection.FROM_LEFT)]
    [InlineData(105f, -105f, PouringDirection.FROM_RIGHT)]
    [InlineData(525f, 315f, PouringDirection.FROM_LEFT)]
    [InlineData(-100f, -100f, PouringDirection.FROM_RIGHT)]
    [InlineData(0f, 0f, PouringDirection.FROM_LEFT)]
    [InlineData(-400f, -250f, PouringDirection.FROM_RIGHT)]
    [InlineData(400f, 250f, PouringDirection.FROM_LEFT)]
    public void TheSourceComesFromItsOwnSideUnlessTheTargetIsNearAnEdge(float sx, float tx, PouringDirection expected) =>
        Assert.Equal(expected, GameWaterController.PouringDirectionFor(sx, tx));

    /// <summary>
    /// The less a tube holds, the further it must tilt: shape 1 needs 24.6 degrees with four units
    /// and 77.8 with two. Coming from the right turns the other way, so the sign flips.
    /// </summary>
    [Theory]
    [InlineData(1, 4, PouringDirection.FROM_LEFT, -24.6f)]
    [InlineData(1, 2, PouringDirection.FROM_LEFT, -77.8f)]
    [InlineData(1, 4, PouringDirection.FROM_RIGHT, 24.6f)]
    [InlineData(1, 0, PouringDirection.FROM_RIGHT, 90f)]
    [InlineData(3, 1, PouringDirection.FROM_LEFT, -85.1f)]
    [InlineData(6, 0, PouringDirection.FROM_RIGHT, 98.7f)]
    [InlineData(7, 3, PouringDirection.FROM_RIGHT, 68.1f)]
    public void TheTiltDependsOnTheUnitsHeldAndTheSide(int bid, int height, PouringDirection direction, float angle) =>
        Assert.Equal(angle, WaterConfig.GetStartPouringAngle(bid, height, direction), 3);

    /// <summary>
    /// One unit takes 0.7 s and each further one 0.35 s, so four take 1.75 s. Heights outside 1 to
    /// 4 get the time of one unit.
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 1.05f)]
    [InlineData(3, 1.4f)]
    [InlineData(4, 1.75f)]
    [InlineData(0, 0.7f)]
    [InlineData(9, 0.7f)]
    public void APourOfMoreUnitsTakesLonger(int height, float seconds) =>
        Assert.Equal(seconds, WaterConfig.GetPouringDuring(height), 4);

    [Fact]
    public void PivotsMirrorForTheOtherSideAndUnknownShapesUseTheFirst()
    {
        Assert.Equal(new Vector2(0.956f, 0.869f), WaterConfig.GetTubePivot(1, PouringDirection.FROM_LEFT));
        // Mirrored about the tube's middle: 0.956 of the width becomes 0.044.
        Assert.Equal(1f - 0.956f, WaterConfig.GetTubePivot(1, PouringDirection.FROM_RIGHT).X, 5);
        Assert.Equal(1, WaterConfig.GetBottleConfig(7).bottleId);
        Assert.Equal(83f, WaterConfig.GetBottleConfig(6).waterHeight);
        Assert.Equal(string.Empty, WaterConfig.GetSolutionVideoUrl(15));
    }

    /// <summary>
    /// Five tubes fit in one row and six start a second. At 12 tubes a capacity of 7 shrinks the
    /// grid further than one of 4, to 0.7 instead of 0.8. A count of 17 gets 2 by 5 at full scale.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1, 5, 1f)]
    [InlineData(6, 5, 2, 3, 0.85f)]
    [InlineData(12, 4, 2, 6, 0.8f)]
    [InlineData(12, 7, 2, 6, 0.7f)]
    [InlineData(15, 4, 2, 8, 0.65f)]
    [InlineData(17, 4, 2, 5, 1f)]
    public void TheGridTakesItsRowsAndScaleFromTheTubeCount(int tubes, int capacity, int rows, int cols, float scale)
    {
        var grid = new BottleLayout(tubes, capacity);
        Assert.Equal((rows, cols), (grid.row, grid.col));
        Assert.Equal(scale, grid.scale, 4);
    }

    [Fact]
    public void SevenTubesStandFourOverThree()
    {
        // Columns are 210 apart and each row is centred by itself: four tubes start at -315, the
        // three below at -210.
        float[] xs = Enumerable.Range(0, 7).Select(i => UtilsWater.GetBottlePos(1, 4, i, 7).X).ToArray();
        Assert.Equal(new[] { -315f, -105f, 105f, 315f, -210f, 0f, 210f }, xs);
        Assert.Equal(290f, UtilsWater.GetBottlePos(1, 4, 0, 7).Y);
        Assert.Equal(-290f, UtilsWater.GetBottlePos(1, 4, 6, 7).Y);
        // Up to five tubes make a single row, which stands at height 0 instead of 290 above or
        // below.
        Assert.Equal(0f, UtilsWater.GetBottlePos(1, 4, 2, 5).Y);
    }

    /// <summary>
    /// Ids 0 and 14 lie just outside the coloured range and give white.
    /// </summary>
    [Theory]
    [InlineData(1, 0xFCEA2B)]
    [InlineData(13, 0xB399C8)]
    [InlineData(14, 0xFFFFFF)]
    [InlineData(0, 0xFFFFFF)]
    public void WaterColoursComeFromTheFirstList(int id, int rgb) =>
        Assert.Equal(Tolvex.Game.Shell.Utils.Hex2RgbColor(rgb, 1f), WaterThemeConfig.GetWaterColor(1, id));

    public static TheoryData<int> AllShapes => new(Enumerable.Range(1, WaterArt.SHAPE_COUNT));

    /// <summary>
    /// Pairs every shape with upright, a slight left tilt, a strong right tilt and lying on its
    /// side.
    /// </summary>
    public static TheoryData<int, float> ShapesAndTilts()
    {
        var data = new TheoryData<int, float>();
        for (int id = 1; id <= WaterArt.SHAPE_COUNT; id++)
        {
            foreach (float degrees in new[] { 0f, -24.6f, 68.1f, -90f })
            {
                data.Add(id, degrees);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndTilts))]
    public void AtAnyTiltTheSurfaceHoldsTheVolumeBelowIt(int bottleId, float degrees)
    {
        BottleGeometry shape = BottleGeometry.For(bottleId);
        // The tube stays still in these sums and the up direction turns instead, so heights are
        // dot products with this vector.
        Vector2 up = BottleGeometry.UpFor(degrees);
        // Allocated once outside the loops, since stack memory is not released until the method
        // returns; each call to Band overwrites it.
        Span<Vector2> band = stackalloc Vector2[BottleGeometry.MAX_POINTS];
        foreach (float level in new[] { -0.5f, 0f, 1f, 2.5f, 4f })
        {
            float volume = shape.VolumeOf(level);
            float surface = shape.SurfaceOf(volume, up);
            float area = 0f;
            for (int part = 0; part < shape.PartCount; part++)
            {
                // The lowest float leaves the band open below, so it covers all of the part under
                // the surface.
                int n = shape.Band(part, up, float.MinValue, surface, band);
                area += BottleGeometry.Area(band[..n]);
                foreach (Vector2 p in band[..n])
                {
                    Assert.True(Vector2.Dot(p, up) <= surface + 0.01f);
                }
            }

            // The volume is an area in this flat model: summed over the parts, it must match
            // within one percent.
            Assert.Equal(volume, area, volume * 0.01f);
            // The direct route from level to surface must agree with the one through the volume.
            Assert.Equal(surface, shape.SurfaceOfLevel(level, up), 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void AFullUprightTubeSpillsOnlyOnceTiltedToItsFirstAngle(int bottleId)
    {
        BottleGeometry shape = BottleGeometry.For(bottleId);
        Vector2 lip = shape.Mouth;
        float full = shape.VolumeOf(4f);
        // Upright, a full tube keeps its water more than 20 units below the lip, so it cannot
        // spill before it tilts.
        Assert.True(shape.SurfaceOf(full, Vector2.UnitY) < lip.Y - 20f);
        Vector2 up = BottleGeometry.UpFor(WaterConfig.GetStartPouringAngle(bottleId, 4, PouringDirection.FROM_LEFT));
        // At the four-unit start angle the surface stands level with the lip, within 3 units along
        // the tilted up direction.
        Assert.Equal(Vector2.Dot(lip, up), shape.SurfaceOf(full, up), 3f);
    }

    /// <summary>
    /// Every shape's water reaches its lip close to the start angle of its table for each amount it can hold,
    /// and its lip is where the tube pivots to pour.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllShapes))]
    public void EachShapesWaterReachesItsLipNearItsStartAngles(int bottleId)
    {
        BottleGeometry shape = BottleGeometry.For(bottleId);
        // Turns the pivot's fractions into an offset from the tube's centre: 0.956 becomes 0.456
        // of the width to the right. MaskOffset brings the lip into the same frame for the
        // comparison.
        Vector2 pivot = (WaterConfig.GetTubePivot(bottleId, PouringDirection.FROM_LEFT) - new Vector2(0.5f, 0.5f)) * new Vector2(WaterConfig.TUBE_WIDTH, WaterConfig.TUBE_HEIGHT);
        Assert.True(Vector2.Distance(pivot, shape.Mouth + shape.MaskOffset) < 10f, $"the lip stands {Vector2.Distance(pivot, shape.Mouth + shape.MaskOffset):0} from the pivot");
        for (int units = 1; units <= WaterConfig.MAX_HEIGHT; units++)
        {
            float volume = shape.VolumeOf(units);
            float lo = 0f;
            float hi = 130f;
            // Bisects for the tilt at which water meets the lip: lo is a tilt still below it, hi
            // one that reaches it. Thirty halvings of 130 degrees leave an error far smaller than
            // the 8 degrees allowed.
            for (int i = 0; i < 30; i++)
            {
                float mid = (lo + hi) / 2f;
                // Tilts for a pour from the left are negative, while the search runs on positive
                // degrees.
                Vector2 up = BottleGeometry.UpFor(-mid);
                if (shape.SurfaceOf(volume, up) < Vector2.Dot(shape.Mouth, up))
                {
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }

            // Negated to compare with the positive angle found by the search.
            float expected = -WaterConfig.GetStartPouringAngle(bottleId, units, PouringDirection.FROM_LEFT);
            Assert.InRange(lo, expected - 8f, expected + 8f);
        }
    }
}
