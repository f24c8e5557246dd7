/*
 * Draws the options dialog's sprites from vector shapes and stores them in SpriteLibrary under the
 * names given here. Code that shows one of these sprites first calls EnsureRegistered, as
 * DialogVote.Create does before it uses ICON_STAR, then passes the name to Ui.Image. The curved
 * and jagged outlines come from helpers that return polygon points in the sprite's own units, with
 * y growing downwards.
 */
namespace Tolvex.Game.Rewards;

/// <summary>
/// The options dialog's drawn art: the switch knob and the white glyphs of its rows and buttons (tint
/// them). Registered on first use, so scenes that never open the dialog pay nothing.
/// </summary>
internal static class DialogOptionsArt
{
    public const string KNOB = "rewards/switch_knob";
    public const string ICON_SOUND = "rewards/icon_sound";
    public const string ICON_MUSIC = "rewards/icon_music";
    public const string ICON_VIBRATE = "rewards/icon_vibrate";
    public const string ICON_STAR = "rewards/icon_star";
    public const string ICON_RESTART = "rewards/icon_restart";
    public const string ICON_HOME = "rewards/icon_home";
    public const string ICON_LEVELS = "rewards/icon_levels";
    public const string ICON_THEMES = "rewards/icon_themes";
    public const string ICON_QUEST = "rewards/icon_quest";

    private static readonly Color white = Color.White;

    public static void EnsureRegistered()
    {
        // ICON_QUEST is registered last, so finding it means the earlier registrations ran too.
        // Keep the tested name the last one registered.
        if (SpriteLibrary.Contains(ICON_QUEST))
        {
            return;
        }

        // The shadow comes first and sits 6 units below the face. The face spans y 8 to 100 (54 ±
        // 46), which is why its gradient runs between those two heights.
        SpriteLibrary.Register(new SpriteDef(KNOB, 112, 112, new[]
        {
            Shape.Circle(new Vector2(56, 60), 48, new Color(0f, 0f, 0f, 0.3f)) with { Softness = 8 },
            Shape.Circle(new Vector2(56, 54), 46, Paint.Linear(Color.White, Color.FromRgb(0xE4E6EE), new Vector2(0, 8), new Vector2(0, 100))),
            Shape.Ellipse(new Rect(28, 18, 56, 22), new Color(1f, 1f, 1f, 0.7f)),
        }));

        // Both sound waves are centred on the cone's wide edge at x 66. The outer one reaches x
        // 118, inside the 128-unit sprite.
        SpriteLibrary.Register(new SpriteDef(ICON_SOUND, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(14, 46, 26, 36), 4, white),
            Shape.Polygon(new[] { new Vector2(36, 46), new Vector2(66, 20), new Vector2(66, 108), new Vector2(36, 82) }, white),
            Shape.Polygon(Arc(new Vector2(66, 64), 30, 20, -50, 50), white),
            Shape.Polygon(Arc(new Vector2(66, 64), 52, 42, -50, 50), white),
        }));

        // The beam's slope matches the stems: its upper edge falls from y 12 at the right stem to
        // y 24 at the left one.
        SpriteLibrary.Register(new SpriteDef(ICON_MUSIC, 128, 128, new[]
        {
            Shape.Ellipse(new Rect(16, 82, 40, 30), white),
            Shape.Ellipse(new Rect(70, 70, 40, 30), white),
            Shape.RoundedRect(new Rect(44, 24, 12, 74), 4, white),
            Shape.RoundedRect(new Rect(98, 12, 12, 74), 4, white),
            Shape.Polygon(new[] { new Vector2(44, 24), new Vector2(110, 12), new Vector2(110, 32), new Vector2(44, 44) }, white),
        }));

        // Each zigzag reaches 15 units either side of its x, so they span 9 to 39 and 89 to 119,
        // just outside the phone's rectangle at 40 to 88.
        SpriteLibrary.Register(new SpriteDef(ICON_VIBRATE, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(40, 14, 48, 100), 12, white) with { Stroke = 10 },
            Shape.RoundedRect(new Rect(56, 94, 16, 8), 4, white),
            Shape.Polygon(Zigzag(24, 36, 92), white),
            Shape.Polygon(Zigzag(104, 36, 92), white),
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_STAR, 128, 128, new[]
        {
            Shape.Polygon(Shell.Ui.ShellArt.Star(new Vector2(64, 68), 58, 25), white),
        }));

        // A clockwise arrow: the arc leaves a gap at the upper left, where the head points on round.
        SpriteLibrary.Register(new SpriteDef(ICON_RESTART, 128, 128, new[]
        {
            Shape.Polygon(Arc(new Vector2(64, 66), 48, 34, -100, 190), white),
            Shape.Polygon(ArrowHead(new Vector2(64, 66), 41, 190, 24), white),
        }));

        // The door is a notch in the wall's outline, x 52 to 76, so it stays see-through under any
        // tint.
        SpriteLibrary.Register(new SpriteDef(ICON_HOME, 128, 128, new[]
        {
            Shape.Polygon(new[] { new Vector2(64, 12), new Vector2(120, 62), new Vector2(104, 62), new Vector2(64, 28), new Vector2(24, 62), new Vector2(8, 62) }, white),
            Shape.Polygon(new[] { new Vector2(26, 58), new Vector2(64, 26), new Vector2(102, 58), new Vector2(102, 114), new Vector2(76, 114), new Vector2(76, 80), new Vector2(52, 80), new Vector2(52, 114), new Vector2(26, 114) }, white),
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_LEVELS, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(14, 14, 44, 44), 10, white),
            Shape.RoundedRect(new Rect(70, 14, 44, 44), 10, white),
            Shape.RoundedRect(new Rect(14, 70, 44, 44), 10, white),
            Shape.RoundedRect(new Rect(70, 70, 44, 44), 10, white),
        }));

        // The dots stay clear of the ring's inner radius of 40: the lower pair reaches farthest,
        // about 28.8 + 11 = 39.8 from the centre.
        SpriteLibrary.Register(new SpriteDef(ICON_THEMES, 128, 128, new[]
        {
            Shape.Ring(new Vector2(64, 64), 54, 40, white),
            Shape.Circle(new Vector2(64, 36), 11, white),
            Shape.Circle(new Vector2(38, 58), 11, white),
            Shape.Circle(new Vector2(90, 58), 11, white),
            Shape.Circle(new Vector2(48, 88), 11, white),
            Shape.Circle(new Vector2(80, 88), 11, white),
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_QUEST, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(16, 22, 96, 94), 14, white) with { Stroke = 10 },
            Shape.RoundedRect(new Rect(16, 22, 96, 26), 10, white),
            Shape.RoundedRect(new Rect(36, 10, 12, 24), 5, white),
            Shape.RoundedRect(new Rect(80, 10, 12, 24), 5, white),
            Shape.Polygon(DialogDailyArt.Check(new Vector2(64, 84), 34), white),
        }));
    }

    /// <summary>A thick arc as a polygon; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public static Vector2[] Arc(Vector2 center, float outer, float inner, float fromDeg, float toDeg)
    {
        const int STEPS = 18;
        var points = new Vector2[(STEPS + 1) * 2];
        // Both ends are included, so 18 steps give 19 directions and 38 points.
        for (int i = 0; i <= STEPS; i++)
        {
            float a = (fromDeg + ((toDeg - fromDeg) * i / STEPS)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = center + (dir * outer);
            // The inner edge is filled from the back, so the outline runs out along the outer edge
            // and returns along the inner one. Filling both forwards would make the polygon cross
            // itself.
            points[points.Length - 1 - i] = center + (dir * inner);
        }

        return points;
    }

    // A triangle at the arc's end (radius r, angle in degrees) pointing on clockwise.
    private static Vector2[] ArrowHead(Vector2 center, float r, float deg, float size)
    {
        float a = deg * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radial turned by 90 degrees, which is clockwise with y down. At 190 degrees it is
        // about (0.17, -0.98), almost straight up.
        var along = new Vector2(-radial.Y, radial.X);
        Vector2 p = center + (radial * r);
        // With size 24 the tip lies 24 units ahead and the base is 38.4 wide, so it overhangs the
        // 14-unit arc band on both sides.
        return new[] { p + (along * size), p + (radial * size * 0.8f), p - (radial * size * 0.8f) };
    }

    // A vertical zigzag band, the buzz beside the phone.
    private static Vector2[] Zigzag(float x, float top, float bottom)
    {
        const float WIDTH = 7f;
        const float AMPLITUDE = 8f;
        const int TEETH = 4;
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int i = 0; i <= TEETH; i++)
        {
            float y = top + ((bottom - top) * i / TEETH);
            // Even rows lean left and odd rows right: for x 24 the band's middle goes 16, 32, 16,
            // 32, 16.
            float dx = i % 2 == 0 ? -AMPLITUDE : AMPLITUDE;
            left.Add(new Vector2(x + dx - WIDTH, y));
            right.Add(new Vector2(x + dx + WIDTH, y));
        }

        // Reversed so the outline goes down the left edge and back up the right without crossing
        // itself.
        right.Reverse();
        return left.Concat(right).ToArray();
    }
}
