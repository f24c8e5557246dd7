/*
 * Pins the clock and colour helpers of Utils to exact values. The time tests set the host's clock
 * through the shared GameTestHost before they read Utils, so SetNow has to come first. The colour
 * test passes its input straight in and uses no clock.
 */
using Tolvex.Engine.Core;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

public sealed class UtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Expected values are whole units since 0001-01-01: day 719,162 times 86,400 gives
    /// 62,135,596,800 seconds. The 23:59:59.999 row shows that seconds and days round down, not to
    /// the nearest.
    /// </summary>
    public static TheoryData<DateTime, long, long, int> KnownInstants => new()
    {
        { new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc), 0L, 0L, 0 },
        { new DateTime(1, 1, 2, 0, 0, 0, 999, DateTimeKind.Utc), 86_400L, 86_400_999L, 1 },
        { new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), 62_135_596_800L, 62_135_596_800_000L, 719_162 },
        { new DateTime(1970, 1, 1, 23, 59, 59, 999, DateTimeKind.Utc), 62_135_683_199L, 62_135_683_199_999L, 719_162 },
        { new DateTime(2024, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc), 63_844_891_200L, 63_844_891_200_250L, 738_945 },
    };

    [Theory]
    [MemberData(nameof(KnownInstants))]
    public void TimeStampsCountFromYearOneUtc(DateTime utc, long seconds, long millis, int day)
    {
        game.SetNow(utc);

        Assert.Equal(seconds, Utils.CurrentTimeStampSec());
        Assert.Equal(millis, Utils.CurrentTimeStampMilliSec());
        Assert.Equal(day, Utils.CurrentDayNumber());
    }

    [Fact]
    public void LocalClockTimesAreTakenAsTheirUtcInstant()
    {
        var utc = new DateTime(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        // ToLocalTime keeps the instant but shifts the ticks by the machine's offset, so reading
        // those ticks unconverted would miss by that offset.
        game.SetNow(utc.ToLocalTime());

        Assert.Equal(utc.Ticks / TimeSpan.TicksPerSecond, Utils.CurrentTimeStampSec());
    }

    [Theory]
    [InlineData(0xFF8000, 0.5f, 255, 128, 0)]
    [InlineData(0x123456, 1f, 0x12, 0x34, 0x56)]
    [InlineData(0x7F123456, 1f, 0x12, 0x34, 0x56)]
    [InlineData(-1, 0f, 255, 255, 255)]
    [InlineData(0, 1f, 0, 0, 0)]
    public void Hex2RgbColorTakesTheLow24Bits(int hex, float alpha, int r, int g, int b)
    {
        Color c = Utils.Hex2RgbColor(hex, alpha);

        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, alpha), c);
    }
}
