using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvex.Game.Services.Notifications;

/// <summary>
/// The local notification service: nothing is shown, the registered channels and the pending
/// notifications are kept in <see cref="FILE_NAME"/> in the data folder, rewritten whole (through a
/// temporary file) at every change so that it always holds one complete state. A file that cannot be
/// read is reported and replaced at the next change; a file that cannot be written is reported once and
/// the service goes on in memory.
/// </summary>
public sealed partial class FileNotificationService : INotificationService
{
    public const string FILE_NAME = "notifications.json";

    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // Made when built, not found by reflection at the first save: that cost some 50 ms of the
        // frame in which the game first went to the background (an advert opening, say).
        TypeInfoResolver = StateJson.Default,
    };

    private readonly List<NotificationChannel> channels = new();
    private readonly List<PendingNotification> pending = new();
    private int nextId = 1;
    private bool writeFailureLogged;

    /// <param name="folder">The data folder; null keeps the state in memory only.</param>
    public FileNotificationService(string? folder)
    {
        FilePath = folder == null ? null : Path.Combine(folder, FILE_NAME);
        Load();
        if (FilePath != null)
        {
            // The serializer's first use costs some 30 ms; made now on a worker, the first save (when the
            // game first goes to the background) does not spend them in a frame.
            _ = Task.Run(static () => JsonSerializer.Serialize(new StoredState(new(), new()), jsonOptions));
        }
    }

    /// <summary>The file of the state, or null when none is kept.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>The notifications sent and not cancelled, in the order sent.</summary>
    public IReadOnlyList<PendingNotification> Pending => pending;

    public void CancelAll()
    {
        if (pending.Count == 0)
        {
            return;
        }

        pending.Clear();
        Save();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        int at = channels.FindIndex(c => c.Id == channel.Id);
        if (at >= 0 && channels[at] == channel)
        {
            return;
        }

        if (at >= 0)
        {
            channels[at] = channel;
        }
        else
        {
            channels.Add(channel);
        }

        Save();
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (!channels.Exists(c => c.Id == channelId))
        {
            Log.Warn($"Notification \"{notification.Title}\" was sent to the unregistered channel '{channelId}' and is dropped.");
            return 0;
        }

        int id = nextId++;
        pending.Add(new PendingNotification(id, channelId, notification));
        Save();
        return id;
    }

    private void Load()
    {
        if (FilePath == null || !File.Exists(FilePath))
        {
            return;
        }

        try
        {
            StoredState? state = JsonSerializer.Deserialize<StoredState>(File.ReadAllText(FilePath), jsonOptions);
            if (state == null)
            {
                throw new JsonException("the file holds null");
            }

            channels.AddRange(state.Channels);
            pending.AddRange(state.Pending);
            nextId = pending.Count == 0 ? 1 : pending.Max(static p => p.Id) + 1;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            channels.Clear();
            pending.Clear();
            Log.Warn($"Notification state {FilePath} cannot be read ({e.Message}); starting with none pending.");
        }
    }

    private void Save()
    {
        if (FilePath == null)
        {
            return;
        }

        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temp, JsonSerializer.Serialize(new StoredState(channels, pending), jsonOptions));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e)
        {
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                Log.Error($"Notification state cannot be written to {FilePath} ({e.GetType().Name}: {e.Message}); it is kept in memory only.");
            }
        }
    }

    private sealed record StoredState(List<NotificationChannel> Channels, List<PendingNotification> Pending);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(StoredState))]
    private sealed partial class StateJson : JsonSerializerContext;
}
