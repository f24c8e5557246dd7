namespace Tolvex.Engine.Tweening;

/// <summary>
/// The chained settings of a tween: <c>go.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack).SetDelay(0.1f)</c>.
/// Each returns the tween itself, keeping its type, so a sequence stays a sequence along the chain.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ease = ease;
        tween.easeCurve = null;
        tween.easeOvershoot = float.NaN;
        tween.easePeriod = float.NaN;
        return tween;
    }

    /// <summary>An ease with its overshoot: the back overshoot, the elastic amplitude or the number of flash strokes.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tween
    {
        tween.SetEase(ease);
        tween.easeOvershoot = overshoot;
        return tween;
    }

    /// <summary>An ease with its overshoot and its period (the elastic period, or the flash fade -1..1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot, float period)
        where T : Tween
    {
        tween.SetEase(ease);
        tween.easeOvershoot = overshoot;
        tween.easePeriod = period;
        return tween;
    }

    /// <summary>A custom ease: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 for the ends to land).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.easeCurve = curve;
        return tween;
    }

    public static T SetEase<T>(this T tween, EaseCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.easeCurve = curve.Evaluate;
        return tween;
    }

    /// <summary>Waits this long before starting (and before reading the start value); once, not per loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!tween.HasStarted)
        {
            tween.delay = float.IsNaN(seconds) ? 0.0 : Math.Max(0f, seconds);
        }

        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>An int id for <see cref="Tween.Kill(int, bool)"/> and <see cref="Tween.IsPlaying(int)"/>; often the animated object's InstanceId.</summary>
    public static T SetId<T>(this T tween, int id)
        where T : Tween
    {
        tween.Id = id;
        tween.HasId = true;
        return tween;
    }

    public static T SetId<T>(this T tween, string id)
        where T : Tween
    {
        tween.StringId = id;
        return tween;
    }

    /// <summary>Binds the tween to an object: it dies with it (if destroyable) and KillTarget finds it.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With true the tween runs on real time, so a time scale of 0 does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>
    /// Shows the tween at most <paramref name="perSecond"/> times a second (0 for every frame): its time
    /// runs as before, but what it shows moves on in steps of 1/<paramref name="perSecond"/> s. For slow
    /// endless motion (a glow's rays turning), where drawing every step is all cost and no gain.
    /// </summary>
    public static T SetFrameRate<T>(this T tween, float perSecond)
        where T : Tween
    {
        tween.frameRate = float.IsFinite(perSecond) && perSecond > 0f ? perSecond : 0f;
        return tween;
    }

    /// <summary>With true the end value is an offset from the start value read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true)
        where T : Tween
    {
        if (!tween.HasStarted)
        {
            tween.isRelative = isRelative;
        }

        return tween;
    }

    /// <summary>With false a finished tween stays (complete, not playing) so it can be restarted; kill it yourself.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the delay is over and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called after every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called at the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Called when every loop has played, or when the tween is completed by a call.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed or finishes; not when its target dies or the engine is cleared.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
