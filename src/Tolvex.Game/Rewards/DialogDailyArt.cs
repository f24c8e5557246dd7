namespace Tolvex.Game.Rewards;

/// <summary>
/// The daily-task list's drawn art: the claimed tick, the progress bar's track and fill, and the badge.
/// Registered on first use.
/// </summary>
internal static class DialogDailyArt
{
    public const string TICK = "rewards/daily_tick";
    public const string BAR_TRACK = "rewards/daily_bar_track";
    public const string BAR_FILL = "rewards/daily_bar_fill";
    public const string BADGE = "rewards/daily_badge";
    public const string ROW = "rewards/daily_row";

    public static void EnsureRegistered()
    {
        if (SpriteLibrary.Contains(ROW))
        {
            return;
        }

        SpriteLibrary.Register(new SpriteDef(TICK, 128, 128, new[]
        {
            Shape.Circle(new Vector2(64, 68), 56, new Color(0f, 0f, 0f, 0.22f)) with { Softness = 6 },
            Shape.Circle(new Vector2(64, 62), 56, Paint.Linear(Color.FromRgb(0x7EE08E), Color.FromRgb(0x2FA94A), new Vector2(0, 8), new Vector2(0, 118))),
            Shape.Ellipse(new Rect(32, 16, 64, 24), new Color(1f, 1f, 1f, 0.35f)),
            Shape.Polygon(Check(new Vector2(64, 64), 64), Color.White),
        }));

        // An inset groove: darker at the top, so the fill seems to sit in it.
        SpriteLibrary.Register(new SpriteDef(BAR_TRACK, 96, 48, new[]
        {
            Shape.RoundedRect(new Rect(0, 0, 96, 48), 24, Paint.Linear(Color.FromRgb(0x4A4466), Color.FromRgb(0x6B6590), new Vector2(0, 0), new Vector2(0, 48))),
        })
        { Border = new Vector4(26, 22, 26, 22) });

        SpriteLibrary.Register(new SpriteDef(BAR_FILL, 96, 48, new[]
        {
            Shape.RoundedRect(new Rect(3, 3, 90, 42), 21, Paint.Linear(Color.FromRgb(0x8BEA6A), Color.FromRgb(0x35B24C), new Vector2(0, 3), new Vector2(0, 45))),
            Shape.RoundedRect(new Rect(14, 8, 68, 10), 5, new Color(1f, 1f, 1f, 0.4f)),
        })
        { Border = new Vector4(26, 22, 26, 22) });

        SpriteLibrary.Register(new SpriteDef(BADGE, 96, 96, new[]
        {
            Shape.Circle(new Vector2(48, 51), 44, new Color(0f, 0f, 0f, 0.25f)) with { Softness = 5 },
            Shape.Circle(new Vector2(48, 48), 44, Color.White),
            Shape.Circle(new Vector2(48, 48), 38, Paint.Linear(Color.FromRgb(0xFF6B6B), Color.FromRgb(0xE02D4A), new Vector2(0, 10), new Vector2(0, 86))),
        }));

        // A row card: white with a thin warm rim; tint it for the row's state.
        SpriteLibrary.Register(new SpriteDef(ROW, 128, 128, new[]
        {
            Shape.RoundedRect(new Rect(2, 6, 124, 120), 34, new Color(0f, 0f, 0f, 0.12f)) with { Softness = 4 },
            Shape.RoundedRect(new Rect(2, 2, 124, 120), 32, Color.FromRgb(0xE9DCC6)),
            Shape.RoundedRect(new Rect(6, 6, 116, 112), 28, Color.White),
        })
        { Border = new Vector4(40, 40, 40, 40) });
    }

    /// <summary>A bold check mark of about <paramref name="size"/> pixels across, centred on <paramref name="center"/>.</summary>
    public static Vector2[] Check(Vector2 center, float size)
    {
        // Sprite space is y down: the short arm falls to the bottom vertex, the long arm rises to the right.
        Vector2[] unit =
        {
            new(-0.46f, -0.02f),
            new(-0.12f, 0.32f),
            new(0.48f, -0.28f),
            new(0.34f, -0.42f),
            new(-0.12f, 0.04f),
            new(-0.32f, -0.16f),
        };
        return unit.Select(u => center + (u * size)).ToArray();
    }
}
