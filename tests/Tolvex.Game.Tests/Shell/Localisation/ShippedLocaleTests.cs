/*
 * Checks the shipped locale files against each other and against the constants of LanKeys. English
 * is the reference: its keys must equal the declared constants less the unshipped ones, and each
 * listed language must then have exactly the English keys. Files are found through PathOf beside
 * the test binaries and parsed through ParseQuietly, so a message logged while parsing fails the
 * test even when a dictionary comes back.
 */
using System.Reflection;
using System.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.TextShaping;
using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Game.Tests.Shell.Localisation;

public sealed class ShippedLocaleTests
{
    /// <summary>LanKeys constants that name no shipped text: a prefix and keys of remnant features.</summary>
    private static readonly string[] unshippedKeys =
    [
        LanKeys.LABEL_QUEST_PREFIX,
        LanKeys.LABEL_BALL_BUFF_DESC,
        LanKeys.MSG_SHOOT_CANCEL,
        LanKeys.MSG_GET_50_BALLS,
        LanKeys.MSG_LEVEL_START,
    ];

    public static TheoryData<string> Languages => new(LanguageConfig.LAN_LIST.Select(l => l.Key));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHasTheEnglishKeysWithTextAndCleanLines(string code)
    {
        byte[] bytes = File.ReadAllBytes(PathOf(code));
        // The second argument makes the decoder throw on invalid UTF-8; the default would put in
        // replacement characters and let a damaged file pass.
        string text = new UTF8Encoding(false, true).GetString(bytes);
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte order mark");
        Assert.DoesNotContain('\r', text);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);

        Dictionary<string, string> entries = ParseQuietly(text, code);
        Dictionary<string, string> english = ParseQuietly(File.ReadAllText(PathOf("en")), "en");

        // A dictionary holds a key once, so a repeated key leaves fewer entries than there are
        // non-empty lines.
        Assert.Equal(text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, entries.Count);
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), entries.Keys.Order(StringComparer.Ordinal));
        Assert.All(entries.Values, v => Assert.False(string.IsNullOrWhiteSpace(v)));
    }

    [Fact]
    public void TheEnglishKeysAreTheDeclaredKeys()
    {
        // IsLiteral keeps the const fields and drops static readonly ones, which have no raw
        // constant to read. Except also removes duplicates, so two constants with the same key
        // count once.
        IEnumerable<string> declared = typeof(LanKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Except(unshippedKeys);

        Dictionary<string, string> english = ParseQuietly(File.ReadAllText(PathOf("en")), "en");

        Assert.Equal(declared.Order(StringComparer.Ordinal), english.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryArabicLetterInTheArabicTextsHasAPresentationForm()
    {
        Dictionary<string, string> arabic = ParseQuietly(File.ReadAllText(PathOf("ar")), "ar");

        Assert.All(arabic, e =>
        {
            string shaped = ArabicShaper.ShapeLetters(e.Value);
            Assert.DoesNotContain(shaped, c => c >= '\u0621' && c <= '\u064A');
        });
        Assert.True(ArabicShaper.ContainsArabic(arabic[LanKeys.LABEL_OPTIONS]));
    }

    private static string PathOf(string code) => Path.Combine(AppContext.BaseDirectory, "assets", "Locales", code, LanguageManager.FILE_NAME);

    private static Dictionary<string, string> ParseQuietly(string text, string code)
    {
        var complaints = new List<string>();
        void Sink(LogLevel level, string message) => complaints.Add(message);
        // Log is static, so the sink has to come off in the finally block even when parsing or the
        // assertion throws; otherwise it would go on collecting from later tests.
        Log.AddSink(Sink);
        try
        {
            Dictionary<string, string> entries = LocaleFile.Parse(text, code);
            Assert.Empty(complaints);
            return entries;
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
