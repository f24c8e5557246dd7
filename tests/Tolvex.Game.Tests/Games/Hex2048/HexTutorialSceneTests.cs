using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Shell.Menu;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>A new player opens Hex 2048 from the main menu and is led through the tutorial by drags.</summary>
public sealed class HexTutorialSceneTests : IDisposable
{
    private readonly MenuGame menu = new();

    public void Dispose() => menu.Dispose();

    private HeadlessHost Host => menu.Host;

    private static GameHex2048Controller Controller => HeadlessHost.Require(GameHex2048Controller.OBJECT_NAME).GetComponent<GameHex2048Controller>()!;

    [Fact]
    public void TheMenuOpensTheTutorialWhichEndsInANewGame()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        Host.Tap("BtnHex2048");
        Host.Step(2);
        Assert.Equal(SceneController.GAME_HEX2048, SceneManager.ActiveSceneName);
        var scene = new HexScene(menu.Game);

        // The tutorial board, its first text and the hand; the header and the goods are away.
        GameHex2048Controller c = Controller;
        Assert.True(c.guideMode);
        Assert.Equal("2,5,5|2,7,6|2,9,1|3,4,2|3,10,1|4,5,3|4,7,4", HexScene.Layout(c));
        Host.StepSeconds(0.5f);
        Assert.Contains("Welcome to Zendigo!", Host.DrawnTexts());
        Assert.Contains("Let's do the first merge", Host.DrawnTexts());
        Assert.False(c.goodsLayer!.ActiveSelf);
        Assert.True(c.GetGrid(3, 8)!.IsMatchShown);
        Assert.True(c.guideCursor!.LocalScale.X > 0f);

        // Anywhere but the target cell the tile goes back to the tray.
        scene.DragPieceTo(3, 6);
        Host.StepSeconds(0.3f);
        Assert.NotNull(scene.Tray);
        Assert.Equal(7, c.game.Board.Count);

        // On (3, 8) the three 2s become a 4; a second later the next step offers a 4 for the centre.
        scene.DragPieceTo(3, 8);
        Assert.Null(scene.Tray);
        Assert.True(Host.StepUntil(() => scene.Tray != null, 240));
        Assert.Equal("3,8,2", HexScene.Layout(c).Split('|').Single(t => t.StartsWith("3,8", StringComparison.Ordinal)));
        Assert.Equal(4, c.currentScore);
        Assert.True(scene.WaitIdle());
        Host.StepSeconds(0.3f);
        Assert.Contains("Now, try this one.", Host.DrawnTexts());

        // The 4 on the centre starts the chain of five: 8, 16, 32, 64, 128; "Incredible!" at its end.
        scene.DragPieceTo(3, 6);
        bool seen = Host.StepUntil(() => Host.DrawnTexts().Contains(GameHex2048Controller.COMBO_INCREDIBLE), 600);
        Assert.True(seen, HexScene.Layout(c) + " " + c.currentScore + " tray " + (scene.Tray != null) + " " + string.Join(";", Host.LogLines.TakeLast(5)));
        Assert.Contains("3,6,7", HexScene.Layout(c));
        Assert.Equal(4 + 8 + 32 + 96 + 256 + 640, c.currentScore);
        Assert.Equal(0, DataHexUtils.bestScore);

        // The tutorial-done dialog; "Great!" is never shown. Play twice: one new game.
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(GameHex2048Controller.GUIDE_DONE_DIALOG_NAME) != null, 300));
        Assert.DoesNotContain("Great!", Host.DrawnTexts());
        Assert.True(DataHexUtils.IsGuideComplete());
        Host.StepSeconds(0.6f);
        DialogHexTutorialDone done = HeadlessHost.Require(GameHex2048Controller.GUIDE_DONE_DIALOG_NAME).GetComponent<DialogHexTutorialDone>()!;
        int loads = 0;
        SceneManager.SceneLoaded += Count;
        done.OnClickPlay();
        done.OnClickPlay();
        SceneManager.SceneLoaded -= Count;
        Host.Step(2);
        Assert.Equal(1, loads);

        c = Controller;
        Assert.False(c.guideMode);
        Assert.Equal(0, c.game.Board.Count);
        Assert.Equal(0, c.currentScore);
        Assert.NotNull(scene.Tray);
        Assert.True(c.canOperate);
        return;

        void Count(string name) => loads++;
    }

    [Fact]
    public void LeavingDuringTheTutorialStartsItAgainFromTheFirstStep()
    {
        var scene = new HexScene(menu.Game);
        scene.Open(true);
        Host.StepSeconds(0.5f);
        scene.DragPieceTo(3, 8);
        Assert.True(scene.WaitIdle());
        Assert.Equal(1, Controller.guideStep);

        menu.Game.Restart();
        scene.Open(true);
        GameHex2048Controller c = Controller;
        Assert.True(c.guideMode);
        Assert.Equal(0, c.guideStep);
        Assert.Equal("2,5,5|2,7,6|2,9,1|3,4,2|3,10,1|4,5,3|4,7,4", HexScene.Layout(c));
        Assert.False(DataHexUtils.IsGuideComplete());
    }
}
