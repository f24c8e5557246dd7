/*
 * Checks which saved stores GameConfig.InitAllUserData loads, and that it loads them once per
 * process. Every test begins with empty in-memory preferences and reset static stores, so the
 * dataInited flags and starting values show what the call did. The game list decides which game
 * stores are read, and the analytics key check is tested separately on plain strings.
 */
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

public sealed class GameConfigTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void StartUpLoadsTheProfileAndTheListedGamesOnly()
    {
        GameConfig.InitAllUserData();

        Assert.True(UserData.dataInited);
        Assert.True(DataRingUtils.dataInited);
        Assert.True(DataShootUtils.dataInited);
        Assert.True(Data1010Utils.dataInited);
        Assert.False(DataHexUtils.dataInited);
        Assert.False(DataDrop2048Utils.dataInited);
        Assert.Equal(1, DataWaterUtils.currentLevel);
    }

    [Fact]
    public void SecondCallReadsNothing()
    {
        GameConfig.InitAllUserData();
        int reads = Prefs.ReadCount;
        // Without this check the comparison below would also pass if nothing were ever read.
        Assert.True(reads > 0);

        GameConfig.InitAllUserData();

        Assert.Equal(reads, Prefs.ReadCount);
    }

    [Fact]
    public void StoresKeepTheirFirstLoadForTheProcess()
    {
        GameConfig.InitAllUserData();
        // Written straight to the preferences, behind the loaded stores. A second load would show
        // 5 coins and a later level instead of the 300 and 1 taken from the empty store.
        Prefs.SetInt(UserData.KEY_COIN, 5);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 40);

        GameConfig.InitAllUserData();

        Assert.Equal(300, UserData.coinAmount);
        Assert.Equal(1, DataRingUtils.currentLevel);
    }

    [Fact]
    public void IdsWithoutAStoreArePassedOverAndIdsAreCaseSensitive()
    {
        // "pellix" differs from a listed id only in case and must not load the ring store. The two
        // ids with stores come last, so they load only if the unmatched ones before them are
        // skipped without ending the loop.
        GameConfig.GAME_LIST = new List<string> { "pellix", GameConfig.GAME_MERGED, "NoSuchGame", "", GameConfig.GAME_HEX2048, GameConfig.GAME_DROP_2048 };

        GameConfig.InitAllUserData();

        Assert.False(DataRingUtils.dataInited);
        Assert.True(DataHexUtils.dataInited);
        Assert.True(DataDrop2048Utils.dataInited);
        Assert.Equal("HEX_2048", DataHexUtils.GAME_NAME);
        Assert.Equal("Drop_2048", DataDrop2048Utils.GAME_NAME);
    }

    [Fact]
    public void GameListLoadsTolvexThenShootThenTheBlockPuzzle()
    {
        Assert.Equal(new[] { "PELLIX", "Shoot_2048", "Block_1010" }, GameConfig.GAME_LIST);
    }

    /// <summary>
    /// Outer white space is trimmed before the check. The rejected rows have capital letters, 23
    /// digits and a "g"; each gives an empty key, as a missing value does.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("0123456789abcdef01234567", "0123456789abcdef01234567")]
    [InlineData(" 0123456789abcdef01234567\n", "0123456789abcdef01234567")]
    [InlineData("0123456789ABCDEF01234567", "")]
    [InlineData("0123456789abcdef0123456", "")]
    [InlineData("0123456789abcdefg1234567", "")]
    public void AnalyticsKeyComesFromTheEnvironmentAndMustBe24LowercaseHexDigits(string? raw, string expected)
    {
        Assert.Equal(expected, GameConfig.ReadAnalyticsKey(raw));
    }
}
