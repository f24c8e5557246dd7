namespace Tolvex.Game.Services.Rank;

/// <summary>
/// The game-services platform on this machine: sign-in succeeds after a short wait, each board keeps the
/// player's best value in the preference store (under <see cref="KEY_BEST_PREFIX"/> + board id), and the
/// leaderboard screen is an in-window panel. Every completion reaches its caller through the main-thread
/// queue at the start of a later frame, as a phone SDK's would.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>Preference key prefix of a board's best value (int); the board id follows.</summary>
    public const string KEY_BEST_PREFIX = "KEY_LOCAL_BOARD_BEST_";

    /// <summary>Preference key of the unlocked achievement ids, joined by ",".</summary>
    public const string KEY_ACHIEVEMENTS = "KEY_LOCAL_ACHIEVEMENTS";

    /// <summary>Engine seconds (unscaled) that a sign-in takes.</summary>
    public const float SIGN_IN_SECONDS = 0.6f;

    public const string SIGNED_IN_MESSAGE = "Signed in to leaderboards.";

    /// <summary>The boards this platform knows, in the order its screen lists them.</summary>
    public static readonly IReadOnlyList<LocalBoard> Boards = new[]
    {
        new LocalBoard(PlayServiceRank.RANK_SORT_LEVEL, "Tolvex", "Level reached", RankArt.ICON_RINGS, Palette.Blue, LanKeys.LABEL_GAME_TOLVEX, LanKeys.RANK_LEVEL_REACHED),
        new LocalBoard(PlayServiceRank.RANK_SHOOT_2048, "Shoot 2048", "Best score", RankArt.ICON_SHOOT, Palette.Orange, LanKeys.LABEL_GAME_SHOOT2048, LanKeys.RANK_BEST_SCORE),
        new LocalBoard(PlayServiceRank.RANK_1010, "Block Puzzle", "Best score", RankArt.ICON_BLOCKS, Palette.Green, LanKeys.LABEL_GAME_BLOCK1010, LanKeys.RANK_BEST_SCORE),
    };

    private readonly Component owner;
    private readonly List<Action<bool, string>> waitingForSignIn = new();
    private bool initialized;
    private bool activated;
    private bool authenticated;

    /// <param name="owner">The component whose timed steps carry the simulated waits.</param>
    public LocalGameServices(Component owner) => this.owner = owner;

    public bool IsAuthenticated => authenticated;

    /// <summary>Makes sign-ins fail, so the failure road can be walked.</summary>
    internal bool SignInFails { get; set; }

    /// <summary>The best value kept for a board, or null when none was reported (or the stored one is unusable).</summary>
    public static int? BestOf(string boardId)
    {
        string key = KEY_BEST_PREFIX + boardId;
        if (!Prefs.HasKey(key))
        {
            return null;
        }

        int best = Prefs.GetInt(key, -1);
        if (best < 0)
        {
            Log.Warn($"Preference '{key}' holds no usable best value; the board shows none until the next report.");
            return null;
        }

        return best;
    }

    public static LocalBoard? FindBoard(string boardId) => Boards.FirstOrDefault(b => b.Id == boardId);

    public void Initialize()
    {
        initialized = true;
        Log.Info("Game services initialised with the default client configuration.");
    }

    public void SetDebugLog(bool enabled) => Log.Info($"Game services debug log {(enabled ? "on" : "off")}.");

    public void Activate()
    {
        if (!initialized)
        {
            Log.Warn("Game services activated before they were initialised.");
        }

        activated = true;
    }

    public void Authenticate(Action<bool, string> onComplete)
    {
        if (!initialized || !activated)
        {
            MainThread.Post(() => onComplete(false, "Game services are not activated."));
            return;
        }

        if (authenticated)
        {
            MainThread.Post(() => onComplete(true, "Already signed in."));
            return;
        }

        // Taps during a sign-in join it rather than starting another.
        waitingForSignIn.Add(onComplete);
        if (waitingForSignIn.Count > 1)
        {
            return;
        }

        if (owner.StartCoroutine(SignInAfterWait()) == null)
        {
            MainThread.Post(() => FinishSignIn(false));
        }
    }

    public void ReportScore(long score, string boardId, Action<bool> onComplete)
    {
        bool recorded = Record(score, boardId);
        MainThread.Post(() => onComplete(recorded));
    }

    public void ShowLeaderboards()
    {
        if (RequireSignIn("leaderboard screen"))
        {
            LeaderboardPanel.Open(Boards);
        }
    }

    public void ShowLeaderboard(string boardId)
    {
        if (!RequireSignIn("leaderboard screen"))
        {
            return;
        }

        LocalBoard? board = FindBoard(boardId);
        if (board == null)
        {
            Log.Warn($"No leaderboard '{boardId}' to show.");
            return;
        }

        LeaderboardPanel.Open(new[] { board });
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onComplete)
    {
        bool recorded = authenticated && !string.IsNullOrWhiteSpace(achievementId);
        if (recorded && progress >= 100.0)
        {
            List<string> unlocked = UnlockedAchievements();
            if (!unlocked.Contains(achievementId))
            {
                unlocked.Add(achievementId);
                Prefs.SetString(KEY_ACHIEVEMENTS, string.Join(",", unlocked));
            }
        }

        MainThread.Post(() => onComplete(recorded));
    }

    public void ShowAchievements()
    {
        if (RequireSignIn("achievements screen"))
        {
            int count = UnlockedAchievements().Count;
            CommonUtils.ShowSysMessage(string.Format(CultureInfo.InvariantCulture, LocaleText.Of(LanKeys.MSG_ACHIEVEMENTS_UNLOCKED), count));
        }
    }

    private static List<string> UnlockedAchievements() =>
        Prefs.GetString(KEY_ACHIEVEMENTS, string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().ToList();

    private bool Record(long score, string boardId)
    {
        if (!authenticated)
        {
            Log.Warn($"Score {score} for '{boardId}' not recorded: not signed in.");
            return false;
        }

        if (FindBoard(boardId) == null)
        {
            Log.Warn($"Score {score} not recorded: no leaderboard '{boardId}'.");
            return false;
        }

        if (score < 0 || score > int.MaxValue)
        {
            Log.Warn($"Score {score} for '{boardId}' not recorded: out of range.");
            return false;
        }

        // A board keeps the best value it was ever sent.
        int? best = BestOf(boardId);
        if (best == null || score > best.Value)
        {
            Prefs.SetInt(KEY_BEST_PREFIX + boardId, (int)score);
        }

        return true;
    }

    private bool RequireSignIn(string what)
    {
        if (!authenticated)
        {
            Log.Warn($"The {what} needs a signed-in player.");
        }

        return authenticated;
    }

    private IEnumerator SignInAfterWait()
    {
        yield return new WaitForSecondsRealtime(SIGN_IN_SECONDS);
        bool success = !SignInFails;
        MainThread.Post(() => FinishSignIn(success));
    }

    private void FinishSignIn(bool success)
    {
        authenticated = success;
        Log.Info(success ? "Game services: signed in." : "Game services: sign-in failed.");
        if (success)
        {
            // The platform greets the player itself, as a phone's does.
            CommonUtils.ShowSysMessage(LocaleText.Of(LanKeys.MSG_SIGNED_IN));
        }

        Action<bool, string>[] callbacks = waitingForSignIn.ToArray();
        waitingForSignIn.Clear();
        string message = success ? "Signed in." : "Sign-in failed.";
        foreach (Action<bool, string> callback in callbacks)
        {
            callback(success, message);
        }
    }
}
