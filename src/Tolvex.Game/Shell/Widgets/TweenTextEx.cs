namespace Tolvex.Game.Shell.Widgets;

/// <summary>
/// Counts a number up or down inside a label (scores, coin totals). Each form returns its tween for the
/// caller to give an ease, an id or callbacks; the count is bound to the label, so it stops if the label
/// is destroyed. The last update always writes the final value exactly.
/// </summary>
public static class TweenTextEx
{
    /// <summary>Counts from <paramref name="initialValue"/> to <paramref name="finalValue"/>, writing <paramref name="convertor"/>(value) at every update.</summary>
    public static ValueTween<int> DOTextInt(Text text, int initialValue, int finalValue, float duration, Func<int, string> convertor)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(convertor);
        return Tween.Count(initialValue, finalValue, Seconds(duration), v => text.Value = convertor(v)).SetTarget(text);
    }

    /// <summary>Counts with the value written as a plain decimal number.</summary>
    public static ValueTween<int> DOTextInt(Text text, int initialValue, int finalValue, float duration) =>
        DOTextInt(text, initialValue, finalValue, duration, static v => v.ToString(CultureInfo.InvariantCulture));

    public static ValueTween<float> DOTextFloat(Text text, float initialValue, float finalValue, float duration, Func<float, string> convertor)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(convertor);
        return Tween.To(() => initialValue, v => text.Value = convertor(v), finalValue, Seconds(duration)).SetTarget(text);
    }

    public static ValueTween<float> DOTextFloat(Text text, float initialValue, float finalValue, float duration) =>
        DOTextFloat(text, initialValue, finalValue, duration, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>A 64-bit count; intermediate values are rounded to the nearest whole number.</summary>
    /// <remarks>The returned tween runs the progress 0..1; eases and loops apply to it as to any count.</remarks>
    public static ValueTween<float> DOTextLong(Text text, long initialValue, long finalValue, float duration, Func<long, string> convertor)
    {
        ArgumentNullException.ThrowIfNull(convertor);
        return Progress(text, duration, p => text.Value = convertor(LongAt(initialValue, finalValue, p)));
    }

    public static ValueTween<float> DOTextLong(Text text, long initialValue, long finalValue, float duration) =>
        DOTextLong(text, initialValue, finalValue, duration, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <remarks>The returned tween runs the progress 0..1; eases and loops apply to it as to any count.</remarks>
    public static ValueTween<float> DOTextDouble(Text text, double initialValue, double finalValue, float duration, Func<double, string> convertor)
    {
        ArgumentNullException.ThrowIfNull(convertor);
        return Progress(text, duration, p => text.Value = convertor(DoubleAt(initialValue, finalValue, p)));
    }

    public static ValueTween<float> DOTextDouble(Text text, double initialValue, double finalValue, float duration) =>
        DOTextDouble(text, initialValue, finalValue, duration, static v => v.ToString(CultureInfo.InvariantCulture));

    // Long and double have no tween of their own; float would lose digits, so the value is rebuilt in
    // double from the progress, with both ends taken as given.
    private static ValueTween<float> Progress(Text text, float duration, Action<float> write)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Tween.To(static () => 0f, write, 1f, Seconds(duration)).SetTarget(text);
    }

    private static long LongAt(long from, long to, float p)
    {
        if (p == 0f)
        {
            return from;
        }

        if (p == 1f)
        {
            return to;
        }

        // Out-of-range results of an overshooting ease saturate.
        return (long)Math.Round(from + (((double)to - from) * p), MidpointRounding.AwayFromZero);
    }

    private static double DoubleAt(double from, double to, float p) => p switch
    {
        0f => from,
        1f => to,
        _ => from + ((to - from) * p),
    };

    private static float Seconds(float duration) => float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
}
