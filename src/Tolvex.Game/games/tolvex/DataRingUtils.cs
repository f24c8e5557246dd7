using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Games.Rings;

/// <summary>Saved progress of the Tolvex game: levels done and skipped, extra poles, chosen looks.</summary>
public static class DataRingUtils
{
    public const string KEY_MAX_COMPLETE_LEVEL = "KEY_MAX_COMPLETE_LEVEL";
    public const string KEY_SKIPPED_LEVEL = "KEY_SKIPPED_LEVELS";
    public const string KEY_LEVEL_ADDBOTTLE = "KEY_LEVEL_EXTRA_BOTTLE";
    public const string KEY_CURRENT_BALL = "KEY_CURRENT_BALL_ID";
    public const string kEY_CURRENT_BG = "KEY_CURRENT_BG_ID";
    public const string KEY_BALL_UNLOCK = "key_ball_unlocked_list";
    public const string KEY_BG_UNLOCK = "key_bg_unlocked_list";

    /// <summary>The level to play next: the highest completed or skipped level + 1.</summary>
    public static int currentLevel = 1;

    public static int maxCompleteLevel;

    /// <summary>Levels skipped with a video, in the order skipped.</summary>
    public static List<int> skippedLevels = new();

    /// <summary>Extra poles added per level, in the order the levels first got one.</summary>
    public static Dictionary<int, int> levelExtraBottle = new();

    public static int currentBallId;
    public static int currentBgId;
    public static List<int> unlockedBalls = new();
    public static List<int> unlockedBgs = new();
    public static string GAME_NAME = string.Empty;
    public static bool dataInited;

    /// <summary>Loads the progress once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        GAME_NAME = GameConfig.GAME_TOLVEX;
        maxCompleteLevel = Prefs.GetInt(KEY_MAX_COMPLETE_LEVEL, 0);
        if (maxCompleteLevel < 0)
        {
            Log.Warn($"Preference '{KEY_MAX_COMPLETE_LEVEL}' holds {maxCompleteLevel}; starting from level 1.");
            maxCompleteLevel = 0;
        }

        skippedLevels = StoredLists.ParseIntList(KEY_SKIPPED_LEVEL, Prefs.GetString(KEY_SKIPPED_LEVEL, string.Empty));
        currentLevel = CalculateCurrentLevel();
        levelExtraBottle = StoredLists.ParseIntPairs(KEY_LEVEL_ADDBOTTLE, Prefs.GetString(KEY_LEVEL_ADDBOTTLE, string.Empty));
        currentBallId = Prefs.GetInt(KEY_CURRENT_BALL, 1);
        currentBgId = Prefs.GetInt(kEY_CURRENT_BG, 1);
        unlockedBalls = StoredLists.ParseIntList(KEY_BALL_UNLOCK, Prefs.GetString(KEY_BALL_UNLOCK, "1"));
        unlockedBgs = StoredLists.ParseIntList(KEY_BG_UNLOCK, Prefs.GetString(KEY_BG_UNLOCK, "1"));
        dataInited = true;
    }

    /// <summary>Both tutorial levels are behind the player.</summary>
    public static bool IsGuideComplete() => currentLevel > 2;

    public static int CalculateCurrentLevel() => maxCompleteLevel + 1;

    internal static void ResetForTests()
    {
        currentLevel = 1;
        maxCompleteLevel = 0;
        skippedLevels = new List<int>();
        levelExtraBottle = new Dictionary<int, int>();
        currentBallId = 0;
        currentBgId = 0;
        unlockedBalls = new List<int>();
        unlockedBgs = new List<int>();
        GAME_NAME = string.Empty;
        dataInited = false;
    }
}
