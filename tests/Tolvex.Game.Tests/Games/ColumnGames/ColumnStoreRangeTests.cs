/*
 * Checks how the saved numbers of the Drop and Shoot 2048 stores behave at the edges of their
 * ranges. One test puts a raw number straight into a memory backend, initialises both stores and
 * reads the value back through a table of readers keyed by the case's name. Another does the same
 * for a damaged play time, and the last pushes running totals past the largest int. The stores are
 * static, so a test must put its values in Prefs before it calls InitUserData. The range tests
 * also look for the key in the host's log.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.ColumnGames;

/// <summary>Counts, scores and flags of both column stores that a damaged file holds out of range.</summary>
public sealed class ColumnStoreRangeTests : IDisposable
{
    /// <summary>
    /// 2^40 is 1,099,511,627,776, far above int.MaxValue. Its low 32 bits are zero, so a plain cast
    /// to int would give 0; the revive cases expect 4, which tells clamping from truncation.
    /// </summary>
    private const long HUGE = 1L << 40;

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so log lines found here come from
    /// that case's own host.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    // What a store reads, by the name a case gives it.
    private static readonly Dictionary<string, Func<int>> Readers = new()
    {
        ["Drop revive ad"] = DataDrop2048Utils.GetReviveTimeAd,
        ["Drop revive coin"] = DataDrop2048Utils.GetReviveTimeCoin,
        ["Drop play times"] = DataDrop2048Utils.GetPlayTimes,
        ["Drop complete times"] = DataDrop2048Utils.GetCompleteTime,
        ["Drop score"] = DataDrop2048Utils.GetCurrentScore,
        ["Drop best"] = () => DataDrop2048Utils.bestScore,
        ["Drop game over"] = () => DataDrop2048Utils.IsGameOver() ? 1 : 0,
        ["Drop tutorial"] = () => DataDrop2048Utils.IsGuideComplete() ? 1 : 0,
        ["Shoot revive ad"] = DataShootUtils.GetReviveTimeAd,
        ["Shoot revive coin"] = DataShootUtils.GetReviveTimeCoin,
        ["Shoot play times"] = DataShootUtils.GetPlayTimes,
        ["Shoot complete times"] = DataShootUtils.GetCompleteTime,
        ["Shoot score"] = DataShootUtils.GetCurrentScore,
        ["Shoot best"] = () => DataShootUtils.bestScore,
        ["Shoot game over"] = () => DataShootUtils.IsGameOver() ? 1 : 0,
        ["Shoot tutorial"] = () => DataShootUtils.IsGuideComplete() ? 1 : 0,
    };

    /// <summary>
    /// A negative count or score reads as 0. A revive count of 2^40 reads as its upper bound, 4,
    /// while a game-over or tutorial flag falls back to 0 for a number that is neither 0 nor 1, so
    /// damage never ends a game or skips the tutorial.
    /// </summary>
    [Theory]
    [InlineData("Drop revive ad", "KEY_AD_REVIVE_Drop_2048", -5, 0)]
    [InlineData("Drop revive ad", "KEY_AD_REVIVE_Drop_2048", HUGE, 4)]
    [InlineData("Drop revive coin", "KEY_COIN_REVIVE_Drop_2048", -5, 0)]
    [InlineData("Drop revive coin", "KEY_COIN_REVIVE_Drop_2048", HUGE, 4)]
    [InlineData("Drop play times", "KEY_PLAY_TIMES_Drop_2048", -5, 0)]
    [InlineData("Drop complete times", "KEY_COMPLETE_TIME_Drop_2048", -5, 0)]
    [InlineData("Drop score", "KEY_SCORE_Drop_2048", -5, 0)]
    [InlineData("Drop best", "KEY_BEST_Drop_2048", -5, 0)]
    [InlineData("Drop game over", "KEY_GAMEOVER_Drop_2048", -5, 0)]
    [InlineData("Drop game over", "KEY_GAMEOVER_Drop_2048", HUGE, 0)]
    [InlineData("Drop tutorial", "KEY_GUIDE_DONE_Drop_2048", HUGE, 0)]
    [InlineData("Shoot revive ad", "KEY_AD_REVIVE_Shoot_2048", -5, 0)]
    [InlineData("Shoot revive ad", "KEY_AD_REVIVE_Shoot_2048", HUGE, 4)]
    [InlineData("Shoot revive coin", "KEY_COIN_REVIVE_Shoot_2048", -5, 0)]
    [InlineData("Shoot revive coin", "KEY_COIN_REVIVE_Shoot_2048", HUGE, 4)]
    [InlineData("Shoot play times", "KEY_PLAY_TIMES_Shoot_2048", -5, 0)]
    [InlineData("Shoot complete times", "KEY_COMPLETE_TIME_Shoot_2048", -5, 0)]
    [InlineData("Shoot score", "KEY_SCORE_Shoot_2048", -5, 0)]
    [InlineData("Shoot best", "KEY_BEST_Shoot_2048", -5, 0)]
    [InlineData("Shoot game over", "KEY_GAMEOVER_Shoot_2048", -5, 0)]
    [InlineData("Shoot game over", "KEY_GAMEOVER_Shoot_2048", HUGE, 0)]
    [InlineData("Shoot tutorial", "KEY_GUIDE_DONE_Shoot_2048", HUGE, 0)]
    public void AStoredNumberOutOfRangeIsReadAsTheNearestSoundOneWithALogLine(string reader, string key, long stored, int expected)
    {
        var backend = new MemoryPreferenceBackend();
        // The entry is written as a long below the Prefs methods, because a number such as 2^40
        // could not be passed as an int.
        backend.Write(key, new PrefValue(PrefType.Int, stored, 0, null));
        // The prepared backend has to be in use before the two stores are initialised, or they
        // would start from the host's own preferences.
        Prefs.Use(backend);
        DataDrop2048Utils.InitUserData();
        DataShootUtils.InitUserData();

        Assert.Equal(expected, Readers[reader]());
        // The log line has to name the full key, which tells the two games apart although both
        // stores were initialised.
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN compares false with any number, so a check for less than zero alone would let it
    /// through; infinity is positive and passes such a check too.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ADamagedDropPlayTimeReadsAsNoneWithALogLine(float stored)
    {
        Prefs.SetFloat("KEY_PLAY_SECONDS_Drop_2048", stored);
        DataDrop2048Utils.InitUserData();
        Assert.Equal(0f, DataDrop2048Utils.GetPlaySeconds());
        Assert.Contains(game.Host.LogLines, l => l.Contains("KEY_PLAY_SECONDS_Drop_2048", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Drop")]
    [InlineData("Shoot")]
    public void TotalsStopAtTheLargestIntInsteadOfWrapping(string gameName)
    {
        bool drop = gameName == "Drop";
        string id = drop ? "Drop_2048" : "Shoot_2048";
        // Both totals start at 2,147,483,647, so a single unchecked increment would wrap to
        // -2,147,483,648.
        Prefs.SetInt("KEY_PLAY_TIMES_" + id, int.MaxValue);
        Prefs.SetInt("KEY_COMPLETE_TIME_" + id, int.MaxValue);
        DataDrop2048Utils.InitUserData();
        DataShootUtils.InitUserData();
        // The delegates are bound to one game here, so the same steps below run against either
        // store.
        Action addPlay = drop ? DataDrop2048Utils.AddPlayTimes : DataShootUtils.AddPlayTimes;
        Action addComplete = drop ? DataDrop2048Utils.AddCompleteTime : DataShootUtils.AddCompleteTime;
        Action<int, int> addStats = drop ? DataDrop2048Utils.AddNumberStats : DataShootUtils.AddNumberStats;
        Func<int, int> made = drop ? DataDrop2048Utils.GetNumberMergeCount : DataShootUtils.GetNumberMergeCount;

        addPlay();
        addComplete();
        // The first call takes the count for 5 up to the limit and the second goes one past it, so
        // the addition itself must stop there.
        addStats(5, int.MaxValue);
        addStats(5, 1);

        Assert.Equal(int.MaxValue, Prefs.GetInt("KEY_PLAY_TIMES_" + id));
        Assert.Equal(int.MaxValue, Prefs.GetInt("KEY_COMPLETE_TIME_" + id));
        Assert.Equal(int.MaxValue, made(5));
    }
}
