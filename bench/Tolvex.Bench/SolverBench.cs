using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Bench;

/// <summary>
/// The level solver over the shipped level files: the whole set of 10,000 lines in one operation, and
/// the lines of median and of largest search (by positions pushed) on their own. The setup also prints
/// the spread of one timed pass over every line.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SolverBench
{
    private SortLevelInfo[] levels = Array.Empty<SortLevelInfo>();
    private SortLevelInfo median;
    private SortLevelInfo worst;

    [GlobalSetup]
    public void Setup()
    {
        levels = ReadShippedLevels();
        var positions = levels.Select(l => GameSolver.Solve(l, GameSolver.DEFAULT_MAX_POSITIONS).Positions).ToArray();
        int[] byPositions = Enumerable.Range(0, levels.Length).OrderBy(i => positions[i]).ToArray();
        median = levels[byPositions[byPositions.Length / 2]];
        worst = levels[byPositions[^1]];

        var times = new double[levels.Length];
        var clock = new Stopwatch();
        for (int i = 0; i < levels.Length; i++)
        {
            clock.Restart();
            GameSolver.SolveLevel(levels[i]);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// SolverBench: {levels.Length} lines, one pass: total {times.Sum() / 1000:0.000} s, median {times[times.Length / 2]:0.000} ms, " +
            $"p99 {times[(times.Length * 99) / 100]:0.000} ms, worst {times[^1]:0.000} ms; median line {median.level - 1} ({positions[median.level - 1]} positions), " +
            $"largest line {worst.level - 1} ({positions[worst.level - 1]} positions)"));
    }

    [Benchmark]
    public int WholeSet()
    {
        int pours = 0;
        foreach (SortLevelInfo level in levels)
        {
            pours += GameSolver.SolveLevel(level)?.Count ?? 0;
        }

        return pours;
    }

    [Benchmark]
    public int MedianLevel() => GameSolver.SolveLevel(median)?.Count ?? 0;

    [Benchmark]
    public int WorstLevel() => GameSolver.SolveLevel(worst)?.Count ?? 0;

    /// <summary>Line i of file n is level 500 n + i + 1; the files are found next to the build or up the tree from it.</summary>
    private static SortLevelInfo[] ReadShippedLevels()
    {
        string dir = DataFolder() ?? throw new InvalidOperationException("assets/Data not found next to the benchmark or above it.");
        return Enumerable.Range(0, 20)
            .SelectMany(f => File.ReadAllText(Path.Combine(dir, f.ToString(CultureInfo.InvariantCulture))).Split('\n'))
            .Select((text, i) => new SortLevelInfo(i + 1, text))
            .ToArray();
    }

    private static string? DataFolder()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                string candidate = Path.Combine(d.FullName, "assets", "Data");
                if (File.Exists(Path.Combine(candidate, "19")))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
