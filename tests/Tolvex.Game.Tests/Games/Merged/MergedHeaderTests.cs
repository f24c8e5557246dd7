using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The merge game's header carries the online gift and an options button, as the other games' do.</summary>
public sealed class MergedHeaderTests
{
    [Fact]
    public void TheHeaderShowsTheOnlineGiftAndItsOptionsButtonOpensTheOptionsDialog()
    {
        using MergedScene scene = MergedScene.Open();
        scene.WaitIdle();
        GameMergedController c = scene.Controller;

        Assert.NotNull(c.onlineSec?.GetComponent<OnlineGift>());
        Assert.True(c.onlineSec!.ActiveInHierarchy);

        scene.Host.Tap("BtnOptions");
        scene.Host.Step();
        DialogOptions? options = HeadlessHost.Find(DialogOptions.OBJECT_NAME)?.GetComponent<DialogOptions>();
        Assert.NotNull(options);
        Assert.Same(c, options.dialogCb);

        // The gift before its time: its banner, and no dialog over the options.
        options.GameObject.DestroyNow();
        scene.Host.Tap(OnlineGift.OBJECT_NAME);
        scene.Host.Step();
        Assert.Equal(0, c.dialogLayer!.ChildCount);
        Assert.Contains(OnlineGift.NOT_READY_MESSAGE, scene.Host.DrawnTexts());
    }

    [Fact]
    public void InTheTutorialTheOptionsStayShut()
    {
        using MergedScene scene = MergedScene.Open(tutorial: true);
        scene.Host.Step(30);
        GameMergedController c = scene.Controller;

        c.OnClickOptions();
        scene.Host.Step();

        Assert.Null(HeadlessHost.Find(DialogOptions.OBJECT_NAME));
        Assert.False(c.onlineSec!.ActiveInHierarchy);
    }
}
