namespace Tolvex.Game.Services.Notifications;

/// <summary>
/// One local notification as the game hands it to the platform. Options not named here (style, number,
/// group, repeat interval) stay at the platform's defaults.
/// </summary>
/// <param name="SmallIcon">The name of the application's small-icon resource.</param>
/// <param name="LargeIcon">The name of the application's large-icon resource.</param>
/// <param name="FireTime">When it fires, in the player's local time (with its offset from UTC).</param>
/// <param name="AutoCancel">A tap on it dismisses it.</param>
public sealed record LocalNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTimeOffset FireTime,
    bool AutoCancel);
