/*
 * Holds the state of one timed step, a stack of nested enumerators plus the wait it is in, which
 * Coroutines reads and updates as it advances the step.
 */
using System.Collections;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Timing;

/// <summary>A running timed step. Yield it from another step to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal WaitKind Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal int ScheduledFrame { get; set; }

    /// <summary>
    /// Its type follows Wait; under EndOfFrame, a non-null value keeps the step from being resumed.
    /// </summary>
    internal object? WaitObject { get; set; }

    internal enum WaitKind
    {
        NextFrame,
        Scaled,
        Unscaled,
        EndOfFrame,
        Until,
        Async,
        Routine,
    }
}
