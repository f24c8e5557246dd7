namespace Tolvex.Game.Services.Analytics;

/// <summary>What the game uses of the event-analytics back-end.</summary>
public interface IEventAnalyticsSdk
{
    /// <summary>The status of a back-end that is ready.</summary>
    public const int STATUS_AVAILABLE = 0;

    /// <summary>
    /// Checks that the back-end can be used; the task's result is a status, <see cref="STATUS_AVAILABLE"/>
    /// when it can. The task may complete on any thread.
    /// </summary>
    Task<int> CheckDependenciesAsync();

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, int parameterValue);
}
