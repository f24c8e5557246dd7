/*
 * Checks how the visible layout size follows from the screen size: from a height to width ratio of
 * 53/30 up, the width is fixed at 1080 and the height scales, and below it the height is fixed at
 * 1920 and the width scales.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

public sealed class LayoutUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1080, 1920, true, 1080f, 1920f)]
    [InlineData(1080, 2340, true, 1080f, 2340f)]
    [InlineData(1440, 2560, true, 1080f, 1920f)]
    [InlineData(1536, 2048, false, 1440f, 1920f)]
    [InlineData(1080, 1908, true, 1080f, 1908f)] // exactly 53/30
    [InlineData(30, 53, true, 1080f, 1908f)]
    [InlineData(1080, 1907, false, 1087.3623f, 1920f)] // a pixel short of 53/30
    [InlineData(1920, 1080, false, 3413.3333f, 1920f)]
    public void FitsByWidthFromTheRatio53Over30(int width, int height, bool fixWidth, float realWidth, float realHeight)
    {
        // At 1440 by 2560 the height is 2560 * 1080 / 1440 = 1920; at 1080 by 1907 the width is
        // 1080 * 1920 / 1907 = 1087.3623.
        Screen.SetSize(width, height);

        Assert.Equal(fixWidth, LayoutUtils.IsFixWidth());
        Assert.Equal(realWidth, LayoutUtils.RealWidth(), 3);
        Assert.Equal(realHeight, LayoutUtils.RealHeight(), 3);
    }

    /// <summary>
    /// The two sizes lie on either side of the ratio, so a size remembered from the first screen
    /// would fail here.
    /// </summary>
    [Fact]
    public void VisibleSizeFollowsAResizedScreen()
    {
        Screen.SetSize(1536, 2048);
        Assert.Equal(1440f, LayoutUtils.RealWidth(), 3);
        Assert.Equal(1920f, LayoutUtils.RealHeight(), 3);

        Screen.SetSize(1080, 2340);

        Assert.Equal(1080f, LayoutUtils.RealWidth(), 3);
        Assert.Equal(2340f, LayoutUtils.RealHeight(), 3);
        Assert.True(LayoutUtils.IsFixWidth());
    }
}
