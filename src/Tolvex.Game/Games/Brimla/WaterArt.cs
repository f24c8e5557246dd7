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

    /// <summary>Bottle shapes that have sprites: one set for each shape of the bottle table.</summary>
    public const int SHAPE_COUNT = 6;

    private const float W = WaterConfig.TUBE_WIDTH;
    private const float H = WaterConfig.TUBE_HEIGHT;
    private const float GLASS = 6f;

    /// <summary>How far the rim at the mouth stands out from the inside, and its height.</summary>
    private const float RIM = 12f;
    private const float RIM_HEIGHT = 20f;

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
        for (int id = 1; id <= SHAPE_COUNT; id++)
        {
            RegisterTube(id);
        }

        RegisterBackgrounds();
        RegisterIcons();
    }

    /// <summary>A point of the tube's own space (origin at its centre, y up) in sprite pixels.</summary>
    private static Vector2 S(float x, float y) => BottleGeometry.ToSprite(new Vector2(x, y));

    private static void RegisterTube(int id)
    {
        string name = TubeSprite(id);
        BottleGeometry shape = BottleGeometry.For(id);
        Vector2 mouth = shape.HalfOutline(0f)[0];
        float top = mouth.Y;
        float rim = mouth.X + RIM;
        List<Vector2> outer = shape.Outline(GLASS, 4f);

        // Drawn white and tinted: dark by day, light at night.
        var outline = new List<Shape>
        {
            Shape.Polygon(outer, new Color(1f, 1f, 1f, 0.72f)) with { Stroke = 5f },
            Shape.RoundedRect(Rect.FromMinMax(S(-rim, top + 2f + RIM_HEIGHT), S(rim, top + 2f)), 8f, new Color(1f, 1f, 1f, 0.85f)) with { Stroke = 5f },
        };
        outline.AddRange(Trim(id, shape));
        SpriteLibrary.Register(new SpriteDef(name, (int)W, (int)H, outline));

        SpriteLibrary.Register(new SpriteDef(name + "_mask", (int)W, (int)H, new[]
        {
            Shape.Polygon(shape.Outline(0f, 4f), Color.White),
        }));

        // The glass behind the water: a faint body with a soft shadow at its foot.
        float half = shape.HalfOutline(0f).Max(p => p.X);
        SpriteLibrary.Register(new SpriteDef(name + "_outer", (int)W, (int)H, new[]
        {
            Shape.Polygon(outer, Paint.Linear(new Color(1f, 1f, 1f, 0.34f), new Color(0.85f, 0.93f, 1f, 0.18f), S(-half, 0f), S(half, 0f))),
            Shape.Polygon(shape.Outline(0f, 4f), new Color(0.9f, 0.95f, 1f, 0.12f)),
        }));

        // The shadow at the tube's foot, drawn only while it stands.
        SpriteLibrary.Register(new SpriteDef(name + "_foot", (int)W, 40, new[]
        {
            Shape.Ellipse(new Rect(8f, 8f, W - 16f, 22f), new Color(0f, 0f, 0f, 0.22f)) with { Softness = 6f },
        }));

        SpriteLibrary.Register(new SpriteDef(name + "_inner", (int)W, (int)H, Highlights(id, shape, mouth)));
    }

    /// <summary>
    /// Light on the glass in front of the water: a long stripe that follows the left wall from under the mouth
    /// to the foot, a short one on the right, a faint inner one and a glint on the rim, with each shape's own
    /// facets or shine.
    /// </summary>
    private static List<Shape> Highlights(int id, BottleGeometry shape, Vector2 mouth)
    {
        float top = mouth.Y;
        float foot = shape.LevelZeroY + 14f;
        float neck = shape.NeckY < top ? shape.NeckY - 20f : top - 36f;
        var shapes = new List<Shape>
        {
            Stripe(shape, 8f, 22f, foot, top - 24f, left: true, new Color(1f, 1f, 1f, 0.42f)) with { Softness = 3f },
            Stripe(shape, 28f, 33f, 40f, MathF.Min(top - 40f, neck), left: true, new Color(1f, 1f, 1f, 0.22f)) with { Softness = 2f },
            Stripe(shape, 9f, 16f, neck - 90f, neck, left: false, new Color(1f, 1f, 1f, 0.22f)) with { Softness = 2f },
            Shape.RoundedRect(Rect.FromMinMax(S(-mouth.X - 6f, top + 18f), S(-mouth.X + 30f, top + 12f)), 3f, new Color(1f, 1f, 1f, 0.55f)) with { Softness = 2f },
        };

        var facet = new Color(1f, 1f, 1f, 0.2f);
        switch (id)
        {
            case 5:
                // The crystal's flat faces catch the light along their edges.
                shapes.Add(Shape.Polygon(new[] { S(-34f, 96f), S(-30f, 96f), S(-30f, -180f), S(-34f, -180f) }, facet) with { Softness = 1.5f });
                shapes.Add(Shape.Polygon(new[] { S(30f, 96f), S(34f, 96f), S(34f, -180f), S(30f, -180f) }, facet) with { Softness = 1.5f });
                shapes.Add(Shape.Polygon(new[] { S(-34f, 96f), S(-30f, 96f), S(-16f, 146f), S(-20f, 146f) }, facet) with { Softness = 1.5f });
                shapes.Add(Shape.Polygon(new[] { S(30f, 96f), S(34f, 96f), S(20f, 146f), S(16f, 146f) }, facet) with { Softness = 1.5f });
                break;
            case 6:
                // A crescent of light on the vase's round belly.
                shapes.Add(Crescent(new Vector2(0f, -264f + (71f * 0.92f)), 48f, 58f, 150f, 215f, new Color(1f, 1f, 1f, 0.45f)) with { Softness = 3f });
                break;
        }

        return shapes;
    }

    /// <summary>Marks of each shape drawn with its outline: the milk bottle's bead, the flask's scale, the potion's band.</summary>
    private static IEnumerable<Shape> Trim(int id, BottleGeometry shape)
    {
        Vector2 mouth = shape.HalfOutline(0f)[0];
        var ink = new Color(1f, 1f, 1f, 0.6f);
        switch (id)
        {
            case 2:
            {
                float x = mouth.X + GLASS + 3f;
                yield return Shape.RoundedRect(Rect.FromMinMax(S(-x, mouth.Y - 8f), S(x, mouth.Y - 18f)), 5f, ink) with { Stroke = 4f };
                break;
            }

            case 3:
            {
                // One tick at each unit line, on the left wall.
                Vector2[] half = shape.HalfOutline(0f);
                for (int k = 1; k < WaterConfig.MAX_HEIGHT; k++)
                {
                    float y = shape.LevelZeroY + (k * shape.UnitHeight);
                    float wall = WallAt(half, y);
                    yield return Shape.RoundedRect(Rect.FromMinMax(S(-wall + 6f, y + 2.5f), S(-wall + 26f, y - 2.5f)), 2.5f, ink);
                }

                break;
            }

            case 4:
            {
                float x = mouth.X + GLASS + 4f;
                yield return Shape.RoundedRect(Rect.FromMinMax(S(-x, shape.NeckY + 24f), S(x, shape.NeckY + 12f)), 6f, ink) with { Stroke = 4f };
                break;
            }
        }
    }

    /// <summary>The half-width of a half outline at the height <paramref name="y"/>.</summary>
    private static float WallAt(Vector2[] half, float y)
    {
        for (int i = 0; i + 1 < half.Length; i++)
        {
            Vector2 a = half[i];
            Vector2 b = half[i + 1];
            if ((y <= a.Y && y >= b.Y) && a.Y != b.Y)
            {
                return a.X + ((b.X - a.X) * (a.Y - y) / (a.Y - b.Y));
            }
        }

        return half[0].X;
    }

    /// <summary>
    /// A band that follows one wall between the insets <paramref name="near"/> and <paramref name="far"/>
    /// from the inside's edge, from <paramref name="bottom"/> up to <paramref name="top"/>.
    /// </summary>
    private static Shape Stripe(BottleGeometry shape, float near, float far, float bottom, float top, bool left, Color color)
    {
        List<Vector2> outerLine = Between(shape.HalfOutline(-near), bottom, top);
        List<Vector2> innerLine = Between(shape.HalfOutline(-far), bottom, top);
        innerLine.Reverse();
        var points = new List<Vector2>();
        foreach (Vector2 p in outerLine.Concat(innerLine))
        {
            points.Add(S(left ? -p.X : p.X, p.Y));
        }

        return Shape.Polygon(points, color);
    }

    /// <summary>The part of a half outline (top first) between two heights, cut where it crosses them.</summary>
    private static List<Vector2> Between(Vector2[] half, float bottom, float top)
    {
        var points = new List<Vector2>();
        for (int i = 0; i + 1 < half.Length; i++)
        {
            Vector2 a = half[i];
            Vector2 b = half[i + 1];
            if (a.Y >= top && b.Y < top)
            {
                points.Add(Vector2.Lerp(a, b, (a.Y - top) / (a.Y - b.Y)));
            }

            if (a.Y < top && a.Y > bottom)
            {
                points.Add(a);
            }

            if (a.Y > bottom && b.Y <= bottom)
            {
                points.Add(Vector2.Lerp(a, b, (a.Y - bottom) / (a.Y - b.Y)));
                break;
            }
        }

        return points;
    }

    private static Shape Crescent(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        var points = new List<Vector2>();
        const int steps = 12;
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            points.Add(S(centre.X + (outer * MathF.Cos(a)), centre.Y + (outer * MathF.Sin(a))));
        }

        for (int i = steps; i >= 0; i--)
        {
            float a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            points.Add(S(centre.X + (inner * MathF.Cos(a)), centre.Y + (inner * MathF.Sin(a))));
        }

        return Shape.Polygon(points, color);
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
