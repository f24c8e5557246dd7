namespace Tolvex.Game.Services.Ads;

/// <summary>
/// Sprites of the local advertisements, registered the first time an advertisement is drawn. White and
/// grey recipes take their colour from the tint.
/// </summary>
internal static class AdArt
{
    public const string CLOSE = "ads/close";
    public const string STAR = "ads/star";
    public const string RING = "ads/ring";
    public const string POLE = "ads/pole";
    public const string TIMER = "ads/timer";
    public const string VIDEO_BACK = "ads/video_back";
    public const string ICON_TILE = "ads/icon_tile";
    public const string STRIP = "ads/strip";

    public static readonly Color Wood = Color.FromRgb(0xC9A77A);
    public static readonly Color VideoTop = Color.FromRgb(0x1E2240);
    public static readonly Color VideoBottom = Color.FromRgb(0x3A2F6B);
    public static readonly Color Chip = new(0.08f, 0.09f, 0.16f, 0.55f);

    public static void EnsureRegistered()
    {
        if (SpriteLibrary.Contains(CLOSE))
        {
            return;
        }

        // Two crossed bars with rounded ends, drawn as thick polygons.
        SpriteLibrary.Register(new SpriteDef(CLOSE, 64, 64, new[]
        {
            Shape.Polygon(Bar(new Vector2(14, 14), new Vector2(50, 50), 6.5f), Color.White),
            Shape.Polygon(Bar(new Vector2(50, 14), new Vector2(14, 50), 6.5f), Color.White),
        }));

        SpriteLibrary.Register(new SpriteDef(STAR, 64, 64, new[]
        {
            Shape.Polygon(ShellArt.Star(new Vector2(32, 34), 30, 13), Color.White),
        }));

        // A ring seen from the side: a darker lip, a lit face and a gloss, in greys for tinting.
        SpriteLibrary.Register(new SpriteDef(RING, 220, 72, new[]
        {
            Shape.RoundedRect(new Rect(0, 10, 220, 62), 31, new Color(0.58f, 0.58f, 0.58f)),
            Shape.RoundedRect(new Rect(0, 0, 220, 62), 31, Paint.Linear(Color.White, new Color(0.82f, 0.82f, 0.82f), new Vector2(0, 0), new Vector2(0, 62))),
            Shape.RoundedRect(new Rect(36, 9, 120, 14), 7, new Color(1f, 1f, 1f, 0.55f)),
        }));

        SpriteLibrary.Register(new SpriteDef(POLE, 48, 520, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 48, 520), 24, Paint.Linear(Color.FromRgb(0xF4E3C8), Color.FromRgb(0xC9A77A), new Vector2(0, 0), new Vector2(48, 0))),
        }));

        SpriteLibrary.Register(new SpriteDef(TIMER, 128, 128, new[]
        {
            Shape.Ring(new Vector2(64, 64), 62, 52, Color.White),
        }));

        SpriteLibrary.Register(new SpriteDef(VIDEO_BACK, 270, 480, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 270, 480), 0, Paint.Linear(VideoTop, VideoBottom, new Vector2(0, 0), new Vector2(0, 480))),
            Shape.Circle(new Vector2(135, 200), 150, new Color(0.55f, 0.45f, 1f, 0.16f)) with { Softness = 60 },
            Shape.Circle(new Vector2(30, 420), 90, new Color(1f, 1f, 1f, 0.05f)) with { Softness = 30 },
        }));

        SpriteLibrary.Register(new SpriteDef(ICON_TILE, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 128, 128), 30, Paint.Linear(Palette.SkyTop, Palette.SkyBottom, new Vector2(0, 0), new Vector2(0, 128))),
            Shape.RoundedRect(new Rect(8, 6, 112, 40), 20, new Color(1f, 1f, 1f, 0.14f)),
        }));

        // The banner's card: a light face with a hairline on top, sliced so it stretches to any width.
        SpriteLibrary.Register(new SpriteDef(STRIP, 96, 96, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 96, 96), 0, Paint.Linear(Color.White, Palette.PanelTop, new Vector2(0, 0), new Vector2(0, 96))),
            Shape.RoundedRect(new Rect(0, 0, 96, 3), 0, new Color(0.17f, 0.18f, 0.29f, 0.18f)),
        })
        { Border = new Vector4(8, 8, 8, 8) });
    }

    /// <summary>A bar of half-width <paramref name="half"/> from one point to another, with round ends.</summary>
    private static Vector2[] Bar(Vector2 from, Vector2 to, float half)
    {
        Vector2 along = Vector2.Normalize(to - from);
        Vector2 across = new(-along.Y, along.X);
        const int steps = 8;
        var points = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (-MathF.PI / 2f) + (i * MathF.PI / steps);
            points[i] = to + (((along * MathF.Cos(a)) + (across * MathF.Sin(a))) * half);
            points[steps + 1 + i] = from + (((along * MathF.Cos(a + MathF.PI)) + (across * MathF.Sin(a + MathF.PI))) * half);
        }

        return points;
    }
}
