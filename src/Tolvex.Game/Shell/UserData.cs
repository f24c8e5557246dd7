using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Shell;

/// <summary>
/// The player's profile: the one coin balance, the sound, music and vibration switches, the login days,
/// the launch count, the rate-us flag and the online time toward the gift, plus four process-wide flags
/// that the loading scene, the menus and the block puzzle hand to each other.
/// </summary>
public static class UserData
{
    public const string KEY_SOUND = "KEY_SOUND";
    public const string KEY_MUSIC = "KEY_MUSIC";
    public const string KEY_VIBRATE = "KEY_VIBRATE";
    public const string KEY_COIN = "KEY_GOODS_COIN";
    public const string KEY_LOGIN_DAYS = "KEY_LOGIN_DAYS";
    public const string KEY_APP_OPEN_TIME = "KEY_OPEN_TIME";
    public const string KEY_VOTED = "KEY_VOTED";
    public const string KEY_ONLINETIME_4GIFT = "KEY_ONLINE_TIME_FOR_GIFT";
    public const string KEY_PLAYING_LEVEL = "KEY_PLAYING_LEVEL";
    public const string KEY_LEVEL_RATING = "KEY_LEVEL_RATING";

    /// <summary>The ball-and-brick levels end here; the level after the last one is still the last one.</summary>
    public const int MAX_RATED_LEVEL = 180;

    /// <summary>Brimla level from which the launch-time rate-us prompt may appear.</summary>
    public const int VOTE_MIN_BRIMLA_LEVEL = 6;

    // Launch counts at which the rate-us prompt comes back; spaced wider as the player stays.
    private static readonly int[] voteLaunchCounts = { 4, 8, 12, 16, 20, 26, 32, 38, 45, 52, 60, 68, 76, 82, 90, 97, 105, 112, 119 };

    /// <summary>The next block-puzzle scene resumes the saved game.</summary>
    public static bool restoreGame;

    /// <summary>No menu has run its first-visit steps in this process yet.</summary>
    public static bool appOpen = true;

    /// <summary><see cref="LoginToday"/> has run in this process.</summary>
    public static bool loginCalled;

    /// <summary>The latest login recorded by the loading scene or a menu was the first of its day.</summary>
    public static bool firstLoginToday;

    public static bool soundEnable = true;
    public static bool musicEnable = true;
    public static bool vibrateEnable = true;
    public static int coinAmount;

    /// <summary>Day numbers with a recorded login, in the order recorded.</summary>
    public static List<int> loginDays = new();

    /// <summary>
    /// Level, rating pairs of the ball-and-brick levels, in the order first rated. Written through under
    /// <see cref="KEY_LEVEL_RATING"/> but never read back, so every process starts with none.
    /// </summary>
    public static List<int> levelRatingList = new();

    public static bool dataInited;

    /// <summary>Seconds of focused play toward the online gift; -1 until read from the store.</summary>
    public static float onlineTimeForGift = -1f;

    /// <summary>Loads the profile once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        soundEnable = Prefs.GetInt(KEY_SOUND, 1) != 0;
        musicEnable = Prefs.GetInt(KEY_MUSIC, 1) != 0;
        vibrateEnable = Prefs.GetInt(KEY_VIBRATE, 1) != 0;
        coinAmount = Prefs.GetInt(KEY_COIN, GameConfig.DEFAULT_COIN_AMOUNT);
        if (coinAmount < 0)
        {
            Log.Warn($"Preference '{KEY_COIN}' holds {coinAmount}; a balance cannot be below 0, read as 0.");
            coinAmount = 0;
        }

        // Entries that do not count (unparsable, repeated, below day 1, after today) are dropped from the
        // stored list too, so the same warning does not come back at every start.
        string storedDays = Prefs.GetString(KEY_LOGIN_DAYS, string.Empty);
        loginDays = LoginDaysOf(StoredLists.ParseIntList(KEY_LOGIN_DAYS, storedDays));
        string cleanedDays = StoredLists.JoinInts(loginDays);
        if (cleanedDays != storedDays)
        {
            Log.Info($"Preference '{KEY_LOGIN_DAYS}': the entries that count are written back as '{cleanedDays}'.");
            Prefs.SetString(KEY_LOGIN_DAYS, cleanedDays);
        }
        dataInited = true;
    }

    /// <summary>The days that can be login days: each day once, from day 1 to today, in the order recorded.</summary>
    private static List<int> LoginDaysOf(List<int> stored)
    {
        int today = Utils.CurrentDayNumber();
        var seen = new HashSet<int>();
        List<int> days = stored.Where(d => d >= 1 && d <= today && seen.Add(d)).ToList();
        if (days.Count != stored.Count)
        {
            Log.Warn($"Preference '{KEY_LOGIN_DAYS}': {stored.Count - days.Count} entries are repeated, below 1 or after today; they do not count.");
        }

        return days;
    }

    /// <summary>Credits coins and returns the new balance.</summary>
    public static int AddCoin(int add)
    {
        // A write before loading would overwrite the stored balance.
        InitUserData();
        coinAmount = (int)Math.Clamp((long)coinAmount + add, int.MinValue, int.MaxValue);
        Prefs.SetInt(KEY_COIN, coinAmount);
        return coinAmount;
    }

    /// <summary>Charges a price; a short balance charges nothing and returns false.</summary>
    public static bool UseCoin(int useAmount)
    {
        InitUserData();
        if (coinAmount < useAmount)
        {
            return false;
        }

        coinAmount -= useAmount;
        Prefs.SetInt(KEY_COIN, coinAmount);
        return true;
    }

    // The switches only record the choice; starting or stopping sound is the audio manager's business.
    public static void SetSoundEnable(bool b)
    {
        soundEnable = b;
        Prefs.SetInt(KEY_SOUND, b ? 1 : 0);
    }

    public static void SetMusicEnable(bool b)
    {
        musicEnable = b;
        Prefs.SetInt(KEY_MUSIC, b ? 1 : 0);
    }

    public static void SetVibrateEnable(bool b)
    {
        vibrateEnable = b;
        Prefs.SetInt(KEY_VIBRATE, b ? 1 : 0);
    }

    /// <summary>
    /// Records today's login. The first call on a new UTC day adds the day, resets the daily tasks and
    /// returns true; any later call that day writes nothing and returns false.
    /// </summary>
    public static bool LoginToday()
    {
        InitUserData();
        loginCalled = true;
        int today = Utils.CurrentDayNumber();
        if (loginDays.Contains(today))
        {
            return false;
        }

        loginDays.Add(today);
        DailyTaskUtils.ResetAllDailyTask();
        Prefs.SetString(KEY_LOGIN_DAYS, StoredLists.JoinInts(loginDays));
        Log.Info($"First login of day {today}.");
        return true;
    }

    public static int GetTotalLoginDays() => loginDays.Count;

    /// <summary>Counts a launch; the first menu visit of a process calls it. The count stops at its top instead of wrapping.</summary>
    public static void OnGameOpen()
    {
        int count = GetGameOpenTime();
        Prefs.SetInt(KEY_APP_OPEN_TIME, count == int.MaxValue ? count : count + 1);
    }

    public static int GetGameOpenTime() => Prefs.GetInt(KEY_APP_OPEN_TIME, 0);

    public static void SetVoted(bool v) => Prefs.SetInt(KEY_VOTED, v ? 1 : 0);

    public static bool IsVoted() => Prefs.GetInt(KEY_VOTED, 0) == 1;

    /// <summary>
    /// The launch-time rate-us gate: not yet voted, Brimla far enough along, and this launch one of the
    /// prompting launch counts. The menus count the launch before they ask.
    /// </summary>
    public static bool ShouldShowVoteOnLaunch()
    {
        if (IsVoted())
        {
            return false;
        }

        if (DataWaterUtils.currentLevel < VOTE_MIN_BRIMLA_LEVEL)
        {
            return false;
        }

        return Array.IndexOf(voteLaunchCounts, GetGameOpenTime()) >= 0;
    }

    /// <summary>The stored ball-and-brick level to play, or <see cref="GetCurrentLevel"/> when none is stored.</summary>
    public static int GetPlayingLevel()
    {
        int stored = Prefs.GetInt(KEY_PLAYING_LEVEL, 0);
        return stored > 0 ? stored : GetCurrentLevel();
    }

    public static void SetPlayingLevel(int level) => Prefs.SetInt(KEY_PLAYING_LEVEL, level);

    /// <summary>The level after the highest one rated above 0; 1 when none is, and never past the last level.</summary>
    public static int GetCurrentLevel()
    {
        int highest = 0;
        for (int i = 0; i + 1 < levelRatingList.Count; i += 2)
        {
            if (levelRatingList[i + 1] > 0)
            {
                highest = Math.Max(highest, levelRatingList[i]);
            }
        }

        return Math.Min(highest + 1, MAX_RATED_LEVEL);
    }

    /// <summary>Rates a level: a new level is added, a known one only ever rises.</summary>
    public static void SetLevelRating(int lv, int rt)
    {
        int at = RatingIndex(lv);
        if (at < 0)
        {
            levelRatingList.Add(lv);
            levelRatingList.Add(rt);
        }
        else if (rt > levelRatingList[at + 1])
        {
            levelRatingList[at + 1] = rt;
        }
        else
        {
            return;
        }

        Prefs.SetString(KEY_LEVEL_RATING, StoredLists.JoinInts(levelRatingList));
    }

    /// <summary>A level's rating; 0 for a level not rated.</summary>
    public static int GetLevelRating(int lv)
    {
        int at = RatingIndex(lv);
        return at < 0 ? 0 : levelRatingList[at + 1];
    }

    private static int RatingIndex(int lv)
    {
        for (int i = 0; i + 1 < levelRatingList.Count; i += 2)
        {
            if (levelRatingList[i] == lv)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Focused seconds toward the online gift, read from the store on first use.</summary>
    public static float GetOnlineTime4Gift()
    {
        if (onlineTimeForGift < 0f)
        {
            float stored = Prefs.GetFloat(KEY_ONLINETIME_4GIFT, 0f);
            if (float.IsNaN(stored) || float.IsInfinity(stored) || stored < 0f)
            {
                Log.Warn($"Preference '{KEY_ONLINETIME_4GIFT}' holds {stored}; starting the online time at 0.");
                stored = 0f;
            }

            onlineTimeForGift = stored;
        }

        return onlineTimeForGift;
    }

    /// <summary>Writes the cached online time; called when the application pauses or quits.</summary>
    public static void FlushOnlineTime4Gift() => Prefs.SetFloat(KEY_ONLINETIME_4GIFT, GetOnlineTime4Gift());

    public static void ResetOnlineTime4Gift()
    {
        onlineTimeForGift = 0f;
        Prefs.SetFloat(KEY_ONLINETIME_4GIFT, 0f);
    }

    internal static void ResetForTests()
    {
        restoreGame = false;
        appOpen = true;
        loginCalled = false;
        firstLoginToday = false;
        soundEnable = true;
        musicEnable = true;
        vibrateEnable = true;
        coinAmount = 0;
        loginDays = new List<int>();
        levelRatingList = new List<int>();
        dataInited = false;
        onlineTimeForGift = -1f;
    }
}
