/*
 * Checks how SortLevelConfig turns a requested number into a playable level. Levels up to 50 come
 * from a built-in table and later ones from files of 500 lines, with the file read last held in
 * levelCache. Tests read the host's log to see how often a file was loaded and why a level was
 * replaced or mended. TempLevelFiles supplies made-up files where the shipped ones would not show
 * the case.
 */
using Tolvex.Engine.Assets;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class SortLevelConfigTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The requested level, the level it plays, and the file and line its string comes from (-1: built in).</summary>
    [Theory]
    [InlineData(-5, 1, -1, 0)]
    [InlineData(0, 1, -1, 0)]
    [InlineData(50, 50, -1, 49)]
    [InlineData(51, 51, 0, 50)]
    [InlineData(500, 500, 0, 499)]
    [InlineData(501, 501, 1, 0)]
    [InlineData(12000, 10000, 19, 499)]
    public void LevelNumbersMapToBuiltInLevelsAndFileLines(int request, int level, int file, int line)
    {
        SortLevelInfo info = SortLevelConfig.GetLevelStr(request);

        string expected = file < 0 ? SortLevelConfig.LEVEL_CONFIG_V3[line] : TextAssets.Load("Data/" + file)!.Split('\n')[line];
        Assert.Equal(level, info.level);
        Assert.Equal(new SortLevelInfo(level, expected).colorInfo, info.colorInfo);
        if (file >= 0)
        {
            Assert.Contains($"Info: load level from fileData/{file}", game.Host.LogLines);
            // One request caches the whole file under level numbers, so file 1 fills keys 501 to
            // 1000.
            Assert.Equal(Enumerable.Range((file * 500) + 1, 500), SortLevelConfig.levelCache.Keys.Order());
        }
    }

    [Fact]
    public void OnlyTheFileReadLastIsKept()
    {
        SortLevelConfig.GetLevelStr(500);
        SortLevelConfig.GetLevelStr(501);
        Assert.False(SortLevelConfig.levelCache.ContainsKey(500));

        SortLevelConfig.GetLevelStr(500);
        // Reading level 501 evicted file 0, so going back to level 500 loads it a second time.
        Assert.Equal(2, game.Host.LogLines.Count(l => l == "Info: load level from fileData/0"));
    }

    [Fact]
    public void BuiltInLevelsMeetTheirDescription()
    {
        var levels = Enumerable.Range(1, 50).Select(SortLevelConfig.GetLevelStr).ToList();

        Assert.All(levels, l => Assert.Contains(l.capacity, new[] { 4, 5 }));
        Assert.Equal(2, levels.Min(l => l.bottleCount));
        Assert.Equal(10, levels.Max(l => l.bottleCount));
        Assert.Equal(new[] { 1, 2, 20 }, levels.Where(l => l.challengeMode).Select(l => l.level));
        foreach (SortLevelInfo l in levels)
        {
            var counts = l.colorInfo.Where(c => c != -1).GroupBy(c => c).ToList();
            Assert.All(counts, g => Assert.Equal(l.capacity, g.Count()));
            Assert.InRange(counts.Count, 1, 8);
        }

        // A log with only Info lines shows that no built-in level had to be mended or replaced.
        Assert.DoesNotContain(game.Host.LogLines, l => !l.StartsWith("Info:", StringComparison.Ordinal));
    }

    [Fact]
    public void AFinalLineFeedDoesNotBecomeTheNextFilesFirstLevel()
    {
        using var files = new TempLevelFiles();
        files.Write(0, end: "\n");
        files.Write(1, end: "\r\n");

        SortLevelInfo last = SortLevelConfig.GetLevelStr(500);

        // An empty piece after the final line feed would be a 501st entry, under the number of the
        // next file's first level.
        Assert.Equal(500, SortLevelConfig.levelCache.Count);
        Assert.False(SortLevelConfig.levelCache.ContainsKey(501));
        Assert.Equal(TempLevelFiles.Marker(500), last.colorInfo[0]);
        Assert.Equal(TempLevelFiles.Marker(501), SortLevelConfig.GetLevelStr(501).colorInfo[0]);
        Assert.Equal(TempLevelFiles.Marker(1000), SortLevelConfig.GetLevelStr(1000).colorInfo[0]);
    }

    /// <summary>
    /// File 1 is never written, so level 700 falls back to 500, and level 1001 cannot use 1000 and
    /// takes 1002. Level 1003 has neighbours at equal distance on both sides, and the lower one
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(700, 500, "the level file Data/1 is missing")]
    [InlineData(1001, 1002, "its line cannot be played: token 1 ('?') is not a colour")]
    [InlineData(1200, 1199, "Data/2 has no line 199")]
    [InlineData(1003, 1002, "its line cannot be played: pole count '19' is not a number from 1 to 18")]
    [InlineData(51, 50, "the level file Data/0 is missing")]
    public void AnUnplayableLevelTakesTheNearestGoodLayoutAndKeepsItsNumber(int level, int layoutOf, string reason)
    {
        using var files = new TempLevelFiles();
        // For level 51 no file is written at all, which leaves the built-in level 50 as the
        // nearest layout.
        if (level != 51)
        {
            files.Write(0);
            files.Write(2, l => l switch
            {
                1001 => "1001,2,2;?,b,b,a",
                1003 => "1003,1,19;a,b,c,d,e,f,g,h,i,j,k,l,m,n,o,p,q,r,s",
                >= 1200 => null,
                _ => TempLevelFiles.Line(l),
            });
        }

        SortLevelInfo info = SortLevelConfig.GetLevelStr(level);
        // The repeated request must return the same layout without logging the error or loading
        // the file again, as the Assert.Single calls below check.
        SortLevelInfo again = SortLevelConfig.GetLevelStr(level);

        SortLevelInfo expected = layoutOf <= 50 ? SortLevelConfig.GetLevelStr(layoutOf) : new SortLevelInfo(layoutOf, TempLevelFiles.Line(layoutOf));
        Assert.Equal((level, SortLevelInfo.ThemeOf(level)), (info.level, info.theme));
        Assert.Equal(expected.colorInfo, info.colorInfo);
        Assert.Equal(expected.colorInfo, again.colorInfo);
        Assert.Single(game.Host.LogLines, $"Error: Level {level}: {reason}; it plays the layout of level {layoutOf} instead.");
        Assert.Single(game.Host.LogLines, $"Info: load level from fileData/{(level - 1) / 500}");
    }

    [Fact]
    public void AMendedLineIsReportedOncePerLevel()
    {
        using var files = new TempLevelFiles();
        files.Write(0, l => l == 60 ? "60,2,3;-1,a,b,a,b,-1,z" : TempLevelFiles.Line(l));

        SortLevelInfo info = SortLevelConfig.GetLevelStr(60);
        SortLevelConfig.GetLevelStr(60);

        // Three poles of two slots hold 6 tokens, so the seventh, z, is dropped. Pole 0 (-1,a)
        // closes to 1,-1; the others stay 2,1 and 2,-1.
        Assert.Equal(new[] { 1, -1, 2, 1, 2, -1 }, info.colorInfo);
        Assert.Equal(
            new[] { "Warning: Level 60: 1 token(s) beyond the 6 slots were dropped.", "Warning: Level 60: pole 0 had an empty slot under a ring; its rings were moved down." },
            game.Host.LogLines.Where(l => l.StartsWith("Warning: Level", StringComparison.Ordinal)));
    }
}
