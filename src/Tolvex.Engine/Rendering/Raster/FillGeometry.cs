using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>The part of a rectangle that an image shows for its fill amount (own space, y up).</summary>
public static class FillGeometry
{
    /// <summary>
    /// The kept part of <paramref name="rect"/> for a horizontal or vertical fill; other methods keep it whole.
    /// Horizontal origin 0 grows from the left, 1 from the right; vertical 0 from the bottom, 1 from the top.
    /// </summary>
    public static Rect ClipLinear(Rect rect, FillMethod method, int origin, float amount)
    {
        float t = Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * t;
                return origin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
            }

            case FillMethod.Vertical:
            {
                float h = rect.Height * t;
                return origin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
            }

            default:
                return rect;
        }
    }

    /// <summary>
    /// The pie-shaped part of <paramref name="rect"/> for a radial fill, as a fan: <paramref name="result"/>
    /// gets the centre first, then the boundary points in sweep order (empty for nothing to draw).
    /// Origin 0 starts at the bottom, 1 right, 2 top, 3 left. Angles are measured in the rectangle's
    /// normalised space, so the fill advances evenly on non-square images too.
    /// </summary>
    public static void RadialFan(Rect rect, int origin, bool clockwise, float amount, List<Vector2> result)
    {
        result.Clear();
        float t = Math.Clamp(amount, 0f, 1f);
        if (t <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        float start = origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        float dir = clockwise ? -1f : 1f;
        float sweep = t * 360f;

        result.Add(rect.Center);
        result.Add(OnBoundary(rect, start));

        Span<float> corners = stackalloc float[4];
        int count = 0;
        foreach (float corner in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
        {
            float rel = Wrap(dir * (corner - start));
            if (rel > 0f && rel < sweep)
            {
                corners[count++] = rel;
            }
        }

        corners[..count].Sort();
        for (int i = 0; i < count; i++)
        {
            result.Add(OnBoundary(rect, start + (dir * corners[i])));
        }

        result.Add(OnBoundary(rect, start + (dir * sweep)));
    }

    private static float Wrap(float degrees)
    {
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (normalised space) leaves the rectangle.</summary>
    private static Vector2 OnBoundary(Rect rect, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float dx = MathF.Cos(a);
        float dy = MathF.Sin(a);
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        Vector2 unit = new(dx / m, dy / m);
        Vector2 c = rect.Center;
        return new Vector2(c.X + (unit.X * rect.Width * 0.5f), c.Y + (unit.Y * rect.Height * 0.5f));
    }
}
