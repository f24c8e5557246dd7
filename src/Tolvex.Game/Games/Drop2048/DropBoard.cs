namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The rules of the Drop board without a screen: five columns of six cells (row 0 at the bottom), the
/// landing of the played block, and the resolution of a turn one step at a time (gravity first, then one
/// merge test of the next queued block), with the keeper rule, the score, the blocks made per power and
/// the merge count. The controller plays each step with its effects; tests and benchmarks drive it bare.
/// </summary>
public sealed class DropBoard
{
    public const int ROWS = Drop2048Config.ROW_COUNT;
    public const int COLS = Drop2048Config.COL_COUNT;

    /// <summary>Rows a revive clears: the top three.</summary>
    public const int REVIVE_FIRST_ROW = 3;

    /// <summary>Highest power the board may reach at a round's start without offering the score bonus.</summary>
    public const int SCORE_BONUS_POWER = 9;

    private readonly DropPiece?[] cells = new DropPiece?[ROWS * COLS];

    // Pieces in drawing order: a keeper is moved to the end, so a saved board lists it last.
    private readonly List<DropPiece> pieces = new();
    private readonly List<DropPiece> queue = new();
    private readonly List<DropFall> falls = new();
    private readonly List<DropPiece> group = new(5);
    private readonly List<DropPiece> absorbed = new(4);
    private int nextId = 1;

    /// <summary>Score of the game.</summary>
    public int Score { get; set; }

    /// <summary>Blocks made by merges per power in this game, in the order the powers were first made.</summary>
    public Dictionary<int, int> Stats { get; private set; } = new();

    /// <summary>1 + the merges of the current turn.</summary>
    public int MergeCombo { get; private set; } = 1;

    /// <summary>Highest power on the board at the last round start.</summary>
    public int MaxPowerOnBoard { get; set; }

    /// <summary>The resting blocks in drawing order.</summary>
    public IReadOnlyList<DropPiece> Pieces => pieces;

    /// <summary>Blocks still to test for a merge in this turn, first in first out.</summary>
    public IReadOnlyList<DropPiece> Queue => queue;

    public static bool InBounds(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    // ---- cells --------------------------------------------------------------------------------

    public DropPiece? GetBlock(int row, int col) => InBounds(row, col) ? cells[Index(row, col)] : null;

    /// <summary>Puts a resting block at a free cell, last in drawing order.</summary>
    public DropPiece Place(int row, int col, int power, CombinePriority priority = CombinePriority.STABLE)
    {
        if (!InBounds(row, col) || cells[Index(row, col)] != null)
        {
            throw new ArgumentException($"Cell {row},{col} is not a free cell of the board.");
        }

        var piece = new DropPiece(nextId++, power, row, col, priority);
        cells[Index(row, col)] = piece;
        pieces.Add(piece);
        return piece;
    }

    /// <summary>Removes every block and resets the game's score, statistics and counters.</summary>
    public void Clear()
    {
        foreach (DropPiece p in pieces)
        {
            p.OnBoard = false;
        }

        Array.Clear(cells);
        pieces.Clear();
        queue.Clear();
        Score = 0;
        Stats = new Dictionary<int, int>();
        MergeCombo = 1;
        MaxPowerOnBoard = 0;
    }

    /// <summary>The row a block dropped in <paramref name="col"/> lands on: above its highest block; 6 when the column is full.</summary>
    public int GetTargetRowOfCol(int col)
    {
        for (int row = ROWS - 1; row >= 0; row--)
        {
            if (cells[Index(row, col)] != null)
            {
                return row + 1;
            }
        }

        return 0;
    }

    /// <summary>Highest row of a resting block; -1 on an empty board.</summary>
    public int GetMaxRowOnBoard()
    {
        int max = -1;
        foreach (DropPiece p in pieces)
        {
            max = Math.Max(max, p.row);
        }

        return max;
    }

    /// <summary>Highest power of a resting block; 0 on an empty board.</summary>
    public int GetMaxPowerOnBoard()
    {
        int max = 0;
        foreach (DropPiece p in pieces)
        {
            max = Math.Max(max, p.power);
        }

        return max;
    }

    /// <summary>Every resting block has a block or the floor below it.</summary>
    public bool IsSettled()
    {
        foreach (DropPiece p in pieces)
        {
            if (p.row > 0 && cells[Index(p.row - 1, p.col)] == null)
            {
                return false;
            }
        }

        return true;
    }

    // ---- a turn -------------------------------------------------------------------------------

    /// <summary>
    /// The played block lands on top of <paramref name="col"/> and becomes the only block to test; null
    /// when the column is full.
    /// </summary>
    public DropPiece? Land(int col, int power)
    {
        int row = GetTargetRowOfCol(col);
        if (row >= ROWS)
        {
            return null;
        }

        DropPiece piece = Place(row, col, power, CombinePriority.DROP_BY_USER);
        queue.Clear();
        queue.Add(piece);
        return piece;
    }

    /// <summary>
    /// One step of the resolution: blocks fall into gaps; or, when nothing falls, the next queued block is
    /// tested and merges its group; or, with the queue empty, the turn is over (lost when a block rests in
    /// the top row).
    /// </summary>
    public DropStep Step()
    {
        if (CheckAvailableDrops())
        {
            foreach (DropFall f in falls)
            {
                queue.Add(f.Piece);
            }

            return new DropStep(DropStepKind.Fell, falls, default, false);
        }

        if (queue.Count == 0)
        {
            return new DropStep(DropStepKind.TurnOver, falls, default, GetMaxRowOnBoard() >= ROWS - 1);
        }

        DropPiece block = queue[0];
        queue.RemoveAt(0);
        if (!block.OnBoard)
        {
            return new DropStep(DropStepKind.Tested, falls, default, false);
        }

        GetMatchListBy2(block, group);
        if (group.Count < 2)
        {
            return new DropStep(DropStepKind.Tested, falls, default, false);
        }

        return new DropStep(DropStepKind.Merged, falls, DoCombine(group), false);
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
        foreach (DropPiece p in pieces)
        {
            p.priority = CombinePriority.STABLE;
        }

        int max = GetMaxPowerOnBoard();
        var start = new DropRoundStart(max, max >= SCORE_BONUS_POWER && max > MaxPowerOnBoard, MergeCombo);
        MergeCombo = 1;
        MaxPowerOnBoard = max;
        return start;
    }

    /// <summary>A revive: the blocks of the top three rows leave the board; they are returned for their effects.</summary>
    public List<DropPiece> ClearTopRows()
    {
        var cleared = new List<DropPiece>();
        for (int row = REVIVE_FIRST_ROW; row < ROWS; row++)
        {
            for (int col = 0; col < COLS; col++)
            {
                DropPiece? p = cells[Index(row, col)];
                if (p != null)
                {
                    Remove(p);
                    cleared.Add(p);
                }
            }
        }

        return cleared;
    }

    // ---- the rules ----------------------------------------------------------------------------

    /// <summary>
    /// Gravity: every block above a gap moves down by the gaps below it and counts as moved by a crush.
    /// The moved blocks are left in <see cref="falls"/>, column by column, bottom first.
    /// </summary>
    private bool CheckAvailableDrops()
    {
        falls.Clear();
        for (int col = 0; col < COLS; col++)
        {
            int empty = 0;
            for (int row = 0; row < ROWS; row++)
            {
                DropPiece? p = cells[Index(row, col)];
                if (p == null)
                {
                    empty++;
                    continue;
                }

                if (empty > 0)
                {
                    cells[Index(row, col)] = null;
                    p.row = row - empty;
                    cells[Index(p.row, col)] = p;
                    p.SetPriority(CombinePriority.DROP_ON_CRUSH);
                    falls.Add(new DropFall(p, row));
                }
            }
        }

        return falls.Count > 0;
    }

    /// <summary>
    /// The match group of <paramref name="start"/>, start first: its equal neighbours (left, right, below,
    /// above) and, when it has exactly one, that neighbour's further equal neighbours.
    /// </summary>
    public List<DropPiece> GetMatchListBy2(DropPiece start, List<DropPiece>? into = null)
    {
        List<DropPiece> list = into ?? new List<DropPiece>(5);
        list.Clear();
        list.Add(start);
        AddEqualNeighbours(start, start.power, list);
        if (list.Count == 2)
        {
            AddEqualNeighbours(list[1], start.power, list);
        }

        return list;
    }

    private void AddEqualNeighbours(DropPiece around, int power, List<DropPiece> list)
    {
        TryAdd(around.row, around.col - 1, power, list);
        TryAdd(around.row, around.col + 1, power, list);
        TryAdd(around.row - 1, around.col, power, list);
        TryAdd(around.row + 1, around.col, power, list);
    }

    private void TryAdd(int row, int col, int power, List<DropPiece> list)
    {
        DropPiece? p = GetBlock(row, col);
        if (p != null && p.power == power && !list.Contains(p))
        {
            list.Add(p);
        }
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
            for (int i = 0; i < n; i++)
            {
                if (IsAdjacentToAll(matchList[i], matchList))
                {
                    DropPiece keeper = matchList[i];
                    matchList.RemoveAt(i);
                    matchList.Insert(0, keeper);
                    return;
                }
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
    public static bool IsAdjacent(DropPiece a, DropPiece b) =>
        (a.row == b.row && Math.Abs(a.col - b.col) < 2) || (a.col == b.col && Math.Abs(a.row - b.row) < 2);

    /// <summary>b's priority less a's: sorting puts the higher priority first.</summary>
    public static int ComparePriority(DropPiece a, DropPiece b) => (int)b.priority - (int)a.priority;

    private static bool IsAdjacentToAll(DropPiece candidate, List<DropPiece> matchList)
    {
        foreach (DropPiece p in matchList)
        {
            if (!IsAdjacent(candidate, p))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>n equal blocks of power p become the keeper at power p + n - 1; the others leave the board and the queue.</summary>
    private DropMerge DoCombine(List<DropPiece> matchList)
    {
        ChooseKeeper(matchList);
        DropPiece keeper = matchList[0];
        int fromPower = keeper.power;
        int newPower = fromPower + matchList.Count - 1;

        absorbed.Clear();
        for (int i = 1; i < matchList.Count; i++)
        {
            DropPiece p = matchList[i];
            queue.Remove(p);
            Remove(p);
            absorbed.Add(p);
        }

        pieces.Remove(keeper);
        pieces.Add(keeper);
        queue.Add(keeper);

        keeper.power = newPower;
        int score = ValueOf(newPower);
        Score = SaturatingScore.Add(Score, score);
        Stats.TryGetValue(newPower, out int made);
        Stats[newPower] = made + 1;
        int combo = MergeCombo;
        MergeCombo++;
        return new DropMerge(keeper, absorbed, fromPower, newPower, score, combo);
    }

    private void Remove(DropPiece p)
    {
        cells[Index(p.row, p.col)] = null;
        pieces.Remove(p);
        p.OnBoard = false;
    }

    // ---- saving -------------------------------------------------------------------------------

    /// <summary>The board as stored: a (row, col, power) triple per block in drawing order.</summary>
    public List<int> ToSaveList()
    {
        var list = new List<int>(pieces.Count * 3);
        foreach (DropPiece p in pieces)
        {
            list.Add(p.row);
            list.Add(p.col);
            list.Add(p.power);
        }

        return list;
    }

    /// <summary>Whether a stored board can be laid: whole triples, cells and powers in range, no cell twice.</summary>
    public static bool IsValidSave(IReadOnlyList<int> triples, out string? fault)
    {
        fault = null;
        if (triples.Count % 3 != 0)
        {
            fault = $"{triples.Count} numbers are not whole (row, col, power) triples";
            return false;
        }

        var seen = new bool[ROWS * COLS];
        for (int i = 0; i < triples.Count; i += 3)
        {
            int row = triples[i], col = triples[i + 1], power = triples[i + 2];
            if (!InBounds(row, col))
            {
                fault = $"cell {row},{col} is off the board";
            }
            else if (power < 1 || power > Drop2048Config.MAX_POWER)
            {
                fault = $"power {power} is out of range";
            }
            else if (seen[Index(row, col)])
            {
                fault = $"cell {row},{col} holds two blocks";
            }
            else
            {
                seen[Index(row, col)] = true;
                continue;
            }

            return false;
        }

        return true;
    }

    /// <summary>The value 2^power a block shows.</summary>
    public static int ValueOf(int power) => 1 << Math.Clamp(power, 0, 30);

    /// <summary>Praise for a turn of <paramref name="combo"/> - 1 merges: none below four merges.</summary>
    public static string? ComboText(int combo) => combo switch
    {
        < 5 => null,
        5 => "Good!",
        6 => "Nice!",
        7 => "WOW!",
        _ => "Incredible!",
    };

    /// <summary>The level of the combo sound that goes with <see cref="ComboText"/>.</summary>
    public static int ComboLevel(int combo) => Math.Clamp(combo - 4, 1, 4);

    private static int Index(int row, int col) => (row * COLS) + col;
}
