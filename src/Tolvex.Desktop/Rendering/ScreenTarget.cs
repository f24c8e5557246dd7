using System.Numerics;
using Raylib_cs;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Desktop.Rendering;

/// <summary>
/// The picture of the virtual screen kept between frames: a render target of its size, and the copy of it
/// to the window each frame.
/// </summary>
internal sealed class ScreenTarget : IDisposable
{
    private const string COPY_SHADER = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private RenderTexture2D target;
    private RenderTexture2D backdrop;
    private Shader copyShader;
    private bool failed;

    private Texture2D warmSprite;
    private Texture2D warmGlyphs;

    public RenderTexture2D Texture => target;

    /// <summary>A second picture of the same size, for what lies under the parts that change; null when none could be made.</summary>
    public RenderTexture2D? Backdrop => backdrop.Id != 0 ? backdrop : null;

    /// <summary>
    /// The target at this size, made anew when the size changes: true when it was (its picture must be drawn
    /// whole), null when none can be made (the window is then drawn whole, every frame).
    /// </summary>
    public bool? Ensure(int width, int height)
    {
        if (failed)
        {
            return null;
        }

        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return false;
        }

        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        if (backdrop.Id != 0)
        {
            Raylib.UnloadRenderTexture(backdrop);
            backdrop = default;
        }

        target = Raylib.LoadRenderTexture(width, height);
        if (copyShader.Id == 0)
        {
            // Without it the default shader copies as well (white tint, no blending), only more slowly.
            copyShader = Raylib.LoadShaderFromMemory(null, COPY_SHADER);
        }

        if (target.Id == 0 || !Raylib.IsRenderTextureValid(target))
        {
            Log.Warn("No render target could be made; every frame is drawn whole.");
            target = default;
            failed = true;
            return null;
        }

        // Without it every change is drawn up from the bottom layer, as it would be anyway.
        backdrop = Raylib.LoadRenderTexture(width, height);
        if (backdrop.Id != 0 && !Raylib.IsRenderTextureValid(backdrop))
        {
            Raylib.UnloadRenderTexture(backdrop);
            backdrop = default;
        }

        return true;
    }

    /// <summary>
    /// Copies <paramref name="region"/> of the backdrop into the same place of the picture being drawn (the
    /// target must be the one drawn into), texel for texel and with blending off: the backdrop is opaque.
    /// </summary>
    public void CopyBackdrop(PixelRect region)
    {
        if (backdrop.Id != 0)
        {
            BeginCopy();
            CopyRect(backdrop.Texture, region, 0, 0, 1f);
            EndCopy();
        }
    }

    /// <summary>
    /// Copies the target to the virtual screen's place in the window: whole (bars around it when the
    /// shapes differ), or only <paramref name="parts"/> (target pixels) when given. Each part is one quad,
    /// texel for texel, through a shader that only samples, with blending off, which the software renderer
    /// runs as a plain copy. (A framebuffer blit copies as fast but costs tens of milliseconds at its first
    /// use, on the way to the first frame.)
    /// </summary>
    public void Present(PixelRect screen, float dpiScale, IReadOnlyList<PixelRect>? parts = null)
    {
        if (parts == null && (screen.X > 0 || screen.Y > 0 || screen.Width < Raylib.GetRenderWidth() || screen.Height < Raylib.GetRenderHeight()))
        {
            Raylib.ClearBackground(DrawListRenderer.BAR_COLOR);
        }

        BeginCopy();
        if (parts == null)
        {
            CopyRect(target.Texture, new PixelRect(0, 0, screen.Width, screen.Height), screen.X, screen.Y, dpiScale);
        }
        else
        {
            foreach (PixelRect part in parts)
            {
                CopyRect(target.Texture, part, screen.X, screen.Y, dpiScale);
            }
        }

        EndCopy();
    }

    /// <summary>Blending off and the copy shader on, for <see cref="CopyRect"/>; ends with <see cref="EndCopy"/>.</summary>
    private void BeginCopy()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (HasCopyShader)
        {
            Raylib.BeginShaderMode(copyShader);
        }
    }

    private void EndCopy()
    {
        Rlgl.DrawRenderBatchActive();
        if (HasCopyShader)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.EnableColorBlend();
    }

    private bool HasCopyShader => copyShader.Id != 0 && copyShader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Copies a rectangle of a drawn picture (its pixels, top-left origin) to the surface being drawn,
    /// moved by (<paramref name="dx"/>, <paramref name="dy"/>) pixels and drawn in units of
    /// <paramref name="unit"/> pixels.
    /// </summary>
    private static void CopyRect(Texture2D picture, PixelRect r, int dx, int dy, float unit)
    {
        float w = picture.Width;
        float h = picture.Height;
        float x0 = r.X;
        float y0 = r.Y;
        float x1 = r.XMax;
        float y1 = r.YMax;
        Vector2 At(float x, float y) => new((x + dx) / unit, (y + dy) / unit);

        // Rows of a drawn picture run bottom-up in its texture.
        Gpu.Quad(
            picture.Id,
            At(x0, y0), new Vector2(x0 / w, (h - y0) / h),
            At(x0, y1), new Vector2(x0 / w, (h - y1) / h),
            At(x1, y1), new Vector2(x1 / w, (h - y1) / h),
            At(x1, y0), new Vector2(x1 / w, (h - y0) / h),
            Raylib_cs.Color.White);
    }

    /// <summary>
    /// Fills the window with the screen colour and issues each kind of draw the first frame uses once (a
    /// solid quad, a sprite, a glyph), scissored to a pixel: the software renderer compiles a shader for
    /// each at its first use, which is then done while the first scene is still being built. The first
    /// frame is drawn straight into the window; the kept picture and its copy are made on the next, off the
    /// way to the first frame. Call between BeginDrawing and EndDrawing.
    /// </summary>
    public void WarmUp(PixelRect screen, float dpiScale)
    {
        // Sprites are mostly of sizes that are not powers of two, atlases are; the renderer may tell them apart.
        if (warmSprite.Id == 0)
        {
            warmSprite = SpriteTextures.Upload(new PreparedSprite(3, 3, MipChain.Build(new byte[3 * 3 * 4], 3, 3, 4), false, 1f, 0));
            warmGlyphs = GlyphAtlas.UploadTexture(MipChain.Build(new byte[4 * 4 * 2], 4, 4, 2), 4, 4);
        }

        Raylib.ClearBackground(DrawListRenderer.BAR_COLOR);
        var (x, y) = (screen.X / dpiScale, screen.Y / dpiScale);
        Raylib.DrawRectangleRec(new Rectangle(x, y, screen.Width / dpiScale, screen.Height / dpiScale), DrawListRenderer.SCREEN_COLOR);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(screen.X, screen.Y, 1, 1);
        Raylib.DrawRectangle(screen.X, screen.Y, 1, 1, Raylib_cs.Color.Blank);
        var at = new Vector2(x, y);
        foreach (uint texture in (ReadOnlySpan<uint>)[warmSprite.Id, warmGlyphs.Id])
        {
            Gpu.Quad(texture, at, Vector2.Zero, at + Vector2.UnitY, Vector2.UnitY, at + Vector2.One, Vector2.One, at + Vector2.UnitX, Vector2.UnitX, Raylib_cs.Color.Blank);
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (RenderTexture2D picture in (ReadOnlySpan<RenderTexture2D>)[target, backdrop])
        {
            if (picture.Id != 0)
            {
                Raylib.UnloadRenderTexture(picture);
            }
        }

        target = default;
        backdrop = default;
        if (copyShader.Id != 0 && copyShader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(copyShader);
        }

        copyShader = default;
        foreach (Texture2D texture in (ReadOnlySpan<Texture2D>)[warmSprite, warmGlyphs])
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        warmSprite = default;
        warmGlyphs = default;
    }
}
