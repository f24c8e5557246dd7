namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Draws a tube's runs (the children of its object) as the bottle's inside cut by each run's surfaces, which
/// stay world-level at any tilt, with a lighter skin under the top surface and, while water falls in, a
/// wave travelling over it.
/// </summary>
public sealed class WaterLayer : Component, IDrawable
{
    /// <summary>Depth of the lighter skin under the top surface, in canvas units.</summary>
    public const float SKIN = 9f;

    public const float WAVE_AMPLITUDE = 9f;
    public const float WAVE_WIDTH = 34f;
    public const float WAVE_PITCH = 60f;

    /// <summary>The inside of the tube's bottle shape; the tube sets it with its shape.</summary>
    public BottleGeometry geometry = BottleGeometry.For(1);

    public void Draw(DrawList list, in DrawContext context)
    {
        GameObject node = context.Node;
        int count = node.ChildCount;
        if (count == 0)
        {
            return;
        }

        BottleGeometry shape = geometry;
        Vector2 up = BottleGeometry.UpFor(node.Rotation);
        Span<Vector2> band = stackalloc Vector2[BottleGeometry.MAX_POINTS];
        float topOfAll = float.MinValue;
        WaterSc? topRun = null;
        for (int i = 0; i < count; i++)
        {
            GameObject child = node.GetChild(i);
            WaterSc? run = child.ActiveSelf ? child.GetComponent<WaterSc>() : null;
            if (run == null || run.IsDestroyed)
            {
                continue;
            }

            float top = shape.SurfaceOfLevel(run.ShownTop, up);
            float bottom = run.posInBottle == 0 ? float.MinValue : shape.SurfaceOfLevel(run.ShownBottom, up);
            Color color = run.WaterColor.WithAlpha(run.WaterColor.A * context.Alpha);
            for (int part = 0; part < shape.PartCount; part++)
            {
                int n = shape.Band(part, up, bottom, top, band);
                list.AddConvexPolygon(band[..n], context.World, color, child);
            }

            if (top > topOfAll && run.ShownTop > -1f)
            {
                topOfAll = top;
                topRun = run;
            }
        }

        if (topRun == null)
        {
            return;
        }

        Color skin = Color.Lerp(topRun.WaterColor, Color.White, 0.32f).WithAlpha(context.Alpha);
        for (int part = 0; part < shape.PartCount; part++)
        {
            int s = shape.Band(part, up, topOfAll - SKIN, topOfAll, band);
            list.AddConvexPolygon(band[..s], context.World, skin, topRun.GameObject);
        }

        if (topRun.waveImage is { ActiveSelf: true } wave)
        {
            DrawWave(list, context, shape, up, topOfAll, wave.LocalPosition.X, topRun, skin);
        }
    }

    /// <summary>Humps riding on the surface, shifted by the wave's phase and cut to each part of the inside.</summary>
    private static void DrawWave(DrawList list, in DrawContext context, BottleGeometry shape, Vector2 up, float surface, float phase, WaterSc run, Color color)
    {
        for (int part = 0; part < shape.PartCount; part++)
        {
            DrawWave(list, context, shape.Part(part), up, surface, phase, run, color);
        }
    }

    private static void DrawWave(DrawList list, in DrawContext context, ReadOnlySpan<Vector2> inner, Vector2 up, float surface, float phase, WaterSc run, Color color)
    {
        Vector2 along = new(up.Y, -up.X);
        Span<Vector2> a = stackalloc Vector2[BottleGeometry.MAX_POINTS];
        Span<Vector2> b = stackalloc Vector2[BottleGeometry.MAX_POINTS];
        const int steps = 7;
        for (int k = -3; k <= 3; k++)
        {
            float start = phase + (k * WAVE_PITCH) - (WAVE_WIDTH / 2f);
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                a[i] = (along * (start + (t * WAVE_WIDTH))) + (up * (surface - 1f + (WAVE_AMPLITUDE * MathF.Sin(t * MathF.PI))));
            }

            int n = steps + 1;
            bool inA = true;
            for (int e = 0; e < inner.Length && n >= 3; e++)
            {
                Vector2 p = inner[e];
                Vector2 q = inner[(e + 1) % inner.Length];

                // The outline runs counter-clockwise, so outward is to the right of each edge.
                Vector2 outward = Vector2.Normalize(new Vector2(q.Y - p.Y, p.X - q.X));
                n = inA
                    ? BottleGeometry.ClipBelow(a[..n], outward, Vector2.Dot(p, outward), b)
                    : BottleGeometry.ClipBelow(b[..n], outward, Vector2.Dot(p, outward), a);
                inA = !inA;
            }

            if (n >= 3)
            {
                list.AddConvexPolygon(inA ? a[..n] : b[..n], context.World, color, run.GameObject);
            }
        }
    }
}
