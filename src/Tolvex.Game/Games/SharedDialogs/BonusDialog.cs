using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// A score-bonus dialog: it slides in from the left, shows its celebration half a second later, and pays a
/// small bonus for free or a larger one after a video through the host's coin bonus, leaving the dialog
/// layer before the host hears of it and then removing itself.
/// </summary>
public abstract class BonusDialog : Component, IRewardedCallback
{
    public const float SLIDE_SECONDS = 0.5f;

    public GameObject? dialogTransform;
    public GameObject? bonusEffect;
    public MessageDialog? messageDialog;
    public bool canClick;
    public IGameCallback? gameCallback;

    /// <summary>The panel's width, for the slide-in from beyond the left edge.</summary>
    protected abstract float PanelWidth { get; }

    /// <summary>The free bonus.</summary>
    protected abstract int FreeAmount { get; }

    /// <summary>The bonus after a video.</summary>
    protected abstract int VideoAmount { get; }

    /// <summary>Seconds from a video's reward event to the payment.</summary>
    protected virtual float VideoPayoutDelay => 0.5f;

    /// <summary>Whether the free claim clicks.</summary>
    protected virtual bool ClicksOnClaim => true;

    /// <summary>The world point the paid coins come from.</summary>
    protected virtual Vector2 CoinsFrom => Vector2.Zero;

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnClickWatch()
    {
        if (canClick)
        {
            DialogActions.RequestVideo(this, messageDialog);
        }
    }

    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        if (IsDestroyed || GameObject.IsDestroyed || !canClick)
        {
            return;
        }

        canClick = false;
        StartCoroutine(AddRewardAfterVideo(VideoPayoutDelay));
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    /// <summary>The free bonus, once.</summary>
    protected void Claim()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        if (ClicksOnClaim)
        {
            AudioManager.Instance?.PlayClick();
        }

        Pay(FreeAmount, true);
    }

    /// <summary>What the celebration adds once it shows.</summary>
    protected virtual void OnEffectShown()
    {
    }

    protected override void Start()
    {
        canClick = true;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PanelWidth), Vector2.Zero, SLIDE_SECONDS);
        }

        StartCoroutine(ShowEffect(0.5f));
    }

    private IEnumerator ShowEffect(float delay)
    {
        yield return new WaitForSeconds(delay);
        bonusEffect?.SetActive(true);
        AudioManager.Instance?.PlayScoreBonus();
        OnEffectShown();
    }

    private IEnumerator AddRewardAfterVideo(float delay)
    {
        // The reward event comes while the video is still up; the wait counts from the player's return.
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return new WaitForSeconds(delay);
        Pay(VideoAmount, false);
    }

    // Leaves the dialog layer first, so the host no longer finds this dialog while it pays.
    private void Pay(int amount, bool showAds)
    {
        Vector2 from = CoinsFrom;
        GameObject.Detach();
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.GiveCoinBonus(from, amount, showAds);
        }
        else
        {
            Log.Warn($"A score bonus of {amount} coins closed with no host to pay it.");
        }

        GameObject.DestroyNow();
    }
}
