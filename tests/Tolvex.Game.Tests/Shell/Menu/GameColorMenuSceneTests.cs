/*
 * Drives the Tolvex menu by taps and stepped time on a headless host, then reads the scene objects
 * and the static game state. xUnit builds a new instance of the class for each test, so each one
 * has its own MenuGame at level 12, which Dispose ends. StartInTolvexMenu has to run before the
 * first tap, and a delayed effect shows only after the host has been stepped past its time.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>Scene scripts of the Tolvex menu around its level map.</summary>
public sealed class GameColorMenuSceneTests : IDisposable
{
    private readonly MenuGame menu = new(currentLevel: 12);

    public void Dispose() => menu.Dispose();

    private HeadlessHost Host => menu.Host;

    [Fact]
    public void FirstMenuOfANewDayOpensTheDailyTasksForItself()
    {
        menu.StartInTolvexMenu(newDay: true);

        DialogDailyTask daily = HeadlessHost.Require("Canvas/Dialogs/" + DialogDailyTask.OBJECT_NAME).GetComponent<DialogDailyTask>()!;
        // The daily tasks get the menu as their callback, while the options dialog opened by hand
        // has none.
        Assert.Same(MenuGame.TolvexMenu, daily.dialogCb);
        Assert.False(UserData.firstLoginToday);
        Assert.Equal(FirstVisitStep.DailyTask, MenuGame.TolvexMenu.FirstVisit);
        Assert.Equal("Level 12", MenuGame.TolvexMenu.playLevelText!.Value);
    }

    [Fact]
    public void PlayStartsTheCurrentLevel()
    {
        menu.StartInTolvexMenu();

        Host.Tap("BtnPlay");

        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(SceneController.GAME_TOLVEX, SceneController.TARGET_SCENE);
        Assert.Equal(12, UtilsBall.playingLevel);
    }

    [Fact]
    public void WatchButtonSaysAdsNotReadyUntilAVideoLoadsThenPaysAHundredCoins()
    {
        menu.StartInTolvexMenu();
        Host.Audio.ClearPlayed();
        Assert.False(AdsManager.IsRewardedAdReady());

        Host.Tap("BtnWatch");
        Host.Step();
        Assert.Equal(new[] { "click" }, Host.Audio.Played);
        Assert.Contains(GameColorMenu.ADS_NOT_READY, Host.DrawnTexts());

        menu.WaitForLoads();
        Host.Audio.ClearPlayed();
        Host.Tap("BtnWatch");
        Host.Step();
        // With a video ready the tap plays no click; only the refused tap before it did.
        Assert.DoesNotContain("click", Host.Audio.Played);
        Assert.Equal(1, menu.OverlayCount);
        Assert.Same(MenuGame.TolvexMenu, menu.Ads.RewardedReceiver);

        // The reward comes while the video is up; the coins fly once it has closed.
        int coins = UserData.coinAmount;
        // Half a second past the reward moment the video is still up, so the empty dialog layer
        // shows that the coins are being held back.
        Host.StepSeconds(LocalAdSdk.REWARD_AFTER_SECONDS + 0.5f);
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);
        Host.Tap(AdOverlay.CLOSE_NAME);
        // Closing starts the fade, then the reward delay; the extra 0.05 s lands just after both,
        // while the bonus dialog is still open.
        Host.StepSeconds(AdOverlay.FADE_SECONDS + MenuController.VIDEO_REWARD_DELAY + 0.05f);
        Assert.Equal(DialogCoinBonus.OBJECT_NAME, MenuGame.DialogLayer.GetChild(0).Name);

        Host.StepSeconds(2.3f);
        // The total was read before the reward, and after 2.3 s the bonus has paid and removed
        // itself.
        Assert.Equal(coins + 100, UserData.coinAmount);
        Assert.Equal((coins + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuGame.CoinText);
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);
    }

    [Fact]
    public void OptionsOpenWithoutAHostAndOfferOnlyHome()
    {
        menu.StartInTolvexMenu();

        Host.Tap("BtnOptions");

        DialogOptions options = MenuGame.DialogLayer.GetChild(0).GetComponent<DialogOptions>()!;
        Assert.Null(options.dialogCb);
        Assert.True(options.btnSection!.ActiveSelf);
        Assert.True(options.btnHome!.ActiveSelf);
        Assert.False(options.btnRestart!.ActiveSelf);
    }
}
