/*
 * Plays a long seeded run of random actions and checks the game's state once for each new falling
 * block. Each pass of the loop first checks a fresh round, then deals with an open dialog, then
 * with a pause, and only then steers or drops. Dialogs and pauses use up passes too, so the final
 * counts prove that enough real play took place. Restarts replace the controller, which is why it
 * is fetched again on each pass.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>
/// Seeded random play on the headless host: random steers and drops across several games, with random
/// revives, bonuses, pauses and restarts, checking after every round that each block rests in its column
/// with no gap below it and that the stored game is the game in play.
/// </summary>
public sealed class DropRandomPlayTests : IDisposable
{
    private const int ACTIONS = 10_000;

    private readonly DropScene scene = new(tutorialDone: true, coins: 100_000);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Drop2048Controller C => DropScene.Controller;

    [Fact]
    public void TenThousandRandomSteersAndDropsKeepTheBoardAndTheStoreSound()
    {
        // Chooses the actions only; the game draws from its own generator, seeded on the next
        // line, so both sequences repeat from run to run.
        var rng = new Random(90210);
        GameRandom.Seed(4096);
        // Frames of 1/20 s cover more game time per step, so frame limits below convert at 20 to
        // the second: 600 frames are 30 s.
        Host.FrameSeconds = 1f / 20f;
        scene.Enter();
        int games = 1, rounds = 0;
        NumberDrop? lastChecked = null;
        for (int action = 0; action < ACTIONS; action++)
        {
            Drop2048Controller c = C;
            // Checks a block once, when it first falls and no merge is running. This has to come
            // before any steering, because the store keeps the column the block spawned in, not
            // the one it is moved to.
            if (c.currentBlock != lastChecked && !c.IsResolving && !c.guideMode && c.currentBlock?.blockStatus == BlockStatus.DROPPING)
            {
                Host.Step(2);
                CheckRound(c);
                lastChecked = c.currentBlock;
                rounds++;
            }

            if (HandleDialogs(rng, ref games))
            {
                continue;
            }

            if (c.gamePaused)
            {
                if (HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf)
                {
                    Host.Tap("Canvas/PauseLayer/Shade");
                }
                else
                {
                    // Paused with neither a dialog nor the pause layer up, so let time pass until
                    // one appears or play goes on.
                    Host.Step();
                }

                continue;
            }

            int col = rng.Next(Drop2048Config.COL_COUNT);
            // Six in ten actions only steer, three steer and drop through the controller, and one
            // taps through the pointer path.
            switch (rng.Next(10))
            {
                case < 6:
                    c.OnChangeCol(col);
                    Host.Step(rng.Next(1, 4));
                    break;
                case < 9:
                    c.OnChangeCol(col);
                    c.DoDropNumber(col);
                    // Reads the controller afresh on each frame and gives up after 2000 frames
                    // without failing; the next pass handles whatever state is left.
                    Host.StepUntil(() => !C.IsResolving && C.currentBlock?.blockStatus != BlockStatus.TOUCHED_MOVING, 2000);
                    break;
                default:
                    Host.TapAt(DropScene.ColumnPoint(col, 300f));
                    break;
            }
        }

        Console.WriteLine($"random play: {games} games, {rounds} rounds checked");
        // Games start at 1 and rise on each restart, so this needs at least two games played to
        // their end.
        Assert.True(games >= 3, $"only {games} games were played");
        Assert.True(rounds > 500, $"only {rounds} rounds were checked");
        Assert.DoesNotContain(Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("bug, impossible", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns false only when no dialog is open; true means the pass was spent on one, even if it
    /// closed by itself during the wait.
    /// </summary>
    private bool HandleDialogs(Random rng, ref int games)
    {
        GameObject layer = DropScene.DialogLayer;
        if (layer.ChildCount == 0)
        {
            return false;
        }

        GameObject top = layer.GetChild(layer.ChildCount - 1);
        Host.StepSeconds(0.6f);
        if (top.IsDestroyed)
        {
            return true;
        }

        switch (top.Name)
        {
            case DialogRevive2048.OBJECT_NAME:
                Host.Tap(rng.Next(3) == 0 ? "Canvas/DialogLayer/ReviveDialog/Dialog/BtnUseCoin" : "Canvas/DialogLayer/ReviveDialog/Dialog/BtnWatch");
                if (!top.IsDestroyed)
                {
                    // Allows 200 frames, or 10 s, for a dialog that the tap did not close at once.
                    Host.StepUntil(() => top.IsDestroyed, 20 * 10);
                }

                CloseAds();
                break;
            case DialogOver2048.OBJECT_NAME:
                // An advertisement can cover the game-over dialog and would take the taps meant
                // for it.
                CloseAds();
                DialogOver2048 over = top.GetComponent<DialogOver2048>()!;
                Host.StepUntil(() => over.buttonSection!.ActiveSelf || over.rewardSection!.ActiveSelf, 600);
                if (over.rewardSection!.ActiveSelf)
                {
                    Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/RewardSection/BtnClaim");
                }

                Host.StepUntil(() => over.buttonSection!.ActiveSelf && over.canClick, 600);
                Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/ButtonSection/BtnRestart");
                // The old scene has the same name, but its dialog layer is not empty, so the empty
                // layer tells the new scene apart. While the layer is missing the test stops
                // there, before asking for a controller that would throw.
                Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE && HeadlessHost.Find("Canvas/DialogLayer")?.ChildCount == 0 && DropScene.Controller.currentBlock != null, 600);
                games++;
                break;
            case DialogScoreBonus2048.OBJECT_NAME:
                Host.Tap(rng.Next(2) == 0 ? "Canvas/DialogLayer/BonusDialog/Dialog/BtnDefault" : "Canvas/DialogLayer/BonusDialog/Dialog/BtnClose");
                Host.StepSeconds(2.5f);
                CloseAds();
                break;
            case DialogNextBuff2048.OBJECT_NAME:
                Host.Tap(rng.Next(2) == 0 ? "Canvas/DialogLayer/ShowNextDialog/Dialog/BtnUseCoin" : "Canvas/DialogLayer/ShowNextDialog/Dialog/BtnClose");
                break;
            default:
                Host.StepSeconds(1f);
                break;
        }

        return true;
    }

    /// <summary>
    /// Steps once so that an advertisement requested by the last tap can open, then closes the
    /// topmost until none is left.
    /// </summary>
    private void CloseAds()
    {
        Host.Step();
        while (scene.Ads.Overlays.Count > 0)
        {
            scene.CloseAd();
            Host.StepSeconds(0.6f);
        }
    }

    /// <summary>
    /// Compares the board model with the blocks on screen and with the stored game, so a change
    /// that updates one and forgets another fails here.
    /// </summary>
    private static void CheckRound(Drop2048Controller c)
    {
        Assert.True(c.board.IsSettled(), "a block rests over a gap: " + DropScene.Board());
        foreach (DropPiece piece in c.board.Pieces)
        {
            NumberDrop view = c.GetBlock(piece.row, piece.col)!;
            Assert.Equal((piece.row, piece.col, piece.power), (view.row, view.col, view.powerOf2));
            Assert.Equal(Drop2048Utils.GetBlockPos(piece.row, piece.col), view.GameObject.LocalPosition);
        }

        Assert.Equal(c.board.Score, c.currentScore);
        Assert.Equal(c.board.ToSaveList(), DataDrop2048Utils.GetBoardInfo());
        // Order matters: the falling block's power, its column, then the power of the next block.
        Assert.Equal(new List<int> { c.currentBlock!.powerOf2, c.currentBlockDropCol, c.nextPower }, DataDrop2048Utils.GetNextInfo());
        Assert.Equal(c.currentScore, DataDrop2048Utils.GetCurrentScore());
        Assert.Equal(c.statsListOfGame, DataDrop2048Utils.GetBlockStatsOfSavedGame());
        Assert.Equal((c.reviveTimeAd, c.reviveTimeCoin), (DataDrop2048Utils.GetReviveTimeAd(), DataDrop2048Utils.GetReviveTimeCoin()));
    }
}
