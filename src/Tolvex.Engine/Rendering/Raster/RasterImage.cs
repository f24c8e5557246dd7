namespace Tolvex.Engine.Rendering.Raster;

/// <summary>An RGBA8 picture with premultiplied alpha, rows top to bottom.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied R, G, B, A bytes per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// How far from the centre anything shows, as a share of the picture's size on each axis: every
    /// pixel that is not fully transparent, widened by half a pixel for filtering, lies within this
    /// distance of (0.5, 0.5) in coordinates that run 0 to 1 across the width and the height. A turning
    /// picture whose corners are empty (a glow, a disc) touches no more than this circle, however it turns.
    /// </summary>
    public float Reach()
    {
        float cx = Width / 2f;
        float cy = Height / 2f;
        float farthest = 0f;
        for (int y = 0; y < Height; y++)
        {
            // In a row, the pixels showing farthest from the centre are the first and the last.
            int row = y * Width * 4;
            int first = 0;
            while (first < Width && Pixels[row + (first * 4) + 3] == 0)
            {
                first++;
            }

            if (first == Width)
            {
                continue;
            }

            int last = Width - 1;
            while (Pixels[row + (last * 4) + 3] == 0)
            {
                last--;
            }

            float dy = MathF.Max(MathF.Abs(y - 0.5f - cy), MathF.Abs(y + 1.5f - cy)) / Height;
            float dx = MathF.Max(MathF.Abs(first - 0.5f - cx), MathF.Abs(last + 1.5f - cx)) / Width;
            farthest = MathF.Max(farthest, (dx * dx) + (dy * dy));
        }

        return MathF.Sqrt(farthest);
    }

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
