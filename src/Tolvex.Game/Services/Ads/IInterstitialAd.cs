namespace Tolvex.Game.Services.Ads;

/// <summary>A full-screen advertisement shown once between levels or games.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    /// <summary>The advertisement covers the game and takes the player away from it.</summary>
    event Action? Opening;

    event Action? Closed;

    void Load(AdRequest request);

    /// <summary>True while loaded and not yet shown.</summary>
    bool IsLoaded();

    void Show();

    void Destroy();
}
