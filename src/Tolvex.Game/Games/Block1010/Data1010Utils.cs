using Tolvex.Engine.Storage;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Games.Block1010;

/// <summary>The block puzzle's saved data; only the best score and two id lists are held in memory.</summary>
public static class Data1010Utils
{
    public const string KEY_1010_BEST = "KEY_1010_BEST";
    public const string KEY_1010_UNLOCKED_SHAPES = "KEY_1010_UNLOCK_SHAPES";
    public const string KEY_QUEST_NOTIFIED = "KEY_QUEST_NOTIFY";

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

        bestScore = Prefs.GetInt(KEY_1010_BEST, 0);
        unlockedGroups = StoredLists.ParseIntList(KEY_1010_UNLOCKED_SHAPES, Prefs.GetString(KEY_1010_UNLOCKED_SHAPES, string.Empty));
        notifiedQuestIDs = StoredLists.ParseIntList(KEY_QUEST_NOTIFIED, Prefs.GetString(KEY_QUEST_NOTIFIED, string.Empty));
        dataInited = true;
    }

    internal static void ResetForTests()
    {
        dataInited = false;
        bestScore = 0;
        unlockedGroups = new List<int>();
        notifiedQuestIDs = new List<int>();
    }
}
