/*
 * Answers how far each shape quest has come and which one has just been finished. Progress is
 * never stored here: it is read from the saved counters on each call and compared with the need in
 * Shape1010Utils.SHAPE_COLLECTION. The GetCompleted methods are meant for the moment after a
 * login, a game or a hammer use; they go through FirstUncollected and return a group id, or -1
 * when there is nothing to announce.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>The shape-unlocking quests: progress, completion, texts, the badge count and the checks after play.</summary>
public static class Quest1010Utils
{
    /// <summary>
    /// Progress depends only on the kind of quest, so quests of one kind share a counter. STAR_BUY
    /// reads the current balance, which can fall again; an unlisted kind gives 0.
    /// </summary>
    public static int GetQuestProgressCount(UnlockType condType) => condType switch
    {
        UnlockType.WATCH_VIDEO => Data1010Utils.GetWatchVideoCount(),
        UnlockType.LOGIN_DAYS => UserData.GetTotalLoginDays(),
        UnlockType.GET_SCORE => Data1010Utils.bestScore,
        UnlockType.USE_HAMMER => Data1010Utils.GetHammerUseCount(),
        UnlockType.PLAY_TIMES => Data1010Utils.GetGameCompleteTime(),
        UnlockType.FIRST_PLAY => Data1010Utils.GetPlayTimes(),
        UnlockType.STAR_BUY => UserData.coinAmount,
        _ => 0,
    };

    public static int GetQuestProgressCount(UnlockCondition cond) => GetQuestProgressCount(cond.conditionID);

    /// <summary>
    /// The collected test keeps a claimed quest complete even when its progress drops afterwards,
    /// as it does when stars are spent.
    /// </summary>
    public static bool IsQuestComplete(UnlockCondition cond) =>
        Data1010Utils.IsShapeCollected(cond.shapeGid) || GetQuestProgressCount(cond) >= cond.valueNeed;

    public static string GetQuestDesc(UnlockCondition cond)
    {
        string need = cond.valueNeed.ToString(CultureInfo.InvariantCulture);
        return cond.conditionID switch
        {
            UnlockType.WATCH_VIDEO => "WATCH AD \u00d7" + need,
            UnlockType.LOGIN_DAYS => "LOGIN FOR " + need + " DAYS",
            UnlockType.GET_SCORE => "GET " + need + " POINTS",
            UnlockType.USE_HAMMER => "USE HAMMER " + need + " TIMES",
            UnlockType.PLAY_TIMES => "PLAY GAME " + need + " TIMES",
            UnlockType.FIRST_PLAY => "PLAY ONCE",
            UnlockType.STAR_BUY => "USE " + need + "\u00d7STAR",
            _ => string.Empty,
        };
    }

    /// <summary>
    /// Includes groups already collected, which is why GetBadgeCount subtracts them: 5 complete
    /// with 3 collected leaves 2. That holds as long as every unlocked group has a row in
    /// SHAPE_COLLECTION.
    /// </summary>
    public static int GetQuestCompleteCount()
    {
        int n = 0;
        foreach (int gid in Shape1010Utils.GetShapeGroupList2Unlock())
        {
            if (IsQuestComplete(Shape1010Utils.GetUnlockCondition(gid)))
            {
                n++;
            }
        }

        return n;
    }

    public static int GetQuestCount() => Shape1010Utils.SHAPE_COLLECTION.Length;

    public static int GetQuestCollectedCount() => Data1010Utils.unlockedGroups.Count;

    /// <summary>Complete quests whose group is not collected yet: the number on the quest button.</summary>
    public static int GetBadgeCount() => GetQuestCompleteCount() - Data1010Utils.unlockedGroups.Count;

    /// <summary>
    /// Tests for equality, so a login quest is announced only on its exact day: the 3-day quest
    /// matches at 3 logins and no longer at 4.
    /// </summary>
    public static int GetCompletedQuestAfterLogin() =>
        FirstUncollected(UnlockType.LOGIN_DAYS, static c => GetQuestProgressCount(c) == c.valueNeed);

    /// <summary>
    /// Matches needs that this result has just crossed. Going from 4000 to 12000 crosses 5000 and
    /// 10000, and the first uncollected one in the table, group 2300, is returned; with a previous
    /// best of exactly 5000 that need no longer matches.
    /// </summary>
    public static int GetCompletedQuestAfterBestScore(int prevBest, int newBest) =>
        FirstUncollected(UnlockType.GET_SCORE, c => prevBest < c.valueNeed && c.valueNeed <= newBest);

    /// <summary>
    /// Unlike the score check, this one matches again after every game until the group is
    /// collected.
    /// </summary>
    public static int GetCompletedQustAfterGamePlayed() =>
        FirstUncollected(UnlockType.PLAY_TIMES, static c => GetQuestProgressCount(c) >= c.valueNeed);

    public static int GetCompletedQuestAfterHammerUse() =>
        FirstUncollected(UnlockType.USE_HAMMER, static c => GetQuestProgressCount(c) >= c.valueNeed);

    private static int FirstUncollected(UnlockType type, Func<UnlockCondition, bool> test)
    {
        foreach (UnlockCondition c in Shape1010Utils.SHAPE_COLLECTION)
        {
            if (c.conditionID == type && test(c) && !Data1010Utils.IsShapeCollected(c.shapeGid))
            {
                return c.shapeGid;
            }
        }

        return -1;
    }
}
