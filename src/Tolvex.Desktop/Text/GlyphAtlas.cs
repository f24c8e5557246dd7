using Raylib_cs;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Text;

/// <summary>A glyph atlas on the GPU: a premultiplied texture and where each glyph is in it.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int RL_TEXTURE_MIPMAP_BIAS_RATIO = 0x4000;

    /// <summary>Level-of-detail bias in hundredths of a mip level.</summary>
    private const int MIP_BIAS_PERCENT = -50;

    private GlyphAtlas(Texture2D texture, int baseSize, float padding, Dictionary<int, AtlasGlyph> glyphs)
    {
        Texture = texture;
        BaseSize = baseSize;
        Padding = padding;
        Glyphs = glyphs;
    }

    public Texture2D Texture { get; private set; }

    public int BaseSize { get; }

    public float Padding { get; }

    public Dictionary<int, AtlasGlyph> Glyphs { get; }

    /// <summary>Uploads a CPU atlas with its mipmaps (main thread, window open).</summary>
    public static GlyphAtlas Upload(GlyphAtlasImage cpu) =>
        new(UploadTexture(cpu.Levels, cpu.Width, cpu.Height), cpu.BaseSize, GlyphAtlasImage.PADDING, cpu.Glyphs);

    /// <summary>A texture of grey-alpha mipmap levels, sampled as every glyph atlas is.</summary>
    public static unsafe Texture2D UploadTexture(byte[] levels, int width, int height)
    {
        Texture2D tex;
        fixed (byte* data = levels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = MipChain.LevelCount(width, height),
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);

        // Trilinear filtering blurs text shrunk between two levels; leaning half a level towards the
        // sharper one keeps it crisp without shimmer.
        Rlgl.TextureParameters(tex.Id, RL_TEXTURE_MIPMAP_BIAS_RATIO, MIP_BIAS_PERCENT);
        return tex;
    }

    /// <summary>Wraps a texture the caller made (the built-in font's, premultiplied).</summary>
    public static GlyphAtlas Wrap(Texture2D texture, int baseSize, float padding, Dictionary<int, AtlasGlyph> glyphs) =>
        new(texture, baseSize, padding, glyphs);

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            Raylib.UnloadTexture(Texture);
            Texture = default;
        }
    }
}
