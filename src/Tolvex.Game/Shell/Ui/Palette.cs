/*
 * Holds the fixed colours that the dialog builders, the button shade and the backdrop recipe read,
 * so a change here recolours every place that names the entry.
 */
namespace Tolvex.Game.Shell.Ui;

/// <summary>The colours of the collection's shell: one palette for every menu, dialog and banner.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x2B2F4A);
    public static readonly Color InkSoft = Color.FromRgb(0x5A6080);
    public static readonly Color Paper = Color.FromRgb(0xFFFFFF);
    public static readonly Color PanelTop = Color.FromRgb(0xFFF8EE);
    public static readonly Color Gold = Color.FromRgb(0xFFC53D);
    public static readonly Color Green = Color.FromRgb(0x4CC764);
    public static readonly Color Blue = Color.FromRgb(0x3F8CFF);
    public static readonly Color Orange = Color.FromRgb(0xFF8A3D);
    public static readonly Color Pink = Color.FromRgb(0xFF5C8A);
    public static readonly Color Purple = Color.FromRgb(0x8E6CFF);
    /// <summary>
    /// SkyTop and SkyBottom are the two ends of the backdrop sprite's vertical gradient.
    /// </summary>
    public static readonly Color SkyTop = Color.FromRgb(0x5B7CFA);
    public static readonly Color SkyBottom = Color.FromRgb(0x9B6BF2);
    /// <summary>
    /// Ui.Blocker replaces this alpha with its own parameter, so changing 0.62 here leaves dialog
    /// shades as they are.
    /// </summary>
    public static readonly Color Shade = new(0.05f, 0.06f, 0.12f, 0.62f);
    public static readonly Color BannerBack = new(0.08f, 0.09f, 0.16f, 0.84f);
}
