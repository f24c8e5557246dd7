using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>
/// The Drop 2048 scene on the headless host, entered as a player enters it, with helpers that steer and
/// drop the falling block by pointer and wait for a turn to settle.
/// </summary>
internal sealed class DropScene : IDisposable
{
    private LocalAdSdk? sdk;

    public DropScene(bool tutorialDone = true, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int completedGames = 0)
    {
        Game = new GameTestHost();
        LocalAdSdk.Failures = AdFailures.None;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 5);
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Prefs.SetInt("KEY_GUIDE_DONE_Drop_2048", tutorialDone ? 1 : 0);
        Prefs.SetInt("KEY_COMPLETE_TIME_Drop_2048", completedGames);
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public static Drop2048Controller Controller =>
        HeadlessHost.Require(Drop2048Controller.OBJECT_NAME).GetComponent<Drop2048Controller>()
        ?? throw new InvalidOperationException("No Drop 2048 controller in the scene.");

    public static GameObject DialogLayer => HeadlessHost.Require("Canvas/DialogLayer");

    public static GameObject? Dialog(string name) => DialogLayer.Find(name);

    public void Dispose() => Game.Dispose();

    /// <summary>Opens the scene through the loading scene with the given hand-over flag and waits for its first falling block.</summary>
    public void Enter(bool restore = true)
    {
        SceneController.GotoGameDrop2048(restore);
        Host.Step();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE, 120));
        Assert.True(Host.StepUntil(() => Controller.currentBlock != null, 120));
    }

    /// <summary>Taps the tap-to-play layer when it is up.</summary>
    public void TapToPlay()
    {
        Assert.True(Host.StepUntil(() => HeadlessHost.Find("Canvas/PauseLayer") is { ActiveSelf: true }, 240));
        Host.Tap("Canvas/PauseLayer/Shade");
        Assert.False(Controller.gamePaused);
    }

    /// <summary>The canvas point over a column of the board, at a height within the touch area.</summary>
    public static Vector2 ColumnPoint(int col, float y = 0f) =>
        Drop2048Scene.BOARD_POS + new Vector2(Drop2048Utils.GetBlockPosX(col), y);

    /// <summary>A finger goes down over the falling block's column, slides to <paramref name="col"/> and lifts.</summary>
    public void DragAndDrop(int col)
    {
        Drop2048Controller c = Controller;
        Vector2 from = ColumnPoint(c.currentBlockDropCol, 300f);
        Host.Drag(from, ColumnPoint(col, 250f), 8);
    }

    /// <summary>Waits until the current turn is over and the next block falls (or the game stops).</summary>
    public void WaitTurn(int maxFrames = 1200)
    {
        Drop2048Controller c = Controller;
        NumberDrop? landed = c.currentBlock;
        Assert.True(Host.StepUntil(() => !c.IsResolving && (c.currentBlock != landed || c.gamePaused), maxFrames));
        Host.Step(2);
    }

    /// <summary>Drops the falling block in <paramref name="col"/> by a drag and waits for its turn to end.</summary>
    public void Play(int col)
    {
        DragAndDrop(col);
        WaitTurn();
    }

    /// <summary>Waits out the full-window advertisement's countdown and closes it, as the player would.</summary>
    public void CloseAd()
    {
        AdOverlay overlay = Ads.Overlays[^1];
        Assert.True(Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 900));
        Host.Tap(AdOverlay.CLOSE_NAME);
    }

    /// <summary>The resting blocks as "row,col,power" triples sorted by cell.</summary>
    public static string Board() => DropBoardTests.Show(Controller.board);
}
