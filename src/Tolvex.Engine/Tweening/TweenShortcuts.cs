using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tweening;

/// <summary>
/// Tweens of the usual properties, bound to their object: they die with it and
/// <see cref="Tween.KillTarget"/> finds them. Positions are in canvas units, angles in degrees.
/// </summary>
/// <remarks>The accessors are static lambdas, so making one of these allocates only the tween.</remarks>
public static class TweenShortcuts
{
    /// <summary>Moves the pivot to a canvas (world) position.</summary>
    public static ValueTween<Vector2> TweenMove(this GameObject go, Vector2 endPosition, float duration) =>
        TweenEngine.Add(new Vector2Tween(go, static o => ((GameObject)o).Position, static (o, v) => ((GameObject)o).Position = v, endPosition, duration));

    /// <summary>Moves the pivot within the parent's space.</summary>
    public static ValueTween<Vector2> TweenLocalMove(this GameObject go, Vector2 endPosition, float duration) =>
        TweenEngine.Add(new Vector2Tween(go, static o => ((GameObject)o).LocalPosition, static (o, v) => ((GameObject)o).LocalPosition = v, endPosition, duration));

    public static ValueTween<float> TweenLocalMoveX(this GameObject go, float endX, float duration) =>
        TweenEngine.Add(new FloatTween(go, static o => ((GameObject)o).LocalPosition.X, static (o, v) => SetX((GameObject)o, v, anchored: false), endX, duration));

    public static ValueTween<float> TweenLocalMoveY(this GameObject go, float endY, float duration) =>
        TweenEngine.Add(new FloatTween(go, static o => ((GameObject)o).LocalPosition.Y, static (o, v) => SetY((GameObject)o, v, anchored: false), endY, duration));

    /// <summary>Moves the pivot's offset from its anchors.</summary>
    public static ValueTween<Vector2> TweenAnchorPos(this GameObject go, Vector2 endPosition, float duration) =>
        TweenEngine.Add(new Vector2Tween(go, static o => ((GameObject)o).AnchoredPosition, static (o, v) => ((GameObject)o).AnchoredPosition = v, endPosition, duration));

    public static ValueTween<float> TweenAnchorPosX(this GameObject go, float endX, float duration) =>
        TweenEngine.Add(new FloatTween(go, static o => ((GameObject)o).AnchoredPosition.X, static (o, v) => SetX((GameObject)o, v, anchored: true), endX, duration));

    public static ValueTween<float> TweenAnchorPosY(this GameObject go, float endY, float duration) =>
        TweenEngine.Add(new FloatTween(go, static o => ((GameObject)o).AnchoredPosition.Y, static (o, v) => SetY((GameObject)o, v, anchored: true), endY, duration));

    public static ValueTween<Vector2> TweenScale(this GameObject go, Vector2 endScale, float duration) =>
        TweenEngine.Add(new Vector2Tween(go, static o => ((GameObject)o).LocalScale, static (o, v) => ((GameObject)o).LocalScale = v, endScale, duration));

    /// <summary>Scales both axes to <paramref name="endScale"/>.</summary>
    public static ValueTween<Vector2> TweenScale(this GameObject go, float endScale, float duration) =>
        go.TweenScale(new Vector2(endScale, endScale), duration);

    /// <summary>Turns the local z-rotation to <paramref name="endDegrees"/> (see <see cref="RotateMode"/>).</summary>
    public static ValueTween<float> TweenRotate(this GameObject go, float endDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweenEngine.Add(FloatTween.Rotation(go, static o => ((GameObject)o).LocalRotation, static (o, v) => ((GameObject)o).LocalRotation = v, endDegrees, duration, mode));

    /// <summary>Tweens the size delta (the size itself on axes that do not stretch).</summary>
    public static ValueTween<Vector2> TweenSize(this GameObject go, Vector2 endSize, float duration) =>
        TweenEngine.Add(new Vector2Tween(go, static o => ((GameObject)o).SizeDelta, static (o, v) => ((GameObject)o).SizeDelta = v, endSize, duration));

    /// <summary>
    /// Kicks the anchored position by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/>
    /// half-swings, <paramref name="elasticity"/> 0..1 for how far it swings past the start. Ends where it began.
    /// </summary>
    public static ValueTween<Vector2> TweenPunchPosition(this GameObject go, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenEngine.Add(new PunchVector2Tween(go, static o => ((GameObject)o).AnchoredPosition, static (o, v) => ((GameObject)o).AnchoredPosition = v, punch, duration, vibrato, elasticity));

    /// <summary>Kicks the scale by <paramref name="punch"/> (0.2 swells 20%) and lets it spring back.</summary>
    public static ValueTween<Vector2> TweenPunchScale(this GameObject go, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenEngine.Add(new PunchVector2Tween(go, static o => ((GameObject)o).LocalScale, static (o, v) => ((GameObject)o).LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>Kicks the z-rotation by <paramref name="punchDegrees"/> and lets it spring back.</summary>
    public static ValueTween<float> TweenPunchRotation(this GameObject go, float punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenEngine.Add(new PunchFloatTween(go, static o => ((GameObject)o).LocalRotation, static (o, v) => ((GameObject)o).LocalRotation = v, punchDegrees, duration, vibrato, elasticity));

    /// <summary>
    /// Shakes the anchored position with random offsets up to <paramref name="strength"/> that fade out,
    /// <paramref name="vibrato"/> shakes a second, each turning roughly round with up to
    /// <paramref name="randomness"/> degrees of variation. Ends where it began. Draws from GameRandom.
    /// </summary>
    public static ValueTween<Vector2> TweenShakePosition(this GameObject go, Vector2 strength, float duration, float vibrato = 20f, float randomness = 90f, bool fadeOut = true) =>
        TweenEngine.Add(new ShakeTween(go, static o => ((GameObject)o).AnchoredPosition, static (o, v) => ((GameObject)o).AnchoredPosition = v, strength, duration, vibrato, randomness, fadeOut));

    public static ValueTween<Vector2> TweenShakePosition(this GameObject go, float strength, float duration, float vibrato = 20f, float randomness = 90f, bool fadeOut = true) =>
        go.TweenShakePosition(new Vector2(strength, strength), duration, vibrato, randomness, fadeOut);

    /// <summary>Tweens the tint of an image, a text or any coloured graphic, alpha included.</summary>
    public static ValueTween<Color> TweenColor(this IHasColor graphic, Color endColor, float duration) =>
        TweenEngine.Add(new ColorTween(graphic, static o => ((IHasColor)o).Color, static (o, v) => ((IHasColor)o).Color = v, endColor, duration));

    /// <summary>Tweens only the alpha of a coloured graphic.</summary>
    public static ValueTween<float> TweenFade(this IHasColor graphic, float endAlpha, float duration) =>
        TweenEngine.Add(new FloatTween(graphic, static o => ((IHasColor)o).Color.A, static (o, v) => SetAlpha((IHasColor)o, v), endAlpha, duration));

    /// <summary>Tweens the opacity of a group (everything below it).</summary>
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float endAlpha, float duration) =>
        TweenEngine.Add(new FloatTween(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, endAlpha, duration));

    /// <summary>Scrolls a scroll view to a normalised position (0..1 on each axis; y 1 is the top).</summary>
    public static ValueTween<Vector2> TweenNormalizedPos(this IScrollable scroll, Vector2 endPosition, float duration) =>
        TweenEngine.Add(new Vector2Tween(scroll, static o => ((IScrollable)o).NormalizedPosition, static (o, v) => ((IScrollable)o).NormalizedPosition = v, endPosition, duration));

    private static void SetAlpha(IHasColor graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    private static void SetX(GameObject go, float x, bool anchored)
    {
        if (anchored)
        {
            go.AnchoredPosition = go.AnchoredPosition with { X = x };
        }
        else
        {
            go.LocalPosition = go.LocalPosition with { X = x };
        }
    }

    private static void SetY(GameObject go, float y, bool anchored)
    {
        if (anchored)
        {
            go.AnchoredPosition = go.AnchoredPosition with { Y = y };
        }
        else
        {
            go.LocalPosition = go.LocalPosition with { Y = y };
        }
    }
}
