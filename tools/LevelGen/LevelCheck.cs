/*
 * Compares the level files in a folder with freshly generated content, then tests their lines one
 * by one. Run first reads the files in number order and collects their lines in one list. A second
 * pass puts each line through the rules, the parser and the solver. Problems are printed and
 * counted in one shared total, so a single run reports them together, and that total decides the
 * return value.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Tools.LevelGen;

/// <summary>
/// Checks shipped level files against a fresh generation: byte for byte, every rule on every line, and
/// a solution by the game's solver for every line (timed, as a figure for the whole set).
/// </summary>
internal static class LevelCheck
{
    internal static int Run(string dir, IReadOnlyList<GeneratedLevel> levels)
    {
        int failures = 0;
        var shipped = new List<string>();
        for (int file = 0; file < LevelFiles.FILES; file++)
        {
            string path = Path.Combine(dir, file.ToString(CultureInfo.InvariantCulture));
            byte[] expected = LevelFiles.Content(levels, file);
            byte[]? actual = File.Exists(path) ? File.ReadAllBytes(path) : null;
            if (actual == null)
            {
                Console.WriteLine($"MISSING  {path}");
                failures++;
                continue;
            }

            // A file that differs is still read on, so its lines also get the rule and solver
            // checks.
            if (!actual.AsSpan().SequenceEqual(expected))
            {
                Console.WriteLine($"DIFFERS  {path}: not what seed 0x{LevelGenerator.SEED:X} generates");
                failures++;
            }

            // Split yields an empty last entry after a trailing line feed, so a file ending in one
            // counts one line too many.
            string[] lines = Encoding.ASCII.GetString(actual).Split('\n');
            if (lines.Length != LevelFiles.LINES_PER_FILE)
            {
                Console.WriteLine($"LINES    {path}: {lines.Length} lines, not {LevelFiles.LINES_PER_FILE}");
                failures++;
            }

            shipped.AddRange(lines);
        }

        var times = new List<double>();
        var clock = new Stopwatch();
        for (int line = 0; line < shipped.Count; line++)
        {
            // A line that breaks a rule still goes on to the parser and solver, so it can add
            // several failures.
            foreach (string problem in LevelRules.Problems(line, shipped[line]))
            {
                Console.WriteLine($"RULE     line {line}: {problem}");
                failures++;
            }

            SortLevelInfo info;
            try
            {
                info = new SortLevelInfo(line + 1, shipped[line]);
            }
            catch (FormatException e)
            {
                Console.WriteLine($"PARSE    line {line}: {e.Message}");
                failures++;
                continue;
            }

            // Restarted after parsing, so only the solver is timed; unsolved lines count in the
            // times too.
            clock.Restart();
            List<GameSolver.MoveDef>? moves = GameSolver.SolveLevel(info);
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (moves == null)
            {
                Console.WriteLine($"UNSOLVED line {line}");
                failures++;
            }
        }

        // Sorting puts the median at the middle index and the worst time last; with 4 times the
        // median is the third.
        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"LevelGen: solver over {times.Count} lines: total {times.Sum() / 1000:0.00} s, median {times[times.Count / 2]:0.000} ms, worst {times[^1]:0.000} ms (one core, first run includes JIT)."));
        Console.WriteLine(failures == 0 ? "LevelGen: check passed." : $"LevelGen: check FAILED ({failures} problems).");
        return failures == 0 ? 0 : 1;
    }
}
