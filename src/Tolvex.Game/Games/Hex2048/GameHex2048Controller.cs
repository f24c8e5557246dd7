using Tolvex.Game.Games.MergeGames;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// The controller of the "GameHex2048" scene. The rules live in <see cref="HexGame"/>: every move is
/// resolved there at once and saved from there; the controller builds board and tray, turns touches into
/// moves and plays each resolved move as timed steps (slides, raises, bursts, the 2048 blast), then gives
/// input back, offers the revive or ends the game. It hosts the scene's dialogs.
/// </summary>
public sealed partial class GameHex2048Controller : MergeGameController<DataHexUtils, HexBlockSc>
{
    public const string LEVEL_NAME = "GameHex2048";

    public static string GAME_NAME = GameConfig.GAME_HEX2048;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? btnWatchAd;
    public Text? textComboCorner;
    public GameObject? roundCorner;

    // ---- state --------------------------------------------------------------------------------

    /// <summary>The game in play; the board objects show it.</summary>
    public HexGame game = new();

    public HexShapeSc? currentShape;
    public int currentKnockShapeIndex;

    private readonly Dictionary<int, HexBlockSc> tileViews = new();
    private readonly HexGridSc?[] cells = new HexGridSc?[UtilsHex.ROWS * UtilsHex.COL_SPAN];

    /// <summary>The board objects by model tile id.</summary>
    public IReadOnlyDictionary<int, HexBlockSc> TileViews => tileViews;

    /// <summary>True while a resolved move is being played.</summary>
    public bool IsResolving => chainRoutine != null;

    // ---- life cycle ---------------------------------------------------------------------------

    protected override void OnAwake()
    {
        GAME_NAME = GameConfig.GAME_HEX2048;
        if (textComboCorner != null)
        {
            textComboCorner.GameObject.LocalPosition = new Vector2(-330f, 670f);
            textComboCorner.Color = Color.White.WithAlpha(0f);
        }
    }

    protected override void Start()
    {
        BuildCells();
        currentShape = null;
        BeginStart(UtilsHex.restoreGame);
        InitGame();
        DataHexUtils.SetGameOver(false);
        UpdateRewardedVideoBtn();
        InitGoods();
        RefreshCoinAmount();
        RefreshDailyProgress();
        LevelAnalytics.GetInstance()?.LevelStart(LEVEL_NAME);

        // A game saved in the middle of a move that left no room: offer what its round end would have.
        if (!guideMode && game.IsGameOver)
        {
            canOperate = false;
            CheckGameOver();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || IsGameOver() || (dialogLayer != null && dialogLayer.ChildCount > 0))
        {
            return;
        }

        if (playingAds)
        {
            playingAds = false;
        }
        else
        {
            OnClickOptions();
        }
    }

    // ---- building -----------------------------------------------------------------------------

    private void BuildCells()
    {
        if (gridBgLayer == null)
        {
            Log.Error("The hex scene has no cell layer.");
            return;
        }

        foreach (Coords c in UtilsHex.BOARD_DEFINE)
        {
            HexGridSc cell = HexGridSc.Create(gridBgLayer, c.row, c.col);
            cells[UtilsHex.CellIndex(c.row, c.col)] = cell;
            boardCells.Add(cell);
        }
    }

    /// <summary>Lays the tutorial board, or the saved game (a new one when there is none or it is damaged).</summary>
    public void InitGame()
    {
        ClearBoardViews();
        game = new HexGame { tutorial = guideMode };
        if (guideMode)
        {
            game.LoadBoard(TutorialHex2048Utils.GUIDE_BOARD);
        }
        else
        {
            guidePanel?.SetActive(false);
            if (!DataHexUtils.LoadGame(game))
            {
                // A damaged save starts a new game; only the saved game's own keys are rewritten.
                DataHexUtils.ClearGameData();
                game.Reset();
            }
        }

        currentScore = displayScore = game.Score;
        scoreStep = 1;
        adReviveTime = game.adReviveTime;
        coinReviveTime = game.coinReviveTime;
        refreshTime = game.refreshTime;
        UpdateLabels();
        foreach (HexTile t in game.Board.Tiles)
        {
            CreateTileView(t);
        }

        if (guideMode)
        {
            guideStep = 0;
            StartCoroutine(ShowNextGuide());
        }
        else
        {
            game.FillPiece();
        }

        FillShapes();
        StartCoroutine(OnShapeChanged());
        canOperate = true;
        SaveBoardAndShape();
    }

    private HexBlockSc CreateTileView(HexTile t)
    {
        HexBlockSc view = HexBlockSc.Create(blockLayer!);
        view.InitBlock(t.row, t.col, t.power);
        view.tileId = t.id;
        view.GameObject.LocalPosition = UtilsHex.GetBlockPos(t.row, t.col);
        view.GameObject.Name = GetGridName(t.row, t.col);
        tileViews[t.id] = view;
        return view;
    }

    private void ClearBoardViews()
    {
        foreach (HexBlockSc v in tileViews.Values)
        {
            if (!v.IsDestroyed)
            {
                v.GameObject.DestroyNow();
            }
        }

        tileViews.Clear();
    }

    /// <summary>Shows the model's tray piece when the tray is empty; it rises into its slot.</summary>
    public void FillShapes()
    {
        if (shapeLayer == null || game.Piece == null || GetShapeByIndex(0) != null)
        {
            return;
        }

        HexPiece piece = game.Piece;
        HexShapeSc shape = HexShapeSc.Create(shapeLayer, piece.Slot);
        shape.gameController = this;
        shape.InitShapeInfo(piece.ShapeId, new List<int>(piece.Powers), piece.Slot);
        CanvasGroup? group = shape.GetComponent<CanvasGroup>();
        shape.GameObject.LocalPosition = new Vector2(0f, -150f);
        TweenSequence seq = Tween.Sequence().SetTarget(shape.GameObject);
        seq.Append(shape.GameObject.TweenLocalMove(UtilsHex.GetShapeByIndex(piece.Slot), 0.2f));
        if (group != null)
        {
            group.Alpha = 1f;
            seq.Insert(0f, group.TweenAlpha(1f, 0.2f));
        }
    }

    public List<int> GetAvailablePowerList() => game.Board.GetAvailablePowerList();

    /// <summary>Enables the tray piece when it fits somewhere (a pair in any orientation), else draws it dark.</summary>
    public void SolutionCheckForShapes()
    {
        HexShapeSc? shape = GetShapeByIndex(0);
        if (shape != null && game.Piece != null)
        {
            shape.SetEnable(game.Board.PieceFits(game.Piece), false);
        }
    }

    public bool HasSolutionForShape(ShapeHexInfo info) => game.Board.HasSolutionForShape(info);

    // ---- board queries ------------------------------------------------------------------------

    public HexBlockSc? GetBlock(int row, int col)
    {
        HexTile? t = game.Board.GetBlock(row, col);
        return t != null && tileViews.TryGetValue(t.id, out HexBlockSc? v) ? v : null;
    }

    public HexGridSc? GetGrid(int row, int col) => UtilsHex.IsGridInBoard(row, col) ? cells[UtilsHex.CellIndex(row, col)] : null;

    public bool IsGridEmpty(Coords c) => game.Board.IsGridEmpty(c.row, c.col);

    public bool IsGridEmpty(int row, int col) => game.Board.IsGridEmpty(row, col);

    public bool IsGridAvailable(Coords c) => game.Board.IsGridAvailable(c);

    public bool IsGridAvailable(int row, int col) => game.Board.IsGridAvailable(row, col);

    public HexShapeSc? GetShapeByIndex(int index)
    {
        if (shapeLayer == null)
        {
            return null;
        }

        for (int i = 0; i < shapeLayer.ChildCount; i++)
        {
            HexShapeSc? s = shapeLayer.GetChild(i).GetComponent<HexShapeSc>();
            if (s != null && !s.IsDestroyed && s.ShapePositionIndex == index)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Some waiting tile already has a group as large as it needs.</summary>
    public bool HasMergeOnPutBlock(IReadOnlyList<HexTile> waiting)
    {
        foreach (HexTile t in waiting)
        {
            var probe = new HexMergeResolver();
            if (t.alive && probe.GroupSize(game.Board, t) >= t.mergeAmountNeed)
            {
                return true;
            }
        }

        return false;
    }

    // ---- saving -------------------------------------------------------------------------------

    /// <summary>Writes the game in play (board, tray, score, revives together); nothing in the tutorial.</summary>
    public override void SaveBoardAndShape()
    {
        if (!guideMode)
        {
            DataHexUtils.SaveGame(game);
        }
    }

    public void SaveBoardInfo()
    {
        if (!guideMode)
        {
            DataHexUtils.SaveBoardInfo(game.Board.ToSaveList());
        }
    }

    public void SaveShapeInfo()
    {
        if (!guideMode)
        {
            DataHexUtils.SaveShapeInfo(game.Piece == null ? new List<string>() : new List<string> { game.Piece.ToSaveString() });
        }
    }

    /// <summary>At the end of the frame the tray piece is tested against the board.</summary>
    public IEnumerator OnShapeChanged()
    {
        yield return WaitForEndOfFrame.Instance;
        SolutionCheckForShapes();
    }

    // ---- header -----------------------------------------------------------------------------

    public bool CanUseGoods() => canOperate;

    public void SaveDailyScore()
    {
    }

    protected override void ShowPlayHeader() => SetHeaderAlpha(1f);

    protected override void HideForTutorial()
    {
        headerSection?.SetActive(false);
        goodsLayer?.SetActive(false);
        SetHeaderAlpha(0f);
    }

    private void SetHeaderAlpha(float alpha)
    {
        CanvasGroup? group = headerSection?.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = alpha;
            group.BlocksRaycasts = alpha > 0f;
        }
    }

    private HexGridSc? Cell(Coords c) => GetGrid(c.row, c.col);
}
