using System.Numerics;

namespace Tolvex.Engine.Tweening;

/// <summary>A spring-like kick of a Vector2 (position, scale) that comes back to its start value.</summary>
internal sealed class PunchVector2Tween : Vector2Tween
{
    private readonly Vector2 punch;
    private readonly int vibrato;
    private readonly float elasticity;

    public PunchVector2Tween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(target, getter, setter, Vector2.Zero, duration)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);

        // The swing carries its own shape; an ease on top would bend its timing.
        ease = Ease.Linear;
    }

    private protected override void AfterStartup()
    {
        EndValue = StartValue;
        Change = default;
    }

    private protected override Vector2 Evaluate(int increments, float eased) =>
        StartValue + (punch * Oscillation.Punch(eased, vibrato, elasticity));
}
