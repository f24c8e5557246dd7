/*
 * Drives the falling block and the turn cycle. Start restores a game or begins one; SpawnBlock
 * creates currentBlock, Update or DoDropNumber brings it to currentBlockTargetPos, and
 * OnBlockDropComplete lands it in board and starts CheckNextAction, which leads through NextRound
 * to the next spawn. The board holds the rules and the views map shows it by piece Id, so both
 * must change together. A falling block is in neither until it lands. Its blockStatus decides
 * whether it still falls or steers, and gamePaused stops falling, steering and quick drops.
 */
using Tolvex.Game.Games.ColumnGames;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The controller of the "Drop2048" scene: it resumes the saved game or starts a new one, spawns the
/// falling block, lets the player steer and drop it, plays the board model's resolution of each turn as
/// timed steps with their effects, and saves the game after every spawn. Rounds, pause, revive, game
/// over, the tutorial and the show-next buff are in the other parts of this class.
/// </summary>
public sealed partial class Drop2048Controller : ColumnGameController<DropPiece, NumberDrop>
{
    public const string OBJECT_NAME = "GameController";
    public const string ANALYTICS_LEVEL = "GameDrop";

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? spawnLayer;
    public GameObject? highlightLayer;
    public GameObject? pauseLayer;
    public Text? tapToPlayText;
    public Image? redLine;
    public Image? speedBar;
    public Text? comboText;

    // ---- state --------------------------------------------------------------------------------

    public float currentSpeed = Drop2048Config.SPEED_BASE;
    /// <summary>
    /// Seconds of play outside pauses and the tutorial. It is saved with the game and alone
    /// determines the fall speed.
    /// </summary>
    public float playedTime;
    /// <summary>
    /// Cached landing position of the falling block. It goes stale when the column or the board
    /// changes, so CalculateNumberTargetPos must follow either.
    /// </summary>
    public Vector2 currentBlockTargetPos;
    public int currentBlockTargetRow;
    /// <summary>
    /// The column the falling block is over, and the one it lands in.
    /// </summary>
    public int currentBlockDropCol;
    public int coinCombo = 1;
    /// <summary>
    /// Each block spawns in the column where the last one landed; a new scene starts at 2, the
    /// middle of columns 0 to 4.
    /// </summary>
    public int nextBlockCol = 2;
    /// <summary>
    /// The only column the tutorial accepts for steering and dropping.
    /// </summary>
    public int guideCol;

    /// <summary>Kept for its name; nothing reads it.</summary>
    public bool showNext;

    /// <summary>The board's rules; the views follow it.</summary>
    public readonly DropBoard board = new();

    /// <summary>The spawn height in the block layer: where a new block starts falling.</summary>
    public float SpawnY => (spawnLayer?.LocalPosition.Y ?? 700f) - (blockLayer?.LocalPosition.Y ?? 0f);

    // ---- life cycle ---------------------------------------------------------------------------

    protected override ColumnBoard<DropPiece> Board => board;

    protected override ColumnGameStore Store => DataDrop2048Utils.Store;

    protected override int ReviveTime => Drop2048Config.REVIVE_TIME;

    protected override string AnalyticsLevel => ANALYTICS_LEVEL;

    protected override string GameId => GameConfig.GAME_DROP_2048;

    protected override string GameTitle => "Drop 2048";

    protected override Text? ComboLabel => comboText;

    protected override void Awake()
    {
        // User data is set up before the shared part and before Start, which reads the saved game
        // and the best score.
        GameConfig.InitAllUserData();
        DataDrop2048Utils.InitUserData();
        nextBlockCol = 2;
        coinCombo = 1;
        if (redLine != null)
        {
            redLine.Color = new Color(1f, 0f, 0f, 0f);
        }

        AwakeCommon();
    }

    protected override void Start()
    {
        StartCommon();
        // The saved game is read only when a restore was asked for; no request and no saved game
        // both lead to a new game.
        DropSavedGame? saved = Drop2048Utils.restoreGame ? DataDrop2048Utils.ReadSavedGame() : null;
        if (saved == null)
        {
            StartNewGame();
            return;
        }

        RestoreGame(saved);
    }

    protected override void Update()
    {
        // In the tutorial nothing falls by itself and no clock runs, so a block lands only through
        // the quick drop.
        if (guideMode)
        {
            return;
        }

        // Placed before the pause check and fed with unscaled time, so the show-next buff keeps
        // running down while the game is paused.
        UpdateBuffClock(Time.UnscaledDeltaTime);
        if (gamePaused)
        {
            return;
        }

        playedTime += Time.DeltaTime;
        currentSpeed = GetCurrentSpeed();
        UpdateSpeedBar();
        NumberDrop? block = currentBlock;
        if (block == null || block.IsDestroyed || block.blockStatus != BlockStatus.DROPPING)
        {
            return;
        }

        Vector2 p = block.GameObject.LocalPosition;
        // At speed 50 a frame of 0.02 s lowers the block by 1 unit.
        float y = p.Y - (Time.DeltaTime * currentSpeed);
        if (y > currentBlockTargetPos.Y)
        {
            block.GameObject.LocalPosition = new Vector2(p.X, y);
        }
        else
        {
            // Snapping to the target keeps a long frame from carrying the block past its cell.
            block.GameObject.LocalPosition = new Vector2(p.X, currentBlockTargetPos.Y);
            OnBlockDropComplete(block);
        }
    }

    // ---- starting a game ----------------------------------------------------------------------

    private void RestoreGame(DropSavedGame saved)
    {
        ClearBoard();
        maxPowerOnBoard = 1;
        // The board is a flat list of row, column, power, so its length must be a multiple of
        // three.
        for (int i = 0; i < saved.Board.Count; i += 3)
        {
            DropPiece piece = board.Place(saved.Board[i], saved.Board[i + 1], saved.Board[i + 2]);
            AddView(piece);
            maxPowerOnBoard = Math.Max(maxPowerOnBoard, piece.power);
        }

        // A record without next-block data gets random powers and the default column. The order is
        // falling power, column, following power, the same as SaveNow writes.
        IReadOnlyList<int> next = saved.Next ?? new[] { GeneratePower(), nextBlockCol, GeneratePower() };
        currentPower = next[0];
        nextBlockCol = next[1];
        nextPower = next[2];

        bestScore = DataDrop2048Utils.bestScore;
        currentScore = saved.Score;
        // The score is held both here and in currentScore, and the two have to start out equal.
        board.Score = saved.Score;
        reviveTimeAd = saved.ReviveTimeAd;
        reviveTimeCoin = saved.ReviveTimeCoin;
        playedTime = saved.PlaySeconds;
        board.Stats.Clear();
        foreach (KeyValuePair<int, int> kv in saved.Stats)
        {
            board.Stats[kv.Key] = kv.Value;
        }

        // A resumed score that already reaches the best counts as a record raised earlier; a score
        // of zero does not.
        recordRaised = currentScore > 0 && currentScore >= bestScore;
        currentSpeed = GetCurrentSpeed();
        UpdateSpeedBar();

        // No height is saved, so the block falls again from the spawn height. This path bypasses
        // SpawnBlock and its growing effect, hence the full scale set next.
        NumberDrop falling = NewBlock(currentPower, nextBlockCol);
        falling.GameObject.LocalScale = Vector2.One;
        if (nextBuffTimeLeft > 0f)
        {
            ShowNextBlock();
        }

        // Needs the restored board and the drop column that NewBlock has just set.
        CalculateNumberTargetPos();
        RefreshCoinAmount();
        RefreshDailyProgress();
        UpdateScoreLabel();
        UpdateRedLine();
        ShowTap2PlayPanel(true);
    }

    /// <summary>A new game: the store's saved game cleared, then the tutorial or the tap-to-play panel, and the first round.</summary>
    public void StartNewGame()
    {
        // Has to come before the current score is read back below.
        DataDrop2048Utils.ClearGameData();
        ClearBoard();
        currentSpeed = Drop2048Config.SPEED_BASE;
        playedTime = 0f;
        if (speedBar != null)
        {
            speedBar.FillAmount = 0f;
        }

        maxPowerOnBoard = 0;
        reviveTimeCoin = 0;
        reviveTimeAd = 0;
        // Any value not above zero means no power is drawn yet, and SpawnBlock then picks one at
        // random.
        nextPower = -1;
        bestScore = DataDrop2048Utils.bestScore;
        currentScore = DataDrop2048Utils.GetCurrentScore();
        board.Score = currentScore;
        recordRaised = false;
        RefreshCoinAmount();
        RefreshDailyProgress();
        UpdateScoreLabel();
        UpdateRedLine();

        if (DataDrop2048Utils.IsGuideComplete())
        {
            DataDrop2048Utils.AddPlayTimes();
            guideMode = false;
            HideHandAnimation();
            // The tap-to-play panel appears while buff time is left or the stored complete count
            // is at most 1; otherwise the show-next button's action runs instead.
            if (nextBuffTimeLeft > 0f || DataDrop2048Utils.GetCompleteTime() <= 1)
            {
                ShowTap2PlayPanel(true);
            }
            else
            {
                OnClickShowNext();
            }
        }
        else
        {
            StartGuide();
        }

        // The tutorial and a normal game both get their first block through this round.
        StartCoroutine(NextRound(0f));
    }

    /// <summary>A power for a new random block: 32 one time in twelve, else 2, 4, 8 or 16 alike.</summary>
    public static int GeneratePower()
    {
        // The upper bound is exclusive, so this draws 1 to 12. The remaining 11/12 are split
        // evenly, which gives 2, 4, 8 and 16 a chance of 11/48 each.
        if (GameRandom.Range(1, 13) == 1)
        {
            return 5;
        }

        return GameRandom.Range(1, 5);
    }

    /// <summary>Replaces the resting blocks with (row, col, power) triples, for rule scripts and benchmarks.</summary>
    public void LayBoard(IReadOnlyList<int> triples)
    {
        // A block still dropping is not in views, so it survives the loop below and is put back as
        // the current one. Any other current block is let go.
        NumberDrop? falling = currentBlock is { IsDestroyed: false, blockStatus: BlockStatus.DROPPING } ? currentBlock : null;
        foreach (NumberDrop view in views.Values)
        {
            view.GameObject.DestroyNow();
        }

        views.Clear();
        // Carried over the Clear, so that laying out a board leaves the score as it was.
        int score = board.Score;
        board.Clear();
        board.Score = score;
        // An incomplete triple at the end is ignored: seven numbers place two blocks.
        for (int i = 0; i + 2 < triples.Count; i += 3)
        {
            AddView(board.Place(triples[i], triples[i + 1], triples[i + 2]));
        }

        currentBlock = falling;
        // The falling block's landing row depends on the new stack below it.
        CalculateNumberTargetPos();
        UpdateRedLine();
    }

    private void ClearBoard()
    {
        foreach (NumberDrop view in views.Values)
        {
            if (!view.IsDestroyed)
            {
                view.GameObject.DestroyNow();
            }
        }

        views.Clear();
        board.Clear();
        // The falling block is not in views and needs its own removal; one that had landed was
        // destroyed in the loop above.
        if (currentBlock != null && !currentBlock.IsDestroyed)
        {
            currentBlock.GameObject.DestroyNow();
        }

        currentBlock = null;
    }

    private NumberDrop AddView(DropPiece piece)
    {
        NumberDrop view = NumberDrop.Create(blockLayer!, BlockName(piece.row, piece.col));
        // InitBlock takes the column before the row, while Place and GetBlockPos take the row
        // first.
        view.InitBlock(piece.power, piece.col, piece.row, BlockStatus.ON_BOARD);
        view.GameObject.LocalPosition = Drop2048Utils.GetBlockPos(piece.row, piece.col);
        view.SetPriority(CombinePriority.STABLE);
        views[piece.Id] = view;
        return view;
    }

    // ---- the falling block --------------------------------------------------------------------

    private NumberDrop NewBlock(int power, int col)
    {
        NumberDrop block = NumberDrop.Create(blockLayer!, "Falling");
        // Row -1 marks a block without a cell; landing assigns the real row.
        block.InitBlock(power, col, -1, BlockStatus.DROPPING);
        block.GameObject.LocalPosition = new Vector2(Drop2048Utils.GetBlockPosX(col), SpawnY);
        block.SetPriority(CombinePriority.DROP_BY_USER);
        currentBlock = block;
        currentBlockDropCol = col;
        return block;
    }

    /// <summary>Spawns the next falling block at the end of the frame and saves the game.</summary>
    public IEnumerator SpawnBlock()
    {
        yield return WaitForEndOfFrame.Instance;
        int power;
        if (guideMode && guideStep < GuideStepCount)
        {
            // The script is read in pairs of column and power: step 1 takes entries 2 and 3, a
            // block of power 2 for column 3.
            nextBlockCol = guideInfo[guideStep * 2];
            power = guideInfo[(guideStep * 2) + 1];
            ShowHandAnimation(guideStep);
            guideCol = nextBlockCol;
            guideStep++;
        }
        else if (guideMode)
        {
            // The script is used up, so this block is an ordinary one. EndGuide clears guideMode,
            // and the save at the end of this method therefore runs for it.
            power = nextPower > 0 ? nextPower : GeneratePower();
            nextPower = GeneratePower();
            EndGuide();
        }
        else
        {
            power = nextPower > 0 ? nextPower : GeneratePower();
        }

        // A column filled to the top leaves the block nowhere to go: the game is over.
        if (board.GetTargetRowOfCol(nextBlockCol) >= DropBoard.ROWS)
        {
            Log.Warn($"Column {nextBlockCol} is full at a spawn; the game ends.");
            OnNoMove();
            yield break;
        }

        NumberDrop block = NewBlock(power, nextBlockCol);
        block.GameObject.LocalScale = Vector2.Zero;
        block.GameObject.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(block.GameObject.InstanceId);
        // Must follow NewBlock, which sets the drop column used here.
        CalculateNumberTargetPos();
        // Drawn one spawn ahead, so the preview can show it and the save can keep it.
        nextPower = GeneratePower();
        if (nextBuffTimeLeft > 0f)
        {
            ShowNextBlock();
        }
        else
        {
            HideNextBlock();
        }

        // Tutorial boards are not saved here, so the scripted position does not become a game to
        // resume.
        if (!guideMode)
        {
            StartCoroutine(SaveBoardInfo());
        }
    }

    public override void ShowNextBlock()
    {
        if (nextNumberContainer == null)
        {
            return;
        }

        DestroyChildren(nextNumberContainer);
        if (nextPower <= 0)
        {
            return;
        }

        // The preview is never added to views, so loops over the board's blocks do not touch it.
        NumberDrop preview = NumberDrop.Create(nextNumberContainer, "Next");
        preview.InitBlock(nextPower, 0, 0, BlockStatus.ON_BOARD);
        preview.GameObject.LocalPosition = Vector2.Zero;
        preview.GameObject.LocalScale = new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// Shown when no buff time is left: the buy button and the unknown frame return and the preview
    /// goes.
    /// </summary>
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
        }
    }

    /// <summary>The landing row of a column: above its highest resting block.</summary>
    public int GetTargetRowOfCol(int col) => board.GetTargetRowOfCol(col);

    public void CalculateNumberTargetPos()
    {
        // With a highest resting block in row 1, the landing row is 2; a full column yields
        // DropBoard.ROWS.
        currentBlockTargetRow = GetTargetRowOfCol(currentBlockDropCol);
        currentBlockTargetPos = Drop2048Utils.GetBlockPos(currentBlockTargetRow, currentBlockDropCol);
    }

    public int GetMaxRowOnBoard() => board.GetMaxRowOnBoard();

    /// <summary>The fall speed after <paramref name="seconds"/> of unpaused play: 50, rising 5 every 45 s, at most 100.</summary>
    public static float SpeedAt(float seconds) =>
        MathF.Min((seconds * Drop2048Config.SPEED_UP_STEP / Drop2048Config.SPEED_UP_GAP) + Drop2048Config.SPEED_BASE, Drop2048Config.SPEED_MAX);

    public float GetCurrentSpeed() => SpeedAt(playedTime);

    public void UpdateSpeedBar()
    {
        if (speedBar != null)
        {
            // Maps speeds 50 to 100 onto 0 to 1: 75 fills half the bar, and it is full after 450 s
            // of play.
            speedBar.FillAmount = (currentSpeed - Drop2048Config.SPEED_BASE) / (Drop2048Config.SPEED_MAX - Drop2048Config.SPEED_BASE);
        }
    }

    /// <summary>Moves the falling block sideways to <paramref name="col"/> when that column can still take it.</summary>
    public void OnChangeCol(int col)
    {
        NumberDrop? block = currentBlock;
        // Only a block in DROPPING can be steered, so a quick drop under way keeps its column. The
        // tutorial accepts its own column alone.
        if (gamePaused || (guideMode && col != guideCol) || block == null || block.IsDestroyed || block.blockStatus != BlockStatus.DROPPING || col == currentBlockDropCol)
        {
            return;
        }

        int target = GetTargetRowOfCol(col);
        // A block already lower than the landing cell of the new column would end up inside that
        // stack, so the move is refused.
        if (target >= DropBoard.ROWS || block.GameObject.LocalPosition.Y < Drop2048Utils.GetBlockPosY(target))
        {
            return;
        }

        block.SetCol(col);
        block.GameObject.LocalPosition = new Vector2(Drop2048Utils.GetBlockPosX(col), block.GameObject.LocalPosition.Y);
        currentBlockDropCol = col;
        CalculateNumberTargetPos();
    }

    /// <summary>The quick drop: the block goes straight to its landing cell and steers no more.</summary>
    public void DoDropNumber(int touchedCol)
    {
        NumberDrop? block = currentBlock;
        if (gamePaused || block == null || block.IsDestroyed || (guideMode && touchedCol != guideCol) || block.blockStatus != BlockStatus.DROPPING)
        {
            return;
        }

        // The status changes before the tween starts: it stops Update from lowering the block and
        // rejects further steering or a second drop.
        block.blockStatus = BlockStatus.TOUCHED_MOVING;
        block.GameObject.TweenLocalMove(currentBlockTargetPos, 0.2f).SetTarget(block.GameObject).OnComplete(() => OnBlockDropComplete(block));
    }

    /// <summary>The falling block has landed: it joins the board and its turn is resolved.</summary>
    public void OnBlockDropComplete(NumberDrop block)
    {
        // Both Update and the quick drop's tween end here; a block destroyed meanwhile or already
        // at rest must not land again.
        if (block.IsDestroyed || block.blockStatus == BlockStatus.ON_BOARD)
        {
            return;
        }

        if (guideMode)
        {
            HideHandAnimation();
        }

        DropPiece? piece = board.Land(currentBlockDropCol, block.powerOf2);
        // The board refused the piece, so the block never enters views and the game ends.
        if (piece == null)
        {
            Log.Warn($"Column {currentBlockDropCol} is full; the falling block has nowhere to land.");
            block.GameObject.DestroyNow();
            currentBlock = null;
            OnNoMove();
            return;
        }

        // From here on the turn's steps find this block by the piece's Id.
        views[piece.Id] = block;
        block.GameObject.Name = BlockName(piece.row, piece.col);
        block.row = piece.row;
        block.col = piece.col;
        // Set from the cell the board chose, which overrides any difference from the cached
        // target.
        block.GameObject.LocalPosition = Drop2048Utils.GetBlockPos(piece.row, piece.col);
        block.OnDropComplete();
        nextBlockCol = block.col;
        HighlightCol(block);
        ClearMergeMark();
        // A count of 1 is taken as the piece on its own, so the plain landing effect plays; with a
        // match, the merge brings its own sound.
        if (board.GetMatchListBy2(piece).Count == 1)
        {
            Shell.Audio.AudioManager.Instance?.PlayDropHit();
            block.ShowDropDoneEffect();
        }

        // Stays set until CheckNextAction reaches the end of the turn.
        resolving = true;
        StartCoroutine(CheckNextAction(0f));
    }

    /// <summary>Flashes the landed block's column from the block up to the board's top edge.</summary>
    public void HighlightCol(NumberDrop block)
    {
        // The column stripes are found by name, Col0 onwards; without the stripe or its group
        // there is no flash.
        GameObject? col = highlightLayer?.Find("Col" + block.col.ToString(CultureInfo.InvariantCulture));
        CanvasGroup? group = col?.GetComponent<CanvasGroup>();
        if (col == null || group == null)
        {
            return;
        }

        // Block positions are measured from the board's centre, so half the height is its top
        // edge.
        float top = Drop2048Utils.GetBoardHeight() / 2f;
        col.SizeDelta = new Vector2(164f, top - block.GameObject.LocalPosition.Y);
        col.LocalPosition = new Vector2(Drop2048Utils.GetBlockPosX(block.col), block.GameObject.LocalPosition.Y);
        if (col.GetComponent<Image>() is { } image)
        {
            image.Color = Drop2048Utils.GetColorByPower(block.powerOf2);
        }

        // Ends a flash still running on this column, so two sequences do not drive the same alpha.
        Tween.Kill(col.InstanceId);
        TweenSequence seq = Tween.Sequence().SetId(col.InstanceId).SetTarget(col);
        seq.Append(group.TweenAlpha(1f, 0.05f));
        seq.Append(group.TweenAlpha(0f, 0.5f));
    }

    public void ClearMergeMark()
    {
        foreach (NumberDrop view in views.Values)
        {
            view.mergeMark = false;
        }
    }

    // ---- saving -------------------------------------------------------------------------------

    /// <summary>Writes the game at the end of the frame: board, falling and next block, score, time, revives, counts.</summary>
    public IEnumerator SaveBoardInfo()
    {
        yield return WaitForEndOfFrame.Instance;
        SaveNow();
    }

    /// <summary>The save step itself; with no block falling (a revive saves between turns) the record holds 1 in its place.</summary>
    public override void SaveNow()
    {
        DataDrop2048Utils.SaveBoardInfo(board.ToSaveList());
        // A block at rest is already in the board list, so only one still falling or dropping is
        // recorded here. A falling 8 over column 2 with a 4 to follow is stored as 3, 2, 2.
        int power = currentBlock is { IsDestroyed: false } && currentBlock.blockStatus != BlockStatus.ON_BOARD ? currentBlock.powerOf2 : 1;
        DataDrop2048Utils.SaveNextInfo(new List<int> { power, currentBlockDropCol, nextPower });
        DataDrop2048Utils.SetCurrentScore(currentScore);
        DataDrop2048Utils.SetPlaySeconds(playedTime);
        DataDrop2048Utils.SetReviveTimeAd(reviveTimeAd);
        DataDrop2048Utils.SetReviveTimeCoin(reviveTimeCoin);
        DataDrop2048Utils.SaveBlockStatsOfGame(statsListOfGame);
        DataDrop2048Utils.FlushAllBlockStats();
    }

    // ---- labels -------------------------------------------------------------------------------

    /// <summary>The danger line: stronger red the higher the stack.</summary>
    public void UpdateRedLine()
    {
        if (redLine != null)
        {
            // Alpha is about 0.28 at row 3, 0.5 at row 4 and 0.66 above; lower stacks leave the
            // line invisible.
            redLine.Color = new Color(1f, 0f, 0f, RedLineAlpha(GetMaxRowOnBoard()));
        }
    }

    /// <summary>The danger line's alpha for the highest row in use.</summary>
    public static float RedLineAlpha(int maxRow) => maxRow switch
    {
        > 4 => 168f / 255f,
        4 => 128f / 255f,
        3 => 72f / 255f,
        _ => 0f,
    };
}
