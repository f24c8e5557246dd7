/*
 * Pins the game's number rules to fixed examples, mostly by calling static functions without
 * opening a scene. The rows sit on both sides of each limit, so a shifted boundary or a changed
 * rounding shows up. Only the block generator is tested by sampling, with a fixed seed to keep its
 * counts repeatable.
 */
using Tolvex.Engine.Core;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The number rules of the game and its dialogs: speed, columns, prices, rewards, the coin split and the buff clock.</summary>
public sealed class DropRulesTests
{
    /// <summary>
    /// The rise is continuous, not in steps: 449 s gives 50 + 449 / 9 = 99.888.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(45f, 55f)]
    [InlineData(90f, 60f)]
    [InlineData(449f, 99.888f)]
    [InlineData(450f, 100f)]
    [InlineData(5000f, 100f)]
    public void TheFallSpeedRisesFivePer45SecondsUpTo100(float seconds, float speed) =>
        Assert.Equal(speed, Drop2048Controller.SpeedAt(seconds), 2);

    /// <summary>
    /// Columns are 186 wide from -465, and a shared edge belongs to the column on its right: (93 +
    /// 465) / 186 = 3.
    /// </summary>
    [Theory]
    [InlineData(-600f, 0)]
    [InlineData(-465f, 0)]
    [InlineData(-280f, 0)]
    [InlineData(-279f, 1)]
    [InlineData(0f, 2)]
    [InlineData(92f, 2)]
    [InlineData(93f, 3)]
    [InlineData(279f, 4)]
    [InlineData(465f, 4)]
    [InlineData(500f, 4)]
    public void APointerXGivesItsColumnAndBeyondTheBoardTheNearestEdge(float x, int col) =>
        Assert.Equal(col, TouchListener2048.GetTouchCol(x));

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 400)]
    public void TheReviveCosts50TimesTwoToTheRevivesUsed(int used, int price) =>
        Assert.Equal(price, DialogRevive2048.RevivePrice(used));

    /// <summary>
    /// A score of zero pays nothing; otherwise 10 plus one per full 256 points, up to 100. So 23039
    /// gives 10 + 89 = 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 10)]
    [InlineData(255, 10)]
    [InlineData(256, 11)]
    [InlineData(300, 11)]
    [InlineData(2560, 20)]
    [InlineData(23039, 99)]
    [InlineData(23040, 100)]
    [InlineData(1_000_000, 100)]
    public void TheGameOverRewardFollowsTheScore(int score, int coins) =>
        Assert.Equal(coins, DialogOver2048.GetCoinBonus(score));

    /// <summary>
    /// Each coin is worth a tenth of the amount, rounded down but at least 1, and a last coin
    /// carries the remainder: 35 gives eleven 3s and a 2.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(5, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(10, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(35, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 2 })]
    [InlineData(100, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 })]
    [InlineData(300, new[] { 30, 30, 30, 30, 30, 30, 30, 30, 30, 30 })]
    public void APaymentFliesAsTenEqualCoinsAndTheRest(int amount, int[] coins) =>
        Assert.Equal(coins, DialogOver2048.SplitCoins(amount));

    /// <summary>
    /// Each power adds 8 to the free bonus, and the video bonus is five times the free one.
    /// </summary>
    [Theory]
    [InlineData(9, 16, 80)]
    [InlineData(10, 24, 120)]
    [InlineData(11, 32, 160)]
    [InlineData(12, 40, 200)]
    [InlineData(13, 48, 240)]
    public void TheScoreBonusGrowsWithThePower(int power, int free, int video)
    {
        Assert.Equal(free, DialogScoreBonus2048.DefaultFor(power));
        Assert.Equal(video, DialogScoreBonus2048.BonusFor(power));
    }

    /// <summary>
    /// Part seconds are cut off, so a buff with 0.4 s left still reads 00:00, while one at zero has
    /// no text.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(-3f, "")]
    [InlineData(1200f, "20:00")]
    [InlineData(1199.9f, "19:59")]
    [InlineData(59.5f, "00:59")]
    [InlineData(0.4f, "00:00")]
    public void TheBuffClockReadsMinutesAndSeconds(float left, string text) =>
        Assert.Equal(text, Drop2048Controller.TimeText(left));

    /// <summary>
    /// The line stays clear up to row 2 and is strongest at row 5, the top row of a full column.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 72f / 255f)]
    [InlineData(4, 128f / 255f)]
    [InlineData(5, 168f / 255f)]
    public void TheDangerLineReddensAsTheStackRises(int maxRow, float alpha) =>
        Assert.Equal(alpha, Drop2048Controller.RedLineAlpha(maxRow), 4);

    [Fact]
    public void NewBlocksAre32OnceInTwelveAndOtherwiseTwoToSixteenAlike()
    {
        GameRandom.Seed(11);
        var counts = new int[6];
        for (int i = 0; i < 48_000; i++)
        {
            counts[Drop2048Controller.GeneratePower()]++;
        }

        Assert.Equal(0, counts[0]);
        // One in twelve of 48,000 is 4,000; the other 44,000 split four ways into about 11,000
        // each.
        Assert.InRange(counts[5], 3600, 4400);
        for (int p = 1; p <= 4; p++)
        {
            Assert.InRange(counts[p], 10_500, 11_500);
        }
    }

    /// <summary>
    /// The size depends on the number of digits, not on the power: 512 has three and gets 83, 1024
    /// has four and gets 73.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, "2")]
    [InlineData(4, 95f, "16")]
    [InlineData(9, 83f, "512")]
    [InlineData(10, 73f, "1024")]
    [InlineData(14, 65f, "16384")]
    [InlineData(17, 60f, "131072")]
    public void TheBlockLabelShrinksWithItsDigits(int power, float size, string label)
    {
        Assert.Equal(label, NumberDrop.ValueOf(power).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(size, NumberDrop.FontSizeFor(label.Length));
    }

    [Fact]
    public void PowersFrom15ShareTheLastColour()
    {
        Assert.Equal(Drop2048Config.COLOR_LIST[14], Drop2048Utils.GetColorByPower(15));
        // A power far past the list must stay on entry 14 and not index beyond it.
        Assert.Equal(Drop2048Config.COLOR_LIST[14], Drop2048Utils.GetColorByPower(22));
        Assert.Equal(Color.FromRgb(0x8C80FB), Drop2048Utils.GetColorByPower(1));
    }
}
