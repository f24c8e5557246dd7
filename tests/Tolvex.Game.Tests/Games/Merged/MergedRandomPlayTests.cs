/*
 * Plays random legal moves until 10,000 drops are done and compares board, views and stored game
 * after each one. A round of the loop handles one situation: a revive offer, an ended game, a turn
 * of the piece or a drop. CheckInvariants follows each drop, FinishGame takes an ended game to a
 * new one, and Fits lists the legal targets. The scene and the player have separate fixed seeds,
 * so a failure can be repeated.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>
/// Many games of random legal drops and turns on the headless host, revives and restarts included, looking
/// for exceptions and broken invariants: every block on its own valid cell, the views as the model says,
/// and the stored game equal to the game in play whenever a chain has ended.
/// </summary>
public sealed class MergedRandomPlayTests
{
    private const int DROPS = 10_000;

    [Fact]
    public void TenThousandRandomDropsKeepBoardViewsAndStoreInStep()
    {
        using MergedScene scene = MergedScene.Open(coins: 1_000_000, seed: 5);
        scene.Host.FrameSeconds = 1f / 30f;
        var rng = new Random(2024);
        int drops = 0, turns = 0, games = 1, revives = 0;
        // Offers, restarts and turns use a round without a drop, hence four times as many rounds
        // as drops. The guard keeps a stuck game from looping forever; the count of drops after
        // the loop then fails.
        for (int guard = 0; drops < DROPS && guard < DROPS * 4; guard++)
        {
            scene.CloseAdIfAny();
            // The offer is looked for before the ended game and before waiting for idle, because
            // play cannot go on until it is answered.
            if (HeadlessHost.Find(GameMergedController.REVIVE_DIALOG_NAME) is { } revive)
            {
                scene.Host.StepSeconds(0.6f);
                DialogMergedRevive offer = revive.GetComponent<DialogMergedRevive>()!;
                // Half the offers are bought and half given up after a further wait, so the run
                // covers both continued and finished games.
                if (rng.Next(2) == 0)
                {
                    offer.OnClickReviveCoin();
                    revives++;
                }
                else
                {
                    scene.Host.StepSeconds(4.2f);
                    offer.OnClickGiveUp();
                }

                scene.Host.Step(3);
                continue;
            }

            GameMergedController c = scene.Controller;
            if (c.IsGameEnded)
            {
                FinishGame(scene);
                games++;
                continue;
            }

            scene.WaitIdle(3000);
            MergedShapeSc piece = scene.Piece;
            List<Coords> fits = Fits(c.board, piece.GetShapeInfo());
            // Turns the piece when it fits nowhere, and otherwise one time in five to vary the
            // orientation. A piece that cannot turn and has no place would make the index into the
            // empty list throw, so a missed game over fails the run.
            if (piece.CanRotate() && (fits.Count == 0 || rng.Next(5) == 0))
            {
                scene.TapPiece();
                turns++;
                continue;
            }

            Coords at = fits[rng.Next(fits.Count)];
            scene.DragPieceTo(at.row, at.col, steps: 3);
            scene.WaitTurnEnd(3000);
            drops++;
            CheckInvariants(scene);
        }

        Assert.Equal(DROPS, drops);
        Assert.True(games > 1, "the run should span several games");
        Assert.True(turns > 0 && revives > 0);
    }

    /// <summary>
    /// Takes an ended game through its dialog to an empty board. The stored board must be gone
    /// already, before any button is pressed. Clicks wait for canClick, both before the bonus and
    /// again before Restart.
    /// </summary>
    private static void FinishGame(MergedScene scene)
    {
        Assert.Empty(DataMergedUtils.GetBoardInfo());
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogOverMerged.OBJECT_NAME) != null, 600));
        DialogOverMerged over = HeadlessHost.Require(DialogOverMerged.OBJECT_NAME).GetComponent<DialogOverMerged>()!;
        scene.CloseAdIfAny();
        Assert.True(scene.Host.StepUntil(() => over.canClick, 900));
        over.OnClickDefaultBonus();
        Assert.True(scene.Host.StepUntil(() => over.canClick, 900));
        scene.CloseAdIfAny();
        over.OnClickRestart();
        scene.WaitIdle(900);
        Assert.Equal(0, scene.Controller.board.Count);
    }

    /// <summary>
    /// Returns the cells where the piece's first cell may land, which is the form DragPieceTo
    /// takes. Shape 12 has its first cell at (1,0) and the other at (0,0), so at row 0 the second
    /// would be at row -1 and the place is refused. The board's availability test must therefore
    /// answer false outside the grid.
    /// </summary>
    private static List<Coords> Fits(MergedBoard board, ShapeMergedInfo shape)
    {
        var fits = new List<Coords>();
        Coords anchor = shape.coordsList[0];
        for (int r = 0; r < UtilsMerged.ROWS; r++)
        {
            for (int col = 0; col < UtilsMerged.COLS; col++)
            {
                if (shape.coordsList.All(cell => board.IsGridAvailable(r + cell.row - anchor.row, col + cell.col - anchor.col)))
                {
                    fits.Add(new Coords(r, col));
                }
            }
        }

        return fits;
    }

    private static void CheckInvariants(MergedScene scene)
    {
        GameMergedController c = scene.Controller;
        var seen = new HashSet<Coords>();
        foreach (MergedBlock b in c.board.Blocks)
        {
            Assert.True(UtilsMerged.IsGridValid(b.Row, b.Col), $"block {b} off the board");
            Assert.True(seen.Add(b.Cell), $"two blocks on {b.Cell}");
            // 10 is the top power and can stay on the board until it merges, so it is a legal
            // value.
            Assert.InRange(b.Power, 1, 10);
            MergedBlockSc view = c.ViewOf(b.Id) ?? throw new InvalidOperationException($"block {b} has no view");
            Assert.Equal(b.Power, view.GetPower());
            Assert.Equal(UtilsMerged.GetBlockPos(b.Row, b.Col), view.GameObject.LocalPosition);
        }

        // Equal counts catch a view left behind by an absorbed or exploded block, which the loop
        // over the model's blocks cannot see.
        Assert.Equal(c.board.Count, c.BlockViews.Count(v => !v.IsDestroyed));
        // The stored game is cleared when a game ends, so comparing it with the board would fail.
        if (c.IsGameEnded)
        {
            return;
        }

        Assert.Equal(c.board.ToSaveList(), DataMergedUtils.GetBoardInfo());
        Assert.Equal(c.TrayRecords(), DataMergedUtils.GetShapeInfo().Select(r => string.Join(",", r)));
        Assert.Equal(c.currentScore, DataMergedUtils.GetCurrentScore());
        // Reads the raw key as well, so the stored value is checked without the helper that wrote
        // it.
        Assert.Equal(c.currentScore, Prefs.GetInt("KEY_SCORE_Merged"));
    }
}
