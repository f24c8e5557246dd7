namespace Tolvex.Engine.Tweening;

/// <summary>The shape shared by punch tweens.</summary>
internal static class Oscillation
{
    /// <summary>
    /// A decaying swing that starts towards the punch, crosses back and forth <paramref name="vibrato"/>
    /// half-waves and ends at 0. <paramref name="elasticity"/> (0..1) scales the swings past the start
    /// point: 0 only bounces towards the punch, 1 swings as far the other way.
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        float wave = MathF.Sin(MathF.PI * vibrato * t);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        return (1f - t) * wave;
    }
}
