/*
 * Checks that named game events reach the local analytics file as JSON lines, and only once the
 * back-end's availability check has succeeded. The constructor swaps the static sdkFactory for one
 * whose check is a task the test completes, so each test decides when and how it ends. The result
 * is posted from a worker thread to the main thread and read at the next frame, which sets
 * EventAnalytics.initSuccess; events logged before that are dropped. The factory must therefore be
 * in place before an EventAnalytics component is added.
 */
using System.Text.Json;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Services.Analytics;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Analytics;

/// <summary>Named events as lines of the local event-analytics file, and the start-up check that gates them.</summary>
public sealed class EventAnalyticsTests : IDisposable
{
    private const string FILE = FileEventAnalyticsSdk.FILE_NAME;

    private readonly GameTestHost game = new();
    private readonly TempDataFolder data = new();
    /// <summary>
    /// Replaceable, because the factory reads this field when a check starts: a new source here
    /// affects later checks, while a running check keeps the task it already took.
    /// </summary>
    private TaskCompletionSource<int> check = new();
    /// <summary>
    /// Counts checks made through the constructor's factory only; tests that install their own
    /// factory leave it alone.
    /// </summary>
    private int checksStarted;

    public EventAnalyticsTests()
    {
        EventAnalytics.sdkFactory = () => new FileEventAnalyticsSdk(data.Path, () =>
        {
            checksStarted++;
            return check.Task;
        });
    }

    public void Dispose()
    {
        // The host goes before the folder, since the back-ends started under it write there.
        game.Dispose();
        data.Dispose();
    }

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Values after the second fill the expected lines in file order. Levels 1 and 100 are
    /// milestones and add a RingLevelDone line after the ordinary one; level 11 is not, so it gives
    /// a single line.
    /// </summary>
    [Theory]
    [InlineData("LogRVComplete", "DAILY_LOGIN", "RV_DAILY_LOGIN")]
    [InlineData("LogRVComplete", "1010_KNOCK", "RV_1010_KNOCK")]
    [InlineData("LogRVComplete", "SKIP_LEVEL", "RV_SKIP_LEVEL")]
    [InlineData("LogGoodsUse", "AddBottle", "GoodsUse_AddBottle")]
    [InlineData("TolvexLevelStart", "7", "Pellix_Start Level=7")]
    [InlineData("TolvexLevelStart", "-1", "Pellix_Start Level=-1")]
    [InlineData("TolvexLevelDone", "11", "Pellix_Done Level=11")]
    [InlineData("TolvexLevelDone", "1", "Pellix_Done Level=1", "RingLevelDone_1")]
    [InlineData("TolvexLevelDone", "100", "Pellix_Done Level=100", "RingLevelDone_100")]
    [InlineData("StartPlay1010", "", "Play1010")]
    [InlineData("StartPlay2048", "", "Play2048")]
    [InlineData("LogInAppReview", "", "InAppReview_Shown")]
    public void EachOperationLogsItsEventsWithTheLevelAsTheOnlyParameter(string call, string arg, params string[] expected)
    {
        // The stand-in's own check, which reports from a worker thread.
        EventAnalytics.sdkFactory = () => new FileEventAnalyticsSdk(data.Path);
        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();
        // The check runs on a real thread, so the wait is in real time, up to ten seconds, with
        // one frame run per try to pick up the posted report.
        Assert.True(SpinWait.SpinUntil(() => Host.StepUntil(() => EventAnalytics.initSuccess, 1), TimeSpan.FromSeconds(10)));

        switch (call)
        {
            case "LogRVComplete": EventAnalytics.LogRVComplete(arg); break;
            case "LogGoodsUse": EventAnalytics.LogGoodsUse(arg); break;
            case "TolvexLevelStart": EventAnalytics.TolvexLevelStart(int.Parse(arg)); break;
            case "TolvexLevelDone": EventAnalytics.TolvexLevelDone(int.Parse(arg)); break;
            case "StartPlay1010": EventAnalytics.StartPlay1010(); break;
            case "StartPlay2048": EventAnalytics.StartPlay2048(); break;
            case "LogInAppReview": EventAnalytics.LogInAppReview(); break;
        }

        // The file is read while the back-end is still running, so each event has to be readable
        // without waiting for a close.
        List<JsonElement> lines = data.ReadLines(FILE);
        Assert.Equal(expected, lines.Select(Describe));
        Assert.All(lines, l => Assert.Equal("2024-03-01T12:00:00.000Z", l.GetProperty("time").GetString()));
    }

    [Fact]
    public void ARecordThatCannotBeWrittenIsDroppedAloneAndLoggedOnce()
    {
        using var backEnd = new FileEventAnalyticsSdk(data.Path);
        // A null parameter name cannot become a JSON property, so both of these records are lost.
        // The second one shows that the failure is logged just once, while the two records after
        // it must still be written.
        backEnd.LogEvent("Broken", null!, 1);
        backEnd.LogEvent("Broken", null!, 2);
        backEnd.LogEvent("RV_HALF_\uD800");
        backEnd.LogEvent("Play1010");

        // A lone surrogate is written as a replacement character; the line stays valid JSON.
        Assert.Equal(new[] { "RV_HALF_\uFFFD", "Play1010" }, data.ReadLines(FILE).Select(Describe));
        Assert.Single(Host.LogLines, l => l.Contains("cannot write as JSON", StringComparison.Ordinal));
    }

    /// <summary>
    /// The false rows surround the true ones: 0 lies below the first ten, 11 and 14 fall between 10
    /// and 15, 25 and 60 are round numbers that do not count, and 99 and 101 enclose 100.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    [InlineData(20, true)]
    [InlineData(30, true)]
    [InlineData(40, true)]
    [InlineData(50, true)]
    [InlineData(100, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(11, false)]
    [InlineData(14, false)]
    [InlineData(25, false)]
    [InlineData(60, false)]
    [InlineData(99, false)]
    [InlineData(101, false)]
    [InlineData(1000, false)]
    public void MilestonesAreTheFirstTenLevelsAndAFewRoundOnes(int level, bool milestone) =>
        Assert.Equal(milestone, EventAnalytics.IsMilestone(level));

    [Fact]
    public void EventsBeforeTheBackEndIsReadyAreLostNotQueued()
    {
        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();
        Host.Step(5);
        // Level 5 is a milestone, so this call alone would give two lines if events were queued.
        // The file ends up holding only level 11, logged after the check.
        EventAnalytics.TolvexLevelDone(5);
        EventAnalytics.LogRVComplete("ADD_BOTTLE");
        Assert.False(EventAnalytics.initSuccess);

        check.SetResult(IEventAnalyticsSdk.STATUS_AVAILABLE);
        AwaitCheckReport();
        Assert.True(EventAnalytics.initSuccess);
        EventAnalytics.TolvexLevelDone(11);

        Assert.Equal(new[] { "Pellix_Done Level=11" }, data.ReadLines(FILE).Select(Describe));
    }

    [Fact]
    public void TheCheckFinishingOnAWorkerThreadSetsTheFlagOnlyAtTheNextFrame()
    {
        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();
        Host.Step();

        var worker = new Thread(() => check.SetResult(IEventAnalyticsSdk.STATUS_AVAILABLE));
        worker.Start();
        worker.Join();
        // Join proves only that the result was set; the report may still be on its way to the main
        // thread's queue. Once it is pending there, the flag must stay false until a frame runs.
        Assert.True(SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromSeconds(10)));
        Assert.False(EventAnalytics.initSuccess);

        Host.Step();
        Assert.True(EventAnalytics.initSuccess);
    }

    [Theory]
    [InlineData("status 2")]
    [InlineData("status -1")]
    [InlineData("faulted")]
    [InlineData("cancelled")]
    [InlineData("throws")]
    public void ABackEndThatIsNotAvailableDropsEveryEventForTheRestOfTheProcess(string outcome)
    {
        if (outcome == "throws")
        {
            // This check throws instead of returning a task, so there is no report to wait for. It
            // also bypasses checksStarted, which is why the last assertion uses a constant for
            // this row.
            EventAnalytics.sdkFactory = () => new FileEventAnalyticsSdk(data.Path, static () => throw new InvalidOperationException("no services"));
        }

        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();
        switch (outcome)
        {
            case "status 2": check.SetResult(2); break;
            case "status -1": check.SetResult(-1); break;
            case "faulted": check.SetException(new InvalidOperationException("no services")); break;
            case "cancelled": check.SetCanceled(); break;
        }

        if (outcome != "throws")
        {
            AwaitCheckReport();
        }

        // Thirty frames leave room for a second attempt; the single warning and the single check
        // below show that none is made.
        Host.Step(30);
        EventAnalytics.TolvexLevelStart(3);
        EventAnalytics.StartPlay1010();

        Assert.False(EventAnalytics.initSuccess);
        Assert.Empty(data.ReadLines(FILE));
        Assert.Single(Host.LogLines, l => l.StartsWith("Warning: Event analytics", StringComparison.Ordinal));
        Assert.Equal(1, outcome == "throws" ? 1 : checksStarted);
    }

    [Fact]
    public void ASecondCopyDoesNothingAndStaysWithItsScene()
    {
        // The first scene brings its own EventAnalytics, which starts the one check counted at the
        // end of the test.
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();
        check.SetResult(IEventAnalyticsSdk.STATUS_AVAILABLE);
        AwaitCheckReport();
        Assert.True(EventAnalytics.initSuccess);

        var sceneCopy = new GameObject("SceneAnalytics");
        sceneCopy.AddComponent<EventAnalytics>();
        Host.Step();
        Assert.False(sceneCopy.IsDestroyed);
        // Not being a persistent root is what lets the next scene load remove this copy.
        Assert.DoesNotContain(sceneCopy, SceneManager.PersistentRoots);

        // The scene's copy goes with its scene; the first copy and its back-end stay.
        Host.LoadScene(SceneController.INDEX_SCENE);
        Host.Step();
        Assert.True(sceneCopy.IsDestroyed);
        EventAnalytics.StartPlay2048();

        // The count is still one, so the second copy never started a check of its own.
        Assert.Equal(1, checksStarted);
        Assert.True(EventAnalytics.initSuccess);
        Assert.Equal(new[] { "Play2048" }, data.ReadLines(FILE).Select(Describe));
    }

    [Fact]
    public void ACheckFromAnEarlierProcessDoesNotMarkTheNextOneReady()
    {
        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();
        // Adding the component has already started the first check, so the old source is kept here
        // to finish it later, and the field gets a new one for the next process.
        TaskCompletionSource<int> earlier = check;
        check = new TaskCompletionSource<int>();

        game.Restart();
        // The new process gets a check that is never completed, so if the flag turned true below,
        // it could only have come from the earlier check.
        EventAnalytics.sdkFactory = () => new FileEventAnalyticsSdk(data.Path, () => check.Task);
        new GameObject("EventAnalytics").AddComponent<EventAnalytics>();

        earlier.SetResult(IEventAnalyticsSdk.STATUS_AVAILABLE);
        // The old check still posts its report after the restart, and the wait relies on that; the
        // report must be read and ignored.
        AwaitCheckReport();
        Host.Step(5);
        Assert.False(EventAnalytics.initSuccess);
    }

    // The check completes on a worker thread, which posts its report to the main thread: wait for the
    // post, then run the frame that reads it.
    private void AwaitCheckReport()
    {
        Assert.True(SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromSeconds(10)), "the check reported");
        Host.Step();
    }

    // "Name" or "Name Param=Value"; every record carries a params object, empty for most events.
    private static string Describe(JsonElement line)
    {
        string name = line.GetProperty("event").GetString()!;
        // GetRawText keeps the JSON form, so a number gives Level=7 while a string would give
        // Level="7" with its quotes. The expected texts thus also check that levels are written as
        // numbers.
        string[] parameters = line.GetProperty("params").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetRawText()}").ToArray();
        return parameters.Length == 0 ? name : name + " " + string.Join(' ', parameters);
    }
}
