/*
 * Runs the moments around the rounds of a column game. A turn without a move goes through
 * OnNoMove, which either offers a revive or falls through to OnGiveUp, and OnRevived hands control
 * back through AfterRevive. These steps, the dialogs opened by the buttons and the tutorial share
 * gamePaused. The code here only sets that flag; taking it back belongs to the hooks that resume
 * play. Timed steps are coroutines or tween sequences, and a sequence that may be started again
 * carries its object's InstanceId so the earlier run can be killed first.
 */
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

// The combo praise, the end of a game and the revive, the tutorial hand, the show-next buff, the buttons
// and the coin flight, as both column games play them.
public abstract partial class ColumnGameController<TPiece, TView>
{
    /// <summary>Praise for a turn of four merges or more, with its combo sound.</summary>
    public void ShowMergeComboMessage(int combo)
    {
        // A combo without a praise text ends here, before the sound and before any running praise
        // is disturbed.
        string? text = ColumnRules.ComboText(combo);
        Text? label = ComboLabel;
        if (text == null || label == null)
        {
            return;
        }

        AudioManager.Instance?.PlayCombo(ColumnRules.ComboLevel(combo));
        GameObject go = label.GameObject;
        label.Value = text;
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        // An earlier praise may still be playing on this label. It has to stop before scale and
        // position are reset, or both sequences would drive the same object.
        Tween.Kill(go.InstanceId);
        go.LocalScale = Vector2.Zero;
        go.LocalPosition = new Vector2(0f, 200f);
        TweenSequence seq = Tween.Sequence().SetId(go.InstanceId).SetTarget(go);
        seq.Append(go.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.5f);
        if (group != null)
        {
            // The previous praise left the group faded to 0, so it must be made opaque again
            // before the new fade.
            group.Alpha = 1f;
            seq.Append(group.TweenAlpha(0f, 0.5f));
        }

        // Placed by absolute time: the label grows until 0.5 s, rests until 1 s, then rises from
        // 200 to 300 while it fades, ending at 1.5 s.
        seq.Insert(1f, go.TweenLocalMove(new Vector2(0f, 300f), 0.5f));
    }

    // ---- the end of a game --------------------------------------------------------------------

    /// <summary>The turn ended the game: the revive offer, or the end once every revive is used.</summary>
    public void OnNoMove()
    {
        // The game counts as over while the revive offer is open; only OnRevived takes the mark
        // back.
        Store.SetGameOver(true);
        Store.FlushAllBlockStats();
        // Both kinds of revive draw on one limit. With a ReviveTime of 2, one by advertisement and
        // one by coins give 1 + 1 >= 2, so the game ends without an offer.
        if (reviveTimeAd + reviveTimeCoin >= ReviveTime)
        {
            OnGiveUp();
            return;
        }

        StartCoroutine(ShowReviveDialog(0.5f));
    }

    public IEnumerator ShowReviveDialog(float delay)
    {
        // Set before the wait, so the buttons are already refused during the delay.
        gamePaused = true;
        yield return new WaitForSeconds(delay);
        // A revive dialog that is already open is found by its name, so a second call adds no
        // other.
        if (dialogLayer == null || dialogLayer.Find(DialogRevive2048.OBJECT_NAME) != null)
        {
            yield break;
        }

        AudioManager.Instance?.PlayNoMove();
        DialogRevive2048 dialog = DialogRevive2048.Create(dialogLayer);
        dialog.OnShow(reviveTimeAd, reviveTimeCoin);
        dialog.gameCallback = this;
    }

    /// <summary>A revive: the game's revive rows are crushed and the whole game is saved at once, so a quit before play goes on resumes the revived board with its score.</summary>
    public void OnRevived(bool byCoin)
    {
        if (byCoin)
        {
            reviveTimeCoin++;
        }
        else
        {
            reviveTimeAd++;
        }

        RefreshCoinAmount();
        AudioManager.Instance?.PlayMagic();
        foreach (TPiece piece in ClearReviveRows())
        {
            // The piece has left the board, so its view must leave the dictionary too; the view
            // then lives on only for its crush animation.
            if (views.Remove(piece.Id, out TView? view) && !view.IsDestroyed)
            {
                if (blockCrushingLayer != null)
                {
                    // Moves the view out of the layer of resting blocks without a visible jump.
                    view.GameObject.SetParent(blockCrushingLayer, worldPositionStays: true);
                }

                view.ShineAndCrush();
            }
        }

        // The revive count, the cleared rows and this flag must all be settled before SaveNow.
        // AfterRevive comes last, so play goes on from a state already saved.
        Store.SetGameOver(false);
        SaveNow();
        AfterRevive();
    }

    public void OnGiveUp()
    {
        ShowMessage(GAME_OVER_MESSAGE);
        AudioManager.Instance?.PlayGameOver();
        Store.AddCompleteTime();
        DailyTaskUtils.AddDailyPlayedTime(GameConfig.GAME_DEFAULT);
        Store.FlushAllBlockStats();
        gamePaused = true;
        LevelAnalytics.GetInstance()?.LevelDone(AnalyticsLevel);
        // Both delays start now, so the dialog follows the advertisement request by 0.3 s.
        StartCoroutine(ShowInterstitial(1.5f));
        StartCoroutine(ShowGameOverDialog(1.8f));
    }

    public IEnumerator ShowInterstitial(float delay)
    {
        yield return new WaitForSeconds(delay);

        // The advertising service does not say whether it showed one; its time stamp moves only when it did.
        long before = AdsManager.GetInstance()?.InterstitialShowTimestamp ?? 0;
        AdsManager.ShowInterstitial();
        // Without an ads manager both readings are 0, so the flag stays as it was.
        if ((AdsManager.GetInstance()?.InterstitialShowTimestamp ?? 0) != before)
        {
            playingAds = true;
        }
    }

    public IEnumerator ShowGameOverDialog(float delay)
    {
        gamePaused = true;
        yield return new WaitForSeconds(delay);
        if (dialogLayer == null)
        {
            yield break;
        }

        DialogOver2048 dialog = DialogOver2048.Create(dialogLayer);
        dialog.OnShow(currentScore, Store.BestScore, statsListOfGame, recordRaised);
        dialog.gameCallback = this;
        // The coin counter joins the dialog's subtree, so it is drawn with it, and keeps its place
        // on screen.
        coinItem?.GameObject.SetParent(dialog.GameObject, worldPositionStays: true);
    }

    // ---- tutorial -----------------------------------------------------------------------------

    public void ShowHandAnimation(int step)
    {
        // The hand's loop never ends by itself, so the one of the previous step must be killed
        // before a new one starts.
        HideHandAnimation();
        if (handCursor == null || clickCircle == null)
        {
            return;
        }

        // The column is at every second entry: step 0 reads index 0, step 3 reads index 6. The
        // list must be longer than step * 2.
        Vector2 at = HandPosition(guideInfo[step * 2]);
        Image? hand = handCursor.GetComponent<Image>();
        Image? ring = clickCircle.GetComponent<Image>();
        GameObject handObject = handCursor, ringObject = clickCircle;
        handObject.LocalScale = Vector2.One;
        handObject.LocalPosition = at;
        ringObject.LocalPosition = at;
        SetWhite(hand, ring);
        TweenSequence seq = Tween.Sequence().SetId(handObject.InstanceId).SetLoops(-1, LoopType.Restart);
        // Each pass ends with hand and ring faded out, so the loop restores scale and colour at
        // its start.
        seq.InsertCallback(0f, () =>
        {
            handObject.LocalScale = new Vector2(1.3f, 1.3f);
            ringObject.LocalScale = Vector2.Zero;
            SetWhite(hand, ring);
        });
        seq.Insert(0f, handObject.TweenScale(1.1f, 0.3f));
        seq.Insert(0.3f, ringObject.TweenScale(1.1f, 0.5f));
        if (ring != null)
        {
            seq.Insert(0.6f, ring.TweenFade(0f, 0.2f));
        }

        if (hand != null)
        {
            seq.Insert(0.8f, hand.TweenFade(0f, 0.3f));
        }

        // Counted from the end of the last tween. With both images present the hand has faded at
        // 1.1 s, so a pass lasts 1.4 s.
        seq.AppendInterval(0.3f);
        if (colGuide != null)
        {
            colGuide.LocalScale = Vector2.One;
            colGuide.LocalPosition = new Vector2(at.X, 0f);
        }
    }

    /// <summary>
    /// White is fully opaque, so this also undoes the fades.
    /// </summary>
    private static void SetWhite(Image? hand, Image? ring)
    {
        if (hand != null)
        {
            hand.Color = Color.White;
        }

        if (ring != null)
        {
            ring.Color = Color.White;
        }
    }

    /// <summary>
    /// Hides by zero scale and leaves the objects active. The loop is killed first, as it would
    /// otherwise scale the hand up again.
    /// </summary>
    public void HideHandAnimation()
    {
        if (handCursor != null)
        {
            Tween.Kill(handCursor.InstanceId);
            handCursor.LocalScale = Vector2.Zero;
        }

        if (clickCircle != null)
        {
            clickCircle.LocalScale = Vector2.Zero;
        }

        if (colGuide != null)
        {
            colGuide.LocalScale = Vector2.Zero;
        }
    }

    public void ShowGuideDoneDialog()
    {
        AudioManager.Instance?.PlayMagic();
        if (dialogLayer != null)
        {
            DialogGuideDone2048.Create(dialogLayer, GameId);
        }
    }

    // ---- show-next buff -----------------------------------------------------------------------

    /// <summary>The buff's time left as "mm:ss"; empty when it is not running.</summary>
    public string GetTimeText() => TimeText(nextBuffTimeLeft);

    /// <summary>
    /// Fractions are cut and minutes do not roll over into hours: 125.9 gives "02:05", 3600 gives
    /// "60:00", and 0.4 still gives "00:00".
    /// </summary>
    public static string TimeText(float secondsLeft)
    {
        if (secondsLeft <= 0f)
        {
            return string.Empty;
        }

        int s = (int)secondsLeft;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
    }

    public bool HasShowNextBuff() => nextBuffTimeLeft > 0f;

    /// <summary>Counts the buff down by the unscaled frame time; at 0 the show-next button returns.</summary>
    protected void UpdateBuffClock(float unscaled)
    {
        if (nextBuffTimeLeft <= 0f || buffBoughtFrame == Time.FrameCount)
        {
            return;
        }

        float old = nextBuffTimeLeft;
        nextBuffTimeLeft = MathF.Max(0f, old - unscaled);
        if (nextBuffTimeLeft <= 0f)
        {
            showNextBtn?.SetActive(true);
            if (nextBuffTimeText != null)
            {
                nextBuffTimeText.Value = string.Empty;
            }
        }
        else if (MathF.Floor(old) != MathF.Floor(nextBuffTimeLeft) && nextBuffTimeText != null)
        {
            // Written only when the whole second changes: 12.3 to 12.1 leaves the label alone,
            // 12.1 to 11.9 writes "00:11".
            nextBuffTimeText.Value = GetTimeText();
        }
    }

    public void OnClickShowNext()
    {
        // Opening the dialog sets gamePaused, so a second click is refused here. Without a dialog
        // layer it returns before pausing, so the game is not left paused with no dialog.
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        gamePaused = true;
        AudioManager.Instance?.PlayDialogOpen();
        DialogNextBuff2048 dialog = DialogNextBuff2048.Create(dialogLayer);
        dialog.gameCallback = this;
    }

    public void OnRefreshNextBuff(bool byCoin)
    {
        AudioManager.Instance?.PlayMagic();
        RefreshCoinAmount();
        if (nextBlockEffect != null)
        {
            // Switching it off and on starts the effect over even if it was still active.
            nextBlockEffect.SetActive(false);
            nextBlockEffect.SetActive(true);
        }

        // The time left comes from the stored end time, which must be written before this call. An
        // end 300 s ahead shows "05:00"; one already past gives 0.
        nextBuffTimeLeft = MathF.Max(0f, DataDrop2048Utils.GetShowNextBuffEndTime() - Utils.CurrentTimeStampSec());
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = GetTimeText();
        }

        showNextBtn?.SetActive(false);
        nextFrameUnknown?.SetActive(false);
        // Must follow the new time left, so that HasShowNextBuff already answers for the bought
        // buff.
        ShowNextBlock();
        AfterNextBuffBought();
    }

    // ---- buttons ------------------------------------------------------------------------------

    public void OnClickOptions()
    {
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        gamePaused = true;
        AudioManager.Instance?.PlayDialogOpen();
        DialogOptions.Create(dialogLayer, this, OPTIONS_DIALOG_NAME);
    }

    public void OnClickDailyTask()
    {
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        gamePaused = true;
        AudioManager.Instance?.PlayDialogOpen();
        DialogDailyTask.Create(dialogLayer, this).GameObject.Name = DAILY_DIALOG_NAME;
    }

    /// <summary>Bound to nothing: it only pauses.</summary>
    public void ShowVoteDialog() => gamePaused = true;

    // ---- coin flight --------------------------------------------------------------------------

    /// <summary>
    /// A coin carrying <paramref name="amount"/> flies from the canvas position <paramref name="position"/>
    /// to the coin counter; coins started together leave at least <see cref="coinCollectGap"/> ms apart.
    /// Nothing calls it. The coins are credited at once, so a quit mid-flight keeps them; the counter
    /// shows them as the coin lands.
    /// </summary>
    public void CollectCoinAt(Vector2 position, int amount)
    {
        long now = Utils.CurrentTimeStampMilliSec();
        // The earliest start for this coin. With the last at 1000, a gap of 100 and now 1030, it
        // is planned for 1100 and waits 0.07 + 0.1 s; another coin at the same moment gets 1200.
        // After a long pause now wins and only the 0.1 s remain.
        long planned = lastCoinCollectTime + coinCollectGap;
        lastCoinCollectTime = Math.Max(now, planned);
        UserData.AddCoin(amount);
        CoinCollectSc coin = CoinCollectSc.Create(coinEffectLayer ?? GameObject, position, amount);
        GameObject? target = coinItem?.GameObject.Find(CoinItem.COIN_CHILD) ?? coinItem?.GameObject;
        float wait = (Math.Max(planned - now, 0) / 1000f) + 0.1f;
        TweenSequence seq = Tween.Sequence().SetTarget(coin.GameObject);
        seq.AppendInterval(wait);
        // Without a coin counter the coin stays where it is, but still shrinks and completes.
        seq.Append(coin.GameObject.TweenMove(target?.Position ?? position, 1f));
        seq.Join(coin.GameObject.TweenScale(0.5f, 1f));
        seq.AppendCallback(() => CoinMoveComplete(coin));
    }

    /// <summary>
    /// Only refreshes the display, since CollectCoinAt has already credited the amount. The coin is
    /// hidden at once and its object destroyed a second later.
    /// </summary>
    public void CoinMoveComplete(CoinCollectSc coin)
    {
        AudioManager.Instance?.PlayCoinGet();
        coin.HideCoin();
        coinItem?.RefreshCoinCount();
        coinItem?.ShowBurst();
        StartCoroutine(RemoveCoinObj(1f, coin));
    }

    public IEnumerator RemoveCoinObj(float delay, CoinCollectSc coin)
    {
        yield return new WaitForSeconds(delay);
        // The coin may have been destroyed during the wait, for example together with its layer.
        if (!coin.IsDestroyed)
        {
            coin.GameObject.DestroyNow();
        }
    }
}
