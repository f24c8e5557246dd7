namespace Tolvex.Game.Shell;

/// <summary>
/// What a scene host (the main menu, the Tolvex and Brimla menus, every game controller) offers the
/// shared dialogs it opens, so a dialog can call back without knowing which scene it is in. A host
/// implements every operation and leaves the ones it does not need empty. A dialog keeps the host as a
/// plain reference for as long as its scene lives; it never owns it.
/// </summary>
public interface IGameCallback
{
    /// <summary>
    /// A dialog was closed with its close or give-up button. It has already left the host's dialog layer
    /// and destroys itself right after, so the host sees the layer as it will be. Most hosts do nothing.
    /// </summary>
    void OnDialogClosed();

    /// <summary>
    /// Show the current balance on the coin counter; game hosts also refresh a "DialogGameOver" child of
    /// their dialog layer when there is one. Called after a daily-task reward was paid.
    /// </summary>
    void RefreshCoinAmount();

    /// <summary>Redraw the count of claimable daily tasks, where the host shows one; follows <see cref="RefreshCoinAmount"/>.</summary>
    void RefreshDailyProgress();

    /// <summary>
    /// Restart the game. The calling dialog (options, game over) stays open, so the host also closes its
    /// open dialogs or leaves the scene.
    /// </summary>
    void OnRestart();

    /// <summary>End the game as lost: the player declined a revive or its countdown ran out. The dialog destroys itself after the call.</summary>
    void OnGiveUp();

    /// <summary>Continue the game from a revive.</summary>
    /// <param name="useCoin">True when the revive was paid with coins, false when it was earned with a video.</param>
    void OnRevived(bool useCoin);

    /// <summary>Start showing the next block.</summary>
    /// <param name="useCoin">True when the preview was paid with coins, false when it was earned with a video.</param>
    void OnRefreshNextBuff(bool useCoin);

    /// <summary>
    /// Pay <paramref name="amount"/> coins with an animation, as a rule through the coin-bonus dialog under
    /// the host's dialog layer. The calling dialog closes itself right after the call.
    /// </summary>
    /// <param name="worldPos">Canvas position the reward comes from (zero for most callers).</param>
    /// <param name="amount">Coins to pay.</param>
    /// <param name="showAdsOnComplete">
    /// True when an interstitial may follow the bonus (the free claim of a score-milestone bonus); false
    /// for rewards earned with a video and for the watch-a-video and online-gift rewards.
    /// </param>
    void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete);

    /// <summary>
    /// The scene's coin-counter object; its child "Coin" is where flying coins land. Null only for a host
    /// that shows no counter.
    /// </summary>
    GameObject? GetCoinItem();

    /// <summary>One part of a coin bonus landed: credit it with <see cref="UserData.AddCoin"/>, play the counter's burst and redraw it.</summary>
    /// <param name="amount">Coins of this part; may be 0.</param>
    void AddCoinAmount(int amount);

    /// <summary>The last coin of a bonus landed; go on with what the bonus interrupted.</summary>
    /// <param name="defaultReward">The <c>showAdsOnComplete</c> value that started the bonus; when true the host may show an interstitial.</param>
    void OnCoinBonusComplete(bool defaultReward);

    /// <summary>The online gift was collected: restart the scene's gift timer.</summary>
    void OnCollectOnlineGift();
}
