namespace Tolvex.Engine.Tweening;

/// <summary>An int tween: the eased value rounded to the nearest whole number (a score counting up).</summary>
internal sealed class IntTween : ValueTween<int>
{
    public IntTween(Func<int> getter, Action<int> setter, int endValue, float duration)
        : base(getter, setter, endValue, duration)
    {
    }

    /// <summary>A count from a fixed start that reports each value to <paramref name="onValue"/>.</summary>
    public IntTween(int from, int to, float duration, Action<int> onValue)
        : base(null, onValue, to, duration)
    {
        SetFixedStart(from);
    }

    private protected override int Add(int a, int b) => a + b;

    private protected override int Sub(int a, int b) => a - b;

    private protected override int Scale(int a, float factor) => (int)Math.Round(a * (double)factor, MidpointRounding.AwayFromZero);
}
