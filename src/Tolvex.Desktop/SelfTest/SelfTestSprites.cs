/*
 * Registers six sprites with SpriteLibrary, drawn from shapes in code instead of loaded from image
 * files. Register must run before a sprite is looked up by one of the names below. Within a sprite
 * the shapes are listed from back to front, so moving an entry changes what covers what.
 * Coordinates start at the top left with y growing downwards. Hex and Star are helpers for the
 * colours and the coin's star.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;

namespace Tolvex.Desktop.SelfTest;

/// <summary>Sprite recipes that exercise every shape, paint and edge option of the rasteriser.</summary>
internal static class SelfTestSprites
{
    public const string BACKGROUND = "SelfTest/bg";
    public const string BUTTON = "SelfTest/button";
    public const string RING = "SelfTest/ring";
    public const string COIN = "SelfTest/coin";
    public const string PANEL = "SelfTest/panel";
    public const string BAR = "SelfTest/bar";

    public static void Register()
    {
        // The glow ellipse hangs well over the canvas: it spans x -200 to 1280 and y -500 to 600,
        // so its centre (540, 50) lies just below the top edge.
        SpriteLibrary.Register(new SpriteDef(BACKGROUND, 1080, 1920,
        [
            Shape.RoundedRect(new Rect(0, 0, 1080, 1920), 0, Paint.Linear(Hex(0x2E3F73), Hex(0x141A31), new Vector2(0, 0), new Vector2(0, 1920))),
            Shape.Ellipse(new Rect(-200, -500, 1480, 1100), Hex(0x7FA8FF, 0.22f)) with { Softness = 420 },
        ]));

        // The lip ends at y = 24 + 132 = 156 and the face at 14 + 128 = 142, which leaves 14 units
        // of lip showing. The last shape outlines the face, so its rectangle and radius must
        // change together with the face's.
        SpriteLibrary.Register(new SpriteDef(BUTTON, 440, 180,
        [
            // Soft drop shadow, offset down.
            Shape.RoundedRect(new Rect(24, 36, 392, 128), 64, Hex(0x000000, 0.5f)) with { Softness = 28 },

            // Darker lip under the face gives the button depth.
            Shape.RoundedRect(new Rect(20, 24, 400, 132), 66, Hex(0xC4560A)),
            Shape.RoundedRect(new Rect(20, 14, 400, 128), 64, Paint.Linear(Hex(0xFFC45C), Hex(0xFF7F1F), new Vector2(0, 14), new Vector2(0, 142))),
            Shape.RoundedRect(new Rect(44, 22, 352, 54), 27, Paint.Linear(Hex(0xFFFFFF, 0.7f), Hex(0xFFFFFF, 0.05f), new Vector2(0, 22), new Vector2(0, 76))),
            Shape.RoundedRect(new Rect(20, 14, 400, 128), 64, Hex(0xA84400)) with { Stroke = 4 },
        ]));

        SpriteLibrary.Register(new SpriteDef(RING, 200, 200,
        [
            Shape.Ring(new Vector2(100, 100), 97, 55, Hex(0x5CE1FF, 0.45f)) with { Softness = 14 },
            Shape.Ring(new Vector2(100, 100), 88, 64, Paint.Linear(Hex(0x7DF0FF), Hex(0x2A6BFF), new Vector2(0, 12), new Vector2(0, 188))),
        ]));

        SpriteLibrary.Register(new SpriteDef(COIN, 160, 160,
        [
            Shape.Circle(new Vector2(80, 80), 76, Paint.Linear(Hex(0xFFE98A), Hex(0xE09A00), new Vector2(20, 4), new Vector2(140, 156))),
            Shape.Circle(new Vector2(80, 80), 76, Hex(0xA86B00)) with { Stroke = 7 },
            Shape.Circle(new Vector2(80, 80), 56, Hex(0xB97A00, 0.8f)) with { Stroke = 3 },
            Shape.Polygon(Star(new Vector2(80, 82), 40, 17, 5), Hex(0xFFF6C2)),
            Shape.Ellipse(new Rect(30, 18, 60, 34), Hex(0xFFFFFF, 0.55f)) with { Softness = 10 },
        ]));

        SpriteLibrary.Register(new SpriteDef(PANEL, 96, 96,
        [
            Shape.RoundedRect(new Rect(8, 10, 80, 80), 26, Hex(0x000000, 0.45f)) with { Softness = 12 },
            Shape.RoundedRect(new Rect(6, 4, 84, 84), 28, Paint.Linear(Hex(0xFFFFFF), Hex(0xDDE2F3), new Vector2(0, 4), new Vector2(0, 88))),
            Shape.RoundedRect(new Rect(6, 4, 84, 84), 28, Hex(0x8C96BF)) with { Stroke = 3 },
        ])
        {
            // The side borders end where the corners do: the panel starts at x = 6 with radius 28,
            // and 6 + 28 = 34. Between them 96 - 68 = 28 units remain.
            Border = new Vector4(34, 34, 34, 34),
        });

        SpriteLibrary.Register(new SpriteDef(BAR, 120, 40,
        [
            Shape.RoundedRect(new Rect(0, 0, 120, 40), 20, Paint.Linear(Hex(0xFFFFFF), Hex(0xC8C8C8), new Vector2(0, 0), new Vector2(0, 40))),
        ])
        {
            // Equals the corner radius, so the round ends lie within the side borders and 80 units
            // remain between them. Vertically 20 + 20 uses up the whole height of 40.
            Border = new Vector4(20, 20, 20, 20),
        });
    }

    private static Color Hex(int rgb, float alpha = 1f) => Color.FromRgb(rgb, alpha);

    /// <summary>
    /// Returns the outline as points * 2 vertices, tips at even indexes and notches at odd ones.
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which points up as y grows downwards, and steps half a point
            // at a time. For the coin's five points the step is 36 degrees: vertex 0 is (80, 42),
            // vertex 1 about (90, 68).
            float a = (-MathF.PI / 2f) + (i * MathF.PI / points);
            v[i] = center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return v;
    }
}
