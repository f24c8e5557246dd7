using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Coins that only show a payment: the amount is credited before they leave, and the counter they fly to
/// holds back what is still in the air, so it catches up coin by coin.
/// </summary>
public static class MergedCoins
{
    /// <summary>A tenth of the amount per coin (one coin per coin below 10), and one more for any rest: the game-over split.</summary>
    public static List<int> Split(int amount) => CoinParts.Split(amount);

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
    public static void Fly(GameObject parent, Vector2 fromWorld, CoinItem? counter, int amount, float wait, float seconds)
    {
        CoinCollectSc coin = CoinCollectSc.Create(parent, fromWorld, amount);
        if (counter is { IsDestroyed: false })
        {
            coin.FlyTo(counter, wait, seconds);
        }
        else
        {
            coin.GameObject.Destroy(wait + seconds);
        }
    }
}
