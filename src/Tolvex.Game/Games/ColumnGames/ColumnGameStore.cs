namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// The saved data that both column games keep alike, under a key prefix followed by the game's id: the
/// tutorial flag, the counters of games started and ended, the best score, the game in play (score, board,
/// next blocks, revives, game-over flag, blocks made) and the all-time blocks made per power. Counts,
/// scores and flags are read into their sound ranges. Each game's static store is a face over one of these.
/// </summary>
public sealed class ColumnGameStore
{
    public const string KEY_GUIDE_COMPLETE = "KEY_GUIDE_DONE_";
    public const string KEY_PLAY_TIMES = "KEY_PLAY_TIMES_";
    public const string KEY_COMPLETE_TIME = "KEY_COMPLETE_TIME_";
    public const string KEY_BLOCK_STATS_ALL = "KEY_BLOCK_STATS_ALL_";
    public const string KEY_BEST = "KEY_BEST_";
    public const string KEY_SCORE = "KEY_SCORE_";
    public const string KEY_GAME_OVER = "KEY_GAMEOVER_";
    public const string KEY_BOARD = "KEY_BOARD_";
    public const string KEY_NEXT_INFO = "KEY_NEXT_INFO_";
    public const string KEY_AD_REVIVE_TIME = "KEY_AD_REVIVE_";
    public const string KEY_COIN_REVIVE_TIME = "KEY_COIN_REVIVE_";
    public const string KEY_BLOCK_STATS_GAME = "KEY_BLOCK_STATS_GAME_";
    public const string KEY_QUEST_NOTIFIED = "KEY_QUEST_NOTIFY_";

    private readonly bool statsKeysCarryId;
    private readonly int reviveLimit;

    /// <param name="gameName">The key suffix; empty until the game's store sets it, where it does so late.</param>
    /// <param name="statsKeysCarryId">Whether the two statistics keys end in the game id too.</param>
    /// <param name="reviveLimit">Revives a game grants: a stored revive count is read within 0 and this.</param>
    public ColumnGameStore(string gameName, bool statsKeysCarryId, int reviveLimit)
    {
        GameName = gameName;
        this.statsKeysCarryId = statsKeysCarryId;
        this.reviveLimit = reviveLimit;
    }

    /// <summary>The key suffix.</summary>
    public string GameName { get; set; }

    /// <summary>All-time number of blocks made per power, in the order powers first appeared.</summary>
    public Dictionary<int, int> AllNumberStats { get; set; } = new();

    /// <summary>Best score; -1 until the store is loaded.</summary>
    public int BestScore { get; set; } = -1;

    public bool DataInited { get; set; }

    public string StatsAllKey => statsKeysCarryId ? Key(KEY_BLOCK_STATS_ALL) : KEY_BLOCK_STATS_ALL;

    public string StatsGameKey => statsKeysCarryId ? Key(KEY_BLOCK_STATS_GAME) : KEY_BLOCK_STATS_GAME;

    public string Key(string prefix) => prefix + GameName;

    /// <summary>Back to the state before the first load, for tests.</summary>
    public void Reset(string gameName)
    {
        GameName = gameName;
        AllNumberStats = new Dictionary<int, int>();
        BestScore = -1;
        DataInited = false;
    }

    // ---- flags and counters -------------------------------------------------------------------

    public bool IsGuideComplete() => StoredNumbers.GetFlag(Key(KEY_GUIDE_COMPLETE));

    public void SetGuideComplete(bool complete) => Prefs.SetInt(Key(KEY_GUIDE_COMPLETE), complete ? 1 : 0);

    public void AddPlayTimes() => StoredNumbers.Increment(Key(KEY_PLAY_TIMES));

    public int GetPlayTimes() => StoredNumbers.GetCount(Key(KEY_PLAY_TIMES));

    public void AddCompleteTime() => StoredNumbers.Increment(Key(KEY_COMPLETE_TIME));

    public int GetCompleteTime() => StoredNumbers.GetCount(Key(KEY_COMPLETE_TIME));

    // ---- scores -------------------------------------------------------------------------------

    /// <summary>Reads the best score into <see cref="BestScore"/>.</summary>
    public void LoadBestScore() => BestScore = StoredNumbers.GetCount(Key(KEY_BEST));

    /// <summary>Raises the best score and writes it; a score that is not higher changes nothing.</summary>
    public void SetBestScore(int score)
    {
        if (score <= BestScore)
        {
            return;
        }

        BestScore = score;
        Prefs.SetInt(Key(KEY_BEST), score);
    }

    public void SetCurrentScore(int score) => Prefs.SetInt(Key(KEY_SCORE), score);

    public int GetCurrentScore() => StoredNumbers.GetCount(Key(KEY_SCORE));

    // ---- the saved game -----------------------------------------------------------------------

    public void SaveBoardInfo(IEnumerable<int> board) => Prefs.SetString(Key(KEY_BOARD), StoredLists.JoinInts(board));

    public void SaveNextInfo(IEnumerable<int> next) => Prefs.SetString(Key(KEY_NEXT_INFO), StoredLists.JoinInts(next));

    public void SetReviveTimeAd(int time) => Prefs.SetInt(Key(KEY_AD_REVIVE_TIME), time);

    public int GetReviveTimeAd() => StoredNumbers.GetInt(Key(KEY_AD_REVIVE_TIME), 0, 0, reviveLimit);

    public void SetReviveTimeCoin(int time) => Prefs.SetInt(Key(KEY_COIN_REVIVE_TIME), time);

    public int GetReviveTimeCoin() => StoredNumbers.GetInt(Key(KEY_COIN_REVIVE_TIME), 0, 0, reviveLimit);

    public void SetGameOver(bool over) => Prefs.SetInt(Key(KEY_GAME_OVER), over ? 1 : 0);

    public bool IsGameOver() => StoredNumbers.GetFlag(Key(KEY_GAME_OVER));

    /// <summary>Writes the game's blocks made per power; a missing map is stored as the empty text.</summary>
    public void SaveBlockStatsOfGame(Dictionary<int, int>? stats) =>
        Prefs.SetString(StatsGameKey, stats == null ? string.Empty : StoredLists.JoinPairs(stats));

    /// <summary>Forgets the game in play; the tutorial flag, counters, best score, all-time statistics and buff stay.</summary>
    public void ClearGameData()
    {
        SetCurrentScore(0);
        SaveBoardInfo(Array.Empty<int>());
        SaveNextInfo(Array.Empty<int>());
        SetReviveTimeAd(0);
        SetReviveTimeCoin(0);
        SetGameOver(false);
        SaveBlockStatsOfGame(null);
    }

    // ---- all-time statistics ------------------------------------------------------------------

    /// <summary>Counts <paramref name="count"/> more blocks of <paramref name="power"/>; memory only until <see cref="FlushAllBlockStats"/>.</summary>
    public void AddNumberStats(int power, int count)
    {
        AllNumberStats.TryGetValue(power, out int had);
        AllNumberStats[power] = SaturatingScore.Add(had, count);
    }

    public void FlushAllBlockStats() => Prefs.SetString(StatsAllKey, StoredLists.JoinPairs(AllNumberStats));

    /// <summary>The count of a power in the all-time map, 0 when it was never made.</summary>
    public int CountOf(int power) => AllNumberStats.TryGetValue(power, out int count) ? count : 0;
}
