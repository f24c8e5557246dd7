using Tolvex.Game.Services.Review;

namespace Tolvex.Game.Games.Rings;

// The controller as host of the scene's dialogs, and its calls to the shell's services.
public sealed partial class GameTolvexController
{
    public const string OPTION_DIALOG_NAME = "OptionDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";

    // ---- dialog buttons -----------------------------------------------------------------------

    public void OnClickOptions()
    {
        if (!CanOperate() || Level < 3)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (dialogLayer != null)
        {
            DialogOptions.Create(dialogLayer, this, OPTION_DIALOG_NAME);
        }
    }

    public void OnClickDailyTask()
    {
        if (!CanOperate() || Level < 3)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, this).GameObject.Name = DAILY_DIALOG_NAME;
        }
    }

    /// <summary>A tap on the coin counter offers coins for a video.</summary>
    public void OnClickCoinItem()
    {
        AudioManager.Instance?.PlayDialogOpen();
        ShowWatchAdDialog();
    }

    /// <summary>The watch-a-video dialog: 100 coins for a video.</summary>
    public void ShowWatchAdDialog()
    {
        if (dialogLayer != null)
        {
            DialogWatchAd.Create(dialogLayer, this);
        }
    }

    /// <summary>A tap on the online gift: its dialog when the gift is ready, else a note in the banner.</summary>
    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    /// <summary>The daily-task dialog without a host.</summary>
    public void ShowDailyTaskDialog()
    {
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, null).GameObject.Name = DAILY_DIALOG_NAME;
        }
    }

    /// <summary>Pays a level reward with the counter drawn above the dialogs.</summary>
    public void OnGetLevelCompleteReward(int amount)
    {
        SetCoinItemToTop();
        GiveCoinBonus(Vector2.Zero, amount, false);
    }

    private void SetCoinItemToTop()
    {
        if (coinItem != null && dialogLayer != null)
        {
            coinItem.GameObject.SetParent(dialogLayer, worldPositionStays: true);
            coinItem.GameObject.SetAsLastSibling();
        }
    }

    // ---- IGameCallback ------------------------------------------------------------------------

    public void OnDialogClosed()
    {
    }

    public void RefreshCoinAmount() => coinItem?.RefreshCoinCount();

    public void RefreshDailyProgress()
    {
    }

    /// <summary>A dialog's restart: a new attempt, and every open dialog closes.</summary>
    public void OnRestart()
    {
        playingAds = true;
        ShowInterstitial();
        RestartLevel(Level);
        if (dialogLayer != null)
        {
            while (dialogLayer.ChildCount > 0)
            {
                dialogLayer.GetChild(0).DestroyNow();
            }
        }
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

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete)
    {
        if (dialogLayer == null)
        {
            Log.Warn($"No dialog layer for a coin bonus; {amount} coins credited at once.");
            AddCoinAmount(amount);
            OnCoinBonusComplete(showAdsOnComplete);
            return;
        }

        DialogCoinBonus.Create(dialogLayer, this, amount, showAdsOnComplete);
    }

    public GameObject? GetCoinItem() => coinItem?.GameObject;

    public void AddCoinAmount(int amount)
    {
        CommonUtils.VibrateShort();
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    /// <summary>The level's coins have landed: the next level starts, with an advertisement or the review prompt.</summary>
    public void OnCoinBonusComplete(bool defaultReward)
    {
        if (!levelComplete || !levelRewardPending)
        {
            return;
        }

        levelRewardPending = false;
        StartNextLevel();
        if (Level == 8)
        {
            ShowReviewPrompt();
        }
        else if (Level > UtilsBall.LEVELS_TO_REWARD)
        {
            playingAds = true;
            ShowInterstitial();
        }
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();

    // ---- services -----------------------------------------------------------------------------

    private static void ShowInterstitial() => AdsManager.ShowInterstitial();

    /// <summary>The review prompt runs on the review service, so it outlives this scene.</summary>
    private static void ShowReviewPrompt()
    {
        GameReviewManager? review = GameReviewManager.Instance;
        if (review == null)
        {
            Log.Warn("No review service; the review prompt is not shown.");
            return;
        }

        review.StartCoroutine(review.ShowNativeReview());
    }

    private static bool IsRewardedAdReady() => AdsManager.IsRewardedAdReady();

    private void ShowRewardedAd() => AdsManager.ShowRewardedAd(this);

    private void LevelStarted()
    {
        EventAnalytics.TolvexLevelStart(Level);
        LevelAnalytics.GetInstance()?.LevelStart(Level);
    }

    private void LevelCompleted()
    {
        EventAnalytics.TolvexLevelDone(Level);
        DataRingUtils.OnLevelComplete(Level);
        LevelAnalytics.GetInstance()?.LevelDone(Level);
    }

    private void LevelFailed() => LevelAnalytics.GetInstance()?.LevelFailed(Level);

    private static void GoodsUsed(string goods) => EventAnalytics.LogGoodsUse(goods);

    private static void RewardedVideoDone(string reward) => EventAnalytics.LogRVComplete(reward);

    private static void DailyLevelDone() => DailyTaskUtils.AddDailyLevelComplete();
}
