using BenchmarkDotNet.Attributes;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Bench;

/// <summary>
/// Merge resolution of the hexagonal game, model only: the worst drop found on full boards (every cell but
/// one taken, no group of three standing), replayed from the same board each time. The board's tiles come
/// from its pool, so a warm run allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Hex2048MergeBench
{
    private readonly HexBoard board = new();
    private readonly HexMergeResolver resolver = new();
    private readonly HexTile[] waiting = new HexTile[1];
    private int[] snapshot = Array.Empty<int>();
    private Coords dropCell;
    private int dropPower;

    [GlobalSetup]
    public void Setup()
    {
        var rng = new Random(5);
        int bestSteps = -1;
        for (int attempt = 0; attempt < 4000; attempt++)
        {
            int[] layout = RandomStableBoard(rng, out Coords free);
            for (int power = 1; power <= 10; power++)
            {
                int steps = Replay(layout, free, power);
                if (steps > bestSteps)
                {
                    bestSteps = steps;
                    snapshot = layout;
                    dropCell = free;
                    dropPower = power;
                }
            }
        }

        Replay(snapshot, dropCell, dropPower);
        Console.WriteLine(FormattableString.Invariant(
            $"// Hex2048MergeBench: drop {dropPower} at {dropCell}, {resolver.Steps.Count} steps, {resolver.Combo} raises, {board.Count} tiles left"));
    }

    [Benchmark]
    public int WorstDrop() => Replay(snapshot, dropCell, dropPower);

    private int Replay(int[] layout, Coords free, int power)
    {
        board.Clear();
        for (int i = 0; i < layout.Length; i += 3)
        {
            board.Add(layout[i], layout[i + 1], layout[i + 2]);
        }

        HexTile t = board.Add(free.row, free.col, power);
        t.mergePriority = 100 - power;
        waiting[0] = t;
        resolver.Resolve(board, waiting, HexGame.DROP_CHECK_DELAY);
        return resolver.Steps.Count;
    }

    // Every cell but one filled with powers up to 1024, redrawn until no three equal tiles touch.
    private int[] RandomStableBoard(Random rng, out Coords free)
    {
        free = UtilsHex.BOARD_DEFINE[rng.Next(UtilsHex.BOARD_DEFINE.Length)];
        while (true)
        {
            var layout = new List<int>();
            board.Clear();
            foreach (Coords c in UtilsHex.BOARD_DEFINE)
            {
                if (c != free)
                {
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
