/*
 * Pins down the text and numbers DataShootUtils keeps in Prefs, and what it makes of damaged text.
 * DataShootUtils is static, so its state outlives a test object; the constructor therefore calls
 * InitUserData once a new GameTestHost exists, and Dispose releases that host. Tests either write
 * through DataShootUtils and compare the raw Prefs text, or plant text in Prefs and read it back.
 * Statistics are also held in memory, so planted statistics need ResetForTests and then
 * InitUserData before they show.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Shoot2048;

public sealed class DataShootUtilsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time
    /// InitUserData runs.
    /// </summary>
    private readonly GameTestHost game = new();

    public DataShootUtilsTests() => DataShootUtils.InitUserData();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFirstStartHasNoBestNoSavedGameAndNoBuff()
    {
        Assert.Equal(0, DataShootUtils.bestScore);
        Assert.Empty(DataShootUtils.GetBoardInfo());
        Assert.Empty(DataShootUtils.GetNextInfo());
        Assert.Empty(DataShootUtils.GetBlockStatsOfSavedGame());
        Assert.Equal(0, DataShootUtils.GetShowNextBuffEndTime());
        Assert.False(DataShootUtils.IsGuideComplete());
        Assert.False(DataShootUtils.IsGameOver());
    }

    [Fact]
    public void TheSavedGameIsStoredInItsTextFormats()
    {
        // The board takes three numbers per block, row, column and power: 6,2,2 is a 4 in row 6,
        // column 2.
        DataShootUtils.SaveBoardInfo(new[] { 6, 2, 2, 5, 2, 5 });
        DataShootUtils.SaveNextInfo(new[] { 3, 1 });
        DataShootUtils.SaveBlockStatsOfGame(new Dictionary<int, int> { [5] = 2, [11] = 1 });
        DataShootUtils.SetReviveTimeAd(1);
        DataShootUtils.SetReviveTimeCoin(2);
        DataShootUtils.SetGameOver(true);
        Assert.Equal("6,2,2,5,2,5", Prefs.GetString("KEY_BOARD_Shoot_2048"));
        Assert.Equal("3,1", Prefs.GetString("KEY_NEXT_INFO_Shoot_2048"));
        Assert.Equal("5,2,11,1", Prefs.GetString("KEY_BLOCK_STATS_GAME_Shoot_2048"));
        Assert.Equal(1, Prefs.GetInt("KEY_AD_REVIVE_Shoot_2048"));
        Assert.Equal(2, Prefs.GetInt("KEY_COIN_REVIVE_Shoot_2048"));
        Assert.Equal(1, Prefs.GetInt("KEY_GAMEOVER_Shoot_2048"));
        Assert.Equal(new[] { 6, 2, 2, 5, 2, 5 }, DataShootUtils.GetBoardInfo());

        // Null is stored as empty text. The fallback "x" would come back if the key were missing,
        // so this check tells an emptied entry from an absent one.
        DataShootUtils.SaveBlockStatsOfGame(null);
        Assert.Equal(string.Empty, Prefs.GetString("KEY_BLOCK_STATS_GAME_Shoot_2048", "x"));
        Assert.Empty(DataShootUtils.GetBlockStatsOfSavedGame());
    }

    [Fact]
    public void ClearingTheGameKeepsTheBestTheTutorialTheStatisticsAndTheBuff()
    {
        DataShootUtils.SetBestScore(900);
        DataShootUtils.SetGuideComplete(true);
        DataShootUtils.AddNumberStats(9, 1);
        DataShootUtils.FlushAllBlockStats();
        DataShootUtils.SetShowNextBuff();
        DataShootUtils.SetCurrentScore(400);
        DataShootUtils.SaveBoardInfo(new[] { 6, 0, 1 });
        DataShootUtils.SetGameOver(true);

        DataShootUtils.ClearGameData();
        Assert.Equal(0, DataShootUtils.GetCurrentScore());
        Assert.Empty(DataShootUtils.GetBoardInfo());
        Assert.False(DataShootUtils.IsGameOver());
        Assert.Equal(900, Prefs.GetInt("KEY_BEST_Shoot_2048"));
        Assert.True(DataShootUtils.IsGuideComplete());
        Assert.Equal("9,1", Prefs.GetString("KEY_BLOCK_STATS_ALL_Shoot_2048"));
        Assert.True(DataShootUtils.HasShowNextBuff());
        Assert.Equal(Utils.CurrentTimeStampSec() + 1200, DataShootUtils.GetShowNextBuffEndTime());
    }

    [Fact]
    public void AnEqualBestWritesNothingAndNewCountsJoinThoseStored()
    {
        DataShootUtils.SetBestScore(500);
        // The stored value would look the same after a needless write, so the write counter is
        // compared instead.
        int writes = Prefs.WriteCount;
        DataShootUtils.SetBestScore(500);
        Assert.Equal(writes, Prefs.WriteCount);

        // The reset and the new init load the planted count, four of power 7. The two additions of
        // 11 then join into one pair behind it, 11,2.
        Prefs.SetString("KEY_BLOCK_STATS_ALL_Shoot_2048", "7,4");
        DataShootUtils.ResetForTests();
        DataShootUtils.InitUserData();
        DataShootUtils.AddNumberStats(11, 1);
        DataShootUtils.AddNumberStats(11, 1);
        DataShootUtils.FlushAllBlockStats();
        Assert.Equal("7,4,11,2", Prefs.GetString("KEY_BLOCK_STATS_ALL_Shoot_2048"));
        Assert.Equal(2, DataShootUtils.GetNumberMergeCount(11));
        Assert.Equal(0, DataShootUtils.GetNumberMergeCount(12));
    }

    [Theory]
    [InlineData("KEY_BOARD_Shoot_2048", "6,2,x")]
    [InlineData("KEY_NEXT_INFO_Shoot_2048", "3,")]
    public void AListWithADamagedPieceReadsAsNone(string key, string text)
    {
        // One bad piece voids the whole list: "x" is no number, and "3," ends in an empty piece.
        // The good numbers before it are not returned.
        Prefs.SetString(key, text);
        Assert.Empty(key.Contains("BOARD", StringComparison.Ordinal) ? DataShootUtils.GetBoardInfo() : DataShootUtils.GetNextInfo());
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedStatisticsPairsAndABadBuffTimeAreSkipped()
    {
        // Read in pairs, only 5,3 and 13,1 survive: q is no number, 0 is refused as a power and -1
        // as a count. A bad pair is dropped whole, so the pairs after it stay aligned.
        Prefs.SetString("KEY_BLOCK_STATS_ALL_Shoot_2048", "5,3,q,1,0,2,12,-1,13,1");
        Prefs.SetString("KEY_SHOW_NEXT_BUFF_", "soon");
        DataShootUtils.ResetForTests();
        DataShootUtils.InitUserData();
        Assert.Equal(new Dictionary<int, int> { [5] = 3, [13] = 1 }, DataShootUtils.allNumberStats);
        Assert.Equal(0, DataShootUtils.GetShowNextBuffEndTime());
    }
}
