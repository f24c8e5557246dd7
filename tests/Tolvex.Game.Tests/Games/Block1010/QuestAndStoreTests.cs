/*
 * Checks the quest rules and the key store of Block1010 through their static methods, without
 * entering a scene. The tests change login days, counters or stored text and then ask which quest
 * group is announced, how many count for the badge, or what the store reads back. This state is
 * static, so every test case gets its own host and initialises the user data again before it runs.
 * Damaged or out-of-range values must be replaced by usable ones and leave a log line that names
 * the key.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The quests' completion checks and badge, and the store's reading of what it saved (or of damaged text).</summary>
public sealed class QuestAndStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when InitAllUserData
    /// runs. The test framework creates a new instance for each case and disposes it afterwards.
    /// </summary>
    private readonly GameTestHost game = new();

    public QuestAndStoreTests() => GameConfig.InitAllUserData();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Four days complete the groups for 2, 3 and 4 days, which gives the badge 3, but only 1600,
    /// whose need is exactly 4, is announced. Once 1700 is collected on day five the answer is -1,
    /// meaning none, and not one of the earlier groups.
    /// </summary>
    [Fact]
    public void ALoginQuestIsAnnouncedOnlyOnTheDayCountThatEqualsItsNeed()
    {
        UserData.loginDays = new List<int> { 1, 2, 3, 4 };
        Assert.Equal(1600, Quest1010Utils.GetCompletedQuestAfterLogin());
        Assert.Equal(3, Quest1010Utils.GetBadgeCount());
        UserData.loginDays.Add(5);
        Assert.Equal(1700, Quest1010Utils.GetCompletedQuestAfterLogin());
        Data1010Utils.UnlockShape(1700);
        Assert.Equal(-1, Quest1010Utils.GetCompletedQuestAfterLogin());
    }

    /// <summary>
    /// A step crosses a quest when the old score is below its need and the new one reaches it. From
    /// 4990 to 5010 crosses 5000; a start at exactly 5000 has reached it already, so nothing is
    /// announced.
    /// </summary>
    [Theory]
    [InlineData(4990, 5010, 2300)]
    [InlineData(5000, 5100, -1)]
    [InlineData(9000, 16000, 2500)]
    public void ABestScoreStepAnnouncesTheFirstScoreQuestItCrossed(int prev, int next, int gid) =>
        Assert.Equal(gid, Quest1010Utils.GetCompletedQuestAfterBestScore(prev, next));

    [Fact]
    public void AnAnnouncedUncollectedGroupHoldsBackTheLaterOnesOfItsKind()
    {
        for (int i = 0; i < 25; i++)
        {
            Data1010Utils.OnGameComplete();
            Data1010Utils.AddHammerUseTime();
        }

        // After 25 games and 25 hammer uses, later groups are complete too, yet the first
        // uncollected one of the kind is returned. Collecting 3100 is what lets 3200 through.
        Assert.Equal(3400, Quest1010Utils.GetCompletedQustAfterGamePlayed());
        Assert.Equal(3100, Quest1010Utils.GetCompletedQuestAfterHammerUse());
        Data1010Utils.UnlockShape(3100);
        Assert.Equal(3200, Quest1010Utils.GetCompletedQuestAfterHammerUse());
    }

    [Fact]
    public void TheBadgeCountsCompleteQuestsNotCollectedAndACollectedGroupCountsAsComplete()
    {
        Data1010Utils.AddPlayTimes();
        Data1010Utils.AddWatchVideoCount();
        Data1010Utils.UnlockShape(2900);
        UserData.loginDays = new List<int> { 1 };
        // One play and one video complete 1100 and 1200, and 2900 counts because it is collected.
        // One login day completes nothing. The badge leaves out the collected group: 3 - 1 = 2.
        Assert.Equal(3, Quest1010Utils.GetQuestCompleteCount());
        Assert.Equal(2, Quest1010Utils.GetBadgeCount());
        Data1010Utils.UnlockShape(1100);
        Data1010Utils.UnlockShape(1200);
        Assert.Equal(0, Quest1010Utils.GetBadgeCount());
    }

    [Fact]
    public void QuestTextsFollowTheirKind()
    {
        Assert.Equal("PLAY ONCE", Quest1010Utils.GetQuestDesc(Shape1010Utils.GetUnlockCondition(1100)));
        Assert.Equal("WATCH AD \u00d710", Quest1010Utils.GetQuestDesc(Shape1010Utils.GetUnlockCondition(1300)));
        Assert.Equal("GET 30000 POINTS", Quest1010Utils.GetQuestDesc(Shape1010Utils.GetUnlockCondition(2800)));
        Assert.Equal("USE 7\u00d7STAR", Quest1010Utils.GetQuestDesc(new UnlockCondition(1, UnlockType.STAR_BUY, 7)));
        // A kind outside the enum gives an empty text and zero progress instead of an exception.
        Assert.Equal(string.Empty, Quest1010Utils.GetQuestDesc(new UnlockCondition(1, (UnlockType)9, 7)));
        Assert.Equal(0, Quest1010Utils.GetQuestProgressCount((UnlockType)9));
    }

    [Fact]
    public void TheStoreKeepsListsOnceAndOnlyRaisesTheBest()
    {
        Data1010Utils.UnlockShape(1300);
        Data1010Utils.UnlockShape(1100);
        Data1010Utils.UnlockShape(1300);
        // The second unlock of 1300 adds nothing, and the list keeps the order of the first
        // unlocks.
        Assert.Equal("1300,1100", Prefs.GetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES));
        Data1010Utils.SetBestScore(500);
        Data1010Utils.SetBestScore(400);
        Assert.Equal(500, Prefs.GetInt(Data1010Utils.KEY_1010_BEST));
        Prefs.SetInt(Data1010Utils.KEY_1010_GAME_OVER, 2);
        // A stored 2 is outside the flag's two values and reads as not over.
        Assert.False(Data1010Utils.GetGameOver());
        Data1010Utils.SaveBoardInfo(new List<int> { 2, 0, 1, 2, 2, 1 });
        Assert.Equal("2,0,1,2,2,1", Prefs.GetString(Data1010Utils.KEY_1010_BOARD));
        Assert.Equal(new[] { 2, 0, 1, 2, 2, 1 }, Data1010Utils.GetBoardInfo());
    }

    /// <summary>
    /// Board text is row, column, colour, and tray text is slot, shape ID, colour. The cases break
    /// the number format, the length in threes, the ranges (column 10, shape 77, slot 3) and the
    /// rule that a cell or slot appears once. One bad entry empties the whole list, because keeping
    /// the rest would give a game that was never played.
    /// </summary>
    [Theory]
    [InlineData(Data1010Utils.KEY_1010_BOARD, "2,0,1,2,x,1", "not a whole number")]
    [InlineData(Data1010Utils.KEY_1010_BOARD, "2,0,1,2", "not a whole number of triples")]
    [InlineData(Data1010Utils.KEY_1010_BOARD, "2,10,1", "out of range")]
    [InlineData(Data1010Utils.KEY_1010_SHAPE, "0,77,1", "out of range")]
    [InlineData(Data1010Utils.KEY_1010_SHAPE, "3,1,1", "out of range")]
    [InlineData(Data1010Utils.KEY_1010_BOARD, "2,0,1,5,5,3,2,0,4", "cell named twice")]
    [InlineData(Data1010Utils.KEY_1010_SHAPE, "0,1,1,1,1,2,0,1,3", "slot named twice")]
    public void ADamagedSavedListIsLoggedAndReadAsEmpty(string key, string text, string why)
    {
        Prefs.SetString(key, text);
        Assert.False(Data1010Utils.IsSavedGameReadable());
        Assert.Empty(key == Data1010Utils.KEY_1010_BOARD ? Data1010Utils.GetBoardInfo() : Data1010Utils.GetShapeInfo());
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal) && l.Contains(why, StringComparison.Ordinal));
    }

    /// <summary>
    /// 1L &lt;&lt; 40 is 1099511627776, far above int.MaxValue. Scores and counters are brought to
    /// the nearer limit, but the game-over flag falls back to 0, since a limit of 1 would declare a
    /// running game over.
    /// </summary>
    [Theory]
    [InlineData(Data1010Utils.KEY_1010_BEST, -5L, 0)]
    [InlineData(Data1010Utils.KEY_1010_BEST, 1L << 40, int.MaxValue)]
    [InlineData(Data1010Utils.KEY_1010_GAME_OVER, -5L, 0)]
    [InlineData(Data1010Utils.KEY_1010_GAME_OVER, 1L << 40, 0)]
    [InlineData(Data1010Utils.KEY_PLAY_TIMES, 1L << 40, int.MaxValue)]
    public void AStoredNumberOutOfItsRangeIsLoggedAndReadIntoIt(string key, long stored, int read)
    {
        WideStoredInt.Store(key, stored);
        // The value is stored first, then the state in memory is reset and loaded again, so that
        // the getters answer from the stored number.
        Data1010Utils.ResetForTests();
        Data1010Utils.InitUserData();
        // The last arm serves the play counter; a case with another key needs an arm of its own.
        int value = key switch
        {
            Data1010Utils.KEY_1010_BEST => Data1010Utils.GetBestScore(),
            Data1010Utils.KEY_1010_GAME_OVER => Data1010Utils.GetGameOver() ? 1 : 0,
            _ => Data1010Utils.GetPlayTimes(),
        };
        Assert.Equal(read, value);
        Assert.Contains(game.Host.LogLines, l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// A counter out of range becomes 0 and is not brought to the nearer limit, so 7 does not turn
    /// into the highest count. The valid 2 must also pass without a log line, which the comparison
    /// of stored and read expresses.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(7, 0)]
    [InlineData(2, 2)]
    public void AKnockCounterOutsideItsRangeIsLoggedAndReadAsZero(int stored, int read)
    {
        Prefs.SetInt(Data1010Utils.KEY_1010_STAR_REVIVE_TIME, stored);
        Assert.Equal(read, Data1010Utils.GetStarReviveTime());
        Assert.Equal(stored != read, game.Host.LogLines.Any(l => l.Contains(Data1010Utils.KEY_1010_STAR_REVIVE_TIME, StringComparison.Ordinal)));
    }
}
