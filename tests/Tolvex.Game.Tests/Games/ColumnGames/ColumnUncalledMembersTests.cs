/*
 * Drives public members of the Drop and Shoot 2048 controllers directly on a running scene,
 * instead of through taps. A scene is created and entered first, because the controllers and
 * dialog layers are reached through static members of the scene helpers. The tests then read the
 * pause flag, the sounds played, the dialog layer and the coins.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Drop2048;
using Tolvex.Game.Tests.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>The controller members that no control calls yet, as they would behave if one did.</summary>
public sealed class ColumnUncalledMembersTests
{
    [Fact]
    public void TheShootTaskButtonPausesWithTheDialogSoundAndTheVoteOnlyPauses()
    {
        using var scene = new ShootScene();
        scene.Enter();
        Shoot2048Controller c = ShootScene.Controller;
        Assert.False(c.gamePaused);
        c.OnClickTask();
        Assert.True(c.gamePaused);
        Assert.Contains("dialog_open", scene.Host.Audio.Played);
        Assert.Equal(0, ShootScene.DialogLayer.ChildCount);

        // The flag is cleared by hand so that the next pause can come only from ShowVoteDialog,
        // and the sound count taken below shows that it plays nothing.
        c.gamePaused = false;
        int sounds = scene.Host.Audio.Played.Count;
        c.ShowVoteDialog();
        Assert.True(c.gamePaused);
        Assert.Equal(sounds, scene.Host.Audio.Played.Count);
    }

    [Fact]
    public void TheDropHelpersTellTheTopRowAndDoNothingElse()
    {
        using var scene = new DropScene();
        scene.Enter();
        scene.TapToPlay();
        Drop2048Controller c = DropScene.Controller;
        // The triples are row, column and power. This stack ends in row 4, one below the top; the
        // next board adds row 5, and that alone turns IsGameOver true.
        c.LayBoard(new[] { 0, 0, 1, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5 });
        Assert.False(c.IsGameOver());
        c.LayBoard(new[] { 0, 0, 1, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5, 5, 0, 6 });
        Assert.True(c.IsGameOver());

        c.UpdateQuestCorner();
        c.ShowVoteDialog();
        Assert.True(c.gamePaused);
    }

    // Coins started together leave 100 ms apart, each landing 1.1 s after its start and gone 1 s later.
    [Theory]
    [InlineData("Drop")]
    [InlineData("Shoot")]
    public void FlyingCoinsAreCreditedAtOnceAndLandOneAfterAnother(string gameName)
    {
        using DropScene? drop = gameName == "Drop" ? new DropScene() : null;
        using ShootScene? shoot = drop == null ? new ShootScene() : null;
        drop?.Enter();
        shoot?.Enter();
        HeadlessHost host = drop?.Host ?? shoot!.Host;
        Action<Vector2, int> collect = drop != null ? DropScene.Controller.CollectCoinAt : ShootScene.Controller.CollectCoinAt;
        GameObject layer = (drop != null ? DropScene.Controller.coinEffectLayer : ShootScene.Controller.coinEffectLayer)!;
        int Coins() => layer.Children.Count(o => o.Name == CoinCollectSc.OBJECT_NAME && !o.IsDestroyed);
        int before = UserData.coinAmount;

        collect(new Vector2(540f, 960f), 30);
        collect(new Vector2(540f, 960f), 20);
        // The balance rises by 30 + 20 before any time is stepped, so it does not depend on the
        // coins landing.
        Assert.Equal(before + 50, UserData.coinAmount);
        Assert.Equal(2, Coins());

        // The coins land at 1.1 s and 1.2 s. At 1.15 s one sound has played, at 1.3 s two, and at
        // 2.5 s both coins are gone, the second having ended at 2.2 s.
        host.StepSeconds(1.15f);
        Assert.Equal(1, host.Audio.Played.Count(s => s == "coin_collect"));
        host.StepSeconds(0.15f);
        Assert.Equal(2, host.Audio.Played.Count(s => s == "coin_collect"));
        host.StepSeconds(1.2f);
        Assert.Equal(0, Coins());
    }
}
