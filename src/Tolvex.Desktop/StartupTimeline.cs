using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Tolvex.Desktop;

/// <summary>Milestones of start-up, in milliseconds since the process started, for one log line.</summary>
internal sealed class StartupTimeline
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double processAgeAtStart;
    private readonly List<(string Name, double Ms)> marks = new();
    private readonly List<(string Name, double Ms)> mainThreadCompilation = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public StartupTimeline()
    {
        processAgeAtStart = ProcessAgeMs();
        Mark("main");
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => processAgeAtStart + clock.Elapsed.TotalMilliseconds;

    /// <summary>Records a milestone; the first scene's worker marks its own.</summary>
    public void Mark(string name)
    {
        lock (marks)
        {
            marks.Add((name, Now));
            if (Environment.CurrentManagedThreadId == mainThread)
            {
                mainThreadCompilation.Add((name, JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds));
            }
        }
    }

    /// <summary>
    /// Just-in-time compilation so far, and on the main thread up to each of its milestones: there it is
    /// most of start-up outside the window.
    /// </summary>
    public string DescribeCompilation()
    {
        var sb = new StringBuilder(string.Create(
            CultureInfo.InvariantCulture,
            $"Start-up compilation: {JitInfo.GetCompiledMethodCount()} methods in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms on all threads; on the main thread (ms up to each milestone):"));
        lock (marks)
        {
            foreach ((string name, double ms) in mainThreadCompilation)
            {
                sb.Append(CultureInfo.InvariantCulture, $" {name} {ms:0}");
            }
        }

        return sb.ToString();
    }

    public string Describe()
    {
        var sb = new StringBuilder("Start-up milestones (ms since process start):");
        (string Name, double Ms)[] copy;
        lock (marks)
        {
            copy = marks.OrderBy(m => m.Ms).ToArray();
        }

        foreach ((string name, double ms) in copy)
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
