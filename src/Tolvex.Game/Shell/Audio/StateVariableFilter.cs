namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// A trapezoidal state-variable filter: stays stable while its cutoff sweeps, which the whooshes and
/// pours rely on. The band output is scaled to a gain of 1 at the centre.
/// </summary>
internal struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    public void Set(float cutoff, float q)
    {
        float fc = Math.Clamp(cutoff, 10f, SoundSynth.SAMPLE_RATE * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / SoundSynth.SAMPLE_RATE);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float v0, FilterMode mode)
    {
        float v3 = v0 - ic2;
        float v1 = (a1 * ic1) + (a2 * v3);
        float v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => k * v1,
            FilterMode.HighPass => v0 - (k * v1) - v2,
            _ => v0,
        };
    }
}
