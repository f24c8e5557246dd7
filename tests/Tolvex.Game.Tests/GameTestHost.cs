using Tolvex.Engine.Hosting;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests;

/// <summary>
/// A fresh game process on the headless host: an empty preference store, every static store and flag at
/// its start value, a frozen UTC clock and the game's scenes registered. <see cref="Restart"/> starts a
/// new process over the same saved preferences.
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    /// <summary>Midday, so that a few hours either way stay on the same UTC day.</summary>
    public static readonly DateTime DefaultNow = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly int screenWidth;
    private readonly int screenHeight;

    public GameTestHost(int screenWidth = 1080, int screenHeight = 1920, DateTime? nowUtc = null)
    {
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        Now = nowUtc ?? DefaultNow;
        Prefs.UseMemory();
        Host = StartProcess();
    }

    public HeadlessHost Host { get; private set; }

    public DateTime Now { get; private set; }

    /// <summary>Today's day number, counted here independently of the code under test.</summary>
    public int Today => (int)(Now.Ticks / TimeSpan.TicksPerDay);

    public void SetNow(DateTime utc)
    {
        Now = utc;
        UtcClock.SetFixed(utc);
    }

    /// <summary>Ends this process and starts another; what was written to the store stays.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = StartProcess();
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.ResetForTests();
        Prefs.UseMemory();
    }

    private HeadlessHost StartProcess()
    {
        // The host resets the runtime and the clock, so the clock and the scenes come after it.
        var host = new HeadlessHost(screenWidth, screenHeight);
        ProcessState.ResetForTests();
        UtcClock.SetFixed(Now);
        GameBoot.Register();
        return host;
    }
}
