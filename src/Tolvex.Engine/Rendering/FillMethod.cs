namespace Tolvex.Engine.Rendering;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod : byte
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
