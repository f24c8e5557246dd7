/*
 * Describes the block puzzle's sprites as lists of shapes and registers them in SpriteLibrary
 * under the names declared here. EnsureRegistered is the entry that can be called repeatedly; it
 * runs Register only while the first block sprite is missing. Register makes the sprites that
 * exist once per colour, then the single ones, then hands over to the helpers for marks, effects
 * and icons. Within a sprite, later shapes cover earlier ones, so the order of each list matters:
 * shadows and outlines come first, details last.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Sprite recipes of the block puzzle: a bevelled block in each of the six colours, the dark overlay of a
/// shape that fits nowhere, the cell, the board tray, the rotate and hammer marks, the crush ring, the hand
/// and the backdrop. Shapes are in sprite pixels, origin top-left, y down.
/// </summary>
public static class Block1010Art
{
    /// <summary>
    /// Completed by a colour index, as in "Block1010/block/3"; BlockSprite and Block both build the
    /// name and must agree.
    /// </summary>
    public const string BLOCK_PREFIX = "Block1010/block/";
    public const string BLOCK_DARK = "Block1010/block_dark";
    public const string GHOST_PREFIX = "Block1010/ghost/";
    public const string CELL = "Block1010/cell";
    public const string BOARD = "Block1010/board";
    public const string BACKGROUND = "Block1010/bg";
    public const string ROTATE = "Block1010/rotate";
    public const string HAMMER = "Block1010/hammer";
    public const string AURA = "Block1010/aura";
    public const string SPARK = "Block1010/spark";
    public const string HAND = "Block1010/hand";
    public const string RAYS = "Block1010/rays";
    public const string ICON_QUEST = "Block1010/icon/quest";
    public const string ICON_GEAR = "Block1010/icon/gear";
    public const string ICON_HOME = "Block1010/icon/home";
    public const string ICON_LOCK = "Block1010/icon/lock";
    public const string ICON_CROWN = "Block1010/icon/crown";
    public const string ICON_VIDEO = "Block1010/icon/video";

    /// <summary>The six block colours, bright enough to read on the dark board.</summary>
    public static readonly int[] BLOCK_COLORS = { 0xFF4F6D, 0xFF9F2E, 0xFFD43B, 0x4FD36B, 0x36B3FF, 0xA66BFF };

    /// <summary>
    /// An index out of range is clamped, so -1 gives sprite 0. The limit here is COLOR_TYPE, while
    /// Register makes one sprite per entry of BLOCK_COLORS, so the two counts have to match. The
    /// invariant culture keeps the name the same under any locale.
    /// </summary>
    public static string BlockSprite(int colorIndex) =>
        BLOCK_PREFIX + Math.Clamp(colorIndex, 0, Utils1010.COLOR_TYPE - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The landing preview of a colour: a light, rimmed block that reads at half alpha on the dark cells.</summary>
    public static string GhostSprite(int colorIndex) =>
        GHOST_PREFIX + Math.Clamp(colorIndex, 0, Utils1010.COLOR_TYPE - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Clamps to the palette itself: index 9 gives the last colour.
    /// </summary>
    public static Color BlockColor(int colorIndex) => Color.FromRgb(BLOCK_COLORS[Math.Clamp(colorIndex, 0, BLOCK_COLORS.Length - 1)]);

    public static void EnsureRegistered()
    {
        // One name stands for the whole set, so it must remain one that Register makes; otherwise
        // each call would register everything again.
        if (!SpriteLibrary.Contains(BLOCK_PREFIX + "0"))
        {
            Register();
        }
    }

    public static void Register()
    {
        for (int i = 0; i < BLOCK_COLORS.Length; i++)
        {
            SpriteLibrary.Register(Block(i));
            Color c = Color.FromRgb(BLOCK_COLORS[i]);
            // The face goes 70% of the way to white and the 10-pixel rim only 20%, so the rim
            // keeps more of the colour. For 0x36B3FF, red rises from 54 to about 195 in the face
            // and 94 in the rim.
            SpriteLibrary.Register(new SpriteDef(GhostSprite(i), 128, 128, new[]
            {
                Shape.RoundedRect(new Rect(4, 4, 120, 120), 22, Color.Lerp(c, Color.White, 0.7f)),
                Shape.RoundedRect(new Rect(4, 4, 120, 120), 22, Color.Lerp(c, Color.White, 0.2f)) with { Stroke = 10f },
            }));
        }

        // Has the same rectangle and corner radius as the body in Block, so it covers a block
        // exactly; change the two together. The alpha of 0.62 lets the colour show through.
        SpriteLibrary.Register(new SpriteDef(BLOCK_DARK, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(2, 2, 124, 124), 22, new Color(0.08f, 0.09f, 0.16f, 0.62f)),
        }));

        // Inset by 6 pixels where a block is inset by 2, so a block drawn at the same size hides
        // the cell completely.
        SpriteLibrary.Register(new SpriteDef(CELL, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(6, 6, 116, 116), 20, Color.FromRgb(0x2A3163)),
            Shape.RoundedRect(new Rect(6, 6, 116, 116), 20, new Color(0f, 0f, 0f, 0.22f)) with { Stroke = 3f },
            Shape.RoundedRect(new Rect(14, 10, 100, 30), 14, new Color(1f, 1f, 1f, 0.03f)),
        }));

        // The border of 56 leaves 48 of the 160 pixels in the middle. It has to contain the
        // rounded corners, which reach 6 + 40 = 46 pixels in from the left; a larger radius needs
        // a larger border.
        SpriteLibrary.Register(new SpriteDef(BOARD, 160, 160, new[]
        {
            Shape.RoundedRect(new Rect(6, 14, 148, 142), 40, new Color(0f, 0f, 0f, 0.4f)) with { Softness = 12 },
            Shape.RoundedRect(new Rect(6, 6, 148, 144), 38, Paint.Linear(Color.FromRgb(0x1C2250), Color.FromRgb(0x151A3D), new Vector2(0, 6), new Vector2(0, 150))),
            Shape.RoundedRect(new Rect(6, 6, 148, 144), 38, new Color(1f, 1f, 1f, 0.10f)) with { Stroke = 3f },
        })
        { Border = new Vector4(56, 56, 56, 56) });

        // Both glows run past the edge on purpose of their size: the first reaches x = 230 + 110 =
        // 340 on a canvas 270 wide, so only part of each is seen.
        SpriteLibrary.Register(new SpriteDef(BACKGROUND, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x2E2A78), Color.FromRgb(0x120F33), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(230, 60), 110, new Color(0.6f, 0.5f, 1f, 0.10f)) with { Softness = 60 },
            Shape.Circle(new Vector2(30, 380), 120, new Color(0.3f, 0.7f, 1f, 0.08f)) with { Softness = 60 },
        }));

        RegisterMarks();
        RegisterEffects();
        RegisterIcons();
    }

    // A block: a lit face over a darker lip, bevelled edges light at the top and left, dark at the bottom
    // and right, and a soft gloss.
    private static SpriteDef Block(int i)
    {
        // The dark body fills the whole block and the light polygon covers only its top and left,
        // which leaves the dark lip at the bottom and right. The face starts at 18 and overlaps
        // the polygon's inner edge at 24, so no seam shows between them.
        Color c = Color.FromRgb(BLOCK_COLORS[i]);
        Color light = Color.Lerp(c, Color.White, 0.35f);
        Color dark = Color.Lerp(c, Color.Black, 0.35f);
        return new SpriteDef(BLOCK_PREFIX + i.ToString(CultureInfo.InvariantCulture), 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(2, 2, 124, 124), 22, dark),
            Shape.Polygon(new[] { new Vector2(6, 6), new Vector2(122, 6), new Vector2(104, 24), new Vector2(24, 24), new Vector2(24, 104), new Vector2(6, 122) }, light),
            Shape.RoundedRect(new Rect(18, 18, 92, 92), 14, Paint.Linear(Color.Lerp(c, Color.White, 0.12f), c, new Vector2(0, 18), new Vector2(0, 110))) with { Softness = 2 },
            Shape.RoundedRect(new Rect(26, 24, 52, 14), 7, new Color(1f, 1f, 1f, 0.38f)) with { Softness = 3 },
            Shape.RoundedRect(new Rect(2, 2, 124, 124), 22, new Color(0f, 0f, 0f, 0.25f)) with { Stroke = 2f },
        });
    }

    private static void RegisterMarks()
    {
        // A round badge with a clockwise arrow: the shape turns when tapped.
        var arrow = new List<Vector2>();
        // Segments per arc; each arc gets 25 points, one more than this.
        const int steps = 24;
        // Outer edge of the band, at radius 26. The angle starts at -63 degrees and sweeps 261
        // degrees to 198.
        for (int k = 0; k <= steps; k++)
        {
            float a = -MathF.PI * 0.35f + (k * MathF.PI * 1.45f / steps);
            arrow.Add(new Vector2(48 + (MathF.Cos(a) * 26f), 48 + (MathF.Sin(a) * 26f)));
        }

        // Walks the inner edge, at radius 16, backwards, so that both arcs form one closed
        // outline; running forwards again would make the polygon cross itself.
        for (int k = steps; k >= 0; k--)
        {
            float a = -MathF.PI * 0.35f + (k * MathF.PI * 1.45f / steps);
            arrow.Add(new Vector2(48 + (MathF.Cos(a) * 16f), 48 + (MathF.Sin(a) * 16f)));
        }

        // The same angle as k = 0 above. Radius 21 is midway between 16 and 26, so the head sits
        // centred on the band, at about (57.5, 29.3).
        float end = -MathF.PI * 0.35f;
        Vector2 tip = new(48 + (MathF.Cos(end) * 21f), 48 + (MathF.Sin(end) * 21f));
        SpriteLibrary.Register(new SpriteDef(ROTATE, 96, 96, new[]
        {
            Shape.Circle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 5 },
            Shape.Circle(new Vector2(48, 48), 44, Color.White),
            Shape.Circle(new Vector2(48, 48), 38, Color.FromRgb(0x3F8CFF)),
            Shape.Polygon(arrow, Color.White),
            Shape.Polygon(new[] { tip + new Vector2(-16, 2), tip + new Vector2(12, -6), tip + new Vector2(4, 18) }, Color.White),
        }));

        // Discs of radius 58 and 51 leave a white rim of 7 pixels. The handle comes before the
        // head, which hides its top from y = 52 to 60.
        SpriteLibrary.Register(new SpriteDef(HAMMER, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 68), 58, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 6 },
            Shape.Circle(new Vector2(64, 64), 58, Color.White),
            Shape.Circle(new Vector2(64, 64), 51, Paint.Linear(Color.FromRgb(0xFFB347), Color.FromRgb(0xFF7A1A), new Vector2(0, 14), new Vector2(0, 114))),
            Shape.Polygon(new[] { new Vector2(58, 52), new Vector2(70, 52), new Vector2(74, 104), new Vector2(54, 104) }, Color.FromRgb(0x8A4B1E)),
            Shape.RoundedRect(new Rect(30, 30, 68, 30), 8, Color.FromRgb(0x5C6784)),
            Shape.RoundedRect(new Rect(30, 30, 68, 12), 6, Color.FromRgb(0xA9B3CF)),
            Shape.Ellipse(new Rect(36, 20, 30, 10), new Color(1f, 1f, 1f, 0.45f)) with { Softness = 3 },
        }));
    }

    private static void RegisterEffects()
    {
        SpriteLibrary.Register(new SpriteDef(AURA, 128, 128, new[]
        {
            Shape.Ring(new Vector2(64, 64), 60, 44, new Color(1f, 1f, 1f, 0.9f)) with { Softness = 8 },
        }));

        // Tips 22 pixels from the centre alternate with corners only 5 pixels out on each axis,
        // which makes a slim four-pointed star over the glow.
        SpriteLibrary.Register(new SpriteDef(SPARK, 48, 48, new[]
        {
            Shape.Circle(new Vector2(24, 24), 10, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 10 },
            Shape.Polygon(new[] { new Vector2(24, 2), new Vector2(29, 19), new Vector2(46, 24), new Vector2(29, 29), new Vector2(24, 46), new Vector2(19, 29), new Vector2(2, 24), new Vector2(19, 19) }, Color.White),
        }));

        var rays = new List<Shape>();
        // Twelve wedges, 30 degrees apart. Each is 0.16 radians or about 9 degrees wide, so the
        // gaps are about twice as wide as the rays. A reach of 126 stays just inside the half size
        // of 128.
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.PI / 6f;
            float b = a + 0.16f;
            rays.Add(Shape.Polygon(new[]
            {
                new Vector2(128, 128),
                new Vector2(128 + (MathF.Cos(a) * 126f), 128 + (MathF.Sin(a) * 126f)),
                new Vector2(128 + (MathF.Cos(b) * 126f), 128 + (MathF.Sin(b) * 126f)),
            }, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 4 });
        }

        // Added after the wedges so that its soft disc lies over the point where they all meet.
        rays.Add(Shape.Circle(new Vector2(128, 128), 60, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 44 });
        SpriteLibrary.Register(new SpriteDef(RAYS, 256, 256, rays));

        Color ink = Color.FromRgb(0x2B2F4A);
        // Each ink shape is 4 pixels larger on every side than the light one after it, which draws
        // the outline. The palm comes after the finger and covers its lower end.
        SpriteLibrary.Register(new SpriteDef(HAND, 128, 160, new[]
        {
            Shape.RoundedRect(new Rect(26, 14, 34, 96), 17, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 8 },
            Shape.RoundedRect(new Rect(22, 6, 32, 96), 16, ink),
            Shape.RoundedRect(new Rect(26, 10, 24, 90), 12, Color.White),
            Shape.RoundedRect(new Rect(24, 58, 90, 92), 34, ink),
            Shape.RoundedRect(new Rect(28, 62, 82, 84), 30, Paint.Linear(Color.White, Color.FromRgb(0xDDE3F5), new Vector2(0, 62), new Vector2(0, 146))),
            Shape.RoundedRect(new Rect(54, 60, 4, 30), 2, new Color(0.17f, 0.18f, 0.29f, 0.5f)),
            Shape.RoundedRect(new Rect(76, 64, 4, 28), 2, new Color(0.17f, 0.18f, 0.29f, 0.5f)),
            Shape.RoundedRect(new Rect(96, 72, 4, 26), 2, new Color(0.17f, 0.18f, 0.29f, 0.5f)),
            Shape.Circle(new Vector2(38, 14), 12, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 8 },
        }));
    }

    private static void RegisterIcons()
    {
        Color w = Color.White;

        // A scroll with a tick: the quest list.
        SpriteLibrary.Register(new SpriteDef(ICON_QUEST, 96, 96, new[]
        {
            Shape.RoundedRect(new Rect(18, 10, 60, 76), 10, w),
            Shape.RoundedRect(new Rect(28, 26, 40, 7), 3, new Color(0.3f, 0.32f, 0.5f, 0.7f)),
            Shape.RoundedRect(new Rect(28, 40, 40, 7), 3, new Color(0.3f, 0.32f, 0.5f, 0.7f)),
            Shape.Polygon(new[] { new Vector2(30, 62), new Vector2(38, 56), new Vector2(46, 64), new Vector2(62, 48), new Vector2(70, 55), new Vector2(46, 78) }, Color.FromRgb(0x4CC764)),
        }));

        var gear = new List<Vector2>();
        // Points are 11.25 degrees apart, and k / 2 is an integer division, so they go in pairs: 0
        // and 1 at radius 40, 2 and 3 at radius 30. Four points make a tooth and its gap, so 32
        // give eight teeth.
        for (int k = 0; k < 32; k++)
        {
            float a = k * MathF.PI / 16f;
            float r = (k / 2) % 2 == 0 ? 40f : 30f;
            gear.Add(new Vector2(48 + (MathF.Cos(a) * r), 48 + (MathF.Sin(a) * r)));
        }

        SpriteLibrary.Register(new SpriteDef(ICON_GEAR, 96, 96, new[]
        {
            Shape.Polygon(gear, w),
            Shape.Circle(new Vector2(48, 48), 13, Color.FromRgb(0x6A5AE0)),
        }));

        // The door ends at y = 58 + 26 = 84, level with the bottom of the walls; move both
        // together.
        SpriteLibrary.Register(new SpriteDef(ICON_HOME, 96, 96, new[]
        {
            Shape.Polygon(new[] { new Vector2(48, 12), new Vector2(88, 48), new Vector2(76, 48), new Vector2(76, 84), new Vector2(20, 84), new Vector2(20, 48), new Vector2(8, 48) }, w),
            Shape.RoundedRect(new Rect(40, 58, 16, 26), 3, Color.FromRgb(0x6A5AE0)),
        }));

        // The body starts at y = 40, the centre of the ring, and hides its lower half, so only the
        // arch of the shackle remains.
        SpriteLibrary.Register(new SpriteDef(ICON_LOCK, 96, 96, new[]
        {
            Shape.Ring(new Vector2(48, 40), 24, 15, w),
            Shape.RoundedRect(new Rect(18, 40, 60, 46), 10, w),
            Shape.Circle(new Vector2(48, 60), 7, Color.FromRgb(0x5A6080)),
            Shape.RoundedRect(new Rect(45, 60, 6, 14), 3, Color.FromRgb(0x5A6080)),
        }));

        // The band starts at y = 70 and runs 2 pixels below the crown's base at 78, covering that
        // edge; the ball is centred on the middle point.
        SpriteLibrary.Register(new SpriteDef(ICON_CROWN, 96, 96, new[]
        {
            Shape.Polygon(new[] { new Vector2(12, 30), new Vector2(32, 50), new Vector2(48, 18), new Vector2(64, 50), new Vector2(84, 30), new Vector2(78, 78), new Vector2(18, 78) }, Color.FromRgb(0xFFC53D)),
            Shape.RoundedRect(new Rect(18, 70, 60, 10), 4, Color.FromRgb(0xE89A10)),
            Shape.Circle(new Vector2(48, 18), 6, Color.FromRgb(0xFFE68A)),
        }));

        // Canvas of 96 by 72, unlike the square icons above, so drawing it in a square would
        // stretch it. The body and the lens meet at x = 70.
        SpriteLibrary.Register(new SpriteDef(ICON_VIDEO, 96, 72, new[]
        {
            Shape.RoundedRect(new Rect(4, 8, 66, 56), 12, w),
            Shape.Polygon(new[] { new Vector2(70, 30), new Vector2(92, 16), new Vector2(92, 56), new Vector2(70, 42) }, w),
            Shape.Polygon(new[] { new Vector2(28, 22), new Vector2(50, 36), new Vector2(28, 50) }, Color.FromRgb(0x4CC764)),
        }));
    }
}
