using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Shell;

/// <summary>
/// Whether the screen fits the 1080 x 1920 design canvas by width or by height, and how much of the
/// canvas is visible, which dialogs use to start their slide-in just off the screen.
/// </summary>
public static class LayoutUtils
{
    public const float DESIGN_WIDTH = 1080f;
    public const float DESIGN_HEIGHT = 1920f;

    /// <summary>Height over width from which the canvas fits by width: 53/30, a little below 16:9.</summary>
    public const float FIX_WIDTH_RATIO = 53f / 30f;

    private static float realWidth;
    private static float realHeight;

    // The root canvases fitted here, fitted again whenever the screen changes shape.
    private static readonly List<Canvas> fitted = new();

    static LayoutUtils() => Screen.SizeChanged += OnScreenSizeChanged;

    /// <summary>True when the canvas fits by width: 1080 wide and at least 1908 high.</summary>
    public static bool IsFixWidth() => (float)Screen.Height / Screen.Width >= FIX_WIDTH_RATIO;

    /// <summary>Visible canvas width in design units; computed once per screen size.</summary>
    public static float RealWidth()
    {
        if (realWidth == 0f)
        {
            realWidth = IsFixWidth() ? DESIGN_WIDTH : DESIGN_HEIGHT / Screen.Height * Screen.Width;
        }

        return realWidth;
    }

    /// <summary>Visible canvas height in design units; computed once per screen size.</summary>
    public static float RealHeight()
    {
        if (realHeight == 0f)
        {
            realHeight = IsFixWidth() ? DESIGN_WIDTH / Screen.Width * Screen.Height : DESIGN_HEIGHT;
        }

        return realHeight;
    }

    /// <summary>
    /// Fits a scene's root canvas the way every scene host does on creation, and again at every change of
    /// the screen's size (a resized window), before the next frame runs.
    /// </summary>
    public static void FitCanvas(Canvas canvas)
    {
        canvas.MatchWidthOrHeight = IsFixWidth() ? 0f : 1f;
        if (!fitted.Contains(canvas))
        {
            fitted.Add(canvas);
        }
    }

    private static void OnScreenSizeChanged()
    {
        realWidth = 0f;
        realHeight = 0f;
        fitted.RemoveAll(static c => c.IsDestroyed);
        float match = IsFixWidth() ? 0f : 1f;
        foreach (Canvas canvas in fitted.ToArray())
        {
            canvas.MatchWidthOrHeight = match;
        }
    }

    internal static void ResetForTests()
    {
        realWidth = 0f;
        realHeight = 0f;
        fitted.Clear();
    }
}
