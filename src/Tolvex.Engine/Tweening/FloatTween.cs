/*
 * Gives ValueTween its float arithmetic and, for a tween made by Rotation, adapts the change to
 * the rotate mode.
 */
namespace Tolvex.Engine.Tweening;

/// <summary>A float tween; also the z-rotation tween, which may turn the short way round.</summary>
internal class FloatTween : ValueTween<float>
{
    /// <summary>
    /// Null for plain float tweens, whose change AfterStartup leaves untouched.
    /// </summary>
    private RotateMode? rotateMode;

    public FloatTween(Func<float> getter, Action<float> setter, float endValue, float duration)
        : base(getter, setter, endValue, duration)
    {
    }

    public FloatTween(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration)
        : base(target, getter, setter, endValue, duration)
    {
    }

    internal static FloatTween Rotation(object target, Func<object, float> getter, Action<object, float> setter, float endDegrees, float duration, RotateMode mode)
    {
        var t = new FloatTween(target, getter, setter, endDegrees, duration) { rotateMode = mode };
        t.isRelative = mode == RotateMode.Add;
        return t;
    }

    private protected override void AfterStartup()
    {
        if (rotateMode == RotateMode.Shortest)
        {
            // Wraps the change into -180 up to but not including 180: from 350 to 10 it is -340,
            // and (-340 + 540) % 360 - 180 = 20.
            float change = (Change % 360f + 540f) % 360f - 180f;
            // A half turn comes out as -180 whichever way it was asked for; a positive change
            // keeps its direction.
            if (change == -180f && Change > 0f)
            {
                change = 180f;
            }

            Change = change;
        }
    }

    private protected override float Add(float a, float b) => a + b;

    private protected override float Sub(float a, float b) => a - b;

    private protected override float Scale(float a, float factor) => a * factor;
}
