/*
 * Stages the coin counter, coin bonus, video dialog and online gift for screenshots. Each showcase
 * attaches a ShowcaseHost to the scene's canvas, triggers one thing through it and then waits, so
 * that the routine ends at the moment worth capturing. The host builds the widgets and is also the
 * IGameCallback handed to the dialogs, so their coin and gift callbacks come back to it. The waits
 * use real time and so do not depend on the game's time scale.
 */
using System.Collections;
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the coin counter, the coin bonus, the watch-a-video dialog and the online gift.</summary>
internal static class CoinShowcases
{
    [Showcase("coin-bonus")]
    private static IEnumerator CoinBonus()
    {
        ShowcaseHost? host = ShowcaseHost.Attach();
        // Attach has already logged the missing canvas, so the routine just ends. The other
        // showcases here do the same.
        if (host == null)
        {
            yield break;
        }

        host.GiveCoinBonus(Vector2.Zero, 60, false);

        // Ready as the first coin takes off; the screenshot follows a moment later, with the
        // coins strung out along their paths.
        yield return new WaitForSecondsRealtime(CoinBonusPlan.FlightTime(0));
    }

    [Showcase("coin-bonus-pop")]
    private static IEnumerator CoinBonusPop()
    {
        ShowcaseHost? host = ShowcaseHost.Attach();
        if (host == null)
        {
            yield break;
        }

        // Same call as in CoinBonus but with a far shorter wait, to catch the start of the
        // animation instead of the flight.
        host.GiveCoinBonus(Vector2.Zero, 100, false);

        // The light at its largest and the coins popping up one after another.
        yield return new WaitForSecondsRealtime(0.1f);
    }

    [Showcase("watch-video")]
    private static IEnumerator WatchVideo()
    {
        ShowcaseHost? host = ShowcaseHost.Attach();
        if (host == null)
        {
            yield break;
        }

        DialogWatchAd.Create(host.DialogLayer, host);
        yield return new WaitForSecondsRealtime(1.0f);
    }

    [Showcase("online-gift")]
    private static IEnumerator OnlineGiftDialog()
    {
        ShowcaseHost? host = ShowcaseHost.Attach();
        if (host == null)
        {
            yield break;
        }

        MakeGiftReady();
        // Gives the scene a frame with the new online time before the dialog opens.
        yield return null;
        // Opens the dialog with the same arguments as the gift button's click handler in Attach,
        // so the two should be kept in step.
        host.Gift?.OpenRewardDialog(host.DialogLayer, host, host.Banner);
        yield return new WaitForSecondsRealtime(1.0f);
    }

    [Showcase("online-gift-widget")]
    private static IEnumerator OnlineGiftWidget()
    {
        ShowcaseHost? host = ShowcaseHost.Attach();
        if (host == null)
        {
            yield break;
        }

        // One counting gift on a light strip (day mode), and the scene's own gift ready.
        GameObject strip = Ui.Image(host.GameObject, "Strip", ArtNames.PANEL, Color.White.WithAlpha(0.9f), new Vector2(520f, 300f), new Vector2(0f, -640f)).GameObject;
        OnlineGift counting = OnlineGift.Create(strip, Vector2.Zero, null);
        counting.SetDarkMode(false);
        // Disabled before the text is set, so that the widget's own updates do not replace the
        // fixed countdown of 205 seconds, that is 3 min 25 s.
        counting.Enabled = false;
        counting.countDownText!.Value = OnlineGift.GetCountDownText(205f);
        counting.ShowTextBg();
        // Comes after the counting gift is frozen, because the online times are static and shared
        // by both gifts.
        MakeGiftReady();
        yield return new WaitForSecondsRealtime(0.6f);
    }

    /// <summary>
    /// Sets both online-time counters to the full gift interval, so nobody has to wait it out. The
    /// values are static and stay set after the showcase ends.
    /// </summary>
    private static void MakeGiftReady()
    {
        GlobalManager.onlineTime4Gift = GameConfig.ONLINE_GIFT_INTERVAL;
        UserData.onlineTimeForGift = GameConfig.ONLINE_GIFT_INTERVAL;
    }

    /// <summary>A stand-in scene host: a dialog layer, a coin counter, a gift button and a banner on the scene's canvas.</summary>
    private sealed class ShowcaseHost : Component, IGameCallback
    {
        public GameObject DialogLayer { get; private set; } = null!;

        public CoinItem? Counter { get; private set; }

        public OnlineGift? Gift { get; private set; }

        public MessageDialog? Banner { get; private set; }

        /// <summary>
        /// Builds the host and its widgets on the object named "Canvas", or logs an error and
        /// returns null when there is none. A call adds a new host, so call it once per scene.
        /// </summary>
        public static ShowcaseHost? Attach()
        {
            GameObject? canvas = GameObject.FindByName("Canvas");
            if (canvas == null)
            {
                Log.Error("Coin showcase: the scene has no \"Canvas\".");
                return null;
            }

            ShowcaseHost host = canvas.AddComponent<ShowcaseHost>();
            // Positions are measured from the centre of the canvas. With a layout of 1080 by 1920,
            // top is 850, right is 370 and the counter sits at x = -330.
            float top = (LayoutUtils.RealHeight() / 2f) - 110f;
            float right = (LayoutUtils.RealWidth() / 2f) - 170f;
            // The click handler reads DialogLayer when it is pressed, not now, so it does not
            // matter that the layer is created two steps later.
            host.Counter = CoinItem.Create(canvas, new Vector2(-(LayoutUtils.RealWidth() / 2f) + 210f, top), () => DialogWatchAd.Create(host.DialogLayer, host));
            host.Gift = OnlineGift.Create(canvas, new Vector2(right, top - 50f), () => host.Gift?.OpenRewardDialog(host.DialogLayer, host, host.Banner));
            host.DialogLayer = Ui.Fill(canvas, "DialogLayer");
            host.Banner = MessageDialog.Create(canvas, new Vector2(0f, -500f));
            return host;
        }

        /// <summary>
        /// The empty callbacks here exist to satisfy IGameCallback; a showcase has no game to
        /// restart, revive or refresh.
        /// </summary>
        public void OnDialogClosed()
        {
        }

        public void RefreshCoinAmount() => Counter?.RefreshCoinCount();

        public void RefreshDailyProgress()
        {
        }

        public void OnRestart()
        {
        }

        public void OnGiveUp()
        {
        }

        public void OnRevived(bool useCoin)
        {
        }

        public void OnRefreshNextBuff(bool useCoin)
        {
        }

        /// <summary>
        /// The position is ignored: the bonus dialog gets the layer, this host, the amount and the
        /// advertisement flag. Callers can therefore pass Vector2.Zero.
        /// </summary>
        public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) => DialogCoinBonus.Create(DialogLayer, this, amount, showAdsOnComplete);

        public GameObject? GetCoinItem() => Counter?.GameObject;

        public void AddCoinAmount(int amount)
        {
            // The balance changes first, so that the refresh below shows the new total.
            UserData.AddCoin(amount);
            Counter?.ShowBurst();
            RefreshCoinAmount();
        }

        public void OnCoinBonusComplete(bool defaultReward)
        {
        }

        public void OnCollectOnlineGift() => Gift?.OnGetReward();
    }
}
