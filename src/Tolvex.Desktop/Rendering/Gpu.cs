using System.Numerics;
using Raylib_cs;

namespace Tolvex.Desktop.Rendering;

/// <summary>Textured quads and triangles in window coordinates, through raylib's immediate batch.</summary>
internal static class Gpu
{
    private const int RL_QUADS = 0x0007;

    /// <summary>A quad given by its corners in drawing order (top-left, bottom-left, bottom-right, top-right).</summary>
    public static void Quad(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RL_QUADS);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A triangle, sent as a quad with a repeated corner so it shares the quad batch.</summary>
    public static void Triangle(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Raylib_cs.Color color) =>
        Quad(texture, p0, t0, p1, t1, p2, t2, p2, t2, color);

    /// <summary>A premultiplied 8-bit colour from an engine colour.</summary>
    public static Raylib_cs.Color Premultiplied(Tolvex.Engine.Core.Color c)
    {
        uint rgba = c.ToPremultipliedRgba();
        return new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }
}
