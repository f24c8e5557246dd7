/*
 * Plays through the main menu on a headless host: cold start, first-visit dialogs, game buttons,
 * score cards, task badge, switches and side buttons. ColdStart brings up the menu and must come
 * after any stored value a test prepares. The first visit opens the daily tasks or the rating
 * prompt by itself after a short delay, so tests of other buttons call CloseDailyTasks first.
 * Results are read from the dialog layer, the drawn texts, the played sounds and the static user
 * data that the scenes share.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;
using GameColorMenu = Tolvex.Game.Shell.Menu.GameColorMenu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>Scene scripts of the main menu on the headless host.</summary>
public sealed class GameIndexSceneTests : IDisposable
{
    /// <summary>
    /// Level 6 is what the expected "Level 6" texts and the level handed to the game come from.
    /// </summary>
    private readonly MenuGame menu = new(currentLevel: 6);

    public void Dispose() => menu.Dispose();

    private HeadlessHost Host => menu.Host;

    [Fact]
    public void PlayerPastTheTutorialGetsTheDailyTasksThenStartsTolvexAtTheCurrentLevel()
    {
        menu.ColdStart();
        Assert.Equal(FirstVisitStep.DailyTask, MenuGame.MainMenu.FirstVisit);
        Assert.Equal(1, UserData.GetGameOpenTime());

        // The daily tasks open 0.4 s after the menu's first frame, with the quest sound.
        Host.StepSeconds(0.3f);
        // 0.3 s is still short of the delay; the next 0.15 s brings the total to 0.45 s, just past
        // it.
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);
        Host.StepSeconds(0.15f);
        Assert.NotNull(HeadlessHost.Find("Canvas/Dialogs/" + DialogDailyTask.OBJECT_NAME));
        Assert.Contains("questopen", Host.Audio.Played);
        Assert.Contains("Level 6", Host.DrawnTexts());

        // The dialog slides in, so the close button is tapped only once the slide time is over.
        Host.StepSeconds(DialogDailyTask.SLIDE_SECONDS);
        Host.Tap("Canvas/Dialogs/DailyDialog/Dialog/BtnClose");
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);

        // Through the loading scene, handing over the current level.
        Host.Tap("BtnTolvex");
        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(SceneController.GAME_TOLVEX, SceneController.TARGET_SCENE);
        Assert.Equal(6, UtilsBall.playingLevel);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 5));
    }

    [Fact]
    public void HomeFromTolvexComesBackToTheMenuWithTenMoreCoinsAndAnInterstitial()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        // Lets the ads load before leaving the menu, because the visit after the game expects an
        // interstitial to come up.
        menu.WaitForLoads();
        int coins = UserData.coinAmount;

        Host.Tap("BtnTolvex");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 5));
        Host.StepSeconds(1f);
        Host.Tap("BtnHome");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 5));

        // The coins are credited by the time the menu scene is active; the single step after this
        // lets the new total be drawn.
        Assert.Equal(coins + 10, UserData.coinAmount);
        Host.Step();
        Assert.Contains((coins + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Host.DrawnTexts());

        // A later visit opens no dialog by itself and asks for an interstitial after 0.1 s.
        Assert.Equal(FirstVisitStep.Interstitial, MenuGame.MainMenu.FirstVisit);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, menu.OverlayCount);
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);
    }

    [Fact]
    public void LaterVisitAsksForAnInterstitialAfterATenthOfASecondAndOpensNothing()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        menu.WaitForLoads();
        Assert.Equal(0, menu.OverlayCount);

        SceneController.GotoIndexScene();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 5));
        Host.Step();
        // One frame into the visit is too early for the request; the 0.12 s that follow carry it
        // past the tenth of a second.
        Assert.Equal(0, menu.OverlayCount);
        Host.StepSeconds(0.12f);
        Assert.Equal(1, menu.OverlayCount);
        Assert.Equal(0, MenuGame.DialogLayer.ChildCount);
        // Returning to the menu is not another opening of the game, so the count stays at the 1
        // set by the cold start.
        Assert.Equal(1, UserData.GetGameOpenTime());
    }

    [Fact]
    public void DueRatingPromptOpensAloneEvenOnANewDay()
    {
        // The gate reads the Brimla level, which nothing a player can reach raises; set here directly.
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, 3);
        DataWaterUtils.currentLevel = 6;
        // Both values must be in place before the start, because the menu chooses its first-visit
        // dialog as it comes up.
        menu.ColdStart();

        Host.StepSeconds(0.45f);
        GameObject layer = MenuGame.DialogLayer;
        Assert.Equal(1, layer.ChildCount);
        Assert.Equal(DialogVote.OBJECT_NAME, layer.GetChild(0).Name);
        Assert.Contains("dialog_open", Host.Audio.Played);
        Host.StepSeconds(1f);
        // The further second shows that the daily tasks do not follow the prompt. The new-day flag
        // is still true, whereas opening the daily tasks clears it.
        Assert.Equal(1, layer.ChildCount);
        Assert.True(UserData.firstLoginToday);
    }

    [Fact]
    public void TheShootButtonOpensItsGameThroughTheLoadingScene()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        Host.Tap("BtnShoot2048");

        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(SceneController.GAME_SHOOT_2048, SceneController.TARGET_SCENE);
        // The button also asks the game to restore, which has to be set by the time its scene
        // loads.
        Assert.True(Shoot2048Utils.restoreGame);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_SHOOT_2048, 10));
    }

    [Theory]
    // Nothing stored: the stores' defaults. Stored bests show as they are.
    [InlineData(0, 0, "0", "0")]
    [InlineData(12480, 3560, "12480", "3560")]
    public void CardsShowTheLevelAndTheBestScores(int shootBest, int blockBest, string shootText, string blockText)
    {
        // In the 0, 0 row nothing is written at all, so the keys stay absent and the texts come
        // from the defaults, not from stored zeros.
        if (shootBest > 0)
        {
            // The key is a prefix joined with the game's own constant, so this best belongs to
            // Shoot 2048 alone.
            Prefs.SetInt(DataShootUtils.KEY_BEST + GameConfig.GAME_SHOOT_2048, shootBest);
            Prefs.SetInt(Data1010Utils.KEY_1010_BEST, blockBest);
        }

        menu.ColdStart();
        Host.Step();

        GameIndex main = MenuGame.MainMenu;
        Assert.Equal("Level 6", main.ballLevelText!.Value);
        Assert.Equal(shootText, main.bestOf2048Merge!.Value);
        Assert.Equal(blockText, main.bestOf1010!.Value);
        // Nothing here sets coins, so 300 is the balance a fresh player starts with. The badge
        // test counts on it too: 300 becomes 350 after one claim.
        Assert.Equal("300", MenuGame.CoinText);
    }

    [Fact]
    public void BadgeCountsClaimableTasksAndFollowsAClaim()
    {
        // A fresh day offers only the login task.
        menu.ColdStart();
        Host.Step();
        GameIndex main = MenuGame.MainMenu;
        Assert.True(main.roundCorner!.ActiveSelf);
        Assert.Equal("1", main.questDoneText!.Value);

        // Ten levels done today make the 5- and 10-level tasks claimable too.
        for (int i = 0; i < 10; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        // The levels were counted straight in the data, so the menu is told to redraw. The badge
        // then shows the login task plus the two level tasks: 1 + 2 = 3.
        main.RefreshDailyProgress();
        Assert.Equal("3", main.questDoneText.Value);

        // Claiming from the dialog pays at once and redraws the counter and the badge.
        Assert.True(Host.StepUntil(() => HeadlessHost.Find("Canvas/Dialogs/DailyDialog") != null, 60));
        Host.StepSeconds(DialogDailyTask.SLIDE_SECONDS);
        // The row is found by its name prefix and number. Claiming it takes the badge from 3 to 2
        // and adds 50 coins, with no call to RefreshDailyProgress from here.
        Host.Tap("Canvas/Dialogs/DailyDialog/Dialog/TaskScroll/TaskList/" + DailyTaskItem.ROW_NAME_PREFIX + "1/BtnGet");
        Assert.Equal("2", main.questDoneText.Value);
        Assert.Equal("350", MenuGame.CoinText);

        // Marks the three tasks done, whichever of them the tap has claimed. With nothing left to
        // claim the badge is hidden rather than showing 0.
        foreach (int tid in new[] { 1, 2, 3 })
        {
            DailyTaskUtils.OnTaskComplete(tid);
        }

        main.RefreshDailyProgress();
        Assert.False(main.roundCorner.ActiveSelf);
    }

    [Fact]
    public void SwitchesFlipAndOnlyAnAudibleClickPlays()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        Host.Audio.ClearPlayed();

        Host.Tap("BtnSound");
        Assert.False(UserData.soundEnable);
        // The fallback of 1 differs from the expected 0, so this passes only if the switch was
        // really stored.
        Assert.Equal(0, Prefs.GetInt(UserData.KEY_SOUND, 1));
        Assert.False(HeadlessHost.Require("BtnSound").Find("On")!.ActiveSelf);
        Assert.True(HeadlessHost.Require("BtnSound").Find("Off")!.ActiveSelf);
        // The setting flips before the click would sound: switching off is silent, and switching
        // on again is heard.
        Assert.Empty(Host.Audio.Played);

        Host.Tap("BtnSound");
        Assert.True(UserData.soundEnable);
        Assert.True(HeadlessHost.Require("BtnSound").Find("On")!.ActiveSelf);
        Assert.Equal(new[] { "click" }, Host.Audio.Played);

        Host.Tap("BtnVibrate");
        Assert.False(UserData.vibrateEnable);
        Assert.False(HeadlessHost.Require("BtnVibrate").Find("On")!.ActiveSelf);
        Host.Tap("BtnVibrate");
        Assert.True(UserData.vibrateEnable);
        Assert.True(HeadlessHost.Require("BtnVibrate").Find("On")!.ActiveSelf);
    }

    [Fact]
    public void TheMenuSwitchesShowWhatTheOptionsDialogSetOnceItCloses()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        // Taken before the dialog opens, since the dialog has a BtnSound of its own and a later
        // search by name could meet that one.
        GameObject menuSound = HeadlessHost.Require("BtnSound");

        Host.Tap("BtnOptions");
        Host.StepSeconds(0.5f);
        GameObject options = HeadlessHost.Require("OptionDialog");
        // Looks the button up inside the dialog and taps at its centre, because the bare names
        // also exist on the menu behind it.
        void TapInOptions(string name) => Host.TapAt(options.FindDescendant(name)!.TransformPoint(options.FindDescendant(name)!.Rect.Center));
        TapInOptions("BtnSound");
        TapInOptions("BtnVibrate");
        Assert.False(UserData.soundEnable);
        TapInOptions("BtnClose");
        // One frame for the dialog to go and the menu to show the new settings.
        Host.Step();

        Assert.Null(HeadlessHost.Find("OptionDialog"));
        Assert.False(menuSound.Find("On")!.ActiveSelf);
        Assert.True(menuSound.Find("Off")!.ActiveSelf);
        Assert.False(HeadlessHost.Require("BtnVibrate").Find("On")!.ActiveSelf);
    }

    [Fact]
    public void SideButtonsOpenTheirDialogs()
    {
        menu.ColdStart();
        menu.CloseDailyTasks();
        // Each dialog is read as child 0 of this layer, so the one before must be destroyed at
        // once; left in place, it would be found again instead of the new one.
        GameObject layer = MenuGame.DialogLayer;

        Host.Tap("CoinItem");
        Assert.Equal(DialogWatchAd.OBJECT_NAME, layer.GetChild(0).Name);
        layer.GetChild(0).DestroyNow();

        Host.Tap("BtnOptions");
        GameObject options = layer.GetChild(0);
        Assert.Equal(DialogOptions.OBJECT_NAME, options.Name);
        // Opened from the main menu the dialog hides its button section, which the Tolvex menu's
        // options show.
        Assert.False(options.GetComponent<DialogOptions>()!.btnSection!.ActiveSelf);
        options.DestroyNow();

        Host.Tap("BtnVote");
        Host.Step();
        Assert.Equal(DialogVote.OBJECT_NAME, layer.GetChild(0).Name);
        layer.GetChild(0).DestroyNow();

        Host.Tap("BtnDaily");
        Host.Step();
        Assert.Equal(DialogDailyTask.OBJECT_NAME, layer.GetChild(0).Name);
        layer.GetChild(0).DestroyNow();

        // The gift before its time: a click and the banner, no dialog.
        Host.Audio.ClearPlayed();
        Host.Tap(OnlineGift.OBJECT_NAME);
        Host.Step();
        Assert.Equal(0, layer.ChildCount);
        Assert.Equal(new[] { "click" }, Host.Audio.Played);
        Assert.Contains(OnlineGift.NOT_READY_MESSAGE, Host.DrawnTexts());

        // A ready gift opens its dialog, and a collection pays through the coin bonus.
        UserData.onlineTimeForGift = GameConfig.ONLINE_GIFT_INTERVAL;
        // Both counts are put at the full interval, and the two frames that follow let the gift
        // button take them up.
        GlobalManager.onlineTime4Gift = GameConfig.ONLINE_GIFT_INTERVAL;
        Host.Step(2);
        Host.Tap(OnlineGift.OBJECT_NAME);
        Assert.Equal(DialogOnlineReward.OBJECT_NAME, layer.GetChild(0).Name);
        int coins = UserData.coinAmount;
        layer.GetChild(0).GetComponent<DialogOnlineReward>()!.OnClickGetCoin();
        // The same wait as for the video reward: long enough for the coin bonus to pay and close
        // itself, which leaves the layer empty.
        Host.StepSeconds(2.3f);
        Assert.Equal(coins + GameConfig.ONLINE_REWARD, UserData.coinAmount);
        Assert.Equal(0, layer.ChildCount);
    }
}
