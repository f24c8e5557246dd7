namespace Tolvex.Game.Services.Review;

/// <summary>The review card's star, in greys so the tint lights it gold or leaves it pale. Registered on first use.</summary>
public static class ReviewArt
{
    public const string STAR = "review/star";

    public static void EnsureRegistered()
    {
        if (SpriteLibrary.Contains(STAR))
        {
            return;
        }

        var center = new Vector2(80, 80);
        SpriteLibrary.Register(new SpriteDef(STAR, 160, 160, new[]
        {
            Shape.Polygon(ShellArt.Star(center + new Vector2(0, 9), 74, 34), new Color(0f, 0f, 0f, 0.18f)) with { Softness = 6 },
            Shape.Polygon(ShellArt.Star(center + new Vector2(0, 5), 72, 33), new Color(0.7f, 0.7f, 0.7f)),
            Shape.Polygon(ShellArt.Star(center, 72, 33), Paint.Linear(Color.White, new Color(0.9f, 0.9f, 0.9f), new Vector2(0, 10), new Vector2(0, 150))),
            Shape.Polygon(ShellArt.Star(center + new Vector2(0, -2), 40, 18), new Color(1f, 1f, 1f, 0.35f)),
        }));
    }
}
