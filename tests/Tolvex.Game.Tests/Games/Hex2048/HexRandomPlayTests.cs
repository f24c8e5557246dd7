/*
 * Plays many random games through the same touches a player uses and stops at the first state
 * where model, screen and save disagree. Each pass of the loop waits for idle, deals with a revive
 * offer or a finished game, checks the invariants and then makes one random action. The idle wait
 * has to come first, since layouts and save are compared at rest. Both random sources are seeded,
 * so a failing move number can be reached again.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>
/// Seeded random play on the headless host: drops, turns, knocks and swaps by taps and drags, game after
/// game, with the board, the screen and the saved game checked after every chain.
/// </summary>
public sealed class HexRandomPlayTests
{
    private const int ACTIONS = 10_000;

    [Fact]
    public void TenThousandRandomMovesKeepBoardScreenAndSaveInStep()
    {
        using var s = new HexScene();
        // About 800 knocks at 100 and 800 swaps at 175 cost some 220,000 coins, so a million
        // leaves plenty for coin revives.
        Prefs.SetInt(UserData.KEY_COIN, 1_000_000);
        Prefs.SetInt(DataHexUtils.KEY_GUIDE_COMPLETE + GameConfig.GAME_HEX2048, 1);
        GameRandom.Seed(2024);
        var rng = new Random(77);
        s.Open(false);

        // Coarse frames: every wait of the chains still passes, in fewer steps.
        s.Host.FrameSeconds = 0.2f;
        int actions = 0, games = 1, drops = 0, knocks = 0, swaps = 0, turns = 0, merges = 0;
        while (actions < ACTIONS)
        {
            Assert.True(s.WaitIdle(4000), $"Stuck after {actions} moves.");
            // A pass spent on a dialog is not counted as an action, and the next pass waits for
            // idle again before touching the board.
            if (EndOfGame(s, rng, ref games))
            {
                continue;
            }

            CheckInvariants(s, actions);
            HexGame g = s.Model;
            // 0 to 7 knocks, 8 to 15 swaps, 16 to 25 turns, the rest drops. A choice that is not
            // possible falls through: on an empty board a 3 turns a piece that can rotate and
            // otherwise drops it.
            int pick = rng.Next(100);
            actions++;
            if (pick < 8 && g.Board.Count > 0)
            {
                HexTile t = g.Board.Tiles[rng.Next(g.Board.Count)];
                s.Host.Tap("BtnGoodsKnock");
                s.Host.TapAt(s.CellPoint(t.row, t.col));
                knocks++;
            }
            else if (pick < 16 && g.Board.Count > 1)
            {
                HexTile a = g.Board.Tiles[rng.Next(g.Board.Count)];
                HexTile b = g.Board.Tiles[rng.Next(g.Board.Count)];
                s.Host.Tap("BtnGoodsSwap");
                s.Host.TapAt(s.CellPoint(a.row, a.col));
                s.Host.TapAt(s.CellPoint(b.row, b.col));
                // Tapping the same tile twice only unmarks it and leaves the panel open, so it is
                // cancelled here; otherwise the next action would meet an open panel.
                if (a == b)
                {
                    s.Host.Tap("BtnCancel");
                }

                swaps++;
            }
            else if (pick < 26 && g.Piece is { CanRotate: true })
            {
                s.TapPiece();
                turns++;
            }
            else
            {
                // CellsFor gives null where the piece does not fit in its present orientation.
                // With no cell left the piece is turned, and a later pass tries again.
                List<Coords> fits = UtilsHex.BOARD_DEFINE.Where(c => g.CellsFor(c) != null).ToList();
                if (fits.Count == 0)
                {
                    s.TapPiece();
                    turns++;
                    continue;
                }

                int before = g.Board.Count;
                Coords to = fits[rng.Next(fits.Count)];
                s.DragPieceTo(to.row, to.col, steps: 2);
                Assert.True(s.WaitIdle(4000), $"Stuck after drop {drops}.");
                drops++;
                merges += g.Board.Count < before + (g.Piece?.Powers.Count ?? 1) ? 1 : 0;
            }
        }

        Console.WriteLine(FormattableString.Invariant($"Random play: {games} games, {drops} drops ({merges} merging), {turns} turns, {knocks} knocks, {swaps} swaps."));
        Assert.True(games > 1, "No game ended.");
        // Minimums well below the expected counts, so that a run whose taps or drags rarely reach
        // their branch cannot pass unnoticed.
        Assert.True(drops > 5000 && knocks > 500 && swaps > 500 && turns > 500 && merges > 500);
        // An exception that was merely logged would fail none of the checks above, so the log is
        // searched as well.
        Assert.DoesNotContain(s.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal));
    }

    private static void CheckInvariants(HexScene s, int actions)
    {
        HexGame g = s.Model;
        Assert.All(g.Board.Tiles, t =>
        {
            Assert.True(UtilsHex.IsGridInBoard(t.row, t.col), $"{t} off the board after {actions} moves.");
            // Power 11 is a 2048, which explodes within its chain, so a board at rest holds 10 at
            // the most.
            Assert.InRange(t.power, 1, 10);
            // The tile's own row and column must lead back to the same object, which catches a
            // swap or merge that updates just one of the two.
            Assert.Same(t, g.Board.GetBlock(t.row, t.col));
        });
        Assert.Equal(g.Board.Count, g.Board.Tiles.Select(t => (t.row, t.col)).Distinct().Count());
        Assert.Equal(HexScene.Layout(s.Controller), s.ShownLayout());
        Assert.Equal(HexScene.Stored(), s.InPlay());
        Assert.Equal(g.Score, s.Controller.currentScore);
        Assert.NotNull(g.Piece);
        Assert.Equal(g.Piece!.ToSaveString(), s.Tray!.GetShapeInfoAsString());
    }

    // A revive offer: coins or give up; a game-over dialog: claim and play again.
    private static bool EndOfGame(HexScene s, Random rng, ref int games)
    {
        if (HeadlessHost.Find(GameHex2048Controller.REVIVE_DIALOG_NAME) != null)
        {
            s.Host.StepSeconds(0.6f);
            s.Host.Tap(rng.Next(2) == 0 ? "BtnReviveCoin" : "BtnGiveUp");
            // The offer can outlast the tap, as the give-up button has no size yet 0.6 s in;
            // stepping through the whole countdown then ends it.
            if (HeadlessHost.Find(GameHex2048Controller.REVIVE_DIALOG_NAME) != null)
            {
                s.Host.StepSeconds(GameConfig.REVIVE_COUNT_DOWN);
            }

            return true;
        }

        if (HeadlessHost.Find(GameHex2048Controller.GAME_OVER_DIALOG_NAME)?.GetComponent<DialogHexOver>() is not { } over)
        {
            return false;
        }

        s.Host.Step();
        // A video may lie over the dialog and has to be closed before the claim can be tapped. The
        // restart button comes after the claim, once its section is active and clicks are
        // accepted.
        if (s.Ads.OpenOverlayCount > 0)
        {
            s.Host.StepUntil(() => HeadlessHost.Find("AdClose") is { ActiveInHierarchy: true } c && c.GetComponent<Engine.UI.Button>()!.IsInteractable, 400);
            s.Host.Tap("AdClose");
        }

        Assert.True(s.Host.StepUntil(() => over.canClick, 400));
        s.Host.Tap("BtnClaim");
        Assert.True(s.Host.StepUntil(() => over.buttonSection!.ActiveSelf && over.canClick, 400), string.Join(",", s.Controller.dialogLayer!.Children.Select(c => c.Name)) + " coins " + UserData.coinAmount + " reward " + over.rewardSection!.ActiveSelf + " " + string.Join(";", s.Host.LogLines.TakeLast(6)));
        s.Host.Tap("BtnRestart");
        s.Host.Step(3);
        games++;
        return true;
    }
}
