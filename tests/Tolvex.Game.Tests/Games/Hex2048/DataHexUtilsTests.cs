/*
 * Checks the Hex 2048 store against raw preference texts: the cached best score, the board and
 * tray formats, and the refusal of damaged saves. The constructor loads the store once, so a test
 * that plants a best score must reset the store before loading again. A saved game goes out
 * through SaveGame and back through LoadGame into an empty game, which has to stay empty when the
 * texts are bad.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Tests.Games.Hex2048;

public sealed class DataHexUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public DataHexUtilsTests() => DataHexUtils.InitUserData();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBestScoreLoadsOnceAndOnlyRises()
    {
        Prefs.SetInt("KEY_BEST_HEX_2048", 500);
        // The constructor's load has already happened; without this reset the planted 500 would
        // not be read.
        DataHexUtils.ResetForTests();
        DataHexUtils.InitUserData();
        Assert.Equal(500, DataHexUtils.bestScore);
        DataHexUtils.SetBestScore(700);
        Prefs.SetInt("KEY_BEST_HEX_2048", 1);
        DataHexUtils.InitUserData();
        Assert.Equal(700, DataHexUtils.bestScore);

        // Setting an equal score must not touch the storage, which the write counter shows.
        int writes = Prefs.WriteCount;
        DataHexUtils.SetBestScore(700);
        Assert.Equal(writes, Prefs.WriteCount);
    }

    /// <summary>
    /// Tray records are separated by bars, and a trailing bar adds no blank record.
    /// </summary>
    [Theory]
    [InlineData("0,11,3,5", "0,11,3,5")]
    [InlineData("0,1,4|", "0,1,4")]
    [InlineData("", "")]
    public void TrayRecordsReadBack(string stored, string records)
    {
        Prefs.SetString("KEY_NEXT_INFO_HEX_2048", stored);
        Assert.Equal(records, string.Join("|", DataHexUtils.GetShapeInfo().Select(r => string.Join(",", r))));
    }

    [Fact]
    public void BoardAndTrayStringsHaveTheirFormats()
    {
        HexGame g = HexFixtures.Game("3,6,2|2,5,1", new HexPiece(13, new[] { 2, 2 }));
        g.Score = 120;
        DataHexUtils.SaveGame(g);
        // The board is saved as one flat run of row, column, power. The bars in the fixture text
        // belong to the fixtures alone.
        Assert.Equal("3,6,2,2,5,1", Prefs.GetString("KEY_BOARD_HEX_2048"));
        Assert.Equal("0,13,2,2", Prefs.GetString("KEY_NEXT_INFO_HEX_2048"));
        Assert.Equal(new[] { 3, 6, 2, 2, 5, 1 }, DataHexUtils.GetBoardInfo());

        var back = new HexGame();
        Assert.True(DataHexUtils.LoadGame(back));
        // Layout sorts by cell, so the order in which tiles are loaded does not matter.
        Assert.Equal((HexFixtures.Layout(g), "0,13,2,2", 120), (HexFixtures.Layout(back), back.Piece!.ToSaveString(), back.Score));
    }

    [Fact]
    public void ClearingTheGameKeepsBestAndTutorial()
    {
        DataHexUtils.SetBestScore(90);
        DataHexUtils.SetGuideComplete(true);
        DataHexUtils.SetGameOver(true);
        DataHexUtils.SetCurrentScore(40);
        DataHexUtils.ClearGameData();
        Assert.Equal((90, 1, 0, 0), (Prefs.GetInt("KEY_BEST_HEX_2048"), Prefs.GetInt("KEY_GUIDE_DONE_HEX_2048"), Prefs.GetInt("KEY_GAMEOVER_HEX_2048"), Prefs.GetInt("KEY_SCORE_HEX_2048")));
    }

    /// <summary>
    /// The boards fail by a non-number, a cut triple, a pair that is no cell (3 + 5 is even), a
    /// cell used twice and power 0. The trays fail by a two-cell shape with one power, two records,
    /// an unknown shape and non-numbers.
    /// </summary>
    [Theory]
    [InlineData("3,x,2", "0,1,2")]
    [InlineData("3,6", "0,1,2")]
    [InlineData("3,5,2", "0,1,2")]
    [InlineData("3,6,2,3,6,1", "0,1,2")]
    [InlineData("3,6,0", "0,1,2")]
    [InlineData("3,6,2", "0,11,2")]
    [InlineData("3,6,2", "0,1,2|0,1,3")]
    [InlineData("3,6,2", "0,99,2")]
    [InlineData("3,6,2", "a,b")]
    public void ADamagedSavedGameIsLoggedAndNotUsedAndOtherKeysStay(string board, string tray)
    {
        Prefs.SetString("KEY_BOARD_HEX_2048", board);
        Prefs.SetString("KEY_NEXT_INFO_HEX_2048", tray);
        Prefs.SetInt("KEY_BEST_HEX_2048", 77);
        // Counted after the planting, so a refused load is shown to write nothing: the damaged
        // texts and the best score stay as they were.
        int writes = Prefs.WriteCount;

        var g = new HexGame();
        Assert.False(DataHexUtils.LoadGame(g));
        Assert.Equal(0, g.Board.Count);
        Assert.Null(g.Piece);
        Assert.Contains(game.Host.LogLines, l => l.Contains("hex", StringComparison.OrdinalIgnoreCase) && l.Contains("not used", StringComparison.Ordinal));
        Assert.Equal(writes, Prefs.WriteCount);
        Assert.Equal(77, Prefs.GetInt("KEY_BEST_HEX_2048"));
    }
}
