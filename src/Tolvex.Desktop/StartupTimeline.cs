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
