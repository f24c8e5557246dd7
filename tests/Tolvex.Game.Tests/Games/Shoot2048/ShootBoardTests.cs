/*
 * Tests the rules of ShootBoard without a scene, along with the pointer and flight arithmetic of
 * Shoot2048Utils. Boards are drawn as text by ShootFixtures, whose first line is row 6, the far
 * end that blocks hang from; pieces hold powers of two, so power 3 is an 8. A typical test lands a
 * shot with Land, lets ResolveAll run the merges and climbs, and compares the drawing, the score
 * or the undo piece. StartRound comes between shots, after the board has been resolved.
 */
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;
using static Tolvex.Game.Tests.Games.Shoot2048.ShootFixtures;

namespace Tolvex.Game.Tests.Games.Shoot2048;

public sealed class ShootBoardTests
{
    /// <summary>
    /// An empty row, so that expected drawings can list all seven rows as Draw returns them.
    /// </summary>
    private const string E = ". . . . .";

    [Theory]
    [InlineData(0, 6, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, -1, true)]
    [InlineData(3, 5, false)]
    [InlineData(-1, -1, false)]
    [InlineData(5, -1, false)]
    public void ALandingRowIsJustBelowTheStack(int col, int row, bool full)
    {
        // Column 0 is empty, so a shot reaches row 6; column 1 is filled down to row 1 and leaves
        // row 0; column 2 has no room and gives -1. Columns outside the board also give -1 but do
        // not count as full.
        ShootBoard b = Board(
            ". 2 4 8 .",
            ". 4 8 . .",
            ". 2 4 . .",
            ". 4 8 . .",
            ". 2 4 . .",
            ". 4 8 . .",
            ". . 4 . .");
        Assert.Equal(row, b.GetTargetRowOfCol(col));
        Assert.Equal(full, b.IsColFull(col));
    }

    /// <summary>
    /// Five columns of 170 span -425 to 425. A border belongs to the column on its right, so -255
    /// is already column 1, but the outer edge 425 still counts as column 4. Beyond either edge the
    /// result is -1.
    /// </summary>
    [Theory]
    [InlineData(-425f, 0)]
    [InlineData(-255.1f, 0)]
    [InlineData(-255f, 1)]
    [InlineData(0f, 2)]
    [InlineData(425f, 4)]
    [InlineData(425.5f, -1)]
    [InlineData(-425.5f, -1)]
    public void APointerXChoosesAColumn(float x, int col) => Assert.Equal(col, Shoot2048Utils.GetTouchCol(x));

    /// <summary>
    /// Rows are 170 high as well, from -595 to 595, and row numbers grow with y. Missing the board
    /// on one axis makes both coordinates -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3, 2)]
    [InlineData(-425f, -595f, 0, 0)]
    [InlineData(425f, 595f, 6, 4)]
    [InlineData(0f, 596f, -1, -1)]
    [InlineData(-426f, 0f, -1, -1)]
    public void ATapOnTheBoardFindsItsCell(float x, float y, int row, int col)
    {
        var c = Shoot2048Utils.GetTouchCoords(new System.Numerics.Vector2(x, y));
        Assert.Equal((row, col), (c.row, c.col));
    }

    /// <summary>
    /// The time is 0.03 times row plus one: row 2 gives 0.09, while row 3 would give 0.12 and is
    /// cut to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.03f)]
    [InlineData(1, 0.06f)]
    [InlineData(2, 0.09f)]
    [InlineData(3, 0.1f)]
    [InlineData(6, 0.1f)]
    public void AShotFliesThreeHundredthsPerRowAtMostATenth(int row, float seconds) =>
        Assert.Equal(seconds, Shoot2048Utils.GetFlightSeconds(row), 4);

    /// <summary>
    /// Each entry holds a name, the board before, the shot's column, the board after and the score.
    /// A group of two gains one power and a group of three gains two. The score adds the value of
    /// each merged block: in the last entry three 8s make 32, which joins the resting 32 to make
    /// 64, so 32 + 64 = 96.
    /// </summary>
    public static TheoryData<string, string[], int, string[], int> Merges() => new()
    {
        // A pair in one column: the block nearer the far end keeps, the shot is absorbed.
        { "pair in one column", new[] { ". . 8 . .", E, E, E, E, E, E }, 2, new[] { ". . 16 . .", E, E, E, E, E, E }, 16 },

        // A pair across columns: the shot outranks the resting block.
        { "pair across columns", new[] { ". 8 . . .", E, E, E, E, E, E }, 2, new[] { ". . 16 . .", E, E, E, E, E, E }, 16 },

        // Between two equals of its row: the shot keeps and gains two powers.
        { "three in a row, shot in the middle", new[] { ". 8 . 8 .", E, E, E, E, E, E }, 2, new[] { ". . 32 . .", E, E, E, E, E, E }, 32 },

        // At the end of a line of three: the middle block touches both, so it keeps.
        { "three in a row, shot at the end", new[] { ". 8 8 . .", E, E, E, E, E, E }, 3, new[] { ". . 32 . .", E, E, E, E, E, E }, 32 },

        // A merge empties a cell inside a stack; the block below climbs and merges again.
        { "a merge that climbs", new[] { ". 32 8 . .", ". . 8 . .", E, E, E, E, E }, 2, new[] { ". . 64 . .", E, E, E, E, E, E }, 96 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AShotOfAnEightResolvesToItsTable(string name, string[] before, int col, string[] after, int score)
    {
        ShootBoard b = Board(before);
        Assert.NotNull(b.Land(col, 3));
        Assert.False(b.ResolveAll());
        Assert.True(after.SequenceEqual(Draw(b)), name + ": " + string.Join(" / ", Draw(b)));
        Assert.Equal(score, b.Score);
        Assert.True(b.IsSettled());
    }

    [Fact]
    public void ACrossOfFiveKeepsTheTestedBlockAndGainsFourPowers()
    {
        ShootBoard b = Board(". . 4 . .", ". 4 4 4 .", ". . 4 . .");
        // Row 5 is the second line drawn, so the tested piece is the centre of the cross and
        // touches the other four.
        ShootPiece tested = b.GetBlock(5, 2)!;
        var group = b.GetMatchListBy(tested);
        Assert.Equal(5, group.Count);
        // ChooseKeeper reorders the list in place and leaves the keeper at index 0.
        ShootBoard.ChooseKeeper(group);
        Assert.Same(tested, group[0]);
    }

    [Fact]
    public void TwoRestingEqualsSideBySideKeepTheTestedBlock()
    {
        ShootBoard b = Board("4 4 . . .");
        ShootPiece right = b.GetBlock(6, 1)!;
        var group = b.GetMatchListBy(right);
        ShootBoard.ChooseKeeper(group);
        Assert.Same(right, group[0]);
        // The direction is the one the absorbed block travels towards its keeper, here from column
        // 0 to column 1.
        Assert.Equal(MergeMoveDirection.MOVE_RIGHT, ShootBoard.GetDirectionFrom(group[1], right));
    }

    [Fact]
    public void TheTutorialBoardEndsWithA128InColumnThree()
    {
        // The 2 makes a 4 in column 1. The next 4 lands between two 4s and makes 16, while the 32
        // and 64 climb. The last 16 starts the chain 32, 64, 128.
        ShootBoard b = Board(". 2 . 4 .", ". . . 32 .", ". . . 64 .");
        foreach ((int col, int power) in new[] { (1, 1), (2, 2), (2, 4) })
        {
            b.Land(col, power);
            b.ResolveAll();
            b.StartRound();
        }

        Assert.Equal(new[] { ". . . 128 .", E, E, E, E, E, E }, Draw(b));
        // The keys are the powers of merged blocks. Power 3 is missing because three 4s go
        // straight to 16 and no 8 is made.
        Assert.Equal(new[] { 2, 4, 5, 6, 7 }, b.Stats.Keys.Order());
    }

    [Fact]
    public void StepsCarryTheLoopsDelaysAndTheMovedBlocksClimbWithTheirPriority()
    {
        // The shot 16 lands in row 3 and merges up into 32 in row 4, then into 64 in row 5. The 4
        // above does not match, which ends the chain.
        ShootBoard b = Board(". . 4 . .", ". . 32 . .", ". . 16 . .");
        b.Land(2, 4);
        // Only merge steps carry a wait, so -1 marks the other kinds in the list.
        var kinds = new List<(ShootStepKind, float, float)>();
        b.ResolveAll(s => kinds.Add((s.Kind, s.NextDelay, s.Kind == ShootStepKind.Merged ? s.Merge.WaitBefore : -1f)));
        Assert.Equal(new[]
        {
            (ShootStepKind.Merged, 0.4f, 0f),
            (ShootStepKind.Merged, 0.5f, 0.1f),
            (ShootStepKind.Tested, 0f, -1f),
            (ShootStepKind.LoopOver, 0f, -1f),
        }, kinds);
        Assert.Equal(new[] { ". . 4 . .", ". . 64 . .", E, E, E, E, E }, Draw(b));
    }

    [Fact]
    public void GravityMovesEveryBlockUpAndRaisesItsPriority()
    {
        ShootBoard b = Board(". . 4 . .", ". . 8 . .", ". . 2 . .");
        ShootPiece mid = b.GetBlock(5, 2)!;
        // Removing the 8 in row 5 leaves a gap below the 4. Only the 2 under the gap has to move,
        // from row 4 to row 5.
        Assert.True(b.Knock(mid));
        ShootStep step = b.Step();
        Assert.Equal(ShootStepKind.Moved, step.Kind);
        Assert.Equal(0.2f, step.NextDelay);
        ShootMove move = Assert.Single(step.Moves);
        Assert.Equal((4, 5), (move.FromRow, move.ToRow));
        Assert.Equal(CombinePriority.DROP_ON_CRUSH, move.Piece.priority);
        Assert.True(b.IsSettled());
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(8, false)]
    public void ARoundStartOffersTheBonusForANewHighestBlockFrom512(int power, bool bonus)
    {
        ShootBoard b = new();
        // Power 9 is 512 and power 8 is 256, so only the first case starts at the threshold.
        b.Place(6, 0, power);
        Assert.Equal(bonus, b.StartRound().ScoreBonus);
        // The same highest block earns no second offer.
        Assert.False(b.StartRound().ScoreBonus);
        b.GetBlock(6, 0)!.power = power + 1;
        // True in both cases: 9 to 10 is a new highest block, and 8 to 9 reaches 512 for the first
        // time.
        Assert.Equal(power + 1 > 8, b.StartRound().ScoreBonus);
    }

    /// <summary>
    /// Four merges give no text; five, six and seven have their own words, and from eight on the
    /// last one is kept.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "Good!")]
    [InlineData(6, "Nice!")]
    [InlineData(7, "WOW!")]
    [InlineData(8, "Incredible!")]
    [InlineData(12, "Incredible!")]
    public void PraiseComesFromFourMerges(int combo, string? text) => Assert.Equal(text, ShootBoard.ComboText(combo));

    [Fact]
    public void UndoRemembersOnlyAShotWithoutAGroupUntilTheBoardChanges()
    {
        ShootBoard b = Board(". 2 . . .");
        // The 4 in column 3 does not touch the 2 in column 1, so the shot has no group and can be
        // undone.
        ShootPiece lone = b.Land(3, 2)!;
        Assert.Same(lone, b.UndoPiece);

        b.ResolveAll();
        b.StartRound();
        // This 2 lands beside the 2 in column 1. It belongs to a group at once, so nothing is
        // remembered even before the merge runs.
        b.Land(2, 1);
        Assert.Null(b.UndoPiece);

        b.ResolveAll();
        b.StartRound();
        ShootPiece next = b.Land(4, 5)!;
        Assert.Same(next, b.UndoPiece);
        // TakeBack returns the power of the removed shot and forgets it, so a second call finds
        // nothing and returns -1.
        Assert.Equal(5, b.TakeBack());
        Assert.False(next.OnBoard);
        Assert.Equal(-1, b.TakeBack());

        b.Land(4, 5);
        b.Knock(b.GetBlock(6, 2)!);
        Assert.Null(b.UndoPiece);

        ShootBoard s = Board(". 2 8 . .");
        s.Land(4, 6);
        s.Swap(s.GetBlock(6, 1)!, s.GetBlock(6, 2)!);
        Assert.Null(s.UndoPiece);

        // Four blocks fill rows 6 to 3, so the shot lands in row 2, inside the rows that Revive
        // clears.
        ShootBoard r = Board(". 2 . . .", ". 4 . . .", ". 8 . . .", ". 16 . . .");
        ShootPiece low = r.Land(1, 6)!;
        r.Revive();
        Assert.False(low.OnBoard);
        Assert.Null(r.UndoPiece);
    }

    [Fact]
    public void AReviveClearsTheThreeRowsNextToTheShooter()
    {
        var b = new ShootBoard();
        for (int col = 0; col < ShootBoard.COLS; col++)
        {
            for (int row = 0; row < ShootBoard.ROWS; row++)
            {
                // Powers 1 and 2 alternate like a chessboard, so no neighbours are equal and the
                // board is settled after the revive without a merge.
                b.Place(row, col, 1 + ((row + col) % 2));
            }
        }

        Assert.True(b.IsBoardFull());
        // Rows 0 to 2 hold 3 x 5 = 15 blocks, which leaves 20 of the 35.
        Assert.Equal(15, b.Revive().Count);
        Assert.Equal(20, b.Pieces.Count);
        Assert.All(b.Pieces, p => Assert.True(p.row >= 3));
        Assert.False(b.IsBoardFull());
        Assert.True(b.IsSettled());
    }

    [Fact]
    public void ASwapOfEqualBlocksChangesNothingButQueuesBoth()
    {
        ShootBoard b = Board("4 8 4 . .");
        ShootPiece a = b.GetBlock(6, 0)!, c = b.GetBlock(6, 2)!;
        Assert.True(b.Swap(a, c));
        Assert.Equal(new[] { a, c }, b.Queue);
        // The swapped pieces move to the end of the list in the order they were passed, behind the
        // untouched 8.
        Assert.Equal(new[] { b.GetBlock(6, 1)!, a, c }, b.Pieces);
        Assert.False(b.ResolveAll());
        Assert.Equal("4 8 4 . .", Draw(b)[0]);
        Assert.False(b.Swap(a, a));
    }

    /// <summary>
    /// The refused texts are, in order: an incomplete triple, a row, a column and two powers out of
    /// range, a cell used twice, a column that does not start at row 6, and a column with a gap at
    /// row 5. Empty text is a valid empty board.
    /// </summary>
    [Theory]
    [InlineData("6,2,2,5,2,5", true)]
    [InlineData("", true)]
    [InlineData("6,2", false)]
    [InlineData("7,2,2", false)]
    [InlineData("6,5,2", false)]
    [InlineData("6,2,0", false)]
    [InlineData("6,2,31", false)]
    [InlineData("6,2,2,6,2,3", false)]
    [InlineData("5,2,2", false)]
    [InlineData("6,0,1,4,0,1", false)]
    public void AStoredBoardMustHangFromTheTopRowInRange(string text, bool valid)
    {
        List<int> list = text.Length == 0 ? new List<int>() : text.Split(',').Select(int.Parse).ToList();
        Assert.Equal(valid, ShootBoard.IsValidSave(list, out string reason));
        Assert.Equal(valid, reason.Length == 0);
        if (valid)
        {
            var b = new ShootBoard();
            b.Load(list);
            // The order has to survive the round trip too, not just the cells.
            Assert.Equal(list, b.ToSaveList());
        }
    }

    [Fact]
    public void AKeeperIsSavedLast()
    {
        ShootBoard b = Board("2 8 . . .");
        b.Land(0, 1);
        b.ResolveAll();
        // The 4 in column 0 was placed first, but keeping a merge moves it behind the 8, so its
        // triple 6,0,2 comes last.
        Assert.Equal(new[] { 6, 1, 3, 6, 0, 2 }, b.ToSaveList());
        Assert.Equal("4 8 . . .", Draw(b)[0]);
    }
}
