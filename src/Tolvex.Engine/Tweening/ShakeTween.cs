using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Tweening;

/// <summary>
/// Random offsets around the start value, fading out, that come back to the start. The path is drawn
/// from <see cref="GameRandom"/> when the tween starts, so a seeded test sees the same shake every run.
/// </summary>
internal sealed class ShakeTween : Vector2Tween
{
    private readonly Vector2 strength;
    private readonly float vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector2[] path = [Vector2.Zero, Vector2.Zero];

    public ShakeTween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 strength, float duration, float vibrato, float randomness, bool fadeOut)
        : base(target, getter, setter, Vector2.Zero, duration)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1f, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        ease = Ease.Linear;
    }

    private protected override void AfterStartup()
    {
        EndValue = StartValue;
        Change = Vector2.Zero;

        // One offset per shake; the first and last points are the start itself.
        int shakes = Math.Max(2, (int)MathF.Round(vibrato * (float)duration));
        path = new Vector2[shakes + 1];
        float angle = GameRandom.Range(0f, 360f);
        for (int k = 1; k < shakes; k++)
        {
            float size = fadeOut ? 1f - (k / (float)shakes) : 1f;
            float rad = angle * (MathF.PI / 180f);
            path[k] = new Vector2(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y) * size;

            // Roughly the other way each time, so the shake reads as a shake rather than a drift.
            angle += 180f + GameRandom.Range(-randomness, randomness);
        }
    }

    private protected override Vector2 Evaluate(int increments, float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            return StartValue;
        }

        int segments = path.Length - 1;
        float at = eased * segments;
        int k = Math.Min((int)at, segments - 1);
        return StartValue + Vector2.Lerp(path[k], path[k + 1], at - k);
    }
}
