/*
 * Wins small hand-laid levels in the real scene and follows the coins, the stored level and the
 * panel afterwards. Most tests lay two tubes that one pour completes, then step the host until the
 * win is registered or its panel appears. Coins are compared both in memory and in the
 * preferences, because a payment has to reach the store before the player leaves the panel. The
 * last test only asks the controller for a pour direction on a crowded, scaled layout.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>What a won level pays and what it refuses until the next level, and a crowded level's pour sides.</summary>
public sealed class WonLevelTests : IDisposable
{
    private readonly WaterScene scene = WaterScene.At(4);

    public void Dispose() => scene.Dispose();

    private GameWaterController C => scene.Controller;

    private void WinUntilPanel()
    {
        // Tube 0 lacks one unit and tube 1 holds just that unit, so a single pour wins.
        scene.Lay("0,4,2;a,a,a,-1,a,-1,-1,-1");
        scene.Pour(1, 0);
        Assert.True(scene.Host.StepUntil(() => C.levelDoneLayer!.ActiveSelf, 300));
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("next")]
    [InlineData("home")]
    public void AWonLevelsCoinsAreInTheStoreWhileThePanelShowsAndArePaidOnce(string then)
    {
        WinUntilPanel();

        // "Level complete! +10" is up: a process killed now has the coins on disk.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, Prefs.GetInt(UserData.KEY_COIN));
        scene.Host.StepSeconds(1.6f);
        if (then == "next")
        {
            scene.Host.Tap("BtnNext");
            Assert.NotNull(HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME));
            // The next level number is read only after the coin bonus dialog has gone.
            Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME) == null, 240));
            Assert.Equal(5, C.Level);
        }
        else if (then == "home")
        {
            C.OnClickHome();
        }

        // The expected sum is the same for all three endings, so neither Next nor Home may add a
        // second payment.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, Prefs.GetInt(UserData.KEY_COIN));
    }

    [Fact]
    public void TheOptionsRestartOpenedBeforeTheWinningPourLandsLeavesTheWonLevelToItsPanel()
    {
        scene.Lay("0,4,2;a,a,a,-1,a,-1,-1,-1");
        scene.Pour(1, 0);
        // Opened right after the pour is tapped, before the level counts as complete, so the
        // dialog is still up when the win arrives.
        C.OnClickOptions();
        Assert.NotNull(HeadlessHost.Find(GameWaterController.OPTION_DIALOG_NAME));
        Assert.True(scene.Host.StepUntil(() => C.levelComplete, 300));

        // On a won level the restart must do nothing: the level stays complete, no new set-up
        // begins and the panel still follows.
        C.OnRestart();
        Assert.True(C.levelComplete);
        Assert.False(C.initingLevel);
        Assert.True(scene.Host.StepUntil(() => C.levelDoneLayer!.ActiveSelf, 300));
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal(5, DataWaterUtils.currentLevel);
    }

    [Theory]
    [InlineData(0, 2, PouringDirection.FROM_LEFT)]
    [InlineData(7, 5, PouringDirection.FROM_RIGHT)]
    public void OnAScaledLayerTheSideIsJudgedOnTheScreen(int from, int to, PouringDirection expected)
    {
        // Fifteen tubes: two rows, the layer scaled to 0.65; tube 2 stands at -315 in the layer, -205 on screen.
        scene.Lay("0,4,15;" + string.Join(",", Enumerable.Repeat("a,-1,-1,-1", 15)));
        Assert.Equal(0.65f, C.bottleLayer!.LocalScale.X, 3);
        Assert.Equal(expected, C.CalculatePouringDirection(scene.Tube(from), scene.Tube(to)));
    }
}
