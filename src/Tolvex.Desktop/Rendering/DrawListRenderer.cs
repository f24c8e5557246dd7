using System.Numerics;
using Raylib_cs;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Rect = Tolvex.Engine.Core.Rect;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// Turns a frame's draw list into pixels: quads (solid, sprite, nine-slice, filled), texts and nested clips,
/// all in premultiplied alpha so sprites, glyphs and tints blend the same way.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private static readonly Raylib_cs.Color BAR_COLOR = new(9, 10, 14, 255);
    private static readonly Raylib_cs.Color SCREEN_COLOR = new(22, 24, 33, 255);

    private readonly SpriteTextures sprites = new();
    private readonly TextSystem text;
    private readonly List<PixelRect> clips = new();
    private readonly List<Vector2> fan = new();
    private PixelRect screenClip;

    public DrawListRenderer(TextSystem text)
    {
        this.text = text;
    }

    public int SpriteTextureCount => sprites.Count;

    /// <summary>Draws the list between BeginDrawing and EndDrawing.</summary>
    public void Render(DrawList list, in FrameView view)
    {
        text.PrepareFrame(list);

        Raylib.ClearBackground(BAR_COLOR);
        var (sx, sy, sw, sh) = view.ScreenInWindow;
        Raylib.DrawRectangleRec(new Rectangle(sx, sy, sw, sh), SCREEN_COLOR);

        // Mirrored transforms flip the winding; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        screenClip = ToPixels(sx, sy, sx + sw, sy + sh);
        clips.Clear();
        Scissor(screenClip);

        foreach (ref readonly DrawCommand c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(c, view);
                    break;
                case DrawKind.Text:
                    text.Draw(c, c.Transform * view.CanvasToWindow);
                    break;
                case DrawKind.ConvexPolygon:
                    DrawPolygon(c, list.Vertices, view);
                    break;
                case DrawKind.PushClip:
                    clips.Add(Intersect(CanvasToPixels(c.Clip, view), screenClip));
                    Scissor(clips[^1]);
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                    {
                        clips.RemoveAt(clips.Count - 1);
                    }

                    Scissor(clips.Count > 0 ? clips[^1] : screenClip);
                    break;
            }
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        sprites.Dispose();
        text.Dispose();
    }

    private void DrawQuad(in DrawCommand c, in FrameView view)
    {
        Raylib_cs.Color tint = Gpu.Premultiplied(c.Color);
        Rect r = c.Rect;
        if (tint.A == 0 || !(r.Width > 0f) || !(r.Height > 0f))
        {
            return;
        }

        Matrix3x2 m = c.Transform * view.CanvasToWindow;
        uint texture = Rlgl.GetTextureIdDefault();
        SpriteDef? sprite = c.Sprite != null ? SpriteLibrary.Get(c.Sprite) : null;
        if (sprite != null)
        {
            if (sprites.Get(sprite) is { } tex)
            {
                texture = tex.Id;
            }
            else
            {
                sprite = null;
            }
        }

        float amount = Math.Clamp(c.FillAmount, 0f, 1f);
        if (c.FillMethod != FillMethod.None && amount <= 0f)
        {
            return;
        }

        if (c.FillMethod == FillMethod.Radial360 && amount < 1f)
        {
            DrawRadial(r, c, amount, m, texture, tint);
            return;
        }

        Rect keep = FillGeometry.ClipLinear(r, c.FillMethod, c.FillOrigin, amount);
        if (sprite is { IsSliced: true })
        {
            DrawSliced(sprite, r, keep, m, texture, tint);
        }
        else
        {
            Cell(r, 0f, 1f, 1f, 0f, keep, m, texture, tint);
        }
    }

    /// <summary>A solid convex polygon as a fan of triangles from its first point.</summary>
    private static void DrawPolygon(in DrawCommand c, ReadOnlySpan<Vector2> vertices, in FrameView view)
    {
        Raylib_cs.Color tint = Gpu.Premultiplied(c.Color);
        if (tint.A == 0 || c.VertexCount < 3 || c.VertexStart + c.VertexCount > vertices.Length)
        {
            return;
        }

        Matrix3x2 m = c.Transform * view.CanvasToWindow;
        uint texture = Rlgl.GetTextureIdDefault();
        ReadOnlySpan<Vector2> points = vertices.Slice(c.VertexStart, c.VertexCount);
        Vector2 first = Vector2.Transform(points[0], m);
        Vector2 previous = Vector2.Transform(points[1], m);
        for (int i = 2; i < points.Length; i++)
        {
            Vector2 next = Vector2.Transform(points[i], m);
            Gpu.Triangle(texture, first, Vector2.Zero, previous, Vector2.Zero, next, Vector2.Zero, tint);
            previous = next;
        }
    }

    /// <summary>Nine parts: corners keep their size, edges stretch one way, the middle both.</summary>
    private static void DrawSliced(SpriteDef sprite, Rect r, Rect keep, in Matrix3x2 m, uint texture, Raylib_cs.Color tint)
    {
        float left = MathF.Max(0f, sprite.Border.X);
        float bottom = MathF.Max(0f, sprite.Border.Y);
        float right = MathF.Max(0f, sprite.Border.Z);
        float top = MathF.Max(0f, sprite.Border.W);

        // A rectangle smaller than its borders shrinks them in proportion, as far as it goes.
        float fx = left + right > r.Width ? r.Width / (left + right) : 1f;
        float fy = bottom + top > r.Height ? r.Height / (bottom + top) : 1f;

        Span<float> xs = [r.X, r.X + (left * fx), r.XMax - (right * fx), r.XMax];
        Span<float> us = [0f, left / sprite.Width, 1f - (right / sprite.Width), 1f];
        Span<float> ys = [r.Y, r.Y + (bottom * fy), r.YMax - (top * fy), r.YMax];
        Span<float> vs = [1f, 1f - (bottom / sprite.Height), top / sprite.Height, 0f];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (cell.Width > 1e-4f && cell.Height > 1e-4f)
                {
                    Cell(cell, us[i], us[i + 1], vs[j], vs[j + 1], keep, m, texture, tint);
                }
            }
        }
    }

    /// <summary>
    /// One textured rectangle of own space, cut to <paramref name="clip"/> with its texture coordinates
    /// interpolated; v runs down the texture, so the cell's bottom edge has <paramref name="vBottom"/>.
    /// </summary>
    private static void Cell(Rect cell, float u0, float u1, float vBottom, float vTop, Rect clip, in Matrix3x2 m, uint texture, Raylib_cs.Color tint)
    {
        float x0 = MathF.Max(cell.X, clip.X);
        float x1 = MathF.Min(cell.XMax, clip.XMax);
        float y0 = MathF.Max(cell.Y, clip.Y);
        float y1 = MathF.Min(cell.YMax, clip.YMax);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        float U(float x) => u0 + ((x - cell.X) / cell.Width * (u1 - u0));
        float V(float y) => vBottom + ((y - cell.Y) / cell.Height * (vTop - vBottom));

        Gpu.Quad(
            texture,
            Vector2.Transform(new Vector2(x0, y1), m), new Vector2(U(x0), V(y1)),
            Vector2.Transform(new Vector2(x0, y0), m), new Vector2(U(x0), V(y0)),
            Vector2.Transform(new Vector2(x1, y0), m), new Vector2(U(x1), V(y0)),
            Vector2.Transform(new Vector2(x1, y1), m), new Vector2(U(x1), V(y1)),
            tint);
    }

    private void DrawRadial(Rect r, in DrawCommand c, float amount, in Matrix3x2 m, uint texture, Raylib_cs.Color tint)
    {
        FillGeometry.RadialFan(r, c.FillOrigin, c.FillClockwise, amount, fan);
        if (fan.Count < 3)
        {
            return;
        }

        Vector2 UV(Vector2 p) => new((p.X - r.X) / r.Width, (r.YMax - p.Y) / r.Height);
        Vector2 center = fan[0];
        Vector2 cw = Vector2.Transform(center, m);
        for (int i = 1; i < fan.Count - 1; i++)
        {
            Vector2 a = fan[i];
            Vector2 b = fan[i + 1];
            Gpu.Triangle(texture, cw, UV(center), Vector2.Transform(a, m), UV(a), Vector2.Transform(b, m), UV(b), tint);
        }
    }

    private static PixelRect CanvasToPixels(Rect canvas, in FrameView view)
    {
        Vector2 a = Vector2.Transform(canvas.Min, view.CanvasToWindow);
        Vector2 b = Vector2.Transform(canvas.Max, view.CanvasToWindow);
        Vector2 min = Vector2.Min(a, b);
        Vector2 max = Vector2.Max(a, b);
        return ToPixels(min.X, min.Y, max.X, max.Y);
    }

    private static PixelRect ToPixels(float x0, float y0, float x1, float y1)
    {
        // Rounding both edges (not flooring one) keeps abutting clips free of gaps and overlaps.
        int ix0 = (int)MathF.Round(x0);
        int iy0 = (int)MathF.Round(y0);
        int ix1 = (int)MathF.Round(x1);
        int iy1 = (int)MathF.Round(y1);
        return new PixelRect(ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0));
    }

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X);
        int y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.XMax, b.XMax);
        int y1 = Math.Min(a.YMax, b.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
}
