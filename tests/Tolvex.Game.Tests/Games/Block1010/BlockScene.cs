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

    /// <summary>Drags the shape of <paramref name="slot"/> so its first cell lands on <paramref name="target"/>, and releases.</summary>
    public void DragTo(int slot, Coords target, int steps = 12)
    {
        Shape1010Sc shape = Slot(slot);
        Vector2 from = shape.GameObject.Position;
        Host.PressDown(from);
        Host.Step();

        // The pick-up moves the shape by its own tween; let it finish before aiming.
        Host.StepSeconds(0.15f);
        Vector2 to = Controller.TouchPointFor(shape, target);
        for (int i = 1; i <= steps; i++)
        {
            Host.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Host.Release(to);
        Host.Step();
    }

    /// <summary>Waits out an open full-window advertisement's countdown and closes it, as the player would.</summary>
    public void CloseAdIfAny()
    {
        if (Ads.Overlays.Count == 0)
        {
            return;
        }

        AdOverlay overlay = Ads.Overlays[^1];
        if (!Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 900))
        {
            throw new InvalidOperationException("The advertisement cannot be closed.");
        }

        Host.Tap(AdOverlay.CLOSE_NAME);
        Host.Step(2);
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

    /// <summary>
    /// Stores an unfinished game for the next scene start: '#' cells of the rows (top row first) as blocks of
    /// colour (row + col) mod 6, the offer as "slot,id,colour" triples, the score and the coin-paid knocks.
    /// </summary>
    public static void SaveGame(string[] rowsTopFirst, string shapes, int score = 0, int knocks = 0)
    {
        var cells = new List<int>();
        for (int i = 0; i < rowsTopFirst.Length; i++)
        {
            for (int col = 0; col < rowsTopFirst[i].Length; col++)
            {
                if (rowsTopFirst[i][col] == '#')
                {
                    cells.AddRange(new[] { 9 - i, col, (9 - i + col) % Utils1010.COLOR_TYPE });
                }
            }
        }

        Prefs.SetString(Data1010Utils.KEY_1010_BOARD, string.Join(",", cells));
        Prefs.SetString(Data1010Utils.KEY_1010_SHAPE, shapes);
        Prefs.SetInt(Data1010Utils.KEY_1010_SCORE, score);
        Prefs.SetInt(Data1010Utils.KEY_1010_STAR_REVIVE_TIME, knocks);
        Prefs.SetInt(Data1010Utils.KEY_1010_GAME_OVER, 0);
    }

    /// <summary>Every block drawn on the board agrees with the board's array, cell by cell.</summary>
    public static void AssertBoardMatchesBlocks()
    {
        Game1010Controller c = Controller;
        var drawn = new Dictionary<(int, int), int>();
        foreach (Block1010Sc b in c.BoardBlocks())
        {
            Assert.True(drawn.TryAdd((b.Row, b.Col), b.GetColorIndex()), $"two blocks on {b.Row},{b.Col}");
            Assert.Equal(Game1010Controller.GetGridName(b.Row, b.Col), b.GameObject.Name);
            Assert.Equal(Utils1010.GetBlockPos(b.Row, b.Col), b.GameObject.LocalPosition);
            Assert.Equal(b.IsCrushed(), c.board.IsCrushed(b.Row, b.Col));
        }

        for (int r = 0; r < Utils1010.ROWS; r++)
        {
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                int expected = drawn.TryGetValue((r, col), out int color) ? color : Board1010.EMPTY;
                Assert.True(expected == c.board.ColorAt(r, col), $"cell {r},{col}: drawn {expected}, board {c.board.ColorAt(r, col)}");
            }
        }
    }

    /// <summary>The stored game equals the game in play: the resting blocks, the offer and the score.</summary>
    public static void AssertStoredGameMatches()
    {
        Game1010Controller c = Controller;
        var board = c.BoardBlocks().Where(b => !b.IsCrushed()).Select(b => (b.Row, b.Col, b.GetColorIndex())).OrderBy(t => t).ToList();
        List<int> stored = Data1010Utils.GetBoardInfo();
        var storedCells = Enumerable.Range(0, stored.Count / 3).Select(i => (stored[3 * i], stored[(3 * i) + 1], stored[(3 * i) + 2])).OrderBy(t => t).ToList();
        Assert.Equal(board, storedCells);
        var offer = c.OfferedShapes().Select(s => (s.ShapePositionIndex, s.GetShapeInfo().shapeID, s.ShapeColor)).OrderBy(t => t).ToList();
        List<int> shapes = Data1010Utils.GetShapeInfo();
        var storedOffer = Enumerable.Range(0, shapes.Count / 3).Select(i => (shapes[3 * i], shapes[(3 * i) + 1], shapes[(3 * i) + 2])).OrderBy(t => t).ToList();
        Assert.Equal(offer, storedOffer);
        Assert.Equal(c.currentScore, Data1010Utils.GetCurrentScore());
    }

    /// <summary>Where the shape fits first, row by row from the bottom (or from the top), or null.</summary>
    public static Coords? FirstFit(Shape1010Sc shape, bool fromTop = false)
    {
        Board1010 board = Controller.board;
        List<Coords> cells = shape.GetShapeInfo().coordsList;
        for (int i = 0; i < Utils1010.ROWS; i++)
        {
            int r = fromTop ? Utils1010.ROWS - 1 - i : i;
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                if (cells.All(c => board.IsAvailable(r + c.row - cells[0].row, col + c.col - cells[0].col)))
                {
                    return new Coords(r, col);
                }
            }
        }

        return null;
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
