using Tolvex.Engine.Storage;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>Drop 2048's saved data; most keys are a prefix followed by <see cref="GAME_NAME"/>.</summary>
public static class DataDrop2048Utils
{
    /// <summary>All-time blocks made per power; stored without the game id.</summary>
    public const string KEY_BLOCK_STATS_ALL = "KEY_BLOCK_STATS_ALL_";

    public const string KEY_BEST = "KEY_BEST_";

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

    internal static void ResetForTests()
    {
        allNumberStats = new Dictionary<int, int>();
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }
}
