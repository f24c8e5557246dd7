/*
 * Checks how LocaleFile.Parse turns the text of a locale file into entries, and what it logs about
 * lines it cannot use.
 */
using Tolvex.Engine.Core;
using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Game.Tests.Shell.Localisation;

public sealed class LocaleFileTests
{
    /// <summary>
    /// Empty pieces between equals signs are skipped and the first two left are key and value, so
    /// "KEY==Value" gives Value and "KEY=first=second" gives first. Spaces are trimmed outside
    /// quotes but kept inside them, and a line left without a key or value is dropped.
    /// </summary>
    [Theory]
    [InlineData("KEY=Value", "KEY:Value")]
    [InlineData("  KEY  =   \"Hello there\"  ", "KEY:Hello there")]
    [InlineData("KEY=\" spaced \"", "KEY: spaced ")]
    [InlineData("KEY=first=second", "KEY:first")]
    [InlineData("KEY==Value", "KEY:Value")]
    [InlineData("A=1\nB=2", "A:1|B:2")]
    [InlineData("A=1\r\nB=2\r\n", "A:1|B:2")]
    [InlineData("A=1\rB=2", "A:1|B:2")]
    [InlineData("\n\nA=1\n   \n\r\nB=2\n\n", "A:1|B:2")]
    [InlineData("\uFEFFA=1", "A:1")]
    [InlineData("A=\nB=2", "B:2")]
    [InlineData("=orphan\nB=2", "B:2")]
    [InlineData("lonely key\nB=2", "B:2")]
    [InlineData("A=\"\"\nA2= = x\nB=2", "B:2")]
    [InlineData("A=old\nA=new", "A:new")]
    [InlineData("GREETING=مرحبا {0}", "GREETING:مرحبا {0}")]
    public void LinesBecomeEntries(string text, string expected)
    {
        Dictionary<string, string> entries = LocaleFile.Parse(text, "test");

        // Sorted because a dictionary promises no order.
        Assert.Equal(expected, string.Join("|", entries.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}:{e.Value}")));
    }

    [Fact]
    public void MalformedLinesAreReportedOncePerFile()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string message) => lines.Add(message);
        Log.AddSink(Sink);
        try
        {
            // The lines "bad", "A=" and "=b" share one report, which gives their count and the
            // first line number, 2. The repeated OK key accounts for the second report, and its
            // later value wins.
            Dictionary<string, string> entries = LocaleFile.Parse("OK=1\nbad\nA=\n=b\nOK=2\n", "Locales/xx/locale");

            Assert.Equal("2", entries["OK"]);
            Assert.Equal(2, lines.Count);
            Assert.Contains("3 line(s)", lines[0]);
            Assert.Contains("line 2", lines[0]);
            Assert.Contains("Locales/xx/locale", lines[1]);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
