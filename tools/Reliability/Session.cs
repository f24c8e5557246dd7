/*
 * Drives a whole game process frame by frame on a headless host and records how it fares.
 * Construction resets static process state, registers the game, points preferences at the caller's
 * store and hooks the log; disposal unhooks the log and resets that state again. Since this state
 * is static, sessions should run one after another, not overlap. The play steps advance the game
 * through one stepping method, which keeps the frame timings, and they wait on conditions with a
 * frame limit instead of wall time.
 */
using System.Diagnostics;
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Tools.Reliability;

/// <summary>One game process on the headless host over a given store, with the steps the runs play.</summary>
internal sealed class Session : IDisposable
{
    private readonly Action<LogLevel, string> sink;

    public Session(IPreferenceBackend store)
    {
        Host = new HeadlessHost(1080, 1920);
        ProcessState.ResetForTests();
        AdsManager.SdkFactory = static () => new LocalAdSdk(1f, seed: 7);
        GameBoot.Register();
        Prefs.Use(store);
        // Kept in a field because Dispose must hand RemoveSink the same delegate. It is added
        // last, so errors logged by the setup calls above are not collected.
        sink = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                lock (Errors)
                {
                    Errors.Add(message);
                }
            }
        };
        Log.AddSink(sink);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Filled under a lock on the list itself; a reader that may overlap with logging must take the
    /// same lock.
    /// </summary>
    public List<string> Errors { get; } = new();

    /// <summary>The longest frame so far, in milliseconds of wall time.</summary>
    public double LongestFrameMs { get; private set; }

    public int FramesOver100Ms { get; private set; }

    public int Frames { get; private set; }

    /// <summary>
    /// Looked up afresh on each read, and null while the object or its component is absent.
    /// </summary>
    public GameTolvexController? Rings =>
        GameObject.FindByName(GameTolvexController.OBJECT_NAME)?.GetComponent<GameTolvexController>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LongestFrameMs = Math.Max(LongestFrameMs, ms);
            // Strictly over: a frame of exactly 100 ms is not counted.
            FramesOver100Ms += ms > 100 ? 1 : 0;
            Frames++;
        }
    }

    /// <summary>
    /// Tests before each frame and once after the last, so a condition already met costs no frames.
    /// </summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return true;
            }

            Step();
        }

        return done();
    }

    /// <summary>Starts the process as a player does and waits for the scene it lands on.</summary>
    public string Start()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        // The result is dropped: after 240 frames without leaving the loading scene, that scene's
        // name is returned, so callers must check it.
        StepUntil(static () => SceneManager.ActiveSceneName != SceneController.LOADING_SCENE, 240);
        return SceneManager.ActiveSceneName;
    }

    /// <summary>Opens the ring game and waits until it takes taps.</summary>
    public bool OpenRings()
    {
        SceneController.GotoGameTolvex();
        return StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX && Rings is { } c && c.CanOperate() && !c.HasMovingBalls(), 900);
    }

    /// <summary>Lays a level won by one move and plays that move; the win credits the level's coins.</summary>
    public bool WinWithOneMove()
    {
        GameTolvexController? c = Rings;
        if (c == null)
        {
            return false;
        }

        // With four slots per bottle, bottle 0 holds three balls of colour 1 and bottle 1 holds
        // one; tapping 1, then 0, completes the four.
        c.levelInfo = new SortLevelInfo { level = c.Level, capacity = 4, bottleCount = 2, theme = 1, colorInfo = new List<int> { 1, 1, 1, -1, 1, -1, -1, -1 } };
        c.moveHistory.Clear();
        c.currentBottle = null;
        c.initingLevel = true;
        c.InitTubes();
        if (!StepUntil(() => c.CanOperate() && !c.HasMovingBalls(), 600))
        {
            return false;
        }

        TapPole(c, 1);
        TapPole(c, 0);
        return StepUntil(() => c.levelComplete, 120);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Host.Dispose();
        ProcessState.ResetForTests();
    }

    private void TapPole(GameTolvexController c, int index)
    {
        BottleSc pole = c.Bottles.First(b => b.bottleIndex == index);
        Vector2 at = pole.GameObject.TransformPoint(new Vector2(0f, 120f));
        Tolvex.Engine.Input.PointerInput.Push(Tolvex.Engine.Input.PointerEventKind.Down, at);
        // Stepping between the two events puts press and release in separate frames.
        Step();
        Tolvex.Engine.Input.PointerInput.Push(Tolvex.Engine.Input.PointerEventKind.Up, at);
        Step();
    }
}
