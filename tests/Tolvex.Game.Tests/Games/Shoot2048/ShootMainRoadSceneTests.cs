/*
 * Plays the Shoot 2048 scene through taps and drags on a headless host and checks the controller,
 * the coins and the stored values after each step. One test is a single long game in which each
 * stage starts from the coins, board and revive count the stage before left behind, so its blocks
 * can't be reordered. The other compares the state before and after a restart of the process. Both
 * go through the ShootScene helper, whose waits let the merge loop end before anything is read,
 * and FillUntilDialog brings the board to the point where a named dialog opens.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>The main road as a player plays it: shots by drags, each good once, a full board, a revive, the game's end and the menu.</summary>
public sealed class ShootMainRoadSceneTests : IDisposable
{
    /// <summary>
    /// Path prefix of the goods buttons, which Tap and Require look up by their full place in the
    /// scene tree.
    /// </summary>
    private const string GOODS = "Canvas/GoodsLayer/";

    /// <summary>
    /// The literal balances in the long test count down from these 1000 coins: 75 for the undo
    /// leaves 925, 100 for the hammer 825, 125 for the swap 700. xUnit builds a new instance of the
    /// class for each test, so the other test starts with 1000 again.
    /// </summary>
    private readonly ShootScene scene = new(coins: 1000);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    /// <summary>
    /// Looked up anew on each use, so after a scene change or a restart it gives the controller of
    /// the scene now loaded, where a stored reference would still point at the old one.
    /// </summary>
    private static Shoot2048Controller C => ShootScene.Controller;

    [Fact]
    public void ASeededGameUsesEveryGoodRevivesAndEndsOnTheMenuWithItsCoinsAndBest()
    {
        // The seed fixes the blocks the game draws. It has to be set before the scene opens,
        // because the first blocks are drawn on the way in.
        GameRandom.Seed(2048);
        scene.Enter();
        for (int i = 0; i < 4; i++)
        {
            scene.Shoot(ShootScene.QuietColumn());
        }

        // Undo: the last shot formed no group, so it goes back into the shooter for 75 coins.
        string before = ShootScene.Board();
        int col = ShootScene.QuietColumn();
        int shot = C.currentBlock!.powerOf2;
        scene.Shoot(col);
        // Read after the round has ended, so this is the block that moved up behind the shot; the
        // undo must push it back to the next place.
        int waiting = C.currentBlock!.powerOf2;
        Assert.NotNull(C.block4Undo);
        Assert.True(HeadlessHost.Require(GOODS + "BtnUndo").GetComponent<Button>()!.Interactable);
        Host.Tap(GOODS + "BtnUndo");
        Host.StepSeconds(0.4f);
        Assert.Equal(before, ShootScene.Board());
        Assert.Equal(shot, C.currentBlock!.powerOf2);
        Assert.Equal(waiting, C.nextPower);
        Assert.Equal(925, UserData.coinAmount);
        Assert.Null(C.block4Undo);
        // The store holds the shooter's block first and the next one second, both as powers, and
        // must already match the undone state.
        Assert.Equal(shot + "," + waiting, Tolvex.Engine.Storage.Prefs.GetString("KEY_NEXT_INFO_Shoot_2048"));

        // The hammer: the overlay, a tap on a block, the swing and the strike.
        ShootPiece target = C.board.Pieces[0];
        // The count is taken before the strike, because the hammered block leaves the list and
        // merges that follow may remove more. That is why the later check asks for fewer blocks
        // and not for exactly one less.
        int count = C.board.Pieces.Count;
        Host.Tap(GOODS + "BtnHammer");
        Assert.Equal(GoodsType.KNOCK, C.currentGoods);
        Host.StepSeconds(0.5f);
        Host.TapAt(ShootScene.CellPoint(target.row, target.col));
        Assert.Equal(GoodsType.NONE, C.currentGoods);
        Assert.True(C.IsKnocking);
        // The tap has chosen the block but nothing is paid yet: the 100 coins go only with the
        // strike, so the balance reads 825 once the swing is over.
        Assert.Equal(925, UserData.coinAmount);
        Assert.True(Host.StepUntil(() => !C.IsKnocking, 120));
        scene.WaitRound();
        Assert.False(target.OnBoard);
        Assert.True(C.board.Pieces.Count < count);
        Assert.Equal(825, UserData.coinAmount);
        Assert.True(C.board.IsSettled());

        // The swap: two blocks chosen, 125 coins, they change places.
        ShootPiece a = C.board.Pieces[0], b = C.board.Pieces[^1];
        (int ar, int ac, int br, int bc) = (a.row, a.col, b.row, b.col);
        Host.Tap(GOODS + "BtnSwap");
        Host.StepSeconds(0.5f);
        Host.TapAt(ShootScene.CellPoint(ar, ac));
        Host.TapAt(ShootScene.CellPoint(br, bc));
        // Unlike the hammer, the swap is paid as soon as the second block is tapped, before the
        // blocks have settled.
        Assert.Equal(700, UserData.coinAmount);
        scene.WaitRound();
        // The swap can set off a merge that takes the first block off the board, and then its
        // column says nothing; the check covers it only while it is still on the board.
        Assert.True(!a.OnBoard || (a.col == bc), "The first block went to the second's column.");
        Assert.True(C.board.IsSettled());

        // Coins for a video: 100 once the video is watched and the bonus has flown.
        Assert.True(Host.StepUntil(() => Tolvex.Game.Services.AdsManager.IsRewardedAdReady(), 600));
        int coins = UserData.coinAmount;
        Host.Tap(GOODS + "BtnWatchCoin");
        scene.CloseAd();
        Host.StepSeconds(3f);
        Assert.Equal(coins + 100, UserData.coinAmount);
        Assert.False(C.gamePaused);

        // Fill the board: the revive offer; 50 coins clear the three rows next to the shooter.
        FillUntilDialog("ReviveDialog");
        // Copies the cells and powers as values, since the piece objects may change during the
        // revive. Row 0 is next to the shooter, so the rows from 3 up are the ones that must
        // survive untouched; as sets, the order of the pieces doesn't matter.
        var kept = C.board.Pieces.Where(p => p.row >= 3).Select(p => (p.row, p.col, p.power)).ToHashSet();
        coins = UserData.coinAmount;

        Host.StepSeconds(0.6f);
        Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnUseCoin");
        Assert.Equal(coins - 50, UserData.coinAmount);
        Assert.All(C.board.Pieces, p => Assert.True(p.row >= 3));
        Assert.Equal(kept, C.board.Pieces.Select(p => (p.row, p.col, p.power)).ToHashSet());
        scene.WaitForShooter();
        Host.StepSeconds(0.2f);
        Assert.False(C.gamePaused);
        Assert.Equal(1, C.reviveTimeCoin);

        // Play on to the end: the next offer is declined by its countdown, then the game-over dialog pays.
        FillUntilDialog("ReviveDialog");
        // Nothing is tapped here: 8.5 seconds outlast the offer's countdown, and its end counts as
        // a refusal.
        Host.StepSeconds(8.5f);
        Assert.Null(ShootScene.Dialog("ReviveDialog"));
        Assert.Contains(Shoot2048Controller.GAME_OVER_MESSAGE, Host.DrawnTexts());
        scene.CloseAd();
        Assert.True(Host.StepUntil(() => HeadlessHost.Find("Canvas/DialogLayer/DialogOver2048/Dialog/RewardSection/BtnClaim") is { ActiveInHierarchy: true }, 900));
        // Score, reward and balance are read while the dialog is open and before the claim, so
        // that the payment can be measured against them.
        int score = C.currentScore;
        int reward = DialogOver2048.GetCoinBonus(score);
        coins = UserData.coinAmount;
        Host.StepSeconds(0.3f);
        Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/RewardSection/BtnClaim");
        Host.StepSeconds(2.5f);
        Assert.Equal(coins + reward, UserData.coinAmount);
        // The store started without a finished game, so this first score must also be the best
        // one.
        Assert.Equal(score, DataShootUtils.bestScore);
        Assert.True(DataShootUtils.IsGameOver());
        Assert.Equal(1, DataShootUtils.GetCompleteTime());

        Assert.True(Host.StepUntil(() => HeadlessHost.Find("Canvas/DialogLayer/DialogOver2048/Dialog/ButtonSection/BtnHome") is { ActiveInHierarchy: true }, 900));
        Host.StepSeconds(0.6f);
        Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/ButtonSection/BtnHome");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 120));
        Host.StepSeconds(1f);
        List<string> texts = Host.DrawnTexts();
        Assert.Contains(score.ToString(System.Globalization.CultureInfo.InvariantCulture), texts);
        Assert.Contains(UserData.coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), texts);

        // Back in: the ended game is not resumed.
        Host.Tap("BtnShoot2048");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048, 120));
        scene.WaitForShooter();
        // The store still marks the last game as over, so entering with the default restore must
        // give an empty board.
        Assert.Equal(string.Empty, ShootScene.Board());
    }

    [Fact]
    public void ARestartOfTheProcessMidGameResumesTheSameBoardShooterBlockAndScore()
    {
        GameRandom.Seed(7);
        scene.Enter();
        for (int i = 0; i < 12; i++)
        {
            // Shoots at the columns in turn without regard to merges: with five columns, twelve
            // shots go to 0 to 4 twice and then to 0 and 1. The saved state therefore comes from
            // ordinary play and not from a prepared board.
            scene.Shoot(i % ShootBoard.COLS);
        }

        string board = ShootScene.Board();
        // Copied into locals because the restart replaces the controller they are read from.
        int waiting = C.currentBlock!.powerOf2, next = C.nextPower, score = C.currentScore;
        Assert.NotEqual(string.Empty, board);

        scene.Game.Restart();
        scene.Enter();
        Assert.Equal(board, ShootScene.Board());
        Assert.Equal(waiting, C.currentBlock!.powerOf2);
        Assert.Equal(next, C.nextPower);
        Assert.Equal(score, C.currentScore);
        // The restored block must stand in the shooter at full size, not stuck at the start of an
        // appearing animation.
        Assert.Equal(Vector2One, C.currentBlock.GameObject.LocalScale);
        Host.StepSeconds(0.6f);
        Assert.Contains(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Host.DrawnTexts());
    }

    private static readonly System.Numerics.Vector2 Vector2One = System.Numerics.Vector2.One;

    /// <summary>
    /// Shoots until the named dialog is open. Columns where the shot forms no group are preferred,
    /// since merges would empty the board again; when none is left, a negative column leads to any
    /// open one. The 400 turns bound the loop, and a turn without a waiting block or during a pause
    /// only steps one frame. The last wait gives a dialog that is still on its way 120 more frames
    /// and fails the test if it doesn't come.
    /// </summary>
    private void FillUntilDialog(string dialog)
    {
        for (int guard = 0; guard < 400 && ShootScene.Dialog(dialog) == null; guard++)
        {
            if (C.gamePaused || C.currentBlock is not { blockStatus: BlockStatus.DROPPING })
            {
                Host.Step();
                continue;
            }

            int col = ShootScene.QuietColumn();
            scene.Shoot(col >= 0 ? col : ShootScene.OpenColumn());
        }

        Assert.True(Host.StepUntil(() => ShootScene.Dialog(dialog) != null, 120), dialog + " did not open.");
    }
}
