using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// How this frame's canvas reaches the window. The virtual screen (the letterbox) is in framebuffer
/// pixels; raylib draws in window coordinates, which are framebuffer pixels over the DPI scale.
/// </summary>
internal readonly struct FrameView
{
    public FrameView(PixelRect screen, float dpiScale)
    {
        Screen = screen;
        DpiScale = dpiScale > 0f ? dpiScale : 1f;

        // Built from CanvasSpace itself, so drawing and pointer input agree with the engine exactly.
        Vector2 origin = CanvasSpace.CanvasToScreen(Vector2.Zero);
        Vector2 ex = CanvasSpace.CanvasToScreen(Vector2.UnitX) - origin;
        Vector2 ey = CanvasSpace.CanvasToScreen(Vector2.UnitY) - origin;
        CanvasToScreen = new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, origin.X, origin.Y);
        ScreenToWindow = Matrix3x2.CreateTranslation(screen.X, screen.Y) * Matrix3x2.CreateScale(1f / DpiScale);
        CanvasToWindow = CanvasToScreen * ScreenToWindow;
    }

    /// <summary>The virtual screen inside the framebuffer.</summary>
    public PixelRect Screen { get; }

    public float DpiScale { get; }

    /// <summary>Canvas units to virtual-screen pixels (origin at the screen's top-left, y down).</summary>
    public Matrix3x2 CanvasToScreen { get; }

    /// <summary>Virtual-screen pixels to window coordinates.</summary>
    public Matrix3x2 ScreenToWindow { get; }

    /// <summary>Canvas units to window coordinates.</summary>
    public Matrix3x2 CanvasToWindow { get; }

    /// <summary>The virtual screen in window coordinates.</summary>
    public (float X, float Y, float Width, float Height) ScreenInWindow =>
        (Screen.X / DpiScale, Screen.Y / DpiScale, Screen.Width / DpiScale, Screen.Height / DpiScale);

    /// <summary>A window-coordinate point (a mouse position) on the virtual screen, in its pixels.</summary>
    public Vector2 WindowToScreen(Vector2 window) => (window * DpiScale) - new Vector2(Screen.X, Screen.Y);
}
