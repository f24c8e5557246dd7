namespace Tolvex.Game.Services.Analytics;

/// <summary>
/// The local level-analytics back-end: every report becomes one JSON line in
/// <see cref="FILE_NAME"/> in the data folder, for example
/// <c>{"time":"2024-03-01T12:00:00.000Z","report":"startLevel","level":"12"}</c>.
/// The application key is never written: only whether one was given.
/// </summary>
public sealed class FileLevelAnalyticsSdk : ILevelAnalyticsSdk, IDisposable
{
    public const string FILE_NAME = "analytics-levels.jsonl";

    public const string REPORT_PROPERTY = "report";
    public const string LEVEL_PROPERTY = "level";
    public const string CHANNEL_PROPERTY = "channel";
    public const string KEY_SET_PROPERTY = "keySet";

    public const string REPORT_START = "start";
    public const string REPORT_START_LEVEL = "startLevel";
    public const string REPORT_FINISH_LEVEL = "finishLevel";
    public const string REPORT_FAIL_LEVEL = "failLevel";
    public const string REPORT_PAUSE = "pause";
    public const string REPORT_RESUME = "resume";
    public const string REPORT_KILL_PROCESS = "killProcess";

    private readonly JsonLinesFile file;

    /// <param name="folder">The data folder; null keeps no file.</param>
    public FileLevelAnalyticsSdk(string? folder) => file = new JsonLinesFile(folder, FILE_NAME, "Level analytics");

    /// <summary>The file the reports go to, or null when none is kept.</summary>
    public string? FilePath => file.Path;

    public void Start(string appKey, string channel) =>
        file.Append(REPORT_PROPERTY, REPORT_START, (channel, keySet: appKey.Length > 0), static (w, s) =>
        {
            w.WriteString(CHANNEL_PROPERTY, s.channel);
            w.WriteBoolean(KEY_SET_PROPERTY, s.keySet);
        });

    public void StartLevel(string level) => Report(REPORT_START_LEVEL, level);

    public void FinishLevel(string level) => Report(REPORT_FINISH_LEVEL, level);

    public void FailLevel(string level) => Report(REPORT_FAIL_LEVEL, level);

    public void OnPause() => Report(REPORT_PAUSE);

    public void OnResume() => Report(REPORT_RESUME);

    public void OnKillProcess()
    {
        Report(REPORT_KILL_PROCESS);
        file.Dispose();
    }

    public void Dispose() => file.Dispose();

    private void Report(string report, string level) =>
        file.Append(REPORT_PROPERTY, report, level, static (w, l) => w.WriteString(LEVEL_PROPERTY, l));

    private void Report(string report) =>
        file.Append<object?>(REPORT_PROPERTY, report, null, null);
}
