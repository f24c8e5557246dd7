using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>
/// The block puzzle on the headless host, entered as a player enters it, with helpers that drag offered
/// shapes onto board cells the way a finger would and wait for the board to settle.
/// </summary>
internal sealed class BlockScene : IDisposable
{
    private LocalAdSdk? sdk;

    public BlockScene(GameTestHost? game = null, bool tutorialDone = true, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int seed = 11)
    {
        Game = game ?? new GameTestHost();
        GameRandom.Seed(seed);
        LocalAdSdk.Failures = AdFailures.None;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
        if (tutorialDone)
        {
            Prefs.SetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES, "1100");
        }
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public static Game1010Controller Controller =>
        HeadlessHost.Require(Game1010Controller.OBJECT_NAME).GetComponent<Game1010Controller>()
        ?? throw new InvalidOperationException("No block puzzle controller in the scene.");

    /// <summary>Opens the scene through the loading scene, as the menu's button does, and waits until play can start.</summary>
    public BlockScene Enter(bool restore = true)
    {
        SceneController.GotoGame1010(restore);
        Host.Step();
        if (!Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_1010, 120))
        {
            throw new InvalidOperationException("The block puzzle scene did not open.");
        }

        Host.StepSeconds(0.3f);
        return this;
    }

    public void Dispose() => Game.Dispose();

    public Shape1010Sc Slot(int slot) => Controller.GetShapeByIndex(slot) ?? throw new InvalidOperationException($"Slot {slot} is empty.");

    /// <summary>The canvas point under which the shape's first block lands on <paramref name="target"/> once lifted.</summary>
    public static Vector2 FingerFor(Shape1010Sc shape, Coords target)
    {
        Game1010Controller c = Controller;
        Coords first = shape.GetShapeInfo().coordsList[0];
        Vector2 blockOnBoard = Utils1010.GetBlockPos(target);
        Vector2 blockWorld = c.gridBgLayer!.TransformPoint(blockBoardOffset(blockOnBoard));

        // Lifted, the shape is centred on the finger and 350 above it; the first block sits at its picked-up offset.
        Vector2 offset = shape.GetBlockPosOfSelected(first);
        return blockWorld - offset - new Vector2(0f, Shape1010Sc.LIFT_ABOVE_TOUCH);

        static Vector2 blockBoardOffset(Vector2 v) => v;
    }

    /// <summary>Drags the shape of <paramref name="slot"/> so its first cell lands on <paramref name="target"/>, and releases.</summary>
    public void DragTo(int slot, Coords target, int steps = 12)
    {
        Shape1010Sc shape = Slot(slot);
        Vector2 from = shape.GameObject.Position;
        Host.PressDown(from);
        Host.Step();

        // The pick-up moves the shape by its own tween; let it finish before aiming.
        Host.StepSeconds(0.15f);
        Vector2 to = FingerFor(shape, target);
        for (int i = 1; i <= steps; i++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Host.Release(to);
        Host.Step();
    }

    /// <summary>Steps until no clear is running, no knock is running and input is open (or the game ended).</summary>
    public void Settle(int maxFrames = 900)
    {
        if (!Host.StepUntil(() => (!Controller.board.HasCrushed && Controller.CanOperate() && !Controller.IsInvoking(Game1010Controller.NEXT_ROUND)) || Controller.gameEnded, maxFrames))
        {
            throw new InvalidOperationException("The board did not settle.");
        }

        Host.Step(2);
    }

    /// <summary>Lays a board for a rule test: every '#' of the rows (top row first) is a block of colour 0.</summary>
    public static void Lay(params string[] rowsTopFirst)
    {
        Game1010Controller c = Controller;
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            int row = Utils1010.ROWS - 1 - i;
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                if (rowsTopFirst[i][col] == '#')
                {
                    c.CreateBoardBlock(row, col, 0);
                }
            }
        }
    }
}
