namespace Tolvex.Game.Services.Ads;

/// <summary>A loaded full-screen advertisement for the moment the player returns to the application.</summary>
public interface IAppOpenAd
{
    event Action? Dismissed;

    event Action<AdError>? FailedToPresent;

    event Action? Presented;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;

    void Show();

    void Destroy();
}
