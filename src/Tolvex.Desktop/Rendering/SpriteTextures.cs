using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// Sprite recipes rasterised once, on first use, and kept as mipmapped premultiplied textures. Rasterising
/// needs no window, so the sprites of the first frame can be made on workers while the window opens
/// (<see cref="Prepare"/>) and only uploaded here.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>Rasterisation scale: sprite pixels are canvas units, which the window shows at or below 1:1.</summary>
    private const float OVERSAMPLE = 1f;

    private const long SLOW_MS = 40;

    private readonly Dictionary<SpriteDef, Entry> cache = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SpriteDef, PreparedSprite> prepared = new(ReferenceEqualityComparer.Instance);

    // Filled by the background warm-up's workers, taken from on the main thread.
    private readonly ConcurrentDictionary<SpriteDef, PreparedSprite> warmed = new(ReferenceEqualityComparer.Instance);
    private Task? warmUp;

    public int Count => cache.Count;

    /// <summary>Sprites the warm-up has rasterised that no frame has used yet.</summary>
    public int WarmedCount => warmed.Count;

    /// <summary>The warm-up's work, once started; done when every sprite it was given is rasterised.</summary>
    public Task? WarmUp => warmUp;

    /// <summary>
    /// Rasterises, on two background workers, the given sprites that no frame has used yet, so that a scene
    /// entered later finds them made instead of rasterising them between two frames. A sprite needed before
    /// its turn comes is made on use as before; the warm-up's copy is then dropped.
    /// </summary>
    public void StartWarmUp(IEnumerable<SpriteDef> sprites)
    {
        if (warmUp != null)
        {
            return;
        }

        SpriteDef[] wanted = sprites
            .Where(s => s.Width > 0 && s.Height > 0 && !cache.ContainsKey(s) && !prepared.ContainsKey(s))
            .Distinct(ReferenceEqualityComparer.Instance).Cast<SpriteDef>()
            .OrderByDescending(static s => (long)s.Width * s.Height)
            .ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = 2 };
        warmUp = Task.Run(() => Parallel.ForEach(wanted, options, sprite =>
        {
            try
            {
                warmed.TryAdd(sprite, Rasterize(sprite));
            }
            catch (Exception)
            {
                // Made on use instead, which reports what goes wrong.
            }
        }));
    }

    /// <summary>Rasterises recipes in parallel (any thread); sprites without a size or failing are left out, to be reported on use.</summary>
    public static Dictionary<SpriteDef, PreparedSprite> Prepare(IEnumerable<SpriteDef> sprites)
    {
        SpriteDef[] wanted = sprites.Where(s => s.Width > 0 && s.Height > 0).Distinct(ReferenceEqualityComparer.Instance).Cast<SpriteDef>().ToArray();
        var made = new PreparedSprite?[wanted.Length];
        Parallel.For(0, wanted.Length, i =>
        {
            try
            {
                made[i] = Rasterize(wanted[i]);
            }
            catch (Exception)
            {
                // Left to be made on use, which reports what goes wrong.
            }
        });

        var result = new Dictionary<SpriteDef, PreparedSprite>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < wanted.Length; i++)
        {
            if (made[i] is { } p)
            {
                result[wanted[i]] = p;
            }
        }

        return result;
    }

    /// <summary>Takes sprites rasterised ahead; each is uploaded on its first use.</summary>
    public void Adopt(IReadOnlyDictionary<SpriteDef, PreparedSprite> sprites)
    {
        foreach ((SpriteDef sprite, PreparedSprite p) in sprites)
        {
            prepared[sprite] = p;
        }
    }

    /// <summary>The texture of a recipe, made now if needed; null when it cannot be made (logged once).</summary>
    public Texture2D? Get(SpriteDef sprite) => Find(sprite).Texture;

    /// <summary>True when every texel of the recipe's texture is fully opaque, so it hides what lies below.</summary>
    public bool IsOpaque(SpriteDef sprite) => Find(sprite).Opaque;

    /// <summary>The recipe's <see cref="RasterImage.Reach"/> (infinite when it cannot be drawn).</summary>
    public float Reach(SpriteDef sprite) => Find(sprite).Reach;

    private Entry Find(SpriteDef sprite)
    {
        if (cache.TryGetValue(sprite, out Entry hit))
        {
            return hit;
        }

        var made = new Entry(null, false, float.PositiveInfinity);
        try
        {
            if (sprite.Width <= 0 || sprite.Height <= 0)
            {
                Log.Warn($"Sprite '{sprite.Name}' has no size ({sprite.Width}x{sprite.Height}); drawing a plain rectangle.");
            }
            else
            {
                if (!prepared.Remove(sprite, out PreparedSprite? p) && !warmed.TryRemove(sprite, out p))
                {
                    // Made between two frames: worth a line when it is slow enough to be seen.
                    p = Rasterize(sprite);
                    if (p.Milliseconds >= SLOW_MS)
                    {
                        Log.Info($"Sprite '{sprite.Name}' ({p.Width}x{p.Height}) rasterised in {p.Milliseconds} ms.");
                    }
                }

                made = new Entry(Upload(p), p.Opaque, p.Reach);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Sprite '{sprite.Name}' could not be rasterised: {e.Message}");
        }

        cache[sprite] = made;
        return made;
    }

    private static PreparedSprite Rasterize(SpriteDef sprite)
    {
        long t0 = Stopwatch.GetTimestamp();
        RasterImage raster = SpriteRasterizer.Rasterize(sprite, OVERSAMPLE);

        // Mipmaps of premultiplied texels average correctly, so shrunk sprites stay smooth and fringe-free.
        byte[] levels = MipChain.Build(raster);
        return new PreparedSprite(raster.Width, raster.Height, levels, IsOpaque(raster), raster.Reach(), (long)Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    /// <summary>A texture of a rasterised sprite, sampled as every sprite is (main thread, window open).</summary>
    public static Texture2D Upload(PreparedSprite sprite)
    {
        Texture2D tex;
        fixed (byte* pixels = sprite.Levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = MipChain.LevelCount(sprite.Width, sprite.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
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

    private readonly record struct Entry(Texture2D? Texture, bool Opaque, float Reach);

    public void Dispose()
    {
        foreach (Entry entry in cache.Values)
        {
            if (entry.Texture is { } t && t.Id != 0)
            {
                Raylib.UnloadTexture(t);
            }
        }

        cache.Clear();
        prepared.Clear();
        warmed.Clear();
    }
}
