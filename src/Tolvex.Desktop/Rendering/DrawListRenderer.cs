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
/// <remarks>
/// On the software renderer every pixel filled costs processor time, and most frames differ from the last in
/// a few places only. So the picture is kept in a <see cref="ScreenTarget"/>: each frame is compared with
/// the one drawn before, only the rectangles where they differ are drawn again (from the last opaque item
/// covering each, or from the screen colour), and the target is copied to the window. Without a target
/// (with multisampling, on hardware renderers, as an off-screen target would lose the multisampled edges)
/// the window is drawn whole every frame.
/// </remarks>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>TOLVEX_REDRAW=whole draws every frame in full, to compare against the incremental picture.</summary>
    public const string ENV_REDRAW = "TOLVEX_REDRAW";

    public static readonly Raylib_cs.Color BAR_COLOR = new(9, 10, 14, 255);
    public static readonly Raylib_cs.Color SCREEN_COLOR = new(22, 24, 33, 255);

    private readonly SpriteTextures sprites = new();
    private readonly TextSystem text;
    private readonly List<PixelRect> clips = new();
    private readonly List<Vector2> fan = new();
    private readonly DamageRegion damage = new();
    private readonly BackdropCache backdrops = new();
    private PixelRect screenClip;
    private DrawSnapshot drawn = new();
    private DrawSnapshot spare = new();
    private ScreenTarget? target;
    private FrameView? drawnView;
    private int drawnAtlasVersion = -1;
    private bool drawnBefore;
    private bool drewInWindow;

    /// <summary>
    /// Draws with <paramref name="text"/>, straight to the window until <see cref="UseTarget"/> gives it a
    /// target. Making it needs no window, so the first scene's worker makes it while the window opens.
    /// </summary>
    public DrawListRenderer(TextSystem text)
    {
        this.text = text;
    }

    /// <summary>Frames go through <paramref name="screenTarget"/> from now on (before the first frame).</summary>
    public void UseTarget(ScreenTarget? screenTarget)
    {
        target = Environment.GetEnvironmentVariable(ENV_REDRAW) != "whole" ? screenTarget : null;
    }

    public int SpriteTextureCount => sprites.Count;

    /// <summary>Sprites rasterised ahead (while the window opened), uploaded on first use.</summary>
    public void AdoptSprites(IReadOnlyDictionary<SpriteDef, PreparedSprite> prepared) => sprites.Adopt(prepared);

    /// <summary>Starts rasterising, in the background, the given sprites that no frame has used yet.</summary>
    public void WarmUpSprites(IEnumerable<SpriteDef> all) => sprites.StartWarmUp(all);

    /// <summary>
    /// The window's back buffer keeps its pixels from frame to frame (nothing but this draws into it, and
    /// its swap copies it out), as Mesa's software renderer does under partial presents: the picture can
    /// then be kept in the back buffer itself. Set by the host before the first frame.
    /// </summary>
    public bool KeepsPictureInWindow { get; set; }

    /// <summary>Pixels of the virtual screen drawn again in the last frame.</summary>
    public long RedrawnPixels { get; private set; }

    /// <summary>
    /// The rectangles of the virtual screen (its pixels) that the last frame changed and put in the back
    /// buffer, when it put only those there; null when it drew the whole window.
    /// </summary>
    public IReadOnlyList<PixelRect>? PresentedParts { get; private set; }

    /// <summary>
    /// Draws the list between BeginDrawing and EndDrawing. With <paramref name="parts"/> the back buffer
    /// gets only what changed since the last frame, where the picture is kept between frames and is not
    /// being made anew (see <see cref="PresentedParts"/>); the caller must then show just those parts.
    /// </summary>
    public void Render(DrawList list, in FrameView view, bool parts = false)
    {
        text.PrepareFrame(list);
        PresentedParts = null;

        // The first frame goes straight to the window: making the kept picture costs its own shaders.
        bool first = !drawnBefore;
        drawnBefore = true;
        if (!first && target?.Ensure(view.Screen.Width, view.Screen.Height) is { } fresh)
        {
            // Where the window's back buffer keeps its pixels and the screen fills it pixel for pixel,
            // the picture is kept there and the copy from the target to the window is saved.
            bool inWindow = KeepsPictureInWindow && view.Screen.X == 0 && view.Screen.Y == 0 && view.DpiScale == 1f
                && view.Screen.Width == Raylib.GetRenderWidth() && view.Screen.Height == Raylib.GetRenderHeight();
            fresh |= inWindow != drewInWindow;
            drewInWindow = inWindow;
            bool whole = RenderChanges(list, view, inWindow ? null : target.Texture, fresh);
            if (parts && !whole)
            {
                PresentedParts = damage.Rects;
                if (!inWindow)
                {
                    target.Present(view.Screen, view.DpiScale, damage.Rects);
                }
            }
            else if (!inWindow)
            {
                target.Present(view.Screen, view.DpiScale);
            }
        }
        else
        {
            RenderWhole(list, view);
            RedrawnPixels = (long)view.Screen.Width * view.Screen.Height;
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        text.Dispose();
    }

    /// <summary>Every command straight into the window.</summary>
    private void RenderWhole(DrawList list, in FrameView view)
    {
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
                case DrawKind.PushClip:
                    clips.Add(Intersect(CanvasToPixels(c.Clip, view.CanvasToWindow), screenClip));
                    Scissor(clips[^1]);
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                    {
                        clips.RemoveAt(clips.Count - 1);
                    }

                    Scissor(clips.Count > 0 ? clips[^1] : screenClip);
                    break;
                default:
                    Draw(c, list.Vertices, c.Transform * view.CanvasToWindow);
                    break;
            }
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws into the target what differs from the frame drawn before; true when that was all of it.</summary>
    private bool RenderChanges(DrawList list, in FrameView view, RenderTexture2D? picture, bool whole)
    {
        DrawSnapshot previous = drawn;
        DrawSnapshot current = spare;
        current.Capture(list);
        whole |= drawnView is not { } last || last.Screen != view.Screen || last.DpiScale != view.DpiScale
            || last.CanvasToScreen != view.CanvasToScreen || drawnAtlasVersion != text.AtlasVersion;
        if (!whole)
        {
            DrawSnapshot.Align(previous, current);
        }

        var area = new PixelRect(0, 0, view.Screen.Width, view.Screen.Height);
        Matrix3x2 toTarget = view.CanvasToScreen;
        damage.Reset(area);
        if (whole)
        {
            damage.AddWhole();
        }
        else
        {
            for (int i = 0; i < previous.Count; i++)
            {
                if (previous[i].Match < 0)
                {
                    damage.Add(previous[i].Bounds);
                }
            }
        }

        for (int i = 0; i < current.Count; i++)
        {
            ref DrawItem item = ref current[i];
            if (item.Match >= 0)
            {
                ref DrawItem same = ref previous[item.Match];
                item.ClipPixels = same.ClipPixels;
                item.Bounds = same.Bounds;
                item.Cover = same.Cover;
                continue;
            }

            Measure(ref item, list, toTarget, area);
            if (!whole)
            {
                damage.Add(item.Bounds);
            }
        }

        RenderTexture2D? backdrop = whole ? null : target!.Backdrop;
        if (backdrop == null)
        {
            backdrops.Clear();
        }
        else
        {
            backdrops.Carry(previous, current);
        }

        if (!damage.IsEmpty)
        {
            BeginPicture(picture);
            foreach (PixelRect region in damage.Rects)
            {
                DrawRegion(list, previous, current, region, toTarget, backdrop, picture);
            }

            Raylib.EndScissorMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        RedrawnPixels = damage.Pixels;
        drawn = current;
        spare = previous;
        drawnView = view;
        drawnAtlasVersion = text.AtlasVersion;
        return whole;
    }

    /// <summary>
    /// Draws one damaged rectangle again: from the last item hiding all of it, else from the screen colour;
    /// or, where the backdrop holds what lies under the change, from a copy of that.
    /// </summary>
    private void DrawRegion(DrawList list, DrawSnapshot previous, DrawSnapshot items, PixelRect region, in Matrix3x2 toTarget, RenderTexture2D? backdrop, RenderTexture2D? picture)
    {
        int start = CoverStart(items, region, items.Count, out bool covered);
        if (!covered && MostlyHidden(items, region, out PixelRect inner))
        {
            // A moving opaque panel damages its own box, which its cover (a pixel in from each edge) never
            // quite contains: the thin rim is drawn from below, the rest from the panel up.
            Span<PixelRect> rims = stackalloc PixelRect[4];
            int count = DamageRegion.Subtract(region, inner, rims);
            foreach (PixelRect rim in rims[..count])
            {
                int from = CoverStart(items, rim, items.Count, out bool hidden);
                DrawItems(list, items, rim, from, items.Count, !hidden, toTarget);
            }

            DrawRegion(list, previous, items, inner, toTarget, backdrop, picture);
            return;
        }

        if (backdrop is { } under)
        {
            bool served = backdrops.TryServe(previous, items, region, start, out BackdropCache.Entry entry);
            if (!served && backdrops.Plan(previous, items, region, start, out entry, out BackdropCache.Entry kept))
            {
                // Drawn now into the backdrop, from the bottom or over what it kept; then this and the next
                // frames start from it.
                BeginPicture(under);
                if (kept.Rect.Width > 0 && kept.Rect.Height > 0)
                {
                    int over = Math.Max(kept.Level, CoverStart(items, kept.Rect, entry.Level, out _));
                    DrawItems(list, items, kept.Rect, over, entry.Level, false, toTarget);
                }

                Span<PixelRect> fresh = stackalloc PixelRect[4];
                int parts = DamageRegion.Subtract(entry.Rect, kept.Rect, fresh);
                foreach (PixelRect part in fresh[..parts])
                {
                    int from = CoverStart(items, part, entry.Level, out bool hidden);
                    DrawItems(list, items, part, from, entry.Level, !hidden, toTarget);
                }

                Raylib.EndScissorMode();
                Raylib.EndTextureMode();
                BeginPicture(picture);
                served = entry.Level > start;
            }

            if (served)
            {
                Scissor(region);
                target!.CopyBackdrop(region);
                DrawItems(list, items, region, entry.Level, items.Count, false, toTarget);
                return;
            }
        }

        DrawItems(list, items, region, start, items.Count, !covered, toTarget);
    }

    /// <summary>
    /// True when an item hides at least half of <paramref name="region"/> without hiding all of it (the
    /// topmost such item); <paramref name="inner"/> is the part it hides.
    /// </summary>
    private static bool MostlyHidden(DrawSnapshot items, PixelRect region, out PixelRect inner)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            PixelRect hidden = DamageRegion.Intersect(items[i].Cover, region);
            if (hidden.Width > 0 && hidden.Height > 0 && hidden.Area * 2 >= region.Area)
            {
                inner = hidden;
                return true;
            }
        }

        inner = default;
        return false;
    }

    /// <summary>The last item below <paramref name="end"/> hiding all of <paramref name="region"/> (0 when none).</summary>
    private static int CoverStart(DrawSnapshot items, PixelRect region, int end, out bool covered)
    {
        for (int i = Math.Min(end, items.Count) - 1; i >= 0; i--)
        {
            if (DamageRegion.Contains(items[i].Cover, region) && items[i].Cover.Width > 0)
            {
                covered = true;
                return i;
            }
        }

        covered = false;
        return 0;
    }

    /// <summary>Items [<paramref name="from"/>, <paramref name="end"/>) that touch the region, scissored to it, over the screen colour when asked.</summary>
    private void DrawItems(DrawList list, DrawSnapshot items, PixelRect region, int from, int end, bool clear, in Matrix3x2 toTarget)
    {
        PixelRect scissor = region;
        Scissor(region);
        if (clear)
        {
            Raylib.DrawRectangle(region.X, region.Y, region.Width, region.Height, SCREEN_COLOR);
        }

        for (int i = from; i < end; i++)
        {
            ref DrawItem item = ref items[i];
            if (!DamageRegion.Overlaps(item.Bounds, region))
            {
                continue;
            }

            PixelRect clip = DamageRegion.Intersect(region, item.ClipPixels);
            if (clip != scissor)
            {
                scissor = clip;
                Scissor(clip);
            }

            ref readonly DrawCommand c = ref list[item.Index];
            Draw(c, list.Vertices, c.Transform * toTarget);
        }
    }

    /// <summary>Draws into <paramref name="picture"/> from now on; null is the window's back buffer.</summary>
    private static void BeginPicture(RenderTexture2D? picture)
    {
        if (picture is { } texture)
        {
            Raylib.BeginTextureMode(texture);
        }
        else
        {
            Raylib.EndTextureMode();
        }

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>One quad, text or polygon; <paramref name="m"/> maps its node's space to target pixels.</summary>
    private void Draw(in DrawCommand c, ReadOnlySpan<Vector2> vertices, in Matrix3x2 m)
    {
        switch (c.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(c, m);
                break;
            case DrawKind.Text:
                text.Draw(c, m);
                break;
            case DrawKind.ConvexPolygon:
                DrawPolygon(c, vertices, m);
                break;
        }
    }

    /// <summary>Works out an item's clip, the pixels it may touch and those it hides, in target pixels.</summary>
    private void Measure(ref DrawItem item, DrawList list, in Matrix3x2 toTarget, PixelRect area)
    {
        ref readonly DrawCommand c = ref list[item.Index];
        item.ClipPixels = item.HasClip ? Intersect(CanvasToPixels(item.Clip, toTarget), area) : area;
        Matrix3x2 m = c.Transform * toTarget;
        (Vector2 Min, Vector2 Max)? box = c.Kind switch
        {
            DrawKind.Quad => QuadBounds(c, m, item.SpriteDef),
            DrawKind.Text => text.Bounds(c, m),
            DrawKind.ConvexPolygon => PolygonBounds(c, list.Vertices, m),

            // A kind this does not know may touch anything within its clip.
            _ => (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)),
        };
        item.Bounds = box is { } b ? Intersect(Outward(b.Min, b.Max), item.ClipPixels) : default;
        item.Cover = default;
        if (box is { } q && IsOpaque(c, item.SpriteDef, m))
        {
            // Whole pixels inside the quad, less one on each side for the edge's rounding.
            var inner = PixelRect.FromEdges((int)MathF.Ceiling(q.Min.X) + 1, (int)MathF.Ceiling(q.Min.Y) + 1, (int)MathF.Floor(q.Max.X) - 1, (int)MathF.Floor(q.Max.Y) - 1);
            item.Cover = Intersect(inner, item.ClipPixels);
        }
    }

    /// <summary>
    /// The quad's corners' box; for a sprite whose corners are empty (a glow, a disc), no more than the
    /// box of the ellipse its showing pixels lie in, which does not grow as the quad turns.
    /// </summary>
    private (Vector2 Min, Vector2 Max)? QuadBounds(in DrawCommand c, in Matrix3x2 m, SpriteDef? sprite)
    {
        Rect r = c.Rect;
        if (Gpu.Premultiplied(c.Color).A == 0 || !(r.Width > 0f) || !(r.Height > 0f))
        {
            return null;
        }

        Vector2 a = Vector2.Transform(r.Min, m);
        Vector2 b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        Vector2 d = Vector2.Transform(r.Max, m);
        Vector2 e = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e));
        if (sprite is { IsSliced: false } && sprites.Reach(sprite) is var reach && reach < 0.71f)
        {
            // The picture stretched over the rectangle and mapped by m: a circle of radius reach in its
            // unit square becomes an ellipse with these half-extents. Coarser mipmap levels spread a
            // picture by up to a few screen pixels more.
            const float FILTER_SPREAD = 3f;
            Vector2 centre = Vector2.Transform(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), m);
            float hx = (reach * MathF.Sqrt(Square(r.Width * m.M11) + Square(r.Height * m.M21))) + FILTER_SPREAD;
            float hy = (reach * MathF.Sqrt(Square(r.Width * m.M12) + Square(r.Height * m.M22))) + FILTER_SPREAD;
            min = Vector2.Max(min, centre - new Vector2(hx, hy));
            max = Vector2.Min(max, centre + new Vector2(hx, hy));
        }

        return (min, max);
    }

    private static float Square(float v) => v * v;

    private static (Vector2 Min, Vector2 Max)? PolygonBounds(in DrawCommand c, ReadOnlySpan<Vector2> vertices, in Matrix3x2 m)
    {
        if (!HasPolygon(c, vertices.Length))
        {
            return null;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (Vector2 p in vertices.Slice(c.VertexStart, c.VertexCount))
        {
            Vector2 q = Vector2.Transform(p, m);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }

        return (min, max);
    }

    /// <summary>True when the quad paints every pixel it covers fully opaque and stays axis-aligned.</summary>
    private bool IsOpaque(in DrawCommand c, SpriteDef? sprite, in Matrix3x2 m)
    {
        if (c.Kind != DrawKind.Quad || Gpu.Premultiplied(c.Color).A != 255 || (c.FillMethod != FillMethod.None && c.FillAmount < 1f)
            || MathF.Abs(m.M12) > 1e-6f || MathF.Abs(m.M21) > 1e-6f)
        {
            return false;
        }

        // A sprite that cannot be drawn is drawn as a plain rectangle.
        return sprite == null || sprites.Get(sprite) == null || sprites.IsOpaque(sprite);
    }

    private void DrawQuad(in DrawCommand c, in Matrix3x2 m)
    {
        Raylib_cs.Color tint = Gpu.Premultiplied(c.Color);
        Rect r = c.Rect;
        if (tint.A == 0 || !(r.Width > 0f) || !(r.Height > 0f))
        {
            return;
        }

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
    private static void DrawPolygon(in DrawCommand c, ReadOnlySpan<Vector2> vertices, in Matrix3x2 m)
    {
        Raylib_cs.Color tint = Gpu.Premultiplied(c.Color);
        if (!HasPolygon(c, vertices.Length))
        {
            return;
        }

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

    private static bool HasPolygon(in DrawCommand c, int vertexCount) =>
        Gpu.Premultiplied(c.Color).A != 0 && c.VertexCount >= 3 && c.VertexStart >= 0 && c.VertexStart + c.VertexCount <= vertexCount;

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

    private static PixelRect CanvasToPixels(Rect canvas, in Matrix3x2 toPixels)
    {
        Vector2 a = Vector2.Transform(canvas.Min, toPixels);
        Vector2 b = Vector2.Transform(canvas.Max, toPixels);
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

    private static PixelRect Intersect(PixelRect a, PixelRect b) => DamageRegion.Intersect(a, b);

    /// <summary>Whole pixels holding the box, one more on each side for filtering and rounding; the whole
    /// range when the box is not finite.</summary>
    private static PixelRect Outward(Vector2 min, Vector2 max)
    {
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
        {
            return new PixelRect(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 2, int.MaxValue / 2);
        }

        const float LIMIT = 1 << 24;
        return PixelRect.FromEdges(
            (int)MathF.Floor(Math.Clamp(min.X, -LIMIT, LIMIT)) - 1,
            (int)MathF.Floor(Math.Clamp(min.Y, -LIMIT, LIMIT)) - 1,
            (int)MathF.Ceiling(Math.Clamp(max.X, -LIMIT, LIMIT)) + 1,
            (int)MathF.Ceiling(Math.Clamp(max.Y, -LIMIT, LIMIT)) + 1);
    }

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
}
