/*
 * Checks how merge-game progress is written to and read back from Prefs, both through
 * DataMergedUtils and through MergedSavedGame, which rebuilds a board and tray from the stored
 * text. The tests share static state: the preference store, the values DataMergedUtils caches and
 * the log sinks. The constructor and Dispose therefore reset it around each test. Most tests write
 * raw keys or call the setters, then read by the other route, so a changed key name or encoding
 * fails here even when setter and getter still agree with each other.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The merge store's keys and encodings, and what it does with values it cannot read.</summary>
public sealed class MergedStoreTests : IDisposable
{
    private readonly List<string> log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate instance the constructor
    /// registered.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public MergedStoreTests()
    {
        Prefs.UseMemory();
        // The best score is held in a static, so a value cached by an earlier test would otherwise
        // survive the switch of store and hide what this test saves.
        DataMergedUtils.ResetForTests();
        sink = (_, m) => log.Add(m);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        DataMergedUtils.ResetForTests();
        Prefs.UseMemory();
    }

    [Fact]
    public void AFreshInstallReadsEmptyAndZero()
    {
        DataMergedUtils.InitUserData();

        Assert.Equal(0, DataMergedUtils.bestScore);
        Assert.Empty(DataMergedUtils.GetBoardInfo());
        Assert.Empty(DataMergedUtils.GetShapeInfo());
        Assert.False(DataMergedUtils.IsGameOver());
        Assert.False(DataMergedUtils.IsGuideComplete());
        Assert.Equal(0, DataMergedUtils.GetReviveTimeAd() + DataMergedUtils.GetReviveTimeCoin() + DataMergedUtils.GetRefreshTime() + DataMergedUtils.GetCurrentScore());
    }

    [Fact]
    public void BoardAndTrayUseTheirFormatsUnderTheGameSuffix()
    {
        DataMergedUtils.InitUserData();
        // The board is a flat list of triples, two cell coordinates and then a power: 0,1,3 is
        // power 3 on cell (0, 1), and 2,2,5 is power 5 on cell (2, 2).
        DataMergedUtils.SaveBoardInfo(new[] { 0, 1, 3, 2, 2, 5 });
        DataMergedUtils.SaveShapeInfo(new[] { "0,11,4,2" });

        Assert.Equal("0,1,3,2,2,5", Prefs.GetString("KEY_BOARD_Merged"));
        Assert.Equal("0,11,4,2", Prefs.GetString("KEY_NEXT_INFO_Merged"));
        Assert.Equal(new[] { 0, 1, 3, 2, 2, 5 }, DataMergedUtils.GetBoardInfo());

        // Empty records between separators are skipped.
        Prefs.SetString("KEY_NEXT_INFO_Merged", "0,11,4,2||");
        Assert.Equal(new[] { 0, 11, 4, 2 }, Assert.Single(DataMergedUtils.GetShapeInfo()));
    }

    /// <summary>
    /// The stored 2 separates a comparison with one from a test for any nonzero value.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void AFlagReadsTrueOnlyForOne(int stored, bool expected)
    {
        Prefs.SetInt("KEY_GAMEOVER_Merged", stored);
        Prefs.SetInt("KEY_GUIDE_DONE_Merged", stored);

        Assert.Equal(expected, DataMergedUtils.IsGameOver());
        Assert.Equal(expected, DataMergedUtils.IsGuideComplete());
    }

    [Fact]
    public void TheBestScoreIsCachedAndOnlyRaised()
    {
        Prefs.SetInt("KEY_BEST_Merged", 120);
        DataMergedUtils.InitUserData();
        // Written behind the cache: the second InitUserData must not read it, so the best score
        // stays 120 rather than 999.
        Prefs.SetInt("KEY_BEST_Merged", 999);
        DataMergedUtils.InitUserData();
        Assert.Equal(120, DataMergedUtils.GetBestScore());

        // Setting a score equal to the cached best must leave the write count unchanged, while 130
        // beats 120 and reaches the store.
        int writes = Prefs.WriteCount;
        DataMergedUtils.SetBestScore(120);
        Assert.Equal(writes, Prefs.WriteCount);
        DataMergedUtils.SetBestScore(130);
        Assert.Equal(130, Prefs.GetInt("KEY_BEST_Merged"));
    }

    [Fact]
    public void ClearingTheGameKeepsBestTutorialAndCounters()
    {
        DataMergedUtils.InitUserData();
        DataMergedUtils.SetBestScore(50);
        DataMergedUtils.SetGuideComplete(true);
        DataMergedUtils.AddPlayTimes();
        DataMergedUtils.AddCompleteTime();
        // Every value that must be cleared is first made nonempty or nonzero, otherwise the checks
        // after ClearGameData would pass without it doing anything.
        DataMergedUtils.SaveGame(new[] { 1, 1, 2 }, new[] { "0,1,3" }, 40);
        DataMergedUtils.SetReviveTimeAd(1);
        DataMergedUtils.SetGameOver(true);

        DataMergedUtils.ClearGameData();

        Assert.Empty(DataMergedUtils.GetBoardInfo());
        Assert.Empty(DataMergedUtils.GetShapeInfo());
        Assert.Equal(0, DataMergedUtils.GetCurrentScore() + DataMergedUtils.GetReviveTimeAd());
        Assert.False(DataMergedUtils.IsGameOver());
        Assert.Equal(50, Prefs.GetInt("KEY_BEST_Merged"));
        Assert.True(DataMergedUtils.IsGuideComplete());
        Assert.Equal(1, DataMergedUtils.GetPlayTimes());
        Assert.Equal(1, DataMergedUtils.GetCompleteTime());
    }

    /// <summary>
    /// Each row damages only the board or only the tray and leaves the other half readable, so the
    /// empty results show that one bad half discards both.
    /// </summary>
    [Theory]
    [InlineData("0,x,3", "0,1,3")] // a piece that is no number
    [InlineData("0,1", "0,1,3")] // not whole triples
    [InlineData("0,6,3", "0,1,3")] // off the board
    [InlineData("0,1,3,0,1,4", "0,1,3")] // two blocks on one cell
    [InlineData("0,1,11", "0,1,3")] // a power that cannot rest on the board
    [InlineData("0,1,3", "0,11,3")] // a domino record with one power
    [InlineData("0,1,3", "0,99,3")] // no such piece
    [InlineData("0,1,3", "0,1,a")] // a tray piece that is no number
    public void ADamagedSavedGameIsLoggedAndDiscardedAloneAsAWhole(string board, string tray)
    {
        DataMergedUtils.InitUserData();
        DataMergedUtils.SetBestScore(77);
        DataMergedUtils.SetGuideComplete(true);
        Prefs.SetString("KEY_BOARD_Merged", board);
        Prefs.SetString("KEY_NEXT_INFO_Merged", tray);
        Prefs.SetInt("KEY_SCORE_Merged", 300);
        // The coin balance lies outside the merge game's keys and must survive the discard, as
        // must the best score and the tutorial flag.
        Prefs.SetInt("KEY_GOODS_COIN", 555);

        var model = new MergedBoard();
        List<MergedTrayPiece> restored = MergedSavedGame.LoadOrDiscard(model);

        Assert.Empty(restored);
        // LoadOrDiscard fills the board passed to it and returns the tray, so a failure found
        // late, such as a bad tray after a good board, must still leave no blocks behind.
        Assert.Equal(0, model.Count);
        Assert.Equal(string.Empty, Prefs.GetString("KEY_BOARD_Merged"));
        Assert.Equal(0, Prefs.GetInt("KEY_SCORE_Merged"));
        Assert.Equal(77, Prefs.GetInt("KEY_BEST_Merged"));
        Assert.True(DataMergedUtils.IsGuideComplete());
        Assert.Equal(555, Prefs.GetInt("KEY_GOODS_COIN"));
        Assert.Contains(log, m => m.Contains("saved game is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void AWellFormedSavedGameComesBackExactly()
    {
        DataMergedUtils.InitUserData();
        DataMergedUtils.SaveGame(new[] { 0, 1, 3, 2, 2, 5 }, new[] { "0,12,3,5" }, 90);

        var model = new MergedBoard();
        List<MergedTrayPiece> tray = MergedSavedGame.LoadOrDiscard(model);

        Assert.Equal(new[] { 0, 1, 3, 2, 2, 5 }, model.ToSaveList());
        MergedTrayPiece piece = Assert.Single(tray);
        // In the record 0,12,3,5 the second number is the shape id and the numbers after it are
        // the block powers, here 3 and 5.
        Assert.Equal(12, piece.ShapeId);
        Assert.Equal(new[] { 3, 5 }, piece.Powers);
        Assert.Equal("0,12,3,5", piece.ToRecord());
        Assert.DoesNotContain(log, m => m.Contains("damaged", StringComparison.Ordinal));
    }
}
