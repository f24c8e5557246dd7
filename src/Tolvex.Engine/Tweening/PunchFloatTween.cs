/*
 * Adds a decaying swing, shaped by Oscillation.Punch, to the start value instead of moving towards
 * an end value.
 */
namespace Tolvex.Engine.Tweening;

/// <summary>A spring-like kick of a float (a z-rotation) that comes back to its start value.</summary>
internal sealed class PunchFloatTween : FloatTween
{
    private readonly float punch;
    private readonly int vibrato;
    private readonly float elasticity;

    public PunchFloatTween(object target, Func<object, float> getter, Action<object, float> setter, float punch, float duration, int vibrato, float elasticity)
        : base(target, getter, setter, 0f, duration)
    {
        this.punch = punch;
        // With 0 half-waves the sine would be 0 throughout and nothing would move.
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    private protected override void AfterStartup()
    {
        // The swing ends where it began, so the start value replaces the 0 given to the base
        // constructor.
        EndValue = StartValue;
        Change = default;
    }

    private protected override float Evaluate(int increments, float eased) =>
        StartValue + (punch * Oscillation.Punch(eased, vibrato, elasticity));
}
