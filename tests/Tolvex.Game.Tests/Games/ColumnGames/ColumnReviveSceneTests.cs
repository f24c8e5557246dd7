using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Tests.Games.Drop2048;
using Tolvex.Game.Tests.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>The revive of both column games on the scene: what it saves at once, and how many it grants.</summary>
public sealed class ColumnReviveSceneTests
{
    private const string REVIVE_BY_COIN = "Canvas/DialogLayer/ReviveDialog/Dialog/BtnUseCoin";

    [Fact]
    public void ADropReviveSavesTheWholeGameAtOnceSoAQuitBeforeTheNextBlockKeepsTheLastTurn()
    {
        using var scene = new DropScene(tutorialDone: true, coins: 300);
        HeadlessHost host = scene.Host;
        scene.Enter();
        scene.TapToPlay();
        Drop2048Controller c = DropScene.Controller;

        // Column 2 stands five high and column 1 six high with a 512 on top: the 512 dropped into column 2
        // merges into a 1024 in the top row, and the turn ends the game.
        c.LayBoard(new[] { 0, 2, 1, 1, 2, 2, 2, 2, 3, 3, 2, 4, 4, 2, 5, 0, 1, 6, 1, 1, 7, 2, 1, 6, 3, 1, 7, 4, 1, 6, 5, 1, 9 });
        c.OnChangeCol(2);
        c.currentBlock!.InitBlock(9, 2, -1, BlockStatus.DROPPING);
        c.CalculateNumberTargetPos();
        c.SaveNow();
        c.DoDropNumber(2);
        Assert.True(host.StepUntil(() => DropScene.Dialog(DialogRevive2048.OBJECT_NAME) != null, 300));
        Assert.Equal(1024, c.currentScore);
        host.Tap(REVIVE_BY_COIN);
        host.Step(2);

        // Well before the next spawn: everything the game holds is stored, and the played 512 is not handed back.
        DropSavedGame saved = DataDrop2048Utils.ReadSavedGame()!;
        Assert.Equal(c.board.ToSaveList(), saved.Board);
        Assert.Equal(1024, saved.Score);
        Assert.Equal(1, saved.Next![0]);
        Assert.Equal(c.nextPower, saved.Next[2]);
        Assert.Equal(c.statsListOfGame, saved.Stats);
        Assert.Equal(1, saved.ReviveTimeCoin);

        scene.Game.Restart();
        scene.Enter(restore: true);
        Assert.Equal(1024, DropScene.Controller.currentScore);
        Assert.Equal("0,1,6 0,2,1 1,1,7 1,2,2 2,1,6 2,2,3", DropScene.Board());
        Assert.NotEqual(9, DropScene.Controller.currentBlock!.powerOf2);
    }

    [Fact]
    public void AShootReviveSavesTheWholeGameAtOnce()
    {
        using var scene = new ShootScene();
        HeadlessHost host = scene.Host;
        scene.EnterWith(ShootScene.AlmostFullBoard(), 9, score: 700);
        scene.DragShot(2);
        Assert.True(host.StepUntil(() => ShootScene.Dialog("ReviveDialog") != null, 300));
        host.Tap(REVIVE_BY_COIN);
        host.Step(2);
        Assert.Equal(ShootScene.Controller.currentScore, DataShootUtils.GetCurrentScore());

        scene.Game.Restart();
        scene.Enter(restore: true);
        Assert.Equal(1, ShootScene.Controller.reviveTimeCoin);
        Assert.All(ShootScene.Controller.board.Pieces, p => Assert.True(p.row >= 3));
    }

    // A negative count of video revives must not lift the sum under the four revives a game grants.
    [Theory]
    [InlineData("Drop")]
    [InlineData("Shoot")]
    public void ANegativeStoredReviveCountGrantsNoExtraRevive(string gameName)
    {
        if (gameName == "Drop")
        {
            using var drop = new DropScene(tutorialDone: true, coins: 300);
            Prefs.SetString("KEY_BOARD_Drop_2048", "0,1,1,0,4,2");
            Prefs.SetString("KEY_NEXT_INFO_Drop_2048", "2,3,1");
            Prefs.SetInt("KEY_AD_REVIVE_Drop_2048", -5);
            Prefs.SetInt("KEY_COIN_REVIVE_Drop_2048", 4);
            drop.Enter(restore: true);
            DropScene.Controller.OnNoMove();
            drop.Host.StepSeconds(0.6f);
            Assert.Null(DropScene.Dialog(DialogRevive2048.OBJECT_NAME));
            Assert.Contains(Drop2048Controller.GAME_OVER_MESSAGE, drop.Host.DrawnTexts());
            return;
        }

        using var shoot = new ShootScene();
        Prefs.SetInt("KEY_AD_REVIVE_Shoot_2048", -5);
        Prefs.SetInt("KEY_COIN_REVIVE_Shoot_2048", 4);
        shoot.EnterWith(ShootScene.AlmostFullBoard(), 9);
        shoot.DragShot(2);
        Assert.True(shoot.Host.StepUntil(() => shoot.Host.DrawnTexts().Contains(Shoot2048Controller.GAME_OVER_MESSAGE), 120));
        Assert.Null(ShootScene.Dialog("ReviveDialog"));
    }
}
