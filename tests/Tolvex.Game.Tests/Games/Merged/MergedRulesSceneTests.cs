/*
 * Exercises the controller in an opened scene, mostly starting from a saved game with a chosen
 * tray, score and board. Input goes through the host's touches or straight to a dialog's methods,
 * and the results are read from the controller, the stored keys and the coin balance. Dialogs made
 * by a test are placed on the controller's dialog layer. The theories at the end check the reward,
 * price and coin-splitting sums without a scene.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The controller's rules in the scene: drag and turn, saving, the refresh, the revive offer and the dialogs' money.</summary>
public sealed class MergedRulesSceneTests
{
    /// <summary>
    /// A single hole at (2,1): a single block fills it, a domino is blocked at once.
    /// </summary>
    private static readonly string[] NearlyFull =
    {
        "789789",
        "897897",
        "978978",
        "7.9789",
        "897897",
        "978978",
    };

    [Fact]
    public void ASavedGameComesBackExactlyAndAFreshOneDrawsFromOneAndTwo()
    {
        // The saved scene is closed before the fresh one opens, so that the two do not run
        // together.
        using (MergedScene saved = MergedScene.Open(prepare: MergedScene.SavedGame("0,12,3,5", 40, "......", "......", "......", "......", "......", ".4....")))
        {
            MergedShapeSc piece = saved.Piece;
            Assert.Equal("0,12,3,5", piece.GetShapeInfoAsString());
            // Shape 12 lists its upper cell first, so the 3 belongs to (1,0) and the 5 to (0,0).
            Assert.Equal(new[] { new Tolvex.Game.Shell.Widgets.Coords(1, 0), new Tolvex.Game.Shell.Widgets.Coords(0, 0) }, piece.GetCoordList());
            Assert.Equal(40, saved.Controller.currentScore);
            Assert.Equal(4, saved.Controller.board.Get(0, 1)!.Power);
        }

        using MergedScene fresh = MergedScene.Open();
        Assert.Equal(0, fresh.Controller.board.Count);
        // On an empty board the draw is limited to powers 1 and 2.
        Assert.All(fresh.Piece.numbersInShape, p => Assert.InRange(p, 1, 2));
    }

    [Fact]
    public void ATapTurnsADominoAMoveOfTenPicksItUpAndAMissedDropGoesBack()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,11,3,5", 0, "......"));
        scene.TapPiece();
        scene.WaitIdle();
        // The turn changes the shape but keeps the order of powers: the left 3 becomes the upper
        // block. The new tray is stored at once, without waiting for a drop.
        Assert.Equal("0,12,3,5", scene.Piece.GetShapeInfoAsString());
        Assert.Equal("0,12,3,5", Prefs.GetString("KEY_NEXT_INFO_Merged"));

        // Its lower block would hang below the board: back to the tray, nothing placed.
        scene.DragPieceTo(0, 0);
        scene.WaitIdle();
        scene.Host.Step(10);
        Assert.Equal(0, scene.Controller.board.Count);
        Assert.Equal(System.Numerics.Vector2.Zero, scene.Piece.GameObject.LocalPosition);

        scene.DragPieceTo(1, 0);
        scene.WaitTurnEnd();
        Assert.Equal(3, scene.Controller.board.Get(1, 0)!.Power);
        Assert.Equal(5, scene.Controller.board.Get(0, 0)!.Power);
    }

    /// <summary>
    /// Input is switched on again between the press and the move, so the piece would follow if only
    /// the current state counted. A touch refused at its press must stay refused until release.
    /// </summary>
    [Fact]
    public void APressWhileInputIsOffReportsNothingOfThatTouch()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,3", 0, "......"));
        GameMergedController c = scene.Controller;
        System.Numerics.Vector2 at = scene.Piece.GameObject.Position;
        c.canOperate = false;
        scene.Host.PressDown(at);
        scene.Host.Step();
        c.canOperate = true;
        scene.Host.MoveTo(at + new System.Numerics.Vector2(0f, 400f));
        scene.Host.Step(10);
        scene.Host.Release(at + new System.Numerics.Vector2(0f, 400f));
        scene.Host.Step(10);

        Assert.Null(c.currentShape);
        Assert.False(scene.Piece.IsSelected);
        Assert.Equal(System.Numerics.Vector2.Zero, scene.Piece.GameObject.LocalPosition);
        Assert.Equal(0, c.board.Count);
    }

    [Fact]
    public void BoardTrayAndScoreAreWrittenTogetherWhenTheChainEndsNeverMidChain()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,1", 10, "......", "......", "......", "......", "......", ".11..."));
        // The stored values are read before the drop and must be the same while the chain runs. A
        // partial save would leave, after a crash, a board that does not match its tray or score.
        string boardBefore = Prefs.GetString("KEY_BOARD_Merged");
        string trayBefore = Prefs.GetString("KEY_NEXT_INFO_Merged");

        scene.DragPieceTo(0, 0);
        Assert.True(scene.Controller.IsTurnRunning);
        scene.Host.StepSeconds(0.3f);
        Assert.True(scene.Controller.IsTurnRunning);
        Assert.Equal(boardBefore, Prefs.GetString("KEY_BOARD_Merged"));
        Assert.Equal(trayBefore, Prefs.GetString("KEY_NEXT_INFO_Merged"));
        Assert.Equal(10, Prefs.GetInt("KEY_SCORE_Merged"));

        scene.WaitTurnEnd();
        // The three 1s leave one 2 at (0,0), stored as row, column, power. The merge adds 1*3*1 =
        // 3 to the saved 10.
        Assert.Equal("0,0,2", Prefs.GetString("KEY_BOARD_Merged"));
        Assert.Equal(scene.Piece.GetShapeInfoAsString(), Prefs.GetString("KEY_NEXT_INFO_Merged"));
        Assert.Equal(13, Prefs.GetInt("KEY_SCORE_Merged"));
    }

    /// <summary>
    /// Uses up the allowed refreshes one by one. Each must give a single 7, store it and raise the
    /// used count; after the last the button is hidden.
    /// </summary>
    [Fact]
    public void ARefreshForAVideoOffersASevenSavesItAndCountsDownToNone()
    {
        using MergedScene scene = MergedScene.Open();
        for (int i = 0; i < UtilsMerged.REFRESH_TIME; i++)
        {
            scene.WaitVideoReady();
            scene.Controller.OnClickWatchRefresh();
            scene.WatchVideoToTheEnd();
            scene.Host.Step(3);
            scene.WaitIdle();
            Assert.Equal("0,1,7", scene.Piece.GetShapeInfoAsString());
            Assert.Equal("0,1,7", Prefs.GetString("KEY_NEXT_INFO_Merged"));
            Assert.Equal(i + 1, DataMergedUtils.GetRefreshTime());
        }

        Assert.False(scene.Controller.refreshBtn!.ActiveSelf);
    }

    /// <summary>
    /// Goes through the three outcomes with one balance of 100: too dear, not possible at the
    /// moment, and accepted. The unchanged 100 after the first two shows that the charge depends on
    /// the refresh being made.
    /// </summary>
    [Fact]
    public void TheRefreshDialogChargesOnlyForARefreshItCanMake()
    {
        using MergedScene scene = MergedScene.Open(coins: 100);
        GameMergedController c = scene.Controller;

        // Too few coins: a message, the dialog stays.
        DialogMergedRefresh dear = Open(c, price: 500);
        dear.OnClickUseStar();
        scene.Host.Step(3);
        Assert.Equal(100, UserData.coinAmount);
        Assert.False(dear.IsDestroyed);
        dear.OnClickClose();

        // While a drop plays out no refresh can be made: nothing is charged.
        scene.DragPieceTo(2, 2);
        Assert.True(c.IsTurnRunning);
        // The drop is still playing when this dialog is used, so the 30 coins must not be taken
        // although they are available.
        DialogMergedRefresh busy = Open(c, price: 30);
        busy.OnClickUseStar();
        scene.Host.Step(3);
        Assert.Equal(100, UserData.coinAmount);
        scene.WaitIdle();

        // In play: charged once, and the piece is refreshed.
        DialogMergedRefresh ok = Open(c, price: 30);
        ok.OnClickUseStar();
        scene.Host.Step(3);
        scene.WaitIdle();
        Assert.Equal(70, UserData.coinAmount);
        Assert.Equal("0,1,7", Prefs.GetString("KEY_NEXT_INFO_Merged"));

        // Opens a dialog as an ordinary refresh, not as a revive offer, with only the price
        // varying.
        static DialogMergedRefresh Open(GameMergedController c, int price)
        {
            DialogMergedRefresh d = DialogMergedRefresh.Create(c.dialogLayer!);
            d.OnShow(false, 1, 3, 0, price, 3);
            return d;
        }
    }

    [Theory]
    [InlineData(false, "Refresh")]
    [InlineData(true, "Revive")]
    public void TheRefreshDialogsCloseEndsTheGameOnlyAsAReviveOffer(bool gameOver, string title)
    {
        using MergedScene scene = MergedScene.Open();
        DialogMergedRefresh dialog = DialogMergedRefresh.Create(scene.Controller.dialogLayer!);
        dialog.OnShow(gameOver, 11, 2, 0, 60, 2);
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(title, dialog.titleText!.Value);
        Assert.Contains("2\u00d7", scene.Host.DrawnTexts());

        dialog.OnClickClose();
        scene.Host.Step(3);
        Assert.True(dialog.IsDestroyed);
        // Closing an ordinary refresh lets play go on, while closing the same dialog shown for a
        // finished game refuses the revive and ends it.
        Assert.Equal(gameOver, scene.Controller.IsGameEnded);
    }

    [Fact]
    public void TheReviveCountdownWaitsForItsVideoAndALateRewardIsIgnored()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,11,1,2", 0, NearlyFull));
        // The saved tray is a domino and the board has one hole, so the offer comes without a
        // move.
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME) != null, 120));
        DialogMergedRevive offer = HeadlessHost.Require(GameMergedController.REVIVE_DIALOG_NAME).GetComponent<DialogMergedRevive>()!;
        scene.WaitVideoReady();
        float left = offer.timeLeft;
        offer.OnClickReviveAd();
        Assert.True(offer.watchingVideo);
        scene.Host.StepSeconds(4f);
        Assert.False(offer.IsDestroyed);
        // Four seconds pass with the video open; a running clock would have lost them, while only
        // 0.1 s is tolerated.
        Assert.True(offer.timeLeft >= left - 0.1f);

        scene.WatchVideoToTheEnd();
        scene.WaitIdle();
        Assert.True(offer.IsDestroyed);
        Assert.Equal(1, scene.Controller.adReviveTime);
        // The centre cell was filled before, so its being empty shows that the revive cleared the
        // middle.
        Assert.Null(scene.Controller.board.Get(2, 2));

        // A second reward event for the gone dialog changes nothing.
        offer.OnAdComplete();
        scene.Host.StepSeconds(1f);
        Assert.Equal(1, scene.Controller.adReviveTime);
    }

    /// <summary>
    /// An object with the bonus dialog's name is enough to put off the game over. The single 2
    /// fills the last hole without an equal neighbour, so the board is full, and the check is
    /// remembered in a flag until that object is gone.
    /// </summary>
    [Fact]
    public void AGameOverPutOffByABonusDialogComesOnceItCloses()
    {
        using MergedScene scene = MergedScene.Open(prepare: MergedScene.SavedGame("0,1,2", 0, NearlyFull));
        GameMergedController c = scene.Controller;
        var bonus = new GameObject(GameMergedController.BONUS_DIALOG_NAME, c.dialogLayer);
        scene.DragPieceTo(2, 1);
        scene.WaitTurnEnd();
        Assert.True(c.needCheckGameOverAfterBonusDialogClose);
        scene.Host.StepSeconds(2f);
        Assert.Null(HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME));

        bonus.DestroyNow();
        scene.Host.StepSeconds(1.2f);
        Assert.NotNull(HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME));
    }

    [Fact]
    public void AGameOverRewardIsCreditedWhenPaidAndALateVideoRewardPaysNothing()
    {
        using MergedScene scene = MergedScene.Open(coins: 10);
        GameMergedController c = scene.Controller;
        DialogOverMerged over = DialogOverMerged.Create(c.dialogLayer!);
        // A score of 200 pays 200 / 40 = 5 coins and the video triples it, so the balance goes
        // from 10 to 25.
        over.OnShow(200, 0);
        over.gameCallback = c;
        c.coinItem!.GameObject.SetParent(over.GameObject, true);
        Assert.True(scene.Host.StepUntil(() => over.canClick, 600));

        scene.WaitVideoReady();
        over.OnClickWatch();
        scene.WatchVideoToTheEnd();
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(10 + (5 * 3), UserData.coinAmount);
        Assert.Contains("+5 \u00d7 3", scene.Host.DrawnTexts());

        // The counter catches up as the coins land; the balance was right from the start.
        Assert.NotEqual("25", c.coinItem.coinAmountText!.Value);
        Assert.True(scene.Host.StepUntil(() => over.buttonSection!.ActiveSelf, 600));
        Assert.Equal("25", c.coinItem.coinAmountText!.Value);

        // A repeated reward event after payment must not add another 15.
        over.OnAdComplete();
        scene.Host.StepSeconds(1f);
        Assert.Equal(25, UserData.coinAmount);
    }

    /// <summary>
    /// Below 40 points the reward is a flat 5. From 40 on it is the score divided by 40, so 80 pays
    /// 2, and it is held at 100: 5000 / 40 would be 125.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(39, 5)]
    [InlineData(40, 1)]
    [InlineData(80, 2)]
    [InlineData(200, 5)]
    [InlineData(5000, 100)]
    public void TheGameOverRewardFollowsTheScore(int score, int coins) => Assert.Equal(coins, DialogOverMerged.GetCoinBonus(score));

    /// <summary>
    /// Video and coin revives count alike: the price starts at 50 and one revive of either kind
    /// makes it 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(1, 0, 100)]
    [InlineData(0, 1, 100)]
    public void TheRevivePriceDoublesPerReviveTaken(int byVideo, int byCoins, int price) => Assert.Equal(price, DialogMergedRevive.Price(byVideo, byCoins));

    /// <summary>
    /// Each part is a tenth of the amount, rounded down but at least 1, and the last part takes
    /// what is left. For 25 a tenth is 2, giving twelve 2s and a final 1; the parts add up to the
    /// amount, and zero gives no coins.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(5, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(9, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1 })]
    [InlineData(100, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 })]
    public void CoinsFlyAsTenthsOfThePayment(int amount, int[] parts) => Assert.Equal(parts, MergedCoins.Split(amount));
}
