/*
 * Exercises the static store of the Drop 2048 game through a test host that supplies storage,
 * clock and log. Tests either write with the store's setters and read the raw preference text, or
 * plant raw text and read it through the store, so both directions of each encoding are pinned.
 * The best score and the all-time statistics are held in memory after loading, while a saved game
 * is read from the preferences at each call. That split decides whether a test needs a restart
 * before it plants its text.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The Drop 2048 store: its encodings, what a new game clears, the shared buff and damaged texts.</summary>
public sealed class DropStoreTests : IDisposable
{
    private readonly GameTestHost game = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the store loads from the host's
    /// fresh storage. xUnit builds a new instance for each test, which gives each one its own load
    /// and its own Dispose.
    /// </summary>
    public DropStoreTests() => DataDrop2048Utils.InitUserData();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the per-game keys by adding the game's name to the prefix. The two block statistics
    /// keys and the buff key are used bare in these tests, so passing them through here would
    /// address a different entry.
    /// </summary>
    private static string Key(string prefix) => prefix + GameConfig.GAME_DROP_2048;

    [Fact]
    public void AnEmptyStoreReadsAsNoGameNoBuffAndNoRecords()
    {
        Assert.False(DataDrop2048Utils.IsGuideComplete());
        Assert.Equal(0, DataDrop2048Utils.GetCompleteTime());
        Assert.Equal(0, DataDrop2048Utils.GetShowNextBuffEndTime());
        Assert.Empty(DataDrop2048Utils.GetBoardInfo());
        Assert.Empty(DataDrop2048Utils.GetNextInfo());
        Assert.Empty(DataDrop2048Utils.GetBlockStatsOfSavedGame());
        Assert.Equal(0, DataDrop2048Utils.bestScore);
        // A store without a board yields null, which callers take as "start a new game".
        Assert.Null(DataDrop2048Utils.ReadSavedGame());
    }

    [Fact]
    public void ValuesAreStoredInTheirTextFormsUnderTheirKeys()
    {
        // The board is a flat run of triples: row, column, power. Here a tile of power 1 lies at
        // row 0, column 1 and one of power 2 at row 0, column 4.
        DataDrop2048Utils.SaveBoardInfo(new List<int> { 0, 1, 1, 0, 4, 2 });
        DataDrop2048Utils.SaveNextInfo(new List<int> { 3, 2, 1 });
        // Statistics are flat pairs of power and count, written in the dictionary's own order.
        // Power 9 was added first, so the text is "9,1,2,5" and not sorted.
        DataDrop2048Utils.SaveBlockStatsOfGame(new Dictionary<int, int> { [9] = 1, [2] = 5 });
        // Counts for the same power add up: 1 + 1 gives the pair "4,2". The text is checked after
        // the flush, which writes the gathered counts out.
        DataDrop2048Utils.AddNumberStats(4, 1);
        DataDrop2048Utils.AddNumberStats(4, 1);
        DataDrop2048Utils.FlushAllBlockStats();
        DataDrop2048Utils.SetGameOver(true);

        Assert.Equal("0,1,1,0,4,2", Prefs.GetString("KEY_BOARD_Drop_2048"));
        Assert.Equal("3,2,1", Prefs.GetString("KEY_NEXT_INFO_Drop_2048"));
        Assert.Equal("9,1,2,5", Prefs.GetString("KEY_BLOCK_STATS_GAME_"));
        Assert.Equal("4,2", Prefs.GetString("KEY_BLOCK_STATS_ALL_"));
        Assert.Equal(1, Prefs.GetInt("KEY_GAMEOVER_Drop_2048"));
        Assert.Equal(2, DataDrop2048Utils.GetNumberMergeCount(4));
        // A power that was not counted reads as 0 and does not throw.
        Assert.Equal(0, DataDrop2048Utils.GetNumberMergeCount(7));
    }

    [Fact]
    public void TheBestScoreOnlyRises()
    {
        DataDrop2048Utils.SetBestScore(300);
        DataDrop2048Utils.SetBestScore(300);
        // The lower score must change neither the value in memory nor the stored one, so both are
        // checked below.
        DataDrop2048Utils.SetBestScore(120);
        Assert.Equal(300, DataDrop2048Utils.bestScore);
        Assert.Equal(300, Prefs.GetInt(Key(DataDrop2048Utils.KEY_BEST)));
    }

    [Fact]
    public void ClearingTheGameKeepsRecordsCountersTutorialAndBuff()
    {
        // The first group, down to the flush, holds what outlives a game; the second, from the
        // current score on, holds what belongs to one game. Each value differs from its cleared
        // state, so a clear that misses one or takes too much shows up.
        DataDrop2048Utils.SetBestScore(900);
        DataDrop2048Utils.SetGuideComplete(true);
        DataDrop2048Utils.AddPlayTimes();
        DataDrop2048Utils.AddCompleteTime();
        DataDrop2048Utils.SetShowNextBuff();
        DataDrop2048Utils.AddNumberStats(9, 3);
        DataDrop2048Utils.FlushAllBlockStats();
        DataDrop2048Utils.SetCurrentScore(400);
        DataDrop2048Utils.SaveBoardInfo(new List<int> { 0, 0, 1 });
        DataDrop2048Utils.SaveNextInfo(new List<int> { 1, 0, 2 });
        DataDrop2048Utils.SetReviveTimeAd(1);
        DataDrop2048Utils.SetReviveTimeCoin(2);
        DataDrop2048Utils.SetPlaySeconds(33f);
        DataDrop2048Utils.SetGameOver(true);
        DataDrop2048Utils.SaveBlockStatsOfGame(new Dictionary<int, int> { [3] = 1 });

        DataDrop2048Utils.ClearGameData();

        // Reading the statistics with the default "missing" would reveal a deleted key, so the
        // clear has to leave that key present with a blank text.
        Assert.Equal((0, "", "", 0, 0, 0f, false, ""), (
            DataDrop2048Utils.GetCurrentScore(), Prefs.GetString(Key(DataDrop2048Utils.KEY_BOARD)), Prefs.GetString(Key(DataDrop2048Utils.KEY_NEXT_INFO)),
            DataDrop2048Utils.GetReviveTimeAd(), DataDrop2048Utils.GetReviveTimeCoin(), DataDrop2048Utils.GetPlaySeconds(), DataDrop2048Utils.IsGameOver(),
            Prefs.GetString(DataDrop2048Utils.KEY_BLOCK_STATS_GAME, "missing")));
        // The best score is read from the preferences and not from memory, which proves that the
        // stored record survived too.
        Assert.Equal(900, Prefs.GetInt(Key(DataDrop2048Utils.KEY_BEST)));
        Assert.True(DataDrop2048Utils.IsGuideComplete());
        Assert.Equal(1, DataDrop2048Utils.GetPlayTimes());
        Assert.Equal(1, DataDrop2048Utils.GetCompleteTime());
        Assert.True(DataDrop2048Utils.HasShowNextBuff());
        Assert.Equal("9,3", Prefs.GetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL));
    }

    [Fact]
    public void ABuffBoughtAgainRestartsFromNowAndLastsThroughItsEndSecond()
    {
        DataDrop2048Utils.SetShowNextBuff();
        long first = DataDrop2048Utils.GetShowNextBuffEndTime();
        // The buff lasts 1200 seconds and is stored as its end time in seconds, not as a remaining
        // time.
        Assert.Equal(Utils.CurrentTimeStampSec() + 1200, first);

        game.SetNow(game.Now.AddSeconds(600));
        DataDrop2048Utils.SetShowNextBuff();
        // Bought again 600 seconds later, the end is now + 1200, which is first + 600. Stacking
        // the two purchases would give first + 1200.
        Assert.Equal(first + 600, DataDrop2048Utils.GetShowNextBuffEndTime());

        // The clock now stands exactly on the end second, which still counts as buffed; one second
        // more ends it.
        game.SetNow(game.Now.AddSeconds(1200));
        Assert.True(DataDrop2048Utils.HasShowNextBuff());
        game.SetNow(game.Now.AddSeconds(1));
        Assert.False(DataDrop2048Utils.HasShowNextBuff());
    }

    [Fact]
    public void ASecondLoadInTheSameProcessChangesNothing()
    {
        // The constructor has already loaded the store, so these values go in behind its back. A
        // second load that read them would replace the best score and counts in memory with stored
        // ones, losing whatever had not been written yet.
        Prefs.SetInt(Key(DataDrop2048Utils.KEY_BEST), 4096);
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL, "12,1");
        DataDrop2048Utils.InitUserData();
        Assert.Equal(0, DataDrop2048Utils.bestScore);
        Assert.Empty(DataDrop2048Utils.GetAllBlockStats());
    }

    [Fact]
    public void DamagedAllTimeStatisticsKeepTheirGoodPairsAndABadBuffTimeIsNoBuff()
    {
        // The restart drops the statistics loaded by the constructor. Without it the text planted
        // next would go unread, as the test above shows.
        game.Restart();
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL, "9,4,x,2,10,1,11");
        Prefs.SetString(DataDrop2048Utils.KEY_SHOW_NEXT_BUFF, "soon");
        // The text splits into (9,4), (x,2), (10,1) and a lone 11. The pair with a bad number and
        // the number without a partner are dropped, and the rest is kept.
        Assert.Equal(new[] { KeyValuePair.Create(9, 4), KeyValuePair.Create(10, 1) }, DataDrop2048Utils.GetAllBlockStats());
        Assert.Equal(0, DataDrop2048Utils.GetShowNextBuffEndTime());
        Assert.False(DataDrop2048Utils.HasShowNextBuff());
        // The unreadable time counts as 0, and the log line has to name the key so that the damage
        // can be found.
        Assert.Contains(game.Host.LogLines, l => l.Contains(DataDrop2048Utils.KEY_SHOW_NEXT_BUFF, StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodSaveIsReadBackWhole()
    {
        Save("0,1,1,0,4,2,1,4,3", "2,3,1", "2,1,3,2");
        DataDrop2048Utils.SetCurrentScore(28);
        DataDrop2048Utils.SetPlaySeconds(61.5f);
        DataDrop2048Utils.SetReviveTimeAd(1);
        DataDrop2048Utils.SetReviveTimeCoin(2);

        DropSavedGame saved = DataDrop2048Utils.ReadSavedGame()!;
        Assert.Equal(new[] { 0, 1, 1, 0, 4, 2, 1, 4, 3 }, saved.Board);
        Assert.Equal(new[] { 2, 3, 1 }, saved.Next);
        Assert.Equal((28, 61.5f, 1, 2), (saved.Score, saved.PlaySeconds, saved.ReviveTimeAd, saved.ReviveTimeCoin));
        // "2,1,3,2" reads as power 2 once and power 3 twice.
        Assert.Equal(new[] { KeyValuePair.Create(2, 1), KeyValuePair.Create(3, 2) }, saved.Stats);

        // A next record of the wrong length is drawn anew, not a reason to drop the game.
        Prefs.SetString(Key(DataDrop2048Utils.KEY_NEXT_INFO), "2,3");
        Assert.Null(DataDrop2048Utils.ReadSavedGame()!.Next);
    }

    /// <summary>
    /// The cases are, in order: a board with a non-number, a cut triple, column 5, row -1, power 0
    /// and the same cell twice; a next record with column 5, column -1, power 99 and a non-number;
    /// statistics with a lone number, a repeated power and a non-number. One bad part discards the
    /// whole game, unlike the all-time statistics, which keep their good pairs.
    /// </summary>
    [Theory]
    [InlineData("0,1,x", "2,3,1", "")]
    [InlineData("0,1,1,0", "2,3,1", "")]
    [InlineData("0,5,1", "2,3,1", "")]
    [InlineData("-1,1,1", "2,3,1", "")]
    [InlineData("0,1,0", "2,3,1", "")]
    [InlineData("0,1,1,0,1,2", "2,3,1", "")]
    [InlineData("0,1,1", "2,5,1", "")]
    [InlineData("0,1,1", "2,-1,1", "")]
    [InlineData("0,1,1", "2,2,99", "")]
    [InlineData("0,1,1", "2,a,1", "")]
    [InlineData("0,1,1", "2,3,1", "2,1,3")]
    [InlineData("0,1,1", "2,3,1", "2,1,2,4")]
    [InlineData("0,1,1", "2,3,1", "2,1,q,1")]
    public void ADamagedSaveIsDiscardedWithALogLine(string board, string next, string stats)
    {
        Save(board, next, stats);
        // Counted after the save is planted, so the new line must come from reading it.
        int before = game.Host.LogLines.Count;
        Assert.Null(DataDrop2048Utils.ReadSavedGame());
        Assert.True(game.Host.LogLines.Count > before);
    }

    /// <summary>
    /// A tile in row 5, a blank board and a set game-over flag are normal ends of a game. They give
    /// null like damage does, but must leave the log silent.
    /// </summary>
    [Theory]
    [InlineData("0,1,1,5,0,2", false)]
    [InlineData("", false)]
    [InlineData("0,1,1", true)]
    public void AnEndedGameOrATopRowIsNotResumedButNotDamage(string board, bool over)
    {
        Save(board, "2,3,1", "");
        DataDrop2048Utils.SetGameOver(over);
        int before = game.Host.LogLines.Count;
        Assert.Null(DataDrop2048Utils.ReadSavedGame());
        Assert.Equal(before, game.Host.LogLines.Count);
    }

    /// <summary>
    /// Writes the raw texts past the store's encoders, since those take lists and could not produce
    /// most of the damaged forms.
    /// </summary>
    private static void Save(string board, string next, string stats)
    {
        Prefs.SetString(Key(DataDrop2048Utils.KEY_BOARD), board);
        Prefs.SetString(Key(DataDrop2048Utils.KEY_NEXT_INFO), next);
        Prefs.SetString(DataDrop2048Utils.KEY_BLOCK_STATS_GAME, stats);
    }
}
