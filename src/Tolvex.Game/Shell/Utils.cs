namespace Tolvex.Game.Shell;

/// <summary>Time stamps and colour conversion shared by every store and timer.</summary>
public static class Utils
{
    public const long SECONDS_PER_DAY = 86400;

    /// <summary>Whole seconds since 0001-01-01 00:00:00 UTC.</summary>
    public static long CurrentTimeStampSec() => UtcTicks() / TimeSpan.TicksPerSecond;

    /// <summary>Whole milliseconds since 0001-01-01 00:00:00 UTC.</summary>
    public static long CurrentTimeStampMilliSec() => UtcTicks() / TimeSpan.TicksPerMillisecond;

    /// <summary>The day of a time stamp in seconds; days change at midnight UTC.</summary>
    public static int DayNumber(long timeStampSec) => (int)(timeStampSec / SECONDS_PER_DAY);

    /// <summary>Today's day number.</summary>
    public static int CurrentDayNumber() => DayNumber(CurrentTimeStampSec());

    /// <summary>A colour from a 0xRRGGBB value; bits above the 24th are ignored.</summary>
    public static Color Hex2RgbColor(int hexColor, float alpha) => new(
        ((hexColor >> 16) & 0xFF) / 255f,
        ((hexColor >> 8) & 0xFF) / 255f,
        (hexColor & 0xFF) / 255f,
        alpha);

    private static long UtcTicks()
    {
        DateTime now = UtcClock.Now;

        // DateTime ticks already count from year 1 on the proleptic Gregorian calendar; only the zone matters.
        return now.Kind == DateTimeKind.Local ? now.ToUniversalTime().Ticks : now.Ticks;
    }
}
