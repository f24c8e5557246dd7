namespace Tolvex.Game.Services.Notifications;

/// <summary>A notification that was sent and has been neither cancelled nor forgotten.</summary>
/// <param name="Id">The id the service gave it when it was sent.</param>
/// <param name="ChannelId">The channel it was sent to.</param>
public sealed record PendingNotification(int Id, string ChannelId, LocalNotification Notification);
