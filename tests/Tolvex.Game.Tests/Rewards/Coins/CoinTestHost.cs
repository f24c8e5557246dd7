using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>
/// A scene host as the menus and games will be: a canvas with a coin counter, a gift button, a banner and
/// a dialog layer, paying bonuses through the coin-bonus dialog. It writes down every callback it gets.
/// </summary>
internal sealed class CoinTestHost : Component, IGameCallback
{
    public const string SCENE = "CoinTestScene";

    public static readonly Vector2 CounterPosition = new(-330f, 850f);

    public GameObject DialogLayer { get; private set; } = null!;

    public CoinItem Counter { get; private set; } = null!;

    public OnlineGift Gift { get; private set; } = null!;

    public MessageDialog Banner { get; private set; } = null!;

    /// <summary>Restarts the gift in <see cref="OnCollectOnlineGift"/>; off for a host that shows no gift.</summary>
    public bool HasGift { get; set; } = true;

    /// <summary>Each callback with its argument, in order.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The pays of <see cref="AddCoinAmount"/> with the real time of each call.</summary>
    public List<(int Amount, double At)> Credits { get; } = new();

    /// <summary>Builds the host's scene: registered as <see cref="SCENE"/>, or called directly.</summary>
    public static CoinTestHost Build()
    {
        GameObject canvas = Ui.Canvas();
        CoinTestHost host = canvas.AddComponent<CoinTestHost>();
        host.Counter = CoinItem.Create(canvas, CounterPosition, () => DialogWatchAd.Create(host.DialogLayer, host));
        host.Gift = OnlineGift.Create(canvas, new Vector2(380f, 800f), () => host.Gift.OpenRewardDialog(host.DialogLayer, host, host.Banner));
        host.Banner = MessageDialog.Create(canvas, new Vector2(0f, -400f));
        host.DialogLayer = Ui.Fill(canvas, "DialogLayer");
        return host;
    }

    public static void Register() => SceneManager.Register(SCENE, () => Build());

    /// <summary>The host of the scene on screen.</summary>
    public static CoinTestHost Current() => GameObject.FindByName("Canvas")!.GetComponent<CoinTestHost>()!;

    public int CreditedTotal => Credits.Sum(c => c.Amount);

    public void OnDialogClosed() => Calls.Add(nameof(OnDialogClosed));

    public void RefreshCoinAmount()
    {
        Calls.Add(nameof(RefreshCoinAmount));
        Counter.RefreshCoinCount();
    }

    public void RefreshDailyProgress() => Calls.Add(nameof(RefreshDailyProgress));

    public void OnRestart() => Calls.Add(nameof(OnRestart));

    public void OnGiveUp() => Calls.Add(nameof(OnGiveUp));

    public void OnRevived(bool useCoin) => Calls.Add($"{nameof(OnRevived)}({useCoin})");

    public void OnRefreshNextBuff(bool useCoin) => Calls.Add($"{nameof(OnRefreshNextBuff)}({useCoin})");

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete)
    {
        Calls.Add($"{nameof(GiveCoinBonus)}({amount},{showAdsOnComplete})");
        DialogCoinBonus.Create(DialogLayer, this, amount, showAdsOnComplete);
    }

    public GameObject? GetCoinItem()
    {
        Calls.Add(nameof(GetCoinItem));
        return Counter.GameObject;
    }

    public void AddCoinAmount(int amount)
    {
        Credits.Add((amount, Time.UnscaledTimeAsDouble));
        UserData.AddCoin(amount);
        Counter.ShowBurst();
        Counter.RefreshCoinCount();
    }

    public void OnCoinBonusComplete(bool defaultReward) => Calls.Add($"{nameof(OnCoinBonusComplete)}({defaultReward})");

    public void OnCollectOnlineGift()
    {
        Calls.Add(nameof(OnCollectOnlineGift));
        if (HasGift)
        {
            Gift.OnGetReward();
        }
    }
}
