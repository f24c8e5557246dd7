/*
 * Writes counts straight into the preferences and checks what the game reads back from them. One
 * test asks the data helper for the undo and add-tube allowances, the other opens level 5 on the
 * same host and looks at the tubes it was given. Both also search the host's log for the report.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>Stored counts beyond what play can reach are logged and read as their sound value.</summary>
public sealed class StoredCountTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("KEY_WATER_GOOD_UNDO", -5, 2)]
    [InlineData("KEY_WATER_GOOD_UNDO", int.MaxValue, 2)]
    [InlineData("KEY_WATER_GOOD_ADD_TUBE", 3, 2)]
    [InlineData("KEY_WATER_UNDO_LEFT_", -5, 5)]
    [InlineData("KEY_WATER_UNDO_LEFT_", int.MaxValue, 5)]
    [InlineData("KEY_WATER_UNDO_LEFT_", 6, 5)]
    public void AnAllowanceOutsideWhatPlayGivesIsLoggedAndReadAsItsDefault(string key, int stored, int read)
    {
        Prefs.SetInt(key, stored);
        // The undo-times key has to be compared first, because the fallback tells only the two
        // goods apart, by whether the key ends in UNDO.
        int value = key == DataWaterUtils.KEY_UNDO_TIMES
            ? DataWaterUtils.GetUndoTimes()
            : DataWaterUtils.GetGoodsAmount(key.EndsWith("UNDO", StringComparison.Ordinal) ? WaterGoodsType.UNDO : WaterGoodsType.ADD_TUBE);
        Assert.Equal(read, value);
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));
        // Reading must leave the odd value in the store as it was.
        Assert.Equal(stored, Prefs.GetInt(key));
    }

    [Theory]
    [InlineData("5,1", false)]
    [InlineData("5,3", true)]
    [InlineData("5,16", true)]
    [InlineData("5,100", true)]
    [InlineData("5,2147483647", true)]
    public void AStoredExtraTubeCountIsReadAsTheOneTubePlayGrants(string stored, bool logged)
    {
        // Stored before the scene opens, since the count is used while the level is built. Both
        // "5,1" and "5,100" give one extra tube, but only the second is logged.
        Prefs.SetString(DataWaterUtils.KEY_LEVEL_ADDBOTTLE, stored);
        using WaterScene scene = WaterScene.At(5, game: game);
        int own = WaterLevelConfig.GetLevelStr(5).bottleCount;
        Assert.Equal(own + 1, scene.Tubes.Count);
        // The extra tube stands after the level's own, so its index equals their count.
        Assert.True(scene.Tubes[own].IsBottleEmpty());
        Assert.False(scene.Controller.CanAddBottle());
        Assert.Equal(logged, game.Host.LogLines.Any(l => l.Contains("extra tubes stored", StringComparison.Ordinal)));
    }
}
