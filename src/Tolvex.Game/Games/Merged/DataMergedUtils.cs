namespace Tolvex.Game.Games.Merged;

/// <summary>
/// What the merge game keeps between scenes: the best score, the saved game (board, tray, score, revive
/// and refresh counts, game-over flag), the tutorial flag and two counters. Every key is a prefix
/// followed by the game id; every setter writes through at once; the best score is read once and served
/// from memory.
/// </summary>
public static class DataMergedUtils
{
    public static int bestScore = -1;

    /// <summary>Key suffix, set when the store loads.</summary>
    public static string GAME_NAME = string.Empty;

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

    public static bool dataInited;

    /// <summary>Loads the store once per process; later calls change nothing.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = GameConfig.GAME_MERGED;
        bestScore = Prefs.GetInt(Key(KEY_BEST), 0);
        dataInited = true;
    }

    public static bool IsGuideComplete() => Prefs.GetInt(Key(KEY_GUIDE_COMPLETE), 0) == 1;

    public static void SetGuideComplete(bool complete) => Prefs.SetInt(Key(KEY_GUIDE_COMPLETE), complete ? 1 : 0);

    public static void AddPlayTimes() => Prefs.SetInt(Key(KEY_PLAY_TIMES), GetPlayTimes() + 1);

    public static int GetPlayTimes() => Prefs.GetInt(Key(KEY_PLAY_TIMES), 0);

    public static void AddCompleteTime() => Prefs.SetInt(Key(KEY_COMPLETE_TIME), GetCompleteTime() + 1);

    public static int GetCompleteTime() => Prefs.GetInt(Key(KEY_COMPLETE_TIME), 0);

    public static int GetBestScore() => bestScore;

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

    public static void SetCurrentScore(int score) => Prefs.SetInt(Key(KEY_SCORE), score);

    public static int GetCurrentScore() => Prefs.GetInt(Key(KEY_SCORE), 0);

    public static void SaveBoardInfo(IEnumerable<int> board) => Prefs.SetString(Key(KEY_BOARD), Join(board));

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
        if (string.IsNullOrEmpty(text))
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

    /// <summary>Board, tray and score of the game in play, written one after another at one save point.</summary>
    public static void SaveGame(IEnumerable<int> board, IEnumerable<string> tray, int score)
    {
        SaveBoardInfo(board);
        SaveShapeInfo(tray);
        SetCurrentScore(score);
    }

    public static void SetReviveTimeAd(int times) => Prefs.SetInt(Key(KEY_AD_REVIVE_TIME), times);

    public static int GetReviveTimeAd() => Prefs.GetInt(Key(KEY_AD_REVIVE_TIME), 0);

    public static void SetReviveTimeCoin(int times) => Prefs.SetInt(Key(KEY_COIN_REVIVE_TIME), times);

    public static int GetReviveTimeCoin() => Prefs.GetInt(Key(KEY_COIN_REVIVE_TIME), 0);

    public static void SetRefreshTime(int times) => Prefs.SetInt(Key(KEY_REFRESH_TIME), times);

    public static int GetRefreshTime() => Prefs.GetInt(Key(KEY_REFRESH_TIME), 0);

    public static void SetGameOver(bool over) => Prefs.SetInt(Key(KEY_GAME_OVER), over ? 1 : 0);

    public static bool IsGameOver() => Prefs.GetInt(Key(KEY_GAME_OVER), 0) == 1;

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

    public static int GetHammerUseCount() => Prefs.GetInt(Key(KEY_HAMMER_USE_TIME), 0);

    public static void AddHammerUseTime() => Prefs.SetInt(Key(KEY_HAMMER_USE_TIME), GetHammerUseCount() + 1);

    /// <summary>The full key of a prefix; the suffix is the game id even before the store has loaded.</summary>
    public static string Key(string prefix) => prefix + (GAME_NAME.Length > 0 ? GAME_NAME : GameConfig.GAME_MERGED);

    internal static void ResetForTests()
    {
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }

    private static string Join(IEnumerable<int> values) =>
        string.Join(",", values.Select(static v => v.ToString(CultureInfo.InvariantCulture)));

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
                Log.Warn($"Preference '{key}': '{piece}' is not a whole number; the stored value '{text}' cannot be read.");
                return null;
            }

            list.Add(value);
        }

        return list;
    }
}
