namespace Tolvex.Engine.Tweening;

/// <summary>Runs every live tween once per frame.</summary>
/// <remarks>
/// The list is walked by index up to its length at the start of the update and compacted in the same
/// pass, so callbacks may kill or create tweens freely: a killed tween is skipped from then on, a new
/// one first moves on the next update.
/// </remarks>
public static class TweenEngine
{
    private static readonly List<Tween> tweens = new(256);
    private static bool updating;

    internal static T Add<T>(T tween)
        where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    internal static void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (updating)
        {
            return;
        }

        updating = true;
        int count = tweens.Count;
        int kept = 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Tween t = tweens[i];
                if (t.IsLiveTopLevel)
                {
                    t.Tick(deltaTime, unscaledDeltaTime);
                }

                if (t.IsLiveTopLevel)
                {
                    tweens[kept++] = t;
                }
            }
        }
        finally
        {
            // Tweens made during the update sit after the walked part; keep them, in order.
            for (int i = count; i < tweens.Count; i++)
            {
                Tween t = tweens[i];
                if (t.IsLiveTopLevel)
                {
                    tweens[kept++] = t;
                }
            }

            tweens.RemoveRange(kept, tweens.Count - kept);
            updating = false;
        }
    }

    internal static void Reset()
    {
        Clear();
        TweenSettings.Reset();
    }

    internal static void Clear()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            tweens[i].KillSilently();
        }

        // During an update the walk still reads the list; it drops the dead ones itself.
        if (!updating)
        {
            tweens.Clear();
        }
    }

    internal static int CountWhere<TState>(Func<Tween, TState, bool> match, TState state)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (t.IsLiveTopLevel && match(t, state))
            {
                n++;
            }
        }

        return n;
    }

    internal static int KillWhere<TState>(Func<Tween, TState, bool> match, TState state, bool complete)
    {
        int n = 0;

        // Only the tweens that exist now: ones made by kill callbacks survive this call.
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (t.IsLiveTopLevel && match(t, state))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    internal static int KillTarget(object target, bool complete)
    {
        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            Tween t = tweens[i];
            if (!t.IsLiveTopLevel)
            {
                continue;
            }

            if (t.MatchesTarget(target))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is TweenSequence seq)
            {
                n += seq.KillNested(target);
            }
        }

        return n;
    }
}
