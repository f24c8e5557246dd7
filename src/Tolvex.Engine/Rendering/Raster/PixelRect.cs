namespace Tolvex.Engine.Rendering.Raster;

/// <summary>An axis-aligned rectangle of whole pixels, origin top-left, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;
}
