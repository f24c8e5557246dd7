/*
 * Builds the reward sprites from vector shapes and puts them in SpriteLibrary under the names
 * declared here. Builders such as RewardKit.Glow and RewardKit.VideoIcon call EnsureRegistered
 * before they use a name; the first call registers the whole set and later calls return at once.
 * Shapes in a list are laid back to front, so shadows lead and gloss comes last.
 */
namespace Tolvex.Game.Rewards;

/// <summary>
/// Sprites of the coin widgets and reward dialogs. They are entered on first use by the builders, so a
/// scene that never shows a reward pays nothing for them.
/// </summary>
public static class RewardArt
{
    /// <summary>Twelve soft rays of light; six-fold symmetric, so a 60-degree turn loops seamlessly.</summary>
    public const string RAYS = "rewards/rays";

    /// <summary>A wrapped gift box with a bow.</summary>
    public const string GIFT = "rewards/gift";

    /// <summary>A white film screen with a play mark; tint it.</summary>
    public const string VIDEO = "rewards/video";

    /// <summary>A small four-pointed sparkle for bursts.</summary>
    public const string SPARKLE = "rewards/sparkle";

    /// <summary>A pile of three coins for the coin offers.</summary>
    public const string COIN_PILE = "rewards/coin_pile";

    public static void EnsureRegistered()
    {
        // RAYS answers for the whole set, because Register adds all five sprites in one go.
        if (SpriteLibrary.Contains(RAYS))
        {
            return;
        }

        Register();
    }

    private static void Register()
    {
        var rays = new List<Shape>();
        var c = new Vector2(128, 128);
        for (int i = 0; i < 12; i++)
        {
            // Rays stand 30 degrees apart and reach 0.11 radians, about 6.3 degrees, to either
            // side, which leaves gaps of roughly 17 degrees.
            float a = i * MathF.PI / 6f;
            float half = 0.11f;
            Vector2 p1 = c + (new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * 128f);
            Vector2 p2 = c + (new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * 128f);
            // The gradient ends at the middle of the ray's outer edge. Only alpha falls, the
            // colour stays white, so a tinted ray keeps its hue as it fades.
            rays.Add(Shape.Polygon(new[] { c, p1, p2 }, Paint.Linear(Color.White, new Color(1f, 1f, 1f, 0f), c, (p1 + p2) / 2f)) with { Softness = 8 });
        }

        rays.Add(Shape.Circle(c, 70, new Color(1f, 1f, 1f, 0.8f)) with { Softness = 60 });
        SpriteLibrary.Register(new SpriteDef(RAYS, 256, 256, rays));

        Color red = Color.FromRgb(0xFF4F6D);
        Color redDark = Color.FromRgb(0xC9304F);
        Color gold = Color.FromRgb(0xFFD44D);
        Color goldDark = Color.FromRgb(0xE0A21A);
        // The lid (y 48 to 82) overlaps the box (y 66 to 148), and the ribbon spans both, so it
        // must follow them. The smaller dark ellipses make the bow's loops look hollow, and the
        // knot covers the point at x = 80 where the loops meet.
        SpriteLibrary.Register(new SpriteDef(GIFT, 160, 160, new[]
        {
            Shape.Ellipse(new Rect(18, 138, 124, 18), new Color(0f, 0f, 0f, 0.22f)) with { Softness = 6 },
            Shape.RoundedRect(new Rect(22, 66, 116, 82), 12, Paint.Linear(red, redDark, new Vector2(0, 66), new Vector2(0, 148))),
            Shape.RoundedRect(new Rect(12, 48, 136, 34), 10, Paint.Linear(Color.Lerp(red, Color.White, 0.2f), red, new Vector2(0, 48), new Vector2(0, 82))),
            Shape.RoundedRect(new Rect(68, 48, 24, 100), 4, Paint.Linear(gold, goldDark, new Vector2(68, 0), new Vector2(92, 0))),
            Shape.Ellipse(new Rect(34, 18, 46, 36), goldDark),
            Shape.Ellipse(new Rect(80, 18, 46, 36), goldDark),
            Shape.Ellipse(new Rect(42, 24, 32, 22), Color.FromRgb(0xC9304F)),
            Shape.Ellipse(new Rect(86, 24, 32, 22), Color.FromRgb(0xC9304F)),
            Shape.Circle(new Vector2(80, 48), 13, gold),
            Shape.RoundedRect(new Rect(24, 54, 50, 10), 5, new Color(1f, 1f, 1f, 0.35f)),
        }));

        // The shadow is the card's own shape moved down by 4. The triangle's centroid, x (52 + 88
        // + 52) / 3 = 64 and y (26 + 46 + 66) / 3 = 46, is the card's centre.
        SpriteLibrary.Register(new SpriteDef(VIDEO, 128, 96, new[]
        {
            Shape.RoundedRect(new Rect(4, 8, 120, 84), 18, new Color(0f, 0f, 0f, 0.2f)) with { Softness = 4 },
            Shape.RoundedRect(new Rect(4, 4, 120, 84), 18, Color.White),
            Shape.Polygon(new[] { new Vector2(52, 26), new Vector2(88, 46), new Vector2(52, 66) }, Color.FromRgb(0x3BA94F)),
        }));

        SpriteLibrary.Register(new SpriteDef(SPARKLE, 64, 64, new[]
        {
            Shape.Polygon(new[] { new Vector2(32, 0), new Vector2(38, 26), new Vector2(64, 32), new Vector2(38, 38), new Vector2(32, 64), new Vector2(26, 38), new Vector2(0, 32), new Vector2(26, 26) }, Color.White),
            Shape.Circle(new Vector2(32, 32), 10, Color.White) with { Softness = 6 },
        }));

        var pile = new List<Shape>
        {
            Shape.Ellipse(new Rect(14, 150, 172, 26), new Color(0f, 0f, 0f, 0.2f)) with { Softness = 8 },
        };
        AddCoin(pile, new Vector2(60, 118), 46);
        AddCoin(pile, new Vector2(140, 118), 46);
        // Added last so that it lies over the two lower coins, which themselves overlap by 12 (x
        // 94 to 106).
        AddCoin(pile, new Vector2(100, 72), 54);
        SpriteLibrary.Register(new SpriteDef(COIN_PILE, 200, 180, pile));
    }

    // The counter's coin, redrawn at any size so piles stay crisp.
    private static void AddCoin(List<Shape> shapes, Vector2 c, float r)
    {
        // The rim is the same disc 5 lower at any radius, so a coin needs r + 5 below its centre:
        // 118 + 46 + 5 = 169 of the pile's 180.
        shapes.Add(Shape.Circle(c + new Vector2(0, 5), r, Color.FromRgb(0xD07A00)));
        shapes.Add(Shape.Circle(c, r, Paint.Linear(Color.FromRgb(0xFFE27A), Color.FromRgb(0xFFB020), c - new Vector2(0, r), c + new Vector2(0, r))));
        // Ring and star scale with the radius: at 46 the ring runs from about 28.5 to 34, and the
        // star's tips stop at about 19, inside it.
        shapes.Add(Shape.Ring(c, r * 0.74f, r * 0.62f, Color.FromRgb(0xF29E0C)));
        shapes.Add(Shape.Polygon(ShellArt.Star(c, r * 0.42f, r * 0.18f), Color.FromRgb(0xFFF4C4)));
        shapes.Add(Shape.Ellipse(new Rect(c.X - (r * 0.6f), c.Y - (r * 0.8f), r * 0.7f, r * 0.3f), new Color(1f, 1f, 1f, 0.45f)));
    }
}
