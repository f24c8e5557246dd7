using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// Paints a sprite recipe into pixels. Each shape's coverage comes from its signed distance at the pixel
/// centre, so edges are anti-aliased over one pixel (or over the shape's softness), and shapes are
/// composited in premultiplied alpha, which keeps filtered edges free of dark fringes.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>Largest side accepted; recipes beyond it are clamped rather than eating memory.</summary>
    public const int MAX_SIDE = 4096;

    private const int PARALLEL_MIN_PIXELS = 32 * 1024;

    /// <summary>Rasterises <paramref name="sprite"/> at <paramref name="scale"/> output pixels per sprite pixel.</summary>
    public static RasterImage Rasterize(SpriteDef sprite, float scale = 1f)
    {
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            scale = 1f;
        }

        int width = Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, MAX_SIDE);
        int height = Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, MAX_SIDE);
        var pixels = new byte[width * height * 4];

        var list = new List<PreparedShape>(sprite.Shapes.Count);
        foreach (Shape shape in sprite.Shapes)
        {
            if (PreparedShape.TryCreate(shape, scale, width, height, out PreparedShape p))
            {
                list.Add(p);
            }
        }

        if (list.Count == 0)
        {
            return new RasterImage(width, height, pixels);
        }

        PreparedShape[] shapes = list.ToArray();
        if ((long)width * height >= PARALLEL_MIN_PIXELS)
        {
            // Rows are independent: each worker composites its rows in a private buffer.
            Parallel.For(
                0,
                height,
                () => new Vector4[width],
                (y, _, row) =>
                {
                    PaintRow(shapes, row, pixels, width, y, scale);
                    return row;
                },
                static _ => { });
        }
        else
        {
            var row = new Vector4[width];
            for (int y = 0; y < height; y++)
            {
                PaintRow(shapes, row, pixels, width, y, scale);
            }
        }

        return new RasterImage(width, height, pixels);
    }

    /// <summary>
    /// Composites every shape over one row, then stores it as bytes. The rasteriser's loops are left to the
    /// ahead-of-time compiler of release builds: a method marked for full optimisation at run time is
    /// never compiled ahead, and the first scene's sprites waited for its compilation.
    /// </summary>
    private static void PaintRow(PreparedShape[] shapes, Vector4[] row, byte[] pixels, int width, int y, float scale)
    {
        Array.Clear(row);
        float py = (y + 0.5f) / scale;
        int x0 = width;
        int x1 = 0;
        for (int k = 0; k < shapes.Length; k++)
        {
            ref readonly PreparedShape s = ref shapes[k];
            if (y < s.Y0 || y >= s.Y1)
            {
                continue;
            }

            x0 = Math.Min(x0, s.X0);
            x1 = Math.Max(x1, s.X1);
            for (int x = s.X0; x < s.X1; x++)
            {
                var p = new Vector2((x + 0.5f) / scale, py);
                float coverage = s.Coverage(p);
                if (coverage <= 0f)
                {
                    continue;
                }

                Vector4 src = s.PremultipliedColorAt(p) * coverage;
                ref Vector4 dst = ref row[x];
                dst = src + (dst * (1f - src.W));
            }
        }

        int at = ((y * width) + x0) * 4;
        for (int x = x0; x < x1; x++, at += 4)
        {
            Vector4 c = row[x];
            float a = Math.Clamp(c.W, 0f, 1f);

            // Premultiplied colour never exceeds its alpha; clamping keeps rounding from breaking that.
            pixels[at] = ToByte(MathF.Min(c.X, a));
            pixels[at + 1] = ToByte(MathF.Min(c.Y, a));
            pixels[at + 2] = ToByte(MathF.Min(c.Z, a));
            pixels[at + 3] = ToByte(a);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    /// <summary>A shape with its pixel bounds and edge width worked out once.</summary>
    private readonly struct PreparedShape
    {
        private readonly Shape shape;
        private readonly float edge;
        private readonly bool soft;
        private readonly Vector2 center;
        private readonly Vector2 half;

        private PreparedShape(Shape shape, float edge, bool soft, int x0, int y0, int x1, int y1)
        {
            this.shape = shape;
            this.edge = edge;
            this.soft = soft;
            center = shape.Bounds.Center;
            half = shape.Bounds.Size * 0.5f;
            X0 = x0;
            Y0 = y0;
            X1 = x1;
            Y1 = y1;
        }

        public int X0 { get; }

        public int Y0 { get; }

        public int X1 { get; }

        public int Y1 { get; }

        public static bool TryCreate(Shape shape, float scale, int width, int height, out PreparedShape prepared)
        {
            prepared = default;
            Rect b = shape.Bounds;
            if (!(b.Width > 0f) || !(b.Height > 0f) || (shape.Paint.Color.A <= 0f && shape.Paint.Color2.A <= 0f))
            {
                return false;
            }

            if (shape.Kind == ShapeKind.Polygon && (shape.Points == null || shape.Points.Count < 3))
            {
                return false;
            }

            // One output pixel of anti-aliasing, or the softness when that is wider.
            float pixel = 1f / scale;
            float softness = float.IsFinite(shape.Softness) ? MathF.Max(0f, shape.Softness) : 0f;
            bool soft = softness > pixel;
            float edge = soft ? softness : pixel;
            float pad = edge;
            int x0 = Math.Max(0, (int)MathF.Floor((b.X - pad) * scale));
            int y0 = Math.Max(0, (int)MathF.Floor((b.Y - pad) * scale));
            int x1 = Math.Min(width, (int)MathF.Ceiling((b.XMax + pad) * scale));
            int y1 = Math.Min(height, (int)MathF.Ceiling((b.YMax + pad) * scale));
            if (x0 >= x1 || y0 >= y1)
            {
                return false;
            }

            prepared = new PreparedShape(shape, edge, soft, x0, y0, x1, y1);
            return true;
        }

        public float Coverage(Vector2 p)
        {
            float d = Distance(p);
            if (shape.Stroke > 0f)
            {
                // The outline lies inside the shape's edge so it never spills past its bounds.
                float s = shape.Stroke;
                d = MathF.Abs(d + (s * 0.5f)) - (s * 0.5f);
            }

            float t = Math.Clamp(0.5f - (d / edge), 0f, 1f);
            return soft ? t * t * (3f - (2f * t)) : t;
        }

        public Vector4 PremultipliedColorAt(Vector2 p)
        {
            Paint paint = shape.Paint;
            Color c = paint.Color;
            if (paint.Gradient)
            {
                Vector2 axis = paint.To - paint.From;
                float len2 = axis.LengthSquared();
                float t = len2 > 1e-6f ? Math.Clamp(Vector2.Dot(p - paint.From, axis) / len2, 0f, 1f) : 0f;
                c = Color.Lerp(paint.Color, paint.Color2, t);
            }

            float a = Math.Clamp(c.A, 0f, 1f);
            return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
        }

        /// <summary>Signed distance to the shape's edge in sprite pixels: negative inside.</summary>
        private float Distance(Vector2 p) => shape.Kind switch
        {
            ShapeKind.RoundedRect => RoundedRect(p - center, half, shape.Radius),
            ShapeKind.Ellipse => Ellipse(p - center, half),
            ShapeKind.Ring => Ring(p - center, half, shape.Inner),
            ShapeKind.Polygon => Polygon(p, shape.Points!),
            _ => float.MaxValue,
        };

        private static float RoundedRect(Vector2 p, Vector2 half, float radius)
        {
            float r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
            Vector2 q = Vector2.Abs(p) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }

        private static float Ellipse(Vector2 p, Vector2 radii)
        {
            if (MathF.Abs(radii.X - radii.Y) < 1e-4f)
            {
                return p.Length() - radii.X;
            }

            // First-order distance estimate: exact on the edge, which is where coverage is decided.
            float k0 = (p / radii).Length();
            float k1 = (p / (radii * radii)).Length();
            return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
        }

        private static float Ring(Vector2 p, Vector2 radii, float inner)
        {
            float outer = Ellipse(p, radii);
            float f = Math.Clamp(inner, 0f, 1f);
            if (f <= 0f)
            {
                return outer;
            }

            return MathF.Max(outer, -Ellipse(p, radii * f));
        }

        private static float Polygon(Vector2 p, IReadOnlyList<Vector2> v)
        {
            int n = v.Count;
            float best = Vector2.DistanceSquared(p, v[0]);
            float sign = 1f;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                Vector2 e = v[j] - v[i];
                Vector2 w = p - v[i];
                float ee = Vector2.Dot(e, e);
                float h = ee > 1e-12f ? Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f) : 0f;
                best = MathF.Min(best, (w - (e * h)).LengthSquared());

                // Crossing count (even-odd) decides inside or outside.
                bool c1 = p.Y >= v[i].Y;
                bool c2 = p.Y < v[j].Y;
                bool c3 = (e.X * w.Y) > (e.Y * w.X);
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    sign = -sign;
                }
            }

            return sign * MathF.Sqrt(best);
        }
    }
}
