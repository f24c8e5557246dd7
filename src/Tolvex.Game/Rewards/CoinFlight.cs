namespace Tolvex.Game.Rewards;

/// <summary>The path of a flying coin: a gentle arc, not a straight line, speeding up into the counter.</summary>
internal static class CoinFlight
{
    /// <summary>
    /// Moves <paramref name="coin"/> from where it stands when the tween starts to the canvas point
    /// <paramref name="to"/>. <paramref name="bend"/> is the arc's sideways reach as a share of the
    /// distance; its sign picks the side.
    /// </summary>
    public static Tween Arc(GameObject coin, Vector2 to, float seconds, float bend)
    {
        Vector2 from = Vector2.Zero;
        Vector2 control = Vector2.Zero;
        float progress = 0f;
        return Tween.To(() => progress, v => { progress = v; coin.Position = Point(from, control, to, v); }, 1f, seconds)
            .SetTarget(coin)
            .SetEase(Ease.InSine)
            .OnStart(() =>
            {
                from = coin.Position;
                control = ControlPoint(from, to, bend);
            });
    }

    public static Vector2 ControlPoint(Vector2 from, Vector2 to, float bend)
    {
        Vector2 d = to - from;
        var side = new Vector2(-d.Y, d.X);
        return ((from + to) / 2f) + (side * bend);
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the quadratic curve.</summary>
    public static Vector2 Point(Vector2 from, Vector2 control, Vector2 to, float t)
    {
        float u = 1f - t;
        return (u * u * from) + (2f * u * t * control) + (t * t * to);
    }
}
