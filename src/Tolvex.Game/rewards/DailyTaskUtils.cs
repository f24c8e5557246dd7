using System.Globalization;
using Tolvex.Engine.Storage;

namespace Tolvex.Game.Rewards;

/// <summary>The daily tasks' counters and claimed flags in the preference store.</summary>
public static class DailyTaskUtils
{
    /// <summary>Prefix of each task's claimed flag; the task id follows.</summary>
    public const string KEY_DAILY_TASK_DATA = "KEY_DAILY_TASK_DATA_";

    /// <summary>Sorting-game levels finished or skipped today.</summary>
    public const string KEY_DAILY_LEVEL_DONE = "DAILY_SORT_COMPLETE_";

    /// <summary>Videos watched for the video task since its last claim.</summary>
    public const string KEY_DAILY_ADWATCH = "KEY_DAILY_AD_WATCH";

    // Ids of the daily tasks, in display order: login, 5, 10 and 20 levels, watch a video.
    private static readonly int[] taskIds = { 1, 2, 3, 4, 100 };

    /// <summary>The day roll-over: today's counters and every claimed flag back to 0.</summary>
    public static void ResetAllDailyTask()
    {
        Prefs.SetInt(KEY_DAILY_LEVEL_DONE, 0);
        Prefs.SetInt(KEY_DAILY_ADWATCH, 0);
        foreach (int tid in taskIds)
        {
            Prefs.SetInt(KEY_DAILY_TASK_DATA + tid.ToString(CultureInfo.InvariantCulture), 0);
        }
    }
}
