using Tolvex.Engine.Storage;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The hexagonal game's saved data; every key is a prefix followed by <see cref="GAME_NAME"/>.</summary>
public static class DataHexUtils
{
    public const string KEY_BEST = "KEY_BEST_";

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

        GAME_NAME = GameConfig.GAME_HEX2048;
        bestScore = Prefs.GetInt(KEY_BEST + GAME_NAME, 0);
        dataInited = true;
    }

    internal static void ResetForTests()
    {
        bestScore = -1;
        GAME_NAME = string.Empty;
        dataInited = false;
    }
}
