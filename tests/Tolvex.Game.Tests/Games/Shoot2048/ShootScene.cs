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

    /// <summary>Waits until the shot's loop is over and the next block waits (or the game has stopped).</summary>
    public void WaitRound(int maxFrames = 2400)
    {
        Shoot2048Controller c = Controller;
        Assert.True(Host.StepUntil(() => !c.IsResolving && ((c.currentBlock is { blockStatus: BlockStatus.DROPPING }) || c.gamePaused), maxFrames), "The round did not end.");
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
}
