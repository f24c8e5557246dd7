using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tolvex.Desktop;

/// <summary>Milestones of start-up, in milliseconds since the process started, for one log line.</summary>
internal sealed class StartupTimeline
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double processAgeAtStart;
    private readonly List<(string Name, double Ms)> marks = new();

    public StartupTimeline()
    {
        processAgeAtStart = ProcessAgeMs();
        Mark("main");
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => processAgeAtStart + clock.Elapsed.TotalMilliseconds;

    public void Mark(string name) => marks.Add((name, Now));

    /// <summary>Just-in-time compilation so far: on the main thread it is most of start-up outside the window.</summary>
    public static string DescribeCompilation() => string.Create(
        CultureInfo.InvariantCulture,
        $"Start-up compilation: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms on all threads, {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} ms on the main thread");

    public string Describe()
    {
        var sb = new StringBuilder("Start-up milestones (ms since process start):");
        foreach ((string name, double ms) in marks)
        {
            sb.Append(CultureInfo.InvariantCulture, $" {name} {ms:0}");
        }

        return sb.ToString();
    }

    private static double ProcessAgeMs()
    {
        try
        {
            return Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
