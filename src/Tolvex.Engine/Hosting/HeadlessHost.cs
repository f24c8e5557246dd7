using System.Numerics;
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;
using Tolvex.Engine.Input;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a fixed frame clock, with scripted input, so that a test reads
/// like a player's script: tap this, wait that long, look at what is drawn and heard.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> logLines = new();
    private readonly Action<LogLevel, string> sink;

    public HeadlessHost(int screenWidth = 1080, int screenHeight = 1920, float frameSeconds = 1f / 60f)
    {
        Runtime.Reset();
        CanvasSpace.Reset();
        UtcClock.Reset();
        Screen.SetSize(screenWidth, screenHeight);
        FrameSeconds = frameSeconds;
        Audio = new RecordingAudioOutput();
        AudioOutput.Current = Audio;
        sink = (level, msg) =>
        {
            lock (logLines)
            {
                logLines.Add($"{level}: {msg}");
            }
        };
        Log.AddSink(sink);
    }

    public float FrameSeconds { get; set; }

    public RecordingAudioOutput Audio { get; }

    public DrawList DrawList => Runtime.DrawList;

    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (logLines)
            {
                return logLines.ToArray();
            }
        }
    }

    public void LoadScene(string name) => SceneManager.LoadScene(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs as many whole frames as cover <paramref name="seconds"/>.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-4));

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>
    /// Finds an object: a path from a root ("Canvas/Dialogs/OptionDialog") or, without a slash, the first
    /// active object of that name.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            return GameObject.FindByName(nameOrPath);
        }

        string rootName = nameOrPath[..slash];
        foreach (GameObject root in SceneManager.SceneRoots.Concat(SceneManager.PersistentRoots))
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                GameObject? hit = root.Find(nameOrPath[(slash + 1)..]);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    public static GameObject Require(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"No object '{nameOrPath}' in scene '{SceneManager.ActiveSceneName}'.");

    /// <summary>Taps the centre of the named object, as a finger would: whatever lies on top there gets it.</summary>
    public void Tap(string nameOrPath)
    {
        GameObject go = Require(nameOrPath);
        if (!go.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{nameOrPath}' is not shown.");
        }

        TapAt(go.TransformPoint(go.Rect.Center));
    }

    /// <summary>Presses and releases at a canvas point, one frame apart.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        PointerInput.Push(PointerEventKind.Down, canvasPoint);
        Step();
        PointerInput.Push(PointerEventKind.Up, canvasPoint);
        Step();
    }

    /// <summary>Presses at one point, moves in even steps to another (a frame each) and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        PointerInput.Push(PointerEventKind.Down, from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerInput.Push(PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }

        PointerInput.Push(PointerEventKind.Up, to);
        Step();
    }

    public void PressDown(Vector2 canvasPoint) => PointerInput.Push(PointerEventKind.Down, canvasPoint);

    public void MoveTo(Vector2 canvasPoint) => PointerInput.Push(PointerEventKind.Move, canvasPoint);

    public void Release(Vector2 canvasPoint) => PointerInput.Push(PointerEventKind.Up, canvasPoint);

    public void PressBack()
    {
        PointerInput.PushBack();
        Step();
    }

    public void Pause() => Runtime.SetPaused(true);

    public void Resume() => Runtime.SetPaused(false);

    public void Quit() => Runtime.Quit();

    /// <summary>The plain texts drawn in the last frame, in drawing order.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (ref readonly DrawCommand c in DrawList.Commands)
        {
            if (c.Kind == DrawKind.Text && c.Text != null)
            {
                texts.Add(c.Text.PlainText);
            }
        }

        return texts;
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Runtime.Reset();
        UtcClock.Reset();
    }
}
