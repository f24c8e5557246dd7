/*
 * Drives the static daily task calls through a fresh game process and checks statuses, payouts and
 * stored keys. The constructor initialises the user data on a new test host; most tests then raise
 * the level and video counters through Feed, claim by task id and compare status, coins and
 * counters. Tasks 2 to 4 share the level counter, while task 100 spends the video counter. The
 * coin checks build on a starting balance of 300. In the day-change test the clock has to be set
 * before each LoginToday, whose result depends on the UTC date.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using static Tolvex.Game.Rewards.DailyTaskStatus;

namespace Tolvex.Game.Tests.Rewards;

/// <summary>The daily tasks' status, claims and claimable count, over the stored counters and across a UTC day change.</summary>
public sealed class DailyTaskUtilsTests : IDisposable
{
    /// <summary>
    /// The order matters: expected status arrays are compared position by position with this list,
    /// and GetAllTaskIDs must return the same sequence.
    /// </summary>
    private static readonly int[] tids = [1, 2, 3, 4, 100];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when
    /// InitUserData is called.
    /// </summary>
    private readonly GameTestHost game = new();

    public DailyTaskUtilsTests() => UserData.InitUserData();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows sit around the level thresholds of 5, 10 and 20. With 12 levels, tasks 2 and 3 are
    /// ready and 4 is not; adding the login task gives a claimable count of 3. In the last row all
    /// five are claimed, and task 100 ends as NOT_COMPLETE because its claim used up the one video.
    /// </summary>
    public static TheoryData<int, int, int[], DailyTaskStatus[], int> Days => new()
    {
        // levels today, videos since the last video claim, tasks claimed -> status of 1, 2, 3, 4, 100; claimable
        { 0, 0, [], [READY, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE], 1 },
        { 4, 0, [], [READY, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE], 1 },
        { 5, 1, [], [READY, READY, NOT_COMPLETE, NOT_COMPLETE, READY], 3 },
        { 12, 0, [], [READY, READY, READY, NOT_COMPLETE, NOT_COMPLETE], 3 },
        { 12, 0, [1, 2], [COMPLETE, COMPLETE, READY, NOT_COMPLETE, NOT_COMPLETE], 1 },
        { 20, 2, [1, 2, 3], [COMPLETE, COMPLETE, COMPLETE, READY, READY], 2 },
        { 25, 1, [1, 2, 3, 4, 100], [COMPLETE, COMPLETE, COMPLETE, COMPLETE, NOT_COMPLETE], 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void StatusAndClaimableCountFollowTheStoredCounters(int levels, int videos, int[] claimed, DailyTaskStatus[] expected, int ready)
    {
        Feed(levels, videos);
        foreach (int tid in claimed)
        {
            // A reward above zero proves the claim went through; without this check a refused
            // claim would only surface later as a confusing status mismatch.
            Assert.True(DailyTaskUtils.TryClaimTask(tid) > 0, $"task {tid} was not claimable");
        }

        Assert.Equal(expected, tids.Select(DailyTaskUtils.GetTaskStatus));
        Assert.Equal(ready, DailyTaskUtils.GetReadyTaskCount());

        // Claims never lower the shared level counter.
        Assert.Equal(levels, DailyTaskUtils.GetDailyLevelComplete());
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 50)]
    [InlineData(3, 75)]
    [InlineData(4, 100)]
    [InlineData(100, 100)]
    public void AClaimPaysItsRewardAtOnceAndOnlyOnce(int tid, int reward)
    {
        // Twenty levels and one video make all five tasks claimable at once, so the same setup
        // serves each row.
        Feed(levels: 20, videos: 1);

        Assert.Equal(reward, DailyTaskUtils.TryClaimTask(tid));
        Assert.Equal(300 + reward, UserData.coinAmount);
        // The stored value is compared as well as the one in memory, so a claim that postponed its
        // write would fail here.
        Assert.Equal(300 + reward, Prefs.GetInt(UserData.KEY_COIN));

        // The second tap finds the task no longer claimable.
        Assert.Equal(0, DailyTaskUtils.TryClaimTask(tid));
        Assert.Equal(300 + reward, UserData.coinAmount);
    }

    /// <summary>
    /// Two rows stop one level short (4 of 5, 19 of 20) and one has no video. Id 7 is in no table
    /// row, yet GetTaskInfo answers it with the login task, which is ready here; the claim must
    /// therefore refuse the id itself instead of paying the login reward.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0)]
    [InlineData(4, 19, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(7, 20, 1)]
    public void ATaskThatIsNotClaimablePaysNothingAndMarksNothing(int tid, int levels, int videos)
    {
        Feed(levels, videos);

        Assert.Equal(0, DailyTaskUtils.TryClaimTask(tid));

        Assert.Equal(300, UserData.coinAmount);
        Assert.All(tids, t => Assert.False(DailyTaskUtils.IsTaskComplete(t)));
        // A refused claim must not spend videos: the row for id 7 starts with one and must still
        // have it.
        Assert.Equal(videos, DailyTaskUtils.GetDailyAdWatchTime());
    }

    [Fact]
    public void TheVideoTaskIsClaimableAgainAfterEveryVideo()
    {
        Feed(levels: 0, videos: 2);
        Assert.Equal(READY, DailyTaskUtils.GetTaskStatus(100));
        // Progress is the raw number of unclaimed videos, not capped at the one that is needed.
        Assert.Equal(2, DailyTaskUtils.GetTaskProgress(100));

        // One claim pays 100 and takes both videos, so the progress drops from 2 to 0 and the
        // second video earns nothing extra.
        Assert.Equal(100, DailyTaskUtils.TryClaimTask(100));
        Assert.Equal(NOT_COMPLETE, DailyTaskUtils.GetTaskStatus(100));
        Assert.Equal(0, DailyTaskUtils.GetTaskProgress(100));
        Assert.False(DailyTaskUtils.IsTaskComplete(100));

        DailyTaskUtils.AddDailyAdWatchTime();
        Assert.Equal(READY, DailyTaskUtils.GetTaskStatus(100));
        Assert.Equal(100, DailyTaskUtils.TryClaimTask(100));
        // 300 at the start plus two claims of 100.
        Assert.Equal(500, UserData.coinAmount);
    }

    [Fact]
    public void ANewUtcDayStartsTheTasksOverAndLeavesThePerGameCountersAlone()
    {
        // The last second of a UTC day; the later jump to 00:00:00 is one second on, so the date
        // alone decides, not the time elapsed.
        game.SetNow(new DateTime(2024, 3, 1, 23, 59, 59, DateTimeKind.Utc));
        // The day's first login returns true. It precedes Feed so that the start of a day cannot
        // wipe the counters the test is about to build up.
        Assert.True(UserData.LoginToday());
        Feed(levels: 12, videos: 1);
        foreach (int tid in new[] { 1, 2, 3, 100 })
        {
            DailyTaskUtils.TryClaimTask(tid);
        }

        // A video watched after the claim makes task 100 ready again, which accounts for the
        // single claimable task below; task 4 still lacks 8 of its 20 levels.
        DailyTaskUtils.AddDailyAdWatchTime();
        // These four calls fill counters that no task status reads. Each is checked under its
        // literal key after the day change, so renaming a key breaks the test.
        DailyTaskUtils.AddDailyPlayedTime(GameConfig.GAME_DEFAULT);
        DailyTaskUtils.AddDailyNumberGet(GameConfig.GAME_SHOOT_2048, 11);
        DailyTaskUtils.AddDaily7Made();
        DailyTaskUtils.SetDailyBestScoreOf1010(GameConfig.GAME_1010, 500);
        Assert.Equal([COMPLETE, COMPLETE, COMPLETE, NOT_COMPLETE, READY], tids.Select(DailyTaskUtils.GetTaskStatus));
        Assert.Equal(1, DailyTaskUtils.GetReadyTaskCount());

        // The same day again changes nothing.
        Assert.False(UserData.LoginToday());
        Assert.Equal(1, DailyTaskUtils.GetReadyTaskCount());

        game.SetNow(new DateTime(2024, 3, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(UserData.LoginToday());

        // The login task is ready again although all counters are zero, as it needs no progress
        // beyond the login.
        Assert.Equal([READY, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE, NOT_COMPLETE], tids.Select(DailyTaskUtils.GetTaskStatus));
        Assert.Equal(1, DailyTaskUtils.GetReadyTaskCount());
        Assert.Equal(0, DailyTaskUtils.GetDailyLevelComplete());
        Assert.Equal(0, DailyTaskUtils.GetDailyAdWatchTime());
        Assert.Equal(1, Prefs.GetInt("KEY_DAILY_PLAYTIME_GameDefault"));
        Assert.Equal(1, Prefs.GetInt("KEY_DAILY_NUMBER_GET_11Shoot_2048"));
        Assert.Equal(1, Prefs.GetInt("KEY_DAILY_NUMBER_GET_Quillo"));
        Assert.Equal(500, Prefs.GetInt("KEY_DAILY_BEST_Block_1010"));

        // Twelve more levels on the new day pay the same three level tasks again.
        Feed(levels: 12, videos: 0);
        // Sum tries to claim each id in turn. Tasks 4 and 100 add 0, having 12 of 20 levels and no
        // video, which leaves 175.
        Assert.Equal(50 + 50 + 75, tids.Sum(DailyTaskUtils.TryClaimTask));
    }

    [Fact]
    public void TheTableAndItsTexts()
    {
        Assert.Equal(tids, DailyTaskUtils.GetAllTaskIDs());
        Assert.Equal(
            ["Login Today", "Complete 5 levels of Tolvex", "Complete 10 levels of Tolvex", "Complete 20 levels of Tolvex", "Watch a Video"],
            tids.Select(DailyTaskUtils.GetTaskDesc));

        // An unknown id reads as the login task.
        Assert.Equal(new DailyTaskInfo(1, DailyTaskType.LOGIN, 1, 50), DailyTaskUtils.GetTaskInfo(7));
        Assert.Equal(1, DailyTaskUtils.GetTaskProgress(1));
    }

    [Fact]
    public void OneBestScoreServesEveryCaller()
    {
        DailyTaskUtils.SetDailyBestScoreOf1010(GameConfig.GAME_1010, 500);
        // The lower score comes from another game id; it must neither replace the 500 nor create a
        // key of its own.
        DailyTaskUtils.SetDailyBestScoreOf1010(GameConfig.GAME_DEFAULT, 300);

        Assert.Equal(500, Prefs.GetInt("KEY_DAILY_BEST_Block_1010"));
        Assert.False(Prefs.HasKey("KEY_DAILY_BEST_GameDefault"));
        Assert.Equal(500, DailyTaskUtils.GetDailyBestScore1010(GameConfig.GAME_DEFAULT));

        // A new process reads the best back from the first caller's key.
        game.Restart();
        Assert.Equal(500, DailyTaskUtils.GetDailyBestScore1010(GameConfig.GAME_1010));
    }

    /// <summary>
    /// Raises the counters one step at a time through the same calls the game uses. It adds to what
    /// is already there, so a second call within one day accumulates.
    /// </summary>
    private static void Feed(int levels, int videos)
    {
        for (int i = 0; i < levels; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        for (int i = 0; i < videos; i++)
        {
            DailyTaskUtils.AddDailyAdWatchTime();
        }
    }
}
