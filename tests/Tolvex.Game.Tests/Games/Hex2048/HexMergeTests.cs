using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

public sealed class HexMergeTests
{
    private static HexGame DropSingle(string board, int power, int row, int col)
    {
        HexGame game = HexFixtures.Game(board, new HexPiece(1, new[] { power }));
        Assert.NotNull(game.Drop(new Coords(row, col)));
        return game;
    }

    [Theory]
    // The dropped 4 in the middle, then at one end: the three merge into the dropped tile either way.
    [InlineData("3,4,2|3,8,2", 3, 6, "3,6,3")]
    [InlineData("3,6,2|3,8,2", 3, 4, "3,4,3")]
    // Two equal tiles are not enough at a round's first check.
    [InlineData("3,8,2", 3, 6, "3,6,2|3,8,2")]
    public void AGroupOfThreeMergesIntoTheDroppedTile(string board, int row, int col, string after)
    {
        HexGame game = DropSingle(board, 2, row, col);
        Assert.Equal(after, HexFixtures.Layout(game));
    }

    [Fact]
    public void AChainOfThreeScoresTheNewTileAndWaitsAsThePlayWill()
    {
        HexGame game = DropSingle("3,4,2|3,8,2", 2, 3, 6);

        Assert.Equal(8, game.Score);
        Assert.Equal("Merge Upgrade RoundEnd", HexFixtures.Kinds(game));
        IReadOnlyList<HexMergeStep> s = game.Resolver.Steps;
        Assert.Equal((0.15f, 0, 2), (s[0].Delay, s[0].Frames, s[0].TileCount));
        Assert.Equal((0.3f, 3, 1, 8), (s[1].Delay, s[1].Power, s[1].Combo, s[1].Gain));

        // The raised tile is checked again 0.2 s later, finds nothing, and the round ends a frame after.
        Assert.Equal((0.2f, 1), (s[2].Delay, s[2].Frames));
        Assert.All(game.Board.Tiles, t => Assert.Equal((0, 3, false), (t.mergePriority, t.mergeAmountNeed, t.centerOfShape)));
    }

    [Fact]
    public void AChainClimbsTwoPowersWithOneEqualNeighbourAfterTheFirstRaise()
    {
        // 4s become an 8 (+8), which takes the lone 8 into a 16 (+2 x 16) and then the lone 16 into a 32 (+3 x 32);
        // the raised tile keeps every merge.
        HexGame game = DropSingle("3,4,2|3,8,2|4,5,3|4,7,4|0,3,1", 2, 3, 6);

        Assert.Equal("0,3,1|3,6,5", HexFixtures.Layout(game));
        Assert.Equal(8 + 32 + 96, game.Score);
        Assert.Equal(new[] { 1, 2, 3 }, game.Resolver.Steps.Where(s => s.Kind == HexMergeStepKind.Upgrade).Select(s => s.Combo));
        Assert.Equal(3, game.Resolver.Combo);
    }

    [Fact]
    public void APairStartsTwoChainsTheLowerPowerFirst()
    {
        // Pair of a 2 (3,2) and an 8 (3,4): the 2s go first into a 4 (+4), the 8s then into a 16 (+2 x 16).
        HexGame game = HexFixtures.Game("3,0,1|2,1,1|4,5,3|2,5,3", new HexPiece(11, new[] { 1, 3 }));
        game.Drop(new Coords(3, 2));

        Assert.Equal("3,2,2|3,4,4", HexFixtures.Layout(game));
        Assert.Equal(4 + 32, game.Score);
        Assert.Equal("Merge Upgrade Merge Upgrade RoundEnd", HexFixtures.Kinds(game));

        // The raised 4 is checked first again (it keeps its drop priority), finds nothing, and the 8 follows a frame later.
        Assert.Equal((3, 4, 1), (game.Resolver.Steps[2].Row, game.Resolver.Steps[2].Col, game.Resolver.Steps[2].Frames));
    }

    [Fact]
    public void TheRaisedLowerTileOfAPairKeepsTheMergeWithItsPartner()
    {
        // Pair 8 (3,2) and 32 (3,4); the 8 climbs to 16 and 32, then takes the 32 in.
        HexGame game = HexFixtures.Game("2,1,3|4,1,3|2,3,4|4,3,5", new HexPiece(11, new[] { 3, 5 }));
        game.Drop(new Coords(3, 2));
        Assert.Contains("3,2,6", HexFixtures.Layout(game));
        Assert.DoesNotContain("3,4,", HexFixtures.Layout(game));
    }

    [Fact]
    public void AnEqualPairChecksItsCentreFirstWhicheverWayItLies()
    {
        // Two 4s touching a third: tile 0 keeps the merge, in the pair's left and right orientations.
        foreach ((int shape, Coords target, Coords keeper) in new[] { (11, new Coords(3, 6), new Coords(3, 6)), (14, new Coords(3, 8), new Coords(3, 8)) })
        {
            HexGame game = HexFixtures.Game("3,4,2", new HexPiece(shape, new[] { 2, 2 }));
            game.Drop(target);
            Assert.Equal(FormattableString.Invariant($"{keeper.row},{keeper.col},3"), HexFixtures.Layout(game));
        }
    }

    [Theory]
    // Equal priority: the centre wins whichever is listed first; without a centre the listed order holds.
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void TheCheckOrderIsPriorityThenCentreThenListOrder(bool firstIsCentre, bool secondIsCentre, int keeperIndex)
    {
        // Two 4s side by side, each touching a pair of 4s of its own: the tile checked first absorbs all.
        HexGame game = HexFixtures.Game("3,6,2|3,8,2|4,5,2|2,9,2");
        HexTile a = game.Board.GetBlock(3, 6)!;
        HexTile b = game.Board.GetBlock(3, 8)!;
        a.mergePriority = b.mergePriority = 98;
        a.centerOfShape = firstIsCentre;
        b.centerOfShape = secondIsCentre;
        game.Resolver.Resolve(game.Board, new[] { a, b }, 0.15f);
        HexTile keeper = keeperIndex == 0 ? a : b;
        Assert.Equal(keeper.id, game.Resolver.Steps[0].TileId);
        Assert.Equal(3, keeper.power);

        // Higher priority first regardless of the list order.
        HexGame other = HexFixtures.Game("3,6,2|3,8,2|4,5,2|2,9,2");
        HexTile low = other.Board.GetBlock(3, 6)!;
        HexTile high = other.Board.GetBlock(3, 8)!;
        low.mergePriority = 97;
        high.mergePriority = 98;
        low.centerOfShape = true;
        other.Resolver.Resolve(other.Board, new[] { low, high }, 0f);
        Assert.Equal(high.id, other.Resolver.Steps[0].TileId);
    }

    [Fact]
    public void APathIsCutIntoStraightPiecesThatWaitInTurn()
    {
        List<TailRoute> pieces = HexPathUtils.GetTailRoute(new Coords(1, 1), new List<Coords> { new(1, 3), new(1, 5), new(3, 5) });
        Assert.Equal(new[] { "From (1,1) To (1,5)", "From (1,5) To (3,5)" }, pieces.Select(p => p.ToString()));
        Assert.Equal(new[] { 0, 1 }, pieces.Select(p => p.GetDelayLength()));
        Assert.Equal(MergeMoveDirection.NONE, HexPathUtils.GetDirection(new Coords(3, 6), new Coords(4, 7)));
    }

    [Fact]
    public void TheCheckOrderComparesBothWaysAlike()
    {
        var tiles = new List<HexTile>();
        foreach (int priority in new[] { 0, 95, 98 })
        {
            foreach (bool centre in new[] { false, true })
            {
                tiles.Add(new HexTile { mergePriority = priority, centerOfShape = centre });
            }
        }

        foreach (HexTile a in tiles)
        {
            foreach (HexTile b in tiles)
            {
                Assert.Equal(-Math.Sign(HexMergeResolver.ComparePriority(b, a)), Math.Sign(HexMergeResolver.ComparePriority(a, b)));
            }
        }
    }

    [Fact]
    public void A2048ExplodesWithItsNeighboursAndScoresTwice()
    {
        HexGame game = DropSingle("3,4,10|3,8,10|4,7,1|2,5,3|0,3,2", 10, 3, 6);

        Assert.Equal("0,3,2", HexFixtures.Layout(game));
        Assert.Equal(2048 + 2048, game.Score);
        Assert.Equal("Merge Upgrade Explode RoundEnd", HexFixtures.Kinds(game));
        HexMergeStep explode = game.Resolver.Steps[2];
        Assert.Equal((1.1f, 11, 2), (explode.Delay, explode.Power, explode.TileCount));
        Assert.Equal(0.9f, game.Resolver.Steps[3].Delay);
    }

    [Fact]
    public void A2048AtTheEdgeClearsOnlyTheNeighboursThatExist()
    {
        HexGame game = DropSingle("0,5,10|1,4,10|0,7,4|2,1,4", 10, 0, 3);
        Assert.Equal("0,7,4|2,1,4", HexFixtures.Layout(game));
        Assert.Equal(0, game.Resolver.Steps[2].TileCount);
    }

    [Fact]
    public void TheNewPieceIsDrawnFromTheBoardAsDroppedBeforeItsMerges()
    {
        // A 64 with room around it allows powers up to 6 even though the drop merges it away.
        Engine.Core.GameRandom.Seed(3);
        HexGame game = DropSingle("0,3,6|0,5,6", 6, 1, 4);
        Assert.Equal("1,4,7", HexFixtures.Layout(game));
        Assert.NotNull(game.Piece);
        Assert.All(game.Piece!.Powers, p => Assert.InRange(p, 1, 6));
    }

    [Fact]
    public void TheGroupSearchLeavesEachTileItsRouteBackToTheStartAndTheRoundEndClearsIt()
    {
        // A bent chain of four 2s from (3,4): right to (3,6), up-right to (4,7), and a branch right to (3,8).
        HexGame game = HexFixtures.Game("3,4,2|3,6,2|4,7,2|3,8,2");
        HexTile start = game.Board.GetBlock(3, 4)!;

        Assert.Equal(4, new HexMergeResolver().GroupSize(game.Board, start));

        Assert.Empty(start.mergeRoute);
        Assert.Equal(new[] { new Coords(3, 4) }, game.Board.GetBlock(3, 6)!.mergeRoute);
        Assert.Equal(new[] { new Coords(3, 6), new Coords(3, 4) }, game.Board.GetBlock(4, 7)!.mergeRoute);
        Assert.Equal(new[] { new Coords(3, 6), new Coords(3, 4) }, game.Board.GetBlock(3, 8)!.mergeRoute);

        HexGame dropped = DropSingle("3,4,2|3,8,2", 2, 3, 6);
        Assert.All(dropped.Board.Tiles, t => Assert.Empty(t.mergeRoute));
    }
}
