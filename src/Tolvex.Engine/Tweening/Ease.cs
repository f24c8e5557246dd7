namespace Tolvex.Engine.Tweening;

/// <summary>The shape of a tween's progress over time. See <see cref="Easing"/> for the curves.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back before going; the overshoot sets how far (default 1.70158).</summary>
    InBack,
    OutBack,
    InOutBack,

    /// <summary>A decaying spring; the overshoot is the amplitude (at least 1), the period the spring's period.</summary>
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>
    /// Swings between start and end; the overshoot is the number of strokes (odd ends at the end value,
    /// even back at the start), the period (-1..1) makes the middle swings fade (positive) or grow (negative).
    /// </summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
