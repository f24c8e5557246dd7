/*
 * Checks how each game's static data class fills its fields from the preference store. A test
 * writes raw values under the store keys, calls InitUserData, then reads the fields, so the writes
 * must come before the load. Lists are stored as comma-separated text, and maps as a flat run of
 * key and value pairs. Some tests also read fields before loading, or count store writes, to pin
 * down what happens without a load or without a change.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests;

public sealed class StoreLoadingTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void NewTolvexPlayerIsAtLevelOneWithTheTutorialAhead()
    {
        // Level 1 holds even before loading, and loading an empty store must leave it there.
        Assert.Equal(1, DataRingUtils.currentLevel);

        DataRingUtils.InitUserData();

        Assert.Equal(1, DataRingUtils.currentLevel);
        Assert.False(DataRingUtils.IsGuideComplete());
        Assert.Equal(1, DataRingUtils.currentBgId);
        Assert.Equal(1, DataRingUtils.currentBallId);
        Assert.Equal(new[] { 1 }, DataRingUtils.unlockedBgs);
        Assert.Equal("PELLIX", DataRingUtils.GAME_NAME);
    }

    /// <summary>
    /// The current level is one above the highest completed, with negatives taken as zero: 57 gives
    /// 58 and -4 gives 1. The guide counts as complete from two finished levels on.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(57, 58, true)]
    [InlineData(-4, 1, false)]
    public void TolvexCurrentLevelFollowsTheHighestCompletedLevel(int maxComplete, int current, bool guideDone)
    {
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, maxComplete);

        DataRingUtils.InitUserData();

        Assert.Equal(current, DataRingUtils.currentLevel);
        Assert.Equal(guideDone, DataRingUtils.IsGuideComplete());
    }

    [Fact]
    public void TolvexListsAndExtraPoleMapAreRead()
    {
        Prefs.SetString(DataRingUtils.KEY_SKIPPED_LEVEL, "7,12");
        // Read in pairs as level then extra count: level 5 has 2 and level 12 has 1.
        Prefs.SetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE, "5,2,12,1");
        Prefs.SetString(DataRingUtils.KEY_BG_UNLOCK, "1,3");

        DataRingUtils.InitUserData();

        Assert.Equal(new[] { 7, 12 }, DataRingUtils.skippedLevels);
        Assert.Equal(new[] { KeyValuePair.Create(5, 2), KeyValuePair.Create(12, 1) }, DataRingUtils.levelExtraBottle);
        Assert.Equal(new[] { 1, 3 }, DataRingUtils.unlockedBgs);
    }

    [Fact]
    public void DamagedTolvexStringsLoseOnlyTheirBadPieces()
    {
        Prefs.SetString(DataRingUtils.KEY_SKIPPED_LEVEL, "7,x,9");
        // The pairs are (5,2), (?,1), (8,3), (5,9) and a lone 4. The unreadable pair and the
        // leftover are dropped, and the second entry for level 5 loses to the first.
        Prefs.SetString(DataRingUtils.KEY_LEVEL_ADDBOTTLE, "5,2,?,1,8,3,5,9,4");
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 9);

        DataRingUtils.InitUserData();

        Assert.Equal(new[] { 7, 9 }, DataRingUtils.skippedLevels);
        Assert.Equal(new[] { KeyValuePair.Create(5, 2), KeyValuePair.Create(8, 3) }, DataRingUtils.levelExtraBottle);
        Assert.Equal(10, DataRingUtils.currentLevel);
        // One warning for the x in the skipped levels, and three from the map: the unreadable key,
        // the repeated level and the value without a partner.
        Assert.Equal(4, game.Host.LogLines.Count(l => l.StartsWith("Warning:", StringComparison.Ordinal)));

        // Loading never rewrites what it could not read.
        Assert.Equal("7,x,9", Prefs.GetString(DataRingUtils.KEY_SKIPPED_LEVEL));
    }

    [Fact]
    public void ShootBestScoreIsMinusOneUntilLoadedAndOnlyEverRises()
    {
        // -1 marks a best score that has not been loaded, which keeps it apart from a real score
        // of 0.
        Assert.Equal(-1, DataShootUtils.bestScore);
        Prefs.SetInt("KEY_BEST_Shoot_2048", 640);
        Prefs.SetString("KEY_BLOCK_STATS_ALL_Shoot_2048", "11,3,12,1");

        DataShootUtils.InitUserData();
        Assert.Equal(640, DataShootUtils.bestScore);
        Assert.Equal(new[] { KeyValuePair.Create(11, 3), KeyValuePair.Create(12, 1) }, DataShootUtils.allNumberStats);

        // Neither an equal nor a lower score may touch the store, so the write count has to stay
        // the same.
        int writes = Prefs.WriteCount;
        DataShootUtils.SetBestScore(640);
        DataShootUtils.SetBestScore(100);
        Assert.Equal(writes, Prefs.WriteCount);
        Assert.Equal(640, DataShootUtils.bestScore);

        // One point more is enough to change both the field and the store.
        DataShootUtils.SetBestScore(641);
        Assert.Equal(641, DataShootUtils.bestScore);
        Assert.Equal(641, Prefs.GetInt("KEY_BEST_Shoot_2048"));
    }

    [Fact]
    public void ScoreGameStoresLoadTheirBestScoresAndStatistics()
    {
        Prefs.SetInt("KEY_BEST_HEX_2048", 2048);
        Prefs.SetInt("KEY_BEST_Drop_2048", 512);
        // The drop game's statistics key ends without a game name, unlike the shoot game's key
        // above.
        Prefs.SetString("KEY_BLOCK_STATS_ALL_", "9,4,10,2");
        Prefs.SetInt(Data1010Utils.KEY_1010_BEST, 730);
        Prefs.SetString(Data1010Utils.KEY_1010_UNLOCKED_SHAPES, "1100,1300");
        Prefs.SetString(Data1010Utils.KEY_QUEST_NOTIFIED, "1300");
        // Read before the loads below, to show that both scores start as not loaded.
        Assert.Equal(-1, DataHexUtils.bestScore);
        Assert.Equal(-1, DataDrop2048Utils.bestScore);

        DataHexUtils.InitUserData();
        DataDrop2048Utils.InitUserData();
        Data1010Utils.InitUserData();

        Assert.Equal(2048, DataHexUtils.bestScore);
        Assert.Equal(512, DataDrop2048Utils.bestScore);
        Assert.Equal(new[] { KeyValuePair.Create(9, 4), KeyValuePair.Create(10, 2) }, DataDrop2048Utils.allNumberStats);
        Assert.Equal(730, Data1010Utils.bestScore);
        Assert.Equal(new[] { 1100, 1300 }, Data1010Utils.unlockedGroups);
        Assert.Equal(new[] { 1300 }, Data1010Utils.notifiedQuestIDs);
    }

    [Fact]
    public void HandOverFlagsStartTrueForTheColumnAndHexGames()
    {
        // No load is called here: these are the values the static fields start with.
        Assert.True(UtilsHex.restoreGame);
        Assert.True(Drop2048Utils.restoreGame);
        Assert.True(Shoot2048Utils.restoreGame);
        Assert.Equal(0, UtilsBall.playingLevel);
    }
}
