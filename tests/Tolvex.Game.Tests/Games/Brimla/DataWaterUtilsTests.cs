/*
 * Exercises the static DataWaterUtils store together with the Prefs entries behind it. Each test
 * gets a fresh GameTestHost, then either starts with nothing stored or plants raw values, calls
 * InitUserData and reads the result back through the getters. The restart test also reads the raw
 * entries under the KEY_ constants, so it pins the stored format: a change to an encoding fails
 * here even if the getters still agree with each other.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>The Brimla store: a new player, progress, the stored encodings and damaged values.</summary>
public sealed class DataWaterUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerStartsAtLevelOneWithTwoFreeTubesAndFiveUndos()
    {
        // The level already reads 1 before InitUserData has run, so the default does not depend on
        // the load.
        Assert.Equal(1, DataWaterUtils.currentLevel);
        DataWaterUtils.InitUserData();
        Assert.Equal(1, DataWaterUtils.currentLevel);
        Assert.Equal(2, DataWaterUtils.GetGoodsAmount(WaterGoodsType.ADD_TUBE));
        Assert.Equal(5, DataWaterUtils.GetUndoTimes());
        Assert.Equal(1, DataWaterUtils.currentBottleId);
        Assert.False(DataWaterUtils.IsDarkMode());
        Assert.False(DataWaterUtils.ShouldShowThemeHint());
    }

    [Fact]
    public void ProgressAndItsEncodingsSurviveARestart()
    {
        DataWaterUtils.InitUserData();
        // Progress keeps the highest level: 5 moves the player to 6, and finishing 3 afterwards
        // does not pull it back.
        DataWaterUtils.OnLevelComplete(5);
        DataWaterUtils.OnLevelComplete(3);
        Assert.Equal(6, DataWaterUtils.currentLevel);
        // Skipping counts as passing, so 7 leads to 8 although 6 was not completed. The repeated
        // skip leaves a single "7" in the stored list.
        DataWaterUtils.OnLevelSkipped(7);
        DataWaterUtils.OnLevelSkipped(7);
        Assert.Equal(8, DataWaterUtils.currentLevel);
        // Extra tubes are counted per level and stored as flat level,count pairs: level 4 twice
        // and level 9 once give "4,2,9,1".
        DataWaterUtils.OnAddBottle(4);
        DataWaterUtils.OnAddBottle(9);
        DataWaterUtils.OnAddBottle(4);
        Assert.True(DataWaterUtils.OnUseGoods(WaterGoodsType.ADD_TUBE));
        Assert.True(DataWaterUtils.OnUseGoods(WaterGoodsType.ADD_TUBE));
        Assert.False(DataWaterUtils.OnUseGoods(WaterGoodsType.ADD_TUBE));
        DataWaterUtils.SetDarkMode(true);
        DataWaterUtils.UnlockBottle(3);

        Assert.Equal("7", Prefs.GetString(DataWaterUtils.KEY_SKIPPED_LEVEL));
        Assert.Equal("4,2,9,1", Prefs.GetString(DataWaterUtils.KEY_LEVEL_ADDBOTTLE));
        Assert.Equal(7, Prefs.GetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL));
        Assert.Equal(0, Prefs.GetInt(DataWaterUtils.KEY_GOODS + "ADD_TUBE"));
        Assert.Equal(1, Prefs.GetInt(DataWaterUtils.KEY_DARK_MODE));
        Assert.Equal("1,3", Prefs.GetString(DataWaterUtils.KEY_BOTTLE_UNLOCK));

        // The values below must now come from what was stored, as the restart separates them from
        // the calls above.
        game.Restart();
        DataWaterUtils.InitUserData();
        Assert.Equal(8, DataWaterUtils.currentLevel);
        Assert.Equal(2, DataWaterUtils.GetExtraBottle(4));
        Assert.Equal(1, DataWaterUtils.GetExtraBottle(9));
        Assert.Equal(0, DataWaterUtils.GetExtraBottle(5));
        Assert.True(DataWaterUtils.IsDarkMode());
        Assert.True(DataWaterUtils.ShouldShowThemeHint());
    }

    /// <summary>
    /// The samples follow a cycle of six: 6 is still shape 6, while 7 and 13 both start again at
    /// shape 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 1)]
    [InlineData(13, 1)]
    public void EachLevelTakesItsTurnOfShapes(int level, int shape) => Assert.Equal(shape, DataWaterUtils.GetRandBottle(level));

    [Fact]
    public void DamagedValuesAreLoggedAndReadAsTheirDefaults()
    {
        Prefs.SetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL, 11);
        // Leaves just 3: "x" is no number, 9999 is refused and the second 3 is a duplicate.
        Prefs.SetString(DataWaterUtils.KEY_SKIPPED_LEVEL, "3,x,9999,3");
        // Read in pairs: 4,2 is kept, oops,1 is dropped for its level, and the last 9 has no count
        // beside it.
        Prefs.SetString(DataWaterUtils.KEY_LEVEL_ADDBOTTLE, "4,2,oops,1,9");
        Prefs.SetInt(DataWaterUtils.KEY_CURRENT_BOTTLE, 42);
        Prefs.SetInt(DataWaterUtils.KEY_DARK_MODE, 7);
        Prefs.SetInt(DataWaterUtils.KEY_GOODS + "ADD_TUBE", -3);
        Prefs.SetInt(DataWaterUtils.KEY_UNDO_TIMES, -1);
        // The empty entry between the commas is passed over without losing the 2 after it.
        Prefs.SetString(DataWaterUtils.KEY_BOTTLE_UNLOCK, "1,,2");

        DataWaterUtils.InitUserData();
        Assert.Equal(12, DataWaterUtils.currentLevel);
        Assert.Equal(new[] { 3 }, DataWaterUtils.skippedLevels);
        Assert.Equal(2, DataWaterUtils.GetExtraBottle(4));
        Assert.Single(DataWaterUtils.levelExtraBottle!);
        Assert.Equal(1, DataWaterUtils.currentBottleId);
        Assert.False(DataWaterUtils.IsDarkMode());
        Assert.Equal(2, DataWaterUtils.GetGoodsAmount(WaterGoodsType.ADD_TUBE));
        Assert.Equal(5, DataWaterUtils.GetUndoTimes());
        Assert.Equal(new[] { 1, 2 }, DataWaterUtils.unlockedBottles);
        // Seven of the eight planted values are damaged; 11 is a valid level. Six is a lower bound
        // on the lines naming a key, not an exact count.
        Assert.True(game.Host.LogLines.Count(l => l.Contains("KEY_", StringComparison.OrdinalIgnoreCase)) >= 6);

        // The damaged values are only read around: nothing else stored is lost.
        Assert.Equal(11, Prefs.GetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL));
    }
}
