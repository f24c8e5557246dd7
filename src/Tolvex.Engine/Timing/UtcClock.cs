namespace Tolvex.Engine.Timing;

/// <summary>Wall-clock UTC time, replaceable so that day changes can be tested.</summary>
public static class UtcClock
{
    private static Func<DateTime> source = () => DateTime.UtcNow;

    public static DateTime Now => source();

    public static void Set(Func<DateTime> nowUtc) => source = nowUtc;

    /// <summary>Freezes the clock at one instant.</summary>
    public static void SetFixed(DateTime utc) => source = () => utc;

    public static void Reset() => source = () => DateTime.UtcNow;
}
