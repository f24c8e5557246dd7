namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Depth-first search for a sequence of pours that sorts a level: every tube empty or full of one colour.
/// At every position the pour of highest priority is tried first; a position is marked visited when it is
/// pushed, and positions that differ only in the order of their tubes count as one. The pour rule is
/// narrower than the game's: a one-colour tube never pours into an empty tube, and a one-colour tube one
/// unit short of full never pours. A pour of k units is also k legal one-ring moves, so a solution serves
/// the ring game too.
/// </summary>
public static partial class GameSolver
{
    /// <summary>
    /// The positions <see cref="SolveLevel"/> may hold before it gives up (a few hundred megabytes at the
    /// largest levels), so that an unsolvable giant cannot take all memory.
    /// </summary>
    public const int DEFAULT_MAX_POSITIONS = 1_000_000;

    /// <summary>The pours that sort the level, in playing order (empty when it is sorted already); null when the search finds none.</summary>
    public static List<MoveDef>? SolveLevel(SortLevelInfo lvInfo)
    {
        SearchResult result = Solve(lvInfo, DEFAULT_MAX_POSITIONS);
        if (result.GaveUp)
        {
            Log.Warn($"Solver: level {lvInfo.level} still unsolved after {result.Positions} positions; gave up.");
        }

        return result.Moves;
    }

    /// <summary>The search with a bound on the positions it may push (the start counts as one).</summary>
    public static SearchResult Solve(SortLevelInfo lvInfo, int maxPositions)
    {
        if (lvInfo.capacity < 1 || lvInfo.bottleCount < 1 || lvInfo.colorInfo == null)
        {
            Log.Warn($"Solver: level {lvInfo.level} has no tubes to search.");
            return new SearchResult(null, 0, false);
        }

        Searcher? searcher = Searcher.Create(lvInfo);
        if (searcher == null)
        {
            Log.Warn($"Solver: level {lvInfo.level} has too many colours for tubes of {lvInfo.capacity}; not searched.");
            return new SearchResult(null, 0, false);
        }

        return searcher.Run(Math.Max(1, maxPositions));
    }

    /// <summary>A tube may give unless it is empty or already full of one colour.</summary>
    internal static bool MayGive(int count, bool mono, int capacity) => count > 0 && !(count == capacity && mono);

    /// <summary>Units poured from a tube that may give into one that is not full; 0 when the pour is not allowed.</summary>
    internal static int PourUnits(int capacity, int srcCount, int srcTop, int srcRun, bool srcMono, int dstCount, int dstTop)
    {
        if (dstCount == 0)
        {
            return srcMono ? 0 : srcRun;
        }

        if (srcMono && srcCount == capacity - 1)
        {
            return 0;
        }

        return srcTop != dstTop ? 0 : Math.Min(srcRun, capacity - dstCount);
    }

    /// <summary>Rank of a pour: finishing a one-colour tube first, splitting a run last.</summary>
    internal static int Priority(bool srcMono, int srcRun, bool dstMono, int dstCount, int units)
    {
        if (dstMono)
        {
            return srcMono ? (units <= dstCount ? 4 : 0) : 2;
        }

        return units == srcRun ? 1 : -2;
    }

    /// <summary>Every priority <see cref="Priority"/> gives, highest first.</summary>
    internal static readonly int[] PRIORITY_ORDER = { 4, 2, 1, 0, -2 };
}
