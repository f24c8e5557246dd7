using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Shell.Menu;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>A new player's way in: the menu's button, the four-block tutorial played by drags, its dialog and the first real game.</summary>
public sealed class ShootFirstGameSceneTests : IDisposable
{
    private readonly MenuGame menu = new();

    public void Dispose() => menu.Game.Dispose();

    private HeadlessHost Host => menu.Host;

    private static Shoot2048Controller C => ShootScene.Controller;

    [Fact]
    public void TheMenuButtonOpensTheTutorialWhichEndsWithA128AndANewGame()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        Host.Tap("BtnShoot2048");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048, 120));
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>()?.currentBlock != null, 60));

        // The tutorial board; a 2 waits, the hand points at column 1; the goods and side buttons are hidden.
        Assert.True(C.guideMode);
        Assert.Equal("6,1,2 6,3,4 5,3,32 4,3,64", ShootScene.Board());
        Assert.Equal(1, C.currentBlock!.powerOf2);
        Assert.Equal(1, C.guideCol);
        Assert.False(HeadlessHost.Require("Canvas/GoodsLayer").ActiveSelf);
        Assert.False(HeadlessHost.Require("Canvas/ButtonSection").ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.True(C.handCursor!.LocalScale.X > 0.9f);

        // A shot into another column is ignored; the guided one makes a 4 at the top of column 1.
        Host.Drag(ShootScene.ColumnPoint(2, -640f), ShootScene.ColumnPoint(4, -420f), 8);
        Host.Step(5);
        Assert.Equal(BlockStatus.DROPPING, C.currentBlock.blockStatus);
        Assert.Equal("6,1,2 6,3,4 5,3,32 4,3,64", ShootScene.Board());
        Host.Drag(ShootScene.ColumnPoint(2, -640f), ShootScene.ColumnPoint(1, -420f), 8);
        Assert.True(Host.StepUntil(() => C.guideStep == 2, 400));
        Assert.Equal("6,1,4 6,3,4 5,3,32 4,3,64", ShootScene.Board());

        // A 4 between the two 4s makes a 16 at the top of column 2; the 32 and the 64 climb.
        Host.Drag(ShootScene.ColumnPoint(2, -640f), ShootScene.ColumnPoint(2, -420f), 8);
        Assert.True(Host.StepUntil(() => C.guideStep == 3, 400));
        Assert.Equal("6,2,16 6,3,32 5,3,64", ShootScene.Board());

        // The 16 under the 16 starts the chain 32, 64, 128; the fourth spawn ends the tutorial.
        Host.Drag(ShootScene.ColumnPoint(2, -640f), ShootScene.ColumnPoint(2, -420f), 8);
        Assert.True(Host.StepUntil(() => ShootScene.Dialog("GuideDoneDialog") != null, 600));
        Assert.Equal("6,3,128", ShootScene.Board());
        Assert.False(C.guideMode);
        Assert.True(C.gamePaused);
        Assert.True(DataShootUtils.IsGuideComplete());
        Assert.Equal(4 + 16 + 32 + 64 + 128, C.currentScore);

        Host.StepSeconds(1f);
        Host.Tap("Canvas/DialogLayer/GuideDoneDialog/Dialog/BtnPlay");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.LOADING_SCENE, 10));
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048 && HeadlessHost.Find(Shoot2048Controller.OBJECT_NAME)?.GetComponent<Shoot2048Controller>()?.currentBlock != null, 120));

        // A new game: an empty board, goods shown, counted as the first game.
        Assert.False(C.guideMode);
        Assert.Equal(string.Empty, ShootScene.Board());
        Assert.True(HeadlessHost.Require("Canvas/GoodsLayer").ActiveSelf);
        Assert.False(HeadlessHost.Require("Canvas/ButtonSection/TopRow/BtnOptions") is { ActiveSelf: false });
        Assert.Equal(1, DataShootUtils.GetPlayTimes());
        Assert.Equal(0, C.currentScore);
        Host.StepSeconds(0.5f);
        Assert.False(C.gamePaused);
    }
}
