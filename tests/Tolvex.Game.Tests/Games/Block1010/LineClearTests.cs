/*
 * Checks the clear planner and the board model directly, without a scene. Lay turns text rows into
 * a board that already holds the dropped cells, Cells lists those cells, and CrushPlan1010.Plan
 * works out from both which lines are full and how far each cleared block is from a source. A
 * block has one effect for each distinct distance, and an effect pays 10 points per full line. The
 * tests compare line counts, distances and points with values worked out by hand.
 */
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>What one drop clears and scores: its full lines, the crush sources, the distances and the points.</summary>
public sealed class LineClearTests
{
    /// <summary>
    /// Points are effects x 10 x lines. Crossing lines share a block, so they clear 10 + 10 - 1 =
    /// 19 blocks, at 20 points each 380. The square clears 30 + 30 - 9 = 51 blocks but has 53
    /// effects, because some blocks count at two distances. Fewer than ten row strings leave the
    /// lower rows empty.
    /// </summary>
    public static TheoryData<string, string[], string, int, int, int> Drops => new()
    {
        // name, board rows from the top ('#' a block, 'o' a cell of the drop), dropped cells in order, lines, effects, points
        { "no line", Rows("#########.", "o........."), "0,0", 0, 0, 0 },
        { "one row", Rows("########oo"), "9,8;9,9", 1, 10, 100 },
        { "two rows", Rows("o#########", "o#########"), "9,0;8,0", 2, 20, 400 },
        { "crossing", Rows(Enumerable.Range(0, 10).Select(r => r == 0 ? "o#########" : "#.........").ToArray()), "9,0", 2, 19, 380 },
        { "3 x 3 square: six lines", SquareBoard(), "0,0;0,1;0,2;1,0;1,1;1,2;2,0;2,1;2,2", 6, 53, 53 * 60 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADropScoresTenTimesItsLinesForEveryDistinctDistanceOfEveryClearedBlock(string name, string[] rows, string dropped, int lines, int effects, int points)
    {
        Board1010 board = Lay(rows);
        CrushPlan1010 plan = CrushPlan1010.Plan(board, Cells(dropped));
        Assert.True(lines == plan.Combo, name);
        Assert.Equal(effects, plan.EffectCount);
        Assert.Equal(points, plan.TotalPoints);
        if (lines > 0)
        {
            Assert.Equal(10 * lines, plan.PointsPerEffect);
        }
    }

    /// <summary>
    /// The distance is the number of columns from the drop at column 8: column 0 gets 8, column 8
    /// gets 0 and column 9 gets 1. The cell at (9,9) was filled separately and is not named as
    /// dropped, so it is no source.
    /// </summary>
    [Fact]
    public void TheWaveRunsOutwardsFromTheDroppedCellOfTheRow()
    {
        Board1010 board = Lay(Rows("########o."));
        board.Place(9, 9, 1);
        CrushPlan1010 plan = CrushPlan1010.Plan(board, Cells("9,8"));
        Assert.Equal(new[] { 8, 7, 6, 5, 4, 3, 2, 1, 0, 1 }, Enumerable.Range(0, 10).Select(c => plan.DistancesAt(9, c)![0]));
    }

    [Fact]
    public void ABlockOfTwoFullLinesKeepsOneDistanceWhenBothAgreeAndTwoOtherwise()
    {
        // Rows 8 and 9 full and column 0 full; the drop is (9,0) and (8,0).
        string[] rows = Enumerable.Range(0, 10).Select(r => r switch { 0 => "o#########", 1 => "o#########", _ => "#........." }).ToArray();
        CrushPlan1010 plan = CrushPlan1010.Plan(Lay(rows), Cells("9,0;8,0"));
        Assert.Equal(3, plan.Combo);
        Assert.Equal(new[] { 0 }, plan.DistancesAt(9, 0));
        Assert.Equal(new[] { 0 }, plan.DistancesAt(8, 0));
        // Column 0 is measured from (8,0), the nearer of its two dropped cells: 1 to (7,0), and 8
        // to (0,0) further down.
        Assert.Equal(new[] { 1 }, plan.DistancesAt(7, 0));
        Assert.Equal(new[] { 1 }, plan.DistancesAt(9, 1));

        // In the 3 x 3 square, (1,2) is 2 along its row and 1 along its column: two effects.
        CrushPlan1010 square = CrushPlan1010.Plan(Lay(SquareBoard()), Cells("0,0;0,1;0,2;1,0;1,1;1,2;2,0;2,1;2,2"));
        Assert.Equal(new[] { 1, 2 }, square.DistancesAt(1, 2));
        // Both lines through (1,1) give distance 1, so it counts once.
        Assert.Equal(new[] { 1 }, square.DistancesAt(1, 1));
        Assert.Equal(new[] { 8 }, plan.DistancesAt(0, 0));
    }

    /// <summary>
    /// The callback reports (9,0) as a block whose earlier clear is still running. The wave then
    /// starts from both ends of the row and the nearer source wins: (9,4) is 4 from column 0 and 5
    /// from column 9, so it gets 4.
    /// </summary>
    [Fact]
    public void ABlockOfAnEarlierClearStillOnTheBoardCountsAsAFullCellAndAsASource()
    {
        Board1010 board = Lay(Rows("#########o"));
        board.MarkCrushed(9, 0);
        CrushPlan1010 plan = CrushPlan1010.Plan(board, Cells("9,9"), (r, c) => r == 9 && c == 0);
        Assert.Equal(1, plan.Combo);
        Assert.Equal(new[] { 4 }, plan.DistancesAt(9, 4));
        Assert.Equal(new[] { 1 }, plan.DistancesAt(9, 1));
        Assert.Equal(new[] { 1 }, plan.DistancesAt(9, 8));
    }

    [Fact]
    public void TheBoardModelTellsFullLinesFitsAndTheCellsLeft()
    {
        Board1010 board = Lay(Rows("#########."));
        Assert.False(board.IsLineFilled(new LineOfBoard(LineDirection.LINE_ROW, 9)));
        Assert.True(board.HasSolutionForShape(Shape1010Utils.GetShapeInfo(1)));
        board.Place(9, 9, 2);
        board.MarkCrushed(9, 9);
        Assert.True(board.IsLineFilled(new LineOfBoard(LineDirection.LINE_ROW, 9)));
        Assert.True(board.HasCrushed);
        // A crushed block still occupies its cell until Remove, so nothing can be placed there.
        // Remove also ends the crushed state and leaves the other nine blocks.
        Assert.False(board.Place(9, 9, 3));
        board.Remove(9, 9);
        Assert.False(board.HasCrushed);
        Assert.Equal(9, board.FilledCount);
    }

    private static string[] Rows(params string[] top) => top;

    /// <summary>
    /// Rows 0 to 2 and columns 0 to 2 are full once the 3 x 3 drop in the corner is counted, and
    /// the rest is empty.
    /// </summary>
    private static string[] SquareBoard()
    {
        var rows = new string[10];
        for (int i = 0; i < 10; i++)
        {
            int row = 9 - i;
            rows[i] = row <= 2 ? "ooo#######" : "###.......";
        }

        return rows;
    }

    /// <summary>
    /// The first string is row 9, as on screen. Both '#' and 'o' become blocks, because the plan is
    /// made for a board on which the drop already lies.
    /// </summary>
    private static Board1010 Lay(string[] rowsTopFirst)
    {
        var board = new Board1010();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                if (rowsTopFirst[i][col] is '#' or 'o')
                {
                    board.Place(9 - i, col, 0);
                }
            }
        }

        return board;
    }

    /// <summary>
    /// Reads "row,col" pairs parted by semicolons and keeps their order; text that is not a number
    /// throws.
    /// </summary>
    private static List<Coords> Cells(string text) =>
        text.Split(';').Select(p => p.Split(',')).Select(p => new Coords(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
}
