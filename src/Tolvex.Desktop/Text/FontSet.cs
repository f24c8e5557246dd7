using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Desktop.Text;

/// <summary>
/// The faces found on the system: a regular and a bold Latin face and, where installed, a CJK face for
/// each CJK interface language (Japanese, Korean, Simplified and Traditional Chinese draw the same
/// characters differently). Locating and parsing need no window, so they run on worker threads while the
/// window opens; the faces of other languages load when the language is first used.
/// </summary>
internal sealed class FontSet
{
    /// <summary>The fontconfig language of the CJK face used when the interface language is not CJK.</summary>
    public const string DEFAULT_CJK_LANGUAGE = LanguageConfig.DEFAULT_FONT_LANGUAGE;

    private readonly object gate = new();
    private readonly Dictionary<string, Task<FontFace?>> cjkFaces = new(StringComparer.Ordinal);

    private FontSet(FontFace? regular, FontFace? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace? Regular { get; }

    public FontFace? Bold { get; }

    /// <summary>The CJK face for a fontconfig language, loading in the background on first ask; null when none is installed.</summary>
    public Task<FontFace?> CjkFor(string language)
    {
        lock (gate)
        {
            if (!cjkFaces.TryGetValue(language, out Task<FontFace?>? face))
            {
                face = Task.Run(() => LoadCjk(language));
                cjkFaces[language] = face;
            }

            return face;
        }
    }

    /// <summary>Every CJK face loaded so far.</summary>
    public IEnumerable<FontFace> LoadedCjkFaces()
    {
        lock (gate)
        {
            return cjkFaces.Values.Where(static t => t.IsCompletedSuccessfully && t.Result != null).Select(static t => t.Result!).Distinct().ToList();
        }
    }

    /// <summary>The characters every Latin atlas starts with: ASCII, Latin-1 and general punctuation.</summary>
    public static IEnumerable<int> BaseCodepoints()
    {
        for (int c = 0x20; c <= 0x7E; c++)
        {
            yield return c;
        }

        for (int c = 0xA0; c <= 0xFF; c++)
        {
            yield return c;
        }

        for (int c = 0x2010; c <= 0x2027; c++)
        {
            yield return c;
        }

        for (int c = 0x2030; c <= 0x205E; c++)
        {
            yield return c;
        }

        yield return 0x00D7; // ×
        yield return 0x20AC; // €
        yield return 0x2190; // arrows used by hints
        yield return 0x2192;
        yield return 0xFFFD;
    }

    public static Task<FontSet> LocateAsync() => Task.Run(Locate);

    private static FontSet Locate()
    {
        Task<FontLocator.Located?> regularAt = Task.Run(() => FontLocator.Match("DejaVu Sans"));
        Task<FontLocator.Located?> boldAt = Task.Run(() => FontLocator.Match("DejaVu Sans:bold"));

        FontFace? regular = LoadLatin(regularAt.GetAwaiter().GetResult(), "regular");
        FontLocator.Located? boldFound = boldAt.GetAwaiter().GetResult();
        FontFace? bold = null;
        if (regular != null && boldFound is { } b && b.File != regularAt.Result?.File)
        {
            bold = LoadLatin(boldFound, "bold");
        }
        else if (regular != null)
        {
            Log.Info("No bold face found; bold text is drawn twice, offset.");
        }

        var set = new FontSet(regular, bold);
        set.CjkFor(DEFAULT_CJK_LANGUAGE);
        return set;
    }

    private static FontFace? LoadLatin(FontLocator.Located? at, string role)
    {
        if (at is not { } face)
        {
            return null;
        }

        FontFile? file = FontLocator.Load(face);
        if (file == null)
        {
            return null;
        }

        var ff = FontFace.FromFile($"{face.Family} {role}", file);
        foreach (int cp in BaseCodepoints())
        {
            if (file.HasGlyph(cp))
            {
                ff.Want(cp);
            }
        }

        ff.PrebuildInBackground();
        Log.Info($"Font {role}: {face.File}");
        return ff;
    }

    // A character each face must have: one common to all CJK faces, and one of the language's own script.
    private static int OwnScriptSample(string language) => language switch
    {
        "ja" => 0x3042, // hiragana a
        "ko" => 0xAC00, // hangul ga
        _ => 0x4E2D,
    };

    private static FontFace? LoadCjk(string language)
    {
        // fontconfig's language match first; then any face that draws CJK at all.
        foreach (string pattern in new[] { $"sans-serif:bold:lang={language}", "Noto Sans CJK SC:bold", $"sans-serif:lang={language}" })
        {
            if (FontLocator.Match(pattern) is not { } face)
            {
                continue;
            }

            FontFile? file = FontLocator.Load(face);

            // fontconfig answers with its best guess even when no CJK face is installed: check the coverage.
            if (file == null || !file.HasGlyph(0x4E2D) || !file.HasGlyph(OwnScriptSample(language)))
            {
                continue;
            }

            Log.Info($"Font CJK ({language}): {face.File} (face {face.Index}, {face.Family})");
            return FontFace.FromFile($"{face.Family} CJK", file);
        }

        Log.Info($"No CJK face installed for '{language}'; its text is drawn with the Latin face's replacement glyph.");
        return null;
    }
}
