namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// A fixed table of achievements on Drop 2048's all-time block statistics, with the stored list of the
/// completed ones. No screen shows or pays them yet.
/// </summary>
public static class Stats2048Utils
{
    public const string KEY_COMPLETED_QUESTS = "KEY_COMPLETED_ACHIEVEMENT_2048";

    private const string LEVELS = "Complete {0:d} levels";
    private const string STARS = "Get {0:d} stars";

    public static bool inited;

    public static List<int> completedQuests = new();

    public static readonly Stats2048Info[] QUESTS_INFO =
    {
        new(1001, 1, LEVELS, "", 5, 5),
        new(1002, 1, LEVELS, "", 10, 5),
        new(1003, 1, LEVELS, "", 20, 5),
        new(1004, 1, LEVELS, "", 30, 5),
        new(1005, 1, LEVELS, "", 40, 5),
        new(1006, 1, LEVELS, "", 50, 10),
        new(1007, 1, LEVELS, "", 75, 10),
        new(1008, 1, LEVELS, "", 100, 20),
        new(1009, 1, LEVELS, "", 125, 20),
        new(1010, 1, LEVELS, "", 175, 20),
        new(1011, 1, LEVELS, "", 200, 30),
        new(2001, 2, STARS, "", 10, 5),
        new(2002, 2, STARS, "", 30, 5),
        new(2003, 2, STARS, "", 60, 5),
        new(2004, 2, STARS, "", 90, 5),
        new(2005, 2, STARS, "", 120, 5),
        new(2006, 2, STARS, "", 150, 10),
        new(2007, 2, STARS, "", 200, 10),
        new(2008, 2, STARS, "", 300, 20),
        new(2009, 2, STARS, "", 400, 20),
        new(2010, 2, STARS, "", 500, 20),
        new(2011, 2, STARS, "", 600, 30),
    };

    public static void InitQuestData()
    {
        if (inited)
        {
            return;
        }

        completedQuests = StoredLists.ParseIntList(KEY_COMPLETED_QUESTS, Prefs.GetString(KEY_COMPLETED_QUESTS, string.Empty));
        inited = true;
    }

    /// <summary>The distinct powers of the table in first-seen order.</summary>
    public static IEnumerable<int> GetStatsTypes() => QUESTS_INFO.Select(static q => q.powerNeed).Distinct();

    public static Stats2048Info GetQuest(int questID)
    {
        foreach (Stats2048Info q in QUESTS_INFO)
        {
            if (q.aid == questID)
            {
                return q;
            }
        }

        return new Stats2048Info(0, 0, "No such quest", "", 10000, 0);
    }

    /// <summary>The achievement to work on next for a power: the one after the last completed, or the last when all are done.</summary>
    public static Stats2048Info GetCurrentQuest(int powerNeed)
    {
        int last = 1, first = 100000;
        foreach (Stats2048Info q in QUESTS_INFO)
        {
            if (q.powerNeed == powerNeed)
            {
                last = Math.Max(last, q.aid);
                first = Math.Min(first, q.aid);
            }
        }

        int done = 0;
        foreach (int id in completedQuests)
        {
            if (id / 1000 == powerNeed)
            {
                done = Math.Max(done, id);
            }
        }

        int result = done < last ? (done != 0 ? done + 1 : first) : last;
        return GetQuest(result);
    }

    public static bool IsQuestComplete(int id) => completedQuests.Contains(id);

    public static void OnQuestComplete(int id)
    {
        if (!completedQuests.Contains(id))
        {
            completedQuests.Add(id);
        }

        Prefs.SetString(KEY_COMPLETED_QUESTS, StoredLists.JoinInts(completedQuests));
    }

    /// <summary>The all-time count of blocks of <paramref name="power"/> made in Drop 2048.</summary>
    public static int GetProgress(int power) => DataDrop2048Utils.GetNumberMergeCount(power);

    internal static void ResetForTests()
    {
        inited = false;
        completedQuests = new List<int>();
    }
}
