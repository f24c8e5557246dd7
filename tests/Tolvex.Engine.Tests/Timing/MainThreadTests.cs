/*
 * Checks that work posted to MainThread waits for a frame step, then runs on the stepping thread
 * in posting order.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Timing;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_next_frame_in_order()
    {
        var seen = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() => MainThread.Post(() =>
        {
            seen.Add(1);
            threads.Add(Environment.CurrentManagedThreadId);
        }));
        worker.Start();
        // Joining guarantees that 1 is queued before 2, which makes the expected order certain.
        worker.Join();
        MainThread.Post(() =>
        {
            seen.Add(2);
            // Posted while the queue is being run, so it waits for the second step.
            MainThread.Post(() => seen.Add(3));
        });
        Assert.Empty(seen);

        host.Step();
        Assert.Equal(new[] { 1, 2 }, seen);
        Assert.Equal(new[] { mainThread }, threads);
        host.Step();
        Assert.Equal(new[] { 1, 2, 3 }, seen);
    }
}
