/*
 * Runs coroutines by advancing their enumerators on the frame clock. Start adds a step and runs it
 * at once up to its first wait; after that Tick resumes those whose wait is over, and EndOfFrame
 * resumes the ones waiting for that phase. Step drives the enumerator stack and hands whatever was
 * yielded to SetWait, which records the wait that Ready later tests. Stopping, finishing and
 * failing set IsDone, and Compact takes such steps out of the shared active list at the end of
 * either phase.
 */
using System.Collections;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Timing;

/// <summary>The scheduler of timed steps. Steps belong to a component and end with it.</summary>
public static class Coroutines
{
    // Waits compare double clocks; the epsilon absorbs the rounding of summed frame times.
    private const double EPSILON = 1e-6;

    private static readonly List<Coroutine> active = new();
    /// <summary>
    /// Copy of active that both phases walk, since a resumed step may start others and so grow
    /// active mid-loop.
    /// </summary>
    private static readonly List<Coroutine> snapshot = new();
    private static bool inEndOfFrame;

    public static int Count => active.Count;

    internal static Coroutine? Start(Component owner, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Timed step not started: '{owner.GameObjectOrNull?.Name}' is inactive or destroyed.");
            return null;
        }

        var co = new Coroutine(owner, routine);
        active.Add(co);
        Step(co);
        return co;
    }

    internal static void Stop(Coroutine? co)
    {
        if (co != null)
        {
            // The flag is what ends it: a phase in progress may still hold the step in snapshot,
            // and Step checks the flag again after MoveNext.
            co.IsDone = true;
        }
    }

    internal static void StopAll(Component owner)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Owner == owner)
            {
                active[i].IsDone = true;
            }
        }
    }

    internal static void Reset()
    {
        active.Clear();
        snapshot.Clear();
    }

    /// <summary>Resumes every step whose wait is over (the timed-step phase of a frame).</summary>
    internal static void Tick()
    {
        snapshot.Clear();
        snapshot.AddRange(active);
        int frame = Time.FrameCount;
        for (int i = 0; i < snapshot.Count; i++)
        {
            Coroutine co = snapshot[i];
            // ScheduledFrame is the frame in which the wait was set: a wait set in frame 7 is
            // tested from frame 8 on, even if its condition already holds.
            if (co.IsDone || co.ScheduledFrame >= frame || !Ready(co))
            {
                continue;
            }

            Step(co);
        }

        Compact();
    }

    /// <summary>Resumes the steps that wait for the end of the frame.</summary>
    internal static void EndOfFrame()
    {
        inEndOfFrame = true;
        snapshot.Clear();
        snapshot.AddRange(active);
        for (int i = 0; i < snapshot.Count; i++)
        {
            Coroutine co = snapshot[i];
            if (!co.IsDone && co.Wait == Coroutine.WaitKind.EndOfFrame && co.ScheduledFrame <= Time.FrameCount && co.WaitObject == null)
            {
                Step(co);
            }
        }

        // Steps that asked for the end of the frame while this phase ran wait for the next one.
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Wait == Coroutine.WaitKind.EndOfFrame)
            {
                active[i].WaitObject = null;
            }
        }

        inEndOfFrame = false;
        Compact();
    }

    private static bool Ready(Coroutine co)
    {
        switch (co.Wait)
        {
            case Coroutine.WaitKind.NextFrame:
                return true;
            case Coroutine.WaitKind.Scaled:
                // With ResumeAt at 2.5, a clock of 2.4999995 passes, as adding 0.000001 takes it
                // over; without this the step would resume a frame late.
                return Time.TimeAsDouble + EPSILON >= co.ResumeAt;
            case Coroutine.WaitKind.Unscaled:
                return Time.UnscaledTimeAsDouble + EPSILON >= co.ResumeAt;
            case Coroutine.WaitKind.Until:
                return ((WaitUntil)co.WaitObject!).Condition();
            case Coroutine.WaitKind.Async:
                return ((AsyncLoad)co.WaitObject!).IsDone;
            case Coroutine.WaitKind.Routine:
                // Steps are visited in start order, so one that waits for a later-started step
                // ending in this Tick sees it done on the next Tick.
                return ((Coroutine)co.WaitObject!).IsDone;
            default:
                // EndOfFrame waits land here, which leaves them to the EndOfFrame phase.
                return false;
        }
    }

    private static void Step(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.Stack.Count == 0)
            {
                co.IsDone = true;
                return;
            }

            IEnumerator top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Timed step on '{co.Owner.GameObjectOrNull?.Name}' failed: {e}");
                // An exception in a nested enumerator ends the entire step; its parents on the
                // stack are not resumed.
                co.IsDone = true;
                return;
            }

            // The routine may have stopped itself, or its owner's steps, during MoveNext; what it
            // yielded is then ignored.
            if (co.IsDone)
            {
                return;
            }

            if (!moved)
            {
                // A finished nested enumerator returns to its parent in the same frame; an emptied
                // stack ends the step on the next pass.
                co.Stack.Pop();
                continue;
            }

            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }

            SetWait(co, yielded);
            return;
        }
    }

    private static void SetWait(Coroutine co, object? yielded)
    {
        co.ScheduledFrame = Time.FrameCount;
        co.WaitObject = null;
        switch (yielded)
        {
            // Zero, negative or NaN seconds fail the guard and fall to the default case, a wait
            // for the next frame.
            case WaitForSeconds w when w.Seconds > 0f:
                co.Wait = Coroutine.WaitKind.Scaled;
                co.ResumeAt = Time.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w when w.Seconds > 0f:
                co.Wait = Coroutine.WaitKind.Unscaled;
                co.ResumeAt = Time.UnscaledTimeAsDouble + w.Seconds;
                break;
            case WaitForEndOfFrame:
                co.Wait = Coroutine.WaitKind.EndOfFrame;

                // A marker: set while the end-of-frame phase is running, so the step waits for the next one.
                co.WaitObject = inEndOfFrame ? WaitForEndOfFrame.Instance : null;
                break;
            case WaitUntil u:
                co.Wait = Coroutine.WaitKind.Until;
                co.WaitObject = u;
                break;
            case AsyncLoad op:
                co.Wait = Coroutine.WaitKind.Async;
                co.WaitObject = op;
                break;
            case Coroutine other:
                co.Wait = Coroutine.WaitKind.Routine;
                co.WaitObject = other;
                break;
            default:
                co.Wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private static void Compact()
    {
        active.RemoveAll(static c => c.IsDone);
    }
}
