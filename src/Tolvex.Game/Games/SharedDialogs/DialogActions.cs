namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>The steps the reward dialogs take alike: asking for a video, and closing back to the host.</summary>
public static class DialogActions
{
    public const string ADS_NOT_READY = "Ads not ready...";

    /// <summary>Shows a rewarded video for <paramref name="receiver"/>, or clicks and says none is ready; true when one was shown.</summary>
    public static bool RequestVideo(IRewardedCallback receiver, MessageDialog? banner, bool clickWhenNone = true)
    {
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(receiver);
            return true;
        }

        if (clickWhenNone)
        {
            AudioManager.Instance?.PlayClick();
        }

        banner?.ShowMessage(ADS_NOT_READY);
        return false;
    }

    /// <summary>
    /// Closes a dialog without a result: the click, the dialog leaves the host's layer first (so the host
    /// sees it empty), the host hears <see cref="IGameCallback.OnDialogClosed"/>, and the dialog goes.
    /// </summary>
    public static void CloseToHost(GameObject dialog, IGameCallback? host)
    {
        AudioManager.Instance?.PlayClick();
        dialog.Detach();
        if (RewardKit.IsAlive(host))
        {
            host!.OnDialogClosed();
        }

        dialog.DestroyNow();
    }

    /// <summary>The scene's "GameController" component of type <typeparamref name="T"/>, if the scene has one.</summary>
    public static T? Controller<T>(string objectName)
        where T : Component => GameObject.FindByName(objectName)?.GetComponent<T>();
}
