using Raylib_cs;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Text;

/// <summary>
/// One typeface in use: its metrics (exact, from the file) and a glyph atlas holding the characters
/// asked for so far. New characters mark the face dirty; the atlas is rebuilt at most once a frame.
/// Sizes are fractions of the face's pixel height (ascender to descender), as the rasteriser uses them.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly FontFile? file;
    private readonly HashSet<int> wanted = new();
    private readonly object gate = new();
    private HashSet<int> built = new();
    private Task<GlyphAtlasImage?>? pendingBuild;
    private Dictionary<int, float>? builtInAdvances;

    private FontFace(string name, FontFile? file, float emRatio, float baselineRatio)
    {
        Name = name;
        this.file = file;
        EmRatio = emRatio;
        BaselineRatio = baselineRatio;
    }

    public string Name { get; }

    /// <summary>Em size over pixel height: how big the design em is at a given font size.</summary>
    public float EmRatio { get; }

    /// <summary>Distance from the top of the em box to the baseline, over pixel height.</summary>
    public float BaselineRatio { get; }

    public GlyphAtlas? Atlas { get; private set; }

    public static FontFace FromFile(string name, FontFile file)
    {
        float height = file.Ascender - file.Descender;
        return new FontFace(name, file, file.UnitsPerEm / height, file.Ascender / height);
    }

    /// <summary>raylib's own bitmap font, the last resort when no face is installed (window must be open).</summary>
    public static FontFace FromBuiltIn()
    {
        Font font = Raylib.GetFontDefault();
        var face = new FontFace("built-in", null, 1f, 0.8f);
        var glyphs = new Dictionary<int, AtlasGlyph>(font.GlyphCount);
        var advances = new Dictionary<int, float>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            Rectangle r = font.Recs[i];
            glyphs[g.Value] = new AtlasGlyph(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, r.Width > 0 && r.Height > 0);

            // The built-in font is drawn with a spacing of a tenth of its size between glyphs.
            float advance = g.AdvanceX > 0 ? g.AdvanceX : r.Width;
            advances[g.Value] = (advance + (font.BaseSize / 10f)) / font.BaseSize;
        }

        // Its texture keeps white in transparent texels; a premultiplied copy draws like every other atlas.
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Texture2D tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        face.Atlas = GlyphAtlas.Wrap(tex, font.BaseSize, font.GlyphPadding, glyphs);
        face.builtInAdvances = advances;
        return face;
    }

    public bool Has(int codepoint)
    {
        if (file != null)
        {
            return file.HasGlyph(codepoint);
        }

        return builtInAdvances != null && builtInAdvances.ContainsKey(codepoint);
    }

    /// <summary>Advance of a character as a fraction of the pixel height.</summary>
    public float Advance(int codepoint)
    {
        if (file != null)
        {
            return file.AdvanceWidth(codepoint) / (float)(file.Ascender - file.Descender);
        }

        return builtInAdvances != null && builtInAdvances.TryGetValue(codepoint, out float a) ? a : 0.5f;
    }

    /// <summary>Asks for a character in the atlas; true when it is not there yet.</summary>
    public bool Want(int codepoint)
    {
        if (file == null)
        {
            return false;
        }

        lock (gate)
        {
            return wanted.Add(codepoint) && !built.Contains(codepoint);
        }
    }

    /// <summary>Starts building the atlas for the characters wanted so far on a worker thread.</summary>
    public void PrebuildInBackground()
    {
        if (file == null)
        {
            return;
        }

        int[] cps;
        lock (gate)
        {
            cps = wanted.ToArray();
        }

        byte[] data = file.FaceData;
        pendingBuild = Task.Run(() => GlyphAtlasImage.Build(Name, data, cps));
        lock (gate)
        {
            built = new HashSet<int>(cps);
        }
    }

    /// <summary>Makes the atlas current: finishes a background build, or rebuilds for new characters.</summary>
    public void Refresh()
    {
        if (file == null)
        {
            return;
        }

        if (pendingBuild != null)
        {
            Task<GlyphAtlasImage?> build = pendingBuild;
            pendingBuild = null;
            try
            {
                Install(build.GetAwaiter().GetResult());
            }
            catch (Exception e)
            {
                Log.Error($"Font '{Name}': building the first atlas failed: {e.Message}");
            }
        }

        int[] cps;
        lock (gate)
        {
            if (wanted.Count == built.Count)
            {
                return;
            }

            cps = wanted.ToArray();

            // Marked built even if the build fails, so a bad face is not retried every frame.
            built = new HashSet<int>(cps);
        }

        long t0 = Environment.TickCount64;
        Install(GlyphAtlasImage.Build(Name, file.FaceData, cps));
        Log.Info($"Font '{Name}': atlas rebuilt with {cps.Length} glyphs in {Environment.TickCount64 - t0} ms.");
    }

    private void Install(GlyphAtlasImage? image)
    {
        if (image == null)
        {
            return;
        }

        GlyphAtlas fresh = GlyphAtlas.Upload(image);
        Atlas?.Dispose();
        Atlas = fresh;
    }

    public void Dispose()
    {
        if (pendingBuild != null)
        {
            // Let the worker finish so no rasteriser call outlives the process's shutdown.
            try
            {
                pendingBuild.Wait();
            }
            catch (AggregateException)
            {
                // Already reported, or never needed.
            }

            pendingBuild = null;
        }

        Atlas?.Dispose();
        Atlas = null;
    }
}
