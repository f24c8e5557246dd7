using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services.Rank;

namespace Tolvex.Game.Shell.Menu;

/// <summary>
/// What the main menu and the Tolvex menu share: loading on creation, the first-visit steps, the coin
/// counter and the daily-task badge, the shared dialogs they open under their dialog layer, and the host
/// callbacks those dialogs make. Each menu adds its own buttons.
/// </summary>
public abstract class MenuController : Component, IGameCallback, IRewardedCallback
{
    /// <summary>Coins of the menu's own rewarded video, paid through the coin bonus.</summary>
    public const int VIDEO_REWARD = GameConfig.RV_COIN_REWARD;

    /// <summary>Seconds from the reward event (counted once the player is back) to the coin bonus.</summary>
    public const float VIDEO_REWARD_DELAY = 0.2f;

    /// <summary>The scene's message banner.</summary>
    public MessageDialog? messageDialog;

    /// <summary>The layer under which every dialog is created, as its last child.</summary>
    public GameObject? dialogLayer;

    /// <summary>The coin counter object; its child "Coin" is where the coin-bonus gems land.</summary>
    public GameObject? coinItem;

    /// <summary>The badge of the claimable daily tasks, and the label inside it.</summary>
    public GameObject? roundCorner;

    public Text? questDoneText;

    /// <summary>The online-gift widget object.</summary>
    public GameObject? onlineSec;

    /// <summary>What this visit started by itself before its first frame.</summary>
    public FirstVisitStep FirstVisit { get; private set; }

    /// <summary>Shows <paramref name="msg"/> on the scene's banner.</summary>
    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"Menu has no message banner; dropped \"{msg}\".");
        }
    }

    // ---- buttons both menus have ------------------------------------------------------------

    /// <summary>Start Tolvex at the current level.</summary>
    public void OnPlayPellix()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameTolvex(DataRingUtils.currentLevel);
    }

    /// <summary>The daily tasks; no click of its own, the dialog plays its sound.</summary>
    public void OnClickDaily() => ShowDailyTask(0f);

    public void OnClickVote() => ShowVoteDialog(0f);

    public void OnClickRank()
    {
        AudioManager.Instance?.PlayClick();
        PlayServiceRank? rank = PlayServiceRank.Instance;
        if (rank == null)
        {
            Log.Warn("Rank tapped with no leaderboard service running.");
            return;
        }

        rank.ShowLeaderBoard();
    }

    /// <summary>A gift not ready yet is refused with a message; a ready one opens the gift dialog.</summary>
    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    public abstract void OnClickOptions();

    // ---- timed steps: each waits its delay (0: the next frame), then acts once ---------------

    public void ShowVoteDialog(float delay) => StartCoroutine(MenuKit.After(delay, () =>
    {
        if (dialogLayer != null)
        {
            AudioManager.Instance?.PlayDialogOpen();
            DialogVote.Create(dialogLayer);
        }
    }));

    public void ShowDailyTask(float delay) => StartCoroutine(MenuKit.After(delay, () =>
    {
        if (dialogLayer != null)
        {
            AudioManager.Instance?.PlayQuestOpen();
            DialogDailyTask.Create(dialogLayer, this);
        }
    }));

    public void ShowInterstitial(float delay) => StartCoroutine(MenuKit.After(delay, AdsManager.ShowInterstitial));

    /// <summary>Credits <paramref name="amount"/> now and shows it with the coin bonus after <paramref name="delay"/> seconds.</summary>
    public void RewardCoin(int amount, float delay)
    {
        UserData.AddCoin(amount);
        StartCoroutine(MenuKit.After(delay, () => StartCoinBonus(amount, alreadyCredited: true)));
    }

    // ---- host callbacks -----------------------------------------------------------------------

    public virtual void OnDialogClosed()
    {
    }

    public void RefreshCoinAmount() => coinItem?.GetComponent<CoinItem>()?.RefreshCoinCount();

    /// <summary>The badge shows the count of claimable daily tasks and hides at 0.</summary>
    public void RefreshDailyProgress()
    {
        DailyTaskBadge? badge = roundCorner?.GetComponent<DailyTaskBadge>();
        if (badge != null)
        {
            badge.Refresh();
            return;
        }

        int ready = DailyTaskUtils.GetReadyTaskCount();
        roundCorner?.SetActive(ready > 0);
        if (questDoneText != null && ready > 0)
        {
            questDoneText.Value = ready.ToString(CultureInfo.InvariantCulture);
        }
    }

    public virtual void OnRestart()
    {
    }

    public virtual void OnGiveUp()
    {
    }

    public virtual void OnRevived(bool useCoin)
    {
    }

    public virtual void OnRefreshNextBuff(bool useCoin)
    {
    }

    /// <summary>
    /// Pays through the coin bonus under the dialog layer; the position and the flag play no part here.
    /// Both menus pay: the gift dialog of either menu pays through this, and a menu that paid nothing
    /// would restart the gift's timer for no coins.
    /// </summary>
    public virtual void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) => StartCoinBonus(amount);

    public GameObject? GetCoinItem() => coinItem;

    public void AddCoinAmount(int amount)
    {
        UserData.AddCoin(amount);
        coinItem?.GetComponent<CoinItem>()?.ShowBurst();
        RefreshCoinAmount();
    }

    public virtual void OnCoinBonusComplete(bool defaultReward)
    {
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();

    public virtual void OnAdClosed()
    {
    }

    /// <summary>The menu's own video earned its reward: 100 coins through the coin bonus, shortly after the player is back.</summary>
    public virtual void OnAdComplete()
    {
        // Earned now, while the video still covers the game; the coins fly once it is gone.
        UserData.AddCoin(VIDEO_REWARD);
        StartCoroutine(PayVideoReward());
    }

    // ---- life cycle ---------------------------------------------------------------------------

    /// <summary>Loads what the menu shows; runs first on creation.</summary>
    protected abstract void LoadSavedData();

    /// <summary>The menu's own step at the end of its creation.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Before the first-visit steps, right after the coin counter is drawn.</summary>
    protected virtual void BeforeFirstVisit()
    {
    }

    /// <summary>After the first-visit steps, before the banner.</summary>
    protected virtual void AfterFirstVisit()
    {
    }

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        LoadSavedData();
        MenuFirstVisit.LoginIfNeeded();
        Canvas? canvas = GetComponent<Canvas>() ?? GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }
        else
        {
            Log.Warn($"Menu '{GameObject.Name}' has no root canvas to fit.");
        }

        OnCreated();
    }

    protected override void Start()
    {
        RefreshCoinAmount();
        BeforeFirstVisit();
        FirstVisit = MenuFirstVisit.Decide();
        switch (FirstVisit)
        {
            case FirstVisitStep.VoteDialog:
                ShowVoteDialog(MenuFirstVisit.DIALOG_DELAY);
                break;
            case FirstVisitStep.DailyTask:
                ShowDailyTask(MenuFirstVisit.DIALOG_DELAY);
                break;
            case FirstVisitStep.Interstitial:
                ShowInterstitial(MenuFirstVisit.INTERSTITIAL_DELAY);
                break;
        }

        AfterFirstVisit();
        AdsManager.ShowBanner();
        RefreshDailyProgress();
    }

    private IEnumerator PayVideoReward()
    {
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return new WaitForSecondsRealtime(VIDEO_REWARD_DELAY);
        StartCoinBonus(VIDEO_REWARD, alreadyCredited: true);
    }

    private void StartCoinBonus(int amount, bool alreadyCredited = false)
    {
        if (dialogLayer != null)
        {
            DialogCoinBonus.Create(dialogLayer, this, amount, false, alreadyCredited);
        }
        else
        {
            if (!alreadyCredited)
            {
                UserData.AddCoin(amount);
            }

            RefreshCoinAmount();
        }
    }
}
