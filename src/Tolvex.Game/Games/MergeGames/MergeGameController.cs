using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// What the controllers of the two merge games share: the scene references, the counters of a game
/// (score, combos, revives, refreshes), the start-up and tutorial set-up, the score display, the end of a
/// game ("No move...", the interstitial, the game-over dialog), the header's buttons and the host
/// callbacks. A game's controller adds its board, its pieces and its merge rules.
/// </summary>
/// <typeparam name="TStore">The game's store.</typeparam>
/// <typeparam name="TBlock">The game's board block view.</typeparam>
public abstract class MergeGameController<TStore, TBlock> : Component, IGameCallback, IRewardedCallback, IPieceTouchTarget
    where TStore : MergeGameStore<TStore>, IMergeGameKind
    where TBlock : Component
{
    /// <summary>Name of the controller's scene object, by which listeners, pieces and dialogs find it.</summary>
    public const string OBJECT_NAME = IPieceTouchTarget.OBJECT_NAME;

    public const string NO_MOVE = "No move...";
    public const string REVIVE_DIALOG_NAME = "ReviveDialog";
    public const string DAILY_DIALOG_NAME = "DailyDialog";
    public const string OPTIONS_DIALOG_NAME = "OptionDialog";
    public const string GUIDE_DONE_DIALOG_NAME = "GuideDoneDialog";

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? gridBgLayer;
    public GameObject? blockLayer;
    public GameObject? mergeLayer;
    public GameObject? effectLayer;
    public GameObject? coinLayer;
    public GameObject? scoreLayer;
    public GameObject? shapeLayer;
    public GameObject? hammerTrans;
    public GameObject? dialogLayer;
    public GameObject? headerSection;
    public GameObject? buttonSection;
    public CoinItem? coinItem;
    public MessageDialog? messageDialog;
    public Text? textBest;
    public Text? textCurrent;
    public Text? textCombo;
    public Text? dailyTaskCountText;
    public GameObject? onlineSec;

    public GameObject? guidePanel;
    public GameObject? guideTextBg;
    public Text? guideTitle;
    public Text? guideDesc;
    public GameObject? guideCursor;

    // ---- state --------------------------------------------------------------------------------

    public int mergeCombo;
    public int adReviveTime;
    public int coinReviveTime;
    public int refreshTime;
    public int currentScore;
    public int displayScore;
    public int scoreStep = 1;
    public bool isNewRecord;
    public bool needCheckGameOverAfterBonusDialogClose;
    public int starCombo = 1;
    public bool canOperate;
    public bool knockingShape;
    public bool playingAds;
    public List<Coords> currentMatchGrids = new();

    public bool guideMode;
    public int guideStep;
    public List<Coords> guideHighlightGrids = new();

    /// <summary>The board's cells in the order the game built them.</summary>
    protected readonly List<MergeGridSc> boardCells = new();

    // A "+N" spans about this much round its spot while it rises and swells.
    private const float SCORE_REACH = 250f;

    // Its own fade begins this long after it shows; until then a newer one nearby hurries it out.
    private const float SCORE_FADE_STARTS_AT = 0.8f;
    private const float SCORE_HURRY_FADE_SECONDS = 0.12f;

    /// <summary>The "+N" texts still standing at full strength: each with its spot and when it showed.</summary>
    private readonly List<(ScoreAddText text, Vector2 at, double shownAt)> risingScores = new();

    private bool carriedFits;
    private Vector2 carriedTestedAt = new(float.NaN);

    public bool CanOperate() => canOperate && !knockingShape;

    public bool TakesTouches => CanOperate();

    public static string GetGridName(int row, int col) => row.ToString(CultureInfo.InvariantCulture) + "_" + col.ToString(CultureInfo.InvariantCulture);

    public static string GetGridName(Coords c) => GetGridName(c.row, c.col);

    // ---- what each game supplies --------------------------------------------------------------

    public abstract bool OnTouchBegan(Vector2 worldPos);

    public abstract void OnTouchMoved(Vector2 currentWorldPos, Vector2 deltaPos, Vector2 deltaAll);

    public abstract void OnTouchEnded(Vector2 deltaPos);

    /// <summary>Finds the cells the carried piece would cover now, into <see cref="currentMatchGrids"/>.</summary>
    public abstract bool IsShapeMatch();


    /// <summary>The piece being carried (picked up, not yet dropped), or none.</summary>
    protected abstract GameObject? CarriedPiece { get; }

    /// <summary>No piece of the tray can go anywhere (never in the tutorial).</summary>
    public abstract bool IsGameOver();

    /// <summary>Opens the game's own revive offer.</summary>
    public abstract void ShowReviveDialog();

    /// <summary>A game-over check may run now; a game whose end already runs says no.</summary>
    protected virtual bool MayCheckGameOver() => true;

    /// <summary>The offer waits for a dialog that is still open (the game checks again when it closes).</summary>
    protected virtual bool DeferGameOver() => false;

    /// <summary>Writes the game in play (never in the tutorial).</summary>
    public abstract void SaveBoardAndShape();

    public abstract void HideAllHammers();

    public abstract void OnRevived(bool useCoin);

    public abstract void RefreshCoinAmount();

    public abstract void RefreshDailyProgress();

    public abstract void OnRestart();

    public abstract void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete);

    public abstract void OnAdComplete();

    /// <summary>The start is showing the play header: not in the tutorial.</summary>
    protected abstract void ShowPlayHeader();

    /// <summary>The start hides what the tutorial does not use.</summary>
    protected abstract void HideForTutorial();

    /// <summary>A piece carried when the game ends goes back to the tray.</summary>
    protected abstract void ReturnHeldPiece();

    /// <summary>Opens the game's own game-over dialog for the final score.</summary>
    protected abstract GameObject OpenGameOverDialog();

    /// <summary>Opens the game's own tutorial-done dialog.</summary>
    protected abstract GameObject OpenGuideDoneDialog();

    protected abstract void ReportLevelDone();

    /// <summary>The game-specific part of creation, after the shared one.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>The game-specific part of every frame, after the score display.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>A give-up may run now; a game whose end already runs says no.</summary>
    protected virtual bool BeginGiveUp() => true;

    // ---- life cycle ---------------------------------------------------------------------------

    protected sealed override void Awake()
    {
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }

        GameConfig.InitAllUserData();
        MergeGameStore<TStore>.InitUserData();
        currentMatchGrids = new List<Coords>();
        guideMode = false;
        isNewRecord = false;
        needCheckGameOverAfterBonusDialogClose = false;
        knockingShape = false;
        mergeCombo = 0;
        starCombo = 1;
        if (hammerTrans != null)
        {
            hammerTrans.LocalScale = Vector2.Zero;
        }

        if (textCombo != null)
        {
            textCombo.GameObject.LocalScale = Vector2.Zero;
        }

        OnAwake();
    }

    protected sealed override void Update()
    {
        if (displayScore != currentScore)
        {
            displayScore = displayScore < currentScore ? Math.Min(currentScore, displayScore + scoreStep) : currentScore;
            UpdateLabels();
        }

        // A carried piece also moves by its lift, with no finger movement to report it.
        if (CarriedPiece is { } piece && piece.Position != carriedTestedAt)
        {
            TestCarriedPiece();
        }

        OnUpdate();
    }

    /// <summary>
    /// The shared opening of a start: tutorial or play, the play count, the banner, and a saved game that
    /// is not to be resumed (a new game asked for, or a game that had ended) cleared.
    /// </summary>
    protected void BeginStart(bool restore)
    {
        if (MergeGameStore<TStore>.IsGuideComplete())
        {
            guideMode = false;
            ShowPlayHeader();
        }
        else
        {
            guideStep = 0;
            guideMode = true;
            guideHighlightGrids = new List<Coords>();
            HideForTutorial();
        }

        MergeGameStore<TStore>.ReloadBestScore();
        MergeGameStore<TStore>.AddPlayTimes();
        AdsManager.ShowBanner();
        currentMatchGrids.Clear();
        if (!restore || MergeGameStore<TStore>.IsGameOver())
        {
            MergeGameStore<TStore>.ClearGameData();
        }
    }

    // ---- the carried piece's drop test -----------------------------------------------------

    /// <summary>
    /// The one drop test of the carried piece where it is now: its result shows as the drop marks, and the
    /// release lands on exactly those marks, so the marks never promise a drop the release refuses.
    /// </summary>
    protected void TestCarriedPiece()
    {
        if (CarriedPiece is not { } piece)
        {
            return;
        }

        carriedTestedAt = piece.Position;
        carriedFits = IsShapeMatch();
        if (carriedFits)
        {
            HighlightGridForMatch();
        }
        else
        {
            UnHighlightAllGrids();
        }
    }

    /// <summary>The drop marks on the cells the carried piece would cover (the tutorial keeps its own marks).</summary>
    public void HighlightGridForMatch()
    {
        if (guideMode)
        {
            return;
        }

        foreach (MergeGridSc cell in boardCells)
        {
            if (currentMatchGrids.Contains(cell.GetCoords()))
            {
                cell.ShowMatch(0);
            }
            else
            {
                cell.HideMatch();
            }
        }
    }

    public void UnHighlightAllGrids()
    {
        if (guideMode)
        {
            return;
        }

        foreach (MergeGridSc cell in boardCells)
        {
            cell.HideMatch();
        }
    }

    /// <summary>At release: true when the marks showed a drop (the cells are in <see cref="currentMatchGrids"/>); the marks go.</summary>
    protected bool ReleaseFits()
    {
        bool fits = carriedFits && currentMatchGrids.Count > 0;
        carriedFits = false;
        carriedTestedAt = new Vector2(float.NaN);
        UnHighlightAllGrids();
        return fits;
    }

    // ---- board lookups by name ----------------------------------------------------------------

    public GameObject? GetBlockTrans(string name) => blockLayer?.Find(name);

    public GameObject? GetBlockTrans(Coords c) => GetBlockTrans(GetGridName(c));

    public TBlock? GetBlockSc(Coords c) => GetBlockTrans(c)?.GetComponent<TBlock>();

    public TBlock? GetBlockSc(int row, int col) => GetBlockSc(new Coords(row, col));

    /// <summary>Every cell of the line carries a block of its name.</summary>
    public bool IsLineFilled(LineOfBoard line) => line.lineCoords.TrueForAll(c => GetBlockTrans(c) != null);

    public Vector2 Convert2ShapePosition(Vector2 canvasPos) => shapeLayer?.InverseTransformPoint(canvasPos) ?? canvasPos;

    // ---- score --------------------------------------------------------------------------------

    /// <summary>Adds a gain (never past the largest int), shows it over the board and raises the best score.</summary>
    public void AddScore(Vector2 pos, int add)
    {
        currentScore = SaturatingScore.Add(currentScore, add);
        if (scoreLayer != null)
        {
            Vector2 at = new(pos.X, pos.Y + 50f);
            HurryRisingScoresNear(at);
            ScoreAddText text = ScoreAddText.Create(scoreLayer);
            text.ShowScore(at, add);
            risingScores.Add((text, at, Time.TimeAsDouble));
        }

        scoreStep = Math.Max(1, (int)Math.Ceiling((currentScore - (long)displayScore) / 60.0));
        if (!guideMode && currentScore > MergeGameStore<TStore>.bestScore)
        {
            isNewRecord = true;
            MergeGameStore<TStore>.SetBestScore(currentScore);
            UpdateLabels();
        }
    }

    /// <summary>
    /// A chain scores again on the same spot while the last "+N" still stands there: that one fades out
    /// at once, so the new number never mixes with it. Its rise goes on as before.
    /// </summary>
    private void HurryRisingScoresNear(Vector2 at)
    {
        double now = Time.TimeAsDouble;
        risingScores.RemoveAll(r => r.text.IsDestroyed || now - r.shownAt >= SCORE_FADE_STARTS_AT);
        foreach ((ScoreAddText text, _, _) in risingScores.Where(r => IsNear(r.at)))
        {
            if (text.scoreText is { } label)
            {
                label.TweenColor(label.Color.WithAlpha(0f), SCORE_HURRY_FADE_SECONDS);
            }
        }

        risingScores.RemoveAll(r => IsNear(r.at));

        bool IsNear(Vector2 shownAt) => MathF.Abs(shownAt.X - at.X) < SCORE_REACH && MathF.Abs(shownAt.Y - at.Y) < SCORE_REACH;
    }

    public void UpdateLabels()
    {
        if (textCurrent != null)
        {
            textCurrent.Value = displayScore.ToString(CultureInfo.InvariantCulture);
        }

        if (textBest != null)
        {
            textBest.Value = Math.Max(0, MergeGameStore<TStore>.bestScore).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The combo word pops up over the board, rises and fades; a new one cuts the last short.</summary>
    protected IEnumerator ComboEffect(float crushDelay, int combo)
    {
        if (crushDelay > 0f)
        {
            yield return new WaitForSeconds(crushDelay);
        }

        if (textCombo == null)
        {
            yield break;
        }

        GameObject word = textCombo.GameObject;
        Tween.Kill(word.InstanceId);
        CanvasGroup? group = word.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 1f;
        }

        textCombo.Value = ComboWords.Text(combo);
        if (ComboWords.Sound(combo) > 0)
        {
            AudioManager.Instance?.PlayCombo(ComboWords.Sound(combo));
        }

        word.LocalScale = Vector2.Zero;
        word.LocalPosition = new Vector2(0f, 150f);
        TweenSequence seq = Tween.Sequence().SetId(word.InstanceId).SetTarget(word);
        seq.Append(word.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.5f);
        if (group != null)
        {
            seq.Append(group.TweenAlpha(0f, 0.5f));
        }

        seq.Insert(1f, word.TweenLocalMove(new Vector2(0f, 250f), 0.5f));
    }

    // ---- input and saving ---------------------------------------------------------------------

    public void EnableUserOp()
    {
        canOperate = true;
        SaveBoardAndShape();
    }

    public void DisableUserOp() => canOperate = false;

    public void SaveRefreshTime()
    {
        MergeGameStore<TStore>.SetReviveTimeAd(adReviveTime);
        MergeGameStore<TStore>.SetReviveTimeCoin(coinReviveTime);
        MergeGameStore<TStore>.SetRefreshTime(refreshTime);
    }

    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"The {TStore.LogName} scene has no message banner; dropped \"{msg}\".");
        }
    }

    // ---- revive and game end ------------------------------------------------------------------

    /// <summary>Revives left in this game.</summary>
    public int GetReviveTimeLeft() => TStore.ReviveLimit - coinReviveTime - adReviveTime;

    public bool HasReviveQuota() => GetReviveTimeLeft() > 0;

    public int GetRefreshTimeLeft() => TStore.RefreshLimit - refreshTime;

    /// <summary>
    /// After a move: play on (input back, the game saved), or the revive offer, or the end when no revive is
    /// left. The game-over flag is set before the offer, so leaving while it is open starts a new game next time.
    /// </summary>
    public void CheckGameOver()
    {
        if (!MayCheckGameOver())
        {
            return;
        }

        if (!IsGameOver())
        {
            canOperate = true;
            SaveBoardAndShape();
            return;
        }

        canOperate = false;
        MergeGameStore<TStore>.SetGameOver(true);
        if (DeferGameOver())
        {
            return;
        }

        if (!HasReviveQuota())
        {
            OnGiveUp();
        }
        else if (dialogLayer?.Find(REVIVE_DIALOG_NAME) == null)
        {
            ShowReviveDialog();
        }
    }

    /// <summary>The end of the game: the saved game goes, "No move...", then the game-over dialog.</summary>
    public void OnGiveUp()
    {
        if (!BeginGiveUp())
        {
            return;
        }

        canOperate = false;
        HideAllHammers();
        ReturnHeldPiece();
        MergeGameStore<TStore>.ClearGameData();
        AudioManager.Instance?.PlayNoMove();
        StartCoroutine(ShowNoMove(0.5f));
    }

    public IEnumerator ShowNoMove(float delay)
    {
        AudioManager.Instance?.PlayNoMove();
        ShowMessage(NO_MOVE);
        yield return new WaitForSeconds(delay);
        if (currentScore > MergeGameStore<TStore>.bestScore)
        {
            isNewRecord = true;
            MergeGameStore<TStore>.SetBestScore(currentScore);
            UpdateLabels();
        }

        DailyTaskUtils.AddDailyPlayedTime(GameConfig.GAME_DEFAULT);
        StartCoroutine(ShowInterstitial(1.5f));
        StartCoroutine(ShowGameOverDialog(1.8f));
        ReportLevelDone();
    }

    public IEnumerator ShowInterstitial(float delay)
    {
        yield return new WaitForSeconds(delay);
        playingAds = true;
        AdsManager.ShowInterstitial();
    }

    public IEnumerator ShowGameOverDialog(float delay)
    {
        yield return new WaitForSeconds(delay);
        MergeGameStore<TStore>.AddCompleteTime();
        if (dialogLayer == null)
        {
            yield break;
        }

        GameObject dialog = OpenGameOverDialog();
        if (coinItem != null)
        {
            HoldCoinCounterOver(dialog, coinItem.GameObject);
        }

        yield return new WaitForSeconds(1f);
    }

    /// <summary>The coin counter joins the game-over dialog where it stands, so the dialog's coins fly to it.</summary>
    protected virtual void HoldCoinCounterOver(GameObject dialog, GameObject counter) => counter.SetParent(dialog, worldPositionStays: true);

    /// <summary>A timed step that only waits: the game shows no new-best dialog.</summary>
    public IEnumerator ShowNewbestDialog(float delay)
    {
        yield return new WaitForSeconds(delay);
    }

    // ---- tutorial -----------------------------------------------------------------------------

    /// <summary>The tutorial is done for good; the done dialog opens once.</summary>
    public void OnGuideComplete()
    {
        MergeGameStore<TStore>.SetGuideComplete(true);
        AudioManager.Instance?.PlayMagic();
        if (dialogLayer == null || dialogLayer.Find(GUIDE_DONE_DIALOG_NAME) != null)
        {
            return;
        }

        OpenGuideDoneDialog().Name = GUIDE_DONE_DIALOG_NAME;
    }

    public void StopCursorTween()
    {
        if (guideCursor != null)
        {
            Tween.Kill(guideCursor.InstanceId);
        }
    }

    /// <summary>Shows a step's card at its height over the board, with its texts.</summary>
    protected void ShowGuideText(TutorialStep info, string title, string desc)
    {
        if (guideTextBg != null && blockLayer != null)
        {
            guideTextBg.LocalScale = Vector2.One;
            guideTextBg.Position = new Vector2(0f, blockLayer.Position.Y + info.textY);
            if (guideTextBg.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 1f;
            }
        }

        if (guideTitle != null)
        {
            guideTitle.Value = title;
        }

        if (guideDesc != null)
        {
            guideDesc.Value = desc;
        }
    }

    /// <summary>The hand shows the drop again and again: it appears on the piece, moves to the cell and fades.</summary>
    protected void LoopGuideCursor(Vector2 from, Vector2 to, Ease ease)
    {
        if (guideCursor == null)
        {
            return;
        }

        GameObject hand = guideCursor;
        hand.LocalScale = Vector2.One;
        Image? image = hand.GetComponent<Image>();
        StopCursorTween();
        TweenSequence seq = Tween.Sequence().SetId(hand.InstanceId).SetLoops(-1, LoopType.Restart).SetTarget(hand);
        seq.AppendCallback(() => hand.Position = from);
        if (image != null)
        {
            seq.Append(image.TweenFade(1f, 0.1f));
        }

        seq.AppendInterval(0.3f);
        seq.Append(hand.TweenMove(to, 1.5f).SetEase(ease));
        seq.AppendInterval(0.2f);
        if (image != null)
        {
            seq.Append(image.TweenFade(0f, 0.2f));
        }
    }

    /// <summary>The last step: the hand goes, the card fades, then the tutorial is complete.</summary>
    protected void EndGuide()
    {
        if (guideCursor != null)
        {
            guideCursor.LocalScale = Vector2.Zero;
        }

        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        seq.AppendInterval(0.5f);
        if (guideTextBg?.GetComponent<CanvasGroup>() is { } box)
        {
            seq.Append(box.TweenAlpha(0f, 0.5f));
        }

        seq.AppendCallback(OnGuideComplete);
    }

    // ---- header buttons -----------------------------------------------------------------------

    public void OnClickOptions()
    {
        if (!canOperate || guideMode || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DialogOptions.Create(dialogLayer, this, OPTIONS_DIALOG_NAME);
    }

    public void OnClickDailyTask()
    {
        if (!canOperate || guideMode || dialogLayer == null)
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        DialogDailyTask.Create(dialogLayer, this).GameObject.Name = DAILY_DIALOG_NAME;
    }

    public void OnClickOnlineGift()
    {
        OnlineGift? gift = onlineSec?.GetComponent<OnlineGift>();
        if (gift != null && dialogLayer != null && canOperate && !guideMode)
        {
            gift.OpenRewardDialog(dialogLayer, this, messageDialog);
        }
    }

    /// <summary>The daily-task dialog without a host to call back.</summary>
    public void ShowDailyTaskDialog()
    {
        if (dialogLayer != null)
        {
            DialogDailyTask.Create(dialogLayer, null).GameObject.Name = DAILY_DIALOG_NAME;
        }
    }

    /// <summary>The games keep no quest corner and no hammer count: these do nothing.</summary>
    public void RefreshQuestCorner()
    {
    }

    public void UpdateHammers()
    {
    }

    // ---- IGameCallback and IRewardedCallback --------------------------------------------------

    public void OnDialogClosed()
    {
    }

    public void OnRefreshNextBuff(bool useCoin)
    {
    }

    public GameObject? GetCoinItem() => coinItem?.GameObject;

    public void AddCoinAmount(int amount)
    {
        UserData.AddCoin(amount);
        coinItem?.ShowBurst();
        RefreshCoinAmount();
    }

    public void OnCoinBonusComplete(bool defaultReward)
    {
    }

    public void OnCollectOnlineGift() => onlineSec?.GetComponent<OnlineGift>()?.OnGetReward();

    public void OnAdClosed()
    {
    }
}
