using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;
using static Tolvex.Game.Games.Brimla.GameSolver;
using BrimlaLevel = Tolvex.Game.Games.Brimla.SortLevelInfo;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class GameSolverTests
{
    public static TheoryData<int> BuiltInLevels => new(Enumerable.Range(1, 50));

    [Theory]
    [MemberData(nameof(BuiltInLevels))]
    public void EveryBuiltInLevelSolvesAndItsSolutionReplaysAsPoursAndAsRingMoves(int level)
    {
        BrimlaLevel info = new(level, SortLevelConfig.LEVEL_CONFIG_V3[level - 1]);

        List<MoveDef>? moves = SolveLevel(info);

        Assert.NotNull(moves);
        AssertReplaysToSorted(info, moves);
    }

    /// <summary>A search written out step by step on the documented position type, for the fast search to agree with.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(23)]
    [InlineData(40)]
    [InlineData(49)]
    public void TheSearchFindsExactlyTheMovesOfTheStepByStepSearch(int level)
    {
        BrimlaLevel info = new(level, SortLevelConfig.LEVEL_CONFIG_V3[level - 1]);

        Assert.Equal(ReferenceSearch(info, static s => s.ToString()), SolveLevel(info));
    }

    [Fact]
    public void ALevelWithoutSolutionReturnsNothingAfterTheWholeSearch()
    {
        // One spare pole: a few pours are possible, none of them leads anywhere.
        BrimlaLevel info = new(1, "1,3,4;b,b,c,b,a,a,c,a,c");

        SearchResult result = Solve(info, 1_000_000);

        Assert.Null(result.Moves);
        Assert.False(result.GaveUp);
        Assert.True(result.Positions > 1);
        Assert.Null(SolveLevel(info));
    }

    [Fact]
    public void ABoundedSearchSaysWhenItGaveUp()
    {
        SearchResult result = Solve(new BrimlaLevel(49, SortLevelConfig.LEVEL_CONFIG_V3[48]), 5);

        Assert.Equal((null, 5, true), (result.Moves, result.Positions, result.GaveUp));
    }

    [Fact]
    public void ASortedStartNeedsNoMove() => Assert.Empty(SolveLevel(Level(4, [1, 1, 1, 1], [], [2, 2, 2, 2]))!);

    [Fact]
    public void TwoDigitColoursStayApartInPositionKeys()
    {
        var a = new GameState(Level(4, [1, 11], [11, 1], []));
        var b = new GameState(Level(4, [11, 1], [1, 11], []));
        var c = new GameState(Level(4, [1, 11], [1, 11], []));

        Assert.Equal("1.11.-1.-1", a.allTubes[0].ToString());
        Assert.Equal(a.ToString(), b.ToString());
        Assert.NotEqual(a.ToString(), c.ToString());

        // A level whose only solutions pass a position that, with keys run together, looks like a dead end seen before.
        BrimlaLevel info = new(1, "1,4,4;2,1,11,1,2,11,1,11,11,2,1,2");
        Assert.Null(ReferenceSearch(info, RunTogetherKey));
        List<MoveDef>? moves = SolveLevel(info);
        Assert.NotNull(moves);
        AssertReplaysToSorted(info, moves);
    }

    public static TheoryData<int[][], string> MoveCases => new()
    {
        // B onto A finishes a one-colour tube first; A onto B pours two units onto one.
        { [[2, 2], [2]], "1 -> 0, height: 1, color: 2,priority: 4|0 -> 1, height: 2, color: 2,priority: 0" },
        // A one-colour tube one short gives to nothing; a full one-colour tube never gives.
        { [[2, 2, 2], [2], [3, 3, 3, 3]], "1 -> 0, height: 1, color: 2,priority: 4" },
        // Never a one-colour tube into an empty tube.
        { [[5], []], "" },
        // A mixed source into a one-colour tube, a whole run into a mixed tube, a split run last.
        { [[1, 3, 3], [2, 3], [1, 2, 3], [3]], "0 -> 3, height: 2, color: 3,priority: 2|1 -> 3, height: 1, color: 3,priority: 2|2 -> 3, height: 1, color: 3,priority: 2|0 -> 1, height: 2, color: 3,priority: 1|1 -> 0, height: 1, color: 3,priority: 1|1 -> 2, height: 1, color: 3,priority: 1|2 -> 0, height: 1, color: 3,priority: 1|2 -> 1, height: 1, color: 3,priority: 1|3 -> 0, height: 1, color: 3,priority: 1|3 -> 1, height: 1, color: 3,priority: 1|3 -> 2, height: 1, color: 3,priority: 1|0 -> 2, height: 1, color: 3,priority: -2" },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void MovesFollowThePourRuleAndItsPriorities(int[][] tubes, string expected)
    {
        var state = new GameState(Level(4, tubes));

        Assert.Equal(expected, string.Join("|", state.GetAllPossibleMoves()));
    }

    internal static void AssertReplaysToSorted(BrimlaLevel info, List<MoveDef> moves)
    {
        var pours = SortReplay.Poles(info.capacity, info.bottleCount, info.colorInfo);
        var rings = SortReplay.Poles(info.capacity, info.bottleCount, info.colorInfo);
        foreach (MoveDef m in moves)
        {
            Assert.Equal(m.color, pours[m.sourceIndex][^1]);
            Assert.Equal(m.height, SortReplay.Pour(pours, info.capacity, m.sourceIndex, m.destIndex));
            for (int k = 0; k < m.height; k++)
            {
                Assert.True(SortReplay.MoveRing(rings, info.capacity, m.sourceIndex, m.destIndex), $"ring {k + 1} of {m}");
            }
        }

        Assert.True(SortReplay.IsSorted(pours, info.capacity));
        Assert.True(SortReplay.IsSorted(rings, info.capacity));
    }

    /// <summary>A hand-made record (the parser would refuse colour counts that do not fill tubes).</summary>
    private static BrimlaLevel Level(int capacity, params int[][] tubes) => new()
    {
        level = 1,
        capacity = capacity,
        bottleCount = tubes.Length,
        colorInfo = tubes.SelectMany(t => t.Concat(Enumerable.Repeat(-1, capacity - t.Length))).ToList(),
    };

    /// <summary>The key with the colours of a tube written without separator, as "111-1-1" for 1 under 11.</summary>
    private static string RunTogetherKey(GameState state)
    {
        var tubes = state.allTubes.ConvertAll(t => string.Concat(Enumerable.Range(0, t.tubeCapacity).Select(i => i < t.colorInfos.Count ? t.colorInfos[i] : -1)));
        tubes.Sort(StringComparer.Ordinal);
        return string.Join(",", tubes);
    }

    private static List<MoveDef>? ReferenceSearch(BrimlaLevel info, Func<GameState, string> key)
    {
        var visited = new HashSet<string>();
        var stack = new Stack<GameState>();
        stack.Push(new GameState(info));
        while (stack.Count > 0)
        {
            GameState p = stack.Pop();
            if (p.IsGameComplete())
            {
                var path = new List<MoveDef>();
                for (GameState s = p; s.parentState != null; s = s.parentState)
                {
                    path.Add(s.moveBeforeState);
                }

                path.Reverse();
                return path;
            }

            List<MoveDef> moves = p.GetAllPossibleMoves();
            moves.Reverse();
            foreach (MoveDef m in moves)
            {
                GameState child = p.DeepCopy();
                child.parentState = p;
                child.DoMove(m);
                if (visited.Add(key(child)))
                {
                    stack.Push(child);
                }
            }
        }

        return null;
    }
}
