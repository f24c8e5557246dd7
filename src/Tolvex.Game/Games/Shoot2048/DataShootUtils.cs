using Tolvex.Engine.Storage;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>Shoot 2048's saved data; every key is a prefix followed by <see cref="GAME_NAME"/>.</summary>
public static class DataShootUtils
{
    public const string KEY_BLOCK_STATS_ALL = "KEY_BLOCK_STATS_ALL_";
    public const string KEY_BEST = "KEY_BEST_";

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
        allNumberStats = StoredLists.ParseIntPairs(statsKey, Prefs.GetString(statsKey, string.Empty));
        bestScore = Prefs.GetInt(KEY_BEST + GAME_NAME, 0);
        dataInited = true;
    }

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

    internal static void ResetForTests()
    {
        allNumberStats = new Dictionary<int, int>();
        bestScore = -1;
        GAME_NAME = GameConfig.GAME_SHOOT_2048;
        dataInited = false;
    }
}
