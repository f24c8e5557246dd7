using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvex.Tools.BareWindow;

/// <summary>
/// The floor the game's window is measured against: the same window, flags and frame pacing as the game's
/// host, cleared every frame and nothing else. Prints the first drawn frame and a frame count once a second
/// in the game's log format, so scripts/frame-cost.sh reads both the same way.
/// </summary>
public static class Program
{
    private static volatile bool stopping;

    public static int Main()
    {
        double processAge = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var clock = Stopwatch.StartNew();
        double Now() => processAge + clock.Elapsed.TotalMilliseconds;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Tolvex");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 1;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        double window = Now();

        using var stop = PosixSignalRegistration.Create(PosixSignal.SIGTERM, e => { e.Cancel = true; stopping = true; });
        long frames = 0;
        double lastReport = clock.Elapsed.TotalSeconds;
        while (!stopping && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(22, 24, 33, 255));
            Raylib.EndDrawing();
            frames++;
            if (frames == 1)
            {
                double first = Now();
                Print($"First frame drawn after {first:0} ms");
                Print($"Start-up milestones (ms since process start): main {processAge:0} window {window:0} first frame {first:0}");
            }

            double t = clock.Elapsed.TotalSeconds;
            if (t - lastReport >= 1.0)
            {
                lastReport = t;
                Print($"Frame stats: frame {frames} at {t:0.000} s");
            }
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static void Print(FormattableString line) =>
        Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} INFO {line.ToString(CultureInfo.InvariantCulture)}");
}
