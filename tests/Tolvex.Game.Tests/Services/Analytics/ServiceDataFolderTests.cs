using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Services.Analytics;
using Tolvex.Game.Services.Notifications;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Analytics;

/// <summary>
/// The services as the desktop build wires them: their files go to the data folder that the environment
/// names, and a data folder that cannot be written costs a log line each and nothing else.
/// </summary>
public sealed class ServiceDataFolderTests : IDisposable
{
    private readonly string? savedDataDir = Environment.GetEnvironmentVariable(DataFolder.ENV_DATA_DIR);
    private readonly GameTestHost game = new();
    private readonly TempDataFolder data = new();

    public ServiceDataFolderTests()
    {
        LevelAnalytics.sdkFactory = LevelAnalytics.DefaultSdk;
        EventAnalytics.sdkFactory = EventAnalytics.DefaultSdk;
        NotificationManager.serviceFactory = NotificationManager.DefaultService;
    }

    public void Dispose()
    {
        game.Dispose();
        Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, savedDataDir);
        data.Dispose();
    }

    private HeadlessHost Host => game.Host;

    [Fact]
    public void EachServiceKeepsItsOwnFileInTheDataFolder()
    {
        Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, data.Path);
        PlayAWhile();

        // The ring scene may open while the worker-thread check is slow and report its own level start too.
        string?[] reports = data.ReadLines(FileLevelAnalyticsSdk.FILE_NAME).Select(l => l.GetProperty("report").GetString()).ToArray();
        Assert.Equal("start", reports[0]);
        Assert.Equal(new[] { "pause", "resume", "pause", "killProcess" }, reports[^4..]);
        Assert.NotEmpty(reports[1..^4]);
        Assert.All(reports[1..^4], r => Assert.Equal("startLevel", r));
        string?[] events = data.ReadLines(FileEventAnalyticsSdk.FILE_NAME).Select(l => l.GetProperty("event").GetString()).ToArray();
        Assert.NotEmpty(events);
        Assert.All(events, e => Assert.Equal("Pellix_Start", e));
        Assert.True(File.Exists(data.File(FileNotificationService.FILE_NAME)));
        Assert.Equal(4, ((FileNotificationService)NotificationManager.instance!.Service!).Pending.Count);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsLoggedOncePerServiceAndTheGameGoesOn()
    {
        string blocked = data.File("blocked");
        File.WriteAllText(blocked, "not a folder");
        Environment.SetEnvironmentVariable(DataFolder.ENV_DATA_DIR, blocked);

        PlayAWhile();
        Host.StepSeconds(1f);

        // The cold start still reaches the game after the loading scene.
        Assert.Equal(SceneController.GAME_TOLVEX, SceneManager.ActiveSceneName);
        string[] errors = Host.LogLines.Where(l => l.StartsWith("Error:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, errors.Length);
        Assert.Single(errors, l => l.Contains("Level analytics cannot write", StringComparison.Ordinal));
        Assert.Single(errors, l => l.Contains("Event analytics cannot write", StringComparison.Ordinal));
        Assert.Single(errors, l => l.Contains("Notification state cannot be written", StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    // Start-up through the loading scene, a level start, a trip away and back, another pause, then quit.
    private void PlayAWhile()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);

        // The check reports from a worker thread; frames run until its report has been read.
        Assert.True(SpinWait.SpinUntil(() => Host.StepUntil(() => EventAnalytics.initSuccess, 1), TimeSpan.FromSeconds(10)));

        LevelAnalytics.instance!.LevelStart(1);
        EventAnalytics.TolvexLevelStart(1);
        Host.Pause();
        Host.Resume();
        Host.Pause();
        Host.Quit();
    }
}
