namespace Tolvex.Game.Services.Analytics;

/// <summary>
/// The local event-analytics back-end: every event becomes one JSON line in <see cref="FILE_NAME"/> in
/// the data folder, for example
/// <c>{"time":"2024-03-01T12:00:00.000Z","event":"Pellix_Done","params":{"Level":11}}</c>;
/// an event without parameter has an empty "params" object.
/// </summary>
public sealed class FileEventAnalyticsSdk : IEventAnalyticsSdk, IDisposable
{
    public const string FILE_NAME = "analytics-events.jsonl";

    public const string EVENT_PROPERTY = "event";
    public const string PARAMS_PROPERTY = "params";

    private readonly JsonLinesFile file;
    private readonly Func<Task<int>> dependencyCheck;

    /// <param name="folder">The data folder; null keeps no file.</param>
    /// <param name="dependencyCheck">Stands in for the back-end's own check; by default it reports the
    /// back-end available from a worker thread, as the phone's would.</param>
    public FileEventAnalyticsSdk(string? folder, Func<Task<int>>? dependencyCheck = null)
    {
        file = new JsonLinesFile(folder, FILE_NAME, "Event analytics");
        this.dependencyCheck = dependencyCheck ?? DefaultCheck;
    }

    /// <summary>The file the events go to, or null when none is kept.</summary>
    public string? FilePath => file.Path;

    public Task<int> CheckDependenciesAsync() => dependencyCheck();

    public void LogEvent(string name) =>
        file.Append<object?>(EVENT_PROPERTY, name, null, static (w, _) =>
        {
            w.WriteStartObject(PARAMS_PROPERTY);
            w.WriteEndObject();
        });

    public void LogEvent(string name, string parameterName, int parameterValue) =>
        file.Append(EVENT_PROPERTY, name, (parameterName, parameterValue), static (w, p) =>
        {
            w.WriteStartObject(PARAMS_PROPERTY);
            w.WriteNumber(p.parameterName, p.parameterValue);
            w.WriteEndObject();
        });

    public void Dispose() => file.Dispose();

    private static Task<int> DefaultCheck() => Task.Run(static () => IEventAnalyticsSdk.STATUS_AVAILABLE);
}
