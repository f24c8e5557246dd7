using System.Numerics;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>Numbering, pages, looks and scroll targets of the paged level map.</summary>
public sealed class LevelMapMathTests
{
    private const float CONTENT = LevelMapMath.LEVEL_CONTENT_HEIGHT;

    // The visible height of a view on a 1080 x 1920 screen: 1920 - 300 - 340 - 40.
    private const float VIEW = 1240f;

    [Fact]
    public void PageZeroRunsInASnakeFromTheBottom()
    {
        int[] Row(int r) => Enumerable.Range(r * 5, 5).Select(pos => LevelMapMath.LevelAt(pos, 0)).ToArray();

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Row(0));
        Assert.Equal(new[] { 10, 9, 8, 7, 6 }, Row(1));
        Assert.Equal(new[] { 11, 12, 13, 14, 15 }, Row(2));
        Assert.Equal(new[] { 200, 199, 198, 197, 196 }, Row(39));
    }

    [Fact]
    public void EveryPageShowsEachOfItsLevelsOnceAndPositionOfFindsIt()
    {
        foreach (int page in new[] { 0, 1, 49, 50 })
        {
            int[] levels = Enumerable.Range(0, 200).Select(pos => LevelMapMath.LevelAt(pos, page)).ToArray();
            Assert.Equal(Enumerable.Range((200 * page) + 1, 200), levels.Order());
            for (int pos = 0; pos < 200; pos++)
            {
                Assert.Equal(pos, LevelMapMath.PositionOf(levels[pos]));
                Assert.Equal(page, LevelMapMath.PageOf(levels[pos]));
            }
        }
    }

    [Theory]
    //          level, page, cell, row from bottom, column from left, arrow turn
    [InlineData(1, 0, 0, 0, 0, 0f)]
    [InlineData(7, 0, 8, 1, 3, 180f)]
    [InlineData(200, 0, 195, 39, 0, 90f)]
    [InlineData(201, 1, 0, 0, 0, 0f)]
    [InlineData(10000, 49, 195, 39, 0, 90f)]
    [InlineData(10001, 50, 0, 0, 0, 0f)]
    public void LevelsLandOnTheirPageAndCell(int level, int page, int pos, int row, int col, float arrowTurn)
    {
        Assert.Equal(page, LevelMapMath.PageOf(level));
        Assert.Equal(pos, LevelMapMath.PositionOf(level));
        Assert.Equal(row, pos / LevelMapMath.COL_COUNT);
        Assert.Equal(col, pos % LevelMapMath.COL_COUNT);
        Assert.Equal(level, LevelMapMath.LevelAt(pos, page));
        Assert.Equal(arrowTurn, LevelMapMath.ArrowOf(level, pos).Rotation);
    }

    [Fact]
    public void ArrowsPointAlongTheSnakeAndUpAtEachRowEnd()
    {
        Assert.Equal(new ArrowPose(0f, new Vector2(105f, 0f)), LevelMapMath.ArrowOf(LevelMapMath.LevelAt(3, 0), 3));
        Assert.Equal(new ArrowPose(90f, new Vector2(0f, 115f)), LevelMapMath.ArrowOf(LevelMapMath.LevelAt(4, 0), 4));
        Assert.Equal(new ArrowPose(180f, new Vector2(-105f, 0f)), LevelMapMath.ArrowOf(LevelMapMath.LevelAt(6, 0), 6));

        // Level 10 ends the second row at its left edge, and its arrow points up there.
        Assert.Equal(new ArrowPose(90f, new Vector2(0f, 115f)), LevelMapMath.ArrowOf(LevelMapMath.LevelAt(5, 0), 5));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(10000, 50)]
    public void PageMenuListsWholePagesOnly(int totalLevels, int pages) => Assert.Equal(pages, LevelMapMath.PageCount(totalLevels));

    [Theory]
    [InlineData(0, "1-200")]
    [InlineData(1, "201-400")]
    [InlineData(49, "9801-10000")]
    public void PageEntriesShowTheirRange(int page, string text) => Assert.Equal(text, LevelMapMath.RangeText(page));

    [Theory]
    [InlineData(6, 7, LevelCellState.Done)]
    [InlineData(7, 7, LevelCellState.Current)]
    [InlineData(8, 7, LevelCellState.Locked)]
    [InlineData(10000, 10001, LevelCellState.Done)]
    public void CellsTellDoneCurrentAndLockedApart(int level, int current, LevelCellState state) =>
        Assert.Equal(state, LevelMapMath.CellStateOf(level, current));

    [Theory]
    [InlineData(0, 1, PageState.Playing)]
    [InlineData(1, 1, PageState.Locked)]
    [InlineData(0, 200, PageState.Playing)]
    [InlineData(0, 201, PageState.Done)]
    [InlineData(1, 201, PageState.Playing)]
    [InlineData(49, 10000, PageState.Playing)]
    [InlineData(49, 10001, PageState.Done)]
    public void PagesTellDonePlayingAndLockedApart(int page, int current, PageState state) =>
        Assert.Equal(state, LevelMapMath.PageStateOf(page, current));

    [Theory]
    // Rows near the bottom stop at the bottom; rows near the top stop at the top.
    [InlineData(1, 0f)]
    [InlineData(7, 0f)]
    [InlineData(200, 1f)]
    [InlineData(201, 0f)]
    [InlineData(10000, 1f)]
    [InlineData(10001, 0f)]
    // Row 20 (levels 101-105) is centred: 20 * 230 + 115 - 620 = 4095 of 7960.
    [InlineData(103, 4095f / 7960f)]
    public void LevelViewCentresTheCurrentRowWithinTheEnds(int current, float expected) =>
        Assert.Equal(expected, LevelMapMath.LevelScrollTarget(current, CONTENT, VIEW), 5);

    [Theory]
    // Page content of 50 entries: 11500 high, 10260 hidden. The first page sits at the top.
    [InlineData(1, 1f)]
    [InlineData(7, 1f)]
    [InlineData(200, 1f)]
    [InlineData(201, 1f)]
    // Page 25 centred from the top: 25 * 230 + 115 - 620 = 5245 down, so 5015 up from the bottom.
    [InlineData(5001, 5015f / 10260f)]
    [InlineData(10000, 0f)]
    [InlineData(10001, 0f)]
    public void PageMenuCentresTheCurrentPageWithinTheEnds(int current, float expected) =>
        Assert.Equal(expected, LevelMapMath.MenuScrollTarget(current, 50 * LevelMapMath.ITEM_HEIGHT, VIEW), 5);

    [Fact]
    public void ScrollTargetsOfContentThatFitsStayAtTheTop()
    {
        Assert.Equal(1f, LevelMapMath.LevelScrollTarget(7, 1000f, VIEW));
        Assert.Equal(1f, LevelMapMath.MenuScrollTarget(7, 0f, VIEW));
    }

    [Theory]
    // At the bottom the band is 0..1240 (rows 0-5); a row stays on while its centre is within one row
    // height of the band: row 5 (centre 1265) does, row 6 (centre 1495) does not.
    [InlineData(0f, 0, true)]
    [InlineData(0f, 5 * 5, true)]
    [InlineData(0f, 6 * 5, false)]
    [InlineData(1f, 39 * 5, true)]
    [InlineData(1f, 34 * 5, true)]
    [InlineData(1f, 33 * 5, false)]
    [InlineData(0.5f, 20 * 5, true)]
    [InlineData(0.5f, 0, false)]
    public void CullingKeepsTheVisibleRowsAndOneRowAround(float scroll, int pos, bool shown) =>
        Assert.Equal(shown, LevelMapMath.IsRowShown(pos, CONTENT, VIEW, scroll));
}
