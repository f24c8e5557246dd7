using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

// Rounds, pause, revive and game over, the tutorial, the show-next buff and the side buttons.
public sealed partial class Shoot2048Controller
{
    public const string OPTIONS_DIALOG_NAME = "OptionsDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string GAME_OVER_MESSAGE = "Game Over!";

    /// <summary>The tutorial's shots as (column, power): a 2 into column 1, a 4 and then a 16 into column 2.</summary>
    public static readonly int[] GUIDE_SCRIPT = { 1, 1, 2, 2, 2, 4 };

    /// <summary>The tutorial board as (row, col, power): a 2 and a 4 at the top, a 32 and a 64 under the 4.</summary>
    public static readonly int[] GUIDE_BOARD = { 6, 1, 1, 6, 3, 2, 5, 3, 5, 4, 3, 6 };

    /// <summary>The tutorial hand rests this far below the board's centre.</summary>
    public const float HAND_Y = -340f;

    private int GuideStepCount => guideInfo.Count / 2;

    private int buffBoughtFrame = -1;

    // ---- rounds -------------------------------------------------------------------------------

    /// <summary>The start of a round after <paramref name="delay"/>: blocks at rest, the score bonus or praise, the next block.</summary>
    public IEnumerator NextRound(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (NumberShoot view in views.Values)
        {
            view.blockStatus = BlockStatus.ON_BOARD;
            view.ResetPriority();
        }

        ShootRoundStart round = board.StartRound();
        if (round.ScoreBonus)
        {
            ShowScoreBonusDialog(round.MaxPower);
        }
        else
        {
            ShowMergeComboMessage(round.Combo);
        }

        // A dialog that has just opened (the score bonus, the show-next offer) keeps play paused until it closes.
        gamePaused = HasPausingDialog();
        mergeCombo = 1;
        StartCoroutine(SpawnBlock());
        StartCoroutine(UpdateUndoButton());
    }

    /// <summary>Praise for a round of four merges or more.</summary>
    public void ShowMergeComboMessage(int combo)
    {
        string? text = ShootBoard.ComboText(combo);
        if (text == null || textCombo == null)
        {
            return;
        }

        AudioManager.Instance?.PlayCombo(Math.Clamp(combo - 4, 1, 4));
        GameObject label = textCombo.GameObject;
        textCombo.Value = text;
        Tween.Kill(label.InstanceId);
        label.LocalScale = Vector2.Zero;
        label.LocalPosition = new Vector2(0f, 200f);
        CanvasGroup? group = label.GetComponent<CanvasGroup>();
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

    public void ShowScoreBonusDialog(int powerGet)
    {
        if (dialogLayer == null)
        {
            return;
        }

        DialogScoreBonus2048 dialog = DialogScoreBonus2048.Create(dialogLayer);
        dialog.OnShow(powerGet);
        dialog.gameCallback = this;
    }

    // Dialogs that leave play running: the watch-a-video offer and the online gift.
    private bool HasPausingDialog()
    {
        if (dialogLayer == null)
        {
            return false;
        }

        foreach (GameObject child in dialogLayer.Children)
        {
            if (!child.IsDestroyed && child.Name != DialogWatchAd.OBJECT_NAME && child.Name != DialogOnlineReward.OBJECT_NAME)
            {
                return true;
            }
        }

        return false;
    }

    // ---- the end of a game --------------------------------------------------------------------

    /// <summary>The board is full: the revive offer, or the end once four revives are used.</summary>
    public void OnNoMove()
    {
        DataShootUtils.SetGameOver(true);
        DataShootUtils.FlushAllBlockStats();
        if (reviveTimeAd + reviveTimeCoin >= Shoot2048Config.REVIVE_TIME)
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

    /// <summary>A revive: the three rows next to the shooter are crushed, and play goes on after a second.</summary>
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
        foreach (ShootPiece piece in board.Revive())
        {
            if (views.Remove(piece.Id, out NumberShoot? view) && !view.IsDestroyed)
            {
                if (blockCrushingLayer != null)
                {
                    view.GameObject.SetParent(blockCrushingLayer, worldPositionStays: true);
                }

                view.ShineAndCrush();
            }
        }

        DataShootUtils.SetGameOver(false);

        // Saved at once, so a quit before the next round resumes the revived board.
        WriteSave();
        StartCoroutine(NextRound(1f));
        StartCoroutine(EnableOperation(1.05f));
    }

    public void OnGiveUp()
    {
        ShowMessage(GAME_OVER_MESSAGE);
        AudioManager.Instance?.PlayGameOver();
        DataShootUtils.AddCompleteTime();
        DailyTaskUtils.AddDailyPlayedTime(GameConfig.GAME_DEFAULT);
        DataShootUtils.FlushAllBlockStats();
        gamePaused = true;
        LevelAnalytics.GetInstance()?.LevelDone(ANALYTICS_LEVEL);
        StartCoroutine(ShowInterstitial(1.5f));
        StartCoroutine(ShowGameOverDialog(1.8f));
    }

    public IEnumerator ShowInterstitial(float delay)
    {
        yield return new WaitForSeconds(delay);

        // The advertising service does not say whether it showed one; its time stamp moves only when it did.
        long before = AdsManager.GetInstance()?.InterstitialShowTimestamp ?? 0;
        AdsManager.ShowInterstitial();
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
        dialog.OnShow(currentScore, DataShootUtils.bestScore, statsListOfGame, recordRaised);
        dialog.gameCallback = this;
        coinItem?.GameObject.SetParent(dialog.GameObject, worldPositionStays: true);
    }

    public IEnumerator EnableOperation(float delay)
    {
        yield return new WaitForSeconds(delay);
        gamePaused = false;
    }

    public IEnumerator ResumeGame(float delay)
    {
        yield return delay > 0f ? new WaitForSeconds(delay) : null;
        gamePaused = HasPausingDialog();
    }

    // ---- tutorial -----------------------------------------------------------------------------

    private void StartGuide()
    {
        guideMode = true;
        nextSection?.SetActive(false);
        buttonSection?.SetActive(false);
        goodsLayer?.SetActive(false);
        for (int i = 0; i < GUIDE_BOARD.Length; i += 3)
        {
            AddView(board.Place(GUIDE_BOARD[i], GUIDE_BOARD[i + 1], GUIDE_BOARD[i + 2]));
        }

        maxPowerOnBoard = board.GetMaxPowerOnBoard();
        guideInfo = new List<int>(GUIDE_SCRIPT);
        guideStep = 0;
    }

    private void EndGuide()
    {
        guideMode = false;
        gamePaused = true;
        buttonSection?.SetActive(true);
        nextSection?.SetActive(true);
        DataShootUtils.SetGuideComplete(true);
        ShowGuideDoneDialog();
    }

    public void ShowHandAnimation(int step)
    {
        HideHandAnimation();
        if (handCursor == null || clickCircle == null)
        {
            return;
        }

        var at = new Vector2(Shoot2048Utils.GetBlockPosX(guideInfo[step * 2]), HAND_Y);
        Image? hand = handCursor.GetComponent<Image>();
        Image? ring = clickCircle.GetComponent<Image>();
        GameObject handObject = handCursor, ringObject = clickCircle;
        handObject.LocalScale = Vector2.One;
        handObject.LocalPosition = at;
        ringObject.LocalPosition = at;
        TweenSequence seq = Tween.Sequence().SetId(handObject.InstanceId).SetLoops(-1, LoopType.Restart);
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
            DialogGuideDone2048.Create(dialogLayer, GameConfig.GAME_SHOOT_2048);
        }
    }

    // ---- show-next buff -----------------------------------------------------------------------

    /// <summary>The buff's time left as "mm:ss"; empty when it is not running.</summary>
    public string GetTimeText()
    {
        if (nextBuffTimeLeft <= 0f)
        {
            return string.Empty;
        }

        int s = (int)nextBuffTimeLeft;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
    }

    public bool HasShowNextBuff() => nextBuffTimeLeft > 0f;

    private void UpdateBuffClock(float unscaled)
    {
        // A buff bought in this frame shows its full time for this frame.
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
            nextBuffTimeText.Value = GetTimeText();
        }
    }

    public void StartButtonAnimation()
    {
        if (showNextBtn == null)
        {
            return;
        }

        DialogKit.ShineLoop(showNextBtn, "Line1", new Vector2(-220f, 0f), new Vector2(130f, 0f), 0.9f, 1.2f);
        DialogKit.ShineLoop(showNextBtn, "Line2", new Vector2(-190f, 0f), new Vector2(160f, 0f), 0.9f, 1.2f);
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

        nextBuffTimeLeft = MathF.Max(0f, DataShootUtils.GetShowNextBuffEndTime() - Utils.CurrentTimeStampSec());
        buffBoughtFrame = Time.FrameCount;
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = GetTimeText();
        }

        showNextBtn?.SetActive(false);
        nextFrameUnknown?.SetActive(false);
        ShowNextBlock();
        gamePaused = false;
    }

    public void ShowNextBlock()
    {
        if (nextNumberContainer == null)
        {
            return;
        }

        nextNumberContainer.LocalScale = Vector2.One;
        DestroyChildren(nextNumberContainer);
        NumberShoot preview = NumberShoot.Create(nextNumberContainer, "NextBlock");
        preview.InitBlock(nextPower, 0, 0, BlockStatus.ON_BOARD);
        preview.GameObject.LocalPosition = Vector2.Zero;
        preview.GameObject.LocalScale = new Vector2(0.5f, 0.5f);
    }

    public void HideNextBlock()
    {
        if (nextBuffTimeText != null)
        {
            nextBuffTimeText.Value = string.Empty;
        }

        showNextBtn?.SetActive(true);
        nextFrameUnknown?.SetActive(true);
        if (nextNumberContainer != null)
        {
            DestroyChildren(nextNumberContainer);
            nextNumberContainer.LocalScale = Vector2.Zero;
        }
    }

    private static void DestroyChildren(GameObject parent)
    {
        while (parent.ChildCount > 0)
        {
            parent.GetChild(0).DestroyNow();
        }
    }

    // ---- side buttons -------------------------------------------------------------------------

    public void OnClickOptions()
    {
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        gamePaused = true;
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

    public void OnClickCoinItem()
    {
        if (gamePaused || guideMode)
        {
            return;
        }

        ShowWatch4CoinDialog();
    }

    public void OnClickOnlineGift()
    {
        if (gamePaused || guideMode || dialogLayer == null)
        {
            return;
        }

        onlineSec?.GetComponent<OnlineGift>()?.OpenRewardDialog(dialogLayer, this, messageDialog);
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

    // ---- application pause and quit -----------------------------------------------------------

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Merges made since the last save must not be lost if the process ends in the background.
            DataShootUtils.FlushAllBlockStats();
            return;
        }

        if (IsBoardFull() || (dialogLayer != null && dialogLayer.ChildCount > 0))
        {
            return;
        }

        if (playingAds)
        {
            playingAds = false;
            return;
        }

        OnClickOptions();
    }

    protected override void OnApplicationQuit() => DataShootUtils.FlushAllBlockStats();
}
