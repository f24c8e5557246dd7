/*
 * Plays games of Block1010 on a headless scene and checks what the dialog layer does with them.
 * The first two tests write a saved game before entering, then drop one shape whose clear carries
 * the score over one or two milestones. The third starts without restoring and puts a dialog into
 * the layer by hand. Time advances through the scene's host, so a wait must come before the
 * assertion that depends on it.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The milestone bonus in the middle of a clear, the game-over test that waits for it, and the spare dialog's counter.</summary>
public sealed class DialogSceneTests
{
    [Fact]
    public void AMilestoneReachedMidClearOpensItsBonusAndTheGameOverTestWaitsForItsCoins()
    {
        using var scene = new BlockScene();
        BlockScene.SaveGame(FaultTests.Holes, "0,1,0,1,9,2,2,19,3", score: 2450);
        scene.Enter();
        Game1010Controller c = BlockScene.Controller;
        scene.DragTo(0, new Coords(0, 9));
        Assert.True(scene.Host.StepUntil(() => HeadlessHost.Find(DialogScoreBonusSc.OBJECT_NAME) != null, 120));
        Assert.True(c.board.HasCrushed);
        // The drop fills the last cell of row 0, so one line of 10 blocks pays 10 points a block:
        // 2450 + 100 = 2550, which passes 2500.
        scene.Host.StepSeconds(2f);
        Assert.Contains("2500 Points!", scene.Host.DrawnTexts());
        Assert.Contains("+10", scene.Host.DrawnTexts());
        Assert.Contains("+80", scene.Host.DrawnTexts());
        Assert.Equal(2550, c.currentScore);
        Assert.True(c.needCheckGameOverAfterBonusDialogClose);
        Assert.Null(HeadlessHost.Find(DialogKnockSc.OBJECT_NAME));

        // The balance is read before the tap, so the wait below ends only when the 10 coins have
        // arrived and the coin dialog has gone.
        int coins = UserData.coinAmount;
        scene.Host.Tap("BtnGet");
        Assert.True(scene.Host.StepUntil(() => UserData.coinAmount == coins + 10 && HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME) == null, 300));
        Assert.Null(HeadlessHost.Find(DialogKnockSc.OBJECT_NAME));
        scene.Host.StepSeconds(1.1f);
        Assert.NotNull(HeadlessHost.Find(DialogKnockSc.OBJECT_NAME));
    }

    [Fact]
    public void OneSixLineClearThatCrossesTwoMilestonesOpensABonusForEach()
    {
        // The 3 x 3 square at (0,0) completes rows 0 to 2 and columns 0 to 2. Six lines pay 60
        // points for each of 53 effects: 2400 + 3180 = 5580, past both 2500 and 5000.
        using var scene = new BlockScene();
        string[] rows = Enumerable.Range(0, 10).Select(i => 9 - i <= 2 ? "...#######" : "###.......").ToArray();
        BlockScene.SaveGame(rows, "0,19,2,1,1,3,2,1,4", score: 2400);
        scene.Enter();
        scene.DragTo(0, new Coords(0, 0));
        scene.Host.StepSeconds(2.2f);
        Game1010Controller c = BlockScene.Controller;
        Assert.Equal(2400 + (53 * 60), c.currentScore);
        var titles = c.dialogLayer!.Children.Where(d => d.Name == DialogScoreBonusSc.OBJECT_NAME)
            .Select(d => d.GetComponent<DialogScoreBonusSc>()!.titleText!.Value).ToList();
        Assert.Equal(new[] { "2500 Points!", "5000 Points!" }, titles);
        Assert.Equal(5580, Data1010Utils.bestScore);
    }

    [Fact]
    public void ACoinRefreshAlsoRedrawsASpareGameOverDialogOfTheDialogLayer()
    {
        using var scene = new BlockScene();
        scene.Enter(restore: false);
        Game1010Controller c = BlockScene.Controller;
        c.RefreshCoinAmount();
        DialogGameOverSc spare = DialogGameOverSc.Create(c.dialogLayer!);
        scene.Host.Step(2);
        UserData.AddCoin(45);
        c.RefreshCoinAmount();
        Assert.Equal((GameConfig.DEFAULT_COIN_AMOUNT + 45).ToString(System.Globalization.CultureInfo.InvariantCulture), spare.coinItem!.coinAmountText!.Value);
        Assert.Equal(spare.coinItem.coinAmountText.Value, c.coinItem!.coinAmountText!.Value);
    }
}
