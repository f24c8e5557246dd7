using System.Diagnostics;
using Raylib_cs;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>Sprite recipes rasterised once, on first use, and kept as mipmapped premultiplied textures.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>Rasterisation scale: sprite pixels are canvas units, which the window shows at or below 1:1.</summary>
    private const float OVERSAMPLE = 1f;

    private const long SLOW_MS = 40;

    private readonly Dictionary<SpriteDef, (Texture2D? Texture, bool Opaque)> cache = new(ReferenceEqualityComparer.Instance);

    public int Count => cache.Count;

    /// <summary>The texture of a recipe, made now if needed; null when it cannot be made (logged once).</summary>
    public Texture2D? Get(SpriteDef sprite) => Entry(sprite).Texture;

    /// <summary>True when every texel of the recipe's texture is fully opaque, so it hides what lies below.</summary>
    public bool IsOpaque(SpriteDef sprite) => Entry(sprite).Opaque;

    private (Texture2D? Texture, bool Opaque) Entry(SpriteDef sprite)
    {
        if (cache.TryGetValue(sprite, out (Texture2D? Texture, bool Opaque) hit))
        {
            return hit;
        }

        (Texture2D? Texture, bool Opaque) made = (null, false);
        try
        {
            if (sprite.Width <= 0 || sprite.Height <= 0)
            {
                Log.Warn($"Sprite '{sprite.Name}' has no size ({sprite.Width}x{sprite.Height}); drawing a plain rectangle.");
            }
            else
            {
                made = Make(sprite);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be rasterised: {e.Message}");
        }

        cache[sprite] = made;
        return made;
    }

    private static (Texture2D Texture, bool Opaque) Make(SpriteDef sprite)
    {
        long t0 = Stopwatch.GetTimestamp();
        RasterImage raster = SpriteRasterizer.Rasterize(sprite, OVERSAMPLE);

        // Mipmaps of premultiplied texels average correctly, so shrunk sprites stay smooth and fringe-free.
        byte[] levels = MipChain.Build(raster);
        Texture2D tex;
        fixed (byte* pixels = levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = MipChain.LevelCount(raster.Width, raster.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        long ms = (long)Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (ms >= SLOW_MS)
        {
            Log.Info($"Sprite '{sprite.Name}' ({raster.Width}x{raster.Height}) rasterised in {ms} ms.");
        }

        return (tex, IsOpaque(raster));
    }

    private static bool IsOpaque(RasterImage raster)
    {
        ReadOnlySpan<byte> px = raster.Pixels;
        for (int i = 3; i < px.Length; i += 4)
        {
            if (px[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        foreach ((Texture2D? tex, _) in cache.Values)
        {
            if (tex is { } t && t.Id != 0)
            {
                Raylib.UnloadTexture(t);
            }
        }

        cache.Clear();
    }
}
