/*
 * Supplies the per-channel arithmetic that ValueTween needs to tween a colour, whether its getter
 * and setter take a target object or not.
 */
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Tweening;

internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        : base(getter, setter, endValue, duration)
    {
    }

    public ColorTween(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration)
        : base(target, getter, setter, endValue, duration)
    {
    }

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private protected override Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// Alpha is scaled like the other channels, so a fade follows the same ease.
    /// </summary>
    private protected override Color Scale(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);
}
