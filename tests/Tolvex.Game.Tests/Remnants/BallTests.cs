/*
 * Checks the ball table, the stored choice of ball, the stored list of unlocked balls and the
 * measures that depend on size. xUnit builds a new instance of the class for each test, so each
 * one starts on its own GameTestHost, and the preference tests count on that: ball 2 is current
 * and one ball is unlocked before they act. The LogRecorder beside the host collects warnings and
 * errors, so a test can demand either silence or a certain complaint.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Remnants;

namespace Tolvex.Game.Tests.Remnants;

public sealed class BallTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        // Reverse of the order in which the fields are built: the recorder stops listening before
        // the host is torn down.
        log.Dispose();
        game.Dispose();
    }

    /// <summary>One row per unlock rule of the table: id, skin, name, size, condition, amount.</summary>
    [Theory]
    [InlineData(1, 1, "Basic", BallSize.SMALL, BallUnlockCond.AD, 0)]
    [InlineData(2, 1, "Basic", BallSize.MEDIUM, BallUnlockCond.DEFAULT, 1)]
    [InlineData(3, 1, "Basic", BallSize.LARGE, BallUnlockCond.COIN, 300)]
    [InlineData(4, 2, "Football", BallSize.SMALL, BallUnlockCond.COIN, 100)]
    [InlineData(20, 7, "Tennis", BallSize.MEDIUM, BallUnlockCond.AD, 1)]
    [InlineData(21, 7, "Tennis", BallSize.LARGE, BallUnlockCond.COIN, 300)]
    [InlineData(23, 8, "Penguin", BallSize.MEDIUM, BallUnlockCond.COIN, 300)]
    [InlineData(25, 9, "Parrot", BallSize.SMALL, BallUnlockCond.COIN, 300)]
    [InlineData(27, 9, "Parrot", BallSize.LARGE, BallUnlockCond.COIN, 400)]
    [InlineData(28, 10, "Flamingo", BallSize.SMALL, BallUnlockCond.COIN, 300)]
    [InlineData(41, 14, "Panda", BallSize.MEDIUM, BallUnlockCond.COIN, 500)]
    [InlineData(45, 15, "Piggy", BallSize.LARGE, BallUnlockCond.COIN, 700)]
    public void TheTableGivesEachBallItsSkinSizeAndUnlock(int bid, int skin, string name, BallSize size, BallUnlockCond cond, int need)
    {
        BallInfo info = BallUtils.GetBallInfo(bid);

        // Comparing one tuple shows all six values of a failing row at once. The cast is there
        // because the record holds its condition as an int.
        Assert.Equal((bid, skin, name, size, (int)cond, need), (info.bid, info.assetId, info.name, info.size, info.cond, info.unlockNeed));
        // A ball can be tried exactly when it costs coins: true for ball 3 (300 coins), false for
        // ball 1 (AD) and ball 2 (DEFAULT).
        Assert.Equal(cond == BallUnlockCond.COIN, info.canTry);
    }

    [Fact]
    public void TheTableHoldsFifteenSkinsInThreeSizesInIdOrder()
    {
        Assert.Equal(Enumerable.Range(1, 45), BallConfig.BALL_INFOS.Select(b => b.bid));
        Assert.Equal(15, BallConfig.BALL_INFOS.Select(b => b.name).Distinct().Count());
        // Sizes repeat in threes within the ids: 1, 2, 3 give sizes 1, 2, 3, and id 4 gives (3 %
        // 3) + 1 = 1, the small ball of the next skin.
        Assert.All(BallConfig.BALL_INFOS, b => Assert.Equal(((b.bid - 1) % 3) + 1, (int)b.size));
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(46)]
    [InlineData(-2)]
    public void AnUnknownIdGivesTheDefaultBallWithALogLine(int bid)
    {
        BallInfo info = BallUtils.GetBallInfo(bid);

        Assert.Equal(BallConfig.DEFAULT_BALL, info.bid);
        Assert.Equal(BallUnlockCond.DEFAULT, (BallUnlockCond)info.cond);
        // The message has to name the id that was asked for, not the default that was returned in
        // its place.
        Assert.Contains(log.Problems, p => p.Contains($"Ball {bid}", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCurrentBallIsTheDefaultUntilAnotherIsUsed()
    {
        Assert.Equal(2, BallUtils.GetCurrentBallID());
        Assert.Equal("Basic", BallUtils.GetCurrentBallInfo().name);

        BallUtils.UseBall(44);

        // Read through the raw key, so a renamed key fails here; it would orphan choices already
        // saved.
        Assert.Equal(44, Prefs.GetInt("KEY_CURRENT_BALL"));
        Assert.Equal(BallSize.MEDIUM, BallUtils.GetCurrentBallInfo().size);
        Assert.Equal("Piggy", BallUtils.GetCurrentBallInfo().name);
    }

    [Fact]
    public void UnlockingAppendsOnceInUnlockOrder()
    {
        Assert.True(BallUtils.IsBallUnlocked(2));
        Assert.False(BallUtils.IsBallUnlocked(7));
        Assert.Equal(1, BallUtils.GetUnlockBallCount());

        BallUtils.UnlockBall(7);
        BallUtils.UnlockBall(7);
        BallUtils.UnlockBall(30);
        BallUtils.UnlockBall(2);

        // Ball 2 leads the list although it was unlocked by default, and neither the second 7 nor
        // the late 2 adds an entry.
        Assert.Equal("2,7,30", Prefs.GetString("KEY_UNLOCKED_BALLS"));
        Assert.True(BallUtils.IsBallUnlocked(7));
        Assert.Equal(3, BallUtils.GetUnlockBallCount());
    }

    /// <summary>A stored list that is empty or damaged: the unlocked ball still reads back, and nothing counts twice.</summary>
    [Theory]
    [InlineData("", "7", 1)]
    [InlineData("2,x", "2,7", 2)]
    public void UnlockingOnAnEmptyOrDamagedListWritesAListThatReadsBack(string stored, string written, int count)
    {
        // Written past BallUtils to set up states it has to survive. An empty text must not leave
        // a leading comma, and the unreadable "x" is dropped on the next write, so "2,x" becomes
        // "2,7" and counts 2.
        Prefs.SetString("KEY_UNLOCKED_BALLS", stored);

        BallUtils.UnlockBall(7);

        Assert.Equal(written, Prefs.GetString("KEY_UNLOCKED_BALLS"));
        Assert.True(BallUtils.IsBallUnlocked(7));
        Assert.Equal(count, BallUtils.GetUnlockBallCount());
    }

    [Theory]
    [InlineData(BallSize.SMALL, 14, 10, -658f)]
    [InlineData(BallSize.MEDIUM, 17, 13, -655f)]
    [InlineData(BallSize.LARGE, 20, 16, -652f)]
    [InlineData((BallSize)0, 16, 12, -656f)]
    [InlineData((BallSize)4, 16, 12, -656f)]
    public void RadiusAndRestingHeightFollowTheSize(BallSize size, int radius, int physical, float y)
    {
        // Sizes 0 and 4 lie outside the enum and get a radius of their own, 16. In each row the
        // physical radius is 4 less than the radius, and the height is the radius above -672, half
        // the board height of 1344: 14 gives -658.
        var ball = new BallInfo(1, 1, "Basic", size, 0, 0);

        Assert.Equal(radius, BallUtils.GetBallRadius(ball));
        Assert.Equal(physical, BallUtils.GetBallRadiusPhysical(ball));
        Assert.Equal(y, BrickUtils.GetBallY(ball));
    }
}
