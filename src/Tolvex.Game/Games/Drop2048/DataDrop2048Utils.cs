namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// Drop 2048's saved data: the game in play, the best score, the tutorial flag, the counters of games
/// started and ended, the all-time blocks made per power, and the end of the show-next buff that both
/// column games share. Most keys are a prefix followed by <see cref="GAME_NAME"/>; every write goes
/// through at once.
/// </summary>
public static class DataDrop2048Utils
{
    public const string KEY_GUIDE_COMPLETE = "KEY_GUIDE_DONE_";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES_";
    public const string KEY_COMPLETE_TIME = "KEY_COMPLETE_TIME_";

    /// <summary>All-time blocks made per power; stored without the game id.</summary>
    public const string KEY_BLOCK_STATS_ALL = "KEY_BLOCK_STATS_ALL_";

    public const string KEY_BEST = "KEY_BEST_";
    public const string KEY_SCORE = "KEY_SCORE_";
    public const string KEY_GAME_OVER = "KEY_GAMEOVER_";
    public const string KEY_BOARD = "KEY_BOARD_";
    public const string KEY_NEXT_INFO = "KEY_NEXT_INFO_";
    public const string KEY_AD_REVIVE_TIME = "KEY_AD_REVIVE_";
    public const string KEY_COIN_REVIVE_TIME = "KEY_COIN_REVIVE_";
    public const string KEY_PLAYED_SECONDS = "KEY_PLAY_SECONDS_";

    /// <summary>Blocks made per power in the saved game; stored without the game id.</summary>
    public const string KEY_BLOCK_STATS_GAME = "KEY_BLOCK_STATS_GAME_";

    /// <summary>End of the show-next buff, shared by both column games; stored without the game id.</summary>
    public const string KEY_SHOW_NEXT_BUFF = "KEY_SHOW_NEXT_BUFF_";

    public const string KEY_QUEST_NOTIFIED = "KEY_QUEST_NOTIFY_";

    /// <summary>Seconds a bought show-next buff runs.</summary>
    public const long SHOW_NEXT_BUFF_SECONDS = 1200;

    public static List<int> completedTasks = new();
    public static List<int> notifiedTasks = new();

    /// <summary>All-time number of blocks made per power, in the order powers first appeared.</summary>
    public static Dictionary<int, int> allNumberStats = new();

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public static int bestScore = -1;

    /// <summary>Key suffix, set when the store loads.</summary>
    public static string GAME_NAME = string.Empty;

    public static bool dataInited;

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = GameConfig.GAME_DROP_2048;
        allNumberStats = StoredLists.ParseIntPairs(KEY_BLOCK_STATS_ALL, Prefs.GetString(KEY_BLOCK_STATS_ALL, string.Empty));
        bestScore = Prefs.GetInt(KEY_BEST + GAME_NAME, 0);
        dataInited = true;
    }

    // ---- flags and counters -------------------------------------------------------------------

    public static bool IsGuideComplete() => Prefs.GetInt(KEY_GUIDE_COMPLETE + GAME_NAME, 0) == 1;

    public static void SetGuideComplete(bool complete) => Prefs.SetInt(KEY_GUIDE_COMPLETE + GAME_NAME, complete ? 1 : 0);

    public static void AddPlayTimes() => Prefs.SetInt(KEY_PLAY_TIMES + GAME_NAME, GetPlayTimes() + 1);

    public static int GetPlayTimes() => Prefs.GetInt(KEY_PLAY_TIMES + GAME_NAME, 0);

    public static void AddCompleteTime() => Prefs.SetInt(KEY_COMPLETE_TIME + GAME_NAME, GetCompleteTime() + 1);

    public static int GetCompleteTime() => Prefs.GetInt(KEY_COMPLETE_TIME + GAME_NAME, 0);

    // ---- show-next buff -----------------------------------------------------------------------

    /// <summary>The buff's end in seconds on <see cref="Utils.CurrentTimeStampSec"/>; 0 (no buff) for text that is not a number.</summary>
    public static long GetShowNextBuffEndTime()
    {
        string text = Prefs.GetString(KEY_SHOW_NEXT_BUFF, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long end))
        {
            return end;
        }

        Log.Warn($"Preference '{KEY_SHOW_NEXT_BUFF}': '{text}' is not a time; no show-next buff.");
        return 0;
    }

    /// <summary>Starts the buff from now: a running one is restarted, not extended.</summary>
    public static void SetShowNextBuff() =>
        Prefs.SetString(KEY_SHOW_NEXT_BUFF, (Utils.CurrentTimeStampSec() + SHOW_NEXT_BUFF_SECONDS).ToString(CultureInfo.InvariantCulture));

    public static bool HasShowNextBuff() => GetShowNextBuffEndTime() >= Utils.CurrentTimeStampSec();

    // ---- scores -------------------------------------------------------------------------------

    public static int GetBestScore() => bestScore;

    /// <summary>Raises the best score and writes it; a score that is not higher changes nothing.</summary>
    public static void SetBestScore(int score)
    {
        if (score <= bestScore)
        {
            return;
        }

        bestScore = score;
        Prefs.SetInt(KEY_BEST + GAME_NAME, score);
    }

    // ---- the saved game -----------------------------------------------------------------------

    /// <summary>Forgets the saved game; the records, counters, tutorial flag and buff stay.</summary>
    public static void ClearGameData()
    {
        SetCurrentScore(0);
        SaveBoardInfo(new List<int>());
        SaveNextInfo(new List<int>());
        SetReviveTimeAd(0);
        SetReviveTimeCoin(0);
        SetPlaySeconds(0f);
        SetGameOver(false);
        SaveBlockStatsOfGame(null);
    }

    public static void SetCurrentScore(int score) => Prefs.SetInt(KEY_SCORE + GAME_NAME, score);

    public static int GetCurrentScore() => Prefs.GetInt(KEY_SCORE + GAME_NAME, 0);

    public static void SaveBoardInfo(List<int> boardInfo) => Prefs.SetString(KEY_BOARD + GAME_NAME, StoredLists.JoinInts(boardInfo));

    public static List<int> GetBoardInfo() => StoredLists.ParseIntList(KEY_BOARD + GAME_NAME, Prefs.GetString(KEY_BOARD + GAME_NAME, string.Empty));

    public static void SaveNextInfo(List<int> nextInfo) => Prefs.SetString(KEY_NEXT_INFO + GAME_NAME, StoredLists.JoinInts(nextInfo));

    public static List<int> GetNextInfo() => StoredLists.ParseIntList(KEY_NEXT_INFO + GAME_NAME, Prefs.GetString(KEY_NEXT_INFO + GAME_NAME, string.Empty));

    public static void SetReviveTimeAd(int time) => Prefs.SetInt(KEY_AD_REVIVE_TIME + GAME_NAME, time);

    public static int GetReviveTimeAd() => Prefs.GetInt(KEY_AD_REVIVE_TIME + GAME_NAME, 0);

    public static void SetReviveTimeCoin(int time) => Prefs.SetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, time);

    public static int GetReviveTimeCoin() => Prefs.GetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, 0);

    public static void SetPlaySeconds(float seconds) => Prefs.SetFloat(KEY_PLAYED_SECONDS + GAME_NAME, seconds);

    public static float GetPlaySeconds() => Prefs.GetFloat(KEY_PLAYED_SECONDS + GAME_NAME, 0f);

    public static void SetGameOver(bool over) => Prefs.SetInt(KEY_GAME_OVER + GAME_NAME, over ? 1 : 0);

    public static bool IsGameOver() => Prefs.GetInt(KEY_GAME_OVER + GAME_NAME, 0) == 1;

    /// <summary>Writes the game's blocks made per power; a missing map is stored as the empty text.</summary>
    public static void SaveBlockStatsOfGame(Dictionary<int, int>? statsDic) =>
        Prefs.SetString(KEY_BLOCK_STATS_GAME, statsDic == null ? string.Empty : StoredLists.JoinPairs(statsDic));

    public static Dictionary<int, int> GetBlockStatsOfSavedGame() =>
        StoredLists.ParseIntPairs(KEY_BLOCK_STATS_GAME, Prefs.GetString(KEY_BLOCK_STATS_GAME, string.Empty));

    /// <summary>
    /// The saved game when it can be resumed exactly as it was: null when there is none, when it ended,
    /// when a block rests in the top row, or when any of its texts is damaged (the reason is logged).
    /// A next-block record of the wrong length is not damage: the caller draws a fresh one.
    /// </summary>
    public static DropSavedGame? ReadSavedGame()
    {
        if (IsGameOver())
        {
            return null;
        }

        string boardKey = KEY_BOARD + GAME_NAME;
        if (!TryParseStrict(boardKey, Prefs.GetString(boardKey, string.Empty), out List<int> board) || board.Count == 0)
        {
            return null;
        }

        if (!DropBoard.IsValidSave(board, out string? boardFault))
        {
            Log.Warn($"Preference '{boardKey}': {boardFault}; the saved game is discarded.");
            return null;
        }

        for (int i = 0; i < board.Count; i += 3)
        {
            if (board[i] >= Drop2048Config.ROW_COUNT - 1)
            {
                return null;
            }
        }

        string nextKey = KEY_NEXT_INFO + GAME_NAME;
        if (!TryParseStrict(nextKey, Prefs.GetString(nextKey, string.Empty), out List<int> next))
        {
            return null;
        }

        if (next.Count == 3 && !IsValidNext(next, out string? nextFault))
        {
            Log.Warn($"Preference '{nextKey}': {nextFault}; the saved game is discarded.");
            return null;
        }

        if (!TryParseStatsStrict(out Dictionary<int, int> stats))
        {
            return null;
        }

        return new DropSavedGame(board, next.Count == 3 ? next : null, GetCurrentScore(), GetPlaySeconds(), GetReviveTimeAd(), GetReviveTimeCoin(), stats);
    }

    // ---- all-time statistics ------------------------------------------------------------------

    /// <summary>Counts <paramref name="count"/> more blocks of <paramref name="power"/>; memory only until <see cref="FlushAllBlockStats"/>.</summary>
    public static void AddNumberStats(int power, int count)
    {
        allNumberStats.TryGetValue(power, out int had);
        allNumberStats[power] = had + count;
    }

    public static void FlushAllBlockStats() => Prefs.SetString(KEY_BLOCK_STATS_ALL, StoredLists.JoinPairs(allNumberStats));

    /// <summary>The live all-time map (callers only read it); loads the store first when needed.</summary>
    public static Dictionary<int, int> GetAllBlockStats()
    {
        InitUserData();
        return allNumberStats;
    }

    public static int GetNumberMergeCount(int power)
    {
        InitUserData();
        return allNumberStats.TryGetValue(power, out int count) ? count : 0;
    }

    internal static void ResetForTests()
    {
        completedTasks = new List<int>();
        notifiedTasks = new List<int>();
        allNumberStats = new Dictionary<int, int>();
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }

    private static bool IsValidNext(List<int> next, out string? fault)
    {
        fault = null;
        if (next[0] < 1 || next[0] > Drop2048Config.MAX_POWER || next[2] < 1 || next[2] > Drop2048Config.MAX_POWER)
        {
            fault = $"power {next[0]} or {next[2]} is out of range";
        }
        else if (next[1] < 0 || next[1] >= Drop2048Config.COL_COUNT)
        {
            fault = $"drop column {next[1]} is out of range";
        }

        return fault == null;
    }

    // A board or next record with a piece that is not a number cannot be realigned, unlike a plain list.
    private static bool TryParseStrict(string key, string text, out List<int> values)
    {
        values = new List<int>();
        if (text.Length == 0)
        {
            return true;
        }

        foreach (string piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                Log.Warn($"Preference '{key}': '{piece}' is not a whole number; the saved game is discarded.");
                return false;
            }

            values.Add(v);
        }

        return true;
    }

    private static bool TryParseStatsStrict(out Dictionary<int, int> stats)
    {
        stats = new Dictionary<int, int>();
        string text = Prefs.GetString(KEY_BLOCK_STATS_GAME, string.Empty);
        if (!TryParseStrict(KEY_BLOCK_STATS_GAME, text, out List<int> pieces))
        {
            return false;
        }

        string? fault = pieces.Count % 2 != 0 ? "an odd number of entries" : null;
        for (int i = 0; fault == null && i < pieces.Count; i += 2)
        {
            if (pieces[i] < 1 || pieces[i] > Drop2048Config.MAX_POWER || pieces[i + 1] < 0)
            {
                fault = $"pair {pieces[i]},{pieces[i + 1]} is out of range";
            }
            else if (!stats.TryAdd(pieces[i], pieces[i + 1]))
            {
                fault = $"power {pieces[i]} is listed twice";
            }
        }

        if (fault != null)
        {
            Log.Warn($"Preference '{KEY_BLOCK_STATS_GAME}': {fault}; the saved game is discarded.");
            return false;
        }

        return true;
    }
}
