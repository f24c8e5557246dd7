namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// The static face that each column game's store shows over its <see cref="ColumnGameStore"/>: the
/// process-wide fields and the operations that read and write alike in both games. A game's store derives
/// from it and adds its own keys and checked readers.
/// </summary>
public abstract class ColumnStoreFacade<TKind>
    where TKind : IColumnStoreKind
{
    public const string KEY_GUIDE_COMPLETE = ColumnGameStore.KEY_GUIDE_COMPLETE;
    public const string KEY_PLAY_TIMES = ColumnGameStore.KEY_PLAY_TIMES;
    public const string KEY_COMPLETE_TIME = ColumnGameStore.KEY_COMPLETE_TIME;
    public const string KEY_BLOCK_STATS_ALL = ColumnGameStore.KEY_BLOCK_STATS_ALL;
    public const string KEY_BEST = ColumnGameStore.KEY_BEST;
    public const string KEY_SCORE = ColumnGameStore.KEY_SCORE;
    public const string KEY_GAME_OVER = ColumnGameStore.KEY_GAME_OVER;
    public const string KEY_BOARD = ColumnGameStore.KEY_BOARD;
    public const string KEY_NEXT_INFO = ColumnGameStore.KEY_NEXT_INFO;
    public const string KEY_AD_REVIVE_TIME = ColumnGameStore.KEY_AD_REVIVE_TIME;
    public const string KEY_COIN_REVIVE_TIME = ColumnGameStore.KEY_COIN_REVIVE_TIME;
    public const string KEY_BLOCK_STATS_GAME = ColumnGameStore.KEY_BLOCK_STATS_GAME;
    public const string KEY_QUEST_NOTIFIED = ColumnGameStore.KEY_QUEST_NOTIFIED;

    /// <summary>The keys and values this game keeps alike with the other column game.</summary>
    public static readonly ColumnGameStore Store = TKind.CreateStore();

    /// <summary>All-time number of blocks made per power, in the order powers first appeared.</summary>
    public static Dictionary<int, int> allNumberStats
    {
        get => Store.AllNumberStats;
        set => Store.AllNumberStats = value;
    }

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public static int bestScore
    {
        get => Store.BestScore;
        set => Store.BestScore = value;
    }

    /// <summary>Key suffix.</summary>
    public static string GAME_NAME
    {
        get => Store.GameName;
        set => Store.GameName = value;
    }

    public static bool dataInited
    {
        get => Store.DataInited;
        set => Store.DataInited = value;
    }

    // ---- flags and counters -------------------------------------------------------------------

    public static bool IsGuideComplete() => Store.IsGuideComplete();

    public static void SetGuideComplete(bool complete) => Store.SetGuideComplete(complete);

    public static void AddPlayTimes() => Store.AddPlayTimes();

    public static int GetPlayTimes() => Store.GetPlayTimes();

    public static void AddCompleteTime() => Store.AddCompleteTime();

    public static int GetCompleteTime() => Store.GetCompleteTime();

    // ---- scores -------------------------------------------------------------------------------

    public static int GetBestScore() => bestScore;

    /// <summary>Raises the best score and writes it; a score that is not higher changes nothing.</summary>
    public static void SetBestScore(int score) => Store.SetBestScore(score);

    public static void SetCurrentScore(int score) => Store.SetCurrentScore(score);

    public static int GetCurrentScore() => Store.GetCurrentScore();

    // ---- the saved game -----------------------------------------------------------------------

    public static void SetReviveTimeAd(int time) => Store.SetReviveTimeAd(time);

    public static int GetReviveTimeAd() => Store.GetReviveTimeAd();

    public static void SetReviveTimeCoin(int time) => Store.SetReviveTimeCoin(time);

    public static int GetReviveTimeCoin() => Store.GetReviveTimeCoin();

    public static void SetGameOver(bool over) => Store.SetGameOver(over);

    public static bool IsGameOver() => Store.IsGameOver();

    /// <summary>Writes the game's blocks made per power; a missing map is stored as the empty text.</summary>
    public static void SaveBlockStatsOfGame(Dictionary<int, int>? stats) => Store.SaveBlockStatsOfGame(stats);

    // ---- all-time statistics ------------------------------------------------------------------

    /// <summary>Counts <paramref name="count"/> more blocks of <paramref name="power"/>; memory only until <see cref="FlushAllBlockStats"/>.</summary>
    public static void AddNumberStats(int power, int count) => Store.AddNumberStats(power, count);

    public static void FlushAllBlockStats() => Store.FlushAllBlockStats();
}
