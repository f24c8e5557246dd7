using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Rewards;

/// <summary>How the reward dialogs ask for a rewarded video and wait before they pay for it.</summary>
internal static class RewardVideo
{
    /// <summary>Shows a video for <paramref name="receiver"/> when one is loaded; otherwise says so in the dialog's banner.</summary>
    public static void Request(IRewardedCallback receiver, Action<string> showMessage)
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(receiver);
        }
        else
        {
            showMessage(RewardKit.ADS_NOT_READY);
        }
    }

    /// <summary>
    /// The wait between the reward event and the payment. The event comes while the video is still up and
    /// the game is in the background; the half second counts from the player's return, so the coins fly
    /// where the player can see them. Real time: the dialogs also open over a paused game.
    /// </summary>
    public static IEnumerator WaitBeforePaying()
    {
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return new WaitForSecondsRealtime(RewardKit.REWARD_DELAY);
    }
}
