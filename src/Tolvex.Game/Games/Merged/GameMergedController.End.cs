using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.Merged;

/// <summary>The controller's game end, revive, refresh, coins, buttons and host callbacks.</summary>
public sealed partial class GameMergedController
{
    public const string BONUS_DIALOG_NAME = "BonusDialog";
    public const string GAME_OVER_CHILD = "DialogGameOver";
    public const string ADS_NOT_READY = "Ads not ready!";

    /// <summary>The centre of a revive's explosion.</summary>
    public static readonly Coords REVIVE_CENTRE = new(2, 2);

    /// <summary>The level number the game reports at the end of every game.</summary>
    public const int ANALYTICS_LEVEL = 3;

    /// <summary>A piece refreshed for a video is a single block of this power.</summary>
    public const int REFRESH_POWER = 7;

    private bool refreshRequested;
    private bool refreshing;

    // ---- game over ----------------------------------------------------------------------------

    protected override bool MayCheckGameOver() => !gameEnded;

    // A score-bonus dialog still open puts the offer off until it has gone (see ResumeDeferredGameOver).
    protected override bool DeferGameOver()
    {
        needCheckGameOverAfterBonusDialogClose = HasDialog(BONUS_DIALOG_NAME);
        return needCheckGameOverAfterBonusDialogClose;
    }

    public override bool IsGameOver()
    {
        if (guideMode)
        {
            return false;
        }

        return !TrayPieces.Any(static p => p.IsEnabled());
    }

    public override void ShowReviveDialog()
    {
        if (dialogLayer == null)
        {
            return;
        }

        DialogMergedRevive dialog = DialogMergedRevive.Create(dialogLayer);
        dialog.OnShow(adReviveTime, coinReviveTime);
        dialog.GameObject.Name = REVIVE_DIALOG_NAME;
    }

    /// <summary>
    /// The revive the player paid for: the 3 x 3 around (2, 2) explodes, and the game goes on and is saved
    /// as a game in play, so leaving and coming back continues it.
    /// </summary>
    public override void OnRevived(bool useCoin)
    {
        if (gameEnded || leaving || !HasReviveQuota())
        {
            Log.Warn("Merge game: a revive arrived when none can be granted; ignored.");
            return;
        }

        if (useCoin)
        {
            coinReviveTime++;
        }
        else
        {
            adReviveTime++;
        }

        SaveRefreshTime();
        List<MergedBlock> cleared = MergeResolver.ExplosionArea(board, REVIVE_CENTRE);
        foreach (MergedBlock b in cleared)
        {
            board.Remove(b);
        }

        DoExplosionAt(REVIVE_CENTRE, cleared.Select(static b => b.Id).ToList());

        // Saved at once, the game in play again, so a game closed right after the revive resumes as paid for.
        SaveGameNow();
        DataMergedUtils.SetGameOver(false);
        StartCoroutine(AfterRevive());
    }

    private IEnumerator AfterRevive()
    {
        yield return new WaitForEndOfFrame();
        SolutionCheckForShapes();
        RefreshCoinAmount();
        canOperate = true;
        SaveGameNow();
    }

    protected override bool BeginGiveUp()
    {
        if (gameEnded || leaving)
        {
            return false;
        }

        gameEnded = true;
        return true;
    }

    protected override void ReturnHeldPiece()
    {
        if (currentShape?.GetComponent<MergedShapeSc>() is { } held)
        {
            UnHighlightAllGrids();
            held.BackToPos();
            currentShape = null;
            currentMatchGrids.Clear();
        }
    }

    protected override void ReportLevelDone() => LevelAnalytics.instance?.LevelDone(ANALYTICS_LEVEL);

    protected override GameObject OpenGameOverDialog()
    {
        DialogOverMerged dialog = DialogOverMerged.Create(dialogLayer!);
        dialog.OnShow(currentScore, DataMergedUtils.bestScore);
        dialog.gameCallback = this;
        return dialog.GameObject;
    }

    /// <summary>A game over put off while a "BonusDialog" was open comes as soon as that dialog has gone.</summary>
    private void ResumeDeferredGameOver()
    {
        if (needCheckGameOverAfterBonusDialogClose && !HasDialog(BONUS_DIALOG_NAME) && !IsInvoking(nameof(CheckGameOver)))
        {
            needCheckGameOverAfterBonusDialogClose = false;
            Invoke(nameof(CheckGameOver), 1f, CheckGameOver);
        }
    }

    public void OnBonusDialogClosed(int starRewardAmount)
    {
        starCombo = 1;
        ResumeDeferredGameOver();
    }

    public override void HideAllHammers()
    {
        foreach (MergedShapeSc piece in TrayPieces)
        {
            piece.HideHammer();
        }
    }

    // ---- refresh ------------------------------------------------------------------------------

    public void UpdateRefreshLabel()
    {
        if (refreshBtn == null)
        {
            return;
        }

        bool show = !guideMode && refreshTime < UtilsMerged.REFRESH_TIME;
        refreshBtn.SetActive(show);
        if (refreshBtn.Find("Count")?.GetComponent<Text>() is { } count)
        {
            count.Value = "\u00d7" + (UtilsMerged.REFRESH_TIME - refreshTime).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickWatchRefresh()
    {
        if (!CanOperate() || guideMode || refreshTime >= UtilsMerged.REFRESH_TIME)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            refreshRequested = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(ADS_NOT_READY);
        }
    }

    /// <summary>The video asked for a refresh has paid; anything else reaching a left scene is ignored.</summary>
    public override void OnAdComplete()
    {
        if (IsDestroyed || leaving || !refreshRequested)
        {
            return;
        }

        refreshRequested = false;
        if (!CanRefreshPiece())
        {
            return;
        }

        canOperate = false;
        refreshTime++;
        SaveRefreshTime();
        UpdateRefreshLabel();
        StartCoroutine(DoRefresh(0.5f));
    }

    /// <summary>A refresh can be carried out now: a piece is in the tray and nothing else is under way.</summary>
    public bool CanRefreshPiece() => !IsDestroyed && !leaving && !guideMode && !gameEnded && !turnRunning && !refreshing && currentShape == null && TrayPieces.Count > 0;

    /// <summary>
    /// A refresh paid for elsewhere (the refresh dialog): the tray piece becomes a single 7. Returns false
    /// and changes nothing when no refresh can be carried out now, so the caller charges nothing.
    /// </summary>
    public bool DoRefresh(bool useCoin, int shapeIndex)
    {
        if (!CanRefreshPiece())
        {
            return false;
        }

        canOperate = false;
        refreshTime++;
        SaveRefreshTime();
        UpdateRefreshLabel();
        StartCoroutine(DoRefresh(0f));
        return true;
    }

    private IEnumerator DoRefresh(float delay)
    {
        refreshing = true;
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        AudioManager.Instance?.PlayMagic();
        foreach (MergedShapeSc piece in TrayPieces)
        {
            piece.GameObject.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        }

        yield return new WaitForSeconds(1f);
        foreach (MergedShapeSc piece in TrayPieces)
        {
            piece.GameObject.DestroyNow();
        }

        MergedShapeSc fresh = MergedShapeSc.Create(shapeLayer!, 0);
        fresh.InitShapeInfo(ShapeMergedUtils.SINGLE_ID, new List<int> { REFRESH_POWER }, 0);
        fresh.GameObject.LocalScale = Vector2.Zero;
        fresh.GameObject.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        refreshing = false;

        // The new piece is in the tray: test it and save it with the board.
        SolutionCheckForShapes();
        if (IsGameOver())
        {
            CheckGameOver();
            yield break;
        }

        DataMergedUtils.SetGameOver(false);
        canOperate = true;
        SaveGameNow();
    }

    // ---- coins --------------------------------------------------------------------------------

    /// <summary>
    /// Pays <paramref name="amount"/> coins at once and shows them flying to the counter, a tenth of the
    /// amount per coin; the counter catches up as they land.
    /// </summary>
    public override void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete)
    {
        if (amount <= 0 || IsDestroyed)
        {
            return;
        }

        UserData.AddCoin(amount);
        Vector2 from = coinLayer?.InverseTransformPoint(worldPos) ?? worldPos;
        foreach (int part in MergedCoins.Split(amount))
        {
            CollectCoinAt(from, part);
        }
    }

    public void CollectCoinAt(Vector2 pos, int amount)
    {
        if (coinLayer == null)
        {
            return;
        }

        float wait = MergedCoins.NextSlot(ref lastCoinCollectTime, coinCollectGap);
        MergedCoins.Fly(coinLayer, coinLayer.TransformPoint(pos), coinItem, amount, wait, 1f);
    }

    // ---- buttons ------------------------------------------------------------------------------

    /// <summary>Back to the main menu; a game in play stays saved.</summary>
    public void OnClickHome()
    {
        if (leaving || turnRunning)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        leaving = true;
        SceneController.GotoIndexScene();
    }

    // ---- IGameCallback ------------------------------------------------------------------------

    public override void RefreshCoinAmount()
    {
        if (coinItem is { IsDestroyed: false })
        {
            coinItem.RefreshCoinCount();
        }

        dialogLayer?.Find(GAME_OVER_CHILD)?.GetComponent<DialogGameOverSc>()?.RefreshCoinAmount();
    }

    public override void RefreshDailyProgress() => roundCorner?.Refresh();

    /// <summary>A new game in this scene: the scene starts again without the saved game.</summary>
    public override void OnRestart()
    {
        if (leaving)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        leaving = true;
        StartNewGame();
    }

    /// <summary>Reloads the scene for a new game (the saved one is cleared by the start).</summary>
    public static void StartNewGame()
    {
        Tween.Clear();
        UtilsMerged.restoreGame = false;
        SceneController.TARGET_SCENE = SceneController.GAME_MERGED;
        SceneManager.LoadScene(SceneController.GAME_MERGED);
    }

    private bool HasDialog(string name) => dialogLayer?.Find(name) != null;
}
