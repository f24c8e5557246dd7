/*
 * Draws the merge game's sprites in code, as stacks of vector shapes, and files them in
 * SpriteLibrary under the names held here. EnsureRegistered is the way in before a name is looked
 * up: it asks the library whether the set is there and, if not, runs Register, which ends by
 * calling RegisterIcons. Wedge, ThickArc and RotateIcon work out the outlines that plain
 * rectangles and circles can't give. Within a sprite the shapes are listed from back to front, so
 * their order matters. With y pointing down, growing angles turn clockwise, and -90 degrees is the
 * top.
 */
namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Sprite recipes of the merge game: the block face (grey steps that the power's colour tints), the special
/// 1024 face and its colour wheel, the board and its cells, the drop mark, the trail strip, the explosion
/// ring, the tutorial pointer, the turn icon and the backdrop. Shapes are in sprite pixels, y down.
/// </summary>
public static class MergedArt
{
    public const string BLOCK = "Merged/block";
    public const string BLOCK_SPECIAL = "Merged/block_special";
    public const string COLOR_WHEEL = "Merged/wheel";
    public const string BLOCK_SHADOW = "Merged/block_shadow";
    public const string BLOCK_DARK = "Merged/block_dark";
    public const string CELL = "Merged/cell";
    public const string BOARD = "Merged/board";
    public const string MATCH = "Merged/match";
    public const string HIGHLIGHT = "Merged/highlight";
    /// <summary>
    /// Its 14 pixel border at both ends is longer than the 12 pixel corner radius, so the round
    /// ends keep their shape when the strip is drawn at another length.
    /// </summary>
    public const string STRIP = "Merged/strip";
    public const string TRAIL_BASE = "Merged/trail_base";
    public const string RING = "Merged/ring";
    public const string ROTATE = "Merged/rotate";
    public const string BACKDROP = "Merged/backdrop";
    public const string ICON_HOME = "Merged/icon/home";
    public const string ICON_TASKS = "Merged/icon/tasks";
    public const string ICON_REFRESH = "Merged/icon/refresh";
    public const string SPARK = "Merged/spark";
    public const string TRAY = "Merged/tray";

    /// <summary>The colours of the 1024 block's wheel, clockwise from the top.</summary>
    public static readonly Color[] WHEEL_COLORS =
    {
        Color.FromRgb(0xFF5C8A), Color.FromRgb(0xFFB020), Color.FromRgb(0xFFE14D),
        Color.FromRgb(0x4CC764), Color.FromRgb(0x29A7D2), Color.FromRgb(0x8C80FB),
    };

    /// <summary>
    /// BLOCK stands for the whole set here: once it is in the library, nothing more is registered.
    /// Register must therefore go on filing BLOCK together with all the others.
    /// </summary>
    public static void EnsureRegistered()
    {
        if (!SpriteLibrary.Contains(BLOCK))
        {
            Register();
        }
    }

    /// <summary>
    /// Files the whole set without looking at what the library already holds; EnsureRegistered
    /// makes that check. In the block, the lip ends at y 10 + 142 = 152 and the face at 4 + 138 =
    /// 142, which leaves 10 pixels of lip showing below the face.
    /// </summary>
    public static void Register()
    {
        // A block: soft shadow, a darker lip below, the face with a light top, and a gloss band.
        SpriteLibrary.Register(new SpriteDef(BLOCK, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(8, 14, 144, 142), 34, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 7 },
            Shape.RoundedRect(new Rect(6, 10, 148, 142), 32, new Color(0.66f, 0.66f, 0.66f)),
            Shape.RoundedRect(new Rect(6, 4, 148, 138), 32, Paint.Linear(new Color(1f, 1f, 1f), new Color(0.88f, 0.88f, 0.88f), new Vector2(0, 4), new Vector2(0, 142))),
            Shape.RoundedRect(new Rect(20, 12, 120, 34), 17, new Color(1f, 1f, 1f, 0.28f)),
            Shape.RoundedRect(new Rect(6, 4, 148, 138), 32, new Color(1f, 1f, 1f, 0.35f)) with { Stroke = 3f },
        }));

        // Shadow, lip and face have the same rectangles as in BLOCK, so both kinds of block fill a
        // cell alike; change them together. The colours are fixed here instead of grey steps.
        SpriteLibrary.Register(new SpriteDef(BLOCK_SPECIAL, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(8, 14, 144, 142), 34, new Color(0f, 0f, 0f, 0.35f)) with { Softness = 7 },
            Shape.RoundedRect(new Rect(6, 10, 148, 142), 32, Color.FromRgb(0xB26B00)),
            Shape.RoundedRect(new Rect(6, 4, 148, 138), 32, Paint.Linear(Color.FromRgb(0xFFE27A), Color.FromRgb(0xFFA51F), new Vector2(0, 4), new Vector2(0, 142))),
            Shape.RoundedRect(new Rect(16, 14, 128, 118), 24, Paint.Linear(Color.FromRgb(0x3B2C8F), Color.FromRgb(0x22195E), new Vector2(0, 14), new Vector2(0, 132))),
            Shape.RoundedRect(new Rect(22, 18, 116, 26), 13, new Color(1f, 1f, 1f, 0.16f)),
        }));

        // The white disc of radius 62 goes in first; the wedges reach only to 58, so a 4 pixel rim
        // stays visible around them.
        var wheel = new List<Shape> { Shape.Circle(new Vector2(64, 64), 62, new Color(1f, 1f, 1f, 0.9f)) };
        for (int i = 0; i < WHEEL_COLORS.Length; i++)
        {
            // Each colour gets an equal share of the turn, so the wheel still closes if the number
            // of colours changes. With six, a share is 60 degrees: colour 0 runs from -90 to -30,
            // colour 1 from -30 to 30.
            float a0 = (-MathF.PI / 2f) + (i * MathF.Tau / WHEEL_COLORS.Length);
            float a1 = a0 + (MathF.Tau / WHEEL_COLORS.Length);
            wheel.Add(Shape.Polygon(Wedge(new Vector2(64, 64), 58, a0, a1, 10), WHEEL_COLORS[i].WithAlpha(0.85f)));
        }

        // Added after the wedges so that it darkens the middle, where their points meet.
        wheel.Add(Shape.Circle(new Vector2(64, 64), 30, new Color(0.16f, 0.14f, 0.4f, 0.55f)));
        SpriteLibrary.Register(new SpriteDef(COLOR_WHEEL, 128, 128, wheel));

        // The canvas is wider than a block's 160 pixels to give the blur room. The shape's centre
        // is at y 34 + 74 = 108, 12 below the canvas centre, so the shadow falls downwards.
        SpriteLibrary.Register(new SpriteDef(BLOCK_SHADOW, 192, 192, new[]
        {
            Shape.RoundedRect(new Rect(22, 34, 148, 148), 40, new Color(0f, 0f, 0f, 0.42f)) with { Softness = 18 },
        }));

        // Spans y 4 to 152, from the top of the block's face to the bottom of its lip, so the veil
        // covers both.
        SpriteLibrary.Register(new SpriteDef(BLOCK_DARK, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 4, 148, 148), 32, new Color(0.1f, 0.1f, 0.16f, 0.62f)),
        }));

        SpriteLibrary.Register(new SpriteDef(CELL, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 6, 148, 148), 30, new Color(0.12f, 0.1f, 0.3f, 0.55f)),
            Shape.RoundedRect(new Rect(6, 6, 148, 148), 30, new Color(0f, 0f, 0f, 0.25f)) with { Stroke = 4f },
            Shape.RoundedRect(new Rect(14, 96, 132, 50), 22, new Color(1f, 1f, 1f, 0.04f)),
        }));

        // The 72 pixel border must hold the face's whole corner, 8 + 56 = 64 pixels, or the
        // corners would distort when the board is stretched.
        SpriteLibrary.Register(new SpriteDef(BOARD, 192, 192, new[]
        {
            Shape.RoundedRect(new Rect(8, 18, 176, 170), 58, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 14 },
            Shape.RoundedRect(new Rect(8, 8, 176, 172), 56, Paint.Linear(Color.FromRgb(0x4B3FA8), Color.FromRgb(0x352C86), new Vector2(0, 8), new Vector2(0, 180))),
            Shape.RoundedRect(new Rect(8, 8, 176, 172), 56, new Color(1f, 1f, 1f, 0.18f)) with { Stroke = 4f },
        })
        { Border = new Vector4(72, 72, 72, 72) });

        SpriteLibrary.Register(new SpriteDef(MATCH, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 30, new Color(1f, 1f, 1f, 0.28f)),
            Shape.RoundedRect(new Rect(8, 8, 144, 144), 30, new Color(1f, 1f, 1f, 0.95f)) with { Stroke = 7f },
        }));

        SpriteLibrary.Register(new SpriteDef(HIGHLIGHT, 192, 192, new[]
        {
            Shape.RoundedRect(new Rect(16, 16, 160, 160), 40, new Color(1f, 0.95f, 0.7f, 0.95f)) with { Softness = 16 },
        }));

        // A trail strip: a bar with a rounded head, tinted with the power's colour; side by side the five
        // strips make one band, and their different lengths a ragged tail.
        SpriteLibrary.Register(new SpriteDef(STRIP, 32, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 32, 128), 12, Color.White),
        })
        { Border = new Vector4(0, 14, 0, 14) });

        SpriteLibrary.Register(new SpriteDef(TRAIL_BASE, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(10, 10, 140, 140), 34, new Color(1f, 1f, 1f, 0.9f)) with { Softness = 10 },
        }));

        // The two bands overlap between radius 100 and 104, so no gap opens between the bright
        // ring and its fainter inner glow.
        SpriteLibrary.Register(new SpriteDef(RING, 256, 256, new[]
        {
            Shape.Ring(new Vector2(128, 128), 124, 100, new Color(1f, 1f, 1f, 0.95f)) with { Softness = 4 },
            Shape.Ring(new Vector2(128, 128), 104, 84, new Color(1f, 1f, 1f, 0.35f)) with { Softness = 8 },
        }));

        SpriteLibrary.Register(new SpriteDef(SPARK, 64, 64, new[]
        {
            Shape.Circle(new Vector2(32, 32), 14, Color.White) with { Softness = 14 },
            Shape.Circle(new Vector2(32, 32), 7, Color.White),
        }));

        SpriteLibrary.Register(new SpriteDef(ROTATE, 128, 128, RotateIcon()));

        SpriteLibrary.Register(new SpriteDef(BACKDROP, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x2B2466), Color.FromRgb(0x5A3F9E), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(40, 70), 90, new Color(1f, 1f, 1f, 0.05f)) with { Softness = 40 },
            Shape.Circle(new Vector2(240, 380), 120, new Color(1f, 0.6f, 0.9f, 0.07f)) with { Softness = 60 },
        }));

        // Stretches like the board: the corners take 8 + 60 = 68 pixels and fit inside the 72
        // pixel border.
        SpriteLibrary.Register(new SpriteDef(TRAY, 192, 192, new[]
        {
            Shape.RoundedRect(new Rect(8, 8, 176, 176), 60, new Color(0.08f, 0.06f, 0.22f, 0.45f)),
            Shape.RoundedRect(new Rect(8, 8, 176, 176), 60, new Color(1f, 1f, 1f, 0.12f)) with { Stroke = 4f },
        })
        { Border = new Vector4(72, 72, 72, 72) });

        RegisterIcons();
    }

    private static void RegisterIcons()
    {
        // Main shapes are white; the door and the text lines are painted over them in a fixed
        // violet, not cut out, so the background doesn't show through.
        Color ink = Color.White;
        SpriteLibrary.Register(new SpriteDef(ICON_HOME, 128, 128, new[]
        {
            Shape.Polygon(new[] { new Vector2(64, 14), new Vector2(118, 62), new Vector2(102, 62), new Vector2(64, 30), new Vector2(26, 62), new Vector2(10, 62) }, ink),
            Shape.RoundedRect(new Rect(30, 56, 68, 58), 8, ink),
            Shape.RoundedRect(new Rect(54, 78, 20, 36), 4, new Color(0.42f, 0.35f, 0.88f)),
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_TASKS, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(22, 16, 84, 104), 14, ink),
            Shape.RoundedRect(new Rect(44, 8, 40, 22), 8, new Color(0.85f, 0.85f, 0.95f)),
            Shape.RoundedRect(new Rect(38, 46, 52, 10), 5, new Color(0.42f, 0.35f, 0.88f)),
            Shape.RoundedRect(new Rect(38, 66, 52, 10), 5, new Color(0.42f, 0.35f, 0.88f)),
            Shape.RoundedRect(new Rect(38, 86, 34, 10), 5, new Color(0.42f, 0.35f, 0.88f)),
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_REFRESH, 128, 128, RotateIcon()));
    }

    /// <summary>
    /// The band runs from 27 to 297 degrees, three quarters of a turn, and leaves the gap at the
    /// upper right for the arrow head. Each call builds a new list, so ROTATE and ICON_REFRESH look
    /// alike without sharing one.
    /// </summary>
    private static List<Shape> RotateIcon()
    {
        var shapes = new List<Shape>
        {
            Shape.Polygon(ThickArc(new Vector2(64, 64), 44, 28, MathF.PI * 0.15f, MathF.PI * 1.65f, 30), Color.White),
        };

        // The arrow head at the arc's end, pointing along the turn.
        float a = MathF.PI * 1.65f;
        // Middle of the head's base, not its point: radius 36 lies halfway between the band's 28
        // and 44. The angle must stay equal to the arc's end angle above, or the head comes off
        // the band.
        var tip = new Vector2(64 + (36f * MathF.Cos(a)), 64 + (36f * MathF.Sin(a)));
        // The tangent for growing angles, at right angles to the radius and of length 1; at 297
        // degrees it is about (0.89, 0.45), right and down.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The base is 44 pixels wide against a band of 16, so the head stands out on both sides;
        // its point lies 26 pixels further along the tangent.
        shapes.Add(Shape.Polygon(new[] { tip + (across * 22f), tip - (across * 22f), tip + (along * 26f) }, Color.White));
        return shapes;
    }

    /// <summary>
    /// Outline of a pie slice: the centre, then steps + 1 points along the arc with both ends
    /// included, so neighbouring slices share an edge. The wheel's 10 steps give 12 points. steps
    /// must be at least 1, since 0 would divide zero by zero.
    /// </summary>
    private static List<Vector2> Wedge(Vector2 c, float r, float a0, float a1, int steps)
    {
        var points = new List<Vector2> { c };
        for (int i = 0; i <= steps; i++)
        {
            // The product with i is already a float, so the division by steps keeps its fraction.
            float a = a0 + ((a1 - a0) * i / steps);
            points.Add(new Vector2(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a))));
        }

        return points;
    }

    /// <summary>
    /// Outline of a curved band with straight ends, as one closed loop of 2 * (steps + 1) points;
    /// the icon's 30 steps give 62, one every 9 degrees on each edge. steps must be at least 1 here
    /// too.
    /// </summary>
    private static List<Vector2> ThickArc(Vector2 c, float outer, float inner, float a0, float a1, int steps)
    {
        var points = new List<Vector2>((steps + 1) * 2);
        for (int i = 0; i <= steps; i++)
        {
            float a = a0 + ((a1 - a0) * i / steps);
            points.Add(new Vector2(c.X + (outer * MathF.Cos(a)), c.Y + (outer * MathF.Sin(a))));
        }

        // Walks the inner edge backwards, from a1 to a0, so that it carries on where the outer
        // edge stopped. Going forwards would make the outline cross itself.
        for (int i = steps; i >= 0; i--)
        {
            float a = a0 + ((a1 - a0) * i / steps);
            points.Add(new Vector2(c.X + (inner * MathF.Cos(a)), c.Y + (inner * MathF.Sin(a))));
        }

        return points;
    }
}
