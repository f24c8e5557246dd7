namespace Tolvex.Game.Games.Drop2048;

// Rounds, the tap-to-play pause, revive and game over, the tutorial, the show-next buff and the buttons.
public sealed partial class Drop2048Controller
{
    public const string OPTIONS_DIALOG_NAME = "OptionsDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string GAME_OVER_MESSAGE = "Game Over!";

    /// <summary>The tutorial's blocks as (column, power) steps.</summary>
    public static readonly int[] GUIDE_SCRIPT = { 2, 1, 3, 2, 2, 4 };

    /// <summary>The tutorial board as (row, col, power): a 2 in column 1 and a 4 in column 4.</summary>
    public static readonly int[] GUIDE_BOARD = { 0, 1, 1, 0, 4, 2 };

    private int GuideStepCount => guideInfo.Count / 2;

    // ---- rounds -------------------------------------------------------------------------------

    /// <summary>The start of a round after <paramref name="delay"/>: blocks at rest, the score bonus or praise, the danger line, the next block.</summary>
    public IEnumerator NextRound(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (NumberDrop view in views.Values)
        {
            view.blockStatus = BlockStatus.ON_BOARD;
            view.ResetPriority();
        }

        DropRoundStart round = board.StartRound();
        if (round.ScoreBonus)
        {
            ShowScoreBonusDialog(round.MaxPower);
        }
        else
        {
            ShowMergeComboMessage(round.Combo);
        }

        mergeCombo = 1;
        coinCombo = 1;
        UpdateRedLine();
        StartCoroutine(SpawnBlock());
    }

    public void ShowMergeComboMessage(int combo)
    {
        string? text = DropBoard.ComboText(combo);
        if (text == null || comboText == null)
        {
            return;
        }

        AudioManager.Instance?.PlayCombo(DropBoard.ComboLevel(combo));
        GameObject label = comboText.GameObject;
        comboText.Value = text;
        CanvasGroup? group = label.GetComponent<CanvasGroup>();
        Tween.Kill(label.InstanceId);
        label.LocalScale = Vector2.Zero;
        label.LocalPosition = new Vector2(0f, 200f);
        TweenSequence seq = Tween.Sequence().SetId(label.InstanceId).SetTarget(label);
        seq.Append(label.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.5f);
        if (group != null)
        {
            group.Alpha = 1f;
            seq.Append(group.TweenAlpha(0f, 0.5f));
        }

        seq.Insert(1f, label.TweenLocalMove(new Vector2(0f, 300f), 0.5f));
    }

    // ---- tap to play --------------------------------------------------------------------------

    public void ShowTap2PlayPanel(bool showLabel)
    {
        gamePaused = true;
        pauseLayer?.SetActive(true);
        if (showLabel)
        {
            ShowTap2PlayLabel();
        }
        else if (tapToPlayText != null)
        {
            tapToPlayText.GameObject.LocalScale = Vector2.Zero;
        }
    }

    public void ShowTap2PlayLabel()
    {
        if (tapToPlayText != null)
        {
            GameObject label = tapToPlayText.GameObject;
            Tween.Kill(label.InstanceId);
            label.LocalScale = Vector2.One;
            TweenSequence seq = Tween.Sequence().SetId(label.InstanceId).SetTarget(label).SetLoops(-1, LoopType.Restart);
            seq.Append(label.TweenScale(1.1f, 0.5f));
            seq.Append(label.TweenScale(1f, 0.5f));
        }

        gamePaused = true;
    }

    public IEnumerator ShowTap2PlayWithDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowTap2PlayPanel(true);
    }

    /// <summary>A tap on the pause layer: play goes on. The only way a pause is lifted.</summary>
    public void OnTapPauseLayer()
    {
        if (tapToPlayText != null)
        {
            Tween.Kill(tapToPlayText.GameObject.InstanceId);
            tapToPlayText.GameObject.LocalScale = Vector2.Zero;
        }

        pauseLayer?.SetActive(false);
        gamePaused = false;
    }

    // ---- the end of a game --------------------------------------------------------------------

    /// <summary>A turn ended with a block in the top row: the revive offer, or the end when four revives are used.</summary>
    public void OnNoMove()
    {
        DataDrop2048Utils.SetGameOver(true);
        DataDrop2048Utils.FlushAllBlockStats();
        if (reviveTimeAd + reviveTimeCoin >= Drop2048Config.REVIVE_TIME)
        {
            OnGiveUp();
            return;
        }

        StartCoroutine(ShowReviveDialog(0.5f));
    }

    public IEnumerator ShowReviveDialog(float delay)
    {
        gamePaused = true;
        yield return new WaitForSeconds(delay);
        if (dialogLayer == null || dialogLayer.Find(DialogRevive2048.OBJECT_NAME) != null)
        {
            yield break;
        }

        AudioManager.Instance?.PlayNoMove();
        DialogRevive2048 dialog = DialogRevive2048.Create(dialogLayer);
        dialog.OnShow(reviveTimeAd, reviveTimeCoin);
        dialog.gameCallback = this;
    }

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

        DataDrop2048Utils.SetReviveTimeAd(reviveTimeAd);
        DataDrop2048Utils.SetReviveTimeCoin(reviveTimeCoin);
        RefreshCoinAmount();
        AudioManager.Instance?.PlayMagic();
        foreach (DropPiece piece in board.ClearTopRows())
        {
            NumberDrop view = views[piece.Id];
            views.Remove(piece.Id);
            if (blockCrushingLayer != null)
            {
                view.GameObject.SetParent(blockCrushingLayer, worldPositionStays: true);
            }

            view.ShineAndCrush();
        }

        DataDrop2048Utils.SetGameOver(false);

        // Saved at once, so a quit before the next spawn resumes the revived board.
        DataDrop2048Utils.SaveBoardInfo(board.ToSaveList());
        gamePaused = true;
        StartCoroutine(NextRound(1f));
        StartCoroutine(ShowTap2PlayWithDelay(1f));
    }

    public void OnGiveUp()
    {
        ShowMessage(GAME_OVER_MESSAGE);
        AudioManager.Instance?.PlayGameOver();
        DataDrop2048Utils.AddCompleteTime();
        DailyTaskUtils.AddDailyPlayedTime(GameConfig.GAME_DEFAULT);
        DataDrop2048Utils.FlushAllBlockStats();
        gamePaused = true;
        LevelAnalytics.GetInstance()?.LevelDone(ANALYTICS_LEVEL);
        StartCoroutine(ShowInterstitial(1.5f));
        StartCoroutine(ShowGameOverDialog(1.8f));
    }

    public IEnumerator ShowInterstitial(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowInterstitialNow();
    }

    // The advertising service does not say whether it showed one; its time stamp moves only when it did.
    private void ShowInterstitialNow()
    {
        long before = AdsManager.GetInstance()?.InterstitialShowTimestamp ?? 0;
        AdsManager.ShowInterstitial();
        long after = AdsManager.GetInstance()?.InterstitialShowTimestamp ?? 0;
        if (after != before)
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
        dialog.OnShow(currentScore, DataDrop2048Utils.bestScore, statsListOfGame, recordRaised);
        dialog.gameCallback = this;
        coinItem?.GameObject.SetParent(dialog.GameObject, worldPositionStays: true);
    }

    public void ShowScoreBonusDialog(int powerGet)
    {
        coinCombo = 1;
        gamePaused = true;
        if (dialogLayer == null)
        {
            return;
        }

        DialogScoreBonus2048 dialog = DialogScoreBonus2048.Create(dialogLayer);
        dialog.OnShow(powerGet);
        dialog.gameCallback = this;
    }

    // ---- tutorial -----------------------------------------------------------------------------

    private void StartGuide()
    {
        guideMode = true;
        if (goodsLayer != null)
        {
            // A layer scaled to nothing still takes taps on this engine; the group stops that.
            goodsLayer.LocalScale = Vector2.Zero;
            goodsLayer.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        }

        for (int i = 0; i < GUIDE_BOARD.Length; i += 3)
        {
            AddView(board.Place(GUIDE_BOARD[i], GUIDE_BOARD[i + 1], GUIDE_BOARD[i + 2]));
        }

        maxPowerOnBoard = 2;
        guideInfo = new List<int>(GUIDE_SCRIPT);
        guideStep = 0;
    }

    private void EndGuide()
    {
        guideMode = false;
        gamePaused = true;
        DataDrop2048Utils.SetGuideComplete(true);
        ShowGuideDoneDialog();
    }

    public void ShowHandAnimation(int step)
    {
        HideHandAnimation();
        if (handCursor == null || clickCircle == null)
        {
            return;
        }

        int c = guideInfo[step * 2];
        var at = new Vector2(Drop2048Utils.GetBlockPosX(c), 93f);
        Image? hand = handCursor.GetComponent<Image>();
        Image? ring = clickCircle.GetComponent<Image>();
        handCursor.LocalScale = Vector2.One;
        handCursor.LocalPosition = at;
        clickCircle.LocalPosition = at;
        if (hand != null)
        {
            hand.Color = Color.White;
        }

        if (ring != null)
        {
            ring.Color = Color.White;
        }

        TweenSequence seq = Tween.Sequence().SetId(handCursor.InstanceId).SetLoops(-1, LoopType.Restart);
        GameObject handObject = handCursor, ringObject = clickCircle;
        seq.InsertCallback(0f, () =>
        {
            handObject.LocalScale = new Vector2(1.3f, 1.3f);
            ringObject.LocalScale = Vector2.Zero;
            if (hand != null)
            {
                hand.Color = Color.White;
            }

            if (ring != null)
            {
                ring.Color = Color.White;
            }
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

        seq.AppendInterval(0.3f);
        if (colGuide != null)
        {
            colGuide.LocalScale = Vector2.One;
            colGuide.LocalPosition = new Vector2(at.X, 0f);
        }
    }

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
            DialogGuideDone2048.Create(dialogLayer, GameConfig.GAME_DROP_2048);
        }
    }

    // ---- show-next buff -----------------------------------------------------------------------

    /// <summary>The buff's time left as "mm:ss"; empty when it is not running.</summary>
    public string GetTimeText() => TimeText(nextBuffTimeLeft);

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

    private void UpdateBuffClock(float unscaled)
    {
        if (nextBuffTimeLeft <= 0f)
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
            nextBuffTimeText.Value = GetTimeText();
        }
    }

    public void StartButtonAnimation()
    {
        if (showNextBtn == null)
        {
            return;
        }

        foreach ((string line, float from, float to) in new[] { ("Line1", -220f, 130f), ("Line2", -190f, 160f) })
        {
            GameObject? stripe = showNextBtn.Find("Mask/" + line);
            if (stripe == null)
            {
                continue;
            }

            TweenSequence seq = Tween.Sequence().SetId(showNextBtn.InstanceId).SetTarget(stripe).SetLoops(-1, LoopType.Restart);
            seq.AppendCallback(() => stripe.LocalPosition = new Vector2(from, 0f));
            seq.Append(stripe.TweenLocalMove(new Vector2(to, 0f), 0.9f));
            seq.AppendInterval(1.2f);
        }
    }

    public void OnClickShowNext()
    {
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
            nextBlockEffect.SetActive(false);
            nextBlockEffect.SetActive(true);
        }

        nextBuffTimeLeft = MathF.Max(0f, DataDrop2048Utils.GetShowNextBuffEndTime() - Utils.CurrentTimeStampSec());
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = GetTimeText();
        }

        showNextBtn?.SetActive(false);
        nextFrameUnknown?.SetActive(false);
        ShowNextBlock();
        StartCoroutine(ShowTap2PlayWithDelay(1f));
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

    /// <summary>Bound to nothing; it only plays the sound, since it opens nothing that could lift a pause.</summary>
    public void OnClickTask()
    {
        if (gamePaused || guideMode)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
    }

    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null && !guideMode)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    // ---- application pause and quit -------------------------------------------------------------

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Merges made since the last save must not be lost if the process ends in the background.
            DataDrop2048Utils.FlushAllBlockStats();
            return;
        }

        if (playingAds)
        {
            playingAds = false;
            return;
        }

        if (GetMaxRowOnBoard() <= 4 && (dialogLayer == null || dialogLayer.ChildCount == 0))
        {
            OnClickOptions();
        }
    }

    protected override void OnApplicationQuit() => DataDrop2048Utils.FlushAllBlockStats();
}
