using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Scenes;

/// <summary>
/// The main loop, shared by every host. One frame runs, in order: input, work posted to the main
/// thread, starts and every-frame calls,
/// timed steps and delayed calls, tweens, after-frame calls, end-of-frame work (steps waiting for the
/// end of the frame, queued destroys, scene switches), then the draw list.
/// </summary>
public static class Runtime
{
    private static readonly List<Component> registry = new();
    private static readonly List<Component> startQueue = new();
    private static readonly List<Component> frameBuffer = new();
    private static readonly List<(GameObject Go, double DueAt, int Frame)> destroyQueue = new();

    public static bool InFrame { get; private set; }

    /// <summary>The draw list of the last frame.</summary>
    public static DrawList DrawList { get; } = new();

    internal static int RegisteredCount => registry.Count;

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/>.</summary>
    public static void Frame(float unscaledDeltaSeconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDeltaSeconds);
            PointerInput.BeginFrame();
            MainThread.RunPending();
            EventSystem.Process();
            RunStarts();
            RunFrameCalls(ComponentHooks.Update);
            Coroutines.Tick();
            DelayedCalls.Tick();
            TweenEngine.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            RunStarts();
            RunFrameCalls(ComponentHooks.LateUpdate);
            Coroutines.EndOfFrame();
            RunDestroys();
            SceneManager.EndOfFrame();
        }
        finally
        {
            InFrame = false;
        }

        Renderer.Build(DrawList);
    }

    /// <summary>Tells every component that the application went to the background (true) or came back.</summary>
    public static void SetPaused(bool paused)
    {
        Application.IsFocused = !paused;
        Broadcast(ComponentHooks.Pause, c => c.InvokePause(paused));
    }

    /// <summary>Tells every component that the application is about to end.</summary>
    public static void Quit() => Broadcast(ComponentHooks.Quit, static c => c.InvokeQuit());

    /// <summary>Forgets all scenes, objects, steps and tweens: a fresh process, for hosts and tests.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        registry.Clear();
        startQueue.Clear();
        frameBuffer.Clear();
        destroyQueue.Clear();
        Coroutines.Reset();
        DelayedCalls.Reset();
        MainThread.Reset();
        TweenEngine.Reset();
        EventSystem.Reset();
        PointerInput.Reset();
        Time.Reset();
        Application.Reset();
        DeviceBridge.Reset();
        CanvasSpace.Reset();
        DrawList.Clear();
        InFrame = false;
    }

    internal static void Register(Component c)
    {
        c.RegistryIndex = registry.Count;
        registry.Add(c);
    }

    internal static void Unregister(Component c)
    {
        int i = c.RegistryIndex;
        if (i < 0 || i >= registry.Count || registry[i] != c)
        {
            return;
        }

        // Swap-remove keeps removal cheap; frame calls run from a snapshot, so order here is free.
        int last = registry.Count - 1;
        registry[i] = registry[last];
        registry[i].RegistryIndex = i;
        registry.RemoveAt(last);
        c.RegistryIndex = -1;
    }

    internal static void QueueStart(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    internal static void QueueDestroy(GameObject go, float delay)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        if (!InFrame && delay <= 0f)
        {
            go.DestroyNow();
            return;
        }

        destroyQueue.Add((go, Time.TimeAsDouble + Math.Max(0f, delay), delay <= 0f ? int.MaxValue : Time.FrameCount));
    }

    private static void RunStarts()
    {
        // Starts may create objects whose starts are due too; run until none is left.
        int guard = 0;
        while (startQueue.Count > 0 && guard++ < 64)
        {
            frameBuffer.Clear();
            frameBuffer.AddRange(startQueue);
            startQueue.Clear();
            for (int i = 0; i < frameBuffer.Count; i++)
            {
                Component c = frameBuffer[i];
                c.StartQueued = false;
                if (c.Started || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                c.Started = true;
                if ((c.Hooks & ComponentHooks.Start) != 0)
                {
                    Guard(c, static x => x.InvokeStart());
                }
            }
        }

        frameBuffer.Clear();
    }

    private static void RunFrameCalls(ComponentHooks hook)
    {
        frameBuffer.Clear();
        for (int i = 0; i < registry.Count; i++)
        {
            if ((registry[i].Hooks & hook) != 0)
            {
                frameBuffer.Add(registry[i]);
            }
        }

        for (int i = 0; i < frameBuffer.Count; i++)
        {
            Component c = frameBuffer[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (hook == ComponentHooks.Update)
            {
                Guard(c, static x => x.InvokeUpdate());
            }
            else
            {
                Guard(c, static x => x.InvokeLateUpdate());
            }
        }

        frameBuffer.Clear();
    }

    private static void RunDestroys()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        double now = Time.TimeAsDouble + 1e-6;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (go, dueAt, frame) = destroyQueue[i];
            bool endOfThisFrame = frame == int.MaxValue;
            if (endOfThisFrame || (frame < Time.FrameCount && now >= dueAt))
            {
                destroyQueue.RemoveAt(i--);
                go.DestroyNow();
            }
        }
    }

    private static void Broadcast(ComponentHooks hook, Action<Component> call)
    {
        // Its own list: a pause raised from inside a frame call must not cut that frame's calls short.
        var copy = new List<Component>();
        for (int i = 0; i < registry.Count; i++)
        {
            if ((registry[i].Hooks & hook) != 0 && registry[i].Awoken)
            {
                copy.Add(registry[i]);
            }
        }

        foreach (Component c in copy)
        {
            if (!c.IsDestroyed)
            {
                Guard(c, call);
            }
        }
    }

    private static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            // One failing component must not stop the frame for every other one.
            Log.Error($"{c.GetType().Name} on '{c.GameObjectOrNull?.HierarchyPath}': {e}");
        }
    }
}
