using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Shell.Menu;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>A new player's way in: the menu's button, the tutorial played by taps, the tutorial-done dialog and the first real game.</summary>
public sealed class DropFirstGameSceneTests : IDisposable
{
    private readonly MenuGame menu = new();

    public void Dispose() => menu.Game.Dispose();

    private HeadlessHost Host => menu.Host;

    private static Drop2048Controller C => DropScene.Controller;

    [Fact]
    public void TheMenuButtonOpensTheTutorialWhichEndsInANewGame()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        Host.Tap("BtnDrop2048");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE, 120));
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>()?.currentBlock != null, 60));

        // The tutorial: the board of a 2 and a 4, the first block waiting in column 2, no pause panel.
        Assert.True(C.guideMode);
        Assert.Equal("0,1,1 0,4,2", DropScene.Board());
        Assert.False(HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf);
        Assert.Equal(2, C.currentBlockDropCol);
        float y = C.currentBlock!.GameObject.LocalPosition.Y;
        Host.StepSeconds(2f);
        Assert.Equal(y, C.currentBlock.GameObject.LocalPosition.Y);
        Assert.True(C.handCursor!.LocalScale.X > 0.9f);

        // A tap in another column does nothing; the guided one drops the 2 beside the 2: a 4.
        Host.TapAt(DropScene.ColumnPoint(0, 200f));
        Host.Step(3);
        Assert.Equal(BlockStatus.DROPPING, C.currentBlock.blockStatus);
        Host.TapAt(DropScene.ColumnPoint(2, 200f));
        Assert.True(Host.StepUntil(() => C.guideStep == 2, 300));
        Assert.Equal("0,2,2 0,4,2", DropScene.Board());
        Assert.Equal(4, C.currentScore);

        // Then a 4 between the two 4s makes 16, and a 16 beside it makes 32.
        Assert.Equal(3, C.currentBlockDropCol);
        Host.TapAt(DropScene.ColumnPoint(3, 200f));
        Assert.True(Host.StepUntil(() => C.guideStep == 3, 300));
        Assert.Equal("0,3,4", DropScene.Board());
        Host.TapAt(DropScene.ColumnPoint(2, 200f));

        // The fourth spawn ends the tutorial with its dialog; the game waits, paused.
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogGuideDone2048.OBJECT_NAME) != null, 300));
        Assert.Equal("0,2,5", DropScene.Board());
        Assert.False(C.guideMode);
        Assert.True(C.gamePaused);
        Assert.True(DataDrop2048Utils.IsGuideComplete());
        Assert.Contains("magic", Host.Audio.Played);

        Host.StepSeconds(1f);
        Host.Tap("Canvas/DialogLayer/GuideDoneDialog/Dialog/BtnPlay");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.LOADING_SCENE, 10));
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE && HeadlessHost.Find(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>()?.currentBlock != null, 120));

        // A new game, not the tutorial: an empty board, the pause panel, the first game counted.
        Assert.False(C.guideMode);
        Assert.Equal(string.Empty, DropScene.Board());
        Assert.True(HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf);
        Assert.Equal(1, DataDrop2048Utils.GetPlayTimes());
        Assert.Equal(0, C.currentScore);
    }
}
