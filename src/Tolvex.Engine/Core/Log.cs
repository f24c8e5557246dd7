namespace Tolvex.Engine.Core;

/// <summary>
/// The one log of the process. Hosts add sinks (console, a file, a test recorder);
/// nothing here throws, so logging can never take a scene down.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> sinks = new();
    private static readonly object gate = new();

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    public static void ClearSinks()
    {
        lock (gate)
        {
            sinks.Clear();
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] copy;
        lock (gate)
        {
            if (sinks.Count == 0)
            {
                return;
            }

            copy = sinks.ToArray();
        }

        foreach (var sink in copy)
        {
            try
            {
                sink(level, message);
            }
            catch
            {
                // A broken sink must not break the caller.
            }
        }
    }
}
