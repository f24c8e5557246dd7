/*
 * Checks the pole grid for the ring game: BottleLayout gives rows, columns, scale and whether all
 * poles fit, and UtilsBall.GetBottlePos gives one pole's position. The layout is read from the
 * pole count and capacity alone, with no host or scene.
 */
using System.Numerics;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class BottleLayoutTests
{
    [Theory]
    [InlineData(3, 7, 1, 3, 1.1f)]
    [InlineData(5, 4, 1, 5, 1.0f)]
    [InlineData(7, 4, 2, 4, 1.1f)]
    [InlineData(7, 7, 2, 4, 0.7f)]
    [InlineData(6, 6, 2, 3, 1.0f)]
    [InlineData(8, 5, 2, 4, 1.1f)]
    [InlineData(10, 4, 2, 5, 1.0f)]
    [InlineData(12, 7, 3, 4, 1.0f)]
    [InlineData(16, 4, 3, 6, 0.85f)]
    [InlineData(18, 5, 3, 6, 0.85f)]
    [InlineData(19, 7, 2, 5, 0.7f)]
    public void TheGridFollowsThePoleCountAndTallPolesShrinkTwoRowGrids(int poles, int capacity, int rows, int cols, float scale)
    {
        var layout = new BottleLayout(poles, capacity);

        // The fit flag is computed from MAX_LAID_OUT, so it follows that constant, while the grid
        // figures are pinned literally.
        Assert.Equal((rows, cols, scale, poles <= BottleLayout.MAX_LAID_OUT), (layout.row, layout.col, layout.scale, layout.HoldsAll));
    }

    /// <summary>
    /// A short last row is centred by itself: with 7 poles, index 3 ends a row of four at x 300,
    /// and indexes 4 to 6 span -200 to 200.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -300f, -380f, -450f)]
    [InlineData(4, 3, 300f, -380f, -450f)]
    [InlineData(7, 3, 300f, -292.2f, -52.2f)]
    [InlineData(7, 4, -200f, -432.1f, -651.5f)]
    [InlineData(7, 6, 200f, -432.1f, -651.5f)]
    [InlineData(16, 15, 300f, -520f, -1040f)]
    [InlineData(20, 19, 400f, 0f, 0f)] // beyond the grid: the fourth row stands on the centre line
    public void PolePositionsCentreEachRow(int poles, int index, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), UtilsBall.GetBottlePos(4, index, poles));
}
