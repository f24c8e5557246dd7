/*
 * Drives the Shoot 2048 controller directly with seeded random actions until ten thousand shots
 * have been released. Each pass of the main loop first calls Settle: if a dialog holds the game,
 * the pass answers it and starts over, otherwise CheckRoundStart compares board, views and store,
 * and then one good or one shot is played. Checks run only on a settled game, because during a
 * merge loop the views and the store may lag behind the board.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>
/// Seeded random play across games: shots, hammers, swaps and undos, revives and restarts, checking at every
/// round start that each stack hangs from the top row without a gap, that coins never go below zero and
/// that the stored game is the game in play.
/// </summary>
public sealed class ShootRandomPlayTests : IDisposable
{
    /// <summary>
    /// The loop may take up to 40 passes for each shot, 400,000 in all, as goods and dialogs use up
    /// passes too.
    /// </summary>
    private const int SHOTS = 10000;

    private readonly ShootScene scene = new(coins: 3000);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Shoot2048Controller C => ShootScene.Controller;

    [Fact]
    public void TenThousandRandomShotsAndGoodsKeepTheBoardTheStoreAndTheCoinsSound()
    {
        // The test's choices and the game's own draws come from two separate seeded generators, so
        // a failing run can be repeated. One more or one fewer call to rng shifts all the choices
        // after it.
        var rng = new Random(20480);
        GameRandom.Seed(99);
        // Twenty frames to a second of game time keeps the number of frames for this many rounds
        // low.
        Host.FrameSeconds = 0.05f;
        scene.Enter();
        int shots = 0, goods = 0, games = 1, revives = 0, checks = 0;
        for (int guard = 0; shots < SHOTS && guard < SHOTS * 40; guard++)
        {
            if (!Settle())
            {
                if (ShootScene.Dialog("ReviveDialog")?.GetComponent<DialogRevive2048>() is { } revive)
                {
                    // Two times in three the revive is bought, provided the coins cover the price
                    // the dialog asks; otherwise the offer is turned down, which leads on to the
                    // end of the game.
                    if (rng.Next(3) > 0 && UserData.coinAmount >= revive.coinNeed)
                    {
                        revive.OnClickUseCoin();
                        revives++;
                    }
                    else
                    {
                        revive.OnGiveUp();
                    }
                }
                else if (ShootScene.Dialog(DialogOver2048.OBJECT_NAME) != null)
                {
                    C.OnRestart();
                    Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048 && HeadlessHost.Find(Shoot2048Controller.OBJECT_NAME) != null, 200));
                    scene.WaitForShooter();
                    games++;
                }
                else
                {
                    CloseOtherDialogs();
                }

                // The answer to a dialog may start animations or a new scene, so the game has to
                // settle again before the next check.
                continue;
            }

            CheckRoundStart();
            checks++;
            int roll = rng.Next(100);
            // Six rolls in a hundred go to each good and 82 to shots. A roll whose good lacks
            // blocks falls through: on an empty board a 3 fails here, fails the swap as well, and
            // ends as an undo.
            if (roll < 6 && C.board.Pieces.Count > 0)
            {
                ShootPiece p = C.board.Pieces[rng.Next(C.board.Pieces.Count)];
                C.OnClickGoodsKnock();
                C.OnGoodsTouchOn(p.Coords);
                goods++;
            }
            else if (roll < 12 && C.board.Pieces.Count > 1)
            {
                // Both picks are independent, so the same block may be chosen twice. The counter
                // goes up for each attempt, whether or not the good was carried out or paid.
                ShootPiece a = C.board.Pieces[rng.Next(C.board.Pieces.Count)], b = C.board.Pieces[rng.Next(C.board.Pieces.Count)];
                C.OnClickGoodsSwap();
                C.OnGoodsTouchOn(a.Coords);
                C.OnGoodsTouchOn(b.Coords);
                goods++;
            }
            else if (roll < 18)
            {
                C.OnClickGoodsUndo();
                goods++;
            }
            else
            {
                // The draw runs from -1 to COLS inclusive, and COLS is turned into -1 below, so
                // with five columns two releases in seven are over no valid column. These count as
                // shots too, as do releases over a full column.
                int col = rng.Next(-1, ShootBoard.COLS + 1);
                C.OnChangeCol(rng.Next(ShootBoard.COLS));
                C.OnChangeCol(col < ShootBoard.COLS ? col : -1);
                C.OnReleaseHand(col < ShootBoard.COLS ? col : -1);
                shots++;
            }

            Host.Step();
            if (rng.Next(50) == 0)
            {
                // About one pass in fifty adds coins, so that goods and revives stay affordable
                // over a long run.
                UserData.AddCoin(300);
            }
        }

        // Fails if the pass limit ended the loop before the shots were done.
        Assert.Equal(SHOTS, shots);
        Assert.True(games > 1, $"Only {games} game was played.");
        // A pass that reaches the checks plays exactly one good or one shot, so checks equals
        // shots plus goods and exceeds SHOTS as soon as one good was tried.
        Assert.True(revives > 0 && goods > 0 && checks > SHOTS);
    }

    // Steps until play can go on (a waiting block, unpaused, no loop, no swing, no good waiting); false when a dialog holds it.
    private bool Settle()
    {
        for (int i = 0; i < 2000; i++)
        {
            // While a scene is loading there may be no controller, and C would throw, so only
            // frames are stepped here.
            if (SceneManager.ActiveSceneName != SceneController.GAME_SHOOT_2048 || HeadlessHost.Find(Shoot2048Controller.OBJECT_NAME) == null)
            {
                Host.Step();
                continue;
            }

            Shoot2048Controller c = C;
            if (c.currentGoods != GoodsType.NONE && !c.IsKnocking)
            {
                // A good that is still selected, such as a swap whose second tap did not complete
                // it, would catch the next action. A running swing is left to finish.
                c.ResetGoods();
            }

            bool ready = !c.IsResolving && !c.IsKnocking && !c.gamePaused && c.currentBlock is { IsDestroyed: false, blockStatus: BlockStatus.DROPPING };
            if (ready && ShootScene.DialogLayer.ChildCount == 0)
            {
                Host.Step();
                return true;
            }

            // Dialogs count only once the merge loop and the swing are over; until then frames go
            // on, so that the caller never answers a dialog in the middle of a round.
            if (!c.IsResolving && !c.IsKnocking && ShootScene.DialogLayer.ChildCount > 0)
            {
                return false;
            }

            Host.Step();
        }

        // Reached after 2000 frames, which is 100 seconds of game time at this frame length.
        throw new InvalidOperationException("The game did not settle.");
    }

    private static void CloseOtherDialogs()
    {
        GameObject layer = ShootScene.DialogLayer;
        while (layer.ChildCount > 0)
        {
            // The child must leave the layer at once, because the loop ends on the child count
            // alone.
            layer.GetChild(0).DestroyNow();
        }

        // Tells the controller that the layer is empty; destroying the dialogs directly goes past
        // their own close buttons.
        C.OnDialogClosed();
    }

    private static void CheckRoundStart()
    {
        Shoot2048Controller c = C;
        Assert.True(c.board.IsSettled(), "A stack does not hang from the top row: " + ShootScene.Board());
        Assert.True(UserData.coinAmount >= 0, "Coins went below zero.");
        Assert.Equal(c.board.Score, c.currentScore);

        // Every board block has its view at its cell, and nothing else rests in the block layer.
        foreach (ShootPiece p in c.board.Pieces)
        {
            NumberShoot? v = c.GetBlock(p.row, p.col);
            Assert.True(v != null && !v.IsDestroyed && v.row == p.row && v.col == p.col && v.powerOf2 == p.power, "A view lost its block at " + p);
        }

        // Together with the loop above, equal counts mean that no view is left over without a
        // block. Destroyed views may still be listed for a moment and are not counted.
        Assert.Equal(c.board.Pieces.Count, c.blockLayer!.Children.Count(g => !g.IsDestroyed));

        // The stored game is the game in play.
        Assert.Equal(c.board.ToSaveList(), DataShootUtils.GetBoardInfo());
        Assert.Equal(new List<int> { c.currentBlock!.powerOf2, c.nextPower }, DataShootUtils.GetNextInfo());
        Assert.Equal(c.currentScore, DataShootUtils.GetCurrentScore());
        // Only the sum of both kinds of revive is compared, not each kind on its own.
        Assert.Equal(c.reviveTimeAd + c.reviveTimeCoin, DataShootUtils.GetReviveTimeAd() + DataShootUtils.GetReviveTimeCoin());
        Assert.Equal(c.statsListOfGame, DataShootUtils.GetBlockStatsOfSavedGame());
        Assert.Equal(0, Prefs.GetInt("KEY_GAMEOVER_Shoot_2048"));
    }
}
