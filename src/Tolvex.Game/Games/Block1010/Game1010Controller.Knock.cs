/*
 * Decides what follows a turn and carries it out. CheckGameOver passes the fit, the open dialogs
 * and KnocksUsed to GameOverRule and then continues, waits for the bonus dialog, offers a knock or
 * gives up. A knock runs from DoKnock, which books and saves it, through the hammer tween to
 * OnKnocked, which swaps the shape and turns input on. Giving up clears the save at once, while
 * the coroutines NoMove, Interstitial and GameOverDialog play out the ending from the score still
 * in memory.
 */
namespace Tolvex.Game.Games.Block1010;

// The end of a turn with no shape that fits: a knock (the hammer turns a shape into a single block, three
// times a game at most) or the end of the game with its dialog.
public sealed partial class Game1010Controller
{
    /// <summary>A knocked shape becomes the single block.</summary>
    public const int KNOCK_SHAPE_ID = 1;

    public const string NO_MOVE_MESSAGE = "No move...";

    public void CheckGameOver()
    {
        bool bonusOpen = dialogLayer?.Find(DialogScoreBonusSc.OBJECT_NAME) != null;
        bool knockOpen = dialogLayer?.Find(DialogKnockSc.OBJECT_NAME) != null;
        bool fits = !IsGameOver();
        if (!fits)
        {
            // Set before the player answers a knock offer: Start discards a saved game that
            // carries this mark, so quitting at the offer ends the game. DoKnock takes the mark
            // back.
            Data1010Utils.SetGameOver(true);
        }

        switch (GameOverRule.Decide(fits, bonusOpen, KnocksUsed, knockOpen))
        {
            case GameOverStep.CONTINUE:
                canOperate = true;
                SaveBoardAndShape();
                break;
            case GameOverStep.WAIT_FOR_BONUS:
                // Nothing else happens now; OnCoinBonusComplete sees the flag and schedules this
                // method again.
                needCheckGameOverAfterBonusDialogClose = true;
                break;
            case GameOverStep.GIVE_UP:
                needCheckGameOverAfterBonusDialogClose = false;
                OnGiveUp();
                break;
            case GameOverStep.OFFER_KNOCK:
                needCheckGameOverAfterBonusDialogClose = false;
                List<Shape1010Sc> shapes = OfferedShapes();
                if (shapes.Count > 0)
                {
                    Shape1010Sc first = shapes[0];
                    // The offer at the end of a turn calls the dialog directly, as OnClickHammer
                    // would refuse while canOperate is false. The slot comes from the shape itself
                    // because child order can differ from slot order.
                    ShowKnockDialog(true, first.GetShapeInfo().shapeID, first.ShapeColor, first.ShapePositionIndex);
                }

                break;
            default:
                needCheckGameOverAfterBonusDialogClose = false;
                break;
        }
    }

    /// <summary>No offered shape can be placed (also when none is offered).</summary>
    public bool IsGameOver()
    {
        // Reads the flag that SolutionCheckForShapes last stored in each shape and does not test
        // the board itself, so that check must have run after the latest change to board or offer.
        foreach (Shape1010Sc s in OfferedShapes())
        {
            if (s.IsEnabled())
            {
                return false;
            }
        }

        return true;
    }

    public bool HasReviveQuota() => Utils1010.KnocksLeft(KnocksUsed) > 0;

    public int GetHammerLeft() => Utils1010.KnocksLeft(KnocksUsed);

    public void ShowKnockDialog(bool gameOver, int shapeID, int color, int shapeIndex)
    {
        if (dialogLayer == null)
        {
            return;
        }

        DialogKnockSc dialog = DialogKnockSc.Create(dialogLayer);
        // Price and remaining count come from KnocksUsed before this knock is counted; DoKnock
        // raises it later.
        dialog.OnShow(gameOver, shapeID, color, shapeIndex, Utils1010.KnockPrice(KnocksUsed), GetHammerLeft());
    }

    public void OnClickHammer(int shapeID, int color, int shapeIndex)
    {
        if (knockingShape || !canOperate || dialogLayer?.Find(DialogKnockSc.OBJECT_NAME) != null)
        {
            return;
        }

        AudioManager.Instance?.PlayKnock();
        ShowKnockDialog(false, shapeID, color, shapeIndex);
    }

    /// <summary>A paid knock: counted and saved at once (with its replacement), then the hammer animation.</summary>
    public void DoKnock(bool fromStar, int shapeIndex)
    {
        Shape1010Sc? shape = GetShapeByIndex(shapeIndex);
        if (knockingShape || shape == null)
        {
            Log.Warn($"A knock of slot {shapeIndex} was asked for while {(knockingShape ? "another knock runs" : "the slot is empty")}; ignored.");
            return;
        }

        RefreshCoinAmount();
        // This flag and currentKnockIndex must both be set before SaveShapeInfo, which uses them
        // to write the replacement in place of the old shape.
        knockingShape = true;
        if (fromStar)
        {
            starRefreshTime++;
        }
        else
        {
            adRefreshTime++;
        }

        currentKnockIndex = shapeIndex;
        SaveShapeInfo();
        SaveBoardInfo();
        SaveRefreshTime();
        Data1010Utils.SaveCurrentScore(currentScore + pendingClearPoints);
        // Undoes the mark CheckGameOver made when nothing fitted, so quitting during the animation
        // leaves a game that Start can restore.
        Data1010Utils.SetGameOver(false);
        shape.HideHammer();

        if (hammerTrans == null)
        {
            // Without a hammer object the swap happens at once, so a paid knock still takes
            // effect.
            OnKnocked();
            return;
        }

        Tween.Kill(hammerTrans.InstanceId);
        hammerTrans.LocalPosition = new Vector2(100.5f, 7.5f);
        hammerTrans.LocalRotation = 0f;
        hammerTrans.LocalScale = Vector2.Zero;
        hammerTrans.SetAsLastSibling();
        TweenSequence seq = Tween.Sequence().SetId(hammerTrans.InstanceId).SetTarget(hammerTrans);
        seq.Append(hammerTrans.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        seq.Append(hammerTrans.TweenMove(shape.GameObject.Position + new Vector2(150f, -100f), 1f));
        seq.Append(hammerTrans.TweenRotate(-12f, 0.5f));
        seq.AppendInterval(0.3f);
        seq.Append(hammerTrans.TweenRotate(24f, 0.3f));
        // Reached after 0.5 + 1 + 0.5 + 0.3 + 0.3 = 2.6 seconds; until then knockingShape keeps
        // touches and hammer clicks out.
        seq.AppendCallback(() =>
        {
            hammerTrans.LocalScale = Vector2.Zero;
            OnKnocked();
        });
    }

    public void OnKnocked()
    {
        AudioManager.Instance?.PlayKnock();
        int slot = currentKnockIndex;
        Shape1010Sc? old = GetShapeByIndex(slot);
        // The colour is read before the old shape is destroyed, because the replacement keeps it.
        int color = old?.ShapeColor ?? 0;
        // Destroyed immediately, so that a lookup of this slot finds the new shape and not the old
        // one.
        old?.GameObject.DestroyNow();
        if (shapeLayer != null && slot >= 0)
        {
            CreateOfferedShape(slot, KNOCK_SHAPE_ID, color).ShowKnockEffect();
        }

        knockingShape = false;
        currentKnockIndex = -1;
        OnShapeChanged();
        // Counted before the quest query below, so that this use can complete a quest.
        Data1010Utils.AddHammerUseTime();
        if (ShowQuestPopup(Quest1010Utils.GetCompletedQuestAfterHammerUse()))
        {
            RefreshQuestCorner();
        }

        // A knock offered at the end of a turn starts with input off, so it has to be switched on
        // here.
        canOperate = true;
        SaveBoardAndShape();
    }

    /// <summary>Ends the game: the saved game goes, "No move...", then the game-over dialog.</summary>
    public void OnGiveUp()
    {
        canOperate = false;
        HideAllHammers();
        // A shape still in the hand goes back to its slot, which also clears currentShape, so a
        // touch still down can no longer drop it.
        ReturnHeldShape();
        Data1010Utils.ClearBoardInfo();
        Data1010Utils.ClearShapeInfo();
        // Only the stored score becomes 0; currentScore keeps its value for the best-score test
        // and the dialog.
        Data1010Utils.SaveCurrentScore(0);
        Data1010Utils.SetGameOver(true);
        gameEnded = true;
        AudioManager.Instance?.PlayNoMove();
        ShowNoMove(0.5f);
    }

    public void HideAllHammers()
    {
        foreach (Shape1010Sc s in OfferedShapes())
        {
            s.HideHammer();
        }
    }

    public void UpdateHammers()
    {
    }

    public void ShowNoMove(float delay) => StartCoroutine(NoMove(delay));

    public void ShowInterstitial(float delay) => StartCoroutine(Interstitial(delay));

    public void ShowGameOverDialog(float delay) => StartCoroutine(GameOverDialog(delay));

    public void ShowNewbestDialog(float delay) => StartCoroutine(Wait(delay));

    private static IEnumerator Wait(float delay)
    {
        yield return new WaitForSeconds(delay);
    }

    private IEnumerator NoMove(float delay)
    {
        AudioManager.Instance?.PlayNoMove();
        ShowMessage(NO_MOVE_MESSAGE);
        yield return new WaitForSeconds(delay);
        // Repeats the record test of AddScore for a score that has not been booked as best yet,
        // but without the quest query.
        if (currentScore > Data1010Utils.bestScore)
        {
            isNewRecord = true;
            Data1010Utils.SetBestScore(currentScore);
            UpdateLabels();
        }

        DailyTaskUtils.AddDailyPlayedTime(Shell.GameConfig.GAME_DEFAULT);
        ShowInterstitial(1.5f);
        // Counted from here, after the first wait: with OnGiveUp's 0.5 the ad comes at 2.0 seconds
        // and the dialog at 2.3.
        ShowGameOverDialog(1.8f);
        LevelAnalytics.GetInstance()?.LevelDone(LEVEL_NAME);
    }

    private static IEnumerator Interstitial(float delay)
    {
        yield return new WaitForSeconds(delay);
        AdsManager.ShowInterstitial();
    }

    private IEnumerator GameOverDialog(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Called before the layer test, so the finished game is booked even when no dialog can be
        // shown, and before the quest query at the end.
        Data1010Utils.OnGameComplete();
        if (dialogLayer == null)
        {
            yield break;
        }

        DialogOver1010 dialog = DialogOver1010.Create(dialogLayer);
        dialog.OnShow(currentScore, Data1010Utils.bestScore);
        dialog.gameCallback = this;
        if (coinItem != null)
        {
            // The coin counter moves into the dialog at its present place and becomes the last
            // child, so it is drawn over the dialog's other content.
            coinItem.GameObject.SetParent(dialog.GameObject, worldPositionStays: true);
            coinItem.GameObject.SetAsLastSibling();
        }

        yield return new WaitForSeconds(1f);
        ShowQuestPopup(Quest1010Utils.GetCompletedQustAfterGamePlayed());
    }
}
