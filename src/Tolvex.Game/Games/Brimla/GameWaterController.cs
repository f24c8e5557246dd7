namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The controller of the "GameWater" scene: it starts a level and brings its tubes in, turns taps on tubes
/// into selections and pours (several may be under way at once), keeps the pour history, notices the won
/// level (once), runs the level-done sequence with its coin reward and moves on. It hosts the scene's dialogs.
/// </summary>
public sealed partial class GameWaterController : Component, IGameCallback, IRewardedCallback
{
    public const string OBJECT_NAME = "GameController";
    public const string BONUS_LEVEL_PREFIX = "Bonus\nLevel ";
    public const string LEVEL_PREFIX = "Level ";

    /// <summary>Tubes fly in from this far above their places.</summary>
    public const float FLY_IN_OFFSET = 100f;

    /// <summary>The finished tubes of a won level regroup this far above their new places.</summary>
    public const float LEVEL_DONE_RAISE = 140f;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? bottleLayer;
    public GameObject? dialogLayer;
    public GameObject? levelDoneLayer;
    public GameObject? headerSection;
    public GameObject? bottomSection;
    public CoinItem? coinItem;
    public MessageDialog? messageDialog;
    public GameObject? bonusIcon;
    public Text? textLevel;
    public Text? levelStartText;
    public Button? btnOptions;
    public Button? btnRestart;
    public Button? btnUndo;
    public Button? btnAddTube;
    public Button? btnSkipLevel;
    public Button? btnDayNight;
    public GameObject? guidePanel;
    public Text? guideTitle;
    public Text? guideDesc;
    public GameObject? guideCursor;
    public GameObject? onlineSec;
    public Image? bgDay;

    // ---- state --------------------------------------------------------------------------------

    public SortLevelInfo levelInfo;
    public Stack<PouringAction> moveHistory = new();
    public TubeSc? currentBottle;
    public List<int> guideStepsOfCurrentLevel = new();
    public bool canOperate;
    public bool initingLevel;
    public bool givingReward;
    public bool levelComplete;
    public bool playingAds;
    public bool gameOver;
    public float levelPlayedTime;

    private Coroutine? initRoutine;
    private Coroutine? levelDoneRoutine;
    private Coroutine? stuckRoutine;

    // Only the level-done panel's coin bonus moves on to the next level, and only once.
    private bool levelRewardPending;

    /// <summary>The level being played.</summary>
    public int Level => levelInfo.level;

    /// <summary>The tubes in child order.</summary>
    public IEnumerable<TubeSc> Tubes
    {
        get
        {
            if (bottleLayer == null)
            {
                yield break;
            }

            for (int i = 0; i < bottleLayer.ChildCount; i++)
            {
                TubeSc? t = bottleLayer.GetChild(i).GetComponent<TubeSc>();
                if (t != null && !t.IsDestroyed)
                {
                    yield return t;
                }
            }
        }
    }

    /// <summary>Nothing holds the player back: no start under way, no reward being given, no won level.</summary>
    public bool CanOperate() => !givingReward && !initingLevel && canOperate && !levelComplete;

    /// <summary>Some tube is away pouring or still receiving water.</summary>
    public bool HasPouringTubes() => Tubes.Any(static t => t.IsPouring() || t.IsFilling());

    public static string BottleName(int index) => "Tube" + index.ToString(CultureInfo.InvariantCulture);

    // ---- life cycle ---------------------------------------------------------------------------

    protected override void Awake()
    {
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }

        GameConfig.InitAllUserData();
        DataWaterUtils.InitUserData();
        moveHistory = new Stack<PouringAction>();
        guideStepsOfCurrentLevel = new List<int>();
        givingReward = false;
        initingLevel = false;
        levelComplete = false;
        gameOver = false;
        currentBottle = null;
        levelPlayedTime = 0f;
        levelDoneLayer?.SetActive(false);
    }

    protected override void Start()
    {
        bonusIcon?.SetActive(false);
        AdsManager.ShowBanner();
        undoTimeLeft = DataWaterUtils.GetUndoTimes();
        StartNextLevel();
        RefreshCoinAmount();
        UpdateDayNightMode(false);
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

    public void StartNextLevel()
    {
        if (UtilsWater.playingLevel > 0)
        {
            int level = UtilsWater.playingLevel;
            UtilsWater.playingLevel = 0;
            RestartLevel(level);
        }
        else
        {
            RestartLevel(DataWaterUtils.currentLevel);
        }
    }

    /// <summary>Starts an attempt: the banner from level 3 on, then the tubes. An earlier attempt's pending steps stop.</summary>
    public void RestartLevel(int level)
    {
        SetHeaderAlpha(1f);
        HideSkipButton();
        WaterConfig.HasSolutionVideo(level);
        moveHistory.Clear();
        levelComplete = false;
        levelRewardPending = false;
        levelPlayedTime = 0f;
        StopCoroutine(initRoutine);
        StopCoroutine(levelDoneRoutine);
        StopCoroutine(stuckRoutine);
        initRoutine = levelDoneRoutine = stuckRoutine = null;
        levelDoneLayer?.SetActive(false);
        guideStepsOfCurrentLevel.Clear();
        HideHandCursor();
        guidePanel?.SetActive(false);
        if (bottleLayer != null)
        {
            Tween.Kill(bottleLayer.InstanceId);
        }

        levelInfo = WaterLevelConfig.GetLevelStr(level);
        // The grid lays out sixteen tubes at most, however many extra tubes were stored.
        int extra = Math.Min(DataWaterUtils.GetExtraBottle(levelInfo.level), WaterLevelConfig.MAX_TUBES - levelInfo.bottleCount);
        if (extra > 0)
        {
            levelInfo.bottleCount += extra;
            for (int i = 0; i < extra * levelInfo.capacity; i++)
            {
                levelInfo.colorInfo.Add(-1);
            }
        }

        initingLevel = true;
        bool bars = levelInfo.level >= 4;
        headerSection?.SetActive(bars);
        bottomSection?.SetActive(bars);
        ClearAllTubes();
        currentBottle = null;
        PlayLevelBanner();
        UpdateLevelLabels();
        UpdateGoodsBtn();
        LevelAnalytics.GetInstance()?.LevelStart(Level);
    }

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

    /// <summary>Builds the tubes above their places and drops them in one after another.</summary>
    public void InitTubes()
    {
        ClearAllTubes();
        if (bottleLayer == null)
        {
            Log.Error("The water scene has no tube layer.");
            return;
        }

        int count = levelInfo.bottleCount;
        int capacity = levelInfo.capacity;
        int bottleId = DataWaterUtils.currentBottleId;
        float delay = 0f;
        for (int i = 0; i < count; i++)
        {
            var slots = new List<int>(capacity);
            for (int k = 0; k < capacity; k++)
            {
                int at = (i * capacity) + k;
                slots.Add(at < levelInfo.colorInfo.Count ? levelInfo.colorInfo[at] : -1);
            }

            TubeSc tube = TubeTemplate.CreateTube(bottleLayer, BottleName(i));
            tube.gameController = this;
            tube.InitBottle(i, capacity, bottleId, slots, count);
            FlyIn(tube, UtilsWater.GetBottlePos(bottleId, capacity, i, count), i * 0.1f);
            delay = (i * 0.1f) + 0.3f;
        }

        float scale = new BottleLayout(count, capacity).scale;
        bottleLayer.LocalScale = new Vector2(scale, scale);
        StopCoroutine(initRoutine);
        initRoutine = StartCoroutine(InitComplete(delay));
    }

    // ---- taps ---------------------------------------------------------------------------------

    public void OnTouchBottle(TubeSc tube)
    {
        if (!CanOperate() || tube.IsDestroyed)
        {
            return;
        }

        if (guideStepsOfCurrentLevel.Count > 0 && OnTouchBottleGuide(tube))
        {
            return;
        }

        if (currentBottle == null)
        {
            if (tube.CanBeSourceTube())
            {
                OnSelectTube(tube);
            }

            return;
        }

        if (tube == currentBottle)
        {
            if (tube.IsSelected)
            {
                OnUnSelectTube(tube);
            }

            return;
        }

        int color = currentBottle.GetTopColor();
        if (tube.IsPouring())
        {
            return;
        }

        if (tube.IsColorAccepted(color))
        {
            DoPouring(currentBottle, tube);
            return;
        }

        if (tube.IsFilling() || tube.IsBottleEmpty() || tube.IsBottleComplete())
        {
            return;
        }

        OnUnSelectTube(currentBottle);
        if (tube.CanBeSourceTube())
        {
            OnSelectTube(tube);
        }
    }

    public void OnSelectTube(TubeSc tube)
    {
        tube.OnSelected();
        currentBottle = tube;
        Tween.Kill(tube.GameObject.InstanceId);
        tube.GameObject.TweenLocalMove(tube.HomePosition() + new Vector2(0f, TubeSc.SELECT_RAISE), TubeSc.SELECT_SECONDS).SetId(tube.GameObject.InstanceId);
    }

    public void OnUnSelectTube(TubeSc tube) => PutDown(tube, true);

    /// <summary>Decides a pour: as much as fits, counting the room already promised to pours on their way.</summary>
    public void DoPouring(TubeSc from, TubeSc to)
    {
        currentBottle = null;
        WaterSc? top = from.GetTopWater();
        int h = Math.Min(WaterConfig.MAX_HEIGHT - to.GetWaterHeight(), top?.GetTargetHeight() ?? 0);
        if (h <= 0)
        {
            PutDown(from, false);
            return;
        }

        moveHistory.Push(new PouringAction(from, to, h));
        from.Pouring2Tube(to, h, CalculatePouringDirection(from, to));
    }

    /// <summary>A source tilts toward its target from its own side, or from the inner side near the edges.</summary>
    public PouringDirection CalculatePouringDirection(TubeSc from, TubeSc to) =>
        PouringDirectionFor(from.HomePosition().X, to.HomePosition().X);

    public static PouringDirection PouringDirectionFor(float sx, float tx)
    {
        if (sx < tx)
        {
            return tx <= -250f ? PouringDirection.FROM_RIGHT : PouringDirection.FROM_LEFT;
        }

        if (sx == tx)
        {
            return tx < 0f ? PouringDirection.FROM_RIGHT : PouringDirection.FROM_LEFT;
        }

        return tx < 250f ? PouringDirection.FROM_RIGHT : PouringDirection.FROM_LEFT;
    }

    /// <summary>A tube's last announced fill landed and it is complete: the level may be won.</summary>
    public void OnFillingComplete(TubeSc tube)
    {
        if (levelComplete)
        {
            return;
        }

        if (!CheckLevelComplete())
        {
            CommonUtils.VibrateMedium();
        }
    }

    /// <summary>A source's drain has ended; with a fill landing in the same frame, this may be the moment the level is won.</summary>
    public void OnPouringDrained(TubeSc tube)
    {
        if (!levelComplete)
        {
            CheckLevelComplete();
        }
    }

    /// <summary>Wins the level when every tube is empty or complete; true when it did (or had).</summary>
    public bool CheckLevelComplete()
    {
        if (levelComplete)
        {
            return true;
        }

        if (levelInfo.colorInfo == null || initingLevel || !Tubes.Any())
        {
            return false;
        }

        foreach (TubeSc t in Tubes)
        {
            if (!t.IsBottleEmpty() && !t.IsBottleComplete())
            {
                return false;
            }
        }

        levelComplete = true;
        if (currentBottle != null)
        {
            PutDown(currentBottle, false);
        }

        HideSkipButton();
        DataWaterUtils.OnLevelComplete(Level);
        LevelAnalytics.GetInstance()?.LevelDone(Level);
        CommonUtils.VibrateMedium();
        guidePanel?.SetActive(false);
        HideHandCursor();
        DailyTaskUtils.AddDailyLevelComplete();
        float waitTime = 2f;
        if (Level >= 3)
        {
            bottomSection?.SetActive(false);
            waitTime = 1f;
        }

        ShowLevelDoneDialog(waitTime);
        return true;
    }

    /// <summary>A fill has landed: the goods buttons, then the stuck test at the end of the frame.</summary>
    public void OnBallMoveComplete()
    {
        UpdateGoodsBtn();
        if (!levelComplete)
        {
            StopCoroutine(stuckRoutine);
            stuckRoutine = StartCoroutine(StuckTest());
        }
    }

    /// <summary>Sets <see cref="gameOver"/> when no tube is empty and no two tubes could take each other's top.</summary>
    public void CheckGameOver()
    {
        gameOver = true;
        List<TubeSc> tubes = Tubes.ToList();
        for (int i = 0; i < tubes.Count && gameOver; i++)
        {
            if (tubes[i].IsBottleEmpty())
            {
                gameOver = false;
                break;
            }

            for (int j = 0; j < tubes.Count; j++)
            {
                if (i != j && tubes[i].GetTopColor() == tubes[j].GetTopColor() && tubes[j].GetWaterHeight() != WaterConfig.MAX_HEIGHT)
                {
                    gameOver = false;
                    break;
                }
            }
        }
    }

    public void ShowLevelDoneDialog(float waitTime)
    {
        StopCoroutine(levelDoneRoutine);
        levelDoneRoutine = StartCoroutine(LevelDone(waitTime));
    }

    public List<TubeSc> GetCompleteBottleList()
    {
        List<TubeSc> list = Tubes.Where(static t => t.IsBottleComplete()).ToList();
        list.Sort(SortBottle);
        return list;
    }

    public static int SortBottle(TubeSc a, TubeSc b) => a.bottleIndex - b.bottleIndex;

    public void UpdateLevelLabels()
    {
        if (textLevel != null)
        {
            textLevel.Value = LEVEL_PREFIX + Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PlayTubeShowSound() => AudioManager.Instance?.PlayBottleShow();

    public TubeSc? GetBottleByIndex(int index) => Tubes.FirstOrDefault(t => t.bottleIndex == index);

    public int GetPlayingLevel() => Level;

    /// <summary>The level-done panel's button: the level's coins, then the next level.</summary>
    public void OnClickNextLevel()
    {
        if (!levelComplete || levelRewardPending || levelDoneLayer is not { ActiveSelf: true })
        {
            return;
        }

        headerSection?.SetActive(true);
        SetHeaderAlpha(1f);
        levelDoneLayer.SetActive(false);
        AudioManager.Instance?.PlayClick();
        levelRewardPending = true;
        GiveCoinBonus(Vector2.Zero, UtilsWater.LEVEL_COIN_REWARD, false);
    }

    public void OnClickRestart()
    {
        if (!CanOperate() || HasPouringTubes())
        {
            return;
        }

        LevelAnalytics.GetInstance()?.LevelFailed(Level);
        AudioManager.Instance?.PlayClick();
        playingAds = true;
        AdsManager.ShowInterstitial();
        RestartLevel(Level);
    }

    /// <summary>Back to the menu; every press credits 10 coins.</summary>
    public void OnClickHome()
    {
        UserData.AddCoin(10);
        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    internal static void ResetForTests()
    {
    }

    // ---- timed steps --------------------------------------------------------------------------

    private void FlyIn(TubeSc tube, Vector2 place, float wait)
    {
        GameObject go = tube.GameObject;
        go.LocalPosition = place + new Vector2(0f, FLY_IN_OFFSET);
        CanvasGroup? group = tube.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
        }

        TweenSequence seq = Tween.Sequence().SetId(go.InstanceId).SetTarget(go);
        seq.AppendInterval(wait);
        seq.AppendCallback(PlayTubeShowSound);
        seq.Append(go.TweenLocalMove(place, 0.3f));
        if (group != null)
        {
            seq.Join(group.TweenAlpha(1f, 0.3f));
        }
    }

    private void PutDown(TubeSc tube, bool playSound)
    {
        tube.OnUnSelected(playSound, false);
        if (currentBottle == tube)
        {
            currentBottle = null;
        }

        tube.GameObject.TweenLocalMove(tube.HomePosition(), TubeSc.SELECT_SECONDS).SetId(tube.GameObject.InstanceId);
    }

    private IEnumerator InitComplete(float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return WaitForEndOfFrame.Instance;
        initRoutine = null;
        initingLevel = false;
        canOperate = true;
        ShowGuideForLevel(Level);
    }

    private IEnumerator StuckTest()
    {
        yield return WaitForEndOfFrame.Instance;
        stuckRoutine = null;
        CheckGameOver();
    }

    private IEnumerator LevelDone(float waitTime)
    {
        List<TubeSc> complete = GetCompleteBottleList();
        int capacity = levelInfo.capacity;
        var grid = new BottleLayout(complete.Count, capacity);
        float s = grid.row == 1 ? 0.8f : grid.scale * 0.75f;
        foreach (TubeSc t in Tubes)
        {
            if (t.IsBottleEmpty())
            {
                t.GameObject.Destroy();
            }
        }

        yield return WaitForEndOfFrame.Instance;
        if (bottleLayer != null)
        {
            bottleLayer.TweenScale(s, 0.5f).SetId(bottleLayer.InstanceId);
        }

        // Only complete tubes are left: the empty ones have gone.
        int left = complete.Count;
        for (int k = 0; k < complete.Count; k++)
        {
            GameObject go = complete[k].GameObject;
            Tween.Kill(go.InstanceId);
            Vector2 to = UtilsWater.GetBottlePos(DataWaterUtils.currentBottleId, capacity, k, left) + new Vector2(0f, LEVEL_DONE_RAISE);
            go.TweenLocalMove(to, 0.5f).SetId(go.InstanceId);
        }

        yield return new WaitForSeconds(waitTime + 0.5f);
        levelDoneRoutine = null;
        if (Level <= 2)
        {
            RestartLevel(DataWaterUtils.currentLevel);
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
            amount.Value = "+" + UtilsWater.LEVEL_COIN_REWARD.ToString(CultureInfo.InvariantCulture);
        }

        foreach (string name in new[] { "Effect1", "Effect2" })
        {
            GameObject? fx = levelDoneLayer.Find(name);
            fx?.SetActive(false);
            fx?.SetActive(true);
        }

        CanvasGroup? buttons = levelDoneLayer.Find("BtnSection")?.GetComponent<CanvasGroup>();
        if (buttons != null)
        {
            Tween.Kill(buttons.GameObject.InstanceId);
            buttons.Alpha = 0f;
            buttons.TweenAlpha(1f, 0.5f).SetDelay(1f).SetId(buttons.GameObject.InstanceId);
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
        banner.LocalPosition = new Vector2(0f, -50f);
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
            seq.Insert(0.7f, group.TweenAlpha(0f, 0.4f));
        }

        seq.AppendCallback(InitTubes);
    }

    // The header must take no taps while it is invisible.
    private void SetHeaderAlpha(float alpha)
    {
        CanvasGroup? group = headerSection?.GetComponent<CanvasGroup>();
        if (group == null)
        {
            return;
        }

        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0f;
    }

    private void HideSkipButton() => btnSkipLevel?.GameObject.SetActive(false);
}
