namespace Tolvex.Game.Rewards;

/// <summary>
/// The daily tasks: the task table, the day's counters that the games feed, each task's status and the
/// count of claimable tasks that hosts show as a badge. Everything is read from the preference store on
/// every call, so a status never goes stale; the day roll-over comes from <see cref="UserData.LoginToday"/>.
/// </summary>
/// <remarks>
/// The per-game counters further down are written by the score games and read by nothing yet; they are
/// kept because they are part of the saved state.
/// </remarks>
public static class DailyTaskUtils
{
    /// <summary>Prefix of each task's claimed flag; the task id follows.</summary>
    public const string KEY_DAILY_TASK_DATA = "KEY_DAILY_TASK_DATA_";

    /// <summary>Sorting-game levels finished or skipped today.</summary>
    public const string KEY_DAILY_LEVEL_DONE = "DAILY_SORT_COMPLETE_";

    /// <summary>Videos watched for the video task since its last claim.</summary>
    public const string KEY_DAILY_ADWATCH = "KEY_DAILY_AD_WATCH";

    /// <summary>Prefix of a game's count of games ended; the game id follows.</summary>
    public const string KEY_DAILY_PLAYTIME = "KEY_DAILY_PLAYTIME_";

    /// <summary>Prefix of a count of blocks of a power made; the power, then the game id follow.</summary>
    public const string KEY_DAILY_NUMBER_GET = "KEY_DAILY_NUMBER_GET_";

    /// <summary>Prefix of the highest score reported today; the game id follows.</summary>
    public const string KEY_DAILY_BEST_1010 = "KEY_DAILY_BEST_";

    /// <summary>The merge game's count of sevens made.</summary>
    public const string KEY_DAILY_7_MADE = KEY_DAILY_NUMBER_GET + "Quillo";

    /// <summary>The id of the video task, whose claim clears its counter instead of marking it claimed.</summary>
    public const int VIDEO_TASK_ID = 100;

    /// <summary>The tasks in display order.</summary>
    public static readonly IReadOnlyList<DailyTaskInfo> DAILY_QUESTS =
    [
        new DailyTaskInfo(1, DailyTaskType.LOGIN, 1, 50),
        new DailyTaskInfo(2, DailyTaskType.COMPLETE_LEVELS, 5, 50),
        new DailyTaskInfo(3, DailyTaskType.COMPLETE_LEVELS, 10, 75),
        new DailyTaskInfo(4, DailyTaskType.COMPLETE_LEVELS, 20, 100),
        new DailyTaskInfo(VIDEO_TASK_ID, DailyTaskType.WATCH_VIDEO, 1, 100),
    ];

    /// <summary>Today's best reported score, shared by every caller; -1 until read from the store.</summary>
    public static int bestScore1010Today = -1;

    /// <summary>The task ids in display order.</summary>
    public static List<int> GetAllTaskIDs() => DAILY_QUESTS.Select(static q => q.tid).ToList();

    /// <summary>The task with that id; an unknown id gives the first task of the table.</summary>
    public static DailyTaskInfo GetTaskInfo(int tid)
    {
        foreach (DailyTaskInfo info in DAILY_QUESTS)
        {
            if (info.tid == tid)
            {
                return info;
            }
        }

        return DAILY_QUESTS[0];
    }

    /// <summary>The task's text as the list shows it.</summary>
    public static string GetTaskDesc(int tid)
    {
        DailyTaskInfo info = GetTaskInfo(tid);
        return info.type switch
        {
            DailyTaskType.LOGIN => "Login Today",
            DailyTaskType.COMPLETE_LEVELS => "Complete " + Decimal(info.countNeed) + " levels of Tolvex",
            DailyTaskType.WATCH_VIDEO => "Watch a Video",
            _ => string.Empty,
        };
    }

    /// <summary>How far the task has come today: 1 for the login, else its counter.</summary>
    public static int GetTaskProgress(int tid) => GetTaskInfo(tid).type switch
    {
        DailyTaskType.LOGIN => 1,
        DailyTaskType.COMPLETE_LEVELS => GetDailyLevelComplete(),
        DailyTaskType.WATCH_VIDEO => GetDailyAdWatchTime(),
        _ => 0,
    };

    /// <summary>True once the task was claimed today.</summary>
    public static bool IsTaskComplete(int tid) => Prefs.GetInt(ClaimKey(tid), 0) == 1;

    /// <summary>True when the task is done and not yet claimed.</summary>
    public static bool IsTaskReady(int tid)
    {
        if (IsTaskComplete(tid))
        {
            return false;
        }

        DailyTaskInfo info = GetTaskInfo(tid);
        return info.type switch
        {
            DailyTaskType.LOGIN => true,
            DailyTaskType.COMPLETE_LEVELS => GetDailyLevelComplete() >= info.countNeed,
            DailyTaskType.WATCH_VIDEO => GetDailyAdWatchTime() >= info.countNeed,
            _ => false,
        };
    }

    public static DailyTaskStatus GetTaskStatus(int tid)
    {
        if (IsTaskComplete(tid))
        {
            return DailyTaskStatus.COMPLETE;
        }

        return IsTaskReady(tid) ? DailyTaskStatus.READY : DailyTaskStatus.NOT_COMPLETE;
    }

    /// <summary>The number of claimable tasks, for the hosts' badges.</summary>
    public static int GetReadyTaskCount()
    {
        int count = 0;
        foreach (DailyTaskInfo info in DAILY_QUESTS)
        {
            if (GetTaskStatus(info.tid) == DailyTaskStatus.READY)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Marks a task claimed; the video task instead starts counting again, so it can be earned once more.
    /// The caller pays the coins.
    /// </summary>
    public static void OnTaskComplete(int tid)
    {
        if (tid == VIDEO_TASK_ID)
        {
            Prefs.SetInt(ClaimKey(tid), 0);
            ResetDailyAdWatchTime();
            return;
        }

        Prefs.SetInt(ClaimKey(tid), 1);
    }

    /// <summary>
    /// Claims a task and credits its coins at once, but only while it is claimable: a second tap, or a
    /// tap on a row drawn before the task was claimed elsewhere, pays nothing.
    /// </summary>
    /// <returns>The coins paid; 0 when the task was not claimable.</returns>
    public static int TryClaimTask(int tid)
    {
        DailyTaskInfo info = GetTaskInfo(tid);
        if (info.tid != tid || GetTaskStatus(tid) != DailyTaskStatus.READY)
        {
            Log.Info($"Daily task {Decimal(tid)} is not claimable; nothing paid.");
            return 0;
        }

        OnTaskComplete(tid);
        UserData.AddCoin(info.rewardCount);
        return info.rewardCount;
    }

    /// <summary>The day roll-over: today's counters and every claimed flag back to 0.</summary>
    public static void ResetAllDailyTask()
    {
        ResetDailyLevelComplete();
        ResetDailyAdWatchTime();
        foreach (DailyTaskInfo info in DAILY_QUESTS)
        {
            Prefs.SetInt(ClaimKey(info.tid), 0);
        }
    }

    /// <summary>A sorting-game level was completed or skipped.</summary>
    public static void AddDailyLevelComplete() => Increment(KEY_DAILY_LEVEL_DONE);

    public static int GetDailyLevelComplete() => Prefs.GetInt(KEY_DAILY_LEVEL_DONE, 0);

    public static void ResetDailyLevelComplete() => Prefs.SetInt(KEY_DAILY_LEVEL_DONE, 0);

    /// <summary>A video was watched for the video task.</summary>
    public static void AddDailyAdWatchTime() => Increment(KEY_DAILY_ADWATCH);

    public static int GetDailyAdWatchTime() => Prefs.GetInt(KEY_DAILY_ADWATCH, 0);

    public static void ResetDailyAdWatchTime() => Prefs.SetInt(KEY_DAILY_ADWATCH, 0);

    /// <summary>A score game ended.</summary>
    public static void AddDailyPlayedTime(string game) => Increment(KEY_DAILY_PLAYTIME + game);

    public static int GetDailyPlayedTime(string game) => Prefs.GetInt(KEY_DAILY_PLAYTIME + game, 0);

    public static void ResetDailyPlayedTime(string game) => Prefs.SetInt(KEY_DAILY_PLAYTIME + game, 0);

    /// <summary>A block of 2^<paramref name="power"/> was made.</summary>
    public static void AddDailyNumberGet(string game, int power) => Increment(NumberKey(game, power));

    public static int GetDailyNumberGet(string game, int power) => Prefs.GetInt(NumberKey(game, power), 0);

    public static void ResetDailyNumberGet(string game, int power) => Prefs.SetInt(NumberKey(game, power), 0);

    /// <summary>The merge game made a seven.</summary>
    public static void AddDaily7Made() => Increment(KEY_DAILY_7_MADE);

    public static int GetDaily7Made() => Prefs.GetInt(KEY_DAILY_7_MADE, 0);

    public static void ResetDaily7Made() => Prefs.SetInt(KEY_DAILY_7_MADE, 0);

    /// <summary>
    /// Records a score when it beats today's best. One best serves every caller: it is read from the first
    /// caller's key and written under the key of whoever beats it.
    /// </summary>
    public static void SetDailyBestScoreOf1010(string game, int score)
    {
        LoadBestScore(game);
        if (score > bestScore1010Today)
        {
            bestScore1010Today = score;
            Prefs.SetInt(KEY_DAILY_BEST_1010 + game, score);
        }
    }

    public static int GetDailyBestScore1010(string game)
    {
        LoadBestScore(game);
        return bestScore1010Today;
    }

    public static void ResetDailyBestScore1010(string game)
    {
        bestScore1010Today = 0;
        Prefs.SetInt(KEY_DAILY_BEST_1010 + game, 0);
    }

    internal static void ResetForTests() => bestScore1010Today = -1;

    private static void LoadBestScore(string game)
    {
        if (bestScore1010Today == -1)
        {
            bestScore1010Today = Prefs.GetInt(KEY_DAILY_BEST_1010 + game, 0);
        }
    }

    private static string ClaimKey(int tid) => KEY_DAILY_TASK_DATA + Decimal(tid);

    private static string NumberKey(string game, int power) => KEY_DAILY_NUMBER_GET + Decimal(power) + game;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Read, add one, write back; a counter at its limit stays there instead of wrapping negative.
    private static void Increment(string key)
    {
        int value = Prefs.GetInt(key, 0);
        Prefs.SetInt(key, value == int.MaxValue ? value : value + 1);
    }
}
