using BenchmarkDotNet.Attributes;
using Tolvex.Game.Games.Block1010;

namespace Tolvex.Bench;

/// <summary>
/// The block puzzle's solution check at its worst: 50 empty cells scattered as a checkerboard, against three
/// rotatable shapes of four turns each that fit nowhere, so every turn is tried on every empty cell.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Block1010SolutionBench
{
    private readonly Board1010 board = new();
    private readonly Shape1010Info[] shapes =
    {
        Shape1010Utils.GetShapeInfo(1101),
        Shape1010Utils.GetShapeInfo(1301),
        Shape1010Utils.GetShapeInfo(2801),
    };

    [GlobalSetup]
    public void Setup()
    {
        for (int r = 0; r < Utils1010.ROWS; r++)
        {
            for (int c = 0; c < Utils1010.COLS; c++)
            {
                if ((r + c) % 2 == 0)
                {
                    board.Place(r, c, (r + c) % Utils1010.COLOR_TYPE);
                }
            }
        }

        if (Check())
        {
            throw new InvalidOperationException("A shape fits; the benchmark must test shapes that fit nowhere.");
        }

        Console.WriteLine($"// Block1010SolutionBench: {Board1010.CELLS - board.FilledCount} empty cells, {shapes.Length} shapes of 4 turns");
    }

    [Benchmark]
    public bool Check()
    {
        bool any = false;
        for (int i = 0; i < shapes.Length; i++)
        {
            any |= board.HasSolutionForShapeOrTurns(shapes[i]);
        }

        return any;
    }
}
