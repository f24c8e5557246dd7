using System.Globalization;
using Tolvex.Engine.Assets;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;
using BottleLayout = Tolvex.Game.Games.Rings.BottleLayout;
using BrimlaLevel = Tolvex.Game.Games.Brimla.SortLevelInfo;

namespace Tolvex.Game.Tests.Games.Sorting;

/// <summary>
/// The level files as shipped: 20 files of 500 lines, every line a well-formed, unsorted level whose
/// colours fill whole poles, within the limits of both games' layouts, on a curve that grows. Lines 0 to
/// 2 play Brimla's scripted tutorial. Solvability is checked on a fixed sample here (every line would take
/// longer than the rest of the suite); the generator's check run and the solver benchmark solve them all.
/// </summary>
public sealed class ShippedLevelFileTests
{
    private static readonly Lazy<string[]> lines = new(ReadAll);

    private static string[] Lines => lines.Value;

    [Fact]
    public void TwentyFilesOfFiveHundredLinesWithNothingAfterTheLast()
    {
        for (int file = 0; file < 20; file++)
        {
            string text = File.ReadAllText(PathOf(file));
            Assert.Equal(500, text.Split('\n').Length);
            Assert.False(text.EndsWith('\n'), $"Data/{file} ends with a line feed");
            Assert.DoesNotContain('\r', text);
        }
    }

    [Fact]
    public void EveryLineIsAWellFormedUnsortedLevelWithinTheLayouts()
    {
        var problems = new List<string>();
        for (int line = 0; line < Lines.Length; line++)
        {
            problems.AddRange(Problems(line, Lines[line]).Select(p => $"line {line}: {p}"));
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void TheCurveStartsAtTheBuiltInLevelsAndGrows()
    {
        var levels = Lines.Select((text, i) => new BrimlaLevel(i + 1, text)).ToList();
        int Rings(BrimlaLevel l) => l.colorInfo.Count(c => c != -1);

        // Level 51 follows the last built-in levels: capacity 4, 6 to 8 colours, two spare poles.
        BrimlaLevel first = levels[50];
        Assert.Equal(4, first.capacity);
        Assert.InRange(Rings(first) / 4, 6, 8);
        Assert.False(first.challengeMode);

        double[] ringsPerFile = Enumerable.Range(0, 20).Select(f => levels.Skip(f * 500).Take(500).Average(Rings)).ToArray();
        for (int f = 1; f < 20; f++)
        {
            Assert.True(ringsPerFile[f] >= ringsPerFile[f - 1] - 1, $"file {f} averages {ringsPerFile[f]:0.0} rings after {ringsPerFile[f - 1]:0.0}");
        }

        Assert.True(ringsPerFile[19] > ringsPerFile[1] + 20);
        for (int f = 0; f < 20; f++)
        {
            var file = levels.Skip(Math.Max(f * 500, 55)).Take(500 - (f == 0 ? 55 : 0)).ToList();
            Assert.InRange(file.Count(l => l.challengeMode), 5, 60);
            Assert.Contains(file.Skip(1), l => Rings(l) <= Rings(file[file.IndexOf(l) - 1]) - 8);
        }

        Assert.Contains(levels.Skip(4000), l => l.capacity == 5);
    }

    /// <summary>Brimla's tutorial steps (tube indexes: source, target, ...) pour each level to its end.</summary>
    [Theory]
    [InlineData(0, new[] { 1, 0 })]
    [InlineData(1, new[] { 1, 2, 0, 1, 0, 2 })]
    [InlineData(2, new[] { 0, 3, 1, 3, 2, 3, 0, 2, 1, 2, 0, 1 })]
    public void TheFirstThreeLinesPlayBrimlasTutorial(int line, int[] steps)
    {
        var info = new BrimlaLevel(line + 1, Lines[line]);
        var tubes = SortReplay.Poles(info.capacity, info.bottleCount, info.colorInfo);
        for (int i = 0; i < steps.Length; i += 2)
        {
            Assert.False(SortReplay.IsSorted(tubes, info.capacity));
            Assert.True(SortReplay.Pour(tubes, info.capacity, steps[i], steps[i + 1]) > 0, $"step {(i / 2) + 1} pours nothing");
        }

        Assert.True(SortReplay.IsSorted(tubes, info.capacity));
    }

    public static TheoryData<int> SampleFiles => new(Enumerable.Range(0, 20));

    /// <summary>
    /// Every tenth line of each file (a different tenth per file) and every bonus level, the ones with the
    /// least room to move: about 1,400 of the 10,000 lines.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleFiles))]
    public void ASampleOfEachFileSolvesAndReplays(int file)
    {
        for (int i = 0; i < 500; i++)
        {
            int line = (file * 500) + i;
            var info = new BrimlaLevel(line + 1, Lines[line]);
            if (i % 10 != file % 10 && !info.challengeMode)
            {
                continue;
            }

            List<GameSolver.MoveDef>? moves = GameSolver.SolveLevel(info);

            Assert.True(moves != null, $"line {line} has no solution");
            GameSolverTests.AssertReplaysToSorted(info, moves);
        }
    }

    private static string PathOf(int file) => Path.Combine(TextAssets.Root, "Data", file.ToString(CultureInfo.InvariantCulture));

    private static string[] ReadAll() => Enumerable.Range(0, 20).SelectMany(f => File.ReadAllText(PathOf(f)).Split('\n')).ToArray();

    /// <summary>The rules of a shipped line, checked on the text itself (independent of the game's parser).</summary>
    private static IEnumerable<string> Problems(int line, string text)
    {
        string[] parts = text.Split(';');
        string[] header = parts[0].Split(',');
        if (parts.Length != 2 || header.Length != 3 || !header.All(h => h.Length > 0 && h.All(char.IsAsciiDigit)))
        {
            yield return "not a header of three numbers and a token list";
            yield break;
        }

        int capacity = int.Parse(header[1], CultureInfo.InvariantCulture);
        int poles = int.Parse(header[2], CultureInfo.InvariantCulture);
        string[] tokens = parts[1].Split(',');
        if (tokens.Any(t => t != "-1" && !(t.Length == 1 && char.IsAsciiLetterLower(t[0]))))
        {
            yield return "a token is neither a letter nor -1";
            yield break;
        }

        if (capacity < 1 || tokens.Length % capacity != 0 || tokens.Length > capacity * poles)
        {
            yield return $"{tokens.Length} tokens are not whole poles of {capacity} within {poles}";
            yield break;
        }

        var rows = tokens.Chunk(capacity).ToList();
        if (rows.Any(r => r.SkipWhile(t => t != "-1").Any(t => t != "-1")))
        {
            yield return "a ring rests above an empty slot";
        }

        if (rows[^1].All(t => t == "-1"))
        {
            yield return "tokens for an empty pole at the end";
        }

        var counts = tokens.Where(t => t != "-1").GroupBy(t => t).ToList();
        if (counts.Any(g => g.Count() != capacity))
        {
            yield return "a colour does not have exactly capacity rings";
        }

        if (rows.All(r => r.All(t => t == r[0])))
        {
            yield return "sorted already";
        }

        if (line < 4000 && (capacity != 4 || counts.Count > 13 || poles > 15))
        {
            yield return $"beyond Brimla's limits: capacity {capacity}, {counts.Count} colours, {poles} tubes";
        }

        if (!new BottleLayout(poles + 1, capacity).HoldsAll)
        {
            yield return $"{poles} poles leave no room for an extra pole";
        }
    }
}
