using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Tweening;

/// <summary>
/// A running animation: a value tween, a sequence or a timed call. Set it up with the chained options
/// (<see cref="TweenOptions"/>) right after creating it; the engine starts advancing it on the next tween
/// update of the frame loop.
/// </summary>
/// <remarks>
/// Time is kept as a double playhead that includes the start delay, so a fixed frame clock lands on
/// exact values, and a loop ends in the update where its time is reached within <see cref="EPSILON"/>.
/// </remarks>
public abstract partial class Tween
{
    /// <summary>Slack on time comparisons, so summed frame times that fall a hair short still finish.</summary>
    internal const double EPSILON = 1e-5;

    internal double delay;
    internal double duration;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease ease;
    internal float easeOvershoot = float.NaN;
    internal float easePeriod = float.NaN;
    internal Func<float, float>? easeCurve;
    internal bool ignoreTimeScale;
    internal float frameRate;
    internal bool autoKill = true;
    internal bool isRelative;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // The playhead: seconds since play began, the delay included.
    private double rawTime;
    private int completedLoops;
    private bool alive = true;
    private bool paused;
    private bool started;
    private bool complete;
    private object? target;
    private IDestroyable? destroyableTarget;

    private protected Tween()
    {
        ease = TweenSettings.DefaultEase;
    }

    /// <summary>False once killed (by a call, on completion, or because its target died).</summary>
    public bool IsActive => alive;

    public bool IsPaused => paused;

    /// <summary>True when every loop has played (only seen on tweens kept alive with SetAutoKill(false)).</summary>
    public bool IsComplete => complete;

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => (float)duration;

    public float StartDelay => (float)delay;

    /// <summary>The loop count; -1 loops forever.</summary>
    public int Loops => loops;

    public int CompletedLoops => completedLoops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed
    {
        get
        {
            double played = Math.Max(0.0, rawTime - delay);
            return (float)(loops < 0 ? played : Math.Min(played, duration * loops));
        }
    }

    /// <summary>The int id; 0 with <see cref="HasId"/> false when none was set.</summary>
    public int Id { get; internal set; }

    public bool HasId { get; internal set; }

    public string? StringId { get; internal set; }

    /// <summary>The object animated: tweens end with it and <see cref="KillTarget"/> finds them by it.</summary>
    public object? Target
    {
        get => target;
        internal set
        {
            target = value;
            destroyableTarget = value as IDestroyable;
        }
    }

    /// <summary>The sequence that drives this tween, if any.</summary>
    public TweenSequence? Parent { get; internal set; }

    internal bool IsLiveTopLevel => alive && Parent == null;

    internal bool IsTargetDead => destroyableTarget is { IsDestroyed: true };

    /// <summary>Active, not paused and not complete: it is waiting out its delay or moving.</summary>
    /// <remarks>A method, not a property: the name is shared with <see cref="IsPlaying(int)"/>.</remarks>
    public bool IsPlaying() => alive && !paused && !complete;

    public void Pause()
    {
        if (alive && Parent == null)
        {
            paused = true;
        }
    }

    public void Play()
    {
        if (alive && Parent == null)
        {
            paused = false;
        }
    }

    /// <summary>Goes back to the start values and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!alive || Parent != null)
        {
            return;
        }

        RewindQuiet();
        rawTime = 0;
        paused = false;
    }

    /// <summary>Jumps to the end value and fires the completion callback; endless tweens end their current loop.</summary>
    public void Complete()
    {
        if (!alive || complete)
        {
            return;
        }

        if (Parent != null)
        {
            Log.Warn("A tween inside a sequence is driven by its sequence and cannot be completed on its own.");
            return;
        }

        CompleteInternal();
    }

    /// <summary>Stops the tween where it stands (or at its end when <paramref name="complete"/>) and fires OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (!alive)
        {
            return;
        }

        if (Parent != null)
        {
            Log.Warn("A tween inside a sequence is driven by its sequence; kill the sequence instead.");
            return;
        }

        if (complete)
        {
            CompleteInternal();
        }

        if (alive)
        {
            alive = false;
            OnKilled();
            Fire(onKill);
        }
    }

    /// <summary>Ends the tween without any callback (its target died, or the engine was cleared).</summary>
    internal void KillSilently()
    {
        if (alive)
        {
            alive = false;
            OnKilled();
        }
    }

    /// <summary>Called once when the tween dies, for sequences to end their children.</summary>
    private protected virtual void OnKilled()
    {
    }

    /// <summary>Reads the start values from the target (once, when the delay ends).</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at progress <paramref name="progress"/> (0..1, before easing) of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Render(int loopIndex, double progress);

    /// <summary>Puts the target back to its start state without any callback.</summary>
    private protected virtual void RewindTarget()
    {
        Render(0, 0.0);
    }

    /// <summary>Applies the ease to a pass's progress, mirrored on the way back of a yoyo.</summary>
    private protected float EaseProgress(int loopIndex, double progress)
    {
        float t = (float)progress;
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1)
        {
            t = 1f - t;
        }

        return easeCurve != null ? easeCurve(t) : Easing.Evaluate(ease, t, easeOvershoot, easePeriod);
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (paused || complete)
        {
            return;
        }

        if (IsTargetDead)
        {
            KillSilently();
            return;
        }

        double step = ignoreTimeScale ? unscaledDeltaTime : deltaTime;
        if (step <= 0.0 && started)
        {
            return;
        }

        try
        {
            GoTo(rawTime + step);
        }
        catch (Exception e)
        {
            // A getter or setter that throws (a half-built target, say) ends this tween, not the frame.
            Log.Error($"Tween on '{DescribeTarget()}' failed and was stopped: {e}");
            KillSilently();
        }
    }

    /// <summary>
    /// Moves the playhead to <paramref name="raw"/> seconds (delay included), starting the tween when its
    /// delay is over, and fires the callbacks passed on the way. Sequences drive their children this way.
    /// </summary>
    internal void GoTo(double raw)
    {
        if (!alive)
        {
            return;
        }

        bool forward = raw >= rawTime;
        if (complete && forward)
        {
            rawTime = raw;
            return;
        }

        rawTime = raw;
        if (IsTargetDead)
        {
            KillSilently();
            return;
        }

        if (raw < delay - EPSILON && (!started || forward))
        {
            // Still waiting out the delay (a restarted tween waits again, showing its start values).
            return;
        }

        if (!started)
        {
            started = true;
            Startup();
            Fire(onStart);
            if (!alive)
            {
                return;
            }
        }

        double played = Math.Max(0.0, raw - delay);
        if (frameRate > 0f)
        {
            played = Math.Floor((played * frameRate) + EPSILON) / frameRate;
        }
        int loopIndex;
        int loopsDone;
        double progress;
        bool finished;
        if (duration <= EPSILON)
        {
            // An instant tween (even an endless one) lands on its end in one go.
            loopsDone = loops < 0 ? 1 : loops;
            loopIndex = loopsDone - 1;
            progress = 1.0;
            finished = true;
        }
        else
        {
            double total = loops < 0 ? double.PositiveInfinity : duration * loops;
            if (played >= total - EPSILON)
            {
                played = total;
            }

            double done = Math.Floor((played + EPSILON) / duration);
            loopsDone = done >= int.MaxValue ? int.MaxValue - 1 : (int)done;
            double rest = played - (loopsDone * duration);
            if (loopsDone > 0 && rest < EPSILON)
            {
                // Exactly at a loop's end: show that loop finished; the next one begins on the next update.
                loopIndex = loopsDone - 1;
                progress = 1.0;
            }
            else
            {
                loopIndex = loopsDone;
                progress = Math.Clamp(rest / duration, 0.0, 1.0);
            }

            finished = loops >= 0 && loopsDone >= loops;
        }

        Render(loopIndex, progress);
        if (!alive)
        {
            return;
        }

        Fire(onUpdate);
        if (!alive)
        {
            return;
        }

        if (!forward)
        {
            completedLoops = Math.Min(completedLoops, loopsDone);
            complete = false;
            return;
        }

        while (completedLoops < loopsDone)
        {
            completedLoops++;
            Fire(onStepComplete);
            if (!alive)
            {
                return;
            }
        }

        if (finished)
        {
            Finish();
        }
    }

    /// <summary>Runs at completion, before OnComplete (a delayed call's action).</summary>
    private protected virtual void OnFinished()
    {
    }

    private void Finish()
    {
        complete = true;
        OnFinished();
        if (!alive)
        {
            return;
        }

        Fire(onComplete);
        if (alive && autoKill && Parent == null)
        {
            alive = false;
            OnKilled();
            Fire(onKill);
        }
    }

    private void CompleteInternal()
    {
        if (loops >= 0)
        {
            GoTo(delay + (duration * loops));
            return;
        }

        // Endless: finish the loop under way.
        double played = Math.Max(0.0, rawTime - delay);
        double loopNow = duration <= EPSILON ? 0 : Math.Floor((played + EPSILON) / duration);
        GoTo(delay + ((loopNow + 1) * duration));
        if (alive && !complete)
        {
            Finish();
        }
    }

    /// <summary>Back to the state before play, keeping the start values read so far.</summary>
    internal void RewindQuiet()
    {
        if (started && alive && !IsTargetDead)
        {
            RewindTarget();
        }

        rawTime = 0;
        completedLoops = 0;
        complete = false;
    }

    /// <summary>For incremental loops of a parent sequence: the next loop starts where this one ended.</summary>
    internal virtual void ShiftForIncrement()
    {
    }

    internal bool MatchesTarget(object obj)
    {
        if (target == null)
        {
            return false;
        }

        return ReferenceEquals(target, obj) || (target is Component c && ReferenceEquals(c.GameObjectOrNull, obj));
    }

    private protected static void Fire(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            // A broken callback must not stop the other tweens of the frame.
            Log.Error($"Tween callback failed: {e}");
        }
    }

    private string DescribeTarget() => target switch
    {
        GameObject go => go.HierarchyPath,
        Component c => c.GameObjectOrNull?.HierarchyPath ?? c.GetType().Name,
        null => "no target",
        _ => target.GetType().Name,
    };
}
