namespace Tolvex.Game.Services.Analytics;

/// <summary>
/// Reports the start, completion and failure of levels and games to the level-analytics back-end, and
/// tells it when the application pauses, resumes and ends. The first copy is kept for the whole process
/// and starts the back-end once; copies that later scenes bring destroy themselves.
/// </summary>
/// <remarks>
/// The desktop build plays the phone's part with a local back-end that writes a file in the data folder,
/// so nothing leaves the machine.
/// </remarks>
public sealed class LevelAnalytics : Component
{
    /// <summary>The live service; null until the first copy is created.</summary>
    public static LevelAnalytics? instance;

    /// <summary>Makes the back-end of the kept copy; tests hand in their own folder or a fake.</summary>
    internal static Func<ILevelAnalyticsSdk> sdkFactory = DefaultSdk;

    private ILevelAnalyticsSdk? sdk;

    public static LevelAnalytics? GetInstance() => instance;

    public void LevelStart(int level) => LevelStart(ToText(level));

    public void LevelStart(string level) => sdk?.StartLevel(level);

    public void LevelDone(int level) => LevelDone(ToText(level));

    public void LevelDone(string level) => sdk?.FinishLevel(level);

    public void LevelFailed(int level) => LevelFailed(ToText(level));

    public void LevelFailed(string level) => sdk?.FailLevel(level);

    internal static void ResetForTests()
    {
        (instance?.sdk as IDisposable)?.Dispose();
        instance = null;

        // Tests and benchmarks never write into the player's data folder; a test that reads the reports
        // hands in a folder of its own.
        sdkFactory = static () => new FileLevelAnalyticsSdk(null);
    }

    protected override void Awake()
    {
        if (!PersistentService.Claim(this, ref instance))
        {
            return;
        }

        sdk = sdkFactory();
        sdk.Start(GameConfig.ANALYTICS_KEY_ANDROID, GameConfig.ANALYTICS_CHANNEL);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            sdk?.OnPause();
        }
        else
        {
            sdk?.OnResume();
        }
    }

    protected override void OnApplicationQuit() => sdk?.OnKillProcess();

    private static string ToText(int level) => level.ToString(CultureInfo.InvariantCulture);

    internal static ILevelAnalyticsSdk DefaultSdk()
    {
        try
        {
            return new FileLevelAnalyticsSdk(DataFolder.Resolve());
        }
        catch (Exception e)
        {
            Log.Error($"Level analytics has no data folder ({e.Message}); reports are dropped this run.");
            return new FileLevelAnalyticsSdk(null);
        }
    }
}
