/*
 * Builds the hex game's sprites in code and stores them in SpriteLibrary under the public names
 * declared here. Callers run EnsureRegistered before showing a sprite, as HexBlockSc,
 * HexCrushEffectSc and HexExplosionSc do at the start of their Create methods. It goes on to
 * Register only while the tile sprite is missing, and Register ends with RegisterIcons. Hexagon
 * and Arc just compute outlines as point lists; the shapes of a sprite are listed from back to
 * front.
 */
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// Sprite recipes of the hexagonal game: the rounded pointy-top tile (white, tinted per power), the 2048
/// face with its colour wheel, the board cells, marks and frames, the board backdrop, the effect rings and
/// the goods icons. Shapes are in sprite pixels, origin top-left, y down. The tutorial hand and the header
/// icons are the ring game's.
/// </summary>
public static class HexArt
{
    public const string TILE = "Hex/tile";
    public const string TILE_2048 = "Hex/tile2048";
    public const string WHEEL = "Hex/wheel";
    public const string TILE_SHADOW = "Hex/shadow";
    public const string TILE_DARK = "Hex/dark";
    public const string FRAME_CENTER = "Hex/frame_center";
    public const string FRAME_SELECTED = "Hex/frame_selected";
    public const string CELL = "Hex/cell";
    public const string MATCH = "Hex/match";
    public const string FLASH = "Hex/flash";
    public const string BOARD = "Hex/board";
    public const string BACKGROUND = "Hex/background";
    public const string RING = "Hex/ring";
    public const string ROTATE = "Hex/rotate";
    public const string HAMMER = "Hex/hammer";
    public const string SWAP = "Hex/swap";
    public const string CROWN = "Hex/crown";
    public const string GAUGE = "Hex/gauge";
    public const string STREAK = "Hex/streak";

    /// <summary>
    /// The ratio 150 / 173 is about 0.867, close to half the square root of 3, so a pointy-top
    /// hexagon filling the sprite is practically regular.
    /// </summary>
    public const int TILE_W = 150;
    public const int TILE_H = 173;

    public static readonly Color BoardColor = Color.FromRgb(0x2A2557);
    public static readonly Color CellColor = Color.FromRgb(0x3B3577);

    public static void EnsureRegistered()
    {
        // The ring game's art is ensured here because hex objects use it too: HexExplosionSc takes
        // RingArt.SPARKLE after calling only this method.
        RingArt.EnsureRegistered();
        // TILE is the first sprite Register stores, and its presence stands for the whole set. A
        // new sprite added inside Register or RegisterIcons needs no check of its own.
        if (!SpriteLibrary.Contains(TILE))
        {
            Register();
        }
    }

    /// <summary>A pointy-top hexagon centred on <paramref name="c"/> with half width <paramref name="hw"/>, half height <paramref name="hh"/> and rounded corners.</summary>
    public static List<Vector2> Hexagon(Vector2 c, float hw, float hh, float round, bool pointyTop = true)
    {
        // Corners run clockwise on screen, from the top for a pointy hexagon and from the left for
        // a flat one. The rounding below relies on neighbouring entries being neighbouring
        // corners.
        Vector2[] corners = pointyTop
            ? new[] { new Vector2(0, -hh), new Vector2(hw, -hh / 2f), new Vector2(hw, hh / 2f), new Vector2(0, hh), new Vector2(-hw, hh / 2f), new Vector2(-hw, -hh / 2f) }
            : new[] { new Vector2(-hw, 0), new Vector2(-hw / 2f, -hh), new Vector2(hw / 2f, -hh), new Vector2(hw, 0), new Vector2(hw / 2f, hh), new Vector2(-hw / 2f, hh) };
        for (int i = 0; i < 6; i++)
        {
            corners[i] += c;
        }

        var points = new List<Vector2>(6 * 7);
        for (int i = 0; i < 6; i++)
        {
            Vector2 prev = corners[(i + 5) % 6];
            Vector2 v = corners[i];
            Vector2 next = corners[(i + 1) % 6];
            // The curve starts and ends round pixels from the corner along its two edges. Keep
            // round below half the shortest edge, or neighbouring curves overlap and the outline
            // folds back. The swap icon's hexagons have a vertical edge of 34, so round 8 leaves
            // 18 straight.
            Vector2 p1 = v + (Vector2.Normalize(prev - v) * round);
            Vector2 p2 = v + (Vector2.Normalize(next - v) * round);
            for (int k = 0; k <= 6; k++)
            {
                float t = k / 6f;
                // A quadratic Bézier curve with the sharp corner as control point: t = 0 gives p1,
                // t = 1 gives p2, and t = 0.5 a quarter of each plus half of v. At a 120 degree
                // corner with round 16, that middle point lies 4 pixels inside the corner.
                Vector2 q = ((1 - t) * (1 - t) * p1) + (2 * (1 - t) * t * v) + (t * t * p2);
                points.Add(q);
            }
        }

        return points;
    }

    private static void Register()
    {
        // hw and hh reach the sprite's edge, so each shape subtracts its own inset. Before
        // rounding, the tile's lower layer spans y 4 to 169 and the lighter face, raised by 5,
        // spans 7 to 156; the 13 pixels left below, against 3 above, form a lip at the foot.
        var mid = new Vector2(TILE_W / 2f, TILE_H / 2f);
        float hw = TILE_W / 2f;
        float hh = TILE_H / 2f;

        // The tile: white so the power's colour tints it, shaded by a gradient, a bevel and a top gloss.
        SpriteLibrary.Register(new SpriteDef(TILE, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 4f, hh - 4f, 16f), Paint.Linear(Color.FromRgb(0xC8C8D2), Color.FromRgb(0x8C8CA0), new Vector2(0, 10), new Vector2(0, TILE_H))),
            Shape.Polygon(Hexagon(mid - new Vector2(0, 5), hw - 10f, hh - 12f, 13f), Paint.Linear(Color.White, Color.FromRgb(0xE2E2EA), new Vector2(0, 14), new Vector2(0, TILE_H - 20))),
            Shape.Polygon(Hexagon(mid - new Vector2(0, 22), hw - 30f, hh - 46f, 10f), new Color(1f, 1f, 1f, 0.28f)) with { Softness = 6 },
        }));

        // The 2048 face: deep night blue with a gold rim; the wheel turns inside it.
        SpriteLibrary.Register(new SpriteDef(TILE_2048, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 3f, hh - 3f, 16f), Paint.Linear(Color.FromRgb(0xFFE07A), Color.FromRgb(0xE39B1F), new Vector2(0, 0), new Vector2(0, TILE_H))),
            Shape.Polygon(Hexagon(mid, hw - 12f, hh - 13f, 12f), Paint.Linear(Color.FromRgb(0x37306E), Color.FromRgb(0x1A1640), new Vector2(0, 0), new Vector2(0, TILE_H))),
        }));

        var wheel = new List<Shape>();
        Color[] wheelColors =
        {
            Color.FromRgb(0xFF5C8A), Color.FromRgb(0xFFC53D), Color.FromRgb(0x4CC764),
            Color.FromRgb(0x29A7D2), Color.FromRgb(0x8C80FB), Color.FromRgb(0xE06BF0),
        };
        var wc = new Vector2(64, 64);
        // Each slice is a fan of 60 degrees: the centre, then 11 rim points 6 degrees apart. Its
        // last point, at k = 10, has the angle where the next slice starts, so no gap opens
        // between them.
        for (int i = 0; i < 6; i++)
        {
            var slice = new List<Vector2> { wc };
            for (int k = 0; k <= 10; k++)
            {
                float a = (MathF.PI / 3f * i) + (MathF.PI / 30f * k);
                slice.Add(wc + new Vector2(MathF.Cos(a) * 60f, MathF.Sin(a) * 60f));
            }

            wheel.Add(Shape.Polygon(slice, wheelColors[i].WithAlpha(0.85f)));
        }

        // The dark disc covers the point where the six slices meet, and the ring from 57 to 61
        // overlaps their rim at 60. With its centre at 64, the ring ends 3 pixels inside the 128
        // pixel sprite.
        wheel.Add(Shape.Circle(wc, 30f, Color.FromRgb(0x1A1640).WithAlpha(0.85f)));
        wheel.Add(Shape.Ring(wc, 61f, 57f, new Color(1f, 1f, 1f, 0.5f)));
        SpriteLibrary.Register(new SpriteDef(WHEEL, 128, 128, wheel));

        SpriteLibrary.Register(new SpriteDef(TILE_SHADOW, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 8f, hh - 8f, 18f), new Color(0f, 0f, 0f, 0.45f)) with { Softness = 10 },
        }));
        SpriteLibrary.Register(new SpriteDef(TILE_DARK, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 4f, hh - 4f, 16f), new Color(0.08f, 0.07f, 0.18f, 0.62f)),
        }));
        SpriteLibrary.Register(new SpriteDef(FRAME_CENTER, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 9f, hh - 10f, 13f), Color.White) with { Stroke = 5f },
        }));
        SpriteLibrary.Register(new SpriteDef(FRAME_SELECTED, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 2f, hh - 2f, 17f), Palette.Gold) with { Stroke = 9f },
            Shape.Polygon(Hexagon(mid, hw - 2f, hh - 2f, 17f), Color.FromRgb(0xFFF3C0)) with { Stroke = 3f },
        }));

        // Cells: a sunken hexagon of the board, a white drop mark, and a bright flash.
        SpriteLibrary.Register(new SpriteDef(CELL, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 6f, hh - 6f, 16f), Paint.Linear(Color.FromRgb(0x9090A8), Color.White, new Vector2(0, 0), new Vector2(0, TILE_H))),
            Shape.Polygon(Hexagon(mid + new Vector2(0, 3), hw - 11f, hh - 11f, 13f), Color.FromRgb(0xE8E8F0)),
        }));
        SpriteLibrary.Register(new SpriteDef(MATCH, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 8f, hh - 8f, 15f), new Color(1f, 1f, 1f, 0.3f)),
            Shape.Polygon(Hexagon(mid, hw - 8f, hh - 8f, 15f), Color.White) with { Stroke = 6f },
        }));
        SpriteLibrary.Register(new SpriteDef(FLASH, TILE_W, TILE_H, new[]
        {
            Shape.Polygon(Hexagon(mid, hw - 4f, hh - 4f, 16f), Color.FromRgb(0xFFF6D0)) with { Softness = 6 },
        }));

        // The board: a flat-topped rounded hexagon behind the cells, with a soft shadow and a light rim.
        const int bw = 560, bh = 520;
        // Down the middle, before rounding and softening, the shadow runs from y 22 to 514 and the
        // body from 16 to 504, so the shadow is hidden at the top and shows 10 pixels at the foot.
        // Body and rim share one outline; change their insets together.
        var bc = new Vector2(bw / 2f, bh / 2f);
        SpriteLibrary.Register(new SpriteDef(BOARD, bw, bh, new[]
        {
            Shape.Polygon(Hexagon(bc + new Vector2(0, 8), (bw / 2f) - 10f, (bh / 2f) - 14f, 40f, pointyTop: false), new Color(0f, 0f, 0f, 0.35f)) with { Softness = 14 },
            Shape.Polygon(Hexagon(bc, (bw / 2f) - 12f, (bh / 2f) - 16f, 40f, pointyTop: false), Paint.Linear(Color.FromRgb(0x3A3474), Color.FromRgb(0x241F4F), new Vector2(0, 0), new Vector2(0, bh))),
            Shape.Polygon(Hexagon(bc, (bw / 2f) - 12f, (bh / 2f) - 16f, 40f, pointyTop: false), new Color(1f, 1f, 1f, 0.14f)) with { Stroke = 4f },
        }));

        SpriteLibrary.Register(new SpriteDef(BACKGROUND, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x4B3C9E), Color.FromRgb(0x1B1740), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(60, 110), 90, new Color(1f, 1f, 1f, 0.05f)) with { Softness = 40 },
            Shape.Circle(new Vector2(230, 330), 120, new Color(0.6f, 0.4f, 1f, 0.07f)) with { Softness = 50 },
        }));

        SpriteLibrary.Register(new SpriteDef(RING, TILE_W * 2, TILE_H * 2, new[]
        {
            Shape.Polygon(Hexagon(new Vector2(TILE_W, TILE_H), TILE_W - 14f, TILE_H - 14f, 30f), Color.White) with { Stroke = 16f, Softness = 4 },
        }));

        // A leaning bar 30 wide. HexBlockSc slides it through a mask 133 high, so the ends of its
        // 200 pixel length stay out of view.
        SpriteLibrary.Register(new SpriteDef(STREAK, 48, 200, new[]
        {
            Shape.Polygon(new[] { new Vector2(18, 0), new Vector2(48, 0), new Vector2(30, 200), new Vector2(0, 200) }, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 6 },
        }));

        RegisterIcons();
    }

    private static void RegisterIcons()
    {
        // Turn: two arrows chasing each other round a circle.
        var rotate = new List<Shape>
        {
            Shape.Circle(new Vector2(64, 64), 60, Color.FromRgb(0xFFC53D)),
            Shape.Circle(new Vector2(64, 64), 54, Color.FromRgb(0xFF8A3D)),
        };
        // The second pass adds half a turn, which puts the arrows opposite each other. Each band
        // sweeps 2.2 radians, about 126 degrees, leaving 54 for the arrowhead and a gap.
        for (int i = 0; i < 2; i++)
        {
            float a0 = (MathF.PI * i) + 0.35f;
            rotate.Add(Shape.Polygon(Arc(new Vector2(64, 64), 36, 24, a0, a0 + 2.2f, 18), Color.White));
            float a1 = a0 + 2.2f;
            // Here tip is the middle of the arrowhead's base, at radius 30 between the band's 24
            // and 36. The base reaches from radius 14 to 46, and the point lies 18 further on.
            Vector2 tip = new Vector2(64, 64) + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 30f);
            // The tangent towards growing angles, so the head points onward from the band's end.
            Vector2 along = new(-MathF.Sin(a1), MathF.Cos(a1));
            Vector2 out1 = new(MathF.Cos(a1), MathF.Sin(a1));
            rotate.Add(Shape.Polygon(new[] { tip + (out1 * 16f), tip - (out1 * 16f), tip + (along * 18f) }, Color.White));
        }

        SpriteLibrary.Register(new SpriteDef(ROTATE, 128, 128, rotate));

        SpriteLibrary.Register(new SpriteDef(HAMMER, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(56, 44, 18, 80), 8, Paint.Linear(Color.FromRgb(0xC98A4B), Color.FromRgb(0x8A5A2B), new Vector2(56, 0), new Vector2(74, 0))),
            Shape.RoundedRect(new Rect(16, 10, 98, 44), 12, Paint.Linear(Color.FromRgb(0xE8ECF5), Color.FromRgb(0x8A93AD), new Vector2(0, 10), new Vector2(0, 54))),
            Shape.RoundedRect(new Rect(16, 10, 20, 44), 8, Color.FromRgb(0x6E7894)),
            Shape.RoundedRect(new Rect(40, 16, 66, 10), 5, new Color(1f, 1f, 1f, 0.6f)),
        }));

        var swap = new List<Shape>();
        // In outline the picture maps onto itself under a half turn about (64, 64): (40, 44)
        // becomes (88, 84), and the upper arrow the lower one. Moving one half means moving its
        // partner.
        swap.Add(Shape.Polygon(Hexagon(new Vector2(40, 44), 30, 34, 8), Color.FromRgb(0x8C80FB)));
        swap.Add(Shape.Polygon(Hexagon(new Vector2(88, 84), 30, 34, 8), Color.FromRgb(0xFC6969)));
        swap.Add(Shape.Polygon(new[] { new Vector2(70, 18), new Vector2(112, 18), new Vector2(112, 30), new Vector2(70, 30) }, Color.White));
        swap.Add(Shape.Polygon(new[] { new Vector2(108, 8), new Vector2(124, 24), new Vector2(108, 40) }, Color.White));
        swap.Add(Shape.Polygon(new[] { new Vector2(16, 98), new Vector2(58, 98), new Vector2(58, 110), new Vector2(16, 110) }, Color.White));
        swap.Add(Shape.Polygon(new[] { new Vector2(20, 88), new Vector2(4, 104), new Vector2(20, 120) }, Color.White));
        SpriteLibrary.Register(new SpriteDef(SWAP, 128, 128, swap));

        SpriteLibrary.Register(new SpriteDef(CROWN, 128, 96, new[]
        {
            Shape.Polygon(new[] { new Vector2(10, 30), new Vector2(40, 56), new Vector2(64, 12), new Vector2(88, 56), new Vector2(118, 30), new Vector2(106, 86), new Vector2(22, 86) }, Palette.Gold),
            Shape.RoundedRect(new Rect(22, 74, 84, 12), 4, Color.FromRgb(0xE39B1F)),
            Shape.Circle(new Vector2(64, 60), 8, Color.White.WithAlpha(0.85f)),
        }));

        SpriteLibrary.Register(new SpriteDef(GAUGE, 256, 256, new[]
        {
            Shape.Ring(new Vector2(128, 128), 124, 100, Color.White),
        }));
    }

    /// <summary>
    /// Outlines a band as one closed polygon: the outer edge forwards, then the inner edge
    /// backwards, since two forward passes would make the sides cross. steps must be at least 1, as
    /// 0 divides zero by zero; 18 steps give 38 points.
    /// </summary>
    private static List<Vector2> Arc(Vector2 c, float outer, float inner, float from, float to, int steps)
    {
        var points = new List<Vector2>((steps + 1) * 2);
        for (int i = 0; i <= steps; i++)
        {
            float a = from + ((to - from) * i / steps);
            points.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer));
        }

        for (int i = steps; i >= 0; i--)
        {
            float a = from + ((to - from) * i / steps);
            points.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner));
        }

        return points;
    }
}
