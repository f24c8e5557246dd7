using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>
/// A fresh game process with the advertising service on the local SDK, every load taking exactly one
/// second of engine time, started through the loading scene into the Tolvex scene.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    public const float LOAD_SECONDS = 1f;

    private LocalAdSdk? sdk;

    public AdsGame(AdFailures failures = AdFailures.None)
    {
        Game = new GameTestHost();

        // After the fixture: starting a process resets both.
        LocalAdSdk.Failures = failures;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(LOAD_SECONDS, seed: 7);
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 120));
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Sdk => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public AdsManager Ads => AdsManager.GetInstance() ?? throw new InvalidOperationException("No advertising service.");

    /// <summary>The full-window advertisement on top, if any.</summary>
    public AdOverlay? Overlay => Sdk.Overlays.Count > 0 ? Sdk.Overlays[^1] : null;

    public AdOverlay RequireOverlay() => Overlay ?? throw new InvalidOperationException("No advertisement is on screen.");

    /// <summary>Loads started for a format, with the engine time each started at.</summary>
    public List<double> LoadTimes(AdFormat format) => Sdk.Loads.Where(l => l.Format == format).Select(l => l.At).ToList();

    /// <summary>Long enough for every load started now to finish and its handler to run.</summary>
    public void WaitForLoads() => Host.StepSeconds(LOAD_SECONDS + 0.1f);

    /// <summary>Waits until the overlay can be closed, then taps its close button.</summary>
    public void CloseOverlay()
    {
        AdOverlay overlay = RequireOverlay();
        Assert.True(Host.StepUntil(() => overlay.CanClose && overlay.closeButton!.ActiveSelf, 600));
        Host.Tap(AdOverlay.CLOSE_NAME);
        Assert.DoesNotContain(overlay, Sdk.Overlays);
    }

    /// <summary>Shows the loaded interstitial, which opens on the next frame.</summary>
    public AdOverlay ShowInterstitial()
    {
        AdsManager.ShowInterstitial();
        Host.Step();
        AdOverlay overlay = RequireOverlay();
        Assert.Equal(AdFormat.Interstitial, overlay.Ad.Format);
        return overlay;
    }

    public void MoveClock(TimeSpan by) => Game.SetNow(Game.Now + by);

    public void Dispose() => Game.Dispose();
}
