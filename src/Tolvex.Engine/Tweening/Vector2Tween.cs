/*
 * Gives ValueTween the per-axis Vector2 arithmetic it needs to derive the change at start-up and
 * blend each rendered value.
 */
using System.Numerics;

namespace Tolvex.Engine.Tweening;

internal class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        : base(getter, setter, endValue, duration)
    {
    }

    public Vector2Tween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration)
        : base(target, getter, setter, endValue, duration)
    {
    }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Sub(Vector2 a, Vector2 b) => a - b;

    /// <summary>
    /// The factor is eased progress or a count of whole loops, so it may exceed 1: (10, 0) after 3
    /// loops gives (30, 0).
    /// </summary>
    private protected override Vector2 Scale(Vector2 a, float factor) => a * factor;
}
