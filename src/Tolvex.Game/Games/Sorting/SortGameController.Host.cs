using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.Sorting;

// The controller as host of the scene's dialogs, the rewards of its videos and its free goods.
public abstract partial class SortGameController<TTube, TMove, TLevel>
{
    public const string OPTION_DIALOG_NAME = "OptionDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string ADS_NOT_READY = "Ads not ready...";

    /// <summary>Seconds between a video closing and its reward.</summary>
    public const float RV_REWARD_DELAY = 0.5f;

    private Coroutine? rewardRoutine;

    /// <summary>Grants the reward of the controller's video that has closed.</summary>
    protected abstract void ApplyVideoReward();

    /// <summary>The store's record of a skipped level.</summary>
    protected abstract void RecordLevelSkipped();

    /// <summary>The video that <see cref="OnClickAddBottle"/> asks for will add a piece.</summary>
    protected abstract void ExpectAddBottleReward();

    protected abstract int FreeTubesLeft();

    protected abstract bool UseFreeTube();

    /// <summary>True while no extra pole or tube is in play for this attempt.</summary>
    public abstract bool CanAddBottle();

    /// <summary>Adds one empty pole or tube with its animation; clears <see cref="givingReward"/> when it has arrived.</summary>
    public abstract void AddOneBottle();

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

    /// <summary>The daily-task dialog without a host.</summary>
    public void ShowDailyTaskDialog()
    {
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, null).GameObject.Name = DAILY_DIALOG_NAME;
        }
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

    /// <summary>Pays a level reward with the counter drawn above the dialogs.</summary>
    public void OnGetLevelCompleteReward(int amount)
    {
        SetCoinItemToTop();
        GiveCoinBonus(Vector2.Zero, amount, false);
    }

    public void SetCoinItemToTop()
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

    /// <summary>The own counter, then a spare game-over panel of the dialog layer that shows the balance too.</summary>
    public virtual void RefreshCoinAmount()
    {
        coinItem?.RefreshCoinCount();
        dialogLayer?.Find(DialogGameOverSc.OBJECT_NAME)?.GetComponent<DialogGameOverSc>()?.RefreshCoinAmount();
    }

    public void RefreshDailyProgress()
    {
    }

    /// <summary>A dialog's restart: a new attempt, and every open dialog closes. A won level waits for its panel.</summary>
    public void OnRestart()
    {
        if (levelComplete && !RestartsWonLevel)
        {
            return;
        }

        RestartWithInterstitial();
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

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) =>
        DialogCoinBonus.Pay(dialogLayer, this, amount, showAdsOnComplete);

    public GameObject? GetCoinItem() => coinItem?.GameObject;

    public void AddCoinAmount(int amount)
    {
        CommonUtils.VibrateShort();
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    /// <summary>The level's coins have landed: the next level starts. The argument is not used.</summary>
    public void OnCoinBonusComplete(bool showAds)
    {
        if (!levelComplete || !levelRewardPending)
        {
            return;
        }

        levelRewardPending = false;
        StartNextLevel();
        OnNextLevelStarted();
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();

    // ---- goods --------------------------------------------------------------------------------

    /// <summary>One more empty pole or tube: free while the free ones last, else for a video; once per attempt.</summary>
    public void OnClickAddBottle()
    {
        if (!CanOperate() || HasTubesInMotion())
        {
            return;
        }

        if (!CanAddBottle())
        {
            if (btnAddTube != null)
            {
                btnAddTube.Interactable = false;
            }

            return;
        }

        if (FreeTubesLeft() <= 0)
        {
            if (RewardedVideoReady())
            {
                ExpectAddBottleReward();
                ShowRewardedVideo();
            }

            return;
        }

        if (UseFreeTube())
        {
            givingReward = true;
            AddOneBottle();
        }
    }

    /// <summary>Skips the level without a video; for testing, bound to no control.</summary>
    public void OnClickSkipTest() => SkipLevel();

    /// <summary>The level counts for the daily tasks and the store moves past it; no coins, no panel.</summary>
    protected void SkipLevel()
    {
        AudioManager.Instance?.PlayMagic();
        DailyTaskUtils.AddDailyLevelComplete();
        RecordLevelSkipped();
        StartNextLevel();
        givingReward = false;
    }

    /// <summary>False, with a note in the banner, when no rewarded video is loaded.</summary>
    protected bool RewardedVideoReady()
    {
        if (AdsManager.IsRewardedAdReady())
        {
            return true;
        }

        ShowMessage(ADS_NOT_READY);
        return false;
    }

    protected void ShowRewardedVideo()
    {
        playingAds = true;
        AdsManager.ShowRewardedAd(this);
    }

    // ---- IRewardedCallback --------------------------------------------------------------------

    /// <summary>The controller's video closed: its reward follows shortly, earned or not.</summary>
    public void OnAdClosed()
    {
        givingReward = true;
        GiveRVReward(RV_REWARD_DELAY);
    }

    public void OnAdComplete()
    {
    }

    public void GiveRVReward(float delay)
    {
        StopCoroutine(rewardRoutine);
        rewardRoutine = StartCoroutine(GiveReward(delay));
    }

    private IEnumerator GiveReward(float delay)
    {
        yield return new WaitForSeconds(delay);
        rewardRoutine = null;
        ApplyVideoReward();
    }
}
