using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Rewards;

/// <summary>
/// A stand-in scene host for the shared dialogs: a fresh game process with the shell's services (the
/// advertising service on the local SDK, loads taking <see cref="AD_LOAD_SECONDS"/>), a
/// root "Canvas" with a dialog layer "Dialogs", and an <see cref="IGameCallback"/> that records every
/// call (and whether the dialog layer was empty when a dialog reported its closing).
/// </summary>
internal sealed class DailySceneHost : IGameCallback, IDisposable
{
    /// <summary>Advertisements load in exactly this many seconds of engine time.</summary>
    public const float AD_LOAD_SECONDS = 1f;

    private readonly AdFailures adFailures;

    public DailySceneHost(AdFailures adFailures = AdFailures.None)
    {
        Game = new GameTestHost();
        this.adFailures = adFailures;
        (Canvas, Layer) = BuildScene();
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameObject Canvas { get; private set; }

    public GameObject Layer { get; private set; }

    /// <summary>The host calls in the order they came.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The number of dialogs on the layer when <see cref="OnDialogClosed"/> came.</summary>
    public int? LayerCountWhenClosed { get; private set; }

    public void Dispose() => Game.Dispose();

    /// <summary>A new process over the same saved preferences, with the scene built again.</summary>
    public void Restart()
    {
        Game.Restart();
        (Canvas, Layer) = BuildScene();
    }

    public void OnDialogClosed()
    {
        LayerCountWhenClosed = Layer.ChildCount;
        Calls.Add(nameof(OnDialogClosed));
    }

    public void RefreshCoinAmount() => Calls.Add(nameof(RefreshCoinAmount));

    public void RefreshDailyProgress() => Calls.Add(nameof(RefreshDailyProgress));

    public void OnRestart() => Calls.Add(nameof(OnRestart));

    public void OnGiveUp() => Calls.Add(nameof(OnGiveUp));

    public void OnRevived(bool useCoin) => Calls.Add(nameof(OnRevived));

    public void OnRefreshNextBuff(bool useCoin) => Calls.Add(nameof(OnRefreshNextBuff));

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) => Calls.Add(nameof(GiveCoinBonus));

    public GameObject? GetCoinItem() => null;

    public void AddCoinAmount(int amount) => Calls.Add(nameof(AddCoinAmount));

    public void OnCoinBonusComplete(bool defaultReward) => Calls.Add(nameof(OnCoinBonusComplete));

    public void OnCollectOnlineGift() => Calls.Add(nameof(OnCollectOnlineGift));

    private (GameObject Canvas, GameObject Layer) BuildScene()
    {
        // Starting a process resets the advertising seams, so they are set again each time.
        LocalAdSdk.Failures = adFailures;
        AdsManager.SdkFactory = static () => new LocalAdSdk(AD_LOAD_SECONDS, seed: 7);
        UserData.InitUserData();
        ShellServices.Create();
        GameObject canvas = Ui.Canvas();
        return (canvas, Ui.Fill(canvas, "Dialogs"));
    }
}
