namespace Tolvex.Engine.Tweening;

/// <summary>Defaults that new tweens take when they are not told otherwise.</summary>
public static class TweenSettings
{
    /// <summary>The overshoot of the back eases when none is given.</summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    /// <summary>The ease of every new tween (sequences excepted: they run linear unless told).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal static void Reset() => DefaultEase = Ease.OutQuad;
}
