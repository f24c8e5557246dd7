namespace Tolvex.Game.Services.Notifications;

/// <summary>
/// A notification channel as the platform registers it. Options not named here (do-not-disturb bypass,
/// badge, lights, vibration, lock-screen visibility) stay at the platform's defaults.
/// </summary>
/// <param name="Importance">The platform's importance scale; 4 is high.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
