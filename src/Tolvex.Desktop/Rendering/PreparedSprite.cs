using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// A sprite recipe rasterised, with its mipmap levels, ready to upload: the part that needs no window.
/// <paramref name="Reach"/> is <see cref="RasterImage.Reach"/> of the picture.
/// </summary>
internal sealed record PreparedSprite(int Width, int Height, byte[] Levels, bool Opaque, float Reach, long Milliseconds);
