using Tolvex.Game.Games.ColumnGames;
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The controller of the "Shoot2048" scene: it resumes the saved game or starts a new one, puts the next
/// block into the shooter, shows the aim (column highlight and ghost) while a finger is down, shoots on
/// release, plays the board model's merge loop as timed steps with their effects, and saves the game at
/// every round start. Goods, rounds, pause, revive, game over, the tutorial, the show-next buff and the
/// host callbacks are in the other parts of this class.
/// </summary>
public sealed partial class Shoot2048Controller : ColumnGameController<ShootPiece, NumberShoot>, IRewardedCallback
{
    public const string OBJECT_NAME = "Shoot2048Controller";
    public const string ANALYTICS_LEVEL = "GameShoot";

    /// <summary>A saved board of every cell is a lost game that was never marked over; it is not resumed.</summary>
    public const int FULL_BOARD_NUMBERS = Shoot2048Config.ROW_COUNT * Shoot2048Config.COL_COUNT * 3;

    public const float GHOST_ALPHA = 0.3f;
    public const float HIGHLIGHT_ALPHA = 0.5f;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? nextSection;
    public GameObject? buttonSection;
    public GameObject? highlightCol;
    public GameObject? currentBlockContainer;
    public GameObject? numberTarget;
    public Text? textCombo;
    public GameObject? useGoodsLayer;
    public Text? goodsTitle;
    public Text? goodsDesc;
    public GameObject? btnUndo;
    public Image? undoImage;
    public CanvasGroup? undoImageDisabled;
    public GameObject? goodsHammerLayer;
    public GameObject? goodsHammer;
    public GameObject? goodsSwapLayer;
    public GameObject? goodsHammer4Knock;

    // ---- state --------------------------------------------------------------------------------

    public int prevTouchCol = -1;
    public int guideCol = -1;
    public GoodsType currentGoods = GoodsType.NONE;
    public List<NumberShoot> swapBlocks = new();

    /// <summary>The board's rules; the views follow it.</summary>
    public readonly ShootBoard board = new();

    public MergeAction prevMergeAction => board.PrevMergeAction;

    /// <summary>The block the undo would take back, while it is still on the board.</summary>
    public NumberShoot? block4Undo => board.UndoPiece is { } p && views.TryGetValue(p.Id, out NumberShoot? v) ? v : null;

    // ---- life cycle ---------------------------------------------------------------------------

    protected override ColumnBoard<ShootPiece> Board => board;

    protected override ColumnGameStore Store => DataShootUtils.Store;

    protected override int ReviveTime => Shoot2048Config.REVIVE_TIME;

    protected override string AnalyticsLevel => ANALYTICS_LEVEL;

    protected override string GameId => GameConfig.GAME_SHOOT_2048;

    protected override string GameTitle => "Shoot 2048";

    protected override Text? ComboLabel => textCombo;

    protected override void Awake()
    {
        GameConfig.InitAllUserData();
        DataShootUtils.InitUserData();
        AwakeCommon();
        AudioManager.Instance?.PlayBgm();
    }

    protected override void Start()
    {
        prevTouchCol = -1;
        SetGhostAlpha(0f);
        StartCommon();
        StartCoroutine(UpdateUndoButton());
        EventAnalytics.StartPlay2048();

        if (Shoot2048Utils.restoreGame && !DataShootUtils.IsGameOver())
        {
            List<int> saved = DataShootUtils.GetBoardInfo();
            if (saved.Count != 0 && saved.Count != FULL_BOARD_NUMBERS)
            {
                if (ShootBoard.IsValidSave(saved, out string reason))
                {
                    RestoreGame(saved);
                    return;
                }

                Log.Warn($"The saved Shoot 2048 board is damaged ({reason}); a new game starts.");
            }
        }

        StartNewGame();
    }

    protected override void Update()
    {
        if (!guideMode)
        {
            UpdateBuffClock(Time.UnscaledDeltaTime);
        }

        GuardReviveGiveUp();
    }

    // The revive offer's give-up button waits at scale zero, and on this engine an element scaled to zero
    // catches every tap; until it shows, it must not take the taps meant for the coin and video buttons.
    private void GuardReviveGiveUp()
    {
        if (dialogLayer == null || dialogLayer.ChildCount == 0)
        {
            return;
        }

        if (dialogLayer.Find(DialogRevive2048.OBJECT_NAME)?.GetComponent<DialogRevive2048>() is { btnGiveUp: { } giveUp })
        {
            giveUp.BlocksRaycasts = giveUp.GameObject.LocalScale.X > 0f;
        }
    }

    // ---- starting a game ----------------------------------------------------------------------

    private void RestoreGame(List<int> saved)
    {
        ClearBoard();
        board.Load(saved);
        maxPowerOnBoard = 1;
        foreach (ShootPiece piece in board.Pieces)
        {
            AddView(piece);
            maxPowerOnBoard = Math.Max(maxPowerOnBoard, piece.power);
        }

        List<int> next = DataShootUtils.GetNextInfo();
        if (next.Count != 2 || !IsPower(next[0]) || !IsPower(next[1]))
        {
            if (next.Count != 0)
            {
                Log.Warn($"The saved Shoot 2048 next blocks '{string.Join(",", next)}' are damaged; two new ones are drawn.");
            }

            next = new List<int> { GeneratePower(), GeneratePower() };
        }

        currentPower = next[0];
        nextPower = next[1];
        bestScore = DataShootUtils.bestScore;
        currentScore = DataShootUtils.GetCurrentScore();
        board.Score = currentScore;
        reviveTimeAd = DataShootUtils.GetReviveTimeAd();
        reviveTimeCoin = DataShootUtils.GetReviveTimeCoin();
        board.Stats = DataShootUtils.GetBlockStatsOfSavedGame();
        recordRaised = currentScore > 0 && currentScore >= bestScore;

        NumberShoot waiting = NewWaitingBlock(currentPower);
        waiting.GameObject.LocalScale = Vector2.One;
        if (nextBuffTimeLeft > 0f)
        {
            ShowNextBlock();
        }

        RefreshCoinAmount();
        RefreshDailyProgress();
        UpdateScoreLabel();
        goodsLayer?.SetActive(true);
        gamePaused = false;
    }

    /// <summary>A new game: the saved game cleared, then the tutorial or the show-next offer, and the first round.</summary>
    public void StartNewGame()
    {
        DataShootUtils.ClearGameData();
        ClearBoard();
        reviveTimeAd = 0;
        reviveTimeCoin = 0;
        maxPowerOnBoard = 0;
        nextPower = -1;
        bestScore = DataShootUtils.bestScore;
        currentScore = DataShootUtils.GetCurrentScore();
        board.Score = currentScore;
        recordRaised = false;
        RefreshCoinAmount();
        RefreshDailyProgress();
        UpdateScoreLabel();

        if (DataShootUtils.IsGuideComplete())
        {
            DataShootUtils.AddPlayTimes();
            guideMode = false;
            nextSection?.SetActive(false);
            buttonSection?.SetActive(true);
            goodsLayer?.SetActive(true);
            HideHandAnimation();
            if (nextBuffTimeLeft <= 0f && DataShootUtils.GetCompleteTime() >= 2)
            {
                OnClickShowNext();
            }
        }
        else
        {
            StartGuide();
        }

        StartCoroutine(NextRound(0f));
    }

    /// <summary>A power for a new block: 64 one time in nine, else 2, 4, 8, 16 or 32 alike.</summary>
    public static int GeneratePower() => GameRandom.Range(1, 10) == 1 ? 6 : GameRandom.Range(1, 6);

    private static bool IsPower(int p) => p >= 1 && p <= DataShootUtils.MAX_POWER;

    private void ClearBoard()
    {
        foreach (NumberShoot view in views.Values)
        {
            if (!view.IsDestroyed)
            {
                view.GameObject.DestroyNow();
            }
        }

        views.Clear();
        board.Clear();
    }

    private NumberShoot AddView(ShootPiece piece)
    {
        NumberShoot view = NumberShoot.Create(blockLayer!, BlockName(piece.row, piece.col));
        view.InitBlock(piece.power, piece.col, piece.row, BlockStatus.ON_BOARD);
        view.targetRow = piece.row;
        view.pieceId = piece.Id;
        view.ResetPriority();
        view.GameObject.LocalPosition = Shoot2048Utils.GetBlockPos(piece.row, piece.col);
        views[piece.Id] = view;
        return view;
    }

    private NumberShoot NewWaitingBlock(int power)
    {
        NumberShoot block = NumberShoot.Create(currentBlockContainer!, "CurrentBlock");
        block.InitBlock(power, -1, -1, BlockStatus.DROPPING);
        block.GameObject.LocalPosition = Vector2.Zero;
        block.SetPriority(CombinePriority.DROP_BY_USER);
        currentBlock = block;
        return block;
    }

    public int GetTargetRowOfCol(int col) => board.GetTargetRowOfCol(col);

    public bool IsColFull(int col) => board.IsColFull(col);

    // A block the player sees on the board: alive, on the board model and in the block layer.
    private bool IsLiveBoardBlock(NumberShoot? view, out ShootPiece piece)
    {
        piece = null!;
        if (view == null || view.IsDestroyed || view.GameObject.IsDestroyed || view.GameObject.Parent != blockLayer || view.blockStatus != BlockStatus.ON_BOARD)
        {
            return false;
        }

        ShootPiece? p = board.GetBlock(view.row, view.col);
        if (p == null || !p.OnBoard || p.Id != view.pieceId)
        {
            return false;
        }

        piece = p;
        return true;
    }

    // ---- the shooter and the save -------------------------------------------------------------

    /// <summary>At the end of the frame, an empty shooter gets its block; the game is saved.</summary>
    public IEnumerator SpawnBlock()
    {
        yield return WaitForEndOfFrame.Instance;
        if (currentBlock != null && !currentBlock.IsDestroyed && currentBlock.blockStatus == BlockStatus.DROPPING)
        {
            StartCoroutine(SaveBoardInfo());
            yield break;
        }

        int power;
        if (guideMode && guideStep < GuideStepCount)
        {
            power = guideInfo[(guideStep * 2) + 1];
            ShowHandAnimation(guideStep);
            guideCol = guideInfo[guideStep * 2];
            guideStep++;
        }
        else
        {
            power = nextPower == -1 ? GeneratePower() : nextPower;
            if (guideMode)
            {
                EndGuide();
            }
        }

        NumberShoot block = NewWaitingBlock(power);
        block.GameObject.LocalScale = Vector2.Zero;
        block.GameObject.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(block.GameObject);
        nextPower = GeneratePower();
        if (nextBuffTimeLeft > 0f)
        {
            ShowNextBlock();
        }
        else
        {
            HideNextBlock();
        }

        if (!guideMode)
        {
            StartCoroutine(SaveBoardInfo());
        }
    }

    /// <summary>At the end of the frame, the game in play goes to the store.</summary>
    public IEnumerator SaveBoardInfo()
    {
        yield return WaitForEndOfFrame.Instance;
        WriteSave();
    }

    public override void SaveNow() => WriteSave();

    private void WriteSave()
    {
        DataShootUtils.SaveBoardInfo(board.ToSaveList());
        int waiting = currentBlock != null && !currentBlock.IsDestroyed && currentBlock.blockStatus == BlockStatus.DROPPING ? currentBlock.powerOf2 : 1;
        DataShootUtils.SaveNextInfo(new[] { waiting, nextPower });
        DataShootUtils.SetCurrentScore(currentScore);
        DataShootUtils.SetReviveTimeAd(reviveTimeAd);
        DataShootUtils.SetReviveTimeCoin(reviveTimeCoin);
        DataShootUtils.SaveBlockStatsOfGame(statsListOfGame);
        DataShootUtils.FlushAllBlockStats();
    }

    // ---- aiming and shooting ------------------------------------------------------------------

    // Aim and shot need the waiting block in the shooter, play unpaused and no good waiting for a target.
    private bool CanAim(int col)
    {
        if (gamePaused || currentBlock == null || currentBlock.IsDestroyed || currentBlock.blockStatus != BlockStatus.DROPPING)
        {
            return false;
        }

        if (currentGoods != GoodsType.NONE || knockTarget != null)
        {
            return false;
        }

        return !(guideMode && col != guideCol);
    }

    /// <summary>The finger is over <paramref name="touchedCol"/> (-1 beside the board): the highlight and the ghost follow.</summary>
    public void OnChangeCol(int touchedCol)
    {
        if (!CanAim(touchedCol) || IsColFull(touchedCol) || touchedCol == prevTouchCol)
        {
            return;
        }

        if (touchedCol == -1)
        {
            HideAim();
            return;
        }

        int row = GetTargetRowOfCol(touchedCol);
        float x = Shoot2048Utils.GetBlockPosX(touchedCol), y = Shoot2048Utils.GetBlockPosY(row);
        if (highlightCol != null)
        {
            highlightCol.LocalPosition = new Vector2(x, highlightCol.LocalPosition.Y);
            highlightCol.SizeDelta = new Vector2(164f, y - Shoot2048Scene.HIGHLIGHT_BOTTOM);
            if (highlightCol.GetComponent<Image>() is { } image)
            {
                image.Color = Shoot2048Utils.GetColorByPower(currentBlock!.powerOf2);
            }
        }

        if (numberTarget?.GetComponent<NumberShoot>() is { } ghost)
        {
            ghost.InitBlock(currentBlock!.powerOf2, touchedCol, row, BlockStatus.ON_BOARD);
            numberTarget.LocalPosition = new Vector2(x, y);
            if (prevTouchCol == -1 && numberTarget.GetComponent<CanvasGroup>() is { } group)
            {
                Tween.Kill(numberTarget.InstanceId);
                TweenSequence seq = Tween.Sequence().SetId(numberTarget.InstanceId).SetTarget(numberTarget);
                seq.AppendInterval(0.2f);
                seq.Append(group.TweenAlpha(GHOST_ALPHA, 0.2f));
            }
        }

        SetHighlightAlpha(HIGHLIGHT_ALPHA);
        prevTouchCol = touchedCol;
    }

    /// <summary>The finger is lifted over <paramref name="shootCol"/>: the marks go, and the block flies when the shot is allowed.</summary>
    public void OnReleaseHand(int shootCol)
    {
        if (numberTarget != null)
        {
            Tween.Kill(numberTarget.InstanceId);
        }

        SetGhostAlpha(0f);
        SetHighlightAlpha(0f);
        prevTouchCol = -1;
        if (shootCol == -1 || !CanAim(shootCol) || IsColFull(shootCol) || blockLayer == null)
        {
            return;
        }

        int row = GetTargetRowOfCol(shootCol);
        NumberShoot block = currentBlock!;
        block.blockStatus = BlockStatus.TOUCHED_MOVING;
        block.col = shootCol;
        block.targetRow = row;
        block.GameObject.SetParent(blockLayer, worldPositionStays: false);
        block.GameObject.LocalScale = Vector2.One;
        block.GameObject.LocalPosition = Shoot2048Utils.GetStartPos(shootCol);
        TweenSequence seq = Tween.Sequence().SetTarget(block.GameObject);
        seq.Append(block.GameObject.TweenLocalMove(Shoot2048Utils.GetBlockPos(row, shootCol), Shoot2048Utils.GetFlightSeconds(row)));
        seq.AppendCallback(() => OnBlockDropComplete(block));

        if (highlightCol != null && highlightCol.GetComponent<CanvasGroup>() is { } flash)
        {
            Tween.Kill(highlightCol.InstanceId);
            flash.Alpha = 1f;
            flash.TweenAlpha(0f, 0.5f).SetId(highlightCol.InstanceId);
        }

        AudioManager.Instance?.PlayShoot();
    }

    /// <summary>The shot has arrived: it joins the board and the merge loop starts.</summary>
    public void OnBlockDropComplete(NumberShoot block)
    {
        if (block.IsDestroyed)
        {
            return;
        }

        if (guideMode)
        {
            HideHandAnimation();
        }

        block.OnDropComplete();
        ShootPiece? piece = board.Land(block.col, block.powerOf2);
        if (piece == null)
        {
            // Nothing can fill the column during a flight; should it happen, the block goes and the round goes on.
            Log.Error($"A shot into full column {block.col} was dropped.");
            block.GameObject.DestroyNow();
            StartCoroutine(NextRound(0.05f));
            return;
        }

        block.row = piece.row;
        block.pieceId = piece.Id;
        block.GameObject.Name = BlockName(piece.row, piece.col);
        views[piece.Id] = block;
        ClearMergeMark();
        if (board.UndoPiece == piece)
        {
            AudioManager.Instance?.PlayShootHit();
            block.ShowDropDoneEffect();
        }
        else
        {
            StartCoroutine(UpdateUndoButton());
        }

        resolving = true;
        StartCoroutine(CheckNextAction(0f));
    }

    public void ClearMergeMark()
    {
        if (blockLayer == null)
        {
            return;
        }

        foreach (GameObject child in blockLayer.Children)
        {
            child.GetComponent<NumberShoot>()?.SetMergeMark(false);
        }
    }

    private void HideAim()
    {
        if (numberTarget != null)
        {
            Tween.Kill(numberTarget.InstanceId);
        }

        SetGhostAlpha(0f);
        SetHighlightAlpha(0f);
        prevTouchCol = -1;
    }

    private void SetGhostAlpha(float alpha)
    {
        if (numberTarget?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void SetHighlightAlpha(float alpha)
    {
        if (highlightCol?.GetComponent<CanvasGroup>() is { } group)
        {
            Tween.Kill(highlightCol.InstanceId);
            group.Alpha = alpha;
        }
    }

    // ---- labels -------------------------------------------------------------------------------

    public static void StopTween4(GameObject? go)
    {
        if (go != null)
        {
            Tween.Kill(go.InstanceId);
        }
    }
}
