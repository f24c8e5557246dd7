/*
 * Plays whole turns of Block1010 through drags and taps on a headless scene. One test starts from
 * a crowded board and loops until the game ends, going through the knock, the game-over dialog,
 * its coins and a restart. The other makes a move, restarts the process and compares the resumed
 * game with a snapshot. Both use PlayOne to choose a move and Settle to let its effects finish
 * before they look at the state again. The controller is fetched again after a restart, because
 * the entered scene has a new one.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The main road after the tutorial: a seeded game played by drags to its end, and a resumed game.</summary>
public sealed class PlaySceneTests
{
    private static readonly string[] Crowded =
    {
        "#.#.#.#.#.",
        ".#.#.#.#.#",
        "#.........",
        "##......##",
        "###....###",
        "####..####",
        "#####.####",
        "####.#####",
        "###.######",
        "##.#######",
    };

    /// <summary>
    /// The fixed seed makes the run repeatable, but the test does not depend on an exact number of
    /// drops: it asks for at least three and stops trying at 200. The first knock dialog is paid
    /// for and any later one is closed, which is what finally ends the game.
    /// </summary>
    [Fact]
    public void ASeededGamePlayedByDragsEndsWithAKnockForCoinsThenTheGameOverDialogAndItsCoins()
    {
        using var scene = new BlockScene(seed: 3);
        BlockScene.SaveGame(Crowded, string.Empty, score: 740);
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        int drops = 0;
        bool knocked = false;
        int coinsBeforeKnock = 0;
        while (!c.gameEnded && drops < 200)
        {
            if (HeadlessHost.Find(DialogKnockSc.OBJECT_NAME) != null)
            {
                // The dialog gets time to open before its buttons are tapped.
                scene.Host.StepSeconds(0.6f);
                if (!knocked)
                {
                    coinsBeforeKnock = UserData.coinAmount;
                    scene.Host.Tap("BtnUseStar");
                    knocked = true;
                    scene.Host.StepSeconds(3f);
                    // The first knock costs 100 coins, and its single block must be in the tray
                    // when the hammer has finished.
                    Assert.Equal(coinsBeforeKnock - 100, UserData.coinAmount);
                    Assert.Equal(1, c.starRefreshTime);
                    Assert.Contains(c.OfferedShapes(), s => s.GetShapeInfo().shapeID == Game1010Controller.KNOCK_SHAPE_ID);
                }
                else
                {
                    scene.Host.Tap("BtnClose");
                }

                // The tray has changed or the game has ended, so the loop looks again before it
                // tries a drop.
                continue;
            }

            // PlayOne returns false after turning a shape as well as when it finds nothing to do,
            // so a false result only waits and is not counted as a drop.
            if (!PlayOne(scene, fromTop: true))
            {
                scene.Host.StepSeconds(0.5f);
            }
            else
            {
                drops++;
            }

            scene.Settle();
        }

        Assert.True(knocked);
        // The message carries the state of the loop, since a failure here means that the game
        // stalled or reached the cap.
        Assert.True(c.gameEnded, $"{drops} drops, knock dialog {HeadlessHost.Find(DialogKnockSc.OBJECT_NAME) != null}, canOperate {c.canOperate}, dialogs {string.Join(",", c.dialogLayer!.Children.Select(d => d.Name))}");
        Assert.True(drops >= 3, $"{drops} drops");
        Assert.Contains(Game1010Controller.NO_MOVE_MESSAGE, scene.Host.DrawnTexts());
        // The dialog appears before it accepts clicks, so the wait is for canClick and not just
        // for the object.
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogOver1010.OBJECT_NAME)?.GetComponent<DialogOver1010>() is { canClick: true }, 900));
        int score = c.currentScore;
        Assert.True(score > 740, $"score {score} after {drops} drops");
        Assert.Equal(score, Data1010Utils.bestScore);
        Assert.Equal(score, Engine.Storage.Prefs.GetInt(Data1010Utils.KEY_1010_BEST));
        Assert.Contains(score.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Host.DrawnTexts());

        int before = UserData.coinAmount;
        // An ad, if one is open, has to go first so that the tap reaches the dialog's button.
        scene.CloseAdIfAny();
        scene.Host.Tap("BtnDefault");
        int reward = Utils1010.GameOverCoins(score);
        // The reward is in the balance as soon as the button is tapped; the flying coins are only
        // display. The buttons stay hidden until the last coin lands, and by then the label must
        // show the new total.
        Assert.Equal(before + reward, UserData.coinAmount);
        Assert.False(HeadlessHost.Require("Canvas/DialogLayer/DialogOver1010/Dialog/ButtonSection").ActiveSelf);
        DialogOver1010 dialog = HeadlessHost.Require(DialogOver1010.OBJECT_NAME).GetComponent<DialogOver1010>()!;
        Assert.True(dialog.CoinsInFlight > 0);
        Assert.True(scene.Host.StepUntil(() => dialog.CoinsInFlight == 0, 300));
        Assert.True(HeadlessHost.Require("Canvas/DialogLayer/DialogOver1010/Dialog/ButtonSection").ActiveSelf);
        Assert.Equal((before + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), HeadlessHost.Require("Canvas/DialogLayer/DialogOver1010/CoinItem/Amount").GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(Data1010Utils.GetGameOver());
        Assert.Equal(1, Data1010Utils.GetGameCompleteTime());

        scene.Host.StepSeconds(0.6f);
        scene.Host.Tap("BtnRestart");
        // Waiting for the scene name alone is not enough: the new controller must also accept
        // input before its board, score and tray are checked.
        Assert.True(scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010 && BlockScene.Controller.CanOperate(), 200));
        Assert.Equal(0, BlockScene.Controller.board.FilledCount);
        Assert.Equal(0, BlockScene.Controller.currentScore);
        Assert.Equal(3, BlockScene.Controller.OfferedShapes().Count);
    }

    /// <summary>
    /// Starts with 1200 points and two knocks used, makes one move and lets it settle, so the
    /// comparison is between finished states.
    /// </summary>
    [Fact]
    public void AProcessRestartMidGameResumesTheSameBoardTrayScoreAndKnocks()
    {
        using var scene = new BlockScene(seed: 8);
        BlockScene.SaveGame(Crowded, string.Empty, score: 1200, knocks: 2);
        scene.Enter();
        PlayOne(scene);
        scene.Settle();
        Game1010Controller c = BlockScene.Controller;
        BlockScene.AssertStoredGameMatches();
        // Blocks and shapes are reduced to tuples and sorted, because the order in which they are
        // listed may differ after a restart without the game being different.
        var board = c.BoardBlocks().Select(b => (b.Row, b.Col, b.GetColorIndex())).OrderBy(t => t).ToList();
        var tray = c.OfferedShapes().Select(s => (s.ShapePositionIndex, s.GetShapeInfo().shapeID, s.ShapeColor)).OrderBy(t => t).ToList();
        int score = c.currentScore;

        scene.Game.Restart();
        var again = new BlockScene(scene.Game).Enter();
        c = BlockScene.Controller;
        Assert.Equal(board, c.BoardBlocks().Select(b => (b.Row, b.Col, b.GetColorIndex())).OrderBy(t => t).ToList());
        Assert.Equal(tray, c.OfferedShapes().Select(s => (s.ShapePositionIndex, s.GetShapeInfo().shapeID, s.ShapeColor)).OrderBy(t => t).ToList());
        Assert.Equal(score, c.currentScore);
        Assert.Equal(2, c.KnocksUsed);
        // The price depends on the knocks already used: 100 for the first, as the seeded game
        // shows, and 180 after two. A lost counter would make the next knock cheaper.
        Assert.Equal(180, Utils1010.KnockPrice(c.KnocksUsed));
        BlockScene.AssertBoardMatchesBlocks();
    }

    /// <summary>Drops the first offered shape that fits as it lies (turning a rotatable one first if needed); false when none does.</summary>
    internal static bool PlayOne(BlockScene scene, bool fromTop = false)
    {
        Game1010Controller c = BlockScene.Controller;
        // The whole tray is tried as it lies before anything is turned, so a turn happens only
        // when no shape has a place in its present orientation.
        foreach (Shape1010Sc s in c.OfferedShapes())
        {
            if (BlockScene.FirstFit(s, fromTop) is Coords at)
            {
                scene.DragTo(s.ShapePositionIndex, at);
                return true;
            }
        }

        foreach (Shape1010Sc s in c.OfferedShapes())
        {
            if (s.CanRotate() && s.IsEnabled())
            {
                // A tap makes one turn, and 0.3 s lets it finish. The shape is not dropped here;
                // the next call searches again with the new orientation, so repeated calls can
                // work through the turns.
                scene.Host.TapAt(s.GameObject.Position);
                scene.Host.StepSeconds(0.3f);
                return false;
            }
        }

        return false;
    }
}
