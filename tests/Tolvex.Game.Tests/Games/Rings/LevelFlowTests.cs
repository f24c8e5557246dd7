/*
 * Follows a level through its whole cycle: announcement, poles, winning move, level-done panel,
 * coin animation and the start of the next level. RingScene supplies the running controller; the
 * tests win with a short laid-out position or WinWithOneMove, then advance simulated time in steps
 * chosen to fall just before or after a transition. Several tests act inside those gaps, where a
 * delayed step of the old level could collide with a tap, a dialog, an advertisement or a restart.
 * Coins are checked both in UserData and in Prefs, since the stored balance runs ahead of the
 * counter on screen.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Services.Review;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>From a level's start to the next: the banner, the win, the level-done panel, its coins, what follows.</summary>
public sealed class LevelFlowTests
{
    [Theory]
    [InlineData(3, "Level 3", false)]
    [InlineData(20, "Bonus\nLevel 20", true)]
    public void FromLevelThreeALevelIsAnnouncedBeforeItsPolesArrive(int level, string banner, bool bonus)
    {
        using var scene = RingScene.At(level);
        // The level is started again so that the test can watch the announcement from its
        // beginning. At 0.5 seconds there is only the banner; by 1.15 seconds the poles are there.
        scene.Controller.RestartLevel(level);
        scene.Host.StepSeconds(0.5f);

        Assert.Equal(banner, scene.Controller.levelStartText!.Value);
        // Line breaks are turned into spaces on both sides, so the two-line bonus banner matches
        // however its text was broken for drawing.
        Assert.Contains(banner.Replace("\n", " ", StringComparison.Ordinal), scene.Host.DrawnTexts().Select(t => t.Replace("\n", " ", StringComparison.Ordinal)));
        Assert.Equal(bonus, scene.Controller.bonusIcon!.ActiveSelf);
        Assert.Empty(scene.Poles);
        scene.Host.StepSeconds(0.65f);
        Assert.NotEmpty(scene.Poles);
    }

    [Fact]
    public void TapsUndoAndRestartDoNothingBetweenTheWinAndThePanel()
    {
        using var scene = RingScene.At(4);
        // Two moves from a win: colour 2 from pole 1 completes pole 2, which is not enough while
        // colour 1 is split between poles 0 and 3; the second move joins it and wins.
        scene.Lay("0,4,4;a,a,a,-1,b,-1,-1,-1,b,b,b,-1,a,-1,-1,-1");
        scene.TapPole(1);
        scene.TapPole(2);
        scene.WaitLanded();
        Assert.False(scene.Controller.levelComplete);
        scene.TapPole(3);
        scene.TapPole(0);
        scene.WaitLanded();
        Assert.True(scene.Controller.levelComplete);
        int coins = UserData.coinAmount;

        // Handlers are called directly so that their own guards are tested and not just the state
        // of the buttons. Each must leave coins, history, dialogs and advertisements alone until
        // the panel is up.
        scene.Controller.OnClickUndo();
        scene.Controller.OnClickRestart();
        scene.Controller.OnClickAddBottle();
        scene.Controller.OnClickOptions();
        scene.TapPole(0);
        scene.Host.Step(2);

        Assert.Equal(coins, UserData.coinAmount);
        Assert.Null(scene.Controller.currentBottle);
        Assert.Equal(2, scene.Controller.moveHistory.Count);
        Assert.Null(HeadlessHost.Find(GameTolvexController.OPTION_DIALOG_NAME));
        Assert.Empty(scene.Overlays);
        scene.Host.StepSeconds(1.5f);
        Assert.True(scene.Controller.levelDoneLayer!.ActiveSelf);
        Assert.Equal(4, scene.Controller.Level);
    }

    [Fact]
    public void ARestartFromADialogWhileTheWinningRingFliesLeavesNothingOfTheOldAttemptBehind()
    {
        using var scene = RingScene.At(4);
        scene.Lay("0,4,2;a,a,a,-1,a,-1,-1,-1");
        scene.TapPole(1);
        scene.TapPole(0);
        // The options open while the last ring is in the air, before the win is known, so the
        // dialog is still allowed here.
        scene.Controller.OnClickOptions();
        Assert.NotNull(HeadlessHost.Find(GameTolvexController.OPTION_DIALOG_NAME));

        // The ring lands under the open dialog and wins; the dialog's restart comes before the panel.
        scene.WaitLanded();
        Assert.True(scene.Controller.levelComplete);
        // The dialog's restart is honoured even after the win, unlike OnClickRestart. It therefore
        // has to cancel the pending panel and the move of the finished stack.
        scene.Controller.OnRestart();
        scene.CloseAdIfAny();
        scene.WaitReady();

        // Three seconds is well past the roughly 1.5 after which the panel would have appeared, so
        // a leftover delayed step would show by now.
        scene.Host.StepSeconds(3f);
        Assert.False(scene.Controller.levelDoneLayer!.ActiveSelf);
        Assert.False(scene.Controller.levelComplete);
        Assert.Equal(6, scene.Poles.Count);
        // Each pole must stand at its ordinary place in a grid of six; one still being moved by
        // the old win would be off it.
        Assert.All(scene.Poles, p => Assert.Equal(UtilsBall.GetBottlePos(4, p.bottleIndex, 6), p.LocalPosition3));
    }

    [Fact]
    public void TheWonLevelShowsThePanelWhoseNextButtonPaysTenCoinsAndStartsTheNextLevel()
    {
        using var scene = RingScene.At(4);
        scene.WinWithOneMove();
        scene.WaitLanded();

        // The empty pole goes, the finished stack moves to the middle.
        scene.Host.Step(2);
        BottleSc stack = Assert.Single(scene.Poles);
        scene.Host.StepSeconds(0.6f);
        Assert.Equal(UtilsBall.GetBottlePos(4, 0, 1) + GameTolvexController.LEVEL_DONE_OFFSET, stack.LocalPosition3);
        Assert.False(scene.Controller.levelDoneLayer!.ActiveSelf);

        scene.Host.StepSeconds(0.9f);
        Assert.True(scene.Controller.levelDoneLayer.ActiveSelf);
        Assert.Contains("+10", scene.Host.DrawnTexts());
        // The current level is already 5 while the panel shows, before Next is tapped, so progress
        // does not depend on that tap.
        Assert.Equal(5, DataRingUtils.currentLevel);

        scene.Host.StepSeconds(1.6f);
        scene.Host.Tap("BtnNext");
        Assert.False(scene.Controller.levelDoneLayer.ActiveSelf);
        Assert.NotNull(HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME));
        scene.Host.StepSeconds(2.1f);
        // Ten and not twenty: the reward is in the balance by the time the panel shows, and Next
        // only plays the coins and then starts level 5.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal(5, scene.Controller.Level);
        Assert.False(scene.Controller.levelComplete);
    }

    /// <summary>
    /// "kill" has no case in the switch: nothing more is done, and the final checks look at what
    /// was stored when the panel appeared. The other two leave the panel by its buttons and must
    /// not add the ten again.
    /// </summary>
    [Theory]
    [InlineData("kill")]
    [InlineData("next")]
    [InlineData("home")]
    public void AWonLevelsCoinsAreInTheStoreAtTheWinAndArePaidOnlyOnce(string then)
    {
        using var scene = RingScene.At(4);
        scene.WinWithOneMove();
        scene.WaitLanded();
        scene.Host.StepSeconds(1.6f);
        Assert.True(scene.Controller.levelDoneLayer!.ActiveSelf);

        // "Level complete! +10" is up: a process killed now has the coins on disk.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, Prefs.GetInt(UserData.KEY_COIN));
        switch (then)
        {
            case "next":
                scene.Host.StepSeconds(1.6f);
                scene.Host.Tap("BtnNext");

                // The counter still counts the coins up as they land.
                scene.Host.StepSeconds(0.5f);
                // The stored balance already includes the ten, yet the counter still shows the old
                // amount half a second after the tap, and reaches the new one when the animation
                // is over.
                Assert.Equal((GameConfig.DEFAULT_COIN_AMOUNT).ToString(System.Globalization.CultureInfo.InvariantCulture), CounterText());
                scene.Host.StepSeconds(2f);
                Assert.Equal((GameConfig.DEFAULT_COIN_AMOUNT + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), CounterText());
                Assert.Equal(5, scene.Controller.Level);
                break;
            case "home":
                scene.Host.StepSeconds(1.6f);
                scene.Host.Tap("BtnHome");
                scene.Host.StepSeconds(0.5f);
                break;
        }

        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, Prefs.GetInt(UserData.KEY_COIN));
    }

    /// <summary>
    /// Reads the text the player sees, which can lag behind UserData.coinAmount while coins fly.
    /// </summary>
    private static string? CounterText() =>
        HeadlessHost.Require(Tolvex.Game.Rewards.CoinItem.OBJECT_NAME).GetComponent<Tolvex.Game.Rewards.CoinItem>()!.coinAmountText!.Value;

    [Fact]
    public void ACoinBonusThatEndsWhileALevelIsWonDoesNotStartTheNextLevel()
    {
        using var scene = RingScene.At(4);
        scene.WinWithOneMove();
        scene.WaitLanded();
        scene.Host.StepSeconds(1.6f);
        Assert.True(scene.Controller.levelDoneLayer!.ActiveSelf);

        // Coins from a video, paid while the panel is up.
        scene.Controller.GiveCoinBonus(Vector2.Zero, GameConfig.RV_COIN_REWARD, false);
        scene.Host.StepSeconds(2.5f);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + GameConfig.RV_COIN_REWARD + 10, UserData.coinAmount);
        // The end of a coin animation leads on to the next level only after Next. Here the bonus
        // comes from elsewhere, so the level stays 4 and the panel stays open.
        Assert.Equal(4, scene.Controller.Level);
        Assert.True(scene.Controller.levelDoneLayer.ActiveSelf);

        scene.Host.Tap("BtnNext");
        scene.Host.StepSeconds(2.5f);
        Assert.Equal(5, scene.Controller.Level);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + GameConfig.RV_COIN_REWARD + 10, UserData.coinAmount);
    }

    /// <summary>
    /// Winning 7 brings the review request and no interstitial, winning 8 the interstitial and no
    /// review, and winning 5 neither, so the two never meet in these cases.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true, false)]
    [InlineData(8, 9, false, true)]
    [InlineData(5, 6, false, false)]
    public void MovingOnToLevelEightAsksForAReviewAndFromSevenOnAnInterstitialFollows(int won, int next, bool review, bool interstitial)
    {
        using var scene = RingScene.At(won);
        scene.WinWithOneMove();
        scene.WaitLanded();
        scene.Host.StepSeconds(3f);
        scene.Host.Tap("BtnNext");
        scene.Host.StepSeconds(2.2f);

        Assert.Equal(next, scene.Controller.Level);
        Assert.Equal(review, GameReviewManager.Instance!.IsRunning);
        Assert.Equal(interstitial, scene.Overlays.Any(o => o.Ad.Format == AdFormat.Interstitial));
        Assert.Equal(interstitial, scene.Controller.playingAds);
    }

    [Fact]
    public void AReplayedOldLevelRecordsNothingNewAndIsFollowedByTheCurrentLevel()
    {
        using var scene = RingScene.At(5, currentLevel: 30);
        Assert.Equal(5, scene.Controller.Level);
        scene.WinWithOneMove();
        scene.WaitLanded();

        // With level 30 current, 29 is the highest completed level. Winning level 5 must not lower
        // it, and Next leads to 30, not 6.
        Assert.Equal(29, DataRingUtils.maxCompleteLevel);
        scene.Host.StepSeconds(3f);
        scene.Host.Tap("BtnNext");
        scene.Host.StepSeconds(2.2f);
        Assert.Equal(30, scene.Controller.Level);
    }

    [Fact]
    public void ARequestAboveTheLastLevelPlaysTheLastLevelAgainAndAgain()
    {
        // A request for 12000 is limited to 10000, the last level. Next after winning it must meet
        // the same limit instead of asking for 10001.
        using var scene = RingScene.At(12000, currentLevel: 12000);
        Assert.Equal(10000, scene.Controller.Level);
        Assert.Equal("10000", scene.Controller.textLevel!.Value);

        scene.WinWithOneMove();
        scene.WaitLanded();
        scene.Host.StepSeconds(3f);
        scene.Host.Tap("BtnNext");
        scene.Host.StepSeconds(2.2f);
        Assert.Equal(10000, scene.Controller.Level);
    }

    [Fact]
    public void AResumeOpensTheOptionsUnlessItFollowsTheControllersOwnAdvertisement()
    {
        using var scene = RingScene.At(10);

        // The restart shows an interstitial; coming back from it opens nothing.
        scene.Host.Tap("BtnRestart");
        scene.Host.StepSeconds(2.5f);
        // The controller is free to operate again while the advertisement is still up, so this
        // state alone would not stop the options from opening on return; playingAds marks the
        // return as its own.
        Assert.True(scene.Controller.CanOperate());
        scene.CloseAd();
        scene.Host.Step(2);
        Assert.Null(HeadlessHost.Find(GameTolvexController.OPTION_DIALOG_NAME));
        Assert.False(scene.Controller.playingAds);

        // With playingAds cleared, an ordinary pause and resume must open the options. A flag left
        // set would swallow this one.
        scene.Host.Pause();
        scene.Host.Resume();
        scene.Host.Step();
        Assert.NotNull(HeadlessHost.Find(GameTolvexController.OPTION_DIALOG_NAME));

        // The options dialog's restart closes it and starts the level again.
        scene.Controller.OnRestart();
        Assert.Null(HeadlessHost.Find(GameTolvexController.OPTION_DIALOG_NAME));
        Assert.True(scene.Controller.initingLevel);
    }

    [Fact]
    public void EveryPressOfHomeCreditsTenCoins()
    {
        using var scene = RingScene.At(3);
        scene.Host.Tap("BtnHome");
        // The coins are credited by the tap itself, before the change to the index scene has
        // finished.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.True(scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 60));
    }

    [Fact]
    public void AVideoRewardOfNothingDoesNotLeaveTheGameBlocked()
    {
        using var scene = RingScene.At(3);
        // The reward type is set and the close reported by hand, with no coin amount given. The
        // controller blocks input while the reward is pending and must release it after the
        // half-second delay even though nothing is paid.
        scene.Controller.rvRewardType = RVRewardType.ADD_COIN;
        scene.Controller.OnAdClosed();
        Assert.False(scene.Controller.CanOperate());

        scene.Host.StepSeconds(0.6f);
        Assert.True(scene.Controller.CanOperate());
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT, UserData.coinAmount);
    }

    [Fact]
    public void AnUnknownBackgroundFallsBackToTheFirst()
    {
        using var scene = RingScene.At(3);
        DataRingUtils.currentBgId = 42;
        scene.Controller.UpdateBgTheme();

        // The missing image is logged under its path and background 1 is shown, so a bad stored id
        // does not leave the level without a picture.
        Assert.Equal(RingArt.Background(1), scene.Controller.backgroundImage!.Sprite);
        Assert.Contains(scene.Host.LogLines, l => l.Contains("Images/bg/42", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLevelLabelShowsTheLevelNumberAndTheHeaderHidesDuringTheTutorial()
    {
        using var scene = RingScene.At(2);
        CanvasGroup header = scene.Controller.headerSection!.GetComponent<CanvasGroup>()!;
        // Level 2 belongs to the tutorial: the header is transparent and also lets taps through,
        // since alpha alone would leave its buttons active.
        Assert.Equal(0f, header.Alpha);
        Assert.False(header.BlocksRaycasts);

        scene.Controller.RestartLevel(14);
        Assert.Equal("14", scene.Controller.textLevel!.Value);
        Assert.Equal(1f, header.Alpha);
    }
}
