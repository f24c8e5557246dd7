namespace Tolvex.Desktop.Text;

/// <summary>
/// Where one glyph's bitmap sits in an atlas (pixels, padding excluded) and how it is placed relative to the
/// pen and the top of the face's em box, at the atlas's base size.
/// </summary>
internal readonly record struct AtlasGlyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, bool HasPixels);
