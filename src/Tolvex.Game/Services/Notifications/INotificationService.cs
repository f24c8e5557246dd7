namespace Tolvex.Game.Services.Notifications;

/// <summary>What the game uses of the platform's local-notification service. Called on the main thread.</summary>
public interface INotificationService
{
    /// <summary>Cancels every notification of the application, pending or shown.</summary>
    void CancelAll();

    /// <summary>Registers a channel, or updates the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel; returns its id (0 when refused).</summary>
    int SendNotification(LocalNotification notification, string channelId);
}
