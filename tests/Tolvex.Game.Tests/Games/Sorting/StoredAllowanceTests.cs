using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Sorting;

/// <summary>The ring game's free poles and undo allowance: a count play never reaches is logged and taken as the nearest sound one.</summary>
public sealed class StoredAllowanceTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("KEY_BALL_GOOD_ADD_TUBE", int.MaxValue, 2)]
    [InlineData("KEY_BALL_GOOD_ADD_TUBE", 3, 2)]
    [InlineData("KEY_BALL_GOOD_ADD_TUBE", -5, 0)]
    [InlineData("KEY_UNDO_LEFT_", int.MaxValue, 5)]
    [InlineData("KEY_UNDO_LEFT_", -5, 0)]
    public void ACountOutsideWhatPlayGivesIsLogged(string key, int stored, int read)
    {
        Prefs.SetInt(key, stored);
        int value = key == DataRingUtils.KEY_UNDO_TIMES ? DataRingUtils.GetUndoTimes() : DataRingUtils.GetGoodsAmount(BallGoodsType.ADD_TUBE);
        Assert.Equal(read, value);
        Assert.Contains(game.Host.LogLines, l => l.Contains(key, StringComparison.Ordinal));
    }
}
