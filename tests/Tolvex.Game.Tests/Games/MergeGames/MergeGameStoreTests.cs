/*
 * Writes out-of-range numbers straight into the preferences and reads them back through the stores
 * of both merge games. Two parallel tables of readings, one per game, share a table of expected
 * results by index, so the order of entries must match in all three. Preferences in memory and the
 * stores' static state are reset before and after each test, and a log sink collects the messages
 * the stores write.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.MergeGames;

/// <summary>Both merge games' stores read damaged numbers into their sound range, with a log line.</summary>
public sealed class MergeGameStoreTests : IDisposable
{
    private readonly List<string> log = new();
    /// <summary>
    /// Kept in a field because the same delegate must be handed to RemoveSink; a new lambda would
    /// not match it.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public MergeGameStoreTests()
    {
        // Storage is switched to memory before the stores are reset, so nothing here reaches saved
        // preferences on disk.
        Prefs.UseMemory();
        DataHexUtils.ResetForTests();
        DataMergedUtils.ResetForTests();
        sink = (_, m) => log.Add(m);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        DataHexUtils.ResetForTests();
        DataMergedUtils.ResetForTests();
        Prefs.UseMemory();
    }

    /// <summary>
    /// The stored key is Prefix plus the game's name; Read goes through the store's own getter.
    /// </summary>
    public sealed record Reading(string Name, string Prefix, Func<int> Read);

    /// <summary>
    /// Entry i is checked against Expected[i], so a reading added or moved here needs the same
    /// change there and in the other game's table. The best score is held in a static field, so its
    /// reading clears the store and loads it again to see the stored number. The flags are turned
    /// into 0 or 1 to fit the same shape.
    /// </summary>
    private static readonly Reading[] HexReadings =
    {
        new("ad revives", DataHexUtils.KEY_AD_REVIVE_TIME, DataHexUtils.GetReviveTimeAd),
        new("coin revives", DataHexUtils.KEY_COIN_REVIVE_TIME, DataHexUtils.GetReviveTimeCoin),
        new("refreshes", DataHexUtils.KEY_REFRESH_TIME, DataHexUtils.GetRefreshTime),
        new("plays", DataHexUtils.KEY_PLAY_TIMES, DataHexUtils.GetPlayTimes),
        new("completes", DataHexUtils.KEY_COMPLETE_TIME, DataHexUtils.GetCompleteTime),
        new("hammer uses", DataHexUtils.KEY_HAMMER_USE_TIME, DataHexUtils.GetHammerUseCount),
        new("score", DataHexUtils.KEY_SCORE, DataHexUtils.GetCurrentScore),
        new("best", DataHexUtils.KEY_BEST, () => { DataHexUtils.ResetForTests(); DataHexUtils.InitUserData(); return DataHexUtils.bestScore; }),
        new("game over", DataHexUtils.KEY_GAME_OVER, () => DataHexUtils.IsGameOver() ? 1 : 0),
        new("tutorial", DataHexUtils.KEY_GUIDE_COMPLETE, () => DataHexUtils.IsGuideComplete() ? 1 : 0),
    };

    private static readonly Reading[] MergedReadings =
    {
        new("ad revives", DataMergedUtils.KEY_AD_REVIVE_TIME, DataMergedUtils.GetReviveTimeAd),
        new("coin revives", DataMergedUtils.KEY_COIN_REVIVE_TIME, DataMergedUtils.GetReviveTimeCoin),
        new("refreshes", DataMergedUtils.KEY_REFRESH_TIME, DataMergedUtils.GetRefreshTime),
        new("plays", DataMergedUtils.KEY_PLAY_TIMES, DataMergedUtils.GetPlayTimes),
        new("completes", DataMergedUtils.KEY_COMPLETE_TIME, DataMergedUtils.GetCompleteTime),
        new("hammer uses", DataMergedUtils.KEY_HAMMER_USE_TIME, DataMergedUtils.GetHammerUseCount),
        new("score", DataMergedUtils.KEY_SCORE, DataMergedUtils.GetCurrentScore),
        new("best", DataMergedUtils.KEY_BEST, () => { DataMergedUtils.ResetForTests(); DataMergedUtils.InitUserData(); return DataMergedUtils.bestScore; }),
        new("game over", DataMergedUtils.KEY_GAME_OVER, () => DataMergedUtils.IsGameOver() ? 1 : 0),
        new("tutorial", DataMergedUtils.KEY_GUIDE_COMPLETE, () => DataMergedUtils.IsGuideComplete() ? 1 : 0),
    };

    // Expected readings of -5 and of int.MaxValue (what a stored 2^40 reads as), per reading above.
    private static readonly (int Low, int High)[] Expected =
    {
        (0, 2), (0, 2), (0, 3), (0, int.MaxValue), (0, int.MaxValue), (0, int.MaxValue), (0, int.MaxValue), (0, int.MaxValue), (0, 0), (0, 0),
    };

    /// <summary>
    /// Two games, ten readings and two stored values make forty cases. The index is passed instead
    /// of the Reading, so the case data stays plain strings and numbers.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string game in new[] { GameConfig.GAME_HEX2048, GameConfig.GAME_MERGED })
        {
            for (int i = 0; i < Expected.Length; i++)
            {
                data.Add(game, i, -5);
                data.Add(game, i, int.MaxValue);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStoredNumberReadsIntoItsSoundRangeWithALogLineWhenItWasOutside(string game, int reading, int stored)
    {
        Reading r = (game == GameConfig.GAME_HEX2048 ? HexReadings : MergedReadings)[reading];
        (int low, int high) = Expected[reading];
        // Ad revives show both ends: -5 reads as 0 and int.MaxValue as 2. For the two flags both
        // ends are 0, so a number that is neither 0 nor 1 reads as false.
        int expected = stored < 0 ? low : high;
        Prefs.SetInt(r.Prefix + game, stored);

        Assert.Equal(expected, r.Read());
        // A log line is needed only when the value was changed. The largest int is a valid score,
        // for example, so that case passes on the value alone.
        if (expected != stored)
        {
            Assert.Contains(log, l => l.Contains(r.Prefix + game, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ACountAtTheLargestIntStaysThereWhenItIsAddedTo()
    {
        // One more than the largest int would wrap to a negative count, so the sum must stop
        // there. The other count starts from -5, is read as 0 and so becomes 1, not -4.
        Prefs.SetInt(DataHexUtils.KEY_PLAY_TIMES + GameConfig.GAME_HEX2048, int.MaxValue);
        Prefs.SetInt(DataMergedUtils.KEY_COMPLETE_TIME + GameConfig.GAME_MERGED, -5);

        DataHexUtils.AddPlayTimes();
        DataMergedUtils.AddCompleteTime();

        Assert.Equal(int.MaxValue, DataHexUtils.GetPlayTimes());
        Assert.Equal(1, DataMergedUtils.GetCompleteTime());
    }

    [Fact]
    public void ASavedHexGameWithNegativeRevivesGrantsNoMoreThanTheLimit()
    {
        // Negative counts of used revives would leave a player more than the limit allows:
        // counting from -5 up to 2 gives seven revives instead of two. Loading must bring both to
        // 0 in the game model as well as in the getters.
        DataHexUtils.InitUserData();
        Prefs.SetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048, "3,6,2");
        Prefs.SetInt(DataHexUtils.KEY_AD_REVIVE_TIME + GameConfig.GAME_HEX2048, -5);
        Prefs.SetInt(DataHexUtils.KEY_COIN_REVIVE_TIME + GameConfig.GAME_HEX2048, -5);

        var g = new HexGame();
        Assert.True(DataHexUtils.LoadGame(g));

        Assert.Equal((0, 0), (g.adReviveTime, g.coinReviveTime));
    }
}
