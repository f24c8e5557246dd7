/*
 * Checks MergeResolver by laying a small board as text, dropping blocks on it and reading the
 * MergeTurn that comes back. BoardFixture.Lay builds the board, Drop marks the blocks as placed
 * before it resolves, and Bottom turns the changed board back into text in the same row order. Row
 * 0 is the bottom row, so the last string laid is row 0, and drops are written as row, column,
 * power.
 */
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The merge rule on small boards: groups, chains, paths and their trails, explosion and score.</summary>
public sealed class MergeResolverTests
{
    [Fact]
    public void APathOfThreeMergesIntoThePlacedBlockAlongOneTrail()
    {
        MergedBoard board = BoardFixture.Lay(".11...");
        MergeTurn turn = BoardFixture.Drop(board, (0, 0, 1));

        MergeStep step = Assert.Single(turn.Steps);
        Assert.Equal("2.....", BoardFixture.Bottom(board, 1));
        Assert.Equal(3, step.BlocksMerged);
        Assert.Equal(1 * 3 * 1, step.ScoreAdded);
        TailRoute trail = Assert.Single(step.Segments);
        Assert.Equal("From (0,2) To (0,0)", trail.ToString());
        Assert.Equal(MergeMoveDirection.MOVE_LEFT, trail.direction);
        Assert.Equal(2, trail.length);
        // A trail takes 0.3 s however many cells it crosses: this one spans two cells, while each
        // one-cell trail of the L-shaped path below costs the same.
        Assert.Equal(0.3f, step.TrailSeconds, 3);
        Assert.Equal(2, step.AbsorbedIds.Count);
    }

    [Theory]
    [InlineData(new[] { ".1....", }, 0, 0, 1, "11....")] // one equal neighbour: a placed block needs three
    [InlineData(new[] { ".2....", }, 0, 0, 1, "12....")] // another power does not count
    [InlineData(new[] { ".1....", "......", }, 0, 0, 1, ".1..../1.....")] // a diagonal is no neighbour
    public void NoGroupOfThreeMergesNothing(string[] rows, int row, int col, int power, string after)
    {
        MergedBoard board = BoardFixture.Lay(rows);
        MergeTurn turn = BoardFixture.Drop(board, (row, col, power));

        Assert.Empty(turn.Steps);
        Assert.Equal(0, turn.ScoreAdded);
        // Bottom is asked for as many rows as were laid, so the comparison covers the dropped
        // block as well as the untouched ones.
        Assert.Equal(after, BoardFixture.Bottom(board, rows.Length));
    }

    [Fact]
    public void AnUpgradedBlockChainsWithASingleEqualNeighbourAndScoresByPowerAndCombo()
    {
        MergedBoard board = BoardFixture.Lay(
            ".3....",
            "2.11..",
            "......");
        MergeTurn turn = BoardFixture.Drop(board, (1, 1, 1));

        // Each step scores old power times blocks merged times combo. The three 1s give 1*3*1 = 3,
        // the new 2 takes the 2 on its left for 2*2*2 = 8, and the new 3 takes the 3 above for
        // 3*2*3 = 18. The last two steps merge only two blocks, since an upgraded block needs a
        // single equal neighbour.
        Assert.Equal(new[] { 3, 2 * 2 * 2, 3 * 2 * 3 }, turn.Steps.Select(s => s.ScoreAdded));
        Assert.Equal(3, turn.Combo);
        Assert.Equal("....../.4..../......", BoardFixture.Bottom(board, 3));
        Assert.Null(turn.ComboWord);

        // The next turn needs three again.
        Assert.All(board.Blocks, b => Assert.Equal(MergeResolver.BASE_NEED, b.MergeAmountNeed));
    }

    [Fact]
    public void AnLShapedPathDrawsTwoTrailsOneAfterTheOther()
    {
        MergedBoard board = BoardFixture.Lay(
            ".1....",
            ".1....");
        MergeTurn turn = BoardFixture.Drop(board, (0, 0, 1));

        MergeStep step = Assert.Single(turn.Steps);
        Assert.Equal(new[] { "From (1,1) To (0,1)", "From (0,1) To (0,0)" }, step.Segments.Select(s => s.ToString()));
        // The second trail starts where the first ends, so it waits for one trail; two trails in a
        // row make the 0.6 s checked next.
        Assert.Equal(new[] { 0, 1 }, step.Segments.Select(s => s.waitLength));
        Assert.Equal(0.6f, step.TrailSeconds, 3);
    }

    [Fact]
    public void APieceOfPathSharedByTwoAbsorbedBlocksGetsOneTrailWithTheLongerWait()
    {
        MergedBoard board = BoardFixture.Lay(
            ".11...",
            ".1....",
            ".1....");
        MergeTurn turn = BoardFixture.Drop(board, (1, 0, 1));

        MergeStep step = Assert.Single(turn.Steps);
        Assert.Equal(5, step.BlocksMerged);
        // The blocks from (2,2) and (0,1) both pass from (1,1) to (1,0). Counted from (0,1) that
        // piece would wait for one trail, from (2,2) for two; it is listed once with the 2, so it
        // does not start before the longer path arrives. Three trails in sequence give 0.9 s.
        Assert.Equal(
            new[] { "From (2,2) To (2,1)@0", "From (2,1) To (1,1)@1", "From (1,1) To (1,0)@2", "From (0,1) To (1,1)@0" },
            step.Segments.Select(s => s + "@" + s.waitLength));
        Assert.Equal(0.9f, step.TrailSeconds, 3);
        Assert.Equal("....../2...../......", BoardFixture.Bottom(board, 3));
    }

    [Fact]
    public void ReachingTheTopPowerExplodesTheThreeByThreeAroundAndScoresFiftyPerCombo()
    {
        MergedBoard board = BoardFixture.Lay(
            "33.5..",
            "a3.5..",
            ".99.5.");
        MergeTurn turn = BoardFixture.Drop(board, (0, 0, 9));

        // The three 9s make a 10 at (0,0), which then needs just the one 10 above it at (1,0).
        // That second merge is the explosion, at combo 2, so its score is twice EXPLOSION_SCORE.
        Assert.Equal(2, turn.Steps.Count);
        Assert.False(turn.Steps[0].Exploded);
        Assert.Equal(9 * 3 * 1, turn.Steps[0].ScoreAdded);
        MergeStep boom = turn.Steps[1];
        Assert.True(boom.Exploded);
        Assert.Equal(2 * MergeResolver.EXPLOSION_SCORE, boom.ScoreAdded);

        // The origin and the 3 beside it go; what lies two cells away stays.
        Assert.Equal(2, boom.ExplodedIds.Count);
        Assert.Equal("33.5../...5../....5.", BoardFixture.Bottom(board, 3));
    }

    [Fact]
    public void ADominoWhoseLowBlockClimbsToTheHighOneAbsorbsIt()
    {
        MergedBoard board = BoardFixture.Lay(
            "1.....",
            "1.....",
            "......");
        MergeTurn turn = BoardFixture.Drop(board, (0, 0, 1), (0, 1, 2));

        // The 1 at (0,0) takes the two 1s above it and becomes a 2, which equals the other half of
        // the domino at (0,1) and absorbs it. The result stays at (0,0), the cell of the block
        // that climbed.
        Assert.Equal(2, turn.Steps.Count);
        Assert.Equal("....../....../3.....", BoardFixture.Bottom(board, 3));
        Assert.Equal(2, turn.Combo);
    }

    [Fact]
    public void TheLowestPlacedPowerIsTestedFirst()
    {
        // The 2 alone would merge its pair first; the 1 goes first and its 2 then takes the pair too.
        MergedBoard board = BoardFixture.Lay(
            "......",
            "...22.",
            "11....");
        MergeTurn turn = BoardFixture.Drop(board, (1, 2, 2), (0, 2, 1));

        // The 2 is listed first in the drop, so this order comes from the powers and not from the
        // list. The 1 becomes a 2 at (0,2) and then absorbs the placed 2 and its pair, leaving one
        // 3 instead of a 3 and a 2.
        Assert.Equal(new[] { 1, 2 }, turn.Steps.Select(s => s.OldPower));
        Assert.Equal("....../....../..3...", BoardFixture.Bottom(board, 3));
    }

    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "Incredible!")]
    [InlineData(6, "Incredible!")]
    [InlineData(7, "")]
    public void TheComboWordShowsFromFourUpgrades(int combo, string? word) => Assert.Equal(word, MergeResolver.ComboWord(combo));

    [Fact]
    public void AClimbOfFourUpgradesEarnsTheWord()
    {
        MergedBoard board = BoardFixture.Lay(
            ".4....",
            "2.11..",
            ".3....");
        MergeTurn turn = BoardFixture.Drop(board, (1, 1, 1));

        // The centre block climbs 1 to 2 on its row, then takes the 2 on its left, the 3 below and
        // the 4 above, ending as a 5 after four upgrades.
        Assert.Equal(4, turn.Combo);
        Assert.Equal("Incredible!", turn.ComboWord);
    }
}
