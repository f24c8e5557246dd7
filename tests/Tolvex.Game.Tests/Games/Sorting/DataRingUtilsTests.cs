/*
 * Checks the saved progress of the ring game: completed and skipped levels, extra poles, goods and
 * backgrounds. DataRingUtils keeps this state in static members and mirrors it to Prefs, so tests
 * compare both the members and the stored text. Most tests load with InitUserData first; one
 * writes before any explicit load, and the damage cases alter Prefs before loading.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

public sealed class DataRingUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each case starts with its own
    /// host and disposes it at the end.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void CompletionsRaiseTheCurrentLevelAndReplaysChangeNothing()
    {
        DataRingUtils.InitUserData();

        DataRingUtils.OnLevelComplete(1);
        // The current level is the highest completed one plus one; the guide counts as complete
        // only once level 2 is done.
        Assert.Equal((2, false), (DataRingUtils.currentLevel, DataRingUtils.IsGuideComplete()));
        DataRingUtils.OnLevelComplete(2);
        Assert.Equal((3, true), (DataRingUtils.currentLevel, DataRingUtils.IsGuideComplete()));
        DataRingUtils.OnLevelComplete(9);
        // Finishing level 4 after level 9 must not lower the maximum, so it stays 9 and the
        // current level 10.
        DataRingUtils.OnLevelComplete(4);

        Assert.Equal((9, 10), (DataRingUtils.maxCompleteLevel, DataRingUtils.currentLevel));
        Assert.Equal(9, Prefs.GetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL));
    }

    [Fact]
    public void ASkipCountsAsPassedAndIsRecordedOnce()
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnLevelSkipped(7);
        // Counted after the first skip, so the comparison covers only the writes of the repeated
        // one.
        int writes = Prefs.WriteCount;
        DataRingUtils.OnLevelSkipped(7);

        Assert.Equal(writes, Prefs.WriteCount);
        Assert.Equal("7", Prefs.GetString(DataRingUtils.KEY_SKIPPED_LEVEL));
        Assert.Equal(8, DataRingUtils.currentLevel);
    }

    [Fact]
    public void ExtraPolesAreWrittenInTheOrderOfFirstUse()
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnAddBottle(5);
        DataRingUtils.OnAddBottle(12);
        DataRingUtils.OnAddBottle(5);

        // The text is a flat list of level and count pairs. The second use on level 5 raises its
        // count in place, giving 5,2 and then 12,1; level 6 has no entry and reads as 0.
        Assert.Equal("5,2,12,1", Prefs.GetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE));
        Assert.Equal((2, 1, 0), (DataRingUtils.GetExtraBottle(5), DataRingUtils.GetExtraBottle(12), DataRingUtils.GetExtraBottle(6)));
    }

    /// <summary>The controller reads with the requested number and writes with the level it played.</summary>
    [Theory]
    [InlineData(12000, 10000)]
    [InlineData(10000, 12000)]
    [InlineData(0, 1)]
    public void AboveTheLastLevelExtraPolesLiveUnderTheLevelThatIsPlayed(int written, int read)
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnAddBottle(written);

        // Writing and reading must map the level the same way: 12000 and 10000 share one entry,
        // and so do 0 and 1.
        Assert.Equal(1, DataRingUtils.GetExtraBottle(read));
        Assert.Equal(SortLevelConfig.MapLevel(written) + ",1", Prefs.GetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE));
    }

    [Fact]
    public void FreeExtraPolesRunOutAfterTwo()
    {
        Assert.Equal(2, DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE));

        Assert.True(DataRingUtils.OnUseGoods(BallGoodsType.ADD_TUBE));
        Assert.True(DataRingUtils.OnUseGoods(BallGoodsType.ADD_TUBE));
        Assert.False(DataRingUtils.OnUseGoods(BallGoodsType.ADD_TUBE));

        // The -9 fallback tells a stored 0 from a missing key, so this shows that the spent stock
        // was written.
        Assert.Equal(0, Prefs.GetInt("KEY_BALL_GOOD_ADD_TUBE", -9));
        Assert.Equal(2, DataRingUtils.GetGoodsAmount(BallGoodsType.UNDO));
    }

    [Fact]
    public void AWriteBeforeTheLoadKeepsTheSavedProgress()
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 57);
        Prefs.SetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE, "40,1");

        // Without InitUserData, the first write has to load the saved values itself; otherwise
        // level 3 would replace 57 and the pair 40,1 would be lost.
        DataRingUtils.OnLevelComplete(3);
        DataRingUtils.OnAddBottle(41);

        Assert.Equal((57, 58), (DataRingUtils.maxCompleteLevel, DataRingUtils.currentLevel));
        Assert.Equal(57, Prefs.GetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL));
        Assert.Equal("40,1,41,1", Prefs.GetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE));
    }

    /// <summary>
    /// Each row holds a damaging write, a read and the expected result. The first two are delegates
    /// because xUnit builds the rows before the test instance and its host exist. Lists lose only
    /// their bad entries: "5,0,-1,2,7,1" is the pairs (5,0), (-1,2) and (7,1), and only the last
    /// has a positive level and count. A huge level is cut to 10000, so the current level reads
    /// 10001.
    /// </summary>
    public static TheoryData<Action, Func<object>, object> DamagedValues => new()
    {
        { () => Prefs.SetString(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, "twelve"), () => DataRingUtils.currentLevel, 1 },
        { () => Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 2_000_000_000), () => DataRingUtils.currentLevel, 10001 },
        { () => Prefs.SetString("KEY_BALL_GOOD_ADD_TUBE", "x"), () => DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE), 2 },
        { () => Prefs.SetInt("KEY_BALL_GOOD_ADD_TUBE", -3), () => DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE), 0 },
        { () => Prefs.SetFloat(DataRingUtils.KEY_UNDO_TIMES, 1.5f), () => DataRingUtils.GetUndoTimes(), 5 },
        { () => Prefs.SetInt(DataRingUtils.kEY_CURRENT_BG, 0), () => DataRingUtils.currentBgId, 1 },
        { () => Prefs.SetString(DataRingUtils.KEY_SKIPPED_LEVEL, "3,0,3,-2"), () => string.Join(",", DataRingUtils.skippedLevels), "3" },
        { () => Prefs.SetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE, "5,0,-1,2,7,1"), () => string.Join(",", DataRingUtils.levelExtraBottle), "[7, 1]" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedStoredValueIsLoggedAndReplacedBySoundValue(Action damage, Func<object> read, object expected)
    {
        // The damage must come before the load, since the load does the checking and logging.
        damage();
        DataRingUtils.InitUserData();

        Assert.Equal(expected, read());
        Assert.Contains(game.Host.LogLines, l => l.StartsWith("Warning: Preference", StringComparison.Ordinal));
    }

    [Fact]
    public void ResetAllLevelsStartsOverAndUnlocksAreKeptOnce()
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnLevelSkipped(30);
        DataRingUtils.OnAddBottle(30);
        DataRingUtils.UnlockBg(3);
        DataRingUtils.UnlockBg(3);
        DataRingUtils.ChangeBgTo(3);

        DataRingUtils.ResetAllLevels();
        // Restarting and loading again makes the asserts depend on what was stored. Backgrounds
        // outlive the level reset, and unlocking 3 twice lists it once.
        game.Restart();
        DataRingUtils.InitUserData();

        Assert.Equal((1, 0, 0), (DataRingUtils.currentLevel, DataRingUtils.skippedLevels.Count, DataRingUtils.levelExtraBottle.Count));
        Assert.Equal("1,3", Prefs.GetString(DataRingUtils.KEY_BG_UNLOCK));
        Assert.True(DataRingUtils.IsBgUnlocked(3));
        Assert.Equal(3, DataRingUtils.GetCurrentBg());
    }
}
