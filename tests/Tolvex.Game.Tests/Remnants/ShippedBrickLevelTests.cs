/*
 * Checks the shipped level data. One test reads the raw files for their layout; the other loads
 * each level through LevelUtils and examines its records. Both read from TextAssets.Root, and the
 * constructor turns edit mode off and empties the text cache first, so that neither a data folder
 * nor a cached text stands in for the shipped files.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvex.Engine.Assets;
using Tolvex.Game.Remnants;

namespace Tolvex.Game.Tests.Remnants;

/// <summary>The brick level files as shipped: six files of 30 levels, each read by the game without a complaint.</summary>
public sealed partial class ShippedBrickLevelTests : IDisposable
{
    private readonly LogRecorder log = new();

    public ShippedBrickLevelTests()
    {
        BoardConfig.EDIT_MODE = false;
        TextAssets.ClearCache();
    }

    public void Dispose() => log.Dispose();

    [Fact]
    public void SixFilesOfThirtySectionsInLevelOrder()
    {
        // Sorted because the file system promises no order.
        string[] shipped = Directory.GetFiles(Path.Combine(TextAssets.Root, "Data"), "ImageConfig*").Select(Path.GetFileName).Order().ToArray()!;
        Assert.Equal(Enumerable.Range(0, 6).Select(n => "ImageConfig" + n), shipped);

        for (int n = 0; n < 6; n++)
        {
            string text = File.ReadAllText(Path.Combine(TextAssets.Root, "Data", "ImageConfig" + n));
            IEnumerable<int> sections = SectionHeader().Matches(text).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            // File 1 must list 31 to 60. Comparing the sequence catches gaps, repeats and wrong
            // order alike.
            Assert.Equal(Enumerable.Range((n * 30) + 1, 30), sections);
            // Only lines of pure Base64 match, so a spoiled value makes the count fall short.
            Assert.Equal(30, ContentLine().Matches(text).Count);
            Assert.DoesNotContain('\r', text);
            Assert.False(text.EndsWith('\n'), $"ImageConfig{n} ends with a line feed, unlike the other files under Data");
        }
    }

    [Fact]
    public void EveryLevelReadsWithBricksOnDistinctCellsOfTheBoard()
    {
        // Collected instead of asserted one by one, so a single run lists all the faulty levels.
        var problems = new List<string>();
        for (int level = 1; level <= BoardConfig.TOTAL_LEVEL; level++)
        {
            LevelInfo info = LevelUtils.GetLevelInfo(level);
            var cells = new HashSet<(int, int)>();
            foreach (int[] r in info.content.Chunk(5))
            {
                // Add returns false for a cell already in the set, which is how a doubled cell is
                // found. Cells off the board never reach it.
                if (r[0] < 0 || r[0] >= BoardConfig.MAX_DISPLAY_ROW || r[1] < 0 || r[1] >= BoardConfig.COL_COUNT || !cells.Add((r[0], r[1])))
                {
                    problems.Add($"level {level}: cell {r[0]},{r[1]} is off the board or taken twice");
                }

                if (!Enum.IsDefined((BrickType)r[2]) || r[3] < 1)
                {
                    problems.Add($"level {level}: record {string.Join(",", r)} has no known type or no hits");
                }
            }

            if (info.level != level || info.ballCount < 1 || info.GetBrickCount() == 0)
            {
                problems.Add($"level {level}: read as level {info.level} with {info.ballCount} balls and {info.GetBrickCount()} bricks");
            }
        }

        Assert.Empty(problems);
        // Needed beside the list above: a level that fails to load comes back as the fallback,
        // which carries the requested number, balls and a brick and so passes those checks. Only
        // the log gives it away.
        Assert.Empty(log.Problems);
    }

    [GeneratedRegex(@"^\[Level(\d+)\]$", RegexOptions.Multiline)]
    private static partial Regex SectionHeader();

    [GeneratedRegex(@"^Content=[A-Za-z0-9+/]+={0,2}$", RegexOptions.Multiline)]
    private static partial Regex ContentLine();
}
