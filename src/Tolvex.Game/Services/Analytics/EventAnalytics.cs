namespace Tolvex.Game.Services.Analytics;

/// <summary>
/// Logs named events to the event-analytics back-end. Every operation is static; the first component of
/// this kind starts the back-end's availability check once per process and is kept across scenes. Later
/// copies do nothing at all and simply stay with their scene. Until the check has reported the back-end
/// available, events are dropped, not queued.
/// </summary>
public sealed class EventAnalytics : Component
{
    public const string EVENT_RV_PREFIX = "RV_";
    public const string EVENT_GOODS_USE_PREFIX = "GoodsUse_";
    public const string EVENT_TOLVEX_START = "Pellix_Start";
    public const string EVENT_TOLVEX_DONE = "Pellix_Done";
    public const string EVENT_LEVEL_MILESTONE_PREFIX = "RingLevelDone_";
    public const string EVENT_PLAY_1010 = "Play1010";
    public const string EVENT_PLAY_2048 = "Play2048";
    public const string EVENT_IN_APP_REVIEW = "InAppReview_Shown";
    public const string PARAM_LEVEL = "Level";

    /// <summary>The first copy has started the availability check.</summary>
    public static bool inited;

    /// <summary>The back-end reported itself available; every log operation reads it.</summary>
    public static bool initSuccess;

    /// <summary>Makes the back-end at the first copy's start-up; tests hand in their own folder or a fake.</summary>
    internal static Func<IEventAnalyticsSdk> sdkFactory = DefaultSdk;

    private static IEventAnalyticsSdk? sdk;

    // A check that finishes after the process was reset for a test must not mark the new one ready.
    private static int generation;

    private bool isFirst;

    /// <summary>A rewarded video was watched to the end; <paramref name="source"/> names what it paid for.</summary>
    public static void LogRVComplete(string source) => Send(EVENT_RV_PREFIX + source);

    public static void LogGoodsUse(string goodsName) => Send(EVENT_GOODS_USE_PREFIX + goodsName);

    public static void TolvexLevelStart(int level) => Send(EVENT_TOLVEX_START, level);

    /// <summary>The level event, then, for the milestone levels, an event that names the level.</summary>
    public static void TolvexLevelDone(int level)
    {
        Send(EVENT_TOLVEX_DONE, level);
        if (initSuccess && IsMilestone(level))
        {
            Send(EVENT_LEVEL_MILESTONE_PREFIX + level.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void StartPlay1010() => Send(EVENT_PLAY_1010);

    public static void StartPlay2048() => Send(EVENT_PLAY_2048);

    public static void LogInAppReview() => Send(EVENT_IN_APP_REVIEW);

    /// <summary>Levels 1 to 10, 15, 20, 30, 40, 50 and 100.</summary>
    internal static bool IsMilestone(int level) =>
        level is (>= 1 and <= 10) or 15 or 20 or 30 or 40 or 50 or 100;

    internal static void ResetForTests()
    {
        (sdk as IDisposable)?.Dispose();
        sdk = null;
        inited = false;
        initSuccess = false;
        generation++;

        // Tests and benchmarks never write into the player's data folder (a test that reads the events
        // hands in a folder of its own), and their check answers at once, so that no worker thread
        // reports into a later test.
        sdkFactory = static () => new FileEventAnalyticsSdk(null, static () => Task.FromResult(IEventAnalyticsSdk.STATUS_AVAILABLE));
    }

    protected override void Awake()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        isFirst = true;
        sdk = sdkFactory();
        StartDependencyCheck(sdk);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationQuit()
    {
        // Lines are flushed as they are written; this only lets go of the file.
        if (isFirst)
        {
            (sdk as IDisposable)?.Dispose();
        }
    }

    private static void StartDependencyCheck(IEventAnalyticsSdk backEnd)
    {
        Task<int> check;
        try
        {
            check = backEnd.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            Log.Warn($"Event analytics could not start its check ({e.Message}); events are dropped this run.");
            return;
        }

        int startedIn = generation;

        // The check may finish on any thread; the result is read on the main thread, at the next frame.
        check.ContinueWith(
            done => MainThread.Post(() => OnDependencyCheck(done, startedIn)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void OnDependencyCheck(Task<int> done, int startedIn)
    {
        if (startedIn != generation)
        {
            return;
        }

        if (done.IsCompletedSuccessfully && done.Result == IEventAnalyticsSdk.STATUS_AVAILABLE)
        {
            initSuccess = true;
            Log.Info("Event analytics is ready.");
            return;
        }

        string why = done.IsCompletedSuccessfully
            ? $"status {done.Result}"
            : done.Exception?.GetBaseException().Message ?? "cancelled";
        Log.Warn($"Event analytics is not available ({why}); events are dropped this run.");
    }

    private static void Send(string name)
    {
        if (initSuccess)
        {
            sdk?.LogEvent(name);
        }
    }

    private static void Send(string name, int level)
    {
        if (initSuccess)
        {
            sdk?.LogEvent(name, PARAM_LEVEL, level);
        }
    }

    internal static IEventAnalyticsSdk DefaultSdk()
    {
        try
        {
            return new FileEventAnalyticsSdk(DataFolder.Resolve());
        }
        catch (Exception e)
        {
            Log.Error($"Event analytics has no data folder ({e.Message}); events are dropped this run.");
            return new FileEventAnalyticsSdk(null);
        }
    }
}
