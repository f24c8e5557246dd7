namespace Tolvex.Game.Games.Brimla;

// The controller as host of the scene's dialogs.
public sealed partial class GameWaterController : IDialogOptionsGame
{
    public const string OPTION_DIALOG_NAME = "OptionDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string SOLUTION_DIALOG_NAME = "SolutionDialog";

    public void OnClickOptions()
    {
        if (!CanOperate() || Level <= 2 || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DialogOptions.Create(dialogLayer, this, OPTION_DIALOG_NAME);
    }

    public void OnClickThemes()
    {
    }

    public void OnClickDailyTask()
    {
        if (!CanOperate() || Level <= 2 || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        DialogDailyTask.Create(dialogLayer, this).GameObject.Name = DAILY_DIALOG_NAME;
    }

    public void ShowDailyTaskDialog()
    {
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, null).GameObject.Name = DAILY_DIALOG_NAME;
        }
    }

    public void OnClickCoinItem()
    {
        if (!CanOperate())
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        ShowWatchAdDialog();
    }

    public void ShowWatchAdDialog()
    {
        if (dialogLayer != null)
        {
            DialogWatchAd.Create(dialogLayer, this);
        }
    }

    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    public void OnClickSolution()
    {
        AudioManager.Instance?.PlayClick();
        if (dialogLayer != null)
        {
            DialogSolution.Create(dialogLayer).OnShow(Level);
        }
    }

    public void OnClickLevels()
    {
        if (CanOperate() && Level > 2)
        {
            AudioManager.Instance?.PlayClick();
        }
    }

    public void OnClickShare() => CommonUtils.ShareGame();

    /// <summary>Plays a level in the running scene (the level picker's cells call it).</summary>
    public void OnPlayLevel(int level) => RestartLevel(level);

    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"The water scene has no message banner; dropped \"{msg}\".");
        }
    }

    public void SetCoinItemToTop()
    {
        if (coinItem != null && dialogLayer != null)
        {
            coinItem.GameObject.SetParent(dialogLayer, worldPositionStays: true);
            coinItem.GameObject.SetAsLastSibling();
        }
    }

    public void OnGetLevelCompleteReward(int gemAmount)
    {
        SetCoinItemToTop();
        GiveCoinBonus(Vector2.Zero, gemAmount, false);
    }

    public void UpdateThemeUseHint()
    {
    }

    public void RefreshQuestCorner()
    {
    }

    public void UpdateBottleTheme()
    {
        foreach (TubeSc t in Tubes)
        {
            t.UpdateBottleTheme();
        }
    }

    // ---- options dialog's game buttons ----------------------------------------------------------

    public bool HasOptionsButton(DialogOptionsGameButton button) => button == DialogOptionsGameButton.Quest;

    public void OnOptionsButton(DialogOptionsGameButton button)
    {
        if (button == DialogOptionsGameButton.Quest)
        {
            OnClickDailyTask();
        }
        else if (button == DialogOptionsGameButton.Themes)
        {
            OnClickThemes();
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

    /// <summary>The options dialog's restart: a new attempt, and every dialog closes.</summary>
    public void OnRestart()
    {
        playingAds = true;
        AdsManager.ShowInterstitial();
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

    /// <summary>The level's coins have landed: the next level, with an interstitial from level 6 on.</summary>
    public void OnCoinBonusComplete(bool showAds)
    {
        if (!levelComplete || !levelRewardPending)
        {
            return;
        }

        levelRewardPending = false;
        StartNextLevel();
        if (Level >= 6)
        {
            playingAds = true;
            AdsManager.ShowInterstitial();
        }
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();
}
