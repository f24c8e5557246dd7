/*
 * Turns a time into a progress value by interpolating between keys sorted by time. The constructor
 * clones and sorts its input, FromPoints derives tangents that make each segment straight, and
 * Evaluate finds the segment around the time and blends its two ends.
 */
using System.Numerics;

namespace Tolvex.Engine.Tweening;

/// <summary>
/// A custom ease drawn through keys (time 0..1 to progress), cubic between keys; pass it to
/// <c>SetEase(curve)</c>.
/// </summary>
public sealed class EaseCurve
{
    private readonly CurveKey[] keys;

    public EaseCurve(params CurveKey[] keys)
    {
        // No keys means a straight line from 0 to 1, so Evaluate can rely on at least one key.
        if (keys.Length == 0)
        {
            keys = [new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f)];
        }

        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve of straight segments through the points (x: time, y: progress).</summary>
    public static EaseCurve FromPoints(params Vector2[] points)
    {
        var sorted = (Vector2[])points.Clone();
        Array.Sort(sorted, static (a, b) => a.X.CompareTo(b.X));
        var keys = new CurveKey[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            keys[i] = new CurveKey(sorted[i].X, sorted[i].Y, inSlope, outSlope);
        }

        return new EaseCurve(keys);
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        CurveKey last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        // The search cannot run past the end, since time is below the last key's time here.
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        CurveKey a = keys[i - 1];
        CurveKey b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        // Cubic Hermite: a straight segment when both tangents equal the segment's slope.
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        // Tangents are slopes per unit of time, so span rescales them to s. From (0, 0) to (0.5,
        // 1) with slope 2, time 0.25 gives s = 0.5 and 0.125 + 0.5 - 0.125 = 0.5.
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }

    /// <summary>
    /// Points sharing a time get slope 0 instead of a division by zero.
    /// </summary>
    private static float Slope(Vector2 a, Vector2 b) => b.X - a.X <= 0f ? 0f : (b.Y - a.Y) / (b.X - a.X);
}
