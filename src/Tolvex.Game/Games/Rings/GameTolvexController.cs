namespace Tolvex.Game.Games.Rings;

/// <summary>
/// The controller of the "GameTolvex" scene: it starts a level, slides its poles in, turns taps on poles
/// into selections and one-ring moves, keeps the move history, notices the won level, runs the level-done
/// sequence with its coin reward and moves on to the next level. It hosts the scene's dialogs.
/// </summary>
public sealed partial class GameTolvexController : Component, IGameCallback, IRewardedCallback
{
    /// <summary>Name of the controller's scene object, by which poles and dialogs find it.</summary>
    public const string OBJECT_NAME = "GameController";

    public const string BONUS_LEVEL_PREFIX = "Bonus\nLevel ";
    public const string LEVEL_PREFIX = "Level ";

    /// <summary>Poles slide in from this far to the right.</summary>
    public const float SLIDE_IN_OFFSET = 1080f;

    /// <summary>The finished stacks of a won level regroup slightly raised and nearer.</summary>
    public static readonly Vector3 LEVEL_DONE_OFFSET = new(0f, 10f, 44.28f);

    // Room kept between the pole grid and the header's widgets, and below the poles' bases for their shadows.
    private const float GRID_MARGIN = 12f;
    private const float GRID_FOOT = 12f;

    /// <summary>Set on creation; nothing reads it.</summary>
    public static string GAME_NAME = string.Empty;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? bottleLayer;
    public GameObject? dialogLayer;
    public GameObject? levelDoneLayer;
    public GameObject? headerSection;
    public GameObject? buttonSection;
    public CoinItem? coinItem;
    public MessageDialog? messageDialog;
    public GameObject? bonusIcon;
    public Text? textLevel;
    public Text? levelStartText;
    public Button? btnRestart;
    public Button? btnUndo;
    public Button? btnAddTube;
    public Button? btnSkipLevel;
    public Image? backgroundImage;
    public GameObject? guidePanel;
    public Text? guideTitle;
    public Text? guideDesc;
    public GameObject? onlineSec;
    public GameObject? ball3d;

    // ---- state --------------------------------------------------------------------------------

    public SortLevelInfo levelInfo;
    public Stack<MoveAction> moveHistory = new();
    public BottleSc? currentBottle;
    public bool canOperate;
    public bool initingLevel;
    public bool givingReward;
    public bool levelComplete;
    public bool playingAds;

    private Coroutine? initRoutine;
    private Coroutine? levelDoneRoutine;
    private Coroutine? fireworkRoutine;

    // Only the coin bonus of the level-done panel moves on to the next level; a bonus from a video that
    // happens to end while a level is won must not.
    private bool levelRewardPending;

    // The won level's coins went into the store at the win; the panel's bonus and the home button only
    // show them.
    private bool levelCoinsCredited;

    // Level 1's scripted move has been made: further taps on level 1 do nothing.
    private bool guideMoveDone;

    /// <summary>The level being played (after the level source's mapping).</summary>
    public int Level => levelInfo.level;

    /// <summary>The poles of the level, in child order.</summary>
    public IEnumerable<BottleSc> Bottles
    {
        get
        {
            if (bottleLayer == null)
            {
                yield break;
            }

            for (int i = 0; i < bottleLayer.ChildCount; i++)
            {
                BottleSc? b = bottleLayer.GetChild(i).GetComponent<BottleSc>();
                if (b != null && !b.IsDestroyed)
                {
                    yield return b;
                }
            }
        }
    }

    /// <summary>Nothing stops the player: no level start, no reward being applied, no won level.</summary>
    public bool CanOperate() => !givingReward && !initingLevel && canOperate && !levelComplete;

    // ---- life cycle ---------------------------------------------------------------------------

    internal static void ResetForTests() => GAME_NAME = string.Empty;

    protected override void Awake()
    {
        GAME_NAME = GameConfig.GAME_TOLVEX;
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }

        GameConfig.InitAllUserData();
        moveHistory = new Stack<MoveAction>();
        givingReward = false;
        initingLevel = false;
        levelComplete = false;
        currentBottle = null;
        levelPlayedTime = 0f;
        UpdateBgTheme();
        levelDoneLayer?.SetActive(false);
    }

    protected override void Start()
    {
        bonusIcon?.SetActive(false);
        AdsManager.ShowBanner();
        undoTimeLeft = DataRingUtils.GetUndoTimes();
        StartNextLevel();
        RefreshCoinAmount();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || levelComplete || (dialogLayer != null && dialogLayer.ChildCount > 0))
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

    // ---- level flow ---------------------------------------------------------------------------

    /// <summary>The level handed over by the scene switch, once; then always the store's current level.</summary>
    public void StartNextLevel()
    {
        if (UtilsBall.playingLevel > 0)
        {
            int level = UtilsBall.playingLevel;
            UtilsBall.playingLevel = 0;
            RestartLevel(level);
        }
        else
        {
            RestartLevel(DataRingUtils.currentLevel);
        }
    }

    /// <summary>Plays a level in the running scene.</summary>
    public void OnPlayLevel(int level) => RestartLevel(level);

    /// <summary>Starts an attempt at <paramref name="level"/>: the banner from level 3 on, then the poles.</summary>
    public void RestartLevel(int level)
    {
        SetHeaderAlpha(level >= 3 ? 1f : 0f);
        HideSkipButton();
        moveHistory.Clear();
        levelComplete = false;
        levelRewardPending = false;
        levelCoinsCredited = false;
        guideMoveDone = false;
        levelPlayedTime = 0f;

        // An earlier attempt's pending steps must not act on this one.
        StopCoroutine(initRoutine);
        StopCoroutine(levelDoneRoutine);
        StopCoroutine(fireworkRoutine);
        initRoutine = levelDoneRoutine = fireworkRoutine = null;
        levelDoneLayer?.SetActive(false);
        HideGuideCursors();

        levelInfo = SortLevelConfig.GetLevelStr(level);

        // Poles added to this level before come back with it, as empty poles at the end. They are kept
        // under the level that is played, so a request above the last level finds them again.
        int extra = DataRingUtils.GetExtraBottle(levelInfo.level);
        int room = Math.Max(0, Math.Min(DataRingUtils.MAX_EXTRA_BOTTLE, BottleLayout.MAX_LAID_OUT - levelInfo.bottleCount));
        if (extra > room)
        {
            Log.Warn($"Level {levelInfo.level}: {extra} extra poles stored, but the level takes {room}; playing with {room}.");
            extra = room;
        }

        if (extra > 0)
        {
            levelInfo.bottleCount += extra;
            for (int i = 0; i < extra * levelInfo.capacity; i++)
            {
                levelInfo.colorInfo.Add(-1);
            }
        }

        initingLevel = true;
        if (Level == 1)
        {
            headerSection?.SetActive(false);
        }

        ClearAllTubes();
        currentBottle = null;
        PlayLevelBanner();
        UpdateLevelLabels();
        UpdateGoodsBtn();
        LevelStarted();
    }

    /// <summary>Removes every pole at once.</summary>
    public void ClearAllTubes()
    {
        if (bottleLayer == null)
        {
            return;
        }

        while (bottleLayer.ChildCount > 0)
        {
            bottleLayer.GetChild(0).DestroyNow();
        }
    }

    /// <summary>Builds the level's poles off to the right and slides them in one after another.</summary>
    public void InitTubes()
    {
        ClearAllTubes();
        if (bottleLayer == null)
        {
            Log.Error("The ring scene has no pole layer.");
            return;
        }

        int count = levelInfo.bottleCount;
        int capacity = levelInfo.capacity;
        float delay = 0f;
        for (int i = 0; i < count; i++)
        {
            var slots = new int[capacity];
            for (int k = 0; k < capacity; k++)
            {
                int at = (i * capacity) + k;
                slots[k] = at < levelInfo.colorInfo.Count ? levelInfo.colorInfo[at] : -1;
            }

            BottleSc bottle = BottleTemplate.CreateBottle(bottleLayer, BottleName(i));
            bottle.gameController = this;
            bottle.InitBottle(i, capacity, levelInfo.theme, slots);
            Vector3 p = UtilsBall.GetBottlePos(capacity, i, count);
            bottle.LocalPosition3 = p + new Vector3(SLIDE_IN_OFFSET, 0f, 0f);
            CanvasGroup? group = bottle.GetComponent<CanvasGroup>();
            TweenSequence seq = Tween.Sequence().SetTarget(bottle.GameObject);
            seq.AppendInterval(i * 0.1f);
            seq.AppendCallback(PlayTubeShowSound);
            seq.Append(bottle.MoveTo3(p, 0.3f));
            if (group != null)
            {
                seq.Join(group.TweenAlpha(1f, 0.3f));
            }

            delay = (i * 0.1f) + 0.3f;
        }

        (float scale, Vector2 place) = FitPoleGrid(count, capacity);
        bottleLayer.LocalScale = new Vector2(scale, scale);
        bottleLayer.LocalPosition = place;
        OnInitComplete(delay);
    }

    /// <summary>
    /// The pole layer's scale and place for a grid of <paramref name="count"/> poles: the grid's own scale,
    /// made smaller and moved when needed so that no pole (nor its tap area) reaches under the header's
    /// widgets above it or its buttons below it.
    /// </summary>
    public (float Scale, Vector2 Position) FitPoleGrid(int count, int capacity)
    {
        float scale = new BottleLayout(count, capacity).scale;
        Vector2 at = TolvexScene.BOTTLE_LAYER_POS;
        if (count < 1 || headerSection == null)
        {
            return (scale, at);
        }

        // The grid's extent in the layer: pole bases to the tops of their tap areas.
        float poleHeight = BottleSc.DEFAULT_CONTENT_SIZE.Y + (UtilsBall.HOOP_HEIGHT * (capacity - 4)) + BottleSc.HIT_TOP_MARGIN;
        float top = float.MinValue;
        float bottom = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float y = PoleProjection.Project(UtilsBall.GetBottlePos(capacity, i, count)).Y;
            top = MathF.Max(top, y + poleHeight);
            bottom = MathF.Min(bottom, y - GRID_FOOT);
        }

        (float limitTop, float limitBottom) = FreeBand();
        if (at.Y + (scale * top) <= limitTop && at.Y + (scale * bottom) >= limitBottom)
        {
            return (scale, at);
        }

        scale = MathF.Min(scale, (limitTop - limitBottom) / (top - bottom));
        at = new Vector2(at.X, limitTop - (scale * top));
        return (scale, at);
    }

    // The band between the lowest widget of the header's top rows and the top of its buttons below, in
    // the pole layer's parent space, less a small margin on each side.
    private (float Top, float Bottom) FreeBand()
    {
        float top = float.MaxValue;
        float bottom = float.MinValue;
        foreach ((string row, bool above) in new[] { ("TopRow", true), ("GoodsRow", false) })
        {
            GameObject? node = headerSection?.Find(row);
            if (node == null)
            {
                continue;
            }

            for (int i = 0; i < node.ChildCount; i++)
            {
                GameObject w = node.GetChild(i);
                float y0 = w.TransformPoint(new Vector2(0f, w.Rect.Y)).Y;
                float y1 = w.TransformPoint(new Vector2(0f, w.Rect.YMax)).Y;
                top = above ? MathF.Min(top, MathF.Min(y0, y1)) : top;
                bottom = above ? bottom : MathF.Max(bottom, MathF.Max(y0, y1));
            }
        }

        GameObject? parent = bottleLayer?.Parent;
        float parentY = parent?.Position.Y ?? 0f;
        return (top - parentY - GRID_MARGIN, bottom - parentY + GRID_MARGIN);
    }

    /// <summary>The name of pole <paramref name="index"/>'s object, by which scripts tap it.</summary>
    public static string BottleName(int index) => "Bottle" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>After the poles have arrived (and the end of that frame) the player may play.</summary>
    public void OnInitComplete(float delay)
    {
        StopCoroutine(initRoutine);
        initRoutine = StartCoroutine(InitComplete(delay));
    }

    public bool IsGuideMode() => Level < 3;

    public bool HasMovingBalls()
    {
        foreach (BottleSc b in Bottles)
        {
            if (b.HasBallMovingIn())
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateLevelLabels()
    {
        if (textLevel != null)
        {
            textLevel.Value = Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PlayTubeShowSound() => AudioManager.Instance?.PlayBottleShow();

    public void ShowMessage(string msg)
    {
        if (messageDialog != null)
        {
            messageDialog.ShowMessage(msg);
        }
        else
        {
            Log.Warn($"The ring scene has no message banner; dropped \"{msg}\".");
        }
    }

    public void UpdateBallTheme()
    {
    }

    /// <summary>Shows the chosen background; an id without a drawing falls back to the first one.</summary>
    public void UpdateBgTheme()
    {
        if (backgroundImage == null)
        {
            return;
        }

        string sprite = RingArt.Background(DataRingUtils.currentBgId);
        if (!SpriteLibrary.Contains(sprite))
        {
            Log.Warn($"Background '{sprite}' is not drawn; showing background 1.");
            sprite = RingArt.Background(1);
        }

        backgroundImage.Sprite = sprite;
    }

    public void RefreshQuestCorner()
    {
    }

    // ---- taps ---------------------------------------------------------------------------------

    /// <summary>A tap on a pole: select, put down, move one ring, or select another pole.</summary>
    public void OnTouchBottle(BottleSc bottle)
    {
        if (!CanOperate() || bottle.IsDestroyed)
        {
            return;
        }

        if (Level == 1)
        {
            OnTouchBottleGuide(bottle);
            return;
        }

        if (currentBottle == null)
        {
            if (bottle.IsBottleComplete() || bottle.IsBottleEmpty() || bottle.HasBallMovingIn())
            {
                return;
            }

            currentBottle = bottle;
            bottle.OnSelected();
            return;
        }

        if (bottle == currentBottle)
        {
            currentBottle = null;
            bottle.OnUnSelected(true, true);
            return;
        }

        RingSc? ring = currentBottle.GetTopRing();
        if (ring != null && bottle.IsColorAccepted(ring.colorType))
        {
            BottleSc source = currentBottle;
            bottle.MoveBallToTop(ring);
            moveHistory.Push(new MoveAction(source, bottle, ring));
            bottle.GameObject.SetAsLastSibling();
            source.ClearSelection();
            currentBottle = null;
            return;
        }

        if (!bottle.IsBottleEmpty() && !bottle.IsBottleComplete())
        {
            BottleSc previous = currentBottle;
            currentBottle = bottle;
            bottle.OnSelected();
            previous.OnUnSelected(false, true);
        }
    }

    /// <summary>A pole became complete: a shake, or the won level when nothing is left to sort.</summary>
    public void OnBottleComplete(BottleSc bottle)
    {
        if (levelComplete)
        {
            return;
        }

        foreach (BottleSc b in Bottles)
        {
            if (!b.IsBottleEmpty() && !b.IsBottleComplete())
            {
                CommonUtils.VibrateMedium();
                return;
            }
        }

        levelComplete = true;
        HideSkipButton();
        if (currentBottle != null)
        {
            BottleSc selected = currentBottle;
            currentBottle = null;
            selected.OnUnSelected(false, true);
        }

        LevelCompleted();

        // Earned now: a game closed while the panel shows keeps them.
        if (Level >= 2)
        {
            UserData.AddCoin(UtilsBall.LEVEL_COIN_REWARD);
            levelCoinsCredited = true;
        }

        CommonUtils.VibrateMedium();
        if (Level <= 2)
        {
            guidePanel?.SetActive(false);
        }

        DailyLevelDone();
        float waitTime;
        if (Level == 1)
        {
            waitTime = 2f;
        }
        else
        {
            headerSection?.SetActive(true);
            waitTime = 1f;
        }

        ShowLevelDoneDialog(waitTime);
    }

    /// <summary>A ring has landed.</summary>
    public void OnBallMoveComplete() => UpdateGoodsBtn();

    // ---- level end ----------------------------------------------------------------------------

    public void ShowLevelDoneDialog(float waitTime)
    {
        StopCoroutine(levelDoneRoutine);
        levelDoneRoutine = StartCoroutine(LevelDone(waitTime));
    }

    /// <summary>The complete poles, in child order.</summary>
    public List<BottleSc> GetCompleteBottleList()
    {
        var list = new List<BottleSc>();
        foreach (BottleSc b in Bottles)
        {
            if (b.IsBottleComplete())
            {
                list.Add(b);
            }
        }

        return list;
    }

    public static int SortBottle(BottleSc a, BottleSc b) => a.bottleIndex - b.bottleIndex;

    public void ShowFireworks()
    {
        StopCoroutine(fireworkRoutine);
        fireworkRoutine = StartCoroutine(Fireworks());
    }

    /// <summary>The level-done panel's next button: pay the level's coins, then the next level follows.</summary>
    public void OnClickNextLevel()
    {
        if (!levelComplete || levelRewardPending)
        {
            return;
        }

        levelDoneLayer?.SetActive(false);
        AudioManager.Instance?.PlayClick();
        levelRewardPending = true;

        // Let the player see the coins land in the counter.
        FadeHeaderIn();
        if (!levelCoinsCredited)
        {
            GiveCoinBonus(Vector2.Zero, UtilsBall.LEVEL_COIN_REWARD, false);
        }
        else if (dialogLayer != null)
        {
            DialogCoinBonus.Create(dialogLayer, this, UtilsBall.LEVEL_COIN_REWARD, false, alreadyCredited: true);
        }
        else
        {
            RefreshCoinAmount();
            OnCoinBonusComplete(false);
        }
    }

    // ---- scene buttons ------------------------------------------------------------------------

    public void OnClickRestart()
    {
        if (!CanOperate() || HasMovingBalls())
        {
            return;
        }

        LevelFailed();
        AudioManager.Instance?.PlayClick();
        playingAds = true;
        ShowInterstitial();
        RestartLevel(Level);
    }

    /// <summary>Back to the menu; every press credits the level's 10 coins, which a won level has already had.</summary>
    public void OnClickHome()
    {
        if (!levelCoinsCredited)
        {
            UserData.AddCoin(10);
        }

        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    public void OnClickShare() => CommonUtils.ShareGame();

    // ---- timed steps --------------------------------------------------------------------------

    private IEnumerator InitComplete(float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return WaitForEndOfFrame.Instance;
        initingLevel = false;
        canOperate = true;
        initRoutine = null;
        ShowGuideForLevel(Level);
    }

    private IEnumerator LevelDone(float waitTime)
    {
        List<BottleSc> complete = GetCompleteBottleList();
        complete.Sort(SortBottle);
        int capacity = levelInfo.capacity;
        var layout = new BottleLayout(complete.Count, capacity);
        foreach (BottleSc b in Bottles)
        {
            if (b.IsBottleEmpty())
            {
                b.GameObject.Destroy();
            }
        }

        yield return WaitForEndOfFrame.Instance;
        if (bottleLayer != null)
        {
            (float scale, Vector2 at) = FitPoleGrid(complete.Count, capacity);
            bottleLayer.TweenScale(scale, 0.5f).SetId(bottleLayer.InstanceId);
            bottleLayer.TweenLocalMove(at, 0.5f).SetId(bottleLayer.InstanceId);
        }

        int n = complete.Count;
        for (int i = 0; i < n; i++)
        {
            complete[i].MoveTo3(UtilsBall.GetBottlePos(capacity, i, n) + LEVEL_DONE_OFFSET, 0.5f);
        }

        yield return new WaitForSeconds(waitTime + 0.5f);
        levelDoneRoutine = null;
        if (Level == 1)
        {
            RestartLevel(DataRingUtils.currentLevel);
            yield break;
        }

        SetHeaderAlpha(0f);
        HideSkipButton();
        CommonUtils.VibrateLong();
        AudioManager.Instance?.PlayLevelComplete();
        ShowLevelDonePanel();
    }

    private void ShowLevelDonePanel()
    {
        if (levelDoneLayer == null)
        {
            return;
        }

        levelDoneLayer.SetActive(true);
        GameObject? header = levelDoneLayer.Find("Header");
        if (header != null)
        {
            header.LocalPosition = new Vector2(0f, 1200f);
            header.TweenLocalMove(new Vector2(0f, 700f), 0.5f).SetEase(Ease.OutBack).SetId(header.InstanceId);
        }

        Text? amount = levelDoneLayer.Find("GemSection/AmountText")?.GetComponent<Text>();
        if (amount != null)
        {
            amount.Value = "+" + UtilsBall.LEVEL_COIN_REWARD.ToString(CultureInfo.InvariantCulture);
        }

        ShowFireworks();
        CanvasGroup? buttons = levelDoneLayer.Find("BtnSection")?.GetComponent<CanvasGroup>();
        if (buttons != null)
        {
            buttons.Alpha = 0f;
            buttons.TweenAlpha(1f, 0.5f).SetDelay(1f).SetId(buttons.GameObject.InstanceId);
        }
    }

    private IEnumerator Fireworks()
    {
        RestartFirework("Firework1");
        yield return new WaitForSeconds(0.3f);
        RestartFirework("Firework2");
        yield return new WaitForSeconds(0.3f);
        RestartFirework("Firework3");
        fireworkRoutine = null;
    }

    private void RestartFirework(string name)
    {
        GameObject? fx = levelDoneLayer?.Find(name);
        if (fx != null)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }

    private void PlayLevelBanner()
    {
        if (levelStartText == null)
        {
            InitTubes();
            return;
        }

        GameObject banner = levelStartText.GameObject;
        CanvasGroup? group = banner.GetComponent<CanvasGroup>();
        Tween.Kill(banner.InstanceId);
        if (Level < 3)
        {
            levelStartText.Value = string.Empty;
            if (group != null)
            {
                group.Alpha = 0f;
            }

            InitTubes();
            return;
        }

        string number = Level.ToString(CultureInfo.InvariantCulture);
        levelStartText.Value = levelInfo.challengeMode ? BONUS_LEVEL_PREFIX + number : LEVEL_PREFIX + number;
        bonusIcon?.SetActive(levelInfo.challengeMode);
        banner.LocalPosition = new Vector2(0f, -30f);
        TweenSequence seq = Tween.Sequence().SetId(banner.InstanceId).SetTarget(banner);
        seq.Append(banner.TweenLocalMove(Vector2.Zero, 0.2f));
        if (group != null)
        {
            group.Alpha = 0f;
            seq.Join(group.TweenAlpha(1f, 0.2f));
        }

        seq.AppendInterval(0.5f);
        seq.Append(banner.TweenLocalMove(new Vector2(0f, 50f), 0.4f));
        if (group != null)
        {
            seq.Join(group.TweenAlpha(0f, 0.4f));
        }

        seq.AppendCallback(InitTubes);
    }

    // The header's buttons must not take taps while it is invisible.
    private void SetHeaderAlpha(float alpha)
    {
        CanvasGroup? group = headerSection?.GetComponent<CanvasGroup>();
        if (group == null)
        {
            return;
        }

        Tween.Kill(group.GameObject.InstanceId);
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0f;
    }

    private void FadeHeaderIn()
    {
        CanvasGroup? group = headerSection?.GetComponent<CanvasGroup>();
        if (group == null)
        {
            return;
        }

        headerSection!.SetActive(true);
        Tween.Kill(group.GameObject.InstanceId);
        group.BlocksRaycasts = true;
        group.TweenAlpha(1f, 0.25f).SetId(group.GameObject.InstanceId);
    }
}
