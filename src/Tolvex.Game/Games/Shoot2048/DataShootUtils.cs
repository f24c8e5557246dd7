using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// Shoot 2048's saved data: the tutorial flag, the counters of games started and ended, the best score, the
/// game in play (score, board, waiting and next block, revives, game-over flag, blocks made), the all-time
/// blocks made per power and the end of the show-next buff shared with Drop 2048. Every key but the buff's
/// is a prefix followed by <see cref="GAME_NAME"/>; every write goes through at once.
/// </summary>
public static class DataShootUtils
{
    public const string KEY_GUIDE_COMPLETE = "KEY_GUIDE_DONE_";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES_";
    public const string KEY_COMPLETE_TIME = "KEY_COMPLETE_TIME_";
    public const string KEY_BLOCK_STATS_ALL = "KEY_BLOCK_STATS_ALL_";
    public const string KEY_BEST = "KEY_BEST_";
    public const string KEY_SCORE = "KEY_SCORE_";
    public const string KEY_GAME_OVER = "KEY_GAMEOVER_";
    public const string KEY_BOARD = "KEY_BOARD_";
    public const string KEY_NEXT_INFO = "KEY_NEXT_INFO_";
    public const string KEY_AD_REVIVE_TIME = "KEY_AD_REVIVE_";
    public const string KEY_COIN_REVIVE_TIME = "KEY_COIN_REVIVE_";
    public const string KEY_BLOCK_STATS_GAME = "KEY_BLOCK_STATS_GAME_";

    /// <summary>End of the show-next buff; used without the game id, shared with Drop 2048.</summary>
    public const string KEY_SHOW_NEXT_BUFF = DataDrop2048Utils.KEY_SHOW_NEXT_BUFF;

    public const string KEY_QUEST_NOTIFIED = "KEY_QUEST_NOTIFY_";

    /// <summary>Seconds a show-next buff runs.</summary>
    public const long SHOW_NEXT_BUFF_SECONDS = DataDrop2048Utils.SHOW_NEXT_BUFF_SECONDS;

    /// <summary>Highest power a stored block or statistic may have; anything above is damage.</summary>
    public const int MAX_POWER = 30;

    /// <summary>All-time number of blocks made per power, in the order powers first appeared.</summary>
    public static Dictionary<int, int> allNumberStats = new();

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public static int bestScore = -1;

    /// <summary>Key suffix; fixed from the start.</summary>
    public static string GAME_NAME = GameConfig.GAME_SHOOT_2048;

    public static bool dataInited;

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        string statsKey = KEY_BLOCK_STATS_ALL + GAME_NAME;
        allNumberStats = ParseStats(statsKey);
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

    // One buff clock for both column games: Drop 2048's store keeps it.
    public static long GetShowNextBuffEndTime() => DataDrop2048Utils.GetShowNextBuffEndTime();

    public static void SetShowNextBuff() => DataDrop2048Utils.SetShowNextBuff();

    public static bool HasShowNextBuff() => DataDrop2048Utils.HasShowNextBuff();

    // ---- best score ---------------------------------------------------------------------------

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

    public static int GetCurrentScore() => Prefs.GetInt(KEY_SCORE + GAME_NAME, 0);

    public static void SetCurrentScore(int score) => Prefs.SetInt(KEY_SCORE + GAME_NAME, score);

    /// <summary>The saved board as (row, col, power) triples; a text with a piece that is not a number reads as no board.</summary>
    public static List<int> GetBoardInfo() => ParseStrict(KEY_BOARD + GAME_NAME);

    public static void SaveBoardInfo(IEnumerable<int> board) => Prefs.SetString(KEY_BOARD + GAME_NAME, StoredLists.JoinInts(board));

    /// <summary>The saved waiting and next power; a damaged text reads as empty.</summary>
    public static List<int> GetNextInfo() => ParseStrict(KEY_NEXT_INFO + GAME_NAME);

    public static void SaveNextInfo(IEnumerable<int> next) => Prefs.SetString(KEY_NEXT_INFO + GAME_NAME, StoredLists.JoinInts(next));

    public static int GetReviveTimeAd() => Prefs.GetInt(KEY_AD_REVIVE_TIME + GAME_NAME, 0);

    public static void SetReviveTimeAd(int time) => Prefs.SetInt(KEY_AD_REVIVE_TIME + GAME_NAME, time);

    public static int GetReviveTimeCoin() => Prefs.GetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, 0);

    public static void SetReviveTimeCoin(int time) => Prefs.SetInt(KEY_COIN_REVIVE_TIME + GAME_NAME, time);

    public static bool IsGameOver() => Prefs.GetInt(KEY_GAME_OVER + GAME_NAME, 0) == 1;

    public static void SetGameOver(bool over) => Prefs.SetInt(KEY_GAME_OVER + GAME_NAME, over ? 1 : 0);

    /// <summary>Blocks made per power in the saved game, as a new map; damaged pairs are skipped.</summary>
    public static Dictionary<int, int> GetBlockStatsOfSavedGame() => ParseStats(KEY_BLOCK_STATS_GAME + GAME_NAME);

    /// <summary>Writes the map as power,count pairs; no map writes the empty text.</summary>
    public static void SaveBlockStatsOfGame(Dictionary<int, int>? stats) =>
        Prefs.SetString(KEY_BLOCK_STATS_GAME + GAME_NAME, stats == null ? string.Empty : StoredLists.JoinPairs(stats));

    /// <summary>Forgets the game in play; the tutorial flag, counters, best score, all-time statistics and buff stay.</summary>
    public static void ClearGameData()
    {
        SetCurrentScore(0);
        Prefs.SetString(KEY_BOARD + GAME_NAME, string.Empty);
        Prefs.SetString(KEY_NEXT_INFO + GAME_NAME, string.Empty);
        Prefs.SetString(KEY_BLOCK_STATS_GAME + GAME_NAME, string.Empty);
        SetReviveTimeAd(0);
        SetReviveTimeCoin(0);
        SetGameOver(false);
    }

    // ---- all-time statistics ------------------------------------------------------------------

    /// <summary>Adds to the count of a power in memory; <see cref="FlushAllBlockStats"/> stores it.</summary>
    public static void AddNumberStats(int power, int count)
    {
        allNumberStats.TryGetValue(power, out int have);
        allNumberStats[power] = have + count;
    }

    public static void FlushAllBlockStats() =>
        Prefs.SetString(KEY_BLOCK_STATS_ALL + GAME_NAME, StoredLists.JoinPairs(allNumberStats));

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
        allNumberStats = new Dictionary<int, int>();
        bestScore = -1;
        GAME_NAME = GameConfig.GAME_SHOOT_2048;
        dataInited = false;
    }

    // A board or next-info list with one damaged piece cannot be realigned, so it is read as none at all.
    private static List<int> ParseStrict(string key)
    {
        string text = Prefs.GetString(key, string.Empty);
        var list = new List<int>();
        if (string.IsNullOrEmpty(text))
        {
            return list;
        }

        foreach (string piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                Log.Warn($"Preference '{key}': '{piece}' is not a whole number; the stored list is discarded.");
                return new List<int>();
            }

            list.Add(value);
        }

        return list;
    }

    private static Dictionary<int, int> ParseStats(string key)
    {
        Dictionary<int, int> map = StoredLists.ParseIntPairs(key, Prefs.GetString(key, string.Empty));
        foreach (int power in map.Keys.ToList())
        {
            if (power < 1 || power > MAX_POWER || map[power] < 0)
            {
                Log.Warn($"Preference '{key}': pair '{power},{map[power]}' is out of range; skipped.");
                map.Remove(power);
            }
        }

        return map;
    }
}
