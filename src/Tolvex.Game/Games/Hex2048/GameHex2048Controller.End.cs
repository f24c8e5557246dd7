/*
 * Ends a Hex2048 round or carries it on after a revive, and answers the dialogs involved.
 * IsGameOver reads the model, ShowReviveDialog opens the offer, and the offer reports back through
 * OnRevived or OnGiveUp. OnRevived changes and saves the model first; DoReviveExplosion and
 * AfterRevive then bring the board's views into line and give input back. The remaining callbacks
 * refresh the coin and daily-task displays, restart the game and hand out a coin bonus.
 */
using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.Hex2048;

// Game end and revive, and the controller as host of the scene's dialogs.
public sealed partial class GameHex2048Controller
{
    public const string GAME_OVER_DIALOG_NAME = "HexOverDialog";

    /// <summary>The block puzzle's game-over dialog, whose coin counter a coin refresh also updates when one is open here.</summary>
    public const string BLOCK_GAME_OVER_NAME = "DialogGameOver";

    /// <summary>No piece in the tray fits (never in the tutorial).</summary>
    public override bool IsGameOver()
    {
        if (guideMode)
        {
            return false;
        }

        // The round is stuck either when slot 0 holds no piece view or when the model reports its
        // piece as not enabled.
        HexShapeSc? shape = GetShapeByIndex(0);
        return shape == null || !game.IsPieceEnabled;
    }

    public override void ShowReviveDialog()
    {
        // Without a layer to hold the dialog nobody could answer the offer, so the round counts as
        // given up instead of waiting forever.
        if (dialogLayer == null)
        {
            OnGiveUp();
            return;
        }

        DialogHexRevive dialog = DialogHexRevive.Create(dialogLayer);
        dialog.OnShow(adReviveTime, coinReviveTime);
        dialog.GameObject.Name = REVIVE_DIALOG_NAME;
    }

    public override void OnRevived(bool useCoin)
    {
        // The model changes here at once and returns the ids of the removed tiles, whose views
        // stay on the board until DoReviveExplosion destroys them. Both revive counts are copied
        // back so that the next offer opens with the current ones.
        List<int> removed = game.Revive(useCoin);
        adReviveTime = game.adReviveTime;
        coinReviveTime = game.coinReviveTime;

        // The revived game is saved at once, the flag with it, so it is never lost to a quit.
        SaveRefreshTime();
        DataHexUtils.SetGameOver(false);
        SaveBoardAndShape();
        RefreshCoinAmount();
        StartCoroutine(DoReviveExplosion(UtilsHex.REVIVE_CENTER, removed));
    }

    public IEnumerator DoReviveExplosion(Coords coords, List<int> removed)
    {
        yield return new WaitForSeconds(0.3f);
        AudioManager.Instance?.PlayExplosion();
        Vector2 pos = UtilsHex.GetBlockPos(coords);
        AddScore(pos, HexMergeResolver.EXPLOSION_SCORE);
        if (effectLayer != null)
        {
            HexExplosionSc.Create(effectLayer, pos).ShowAnimation();
        }

        foreach (int id in removed)
        {
            // Remove finds the view and drops its entry in one step, so tileViews keeps no
            // reference to a destroyed object; an id without a view is skipped.
            if (tileViews.Remove(id, out HexBlockSc? v))
            {
                v.GameObject.Destroy();
            }
        }

        foreach (Coords c in HexGame.ReviveCells())
        {
            Cell(c)?.ShowHighlight();
        }

        yield return AfterRevive();
    }

    public IEnumerator AfterRevive()
    {
        yield return WaitForEndOfFrame.Instance;
        // The model's score is the one that counts, so it is copied before the tray is checked and
        // saved; input comes back only after that.
        currentScore = game.Score;
        SolutionCheckForShapes();
        SaveBoardAndShape();
        RefreshCoinAmount();
        canOperate = true;
    }

    protected override void ReturnHeldPiece()
    {
        // Forgetting the matched cells along with the piece keeps a later release from using a
        // stale match.
        if (currentShape != null)
        {
            UnHighlightAllGrids();
            currentShape.BackToPos();
            currentShape = null;
            currentMatchGrids.Clear();
        }
    }

    public override void HideAllHammers() => GetShapeByIndex(0)?.HideHammer();

    protected override void ReportLevelDone() => LevelAnalytics.GetInstance()?.LevelDone(LEVEL_NAME);

    protected override GameObject OpenGameOverDialog()
    {
        DialogHexOver dialog = DialogHexOver.Create(dialogLayer!);
        dialog.OnShow(currentScore, DataHexUtils.bestScore);
        dialog.gameCallback = this;
        return dialog.GameObject;
    }

    // Raised above the dialog's shade, but never past the top of the screen.
    protected override void HoldCoinCounterOver(GameObject dialog, GameObject counter)
    {
        Vector2 at = counter.Position;
        // The limit keeps the whole counter and a 10-unit margin on screen. With a height of 1920
        // and a counter 80 high it is 960 - 40 - 10 = 910, so a counter at 880 moves to 910 and
        // not to 930.
        float top = (LayoutUtils.RealHeight() / 2f) - (counter.Size.Y / 2f) - 10f;
        counter.SetParent(dialog, worldPositionStays: true);
        counter.Position = new Vector2(at.X, Math.Min(at.Y + 50f, top));
    }

    public void DoRefresh(bool useCoin, int shapeIndex)
    {
    }

    // ---- IGameCallback ------------------------------------------------------------------------

    public override void RefreshCoinAmount()
    {
        coinItem?.RefreshCoinCount();
        dialogLayer?.Find(BLOCK_GAME_OVER_NAME)?.GetComponent<DialogGameOverSc>()?.RefreshCoinAmount();
    }

    public override void RefreshDailyProgress()
    {
        int n = DailyTaskUtils.GetReadyTaskCount();
        roundCorner?.SetActive(n > 0);
        if (dailyTaskCountText != null)
        {
            // At zero the text is emptied as well as the badge hidden, so no "0" is left behind.
            dailyTaskCountText.Value = n > 0 ? n.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    public override void OnRestart()
    {
        AudioManager.Instance?.PlayClick();
        SceneController.GotoGameHex2048(false);
    }

    public override void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete)
    {
        // With no layer for the bonus dialog the coins are added directly, so the player still
        // receives them.
        if (dialogLayer == null)
        {
            AddCoinAmount(amount);
            return;
        }

        DialogCoinBonus.Create(dialogLayer, this, amount, showAdsOnComplete);
    }

    // ---- IRewardedCallback --------------------------------------------------------------------

    public override void OnAdComplete() => StartCoroutine(GiveCoinBonusWithDelay(0.25f));
}
