/*
 * Checks how game-over dialogs count a score up, above all at the largest int, where adding a step
 * could overflow. The step size and the next value are tested as plain functions, and the dialogs
 * are then run on a live hex scene until the count ends and the reward can be clicked. The last
 * test claims the reward and sends a late video event to show that coins are paid once.
 */
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.SharedDialogs;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Games.Hex2048;

namespace Tolvex.Game.Tests.Games.SharedDialogs;

/// <summary>The count-up of the game-over dialogs at the far end of the score range.</summary>
public sealed class GameOverCountUpTests : IDisposable
{
    private const string MAX = "2147483647";

    private readonly HexScene scene = HexScene.Saved("3,6,1", "0,1,1");

    public static TheoryData<string> Dialogs => new() { "hex", "merged", "block", "column" };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void TheLargestScoreCountsUpToItselfAndTheRewardFollows(string game)
    {
        GameOverDialog d = Open(game, int.MaxValue);
        // Not counting is also true before the count begins, so the shown score must have left
        // zero as well.
        Assert.True(scene.Host.StepUntil(() => !d.counting && d.displayScore != 0, 200));
        Assert.Equal(int.MaxValue, d.displayScore);
        Assert.Equal(MAX, d.scoreText!.Value);
        Assert.True(scene.Host.StepUntil(() => d.canClick, 200));
    }

    [Fact]
    public void TheSpareGameOverPanelCountsTheLargestScoreInSixtySteps()
    {
        DialogGameOverSc d = DialogGameOverSc.Create(scene.Controller.dialogLayer!);
        d.OnShow(GameConfig.GAME_1010, int.MaxValue);
        // 2147483647 / 60 is 35791394.1, rounded up. Sixty such steps make 2147483700, beyond an
        // int, so the last one has to stop at the score.
        Assert.Equal(35791395, d.scoreStep);
        scene.Host.Step(61);
        Assert.Equal(MAX, d.scoreText!.Value);
    }

    /// <summary>
    /// Scores below 60 still give a step of 1, without which the count would never move. For 130
    /// the quotient is 2.17, which rounds up to 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(59, false, 1)]
    [InlineData(6000, false, 100)]
    [InlineData(130, true, 3)]
    [InlineData(int.MaxValue, false, 35791394)]
    [InlineData(int.MaxValue, true, 35791395)]
    public void TheStepIsASixtiethOfTheScore(int score, bool roundUp, int step) => Assert.Equal(step, ScoreCountUp.StepFor(score, roundUp));

    /// <summary>
    /// In the first row the plain sum would overflow an int; in the last, 129 + 3 = 132 is cut back
    /// to 130.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 35791394, int.MaxValue, int.MaxValue)]
    [InlineData(120, 3, 130, 123)]
    [InlineData(129, 3, 130, 130)]
    public void TheNextValueStopsAtTheScore(int shown, int step, int target, int next) => Assert.Equal(next, ScoreCountUp.Next(shown, step, target));

    [Fact]
    public void AVideoAfterTheRewardWasClaimedPaysNothingMore()
    {
        // Read before the claim, so the check measures only what this dialog pays.
        int before = UserData.coinAmount;
        DialogHexOver d = DialogHexOver.Create(scene.Controller.dialogLayer!);
        d.OnShow(400, 0);
        Assert.True(scene.Host.StepUntil(() => d.canClick, 300));
        d.OnClickDefaultBonus();
        // Arrives after the free claim and must change neither the balance nor the shown amount:
        // both stay at 10 coins.
        d.OnAdComplete();
        Assert.True(scene.Host.StepUntil(() => d.buttonSection!.ActiveSelf, 300));
        scene.Host.StepSeconds(1f);
        Assert.Equal(before + 10, UserData.coinAmount);
        Assert.Equal("+10", d.coinAddText!.Value);
        Assert.Equal(0, d.CoinsInFlight);
    }

    private GameOverDialog Open(string game, int score)
    {
        GameObject layer = scene.Controller.dialogLayer!;
        switch (game)
        {
            case "hex":
                DialogHexOver hex = DialogHexOver.Create(layer);
                hex.OnShow(score, 0);
                return hex;
            case "merged":
                DialogOverMerged merged = DialogOverMerged.Create(layer);
                merged.OnShow(score, 0);
                return merged;
            case "block":
                DialogOver1010 block = DialogOver1010.Create(layer);
                block.OnShow(score, 0);
                return block;
            default:
                DialogOver2048 column = DialogOver2048.Create(layer);
                column.OnShow(score, 0, new Dictionary<int, int> { [11] = 1 }, true);
                return column;
        }
    }
}
