/*
 * Checks the pure rules of the block puzzle by calling them directly with tables of inputs and
 * expected results, without opening a scene. The rows sit on the edges where an answer changes,
 * such as the half pitch of a cell, the tenth unit of a move or the exact score of a milestone.
 * Only the snap test needs a board, which it builds afresh for each row.
 */
using System.Numerics;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The small rules: the snap of a held shape, tap against drag, the end-of-turn decision, knock prices, milestones.</summary>
public sealed class RuleTests
{
    /// <summary>
    /// The pitch between cells is 105 units, so an offset of 52.4 still belongs to the cell and
    /// 52.5 belongs to none. Null stands for a refused snap.
    /// </summary>
    public static TheoryData<string, Vector2, string?> Snaps => new()
    {
        // A horizontal domino over an empty board, its first block at a board position; the cells it takes.
        { "on a cell centre", Utils1010.GetBlockPos(4, 4), "4,4;4,5" },
        { "just inside the half pitch", Utils1010.GetBlockPos(4, 4) + new Vector2(52.4f, -52.4f), "4,4;4,5" },
        { "at the half pitch: no cell", Utils1010.GetBlockPos(4, 4) + new Vector2(52.5f, 0f), null },
        { "hanging over the right edge", Utils1010.GetBlockPos(2, 9), null },
        { "first block over a filled cell", Utils1010.GetBlockPos(0, 0), null },
        { "second block over a filled cell", Utils1010.GetBlockPos(0, 2), null },
        { "off the board", new Vector2(0f, 700f), null },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void AHeldShapeLandsOnlyWhereEveryBlockFindsAnEmptyCell(string name, Vector2 reference, string? cells)
    {
        var board = new Board1010();
        // These two filled cells serve the rows above: a domino starting at (0,0) is blocked by
        // its first block, and one starting at (0,2) by its second, which needs (0,3).
        board.Place(0, 0, 1);
        board.Place(0, 3, 1);
        var result = new List<Coords>();
        bool ok = SnapRule1010.Match(board, reference, new List<Coords> { new(0, 0), new(0, 1) }, result);
        Assert.True(ok == (cells != null), name);
        // On a refusal the result list must stay empty as well, so a first block that fitted may
        // not be left in it.
        Assert.Equal(cells ?? string.Empty, string.Join(";", result));
    }

    /// <summary>
    /// The length of the move decides, not its larger axis: (6, 8) is exactly 10 long and counts as
    /// a drag though neither part reaches 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(9.9f, 0f, false)]
    [InlineData(6f, 8f, true)]
    [InlineData(0f, -10f, true)]
    public void AMoveOfTenUnitsOrMoreIsADragAndLessIsATap(float x, float y, bool drag) =>
        Assert.Equal(drag, SnapRule1010.IsDrag(new Vector2(x, y)));

    /// <summary>
    /// The rows fix the order of the questions. A shape that fits wins over an open bonus, the
    /// bonus wins over spent knocks or an open offer, and only then do three used knocks give up,
    /// an open offer do nothing, or a new offer appear.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, false, GameOverStep.CONTINUE)]
    [InlineData(false, true, 0, false, GameOverStep.WAIT_FOR_BONUS)]
    [InlineData(false, true, 3, true, GameOverStep.WAIT_FOR_BONUS)]
    [InlineData(false, false, 3, false, GameOverStep.GIVE_UP)]
    [InlineData(false, false, 2, false, GameOverStep.OFFER_KNOCK)]
    [InlineData(false, false, 0, true, GameOverStep.NOTHING)]
    public void TheEndOfATurnWaitsForTheBonusThenOffersAKnockWhileKnocksRemain(bool fits, bool bonusOpen, int knocksUsed, bool knockOpen, GameOverStep step) =>
        Assert.Equal(step, GameOverRule.Decide(fits, bonusOpen, knocksUsed, knockOpen));

    /// <summary>
    /// Each knock used adds 40 to the price and takes one from the three allowed, so after two the
    /// price is 100 + 2 * 40 = 180 with one left.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3)]
    [InlineData(1, 140, 2)]
    [InlineData(2, 180, 1)]
    public void KnocksCost100Then140Then180(int used, int price, int left)
    {
        Assert.Equal(price, Utils1010.KnockPrice(used));
        Assert.Equal(left, Utils1010.KnocksLeft(used));
    }

    /// <summary>
    /// Milestones lie at multiples of 2500. Reaching one exactly counts (4990 to 5000), starting on
    /// it does not count again (5000 to 7499), and a step over two, 2400 to 5100, gives only the
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(2490, 2510, 2500)]
    [InlineData(2510, 2590, 0)]
    [InlineData(4990, 5000, 5000)]
    [InlineData(5000, 7499, 0)]
    [InlineData(2400, 5100, 5000)]
    public void AScoreStepOpensTheMilestoneItCrossedAndOnlyOneForASingleStep(int from, int to, int milestone) =>
        Assert.Equal(milestone, Utils1010.PassedMilestone(from, to));

    /// <summary>
    /// The free bonus is 5 plus 5 for each 2500 points: 12500 is five steps, so 30. Eight times
    /// that would be 240, which the limit cuts to 200.
    /// </summary>
    [Theory]
    [InlineData(2500, 10, 80)]
    [InlineData(5000, 15, 120)]
    [InlineData(10000, 25, 200)]
    [InlineData(12500, 30, 200)]
    public void AMilestonePaysFiveMorePerStepAndEightTimesAfterAVideoAtMost200(int milestone, int free, int video)
    {
        Assert.Equal(free, Utils1010.MilestoneBonus(milestone));
        Assert.Equal(video, Utils1010.MilestoneVideoBonus(milestone));
    }

    /// <summary>
    /// Below 100 points the reward is 5, yet 250 points give only 2, so the 5 is not a minimum for
    /// higher scores. At the top, 25000 points would be 250 coins but stop at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(99, 5)]
    [InlineData(250, 2)]
    [InlineData(9999, 99)]
    [InlineData(25000, 100)]
    public void TheGameOverRewardIsACoinPerHundredPoints(int score, int coins) =>
        Assert.Equal(coins, Utils1010.GameOverCoins(score));

    [Fact]
    public void TheBoardGeometryIsCentredAndNamesAreUnpadded()
    {
        // Ten cells at a pitch of 105 centred on zero run from -472.5 to 472.5. Column 8 is at
        // -472.5 + 8 * 105 = 367.5, and y grows with the row.
        Assert.Equal(new Vector2(-472.5f, -472.5f), Utils1010.GetBlockPos(0, 0));
        Assert.Equal(new Vector2(367.5f, -262.5f), Utils1010.GetBlockPos(2, 8));
        Assert.Equal(new Vector2(330f, 0f), Utils1010.GetShapeByIndex(2));
        Assert.False(Utils1010.IsGridValid(-1, 3));
        Assert.False(Utils1010.IsGridValid(3, 10));
        Assert.Equal("0_9", Game1010Controller.GetGridName(0, 9));
        // A column line lists its cells from row 0 to row 9 with the column fixed.
        Assert.Equal(new[] { new Coords(0, 7), new Coords(9, 7) }, new[] { new LineOfBoard(LineDirection.LINE_COL, 7).lineCoords[0], new LineOfBoard(LineDirection.LINE_COL, 7).lineCoords[9] });
    }
}
