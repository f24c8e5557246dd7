using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Services.Rank;

/// <summary>
/// The leaderboards: the Tolvex level reached, the best Shoot 2048 score and the best block-puzzle score.
/// The menus' Rank button calls <see cref="ShowLeaderBoard()"/>: a player who is not signed in is signed
/// in (and the scores go up once after the first sign-in ever); a signed-in player's scores go up and the
/// screen of all boards opens. One live instance per process.
/// </summary>
public sealed class PlayServiceRank : Component
{
    /// <summary>Board ids; settings of the build, as the platform's console names them.</summary>
    public const string RANK_SORT_LEVEL = "board_tolvex_level";
    public const string RANK_SHOOT_2048 = "board_shoot_2048_best";
    public const string RANK_1010 = "board_block_puzzle_best";

    /// <summary>1 once the scores were uploaded after a successful sign-in.</summary>
    public const string KEY_INIT_SCORE = "KEY_LEADERBOARD_INITED";

    /// <summary>The one achievement the game reports, under the id its console was given.</summary>
    public const string ACHIEVEMENT_ID = "achievemtn_id";

    /// <summary>The platform was initialised and activated in this process.</summary>
    public static bool PLATFORM_INITED;

    private static PlayServiceRank? instance;

    private IGameServices? platform;

    /// <summary>The live service, if one was created.</summary>
    public static PlayServiceRank? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The game-services platform; the local one unless a test put another in.</summary>
    public IGameServices Platform
    {
        get => platform ??= new LocalGameServices(this);
        internal set => platform = value;
    }

    /// <summary>The board of a game id; any other id maps to the empty board id.</summary>
    public static string BoardOf(string gameName) => gameName switch
    {
        GameConfig.GAME_TOLVEX => RANK_SORT_LEVEL,
        GameConfig.GAME_SHOOT_2048 => RANK_SHOOT_2048,
        GameConfig.GAME_1010 => RANK_1010,
        _ => string.Empty,
    };

    public static bool IsScoreInited() => Prefs.GetInt(KEY_INIT_SCORE, 0) == 1;

    public static void SetScoreInited(bool inited) => Prefs.SetInt(KEY_INIT_SCORE, inited ? 1 : 0);

    /// <summary>The Rank button: sign in when needed (no screen on that tap), else upload and show every board.</summary>
    public void ShowLeaderBoard()
    {
        if (!Platform.IsAuthenticated)
        {
            SignIn();
            return;
        }

        UploadAllScores();
        GlobalManager.showAdOnResume = false;
        Platform.ShowLeaderboards();
    }

    /// <summary>As <see cref="ShowLeaderBoard()"/>, but the screen shows only the board of <paramref name="gameName"/>.</summary>
    public void ShowLeaderBoard(string gameName)
    {
        if (!Platform.IsAuthenticated)
        {
            SignIn();
            return;
        }

        UploadAllScores();
        GlobalManager.showAdOnResume = false;
        Platform.ShowLeaderboard(BoardOf(gameName));
    }

    /// <summary>Reports <paramref name="score"/> to the board of <paramref name="gameName"/> when signed in; the outcome is not awaited.</summary>
    public void AddScoreToLeaderBoard(string gameName, int score)
    {
        if (!Platform.IsAuthenticated)
        {
            return;
        }

        Platform.ReportScore(score, BoardOf(gameName), static _ => { });
    }

    /// <summary>When signed in, reports each of the three values that is at least 1.</summary>
    public void UploadAllScores()
    {
        if (!Platform.IsAuthenticated)
        {
            return;
        }

        UploadIfScored(GameConfig.GAME_TOLVEX, DataRingUtils.currentLevel);
        UploadIfScored(GameConfig.GAME_SHOOT_2048, DataShootUtils.bestScore);
        UploadIfScored(GameConfig.GAME_1010, Data1010Utils.bestScore);
    }

    /// <summary>Initialises and activates the platform, once per process.</summary>
    public void InitPlatform()
    {
        if (PLATFORM_INITED)
        {
            return;
        }

        StartPlatform();
        PLATFORM_INITED = true;
    }

    /// <summary>Signs in; the first success ever uploads the scores. A failure does nothing more.</summary>
    public void SignIn()
    {
        try
        {
            InitPlatform();
            Platform.Authenticate(OnSignedIn);
        }
        catch (Exception e)
        {
            Log.Error($"Leaderboard sign-in could not start: {e.Message}");
        }
    }

    public void UploadScoreAndShowLeaderBoard()
    {
        if (!Platform.IsAuthenticated)
        {
            return;
        }

        UploadAllScores();
        GlobalManager.showAdOnResume = false;
        Platform.ShowLeaderboards();
    }

    /// <summary>Signed in: upload and show. Otherwise start the platform afresh, sign in, and on success the same.</summary>
    public void ShowLeaderBoardWithScoreUpgrade()
    {
        if (Platform.IsAuthenticated)
        {
            UploadScoreAndShowLeaderBoard();
            return;
        }

        try
        {
            StartPlatform();
            Platform.Authenticate((success, _) =>
            {
                if (success)
                {
                    UploadScoreAndShowLeaderBoard();
                }
            });
        }
        catch (Exception e)
        {
            Log.Error($"Leaderboard sign-in could not start: {e.Message}");
        }
    }

    public void UnlockAchievement()
    {
        if (Platform.IsAuthenticated)
        {
            Platform.ReportProgress(ACHIEVEMENT_ID, 100.0, static _ => { });
        }
    }

    public void ShowAchievements()
    {
        if (Platform.IsAuthenticated)
        {
            GlobalManager.showAdOnResume = false;
            Platform.ShowAchievements();
        }
    }

    internal static void ResetForTests()
    {
        instance = null;
        PLATFORM_INITED = false;
    }

    // Nothing of the platform starts until the first Rank tap.
    protected override void Awake() => PersistentService.Claim(this, ref instance);

    private void StartPlatform()
    {
        Platform.Initialize();
        Platform.SetDebugLog(true);
        Platform.Activate();
    }

    private void OnSignedIn(bool success, string message)
    {
        if (!success)
        {
            Log.Info($"Leaderboard sign-in failed: {message}");
            return;
        }

        if (!IsScoreInited())
        {
            UploadAllScores();
            SetScoreInited(true);
        }
    }

    private void UploadIfScored(string gameName, int score)
    {
        if (score >= 1)
        {
            AddScoreToLeaderBoard(gameName, score);
        }
    }
}
