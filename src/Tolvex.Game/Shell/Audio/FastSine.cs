namespace Tolvex.Game.Shell.Audio;

/// <summary>
/// Sine of a 32-bit phase (a full turn is 2^32), by folding into [-pi/2, pi/2] and a 9th-order
/// polynomial: error about 4e-6, well below 16-bit noise, and it vectorises.
/// </summary>
internal static class FastSine
{
    private const float PHASE_TO_RADIANS = MathF.PI / 2147483648f;
    private const float HALF_PI = MathF.PI / 2f;
    private const float C3 = -1f / 6f;
    private const float C5 = 1f / 120f;
    private const float C7 = -1f / 5040f;
    private const float C9 = 1f / 362880f;

    public static float Of(uint phase)
    {
        float x = (int)phase * PHASE_TO_RADIANS;
        if (x > HALF_PI)
        {
            x = MathF.PI - x;
        }
        else if (x < -HALF_PI)
        {
            x = -MathF.PI - x;
        }

        float x2 = x * x;
        return x * (1f + (x2 * (C3 + (x2 * (C5 + (x2 * (C7 + (x2 * C9))))))));
    }

    public static Vector<float> Of(Vector<uint> phase)
    {
        Vector<float> x = Vector.ConvertToSingle(Vector.AsVectorInt32(phase)) * PHASE_TO_RADIANS;
        Vector<float> folded = Vector.ConditionalSelect(Vector.LessThan(x, Vector<float>.Zero), new Vector<float>(-MathF.PI), new Vector<float>(MathF.PI)) - x;
        x = Vector.ConditionalSelect(Vector.GreaterThan(Vector.Abs(x), new Vector<float>(HALF_PI)), folded, x);
        Vector<float> x2 = x * x;
        Vector<float> p = new Vector<float>(C7) + (x2 * C9);
        p = new Vector<float>(C5) + (x2 * p);
        p = new Vector<float>(C3) + (x2 * p);
        p = Vector<float>.One + (x2 * p);
        return x * p;
    }
}
