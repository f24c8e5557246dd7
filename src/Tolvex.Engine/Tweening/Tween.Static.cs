using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Tweening;

// The entry points: making tweens, and controlling them by id, by target or all at once.
// Id and target calls see top-level tweens and sequences; a tween inside a sequence belongs to it.
public abstract partial class Tween
{
    /// <summary>Top-level tweens and sequences alive now.</summary>
    public static int ActiveCount => TweenEngine.CountWhere(static (_, _) => true, 0);

    /// <summary>Tweens any float reachable by a getter and a setter: <c>Tween.To(() => x, v => x = v, 1f, 0.3f)</c>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenEngine.Add(new FloatTween(getter, setter, endValue, duration));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        TweenEngine.Add(new Vector2Tween(getter, setter, endValue, duration));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        TweenEngine.Add(new ColorTween(getter, setter, endValue, duration));

    /// <summary>Tweens an int; each value is the eased value rounded to the nearest whole number.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        TweenEngine.Add(new IntTween(getter, setter, endValue, duration));

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/> (a score in a text).</summary>
    public static ValueTween<int> Count(int from, int to, float duration, Action<int> onUpdate) =>
        TweenEngine.Add(new IntTween(from, to, duration, onUpdate));

    /// <summary>An empty timeline to fill with Append, Join, Insert and the rest.</summary>
    public static TweenSequence Sequence() => TweenEngine.Add(new TweenSequence());

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (scaled, unless SetUpdate(true)).</summary>
    public static Tween Delay(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return TweenEngine.Add(new IntervalTween(seconds, action));
    }

    /// <summary>Kills every tween with this id, on every object; with <paramref name="complete"/> they jump to their end first.</summary>
    /// <returns>How many were killed.</returns>
    public static int Kill(int id, bool complete = false) =>
        TweenEngine.KillWhere(static (t, id) => t.HasId && t.Id == id, id, complete);

    public static int Kill(string id, bool complete = false) =>
        id == null ? 0 : TweenEngine.KillWhere(static (t, s) => t.StringId == s, id, complete);

    /// <summary>
    /// Kills the tweens of <paramref name="target"/> (for a GameObject, also those of its components);
    /// children bound to it inside sequences stop too, while the sequences play on.
    /// </summary>
    public static int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenEngine.KillTarget(target, complete);
    }

    public static int KillAll(bool complete = false) =>
        TweenEngine.KillWhere(static (_, _) => true, 0, complete);

    /// <summary>Drops every tween without any callback and restores a fresh state.</summary>
    public static void Clear() => TweenEngine.Clear();

    /// <summary>True when a tween with this id is active, not paused and not complete.</summary>
    public static bool IsPlaying(int id) => CountPlaying(id) > 0;

    public static bool IsPlaying(string id) => CountPlaying(id) > 0;

    public static int CountPlaying(int id) =>
        TweenEngine.CountWhere(static (t, id) => t.HasId && t.Id == id && t.IsPlaying(), id);

    public static int CountPlaying(string id) =>
        id == null ? 0 : TweenEngine.CountWhere(static (t, s) => t.StringId == s && t.IsPlaying(), id);
}
