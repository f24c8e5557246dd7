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

    public static void AddConsole() => Log.AddSink(static (level, message) => Console.Out.WriteLine(Format(level, message)));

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
