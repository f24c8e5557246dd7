/*
 * Opens the scene's dialogs on dialogLayer and answers the calls that shared dialogs make through
 * IGameCallback. The click handlers first test ButtonsBlocked, while the Show methods leave that
 * test out and can be called when input is off. Coins paid in go through AddCoinAmount to the
 * stored balance and the labels, and OnCoinBonusComplete takes up a game-over check that
 * CheckGameOver had put off.
 */
namespace Tolvex.Game.Games.Block1010;

// The scene's buttons and dialogs, and the controller as host of the shared dialogs.
public sealed partial class Game1010Controller
{
    public const string OPTION_DIALOG_NAME = "OptionDialog";
    public const string QUEST_DIALOG_NAME = "DialogQuest";
    public const string SPARE_QUEST_DIALOG_NAME = "QuestDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";

    /// <summary>Set once the game has been given up; the scene then only waits for its game-over dialog.</summary>
    public bool gameEnded;

    /// <summary>
    /// canOperate is also false while a shape is held, because OnTouchBegan clears it, so no dialog
    /// opens from a button in the middle of a drag.
    /// </summary>
    private bool ButtonsBlocked => knockingShape || !canOperate || guideMode;

    public void OnClickOptions()
    {
        if (ButtonsBlocked || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DialogOptions.Create(dialogLayer, this, OPTION_DIALOG_NAME);
    }

    public void OnClickCoinItem()
    {
        if (ButtonsBlocked)
        {
            return;
        }

        ShowWatch4CoinDialog();
    }

    public void ShowWatch4CoinDialog()
    {
        if (dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        DialogWatchAd.Create(dialogLayer, this).ShowButtonHighlight(0.5f);
    }

    public void OnClickOnlineGift()
    {
        if (ButtonsBlocked || dialogLayer == null)
        {
            return;
        }

        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        // A missing gift component is treated like a reward that is not ready: the player gets the
        // message and no dialog.
        if (gift == null || !gift.IsRewardReady())
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage("Online reward not ready!");
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        DialogOnlineReward.Create(dialogLayer, this);
    }

    public void OnClickQuest()
    {
        if (ButtonsBlocked || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DialogQuest1010Sc.Create(dialogLayer, QUEST_DIALOG_NAME);
    }

    public void RestartGame() => SceneController.GotoGame1010(false);

    public void ShowQuestDialog()
    {
        if (dialogLayer != null)
        {
            DialogQuest1010Sc.Create(dialogLayer, SPARE_QUEST_DIALOG_NAME);
        }
    }

    public void ShowDailyTaskDialog()
    {
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, this).GameObject.Name = DAILY_DIALOG_NAME;
        }
    }

    public void ShowMessage(string text)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(text);
        }
        else
        {
            // A missing banner costs only the text; NoMove, which shows its message through here,
            // still goes on to the game-over dialog.
            Log.Warn($"The block puzzle scene has no message banner; dropped \"{text}\".");
        }
    }

    // ---- IGameCallback ------------------------------------------------------------------------

    public void OnDialogClosed()
    {
    }

    public void RefreshCoinAmount()
    {
        coinItem?.RefreshCoinCount();
        // The lookup by name finds nothing while that dialog is closed, and the null-conditional
        // chain then ends quietly.
        dialogLayer?.Find(DialogGameOverSc.OBJECT_NAME)?.GetComponent<DialogGameOverSc>()?.RefreshCoinAmount();
    }

    public void RefreshDailyProgress()
    {
    }

    public void OnRestart()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGame1010(false);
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
        // The balance changes first, so that the labels refreshed below can show the new amount.
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    public void OnCoinBonusComplete(bool showAds)
    {
        // No ad here when nothing fits, as the end of the game brings its own through NoMove.
        if (showAds && !IsGameOver())
        {
            ShowInterstitial(0f);
        }

        // CheckGameOver raised the flag because the bonus dialog was open. Input stays off for the
        // second until the check runs again; that check then decides afresh and may switch input
        // on, offer a knock or end the game.
        if (needCheckGameOverAfterBonusDialogClose)
        {
            canOperate = false;
            Invoke(CHECK_GAME_OVER, 1f, CheckGameOver);
            needCheckGameOverAfterBonusDialogClose = false;
        }
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();
}
