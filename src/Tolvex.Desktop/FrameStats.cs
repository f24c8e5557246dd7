using System.Diagnostics;
using System.Globalization;
using Tolvex.Engine.Core;

namespace Tolvex.Desktop;

/// <summary>
/// With TOLVEX_FRAME_STATS=1, one log line a second with the running frame count and where the main
/// thread's time went and the longest frame since the last line (from the end of one frame to the end of
/// the next), for scripts/frame-cost.sh; otherwise nothing is timed.
/// </summary>
internal sealed class FrameStats
{
    public const string ENV_FRAME_STATS = "TOLVEX_FRAME_STATS";

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;
    private long framesAtReport;
    private double lastReport;
    private double engineMs;
    private double drawMs;
    private long redrawnPixels;
    private long screenPixels;
    private double lastFrameEnd = -1.0;
    private double longestMs;

    private FrameStats()
    {
    }

    /// <summary>The stats when asked for in the environment, else null.</summary>
    public static FrameStats? FromEnvironment() =>
        Environment.GetEnvironmentVariable(ENV_FRAME_STATS) == "1" ? new FrameStats() : null;

    public long Timestamp() => Stopwatch.GetTimestamp();

    /// <summary>Counts one frame: its engine and draw-submission times and how much of the screen it redrew.</summary>
    public void EndFrame(long started, long engineDone, long drawDone, long redrawn, long screen)
    {
        frames++;
        engineMs += Stopwatch.GetElapsedTime(started, engineDone).TotalMilliseconds;
        drawMs += Stopwatch.GetElapsedTime(engineDone, drawDone).TotalMilliseconds;
        redrawnPixels += redrawn;
        screenPixels += screen;
        double now = clock.Elapsed.TotalSeconds;
        if (lastFrameEnd >= 0.0)
        {
            longestMs = Math.Max(longestMs, (now - lastFrameEnd) * 1000.0);
        }

        lastFrameEnd = now;
        if (now - lastReport < 1.0)
        {
            return;
        }

        long n = Math.Max(1, frames - framesAtReport);
        double redrawnShare = screenPixels > 0 ? 100.0 * redrawnPixels / screenPixels : 0.0;
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"Frame stats: frame {frames} at {now:0.000} s; main thread {engineMs / n:0.00} ms engine, {drawMs / n:0.00} ms draw per frame; longest frame {longestMs:0} ms; {redrawnShare:0.0}% of the screen redrawn"));
        lastReport = now;
        framesAtReport = frames;
        engineMs = 0;
        drawMs = 0;
        longestMs = 0;
        redrawnPixels = 0;
        screenPixels = 0;
    }
}
