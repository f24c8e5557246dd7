using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The Drop board: five columns of six cells with gravity toward row 0, the landing of the played block
/// on top of its column, and the resolution of a turn one step at a time. The keeper of a pair or of five
/// is the block of highest priority; a turn ending with a block in the top row loses. The controller plays
/// each step with its effects; tests and benchmarks drive it bare.
/// </summary>
public sealed class DropBoard : ColumnBoard<DropPiece>
{
    public const int ROWS = Drop2048Config.ROW_COUNT;
    public const int COLS = Drop2048Config.COL_COUNT;

    /// <summary>Rows a revive clears: the top three.</summary>
    public const int REVIVE_FIRST_ROW = 3;

    /// <summary>Highest power the board may reach at a round's start without offering the score bonus.</summary>
    public const int SCORE_BONUS_POWER = ColumnRules.SCORE_BONUS_FROM_POWER;

    private readonly List<DropFall> falls = new();
    private readonly List<DropPiece> absorbed = new(4);

    public DropBoard()
        : base(ROWS, COLS, gravity: -1, Drop2048Config.MAX_POWER)
    {
    }

    public static bool InBounds(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    /// <summary>The row a block dropped in <paramref name="col"/> lands on: above its highest block; 6 when the column is full.</summary>
    public int GetTargetRowOfCol(int col) => LandingRow(col);

    /// <summary>Highest row of a resting block; -1 on an empty board.</summary>
    public int GetMaxRowOnBoard()
    {
        int max = -1;
        foreach (DropPiece p in Pieces)
        {
            max = Math.Max(max, p.row);
        }

        return max;
    }

    /// <summary>The played block lands on top of <paramref name="col"/> and becomes the only block to test; null when the column is full.</summary>
    public DropPiece? Land(int col, int power) => LandPiece(col, power);

    /// <summary>
    /// One step of the resolution: blocks fall into gaps; or, when nothing falls, the next queued block is
    /// tested and merges its group; or, with the queue empty, the turn is over (lost when a block rests in
    /// the top row).
    /// </summary>
    public DropStep Step()
    {
        falls.Clear();
        absorbed.Clear();
        return Advance(out ColumnMerge<DropPiece> merge) switch
        {
            ColumnStepKind.Moved => new DropStep(DropStepKind.Fell, falls, default, false),
            ColumnStepKind.Over => new DropStep(DropStepKind.TurnOver, falls, default, GetMaxRowOnBoard() >= ROWS - 1),
            ColumnStepKind.Merged => new DropStep(DropStepKind.Merged, falls, new DropMerge(merge.Keeper, absorbed, merge.FromPower, merge.NewPower, merge.Score, merge.Combo), false),
            _ => new DropStep(DropStepKind.Tested, falls, default, false),
        };
    }

    /// <summary>Plays a turn's steps to its end; true when it ends with a block in the top row.</summary>
    public bool ResolveAll(Action<DropStep>? onStep = null)
    {
        for (int guard = 0; guard < 1000; guard++)
        {
            DropStep step = Step();
            onStep?.Invoke(step);
            if (step.Kind == DropStepKind.TurnOver)
            {
                return step.GameOver;
            }
        }

        throw new InvalidOperationException("A turn did not settle.");
    }

    /// <summary>Starts a round: every block at rest, the merge count back to 1, and what the round start offers.</summary>
    public DropRoundStart StartRound()
    {
        (int max, bool bonus, int combo) = BeginRound();
        return new DropRoundStart(max, bonus, combo);
    }

    /// <summary>A revive: the blocks of the top three rows leave the board; they are returned for their effects.</summary>
    public List<DropPiece> ClearTopRows() => ClearRows(REVIVE_FIRST_ROW, ROWS - 1);

    /// <summary>Gravity: every block above a gap moves down by the gaps below it; the moved blocks are the step's falls, column by column, bottom first.</summary>
    public bool CheckAvailableDrops()
    {
        falls.Clear();
        return MoveIntoGaps();
    }

    /// <summary>Tests one block: 1 when its group merged, 0 when it has no equal neighbour.</summary>
    public float CheckMerge(DropPiece block)
    {
        absorbed.Clear();
        return block.OnBoard && TryCombine(block, out _) ? 1f : 0f;
    }

    /// <summary>Merges a group of equal blocks into its keeper; always 1.</summary>
    public float DoCombine(List<DropPiece> matchList)
    {
        absorbed.Clear();
        Combine(matchList);
        return 1f;
    }

    /// <summary>
    /// The match group of <paramref name="start"/>, start first: its equal neighbours (left, right, below,
    /// above) and, when it has exactly one, that neighbour's further equal neighbours.
    /// </summary>
    public List<DropPiece> GetMatchListBy2(DropPiece start, List<DropPiece>? into = null)
    {
        List<DropPiece> list = into ?? new List<DropPiece>(5);
        FindGroup(start, list);
        return list;
    }

    /// <summary>
    /// Orders a group so that its keeper comes first: for two blocks and for five, the highest priority
    /// (the earlier block on a tie); for three or four, the first block next to all the others.
    /// </summary>
    public static void ChooseKeeper(List<DropPiece> matchList)
    {
        int n = matchList.Count;
        if (n == 3 || n == 4)
        {
            if (MoveAdjacentToAllFirst(matchList))
            {
                return;
            }

            Log.Error("bug, impossible!");
        }

        // Insertion sort: stable, and the groups hold at most five blocks.
        for (int i = 1; i < n; i++)
        {
            DropPiece p = matchList[i];
            int j = i - 1;
            while (j >= 0 && ComparePriority(matchList[j], p) > 0)
            {
                matchList[j + 1] = matchList[j];
                j--;
            }

            matchList[j + 1] = p;
        }
    }

    /// <summary>Same row within one column, or same column within one row; a block is next to itself.</summary>
    public static bool IsAdjacent(DropPiece a, DropPiece b) => ColumnPiece.IsAdjacent(a, b);

    /// <summary>b's priority less a's: sorting puts the higher priority first.</summary>
    public static int ComparePriority(DropPiece a, DropPiece b) => (int)b.priority - (int)a.priority;

    /// <summary>Whether a stored board can be laid: whole triples, cells and powers in range, no cell twice.</summary>
    public static bool IsValidSave(IReadOnlyList<int> triples, out string? fault) =>
        CheckSave(triples, ROWS, COLS, Drop2048Config.MAX_POWER, out _, out fault);

    /// <summary>The value 2^power a block shows.</summary>
    public static int ValueOf(int power) => 1 << Math.Clamp(power, 0, 30);

    /// <summary>Praise for a turn of <paramref name="combo"/> - 1 merges: none below four merges.</summary>
    public static string? ComboText(int combo) => ColumnRules.ComboText(combo);

    /// <summary>The level of the combo sound that goes with <see cref="ComboText"/>.</summary>
    public static int ComboLevel(int combo) => ColumnRules.ComboLevel(combo);

    protected override DropPiece CreatePiece(int id, int power, int row, int col, CombinePriority priority) =>
        new(id, power, row, col, priority);

    protected override void OrderKeeperFirst(List<DropPiece> matchList) => ChooseKeeper(matchList);

    protected override int PointsOf(int newPower) => ValueOf(newPower);

    protected override void OnMoved(DropPiece piece, int fromRow) => falls.Add(new DropFall(piece, fromRow));

    protected override void OnAbsorbed(DropPiece piece, DropPiece keeper) => absorbed.Add(piece);
}
