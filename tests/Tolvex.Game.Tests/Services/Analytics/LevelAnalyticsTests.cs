/*
 * Checks that level reports and application pause, resume and quit end up in the local
 * level-analytics file, in order and with the right times. The constructor installs a factory that
 * counts the back-ends it makes and points them at a temporary folder, which must happen before a
 * LevelAnalytics component appears. Adding the component, directly or by loading the first scene,
 * starts the back-end, so the file opens with a "start" line and the reports follow. One test
 * calls the back-end directly, to give it a key of its own.
 */
using System.Text.Json;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services.Analytics;
using Tolvex.Game.Services.Notifications;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Analytics;

/// <summary>Level reports and the pause, resume and quit hooks as lines of the local level-analytics file.</summary>
public sealed class LevelAnalyticsTests : IDisposable
{
    private const string FILE = FileLevelAnalyticsSdk.FILE_NAME;

    private readonly GameTestHost game = new();
    private readonly TempDataFolder data = new();
    private int backEndsMade;

    public LevelAnalyticsTests() => InjectBackEnd();

    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// The rows cover the int and the string form of the reports, including negative numbers and
    /// int.MinValue. The text with quotes and a line break must be escaped, or it would split its
    /// record over two lines.
    /// </summary>
    [Theory]
    [InlineData("LevelStart", 12, "startLevel", "12")]
    [InlineData("LevelStart", -1, "startLevel", "-1")]
    [InlineData("LevelDone", 3, "finishLevel", "3")]
    [InlineData("LevelFailed", 0, "failLevel", "0")]
    [InlineData("LevelFailed", int.MinValue, "failLevel", "-2147483648")]
    [InlineData("LevelStart", "Game1010", "startLevel", "Game1010")]
    [InlineData("LevelDone", "GameShoot", "finishLevel", "GameShoot")]
    [InlineData("LevelFailed", "GameDrop", "failLevel", "GameDrop")]
    [InlineData("LevelStart", "say \"hi\"\nnext", "startLevel", "say \"hi\"\nnext")]
    public void EachReportIsOneLineWithItsLevelText(string call, object level, string report, string text)
    {
        LevelAnalytics bridge = new GameObject("LevelAnalytics").AddComponent<LevelAnalytics>();
        // The level arrives as an object, so its runtime type picks the overload. A row with
        // another type would match no case and fail on the line count below.
        switch (call, level)
        {
            case ("LevelStart", int n): bridge.LevelStart(n); break;
            case ("LevelStart", string s): bridge.LevelStart(s); break;
            case ("LevelDone", int n): bridge.LevelDone(n); break;
            case ("LevelDone", string s): bridge.LevelDone(s); break;
            case ("LevelFailed", int n): bridge.LevelFailed(n); break;
            case ("LevelFailed", string s): bridge.LevelFailed(s); break;
        }

        List<JsonElement> lines = data.ReadLines(FILE);
        Assert.Equal(2, lines.Count);
        Assert.Equal("start", lines[0].GetProperty("report").GetString());
        Assert.Equal("500USD_PER_DAY", lines[0].GetProperty("channel").GetString());
        // The expected value follows the configured key, so the test holds whether or not one is
        // set.
        Assert.Equal(GameConfig.ANALYTICS_KEY_ANDROID.Length > 0, lines[0].GetProperty("keySet").GetBoolean());

        Assert.Equal(report, lines[1].GetProperty("report").GetString());
        Assert.Equal(text, lines[1].GetProperty("level").GetString());
        Assert.Equal("2024-03-01T12:00:00.000Z", lines[1].GetProperty("time").GetString());
    }

    [Fact]
    public void PauseResumeAndQuitReachTheBackEndInOrderAndQuitClosesTheFile()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();
        LevelAnalytics.instance!.LevelStart(5);

        // The clock moves only here and after the pause: 12:00 plus three minutes gives 12:03 for
        // the pause, and another hour gives 13:03 for everything from the resume on.
        game.SetNow(game.Now.AddMinutes(3));
        Host.Pause();
        game.SetNow(game.Now.AddHours(1));
        Host.Resume();
        LevelAnalytics.instance.LevelDone(5);
        Host.Quit();

        // The process is ending: a late report is dropped, not written to a reopened file.
        LevelAnalytics.instance.LevelFailed(6);

        List<JsonElement> lines = data.ReadLines(FILE);
        Assert.Equal(
            new[] { "start", "startLevel", "pause", "resume", "finishLevel", "killProcess" },
            lines.Select(l => l.GetProperty("report").GetString()));
        // Characters 11 to 15 of a time such as 2024-03-01T12:03:00.000Z are the hour and minute,
        // here 12:03.
        Assert.Equal(
            new[] { "12:00", "12:00", "12:03", "13:03", "13:03", "13:03" },
            lines.Select(l => l.GetProperty("time").GetString()![11..16]));
    }

    [Fact]
    public void LaterPassesThroughTheLoadingSceneKeepTheFirstServicesAndStartTheBackEndOnce()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();
        LevelAnalytics level = LevelAnalytics.instance!;
        NotificationManager reminders = NotificationManager.instance!;

        SceneController.GotoIndexScene();
        Host.Step(3);
        Host.LoadScene(SceneController.LOADING_SCENE);
        Host.Step(3);

        Assert.Same(level, Single<LevelAnalytics>());
        Assert.Same(reminders, Single<NotificationManager>());
        Assert.Single(AllLive<EventAnalytics>());
        // One factory call and one "start" line together show that returning to the loading scene
        // neither made a second back-end nor restarted the first.
        Assert.Equal(1, backEndsMade);
        Assert.Single(data.ReadLines(FILE), l => l.GetProperty("report").GetString() == "start");

        // A copy made by hand destroys its own object and leaves the kept one in place.
        LevelAnalytics copy = new GameObject("LevelAnalytics").AddComponent<LevelAnalytics>();
        // No frame is stepped before this check, so the copy has to destroy itself while it is
        // being added.
        Assert.True(copy.IsDestroyed);
        Assert.Same(level, LevelAnalytics.instance);
        // The kept component sits on a child object, so it is the parent that must be a persistent
        // root.
        Assert.Contains(level.GameObject.Parent!, SceneManager.PersistentRoots);
    }

    [Fact]
    public void TheApplicationKeyIsNeverWrittenOnlyThatOneWasGiven()
    {
        const string key = "0123456789abcdef01234567";
        var backEnd = new FileLevelAnalyticsSdk(data.Path);
        backEnd.Start(key, GameConfig.ANALYTICS_CHANNEL);
        backEnd.StartLevel("1");
        // The quit report closes the file, so the whole of it can be read back below.
        backEnd.OnKillProcess();

        Assert.True(data.ReadLines(FILE)[0].GetProperty("keySet").GetBoolean());
        // Case is ignored so that a key written in upper case would be caught as well.
        Assert.DoesNotContain(key, data.AllText(), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Host.LogLines, l => l.Contains(key, StringComparison.OrdinalIgnoreCase));
    }

    private void InjectBackEnd()
    {
        LevelAnalytics.sdkFactory = () =>
        {
            backEndsMade++;
            return new FileLevelAnalyticsSdk(data.Path);
        };
    }

    /// <summary>
    /// Assert.Single fails on none as well as on several, and returns the one it finds for the
    /// identity checks.
    /// </summary>
    private static T Single<T>()
        where T : Component => Assert.Single(AllLive<T>());

    /// <summary>
    /// Looks through scene and persistent roots alike, inactive children included, so a duplicate
    /// cannot hide by being disabled or by surviving a scene change. Roots already destroyed are
    /// left out.
    /// </summary>
    private static List<T> AllLive<T>()
        where T : Component =>
        SceneManager.SceneRoots.Concat(SceneManager.PersistentRoots)
            .Where(r => !r.IsDestroyed)
            .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true))
            .ToList();
}
