namespace Tolvex.Game.Games.Rings;

/// <summary>
/// Saved progress of the Tolvex game: levels done and skipped, extra poles, free goods, chosen looks.
/// Loaded once per process; every change is written through at once. Level numbers are taken as the level
/// source plays them (0 or less is level 1, above the last level is the last level), so a level's extra
/// pole is read and written under the same number whatever the caller passes.
/// </summary>
public static class DataRingUtils
{
    public const string KEY_MAX_COMPLETE_LEVEL = "KEY_MAX_COMPLETE_LEVEL";
    public const string KEY_SKIPPED_LEVEL = "KEY_SKIPPED_LEVELS";
    public const string KEY_LEVEL_ADDBOTTLE = "KEY_LEVEL_EXTRA_BOTTLE";
    public const string KEY_GOODS = "KEY_BALL_GOOD_";
    public const string KEY_UNDO_TIMES = "KEY_UNDO_LEFT_";
    public const string KEY_CURRENT_BALL = "KEY_CURRENT_BALL_ID";
    public const string kEY_CURRENT_BG = "KEY_CURRENT_BG_ID";
    public const string KEY_BALL_UNLOCK = "key_ball_unlocked_list";
    public const string KEY_BG_UNLOCK = "key_bg_unlocked_list";

    /// <summary>The level to play next: the highest completed or skipped level + 1.</summary>
    public static int currentLevel = 1;

    public static int maxCompleteLevel;

    /// <summary>Levels skipped with a video, in the order skipped, each once.</summary>
    public static List<int> skippedLevels = new();

    /// <summary>Extra poles added per level, in the order the levels first got one.</summary>
    public static Dictionary<int, int> levelExtraBottle = new();

    /// <summary>A level takes at most this many extra poles.</summary>
    public const int MAX_EXTRA_BOTTLE = 1;

    public static int currentBallId;
    public static int currentBgId;
    public static List<int> unlockedBalls = new();
    public static List<int> unlockedBgs = new();
    public static string GAME_NAME = string.Empty;
    public static bool dataInited;

    /// <summary>Loads the progress once per process. A damaged value is logged and read as its default.</summary>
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
        else if (maxCompleteLevel > SortLevelConfig.TOTAL_LEVEL)
        {
            Log.Warn($"Preference '{KEY_MAX_COMPLETE_LEVEL}' holds {maxCompleteLevel}, beyond the last level; read as {SortLevelConfig.TOTAL_LEVEL}.");
            maxCompleteLevel = SortLevelConfig.TOTAL_LEVEL;
        }

        skippedLevels = ReadSkippedLevels();
        currentLevel = CalculateCurrentLevel();
        levelExtraBottle = ReadExtraBottles();
        currentBallId = ReadId(KEY_CURRENT_BALL);
        currentBgId = ReadId(kEY_CURRENT_BG);
        unlockedBalls = StoredLists.ParseIntList(KEY_BALL_UNLOCK, Prefs.GetString(KEY_BALL_UNLOCK, "1"));
        unlockedBgs = StoredLists.ParseIntList(KEY_BG_UNLOCK, Prefs.GetString(KEY_BG_UNLOCK, "1"));
        dataInited = true;
    }

    /// <summary>Both tutorial levels are behind the player.</summary>
    public static bool IsGuideComplete() => currentLevel > 2;

    public static int CalculateCurrentLevel() => maxCompleteLevel + 1;

    public static int GetCurrentLevel() => currentLevel;

    /// <summary>Records a completed level; replaying an earlier level changes nothing.</summary>
    public static void OnLevelComplete(int level)
    {
        // Writing before the load would put a process-start value over the saved progress.
        InitUserData();
        RaiseMaxComplete(SortLevelConfig.MapLevel(level));
    }

    /// <summary>Records a skipped level once; it counts as passed.</summary>
    public static void OnLevelSkipped(int level)
    {
        InitUserData();
        int key = SortLevelConfig.MapLevel(level);
        if (skippedLevels.Contains(key))
        {
            return;
        }

        skippedLevels.Add(key);
        RaiseMaxComplete(key);
        Prefs.SetString(KEY_SKIPPED_LEVEL, StoredLists.JoinInts(skippedLevels));
    }

    /// <summary>Counts one more extra pole for the level and writes the whole map.</summary>
    public static void OnAddBottle(int level)
    {
        InitUserData();
        int key = SortLevelConfig.MapLevel(level);
        levelExtraBottle[key] = levelExtraBottle.GetValueOrDefault(key) + 1;
        Prefs.SetString(KEY_LEVEL_ADDBOTTLE, StoredLists.JoinPairs(levelExtraBottle));
    }

    /// <summary>The extra poles added to the level before; 0 when none.</summary>
    public static int GetExtraBottle(int level)
    {
        InitUserData();
        return levelExtraBottle.GetValueOrDefault(SortLevelConfig.MapLevel(level));
    }

    /// <summary>Free goods of a kind left; a new player has <see cref="UtilsBall.DEFAULT_ADD_TUBE"/>.</summary>
    public static int GetGoodsAmount(BallGoodsType goods) => StoredNumbers.GetInt(GoodsKey(goods), UtilsBall.DEFAULT_ADD_TUBE, 0, UtilsBall.DEFAULT_ADD_TUBE);

    /// <summary>Takes one free item; false (and nothing written) when none is left.</summary>
    public static bool OnUseGoods(BallGoodsType goods)
    {
        int amount = GetGoodsAmount(goods);
        if (amount <= 0)
        {
            return false;
        }

        Prefs.SetInt(GoodsKey(goods), amount - 1);
        return true;
    }

    /// <summary>The undo allowance; a video sets it to <see cref="UtilsBall.UNDO_TIME"/>, and nothing sets more.</summary>
    public static int GetUndoTimes() => StoredNumbers.GetInt(KEY_UNDO_TIMES, UtilsBall.UNDO_TIME, 0, UtilsBall.UNDO_TIME);

    public static void SetUndoTimes(int times) => Prefs.SetInt(KEY_UNDO_TIMES, Math.Max(0, times));

    public static void UseUndoOnce()
    {
        int times = GetUndoTimes();
        if (times > 0)
        {
            SetUndoTimes(times - 1);
        }
    }

    /// <summary>Back to a new player's progress: no level done or skipped, no extra poles.</summary>
    public static void ResetAllLevels()
    {
        InitUserData();
        skippedLevels.Clear();
        maxCompleteLevel = 0;
        currentLevel = 1;
        levelExtraBottle.Clear();
        Prefs.SetString(KEY_SKIPPED_LEVEL, string.Empty);
        Prefs.SetInt(KEY_MAX_COMPLETE_LEVEL, 0);
        Prefs.SetString(KEY_LEVEL_ADDBOTTLE, string.Empty);
    }

    public static bool IsBallUnlocked(int bid) => unlockedBalls.Contains(bid);

    public static bool IsBgUnlocked(int bid) => unlockedBgs.Contains(bid);

    public static int GetCurrentBall() => currentBallId;

    public static int GetCurrentBg() => currentBgId;

    public static void UnlockBall(int bid)
    {
        InitUserData();
        if (!unlockedBalls.Contains(bid))
        {
            unlockedBalls.Add(bid);
            Prefs.SetString(KEY_BALL_UNLOCK, StoredLists.JoinInts(unlockedBalls));
        }
    }

    public static void UnlockBg(int bid)
    {
        InitUserData();
        if (!unlockedBgs.Contains(bid))
        {
            unlockedBgs.Add(bid);
            Prefs.SetString(KEY_BG_UNLOCK, StoredLists.JoinInts(unlockedBgs));
        }
    }

    public static void ChangeBallTo(int bid)
    {
        InitUserData();
        currentBallId = bid;
        Prefs.SetInt(KEY_CURRENT_BALL, bid);
    }

    public static void ChangeBgTo(int bid)
    {
        InitUserData();
        currentBgId = bid;
        Prefs.SetInt(kEY_CURRENT_BG, bid);
    }

    internal static string GoodsKey(BallGoodsType goods) => KEY_GOODS + goods;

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

    private static void RaiseMaxComplete(int level)
    {
        if (maxCompleteLevel < level)
        {
            maxCompleteLevel = level;
            Prefs.SetInt(KEY_MAX_COMPLETE_LEVEL, level);
        }

        currentLevel = CalculateCurrentLevel();
    }

    private static List<int> ReadSkippedLevels()
    {
        var list = new List<int>();
        foreach (int level in StoredLists.ParseIntList(KEY_SKIPPED_LEVEL, Prefs.GetString(KEY_SKIPPED_LEVEL, string.Empty)))
        {
            if (level < 1 || level > SortLevelConfig.TOTAL_LEVEL)
            {
                Log.Warn($"Preference '{KEY_SKIPPED_LEVEL}': {level} is not a level; skipped.");
            }
            else if (list.Contains(level))
            {
                Log.Warn($"Preference '{KEY_SKIPPED_LEVEL}': {level} is listed twice; kept once.");
            }
            else
            {
                list.Add(level);
            }
        }

        return list;
    }

    private static Dictionary<int, int> ReadExtraBottles()
    {
        var map = new Dictionary<int, int>();
        foreach ((int level, int count) in StoredLists.ParseIntPairs(KEY_LEVEL_ADDBOTTLE, Prefs.GetString(KEY_LEVEL_ADDBOTTLE, string.Empty)))
        {
            if (level < 1 || level > SortLevelConfig.TOTAL_LEVEL || count < 1)
            {
                Log.Warn($"Preference '{KEY_LEVEL_ADDBOTTLE}': pair '{level},{count}' is not a level and a pole count; skipped.");
                continue;
            }

            map.Add(level, count);
        }

        return map;
    }

    /// <summary>A ring theme or background id; ids start at 1.</summary>
    private static int ReadId(string key)
    {
        int id = Prefs.GetInt(key, 1);
        if (id >= 1)
        {
            return id;
        }

        Log.Warn($"Preference '{key}' holds {id}, which is not an id; read as 1.");
        return 1;
    }
}
