namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// The saved data of one merge game: best score, tutorial flag, counters and the saved game (board, tray,
/// score, revive and refresh counts, game-over flag). Every key is a prefix followed by the game id; every
/// write goes through at once; the best score is read once and served from memory. Each game's store is
/// its own closed type, so the two games keep apart state behind the same code.
/// </summary>
public abstract class MergeGameStore<TGame>
    where TGame : IMergeGameKind
{
    public const string KEY_GUIDE_COMPLETE = "KEY_GUIDE_DONE_";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES_";
    public const string KEY_COMPLETE_TIME = "KEY_COMPLETE_TIME_";
    public const string KEY_BEST = "KEY_BEST_";
    public const string KEY_HAMMER_USE_TIME = "KEY_HAMMER_USE_";
    public const string KEY_SCORE = "KEY_SCORE_";
    public const string KEY_GAME_OVER = "KEY_GAMEOVER_";
    public const string KEY_BOARD = "KEY_BOARD_";
    public const string KEY_NEXT_INFO = "KEY_NEXT_INFO_";
    public const string KEY_AD_REVIVE_TIME = "KEY_AD_REVIVE_";
    public const string KEY_COIN_REVIVE_TIME = "KEY_COIN_REVIVE_";
    public const string KEY_REFRESH_TIME = "KEY_REFRESH_";

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public static int bestScore = -1;

    /// <summary>Key suffix, set when the store loads.</summary>
    public static string GAME_NAME = string.Empty;

    public static bool dataInited;

    protected MergeGameStore()
    {
    }

    /// <summary>Loads the store once per process; later calls change nothing.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = TGame.GameId;
        bestScore = StoredNumbers.GetCount(Key(KEY_BEST));
        dataInited = true;
    }

    /// <summary>The full key of a prefix; the suffix is the game id even before the store has loaded.</summary>
    public static string Key(string prefix) => prefix + (GAME_NAME.Length > 0 ? GAME_NAME : TGame.GameId);

    public static int GetBestScore() => bestScore;

    /// <summary>Reads the best score from storage again: the store loads once per process, the header must show what is stored.</summary>
    public static void ReloadBestScore() => bestScore = StoredNumbers.GetCount(Key(KEY_BEST));

    /// <summary>Raises the best score; a score that does not beat it writes nothing.</summary>
    public static void SetBestScore(int score)
    {
        if (score <= bestScore)
        {
            return;
        }

        bestScore = score;
        Prefs.SetInt(Key(KEY_BEST), score);
    }

    public static bool IsGuideComplete() => StoredNumbers.GetFlag(Key(KEY_GUIDE_COMPLETE));

    public static void SetGuideComplete(bool complete) => Prefs.SetInt(Key(KEY_GUIDE_COMPLETE), complete ? 1 : 0);

    public static void AddPlayTimes() => StoredNumbers.Increment(Key(KEY_PLAY_TIMES));

    public static int GetPlayTimes() => StoredNumbers.GetCount(Key(KEY_PLAY_TIMES));

    public static void AddCompleteTime() => StoredNumbers.Increment(Key(KEY_COMPLETE_TIME));

    public static int GetCompleteTime() => StoredNumbers.GetCount(Key(KEY_COMPLETE_TIME));

    public static void AddHammerUseTime() => StoredNumbers.Increment(Key(KEY_HAMMER_USE_TIME));

    public static int GetHammerUseCount() => StoredNumbers.GetCount(Key(KEY_HAMMER_USE_TIME));

    public static int GetCurrentScore() => StoredNumbers.GetCount(Key(KEY_SCORE));

    public static void SetCurrentScore(int score) => Prefs.SetInt(Key(KEY_SCORE), score);

    /// <summary>Revives paid by video; a stored count out of 0..limit reads as the nearest end, so it never grants extra revives.</summary>
    public static int GetReviveTimeAd() => StoredNumbers.GetInt(Key(KEY_AD_REVIVE_TIME), 0, 0, TGame.ReviveLimit);

    public static void SetReviveTimeAd(int times) => Prefs.SetInt(Key(KEY_AD_REVIVE_TIME), times);

    public static int GetReviveTimeCoin() => StoredNumbers.GetInt(Key(KEY_COIN_REVIVE_TIME), 0, 0, TGame.ReviveLimit);

    public static void SetReviveTimeCoin(int times) => Prefs.SetInt(Key(KEY_COIN_REVIVE_TIME), times);

    public static int GetRefreshTime() => StoredNumbers.GetInt(Key(KEY_REFRESH_TIME), 0, 0, TGame.RefreshLimit);

    public static void SetRefreshTime(int times) => Prefs.SetInt(Key(KEY_REFRESH_TIME), times);

    public static bool IsGameOver() => StoredNumbers.GetFlag(Key(KEY_GAME_OVER));

    public static void SetGameOver(bool over) => Prefs.SetInt(Key(KEY_GAME_OVER), over ? 1 : 0);

    public static void SaveBoardInfo(IEnumerable<int> board) =>
        Prefs.SetString(Key(KEY_BOARD), string.Join(",", board.Select(static v => v.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The saved board's ints; a board that does not parse is logged and reads as empty.</summary>
    public static List<int> GetBoardInfo() => TryGetBoardInfo(out List<int> board) ? board : new List<int>();

    /// <summary>False (and a log line) when the saved board does not parse as decimal ints.</summary>
    public static bool TryGetBoardInfo(out List<int> board)
    {
        string key = Key(KEY_BOARD);
        List<int>? parsed = ParseRecord(key, Prefs.GetString(key, string.Empty));
        board = parsed ?? new List<int>();
        return parsed != null;
    }

    /// <summary>Writes the tray records, each already formatted, joined by "|".</summary>
    public static void SaveShapeInfo(IEnumerable<string> records) => Prefs.SetString(Key(KEY_NEXT_INFO), string.Join("|", records));

    /// <summary>The saved tray's records; a tray that does not parse is logged and reads as empty.</summary>
    public static List<List<int>> GetShapeInfo() => TryGetShapeInfo(out List<List<int>> tray) ? tray : new List<List<int>>();

    /// <summary>False (and a log line) when a record of the saved tray does not parse; empty records are skipped.</summary>
    public static bool TryGetShapeInfo(out List<List<int>> tray)
    {
        string key = Key(KEY_NEXT_INFO);
        string text = Prefs.GetString(key, string.Empty);
        tray = new List<List<int>>();
        if (text.Length == 0)
        {
            return true;
        }

        foreach (string record in text.Split('|'))
        {
            if (record.Length == 0)
            {
                continue;
            }

            List<int>? ints = ParseRecord(key, record);
            if (ints == null)
            {
                tray.Clear();
                return false;
            }

            tray.Add(ints);
        }

        return true;
    }

    /// <summary>Ends the saved game; the best score, the tutorial flag and the counters stay.</summary>
    public static void ClearGameData()
    {
        SetCurrentScore(0);
        SaveBoardInfo(Array.Empty<int>());
        SaveShapeInfo(Array.Empty<string>());
        SetReviveTimeAd(0);
        SetReviveTimeCoin(0);
        SetRefreshTime(0);
        SetGameOver(false);
    }

    internal static void ResetForTests()
    {
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }

    // Strict: one bad piece makes the whole record unusable, since the pieces only mean something in place.
    private static List<int>? ParseRecord(string key, string text)
    {
        var list = new List<int>();
        if (text.Length == 0)
        {
            return list;
        }

        foreach (string piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                Log.Warn($"Saved {TGame.LogName} data '{key}': '{piece}' is not a whole number; '{text}' is not used.");
                return null;
            }

            list.Add(value);
        }

        return list;
    }
}
