namespace Tolvex.Game.Services.Analytics;

/// <summary>What the game uses of the level-analytics back-end. Every call is made on the main thread.</summary>
public interface ILevelAnalyticsSdk
{
    /// <summary>Starts the back-end with the application key (possibly empty) and the channel id.</summary>
    void Start(string appKey, string channel);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);

    void OnPause();

    void OnResume();

    /// <summary>The application is ending.</summary>
    void OnKillProcess();
}
