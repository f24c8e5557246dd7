/*
 * Checks the file-backed cache that remembers which font file answered a font request. A second
 * FontMatchCache over the same path stands for the next run of the program, so what it finds must
 * have come from disk. Each test works in its own temporary folder, removed by Dispose, and passes
 * the time in, so ages do not depend on the clock.
 */
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public sealed class FontMatchCacheTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 30, 6, 0, 0, DateTimeKind.Utc);
    private readonly string dir = Directory.CreateTempSubdirectory("tolvex-fonts-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The subfolder is not made here, so Put has to create it before it can write.
    /// </summary>
    private string Cache => Path.Combine(dir, "cache", "font-matches.txt");

    private string Font(string name, string content = "glyphs")
    {
        string file = Path.Combine(dir, name);
        File.WriteAllText(file, content);
        return file;
    }

    [Theory]
    [InlineData("kept", true)]
    [InlineData("rewritten", false)]
    [InlineData("removed", false)]
    [InlineData("a week and a day", false)]
    public void AnAnswerIsKeptBetweenRunsWhileItsFileIsUnchangedAndRecent(string then, bool kept)
    {
        string font = Font("Sans.ttf");
        new FontMatchCache(Cache).Put("Sans:bold", new FontMatchCache.Match(font, 2, "Sans"), Now);
        DateTime asked = Now.AddHours(1);
        switch (then)
        {
            case "rewritten":
                // The new text has 12 bytes against 6, so the change shows in the length even if
                // both writes receive the same timestamp.
                File.WriteAllText(font, "other glyphs");
                break;
            case "removed":
                File.Delete(font);
                break;
            case "a week and a day":
                // Counted from MAX_AGE itself, so the case stays past the limit if that constant
                // changes.
                asked = Now + FontMatchCache.MAX_AGE + TimeSpan.FromDays(1);
                break;
        }

        var next = new FontMatchCache(Cache);
        Assert.Equal(kept, next.TryGet("Sans:bold", asked, out FontMatchCache.Match match));
        // A miss must also leave the out value at its default, not at the stale answer.
        Assert.Equal(kept ? new FontMatchCache.Match(font, 2, "Sans") : default, match);
        // The key is matched whole: an answer for the bold request does not serve the plain one.
        Assert.False(next.TryGet("Sans", asked, out _));
    }

    [Fact]
    public void ADamagedLineIsSkippedAndTheOthersAreKept()
    {
        string font = Font("Sans.ttf");
        var first = new FontMatchCache(Cache);
        first.Put("Sans", new FontMatchCache.Match(font, 0, "Sans"), Now);
        first.Put("Serif", new FontMatchCache.Match(font, 1, "Sans"), Now);
        List<string> lines = File.ReadAllLines(Cache).ToList();
        // Without tabs the line no longer splits into fields. The test does not rely on which
        // entry comes first, and so only counts that one of the two survives.
        lines[0] = lines[0].Replace('\t', ' ');
        lines.Add("Mono\tno\tindex");
        File.WriteAllLines(Cache, lines);

        var next = new FontMatchCache(Cache);
        Assert.Equal(1, new[] { "Sans", "Serif" }.Count(p => next.TryGet(p, Now, out _)));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenOrReadOnlyMeansAskingAgain()
    {
        string font = Font("Sans.ttf");

        // The cache's folder is a file: nothing can be written under it.
        string blocked = Path.Combine(Font("not-a-folder"), "font-matches.txt");
        var cache = new FontMatchCache(blocked);
        cache.Put("Sans", new FontMatchCache.Match(font, 0, "Sans"), Now);
        // The failed write must not throw, and the answer still serves this instance from memory;
        // only a new instance has to ask again.
        Assert.True(cache.TryGet("Sans", Now, out _));
        Assert.False(new FontMatchCache(blocked).TryGet("Sans", Now, out _));

        // Names with line or field breaks are never kept, so they cannot damage the file.
        cache.Put("Sans\nSerif", new FontMatchCache.Match(font, 0, "Sans"), Now);
        Assert.False(cache.TryGet("Sans\nSerif", Now, out _));
    }
}
