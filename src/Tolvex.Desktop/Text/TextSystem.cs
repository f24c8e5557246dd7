using System.Numerics;
using System.Text;
using Tolvex.Desktop.Rendering;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Color = Tolvex.Engine.Core.Color;

using Tolvex.Game.Shell.Localisation;

namespace Tolvex.Desktop.Text;

/// <summary>
/// Measures and draws text with the installed faces. Each character is drawn by the first face that has
/// it (the run's Latin face, then the CJK face), so mixed lines need no markup. A run's box is one line
/// of <see cref="LINE_HEIGHT"/> times the font size, with the em box centred in it.
/// </summary>
internal sealed class TextSystem : ITextMeasurer, IDisposable
{
    public const float LINE_HEIGHT = 1.2f;

    /// <summary>Texts seen are remembered to skip rescanning; the set is dropped when it grows past this.</summary>
    private const int MAX_SCANNED = 4096;

    private static readonly Vector2[] OUTLINE_DIRECTIONS = MakeOutlineDirections();

    private readonly FontFace regular;
    private readonly FontFace? bold;
    private readonly FontSet? fonts;
    private readonly HashSet<string> scannedRegular = new(StringComparer.Ordinal);
    private readonly HashSet<string> scannedBold = new(StringComparer.Ordinal);
    private FontFace? cjk;
    private bool cjkResolved;
    private string cjkLanguage = FontSet.DEFAULT_CJK_LANGUAGE;

    public TextSystem(FontSet? fonts)
    {
        if (fonts?.Regular != null)
        {
            regular = fonts.Regular;
            bold = fonts.Bold;
            this.fonts = fonts;
        }
        else
        {
            Log.Warn("No TrueType face found; text uses the built-in bitmap font.");
            regular = FontFace.FromBuiltIn();
        }
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool boldRun)
    {
        FontFace primary = Primary(boldRun);
        float width = 0f;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 0x20)
            {
                if (cp == '\t')
                {
                    width += 4f * primary.Advance(' ') * fontSize;
                }

                continue;
            }

            (FontFace face, int glyph) = Resolve(cp, boldRun);
            face.Want(glyph);
            width += face.Advance(glyph) * EffectiveSize(face, primary, fontSize);
        }

        return new Vector2(width, fontSize * LINE_HEIGHT);
    }

    /// <summary>Registers the characters of this frame's new texts and brings their faces' atlases up to date (once a frame).</summary>
    public void PrepareFrame(DrawList list)
    {
        FollowLanguage();
        bool usedRegular = false;
        bool usedBold = false;
        bool usedCjk = false;
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            if (c.Kind != DrawKind.Text || c.Text == null)
            {
                continue;
            }

            foreach (TextRun run in c.Text.Runs)
            {
                HashSet<string> seen = run.Bold ? scannedBold : scannedRegular;
                if (run.Text == null || seen.Contains(run.Text))
                {
                    continue;
                }

                if (seen.Count >= MAX_SCANNED)
                {
                    seen.Clear();
                }

                seen.Add(run.Text);
                foreach (Rune rune in run.Text.EnumerateRunes())
                {
                    if (rune.Value >= 0x20)
                    {
                        (FontFace face, int glyph) = Resolve(rune.Value, run.Bold);
                        face.Want(glyph);
                        usedRegular |= ReferenceEquals(face, regular);
                        usedBold |= ReferenceEquals(face, bold);
                        usedCjk |= ReferenceEquals(face, cjk);
                    }
                }
            }
        }

        GlyphAtlas? regularAtlas = regular.Atlas;
        GlyphAtlas? boldAtlas = bold?.Atlas;
        GlyphAtlas? cjkAtlas = cjk?.Atlas;
        // Only a face that new text reaches can need its atlas made or remade; one built while the window
        // opened is uploaded when its first text is drawn, so a first frame that shows one face waits for
        // that face alone.
        if (usedRegular)
        {
            regular.Refresh();
        }

        if (usedBold)
        {
            bold?.Refresh();
        }

        if (usedCjk)
        {
            cjk?.Refresh();
        }

        if (!ReferenceEquals(regularAtlas, regular.Atlas) || !ReferenceEquals(boldAtlas, bold?.Atlas) || !ReferenceEquals(cjkAtlas, cjk?.Atlas))
        {
            AtlasVersion++;
        }
    }

    /// <summary>Changes whenever a face's atlas is replaced, which moves every glyph of that face.</summary>
    public int AtlasVersion { get; private set; }

    /// <summary>Draws a text command; <paramref name="toWindow"/> maps the node's space to window pixels.</summary>
    public void Draw(in DrawCommand command, in Matrix3x2 toWindow)
    {
        var sink = new GpuSink();
        Walk(command, toWindow, ref sink);
    }

    /// <summary>
    /// The pixels a text command can touch under <paramref name="toWindow"/>: every glyph quad it would draw,
    /// outlines included; null when it draws nothing.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? Bounds(in DrawCommand command, in Matrix3x2 toWindow)
    {
        var sink = new BoundsSink { Min = new Vector2(float.PositiveInfinity), Max = new Vector2(float.NegativeInfinity) };
        Walk(command, toWindow, ref sink);
        return sink.Min.X <= sink.Max.X && sink.Min.Y <= sink.Max.Y ? (sink.Min, sink.Max) : null;
    }

    private void Walk<TSink>(in DrawCommand command, in Matrix3x2 toWindow, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        TextLayout? layout = command.Text;
        if (layout == null || layout.Runs.Count == 0)
        {
            return;
        }

        Color tint = command.Color;
        float outlineAlpha = command.OutlineColor.A * tint.A;
        if (command.OutlineWidth > 0f && outlineAlpha > 0f)
        {
            // Every outline first, so no run's outline covers a neighbour's fill.
            Raylib_cs.Color outline = Gpu.Premultiplied(command.OutlineColor.WithAlpha(outlineAlpha));
            foreach (Vector2 dir in OUTLINE_DIRECTIONS)
            {
                Vector2 offset = dir * command.OutlineWidth;
                foreach (TextRun run in layout.Runs)
                {
                    WalkRun(run, offset, outline, toWindow, ref sink);
                }
            }
        }

        float unitsPerPixel = UnitsPerPixel(toWindow);
        foreach (TextRun run in layout.Runs)
        {
            Raylib_cs.Color fill = Gpu.Premultiplied(run.Color * tint);
            if (fill.A == 0)
            {
                continue;
            }

            WalkRun(run, Vector2.Zero, fill, toWindow, ref sink);
            if (run.Bold && bold == null)
            {
                WalkRun(run, new Vector2(unitsPerPixel, 0f), fill, toWindow, ref sink);
            }
        }
    }

    public void Dispose()
    {
        regular.Dispose();
        bold?.Dispose();
        foreach (FontFace face in fonts?.LoadedCjkFaces() ?? Enumerable.Empty<FontFace>())
        {
            face.Dispose();
        }
    }

    private void WalkRun<TSink>(TextRun run, Vector2 offset, Raylib_cs.Color color, in Matrix3x2 toWindow, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        float size = run.FontSize;
        if (!(size > 0f) || string.IsNullOrEmpty(run.Text))
        {
            return;
        }

        FontFace primary = Primary(run.Bold);
        Vector2 start = run.Position + offset;
        float emTop = start.Y - ((LINE_HEIGHT - 1f) * 0.5f * size);
        float baseline = emTop - (primary.BaselineRatio * size);

        // Unrotated text snaps its baseline to whole pixels, which keeps the glyph edges crisp.
        Vector2 snap = Vector2.Zero;
        if (MathF.Abs(toWindow.M12) < 1e-5f && MathF.Abs(toWindow.M21) < 1e-5f)
        {
            Vector2 at = Vector2.Transform(new Vector2(start.X, baseline), toWindow);
            snap = new Vector2(MathF.Round(at.X) - at.X, MathF.Round(at.Y) - at.Y);
        }

        float pen = start.X;
        foreach (Rune rune in run.Text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 0x20)
            {
                if (cp == '\t')
                {
                    pen += 4f * primary.Advance(' ') * size;
                }

                continue;
            }

            (FontFace face, int glyph) = Resolve(cp, run.Bold);
            float faceSize = EffectiveSize(face, primary, size);
            GlyphAtlas? atlas = face.Atlas;
            if (atlas != null && atlas.Glyphs.TryGetValue(glyph, out AtlasGlyph g) && g.HasPixels)
            {
                float k = faceSize / atlas.BaseSize;
                float pad = atlas.Padding;
                float faceTop = baseline + (face.BaselineRatio * faceSize);
                float x0 = pen + ((g.OffsetX - pad) * k);
                float x1 = x0 + ((g.Width + (2f * pad)) * k);
                float yTop = faceTop - ((g.OffsetY - pad) * k);
                float yBottom = yTop - ((g.Height + (2f * pad)) * k);

                float invW = 1f / atlas.Texture.Width;
                float invH = 1f / atlas.Texture.Height;
                float u0 = (g.X - pad) * invW;
                float v0 = (g.Y - pad) * invH;
                float u1 = (g.X + g.Width + pad) * invW;
                float v1 = (g.Y + g.Height + pad) * invH;

                sink.Glyph(
                    atlas.Texture.Id,
                    Vector2.Transform(new Vector2(x0, yTop), toWindow) + snap, new Vector2(u0, v0),
                    Vector2.Transform(new Vector2(x0, yBottom), toWindow) + snap, new Vector2(u0, v1),
                    Vector2.Transform(new Vector2(x1, yBottom), toWindow) + snap, new Vector2(u1, v1),
                    Vector2.Transform(new Vector2(x1, yTop), toWindow) + snap, new Vector2(u1, v0),
                    color);
            }

            pen += face.Advance(glyph) * faceSize;
        }
    }

    private FontFace Primary(bool boldRun) => boldRun && bold != null ? bold : regular;

    /// <summary>The face and glyph that draw a character: the run's face, else the CJK face, else a replacement.</summary>
    private (FontFace Face, int Glyph) Resolve(int cp, bool boldRun)
    {
        FontFace primary = Primary(boldRun);
        if (primary.Has(cp))
        {
            return (primary, cp);
        }

        FontFace? fallback = Cjk();
        if (fallback != null && fallback.Has(cp))
        {
            return (fallback, cp);
        }

        return (primary, primary.Has(0xFFFD) ? 0xFFFD : '?');
    }

    private FontFace? Cjk()
    {
        if (!cjkResolved && fonts != null)
        {
            // Usually done long before: it loads while the window opens.
            cjkResolved = true;
            cjkLanguage = LanguageConfig.FontLanguageOf(LanguageManager.ActiveCode);
            cjk = Await(fonts.CjkFor(cjkLanguage));
        }

        return cjk;
    }

    /// <summary>
    /// Draws CJK text with the face of the interface language. A face not loaded yet is waited for without
    /// holding the frame: the face in use draws until it is ready.
    /// </summary>
    private void FollowLanguage()
    {
        string wanted = LanguageConfig.FontLanguageOf(LanguageManager.ActiveCode);
        if (fonts == null || wanted == cjkLanguage)
        {
            return;
        }

        Task<FontFace?> next = fonts.CjkFor(wanted);
        if (!next.IsCompleted)
        {
            return;
        }

        cjkLanguage = wanted;
        FontFace? face = Await(next);
        if (face != null)
        {
            cjk = face;
            cjkResolved = true;
            scannedRegular.Clear();
            scannedBold.Clear();
        }
    }

    private static FontFace? Await(Task<FontFace?> face)
    {
        try
        {
            return face.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"Loading a CJK face failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Draws other faces at the primary face's em size so mixed scripts match in size.</summary>
    private static float EffectiveSize(FontFace face, FontFace primary, float size) =>
        ReferenceEquals(face, primary) ? size : size * primary.EmRatio / face.EmRatio;

    private static float UnitsPerPixel(in Matrix3x2 toWindow)
    {
        float pixels = new Vector2(toWindow.M11, toWindow.M12).Length();
        return pixels > 1e-6f ? 1f / pixels : 0f;
    }

    private static Vector2[] MakeOutlineDirections()
    {
        var dirs = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            dirs[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return dirs;
    }

    /// <summary>Where the glyph walk sends each glyph quad: the GPU, or a bounding box.</summary>
    private interface IGlyphSink
    {
        void Glyph(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, Raylib_cs.Color color);
    }

    private struct GpuSink : IGlyphSink
    {
        public readonly void Glyph(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, Raylib_cs.Color color) =>
            Gpu.Quad(texture, p0, t0, p1, t1, p2, t2, p3, t3, color);
    }

    private struct BoundsSink : IGlyphSink
    {
        public Vector2 Min;
        public Vector2 Max;

        public void Glyph(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, Raylib_cs.Color color)
        {
            Min = Vector2.Min(Min, Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)));
            Max = Vector2.Max(Max, Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        }
    }
}
