namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The 6 x 6 board as rules see it: the blocks in the order they came (which is also the saved order),
/// each on its own cell. Row 0 is the bottom row.
/// </summary>
public sealed class MergedBoard
{
    private readonly List<MergedBlock> blocks = new();
    private readonly MergedBlock?[,] cells = new MergedBlock?[UtilsMerged.ROWS, UtilsMerged.COLS];
    private int nextId = 1;

    public IReadOnlyList<MergedBlock> Blocks => blocks;

    public int Count => blocks.Count;

    public MergedBlock? Get(int row, int col) => UtilsMerged.IsGridValid(row, col) ? cells[row, col] : null;

    public MergedBlock? Get(Coords c) => Get(c.row, c.col);

    public bool IsGridEmpty(int row, int col) => Get(row, col) == null;

    /// <summary>On the board and empty.</summary>
    public bool IsGridAvailable(int row, int col) => UtilsMerged.IsGridValid(row, col) && cells[row, col] == null;

    public bool IsGridAvailable(Coords c) => IsGridAvailable(c.row, c.col);

    /// <summary>Puts a block on an available cell.</summary>
    /// <exception cref="InvalidOperationException">The cell is off the board or taken.</exception>
    public MergedBlock Place(int row, int col, int power)
    {
        if (!IsGridAvailable(row, col))
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"Cell {row},{col} cannot take a block."));
        }

        var block = new MergedBlock(nextId++, row, col, power);
        blocks.Add(block);
        cells[row, col] = block;
        return block;
    }

    /// <summary>Takes a block off the board; it is marked destroyed.</summary>
    public void Remove(MergedBlock block)
    {
        if (block.Destroyed)
        {
            return;
        }

        block.Destroyed = true;
        blocks.Remove(block);
        if (cells[block.Row, block.Col] == block)
        {
            cells[block.Row, block.Col] = null;
        }
    }

    public void Clear()
    {
        foreach (MergedBlock b in blocks)
        {
            b.Destroyed = true;
        }

        blocks.Clear();
        Array.Clear(cells);
    }

    /// <summary>The highest power on the board, 0 when it is empty.</summary>
    public int GetMaxNumberOnBoard()
    {
        int max = 0;
        foreach (MergedBlock b in blocks)
        {
            max = Math.Max(max, b.Power);
        }

        return max;
    }

    /// <summary>
    /// True when the shape fits somewhere: the scan runs from row 0, col 0 row by row and stops at the first
    /// cell where the shape's first cell can sit with every other cell available.
    /// </summary>
    public bool HasSolutionForShape(ShapeMergedInfo info)
    {
        Coords anchor = info.coordsList[0];
        for (int row = 0; row < UtilsMerged.ROWS; row++)
        {
            for (int col = 0; col < UtilsMerged.COLS; col++)
            {
                if (!IsGridEmpty(row, col))
                {
                    continue;
                }

                bool fits = true;
                foreach (Coords c in info.coordsList)
                {
                    if (!IsGridAvailable(row + c.row - anchor.row, col + c.col - anchor.col))
                    {
                        fits = false;
                        break;
                    }
                }

                if (fits)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A turnable piece fits when any orientation of its family fits; a single block when it does.</summary>
    public bool HasSolutionForPiece(ShapeMergedInfo info)
    {
        if (!info.rotatable)
        {
            return HasSolutionForShape(info);
        }

        foreach (ShapeMergedInfo s in ShapeMergedUtils.GetShapesOfGroup(info.groupID))
        {
            if (HasSolutionForShape(s))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>row, col, power of every block, in board order: the saved board.</summary>
    public List<int> ToSaveList()
    {
        var list = new List<int>(blocks.Count * 3);
        foreach (MergedBlock b in blocks)
        {
            list.Add(b.Row);
            list.Add(b.Col);
            list.Add(b.Power);
        }

        return list;
    }

    /// <summary>Every block's power by cell, "." for an empty cell, top row first: for messages and tests.</summary>
    public string Describe()
    {
        var sb = new System.Text.StringBuilder();
        for (int row = UtilsMerged.ROWS - 1; row >= 0; row--)
        {
            for (int col = 0; col < UtilsMerged.COLS; col++)
            {
                MergedBlock? b = cells[row, col];
                sb.Append(b == null ? "." : b.Power.ToString("x", CultureInfo.InvariantCulture));
            }

            if (row > 0)
            {
                sb.Append('/');
            }
        }

        return sb.ToString();
    }
}
