namespace Tolvex.Engine.Rendering.Raster;

/// <summary>An axis-aligned rectangle of whole pixels, origin top-left, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    /// <summary>The pixels it holds (0 when empty).</summary>
    public long Area => (long)Math.Max(0, Width) * Math.Max(0, Height);

    /// <summary>The rectangle from (x0, y0) to (x1, y1), empty where the edges cross.</summary>
    public static PixelRect FromEdges(int x0, int y0, int x1, int y1) => new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
}
