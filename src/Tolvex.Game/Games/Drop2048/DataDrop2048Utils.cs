using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// Drop 2048's saved data: the game in play, the best score, the tutorial flag, the counters of games
/// started and ended, the all-time blocks made per power, and the end of the show-next buff that both
/// column games share. Most keys are a prefix followed by <see cref="GAME_NAME"/>; the two statistics keys
/// and the buff's carry no game id. Every write goes through at once.
/// </summary>
public abstract class DataDrop2048Utils : ColumnStoreFacade<DataDrop2048Utils>, IColumnStoreKind
{
    public const string KEY_PLAYED_SECONDS = "KEY_PLAY_SECONDS_";

    /// <summary>End of the show-next buff, shared by both column games; stored without the game id.</summary>
    public const string KEY_SHOW_NEXT_BUFF = "KEY_SHOW_NEXT_BUFF_";

    /// <summary>Seconds a bought show-next buff runs.</summary>
    public const long SHOW_NEXT_BUFF_SECONDS = 1200;

    public static List<int> completedTasks = new();
    public static List<int> notifiedTasks = new();

    static ColumnGameStore IColumnStoreKind.CreateStore() => new(string.Empty, statsKeysCarryId: false, Drop2048Config.REVIVE_TIME);

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = GameConfig.GAME_DROP_2048;
        allNumberStats = StoredLists.ParseIntPairs(KEY_BLOCK_STATS_ALL, Prefs.GetString(KEY_BLOCK_STATS_ALL, string.Empty));
        Store.LoadBestScore();
        dataInited = true;
    }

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

    // ---- the saved game -----------------------------------------------------------------------

    /// <summary>Forgets the saved game; the records, counters, tutorial flag and buff stay.</summary>
    public static void ClearGameData()
    {
        Store.ClearGameData();
        SetPlaySeconds(0f);
    }

    public static void SaveBoardInfo(List<int> boardInfo) => Store.SaveBoardInfo(boardInfo);

    public static List<int> GetBoardInfo() => StoredLists.ParseIntList(KEY_BOARD + GAME_NAME, Prefs.GetString(KEY_BOARD + GAME_NAME, string.Empty));

    public static void SaveNextInfo(List<int> nextInfo) => Store.SaveNextInfo(nextInfo);

    public static List<int> GetNextInfo() => StoredLists.ParseIntList(KEY_NEXT_INFO + GAME_NAME, Prefs.GetString(KEY_NEXT_INFO + GAME_NAME, string.Empty));

    public static void SetPlaySeconds(float seconds) => Prefs.SetFloat(KEY_PLAYED_SECONDS + GAME_NAME, seconds);

    /// <summary>The saved game's unpaused seconds; a negative or non-finite value (damage) reads as 0 with a log line.</summary>
    public static float GetPlaySeconds()
    {
        string key = KEY_PLAYED_SECONDS + GAME_NAME;
        float seconds = Prefs.GetFloat(key, 0f);
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            return seconds;
        }

        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Preference '{key}': {seconds} is not a play time; 0 is used."));
        return 0f;
    }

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

    /// <summary>The live all-time map (callers only read it); loads the store first when needed.</summary>
    public static Dictionary<int, int> GetAllBlockStats()
    {
        InitUserData();
        return allNumberStats;
    }

    public static int GetNumberMergeCount(int power)
    {
        InitUserData();
        return Store.CountOf(power);
    }

    internal static void ResetForTests()
    {
        completedTasks = new List<int>();
        notifiedTasks = new List<int>();
        Store.Reset(string.Empty);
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
