using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The rules of the Shoot board without a screen: five columns of seven cells (row 0 next to the shooter,
/// stacks hanging from row 6), the landing of a shot, and the merge loop one step at a time (gravity toward
/// row 6 first, then one merge test of the next queued block) with the keeper rule, the score, the blocks
/// made per power, the round's merge count and the undo memory. The controller plays each step with its
/// effects; tests and benchmarks drive it bare.
/// </summary>
public sealed class ShootBoard
{
    public const int ROWS = Shoot2048Config.ROW_COUNT;
    public const int COLS = Shoot2048Config.COL_COUNT;

    /// <summary>A revive clears rows 0 to this one, the rows next to the shooter.</summary>
    public const int REVIVE_LAST_ROW = 2;

    /// <summary>A round starting with a new highest block above this power offers the score bonus.</summary>
    public const int SCORE_BONUS_POWER = 8;

    /// <summary>Seconds after a gravity step.</summary>
    public const float DELAY_AFTER_MOVE = 0.2f;

    /// <summary>Seconds after a merge that followed a step without one, and after a merge right after a merge.</summary>
    public const float DELAY_AFTER_MERGE = 0.4f;
    public const float DELAY_AFTER_COMBO = 0.5f;

    private readonly ShootPiece?[] cells = new ShootPiece?[ROWS * COLS];

    // Pieces in the block layer's order: a keeper and swapped blocks move to the end, so a saved board lists them last.
    private readonly List<ShootPiece> pieces = new();
    private readonly List<ShootPiece> queue = new();
    private readonly List<ShootMove> moves = new();
    private readonly List<ShootPiece> group = new(5);
    private readonly List<ShootAbsorbed> absorbed = new(4);
    private int nextId = 1;

    /// <summary>Score of the game.</summary>
    public int Score { get; set; }

    /// <summary>Blocks made by merges per power in this game, in the order the powers were first made.</summary>
    public Dictionary<int, int> Stats { get; set; } = new();

    /// <summary>1 + the merges of the current round.</summary>
    public int MergeCombo { get; private set; } = 1;

    /// <summary>Highest power on the board at the last round start.</summary>
    public int MaxPowerOnBoard { get; set; }

    /// <summary>The kind of the loop's previous step; NONE outside the loop.</summary>
    public MergeAction PrevMergeAction { get; private set; }

    /// <summary>The block an undo would take back: the last shot when it formed no group, while nothing else changed the board.</summary>
    public ShootPiece? UndoPiece { get; private set; }

    /// <summary>The resting blocks in the block layer's order.</summary>
    public IReadOnlyList<ShootPiece> Pieces => pieces;

    /// <summary>Blocks still to test in this loop, head first.</summary>
    public IReadOnlyList<ShootPiece> Queue => queue;

    public static bool InBounds(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    /// <summary>The praise for a round of <paramref name="combo"/> (1 + its merges): from four merges on.</summary>
    public static string? ComboText(int combo) => combo switch
    {
        < 5 => null,
        5 => "Good!",
        6 => "Nice!",
        7 => "WOW!",
        _ => "Incredible!",
    };

    // ---- cells --------------------------------------------------------------------------------

    public ShootPiece? GetBlock(int row, int col) => InBounds(row, col) ? cells[Index(row, col)] : null;

    /// <summary>Puts a resting block at a free cell, last in order.</summary>
    public ShootPiece Place(int row, int col, int power, CombinePriority priority = CombinePriority.STABLE)
    {
        if (!InBounds(row, col) || cells[Index(row, col)] != null)
        {
            throw new ArgumentException($"Cell {row},{col} is not a free cell of the board.");
        }

        var piece = new ShootPiece(nextId++, power, row, col, priority);
        cells[Index(row, col)] = piece;
        pieces.Add(piece);
        return piece;
    }

    /// <summary>Removes every block and resets the game's score, statistics and counters.</summary>
    public void Clear()
    {
        foreach (ShootPiece p in pieces)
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
        PrevMergeAction = MergeAction.NONE;
        UndoPiece = null;
    }

    /// <summary>The row a shot into <paramref name="col"/> lands on: just below the column's stack; -1 when the column is full or not a column.</summary>
    public int GetTargetRowOfCol(int col)
    {
        if (col < 0 || col >= COLS)
        {
            return -1;
        }

        int lowest = ROWS;
        for (int row = ROWS - 1; row >= 0; row--)
        {
            if (cells[Index(row, col)] != null)
            {
                lowest = row;
            }
        }

        return lowest - 1;
    }

    /// <summary>Every row of the column holds a block; column -1 is never full.</summary>
    public bool IsColFull(int col)
    {
        if (col < 0 || col >= COLS)
        {
            return false;
        }

        for (int row = ROWS - 1; row >= 0; row--)
        {
            if (cells[Index(row, col)] == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every column holds a block in row 0, next to the shooter.</summary>
    public bool IsBoardFull()
    {
        for (int col = 0; col < COLS; col++)
        {
            if (cells[Index(0, col)] == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Highest power of a resting block; 0 on an empty board.</summary>
    public int GetMaxPowerOnBoard()
    {
        int max = 0;
        foreach (ShootPiece p in pieces)
        {
            max = Math.Max(max, p.power);
        }

        return max;
    }

    /// <summary>Every stack hangs from row 6 without a gap.</summary>
    public bool IsSettled()
    {
        foreach (ShootPiece p in pieces)
        {
            if (p.row < ROWS - 1 && cells[Index(p.row + 1, p.col)] == null)
            {
                return false;
            }
        }

        return true;
    }

    // ---- a shot and its loop ------------------------------------------------------------------

    /// <summary>
    /// The shot lands just below the stack of <paramref name="col"/> and becomes the only block to test; the
    /// undo memory takes it when it forms no group, and forgets otherwise. Null when the column is full.
    /// </summary>
    public ShootPiece? Land(int col, int power)
    {
        int row = GetTargetRowOfCol(col);
        if (row < 0)
        {
            return null;
        }

        ShootPiece piece = Place(row, col, power, CombinePriority.DROP_BY_USER);
        queue.Clear();
        queue.Add(piece);
        PrevMergeAction = MergeAction.NONE;
        GetMatchListBy(piece, group);
        UndoPiece = group.Count < 2 ? piece : null;
        return piece;
    }

    /// <summary>
    /// One step of the loop: blocks move up into gaps; or, when nothing moves, the next queued block is
    /// tested and merges its group; or, with the queue empty, the loop is over.
    /// </summary>
    public ShootStep Step()
    {
        if (CheckAvailablePops())
        {
            PrevMergeAction = MergeAction.DROP;
            foreach (ShootMove m in moves)
            {
                queue.Add(m.Piece);
            }

            return new ShootStep(ShootStepKind.Moved, moves, default, false, DELAY_AFTER_MOVE);
        }

        if (queue.Count == 0)
        {
            PrevMergeAction = MergeAction.NONE;
            return new ShootStep(ShootStepKind.LoopOver, moves, default, IsBoardFull(), 0f);
        }

        ShootPiece block = queue[0];
        queue.RemoveAt(0);
        if (!block.OnBoard)
        {
            return new ShootStep(ShootStepKind.Tested, moves, default, false, 0f);
        }

        GetMatchListBy(block, group);
        if (group.Count < 2)
        {
            return new ShootStep(ShootStepKind.Tested, moves, default, false, 0f);
        }

        bool afterMerge = PrevMergeAction == MergeAction.MERGE;
        ShootMerge merge = DoCombine(group, afterMerge);
        PrevMergeAction = MergeAction.MERGE;
        return new ShootStep(ShootStepKind.Merged, moves, merge, false, afterMerge ? DELAY_AFTER_COMBO : DELAY_AFTER_MERGE);
    }

    /// <summary>Plays the loop to its end; true when it ends with a full board.</summary>
    public bool ResolveAll(Action<ShootStep>? onStep = null)
    {
        for (int guard = 0; guard < 10000; guard++)
        {
            ShootStep step = Step();
            onStep?.Invoke(step);
            if (step.Kind == ShootStepKind.LoopOver)
            {
                return step.BoardFull;
            }
        }

        throw new InvalidOperationException("The merge loop did not end.");
    }

    /// <summary>Moves every block up into the gaps above it; the moved blocks are in <see cref="moves"/>, column by column, far end first.</summary>
    public bool CheckAvailablePops()
    {
        moves.Clear();
        for (int col = 0; col < COLS; col++)
        {
            int empty = 0;
            for (int row = ROWS - 1; row >= 0; row--)
            {
                ShootPiece? p = cells[Index(row, col)];
                if (p == null)
                {
                    empty++;
                    continue;
                }

                if (empty == 0)
                {
                    continue;
                }

                cells[Index(row, col)] = null;
                p.row = row + empty;
                cells[Index(p.row, col)] = p;
                p.SetPriority(CombinePriority.DROP_ON_CRUSH);
                moves.Add(new ShootMove(p, row, p.row));
            }
        }

        return moves.Count > 0;
    }

    /// <summary>
    /// The group of equal blocks around <paramref name="start"/>, start first: its equal neighbours (left,
    /// right, toward the shooter, toward the far end); when there is exactly one, also that one's equal
    /// neighbours.
    /// </summary>
    public void GetMatchListBy(ShootPiece start, List<ShootPiece> result)
    {
        result.Clear();
        result.Add(start);
        AddEqualNeighbours(start, start.power, start, result);
        if (result.Count == 2)
        {
            AddEqualNeighbours(result[1], start.power, start, result);
        }
    }

    public List<ShootPiece> GetMatchListBy(ShootPiece start)
    {
        var result = new List<ShootPiece>(5);
        GetMatchListBy(start, result);
        return result;
    }

    /// <summary>Order of a two-block group, keeper first: in one column the block nearer the far end, else the higher priority.</summary>
    public static int ComparePriority(ShootPiece a, ShootPiece b) =>
        a.col == b.col ? b.row - a.row : (int)b.priority - (int)a.priority;

    /// <summary>Same row and at most one column apart, or same column and at most one row apart.</summary>
    public static bool IsAdjacent(ShootPiece a, ShootPiece b)
    {
        if (a.row == b.row)
        {
            return Math.Abs(a.col - b.col) < 2;
        }

        return a.col == b.col && Math.Abs(a.row - b.row) < 2;
    }

    /// <summary>The direction from an absorbed block toward the keeper; rows grow toward the far end, up on screen.</summary>
    public static MergeMoveDirection GetDirectionFrom(ShootPiece start, ShootPiece end)
    {
        if (start.row == end.row)
        {
            return start.col < end.col ? MergeMoveDirection.MOVE_RIGHT : MergeMoveDirection.MOVE_LEFT;
        }

        if (start.col == end.col)
        {
            return start.row < end.row ? MergeMoveDirection.MOVE_UP : MergeMoveDirection.MOVE_DOWN;
        }

        return MergeMoveDirection.NONE;
    }

    /// <summary>Puts the block that survives the group first: see <see cref="ComparePriority"/> for two, the block touching all the others for more.</summary>
    public static void ChooseKeeper(List<ShootPiece> group)
    {
        if (group.Count == 2)
        {
            if (ComparePriority(group[0], group[1]) > 0)
            {
                (group[0], group[1]) = (group[1], group[0]);
            }

            return;
        }

        for (int i = 0; i < group.Count; i++)
        {
            bool touchesAll = true;
            foreach (ShootPiece other in group)
            {
                if (!IsAdjacent(group[i], other))
                {
                    touchesAll = false;
                    break;
                }
            }

            if (touchesAll)
            {
                ShootPiece keeper = group[i];
                group.RemoveAt(i);
                group.Insert(0, keeper);
                return;
            }
        }
    }

    // ---- goods and revive ---------------------------------------------------------------------

    /// <summary>The hammer takes a block off the board; the loop that follows closes the gap. False when it is not on the board.</summary>
    public bool Knock(ShootPiece piece)
    {
        if (!Remove(piece))
        {
            return false;
        }

        // The board changed under the remembered shot: its undo would no longer take back just that shot.
        UndoPiece = null;
        PrevMergeAction = MergeAction.NONE;
        return true;
    }

    /// <summary>Two blocks change cells; both are queued for a test and drawn last. False unless both are distinct blocks on the board.</summary>
    public bool Swap(ShootPiece a, ShootPiece b)
    {
        if (ReferenceEquals(a, b) || !a.OnBoard || !b.OnBoard)
        {
            return false;
        }

        (a.row, b.row) = (b.row, a.row);
        (a.col, b.col) = (b.col, a.col);
        cells[Index(a.row, a.col)] = a;
        cells[Index(b.row, b.col)] = b;
        pieces.Remove(a);
        pieces.Add(a);
        pieces.Remove(b);
        pieces.Add(b);
        queue.Add(a);
        queue.Add(b);
        UndoPiece = null;
        PrevMergeAction = MergeAction.NONE;
        return true;
    }

    /// <summary>The undo takes the remembered shot back off the board; its power, or -1 when there is nothing to take back.</summary>
    public int TakeBack()
    {
        ShootPiece? piece = UndoPiece;
        UndoPiece = null;
        if (piece == null || !Remove(piece))
        {
            return -1;
        }

        return piece.power;
    }

    /// <summary>A revive clears the rows next to the shooter; the stacks keep hanging from row 6.</summary>
    public List<ShootPiece> Revive()
    {
        var cleared = new List<ShootPiece>();
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            if (pieces[i].row <= REVIVE_LAST_ROW)
            {
                cleared.Add(pieces[i]);
            }
        }

        foreach (ShootPiece p in cleared)
        {
            Remove(p);
        }

        cleared.Reverse();
        return cleared;
    }

    /// <summary>A round starts: every block is at rest again, and the score bonus or the praise of the round just ended is decided.</summary>
    public ShootRoundStart StartRound()
    {
        foreach (ShootPiece p in pieces)
        {
            p.priority = CombinePriority.STABLE;
        }

        int max = GetMaxPowerOnBoard();
        bool bonus = max > SCORE_BONUS_POWER && max > MaxPowerOnBoard;
        var start = new ShootRoundStart(max, bonus, MergeCombo);
        MergeCombo = 1;
        MaxPowerOnBoard = max;
        PrevMergeAction = MergeAction.NONE;
        return start;
    }

    // ---- saved board --------------------------------------------------------------------------

    /// <summary>The board as (row, col, power) triples in order.</summary>
    public List<int> ToSaveList()
    {
        var list = new List<int>(pieces.Count * 3);
        foreach (ShootPiece p in pieces)
        {
            list.Add(p.row);
            list.Add(p.col);
            list.Add(p.power);
        }

        return list;
    }

    /// <summary>
    /// Checks a stored board: whole triples, cells and powers in range, no cell twice, every stack hanging
    /// from row 6. The reason names the first fault.
    /// </summary>
    public static bool IsValidSave(IReadOnlyList<int> triples, out string reason)
    {
        if (triples.Count % 3 != 0)
        {
            reason = string.Create(CultureInfo.InvariantCulture, $"{triples.Count} numbers are not whole (row, column, power) triples");
            return false;
        }

        var taken = new bool[ROWS * COLS];
        for (int i = 0; i < triples.Count; i += 3)
        {
            int row = triples[i], col = triples[i + 1], power = triples[i + 2];
            if (!InBounds(row, col))
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"cell {row},{col} is off the board");
                return false;
            }

            if (power < 1 || power > DataShootUtils.MAX_POWER)
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"power {power} at {row},{col} is out of range");
                return false;
            }

            if (taken[Index(row, col)])
            {
                reason = string.Create(CultureInfo.InvariantCulture, $"cell {row},{col} is listed twice");
                return false;
            }

            taken[Index(row, col)] = true;
        }

        for (int col = 0; col < COLS; col++)
        {
            for (int row = 0; row < ROWS - 1; row++)
            {
                if (taken[Index(row, col)] && !taken[Index(row + 1, col)])
                {
                    reason = string.Create(CultureInfo.InvariantCulture, $"column {col} has a gap above row {row}");
                    return false;
                }
            }
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>Lays a checked stored board, every block at rest.</summary>
    public void Load(IReadOnlyList<int> triples)
    {
        Clear();
        for (int i = 0; i + 2 < triples.Count; i += 3)
        {
            Place(triples[i], triples[i + 1], triples[i + 2]);
        }
    }

    // ---- internals ----------------------------------------------------------------------------

    private static int Index(int row, int col) => (row * COLS) + col;

    private bool Remove(ShootPiece piece)
    {
        if (!piece.OnBoard || !InBounds(piece.row, piece.col) || !ReferenceEquals(cells[Index(piece.row, piece.col)], piece))
        {
            return false;
        }

        cells[Index(piece.row, piece.col)] = null;
        pieces.Remove(piece);
        queue.Remove(piece);
        piece.OnBoard = false;
        if (ReferenceEquals(UndoPiece, piece))
        {
            UndoPiece = null;
        }

        return true;
    }

    private void AddEqualNeighbours(ShootPiece around, int power, ShootPiece start, List<ShootPiece> result)
    {
        TryAdd(around.row, around.col - 1, power, start, result);
        TryAdd(around.row, around.col + 1, power, start, result);
        TryAdd(around.row - 1, around.col, power, start, result);
        TryAdd(around.row + 1, around.col, power, start, result);
    }

    private void TryAdd(int row, int col, int power, ShootPiece start, List<ShootPiece> result)
    {
        ShootPiece? p = GetBlock(row, col);
        if (p == null || p.power != power || ReferenceEquals(p, start) || result.Contains(p))
        {
            return;
        }

        result.Add(p);
    }

    private ShootMerge DoCombine(List<ShootPiece> matchList, bool afterMerge)
    {
        ChooseKeeper(matchList);
        ShootPiece keeper = matchList[0];
        pieces.Remove(keeper);
        pieces.Add(keeper);
        int number = keeper.power;
        int target = number + matchList.Count - 1;
        absorbed.Clear();
        for (int i = 1; i < matchList.Count; i++)
        {
            ShootPiece other = matchList[i];
            absorbed.Add(new ShootAbsorbed(other, GetDirectionFrom(other, keeper)));
            Remove(other);
        }

        queue.Add(keeper);
        int combo = MergeCombo;
        MergeCombo++;
        keeper.power = target;
        int points = (int)Math.Min(Shoot2048Utils.ValueOf(target), int.MaxValue);
        Score = SaturatingScore.Add(Score, points);
        Stats.TryGetValue(target, out int made);
        Stats[target] = made + 1;
        return new ShootMerge(keeper, absorbed, number, target, points, combo, afterMerge ? Shoot2048Config.TIME_COMBO_WAIT : 0f);
    }
}
