/*
 * Checks the best-score label and the no-move banner against stored values and canvas rectangles.
 * Preferences, screen size and saved game are set before the scene opens, because the tests look
 * at what the scene makes of them at its start. A full board with both revives used ends the game
 * without an offer, which brings up the banner and later the game-over dialog.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>What the header and the banner show around the board.</summary>
public sealed class HexHeaderTests
{
    /// <summary>
    /// Gives each cell a power from 1 to 9: a remainder of 0 to 8, plus 1. For (3,6) at an even
    /// index the sum is 9 + 3 + 0 = 12, the remainder 3 and the power 4.
    /// </summary>
    private static readonly string FULL = string.Join("|", UtilsHex.BOARD_DEFINE.Select((c, i) => FormattableString.Invariant($"{c.row},{c.col},{(((c.row * 3) + (c.col / 2) + (i % 2)) % 9) + 1}")));

    private static string BestShown(HexScene s) => s.Controller.textBest!.Value;

    [Fact]
    public void TheBestLabelShowsTheStoredBestAtSceneStart()
    {
        using HexScene s = HexScene.Saved("3,6,2", "0,1,1", score: 40);
        // The expected text is read from the store, since the best may already be above this
        // game's 40.
        Assert.Equal(Prefs.GetInt(DataHexUtils.KEY_BEST + GameConfig.GAME_HEX2048).ToString(CultureInfo.InvariantCulture), BestShown(s));

        // The store loads once per process; a best stored since must still show when the scene opens again.
        Prefs.SetInt(DataHexUtils.KEY_BEST + GameConfig.GAME_HEX2048, 7000);
        s.Open(true);
        Assert.Equal("7000", BestShown(s));
    }

    [Fact]
    public void AGameThatEndsAboveTheBestShowsItsScoreAsTheBest()
    {
        using var s = new HexScene();
        Prefs.SetInt(DataHexUtils.KEY_BEST + GameConfig.GAME_HEX2048, 900);
        HexScene.Write(FULL, "0,11,1,1", score: 5320, coinRevives: 2);
        s.Open(true);
        // The old best still shows at the start; 5320 replaces it by the time the dialog is up.
        Assert.Equal("900", BestShown(s));
        Assert.True(s.Host.StepUntil(() => HeadlessHost.Find(GameHex2048Controller.GAME_OVER_DIALOG_NAME) != null, 200));
        Assert.Equal("5320", BestShown(s));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    public void NoMoveStandsInTheCanvasClearOfTheBoard(int width, int height)
    {
        using var s = new HexScene();
        Screen.SetSize(width, height);
        HexScene.Write(FULL, "0,11,1,1", coinRevives: 2);
        s.Open(true);
        s.Host.Step(2);
        Assert.Contains(GameHex2048Controller.NO_MOVE, s.Host.DrawnTexts());

        GameObject banner = s.Controller.messageDialog!.GameObject.Find("Dialog")!;
        CanvasRects.AssertInside(banner, HeadlessHost.Require("Canvas"));
        CanvasRects.AssertApart(banner, HeadlessHost.Require("Canvas/Board/BoardBg"));
        CanvasRects.AssertApart(banner, HeadlessHost.Require("Canvas/Header/TopRow"));
        CanvasRects.AssertApart(banner, HeadlessHost.Require("Canvas/GoodsLayer/BtnGoodsKnock"));
    }
}
