using System.Globalization;
using System.Text;
using Tolvex.Engine.Core;

namespace Tolvex.Desktop;

/// <summary>The host's log sinks: timestamped lines on the console and in a file in the data folder.</summary>
internal static class HostLog
{
    /// <summary>A file larger than this is set aside at start so the log never grows without bound.</summary>
    private const long MAX_FILE_BYTES = 2 * 1024 * 1024;

    private static readonly object fileGate = new();
    private static StreamWriter? file;

    private static readonly System.Collections.Concurrent.BlockingCollection<string> consoleLines = new();
    private static Thread? consoleWriter;
    private static readonly object consoleGate = new();
    private static long linesAdded;
    private static long linesWritten;

    /// <summary>
    /// Lines go to the console from a thread of their own, in order: setting up the console costs the
    /// first line some milliseconds, which the main thread should not spend while the window opens. An
    /// error waits until every line before it, and it, is written.
    /// </summary>
    public static void AddConsole()
    {
        consoleWriter = new Thread(static () =>
        {
            foreach (string line in consoleLines.GetConsumingEnumerable())
            {
                Console.Out.WriteLine(line);
                Interlocked.Increment(ref linesWritten);
            }
        })
        {
            IsBackground = true,
            Name = "Console log",
        };
        consoleWriter.Start();
        Log.AddSink(static (level, message) =>
        {
            string line = Format(level, message);
            long added;
            lock (consoleGate)
            {
                try
                {
                    consoleLines.Add(line);
                }
                catch (InvalidOperationException)
                {
                    // The queue was closed for the exit: later lines are written here.
                    Console.Out.WriteLine(line);
                    return;
                }

                added = ++linesAdded;
            }

            if (level == LogLevel.Error)
            {
                WaitForConsole(added, TimeSpan.FromSeconds(1));
            }
        });
    }

    /// <summary>Writes out what the console has yet to show and stops its thread (at most a second); later lines are written directly.</summary>
    public static void CloseConsole()
    {
        if (consoleWriter == null || consoleLines.IsAddingCompleted)
        {
            return;
        }

        consoleLines.CompleteAdding();
        consoleWriter.Join(TimeSpan.FromSeconds(1));
    }

    private static void WaitForConsole(long line, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (Interlocked.Read(ref linesWritten) < line && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
        }
    }

    public static void AddFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MAX_FILE_BYTES)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

            // Flushed per line so a crash or a kill keeps everything written before it.
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            Log.AddSink(static (level, message) =>
            {
                lock (fileGate)
                {
                    file?.WriteLine(Format(level, message));
                }
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        lock (fileGate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static string Format(LogLevel level, string message)
    {
        string tag = level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
        return $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {message}";
    }
}
