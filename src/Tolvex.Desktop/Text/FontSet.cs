using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Text;

/// <summary>
/// The faces found on the system: a regular and a bold Latin face and, where installed, a CJK face.
/// Locating and parsing need no window, so they run on worker threads while the window opens.
/// </summary>
internal sealed class FontSet
{
    private FontSet(FontFace? regular, FontFace? bold, Task<FontFace?> cjk)
    {
        Regular = regular;
        Bold = bold;
        Cjk = cjk;
    }

    public FontFace? Regular { get; }

    public FontFace? Bold { get; }

    /// <summary>Loaded in the background; awaited only when a character needs it.</summary>
    public Task<FontFace?> Cjk { get; }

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
        Task<FontFace?> cjk = Task.Run(LoadCjk);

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

        return new FontSet(regular, bold, cjk);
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

    private static FontFace? LoadCjk()
    {
        FontLocator.Located? at = FontLocator.Match("Noto Sans CJK SC:bold");
        if (at is not { } face)
        {
            return null;
        }

        FontFile? file = FontLocator.Load(face);

        // fontconfig answers with its best guess even when no CJK face is installed: check the coverage.
        if (file == null || !file.HasGlyph(0x4E2D) || !file.HasGlyph(0x3042))
        {
            Log.Info("No CJK face installed; CJK text is drawn with the Latin face's replacement glyph.");
            return null;
        }

        Log.Info($"Font CJK: {face.File} (face {face.Index}, {face.Family})");
        return FontFace.FromFile($"{face.Family} CJK", file);
    }
}
