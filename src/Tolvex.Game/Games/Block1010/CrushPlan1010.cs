namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// The line clear that one drop starts: the full lines through the dropped cells, the crush sources (the
/// first dropped cell on each full line), and for every block of those lines its distinct distances to the
/// nearest source along each line. Each distance is one crush effect worth 10 x the number of lines.
/// </summary>
public sealed class CrushPlan1010
{
    private readonly List<int>?[] distances = new List<int>?[Board1010.CELLS];

    public List<LineOfBoard> Lines { get; } = new();

    public int Combo => Lines.Count;

    public int PointsPerEffect => Utils1010.BASE_SCORE_ON_CRUSH * Combo;

    /// <summary>Crush effects of the clear, one per distinct distance of each block.</summary>
    public int EffectCount
    {
        get
        {
            int n = 0;
            foreach (List<int>? d in distances)
            {
                n += d?.Count ?? 0;
            }

            return n;
        }
    }

    public int TotalPoints => EffectCount * PointsPerEffect;

    /// <summary>The block's distances, ascending, or null when it is not part of the clear.</summary>
    public IReadOnlyList<int>? DistancesAt(int row, int col) => distances[Board1010.Index(row, col)];

    /// <summary>
    /// Plans the clear of a drop on <paramref name="board"/> (the dropped blocks already placed).
    /// <paramref name="sourcesOfEarlierClears"/> tells which cells already hold a crush source of a clear
    /// still running; such a block counts as a source here too.
    /// </summary>
    public static CrushPlan1010 Plan(Board1010 board, IReadOnlyList<Coords> dropped, Func<int, int, bool>? sourcesOfEarlierClears = null)
    {
        var plan = new CrushPlan1010();
        var rowsSeen = new bool[Utils1010.ROWS];
        var colsSeen = new bool[Utils1010.COLS];
        foreach (Coords c in dropped)
        {
            if (!Utils1010.IsGridValid(c))
            {
                continue;
            }

            if (!rowsSeen[c.row])
            {
                rowsSeen[c.row] = true;
                var line = new LineOfBoard(LineDirection.LINE_ROW, c.row);
                if (board.IsLineFilled(line))
                {
                    plan.Add(c.row, c.col, 0);
                    plan.Lines.Add(line);
                }
            }

            if (!colsSeen[c.col])
            {
                colsSeen[c.col] = true;
                var line = new LineOfBoard(LineDirection.LINE_COL, c.col);
                if (board.IsLineFilled(line))
                {
                    plan.Add(c.row, c.col, 0);
                    plan.Lines.Add(line);
                }
            }
        }

        bool IsSource(Coords p) => plan.IsSource(p.row, p.col) || (sourcesOfEarlierClears?.Invoke(p.row, p.col) ?? false);

        foreach (LineOfBoard line in plan.Lines)
        {
            List<Coords> cells = line.lineCoords;
            for (int i = 0; i < cells.Count; i++)
            {
                if (IsSource(cells[i]))
                {
                    continue;
                }

                for (int k = 1; k < cells.Count; k++)
                {
                    if ((i - k >= 0 && IsSource(cells[i - k])) || (i + k < cells.Count && IsSource(cells[i + k])))
                    {
                        plan.Add(cells[i].row, cells[i].col, k);
                        break;
                    }
                }
            }
        }

        return plan;
    }

    private bool IsSource(int row, int col) => distances[Board1010.Index(row, col)] is { Count: > 0 } d && d[0] == 0;

    private void Add(int row, int col, int distance)
    {
        int i = Board1010.Index(row, col);
        List<int> d = distances[i] ??= new List<int>(2);
        if (!d.Contains(distance))
        {
            d.Add(distance);
            d.Sort();
        }
    }
}
