/*
 * Puts chosen values into the stored preferences, opens Shoot 2048 on them and checks how the
 * controller reacts to saved games, dialogs, advertisements and trips to the background.
 * Preferences have to be written after the ShootScene field is built, since its constructor sets
 * some of the same keys, and before the scene is entered, since the controller reads them on the
 * way in. Saved boards are lists of row, column and power, while ShootScene.Board shows values in
 * place of powers.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>Round starts, damaged saves, advertisements and the background on the headless host.</summary>
public sealed class ShootRoundsSceneTests : IDisposable
{
    private readonly ShootScene scene = new(coins: 1000);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Shoot2048Controller C => ShootScene.Controller;

    [Fact]
    public void AFirst512OpensTheScoreBonusAndPlayStaysPausedUntilItCloses()
    {
        // A block of power 8, which is 256, hangs at row 6 in column 0 and another waits in the
        // shooter. Shot into column 0 they merge to power 9, which is 512.
        scene.EnterWith("6,0,8", 8);
        scene.DragShot(0);
        Assert.True(Host.StepUntil(() => ShootScene.Dialog("BonusDialog") != null, 300));
        Host.StepSeconds(0.5f);
        Assert.True(C.gamePaused);
        Assert.Equal(BlockStatus.DROPPING, C.currentBlock!.blockStatus);
        // A drag during the pause must not release the block, which is why it still has to be
        // waiting three frames later.
        scene.DragShot(3);
        Host.Step(3);
        Assert.Equal(BlockStatus.DROPPING, C.currentBlock.blockStatus);

        Host.Tap("Canvas/DialogLayer/BonusDialog/Dialog/BtnClose");
        Assert.Equal(0, ShootScene.DialogLayer.ChildCount);
        Assert.False(C.gamePaused);

        // The same 512 at the next round start opens nothing.
        scene.Shoot(3);
        Assert.Null(ShootScene.Dialog("BonusDialog"));
        Assert.False(C.gamePaused);
    }

    /// <summary>
    /// Each board breaks one rule: a triple cut short, a block at row 3 with nothing between it and
    /// the top row 6, power 0, a power that is too high, a row outside 0 to 6, the same cell twice,
    /// and a column that is not a number.
    /// </summary>
    [Theory]
    [InlineData("6,2")]
    [InlineData("3,0,2")]
    [InlineData("6,0,0")]
    [InlineData("6,0,31")]
    [InlineData("7,0,2")]
    [InlineData("6,0,2,6,0,3")]
    [InlineData("6,a,2")]
    public void ADamagedSavedBoardStartsANewGameWithALogLine(string board)
    {
        Prefs.SetInt("KEY_PLAY_TIMES_Shoot_2048", 3);
        scene.EnterWith(board, 2, score: 480);
        Assert.Equal(string.Empty, ShootScene.Board());
        Assert.Equal(0, C.currentScore);
        // The rejected save counts as a fresh start, so the stored 3 plays become 4, and the saved
        // score of 480 is dropped with the board.
        Assert.Equal(4, DataShootUtils.GetPlayTimes());
        Assert.Contains(Host.LogLines, l => l.Contains("Shoot 2048", StringComparison.Ordinal) || l.Contains("KEY_BOARD_Shoot_2048", StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedNextBlocksAreDrawnAgainAndBadStatisticsPairsAreSkipped()
    {
        // Read as pairs of power and count: 5 with 2, x with 1, 7 with 1, 40 with 2. The second
        // has no number and the fourth a power out of range, so only 5 and 7 remain.
        Prefs.SetString("KEY_BLOCK_STATS_GAME_Shoot_2048", "5,2,x,1,7,1,40,2");
        // Power 0 can't wait in the shooter, so a new block is drawn, while the sound board is
        // kept: power 3 at row 6, column 1 shows as 8.
        scene.EnterWith("6,1,3", 0, next: 3);
        Assert.Equal("6,1,8", ShootScene.Board());
        Assert.InRange(C.currentBlock!.powerOf2, 1, 6);
        Assert.Equal(new Dictionary<int, int> { [5] = 2, [7] = 1 }, C.statsListOfGame);
        Assert.Contains(Host.LogLines, l => l.Contains("next blocks", StringComparison.Ordinal));
    }

    [Fact]
    public void AGiveUpWithoutAnInterstitialLeavesTheNextReturnToOpenTheOptions()
    {
        // Set after the ShootScene constructor, which resets this static value to None, and before
        // Enter, so that each load of an advertisement fails.
        LocalAdSdk.Failures = AdFailures.Load;
        scene.Enter();
        C.OnGiveUp();
        Host.StepSeconds(1.6f);
        // A flag left at true here would make the next return from the background skip the options
        // dialog.
        Assert.False(C.playingAds);
    }

    [Fact]
    public void AReturnFromTheBackgroundOpensTheOptionsUnlessAVideoWasShown()
    {
        scene.Enter();
        Host.Pause();
        Host.Resume();
        Host.Step();
        Assert.NotNull(ShootScene.Dialog(Shoot2048Controller.OPTIONS_DIALOG_NAME));
        Assert.True(C.gamePaused);
        ShootScene.DialogLayer.GetChild(0).DestroyNow();
        C.OnDialogClosed();

        // Stands for a video having been shown. The return uses the flag up, so it excuses one
        // return only and is false again afterwards.
        C.playingAds = true;
        Host.Pause();
        Host.Resume();
        Host.Step();
        Assert.Equal(0, ShootScene.DialogLayer.ChildCount);
        Assert.False(C.playingAds);
    }

    [Fact]
    public void TheAllTimeStatisticsAreFlushedWhenTheGameGoesToTheBackgroundAndAtQuit()
    {
        scene.Enter();
        DataShootUtils.AddNumberStats(12, 1);
        Host.Pause();
        // New counts are held in memory first; the pause is what writes them, as pairs of power
        // and count.
        Assert.Contains("12,1", Prefs.GetString("KEY_BLOCK_STATS_ALL_Shoot_2048"), StringComparison.Ordinal);
        Host.Resume();
        DataShootUtils.AddNumberStats(13, 2);
        // Quits without a pause before it, so the quit has to write the second count by itself.
        Host.Quit();
        Assert.Contains("13,2", Prefs.GetString("KEY_BLOCK_STATS_ALL_Shoot_2048"), StringComparison.Ordinal);
    }

    [Fact]
    public void AFullBoardWithEveryReviveUsedEndsTheGameWithoutAnOffer()
    {
        // With three video revives and one coin revive already stored, both kinds are used up.
        Prefs.SetInt("KEY_AD_REVIVE_Shoot_2048", 3);
        Prefs.SetInt("KEY_COIN_REVIVE_Shoot_2048", 1);
        scene.EnterWith(ShootScene.AlmostFullBoard(), 9);
        scene.DragShot(2);
        Assert.True(Host.StepUntil(() => Host.DrawnTexts().Contains(Shoot2048Controller.GAME_OVER_MESSAGE), 120));
        Assert.True(Host.StepUntil(() => ShootScene.Dialog(DialogOver2048.OBJECT_NAME) != null, 300));
        Assert.Null(ShootScene.Dialog("ReviveDialog"));
        Assert.True(DataShootUtils.IsGameOver());
        Assert.Null(HeadlessHost.Find(DialogWatchAd.OBJECT_NAME));
    }

    [Fact]
    public void ANewGameAfterTwoEndedOffersTheShowNextBuffWhichShowsTheNextBlockAndCountsDown()
    {
        // Overwrites the 0 that the ShootScene constructor stored, so it must stay after the field
        // is built and before the scene opens.
        Prefs.SetInt("KEY_COMPLETE_TIME_Shoot_2048", 2);
        scene.Enter(restore: false);
        Host.StepSeconds(0.6f);
        Assert.NotNull(ShootScene.Dialog("ShowNextDialog"));
        Assert.True(C.gamePaused);

        Host.Tap("Canvas/DialogLayer/ShowNextDialog/Dialog/BtnUseCoin");
        Assert.Equal(925, UserData.coinAmount);
        Assert.False(C.gamePaused);
        Assert.Equal("20:00", C.nextBuffTimeText!.Value);
        Host.Step();
        // A single frame is enough to change the text, because the remaining time is shown without
        // its started second: just under 1200 seconds reads as 19:59.
        Assert.Equal("19:59", C.nextBuffTimeText.Value);
        NumberShoot preview = C.nextNumberContainer!.GetComponentInChildren<NumberShoot>()!;
        Assert.Equal(C.nextPower, preview.powerOf2);
        Assert.False(C.showNextBtn!.ActiveSelf);

        // The next shot's spawn shows the new next block.
        int next = C.nextPower;
        scene.Shoot(0);
        // The block shown in the preview moves into the shooter, and the preview is rebuilt for
        // the one drawn after it.
        Assert.Equal(next, C.currentBlock!.powerOf2);
        Assert.Equal(C.nextPower, C.nextNumberContainer.GetComponentInChildren<NumberShoot>()!.powerOf2);
    }

    [Fact]
    public void TheReviveCountdownStandsStillWhileItsVideoPlays()
    {
        scene.EnterWith(ShootScene.AlmostFullBoard(), 9);
        // The video has to be loaded before the shot fills the board, or the watch button would
        // have nothing to play while the countdown runs.
        Assert.True(Host.StepUntil(() => Tolvex.Game.Services.AdsManager.IsRewardedAdReady(), 600));
        scene.DragShot(2);
        Assert.True(Host.StepUntil(() => ShootScene.Dialog("ReviveDialog") != null, 300));
        DialogRevive2048 revive = ShootScene.Dialog("ReviveDialog")!.GetComponent<DialogRevive2048>()!;
        Host.StepSeconds(1f);
        revive.OnClickWatch();
        Host.Step(2);
        // Read two frames after the click, once the video has taken over; from here three seconds
        // of game time must not change it.
        float left = revive.timeLeft;
        Host.StepSeconds(3f);
        Assert.Equal(left, revive.timeLeft);
        scene.CloseAd();
        Assert.True(Host.StepUntil(() => C.reviveTimeAd == 1, 120));
        // A revive by video clears rows 0 to 2, the same as one paid with coins.
        Assert.All(C.board.Pieces, p => Assert.True(p.row >= 3));
        scene.WaitForShooter();
    }
}
