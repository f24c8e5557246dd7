namespace Tolvex.Game.Services.Rank;

/// <summary>
/// What the leaderboards use of a game-services platform. Completions may come from any thread on a
/// phone; implementations hand them to the main thread before calling back.
/// </summary>
public interface IGameServices
{
    /// <summary>The local player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Initialises the platform with its default client configuration.</summary>
    void Initialize();

    void SetDebugLog(bool enabled);

    /// <summary>Makes the platform the one that the calls below go to.</summary>
    void Activate();

    /// <summary>Signs the local player in; the completion gets success and a message.</summary>
    void Authenticate(Action<bool, string> onComplete);

    void ReportScore(long score, string boardId, Action<bool> onComplete);

    /// <summary>The platform's screen of all leaderboards.</summary>
    void ShowLeaderboards();

    /// <summary>The platform's screen of one board.</summary>
    void ShowLeaderboard(string boardId);

    void ReportProgress(string achievementId, double progress, Action<bool> onComplete);

    void ShowAchievements();
}
