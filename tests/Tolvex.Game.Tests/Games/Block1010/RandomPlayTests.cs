/*
 * Plays the block puzzle scene with a seeded random player until enough drops have landed. Each
 * pass of the loop reads the current controller and deals with one state: a finished game is
 * restarted, a knock offer is taken or closed, and otherwise Drop makes one move and SettleQuick
 * lets it play out. After a move the board array is compared with the drawn blocks, and once the
 * controller is idle the stored game is compared too. The restart and knock passes jump back to
 * the top, so those comparisons follow moves only.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>
/// Ten thousand drops of random fitting shapes over as many games as they take, hunting for exceptions
/// and for a board array, a drawn board or a stored game that disagree.
/// </summary>
public sealed class RandomPlayTests
{
    /// <summary>
    /// Counts drops that put cells on the board; turning a shape, waiting or missing a touch does
    /// not add to it.
    /// </summary>
    private const int DROPS = 10000;

    [Fact]
    public void TenThousandRandomDropsKeepTheBoardTheDrawnBlocksAndTheStoredGameInStep()
    {
        using var scene = new BlockScene(coins: 1_000_000, seed: 20240301);
        scene.Host.FrameSeconds = 0.05f;
        scene.Enter(restore: false);
        var rng = new Random(77);
        int drops = 0;
        int games = 1;
        int turns = 0;
        while (drops < DROPS)
        {
            // Read again on each pass, because a restart goes through a scene change and an older
            // reference could belong to the game that ended.
            Game1010Controller c = BlockScene.Controller;
            if (c.gameEnded)
            {
                Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogOver1010.OBJECT_NAME) != null, 200));
                c.OnRestart();
                // The scene name alone is not enough: the new controller must also accept input
                // and no longer report an ended game, or the next pass would restart again.
                Assert.True(scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010 && BlockScene.Controller.CanOperate() && !BlockScene.Controller.gameEnded, 200));
                games++;
                continue;
            }

            if (HeadlessHost.Find(DialogKnockSc.OBJECT_NAME)?.GetComponent<DialogKnockSc>() is { } knock)
            {
                if (rng.Next(2) == 0)
                {
                    knock.OnClickUseStar();
                    scene.Host.StepSeconds(3f);
                }
                else
                {
                    knock.OnClickClose();
                    scene.Host.Step();
                }

                continue;
            }

            // Bounds the run so that a stuck game fails instead of looping for good: 10000 drops
            // must come from fewer than 30000 move attempts. Restarts and knock answers are not
            // counted.
            Assert.True(++turns < DROPS * 3, "play stopped making progress");
            if (Drop(scene, rng))
            {
                drops++;
            }

            SettleQuick(scene);
            BlockScene.AssertBoardMatchesBlocks();
            // The stored game is compared only at rest, and one frame later; while lines are being
            // crushed or input is closed it may still lag behind the board.
            if (c.CanOperate() && !c.board.HasCrushed && !c.gameEnded)
            {
                scene.Host.Step();
                BlockScene.AssertStoredGameMatches();
            }
        }

        // More than one game proves that the restart branch above really ran.
        Assert.True(games > 1, $"{games} games");
        Assert.DoesNotContain(scene.Host.LogLines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    // A random offered shape at a random place where it fits, dropped by the controller's touch calls; a
    // rotatable shape that fits only turned is turned instead.
    private static bool Drop(BlockScene scene, Random rng)
    {
        Game1010Controller c = BlockScene.Controller;
        var options = new List<(Shape1010Sc Shape, Coords At)>();
        foreach (Shape1010Sc s in c.OfferedShapes())
        {
            List<Coords> cells = s.GetShapeInfo().coordsList;
            for (int r = 0; r < Utils1010.ROWS; r++)
            {
                for (int col = 0; col < Utils1010.COLS; col++)
                {
                    // The loop's r and col place the first cell of the list, not the shape's
                    // corner, so other cells are offset from cells[0]. With cells (2,0), (1,1),
                    // (0,2) at r 5, col 3, the cells tested are (5,3), (4,4), (3,5). Places over
                    // the edge are left for IsAvailable to refuse.
                    if (cells.All(p => c.board.IsAvailable(r + p.row - cells[0].row, col + p.col - cells[0].col)))
                    {
                        options.Add((s, new Coords(r, col)));
                    }
                }
            }
        }

        if (options.Count == 0)
        {
            Shape1010Sc? turn = c.OfferedShapes().FirstOrDefault(s => s.CanRotate() && s.IsEnabled());
            if (turn != null && c.CanOperate())
            {
                // Began and ended with no move between them is a tap, which turns the shape. The
                // false returned below keeps it out of the drop count.
                c.OnTouchBegan(turn.GameObject.Position);
                c.OnTouchEnded(Vector2.Zero);
                scene.Host.StepSeconds(0.3f);
            }
            else
            {
                scene.Host.StepSeconds(0.2f);
            }

            return false;
        }

        (Shape1010Sc shape, Coords at) = options[rng.Next(options.Count)];
        Vector2 from = shape.GameObject.Position;
        c.OnTouchBegan(from);
        // The touch may not have picked up the chosen shape, in which case the attempt ends here
        // and the main loop tries again.
        if (c.currentShape != shape)
        {
            scene.Host.Step();
            return false;
        }

        if (!shape.IsSelected)
        {
            // Twelve units is past the ten at which SnapRule1010.IsDrag tells a drag from a tap,
            // so this move selects the shape.
            c.OnTouchMoved(from + new Vector2(0f, 12f), new Vector2(0f, 12f), new Vector2(0f, 12f));
        }

        scene.Host.StepSeconds(0.15f);
        Vector2 finger = c.TouchPointFor(shape, at);
        // Up to 30 units off on each axis, which is under the half pitch of 52.5, so the shape
        // should still snap to the chosen place.
        Vector2 jitter = new((float)(rng.NextDouble() - 0.5) * 60f, (float)(rng.NextDouble() - 0.5) * 60f);
        Vector2 fingerNow = from + new Vector2(0f, 12f);
        // The arguments are the new position, the step since the last move and the total since the
        // touch began, so the second one starts from fingerNow and the third from the first touch.
        c.OnTouchMoved(finger + jitter, finger + jitter - fingerNow, finger + jitter - from);
        int filled = c.board.FilledCount;
        c.OnTouchEnded(Vector2.Zero);
        // Compared straight after the release, before frames run that could crush full lines and
        // lower the count again.
        return c.board.FilledCount > filled;
    }

    /// <summary>
    /// Steps until the game is over, a knock is offered, or the controller is idle with no crush
    /// running and no next round pending. The outcome of the wait is not checked; after a timeout
    /// the caller simply looks at the state again.
    /// </summary>
    private static void SettleQuick(BlockScene scene) =>
        scene.Host.StepUntil(() =>
        {
            Game1010Controller c = BlockScene.Controller;
            return c.gameEnded || HeadlessHost.Find(DialogKnockSc.OBJECT_NAME) != null
                || (!c.board.HasCrushed && c.CanOperate() && !c.IsInvoking(Game1010Controller.NEXT_ROUND));
        }, 400);
}
