namespace Tolvex.Game.Games.Sorting;

/// <summary>
/// The level flow that the two sorting games share: a level starts with its banner and its stored extra
/// poles or tubes, the player plays while nothing holds them back, the won level regroups its finished
/// stacks, shows the level-done panel with its coins and moves on through the coin bonus. A game's
/// controller adds how its pieces are built, placed and moved, and its own tutorial, goods and dialogs.
/// </summary>
/// <typeparam name="TTube">The game's pole or tube component.</typeparam>
/// <typeparam name="TMove">One entry of the game's move history.</typeparam>
/// <typeparam name="TLevel">The game's level record.</typeparam>
public abstract partial class SortGameController<TTube, TMove, TLevel> : Component, IGameCallback, IRewardedCallback
    where TTube : Component, ISortTube
    where TLevel : struct, ISortLevel
{
    /// <summary>Name of the controller's scene object, by which poles, tubes and dialogs find it.</summary>
    public const string OBJECT_NAME = "GameController";

    public const string BONUS_LEVEL_PREFIX = "Bonus\nLevel ";
    public const string LEVEL_PREFIX = "Level ";

    /// <summary>The coins of a won level from the level-done panel on.</summary>
    public const int LEVEL_COIN_REWARD = 10;

    // ---- scene references ---------------------------------------------------------------------

    public GameObject? bottleLayer;
    public GameObject? dialogLayer;
    public GameObject? levelDoneLayer;
    public GameObject? headerSection;
    public CoinItem? coinItem;
    public MessageDialog? messageDialog;
    public GameObject? bonusIcon;
    public Text? textLevel;
    public Text? levelStartText;
    public Button? btnRestart;
    public Button? btnUndo;
    public Button? btnAddTube;
    public Button? btnSkipLevel;
    public GameObject? guidePanel;
    public Text? guideTitle;
    public Text? guideDesc;
    public GameObject? onlineSec;

    // ---- state --------------------------------------------------------------------------------

    public TLevel levelInfo;
    public Stack<TMove> moveHistory = new();
    public TTube? currentBottle;
    public bool canOperate;
    public bool initingLevel;
    public bool givingReward;
    public bool levelComplete;
    public bool playingAds;

    /// <summary>Seconds of the current attempt.</summary>
    public float levelPlayedTime;

    /// <summary>Read from the store at start; nothing reads it further.</summary>
    public int undoTimeLeft;

    private Coroutine? initRoutine;
    private Coroutine? levelDoneRoutine;

    // Only the coin bonus of the level-done panel moves on to the next level, and only once; a bonus from
    // a video that happens to end while a level is won must not.
    private bool levelRewardPending;

    // The won level's coins are in the store: the panel's bonus and the home button only show them.
    private bool levelCoinsCredited;

    /// <summary>The level being played (after the level source's mapping).</summary>
    public int Level => levelInfo.Level;

    /// <summary>Nothing holds the player back: no level start, no reward being applied, no won level.</summary>
    public bool CanOperate() => !givingReward && !initingLevel && canOperate && !levelComplete;

    // ---- what a game makes different ----------------------------------------------------------

    /// <summary>"ring" or "water", for the log.</summary>
    protected abstract string SceneLabel { get; }

    /// <summary>"poles" or "tubes", for the log.</summary>
    protected abstract string TubesNoun { get; }

    /// <summary>The level handed over by a scene switch, played once; 0 or less for none.</summary>
    protected abstract int HandedOverLevel { get; set; }

    /// <summary>The store's current level.</summary>
    protected abstract int StoredCurrentLevel { get; }

    /// <summary>Where the start banner rises from.</summary>
    protected abstract float BannerStartY { get; }

    /// <summary>The won level shows the level-done panel and pays its coins; otherwise the next level follows by itself.</summary>
    protected abstract bool HasLevelDonePanel { get; }

    /// <summary>The level's own record, without stored extra poles or tubes.</summary>
    protected abstract TLevel LoadLevel(int level);

    protected abstract int StoredExtraTubes(int level);

    /// <summary>How many extra poles or tubes the level can take: what play grants and the grid holds.</summary>
    protected abstract int ExtraTubeRoom(TLevel level);

    protected abstract int StoredUndoTimes();

    /// <summary>Builds the level's pieces and lets them come in; calls <see cref="OnInitComplete"/>.</summary>
    public abstract void InitTubes();

    /// <summary>Some piece is still moving: restart, undo and goods wait for it.</summary>
    protected abstract bool HasTubesInMotion();

    /// <summary>Moves the finished stacks of a won level to their places around the middle.</summary>
    protected abstract void RegroupCompleteTubes(List<TTube> complete);

    /// <summary>The store's record of the won level, and any analytics of the game's own.</summary>
    protected abstract void RecordLevelDone();

    /// <summary>What the game hides or shows at the win; returns the seconds before the panel.</summary>
    protected abstract float OnLevelWon();

    /// <summary>Drops the selection at the win or at an undo.</summary>
    protected abstract void DropSelection();

    public abstract void ShowGuideForLevel(int lv);

    public abstract void UpdateGoodsBtn();

    // ---- hooks with a default -----------------------------------------------------------------

    /// <summary>Loads the game's own store when the shell's list does not.</summary>
    protected virtual void LoadGameData()
    {
    }

    /// <summary>The game's own state on creation.</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStarted()
    {
    }

    /// <summary>The game's own pending steps of an earlier attempt, stopped at a new one.</summary>
    protected virtual void OnAttemptReset(int level)
    {
    }

    /// <summary>The header and bars of the level that was just read.</summary>
    protected virtual void OnLevelLoaded()
    {
    }

    protected virtual void LevelStarted() => LevelAnalytics.GetInstance()?.LevelStart(Level);

    /// <summary>The header's alpha at the start of <paramref name="level"/>.</summary>
    protected virtual float HeaderAlphaAt(int level) => level >= 3 ? 1f : 0f;

    /// <summary>The level's label in the header.</summary>
    protected virtual string LevelLabel => Level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A dialog's restart between the win and the next level replays the won level.</summary>
    protected virtual bool RestartsWonLevel => false;

    /// <summary>The panel's effects, started when it shows.</summary>
    protected virtual void PlayLevelDoneEffects()
    {
    }

    /// <summary>The header comes back for the coins of the panel's bonus to land in.</summary>
    protected virtual void ShowHeaderForReward() => SetHeaderAlpha(1f);

    /// <summary>The next level has started after the coin bonus: an advertisement or a prompt may follow.</summary>
    protected virtual void OnNextLevelStarted()
    {
    }

    // ---- life cycle ---------------------------------------------------------------------------

    protected override void Awake()
    {
        Canvas? canvas = GameObject.FindByName("Canvas")?.GetComponent<Canvas>();
        if (canvas != null)
        {
            LayoutUtils.FitCanvas(canvas);
        }

        GameConfig.InitAllUserData();
        LoadGameData();
        moveHistory = new Stack<TMove>();
        givingReward = false;
        initingLevel = false;
        levelComplete = false;
        currentBottle = null;
        levelPlayedTime = 0f;
        OnAwake();
        levelDoneLayer?.SetActive(false);
    }

    protected override void Start()
    {
        bonusIcon?.SetActive(false);
        AdsManager.ShowBanner();
        undoTimeLeft = StoredUndoTimes();
        StartNextLevel();
        RefreshCoinAmount();
        OnStarted();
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
        int handed = HandedOverLevel;
        if (handed > 0)
        {
            HandedOverLevel = 0;
            RestartLevel(handed);
        }
        else
        {
            RestartLevel(StoredCurrentLevel);
        }
    }

    /// <summary>Plays a level in the running scene.</summary>
    public void OnPlayLevel(int level) => RestartLevel(level);

    /// <summary>Starts an attempt at <paramref name="level"/>; an earlier attempt's pending steps stop.</summary>
    public void RestartLevel(int level)
    {
        SetHeaderAlpha(HeaderAlphaAt(level));
        HideSkipButton();
        moveHistory.Clear();
        levelComplete = false;
        levelRewardPending = false;
        levelCoinsCredited = false;
        levelPlayedTime = 0f;
        StopCoroutine(initRoutine);
        StopCoroutine(levelDoneRoutine);
        initRoutine = levelDoneRoutine = null;
        levelDoneLayer?.SetActive(false);
        OnAttemptReset(level);

        levelInfo = LoadLevel(level);
        AddStoredExtraTubes();
        initingLevel = true;
        OnLevelLoaded();
        ClearAllTubes();
        currentBottle = null;
        PlayLevelBanner();
        UpdateLevelLabels();
        UpdateGoodsBtn();
        LevelStarted();
    }

    // Pieces added to this level before come back with it, empty at the end; a stored count beyond what
    // play can grant or the grid holds is damage and is read as the most the level takes.
    private void AddStoredExtraTubes()
    {
        int extra = StoredExtraTubes(levelInfo.Level);
        int room = Math.Max(0, ExtraTubeRoom(levelInfo));
        if (extra > room)
        {
            Log.Warn($"Level {levelInfo.Level}: {extra} extra {TubesNoun} stored, but the level takes {room}; playing with {room}.");
            extra = room;
        }

        if (extra > 0)
        {
            levelInfo.AddEmptyTubes(extra);
        }
    }

    /// <summary>Removes every pole or tube at once.</summary>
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

    /// <summary>After the pieces have arrived (and the end of that frame) the player may play.</summary>
    public void OnInitComplete(float delay)
    {
        StopCoroutine(initRoutine);
        initRoutine = StartCoroutine(InitComplete(delay));
    }

    public bool IsGuideMode() => Level < 3;

    public void UpdateLevelLabels()
    {
        if (textLevel != null)
        {
            textLevel.Value = LevelLabel;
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
            Log.Warn($"The {SceneLabel} scene has no message banner; dropped \"{msg}\".");
        }
    }

    public void RefreshQuestCorner()
    {
    }

    /// <summary>The pieces of the level in child order.</summary>
    protected IEnumerable<TTube> TubesInLayer()
    {
        if (bottleLayer == null)
        {
            yield break;
        }

        for (int i = 0; i < bottleLayer.ChildCount; i++)
        {
            TTube? t = bottleLayer.GetChild(i).GetComponent<TTube>();
            if (t != null && !t.IsDestroyed)
            {
                yield return t;
            }
        }
    }

    // ---- level end ----------------------------------------------------------------------------

    /// <summary>Every piece is empty or complete: the level is won, once.</summary>
    protected void WinLevel()
    {
        levelComplete = true;
        DropSelection();
        HideSkipButton();
        RecordLevelDone();
        LevelAnalytics.GetInstance()?.LevelDone(Level);
        CreditLevelCoins();

        CommonUtils.VibrateMedium();
        DailyTaskUtils.AddDailyLevelComplete();
        ShowLevelDoneDialog(OnLevelWon());
    }

    // Earned: a game closed while the panel shows keeps them.
    private void CreditLevelCoins()
    {
        if (HasLevelDonePanel && !levelCoinsCredited)
        {
            UserData.AddCoin(LEVEL_COIN_REWARD);
            levelCoinsCredited = true;
        }
    }

    public void ShowLevelDoneDialog(float waitTime)
    {
        StopCoroutine(levelDoneRoutine);
        levelDoneRoutine = StartCoroutine(LevelDone(waitTime));
    }

    /// <summary>The level-done panel's next button: its coins land in the counter, then the next level follows.</summary>
    public void OnClickNextLevel()
    {
        if (!levelComplete || levelRewardPending || levelDoneLayer is not { ActiveSelf: true })
        {
            return;
        }

        ShowHeaderForReward();
        levelDoneLayer.SetActive(false);
        AudioManager.Instance?.PlayClick();
        levelRewardPending = true;
        if (dialogLayer != null)
        {
            DialogCoinBonus.Create(dialogLayer, this, LEVEL_COIN_REWARD, false, alreadyCredited: true);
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
        if (!CanOperate() || HasTubesInMotion())
        {
            return;
        }

        LevelAnalytics.GetInstance()?.LevelFailed(Level);
        AudioManager.Instance?.PlayClick();
        RestartWithInterstitial();
    }

    /// <summary>Back to the menu; every press credits the level's 10 coins, which a won level has already had.</summary>
    public void OnClickHome()
    {
        if (!levelCoinsCredited)
        {
            UserData.AddCoin(LEVEL_COIN_REWARD);
        }

        AudioManager.Instance?.PlayClick();
        SceneController.GotoIndexScene();
    }

    public void OnClickShare() => CommonUtils.ShareGame();

    private void RestartWithInterstitial()
    {
        playingAds = true;
        AdsManager.ShowInterstitial();
        RestartLevel(Level);
    }

    // ---- timed steps --------------------------------------------------------------------------

    private IEnumerator InitComplete(float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return WaitForEndOfFrame.Instance;
        initRoutine = null;
        initingLevel = false;
        canOperate = true;
        ShowGuideForLevel(Level);
    }

    private IEnumerator LevelDone(float waitTime)
    {
        List<TTube> complete = TubesInLayer().Where(static t => t.IsBottleComplete()).ToList();
        complete.Sort(static (a, b) => a.GetBottleIndex() - b.GetBottleIndex());
        foreach (TTube t in TubesInLayer())
        {
            if (t.IsBottleEmpty())
            {
                t.GameObject.Destroy();
            }
        }

        yield return WaitForEndOfFrame.Instance;
        RegroupCompleteTubes(complete);
        yield return new WaitForSeconds(waitTime + 0.5f);
        levelDoneRoutine = null;
        if (!HasLevelDonePanel)
        {
            RestartLevel(StoredCurrentLevel);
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
            amount.Value = "+" + LEVEL_COIN_REWARD.ToString(CultureInfo.InvariantCulture);
        }

        PlayLevelDoneEffects();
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
        levelStartText.Value = levelInfo.ChallengeMode ? BONUS_LEVEL_PREFIX + number : LEVEL_PREFIX + number;
        bonusIcon?.SetActive(levelInfo.ChallengeMode);
        banner.LocalPosition = new Vector2(0f, BannerStartY);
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
    protected void SetHeaderAlpha(float alpha)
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

    protected void HideSkipButton() => btnSkipLevel?.GameObject.SetActive(false);

    protected static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    protected static void SetGoodsEnabled(Button? button, bool on)
    {
        if (button == null)
        {
            return;
        }

        button.Interactable = on;
        if (button.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = on ? 1f : 0.55f;
        }
    }
}
