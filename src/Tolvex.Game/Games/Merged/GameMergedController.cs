using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The controller of the "GameMerged" scene: it starts or resumes a game, offers one piece at a time,
/// turns drags into placements and taps into quarter turns, plays each drop's merges (resolved at once by
/// <see cref="MergeResolver"/>) as timed steps, saves the game when a drop's chain ends, and ends the game
/// with a revive offer and the game-over dialog. A new player first plays the scripted tutorial.
/// </summary>
public sealed partial class GameMergedController : MergeGameController<DataMergedUtils, MergedBlockSc>
{
    /// <summary>
    /// A carried piece snaps to a cell whose centre is no farther than this on both axes: half a cell, so a
    /// domino held with its middle over a cell centre (its first block exactly between two cells) still lands.
    /// </summary>
    public const float SNAP_DISTANCE = 80f;

    /// <summary>A turnable piece is picked up rather than turned once the finger has moved this far.</summary>
    public const float PICK_MOVE = 10f;

    public const float FIRST_TEST_DELAY = 0.15f;
    public const float NEXT_TEST_DELAY = 0.2f;
    public const float ROUND_END_DELAY = 0.05f;

    public static string GAME_NAME = GameConfig.GAME_MERGED;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? refreshBtn;
    public DailyTaskBadge? roundCorner;

    // ---- state --------------------------------------------------------------------------------

    public GameObject? currentShape;
    public List<MergedBlockSc> blockCheckList = new();
    public long lastCoinCollectTime;
    public int coinCollectGap = 100;

    /// <summary>The board as the rules see it; the block views follow it.</summary>
    public MergedBoard board = new();

    /// <summary>The one generator of this game's pieces and powers.</summary>
    public Random random = new();

    private readonly Dictionary<int, MergedBlockSc> views = new();
    private readonly MergedGridSc?[,] cells = new MergedGridSc?[UtilsMerged.ROWS, UtilsMerged.COLS];
    private bool turnRunning;
    private bool gameEnded;
    private bool leaving;

    /// <summary>True from a drop until its chain has ended.</summary>
    public bool IsTurnRunning => turnRunning;

    /// <summary>True once the game has been given up (the game-over sequence runs).</summary>
    public bool IsGameEnded => gameEnded;

    /// <summary>The tray pieces, slot order.</summary>
    public List<MergedShapeSc> TrayPieces
    {
        get
        {
            var list = new List<MergedShapeSc>();
            if (shapeLayer == null)
            {
                return list;
            }

            for (int i = 0; i < shapeLayer.ChildCount; i++)
            {
                if (shapeLayer.GetChild(i).GetComponent<MergedShapeSc>() is { IsDestroyed: false } s)
                {
                    list.Add(s);
                }
            }

            return list;
        }
    }

    /// <summary>The view of a board block, by its model id.</summary>
    public MergedBlockSc? ViewOf(int modelId) => views.TryGetValue(modelId, out MergedBlockSc? v) && !v.IsDestroyed ? v : null;

    public IReadOnlyCollection<MergedBlockSc> BlockViews => views.Values;

    public MergedGridSc? Cell(int row, int col) => UtilsMerged.IsGridValid(row, col) ? cells[row, col] : null;

    // ---- life cycle ---------------------------------------------------------------------------

    protected override void OnAwake()
    {
        GAME_NAME = GameConfig.GAME_MERGED;
        random = UtilsMerged.randomFactory();
        blockCheckList = new List<MergedBlockSc>();
    }

    protected override void Start()
    {
        InitGrids();

        // The hand-over is for one start: a restart asks for a new game once.
        bool restore = UtilsMerged.restoreGame;
        UtilsMerged.restoreGame = true;

        currentShape = null;
        currentScore = displayScore = 0;
        BeginStart(restore);

        List<MergedTrayPiece> tray = guideMode ? new List<MergedTrayPiece>() : MergedSavedGame.LoadOrDiscard(board);
        currentScore = displayScore = DataMergedUtils.GetCurrentScore();
        scoreStep = 1;
        adReviveTime = DataMergedUtils.GetReviveTimeAd();
        coinReviveTime = DataMergedUtils.GetReviveTimeCoin();
        refreshTime = DataMergedUtils.GetRefreshTime();
        UpdateRefreshLabel();
        UpdateLabels();
        InitGame(tray);
        DataMergedUtils.SetGameOver(false);
        RefreshCoinAmount();
        RefreshDailyProgress();
    }

    protected override void OnUpdate() => ResumeDeferredGameOver();

    protected override void ShowPlayHeader() => headerSection?.SetActive(true);

    protected override void HideForTutorial()
    {
        buttonSection?.SetActive(false);
        refreshBtn?.SetActive(false);
        headerSection?.SetActive(false);
    }

    // ---- board and tray -----------------------------------------------------------------------

    public void InitGrids()
    {
        if (gridBgLayer == null)
        {
            return;
        }

        for (int row = 0; row < UtilsMerged.ROWS; row++)
        {
            for (int col = 0; col < UtilsMerged.COLS; col++)
            {
                cells[row, col] = MergedGridSc.Create(gridBgLayer, row, col);
                boardCells.Add(cells[row, col]!);
            }
        }
    }

    /// <summary>Lays the tutorial board or the restored game, fills the tray and lets the player play.</summary>
    public void InitGame(IReadOnlyList<MergedTrayPiece> tray)
    {
        if (guideMode)
        {
            foreach ((int r, int c, int p) in GuideMergedUtils.GUIDE_BOARD)
            {
                PlaceBlockView(board.Place(r, c, p));
            }

            guideStep = 0;
            ShowNextGuide();
        }
        else
        {
            guidePanel?.SetActive(false);
            foreach (MergedBlock b in board.Blocks)
            {
                PlaceBlockView(b);
            }

            foreach (MergedTrayPiece piece in tray)
            {
                MergedShapeSc shape = MergedShapeSc.Create(shapeLayer!, piece.PositionIndex);
                shape.InitShapeInfo(piece.ShapeId, piece.Powers.ToList(), piece.PositionIndex);
            }
        }

        FillShapes();
        OnShapeChanged();
        canOperate = true;
        SaveBoardAndShape();
        if (!guideMode)
        {
            StartCoroutine(CheckRestoredBoard());
        }
    }

    /// <summary>A new piece when the tray is empty: a domino one time in three, powers from the board's pool.</summary>
    public void FillShapes()
    {
        if (guideMode || shapeLayer == null || TrayPieces.Count > 0)
        {
            return;
        }

        ShapeMergedInfo shape = ShapeMergedUtils.GetRandomShape2Fill(random);
        List<int> powers = GenerateNumbers(shape.CellCount);
        MergedShapeSc piece = MergedShapeSc.Create(shapeLayer, 0);
        piece.InitShapeInfo(shape.shapeID, powers, 0);
        if (piece.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }

        piece.GameObject.LocalPosition = new Vector2(0f, -150f);
        piece.GameObject.TweenLocalMove(UtilsMerged.GetShapeByIndex(0), 0.2f);
    }

    public List<int> GenerateNumbers(int count) => MergedPieceDraw.GenerateNumbers(count, GetMaxNumberOnBoard(), random);

    public int GetMaxNumberOnBoard() => board.GetMaxNumberOnBoard();

    public MergedShapeSc? GetShapeByIndex(int index) => TrayPieces.FirstOrDefault(p => p.ShapePositionIndex == index);

    private MergedBlockSc PlaceBlockView(MergedBlock b)
    {
        MergedBlockSc view = MergedBlockSc.Create(blockLayer!);
        view.InitBlock(b.Row, b.Col, b.Power);
        view.modelId = b.Id;
        view.GameObject.LocalPosition = UtilsMerged.GetBlockPos(b.Row, b.Col);
        view.GameObject.Name = GetGridName(b.Row, b.Col);
        views[b.Id] = view;
        return view;
    }

    // ---- pointer ------------------------------------------------------------------------------

    public override bool OnTouchBegan(Vector2 worldPos)
    {
        if (!CanOperate())
        {
            return true;
        }

        foreach (MergedShapeSc piece in TrayPieces)
        {
            if (!piece.GetBounds().Contains(worldPos))
            {
                continue;
            }

            float alpha = piece.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
            bool wrongStep = guideMode && (currentGuideInfo == null || piece.ShapePositionIndex != currentGuideInfo.shapeIndex);
            if (alpha < 1f || wrongStep || (!piece.IsEnabled() && !piece.CanRotate()) || piece.IsRotating())
            {
                return true;
            }

            canOperate = false;
            currentShape = piece.GameObject;
            if (!piece.CanRotate())
            {
                SelectShape(piece, worldPos);
            }

            return true;
        }

        return true;
    }

    public override void OnTouchMoved(Vector2 currentWorldPos, Vector2 deltaPos, Vector2 deltaAll)
    {
        MergedShapeSc? piece = currentShape?.GetComponent<MergedShapeSc>();
        if (piece == null || shapeLayer == null)
        {
            return;
        }

        if (piece.IsSelected)
        {
            Vector2 localDelta = shapeLayer.InverseTransformPoint(currentWorldPos) - shapeLayer.InverseTransformPoint(currentWorldPos - deltaPos);
            piece.GameObject.LocalPosition += localDelta;
            TestCarriedPiece();
        }
        else if (piece.CanRotate() && deltaAll.Length() >= PICK_MOVE)
        {
            SelectShape(piece, currentWorldPos);
        }
    }

    public override void OnTouchEnded(Vector2 deltaPos)
    {
        MergedShapeSc? piece = currentShape?.GetComponent<MergedShapeSc>();
        if (piece == null)
        {
            return;
        }

        if (piece.IsSelected)
        {
            if (ReleaseFits())
            {
                PlaceShape(piece);
            }
            else
            {
                piece.BackToPos();
                currentShape = null;
                currentMatchGrids.Clear();
                EnableUserOp();
            }
        }
        else
        {
            AudioManager.Instance?.PlayPick();
            piece.DoShapeRotate();
            currentShape = null;
        }
    }

    /// <summary>The tray piece finished its quarter turn: input comes back and the game is saved.</summary>
    public void OnPieceTurned()
    {
        OnShapeChanged();
        EnableUserOp();
    }

    /// <summary>A turn's end as the hex game reports it: input back, board and tray saved at the end of the frame.</summary>
    public void OnRotateComplete(int shapeIndex, int shapeId, List<int> numbersInShape)
    {
        canOperate = true;
        SaveBoardAndShape();
    }

    private void SelectShape(MergedShapeSc piece, Vector2 worldPos)
    {
        piece.GameObject.SetAsLastSibling();
        piece.StopAllTweens();
        piece.OnSelectShape(shapeLayer!.InverseTransformPoint(worldPos));
        AudioManager.Instance?.PlayPick();
    }

    protected override GameObject? CarriedPiece => currentShape?.GetComponent<MergedShapeSc>() is { IsDestroyed: false, IsSelected: true } s ? s.GameObject : null;

    /// <summary>
    /// True when the carried piece would land on free cells: its first block snaps to the first free cell
    /// (row by row from the bottom) within <see cref="SNAP_DISTANCE"/> on both axes, and every other
    /// block to the cell at its offset in the piece. In the tutorial it must cover the step's cells.
    /// </summary>
    public override bool IsShapeMatch()
    {
        currentMatchGrids.Clear();
        MergedShapeSc? piece = currentShape?.GetComponent<MergedShapeSc>();
        List<MergedBlockSc> blocks = piece?.Blocks.ToList() ?? new List<MergedBlockSc>();
        if (piece == null || blocks.Count == 0 || blockLayer == null)
        {
            return false;
        }

        MergedBlockSc first = blocks[0];
        Vector2 at = blockLayer.InverseTransformPoint(first.GameObject.Position);
        Coords? target = FindSnapCell(board, at);
        if (target is { } t)
        {
            foreach (MergedBlockSc b in blocks)
            {
                var cell = new Coords(t.row + b.Row - first.Row, t.col + b.Col - first.Col);
                if (board.IsGridAvailable(cell))
                {
                    b.MatchedRow = cell.row;
                    b.MatchedCol = cell.col;
                    currentMatchGrids.Add(cell);
                }
            }
        }

        bool fits = currentMatchGrids.Count == blocks.Count && (!guideMode || IsSameList(currentMatchGrids, guideHighlightGrids));
        if (!fits)
        {
            foreach (MergedBlockSc b in blocks)
            {
                b.MatchedRow = b.MatchedCol = -1;
            }

            currentMatchGrids.Clear();
        }

        return fits;
    }

    /// <summary>The first free cell, row by row from the bottom, whose centre is within the snap of a point in board units.</summary>
    public static Coords? FindSnapCell(MergedBoard board, Vector2 boardPoint)
    {
        for (int row = 0; row < UtilsMerged.ROWS; row++)
        {
            for (int col = 0; col < UtilsMerged.COLS; col++)
            {
                Vector2 c = UtilsMerged.GetBlockPos(row, col);
                if (board.IsGridAvailable(row, col) && MathF.Abs(c.X - boardPoint.X) <= SNAP_DISTANCE && MathF.Abs(c.Y - boardPoint.Y) <= SNAP_DISTANCE)
                {
                    return new Coords(row, col);
                }
            }
        }

        return null;
    }

    /// <summary>Same cells in any order; both lists are sorted in place.</summary>
    public static bool IsSameList(List<Coords> list1, List<Coords> list2)
    {
        if (list1.Count != list2.Count)
        {
            return false;
        }

        list1.Sort(ShapeMergedUtils.CompareCoords);
        list2.Sort(ShapeMergedUtils.CompareCoords);
        return list1.SequenceEqual(list2);
    }

    // ---- placement ----------------------------------------------------------------------------

    private void PlaceShape(MergedShapeSc piece)
    {
        CancelInvoke();
        blockCheckList.Clear();
        piece.StopAllTweens();
        var placed = new List<MergedBlock>();
        foreach (MergedBlockSc view in piece.Blocks.ToList())
        {
            MergedBlock model = board.Place(view.MatchedRow, view.MatchedCol, view.GetPower());
            MergeResolver.MarkPlaced(model);
            placed.Add(model);
            view.SetNormal();
            view.GameObject.SetParent(blockLayer, false);
            view.Row = model.Row;
            view.Col = model.Col;
            view.GameObject.LocalPosition = UtilsMerged.GetBlockPos(model.Row, model.Col);
            view.GameObject.LocalRotation = 0f;
            view.GameObject.LocalScale = Vector2.One;
            view.GameObject.Name = GetGridName(model.Row, model.Col);
            view.mergePriority = model.MergePriority;
            view.modelId = model.Id;
            views[model.Id] = view;
            blockCheckList.Add(view);
        }

        starCombo = 1;
        piece.GameObject.DestroyNow();
        currentShape = null;
        FillShapes();
        OnShapeChanged();
        AudioManager.Instance?.PlayShoot();
        if (guideMode)
        {
            StopCursorTween();
            guidePanel?.SetActive(false);
        }

        MergeTurn turn = MergeResolver.Resolve(board, placed, guideMode ? GuideMergedUtils.GUIDE_CHAIN_NEED : MergeResolver.CHAIN_NEED);
        turnRunning = true;
        StartCoroutine(PlayTurn(turn));
    }

    // ---- fit test and saves -------------------------------------------------------------------

    public bool HasSolutionForShape(ShapeMergedInfo info) => board.HasSolutionForShape(info);

    /// <summary>Each tray piece is enabled when it (or, for a domino, any orientation of it) fits somewhere.</summary>
    public void SolutionCheckForShapes()
    {
        foreach (MergedShapeSc piece in TrayPieces)
        {
            piece.SetEnable(board.HasSolutionForPiece(piece.GetShapeInfo()), false);
        }
    }

    /// <summary>The tray records of the pieces in play.</summary>
    public List<string> TrayRecords() => TrayPieces.Select(static p => p.GetShapeInfoAsString()).ToList();

    /// <summary>
    /// Board, tray and score written together. Never mid-turn (the board model runs ahead of the views
    /// then, and the tray already holds the next piece), never in the tutorial, never once the game is over.
    /// </summary>
    public void SaveGameNow()
    {
        if (guideMode || turnRunning || gameEnded)
        {
            return;
        }

        DataMergedUtils.SaveGame(board.ToSaveList(), TrayRecords(), currentScore);
    }

    public void SaveBoardInfo()
    {
        if (!guideMode && !gameEnded)
        {
            DataMergedUtils.SaveBoardInfo(board.ToSaveList());
        }
    }

    public void SaveShapeInfo()
    {
        if (!guideMode && !gameEnded)
        {
            DataMergedUtils.SaveShapeInfo(TrayRecords());
        }
    }

    /// <summary>Saves board, tray and score together at the end of this frame.</summary>
    public override void SaveBoardAndShape() => StartCoroutine(SaveAtEndOfFrame());

    /// <summary>The fit test at the end of this frame; the tray is saved with the board when the turn ends.</summary>
    public void OnShapeChanged() => StartCoroutine(FitTestAtEndOfFrame());

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        SaveGameNow();
    }

    private IEnumerator FitTestAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        SolutionCheckForShapes();
    }

    // A restored board on which the piece cannot go anywhere is over now, not after a move that cannot come.
    private IEnumerator CheckRestoredBoard()
    {
        yield return new WaitForEndOfFrame();
        yield return null;
        if (!turnRunning && !gameEnded && canOperate && currentShape == null && IsGameOver())
        {
            canOperate = false;
            CheckGameOver();
        }
    }
}
