using System.Runtime.InteropServices;

namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// One sine partial being written: phase accumulator, optional exponential glide (the first
/// <see cref="GlideLeft"/> samples), and an exponentially decaying level. Steady stretches run
/// several samples at a time; gliding ones, which are short, one by one.
/// </summary>
internal struct Oscillator
{
    private const uint QUARTER_TURN = 1u << 30;

    public uint Phase;
    public double Increment;
    public double IncrementMul;
    public int GlideLeft;
    public float Amp;
    public float AmpMul;

    /// <summary>Adds the next dst.Length samples, shaped by the line env0 + i * envStep.</summary>
    public void Add(Span<float> dst, float env0, float envStep)
    {
        int i = 0;
        for (; GlideLeft > 0 && i < dst.Length; i++, GlideLeft--)
        {
            dst[i] += FastSine.Of(Phase) * Amp * (env0 + (i * envStep));
            Phase += (uint)(long)Increment;
            Increment *= IncrementMul;
            Amp *= AmpMul;
        }

        if (i < dst.Length)
        {
            AddSteady(dst[i..], env0 + (i * envStep), envStep);
        }
    }

    /// <summary>
    /// A steady stretch: each lane is a sine turned by a fixed rotation per step (a few multiplies instead
    /// of a polynomial per sample), two vectors of lanes at a time so the two rotations overlap. The
    /// rotation starts from the exact phase each stretch, and the phase itself is kept exact, so drift
    /// never builds up beyond one stretch (at most a few seconds, well under 0.01 dB).
    /// </summary>
    private void AddSteady(Span<float> dst, float env0, float envStep)
    {
        int n = dst.Length;
        int w = Vector<float>.Count;
        uint inc = (uint)(long)Math.Round(Increment);
        int i = 0;
        if (Vector.IsHardwareAccelerated && n >= 4 * w)
        {
            Span<float> sines = stackalloc float[2 * w];
            Span<float> cosines = stackalloc float[2 * w];
            Span<float> amps = stackalloc float[2 * w];
            Span<float> lanes = stackalloc float[2 * w];
            uint p = Phase;
            float a = Amp;
            for (int k = 0; k < 2 * w; k++)
            {
                sines[k] = FastSine.Of(p);
                cosines[k] = FastSine.Of(p + QUARTER_TURN);
                p += inc;
                amps[k] = a;
                a *= AmpMul;
                lanes[k] = k;
            }

            var sinA = new Vector<float>(sines);
            var sinB = new Vector<float>(sines[w..]);
            var cosA = new Vector<float>(cosines);
            var cosB = new Vector<float>(cosines[w..]);
            var ampA = new Vector<float>(amps);
            var ampB = new Vector<float>(amps[w..]);
            var indexA = new Vector<float>(lanes);
            var indexB = new Vector<float>(lanes[w..]);

            // Rotation by 2w samples, rescaled so that rounding does not make it grow or shrink.
            double turn = 2.0 * Math.PI * inc / 4294967296.0 * (2 * w);
            float c = (float)Math.Cos(turn);
            float s = (float)Math.Sin(turn);
            float norm = (float)(1.0 / Math.Sqrt(((double)c * c) + ((double)s * s)));
            var rotCos = new Vector<float>(c * norm);
            var rotSin = new Vector<float>(s * norm);
            var ampStep = new Vector<float>(MathF.Pow(AmpMul, 2 * w));
            var laneStep = new Vector<float>(2 * w);
            var envBase = new Vector<float>(env0);
            var envSlope = new Vector<float>(envStep);
            ref float d = ref MemoryMarshal.GetReference(dst);
            for (; i <= n - (2 * w); i += 2 * w)
            {
                Vector<float> curA = Vector.LoadUnsafe(ref d, (nuint)i);
                Vector<float> curB = Vector.LoadUnsafe(ref d, (nuint)(i + w));
                (curA + (sinA * ampA * (envBase + (indexA * envSlope)))).StoreUnsafe(ref d, (nuint)i);
                (curB + (sinB * ampB * (envBase + (indexB * envSlope)))).StoreUnsafe(ref d, (nuint)(i + w));
                Vector<float> nextSinA = (sinA * rotCos) + (cosA * rotSin);
                Vector<float> nextSinB = (sinB * rotCos) + (cosB * rotSin);
                cosA = (cosA * rotCos) - (sinA * rotSin);
                cosB = (cosB * rotCos) - (sinB * rotSin);
                sinA = nextSinA;
                sinB = nextSinB;
                ampA *= ampStep;
                ampB *= ampStep;
                indexA += laneStep;
                indexB += laneStep;
            }

            Phase += (uint)i * inc;
            Amp = ampA[0];
        }

        for (; i < n; i++)
        {
            dst[i] += FastSine.Of(Phase) * Amp * (env0 + (i * envStep));
            Phase += inc;
            Amp *= AmpMul;
        }
    }
}
