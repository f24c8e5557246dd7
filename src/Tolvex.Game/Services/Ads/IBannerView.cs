namespace Tolvex.Game.Services.Ads;

/// <summary>A banner view: a strip at one edge of the screen, shown once loaded unless hidden.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    /// <summary>The player followed the banner out of the application.</summary>
    event Action? Opening;

    void Load(AdRequest request);

    void Show();

    void Hide();

    void SetPosition(AdPosition position);

    void Destroy();
}
