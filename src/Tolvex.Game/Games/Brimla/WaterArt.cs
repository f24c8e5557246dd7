namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Sprite recipes of the water game: the glass bottle (outline, inside mask, highlight, back glass) of each
/// shape id under "Images/game_water/tube/", the day and night skies, and the icons of its own buttons.
/// Shapes are in sprite pixels, origin top-left, y down; a bottle sprite covers the tube's 160 x 540.
/// </summary>
public static class WaterArt
{
    public const string TUBE_PREFIX = "Images/game_water/tube/";
    public const string BG_DAY = "Brimla/bg/day";
    public const string BG_NIGHT = "Brimla/bg/night";
    public const string ICON_TUBE = "Brimla/icon/tube";
    public const string ICON_SUN = "Brimla/icon/sun";
    public const string ICON_MOON = "Brimla/icon/moon";
    public const string ICON_BULB = "Brimla/icon/bulb";
    public const string DROP = "Brimla/drop";

    /// <summary>Shapes whose sprites are registered; the others draw the first shape's glass.</summary>
    public const int SHAPE_COUNT = 6;

    private const float W = WaterConfig.TUBE_WIDTH;
    private const float H = WaterConfig.TUBE_HEIGHT;
    private const float GLASS = 6f;

    public static string TubeSprite(int id) => TUBE_PREFIX + id.ToString(CultureInfo.InvariantCulture);

    public static void EnsureRegistered()
    {
        if (!SpriteLibrary.Contains(TubeSprite(1)))
        {
            Register();
        }
    }

    public static void Register()
    {
        // Every shape id has its sprites; the drawn glass is the one bottle the game's water fills.
        for (int id = 1; id <= SHAPE_COUNT; id++)
        {
            RegisterTube(TubeSprite(id));
        }

        RegisterBackgrounds();
        RegisterIcons();
    }

    /// <summary>A point of the tube's own space (origin at its centre, y up) in sprite pixels.</summary>
    private static Vector2 S(float x, float y) => new((W / 2f) + x, (H / 2f) - y);

    private static List<Vector2> Outline(float grow)
    {
        float hw = BottleGeometry.INNER_HALF_WIDTH + grow;
        float top = BottleGeometry.INNER_TOP + 4f;
        var points = new List<Vector2> { S(hw, top), S(-hw, top) };
        const int steps = 24;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI + (MathF.PI * i / steps);
            points.Add(S(hw * MathF.Cos(a), BottleGeometry.BOTTOM_CENTRE_Y + (hw * MathF.Sin(a))));
        }

        return points;
    }

    private static void RegisterTube(string name)
    {
        float hw = BottleGeometry.INNER_HALF_WIDTH;
        float top = BottleGeometry.INNER_TOP;
        List<Vector2> outer = Outline(GLASS);

        // Drawn white and tinted: dark by day, light at night.
        var outline = new List<Shape>
        {
            Shape.Polygon(outer, new Color(1f, 1f, 1f, 0.72f)) with { Stroke = 5f },
            Shape.RoundedRect(Rect.FromMinMax(S(-hw - 12f, top + 22f), S(hw + 12f, top + 2f)), 8f, new Color(1f, 1f, 1f, 0.85f)) with { Stroke = 5f },
        };
        SpriteLibrary.Register(new SpriteDef(name, (int)W, (int)H, outline));

        SpriteLibrary.Register(new SpriteDef(name + "_mask", (int)W, (int)H, new[]
        {
            Shape.Polygon(Outline(0f), Color.White),
        }));

        // The glass behind the water: a faint body with a soft shadow at its foot.
        SpriteLibrary.Register(new SpriteDef(name + "_outer", (int)W, (int)H, new[]
        {
            Shape.Polygon(outer, Paint.Linear(new Color(1f, 1f, 1f, 0.34f), new Color(0.85f, 0.93f, 1f, 0.18f), S(-hw, 0f), S(hw, 0f))),
            Shape.Polygon(Outline(0f), new Color(0.9f, 0.95f, 1f, 0.12f)),
        }));

        // The shadow at the tube's foot, drawn only while it stands.
        SpriteLibrary.Register(new SpriteDef(name + "_foot", (int)W, 40, new[]
        {
            Shape.Ellipse(new Rect(8f, 8f, W - 16f, 22f), new Color(0f, 0f, 0f, 0.22f)) with { Softness = 6f },
        }));

        // Light on the glass in front of the water: a long stripe left, a short one right, a glint on the rim.
        SpriteLibrary.Register(new SpriteDef(name + "_inner", (int)W, (int)H, new[]
        {
            Shape.RoundedRect(Rect.FromMinMax(S(-hw + 8f, top - 24f), S(-hw + 22f, -176f)), 7f, new Color(1f, 1f, 1f, 0.42f)) with { Softness = 3f },
            Shape.RoundedRect(Rect.FromMinMax(S(-hw + 28f, top - 40f), S(-hw + 33f, 40f)), 2.5f, new Color(1f, 1f, 1f, 0.22f)) with { Softness = 2f },
            Shape.RoundedRect(Rect.FromMinMax(S(hw - 16f, top - 36f), S(hw - 9f, 80f)), 3.5f, new Color(1f, 1f, 1f, 0.22f)) with { Softness = 2f },
            Shape.RoundedRect(Rect.FromMinMax(S(-hw - 6f, top + 18f), S(-hw + 30f, top + 12f)), 3f, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 2f },
        }));
    }

    private static void RegisterBackgrounds()
    {
        SpriteLibrary.Register(new SpriteDef(BG_DAY, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0xE9F6FF), Color.FromRgb(0xFFF4E6), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(40, 70), 90, new Color(1f, 1f, 1f, 0.5f)) with { Softness = 60 },
            Shape.Circle(new Vector2(240, 380), 110, new Color(0.75f, 0.9f, 1f, 0.45f)) with { Softness = 70 },
        }));

        var night = new List<Shape>
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(Color.FromRgb(0x141A3A), Color.FromRgb(0x2A1F4E), new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(220, 80), 120, new Color(0.35f, 0.4f, 0.85f, 0.25f)) with { Softness = 80 },
        };
        var rng = new Random(12);
        for (int i = 0; i < 40; i++)
        {
            float r = 0.6f + ((float)rng.NextDouble() * 1.2f);
            night.Add(Shape.Circle(new Vector2(rng.Next(4, 266), rng.Next(4, 476)), r, new Color(1f, 1f, 1f, 0.35f + ((float)rng.NextDouble() * 0.5f))));
        }

        SpriteLibrary.Register(new SpriteDef(BG_NIGHT, 270, 480, night));
    }

    private static void RegisterIcons()
    {
        Color white = Color.White;
        var tube = new List<Vector2>();
        tube.Add(new Vector2(82, 14));
        tube.Add(new Vector2(46, 14));
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            tube.Add(new Vector2(64f - (18f * MathF.Cos(a)), 96f + (18f * MathF.Sin(a))));
        }

        SpriteLibrary.Register(new SpriteDef(ICON_TUBE, 128, 128, new[]
        {
            Shape.Polygon(tube, white) with { Stroke = 7f },
            Shape.RoundedRect(new Rect(50, 62, 28, 50), 12, white),
            Shape.RoundedRect(new Rect(88, 20, 10, 34), 4, white),
            Shape.RoundedRect(new Rect(76, 32, 34, 10), 4, white),
        }));

        var sun = new List<Shape> { Shape.Circle(new Vector2(64, 64), 24, white) };
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * i / 4f;
            Vector2 d = new(MathF.Cos(a), MathF.Sin(a));
            Vector2 c = new Vector2(64, 64) + (d * 42f);
            sun.Add(Shape.Circle(c, 7, white));
        }

        SpriteLibrary.Register(new SpriteDef(ICON_SUN, 128, 128, sun));
        var moon = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            float a = (MathF.PI * 0.35f) + (MathF.PI * 1.3f * i / 20f);
            moon.Add(new Vector2(64 + (40 * MathF.Cos(a)), 64 + (40 * MathF.Sin(a))));
        }

        for (int i = 20; i >= 0; i--)
        {
            float a = (MathF.PI * 0.35f) + (MathF.PI * 1.3f * i / 20f);
            moon.Add(new Vector2(78 + (30 * MathF.Cos(a)), 56 + (30 * MathF.Sin(a))));
        }

        SpriteLibrary.Register(new SpriteDef(ICON_MOON, 128, 128, new[] { Shape.Polygon(moon, white) }));
        SpriteLibrary.Register(new SpriteDef(ICON_BULB, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 52), 32, white),
            Shape.RoundedRect(new Rect(48, 72, 32, 22), 4, white),
            Shape.RoundedRect(new Rect(50, 98, 28, 8), 4, white),
            Shape.RoundedRect(new Rect(54, 110, 20, 7), 3, white),
        }));

        var drop = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float a = (MathF.PI * -0.2f) + (MathF.PI * 1.4f * i / 16f);
            drop.Add(new Vector2(32 + (22 * MathF.Cos(a)), 40 + (22 * MathF.Sin(a))));
        }

        drop.Add(new Vector2(32, 2));
        SpriteLibrary.Register(new SpriteDef(DROP, 64, 64, new[] { Shape.Polygon(drop, white) }));
    }
}
