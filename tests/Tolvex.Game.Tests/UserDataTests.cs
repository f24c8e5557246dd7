/*
 * Checks the player's profile: coins, switches, login days, launch count, vote gate, gift timer
 * and level ratings. UserData keeps these in static fields over the preference store, so most
 * tests write raw store values first, call InitUserData or a getter, then compare field and store.
 * xUnit builds a new instance of the class for each test, which gives each one its own
 * GameTestHost with a clock the test can set. Reads with a default of -1 tell a stored zero from a
 * missing key.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

public sealed class UserDataTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstLaunchHasTheNewPlayerProfile()
    {
        UserData.InitUserData();

        // With nothing stored, a new player gets 300 coins and all three switches on.
        Assert.Equal(300, UserData.coinAmount);
        Assert.True(UserData.soundEnable);
        Assert.True(UserData.musicEnable);
        Assert.True(UserData.vibrateEnable);
        Assert.Empty(UserData.loginDays);
        Assert.Equal(0, UserData.GetGameOpenTime());
        Assert.False(UserData.IsVoted());
        // Loading the profile does not record a login; only LoginToday sets this flag.
        Assert.False(UserData.loginCalled);
        Assert.True(UserData.appOpen);
    }

    [Fact]
    public void FirstLoginOfTheDayRecordsTheDayAndResetsTheDailyTasks()
    {
        // Leftovers from an earlier day, which the first login has to clear.
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, 12);
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_ADWATCH, 2);
        Prefs.SetInt("KEY_DAILY_TASK_DATA_1", 1);
        Prefs.SetInt("KEY_DAILY_TASK_DATA_4", 1);
        Prefs.SetInt("KEY_DAILY_PLAYTIME_GameDefault", 9);
        UserData.InitUserData();

        Assert.True(UserData.LoginToday());

        Assert.True(UserData.loginCalled);
        Assert.Equal(new[] { game.Today }, UserData.loginDays);
        Assert.Equal(game.Today.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Assert.Equal(0, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, -1));
        Assert.Equal(0, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_ADWATCH, -1));
        // Tasks 2, 3 and 100 were not stored above, so the reset writes a zero for each task and
        // does not just clear existing entries.
        foreach (int tid in new[] { 1, 2, 3, 4, 100 })
        {
            Assert.Equal(0, Prefs.GetInt("KEY_DAILY_TASK_DATA_" + tid, -1));
        }

        // The per-game counters are not part of the roll-over.
        Assert.Equal(9, Prefs.GetInt("KEY_DAILY_PLAYTIME_GameDefault"));
    }

    [Fact]
    public void SecondLoginTheSameDayWritesNothingAndTheNextMidnightIsANewDay()
    {
        game.SetNow(new DateTime(2024, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        UserData.InitUserData();
        Assert.True(UserData.LoginToday());
        Prefs.SetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, 5);
        // Counted after the progress is set, so any write by the second login shows up as a
        // difference.
        int writes = Prefs.WriteCount;

        // The last second of the same UTC day still counts as the same login day.
        game.SetNow(new DateTime(2024, 3, 1, 23, 59, 59, DateTimeKind.Utc));
        Assert.False(UserData.LoginToday());
        Assert.Equal(writes, Prefs.WriteCount);
        Assert.Equal(5, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE));

        // One second later the day number is one higher, so the login is new and the daily
        // progress goes back to zero.
        game.SetNow(new DateTime(2024, 3, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(UserData.LoginToday());
        Assert.Equal(2, UserData.GetTotalLoginDays());
        Assert.Equal(0, Prefs.GetInt(DailyTaskUtils.KEY_DAILY_LEVEL_DONE, -1));
        // game.Today follows the clock set above, so the first login is now at Today - 1. Days are
        // appended in order.
        Assert.Equal($"{game.Today - 1},{game.Today}", Prefs.GetString(UserData.KEY_LOGIN_DAYS));
    }

    [Fact]
    public void UnparsableLoginDayIsSkippedLoggedAndDroppedFromTheStore()
    {
        int today = game.Today;
        // Two good days with an unreadable piece and an empty piece between them.
        string stored = $"{today - 2},abc,,{today}";
        Prefs.SetString(UserData.KEY_LOGIN_DAYS, stored);

        UserData.InitUserData();

        Assert.Equal(new[] { today - 2, today }, UserData.loginDays);
        Assert.Contains(game.Host.LogLines, l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains("'abc'", StringComparison.Ordinal));
        // The cleaned list is already in the store after loading, before any login is made.
        Assert.Equal($"{today - 2},{today}", Prefs.GetString(UserData.KEY_LOGIN_DAYS));

        // Today is already there: nothing more is written.
        Assert.False(UserData.LoginToday());
        Assert.Equal($"{today - 2},{today}", Prefs.GetString(UserData.KEY_LOGIN_DAYS));

        // Moving the clock one day on shows that a new day is added to the cleaned list.
        game.SetNow(game.Now.AddDays(1));
        Assert.True(UserData.LoginToday());
        Assert.Equal($"{today - 2},{today},{today + 1}", Prefs.GetString(UserData.KEY_LOGIN_DAYS));
    }

    /// <summary>
    /// A price equal to the balance is paid and leaves 0. At 99 against 100 nothing is taken, and a
    /// price of 0 succeeds even with no coins.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(0, 0, true, 0)]
    public void UseCoinChargesOnlyWhenTheBalanceCovers(int balance, int price, bool charged, int left)
    {
        Prefs.SetInt(UserData.KEY_COIN, balance);
        UserData.InitUserData();

        Assert.Equal(charged, UserData.UseCoin(price));

        Assert.Equal(left, UserData.coinAmount);
        // The store must agree with the field after a refused purchase as well as after a paid
        // one.
        Assert.Equal(left, Prefs.GetInt(UserData.KEY_COIN, -1));
    }

    [Fact]
    public void AddCoinBeforeLoadingKeepsTheStoredBalance()
    {
        Prefs.SetInt(UserData.KEY_COIN, 40);

        // InitUserData has not run, so the 40 has to come from the store: 40 + 10 = 50. Adding to
        // an unloaded field would overwrite the player's balance.
        Assert.Equal(50, UserData.AddCoin(10));
        Assert.Equal(50, Prefs.GetInt(UserData.KEY_COIN));
    }

    /// <summary>
    /// Anything but 0 means on, including 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void StoredSwitchIsOnWhenNonzero(int stored, bool on)
    {
        Prefs.SetInt(UserData.KEY_SOUND, stored);
        Prefs.SetInt(UserData.KEY_MUSIC, stored);
        Prefs.SetInt(UserData.KEY_VIBRATE, stored);

        UserData.InitUserData();

        Assert.Equal(on, UserData.soundEnable);
        Assert.Equal(on, UserData.musicEnable);
        Assert.Equal(on, UserData.vibrateEnable);
    }

    [Fact]
    public void SwitchesAreWrittenAsOneOrZero()
    {
        UserData.InitUserData();
        UserData.SetSoundEnable(false);
        UserData.SetMusicEnable(false);
        UserData.SetVibrateEnable(true);

        // The default of -1 shows that "off" is written as a real 0 and not left out.
        Assert.Equal((0, 0, 1), (Prefs.GetInt(UserData.KEY_SOUND, -1), Prefs.GetInt(UserData.KEY_MUSIC, -1), Prefs.GetInt(UserData.KEY_VIBRATE, -1)));
        Assert.False(UserData.soundEnable);
    }

    /// <summary>
    /// Three conditions must hold together: a prompting launch count (4, 26 and 119 are, while 0, 5
    /// and 120 are not), a Brimla level of at least 6, and no vote given yet. The last two rows
    /// each break one of the other conditions at count 4.
    /// </summary>
    [Theory]
    [InlineData(4, 6, false, true)]
    [InlineData(119, 6, false, true)]
    [InlineData(26, 40, false, true)]
    [InlineData(5, 6, false, false)]
    [InlineData(120, 6, false, false)]
    [InlineData(0, 6, false, false)]
    [InlineData(4, 5, false, false)]
    [InlineData(4, 6, true, false)]
    public void VoteGateOnLaunch(int launchCount, int brimlaLevel, bool voted, bool shown)
    {
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, launchCount);
        DataWaterUtils.currentLevel = brimlaLevel;
        UserData.SetVoted(voted);

        Assert.Equal(shown, UserData.ShouldShowVoteOnLaunch());
    }

    [Fact]
    public void VoteGateIsClosedWhileTheBrimlaStoreIsNotLoaded()
    {
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, 3);
        // OnGameOpen raises the stored 3 to 4, a count that opens the gate at Brimla level 6. What
        // keeps it shut here is the level, which nothing has set.
        UserData.OnGameOpen();

        Assert.Equal(4, UserData.GetGameOpenTime());
        Assert.False(UserData.ShouldShowVoteOnLaunch());
    }

    [Fact]
    public void OnlineTimeIsReadOnceThenKeptInMemoryUntilFlushed()
    {
        Assert.Equal(0f, UserData.GetOnlineTime4Gift());

        // Only the first read loads: a later store value is not seen, and frame updates go to the cache.
        Prefs.SetFloat(UserData.KEY_ONLINETIME_4GIFT, 50f);
        UserData.onlineTimeForGift = 120.5f;
        Assert.Equal(120.5f, UserData.GetOnlineTime4Gift());
        Assert.Equal(50f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT));

        // The flush copies the value in memory over the 50 that was stored in between.
        UserData.FlushOnlineTime4Gift();
        Assert.Equal(120.5f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT));

        // A reset clears memory and store together, so no flush is needed after it.
        UserData.ResetOnlineTime4Gift();
        Assert.Equal(0f, UserData.GetOnlineTime4Gift());
        Assert.Equal(0f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT, -1f));
    }

    [Fact]
    public void StoredOnlineTimeCarriesIntoANewProcess()
    {
        // Has to be stored before the first read, since that read is the one that loads.
        Prefs.SetFloat(UserData.KEY_ONLINETIME_4GIFT, 42.5f);

        Assert.Equal(42.5f, UserData.GetOnlineTime4Gift());
    }

    /// <summary>
    /// The ratings are pairs of level and rating. In {3,2, 7,0, 5,1} level 7 has rating 0 and does
    /// not count, so the highest rated is 5 and the answer 6. The result stops at 180, and a stored
    /// level wins only when above zero: 42 is used and -4 is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 1)]
    [InlineData(0, new[] { 3, 2, 7, 0, 5, 1 }, 6)]
    [InlineData(-4, new[] { 179, 3 }, 180)]
    [InlineData(0, new[] { 180, 1 }, 180)]
    [InlineData(42, new[] { 3, 2 }, 42)]
    public void PlayingLevelIsTheStoredOneOrTheLevelAfterTheHighestRated(int storedPlaying, int[] ratings, int expected)
    {
        Prefs.SetInt(UserData.KEY_PLAYING_LEVEL, storedPlaying);
        // Steps through whole pairs, so the empty array sets no rating.
        for (int i = 0; i + 1 < ratings.Length; i += 2)
        {
            UserData.SetLevelRating(ratings[i], ratings[i + 1]);
        }

        Assert.Equal(expected, UserData.GetPlayingLevel());
    }

    [Fact]
    public void ALevelRatingOnlyRisesAndIsWrittenThrough()
    {
        UserData.SetLevelRating(4, 2);
        // A lower rating than the stored 2 is ignored, while the later 3 replaces it.
        UserData.SetLevelRating(4, 1);
        UserData.SetLevelRating(9, 3);
        UserData.SetLevelRating(4, 3);

        Assert.Equal(3, UserData.GetLevelRating(4));
        // A level without a rating reads as 0.
        Assert.Equal(0, UserData.GetLevelRating(5));
        // Each change reaches the store without a separate save, as level and rating pairs.
        Assert.Equal("4,3,9,3", Prefs.GetString(UserData.KEY_LEVEL_RATING));
    }

    /// <summary>
    /// Negative balances, down to the smallest int, load as 0, so the credit below starts from 0
    /// and gives 10.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void ABalanceBelowZeroReadsAsZero(int stored, int read)
    {
        Prefs.SetInt(UserData.KEY_COIN, stored);
        UserData.InitUserData();
        Assert.Equal(read, UserData.coinAmount);

        // Credits near the top stop there instead of wrapping negative.
        UserData.AddCoin(10);
        // The sum is made in long so that the expected value does not overflow itself; the minimum
        // then gives int.MaxValue for the last case.
        Assert.Equal(Math.Min((long)read + 10, int.MaxValue), UserData.coinAmount);
    }

    [Fact]
    public void TheLaunchCountStopsAtItsTop()
    {
        // One more launch would wrap to a negative count, so the counter has to stay at the top.
        Prefs.SetInt(UserData.KEY_APP_OPEN_TIME, int.MaxValue);
        UserData.OnGameOpen();
        Assert.Equal(int.MaxValue, UserData.GetGameOpenTime());
    }

    [Fact]
    public void OnlyDistinctDaysFromOneToTodayCountAsLoginDays()
    {
        int today = game.Today;
        // -3 and 0 lie below the first valid day, today + 5 is in the future, and today - 2
        // appears twice. That leaves two days.
        Prefs.SetString(UserData.KEY_LOGIN_DAYS, string.Join(",", new[] { -3, 0, today - 2, today - 2, today + 5, today - 1 }));
        UserData.InitUserData();

        Assert.Equal(new[] { today - 2, today - 1 }, UserData.loginDays);
        Assert.Equal(2, UserData.GetTotalLoginDays());

        // The entries that do not count are gone from the store at once, not only at the next login.
        Assert.Equal(string.Join(",", new[] { today - 2, today - 1 }), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
        Assert.Contains(game.Host.LogLines, l => l.Contains("written back", StringComparison.Ordinal));
        // Today was not in the list, so this login is new and is appended after the two kept days.
        Assert.True(UserData.LoginToday());
        Assert.Equal(string.Join(",", new[] { today - 2, today - 1, today }), Prefs.GetString(UserData.KEY_LOGIN_DAYS));
    }
}
