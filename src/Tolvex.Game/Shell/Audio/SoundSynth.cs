namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// The building blocks of every clip: enveloped tones and filtered noise added into a mono buffer, an
/// echo, and the finishing pass (edge fades and loudness). Times are in seconds. With
/// <c>wrap</c> set, whatever runs past the end of the buffer continues at its start, which is how the
/// music loop gets a seamless join.
/// </summary>
public static class SoundSynth
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Effects are levelled to this short-term RMS...</summary>
    public const float TARGET_RMS = 0.3f;

    /// <summary>...unless that would push their peak above this.</summary>
    public const float PEAK_CAP = 0.85f;

    private const float LOUDNESS_WINDOW = 0.05f;
    private const int CUTOFF_STEP = 16;
    private const float INAUDIBLE = 1e-6f;
    private const double PHASE_PER_HZ = 4294967296.0 / SAMPLE_RATE;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SAMPLE_RATE));

    public static float[] NewBuffer(float seconds) => new float[Samples(seconds)];

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone: linear attack, exponential decay with time constant <paramref name="decay"/> (0 holds
    /// the level), and a linear release over the last <paramref name="release"/> seconds of
    /// <paramref name="duration"/>. With <paramref name="glideTo"/> above 0 the pitch slides
    /// exponentially to it over <paramref name="glideTime"/> (default: the whole note).
    /// </summary>
    public static void Tone(
        float[] buffer,
        float start,
        float duration,
        float frequency,
        float amp,
        Timbre timbre,
        float attack = 0.005f,
        float decay = 0f,
        float release = 0.02f,
        float glideTo = 0f,
        float glideTime = 0f,
        bool wrap = false)
    {
        if (!Place(buffer, start, duration, wrap, out int s0, out int n))
        {
            return;
        }

        var shape = new EnvelopeShape(n, Samples(attack), Samples(release));
        int glideN = glideTo > 0f ? Math.Clamp(Samples(glideTime > 0f ? glideTime : duration), 1, n) : 0;
        double glideRatio = glideN > 0 ? glideTo / frequency : 1.0;
        double topFrequency = frequency * Math.Max(1.0, glideRatio);
        float noteRate = decay > 0f ? 1f / decay : 0f;
        for (int p = 0; p < timbre.Ratios.Count; p++)
        {
            float ratio = timbre.Ratios[p];
            if (topFrequency * ratio >= SAMPLE_RATE * 0.45)
            {
                continue;
            }

            // Upper partials of struck sounds die sooner: their decay rate grows with the ratio.
            float rate = noteRate > 0f ? noteRate * (1f + (timbre.Tilt * MathF.Max(0f, ratio - 1f))) : 0f;
            var voice = new Oscillator
            {
                Phase = 0,
                Increment = frequency * ratio * PHASE_PER_HZ,
                IncrementMul = glideN > 0 ? Math.Pow(glideRatio, 1.0 / glideN) : 1.0,
                GlideLeft = glideN,
                Amp = amp * timbre.Amps[p],
                AmpMul = rate > 0f ? MathF.Exp(-rate / SAMPLE_RATE) : 1f,
            };

            // A partial that has decayed below hearing is not written (and never reaches denormal levels).
            int audible = rate > 0f ? (int)Math.Min(n, Math.Log(Math.Max(voice.Amp, INAUDIBLE) / INAUDIBLE) / rate * SAMPLE_RATE) : n;
            shape.Render(buffer, s0, audible, ref voice);
        }
    }

    /// <summary>
    /// Adds seeded white noise through a filter whose cutoff slides exponentially from
    /// <paramref name="cutoffFrom"/> to <paramref name="cutoffTo"/>, with the same envelope as <see cref="Tone"/>.
    /// </summary>
    public static void Noise(
        float[] buffer,
        float start,
        float duration,
        float amp,
        FilterMode mode,
        float cutoffFrom,
        float cutoffTo,
        float q,
        uint seed,
        float attack = 0.002f,
        float decay = 0f,
        float release = 0.02f,
        bool wrap = false)
    {
        if (!Place(buffer, start, duration, wrap, out int s0, out int n))
        {
            return;
        }

        var shape = new EnvelopeShape(n, Samples(attack), Samples(release));
        var noise = new NoiseSource(seed);
        var filter = default(StateVariableFilter);
        float cutoff = cutoffFrom;
        float cutoffMul = MathF.Pow(cutoffTo / cutoffFrom, CUTOFF_STEP / (float)n);
        float level = amp;
        float levelMul = decay > 0f ? MathF.Exp(-1f / (decay * SAMPLE_RATE)) : 1f;
        int len = buffer.Length;
        int idx = s0;
        for (int i = 0; i < n; i++)
        {
            if ((i & (CUTOFF_STEP - 1)) == 0)
            {
                filter.Set(cutoff, q);
                cutoff *= cutoffMul;
            }

            buffer[idx] += filter.Process(noise.Next(), mode) * shape.At(i) * level;
            level *= levelMul;
            if (++idx == len)
            {
                idx = 0;
            }
        }
    }

    /// <summary>A feedback echo in place; the tail must fit in the buffer.</summary>
    public static void Echo(float[] buffer, float delay, float feedback)
    {
        int d = Samples(delay);
        if (d <= 0)
        {
            return;
        }

        for (int i = d; i < buffer.Length; i++)
        {
            buffer[i] += feedback * buffer[i - d];
        }
    }

    /// <summary>
    /// Fades the edges (so no clip starts or stops with a click) and levels the clip to a common loudness:
    /// the loudest 50 ms reach <see cref="TARGET_RMS"/>, capped at <see cref="PEAK_CAP"/> peak, times
    /// <paramref name="trim"/> (at most 1) for sounds that should sit lower.
    /// </summary>
    public static float[] Finish(float[] buffer, float trim = 1f)
    {
        FadeEdges(buffer, 0.001f, 0.01f);
        float peak = Peak(buffer);
        float loudness = LoudestRms(buffer, Samples(LOUDNESS_WINDOW));
        if (peak <= 0f || loudness <= 0f)
        {
            return buffer;
        }

        Scale(buffer, MathF.Min(TARGET_RMS / loudness, PEAK_CAP / peak) * Math.Clamp(trim, 0f, 1f));
        return buffer;
    }

    public static void FadeEdges(float[] buffer, float fadeIn, float fadeOut)
    {
        int n = buffer.Length;
        int a = Math.Min(Samples(fadeIn), n);
        for (int i = 0; i < a; i++)
        {
            buffer[i] *= i / (float)a;
        }

        int r = Math.Min(Samples(fadeOut), n);
        for (int i = 0; i < r; i++)
        {
            buffer[n - 1 - i] *= i / (float)r;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        int w = Vector<float>.Count;
        int i = 0;
        var peaks = Vector<float>.Zero;
        for (; i <= samples.Length - w; i += w)
        {
            peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(samples[i..])));
        }

        float peak = 0f;
        for (int k = 0; k < w; k++)
        {
            peak = MathF.Max(peak, peaks[k]);
        }

        for (; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        int w = Vector<float>.Count;
        int i = 0;
        for (; i <= samples.Length - w; i += w)
        {
            Span<float> chunk = samples.Slice(i, w);
            (new Vector<float>(chunk) * gain).CopyTo(chunk);
        }

        for (; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>The RMS of the loudest window, in steps of a fifth of a window.</summary>
    private static float LoudestRms(float[] buffer, int window)
    {
        const int STEPS = 5;
        int hop = Math.Max(1, window / STEPS);
        int blocks = buffer.Length / hop;
        if (blocks < STEPS)
        {
            return Rms(buffer);
        }

        Span<double> recent = stackalloc double[STEPS];
        double sum = 0;
        double loudest = 0;
        for (int b = 0; b < blocks; b++)
        {
            double block = 0;
            foreach (float s in buffer.AsSpan(b * hop, hop))
            {
                block += s * s;
            }

            sum += block - recent[b % STEPS];
            recent[b % STEPS] = block;
            if (b >= STEPS - 1)
            {
                loudest = Math.Max(loudest, sum);
            }
        }

        return (float)Math.Sqrt(loudest / (STEPS * hop));
    }

    private static bool Place(float[] buffer, float start, float duration, bool wrap, out int s0, out int n)
    {
        int len = buffer.Length;
        s0 = Samples(start);
        n = Samples(duration);
        if (len == 0 || n <= 0)
        {
            return false;
        }

        if (wrap)
        {
            s0 %= len;
            n = Math.Min(n, len);
        }
        else
        {
            n = Math.Min(n, len - s0);
        }

        return n > 0;
    }
}
