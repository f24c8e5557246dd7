/*
 * Tests the piece table and the tray draw without a scene, using seeded Random objects so that
 * each run repeats exactly. The frequency tests draw thousands of times and accept a band around
 * the expected count, wide enough for chance yet narrow enough to show a wrong ratio.
 */
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The piece table's turns, the tray's power draw and its seeded shuffle.</summary>
public sealed class MergedPieceTests
{
    [Fact]
    public void FourQuarterTurnsCycleTheDominoAndTheFirstCellFollows()
    {
        // The shape is replaced before it is recorded, so the lists begin with the result of the
        // first turn and the fourth entry is the starting id again.
        ShapeMergedInfo shape = ShapeMergedUtils.GetShapeInfo(11);
        var ids = new List<int>();
        var firstCells = new List<Coords>();
        for (int i = 0; i < 4; i++)
        {
            shape = ShapeMergedUtils.RotateClockwise(shape);
            ids.Add(shape.shapeID);
            firstCells.Add(shape.coordsList[0]);
        }

        Assert.Equal(new[] { 12, 13, 14, 11 }, ids);

        // The left block of a horizontal domino becomes the upper block.
        Assert.Equal(new Coords(1, 0), firstCells[0]);
        // A cell list that matches no known piece is an error, not a silent fallback to the single
        // block.
        Assert.Throws<InvalidOperationException>(() => ShapeMergedUtils.GetShapeByCoords(2, new List<Coords> { new(5, 5) }));
    }

    /// <summary>
    /// The middle is the average of the cells: for 11 they are (0,0) and (0,1), giving column 0.5,
    /// and turning to 12 moves the half to the row.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(11, 0f, 0.5f)]
    [InlineData(12, 0.5f, 0f)]
    [InlineData(99, 0f, 0f)] // unknown ids are the single block
    public void APieceIsCentredOnItsOwnOrigin(int sid, float middleRow, float middleCol)
    {
        ShapeMergedInfo shape = ShapeMergedUtils.GetShapeInfo(sid);
        Assert.Equal((middleRow, middleCol), ShapeMergedUtils.MiddleOf(shape));
    }

    /// <summary>
    /// The pool runs from 1 to the highest power on the board, but never below 1 and 2, so an empty
    /// board still offers both, and stops at 6 for the higher boards listed here.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2 })]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6 })]
    public void ThePoolFollowsTheHighestBlock(int maxOnBoard, int[] pool) =>
        Assert.Equal(pool, MergedPieceDraw.Pool(maxOnBoard, new Random(1)));

    [Fact]
    public void ASevenJoinsThePoolOneTimeInNineteenOnlyWhileSevenIsTheTop()
    {
        var random = new Random(5);
        // 19000 draws at one in nineteen give about 1000 sevens. With 8 as the highest block, none
        // may appear.
        int sevens = Enumerable.Range(0, 19000).Count(_ => MergedPieceDraw.Pool(7, random).Contains(7));
        Assert.InRange(sevens, 850, 1150);
        Assert.DoesNotContain(Enumerable.Range(0, 2000).SelectMany(_ => MergedPieceDraw.GenerateNumbers(2, 8, random)), p => p == 7);
    }

    [Fact]
    public void TheShuffleIsSeededFairAndGivesADominoTwoPowers()
    {
        Assert.Equal(Draws(new Random(42)), Draws(new Random(42)));

        // Every order of a pool of three comes about equally often.
        var random = new Random(9);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            string order = string.Join(",", MergedPieceDraw.GenerateNumbers(3, 3, random));
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Three powers have six orders, so 6000 draws give about 1000 of each.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        // Powers are dealt from a shuffled pool without repeats, so a domino's two halves differ
        // and cannot count as equal neighbours on landing.
        Assert.All(Enumerable.Range(0, 500).Select(_ => MergedPieceDraw.GenerateNumbers(2, 6, random)), d => Assert.NotEqual(d[0], d[1]));

        // Takes shape and powers in turn from one generator, so equal seeds must agree on the
        // whole sequence, not on the first draw only.
        static List<string> Draws(Random r) =>
            Enumerable.Range(0, 50).Select(_ => ShapeMergedUtils.GetRandomShape2Fill(r).shapeID + ":" + string.Join(",", MergedPieceDraw.GenerateNumbers(2, 5, r))).ToList();
    }

    [Fact]
    public void ADominoComesOneTimeInThreeInAnyOrientation()
    {
        var random = new Random(3);
        var ids = Enumerable.Range(0, 12000).Select(_ => ShapeMergedUtils.GetRandomShape2Fill(random).shapeID).ToList();
        // Two thirds of 12000 are 8000 single blocks; the other 4000 split over four orientations,
        // about 1000 each.
        Assert.InRange(ids.Count(id => id == 1), 7600, 8400);
        foreach (int id in new[] { 11, 12, 13, 14 })
        {
            Assert.InRange(ids.Count(i => i == id), 850, 1150);
        }
    }
}
