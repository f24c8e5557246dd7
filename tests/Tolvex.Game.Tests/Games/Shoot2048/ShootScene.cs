using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>
/// The Shoot 2048 scene on the headless host, entered as a player enters it, with helpers that aim and
/// shoot by dragging a finger and wait for a shot's merge loop to end.
/// </summary>
internal sealed class ShootScene : IDisposable
{
    private LocalAdSdk? sdk;

    public ShootScene(bool tutorialDone = true, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int completedGames = 0)
    {
        Game = new GameTestHost();
        LocalAdSdk.Failures = AdFailures.None;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Prefs.SetInt("KEY_GUIDE_DONE_Shoot_2048", tutorialDone ? 1 : 0);
        Prefs.SetInt("KEY_COMPLETE_TIME_Shoot_2048", completedGames);
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public static Shoot2048Controller Controller =>
        HeadlessHost.Require(Shoot2048Controller.OBJECT_NAME).GetComponent<Shoot2048Controller>()
        ?? throw new InvalidOperationException("No Shoot 2048 controller in the scene.");

    public static GameObject DialogLayer => HeadlessHost.Require("Canvas/DialogLayer");

    public static GameObject? Dialog(string name) => DialogLayer.Find(name);

    public void Dispose() => Game.Dispose();

    /// <summary>Opens the scene through the loading scene and waits for the shooter's block.</summary>
    public void Enter(bool restore = true)
    {
        SceneController.GotoGameShoot2048(restore);
        Host.Step();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048, 120));
        WaitForShooter();
    }

    public void WaitForShooter() =>
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>() is { } c
            && c.currentBlock is { IsDestroyed: false, blockStatus: BlockStatus.DROPPING } && !c.IsResolving, 600), "No block reached the shooter.");

    /// <summary>The canvas point over a cell of the board.</summary>
    public static Vector2 CellPoint(int row, int col) =>
        Shoot2048Scene.BOARD_POS + (Shoot2048Utils.GetBlockPos(row, col) * Shoot2048Scene.BOARD_SCALE);

    /// <summary>A point over a column, at a height of the board's local units (the shooter is at -680).</summary>
    public static Vector2 ColumnPoint(int col, float localY = -500f) =>
        Shoot2048Scene.BOARD_POS + (new Vector2(Shoot2048Utils.GetBlockPosX(col), localY) * Shoot2048Scene.BOARD_SCALE);

    /// <summary>A finger goes down near the shooter, slides over to <paramref name="col"/> and lifts there.</summary>
    public void DragShot(int col, int fromCol = 2)
    {
        Host.Drag(ColumnPoint(fromCol, -640f), ColumnPoint(col, -420f), 8);
    }

    /// <summary>Waits until the shot's loop is over and the next block waits in play (or a dialog has opened).</summary>
    public void WaitRound(int maxFrames = 2400)
    {
        Shoot2048Controller c = Controller;
        Assert.True(Host.StepUntil(() => !c.IsResolving && ((c.currentBlock is { blockStatus: BlockStatus.DROPPING } && !c.gamePaused) || DialogLayer.ChildCount > 0), maxFrames), "The round did not end.");
        Host.Step(2);
    }

    public void Shoot(int col)
    {
        DragShot(col);
        Host.Step(2);
        WaitRound();
    }

    /// <summary>The resting blocks as "row,col,value" sorted by cell.</summary>
    public static string Board() =>
        string.Join(" ", Controller.board.Pieces.OrderByDescending(p => p.row).ThenBy(p => p.col)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.row},{p.col},{Shoot2048Utils.ValueOf(p.power)}")));

    /// <summary>A column whose landing cell has no neighbour equal to the waiting block, or -1.</summary>
    public static int QuietColumn()
    {
        Shoot2048Controller c = Controller;
        int power = c.currentBlock!.powerOf2;
        for (int col = 0; col < ShootBoard.COLS; col++)
        {
            int row = c.board.GetTargetRowOfCol(col);
            if (row < 0)
            {
                continue;
            }

            bool equal = new[] { c.board.GetBlock(row, col - 1), c.board.GetBlock(row, col + 1), c.board.GetBlock(row + 1, col) }
                .Any(p => p != null && p.power == power);
            if (!equal)
            {
                return col;
            }
        }

        return -1;
    }

    /// <summary>Any column that is not full, or -1.</summary>
    public static int OpenColumn() => Enumerable.Range(0, ShootBoard.COLS).FirstOrDefault(col => !Controller.board.IsColFull(col), -1);

    /// <summary>Waits out a full-window advertisement's countdown and closes it, as the player would.</summary>
    public void CloseAd()
    {
        Assert.True(Host.StepUntil(() => Ads.Overlays.Count > 0, 120), "No advertisement opened.");
        AdOverlay overlay = Ads.Overlays[^1];
        Assert.True(Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 1800), "The advertisement cannot be closed.");
        Host.Tap(AdOverlay.CLOSE_NAME);
        Host.Step(2);
    }

    /// <summary>Stores a game (board triples "r,c,p,...", the waiting and next power) and enters the scene to resume it.</summary>
    public void EnterWith(string board, int waiting, int next = 1, int score = 0)
    {
        Prefs.SetString("KEY_BOARD_Shoot_2048", board);
        Prefs.SetString("KEY_NEXT_INFO_Shoot_2048", string.Create(CultureInfo.InvariantCulture, $"{waiting},{next}"));
        Prefs.SetInt("KEY_SCORE_Shoot_2048", score);
        Enter();
    }

    /// <summary>Every cell but row 0 of column 2, with no two equal neighbours; the block above the gap is a 64.</summary>
    public static string AlmostFullBoard()
    {
        var cells = new List<int>();
        for (int col = 0; col < ShootBoard.COLS; col++)
        {
            for (int row = ShootBoard.ROWS - 1; row >= (col == 2 ? 1 : 0); row--)
            {
                cells.AddRange(new[] { row, col, 1 + ((row + (2 * col)) % 7) });
            }
        }

        return string.Join(",", cells);
    }
}
