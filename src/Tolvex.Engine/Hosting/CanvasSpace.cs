using System.Numerics;

namespace Tolvex.Engine.Hosting;

/// <summary>
/// The mapping between screen pixels (origin top-left, y down) and canvas units (origin at the screen's
/// centre, y up) for a reference canvas of 1080 x 1920 fitted by width or by height.
/// </summary>
public static class CanvasSpace
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;

    /// <summary>0 fits the reference width to the screen, 1 the reference height.</summary>
    public static float Match { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float ScaleFactor => Match < 0.5f ? Screen.Width / REFERENCE_WIDTH : Screen.Height / REFERENCE_HEIGHT;

    /// <summary>The part of the canvas the screen shows, in canvas units.</summary>
    public static Vector2 VisibleSize => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    public static Vector2 ScreenToCanvas(Vector2 pixel)
    {
        float s = ScaleFactor;
        return new Vector2((pixel.X - (Screen.Width / 2f)) / s, ((Screen.Height / 2f) - pixel.Y) / s);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = ScaleFactor;
        return new Vector2((canvas.X * s) + (Screen.Width / 2f), (Screen.Height / 2f) - (canvas.Y * s));
    }

    internal static void Reset() => Match = 0f;
}
