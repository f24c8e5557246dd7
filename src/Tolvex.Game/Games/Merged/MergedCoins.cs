using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Coins that only show a payment: the amount is credited before they leave, and the counter they fly to
/// shows the balance less what is still in the air, so it catches up coin by coin.
/// </summary>
public static class MergedCoins
{
    // Coins in the air per counter; the counter shows the balance less these.
    private static readonly Dictionary<int, int> InFlight = new();

    /// <summary>A tenth of the amount per coin (one coin per coin below 10), and one more for any rest.</summary>
    public static List<int> Split(int amount)
    {
        var parts = new List<int>();
        int per = amount >= 10 || amount <= -10 ? amount / 10 : 1;
        if (per <= 0)
        {
            return parts;
        }

        while (amount >= per)
        {
            parts.Add(per);
            amount -= per;
        }

        if (amount > 0)
        {
            parts.Add(amount);
        }

        return parts;
    }

    /// <summary>
    /// The wait before the next coin leaves: coins leave at least <paramref name="gapMs"/> apart, the first
    /// 0.1 s from now.
    /// </summary>
    public static float NextSlot(ref long lastSlotMs, int gapMs)
    {
        long now = Utils.CurrentTimeStampMilliSec();
        long slot = lastSlotMs + gapMs;
        if (slot <= now)
        {
            slot = now;
        }

        lastSlotMs = slot;
        return ((slot - now) / 1000f) + 0.1f;
    }

    /// <summary>Flies one coin of <paramref name="amount"/> (already credited) from a canvas point to the counter.</summary>
    public static void Fly(GameObject parent, Vector2 fromWorld, CoinItem? counter, int amount, float wait, float seconds, float endScale)
    {
        CoinCollectSc coin = CoinCollectSc.Create(parent, fromWorld, amount);
        if (counter is not { IsDestroyed: false })
        {
            coin.GameObject.Destroy(wait + seconds);
            return;
        }

        int key = counter.GameObject.InstanceId;
        InFlight[key] = InFlight.GetValueOrDefault(key) + amount;
        ShowBalance(counter);
        GameObject landing = counter.GameObject.Find(CoinItem.COIN_CHILD) ?? counter.GameObject;
        TweenSequence seq = Tween.Sequence().SetTarget(coin.GameObject);
        seq.AppendInterval(wait);
        seq.Append(coin.GameObject.TweenMove(landing.Position, seconds).SetEase(Ease.InQuad));
        seq.Insert(wait, coin.GameObject.TweenScale(endScale, seconds));
        seq.AppendCallback(() => Land(coin, counter, key, amount));
        seq.OnKill(() => Settle(counter, key, coin));
    }

    /// <summary>The counter's label: the balance less the coins still flying to it.</summary>
    public static void ShowBalance(CoinItem counter)
    {
        if (counter.coinAmountText == null)
        {
            counter.RefreshCoinCount();
            return;
        }

        int shown = UserData.coinAmount - InFlight.GetValueOrDefault(counter.GameObject.InstanceId);
        counter.coinAmountText.Value = shown.ToString(CultureInfo.InvariantCulture);
    }

    internal static void ResetForTests() => InFlight.Clear();

    private static void Land(CoinCollectSc coin, CoinItem counter, int key, int amount)
    {
        if (coin.amountAdd == 0)
        {
            return;
        }

        coin.amountAdd = 0;
        InFlight[key] = Math.Max(0, InFlight.GetValueOrDefault(key) - amount);
        AudioManager.Instance?.PlayCoinGet();
        if (!counter.IsDestroyed)
        {
            ShowBalance(counter);
            counter.ShowBurst();
        }

        coin.HideCoin();
        coin.GameObject.Destroy(1f);
    }

    // A coin whose flight was cut short (a scene change, a cleared tween) no longer holds the counter back.
    private static void Settle(CoinItem counter, int key, CoinCollectSc coin)
    {
        if (coin.amountAdd == 0)
        {
            return;
        }

        InFlight[key] = Math.Max(0, InFlight.GetValueOrDefault(key) - coin.amountAdd);
        coin.amountAdd = 0;
        if (!counter.IsDestroyed)
        {
            ShowBalance(counter);
        }
    }
}
