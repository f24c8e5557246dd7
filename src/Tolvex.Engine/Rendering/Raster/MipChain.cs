namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// The full mipmap chain of a premultiplied 8-bit image, every level down to 1 x 1 packed one after
/// another (sizes halve, rounding down, as the GPU expects). Made on the CPU because software GL
/// renderers generate mipmaps of large textures far more slowly.
/// </summary>
public static class MipChain
{
    /// <summary>Number of levels from <paramref name="width"/> x <paramref name="height"/> down to 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        int size = Math.Max(width, height);
        while (size > 1)
        {
            size /= 2;
            levels++;
        }

        return levels;
    }

    /// <summary>Size of level <paramref name="level"/>.</summary>
    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>All levels of <paramref name="image"/>, level 0 first.</summary>
    public static byte[] Build(RasterImage image) => Build(image.Pixels, image.Width, image.Height, 4);

    /// <summary>
    /// All levels of an image of <paramref name="channels"/> bytes per pixel (premultiplied, so plain
    /// averages are right), level 0 first.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        if (channels < 1 || pixels.Length != width * height * channels)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }

        int levels = LevelCount(width, height);
        long total = 0;
        for (int i = 0; i < levels; i++)
        {
            (int w, int h) = LevelSize(width, height, i);
            total += (long)w * h * channels;
        }

        var data = new byte[checked((int)total)];
        pixels.CopyTo(data);
        int src = 0;
        int dst = pixels.Length;
        for (int i = 1; i < levels; i++)
        {
            (int sw, int sh) = LevelSize(width, height, i - 1);
            (int dw, int dh) = LevelSize(width, height, i);
            Downsample(data, channels, src, sw, sh, dst, dw, dh);
            src = dst;
            dst += dw * dh * channels;
        }

        return data;
    }

    /// <summary>
    /// Each target pixel averages the source pixels it covers (2 x 2, or 3 wide/tall where an odd size is
    /// halved), which keeps the image centred and its total colour unchanged.
    /// </summary>
    private static void Downsample(byte[] data, int channels, int src, int sw, int sh, int dst, int dw, int dh)
    {
        Span<int> sum = stackalloc int[channels];
        for (int y = 0; y < dh; y++)
        {
            int y0 = sh == 1 ? 0 : y * 2;
            int y1 = sh == 1 ? 0 : (y == dh - 1 ? sh - 1 : (y * 2) + 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = sw == 1 ? 0 : x * 2;
                int x1 = sw == 1 ? 0 : (x == dw - 1 ? sw - 1 : (x * 2) + 1);
                sum.Clear();
                int n = 0;
                for (int yy = y0; yy <= y1; yy++)
                {
                    int row = src + (yy * sw * channels);
                    for (int xx = x0; xx <= x1; xx++)
                    {
                        int p = row + (xx * channels);
                        for (int c = 0; c < channels; c++)
                        {
                            sum[c] += data[p + c];
                        }

                        n++;
                    }
                }

                int o = dst + (((y * dw) + x) * channels);
                int half = n / 2;
                for (int c = 0; c < channels; c++)
                {
                    data[o + c] = (byte)((sum[c] + half) / n);
                }
            }
        }
    }
}
