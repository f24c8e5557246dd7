/*
 * Opens saved games whose board is full, so the scene makes its revive offer, or ends the game, as
 * it starts. The tests follow the offer through its ways out: the countdown, too few coins, a
 * video, giving up and closing the application. The two revive counters in the save decide whether
 * an offer comes and at what price, and time passes only as the host is stepped. A successful
 * revive is checked in the model, the score and the stored game.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>The revive offer of a board with no room.</summary>
public sealed class HexReviveTests
{
    // Every cell full; the offered pair of 2s fits nowhere.
    private static readonly string FULL = string.Join("|", UtilsHex.BOARD_DEFINE.Select((c, i) => FormattableString.Invariant($"{c.row},{c.col},{(((c.row * 3) + (c.col / 2) + (i % 2)) % 9) + 1}")));

    /// <summary>
    /// Looks the dialog up anew at each call, so null means that no offer is open at that moment.
    /// </summary>
    private static DialogHexRevive? Offer() => HeadlessHost.Find(GameHex2048Controller.REVIVE_DIALOG_NAME)?.GetComponent<DialogHexRevive>();

    /// <summary>
    /// Video and coin revives share one allowance of two and one price scale: none used costs 50
    /// with two left, one of either kind costs 100 with one left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "\u00d750")]
    [InlineData(1, 0, "\u00d7100")]
    [InlineData(0, 1, "\u00d7100")]
    public void TheOfferCosts50Then100(int adRevives, int coinRevives, string price)
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1", coinRevives: coinRevives, adRevives: adRevives);
        s.Host.StepSeconds(0.6f);
        Assert.NotNull(Offer());
        Assert.Contains(price, s.Host.DrawnTexts());
        Assert.Equal(2 - adRevives - coinRevives, s.Controller.GetReviveTimeLeft());
    }

    [Fact]
    public void WithNoReviveLeftTheGameEndsAtOnce()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1", score: 300, coinRevives: 2);
        Assert.Null(Offer());
        s.Host.Step(2);
        Assert.Contains(GameHex2048Controller.NO_MOVE, s.Host.DrawnTexts());
        // The saved board is emptied as soon as the game ends, before the game-over dialog
        // appears, so this ended board cannot be taken up again.
        Assert.Equal(string.Empty, Prefs.GetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048));
        Assert.True(s.Host.StepUntil(() => HeadlessHost.Find(GameHex2048Controller.GAME_OVER_DIALOG_NAME) != null, 200));
    }

    [Fact]
    public void TheCountdownShowsTheGiveUpAtFourAndGivesUpAtZero()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1");
        DialogHexRevive offer = Offer()!;
        // The steps add up to 3.9, 4.1, 7.9 and 8.1 s, a little either side of the middle and the
        // end of an eight-second countdown. The button has zero scale until the middle is passed.
        Assert.Equal(0f, offer.btnGiveUp!.LocalScale.X);
        s.Host.StepSeconds(3.9f);
        Assert.Equal(0f, offer.btnGiveUp.LocalScale.X);
        s.Host.StepSeconds(0.2f);
        Assert.Equal(1f, offer.btnGiveUp.LocalScale.X);
        Assert.Equal("4", offer.countDownText!.Value);
        s.Host.StepSeconds(3.8f);
        Assert.NotNull(Offer());
        s.Host.StepSeconds(0.2f);
        Assert.Null(Offer());
        Assert.Contains(GameHex2048Controller.NO_MOVE, s.Host.DrawnTexts());
    }

    [Fact]
    public void TooFewCoinsSayWhyAndTheCountdownGoesOn()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1", coins: 49);
        // The purse is one coin short of the first price of 50, so the tap neither charges nor
        // closes the offer.
        s.Host.StepSeconds(0.6f);
        s.Host.Tap("BtnReviveCoin");
        Assert.Contains(DialogHexRevive.NOT_ENOUGH_COINS, s.Host.DrawnTexts());
        Assert.Equal(49, UserData.coinAmount);
        float left = Offer()!.timeLeft;
        s.Host.StepSeconds(1f);
        Assert.True(Offer()!.timeLeft < left);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheVideoShowsAndTheRevivePaysFromIt()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1", score: 1000);
        s.Host.StepSeconds(1.2f);
        Assert.True(Game.Services.AdsManager.IsRewardedAdReady());
        s.Host.Tap("BtnReviveAd");
        s.Host.Step();
        Assert.Equal(1, s.Ads.OpenOverlayCount);
        float left = Offer()!.timeLeft;
        // Twelve seconds is longer than the whole countdown, so an offer still open with exactly
        // the same time left shows that the clock stood still.
        s.Host.StepSeconds(12f);
        Assert.NotNull(Offer());
        Assert.Equal(left, Offer()!.timeLeft);

        // The reward: the revive follows half a second after the video.
        Assert.True(s.Host.StepUntil(() => HeadlessHost.Find("AdClose") is { ActiveInHierarchy: true }, 900));
        s.Host.Tap("AdClose");
        Assert.True(s.Host.StepUntil(() => Offer() == null, 60));
        Assert.True(s.WaitIdle());
        // Only the video counter rises. The revive adds 2048 to the score of 1000 and empties the
        // cells listed by ReviveCells.
        Assert.Equal((1, 0), (s.Model.adReviveTime, s.Model.coinReviveTime));
        Assert.Equal(1000 + 2048, s.Model.Score);
        Assert.All(HexGame.ReviveCells(), c => Assert.True(s.Model.Board.IsGridEmpty(c.row, c.col)));
        Assert.Equal(HexScene.Stored(), s.InPlay());
        Assert.Equal(1, Prefs.GetInt(DataHexUtils.KEY_AD_REVIVE_TIME + GameConfig.GAME_HEX2048));
    }

    [Fact]
    public void AVideoRewardForAnOfferThatHasEndedIsIgnored()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1");
        DialogHexRevive offer = Offer()!;
        // The offer is given up first and the reward arrives afterwards on the same dialog object.
        // One second is more than the half-second delay of a revive, so a late one would show; all
        // 37 cells stay filled.
        offer.DoGiveUp();
        offer.OnAdComplete();
        s.Host.StepSeconds(1f);
        Assert.Equal(0, s.Model.adReviveTime);
        Assert.Equal(37, s.Model.Board.Count);
    }

    [Fact]
    public void ClosingTheApplicationDuringTheOfferStartsANewGameNextTime()
    {
        using HexScene s = HexScene.Saved(FULL, "0,11,1,1");
        // The game counts as over while the offer is still open, so the restart finds no board to
        // resume and begins with an empty one.
        Assert.True(DataHexUtils.IsGameOver());
        s.Game.Restart();
        s.Open(true);
        Assert.Equal(0, s.Model.Board.Count);
        Assert.Null(Offer());
    }
}
