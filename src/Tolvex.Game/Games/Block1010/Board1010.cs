namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// The occupancy of the 10 x 10 board: the colour of the block on each cell (or <see cref="EMPTY"/>) and
/// whether that block is being cleared. Blocks being cleared still fill their cells until they are removed.
/// The fit checks read only this array, so they cost no scan of scene objects.
/// </summary>
public sealed class Board1010
{
    public const int EMPTY = -1;
    public const int CELLS = Utils1010.ROWS * Utils1010.COLS;

    private readonly int[] colors = new int[CELLS];
    private readonly bool[] crushed = new bool[CELLS];
    private int crushedCount;
    private int filledCount;

    public Board1010() => Clear();

    public int FilledCount => filledCount;

    /// <summary>True while any block of a clear waits for its removal.</summary>
    public bool HasCrushed => crushedCount > 0;

    public static int Index(int row, int col) => (row * Utils1010.COLS) + col;

    public void Clear()
    {
        Array.Fill(colors, EMPTY);
        Array.Clear(crushed);
        crushedCount = 0;
        filledCount = 0;
    }

    public bool IsEmpty(int row, int col) => colors[Index(row, col)] == EMPTY;

    public bool IsEmpty(Coords c) => IsEmpty(c.row, c.col);

    /// <summary>On the board and free.</summary>
    public bool IsAvailable(int row, int col) => Utils1010.IsGridValid(row, col) && colors[Index(row, col)] == EMPTY;

    public int ColorAt(int row, int col) => colors[Index(row, col)];

    public bool IsCrushed(int row, int col) => crushed[Index(row, col)];

    /// <summary>Puts a block on a free cell; false (and nothing changes) when the cell is taken or off the board.</summary>
    public bool Place(int row, int col, int color)
    {
        if (!IsAvailable(row, col))
        {
            return false;
        }

        colors[Index(row, col)] = color;
        filledCount++;
        return true;
    }

    public void MarkCrushed(int row, int col)
    {
        int i = Index(row, col);
        if (colors[i] != EMPTY && !crushed[i])
        {
            crushed[i] = true;
            crushedCount++;
        }
    }

    public void Remove(int row, int col)
    {
        int i = Index(row, col);
        if (colors[i] == EMPTY)
        {
            return;
        }

        if (crushed[i])
        {
            crushed[i] = false;
            crushedCount--;
        }

        colors[i] = EMPTY;
        filledCount--;
    }

    public bool IsLineFilled(LineOfBoard line)
    {
        for (int i = 0; i < line.lineCoords.Count; i++)
        {
            Coords c = line.lineCoords[i];
            if (colors[Index(c.row, c.col)] == EMPTY)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the shape fits anywhere: its first cell is tried on every empty cell, row by row from the
    /// bottom, and the others follow by the same offset.
    /// </summary>
    public bool HasSolutionForShape(in Shape1010Info info)
    {
        List<Coords> cells = info.coordsList;
        Coords anchor = cells[0];
        for (int row = 0; row < Utils1010.ROWS; row++)
        {
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                if (colors[Index(row, col)] != EMPTY)
                {
                    continue;
                }

                int dr = row - anchor.row;
                int dc = col - anchor.col;
                bool fits = true;
                for (int k = 1; k < cells.Count && fits; k++)
                {
                    fits = IsAvailable(cells[k].row + dr, cells[k].col + dc);
                }

                if (fits)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A rotatable shape fits when any member of its group does; a fixed shape when it does.</summary>
    public bool HasSolutionForShapeOrTurns(in Shape1010Info info)
    {
        if (!info.rotatable)
        {
            return HasSolutionForShape(info);
        }

        foreach (ref readonly Shape1010Info member in Shape1010Utils.GroupSpan(info.groupID))
        {
            if (HasSolutionForShape(member))
            {
                return true;
            }
        }

        return false;
    }
}
