using System.Buffers;
using static Tolvex.Game.Shell.Audio.SoundSynth;

namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// The background loop: 16 bars of 4/4 at 120 bpm (32 s) in C major: a soft pad on each bar's chord, a
/// light bass on beats one and three, a pentatonic melody with a dotted echo, and a faint shaker on the
/// off-beats. Every voice is written with wrap-around into one circular buffer, so the tails of the last
/// bar ring on into the first and the loop has no seam.
/// </summary>
internal static class MusicRecipe
{
    public const float BEAT = 0.5f;
    public const int BARS = 16;
    public const float LENGTH = BARS * 4 * BEAT;
    public const float PEAK = 0.6f;

    // Pad voicings (MIDI) and bass roots per bar: C Am F G | C Em F G | Am Em F C | Dm G F G.
    private static readonly int[][] chords =
    [
        [60, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67],
        [60, 64, 67], [59, 64, 67], [57, 60, 65], [59, 62, 67],
        [57, 60, 64], [59, 64, 67], [57, 60, 65], [55, 60, 64],
        [57, 62, 65], [59, 62, 67], [57, 60, 65], [59, 62, 67],
    ];

    private static readonly int[] roots = [36, 45, 41, 43, 36, 40, 41, 43, 45, 40, 41, 36, 38, 43, 41, 43];

    // Melody as (bar, beat, MIDI note, beats).
    private static readonly (int Bar, float Beat, int Note, float Beats)[] melody =
    [
        (0, 0f, 76, 1.5f), (0, 1.5f, 79, 0.5f), (0, 2f, 84, 1.5f), (0, 3.5f, 81, 0.5f),
        (1, 0f, 81, 2f), (1, 2f, 79, 1f), (1, 3f, 76, 1f),
        (2, 0f, 81, 1.5f), (2, 1.5f, 84, 0.5f), (2, 2f, 81, 1f), (2, 3f, 79, 1f),
        (3, 0f, 79, 1.5f), (3, 1.5f, 76, 0.5f), (3, 2f, 74, 2f),
        (4, 0f, 76, 1f), (4, 1f, 79, 1f), (4, 2f, 84, 1f), (4, 3f, 86, 1f),
        (5, 0f, 88, 2f), (5, 2f, 86, 0.5f), (5, 2.5f, 84, 0.5f), (5, 3f, 79, 1f),
        (6, 0f, 81, 1.5f), (6, 1.5f, 79, 0.5f), (6, 2f, 81, 0.5f), (6, 2.5f, 84, 1.5f),
        (7, 0f, 86, 2.5f),
        (8, 0f, 84, 1f), (8, 1f, 81, 1f), (8, 2f, 76, 2f),
        (9, 0f, 79, 1.5f), (9, 1.5f, 76, 0.5f), (9, 2f, 74, 1f), (9, 3f, 76, 1f),
        (10, 0f, 81, 2f), (10, 2f, 84, 1f), (10, 3f, 81, 1f),
        (11, 0f, 79, 3f), (11, 3f, 76, 1f),
        (12, 0f, 81, 1f), (12, 1f, 86, 1f), (12, 2f, 84, 1f), (12, 3f, 81, 1f),
        (13, 0f, 79, 1.5f), (13, 1.5f, 81, 0.5f), (13, 2f, 79, 1f), (13, 3f, 74, 1f),
        (14, 0f, 84, 1f), (14, 1f, 81, 1f), (14, 2f, 79, 1f), (14, 3f, 81, 1f),
        (15, 0f, 86, 1f), (15, 1f, 84, 1f), (15, 2f, 81, 1f), (15, 3f, 79, 1f),
    ];

    public static float[] Render()
    {
        float[] mix = NewBuffer(LENGTH);
        float bar = 4 * BEAT;

        // The melody goes in first, alone, so its echo can be worked in place.
        foreach ((int barIndex, float beat, int note, float beats) in melody)
        {
            float start = (barIndex * bar) + (beat * BEAT);
            Tone(mix, start, (beats * BEAT) + 0.7f, Midi(note), 0.2f, Timbre.Keys, attack: 0.008f, decay: 0.9f, release: 0.25f, wrap: true);
        }

        AddCircularEcho(mix);

        for (int i = 0; i < BARS; i++)
        {
            float t = i * bar;
            foreach (int note in chords[i])
            {
                // starts a touch early and overlaps the next chord, so changes are a cross-fade
                Tone(mix, t - 0.05f + LENGTH, bar + 0.8f, Midi(note), 0.1f, Timbre.Pad, attack: 0.35f, decay: 6f, release: 0.8f, wrap: true);
            }

            float root = Midi(roots[i]);
            Tone(mix, t, 1.2f, root, 0.32f, Timbre.Soft, attack: 0.01f, decay: 0.7f, release: 0.3f, wrap: true);
            Tone(mix, t + (2 * BEAT), 0.9f, root * 1.5f, 0.24f, Timbre.Soft, attack: 0.01f, decay: 0.5f, release: 0.3f, wrap: true);
            for (int beat = 0; beat < 4; beat++)
            {
                float amp = beat % 2 == 0 ? 0.055f : 0.085f;
                Noise(mix, t + ((beat + 0.5f) * BEAT), 0.05f, amp, FilterMode.HighPass, 7000f, 7000f, 0.8f, (uint)(1000 + (i * 4) + beat), attack: 0.003f, decay: 0.012f, release: 0.02f, wrap: true);
            }
        }

        Scale(mix, PEAK / Peak(mix));
        return mix;
    }

    /// <summary>
    /// Adds two dotted-quarter echoes of what is in the buffer, read around the loop so the echoes of the
    /// last bar land in the first. Walking backwards keeps the earlier samples unechoed until they are
    /// read; only the wrapped-around tail needs a copy.
    /// </summary>
    private static void AddCircularEcho(float[] mix)
    {
        const float G1 = 0.3f;
        const float G2 = 0.12f;
        int n = mix.Length;
        int d1 = Samples(1.5f * BEAT);
        int d2 = 2 * d1;
        float[] tail = ArrayPool<float>.Shared.Rent(d2);
        try
        {
            Array.Copy(mix, n - d2, tail, 0, d2);
            for (int i = n - 1; i >= 0; i--)
            {
                float x1 = i >= d1 ? mix[i - d1] : tail[i - d1 + d2];
                float x2 = i >= d2 ? mix[i - d2] : tail[i];
                mix[i] += (G1 * x1) + (G2 * x2);
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(tail);
        }
    }
}
