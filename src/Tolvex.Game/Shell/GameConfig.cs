using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Shell;

/// <summary>Application-wide constants, the games whose saved data loads at start-up, and that loading.</summary>
public static class GameConfig
{
    public const string GAME_TOLVEX = "PELLIX";
    public const string GAME_BRIMLA = "BRIMLA";
    public const string GAME_DROP_2048 = "Drop_2048";
    public const string GAME_HEX2048 = "HEX_2048";
    public const string GAME_1010 = "Block_1010";
    public const string GAME_SHOOT_2048 = "Shoot_2048";
    public const string GAME_MERGED = "Merged";

    /// <summary>The id under which the score games report played time to the daily tasks.</summary>
    public const string GAME_DEFAULT = "GameDefault";

    public const int DEFAULT_COIN_AMOUNT = 300;
    public const int RV_COIN_REWARD = 100;
    public const int ONLINE_REWARD = 60;
    public const int ONLINE_REWARD_RV = 180;

    /// <summary>Seconds of focused play per online gift.</summary>
    public const int ONLINE_GIFT_INTERVAL = 600;

    /// <summary>Seconds of the revive dialogs' countdown.</summary>
    public const int REVIVE_COUNT_DOWN = 8;

    public const string PACKAGE_NAME = "com.tolvex.puzzles";

    /// <summary>The environment setting that carries the level-analytics key; it is never compiled in.</summary>
    public const string ANALYTICS_KEY_VARIABLE = "TOLVEX_ANALYTICS_KEY";

    public const string ANALYTICS_KEY_IOS = "";
    public const string ANALYTICS_CHANNEL = "500USD_PER_DAY";

    private const int ANALYTICS_KEY_LENGTH = 24;

    /// <summary>The level-analytics application key, from the build's environment; empty when not given.</summary>
    public static readonly string ANALYTICS_KEY_ANDROID = ReadAnalyticsKey(Environment.GetEnvironmentVariable(ANALYTICS_KEY_VARIABLE));

    /// <summary>The games whose stores <see cref="InitAllUserData"/> loads, in loading order.</summary>
    public static List<string> GAME_LIST = DefaultGameList();

    /// <summary>True switches the advertising units to the SDK's public sample units.</summary>
    public static bool TEST_AD = false;

    /// <summary>
    /// Loads the profile, then the store of every listed game. Each store loads once per process, so the
    /// scenes that call this on creation pay nothing after the first.
    /// </summary>
    public static void InitAllUserData()
    {
        UserData.InitUserData();
        for (int i = 0; i < GAME_LIST.Count; i++)
        {
            InitStoreOf(GAME_LIST[i]);
        }
    }

    private static void InitStoreOf(string gameId)
    {
        switch (gameId)
        {
            case GAME_TOLVEX:
                DataRingUtils.InitUserData();
                break;
            case GAME_DROP_2048:
                DataDrop2048Utils.InitUserData();
                break;
            case GAME_HEX2048:
                DataHexUtils.InitUserData();
                break;
            case GAME_1010:
                Data1010Utils.InitUserData();
                break;
            case GAME_SHOOT_2048:
                DataShootUtils.InitUserData();
                break;

            // GAME_LIST does not name Brimla; its own scenes load its store.
            case GAME_BRIMLA:
                DataWaterUtils.InitUserData();
                break;
            default:
                // The merge game keeps no store here; an unknown id is simply not a game with saved data.
                break;
        }
    }

    /// <summary>The key as given, or empty (with a log line) when it is not 24 lowercase hex digits.</summary>
    internal static string ReadAnalyticsKey(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw))
        {
            return string.Empty;
        }

        string key = raw.Trim();
        if (key.Length != ANALYTICS_KEY_LENGTH || !key.All(static c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f')))
        {
            Log.Warn($"{ANALYTICS_KEY_VARIABLE} is not {ANALYTICS_KEY_LENGTH} lowercase hexadecimal digits; level analytics start without a key.");
            return string.Empty;
        }

        return key;
    }

    private static List<string> DefaultGameList() => new() { GAME_TOLVEX, GAME_SHOOT_2048, GAME_1010 };

    internal static void ResetForTests()
    {
        GAME_LIST = DefaultGameList();
        TEST_AD = false;
    }
}
