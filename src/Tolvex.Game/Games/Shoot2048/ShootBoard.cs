using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The Shoot board: five columns of seven cells with row 0 next to the shooter and the stacks hanging from
/// row 6, the landing of a shot just below its column's stack, and the merge loop one step at a time, with
/// the waits between its steps, the undo memory and the goods. The keeper of a pair in one column is the
/// block nearer the far end. The controller plays each step with its effects; tests and benchmarks drive
/// it bare.
/// </summary>
public sealed class ShootBoard : ColumnBoard<ShootPiece>
{
    public const int ROWS = Shoot2048Config.ROW_COUNT;
    public const int COLS = Shoot2048Config.COL_COUNT;

    /// <summary>A revive clears rows 0 to this one, the rows next to the shooter.</summary>
    public const int REVIVE_LAST_ROW = 2;

    /// <summary>A round starting with a new highest block above this power offers the score bonus.</summary>
    public const int SCORE_BONUS_POWER = ColumnRules.SCORE_BONUS_FROM_POWER - 1;

    /// <summary>Seconds after a gravity step.</summary>
    public const float DELAY_AFTER_MOVE = 0.2f;

    /// <summary>Seconds after a merge that followed a step without one, and after a merge right after a merge.</summary>
    public const float DELAY_AFTER_MERGE = 0.4f;
    public const float DELAY_AFTER_COMBO = 0.5f;

    private readonly List<ShootMove> moves = new();
    private readonly List<ShootPiece> group = new(5);
    private readonly List<ShootAbsorbed> absorbed = new(4);

    public ShootBoard()
        : base(ROWS, COLS, gravity: +1, DataShootUtils.MAX_POWER)
    {
    }

    /// <summary>The kind of the loop's previous step; NONE outside the loop.</summary>
    public MergeAction PrevMergeAction { get; private set; }

    /// <summary>The block an undo would take back: the last shot when it formed no group, while nothing else changed the board.</summary>
    public ShootPiece? UndoPiece { get; private set; }

    public static bool InBounds(int row, int col) => row >= 0 && row < ROWS && col >= 0 && col < COLS;

    /// <summary>The praise for a round of <paramref name="combo"/> (1 + its merges): from four merges on.</summary>
    public static string? ComboText(int combo) => ColumnRules.ComboText(combo);

    /// <summary>Removes every block and resets the game's score, statistics, counters and undo memory.</summary>
    public override void Clear()
    {
        base.Clear();
        PrevMergeAction = MergeAction.NONE;
        UndoPiece = null;
    }

    /// <summary>The row a shot into <paramref name="col"/> lands on: just below the column's stack; -1 when the column is full or not a column.</summary>
    public int GetTargetRowOfCol(int col) => col < 0 || col >= COLS ? -1 : LandingRow(col);

    /// <summary>Every row of the column holds a block; column -1 is never full.</summary>
    public bool IsColFull(int col)
    {
        if (col < 0 || col >= COLS)
        {
            return false;
        }

        for (int row = 0; row < ROWS; row++)
        {
            if (GetBlock(row, col) == null)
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
            if (GetBlock(0, col) == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The shot lands just below the stack of <paramref name="col"/> and becomes the only block to test; the
    /// undo memory takes it when it forms no group, and forgets otherwise. Null when the column is full.
    /// </summary>
    public ShootPiece? Land(int col, int power)
    {
        ShootPiece? piece = col < 0 || col >= COLS ? null : LandPiece(col, power);
        if (piece == null)
        {
            return null;
        }

        PrevMergeAction = MergeAction.NONE;
        FindGroup(piece, group);
        UndoPiece = group.Count < 2 ? piece : null;
        return piece;
    }

    /// <summary>
    /// One step of the loop: blocks move up into gaps; or, when nothing moves, the next queued block is
    /// tested and merges its group; or, with the queue empty, the loop is over.
    /// </summary>
    public ShootStep Step()
    {
        moves.Clear();
        absorbed.Clear();
        bool afterMerge = PrevMergeAction == MergeAction.MERGE;
        switch (Advance(out ColumnMerge<ShootPiece> m))
        {
            case ColumnStepKind.Moved:
                PrevMergeAction = MergeAction.DROP;
                return new ShootStep(ShootStepKind.Moved, moves, default, false, DELAY_AFTER_MOVE);
            case ColumnStepKind.Over:
                PrevMergeAction = MergeAction.NONE;
                return new ShootStep(ShootStepKind.LoopOver, moves, default, IsBoardFull(), 0f);
            case ColumnStepKind.Merged:
                PrevMergeAction = MergeAction.MERGE;
                var merge = new ShootMerge(m.Keeper, absorbed, m.FromPower, m.NewPower, m.Score, m.Combo, afterMerge ? Shoot2048Config.TIME_COMBO_WAIT : 0f);
                return new ShootStep(ShootStepKind.Merged, moves, merge, false, afterMerge ? DELAY_AFTER_COMBO : DELAY_AFTER_MERGE);
            default:
                return new ShootStep(ShootStepKind.Tested, moves, default, false, 0f);
        }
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

    /// <summary>Moves every block up into the gaps above it; the moved blocks are the step's moves, column by column, far end first.</summary>
    public bool CheckAvailablePops()
    {
        moves.Clear();
        return MoveIntoGaps();
    }

    /// <summary>Tests one block: the wait before the loop's next step when its group merged (longer right after a merge), 0 when it has no equal neighbour.</summary>
    public float CheckMerge(ShootPiece block)
    {
        absorbed.Clear();
        bool afterMerge = PrevMergeAction == MergeAction.MERGE;
        if (!block.OnBoard || !TryCombine(block, out _))
        {
            return 0f;
        }

        PrevMergeAction = MergeAction.MERGE;
        return afterMerge ? DELAY_AFTER_COMBO : DELAY_AFTER_MERGE;
    }

    /// <summary>
    /// The group of equal blocks around <paramref name="start"/>, start first: its equal neighbours (left,
    /// right, toward the shooter, toward the far end); when there is exactly one, also that one's equal
    /// neighbours.
    /// </summary>
    public void GetMatchListBy(ShootPiece start, List<ShootPiece> result) => FindGroup(start, result);

    public List<ShootPiece> GetMatchListBy(ShootPiece start)
    {
        var result = new List<ShootPiece>(5);
        FindGroup(start, result);
        return result;
    }

    /// <summary>Order of a two-block group, keeper first: in one column the block nearer the far end, else the higher priority.</summary>
    public static int ComparePriority(ShootPiece a, ShootPiece b) =>
        a.col == b.col ? b.row - a.row : (int)b.priority - (int)a.priority;

    /// <summary>Same row and at most one column apart, or same column and at most one row apart.</summary>
    public static bool IsAdjacent(ShootPiece a, ShootPiece b) => ColumnPiece.IsAdjacent(a, b);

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

        MoveAdjacentToAllFirst(group);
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
        if (!SwapCells(a, b))
        {
            return false;
        }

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
    public List<ShootPiece> Revive() => ClearRows(0, REVIVE_LAST_ROW);

    /// <summary>A round starts: every block is at rest again, and the score bonus or the praise of the round just ended is decided.</summary>
    public ShootRoundStart StartRound()
    {
        (int max, bool bonus, int combo) = BeginRound();
        PrevMergeAction = MergeAction.NONE;
        return new ShootRoundStart(max, bonus, combo);
    }

    /// <summary>
    /// Checks a stored board: whole triples, cells and powers in range, no cell twice, every stack hanging
    /// from row 6. The reason names the first fault.
    /// </summary>
    public static bool IsValidSave(IReadOnlyList<int> triples, out string reason)
    {
        if (!CheckSave(triples, ROWS, COLS, DataShootUtils.MAX_POWER, out bool[] taken, out string? fault))
        {
            reason = fault ?? string.Empty;
            return false;
        }

        for (int col = 0; col < COLS; col++)
        {
            for (int row = 0; row < ROWS - 1; row++)
            {
                if (taken[(row * COLS) + col] && !taken[((row + 1) * COLS) + col])
                {
                    reason = string.Create(CultureInfo.InvariantCulture, $"column {col} has a gap above row {row}");
                    return false;
                }
            }
        }

        reason = string.Empty;
        return true;
    }

    protected override ShootPiece CreatePiece(int id, int power, int row, int col, CombinePriority priority) =>
        new(id, power, row, col, priority);

    protected override void OrderKeeperFirst(List<ShootPiece> matchList) => ChooseKeeper(matchList);

    protected override int PointsOf(int newPower) => (int)Math.Min(Shoot2048Utils.ValueOf(newPower), int.MaxValue);

    protected override void OnMoved(ShootPiece piece, int fromRow) => moves.Add(new ShootMove(piece, fromRow, piece.row));

    protected override void OnAbsorbed(ShootPiece piece, ShootPiece keeper) =>
        absorbed.Add(new ShootAbsorbed(piece, GetDirectionFrom(piece, keeper)));

    protected override void OnRemoved(ShootPiece piece)
    {
        if (ReferenceEquals(UndoPiece, piece))
        {
            UndoPiece = null;
        }
    }
}
