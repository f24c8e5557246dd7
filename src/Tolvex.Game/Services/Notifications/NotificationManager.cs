namespace Tolvex.Game.Services.Notifications;

/// <summary>
/// Schedules four reminder notifications whenever the player leaves the application and cancels them
/// all when the player comes back, so that reminders only ever fire while the player is away. The first
/// copy is kept for the whole process; copies that later scenes bring destroy themselves.
/// </summary>
/// <remarks>
/// The desktop has no notification tray: the local service records what would be pending in the data
/// folder and shows nothing.
/// </remarks>
public sealed class NotificationManager : Component
{
    public const string CHANNEL_ID = "channel_id";
    public const string SMALL_ICON = "icon_small";
    public const string LARGE_ICON = "icon_large";

    public const string FIRST_TITLE = "New levels are waiting";
    public const string FIRST_TEXT = "Don't miss out!";

    /// <summary>The platform's high importance: the reminder makes a sound and may peek onto the screen.</summary>
    public const int IMPORTANCE_HIGH = 4;

    /// <summary>The one channel of the reminders.</summary>
    public static readonly NotificationChannel Channel = new(CHANNEL_ID, "Default Channel", "Generic notifications", IMPORTANCE_HIGH);

    /// <summary>The reminders after the first: days after today and the texts, all fired at local noon.</summary>
    private static readonly (int Days, string Title, string Text)[] noonReminders =
    {
        (1, "Free coins are ready!", "🔴🟠🟡🟢🔵 Let's play!"),
        (2, "Why people loves playing Tolvex everyday?", "It helps sharpen your mind."),
        (7, "Haven't seen you for a week", "👆We really miss you!"),
    };

    private static readonly TimeSpan firstDelay = TimeSpan.FromHours(2);
    private static readonly TimeSpan noon = TimeSpan.FromHours(12);

    /// <summary>The live service; null until the first copy is created.</summary>
    public static NotificationManager? instance;

    /// <summary>Makes the notification service of the kept copy; tests hand in their own folder.</summary>
    internal static Func<INotificationService> serviceFactory = DefaultService;

    /// <summary>The player's time zone; tests pin one.</summary>
    internal static TimeZoneInfo timeZone = TimeZoneInfo.Local;

    private INotificationService? service;

    /// <summary>The notification service of the kept copy.</summary>
    internal INotificationService? Service => service;

    /// <summary>The title and text of the first reminder.</summary>
    public static (string Title, string Text) GetFirstNoti() => (FIRST_TITLE, FIRST_TEXT);

    /// <summary>
    /// The four reminders for a player who leaves at <paramref name="nowUtc"/>: two hours later, then
    /// local noon one, two and seven days after today.
    /// </summary>
    public static List<LocalNotification> BuildReminders(DateTime nowUtc, TimeZoneInfo zone)
    {
        var now = new DateTimeOffset(DateTime.SpecifyKind(nowUtc, DateTimeKind.Utc));

        // Two hours of real time, whatever the clocks do in between.
        (string firstTitle, string firstText) = GetFirstNoti();
        var reminders = new List<LocalNotification>(1 + noonReminders.Length)
        {
            Reminder(firstTitle, firstText, TimeZoneInfo.ConvertTime(now + firstDelay, zone)),
        };

        DateTime today = TimeZoneInfo.ConvertTime(now, zone).Date;
        foreach ((int days, string title, string text) in noonReminders)
        {
            DateTime localNoon = today.AddDays(days) + noon;
            reminders.Add(Reminder(title, text, new DateTimeOffset(localNoon, zone.GetUtcOffset(localNoon))));
        }

        return reminders;
    }

    /// <summary>Cancels every reminder, registers the channel and sends the four reminders, timed from now.</summary>
    public void ScheduleNotification()
    {
        if (service == null)
        {
            return;
        }

        // Also those still pending from an earlier pause: exactly four are ever pending.
        service.CancelAll();
        service.RegisterChannel(Channel);
        List<LocalNotification> reminders = BuildReminders(UtcClock.Now, timeZone);
        foreach (LocalNotification reminder in reminders)
        {
            service.SendNotification(reminder, CHANNEL_ID);
        }

        Log.Info($"Reminders scheduled: {reminders.Count}, the first at {reminders[0].FireTime:yyyy-MM-dd HH:mm zzz}.");
    }

    internal static void ResetForTests()
    {
        instance = null;
        timeZone = TimeZoneInfo.Local;

        // Tests and benchmarks never write into the player's data folder; a test that reads the state
        // hands in a folder of its own.
        serviceFactory = static () => new FileNotificationService(null);
    }

    protected override void Awake()
    {
        if (!PersistentService.Claim(this, ref instance))
        {
            return;
        }

        service = serviceFactory();

        // Starting the application is coming back too: reminders left from the last run must not fire
        // while the player is here.
        service.CancelAll();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleNotification();
        }
        else
        {
            service?.CancelAll();
        }
    }

    private static LocalNotification Reminder(string title, string text, DateTimeOffset fireTime) =>
        new(title, text, SMALL_ICON, LARGE_ICON, fireTime, AutoCancel: true);

    internal static INotificationService DefaultService()
    {
        try
        {
            return new FileNotificationService(DataFolder.Resolve());
        }
        catch (Exception e)
        {
            Log.Error($"Reminders have no data folder ({e.Message}); they are kept in memory this run.");
            return new FileNotificationService(null);
        }
    }
}
