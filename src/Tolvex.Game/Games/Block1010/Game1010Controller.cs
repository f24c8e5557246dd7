/*
 * Sets the game up, keeps its state and ends its turns. Start builds the cells, validates or
 * clears the save and calls InitGame, which rebuilds board and offer from it or starts the
 * tutorial. Board1010 and blockViews describe the same cells and have to change together, as
 * CreateBoardBlock does. After a clear, NextRound refreshes each shape's fit flag and then calls
 * CheckGameOver, which relies on those flags. Most saves wait in coroutines for the end of the
 * frame, so they record the finished change.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// The controller of the "Game1010" scene: it owns the board (the model array and the blocks drawn on it),
/// the three offer slots, the score and the turn cycle: drag a shape on, clear full lines, end the turn,
/// test the offer for a place to go, and either wait for the next move or end the game.
/// </summary>
public sealed partial class Game1010Controller : Component, IGameCallback
{
    public const string OBJECT_NAME = "GameController";
    public const string COMBO_TWEEN_ID = "ComboTween";
    /// <summary>
    /// Keys for Invoke, built with nameof so that they follow a renamed method.
    /// </summary>
    public const string NEXT_ROUND = nameof(NextRound);
    public const string CHECK_GAME_OVER = nameof(CheckGameOver);
    public const string LEVEL_NAME = "Game1010";
    public const float SLIDE_IN_DROP = 150f;
    public const float SLIDE_IN_SECONDS = 0.2f;

    public static string GAME_NAME = GameConfig.GAME_1010;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? gridBgLayer;
    public GameObject? blockLayer;
    public GameObject? effectLayer;
    public GameObject? coinLayer;
    public GameObject? shapeLayer;
    public GameObject? hammerTrans;
    public GameObject? dialogLayer;
    public GameObject? buttonSection;
    public CoinItem? coinItem;
    public MessageDialog? messageDialog;
    public Text? textBest;
    public Text? textCurrent;
    public Text? textCombo;
    public GameObject? questBtn;
    public GameObject? pauseBtn;
    public GameObject? onlineSec;

    // ---- state --------------------------------------------------------------------------------

    public Shape1010Sc? currentShape;
    public int currentKnockShapeIndex;
    public int adRefreshTime;
    public int starRefreshTime;
    public int currentScore;
    public bool isNewRecord;
    /// <summary>
    /// Raised by CheckGameOver when a score bonus dialog is open, and consumed by
    /// OnCoinBonusComplete, which runs the check again.
    /// </summary>
    public bool needCheckGameOverAfterBonusDialogClose;
    public int starCombo = 1;
    /// <summary>
    /// The general input switch. It goes off when a shape is taken, and whichever path ends that
    /// touch or turn has to switch it on again.
    /// </summary>
    public bool canOperate;
    /// <summary>
    /// True from DoKnock until OnKnocked. It is kept apart from canOperate because EnableUserOp can
    /// switch that on without regard to a running knock.
    /// </summary>
    public bool knockingShape;
    /// <summary>
    /// The cells the held shape would cover, filled by IsShapeMatch; empty means there is no valid
    /// landing.
    /// </summary>
    public List<Coords> currentMatchGrids = new();
    /// <summary>
    /// The slot being knocked, -1 outside a knock; SaveShapeInfo compares it with the slot of each
    /// shape.
    /// </summary>
    public int currentKnockIndex = -1;

    /// <summary>The board's occupancy; every fit test reads it.</summary>
    public readonly Board1010 board = new();

    // The block drawn on each cell, so a cell's block is found without a search.
    private readonly Block1010Sc?[] blockViews = new Block1010Sc?[Board1010.CELLS];

    // Points of running clears not yet added: saved with the score, so a quit mid-clear keeps them.
    private int pendingClearPoints;

    /// <summary>Knocks used in this game, paid either way.</summary>
    public int KnocksUsed => starRefreshTime + adRefreshTime;

    public bool CanOperate() => canOperate && !knockingShape;

    internal static void ResetForTests() => GAME_NAME = GameConfig.GAME_1010;

    // ---- life cycle ---------------------------------------------------------------------------

    protected override void Awake()
    {
        GAME_NAME = GameConfig.GAME_1010;
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }

        GameConfig.InitAllUserData();
        currentMatchGrids = new List<Coords>();
        isNewRecord = false;
        guideMode = false;
        needCheckGameOverAfterBonusDialogClose = false;
        knockingShape = false;
        starCombo = 1;
        if (hammerTrans != null)
        {
            // Hidden by scale and not by deactivation; DoKnock brings the hammer back by scaling
            // it up.
            hammerTrans.LocalScale = Vector2.Zero;
        }

        if (textCombo != null)
        {
            textCombo.GameObject.LocalScale = Vector2.Zero;
        }
    }

    protected override void Start()
    {
        // Comes first because the tutorial lights its targets through GetGrid, which needs the
        // cells to exist.
        InitGrids();
        bool restore = UserData.restoreGame;
        if (Data1010Utils.IsShapeCollected(Utils1010.GUIDE_SHAPE_ID))
        {
            guideMode = false;
            EventAnalytics.StartPlay1010();
        }
        else
        {
            guideStep = 0;
            guideMode = true;
            guideHighlightGrids = new List<Coords>();
            buttonSection?.SetActive(false);
        }

        Data1010Utils.AddPlayTimes();
        AdsManager.ShowBanner();
        currentShape = null;
        currentMatchGrids.Clear();
        currentScore = 0;
        // The game-over mark is read here and reset further down, so the reset must not move above
        // this test.
        if (!restore || Data1010Utils.GetGameOver() || !Data1010Utils.IsSavedGameReadable())
        {
            if (restore && !Data1010Utils.GetGameOver())
            {
                Log.Warn("The saved block puzzle game is damaged; a new game starts.");
            }

            // A new game is simply an empty save: InitGame reads the same lists in both cases,
            // finds nothing in them, and FillShapes then deals the first offer.
            Data1010Utils.ClearBoardInfo();
            Data1010Utils.ClearShapeInfo();
            Data1010Utils.ClearRefreshTime();
            Data1010Utils.SaveCurrentScore(0);
        }

        currentScore = Data1010Utils.GetCurrentScore();
        adRefreshTime = Data1010Utils.GetAdReviveTime();
        starRefreshTime = Data1010Utils.GetStarReviveTime();
        if (KnocksUsed > Utils1010.REVIVE_TIME)
        {
            Log.Warn($"The saved game holds {KnocksUsed} knocks; read as all used.");
            // Clamps the sum, not each count: with a limit of 3, a saved 2 + 2 becomes 3 and 0, so
            // KnocksUsed equals the limit and no knock is left.
            starRefreshTime = Utils1010.REVIVE_TIME;
            adRefreshTime = 0;
        }

        UpdateLabels();
        InitGame();
        Data1010Utils.SetGameOver(false);
        canOperate = true;
        SaveBoardAndShape();
        RefreshCoinAmount();
        RefreshQuestCorner();
        CheckQuestCompleteOnLogin(0.5f);
        LevelAnalytics.GetInstance()?.LevelStart(LEVEL_NAME);
    }

    // ---- board --------------------------------------------------------------------------------

    public void InitGrids()
    {
        // Without the layer there are no cells, GetGrid returns null and IsShapeMatch is false, so
        // nothing can be dropped.
        if (gridBgLayer == null)
        {
            Log.Error("The block puzzle scene has no cell layer.");
            return;
        }

        // The order matters: GetGrid finds a cell by using its board index as child index, so
        // cells have to be created row by row, with nothing else ahead of them in the layer.
        for (int row = 0; row < Utils1010.ROWS; row++)
        {
            for (int col = 0; col < Utils1010.COLS; col++)
            {
                GridSc grid = GridSc.Create(gridBgLayer);
                grid.GameObject.LocalPosition = Utils1010.GetBlockPos(row, col);
                grid.SetPosition(row, col);
                grid.GameObject.Name = GetGridName(row, col);
            }
        }
    }

    /// <summary>
    /// Row 3, column 7 gives "3_7". Cells and board blocks share this form, and GetBlockTrans
    /// searches blocks by it, so DropShape renames each block it places.
    /// </summary>
    public static string GetGridName(int row, int col) =>
        string.Concat(row.ToString(CultureInfo.InvariantCulture), "_", col.ToString(CultureInfo.InvariantCulture));

    public static string GetGridName(Coords c) => GetGridName(c.row, c.col);

    public bool IsGridEmpty(Coords c) => board.IsEmpty(c);

    public bool IsGridEmpty(int row, int col) => board.IsEmpty(row, col);

    public bool IsGridAvailable(int row, int col) => board.IsAvailable(row, col);

    public bool IsGridAvailable(Coords c) => board.IsAvailable(c.row, c.col);

    public bool IsLineFilled(LineOfBoard line) => board.IsLineFilled(line);

    public GameObject? GetBlockTrans(string name) => blockLayer?.Find(name);

    public GameObject? GetBlockTrans(Coords c) => GetBlockTrans(GetGridName(c));

    /// <summary>
    /// An invalid coordinate gives null before the array is touched, so callers may ask about cells
    /// beyond the edge.
    /// </summary>
    public Block1010Sc? GetBlockSc(Coords c) => Utils1010.IsGridValid(c) ? blockViews[Board1010.Index(c.row, c.col)] : null;

    public Block1010Sc? GetBlockSc(int row, int col) => GetBlockSc(new Coords(row, col));

    public GridSc? GetGrid(int row, int col) =>
        gridBgLayer != null && Utils1010.IsGridValid(row, col) ? gridBgLayer.GetChild(Board1010.Index(row, col)).GetComponent<GridSc>() : null;

    /// <summary>Creates a board block on a free cell; a taken or invalid cell gets none (false).</summary>
    public bool CreateBoardBlock(int row, int col, int color)
    {
        // Place both tests and takes the cell, so a refused cell leaves the board unchanged and
        // gets no drawn block.
        if (blockLayer == null || !board.Place(row, col, color))
        {
            return false;
        }

        Block1010Sc block = Block1010Sc.Create(blockLayer);
        block.InitBlock(row, col, color);
        block.GameObject.LocalPosition = Utils1010.GetBlockPos(row, col);
        block.GameObject.Name = GetGridName(row, col);
        blockViews[Board1010.Index(row, col)] = block;
        return true;
    }

    /// <summary>The blocks drawn on the board, in child order.</summary>
    public IEnumerable<Block1010Sc> BoardBlocks()
    {
        if (blockLayer == null)
        {
            yield break;
        }

        // Runs lazily over the live children, so a caller that moves or destroys blocks inside its
        // loop would shift the indexes; it should copy the sequence first.
        for (int i = 0; i < blockLayer.ChildCount; i++)
        {
            Block1010Sc? b = blockLayer.GetChild(i).GetComponent<Block1010Sc>();
            if (b != null && !b.GameObject.IsDestroyed)
            {
                yield return b;
            }
        }
    }

    /// <summary>The offered shapes, in child order.</summary>
    public List<Shape1010Sc> OfferedShapes()
    {
        var list = new List<Shape1010Sc>(3);
        if (shapeLayer == null)
        {
            return list;
        }

        // Child order is not slot order: LiftShape moves the held shape to the end. Code that
        // needs a slot must use ShapePositionIndex. The result is a new list, so shapes may be
        // destroyed while looping over it.
        for (int i = 0; i < shapeLayer.ChildCount; i++)
        {
            Shape1010Sc? s = shapeLayer.GetChild(i).GetComponent<Shape1010Sc>();
            if (s != null && !s.GameObject.IsDestroyed)
            {
                list.Add(s);
            }
        }

        return list;
    }

    /// <summary>
    /// The index is the slot, not the child position; null means that the slot is empty.
    /// </summary>
    public Shape1010Sc? GetShapeByIndex(int index)
    {
        foreach (Shape1010Sc s in OfferedShapes())
        {
            if (s.ShapePositionIndex == index)
            {
                return s;
            }
        }

        return null;
    }

    // ---- set-up -------------------------------------------------------------------------------

    public void InitGame()
    {
        if (guideMode)
        {
            InitGuideBoard();
        }
        else
        {
            guidePanel?.SetActive(false);
            List<int> boardInfo = Data1010Utils.GetBoardInfo();
            // Reads triples of row, column and colour. A list of 7 numbers gives two blocks, and
            // the seventh is ignored.
            for (int i = 0; i + 2 < boardInfo.Count; i += 3)
            {
                if (!CreateBoardBlock(boardInfo[i], boardInfo[i + 1], boardInfo[i + 2]))
                {
                    Log.Warn($"Saved block {boardInfo[i]},{boardInfo[i + 1]} lies on a cell already taken; skipped.");
                }
            }

            List<int> shapeInfo = Data1010Utils.GetShapeInfo();
            for (int i = 0; i + 2 < shapeInfo.Count; i += 3)
            {
                // Slots must stay unique, because GetShapeByIndex returns the first match and
                // would never reach a second shape in the same slot.
                if (GetShapeByIndex(shapeInfo[i]) != null)
                {
                    Log.Warn($"Saved offer names slot {shapeInfo[i]} twice; the second is skipped.");
                    continue;
                }

                CreateOfferedShape(shapeInfo[i], shapeInfo[i + 1], shapeInfo[i + 2]);
            }
        }

        // Deals shapes only if none was created above, so a restored offer of one or two shapes
        // stays as it was.
        FillShapes();
        OnShapeChanged();
        canOperate = true;
        SaveBoardAndShape();
        if (!guideMode)
        {
            StartCoroutine(GameOverTestOnRestore());
        }
    }

    /// <summary>An offered shape in its slot.</summary>
    public Shape1010Sc CreateOfferedShape(int slot, int shapeId, int color)
    {
        // The layer must exist here; FillShapes, OnKnocked and OnRotateComplete test it before
        // they call.
        Shape1010Sc shape = Shape1010Sc.Create(shapeLayer!, Shape1010Sc.OBJECT_PREFIX + slot.ToString(CultureInfo.InvariantCulture));
        // This helper gives the slot's position, unlike the controller's own GetShapeByIndex,
        // which finds the shape in it.
        shape.GameObject.LocalPosition = Utils1010.GetShapeByIndex(slot);
        shape.gameController = this;
        shape.InitShapeInfo(shapeId, color, slot);
        return shape;
    }

    /// <summary>A new offer of three shapes in three different colours, once all three slots are empty.</summary>
    public void FillShapes()
    {
        // One remaining shape is enough to stop the refill, so the player has to use all three
        // before new ones come.
        if (shapeLayer == null || OfferedShapes().Count > 0)
        {
            return;
        }

        Span<int> colors = stackalloc int[3];
        for (int slot = 0; slot < 3; slot++)
        {
            int color;
            // Draws again while the colour is already taken: after 4 in slot 0, another 4 in slot
            // 1 is rejected. The slice covers just the slots filled so far, so an unset entry is
            // not mistaken for colour 0. With fewer than three colours the loop would not end.
            do
            {
                color = GameRandom.Range(0, Utils1010.COLOR_TYPE);
            }
            while (colors[..slot].Contains(color));

            colors[slot] = color;
            Shape1010Info info = Shape1010Utils.GetRandomShape();
            Shape1010Sc shape = CreateOfferedShape(slot, info.shapeID, color);
            Vector2 at = Utils1010.GetShapeByIndex(slot);
            // Starts 150 units below the slot and slides up in 0.2 seconds, replacing the position
            // CreateOfferedShape had set.
            shape.GameObject.LocalPosition = at - new Vector2(0f, SLIDE_IN_DROP);
            CanvasGroup? group = shape.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.Alpha = 1f;
            }

            // The slide carries the shape's own id, so picking the shape up stops it.
            shape.GameObject.TweenLocalMove(at, SLIDE_IN_SECONDS).SetId(shape.TweenId);
        }
    }

    /// <summary>At the end of the frame: the solution check and the offer's save.</summary>
    public void OnShapeChanged() => StartCoroutine(ShapeChanged());

    /// <summary>
    /// Safe to request in the middle of a change, since the state is read when the frame ends;
    /// several requests in one frame just write the same state again.
    /// </summary>
    public void SaveBoardAndShape() => StartCoroutine(SaveAtEndOfFrame());

    /// <summary>The board and, with it, the score (points of a clear still running included).</summary>
    public void SaveBoardInfo()
    {
        // The tutorial's prepared board is not stored as a game, so a player who leaves it does
        // not get its blocks back as a saved board.
        if (guideMode)
        {
            return;
        }

        var info = new List<int>(board.FilledCount * 3);
        foreach (Block1010Sc b in BoardBlocks())
        {
            // Blocks of a running clear are left out, while their points are included below
            // through pendingClearPoints, so the saved board and score belong together.
            if (!b.IsCrushed())
            {
                info.Add(b.Row);
                info.Add(b.Col);
                info.Add(b.GetColorIndex());
            }
        }

        Data1010Utils.SaveBoardInfo(info);
        Data1010Utils.SaveCurrentScore(currentScore + pendingClearPoints);
    }

    /// <summary>The offer; a slot being knocked is saved with its replacement, so a paid knock is never lost.</summary>
    public void SaveShapeInfo()
    {
        var info = new List<int>(9);
        foreach (Shape1010Sc s in OfferedShapes())
        {
            bool knocked = knockingShape && s.ShapePositionIndex == currentKnockIndex;
            info.Add(s.ShapePositionIndex);
            // If slot 2 holds shape 7 and is being knocked, the triple saved is 2, 1 and its
            // colour, as though the animation had already ended.
            info.Add(knocked ? KNOCK_SHAPE_ID : s.GetShapeInfo().shapeID);
            info.Add(s.ShapeColor);
        }

        Data1010Utils.SaveShapeInfo(info);
    }

    public void SaveRefreshTime()
    {
        Data1010Utils.SetAdReviveTime(adRefreshTime);
        Data1010Utils.SetStarReviveTime(starRefreshTime);
    }

    public void SaveDailyScore() => DailyTaskUtils.SetDailyBestScoreOf1010(GameConfig.GAME_1010, currentScore);

    public void EnableUserOp()
    {
        canOperate = true;
        SaveBoardAndShape();
    }

    public void DisableUserOp() => canOperate = false;

    // ---- turn ---------------------------------------------------------------------------------

    /// <summary>The end of a turn, once no block of a clear is left.</summary>
    public void NextRound()
    {
        // While crushed blocks remain the turn is not over, so this method has to be called again
        // once they are gone.
        if (board.HasCrushed)
        {
            return;
        }

        SaveDailyScore();
        Data1010Utils.SaveCurrentScore(currentScore + pendingClearPoints);
        // Must run before CheckGameOver, whose IsGameOver reads the flags set here and would
        // otherwise judge the offer by the previous board.
        SolutionCheckForShapes();
        CheckGameOver();
    }

    /// <summary>Darkens every offered shape that fits nowhere (a rotatable one fits when any of its turns does).</summary>
    public void SolutionCheckForShapes()
    {
        foreach (Shape1010Sc s in OfferedShapes())
        {
            Shape1010Info info = s.GetShapeInfo();
            if (info.rotatable)
            {
                bool fits = board.HasSolutionForShapeOrTurns(info);
                // The stored result is what IsGameOver counts and what OnTouchBegan consults when
                // a shape is touched.
                s.SetEnable(fits, !fits);
            }
            else
            {
                s.SetEnable(HasSolutionForShape(info), true);
            }
        }
    }

    public bool HasSolutionForShape(Shape1010Info info) => board.HasSolutionForShape(info);

    // ---- score --------------------------------------------------------------------------------

    public void AddScore(int add)
    {
        int old = currentScore;
        // The sum saturates, so a very high score stops at the limit and does not wrap to a
        // negative one. The old value is kept because a milestone counts when it lies between old
        // and new.
        currentScore = SaturatingScore.Add(old, add);
        int milestone = Utils1010.PassedMilestone(old, currentScore);
        if (milestone > 0 && dialogLayer != null)
        {
            DialogScoreBonusSc.Create(dialogLayer, this, milestone);
            // The bonus dialog interrupts the drag; with currentShape cleared, the rest of the
            // touch is ignored.
            ReturnHeldShape();
        }

        if (currentScore > Data1010Utils.bestScore)
        {
            // Kept from before the update, because the quest query needs both ends of the step: a
            // best of 900 beaten by 1100 is passed as 900 and 1100.
            int prevBest = Data1010Utils.bestScore;
            isNewRecord = true;
            Data1010Utils.SetBestScore(currentScore);
            int gid = Quest1010Utils.GetCompletedQuestAfterBestScore(prevBest, currentScore);
            if (ShowQuestPopup(gid))
            {
                RefreshQuestCorner();
            }
        }

        UpdateLabels();
    }

    public void UpdateLabels()
    {
        CountUp(textCurrent, currentScore, 0);
        // With its own value as fallback, the best score appears without counting when the label
        // holds no number, whereas the current score counts up from 0.
        CountUp(textBest, Data1010Utils.bestScore, Data1010Utils.bestScore);
    }

    public void CheckQuestCompleteOnLogin(float delay) => StartCoroutine(QuestOnLogin(delay));

    public void RefreshQuestCorner()
    {
        Block1010Kit.ShowQuestBadge(questBtn);
        dialogLayer?.Find(DialogGameOverSc.OBJECT_NAME)?.GetComponent<DialogGameOverSc>()?.RefreshQuestCorner();
    }

    /// <summary>Shows the quest-complete popup for a group not announced before; true when it did.</summary>
    private bool ShowQuestPopup(int gid)
    {
        // An id of 0 or less means that no quest was completed. With no dialog layer the group is
        // not marked as announced, so a later query can still show it.
        if (gid <= 0 || Data1010Utils.IsQuestNotified(gid) || dialogLayer == null)
        {
            return false;
        }

        Quest1010Complete.Create(dialogLayer).OnShow(gid);
        Data1010Utils.OnQuestNotified(gid);
        return true;
    }

    /// <summary>Puts a held shape back into its slot.</summary>
    private void ReturnHeldShape()
    {
        if (currentShape == null)
        {
            return;
        }

        UnHighlightAllGrids();
        // Sends the shape to its slot before the reference is dropped; the board needs no undo,
        // because a held shape has not been written to it.
        currentShape.BackToPos();
        currentShape = null;
        currentMatchGrids.Clear();
    }

    private static void CountUp(Text? text, int to, int fallback)
    {
        if (text == null)
        {
            return;
        }

        // Starts from the number on show, so an interrupted count goes on without a jump: a label
        // at 120 on its way to 150 runs from 120 to 180 when the score becomes 180.
        int from = int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : fallback;
        // The previous count uses the same id and has to stop first, or both would write to the
        // label.
        Tween.Kill(text.GameObject.InstanceId);
        TweenTextEx.DOTextInt(text, from, to, 0.5f).SetEase(Ease.Linear).SetId(text.GameObject.InstanceId);
    }

    private IEnumerator ShapeChanged()
    {
        yield return new WaitForEndOfFrame();
        // Waits for the end of the frame, when shapes replaced during it are in place, and then
        // refreshes the flags before saving the offer.
        SolutionCheckForShapes();
        SaveShapeInfo();
    }

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        SaveBoardInfo();
        SaveShapeInfo();
    }

    // A restored game in which nothing fits ends its turn at once, so it is never left without a way on.
    private IEnumerator GameOverTestOnRestore()
    {
        yield return new WaitForEndOfFrame();
        // By the next frame ShapeChanged, started earlier in InitGame, has set the fit flags that
        // IsGameOver reads.
        yield return null;
        // The count is tested as well because IsGameOver is also true for an empty offer, which is
        // no lost game.
        if (!guideMode && !board.HasCrushed && IsGameOver() && OfferedShapes().Count > 0)
        {
            CheckGameOver();
        }
    }

    private IEnumerator QuestOnLogin(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowQuestPopup(Quest1010Utils.GetCompletedQuestAfterLogin());
    }
}
