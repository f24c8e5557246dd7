namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// Brimla's saved progress and settings: levels done and skipped, extra tubes per level, free goods, the undo
/// allowance, the tube shape, the dark mode, and the background and unlock lists. Loaded once per process;
/// every change is written through at once. A stored value that does not read is logged and taken as its
/// default, and the other values are kept.
/// </summary>
public static class DataWaterUtils
{
    public const string KEY_MAX_COMPLETE_LEVEL = "KEY_WATER_MAX_COMPLETE_LEVEL";
    public const string KEY_SKIPPED_LEVEL = "KEY_WATER_SKIPPED_LEVELS";
    public const string KEY_LEVEL_ADDBOTTLE = "KEY_WATER_LEVEL_EXTRA_BOTTLE";
    public const string KEY_CURRENT_BOTTLE = "KEY_CURRENT_BOTTLE_ID";
    public const string kEY_CURRENT_BG = "KEY_CURRENT_WATER_BG_ID";
    public const string KEY_BOTTLE_UNLOCK = "key_WATER_unlocked_list";
    public const string KEY_BG_UNLOCK = "key_WATER_bg_unlocked_list";
    public const string KEY_THEME_CLICKED = "key_theme_clicked";
    public const string KEY_DARK_MODE = "KEY_DARK_MODE";
    public const string KEY_GOODS = "KEY_WATER_GOOD_";
    public const string KEY_UNDO_TIMES = "KEY_WATER_UNDO_LEFT_";

    /// <summary>The Brimla level played next: the highest completed or skipped level + 1; 1 while not loaded.</summary>
    public static int currentLevel = 1;

    public static int maxCompleteLevel;

    /// <summary>Levels skipped, in the order skipped, each once; null while not loaded.</summary>
    public static List<int>? skippedLevels;

    /// <summary>Extra tubes per level, in the order the levels first got one; null while not loaded.</summary>
    public static Dictionary<int, int>? levelExtraBottle;

    public static int currentBottleId;
    public static int currentBgId;
    public static List<int>? unlockedBottles;
    public static List<int>? unlockedBgs;
    public static int themeClicked;
    public static bool dataInited;

    // Values read at every refresh: a damaged one is reported once, not after every pour.
    private static readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    /// <summary>Loads the store once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        maxCompleteLevel = Prefs.GetInt(KEY_MAX_COMPLETE_LEVEL, 0);
        if (maxCompleteLevel < 0 || maxCompleteLevel > WaterLevelConfig.TOTAL_LEVEL)
        {
            int mended = maxCompleteLevel < 0 ? 0 : WaterLevelConfig.TOTAL_LEVEL;
            Log.Warn($"Preference '{KEY_MAX_COMPLETE_LEVEL}' holds {maxCompleteLevel}; read as {mended}.");
            maxCompleteLevel = mended;
        }

        skippedLevels = ReadLevels();
        currentLevel = CalculateCurrentLevel();
        levelExtraBottle = ReadExtraBottles();
        currentBottleId = ReadInt(KEY_CURRENT_BOTTLE, 1, 0, WaterThemeConfig.BOTTLE_CONFIG.Count);
        currentBgId = ReadInt(kEY_CURRENT_BG, 1, 1, int.MaxValue);
        unlockedBottles = StoredLists.ParseIntList(KEY_BOTTLE_UNLOCK, Prefs.GetString(KEY_BOTTLE_UNLOCK, "1"));
        unlockedBgs = StoredLists.ParseIntList(KEY_BG_UNLOCK, Prefs.GetString(KEY_BG_UNLOCK, "1"));
        themeClicked = ReadInt(KEY_THEME_CLICKED, 0, 0, 1);
        dataInited = true;
    }

    public static int CalculateCurrentLevel() => maxCompleteLevel + 1;

    public static int GetCurrentLevel() => currentLevel;

    public static bool IsGuideComplete() => currentLevel > 2;

    /// <summary>Records a completed level; replaying an earlier level changes nothing.</summary>
    public static void OnLevelComplete(int level)
    {
        // A write before the load would put a process-start value over the saved progress.
        InitUserData();
        RaiseMaxComplete(level);
    }

    /// <summary>Records a skipped level once; it counts as passed.</summary>
    public static void OnLevelSkipped(int level)
    {
        InitUserData();
        if (skippedLevels!.Contains(level))
        {
            return;
        }

        skippedLevels.Add(level);
        RaiseMaxComplete(level);
        SaveSkippedLevelList();
    }

    public static int GetExtraBottle(int level)
    {
        InitUserData();
        return levelExtraBottle!.GetValueOrDefault(level);
    }

    public static void OnAddBottle(int level)
    {
        InitUserData();
        levelExtraBottle![level] = levelExtraBottle.GetValueOrDefault(level) + 1;
        SaveLevelExtraBottle();
    }

    public static void ResetAllLevels()
    {
        InitUserData();
        skippedLevels!.Clear();
        SaveSkippedLevelList();
        Prefs.SetInt(KEY_MAX_COMPLETE_LEVEL, 0);
        maxCompleteLevel = 0;
        currentLevel = 1;
        levelExtraBottle!.Clear();
        SaveLevelExtraBottle();
    }

    public static void SaveSkippedLevelList() => Prefs.SetString(KEY_SKIPPED_LEVEL, StoredLists.JoinInts(skippedLevels ?? new List<int>()));

    public static void SaveLevelExtraBottle() => Prefs.SetString(KEY_LEVEL_ADDBOTTLE, StoredLists.JoinPairs(levelExtraBottle ?? new Dictionary<int, int>()));

    // ---- goods and allowances (read at each call) ---------------------------------------------------

    /// <summary>The free stock of a kind; a new player has <see cref="UtilsWater.DEFAULT_ADD_TUBE"/>, and play only takes from it.</summary>
    public static int GetGoodsAmount(WaterGoodsType goods) => ReadInt(KEY_GOODS + goods, UtilsWater.DEFAULT_ADD_TUBE, 0, UtilsWater.DEFAULT_ADD_TUBE);

    /// <summary>Takes one free item; false, and nothing written, when none is left.</summary>
    public static bool OnUseGoods(WaterGoodsType goods)
    {
        int amount = GetGoodsAmount(goods);
        if (amount < 1)
        {
            return false;
        }

        Prefs.SetInt(KEY_GOODS + goods, amount - 1);
        return true;
    }

    /// <summary>The undo allowance; a video sets it to <see cref="UtilsWater.UNDO_TIME"/>, and nothing sets more.</summary>
    public static int GetUndoTimes() => ReadInt(KEY_UNDO_TIMES, UtilsWater.UNDO_TIME, 0, UtilsWater.UNDO_TIME);

    public static void SetUndoTimes(int times) => Prefs.SetInt(KEY_UNDO_TIMES, times);

    public static bool UseUndoOnce()
    {
        int times = GetUndoTimes();
        if (times < 1)
        {
            return false;
        }

        SetUndoTimes(times - 1);
        return true;
    }

    public static bool IsDarkMode() => ReadInt(KEY_DARK_MODE, 0, 0, 1) == 1;

    public static void SetDarkMode(bool dark) => Prefs.SetInt(KEY_DARK_MODE, dark ? 1 : 0);

    /// <summary>The shape a level shows when no shape is chosen: the shapes in turn.</summary>
    public static int GetRandBottle(int lv)
    {
        int n = WaterThemeConfig.BOTTLE_CONFIG.Count;
        return ((((lv - 1) % n) + n) % n) + 1;
    }

    // ---- shape, background and unlocks --------------------------------------------------------------

    public static int GetBottleId() => currentBottleId;

    public static void ChangeBottleTo(int bid)
    {
        currentBottleId = bid;
        Prefs.SetInt(KEY_CURRENT_BOTTLE, bid);
    }

    public static int GetCurrentBg() => currentBgId;

    public static void ChangeBgTo(int bid)
    {
        currentBgId = bid;
        Prefs.SetInt(kEY_CURRENT_BG, bid);
    }

    public static void UnlockBottle(int bid) => Unlock(unlockedBottles ??= new List<int>(), KEY_BOTTLE_UNLOCK, bid);

    public static void UnlockBg(int bid) => Unlock(unlockedBgs ??= new List<int>(), KEY_BG_UNLOCK, bid);

    public static bool IsBottleUnlocked(int bid) => true;

    public static bool IsBgUnlocked(int bid) => true;

    public static bool IsThemeClicked() => themeClicked == 1;

    public static void SetThemeClicked(bool b)
    {
        themeClicked = b ? 1 : 0;
        Prefs.SetInt(KEY_THEME_CLICKED, themeClicked);
    }

    public static bool ShouldShowThemeHint() => currentLevel >= 5 && !IsThemeClicked();

    internal static void ResetForTests()
    {
        currentLevel = 1;
        maxCompleteLevel = 0;
        skippedLevels = null;
        levelExtraBottle = null;
        currentBottleId = 0;
        currentBgId = 0;
        unlockedBottles = null;
        unlockedBgs = null;
        themeClicked = 0;
        dataInited = false;
        reportedKeys.Clear();
        WaterLevelConfig.ResetForTests();
        UtilsWater.ResetForTests();
    }

    private static void RaiseMaxComplete(int level)
    {
        if (level > maxCompleteLevel)
        {
            maxCompleteLevel = level;
            Prefs.SetInt(KEY_MAX_COMPLETE_LEVEL, level);
        }

        currentLevel = CalculateCurrentLevel();
    }

    private static void Unlock(List<int> list, string key, int bid)
    {
        if (!list.Contains(bid))
        {
            list.Add(bid);
            Prefs.SetString(key, StoredLists.JoinInts(list));
        }
    }

    private static List<int> ReadLevels()
    {
        var list = new List<int>();
        foreach (int level in StoredLists.ParseIntList(KEY_SKIPPED_LEVEL, Prefs.GetString(KEY_SKIPPED_LEVEL, string.Empty)))
        {
            if (level < 1 || level > WaterLevelConfig.TOTAL_LEVEL || list.Contains(level))
            {
                Log.Warn($"Preference '{KEY_SKIPPED_LEVEL}': {level} is not a new level number; skipped.");
                continue;
            }

            list.Add(level);
        }

        return list;
    }

    private static Dictionary<int, int> ReadExtraBottles()
    {
        var map = new Dictionary<int, int>();
        foreach ((int level, int count) in StoredLists.ParseIntPairs(KEY_LEVEL_ADDBOTTLE, Prefs.GetString(KEY_LEVEL_ADDBOTTLE, string.Empty)))
        {
            // A count beyond what play grants is kept here; the level reads it as the most it takes.
            if (level < 1 || level > WaterLevelConfig.TOTAL_LEVEL || count < 1)
            {
                Log.Warn($"Preference '{KEY_LEVEL_ADDBOTTLE}': pair '{level},{count}' is not a level and a tube count; skipped.");
                continue;
            }

            map.Add(level, count);
        }

        return map;
    }

    /// <summary>An int within its range; anything else is logged once and read as the default.</summary>
    private static int ReadInt(string key, int defaultValue, int min, int max)
    {
        int value = Prefs.GetInt(key, defaultValue);
        if (value >= min && value <= max)
        {
            return value;
        }

        if (reportedKeys.Add(key))
        {
            Log.Warn($"Preference '{key}' holds {value}, outside {min} to {max}; read as {defaultValue}.");
        }

        return defaultValue;
    }
}
