/*
 * Registers a sink with the engine's log on construction and keeps the text of each message at
 * Warning or above, until Dispose removes the sink.
 */
using Tolvex.Engine.Core;

namespace Tolvex.Game.Tests.Remnants;

/// <summary>The warnings and errors logged while this lives.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly List<string> problems = new();

    public LogRecorder() => Log.AddSink(Sink);

    /// <summary>
    /// A live view, not a copy: later entries show up in it.
    /// </summary>
    public IReadOnlyList<string> Problems => problems;

    public void Clear() => problems.Clear();

    public void Dispose() => Log.RemoveSink(Sink);

    private void Sink(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            problems.Add(message);
        }
    }
}
