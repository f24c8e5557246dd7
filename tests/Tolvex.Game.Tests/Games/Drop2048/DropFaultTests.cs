/*
 * Plays through the Drop 2048 scene's less usual paths: damaged saves, revives, adverts, pauses,
 * the score bonus, the next-block buff and the end of the tutorial. A test enters the scene,
 * usually taps to start play, sets up a board or counter on the controller, and steps the host
 * until the dialog or flag it waits for appears. Saved values that Enter is to load must be in
 * Prefs before it is called. Results are read from the controller, the drawn texts, the dialog
 * layer and Prefs.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The mended faults and the controller's pauses, each on the scene as a player meets it.</summary>
public sealed class DropFaultTests : IDisposable
{
    private readonly DropScene scene = new(tutorialDone: true, coins: 300);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    /// <summary>
    /// This is looked up afresh at each use, so it follows the static controller when a test enters
    /// a second scene.
    /// </summary>
    private static Drop2048Controller C => DropScene.Controller;

    /// <summary>
    /// In turn: a part that is no number, a triple cut short, column 9 on a board with columns 0 to
    /// 4, a bad number in the next-block entry, and power 4 counted twice in the statistics. One
    /// bad entry is enough to discard the whole save.
    /// </summary>
    [Theory]
    [InlineData("0,1,x,0,2,2", "2,3,1", "")]
    [InlineData("0,1,1,0", "2,3,1", "")]
    [InlineData("0,9,1", "2,3,1", "")]
    [InlineData("0,1,1", "2,7,1", "")]
    [InlineData("0,1,1", "2,3,1", "4,1,4,2")]
    public void ADamagedSavedGameStartsANewOneWithALogLine(string board, string next, string stats)
    {
        Prefs.SetString("KEY_BOARD_Drop_2048", board);
        Prefs.SetString("KEY_NEXT_INFO_Drop_2048", next);
        Prefs.SetString("KEY_BLOCK_STATS_GAME_", stats);
        // The score itself is sound, yet it must go back to 0 with the rest; keeping it would give
        // a new game 96 points.
        Prefs.SetInt("KEY_SCORE_Drop_2048", 96);
        scene.Enter(restore: true);

        Assert.Equal(string.Empty, DropScene.Board());
        Assert.Equal(0, C.currentScore);
        Assert.Contains(Host.LogLines, l => l.Contains("the saved game is discarded", StringComparison.Ordinal));
        // The stored board is emptied as well, so the same damage is not met again at the next
        // start.
        Assert.Equal(string.Empty, Prefs.GetString("KEY_BOARD_Drop_2048"));
        scene.TapToPlay();
        scene.Play(2);
        Assert.Single(C.board.Pieces);
    }

    [Fact]
    public void AReviveCountdownHoldsWhileTheVideoPlaysAndTheVideoRevives()
    {
        scene.Enter();
        scene.TapToPlay();
        // Column 0 is filled to the top row with powers 1 to 6. No two neighbours are equal, so
        // nothing can merge.
        C.LayBoard(new[] { 0, 0, 1, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5, 5, 0, 6 });
        C.OnNoMove();
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogRevive2048.OBJECT_NAME) != null, 60));
        DialogRevive2048 revive = DropScene.Dialog(DialogRevive2048.OBJECT_NAME)!.GetComponent<DialogRevive2048>()!;
        Host.StepSeconds(1f);
        Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnWatch");
        Host.Step(2);
        Assert.NotEmpty(scene.Ads.Overlays);
        // The time left is taken once the advert covers the scene. The wait below ends 0.2 s
        // before the reward is due, and the value must then be exactly the same.
        float left = revive.timeLeft;
        Host.StepSeconds(LocalAdSdk.REWARD_AFTER_SECONDS - 0.2f);
        Assert.Equal(left, revive.timeLeft);
        Assert.False(revive.IsDestroyed);

        scene.CloseAd();
        Assert.True(Host.StepUntil(() => revive.IsDestroyed, 120));
        Assert.Equal(1, C.reviveTimeAd);
        Assert.Equal(1, DataDrop2048Utils.GetReviveTimeAd());
        // The revive cleared rows 3 to 5, leaving the three lowest blocks, and was counted both in
        // the controller and in the store.
        Assert.Equal("0,0,1 1,0,2 2,0,3", DropScene.Board());

        // A late reward event aimed at the ended dialog changes nothing.
        revive.OnAdComplete();
        Host.StepSeconds(1f);
        Assert.Equal(1, C.reviveTimeAd);
        Assert.Equal(0, C.reviveTimeCoin);
    }

    /// <summary>
    /// Revives by advert and by coins count together: 2 + 1 = 3 used still brings an offer, 2 + 2 =
    /// 4 brings none and the game goes on to its final dialog.
    /// </summary>
    [Fact]
    public void TheFifthEndOfAGameOffersNoReviveAndTheFourthStill()
    {
        scene.Enter();
        scene.TapToPlay();
        C.reviveTimeAd = 2;
        C.reviveTimeCoin = 1;
        C.OnNoMove();
        Host.StepSeconds(0.6f);
        Assert.NotNull(DropScene.Dialog(DialogRevive2048.OBJECT_NAME));
        Assert.Contains("\u00d7400", Host.DrawnTexts());
        // The first offer is removed by hand, so the later check for no dialog speaks of the
        // second OnNoMove alone.
        DropScene.Dialog(DialogRevive2048.OBJECT_NAME)!.DestroyNow();

        C.reviveTimeCoin = 2;
        C.OnNoMove();
        Host.StepSeconds(0.6f);
        Assert.Null(DropScene.Dialog(DialogRevive2048.OBJECT_NAME));
        Assert.Contains("Game Over!", Host.DrawnTexts());
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogOver2048.OBJECT_NAME) != null, 180));
    }

    /// <summary>
    /// A score equal to the best is not enough, as the first two cases differ only in the raised
    /// flag. A raised record of 0 shows no badge either.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, true)]
    [InlineData(500, 500, false, false)]
    [InlineData(0, 0, true, false)]
    [InlineData(300, 500, false, false)]
    public void TheNewBestBadgeShowsOnlyForARaisedRecord(int score, int best, bool raised, bool badge)
    {
        scene.Enter();
        DialogOver2048 over = DialogOver2048.Create(DropScene.DialogLayer);
        over.OnShow(score, best, new Dictionary<int, int>(), raised);
        // The button section becomes active late in the dialog's sequence, so the badge is read
        // after waiting for it.
        Assert.True(Host.StepUntil(() => over.buttonSection!.ActiveSelf, 300));
        Assert.Equal(badge, over.newBestIcon!.ActiveSelf);
        Assert.False(over.rewardSection!.ActiveSelf);
    }

    [Fact]
    public void PlayingAdsIsSetOnlyWhenAnInterstitialWasShown()
    {
        scene.Enter();
        Host.StepSeconds(1.5f);
        // ShowInterstitial is a coroutine, so the flag is read after a few frames have been
        // stepped.
        C.StartCoroutine(C.ShowInterstitial(0f));
        Host.Step(3);
        Assert.True(C.playingAds);
        scene.CloseAd();

        // Its return opens nothing, once; a second request within 26 s shows nothing and sets nothing.
        Host.Pause();
        // Resuming clears playingAds and opens nothing. Without that flag the same pause and
        // resume during play opens the options dialog, as the next test shows.
        Host.Resume();
        Host.Step(2);
        Assert.False(C.playingAds);
        Assert.Equal(0, DropScene.DialogLayer.ChildCount);
        C.StartCoroutine(C.ShowInterstitial(0f));
        Host.Step(3);
        Assert.False(C.playingAds);
    }

    [Fact]
    public void ReturningDuringPlayOpensTheOptionsAndBlockMadeCountsAreFlushedAtPauseAndQuit()
    {
        scene.Enter();
        scene.TapToPlay();
        DataDrop2048Utils.AddNumberStats(6, 2);
        Host.Pause();
        // The text holds power and count pairs: two blocks of power 6 now, and after the quit also
        // one of power 7.
        Assert.Equal("6,2", Prefs.GetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL));
        Host.Resume();
        Host.Step(2);
        Assert.NotNull(DropScene.Dialog(Drop2048Controller.OPTIONS_DIALOG_NAME));
        Assert.True(C.gamePaused);

        DataDrop2048Utils.AddNumberStats(7, 1);
        Host.Quit();
        Assert.Equal("6,2,7,1", Prefs.GetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL));
    }

    [Fact]
    public void TheTaskButtonLeavesPlayRunningAndClosingTheLastDialogBringsThePanel()
    {
        scene.Enter();
        scene.TapToPlay();
        C.OnClickTask();
        // Unlike the Shoot controller's OnClickTask, this one plays the dialog sound without
        // pausing.
        Assert.False(C.gamePaused);
        Assert.Contains("dialog_open", Host.Audio.Played);

        C.OnClickShowNext();
        Assert.True(C.gamePaused);
        Host.StepSeconds(0.6f);
        Host.Tap("Canvas/DialogLayer/ShowNextDialog/Dialog/BtnClose");
        Assert.Equal(0, DropScene.DialogLayer.ChildCount);
        // Closing the dialog does not resume play at once; the pause panel comes up instead.
        Assert.True(HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf);
    }

    [Fact]
    public void ABlockOf512OffersTheScoreBonusWhoseClaimPaysAndBringsThePanel()
    {
        scene.Enter();
        scene.TapToPlay();
        // Power 8 is 256. The falling block is set to 8 as well and dropped in column 2, beside
        // the one in column 1, so they merge to power 9, which is 512 and a new highest block.
        C.LayBoard(new[] { 0, 1, 8, 0, 4, 2 });
        C.OnChangeCol(2);
        C.currentBlock!.InitBlock(8, 2, -1, BlockStatus.DROPPING);
        C.DoDropNumber(2);
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogScoreBonus2048.OBJECT_NAME) != null, 300));
        Assert.Contains("You get 512!", Host.DrawnTexts());
        Assert.Contains("+16", Host.DrawnTexts());
        Assert.Contains("+80", Host.DrawnTexts());
        Assert.True(C.gamePaused);

        Host.StepSeconds(0.6f);
        Host.Tap("Canvas/DialogLayer/BonusDialog/Dialog/BtnDefault");
        // The default button pays the smaller offer: 300 + 16 = 316. The other one, +80, is five
        // times as much.
        Assert.Equal(316, UserData.coinAmount);
        Assert.True(Host.StepUntil(() => HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf, 300));
    }

    [Fact]
    public void ANewGameAfterTwoEndedGamesOffersTheBuffWhichShowsTheNextBlockInBothGames()
    {
        // The fixture's own game host is disposed before a second scene is built with other coins
        // and two completed games.
        scene.Game.Dispose();
        using var two = new DropScene(tutorialDone: true, coins: 80, completedGames: 2);
        two.Enter(restore: false);
        Assert.True(two.Host.StepUntil(() => DropScene.Dialog(DialogNextBuff2048.OBJECT_NAME) != null, 60));
        two.Host.StepSeconds(0.6f);
        two.Host.Tap("Canvas/DialogLayer/ShowNextDialog/Dialog/BtnUseCoin");
        // The buff costs 75 of the 80 coins and runs 1200 s, so the label already reads 19:59
        // after the first moments.
        Assert.Equal(5, UserData.coinAmount);
        Assert.StartsWith("19:59", C.nextBuffTimeText!.Value, StringComparison.Ordinal);
        Assert.False(C.showNextBtn!.ActiveSelf);
        Assert.Equal(1, C.nextNumberContainer!.ChildCount);
        // The store keeps the moment the buff ends, not the time left, so the remainder can be
        // worked out later from the current time.
        Assert.Equal(Utils.CurrentTimeStampSec() + 1200, DataDrop2048Utils.GetShowNextBuffEndTime());
        Assert.True(two.Host.StepUntil(() => HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf, 120));

        // The clock runs also while paused, in whole seconds.
        float before = C.nextBuffTimeLeft;
        two.Host.StepSeconds(61f);
        // The range leaves room for the frames by which 61 s of stepping may miss the exact time.
        Assert.InRange(before - C.nextBuffTimeLeft, 60.9f, 61.3f);
        Assert.Equal(Drop2048Controller.TimeText(C.nextBuffTimeLeft), C.nextBuffTimeText.Value);
    }

    [Fact]
    public void ABuffBoughtInTheOtherColumnGameRunsHereWithItsTimeLeft()
    {
        // This key carries no game name, which is how a buff bought in one column game is found by
        // the other. The end is set 600 s ahead, and up to 2 s may pass while the scene is
        // entered.
        Prefs.SetString("KEY_SHOW_NEXT_BUFF_", (Utils.CurrentTimeStampSec() + 600).ToString(System.Globalization.CultureInfo.InvariantCulture));
        scene.Enter(restore: false);
        Assert.InRange(C.nextBuffTimeLeft, 598f, 600f);
        Assert.False(C.showNextBtn!.ActiveSelf);
        Assert.Equal(1, C.nextNumberContainer!.ChildCount);

        // At 00:00 the label empties and the offer's button returns.
        scene.Host.StepSeconds(601f);
        // The wait runs past the end of the buff, and the time left must stop at exactly 0 rather
        // than go negative.
        Assert.Equal(0f, C.nextBuffTimeLeft);
        Assert.Equal(string.Empty, C.nextBuffTimeText!.Value);
        Assert.True(C.showNextBtn.ActiveSelf);
    }

    [Fact]
    public void TheTutorialDoneDialogMarksOnlyItsOwnGame()
    {
        scene.Enter();
        DialogGuideDone2048 done = DialogGuideDone2048.Create(DropScene.DialogLayer, GameConfig.GAME_DROP_2048);
        // The scene was entered with the tutorial already done, so the flag is put back to 0 and
        // the 1 read below can come only from OnClickPlay.
        Prefs.SetInt("KEY_GUIDE_DONE_Drop_2048", 0);
        done.OnClickPlay();
        Assert.Equal(1, Prefs.GetInt("KEY_GUIDE_DONE_Drop_2048"));
        Assert.Equal(0, Prefs.GetInt("KEY_GUIDE_DONE_Shoot_2048"));
        // With restoreGame false and this game's scene as the target, the button leads to a new
        // game instead of a saved one.
        Assert.False(Drop2048Utils.restoreGame);
        Assert.Equal(SceneController.GAME_DROP2048_SCENE, SceneController.TARGET_SCENE);
    }
}
