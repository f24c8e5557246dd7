namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The tiles on the hexagonal board, in the order the scene keeps them (the order of the saved board), with
/// a lookup by cell. Tiles come from a small pool, so replaying moves allocates nothing once warm.
/// </summary>
public sealed class HexBoard
{
    private readonly HexTile?[] cells = new HexTile?[UtilsHex.ROWS * UtilsHex.COL_SPAN];
    private readonly List<HexTile> tiles = new(48);
    private readonly Stack<HexTile> pool = new(48);
    private int nextId = 1;

    /// <summary>The tiles in board order (drop order, a swap moves its two to the end).</summary>
    public IReadOnlyList<HexTile> Tiles => tiles;

    public int Count => tiles.Count;

    public HexTile? GetBlock(int row, int col) =>
        UtilsHex.IsGridInBoard(row, col) ? cells[UtilsHex.CellIndex(row, col)] : null;

    public HexTile? GetBlock(Coords c) => GetBlock(c.row, c.col);

    public HexTile? FindById(int id)
    {
        foreach (HexTile t in tiles)
        {
            if (t.id == id)
            {
                return t;
            }
        }

        return null;
    }

    public bool IsGridEmpty(int row, int col) => GetBlock(row, col) == null;

    /// <summary>A cell of the board with no tile on it.</summary>
    public bool IsGridAvailable(int row, int col) => UtilsHex.IsGridInBoard(row, col) && cells[UtilsHex.CellIndex(row, col)] == null;

    public bool IsGridAvailable(Coords c) => IsGridAvailable(c.row, c.col);

    /// <summary>Puts a new tile on an empty cell, at the end of the order.</summary>
    public HexTile Add(int row, int col, int power)
    {
        if (!IsGridAvailable(row, col))
        {
            throw new InvalidOperationException($"Cell ({row},{col}) is not a free board cell.");
        }

        HexTile t = pool.Count > 0 ? pool.Pop() : new HexTile();
        t.id = nextId++;
        t.row = row;
        t.col = col;
        t.power = power;
        t.alive = true;
        t.ResetMergeState();
        tiles.Add(t);
        cells[UtilsHex.CellIndex(row, col)] = t;
        return t;
    }

    public void Remove(HexTile t)
    {
        if (!t.alive)
        {
            return;
        }

        t.alive = false;
        tiles.Remove(t);
        int at = UtilsHex.CellIndex(t.row, t.col);
        if (cells[at] == t)
        {
            cells[at] = null;
        }

        pool.Push(t);
    }

    /// <summary>Exchanges the cells of two tiles; both move to the end of the order, a then b.</summary>
    public void Swap(HexTile a, HexTile b)
    {
        (a.row, b.row) = (b.row, a.row);
        (a.col, b.col) = (b.col, a.col);
        cells[UtilsHex.CellIndex(a.row, a.col)] = a;
        cells[UtilsHex.CellIndex(b.row, b.col)] = b;
        tiles.Remove(a);
        tiles.Add(a);
        tiles.Remove(b);
        tiles.Add(b);
    }

    public void Clear()
    {
        while (tiles.Count > 0)
        {
            Remove(tiles[^1]);
        }
    }

    /// <summary>Row, col and power of every tile in board order: the saved board.</summary>
    public List<int> ToSaveList()
    {
        var list = new List<int>(tiles.Count * 3);
        foreach (HexTile t in tiles)
        {
            list.Add(t.row);
            list.Add(t.col);
            list.Add(t.power);
        }

        return list;
    }

    /// <summary>One of its six neighbours is an empty board cell.</summary>
    public bool HasEmptyGridAround(HexTile t)
    {
        foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
        {
            if (IsGridAvailable(t.row + dr, t.col + dc))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The powers a new piece may draw: 1 and 2 on an empty board, else 1 up to the highest power (at most 7)
    /// among tiles that still have an empty neighbour.
    /// </summary>
    public List<int> GetAvailablePowerList()
    {
        var list = new List<int>();
        if (tiles.Count == 0)
        {
            list.Add(1);
            list.Add(2);
            return list;
        }

        int m = 1;
        foreach (HexTile t in tiles)
        {
            if (HasEmptyGridAround(t))
            {
                m = Math.Min(Math.Max(m, t.power), 7);
            }
        }

        for (int p = 1; p <= m; p++)
        {
            list.Add(p);
        }

        return list;
    }

    /// <summary>Some empty cell b takes the piece's first cell with every other cell free too.</summary>
    public bool HasSolutionForShape(ShapeHexInfo info)
    {
        Coords c0 = info.coordsList[0];
        foreach (Coords b in UtilsHex.BOARD_DEFINE)
        {
            if (FitsAt(info, b, c0))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A single tile fits as it stands; a pair fits when any of its orientations does.</summary>
    public bool PieceFits(HexPiece piece)
    {
        if (!piece.CanRotate)
        {
            return HasSolutionForShape(piece.Info);
        }

        foreach (ShapeHexInfo row in ShapeHex2048Utils.SHAPE_DEFINE)
        {
            if (row.groupID == piece.Info.groupID && HasSolutionForShape(row))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The cells the piece covers when its first tile lands on <paramref name="target"/>, or null when one is not free.</summary>
    public List<Coords>? CellsFor(ShapeHexInfo info, Coords target)
    {
        if (!IsGridAvailable(target))
        {
            return null;
        }

        Coords c0 = info.coordsList[0];
        var cellsOut = new List<Coords>(info.coordsList.Count);
        foreach (Coords ck in info.coordsList)
        {
            var at = new Coords(target.row + (ck.row - c0.row), target.col + (ck.col - c0.col));
            if (!IsGridAvailable(at))
            {
                return null;
            }

            cellsOut.Add(at);
        }

        return cellsOut;
    }

    private bool FitsAt(ShapeHexInfo info, Coords b, Coords c0)
    {
        foreach (Coords ck in info.coordsList)
        {
            if (!IsGridAvailable(b.row + (ck.row - c0.row), b.col + (ck.col - c0.col)))
            {
                return false;
            }
        }

        return true;
    }
}
