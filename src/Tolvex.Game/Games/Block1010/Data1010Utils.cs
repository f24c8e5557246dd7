namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// The block puzzle's saved data: the unfinished game (board, offer, score, knocks, game-over flag), the
/// best score, the collected groups and the quest counters. Every write goes to the store at once; only
/// the best score and the two id lists are held in memory.
/// </summary>
public static class Data1010Utils
{
    public const string KEY_1010_SCORE = "KEY_1010_SCORE";
    public const string KEY_1010_BEST = "KEY_1010_BEST";
    public const string KEY_1010_GAME_OVER = "KEY_1010_GAMEOVER";
    public const string KEY_1010_BOARD = "KEY_1010_BOARD";
    public const string KEY_1010_SHAPE = "KEY_1010_SHAPE";
    public const string KEY_1010_AD_REVIVE_TIME = "KEY_1010_REVIVE_TIME";
    public const string KEY_1010_STAR_REVIVE_TIME = "KEY_1010_STAR_REVIVE";
    public const string KEY_1010_UNLOCKED_SHAPES = "KEY_1010_UNLOCK_SHAPES";
    public const string KEY_1010_COMPLETE_TIME = "KEY_COMPLETE_TIME";
    public const string KEY_WATCH_VIDEO_TIME = "KEY_WATCH_AD_TIME";
    public const string KEY_HAMMER_USE_TIME = "KEY_HAMMER_USE";
    public const string KEY_QUEST_NOTIFIED = "KEY_QUEST_NOTIFY";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES";

    public static bool dataInited;

    /// <summary>Best score ever reached; only ever raised.</summary>
    public static int bestScore;

    /// <summary>Collected shape groups, in the order collected.</summary>
    public static List<int> unlockedGroups = new();

    /// <summary>Groups whose quest-complete popup has been shown.</summary>
    public static List<int> notifiedQuestIDs = new();

    /// <summary>Loads the cached values once per process.</summary>
    public static void InitUserData()
    {
        if (dataInited)
        {
            return;
        }

        bestScore = StoredNumbers.GetCount(KEY_1010_BEST);
        unlockedGroups = StoredLists.ParseIntList(KEY_1010_UNLOCKED_SHAPES, Prefs.GetString(KEY_1010_UNLOCKED_SHAPES, string.Empty));
        notifiedQuestIDs = StoredLists.ParseIntList(KEY_QUEST_NOTIFIED, Prefs.GetString(KEY_QUEST_NOTIFIED, string.Empty));
        dataInited = true;
    }

    public static void UnlockShape(int gid)
    {
        if (unlockedGroups.Contains(gid))
        {
            return;
        }

        unlockedGroups.Add(gid);
        Prefs.SetString(KEY_1010_UNLOCKED_SHAPES, StoredLists.JoinInts(unlockedGroups));
    }

    public static bool IsShapeCollected(int gid) => unlockedGroups.Contains(gid);

    public static List<int> GetUnlockedShapes() => unlockedGroups;

    public static void TestClearAllUnlock() => Prefs.SetString(KEY_1010_UNLOCKED_SHAPES, string.Empty);

    public static void OnQuestNotified(int gid)
    {
        if (notifiedQuestIDs.Contains(gid))
        {
            return;
        }

        notifiedQuestIDs.Add(gid);
        Prefs.SetString(KEY_QUEST_NOTIFIED, StoredLists.JoinInts(notifiedQuestIDs));
    }

    public static bool IsQuestNotified(int gid) => notifiedQuestIDs.Contains(gid);

    // ---- the saved game -----------------------------------------------------------------------

    public static void SaveBoardInfo(List<int> info) => Prefs.SetString(KEY_1010_BOARD, StoredLists.JoinInts(info));

    /// <summary>The saved board as triples (row, col, colour); empty when the saved text is damaged.</summary>
    public static List<int> GetBoardInfo() => ReadTriples(KEY_1010_BOARD, BoardTriples);

    public static void SaveShapeInfo(List<int> info) => Prefs.SetString(KEY_1010_SHAPE, StoredLists.JoinInts(info));

    /// <summary>The saved offer as triples (slot, shape id, colour); empty when the saved text is damaged.</summary>
    public static List<int> GetShapeInfo() => ReadTriples(KEY_1010_SHAPE, OfferTriples);

    public static void ClearBoardInfo() => Prefs.SetString(KEY_1010_BOARD, string.Empty);

    public static void ClearShapeInfo() => Prefs.SetString(KEY_1010_SHAPE, string.Empty);

    public static void SaveCurrentScore(int score) => Prefs.SetInt(KEY_1010_SCORE, score);

    public static int GetCurrentScore() => StoredNumbers.GetCount(KEY_1010_SCORE);

    public static void SetGameOver(bool over) => Prefs.SetInt(KEY_1010_GAME_OVER, over ? 1 : 0);

    public static bool GetGameOver() => StoredNumbers.GetFlag(KEY_1010_GAME_OVER);

    public static void SetBestScore(int score)
    {
        if (score <= bestScore)
        {
            return;
        }

        bestScore = score;
        Prefs.SetInt(KEY_1010_BEST, score);
    }

    public static int GetBestScore() => bestScore;

    public static void SetAdReviveTime(int times) => Prefs.SetInt(KEY_1010_AD_REVIVE_TIME, times);

    public static int GetAdReviveTime() => KnockCount(KEY_1010_AD_REVIVE_TIME);

    public static void SetStarReviveTime(int times) => Prefs.SetInt(KEY_1010_STAR_REVIVE_TIME, times);

    public static int GetStarReviveTime() => KnockCount(KEY_1010_STAR_REVIVE_TIME);

    public static void ClearRefreshTime()
    {
        SetAdReviveTime(0);
        SetStarReviveTime(0);
    }

    /// <summary>
    /// Whether the saved board and offer read back whole. A damaged saved game is discarded by the scene
    /// (a new game starts) while every other key stays as it is.
    /// </summary>
    public static bool IsSavedGameReadable() =>
        TryReadTriples(KEY_1010_BOARD, BoardTriples, out _, log: false)
        && TryReadTriples(KEY_1010_SHAPE, OfferTriples, out _, log: false);

    // ---- quest counters -----------------------------------------------------------------------

    public static void OnGameComplete() => StoredNumbers.Increment(KEY_1010_COMPLETE_TIME);

    public static int GetGameCompleteTime() => StoredNumbers.GetCount(KEY_1010_COMPLETE_TIME);

    public static void AddWatchVideoCount() => StoredNumbers.Increment(KEY_WATCH_VIDEO_TIME);

    public static int GetWatchVideoCount() => StoredNumbers.GetCount(KEY_WATCH_VIDEO_TIME);

    public static void AddHammerUseTime() => StoredNumbers.Increment(KEY_HAMMER_USE_TIME);

    public static int GetHammerUseCount() => StoredNumbers.GetCount(KEY_HAMMER_USE_TIME);

    public static void AddPlayTimes() => StoredNumbers.Increment(KEY_PLAY_TIMES);

    public static int GetPlayTimes() => StoredNumbers.GetCount(KEY_PLAY_TIMES);

    internal static void ResetForTests()
    {
        dataInited = false;
        bestScore = 0;
        unlockedGroups = new List<int>();
        notifiedQuestIDs = new List<int>();
    }


    // A counter outside 0..3 cannot come from a game; reading it as used up keeps the price sane.
    private static int KnockCount(string key)
    {
        int v = Prefs.GetInt(key, 0);
        if (v is < 0 or > Utils1010.REVIVE_TIME)
        {
            Log.Warn($"Preference '{key}' holds {v} knocks, outside 0..{Utils1010.REVIVE_TIME}; read as 0.");
            return 0;
        }

        return v;
    }

    private static bool IsColor(int c) => c is >= 0 and < Utils1010.COLOR_TYPE;

    private static bool IsKnownShape(int sid)
    {
        foreach (Shape1010Info s in Shape1010Utils.SHAPE_DEFINE)
        {
            if (s.shapeID == sid)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a saved triple must be, and the place it takes: no two triples may take one place.</summary>
    private readonly record struct TripleRule(string What, Func<int, int, int, bool> Valid, Func<int, int, int> PlaceOf);

    // Board triples are (row, col, colour): one block a cell. Offer triples are (slot, shape id, colour): one shape a slot.
    private static readonly TripleRule BoardTriples = new("cell", static (a, b, c) => Utils1010.IsGridValid(a, b) && IsColor(c), static (a, b) => (a * Utils1010.COLS) + b);
    private static readonly TripleRule OfferTriples = new("slot", static (a, b, c) => a is >= 0 and <= 2 && IsKnownShape(b) && IsColor(c), static (a, _) => a);

    private static List<int> ReadTriples(string key, TripleRule rule) =>
        TryReadTriples(key, rule, out List<int> list, log: true) ? list : new List<int>();

    private static bool TryReadTriples(string key, TripleRule rule, out List<int> list, bool log)
    {
        list = new List<int>();
        string text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        string[] pieces = text.Split(',');
        string? fault = null;
        if (pieces.Length % 3 != 0)
        {
            fault = $"{pieces.Length} entries, not a whole number of triples";
        }
        else
        {
            for (int i = 0; i < pieces.Length && fault == null; i++)
            {
                if (int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                {
                    list.Add(v);
                }
                else
                {
                    fault = $"entry '{pieces[i]}' is not a whole number";
                }
            }

            var taken = new HashSet<int>();
            for (int i = 0; i + 2 < list.Count && fault == null; i += 3)
            {
                if (!rule.Valid(list[i], list[i + 1], list[i + 2]))
                {
                    fault = $"triple {list[i]},{list[i + 1]},{list[i + 2]} is out of range";
                }
                else if (!taken.Add(rule.PlaceOf(list[i], list[i + 1])))
                {
                    fault = $"triple {list[i]},{list[i + 1]},{list[i + 2]} takes a {rule.What} named twice";
                }
            }
        }

        if (fault == null)
        {
            return true;
        }

        if (log)
        {
            Log.Warn($"Preference '{key}': {fault}; the saved game is discarded.");
        }

        list = new List<int>();
        return false;
    }
}
