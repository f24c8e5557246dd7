/*
 * Plays the hammer, swap and undo through taps on the headless host and through direct controller
 * calls, watching the coins, the board and the saved text. Start builds a scene with a chosen
 * balance, a stored board and a waiting block; a good is then chosen on its button and, for hammer
 * and swap, aimed by tapping cells. The swing and the merges take time, so tests wait for
 * IsKnocking to end and for WaitRound before reading the final board. Stored boards hold powers,
 * whereas ShootScene.Board() prints values.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>The goods on the headless host: when they work, what they cost and when they charge, and the hammer's and undo's safety.</summary>
public sealed class ShootGoodsSceneTests : IDisposable
{
    private const string GOODS = "Canvas/GoodsLayer/";

    // A 4 and an 8 at the top of columns 0 and 1, a 2 under the 8; a 16 waits.
    private const string BOARD = "6,0,2,6,1,3,5,1,1";

    /// <summary>
    /// Not readonly, because Start replaces it; Dispose then releases whichever scene is current.
    /// </summary>
    private ShootScene scene = new();

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Shoot2048Controller C => ShootScene.Controller;

    /// <summary>
    /// The old scene is disposed before the new one is built, so one test can run the same steps
    /// with several balances.
    /// </summary>
    private void Start(int coins, string board = BOARD, int waiting = 4)
    {
        scene.Dispose();
        scene = new ShootScene(coins: coins);
        scene.EnterWith(board, waiting);
    }

    private void TapCell(int row, int col) => Host.TapAt(ShootScene.CellPoint(row, col));

    [Theory]
    [InlineData("BtnHammer", 100)]
    [InlineData("BtnSwap", 125)]
    [InlineData("BtnUndo", 75)]
    public void AGoodWorksWithExactlyItsPriceAndOneCoinLessOffersAVideo(string button, int price)
    {
        // The exact price must be enough and leave 0 coins; one coin less must leave the balance
        // alone and open the video dialog.
        foreach (int coins in new[] { price, price - 1 })
        {
            Start(coins);
            if (button == "BtnUndo")
            {
                // Undo needs a shot to take back. The 16 goes to column 4, away from the other
                // blocks, so it does not merge.
                scene.Shoot(4);
                Assert.NotNull(C.block4Undo);
            }

            Host.Tap(GOODS + button);
            // Undo acts on its button alone; the others wait for cells. The two taps complete a
            // swap, while the hammer takes the first and ignores the second during its swing.
            if (button != "BtnUndo")
            {
                Host.StepSeconds(0.5f);
                TapCell(6, 0);
                TapCell(6, 1);
                Assert.True(Host.StepUntil(() => !C.IsKnocking, 120));
                scene.WaitRound();
            }

            bool enough = coins == price;
            Assert.Equal(enough ? 0 : coins, UserData.coinAmount);
            Assert.Equal(!enough, HeadlessHost.Find(DialogWatchAd.OBJECT_NAME) != null);
        }
    }

    [Fact]
    public void GoodsAreRefusedSilentlyWhilePausedAndDuringAFlight()
    {
        Start(1000);
        Host.Tap("Canvas/ButtonSection/TopRow/BtnOptions");
        Assert.True(C.gamePaused);
        // Drops earlier sounds, so the empty list below speaks only for the three refused calls.
        Host.Audio.ClearPlayed();
        C.OnClickGoodsKnock();
        C.OnClickGoodsSwap();
        C.OnClickWatchCoin();
        Assert.Equal(GoodsType.NONE, C.currentGoods);
        Assert.Empty(Host.Audio.Played);
        C.OnDialogClosed();
        ShootScene.DialogLayer.GetChild(0).DestroyNow();
        C.OnDialogClosed();

        // In flight the shooter's block is no longer waiting: no good, no second shot.
        C.OnChangeCol(3);
        C.OnReleaseHand(3);
        Assert.Equal(BlockStatus.TOUCHED_MOVING, C.currentBlock!.blockStatus);
        C.OnClickGoodsKnock();
        Assert.Equal(GoodsType.NONE, C.currentGoods);
        Assert.Equal(1000, UserData.coinAmount);
    }

    [Fact]
    public void TheHammerChargesAtItsOneStrikeAndAimingWaitsMeanwhile()
    {
        Start(1000);
        Host.Tap(GOODS + "BtnHammer");
        Assert.Equal(GoodsType.KNOCK, C.currentGoods);
        Assert.Contains("Use Hammer", Host.DrawnTexts());
        Assert.Contains("Tap a block to remove", Host.DrawnTexts());

        // While the hammer waits for its block, no aim and no shot.
        C.OnChangeCol(3);
        C.OnReleaseHand(3);
        Assert.Equal(-1, C.prevTouchCol);
        Assert.Equal(BlockStatus.DROPPING, C.currentBlock!.blockStatus);

        // An empty cell keeps the hammer waiting; a block starts the swing, which spends it.
        TapCell(2, 3);
        Assert.Equal(GoodsType.KNOCK, C.currentGoods);
        // Taken before the strike, because the 2 below climbs into this cell afterwards and a
        // later lookup would return another piece.
        ShootPiece eight = C.board.GetBlock(6, 1)!;
        TapCell(6, 1);
        Assert.True(C.IsKnocking);
        // The swing has begun but nothing is paid yet; the 100 coins go when the strike lands.
        Assert.Equal(1000, UserData.coinAmount);

        // A second tap and the cancel button during the swing change nothing: one strike, one charge.
        TapCell(6, 0);
        C.OnCancelGoods();
        Assert.True(Host.StepUntil(() => !C.IsKnocking, 120));
        Assert.Equal(900, UserData.coinAmount);
        Assert.False(eight.OnBoard);
        Assert.True(C.board.GetBlock(6, 0)!.OnBoard);
        scene.WaitRound();
        // The 2 from row 5 has climbed into the place of the struck 8.
        Assert.Equal("6,0,4 6,1,2", ShootScene.Board());
        // Checked again after the round, so a late second charge would show.
        Assert.Equal(900, UserData.coinAmount);
        Assert.False(C.gamePaused);
    }

    [Fact]
    public void AStrikeWhoseBlockIsGoneChargesNothing()
    {
        Start(1000);
        Host.Tap(GOODS + "BtnHammer");
        NumberShoot eight = C.GetBlock(6, 1)!;
        TapCell(6, 1);
        // Takes the target off the board model in mid-swing, so the strike finds nothing to
        // remove. No coins are taken, no round starts, and the block's view is left undestroyed.
        C.board.Knock(C.board.GetBlock(6, 1)!);
        Assert.True(Host.StepUntil(() => !C.IsKnocking, 120));
        Assert.Equal(1000, UserData.coinAmount);
        Assert.False(C.IsResolving);
        Assert.False(eight.IsDestroyed);
    }

    [Fact]
    public void TheSwapChargesAtTheSecondBlockAndTheSameBlockTwiceChargesNothing()
    {
        Start(1000);
        Host.Tap(GOODS + "BtnSwap");
        TapCell(6, 0);
        Assert.True(C.GetBlock(6, 0)!.selectedFrame!.ActiveSelf);
        // The second tap on the same block drops the selection but keeps swap mode on, so another
        // pair can be chosen without paying.
        TapCell(6, 0);
        Assert.False(C.GetBlock(6, 0)!.selectedFrame!.ActiveSelf);
        Assert.Equal(GoodsType.SWAP, C.currentGoods);
        Assert.Equal(1000, UserData.coinAmount);

        TapCell(6, 0);
        TapCell(5, 1);
        // 1000 - 125, charged on the second tap, before the round has run.
        Assert.Equal(875, UserData.coinAmount);
        scene.WaitRound();

        // The 4 went under the 8 and the 2 to the top of column 0.
        Assert.Equal("6,0,2 6,1,8 5,1,4", ShootScene.Board());
        Assert.False(C.gamePaused);
    }

    [Fact]
    public void UndoIsForgottenWhenTheHammerOrTheSwapChangesTheBoardAndChargesNothingThen()
    {
        Start(1000);
        scene.Shoot(4);
        // The shot has to be undoable first, or the null after the swap would prove nothing.
        Assert.NotNull(C.block4Undo);
        Host.Tap(GOODS + "BtnSwap");
        TapCell(6, 0);
        TapCell(6, 1);
        scene.WaitRound();
        Assert.Null(C.block4Undo);
        Assert.False(HeadlessHost.Require(GOODS + "BtnUndo").GetComponent<Button>()!.Interactable);
        int coins = UserData.coinAmount;
        // Calls the controller directly, since the disabled button would not pass a tap on; the
        // handler itself must refuse without charging.
        C.OnClickGoodsUndo();
        Assert.Equal(coins, UserData.coinAmount);

        scene.Shoot(4);
        Assert.NotNull(C.block4Undo);
        Host.Tap(GOODS + "BtnHammer");
        TapCell(6, 0);
        Assert.True(Host.StepUntil(() => !C.IsKnocking, 120));
        scene.WaitRound();
        Assert.Null(C.block4Undo);
    }

    [Fact]
    public void AnUndoIsSavedAtOnce()
    {
        Start(1000);
        scene.Shoot(4);
        string withShot = Prefs.GetString("KEY_BOARD_Shoot_2048");
        // Row 6, column 4, power 4: the 16 just shot is in the saved board.
        Assert.Contains("6,4,4", withShot, StringComparison.Ordinal);
        // The block that moved up into the shooter after the shot. Undo puts the 16 back in front
        // of it, so the saved pair becomes 4 and then this power.
        int next = C.currentBlock!.powerOf2;
        Host.Tap(GOODS + "BtnUndo");
        // Read straight after the tap, before the wait below, so the save cannot depend on the
        // undo's movement ending.
        Assert.Equal(BOARD, Prefs.GetString("KEY_BOARD_Shoot_2048"));
        Assert.Equal("4," + next, Prefs.GetString("KEY_NEXT_INFO_Shoot_2048"));
        Host.StepSeconds(0.4f);
        Assert.False(C.gamePaused);
        // Shooting the returned block again shows that it is a normal waiting block and the round
        // goes on.
        scene.Shoot(4);
        Assert.Equal(BlockStatus.ON_BOARD, C.GetBlock(6, 4)!.blockStatus);
    }

    [Fact]
    public void AGoodsTapWhenGoodsMayNoLongerBeUsedLeavesGoodsMode()
    {
        Start(1000);
        Host.Tap(GOODS + "BtnHammer");
        // Pauses with the hammer already chosen. The touch below names a real block, so only the
        // pause can be what refuses it.
        C.gamePaused = true;
        C.OnGoodsTouchOn(new Coords(6, 1));
        Assert.Equal(GoodsType.NONE, C.currentGoods);
        Assert.False(C.IsKnocking);
        Assert.False(HeadlessHost.Require("Canvas/UseGoodsLayer").ActiveSelf);
        Assert.Equal(1000, UserData.coinAmount);
    }
}
