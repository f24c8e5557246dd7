using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tolvex.Desktop.Audio;
using Tolvex.Desktop.Rendering;
using Tolvex.Desktop.Text;
using Tolvex.Engine.Audio;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Rendering.Raster;
using Tolvex.Engine.Scenes;
using Tolvex.Game;

namespace Tolvex.Desktop;

/// <summary>
/// The window: a resizable 540 x 960 raylib window showing a letterboxed phone screen. Each frame it
/// reads the mouse and keys, runs the engine's frame and draws the draw list.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int WINDOW_WIDTH = 540;
    public const int WINDOW_HEIGHT = 960;
    public const string TITLE = "Tolvex";

    /// <summary>Optional start size "WIDTHxHEIGHT" (for screenshots of other window shapes).</summary>
    public const string ENV_WINDOW_SIZE = "TOLVEX_WINDOW_SIZE";
    private const float MAX_FRAME_SECONDS = 0.1f;
    private const double FRAME_SECONDS = 1.0 / 60.0;

    /// <summary>
    /// Where only changed parts are put on the window, the whole window is put there this often all the
    /// same, so that anything the window system lost of it (a part uncovered) comes back soon.
    /// </summary>
    private const double WHOLE_PRESENT_SECONDS = 1.0;

    private static readonly int[] backKeys = { (int)KeyboardKey.Escape, (int)KeyboardKey.Backspace };

    private IAudioOutput? audio;
    private readonly StartupTimeline timeline;
    private readonly FrameStats? stats = FrameStats.FromEnvironment();
    private DrawListRenderer? renderer;
    private ScreenTarget? target;
    private FrameView view;
    private Vector2 lastMouse;
    private bool pointerDown;
    private bool focused = true;
    private bool firstFrameLogged;

    // The next group of GameBoot.ARTWORK to register; one past the end once the warm-up has started.
    private int artStep;
    private bool windowOpen;
    private bool multisampled;
    private SubBufferPresent? subBuffer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart;
    private double frameDeadline;
    private double lastWholePresent = double.NegativeInfinity;

    /// <summary>Opens the window; it touches no engine state, so the first scene can be built meanwhile.</summary>
    public DesktopHost(StartupTimeline timeline, (int Width, int Height) size)
    {
        this.timeline = timeline;
        OpenWindow(size);
    }

    /// <summary>
    /// Gets drawing ready: the picture kept between frames (without multisampling) and, while the first
    /// scene is still being built (<paramref name="sceneWaiting"/>), the renderer's shaders, the window
    /// showing the screen colour meanwhile. With the scene already built, the first frame is drawn at
    /// once instead, and its drawing compiles them.
    /// </summary>
    public void PrepareDrawing(bool sceneWaiting)
    {
        if (!multisampled)
        {
            // Only raylib is asked here: the engine belongs to the first scene's worker until Start.
            target = new ScreenTarget();
            if (!sceneWaiting)
            {
                return;
            }

            (PixelRect screen, float dpi) = WindowScreen();
            Raylib.BeginDrawing();
            target.WarmUp(screen, dpi);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Takes over the first scene's sound device, text and sprites, and fits the view to the window.</summary>
    public void Start(FirstScene first)
    {
        audio = first.Audio;
        if (first.Renderer != null)
        {
            renderer = first.Renderer;
        }
        else
        {
            var text = new TextSystem(null);
            TextMetrics.Measurer = text;
            renderer = new DrawListRenderer(text);
            renderer.AdoptSprites(first.Sprites);
        }

        renderer.UseTarget(target);
        renderer.KeepsPictureInWindow = subBuffer != null;

        UpdateView();
        frameStart = clock.Elapsed.TotalSeconds;
        frameDeadline = frameStart + FRAME_SECONDS;
    }

    /// <summary>Runs frames until the window closes, the game quits or a signal asks to stop.</summary>
    public void Run(ShutdownSignals signals)
    {
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                Log.Info("Window closed.");
                break;
            }

            if (Application.IsQuitRequested)
            {
                Log.Info("The game asked to quit.");
                break;
            }

            if (signals.Received is { } signal)
            {
                Log.Info($"{signal} received; quitting.");
                break;
            }

            RunFrame();
        }
    }

    public void Dispose()
    {
        if (audio is IDisposable d)
        {
            d.Dispose();
        }

        AudioOutput.Current = new RecordingAudioOutput();
        TextMetrics.Reset();
        renderer?.Dispose();
        target?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    private void OpenWindow((int Width, int Height) size)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            throw new InvalidOperationException($"The window cannot be opened: {problem}.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;

        // Sprites and glyphs carry their own anti-aliasing; multisampling only smooths the edges of rotated
        // quads, and on the software renderer it costs a tenth of a second at start and fill rate after.
        if (!SoftwareDriverPreload.SoftwareRendererAsked)
        {
            flags |= ConfigFlags.Msaa4xHint;
            multisampled = true;
        }

        Raylib.SetConfigFlags(flags);
        SoftwareRasterThreads.Apply();
        (int width, int height) = size;
        try
        {
            timeline.Mark("opening");
            Raylib.InitWindow(width, height, TITLE);
        }
        finally
        {
            DisplayProbe.Release();
        }

        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3).");
        }

        windowOpen = true;
        Raylib.SetWindowMinSize(240, 320);

        // Escape is the game's Back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);

        // Frames are paced here (see Pace), as the window is not always swapped.
        Raylib.SetTargetFPS(0);
        if (!multisampled)
        {
            subBuffer = SubBufferPresent.ForCurrentContext();
        }

        DeviceBridge.ClipboardWriter = static text => Raylib.SetClipboardText(text);
    }

    /// <summary>The window's size at start: <see cref="ENV_WINDOW_SIZE"/>, else 540 x 960.</summary>
    public static (int Width, int Height) StartSize()
    {
        string? text = Environment.GetEnvironmentVariable(ENV_WINDOW_SIZE);
        if (string.IsNullOrWhiteSpace(text))
        {
            return (WINDOW_WIDTH, WINDOW_HEIGHT);
        }

        string[] parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w is >= 240 and <= 8192 && h is >= 320 and <= 8192)
        {
            return (w, h);
        }

        Log.Warn($"{ENV_WINDOW_SIZE}='{text}' is not WIDTHxHEIGHT within 240x320..8192x8192; using {WINDOW_WIDTH}x{WINDOW_HEIGHT}.");
        return (WINDOW_WIDTH, WINDOW_HEIGHT);
    }

    private void RunFrame()
    {
        long started = stats?.Timestamp() ?? 0;
        UpdateView();
        PollPointer();
        PollKeys();
        PollFocus();

        double now = clock.Elapsed.TotalSeconds;
        float dt = Math.Clamp((float)(now - frameStart), 0f, MAX_FRAME_SECONDS);
        frameStart = now;
        Runtime.Frame(dt);
        (audio as RaylibAudioOutput)?.Update();

        if (firstFrameLogged)
        {
            WarmUpStep();
        }

        DrawList list = Runtime.DrawList;
        long engineDone = stats?.Timestamp() ?? 0;
        bool first = !firstFrameLogged && list.Count > 0;
        if (first)
        {
            timeline.Mark("frame run");
        }

        Raylib.BeginDrawing();
        renderer?.Render(list, view, subBuffer != null && now - lastWholePresent < WHOLE_PRESENT_SECONDS);
        long drawDone = stats?.Timestamp() ?? 0;
        if (first)
        {
            timeline.Mark("drawn");
        }

        if (renderer?.PresentedParts is { } parts && subBuffer != null)
        {
            // Only what changed goes to the window; a frame that changed nothing shows nothing new.
            Rlgl.DrawRenderBatchActive();
            int height = Raylib.GetRenderHeight();
            foreach (PixelRect r in parts)
            {
                subBuffer.Copy(new PixelRect(view.Screen.X + r.X, view.Screen.Y + r.Y, r.Width, r.Height), height);
            }

            Pace();
            Raylib.PollInputEvents();
        }
        else
        {
            Raylib.EndDrawing();
            lastWholePresent = now;
            Pace();
        }

        stats?.EndFrame(started, engineDone, drawDone, renderer?.RedrawnPixels ?? 0, (long)view.Screen.Width * view.Screen.Height);

        if (first)
        {
            firstFrameLogged = true;
            timeline.Mark("first frame");
            Log.Info($"First frame drawn after {timeline.Now:0} ms");
            Log.Info(timeline.Describe());
            Log.Info(timeline.DescribeCompilation());

            // Clips not made yet are made when first played; making them all now would have slowed the start.
            _ = GameBoot.PrepareSoundsInBackground();
        }
    }

    /// <summary>
    /// After the first frame: the recipes of every screen are registered one group a frame, then rasterised
    /// on background workers, so entering a game later does not stop a frame to rasterise its sprites.
    /// </summary>
    private void WarmUpStep()
    {
        if (artStep < GameBoot.ARTWORK.Count)
        {
            GameBoot.ARTWORK[artStep++]();
        }
        else if (artStep == GameBoot.ARTWORK.Count)
        {
            artStep++;
            renderer?.WarmUpSprites(SpriteLibrary.All.ToArray());
        }
    }

    /// <summary>
    /// Waits out the rest of the frame's sixtieth of a second: asleep for whole milliseconds, then the last
    /// one or two through raylib's wait, which spins its final stretch for accuracy (a spin through the
    /// whole rest of a frame would keep a processor busy for nothing).
    /// </summary>
    private void Pace()
    {
        double left = frameDeadline - clock.Elapsed.TotalSeconds;
        int sleep = (int)((left * 1000.0) - 1.5);
        if (sleep > 0)
        {
            Thread.Sleep(sleep);
            left = frameDeadline - clock.Elapsed.TotalSeconds;
        }

        if (left > 0)
        {
            Raylib.WaitTime(left);
        }

        // Deadlines follow each other, so waking a little late does not slow the frame rate; after a frame
        // that ran long they start again from now.
        double now = clock.Elapsed.TotalSeconds;
        frameDeadline = now - frameDeadline > FRAME_SECONDS ? now + FRAME_SECONDS : frameDeadline + FRAME_SECONDS;
    }

    /// <summary>Fits the virtual screen to the framebuffer and tells the engine its size.</summary>
    private void UpdateView()
    {
        view = View();
        Screen.SetSize(view.Screen.Width, view.Screen.Height);
    }

    private static FrameView View()
    {
        (PixelRect screen, float dpi) = WindowScreen();
        return new FrameView(screen, dpi);
    }

    /// <summary>The virtual screen in the framebuffer, and framebuffer pixels per window unit.</summary>
    private static (PixelRect Screen, float DpiScale) WindowScreen()
    {
        int renderW = Math.Max(1, Raylib.GetRenderWidth());
        int renderH = Math.Max(1, Raylib.GetRenderHeight());
        int screenW = Math.Max(1, Raylib.GetScreenWidth());
        return (Letterbox.Fit(renderW, renderH), renderW / (float)screenW);
    }

    private void PollPointer()
    {
        Vector2 mouse = Raylib.GetMousePosition();
        Vector2 pixel = view.WindowToScreen(mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointerDown = true;
            PointerInput.PushScreen(PointerEventKind.Down, pixel);
        }
        else if (pointerDown && Raylib.IsMouseButtonDown(MouseButton.Left) && mouse != lastMouse)
        {
            PointerInput.PushScreen(PointerEventKind.Move, pixel);
        }

        if (pointerDown && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            pointerDown = false;
            PointerInput.PushScreen(PointerEventKind.Up, pixel);
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            PointerInput.PushScreenScroll(pixel, wheel);
        }

        lastMouse = mouse;
    }

    // raylib's queue of pressed keys, not the keys' state: a press released within the frame still counts.
    private static void PollKeys() => KeyQueue.DrainBackPresses(static () => (int)Raylib.GetKeyPressed(), backKeys);

    private void PollFocus()
    {
        bool now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == focused)
        {
            return;
        }

        focused = now;
        lastWholePresent = double.NegativeInfinity;
        Log.Info(now ? "Window active again; resuming." : "Window inactive; pausing.");
        Runtime.SetPaused(!now);
    }
}
