/*
 * Drives NotificationManager through a headless host and checks its four reminders both in memory
 * and in the JSON state file. A test first sets the static hooks (service factory, time zone,
 * clock), then brings the manager up, because the hooks have to be in place before it starts.
 * Host.Pause and Host.Resume then stand for the player leaving and returning. Service shows what
 * the running manager holds, while ReadState parses what reached the disk, so a difference between
 * the two shows up. The temporary folder outlives a game restart, which lets a second run find the
 * first run's reminders.
 */
using System.Globalization;
using System.Text.Json;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services.Notifications;
using Tolvex.Game.Tests.Services.Analytics;

namespace Tolvex.Game.Tests.Services.Notifications;

/// <summary>The four reminders: scheduled when the player leaves, cancelled on return, recorded in the data folder.</summary>
public sealed class NotificationManagerTests : IDisposable
{
    private const string FILE = FileNotificationService.FILE_NAME;

    private readonly GameTestHost game = new();
    private readonly TempDataFolder data = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the folder already exists when the
    /// factory is pointed at it.
    /// </summary>
    public NotificationManagerTests() => UseDataFolder();

    /// <summary>
    /// The game goes before the folder, so the folder is still there for as long as the service
    /// writing to it can run.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Looked up afresh on each use, so after a restart it gives the new manager's service. It
    /// throws if no manager has been created yet.
    /// </summary>
    private static FileNotificationService Service => (FileNotificationService)NotificationManager.instance!.Service!;

    /// <summary>
    /// Each row holds the UTC time of the pause, the player's offset in hours and the four local
    /// fire times. The first is two hours after the pause; the others are noon one, two and seven
    /// local days later. With 20:00 UTC and +5:30 the player's clock reads 01:30 on 2 March, so the
    /// first is 03:30 that day and the noons fall on 3, 4 and 9 March.
    /// </summary>
    public static TheoryData<string, double, string[]> PauseTimes => new()
    {
        // Late evening: the first reminder falls on the next day, as does the first noon.
        { "2024-03-01 23:00", 0, new[] { "2024-03-02 01:00 +00:00", "2024-03-02 12:00 +00:00", "2024-03-03 12:00 +00:00", "2024-03-08 12:00 +00:00" } },

        // Before noon: the first noon reminder is still tomorrow's, not today's.
        { "2024-03-01 11:00", 0, new[] { "2024-03-01 13:00 +00:00", "2024-03-02 12:00 +00:00", "2024-03-03 12:00 +00:00", "2024-03-08 12:00 +00:00" } },

        // The player's local day counts, not the UTC one.
        { "2024-03-01 20:00", 5.5, new[] { "2024-03-02 03:30 +05:30", "2024-03-03 12:00 +05:30", "2024-03-04 12:00 +05:30", "2024-03-09 12:00 +05:30" } },
        { "2024-03-02 02:00", -8, new[] { "2024-03-01 20:00 -08:00", "2024-03-02 12:00 -08:00", "2024-03-03 12:00 -08:00", "2024-03-08 12:00 -08:00" } },

        // Across the end of a leap February.
        { "2024-02-28 23:30", 0, new[] { "2024-02-29 01:30 +00:00", "2024-02-29 12:00 +00:00", "2024-03-01 12:00 +00:00", "2024-03-06 12:00 +00:00" } },
    };

    [Theory]
    [MemberData(nameof(PauseTimes))]
    public void PausingSchedulesFourRemindersAtTheirLocalTimes(string nowUtc, double offsetHours, string[] expected)
    {
        // A custom zone built this way has no daylight saving rules, so the offset stays the same
        // on all the dates in a row.
        NotificationManager.timeZone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(offsetHours), "test", "test");
        // ParseExact leaves the kind unspecified; SpecifyKind marks the value as UTC without
        // shifting the hour.
        game.SetNow(DateTime.SpecifyKind(DateTime.ParseExact(nowUtc, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), DateTimeKind.Utc));
        CreateManager();

        Host.Pause();

        // The zzz part puts the offset into the compared text, so the right instant expressed in
        // the wrong zone still fails. The order of Pending counts too.
        Assert.Equal(expected, Service.Pending.Select(p => p.Notification.FireTime.ToString("yyyy-MM-dd HH:mm zzz", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheRemindersAndTheirChannelAreRecordedAtPauseAndCancelledAtResume()
    {
        NotificationManager.timeZone = TimeZoneInfo.Utc;
        CreateManager();
        Host.Step();
        // Creating the manager and running a frame writes nothing; the file first appears at the
        // pause.
        Assert.False(File.Exists(data.File(FILE)));

        Host.Pause();
        using (JsonDocument state = ReadState())
        {
            JsonElement channel = Assert.Single(state.RootElement.GetProperty("channels").EnumerateArray());
            Assert.Equal("channel_id", channel.GetProperty("id").GetString());
            Assert.Equal("Default Channel", channel.GetProperty("name").GetString());
            Assert.Equal("Generic notifications", channel.GetProperty("description").GetString());
            Assert.Equal(4, channel.GetProperty("importance").GetInt32());

            JsonElement[] pending = state.RootElement.GetProperty("pending").EnumerateArray().ToArray();
            Assert.Equal(
                new[]
                {
                    ("New levels are waiting", "Don't miss out!"),
                    ("Free coins are ready!", "🔴🟠🟡🟢🔵 Let's play!"),
                    ("Why people loves playing Tolvex everyday?", "It helps sharpen your mind."),
                    ("Haven't seen you for a week", "👆We really miss you!"),
                },
                pending.Select(p => (Note(p, "title"), Note(p, "text"))));
            Assert.All(pending, p =>
            {
                Assert.Equal("channel_id", p.GetProperty("channelId").GetString());
                Assert.Equal("icon_small", Note(p, "smallIcon"));
                Assert.Equal("icon_large", Note(p, "largeIcon"));
                Assert.True(p.GetProperty("notification").GetProperty("autoCancel").GetBoolean());
            });
            // Two hours after the pause, so this relies on the test host's clock starting at 12:00
            // UTC on 1 March 2024.
            Assert.Equal("2024-03-01T14:00:00+00:00", Note(pending[0], "fireTime"));
        }

        Assert.Equal(NotificationManager.GetFirstNoti(), ("New levels are waiting", "Don't miss out!"));

        // Back within the two hours: even the first reminder never fires.
        game.SetNow(game.Now.AddHours(1));
        Host.Resume();
        using (JsonDocument state = ReadState())
        {
            // Resuming rewrites the file with no reminders but keeps the channel.
            Assert.Empty(state.RootElement.GetProperty("pending").EnumerateArray());
            Assert.Single(state.RootElement.GetProperty("channels").EnumerateArray());
        }

        Assert.Empty(Service.Pending);
    }

    [Fact]
    public void PausingAgainWithoutAResumeLeavesExactlyFourTimedFromTheLastPause()
    {
        NotificationManager.timeZone = TimeZoneInfo.Utc;
        CreateManager();
        Host.Pause();
        // ToArray fixes the ids now; a lazy query would run only at the comparison, after the
        // second pause.
        int[] firstIds = Service.Pending.Select(p => p.Id).ToArray();

        game.SetNow(game.Now.AddHours(3));
        Host.Pause();

        Assert.Equal(4, Service.Pending.Count);
        // The clock moved from 12:00 to 15:00, so the first reminder is due at 17:00 and not at
        // the 14:00 of the first pause.
        Assert.Equal(new DateTimeOffset(game.Now.AddHours(2)), Service.Pending[0].Notification.FireTime);
        // The second pause schedules under new ids, so none of the first four may remain.
        Assert.Empty(Service.Pending.Select(p => p.Id).Intersect(firstIds));
        Assert.Single(Service.Channels);
        Assert.Equal(4, ReadState().RootElement.GetProperty("pending").GetArrayLength());
    }

    [Fact]
    public void StartingTheGameAgainCancelsRemindersLeftFromTheLastRun()
    {
        CreateManager();
        Host.Pause();
        Assert.Equal(4, ReadState().RootElement.GetProperty("pending").GetArrayLength());

        // The process ends while away; the next start is the player's return.
        game.Restart();
        // The factory is set again so that the new run opens the same folder, where four reminders
        // are still recorded.
        UseDataFolder();
        // No manager is created by hand here: the boot scene has to bring one up, and its start
        // alone must cancel the old reminders, without a resume.
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();

        Assert.Empty(Service.Pending);
        Assert.Equal(0, ReadState().RootElement.GetProperty("pending").GetArrayLength());
        Assert.Single(Service.Channels);
    }

    /// <summary>
    /// The cases are broken syntax, a JSON null, a pending record that lacks its notification, and
    /// an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"channels\": [], \"pending\": [{\"id\": 1, \"channelId\": \"channel_id\"}]}")]
    [InlineData("[1, 2]")]
    public void AnUnreadableStateIsReportedAndReplacedAtTheNextPause(string stored)
    {
        // The file has to exist before the manager does, because the state is read while the
        // manager starts: the warning is expected before any frame or pause.
        File.WriteAllText(data.File(FILE), stored);
        CreateManager();
        Assert.Single(Host.LogLines, l => l.StartsWith("Warning: Notification state", StringComparison.Ordinal));
        Assert.Empty(Service.Pending);

        Host.Pause();
        Assert.Equal(4, ReadState().RootElement.GetProperty("pending").GetArrayLength());
    }

    [Fact]
    public void AStateThatCannotBeWrittenIsReportedOnceAndTheRemindersStillWorkInMemory()
    {
        // A path that names a file cannot serve as a folder, so each attempt to save below it
        // fails. The factory set here replaces the one from the constructor.
        string blocked = data.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        NotificationManager.serviceFactory = () => new FileNotificationService(blocked);
        CreateManager();

        Host.Pause();
        Assert.Equal(4, Service.Pending.Count);
        Host.Resume();
        Host.Pause();
        Host.Step(5);

        // Pause, resume and pause change the state three times, yet the error is logged once.
        Assert.Single(Host.LogLines, l => l.StartsWith("Error: Notification state cannot be written", StringComparison.Ordinal));
        Assert.Equal(4, Service.Pending.Count);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void TheFirstManagerIsKeptAndALaterCopyDestroysItself()
    {
        NotificationManager first = CreateManager();
        var copy = new GameObject("NotificationManager").AddComponent<NotificationManager>();

        // No frame runs in between, so the copy must have destroyed itself by the time
        // AddComponent returns.
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, NotificationManager.instance);
        Assert.Contains(first.GameObject, SceneManager.PersistentRoots);

        // Only the kept copy schedules: still four.
        Host.Pause();
        Assert.Equal(4, Service.Pending.Count);
    }

    private static NotificationManager CreateManager() =>
        new GameObject("NotificationManager").AddComponent<NotificationManager>();

    private static string Note(JsonElement pending, string property) =>
        pending.GetProperty("notification").GetProperty(property).GetString()!;

    private void UseDataFolder() => NotificationManager.serviceFactory = () => new FileNotificationService(data.Path);

    /// <summary>
    /// Reads from the disk each time, and throws if nothing has been written yet.
    /// </summary>
    private JsonDocument ReadState() => JsonDocument.Parse(File.ReadAllText(data.File(FILE)));
}
