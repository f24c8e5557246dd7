using System.Globalization;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The resolution of a turn on small column fixtures: groups, keepers, chains, score and the counts kept.</summary>
public sealed class DropBoardTests
{
    /// <summary>A board from "row,col,power" triples separated by spaces.</summary>
    internal static DropBoard Lay(string triples)
    {
        var board = new DropBoard();
        foreach (string t in triples.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] n = t.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            board.Place(n[0], n[1], n[2]);
        }

        return board;
    }

    /// <summary>The board as "row,col,power" triples, sorted, for comparisons.</summary>
    internal static string Show(DropBoard board) =>
        string.Join(" ", board.Pieces.OrderBy(p => p.row).ThenBy(p => p.col).Select(p => $"{p.row},{p.col},{p.power}"));

    [Theory]
    // A pair: the played 2 lands on a 2, keeps the merge, falls into the gap and is 4.
    [InlineData("0,2,1", 2, 1, "0,2,2", 4, "2:1")]
    // A trio: landing between two equal blocks keeps the merge at power + 2.
    [InlineData("0,1,2 0,3,2", 2, 2, "0,2,4", 16, "4:1")]
    // An L: the single equal neighbour A (0,1) has two more, so A keeps the group of four: power + 3.
    [InlineData("0,1,3 0,0,3 1,1,3 0,3,5", 2, 3, "0,1,6 0,3,5", 64, "6:1")]
    // A chain: 2 on 2 makes 4, which falls onto a 4 and makes 8, which meets the 8 beside it and makes 16.
    [InlineData("0,0,3 0,1,2 1,1,1", 1, 1, "0,1,4", 4 + 8 + 16, "2:1 3:1 4:1")]
    // The tutorial's first two steps: 2 beside 2 makes 4; then 4 between two 4s makes 16.
    [InlineData("0,1,1 0,4,2", 2, 1, "0,2,2 0,4,2", 4, "2:1")]
    public void ATurnResolvesToTheExpectedBoardScoreAndCounts(string start, int col, int power, string end, int score, string stats)
    {
        DropBoard board = Lay(start);
        Assert.NotNull(board.Land(col, power));
        Assert.False(board.ResolveAll());

        Assert.Equal(string.Join(" ", end.Split(' ').OrderBy(t => t, StringComparer.Ordinal)), string.Join(" ", Show(board).Split(' ').OrderBy(t => t, StringComparer.Ordinal)));
        Assert.Equal(score, board.Score);
        Assert.Equal(stats, string.Join(" ", board.Stats.Select(kv => $"{kv.Key}:{kv.Value}")));
        Assert.True(board.IsSettled());
    }

    [Fact]
    public void TheTutorialSecondStepMakesSixteenKeptByThePlayedBlock()
    {
        DropBoard board = Lay("0,2,2 0,4,2");
        DropPiece played = board.Land(3, 2)!;
        DropStep step = board.Step();

        Assert.Equal(DropStepKind.Merged, step.Kind);
        Assert.Same(played, step.Merge.Keeper);
        Assert.Equal(4, step.Merge.NewPower);
        Assert.Equal(16, step.Merge.Score);
        Assert.Equal(2, step.Merge.Absorbed.Count);
    }

    [Fact]
    public void FiveEqualBlocksGoToTheHighestPriorityTheTestedBlockWinningTies()
    {
        DropBoard board = Lay("0,1,5 0,3,6 0,2,1 1,1,1 1,2,1 1,3,1 2,2,1");
        DropPiece centre = board.GetBlock(1, 2)!;
        List<DropPiece> group = board.GetMatchListBy2(centre);
        Assert.Equal(5, group.Count);
        DropBoard.ChooseKeeper(group);
        Assert.Same(centre, group[0]);

        DropPiece above = board.GetBlock(2, 2)!;
        above.SetPriority(CombinePriority.DROP_ON_CRUSH);
        group = board.GetMatchListBy2(centre);
        DropBoard.ChooseKeeper(group);
        Assert.Same(above, group[0]);
    }

    [Fact]
    public void APairGoesToTheHigherPriorityAndTheTestedBlockWinsTies()
    {
        // Two resting blocks: the tested one keeps it.
        DropBoard board = Lay("0,0,1 0,1,1");
        DropPiece left = board.GetBlock(0, 0)!;
        var group = board.GetMatchListBy2(left);
        DropBoard.ChooseKeeper(group);
        Assert.Same(left, group[0]);

        // The played block (DROP_BY_USER) beats a block moved by gravity, whichever is tested.
        DropPiece right = board.GetBlock(0, 1)!;
        right.SetPriority(CombinePriority.DROP_BY_USER);
        left.SetPriority(CombinePriority.DROP_ON_CRUSH);
        group = board.GetMatchListBy2(left);
        DropBoard.ChooseKeeper(group);
        Assert.Same(right, group[0]);

        // Priorities only rise.
        right.SetPriority(CombinePriority.STABLE);
        Assert.Equal(CombinePriority.DROP_BY_USER, right.priority);
    }

    [Fact]
    public void StepsAlternateGravityAndOneMergeTestAndTheLandedPairFallsAsKeeper()
    {
        DropBoard board = Lay("0,2,1");
        DropPiece played = board.Land(2, 1)!;
        Assert.Equal(1, played.row);

        DropStep merge = board.Step();
        Assert.Equal(DropStepKind.Merged, merge.Kind);
        Assert.Same(played, merge.Merge.Keeper);
        Assert.Equal(0.3f, merge.NextDelay);

        DropStep fall = board.Step();
        Assert.Equal(DropStepKind.Fell, fall.Kind);
        Assert.Equal(new DropFall(played, 1), Assert.Single(fall.Falls));
        Assert.Equal(0, played.row);
        Assert.Equal(CombinePriority.DROP_BY_USER, played.priority);
        Assert.Equal(0.25f, fall.NextDelay);

        // The keeper is queued twice (after its merge and after its fall); each test finds it alone.
        Assert.Equal(DropStepKind.Tested, board.Step().Kind);
        Assert.Equal(DropStepKind.Tested, board.Step().Kind);
        DropStep over = board.Step();
        Assert.Equal(DropStepKind.TurnOver, over.Kind);
        Assert.False(over.GameOver);
    }

    [Fact]
    public void TwoPairsMadeByOneFallMergeInTwoStepsAndAnAbsorbedBlockLeavesTheQueue()
    {
        // Two blocks float over a gap; each lands beside its equal.
        DropBoard board = Lay("1,1,1 2,1,3 0,0,6 1,0,3 0,2,1");
        DropStep fall = board.Step();
        Assert.Equal(DropStepKind.Fell, fall.Kind);
        Assert.Equal(2, fall.Falls.Count);
        var kinds = new List<DropStepKind>();
        board.ResolveAll(s => kinds.Add(s.Kind));
        Assert.Equal(new[] { DropStepKind.Merged, DropStepKind.Merged, DropStepKind.Tested, DropStepKind.Tested, DropStepKind.TurnOver }, kinds);
        Assert.Equal("0,0,6 0,1,2 1,1,4", Show(board));

        // Two equal blocks fall onto each other: the lower one, tested first, keeps it; the upper one is
        // no longer queued.
        DropBoard pair = Lay("1,1,1 2,1,1");
        pair.Step();
        DropStep merge = pair.Step();
        Assert.Equal(DropStepKind.Merged, merge.Kind);
        Assert.Equal(0, merge.Merge.Keeper.row);
        Assert.Same(merge.Merge.Keeper, Assert.Single(pair.Queue));
    }

    [Fact]
    public void ATurnEndsInAGameOverOnlyWithABlockStillInTheTopRow()
    {
        DropBoard full = Lay("0,0,1 1,0,2 2,0,3 3,0,4 4,0,5");
        full.Land(0, 6);
        Assert.True(full.ResolveAll());

        // The top-row block merges away: no game over.
        DropBoard saved = Lay("0,0,1 1,0,2 2,0,3 3,0,4 4,0,5");
        saved.Land(0, 5);
        Assert.False(saved.ResolveAll());
        Assert.Equal(4, saved.GetMaxRowOnBoard());
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("0,0,1", 0, 1)]
    [InlineData("0,0,1 1,0,1 2,0,2 3,0,1 4,0,2 5,0,1", 0, 6)]
    [InlineData("0,3,1 1,3,1", 3, 2)]
    public void TheLandingRowIsAboveTheHighestBlockOfTheColumn(string start, int col, int row)
    {
        Assert.Equal(row, Lay(start).GetTargetRowOfCol(col));
    }

    [Fact]
    public void AFullColumnTakesNoBlock()
    {
        DropBoard board = Lay("0,0,1 1,0,2 2,0,1 3,0,2 4,0,1 5,0,2");
        Assert.Null(board.Land(0, 3));
    }

    [Theory]
    [InlineData("0,0,9", 0, true, 9)]
    [InlineData("0,0,9", 9, false, 9)]
    [InlineData("0,0,8", 0, false, 8)]
    [InlineData("0,0,12 0,1,9", 11, true, 12)]
    public void ARoundStartOffersTheScoreBonusForANewHighestBlockFrom512(string start, int before, bool bonus, int max)
    {
        DropBoard board = Lay(start);
        board.MaxPowerOnBoard = before;
        DropRoundStart round = board.StartRound();
        Assert.Equal(bonus, round.ScoreBonus);
        Assert.Equal(max, board.MaxPowerOnBoard);
    }

    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "Good!")]
    [InlineData(6, "Nice!")]
    [InlineData(7, "WOW!")]
    [InlineData(10, "Incredible!")]
    public void LongTurnsArePraised(int combo, string? text) => Assert.Equal(text, DropBoard.ComboText(combo));

    [Fact]
    public void ARoundStartWithTheScoreBonusShowsNoPraiseAndResetsTheCount()
    {
        DropBoard board = Lay("0,0,8 0,2,7");
        board.Land(1, 7);
        board.ResolveAll();
        Assert.Equal(3, board.MergeCombo);
        DropRoundStart round = board.StartRound();
        Assert.True(round.ScoreBonus);
        Assert.Null(round.ComboText);
        Assert.Equal(1, board.MergeCombo);
        Assert.All(board.Pieces, p => Assert.Equal(CombinePriority.STABLE, p.priority));
    }

    [Fact]
    public void AReviveClearsRowsThreeToFiveAndKeepsTheRest()
    {
        DropBoard board = Lay("0,0,1 1,0,2 2,0,3 3,0,4 4,0,5 5,0,6 0,4,2 3,4,1");
        List<DropPiece> cleared = board.ClearTopRows();
        Assert.Equal(4, cleared.Count);
        Assert.Equal("0,0,1 0,4,2 1,0,2 2,0,3", Show(board));
        Assert.All(cleared, p => Assert.False(p.OnBoard));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 1, 0, 4, 2 }, true)]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 6, 1, 1 }, false)]
    [InlineData(new[] { 0, 5, 1 }, false)]
    [InlineData(new[] { 0, 1, 0 }, false)]
    [InlineData(new[] { 0, 1, 31 }, false)]
    [InlineData(new[] { 0, 1, 1, 0, 1, 2 }, false)]
    public void AStoredBoardMustBeWholeTriplesOfFreeCellsAndSanePowers(int[] triples, bool valid)
    {
        Assert.Equal(valid, DropBoard.IsValidSave(triples, out string? fault));
        Assert.Equal(valid, fault == null);
    }
}
