namespace Tolvex.Game.Games.Shoot2048;

// The controller as host of the shared dialogs.
public sealed partial class Shoot2048Controller
{
    /// <summary>A dialog closed by its close button: with none left, play goes on.</summary>
    public void OnDialogClosed()
    {
        if (dialogLayer == null || dialogLayer.ChildCount == 0)
        {
            gamePaused = false;
        }
    }

    /// <summary>A restart from the options or the game-over dialog: the scene again with a new game.</summary>
    public void OnRestart() => SceneController.GotoGameShoot2048(false);

    public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete)
    {
        if (dialogLayer == null)
        {
            Log.Warn($"No dialog layer for a coin bonus; {amount} coins credited at once.");
            UserData.AddCoin(amount);
            RefreshCoinAmount();
            OnCoinBonusComplete(showAdsOnComplete);
            return;
        }

        DialogCoinBonus.Create(dialogLayer, this, amount, showAdsOnComplete);
    }

    public GameObject? GetCoinItem() => coinItem?.GameObject;

    public void AddCoinAmount(int amount)
    {
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    public void OnCoinBonusComplete(bool showAds)
    {
        if (showAds)
        {
            StartCoroutine(ShowInterstitial(0f));
        }

        StartCoroutine(ResumeGame(0f));
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();
}
