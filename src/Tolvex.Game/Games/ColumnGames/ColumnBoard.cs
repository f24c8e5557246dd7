using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// The board core of both column games, without a screen: the cells, gravity toward one end of every
/// column, the match search, the merge of n equal blocks into the keeper at power p + n - 1 with its score
/// and counts, the turn's queue of blocks to test, the round start, the clearing of rows by a revive and the
/// save encoding with its checks. A game's board says which end gravity pulls to and which block keeps a
/// group, and adds its own extras through the hooks.
/// </summary>
public abstract class ColumnBoard<TPiece>
    where TPiece : ColumnPiece
{
    private readonly TPiece?[] cells;

    // Pieces in drawing order: a keeper is moved to the end, so a saved board lists it last.
    private readonly List<TPiece> pieces = new();
    private readonly List<TPiece> queue = new();
    private readonly List<TPiece> group = new(5);
    private int nextId = 1;

    /// <param name="rows">Rows of every column.</param>
    /// <param name="cols">Columns of the board.</param>
    /// <param name="gravity">-1 when blocks fall toward row 0, +1 when they are pulled toward the last row.</param>
    /// <param name="maxPower">Highest power a stored block may have.</param>
    protected ColumnBoard(int rows, int cols, int gravity, int maxPower)
    {
        Rows = rows;
        Cols = cols;
        Gravity = gravity;
        MaxPower = maxPower;
        cells = new TPiece?[rows * cols];
    }

    public int Rows { get; }

    public int Cols { get; }

    /// <summary>The row step of a fall: -1 toward row 0, +1 toward the last row.</summary>
    public int Gravity { get; }

    public int MaxPower { get; }

    /// <summary>The row every stack rests on.</summary>
    public int GravityEndRow => Gravity < 0 ? 0 : Rows - 1;

    /// <summary>Score of the game.</summary>
    public int Score { get; set; }

    /// <summary>Blocks made by merges per power in this game, in the order the powers were first made.</summary>
    public Dictionary<int, int> Stats { get; set; } = new();

    /// <summary>1 + the merges of the current turn.</summary>
    public int MergeCombo { get; private set; } = 1;

    /// <summary>Highest power on the board at the last round start.</summary>
    public int MaxPowerOnBoard { get; set; }

    /// <summary>The resting blocks in drawing order.</summary>
    public IReadOnlyList<TPiece> Pieces => pieces;

    /// <summary>Blocks still to test for a merge in this turn, first in first out.</summary>
    public IReadOnlyList<TPiece> Queue => queue;

    public bool IsInside(int row, int col) => row >= 0 && row < Rows && col >= 0 && col < Cols;

    // ---- cells --------------------------------------------------------------------------------

    public TPiece? GetBlock(int row, int col) => IsInside(row, col) ? cells[Index(row, col)] : null;

    /// <summary>Puts a resting block at a free cell, last in drawing order.</summary>
    public TPiece Place(int row, int col, int power, CombinePriority priority = CombinePriority.STABLE)
    {
        if (!IsInside(row, col) || cells[Index(row, col)] != null)
        {
            throw new ArgumentException($"Cell {row},{col} is not a free cell of the board.");
        }

        TPiece piece = CreatePiece(nextId++, power, row, col, priority);
        cells[Index(row, col)] = piece;
        pieces.Add(piece);
        return piece;
    }

    /// <summary>Removes every block and resets the game's score, statistics and counters.</summary>
    public virtual void Clear()
    {
        foreach (TPiece p in pieces)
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

    /// <summary>Lays a checked stored board, every block at rest.</summary>
    public void Load(IReadOnlyList<int> triples)
    {
        Clear();
        for (int i = 0; i + 2 < triples.Count; i += 3)
        {
            Place(triples[i], triples[i + 1], triples[i + 2]);
        }
    }

    /// <summary>Highest power of a resting block; 0 on an empty board.</summary>
    public int GetMaxPowerOnBoard()
    {
        int max = 0;
        foreach (TPiece p in pieces)
        {
            max = Math.Max(max, p.power);
        }

        return max;
    }

    /// <summary>Every stack rests against the gravity end without a gap.</summary>
    public bool IsSettled()
    {
        foreach (TPiece p in pieces)
        {
            if (p.row != GravityEndRow && cells[Index(p.row + Gravity, p.col)] == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The row a block played into <paramref name="col"/> comes to rest on: next to the stack on its open
    /// side, or the gravity end of an empty column; outside the board when the column is full.
    /// </summary>
    protected int LandingRow(int col)
    {
        int openEnd = Rows - 1 - GravityEndRow;
        for (int row = openEnd; row >= 0 && row < Rows; row += Gravity)
        {
            if (cells[Index(row, col)] != null)
            {
                return row - Gravity;
            }
        }

        return GravityEndRow;
    }

    // ---- a turn -------------------------------------------------------------------------------

    /// <summary>The played block comes to rest in <paramref name="col"/> and becomes the only block to test; null when the column is full.</summary>
    protected TPiece? LandPiece(int col, int power)
    {
        int row = LandingRow(col);
        if (!IsInside(row, col))
        {
            return null;
        }

        TPiece piece = Place(row, col, power, CombinePriority.DROP_BY_USER);
        queue.Clear();
        queue.Add(piece);
        return piece;
    }

    /// <summary>
    /// One step of the resolution: blocks move into gaps (each reported through <see cref="OnMoved"/>); or,
    /// when nothing moves, the next queued block is tested and merges its group; or, with the queue empty,
    /// the turn is over.
    /// </summary>
    protected ColumnStepKind Advance(out ColumnMerge<TPiece> merge)
    {
        merge = default;
        if (MoveIntoGaps())
        {
            return ColumnStepKind.Moved;
        }

        if (queue.Count == 0)
        {
            return ColumnStepKind.Over;
        }

        TPiece block = queue[0];
        queue.RemoveAt(0);
        if (!block.OnBoard)
        {
            return ColumnStepKind.Tested;
        }

        return TryCombine(block, out merge) ? ColumnStepKind.Merged : ColumnStepKind.Tested;
    }

    /// <summary>Tests one block: when it has equal neighbours, its group merges.</summary>
    protected bool TryCombine(TPiece block, out ColumnMerge<TPiece> merge)
    {
        merge = default;
        FindGroup(block, group);
        if (group.Count < 2)
        {
            return false;
        }

        merge = Combine(group);
        return true;
    }

    /// <summary>Starts a round: every block at rest, the merge count back to 1, and whether a new highest block from 512 offers the score bonus.</summary>
    protected (int MaxPower, bool ScoreBonus, int Combo) BeginRound()
    {
        foreach (TPiece p in pieces)
        {
            p.priority = CombinePriority.STABLE;
        }

        int max = GetMaxPowerOnBoard();
        bool bonus = max >= ColumnRules.SCORE_BONUS_FROM_POWER && max > MaxPowerOnBoard;
        int combo = MergeCombo;
        MergeCombo = 1;
        MaxPowerOnBoard = max;
        return (max, bonus, combo);
    }

    /// <summary>A revive: the blocks of rows <paramref name="firstRow"/> to <paramref name="lastRow"/> leave the board, returned in drawing order for their effects.</summary>
    protected List<TPiece> ClearRows(int firstRow, int lastRow)
    {
        var cleared = new List<TPiece>();
        foreach (TPiece p in pieces)
        {
            if (p.row >= firstRow && p.row <= lastRow)
            {
                cleared.Add(p);
            }
        }

        foreach (TPiece p in cleared)
        {
            Remove(p);
        }

        return cleared;
    }

    // ---- the rules ----------------------------------------------------------------------------

    /// <summary>
    /// Gravity: every block with a gap on its gravity side moves by the gaps there and counts as moved by a
    /// crush; it is queued for a test. Column by column, from the gravity end.
    /// </summary>
    protected bool MoveIntoGaps()
    {
        bool moved = false;
        for (int col = 0; col < Cols; col++)
        {
            int empty = 0;
            for (int row = GravityEndRow; row >= 0 && row < Rows; row -= Gravity)
            {
                TPiece? p = cells[Index(row, col)];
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
                p.row = row + (Gravity * empty);
                cells[Index(p.row, col)] = p;
                p.SetPriority(CombinePriority.DROP_ON_CRUSH);
                queue.Add(p);
                moved = true;
                OnMoved(p, row);
            }
        }

        return moved;
    }

    /// <summary>
    /// The match group of <paramref name="start"/>, start first: its equal neighbours (left, right, below,
    /// above) and, when it has exactly one, that neighbour's further equal neighbours.
    /// </summary>
    protected void FindGroup(TPiece start, List<TPiece> list)
    {
        list.Clear();
        list.Add(start);
        AddEqualNeighbours(start, start.power, list);
        if (list.Count == 2)
        {
            AddEqualNeighbours(list[1], start.power, list);
        }
    }

    private void AddEqualNeighbours(TPiece around, int power, List<TPiece> list)
    {
        TryAdd(around.row, around.col - 1, power, list);
        TryAdd(around.row, around.col + 1, power, list);
        TryAdd(around.row - 1, around.col, power, list);
        TryAdd(around.row + 1, around.col, power, list);
    }

    private void TryAdd(int row, int col, int power, List<TPiece> list)
    {
        TPiece? p = GetBlock(row, col);
        if (p != null && p.power == power && !list.Contains(p))
        {
            list.Add(p);
        }
    }

    /// <summary>Moves the first block of the group that is next to all the others to the front; false when there is none.</summary>
    protected static bool MoveAdjacentToAllFirst(List<TPiece> matchList)
    {
        for (int i = 0; i < matchList.Count; i++)
        {
            TPiece candidate = matchList[i];
            if (matchList.TrueForAll(p => ColumnPiece.IsAdjacent(candidate, p)))
            {
                matchList.RemoveAt(i);
                matchList.Insert(0, candidate);
                return true;
            }
        }

        return false;
    }

    /// <summary>n equal blocks of power p become the keeper at power p + n - 1; the others leave the board and the queue.</summary>
    protected ColumnMerge<TPiece> Combine(List<TPiece> matchList)
    {
        OrderKeeperFirst(matchList);
        TPiece keeper = matchList[0];
        int fromPower = keeper.power;
        int newPower = fromPower + matchList.Count - 1;
        for (int i = 1; i < matchList.Count; i++)
        {
            OnAbsorbed(matchList[i], keeper);
            Remove(matchList[i]);
        }

        pieces.Remove(keeper);
        pieces.Add(keeper);
        queue.Add(keeper);
        keeper.power = newPower;
        int points = PointsOf(newPower);
        Score = SaturatingScore.Add(Score, points);
        Stats.TryGetValue(newPower, out int made);
        Stats[newPower] = SaturatingScore.Add(made, 1);
        int combo = MergeCombo;
        MergeCombo++;
        return new ColumnMerge<TPiece>(keeper, fromPower, newPower, points, combo);
    }

    /// <summary>Takes a block off the board and out of the queue; false when it is not on the board.</summary>
    protected bool Remove(TPiece piece)
    {
        if (!piece.OnBoard || !IsInside(piece.row, piece.col) || !ReferenceEquals(cells[Index(piece.row, piece.col)], piece))
        {
            return false;
        }

        cells[Index(piece.row, piece.col)] = null;
        pieces.Remove(piece);
        queue.Remove(piece);
        piece.OnBoard = false;
        OnRemoved(piece);
        return true;
    }

    /// <summary>Two blocks change cells; both are queued for a test and drawn last. False unless both are distinct blocks on the board.</summary>
    protected bool SwapCells(TPiece a, TPiece b)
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
        return true;
    }

    // ---- what a game's board decides ----------------------------------------------------------

    protected abstract TPiece CreatePiece(int id, int power, int row, int col, CombinePriority priority);

    /// <summary>Puts the block that survives the group first.</summary>
    protected abstract void OrderKeeperFirst(List<TPiece> matchList);

    /// <summary>The points a merge to <paramref name="newPower"/> scores: the new block's value.</summary>
    protected abstract int PointsOf(int newPower);

    /// <summary>Gravity moved <paramref name="piece"/> from <paramref name="fromRow"/> to its row.</summary>
    protected virtual void OnMoved(TPiece piece, int fromRow)
    {
    }

    /// <summary>The keeper absorbs <paramref name="piece"/>, still at its cell.</summary>
    protected virtual void OnAbsorbed(TPiece piece, TPiece keeper)
    {
    }

    /// <summary><paramref name="piece"/> has left the board.</summary>
    protected virtual void OnRemoved(TPiece piece)
    {
    }

    // ---- saving -------------------------------------------------------------------------------

    /// <summary>The board as stored: a (row, col, power) triple per block in drawing order.</summary>
    public List<int> ToSaveList()
    {
        var list = new List<int>(pieces.Count * 3);
        foreach (TPiece p in pieces)
        {
            list.Add(p.row);
            list.Add(p.col);
            list.Add(p.power);
        }

        return list;
    }

    /// <summary>
    /// Whether a stored board can be laid on a board of this size: whole triples, cells and powers in
    /// range, no cell twice; <paramref name="taken"/> tells the caller which cells it fills.
    /// </summary>
    protected static bool CheckSave(IReadOnlyList<int> triples, int rows, int cols, int maxPower, out bool[] taken, out string? fault)
    {
        taken = new bool[rows * cols];
        fault = null;
        if (triples.Count % 3 != 0)
        {
            fault = string.Create(CultureInfo.InvariantCulture, $"{triples.Count} numbers are not whole (row, col, power) triples");
            return false;
        }

        for (int i = 0; i < triples.Count; i += 3)
        {
            int row = triples[i], col = triples[i + 1], power = triples[i + 2];
            if (row < 0 || row >= rows || col < 0 || col >= cols)
            {
                fault = string.Create(CultureInfo.InvariantCulture, $"cell {row},{col} is off the board");
            }
            else if (power < 1 || power > maxPower)
            {
                fault = string.Create(CultureInfo.InvariantCulture, $"power {power} at {row},{col} is out of range");
            }
            else if (taken[(row * cols) + col])
            {
                fault = string.Create(CultureInfo.InvariantCulture, $"cell {row},{col} holds two blocks");
            }
            else
            {
                taken[(row * cols) + col] = true;
                continue;
            }

            return false;
        }

        return true;
    }

    private int Index(int row, int col) => (row * Cols) + col;
}
