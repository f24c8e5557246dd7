/*
 * Checks what a knock and a swap cost and when the coins go, mostly by opening a HexScene from a
 * saved board and purse and tapping buttons and cells through its host. A tap on a goods button
 * opens the panel, cell taps choose the target, and the round that follows needs the host to be
 * stepped, so a test steps or waits for idle before it reads the outcome. That outcome is compared
 * on several sides: the coins, the model's board, the layout shown and the stored game.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>The knock and swap bought with coins, played by taps on the goods panel.</summary>
public sealed class HexGoodsTests
{
    /// <summary>
    /// Entries are row,col,power, and power p is the tile 2^p: 4s at (3,4) and (3,8), a 2, an 8 and
    /// a 32. Neighbours within a row are two columns apart, so the empty (3,6) parts the 4s and no
    /// equal tiles touch.
    /// </summary>
    private const string BOARD = "3,4,2|3,8,2|2,9,1|4,1,3|0,3,5";

    private static void TapCell(HexScene s, int row, int col) => s.Host.TapAt(s.CellPoint(row, col));

    private static bool PanelOpen(HexScene s) => s.Controller.useGoodsLayer!.ActiveSelf;

    /// <summary>
    /// Each price is tried one coin short and exactly met. Opening the panel charges nothing, so
    /// the coins stay the same in both cases.
    /// </summary>
    [Theory]
    [InlineData("BtnGoodsKnock", 99, false)]
    [InlineData("BtnGoodsKnock", 100, true)]
    [InlineData("BtnGoodsSwap", 174, false)]
    [InlineData("BtnGoodsSwap", 175, true)]
    public void AGoodOpensOnlyWhenItsPriceIsThereElseTheVideoOffer(string button, int coins, bool opens)
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: coins);
        s.Host.Tap(button);
        Assert.Equal(opens, PanelOpen(s));
        Assert.Equal(!opens, HeadlessHost.Find(DialogWatchAd.OBJECT_NAME) != null);
        Assert.Equal(coins, UserData.coinAmount);
        Assert.Contains("\u00d7" + (button == "BtnGoodsKnock" ? "100" : "175"), s.Host.DrawnTexts());
    }

    [Fact]
    public void AKnockStrikesOnceAndLocksEverythingUntilItsRoundEnds()
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: 250);
        s.Host.Tap("BtnGoodsKnock");

        // An empty cell keeps the knock open; the first tile tap starts the one strike.
        TapCell(s, 3, 6);
        Assert.True(PanelOpen(s));
        Assert.True(s.Controller.canOperate);
        TapCell(s, 3, 4);
        Assert.False(s.Controller.canOperate);

        // A second tile during the swing, and a drop from the tray, do nothing.
        TapCell(s, 4, 1);
        s.Host.Tap("BtnGoodsSwap");
        s.Host.StepSeconds(0.8f);
        // Only the knock is paid, 250 - 100 = 150, and the save already matches the play while
        // input is still locked.
        Assert.Equal(150, UserData.coinAmount);
        Assert.Null(s.Model.Board.GetBlock(3, 4));
        Assert.NotNull(s.Model.Board.GetBlock(4, 1));
        Assert.False(PanelOpen(s));
        Assert.False(s.Controller.canOperate);
        Assert.Equal(HexScene.Stored(), s.InPlay());

        // The round ends 0.8 s after the strike and gives input back.
        Assert.True(s.WaitIdle(120));
        Assert.True(s.Controller.canOperate);
        Assert.Equal(4, s.Model.Board.Count);
    }

    [Fact]
    public void AStrikeAtATileThatIsGoneChargesNothing()
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: 250);
        // The view is fetched while its tile still stands; taking the tile out of the model alone
        // then leaves the strike without a target.
        HexBlockSc tile = s.Controller.GetBlock(4, 1)!;
        s.Model.Board.Remove(s.Model.Board.GetBlock(4, 1)!);
        s.Controller.DoKnockBlock(tile);
        Assert.Equal(250, UserData.coinAmount);
        Assert.True(s.Controller.canOperate);
    }

    [Fact]
    public void CancellingTheKnockCostsNothing()
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: 250);
        s.Host.Tap("BtnGoodsKnock");
        s.Host.StepSeconds(0.5f);
        s.Host.Tap("BtnCancel");
        Assert.False(PanelOpen(s));
        Assert.Equal(250, UserData.coinAmount);
        Assert.Equal(5, s.Model.Board.Count);
    }

    [Fact]
    public void TappingThePickedTileAgainOnlyUnmarksIt()
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: 200);
        s.Host.Tap("BtnGoodsSwap");
        TapCell(s, 4, 1);
        Assert.True(s.Controller.GetBlock(4, 1)!.selectedFrame!.ActiveSelf);
        TapCell(s, 4, 1);
        Assert.False(s.Controller.GetBlock(4, 1)!.selectedFrame!.ActiveSelf);
        // The panel stays open for another pick, and the 175 is not taken at the first one.
        Assert.True(PanelOpen(s));
        Assert.Equal(200, UserData.coinAmount);
    }

    [Fact]
    public void SwappingEqualTilesChangesNothingButStillCosts()
    {
        using HexScene s = HexScene.Saved(BOARD, "0,1,1", coins: 175);
        string before = HexScene.Layout(s.Controller);
        s.Host.Tap("BtnGoodsSwap");
        // Both cells hold a 4, so the layout reads the same after the swap, while 175 - 175 leaves
        // no coins.
        TapCell(s, 3, 4);
        TapCell(s, 3, 8);
        Assert.True(s.WaitIdle(240));
        Assert.Equal(0, UserData.coinAmount);
        Assert.Equal(before, HexScene.Layout(s.Controller));
        Assert.Equal(before, s.ShownLayout());
    }

    [Fact]
    public void ASwapMergesLikeADrop()
    {
        // A 4 swapped onto (3,6) meets the 4s at (3,4) and (3,8): they merge into the moved tile.
        using HexScene s = HexScene.Saved("3,4,2|3,8,2|3,6,5|0,3,2", "0,1,1", coins: 175);
        s.Host.Tap("BtnGoodsSwap");
        TapCell(s, 0, 3);
        TapCell(s, 3, 6);
        Assert.True(s.WaitIdle(240));
        // The 32 now stands at (0,3), where the 4 came from; the three 4s became one 8 (power 3),
        // which scores 8 as the first merge.
        Assert.Equal("0,3,5|3,6,3", HexScene.Layout(s.Controller));
        Assert.Equal("0,3,5|3,6,3", s.ShownLayout());
        Assert.Equal(8, s.Model.Score);
    }
}
