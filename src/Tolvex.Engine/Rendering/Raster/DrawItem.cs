using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// One quad or text of a <see cref="DrawSnapshot"/>: the command as values, the clip in force, and the
/// pixel areas a renderer works out for it once and carries over while the item stays the same.
/// </summary>
public struct DrawItem
{
    /// <summary>Index of the command in the frame's draw list.</summary>
    public int Index;

    public DrawCommand Command;

    /// <summary>The sprite the name resolved to when captured; a re-registered name draws differently.</summary>
    public SpriteDef? SpriteDef;

    public bool HasClip;

    /// <summary>The canvas-space clip in force (outer clips already applied), when <see cref="HasClip"/>.</summary>
    public Rect Clip;

    /// <summary>This item's text runs in the snapshot's run buffer.</summary>
    public int RunStart;
    public int RunCount;

    /// <summary>This item's polygon points in the snapshot's point buffer.</summary>
    public int PointStart;
    public int PointCount;

    /// <summary>
    /// What is compared of the command's colour: for quads and polygons the colour as drawn
    /// (<see cref="Color.ToPremultipliedRgba"/>), so a fade too slow to change a pixel this frame redraws
    /// nothing; texts compare their colours whole.
    /// </summary>
    public uint Tint;

    /// <summary>Hash of everything compared, to reject most unequal pairs at once.</summary>
    public ulong Hash;

    /// <summary>Index of the equal item in the other snapshot of the last alignment, or -1.</summary>
    public int Match;

    /// <summary>Renderer's: the clip in target pixels.</summary>
    public PixelRect ClipPixels;

    /// <summary>Renderer's: every pixel this item may change (within <see cref="ClipPixels"/>).</summary>
    public PixelRect Bounds;

    /// <summary>Renderer's: pixels this item paints fully opaque, hiding what was drawn before (may be empty).</summary>
    public PixelRect Cover;
}
