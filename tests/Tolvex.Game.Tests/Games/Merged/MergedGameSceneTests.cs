/*
 * Drives whole games through taps and drags on the headless host and compares the controller with
 * what DataMergedUtils has stored. Both tests start from a saved board with two holes, so a
 * blocked board is at most a few drops away. The first follows one game through revive, process
 * restart, refusal and Restart; the second starts with both revives used. PlayUntilReviveOffer is
 * the shared loop that plays until the offer appears and checks the store after each drop.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>A game played as a player plays it: to a full board, a revive, a restart of the process, the end and Restart.</summary>
public sealed class MergedGameSceneTests
{
    // Powers 7 to 9 with no two equal neighbours, so nothing the tray offers (1 to 6) merges; two holes.
    private static readonly string[] NearlyFull =
    {
        "789789",
        "897897",
        "978978",
        "7.9789",
        "897.97",
        "978978",
    };

    /// <summary>
    /// The steps build on each other: the revive count and score saved before the restart decide
    /// the second price and the final comparison, so they cannot be reordered.
    /// </summary>
    [Fact]
    public void AFullBoardIsRevivedResumedAfterARestartThenEndsAndRestartGivesAFreshGame()
    {
        using MergedScene scene = MergedScene.Open(coins: 300, prepare: MergedScene.SavedGame("0,1,2", 120, NearlyFull));
        Assert.Equal(120, scene.Controller.currentScore);
        // 36 cells less the two holes at (2,1) and (1,3). The holes do not touch, so a domino
        // drawn here blocks the board at once and a single block fits either.
        Assert.Equal(34, scene.Controller.board.Count);

        PlayUntilReviveOffer(scene);
        // The stored game already counts as over while the offer is open; accepting the revive has
        // to turn that back, as checked further down.
        Assert.True(DataMergedUtils.IsGameOver());

        // Revive with coins: 50 coins, the middle clears, the game goes on and is saved as a game in play.
        scene.Host.StepSeconds(0.6f);
        scene.Host.Tap("Canvas/DialogLayer/" + GameMergedController.REVIVE_DIALOG_NAME + "/Dialog/BtnCoin");
        scene.WaitIdle();
        Assert.Equal(250, UserData.coinAmount);
        Assert.Null(HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME));
        // Rows and columns 1 to 3 are the middle nine cells of the six by six board.
        for (int r = 1; r <= 3; r++)
        {
            for (int col = 1; col <= 3; col++)
            {
                Assert.Null(scene.Controller.board.Get(r, col));
            }
        }

        Assert.False(DataMergedUtils.IsGameOver());
        string revived = scene.Board;
        int score = scene.Controller.currentScore;
        string tray = scene.Piece.GetShapeInfoAsString();
        Assert.Equal(scene.Controller.board.ToSaveList(), DataMergedUtils.GetBoardInfo());

        // The application is closed and opened again: the revived game continues.
        scene.RestartProcess();
        Assert.Equal(revived, scene.Board);
        Assert.Equal(score, scene.Controller.currentScore);
        Assert.Equal(tray, scene.Piece.GetShapeInfoAsString());
        // The revive count must survive the restart, or the next offer would cost 50 again instead
        // of 100.
        Assert.Equal(1, scene.Controller.coinReviveTime);

        // Play on until the board is blocked again; the second offer costs 100, declined this time.
        PlayUntilReviveOffer(scene);
        DialogMergedRevive offer = HeadlessHost.Require(GameMergedController.REVIVE_DIALOG_NAME).GetComponent<DialogMergedRevive>()!;
        Assert.Equal(100, offer.coinNeed);
        // Letting the countdown run out declines the offer: the dialog goes, the no-move banner
        // shows and the stored board is emptied, so a restart would not bring the finished game
        // back.
        scene.Host.StepSeconds(GameConfig.REVIVE_COUNT_DOWN + 0.5f);
        Assert.Null(HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME));
        Assert.Contains(GameMergedController.NO_MOVE, scene.Host.DrawnTexts());
        Assert.Empty(DataMergedUtils.GetBoardInfo());

        // The game-over dialog: the reward is credited when claimed, the coins only show it.
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogOverMerged.OBJECT_NAME) != null, 400));
        DialogOverMerged over = HeadlessHost.Require(DialogOverMerged.OBJECT_NAME).GetComponent<DialogOverMerged>()!;
        Assert.True(scene.Host.StepUntil(() => over.canClick, 600));
        int reward = DialogOverMerged.GetCoinBonus(scene.Controller.currentScore);
        int before = UserData.coinAmount;
        over.OnClickDefaultBonus();
        // The balance and its stored value both rise at the click, before the coins have flown.
        // The same balance is checked again when the buttons appear, which would catch a second
        // credit at the end of the animation.
        Assert.Equal(before + reward, UserData.coinAmount);
        Assert.Equal(before + reward, Prefs.GetInt(UserData.KEY_COIN));
        Assert.True(scene.Host.StepUntil(() => over.buttonSection!.ActiveSelf && over.canClick, 600));
        Assert.Equal(before + reward, UserData.coinAmount);

        // An advertisement may lie over the dialog here, and the tap on Restart would then miss
        // its button.
        scene.CloseAdIfAny();
        scene.Host.Tap("Canvas/DialogLayer/" + DialogOverMerged.OBJECT_NAME + "/Dialog/ButtonSection/BtnRestart");
        scene.WaitIdle();
        Assert.Equal(0, scene.Controller.board.Count);
        Assert.Equal(0, scene.Controller.currentScore);
        Assert.Equal(0, scene.Controller.coinReviveTime + scene.Controller.adReviveTime);
        // The score taken at the revive is a lower bound, since play went on after it.
        Assert.True(DataMergedUtils.bestScore >= score);
    }

    /// <summary>
    /// One video revive and one coin revive are stored as taken before the scene opens, so the game
    /// starts with none left and must end directly.
    /// </summary>
    [Fact]
    public void TheThirdBlockedBoardOfAGameEndsWithoutAnOffer()
    {
        using MergedScene scene = MergedScene.Open(prepare: () =>
        {
            MergedScene.SavedGame("0,1,2", 0, NearlyFull)();
            DataMergedUtils.SetReviveTimeAd(1);
            DataMergedUtils.SetReviveTimeCoin(1);
        });

        // Two holes allow at most two drops, so three rounds are enough; a round in which the
        // piece fits nowhere places nothing.
        for (int i = 0; i < 3 && !scene.Controller.IsGameEnded; i++)
        {
            Coords? cell = scene.FirstFreeCellFor(scene.Piece);
            if (cell is { } at)
            {
                scene.DragPieceTo(at.row, at.col);
                scene.WaitTurnEnd();
            }
        }

        Assert.True(scene.Controller.IsGameEnded);
        Assert.Null(HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME));
    }

    /// <summary>
    /// Plays the first free cell for the current piece until the offer is on screen. A piece that
    /// fits nowhere is tapped to turn it, because another orientation may still fit, and the round
    /// is spent on that. After each drop the stored board and tray must equal those in play.
    /// Running out of the 200 rounds throws, so a missing offer cannot pass unnoticed.
    /// </summary>
    private static void PlayUntilReviveOffer(MergedScene scene)
    {
        for (int i = 0; i < 200; i++)
        {
            if (HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME) != null)
            {
                return;
            }

            scene.WaitIdle();
            MergedShapeSc piece = scene.Piece;
            Coords? cell = scene.FirstFreeCellFor(piece);
            if (cell == null)
            {
                scene.TapPiece();
                continue;
            }

            scene.DragPieceTo(cell.Value.row, cell.Value.col);
            scene.WaitTurnEnd();
            Assert.Equal(scene.Controller.board.ToSaveList(), DataMergedUtils.GetBoardInfo());
            Assert.Equal(scene.Controller.TrayRecords(), DataMergedUtils.GetShapeInfo().Select(r => string.Join(",", r)));
        }

        throw new InvalidOperationException("No revive offer came.");
    }
}
