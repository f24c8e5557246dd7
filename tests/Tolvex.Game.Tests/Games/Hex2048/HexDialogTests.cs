/*
 * Opens the dialogs directly on the dialog layer of a running hex scene and checks their amounts
 * and when their buttons work. The game-over dialog goes through two locked spells: while the
 * score counts up and while paid coins fly. Tests step the host until the dialog reports that it
 * can be clicked, then press by calling the handlers.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>The game-over and score-bonus dialogs' rules, on a scene of their own.</summary>
public sealed class HexDialogTests : IDisposable
{
    private readonly HexScene scene = HexScene.Saved("3,6,1", "0,1,1");

    public void Dispose() => scene.Dispose();

    private GameObject Layer => scene.Controller.dialogLayer!;

    /// <summary>
    /// One coin is paid for each full 40 points, at most 100. So 199 gives 4, and 5000 would give
    /// 125 but is capped; under 40 points, where the division gives 0, the reward is 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(39, 5)]
    [InlineData(40, 1)]
    [InlineData(199, 4)]
    [InlineData(200, 5)]
    [InlineData(1000, 25)]
    [InlineData(4000, 100)]
    [InlineData(5000, 100)]
    public void TheRewardFollowsTheScore(int score, int coins) => Assert.Equal(coins, DialogHexOver.GetCoinBonus(score));

    [Theory]
    // The badge shows when the final score reaches the best passed in.
    [InlineData(0, 0, true)]
    [InlineData(500, 500, true)]
    [InlineData(499, 500, false)]
    public void TheNewBestBadge(int score, int best, bool badge)
    {
        DialogHexOver d = DialogHexOver.Create(Layer);
        d.OnShow(score, best);
        d.gameCallback = scene.Controller;
        Assert.True(scene.Host.StepUntil(() => d.canClick, 300));
        Assert.Equal(badge, d.newBestIcon!.ActiveSelf);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), d.scoreText!.Value);
    }

    [Fact]
    public void NoButtonWorksWhileTheScoreCountsOrTheCoinsFly()
    {
        int coins = UserData.coinAmount;
        DialogHexOver d = DialogHexOver.Create(Layer);
        d.OnShow(200, 900);
        d.gameCallback = scene.Controller;
        // The score is still counting, so both presses must do nothing; the coin check below
        // proves that nothing was paid.
        d.OnClickDefaultBonus();
        d.OnClickRestart();
        Assert.Equal(coins, UserData.coinAmount);
        Assert.True(scene.Host.StepUntil(() => d.canClick, 300));

        // Five coins of one: credited at once, the buttons once the fifth lands.
        d.OnClickDefaultBonus();
        Assert.Equal(coins + 5, UserData.coinAmount);
        // A second press while the coins fly must not pay again, and Home must not leave the
        // scene.
        d.OnClickDefaultBonus();
        d.OnClickHome();
        Assert.Equal(SceneController.GAME_HEX2048, SceneManager.ActiveSceneName);
        // The buttons are still hidden after 1.4 seconds and must be back within 30 more steps.
        scene.Host.StepSeconds(1.4f);
        Assert.False(d.buttonSection!.ActiveSelf);
        Assert.True(scene.Host.StepUntil(() => d.buttonSection.ActiveSelf, 30));
        Assert.Equal(coins + 5, UserData.coinAmount);
    }

    /// <summary>
    /// The offer doubles at 2500 points, and the video amount is eight times the free one on both
    /// sides of that limit.
    /// </summary>
    [Theory]
    [InlineData(2499, "+5", "+40")]
    [InlineData(2500, "+10", "+80")]
    public void TheScoreBonusOffersItsTwoAmounts(int score, string free, string video)
    {
        DialogHexBonus d = DialogHexBonus.Create(Layer);
        d.OnShow(score, 0, 0);
        scene.Host.Step(2);
        Assert.Equal((free, video), (d.starAmountDefault!.Value, d.starAmountWatch!.Value));
        Assert.Contains(score + " Points!", scene.Host.DrawnTexts());
    }
}
