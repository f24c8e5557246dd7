using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tolvex.Game.Services.Analytics;

/// <summary>
/// An append-only file of JSON objects, one per line, each starting with a UTC time stamp and a name.
/// The file stays open and every line is flushed as it is written, so a killed process loses nothing
/// already reported and a frame pays for one short write. The first failure is logged and from then on
/// lines are dropped quietly: analytics must never reach the game.
/// </summary>
internal sealed class JsonLinesFile : IDisposable
{
    public const string TIME_PROPERTY = "time";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        // Readable names and texts; quotes, backslashes and control characters are still escaped, so
        // every record stays on its own line.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object gate = new();
    private readonly string label;
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter json;
    private FileStream? stream;
    private bool failed;
    private bool encodeFailureLogged;
    private bool closed;

    /// <param name="folder">The folder of the file; null keeps nothing (tests and benchmarks).</param>
    /// <param name="fileName">The file's name inside <paramref name="folder"/>.</param>
    /// <param name="label">What the log calls this file's owner.</param>
    public JsonLinesFile(string? folder, string fileName, string label)
    {
        Path = folder == null ? null : System.IO.Path.Combine(folder, fileName);
        this.label = label;
        json = new Utf8JsonWriter(buffer, writerOptions);
    }

    /// <summary>The file written to, or null when lines are not kept.</summary>
    public string? Path { get; }

    /// <summary>
    /// Writes one record: the time stamp, <paramref name="nameProperty"/> = <paramref name="name"/>, then
    /// whatever <paramref name="writeFields"/> adds to the object.
    /// </summary>
    public void Append<TState>(string nameProperty, string name, TState state, Action<Utf8JsonWriter, TState>? writeFields)
    {
        lock (gate)
        {
            if (Path == null || failed || closed)
            {
                return;
            }

            buffer.Clear();
            json.Reset(buffer);
            try
            {
                json.WriteStartObject();
                json.WriteString(TIME_PROPERTY, FormatTime(UtcClock.Now));
                json.WriteString(nameProperty, name);
                writeFields?.Invoke(json, state);
                json.WriteEndObject();
                json.Flush();
            }
            catch (ArgumentException e)
            {
                // A record the writer refuses (a null property name, say) is dropped alone.
                if (!encodeFailureLogged)
                {
                    encodeFailureLogged = true;
                    Log.Warn($"{label} dropped a record it cannot write as JSON ({e.Message}).");
                }

                return;
            }

            buffer.Write("\n"u8);
            WriteLine(buffer.WrittenSpan);
        }
    }

    /// <summary>Closes the file; later records are dropped (the process is ending).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            CloseStream();
            json.Dispose();
        }
    }

    internal static string FormatTime(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private void WriteLine(ReadOnlySpan<byte> line)
    {
        try
        {
            if (stream == null)
            {
                string path = Path!;
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);

                // Unbuffered: each line goes to the system in one write. Other readers are welcome, a
                // second writer is not (its lines would overwrite these).
                stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
                Log.Info($"{label} is written to {path}.");
            }

            stream.Write(line);
            stream.Flush();
        }
        catch (Exception e)
        {
            failed = true;
            CloseStream();
            Log.Error($"{label} cannot write to {Path} ({e.GetType().Name}: {e.Message}); its records are dropped for the rest of this run.");
        }
    }

    private void CloseStream()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so there is nothing left to lose.
        }

        stream = null;
    }
}
