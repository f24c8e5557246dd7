namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// Fits a portrait phone screen into a window: the largest centred rectangle whose height/width ratio
/// lies within [<see cref="MIN_ASPECT"/>, <see cref="MAX_ASPECT"/>]; what is left becomes bars.
/// </summary>
public static class Letterbox
{
    /// <summary>The squattest screen shape the games are laid out for (height / width).</summary>
    public const float MIN_ASPECT = 4f / 3f;

    /// <summary>The tallest screen shape the games are laid out for (height / width).</summary>
    public const float MAX_ASPECT = 2.2f;

    /// <summary>The virtual screen inside a window of the given pixel size.</summary>
    public static PixelRect Fit(int windowWidth, int windowHeight, float minAspect = MIN_ASPECT, float maxAspect = MAX_ASPECT)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        float ratio = h / (float)w;
        int vw = w;
        int vh = h;
        if (ratio > maxAspect)
        {
            vh = Math.Clamp((int)MathF.Round(w * maxAspect), 1, h);
        }
        else if (ratio < minAspect)
        {
            vw = Math.Clamp((int)MathF.Round(h / minAspect), 1, w);
        }

        return new PixelRect((w - vw) / 2, (h - vh) / 2, vw, vh);
    }
}
