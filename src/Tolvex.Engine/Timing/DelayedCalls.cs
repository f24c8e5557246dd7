/*
 * Queues calls against the scaled clock and makes them once their time has come. Schedule turns a
 * method name into a delegate, or takes the one given, and adds an entry to pending. Tick moves
 * the entries that are due out of pending, sorts them and invokes them, logging an exception so
 * that the rest still run.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Timing;

/// <summary>Calls of a component's method by name after a delay in scaled seconds.</summary>
public static class DelayedCalls
{
    private static readonly List<Entry> pending = new();
    private static readonly List<Entry> due = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private static long sequence;

    public static int Count => pending.Count;

    internal static void Schedule(Component owner, string name, float delay, Action? action)
    {
        if (action == null)
        {
            // Matches just a parameterless instance method, and caches a failed lookup as null, so
            // a repeated wrong name skips reflection but still logs.
            MethodInfo? m = methods.GetOrAdd((owner.GetType(), name), static k =>
                k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null));
            if (m == null)
            {
                Log.Error($"Delayed call: {owner.GetType().Name} has no method '{name}'.");
                return;
            }

            action = (Action)Delegate.CreateDelegate(typeof(Action), owner, m);
        }

        // A negative delay counts as 0, and the stored frame keeps even a zero delay from running
        // before the next frame.
        pending.Add(new Entry(owner, name, Time.TimeAsDouble + Math.Max(0f, delay), Time.FrameCount, ++sequence, action));
    }

    internal static void Cancel(Component owner, string name) =>
        pending.RemoveAll(e => e.Owner == owner && e.Name == name);

    internal static void CancelAll(Component owner) => pending.RemoveAll(e => e.Owner == owner);

    internal static bool IsPending(Component owner, string name) => pending.Exists(e => e.Owner == owner && e.Name == name);

    internal static bool AnyPending(Component owner) => pending.Exists(e => e.Owner == owner);

    internal static void Reset() => pending.Clear();

    internal static void Tick()
    {
        if (pending.Count == 0)
        {
            return;
        }

        due.Clear();
        double now = Time.TimeAsDouble + 1e-6;
        int frame = Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            Entry e = pending[i];
            if (e.Frame < frame && now >= e.DueAt)
            {
                due.Add(e);
            }
            else
            {
                // Survivors slide to the front in order: of five entries with two due, kept ends
                // at 3 and RemoveRange(3, 2) drops the tail.
                pending[kept++] = e;
            }
        }

        // Due entries leave pending before any action runs, so an action can schedule or cancel
        // without disturbing these loops.
        pending.RemoveRange(kept, pending.Count - kept);

        // Earliest first, and in the order they were asked for when due together.
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Seq.CompareTo(b.Seq));
        foreach (Entry e in due)
        {
            // An earlier call in this batch may have destroyed the owner.
            if (e.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Error($"Delayed call '{e.Name}' failed: {ex}");
            }
        }

        due.Clear();
    }

    private readonly record struct Entry(Component Owner, string Name, double DueAt, int Frame, long Seq, Action Action);
}
