/*
 * Reads levels from generated files in a temporary folder, so each line's content is known to the
 * test. The constructor points the static asset root at that folder and writes files 0 and 1,
 * which cover levels 1 to 1000; disposing puts the old root back and deletes the folder. Text is
 * cached, so the cache is cleared whenever the root or a file changes. The last test goes back to
 * the old root to read the shipped levels instead.
 */
using System.Globalization;
using Tolvex.Engine.Assets;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>Brimla's levels from the level files: numbering, and lines beyond Brimla's limits.</summary>
public sealed class WaterLevelConfigTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Captured by the field initializer, before the constructor body redirects the root.
    /// </summary>
    private readonly string oldRoot = TextAssets.Root;
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimla-levels-" + Guid.NewGuid().ToString("N"));

    public WaterLevelConfigTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        TextAssets.Root = root;
        TextAssets.ClearCache();
        WriteFile(0, static _ => null);
        WriteFile(1, static _ => null);
    }

    public void Dispose()
    {
        TextAssets.Root = oldRoot;
        TextAssets.ClearCache();
        Directory.Delete(root, recursive: true);
        game.Dispose();
    }

    /// <summary>A good Brimla line whose first colour tells the level it was written for.</summary>
    private static string Good(int level)
    {
        // Marks run from 2 to 13, so they never equal the filler colour 1, and neighbouring levels
        // differ: level 12 gets 2 and level 13 gets 3.
        int mark = (level % 12) + 2;
        // Eight units are given for three tubes of four; the third tube is left out of the line,
        // and the loaded record is expected to have all 12 slots.
        return string.Create(CultureInfo.InvariantCulture, $"{level},4,3;{mark},1,1,1,1,{mark},{mark},{mark}");
    }

    private void WriteFile(int file, Func<int, string?> change)
    {
        // Line i of a file holds level file * 500 + i, so file 1 begins with level 501. A null
        // from the callback keeps the good line.
        var lines = Enumerable.Range(1, 500).Select(i => (file * 500) + i).Select(level => change(level) ?? Good(level));
        File.WriteAllText(Path.Combine(root, "Data", file.ToString(CultureInfo.InvariantCulture)), string.Join("\n", lines));
        TextAssets.ClearCache();
    }

    private static int Mark(SortLevelInfo info) => info.colorInfo[0];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(500, 500)]
    [InlineData(501, 501)]
    [InlineData(-3, 1)]
    public void LevelsComeFromTheirLine(int asked, int played)
    {
        SortLevelInfo info = WaterLevelConfig.GetLevelStr(asked);
        Assert.Equal(played, info.level);
        Assert.Equal((played % 12) + 2, Mark(info));
        Assert.Equal(4, info.capacity);
        Assert.Equal(12, info.colorInfo.Count);
    }

    [Fact]
    public void LevelsAboveTheLastPlayTheLast()
    {
        // Only the level number is checked here, since the generated files end at level 1000.
        Assert.Equal(4000, WaterLevelConfig.GetLevelStr(4001).level);
        Assert.Equal(4000, WaterLevelConfig.GetLevelStr(99999).level);
    }

    [Theory]
    [InlineData("12,5,3;a,a,b,b,b,a,a,a,b,b", "hold 5")]
    [InlineData("12,4,3;1,14,14,14,14,1,1,1", "colour 14")]
    [InlineData("12,4,3;nonsense", "cannot be played")]
    public void ALineBeyondBrimlasLimitsIsReportedAndTheNearestGoodLevelPlays(string line, string reason)
    {
        // Level 11 is spoiled too, which leaves 13 as the nearest good neighbour. The record keeps
        // the number 12 but carries the mark of level 13, which is 3.
        WriteFile(0, level => level is 12 or 11 ? line : null);
        SortLevelInfo info = WaterLevelConfig.GetLevelStr(12);
        Assert.Equal(12, info.level);
        Assert.Equal(4, info.capacity);
        Assert.Equal((13 % 12) + 2, Mark(info));
        Assert.Contains(game.Host.LogLines, l => l.Contains(reason, StringComparison.Ordinal));
        Assert.All(info.colorInfo, c => Assert.True(c == -1 || (c >= 1 && c <= 13)));

        // Asked again, the same layout without another search or report.
        int reports = game.Host.LogLines.Count;
        // An unchanged log count shows that the second request did not report the bad line again.
        Assert.Equal(Mark(info), Mark(WaterLevelConfig.GetLevelStr(12)));
        Assert.Equal(reports, game.Host.LogLines.Count);
    }

    [Fact]
    public void TheShippedLinesAllFitBrimla()
    {
        TextAssets.Root = oldRoot;
        TextAssets.ClearCache();
        WaterLevelConfig.ResetForTests();
        // Levels 499 and 4000 sit near or at the end of a 500-line file, and 2713 is the one
        // expected to have the full 15 tubes.
        foreach (int level in new[] { 1, 2, 3, 4, 499, 2713, 4000 })
        {
            SortLevelInfo info = WaterLevelConfig.GetLevelStr(level);
            Assert.Equal(4, info.capacity);
            Assert.InRange(info.bottleCount, 2, 15);
        }

        Assert.Equal(15, WaterLevelConfig.GetLevelStr(2713).bottleCount);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("Brimla level", StringComparison.Ordinal));
    }
}
