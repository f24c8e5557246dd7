/*
 * Drives undo, the extra pole and the level skip through RingScene, which starts a real level
 * under a headless host with chosen coins, free poles and advertisement outcome. A test may
 * replace the level's rings with Lay, then taps poles or buttons and compares the layout, the
 * drawn texts and the stored state. Moves and rebuilds take simulated time, so WaitLanded or
 * WaitReady must come before a check of the settled result; a check placed before them is about
 * the immediate effect. Coins, goods and preferences are static state that the game and the
 * assertions share.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>Undo for coins, the extra pole (free, then for a video), and the skip offered after 30 seconds.</summary>
public sealed class GoodsTests
{
    /// <summary>
    /// After the semicolon come the slots pole by pole, four poles of four, each from the bottom
    /// up; -1 is an empty slot, and a, b, c read back as 1, 2, 3. So pole 0 holds 1 with 2 on top,
    /// pole 3 holds 3, and poles 1 and 2 are free to receive moves.
    /// </summary>
    private const string TWO_MOVES = "0,4,4;a,b,-1,-1,-1,-1,-1,-1,-1,-1,-1,-1,c,-1,-1,-1";

    /// <summary>
    /// One undo costs 20. With 40 coins two undos restore the start and leave 0; one undo leaves 20
    /// and returns only colour 1, the later move, to pole 0. With 19 coins nothing moves or is
    /// charged, and the video dialog opens instead.
    /// </summary>
    [Theory]
    [InlineData(40, 2, 0, "1,2,-1,-1|-1,-1,-1,-1|-1,-1,-1,-1|3,-1,-1,-1", false)]
    [InlineData(40, 1, 20, "1,-1,-1,-1|2,-1,-1,-1|-1,-1,-1,-1|3,-1,-1,-1", false)]
    [InlineData(19, 1, 19, "-1,-1,-1,-1|2,-1,-1,-1|1,-1,-1,-1|3,-1,-1,-1", true)]
    public void EachUndoTakesBackTheNewestMoveForTwentyCoins(int coins, int undos, int balance, string layout, bool offersVideo)
    {
        using var scene = RingScene.At(3, coins);
        scene.Lay(TWO_MOVES);
        // Colour 2 goes to pole 1 first, which uncovers colour 1 for pole 2. Undo has to run in
        // the reverse order, or colour 1 would end up above colour 2.
        scene.TapPole(0);
        scene.TapPole(1);
        scene.TapPole(0);
        scene.TapPole(2);
        scene.WaitLanded();

        for (int i = 0; i < undos; i++)
        {
            scene.Host.Tap("BtnUndo");
            scene.WaitLanded();
        }

        Assert.Equal(balance, UserData.coinAmount);
        Assert.Equal(layout.Split('|'), scene.Layout());
        Assert.Equal(offersVideo, HeadlessHost.Find(DialogWatchAd.OBJECT_NAME) != null);
        Assert.Contains(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Host.DrawnTexts());
    }

    [Fact]
    public void UndoWithNothingToTakeBackChargesNothing()
    {
        using var scene = RingScene.At(3);
        Assert.False(scene.Controller.btnUndo!.Interactable);

        // The handler is called directly because the disabled button would not pass a tap on; the
        // handler itself must also refuse an empty history, without a charge or a video offer.
        scene.Controller.OnClickUndo();

        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT, UserData.coinAmount);
        Assert.Null(HeadlessHost.Find(DialogWatchAd.OBJECT_NAME));
    }

    [Fact]
    public void UndoWhileARingIsLiftedPutsItDownAndFliesTheNewestMoveBack()
    {
        using var scene = RingScene.At(3);
        scene.Lay(TWO_MOVES);
        scene.TapPole(0);
        scene.TapPole(1);
        scene.WaitLanded();
        // The third tap only lifts colour 3 and records no move, so the undo must still find the
        // move from pole 0 to pole 1 as the newest.
        scene.TapPole(3);
        scene.Host.StepSeconds(0.2f);
        Assert.True(scene.IsLifted(3));

        scene.Host.Tap("BtnUndo");

        // Checked before any waiting: the selection is dropped by the tap itself, while the undone
        // ring still needs time to fly home.
        Assert.False(scene.IsLifted(3));
        Assert.Null(scene.Controller.currentBottle);
        scene.WaitLanded();
        Assert.Equal(new[] { "1,2,-1,-1", "-1,-1,-1,-1", "-1,-1,-1,-1", "3,-1,-1,-1" }, scene.Layout());
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT - UtilsBall.UNDO_PRICE, UserData.coinAmount);
    }

    [Fact]
    public void UndoTakesTheCapOffAPoleItBreaksUp()
    {
        using var scene = RingScene.At(3);
        scene.Lay("0,4,3;a,a,a,-1,a,-1,-1,-1,b,-1,-1,-1");
        scene.TapPole(1);
        scene.TapPole(0);
        scene.WaitLanded();
        // The fourth ring of colour 1 has completed pole 0, which puts the cap on. The undo must
        // remove it as soon as the ring leaves, not when it lands on pole 1.
        Assert.True(scene.Pole(0).cap!.ActiveSelf);

        scene.Host.Tap("BtnUndo");

        Assert.False(scene.Pole(0).cap!.ActiveSelf);
        scene.WaitLanded();
        Assert.Equal("1,-1,-1,-1", scene.Pole(1).GetBottleAsString());
    }

    [Fact]
    public void ANewPlayerAddsTwoPolesForFreeThenTheNextCostsAVideo()
    {
        using var scene = RingScene.At(3);
        // Both label objects are looked up once and reused after the restarts, so the button has
        // to update its children in place. AmountText shows the remaining free poles and gives way
        // to AdSec when there are none.
        Text amount = scene.Controller.btnAddTube!.GameObject.Find("AmountText")!.GetComponent<Text>()!;
        GameObject? adSec = scene.Controller.btnAddTube.GameObject.Find("AdSec");
        Assert.Equal("\u00d72", amount.Value);

        scene.Host.Tap("BtnAddTube");
        scene.WaitReady();
        // Level 3 starts with five poles, so six means one was added. The button is then disabled
        // although one free pole is left, as a level takes one extra pole.
        Assert.Equal(6, scene.Poles.Count);
        Assert.False(scene.Controller.btnAddTube.Interactable);

        // The next level offers the second free pole.
        scene.Controller.RestartLevel(4);
        scene.WaitReady();
        Assert.Equal("\u00d71", amount.Value);
        scene.Host.Tap("BtnAddTube");
        scene.WaitReady();

        scene.Controller.RestartLevel(5);
        scene.WaitReady();
        Assert.False(amount.GameObject.ActiveSelf);
        Assert.True(adSec!.ActiveSelf);
    }

    [Fact]
    public void WithoutALoadedVideoThePoleAndTheSkipSayAdsNotReadyAndChangeNothing()
    {
        using var scene = RingScene.At(3, freePoles: 0, failAds: true);
        scene.Host.Tap("BtnAddTube");
        scene.Host.Step(2);
        Assert.Contains(GameTolvexController.ADS_NOT_READY, scene.Host.DrawnTexts());
        Assert.Equal(5, scene.Poles.Count);
        Assert.False(scene.Controller.playingAds);

        // The skip appears after 30 seconds of play, so 31 makes the button available to tap.
        scene.Host.StepSeconds(31f);
        scene.Host.Tap("BtnSkip");
        scene.Host.Step(2);
        Assert.Contains(GameTolvexController.ADS_NOT_READY, scene.Host.DrawnTexts());
        Assert.Equal(3, scene.Controller.Level);
        Assert.Empty(scene.Overlays);
    }

    [Fact]
    public void APoleBoughtWithAVideoComesHalfASecondAfterTheVideoCloses()
    {
        using var scene = RingScene.At(3, freePoles: 0);
        scene.Host.Tap("BtnAddTube");
        scene.Host.Step();
        Assert.Equal(AdFormat.Rewarded, scene.Overlays[^1].Ad.Format);

        // Closed early: the reward comes all the same.
        scene.Host.StepSeconds(1f);
        scene.Host.Tap(AdOverlay.SKIP_NAME);
        Assert.True(scene.Host.StepUntil(() => scene.Controller.givingReward, 60));
        // The reward waits half a second after the close: at 0.45 seconds there are still five
        // poles, and WaitReady carries the scene past the delay.
        scene.Host.StepSeconds(0.45f);
        Assert.Equal(5, scene.Poles.Count);
        scene.WaitReady();
        Assert.Equal(6, scene.Poles.Count);
        Assert.Equal(0, DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE));
    }

    [Fact]
    public void AnExtraPoleOnTenPolesGivesElevenInRowsOfFourFourAndThree()
    {
        using var scene = RingScene.At(23);
        Assert.Equal(10, scene.Poles.Count);

        scene.Host.Tap("BtnAddTube");
        Assert.True(scene.Controller.givingReward);
        scene.WaitReady();

        IReadOnlyList<BottleSc> poles = scene.Poles;
        Assert.Equal(11, poles.Count);
        // Three rows of four-ring poles are made a little smaller to keep clear of the header.
        Assert.Equal(scene.Controller.FitPoleGrid(11, 4).Scale, scene.Controller.bottleLayer!.LocalScale.X, 3);
        Assert.InRange(scene.Controller.bottleLayer.LocalScale.X, 0.85f, 1f);
        // Poles of a row share their Y, so grouping by Y and sorting downwards gives the row sizes
        // from the top.
        Assert.Equal(new[] { 4, 4, 3 }, poles.GroupBy(p => p.LocalPosition3.Y).OrderByDescending(g => g.Key).Select(g => g.Count()).ToArray());
        // Index 10 is the eleventh pole. Its place comes from the capacity, index and count, and
        // its drawn position must be the projection of that same point.
        Assert.Equal(UtilsBall.GetBottlePos(4, 10, 11), poles[10].LocalPosition3);
        Assert.Equal(PoleProjection.Project(poles[10].LocalPosition3), poles[10].GameObject.LocalPosition);
    }

    /// <summary>
    /// The stored text is the level, then the number of extra poles. A count of 1 is taken
    /// silently; larger ones, up to the largest int, still give a single empty pole and leave a log
    /// line.
    /// </summary>
    [Theory]
    [InlineData("3,1", false)]
    [InlineData("3,30", true)]
    [InlineData("3,100000", true)]
    [InlineData("3,536870912", true)]
    [InlineData("3,2147483647", true)]
    public void AStoredExtraPoleCountBeyondOneIsReadAsOne(string stored, bool logged)
    {
        using var scene = RingScene.At(3, stored: () => Prefs.SetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE, stored));
        Assert.Equal(6, scene.Poles.Count);
        Assert.Equal("-1,-1,-1,-1", scene.Pole(5).GetBottleAsString());
        Assert.False(scene.Controller.btnAddTube!.Interactable);
        Assert.Equal(logged, scene.Host.LogLines.Any(l => l.Contains("extra poles stored", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALevelThatGotAnExtraPoleRestartsWithItAndTheButtonDisabled()
    {
        using var scene = RingScene.At(3);
        scene.Host.Tap("BtnAddTube");
        scene.WaitReady();

        scene.Host.Tap("BtnRestart");
        scene.CloseAdIfAny();
        scene.WaitReady();

        Assert.Equal(6, scene.Poles.Count);
        Assert.Equal("-1,-1,-1,-1", scene.Pole(5).GetBottleAsString());
        Assert.False(scene.Controller.btnAddTube!.Interactable);
        // The count stays at 1 through the restart: the pole is rebuilt from this entry and not
        // added a second time.
        Assert.Equal("3,1", Prefs.GetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void TheSkipButtonShowsAfterThirtySecondsFromLevelThreeOn(int level, bool shows)
    {
        using var scene = RingScene.At(level);
        GameObject skip = scene.Controller.btnSkipLevel!.GameObject;
        float played = scene.Controller.levelPlayedTime;
        // Time already played during the setup is subtracted, so the clock stands at 29.9 seconds
        // here and at 30.1 after the next step.
        scene.Host.StepSeconds(29.9f - played);
        Assert.False(skip.ActiveSelf);

        scene.Host.StepSeconds(0.2f);
        Assert.Equal(shows, skip.ActiveSelf);
        if (!shows)
        {
            return;
        }

        scene.Host.StepSeconds(0.6f);
        Assert.Equal(1f, skip.GetComponent<CanvasGroup>()!.Alpha, 3);

        // A new attempt starts the count again.
        scene.Controller.RestartLevel(3);
        Assert.False(skip.ActiveSelf);
        Assert.Equal(0f, scene.Controller.levelPlayedTime);
    }

    [Fact]
    public void ASkipThroughAVideoStartsTheNextLevelAndCountsTheLevelForTheDailyTasks()
    {
        using var scene = RingScene.At(3);
        scene.Host.StepSeconds(30f);
        scene.Host.Tap("BtnSkip");
        scene.Host.Step();
        scene.Host.StepSeconds(5.5f);
        scene.CloseAd();

        // The same half-second delay as for a pole: level 3 is still running at 0.45 seconds and
        // level 4 has begun at 0.55.
        scene.Host.StepSeconds(0.45f);
        Assert.Equal(3, scene.Controller.Level);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(4, scene.Controller.Level);
        Assert.Equal(1, DailyTaskUtils.GetDailyLevelComplete());
        // A skip is recorded in its own list and counts for the daily task, but pays no coins and
        // shows no level-done panel.
        Assert.Equal(new[] { 3 }, DataRingUtils.skippedLevels);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT, UserData.coinAmount);
        Assert.False(scene.Controller.levelDoneLayer!.ActiveSelf);
    }
}
