using Raylib_cs;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Text;

/// <summary>
/// A glyph atlas made on the CPU (no window needed, so it may be built on a worker thread): the glyph
/// bitmaps rasterised at a base size and packed with the skyline packer, alpha premultiplied.
/// </summary>
internal sealed unsafe class GlyphAtlasImage
{
    /// <summary>Base sizes tried in turn: a set too large for the packer's atlas falls back to a smaller size.</summary>
    private static readonly int[] BASE_SIZES = [64, 48, 40, 32, 24];

    public const int PADDING = 4;

    private const int ROW_BLOCK = 64;

    private GlyphAtlasImage(byte[] levels, int width, int height, int baseSize, Dictionary<int, AtlasGlyph> glyphs)
    {
        Levels = levels;
        Width = width;
        Height = height;
        BaseSize = baseSize;
        Glyphs = glyphs;
    }

    /// <summary>Grey-alpha texels of every mipmap level, level 0 first.</summary>
    public byte[] Levels { get; }

    public int Width { get; }

    public int Height { get; }

    public int BaseSize { get; }

    public Dictionary<int, AtlasGlyph> Glyphs { get; }

    public static GlyphAtlasImage? Build(string faceName, byte[] fontData, IReadOnlyCollection<int> codepoints)
    {
        int[] cps = codepoints.Count > 0 ? codepoints.ToArray() : [' '];
        foreach (int size in BASE_SIZES)
        {
            GlyphAtlasImage? built = TryBuild(fontData, cps, size, out string? problem);
            if (built != null)
            {
                if (size != BASE_SIZES[0])
                {
                    Log.Warn($"Font '{faceName}': {cps.Length} glyphs packed at {size} px after larger sizes did not fit.");
                }

                return built;
            }

            Log.Warn($"Font '{faceName}': atlas of {cps.Length} glyphs at {size} px rejected ({problem}).");
        }

        Log.Error($"Font '{faceName}': no atlas could be built for {cps.Length} glyphs.");
        return null;
    }

    private static GlyphAtlasImage? TryBuild(byte[] fontData, int[] cps, int size, out string? problem)
    {
        problem = null;
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cp = cps)
        {
            glyphs = Raylib.LoadFontData(data, fontData.Length, size, cp, cps.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            problem = "the rasteriser could not read the face";
            return null;
        }

        Rectangle* recs = null;
        Image atlas = default;
        try
        {
            atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, size, PADDING, 1);
            if (atlas.Data == null || recs == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
            {
                problem = "no atlas image";
                return null;
            }

            // The packer leaves glyphs it could not place outside the image: check every one.
            var table = new Dictionary<int, AtlasGlyph>(cps.Length);
            int usedRows = 1;
            for (int i = 0; i < cps.Length; i++)
            {
                GlyphInfo g = glyphs[i];
                Rectangle r = recs[i];
                bool hasPixels = g.Image.Data != null && g.Image.Width > 0 && g.Image.Height > 0;
                if (hasPixels)
                {
                    bool inside = r.Width >= 1f && r.Height >= 1f
                        && r.X - PADDING >= 0f && r.Y - PADDING >= 0f
                        && r.X + r.Width + PADDING <= atlas.Width && r.Y + r.Height + PADDING <= atlas.Height;
                    if (!inside)
                    {
                        problem = $"glyph U+{cps[i]:X4} landed outside the {atlas.Width}x{atlas.Height} atlas";
                        return null;
                    }
                }

                table[cps[i]] = new AtlasGlyph(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, hasPixels);
                if (hasPixels)
                {
                    usedRows = Math.Max(usedRows, (int)MathF.Ceiling(r.Y + r.Height + PADDING));
                }
            }

            byte* px = (byte*)atlas.Data;
            RestoreCorner(px, atlas.Width, atlas.Height, glyphs, recs, cps.Length);

            // The packer fills the image from the top; the rows below the last glyph are left out, which
            // makes the texture (uploaded on the main thread, with its mipmaps) a fraction of the size. The
            // height kept is a multiple of ROW_BLOCK, so the mipmaps halve it exactly down to a level where
            // a glyph is a pixel, and show the same texels the whole image would.
            int height = Math.Min(atlas.Height, (usedRows + ROW_BLOCK - 1) / ROW_BLOCK * ROW_BLOCK);

            // Premultiply: the grey channel becomes the coverage, so filtering never brightens the edges.
            int count = atlas.Width * height;
            for (int i = 0; i < count; i++)
            {
                px[i * 2] = px[(i * 2) + 1];
            }

            // Mipmaps keep small text smooth when the atlas is drawn well below its base size; made here,
            // off the main thread, as software GL renderers make them slowly.
            byte[] levels = MipChain.Build(new ReadOnlySpan<byte>(px, count * 2), atlas.Width, height, 2);
            return new GlyphAtlasImage(levels, atlas.Width, height, size, table);
        }
        finally
        {
            if (atlas.Data != null)
            {
                Raylib.UnloadImage(atlas);
            }

            if (recs != null)
            {
                Raylib.MemFree(recs);
            }

            Raylib.UnloadFontData(glyphs, cps.Length);
        }
    }

    /// <summary>
    /// The atlas maker stamps a small white square into the bottom-right corner for shape drawing, which
    /// we do not use; put back what belongs there (a glyph's pixels, or nothing).
    /// </summary>
    private static void RestoreCorner(byte* px, int width, int height, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        const int CORNER = 3;
        for (int y = Math.Max(0, height - CORNER); y < height; y++)
        {
            for (int x = Math.Max(0, width - CORNER); x < width; x++)
            {
                byte alpha = 0;
                for (int i = 0; i < count; i++)
                {
                    Image img = glyphs[i].Image;
                    int gx = x - (int)recs[i].X;
                    int gy = y - (int)recs[i].Y;
                    if (img.Data != null && gx >= 0 && gy >= 0 && gx < img.Width && gy < img.Height)
                    {
                        alpha = ((byte*)img.Data)[(gy * img.Width) + gx];
                        break;
                    }
                }

                int at = ((y * width) + x) * 2;
                px[at] = 255;
                px[at + 1] = alpha;
            }
        }
    }
}
