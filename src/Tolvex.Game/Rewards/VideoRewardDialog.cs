namespace Tolvex.Game.Rewards;

/// <summary>
/// The rewarded-video half of a coin dialog: asks for the video (or says in the dialog's banner that none
/// is loaded), pays once the player is back from it and then closes the dialog.
/// </summary>
/// <remarks>
/// A reward once earned is always paid: the close button does nothing while it is being paid, and a dialog
/// that goes away during the wait (its host closed it, its scene unloaded) credits it at once instead.
/// </remarks>
public abstract class VideoRewardDialog : Component, IRewardedCallback
{
    /// <summary>The dialog's own message banner.</summary>
    public MessageDialog? messageDialog;

    /// <summary>True from the video's reward event on; the dialog's buttons do nothing from then.</summary>
    public bool givingReward;

    private bool rewardPaid;

    /// <summary>Closes without a reward. Does nothing while a reward is being paid.</summary>
    public void OnClickClose()
    {
        // The reward is already on its way; closing now would only lose it.
        if (givingReward)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        if (givingReward || rewardPaid)
        {
            return;
        }

        givingReward = true;

        // Earned now; the bonus that shows it follows once the player is back.
        DialogCoinBonus.CreditAhead(RewardCoins);
        StartCoroutine(PayAfterDelay());
    }

    public void ShowMessage(string msg) => messageDialog?.ShowMessage(msg);

    /// <summary>The dialog's watch button.</summary>
    protected void RequestVideo()
    {
        if (givingReward)
        {
            return;
        }

        RewardVideo.Request(this, ShowMessage);
    }

    /// <summary>The coins the video earns.</summary>
    protected abstract int RewardCoins { get; }

    /// <summary>Shows the video's reward through the host's coin bonus; the dialog closes right after.</summary>
    protected abstract void PayReward();

    /// <summary>Finishes the video's reward without the dialog, which is already going away; its coins are in the store.</summary>
    protected abstract void CreditRewardAtOnce();

    protected sealed override void OnDestroy()
    {
        if (!givingReward || rewardPaid)
        {
            return;
        }

        rewardPaid = true;
        DialogCoinBonus.ForgetCreditedAhead(RewardCoins);
        CreditRewardAtOnce();
    }

    private IEnumerator PayAfterDelay()
    {
        yield return RewardVideo.WaitBeforePaying();
        rewardPaid = true;
        PayReward();
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }
}
