using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// Shoot 2048's saved data: the tutorial flag, the counters of games started and ended, the best score, the
/// game in play (score, board, waiting and next block, revives, game-over flag, blocks made), the all-time
/// blocks made per power and the end of the show-next buff shared with Drop 2048. Every key but the buff's
/// is a prefix followed by <see cref="GAME_NAME"/>; every write goes through at once.
/// </summary>
public abstract class DataShootUtils : ColumnStoreFacade<DataShootUtils>, IColumnStoreKind
{
    /// <summary>End of the show-next buff; used without the game id, shared with Drop 2048.</summary>
    public const string KEY_SHOW_NEXT_BUFF = DataDrop2048Utils.KEY_SHOW_NEXT_BUFF;

    /// <summary>Seconds a show-next buff runs.</summary>
    public const long SHOW_NEXT_BUFF_SECONDS = DataDrop2048Utils.SHOW_NEXT_BUFF_SECONDS;

    /// <summary>Highest power a stored block or statistic may have; anything above is damage.</summary>
    public const int MAX_POWER = 30;

    static ColumnGameStore IColumnStoreKind.CreateStore() => new(GameConfig.GAME_SHOOT_2048, statsKeysCarryId: true, Shoot2048Config.REVIVE_TIME);

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        allNumberStats = ParseStats(Store.StatsAllKey);
        Store.LoadBestScore();
        dataInited = true;
    }

    // ---- show-next buff -----------------------------------------------------------------------

    // One buff clock for both column games: Drop 2048's store keeps it.
    public static long GetShowNextBuffEndTime() => DataDrop2048Utils.GetShowNextBuffEndTime();

    public static void SetShowNextBuff() => DataDrop2048Utils.SetShowNextBuff();

    public static bool HasShowNextBuff() => DataDrop2048Utils.HasShowNextBuff();

    // ---- the saved game -----------------------------------------------------------------------

    /// <summary>The saved board as (row, col, power) triples; a text with a piece that is not a number reads as no board.</summary>
    public static List<int> GetBoardInfo() => ParseStrict(KEY_BOARD + GAME_NAME);

    public static void SaveBoardInfo(IEnumerable<int> board) => Store.SaveBoardInfo(board);

    /// <summary>The saved waiting and next power; a damaged text reads as empty.</summary>
    public static List<int> GetNextInfo() => ParseStrict(KEY_NEXT_INFO + GAME_NAME);

    public static void SaveNextInfo(IEnumerable<int> next) => Store.SaveNextInfo(next);

    /// <summary>Blocks made per power in the saved game, as a new map; damaged pairs are skipped.</summary>
    public static Dictionary<int, int> GetBlockStatsOfSavedGame() => ParseStats(Store.StatsGameKey);

    /// <summary>Forgets the game in play; the tutorial flag, counters, best score, all-time statistics and buff stay.</summary>
    public static void ClearGameData() => Store.ClearGameData();

    // ---- all-time statistics ------------------------------------------------------------------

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

    internal static void ResetForTests() => Store.Reset(GameConfig.GAME_SHOOT_2048);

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
