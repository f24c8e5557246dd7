/*
 * Searches random boards for the drop that takes the most resolver steps, then measures that drop
 * alone. Setup pairs each shape with a random cell and a stable board, tries the powers through
 * Replay and keeps the longest chain in the snapshot and drop fields. WorstDrop runs the same
 * Replay on those fields, so Setup must come first. The search, the board generator and the
 * benchmark share one board, which is why both Replay and RandomStableBoard clear it before
 * filling it.
 */
using BenchmarkDotNet.Attributes;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Bench;

/// <summary>
/// Merge resolution of the hexagonal game, model only: the worst drop found on full boards (every cell but
/// the piece's taken, no group of three standing), single tiles and pairs in every orientation and power,
/// replayed from the same board each time. The board's tiles come from its pool, so a warm run allocates
/// nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Hex2048MergeBench
{
    private readonly HexBoard board = new();
    private readonly HexMergeResolver resolver = new();
    private readonly List<HexTile> waiting = new(2);
    /// <summary>
    /// Flat triples of row, column and power; Replay only reads them, so each run starts from the
    /// same board.
    /// </summary>
    private int[] snapshot = Array.Empty<int>();
    private ShapeHexInfo dropShape = ShapeHex2048Utils.SHAPE_DEFINE[0];
    private Coords dropCell;
    private int[] dropPowers = { 1 };

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed makes the search repeat the same sequence of draws on each run.
        var rng = new Random(5);
        // Starting below zero lets the first replay win even with no steps, so the fields always
        // receive a real layout. Ties keep the earlier find.
        int bestSteps = -1;
        for (int attempt = 0; attempt < 1500; attempt++)
        {
            foreach (ShapeHexInfo shape in ShapeHex2048Utils.SHAPE_DEFINE)
            {
                Coords at = UtilsHex.BOARD_DEFINE[rng.Next(UtilsHex.BOARD_DEFINE.Length)];
                List<Coords>? cells = CellsOf(shape, at);
                if (cells == null)
                {
                    continue;
                }

                int[] layout = RandomStableBoard(rng, cells);
                for (int p0 = 1; p0 <= 10; p0++)
                {
                    // A single tile has no second power, so this loop runs once for it; a pair
                    // tries all 100 combinations on the same layout.
                    for (int p1 = 1; p1 <= (cells.Count > 1 ? 10 : 1); p1++)
                    {
                        int[] powers = cells.Count > 1 ? new[] { p0, p1 } : new[] { p0 };
                        int steps = Replay(layout, shape, at, powers);
                        if (steps > bestSteps)
                        {
                            bestSteps = steps;
                            (snapshot, dropShape, dropCell, dropPowers) = (layout, shape, at, powers);
                        }
                    }
                }
            }
        }

        // The last replay of the search is rarely the winner, so the winner runs again to leave
        // its own counts in the resolver and board for the printed line.
        Replay(snapshot, dropShape, dropCell, dropPowers);
        Console.WriteLine(FormattableString.Invariant(
            $"// Hex2048MergeBench: piece {dropShape.shapeID} of {string.Join("+", dropPowers)} at {dropCell}, {resolver.Steps.Count} steps, {resolver.Combo} raises, {board.Count} tiles left"));
    }

    [Benchmark]
    public int WorstDrop() => Replay(snapshot, dropShape, dropCell, dropPowers);

    /// <summary>
    /// Shifts the shape so that its first cell lands on the given one: with a first cell of (1,1)
    /// and a target of (3,6), a cell at (1,3) goes to (3,8). Null means that some cell falls off
    /// the board, and the caller skips that placement.
    /// </summary>
    private static List<Coords>? CellsOf(ShapeHexInfo shape, Coords at)
    {
        Coords c0 = shape.coordsList[0];
        var cells = new List<Coords>();
        foreach (Coords c in shape.coordsList)
        {
            var cell = new Coords(at.row + c.row - c0.row, at.col + c.col - c0.col);
            if (!UtilsHex.IsGridValid(cell))
            {
                return null;
            }

            cells.Add(cell);
        }

        return cells;
    }

    private int Replay(int[] layout, ShapeHexInfo shape, Coords at, int[] powers)
    {
        board.Clear();
        for (int i = 0; i < layout.Length; i += 3)
        {
            board.Add(layout[i], layout[i + 1], layout[i + 2]);
        }

        waiting.Clear();
        Coords c0 = shape.coordsList[0];
        for (int i = 0; i < powers.Length; i++)
        {
            Coords c = shape.coordsList[i];
            HexTile t = board.Add(at.row + c.row - c0.row, at.col + c.col - c0.col, powers[i]);
            // Lower powers get the higher number: power 1 gives 99, power 10 gives 90. Only the
            // first tile of an equal pair is marked as the centre.
            t.mergePriority = 100 - t.power;
            t.centerOfShape = i == 0 && powers.Length > 1 && powers[0] == powers[1];
            waiting.Add(t);
        }

        resolver.Resolve(board, waiting, HexGame.DROP_CHECK_DELAY);
        return resolver.Steps.Count;
    }

    // Every cell but the piece's filled with powers up to 1024, redrawn until no three equal tiles touch.
    private int[] RandomStableBoard(Random rng, List<Coords> free)
    {
        while (true)
        {
            var layout = new List<int>();
            board.Clear();
            foreach (Coords c in UtilsHex.BOARD_DEFINE)
            {
                if (!free.Contains(c))
                {
                    // The logarithm makes high powers rarer: a draw of 0.5 gives 2.08, so power 3,
                    // while 0.99 gives 13.8, capped to power 10. NextDouble stays below 1, so the
                    // logarithm never sees zero.
                    int p = 1 + (int)Math.Min(9, Math.Floor(-Math.Log(1 - rng.NextDouble()) * 3));
                    board.Add(c.row, c.col, p);
                    layout.AddRange(new[] { c.row, c.col, p });
                }
            }

            if (IsStable())
            {
                return layout.ToArray();
            }
        }
    }

    /// <summary>
    /// Equal pairs pass, but a group of three fails. It is found either from its middle tile, which
    /// has two equal neighbours, or from an end, by looking one tile past the equal neighbour.
    /// Excluding the starting tile there keeps a plain pair from counting as three.
    /// </summary>
    private bool IsStable()
    {
        foreach (HexTile t in board.Tiles)
        {
            int same = 0;
            foreach ((int dr, int dc) in UtilsHex.NEIGHBOURS)
            {
                HexTile? n = board.GetBlock(t.row + dr, t.col + dc);
                if (n != null && n.power == t.power)
                {
                    same++;
                    foreach ((int dr2, int dc2) in UtilsHex.NEIGHBOURS)
                    {
                        HexTile? m = board.GetBlock(n.row + dr2, n.col + dc2);
                        if (m != null && m != t && m.power == t.power)
                        {
                            return false;
                        }
                    }
                }
            }

            if (same > 1)
            {
                return false;
            }
        }

        return true;
    }
}
