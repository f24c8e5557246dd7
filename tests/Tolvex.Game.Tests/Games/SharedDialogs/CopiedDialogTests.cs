/*
 * Opens dialogs that duplicate one another across games and plays them inside a host game they
 * were not necessarily made for. The revive tests run on the hex game and follow both ways out,
 * paying coins or giving up. The refresh test runs the same script on three copies inside the
 * merge game, first as a refresh and then as a revive offer. Buttons are tapped by their path in
 * the scene, so the object names the dialogs take are part of what is tested.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Hex2048;
using MergedScene = Tolvex.Game.Tests.Games.Merged.MergedScene;

namespace Tolvex.Game.Tests.Games.SharedDialogs;

/// <summary>The copies of the revive and refresh dialogs that no host opens, opened by hand and driven by their buttons.</summary>
public sealed class CopiedDialogTests
{
    /// <summary>
    /// One path serves the three copies, so each must name its object as the merged dialog does.
    /// </summary>
    private const string REFRESH = "Canvas/DialogLayer/" + DialogMergedRefresh.OBJECT_NAME + "/Dialog/";

    public static TheoryData<string> Refreshes => new() { "merged", "hex", "rings" };

    [Fact]
    public void TheBallReviveRevivesTheHexGameForItsCoins()
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1", coins: 60);
        // The first revive costs 50, so the 60 saved coins leave 10.
        DialogBallRevive offer = DialogBallRevive.Create(s.Controller.dialogLayer!);
        offer.OnShow(0, 0);
        s.Host.StepSeconds(0.6f);
        Assert.Equal(GameHex2048Controller.REVIVE_DIALOG_NAME, offer.GameObject.Name);
        Assert.Contains("\u00d750", s.Host.DrawnTexts());

        s.Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnReviveCoin");
        s.Host.Step(2);
        Assert.True(offer.IsDestroyed);
        Assert.Equal(10, UserData.coinAmount);
        Assert.Equal(1, s.Controller.coinReviveTime);
    }

    [Fact]
    public void TheBallReviveGivesTheHexGameUpFromFourSecondsLeft()
    {
        using HexScene s = HexScene.Saved("3,6,1", "0,1,1", score: 120);
        DialogBallRevive offer = DialogBallRevive.Create(s.Controller.dialogLayer!);
        offer.OnShow(1, 0);
        // With 1 as the first argument the price is 100, twice that of the offer shown with 0.
        Assert.Equal(100, offer.coinNeed);
        s.Host.StepSeconds(1f);
        // One second in, this tap has no effect. The next one comes after 4.2 s, when giving up is
        // allowed, and it also clears the saved board.
        s.Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnGiveUp");
        Assert.False(offer.IsDestroyed);

        s.Host.StepSeconds(3.2f);
        s.Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnGiveUp");
        s.Host.Step(2);
        Assert.True(offer.IsDestroyed);
        Assert.Equal(string.Empty, Prefs.GetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048));
        Assert.True(s.Host.StepUntil(() => HeadlessHost.Find(GameHex2048Controller.GAME_OVER_DIALOG_NAME) != null, 300));
    }

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void EachRefreshCopyDrivesTheMergeGame(string copy)
    {
        using MergedScene scene = MergedScene.Open(coins: 20);
        // The game holds 20 coins, too few for the offer, which lets the refusal be checked before
        // the close button.
        DialogMergedRefresh refresh = Open(copy, scene);
        refresh.OnShow(false, 11, 2, 0, 30, 2);
        scene.Host.StepSeconds(0.6f);
        Assert.Equal("Refresh", refresh.titleText!.Value);

        // Too few coins: said, nothing charged, still open; close then only closes.
        scene.Host.Tap(REFRESH + "BtnCoin");
        scene.Host.Step(3);
        Assert.Contains(DialogMergedRefresh.NOT_ENOUGH_COINS, scene.Host.DrawnTexts());
        Assert.Equal(20, UserData.coinAmount);
        Assert.False(refresh.IsDestroyed);
        scene.Host.Tap(REFRESH + "BtnClose");
        scene.Host.Step(2);
        Assert.True(refresh.IsDestroyed);
        // Closing a refresh leaves the game running, unlike closing the revive offer below, so the
        // two halves must run in this order on one scene.
        Assert.False(scene.Controller.IsGameEnded);

        // As a revive offer its close ends the game.
        DialogMergedRefresh revive = Open(copy, scene);
        revive.OnShow(true, 11, 2, 0, 30, 1);
        scene.Host.StepSeconds(0.6f);
        Assert.Equal("Revive", revive.titleText!.Value);
        scene.Host.Tap(REFRESH + "BtnClose");
        scene.Host.Step(3);
        Assert.True(revive.IsDestroyed);
        Assert.True(scene.Controller.IsGameEnded);
    }

    private static DialogMergedRefresh Open(string copy, MergedScene scene)
    {
        GameObject layer = scene.Controller.dialogLayer!;
        (DialogMergedRefresh dialog, Type type) = copy switch
        {
            "hex" => (Tolvex.Game.Games.Hex2048.DialogHexRefresh.Create(layer), typeof(Tolvex.Game.Games.Hex2048.DialogHexRefresh)),
            "rings" => (Tolvex.Game.Games.Rings.DialogHexRefresh.Create(layer), typeof(Tolvex.Game.Games.Rings.DialogHexRefresh)),
            _ => (DialogMergedRefresh.Create(layer), typeof(DialogMergedRefresh)),
        };
        // The check wants the exact type, so a copy whose Create returned the base dialog would
        // fail even though it fits the variable.
        Assert.IsType(type, dialog);
        return dialog;
    }
}
