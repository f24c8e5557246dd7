namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// The partials of a tone: frequency ratios to the fundamental and their levels. Tilt makes upper
/// partials die sooner (each partial's decay time is divided by 1 + tilt * (ratio - 1)), as struck
/// and plucked things do.
/// </summary>
public sealed class Timbre
{
    public Timbre(float[] ratios, float[] amps, float tilt)
    {
        if (ratios.Length != amps.Length)
        {
            throw new ArgumentException("Every partial needs a ratio and a level.", nameof(amps));
        }

        Ratios = [.. ratios];
        Amps = [.. amps];
        Tilt = tilt;
    }

    public IReadOnlyList<float> Ratios { get; }

    public IReadOnlyList<float> Amps { get; }

    public float Tilt { get; }

    public static Timbre Sine { get; } = new([1f], [1f], 0f);

    /// <summary>A rounded tone with a little body, for soft phrases and the bass.</summary>
    public static Timbre Soft { get; } = new([1f, 2f, 3f], [1f, 0.3f, 0.1f], 1f);

    /// <summary>A bright, mostly harmonic chime for merges and jingles.</summary>
    public static Timbre Chime { get; } = new([1f, 2f, 3f, 5.04f], [1f, 0.35f, 0.15f, 0.07f], 2f);

    /// <summary>Glassy, slightly inharmonic partials for sparkles and tubes.</summary>
    public static Timbre Glass { get; } = new([1f, 2.32f, 4.25f, 6.63f], [1f, 0.3f, 0.14f, 0.06f], 2f);

    /// <summary>A struck wooden bar: strong fundamental, overtones that vanish fast.</summary>
    public static Timbre Wood { get; } = new([1f, 3.93f, 9.54f], [1f, 0.3f, 0.1f], 4f);

    /// <summary>A soft saw-like buzz for the denial sound.</summary>
    public static Timbre Buzz { get; } = new([1f, 2f, 3f, 4f, 5f], [1f, 0.45f, 0.3f, 0.18f, 0.1f], 0.3f);

    /// <summary>Two slightly detuned fundamentals beating slowly, plus a faint octave: the music's pad.</summary>
    public static Timbre Pad { get; } = new([1f, 1.003f, 2f], [0.5f, 0.5f, 0.1f], 0f);

    /// <summary>The music's melody voice: a mellow electric-piano-like tone.</summary>
    public static Timbre Keys { get; } = new([1f, 2f, 3f, 4f], [1f, 0.25f, 0.08f, 0.03f], 1.5f);
}
