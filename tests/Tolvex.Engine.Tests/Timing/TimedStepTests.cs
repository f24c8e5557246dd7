/*
 * Checks the timing and lifetime of coroutines and delayed calls owned by a Worker component. Each
 * test starts work on the worker, advances the headless host by a set number of frames, and
 * compares logs or counters with hand-counted values. A frame lasts 1/60 s, and a coroutine runs
 * its first stretch inside Run, before any frame is stepped, so counters are usually one ahead of
 * the frames.
 */
using System.Collections;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tests.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Tests.Timing;

public sealed class TimedStepTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Worker worker = new GameObject("W").AddComponent<Worker>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_step_runs_synchronously_up_to_its_first_wait()
    {
        var log = new List<string>();
        worker.Run(Steps());
        Assert.Equal(new[] { "a" }, log);
        host.Step();
        Assert.Equal(new[] { "a", "b" }, log);

        IEnumerator Steps()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
        }
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void Scaled_waits_resume_on_the_exact_frame(float seconds, int frames)
    {
        host.Step();
        bool done = false;
        worker.Run(Wait());
        // Stops one frame short of the expected resume. For a wait of 0 or 0.01 s this steps zero
        // frames, which shows that even the shortest wait does not finish inside Run.
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            done = true;
        }
    }

    [Fact]
    public void Time_scale_stretches_scaled_waits_but_not_real_time_waits()
    {
        Time.TimeScale = 0.5f;
        bool scaled = false, real = false;
        worker.Run(Scaled());
        worker.Run(Real());
        // Thirty frames are 0.5 s of real time but only 0.25 s at half scale, so the scaled wait
        // needs 60.
        host.Step(30);
        Assert.True(real);
        Assert.False(scaled);
        host.Step(30);
        Assert.True(scaled);

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            real = true;
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        var p = worker.GameObject.AddComponent<Probe>();
        host.Step();
        // Drops what the probe recorded during its first frame, leaving only the frame under test.
        p.Journal.Clear();
        p.OnUpdate = () =>
        {
            // Clears the hook before starting the coroutine, so a later update cannot start a
            // second one.
            p.OnUpdate = null;
            worker.Run(EndOfFrame());
        };
        host.Step();
        Assert.Equal(new[] { "p.update", "p.late", "eof" }, p.Journal);

        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            p.Journal.Add("eof");
        }
    }

    [Fact]
    public void Nested_steps_and_waiting_on_another_step()
    {
        var log = new List<string>();
        Coroutine? inner = worker.Run(Inner());
        worker.Run(Outer(inner!));
        // The nested wait of 0.05 s takes three frames, so ten are enough for Inner to finish and
        // then release Outer.
        host.Step(10);
        Assert.Equal(new[] { "inner-start", "sub", "inner-end", "outer-after" }, log);

        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return Sub();
            log.Add("inner-end");
        }

        IEnumerator Sub()
        {
            log.Add("sub");
            yield return new WaitForSeconds(0.05f);
        }

        IEnumerator Outer(Coroutine wait)
        {
            yield return wait;
            log.Add("outer-after");
        }
    }

    [Fact]
    public void Steps_stop_with_their_object_when_hidden_or_destroyed()
    {
        int ticks = 0;
        worker.Run(Forever());
        host.Step(3);
        worker.GameObject.SetActive(false);
        host.Step(3);
        // One tick inside Run plus three stepped frames make 4; the three hidden frames add none.
        Assert.Equal(4, ticks);

        worker.GameObject.SetActive(true);
        worker.Run(Forever());
        host.Step(2);
        worker.GameObject.DestroyNow();
        host.Step(3);
        // Run adds one tick and the two frames add two, giving 4 + 3 = 7. A higher total would
        // mean that reactivating had revived the first coroutine or that destruction had not
        // stopped the second.
        Assert.Equal(7, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Stop_and_exceptions_end_only_their_step()
    {
        int a = 0, b = 0;
        Coroutine? ca = worker.Run(Count(() => a++));
        worker.Run(Throwing());
        worker.Run(Count(() => b++));
        host.Step(2);
        worker.StopCoroutine(ca);
        host.Step(2);
        // a counts once in Run and twice in frames before it is stopped; b also gets the last two
        // frames, 1 + 4 = 5, although the coroutine started just before it threw.
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        Assert.Contains(host.LogLines, l => l.Contains("Timed step"));

        IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }

        IEnumerator Throwing()
        {
            // Waiting first moves the exception out of Run and into the frame loop, where it must
            // be caught and logged.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_and_cancel_by_name_or_all()
    {
        host.Step();
        worker.Invoke(nameof(Worker.Tick), 0.5f);
        worker.Invoke("other", 0.2f, () => worker.Journal.Add("other"));
        Assert.True(worker.IsInvoking(nameof(Worker.Tick)));
        // At frame 29 the 0.2 s call, due at frame 12, has fired, while the 0.5 s call is still
        // one frame away.
        host.Step(29);
        Assert.Equal(0, worker.Calls);
        Assert.Equal(new[] { "other" }, worker.Journal);
        host.Step();
        Assert.Equal(1, worker.Calls);
        Assert.False(worker.IsInvoking());

        worker.Invoke(nameof(Worker.Tick), 0.1f);
        worker.Invoke("other", 0.1f, () => worker.Journal.Add("again"));
        worker.CancelInvoke(nameof(Worker.Tick));
        // Ten frames go past the six that 0.1 s needs, so a call that was not cancelled would show
        // up.
        host.Step(10);
        Assert.Equal(1, worker.Calls);
        Assert.Equal(new[] { "other", "again" }, worker.Journal);

        worker.Invoke(nameof(Worker.Tick), 0.1f);
        worker.Invoke("x", 0.1f, () => worker.Journal.Add("x"));
        worker.CancelInvoke();
        host.Step(10);
        Assert.Equal(1, worker.Calls);
        Assert.Equal(2, worker.Journal.Count);
    }

    [Fact]
    public void Delayed_call_to_a_missing_method_is_logged_not_thrown()
    {
        worker.Invoke("NoSuchMethod", 0.1f);
        // No frame is stepped in between: the missing name is reported by Invoke itself, not when
        // the delay ends.
        Assert.Contains(host.LogLines, l => l.Contains("NoSuchMethod"));
    }
}
