using Tolvex.Engine.Core;

namespace Tolvex.Engine.Tweening;

/// <summary>
/// A timeline of tweens and calls. Tweens added to it leave the engine: the sequence alone drives them,
/// so their own pause, time-scale and kill settings no longer apply. Build it completely before it starts
/// (before the next tween update); a started sequence cannot be changed.
/// </summary>
/// <remarks>
/// A sequence runs linear unless given an ease, which then bends its whole timeline. Its calls fire when
/// the playhead passes them in either direction (the way back of a yoyo fires them too).
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<Item> items = new();

    // Where the last added tween starts, so Join can place the next one beside it.
    private double lastStart;

    // The playhead within the current pass; below 0 before a pass begins, so calls at 0 fire.
    private double playPos = -1.0;
    private int currentLoop;

    internal TweenSequence()
    {
        ease = Ease.Linear;
    }

    /// <summary>The number of tweens and calls placed on the timeline.</summary>
    public int ItemCount => items.Count;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween) => Place(tween, duration);

    /// <summary>Adds the tween at the same time as the last tween added.</summary>
    public TweenSequence Join(Tween tween) => Place(tween, lastStart);

    /// <summary>Adds the tween at <paramref name="atTime"/> seconds; the timeline grows if it ends later.</summary>
    public TweenSequence Insert(float atTime, Tween tween) => Place(tween, Math.Max(0f, atTime));

    /// <summary>Adds a wait at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (CanEdit())
        {
            duration += Math.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Adds a wait at the start of the timeline, moving everything already placed later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        if (!CanEdit())
        {
            return this;
        }

        double shift = Math.Max(0f, seconds);
        for (int i = 0; i < items.Count; i++)
        {
            Item it = items[i];
            items[i] = it with { Start = it.Start + shift };
        }

        lastStart += shift;
        duration += shift;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches the current end of the timeline.</summary>
    public TweenSequence AppendCallback(Action callback) => PlaceCallback(duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches <paramref name="atTime"/>.</summary>
    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        double at = Math.Max(0f, atTime);
        PlaceCallback(at, callback);
        if (CanEdit(quiet: true))
        {
            duration = Math.Max(duration, at);
        }

        return this;
    }

    private TweenSequence Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit())
        {
            return this;
        }

        for (Tween? p = this; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, tween))
            {
                Log.Warn("A sequence cannot contain itself.");
                return this;
            }
        }

        if (tween.Parent != null || tween.HasStarted || !tween.IsActive)
        {
            Log.Warn("Only a fresh tween can join a sequence (this one is already running, nested or killed).");
            return this;
        }

        if (tween.loops < 0)
        {
            Log.Warn("An endless tween inside a sequence plays its loop once.");
            tween.loops = 1;
        }

        tween.Parent = this;
        double span = tween.delay + (tween.duration * tween.loops);
        items.Add(new Item(at, span, tween, null));
        lastStart = at;
        duration = Math.Max(duration, at + span);
        return this;
    }

    private TweenSequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanEdit())
        {
            items.Add(new Item(at, 0.0, null, callback));
        }

        return this;
    }

    private bool CanEdit(bool quiet = false)
    {
        if (!HasStarted && IsActive && Parent == null)
        {
            return true;
        }

        if (!quiet)
        {
            Log.Warn("A sequence can only be changed before it starts and before it is nested.");
        }

        return false;
    }

    private protected override void Startup()
    {
        playPos = -1.0;
        currentLoop = 0;
    }

    private protected override void Render(int loopIndex, double progress)
    {
        if (loopIndex < currentLoop)
        {
            // Played backwards past a loop boundary (only when a parent sequence rewinds us).
            if (loopType == LoopType.Yoyo)
            {
                while (currentLoop > loopIndex)
                {
                    MoveTo(IsBackwardPass(currentLoop) ? duration : 0.0);
                    if (!IsActive)
                    {
                        return;
                    }

                    currentLoop--;
                }
            }
            else
            {
                RewindChildren();
                currentLoop = loopIndex;
            }
        }

        while (currentLoop < loopIndex)
        {
            // Finish the pass under way, then turn round (yoyo) or start over (restart, incremental).
            MoveTo(IsBackwardPass(currentLoop) ? 0.0 : duration);
            if (!IsActive)
            {
                return;
            }

            currentLoop++;
            if (loopType != LoopType.Yoyo)
            {
                if (loopType == LoopType.Incremental)
                {
                    ShiftForIncrement();
                }

                RewindChildren();
            }
        }

        MoveTo(PassPosition(loopIndex, progress));
    }

    private bool IsBackwardPass(int loopIndex) => loopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    private double PassPosition(int loopIndex, double progress)
    {
        if (easeCurve == null && ease == Ease.Linear)
        {
            // Kept in double so children on a fixed clock land exactly.
            return (IsBackwardPass(loopIndex) ? 1.0 - progress : progress) * duration;
        }

        return EaseProgress(loopIndex, progress) * duration;
    }

    private void MoveTo(double pos)
    {
        double prev = playPos;
        playPos = pos;
        if (pos >= prev)
        {
            for (int i = 0; i < items.Count && IsActive; i++)
            {
                Item it = items[i];
                if (pos < it.Start - EPSILON)
                {
                    continue;
                }

                bool reachedBefore = prev >= it.Start - EPSILON;
                if (it.Callback != null)
                {
                    if (!reachedBefore)
                    {
                        Fire(it.Callback);
                    }

                    continue;
                }

                double rNew = Math.Clamp(pos - it.Start, 0.0, it.Span);
                double rPrev = Math.Clamp(prev - it.Start, 0.0, it.Span);
                if (!reachedBefore || rNew > rPrev)
                {
                    it.Tween!.GoTo(rNew);
                }
            }

            return;
        }

        for (int i = items.Count - 1; i >= 0 && IsActive; i--)
        {
            Item it = items[i];
            if (it.Callback != null)
            {
                if (prev > it.Start + EPSILON && pos <= it.Start + EPSILON)
                {
                    Fire(it.Callback);
                }

                continue;
            }

            double rNew = Math.Clamp(pos - it.Start, 0.0, it.Span);
            double rPrev = Math.Clamp(prev - it.Start, 0.0, it.Span);
            if (rNew < rPrev)
            {
                it.Tween!.GoTo(rNew);
            }
            else if (it.Span <= EPSILON && prev >= it.Start - EPSILON && pos < it.Start - EPSILON)
            {
                it.Tween!.RewindQuiet();
            }
        }
    }

    private void RewindChildren()
    {
        // Last to first, so where two children share a property the earliest one's start wins.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.RewindQuiet();
        }

        playPos = -1.0;
    }

    private protected override void RewindTarget()
    {
        RewindChildren();
        currentLoop = 0;
    }

    internal override void ShiftForIncrement()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Tween?.ShiftForIncrement();
        }
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Tween?.KillSilently();
        }
    }

    /// <summary>Stops the children bound to <paramref name="obj"/>; the rest of the timeline plays on.</summary>
    internal int KillNested(object obj)
    {
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            Tween? child = items[i].Tween;
            if (child == null || !child.IsActive)
            {
                continue;
            }

            if (child.MatchesTarget(obj))
            {
                child.KillSilently();
                count++;
            }
            else if (child is TweenSequence nested)
            {
                count += nested.KillNested(obj);
            }
        }

        return count;
    }

    private readonly record struct Item(double Start, double Span, Tween? Tween, Action? Callback);
}
