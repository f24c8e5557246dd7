using System.Collections.Concurrent;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Timing;

/// <summary>
/// Work handed to the main thread from elsewhere (service callbacks, worker results). Posted actions
/// run at the start of the next frame, in the order posted, before any frame call.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public static void Post(Action action) => queue.Enqueue(action);

    public static int PendingCount => queue.Count;

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    internal static void RunPending()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out Action? action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Posted main-thread work failed: {e}");
            }
        }
    }

    internal static void Reset() => queue.Clear();
}
