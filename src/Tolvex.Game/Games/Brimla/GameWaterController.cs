using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The controller of the "GameWater" scene: it starts a level and brings its tubes in, turns taps on tubes
/// into selections and pours (several may be under way at once), keeps the pour history, notices the won
/// level (once), runs the level-done sequence with its coin reward and moves on. It hosts the scene's dialogs.
/// </summary>
public sealed partial class GameWaterController : SortGameController<TubeSc, PouringAction, SortLevelInfo>
{
    /// <summary>Tubes fly in from this far above their places.</summary>
    public const float FLY_IN_OFFSET = 100f;

    /// <summary>The finished tubes of a won level regroup this far above their new places.</summary>
    public const float LEVEL_DONE_RAISE = 140f;

    // ---- scene references of this game ---------------------------------------------------------

    public GameObject? bottomSection;
    public Button? btnOptions;
    public Button? btnDayNight;
    public GameObject? guideCursor;
    public Image? bgDay;

    // ---- state of this game --------------------------------------------------------------------

    public List<int> guideStepsOfCurrentLevel = new();
    public bool gameOver;

    private Coroutine? stuckRoutine;

    /// <summary>The tubes in child order.</summary>
    public IEnumerable<TubeSc> Tubes => TubesInLayer();

    /// <summary>Some tube is away pouring or still receiving water.</summary>
    public bool HasPouringTubes() => Tubes.Any(static t => t.IsPouring() || t.IsFilling());

    protected override bool HasTubesInMotion() => HasPouringTubes();

    public static string BottleName(int index) => "Tube" + index.ToString(CultureInfo.InvariantCulture);

    protected override string SceneLabel => "water";

    protected override string TubesNoun => "tubes";

    protected override int HandedOverLevel
    {
        get => UtilsWater.playingLevel;
        set => UtilsWater.playingLevel = value;
    }

    protected override int StoredCurrentLevel => DataWaterUtils.currentLevel;

    protected override float BannerStartY => -50f;

    // Levels 1 and 2 move on by themselves.
    protected override bool HasLevelDonePanel => Level >= 3;

    protected override string LevelLabel => LEVEL_PREFIX + Level.ToString(CultureInfo.InvariantCulture);

    // ---- life cycle ---------------------------------------------------------------------------

    // The shell's game list does not name this game.
    protected override void LoadGameData() => DataWaterUtils.InitUserData();

    protected override void OnAwake()
    {
        guideStepsOfCurrentLevel = new List<int>();
        gameOver = false;
    }

    protected override void OnStarted() => UpdateDayNightMode(false);

    protected override int StoredUndoTimes() => DataWaterUtils.GetUndoTimes();

    // ---- level flow ---------------------------------------------------------------------------

    protected override float HeaderAlphaAt(int level) => 1f;

    protected override void OnAttemptReset(int level)
    {
        WaterConfig.HasSolutionVideo(level);
        StopCoroutine(stuckRoutine);
        stuckRoutine = null;
        guideStepsOfCurrentLevel.Clear();
        HideHandCursor();
        guidePanel?.SetActive(false);
        if (bottleLayer != null)
        {
            Tween.Kill(bottleLayer.InstanceId);
        }
    }

    protected override SortLevelInfo LoadLevel(int level) => WaterLevelConfig.GetLevelStr(level);

    protected override int StoredExtraTubes(int level) => DataWaterUtils.GetExtraBottle(level);

    // Play grants one extra tube per level, and the grid lays out sixteen tubes at most.
    protected override int ExtraTubeRoom(SortLevelInfo level) =>
        Math.Min(WaterLevelConfig.MAX_EXTRA_TUBES, WaterLevelConfig.MAX_TUBES - level.bottleCount);

    protected override void OnLevelLoaded()
    {
        bool bars = levelInfo.level >= 4;
        headerSection?.SetActive(bars);
        bottomSection?.SetActive(bars);
    }

    /// <summary>Builds the tubes above their places and drops them in one after another.</summary>
    public override void InitTubes()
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
        OnInitComplete(delay);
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
        PouringDirectionFor(SceneX(from), SceneX(to));

    // The sides are judged on the scene's canvas, 0 at the screen's centre, not in the tube layer's units,
    // which the layer scales down for crowded levels.
    private float SceneX(TubeSc tube)
    {
        Vector2 home = tube.HomePosition();
        return bottleLayer == null ? home.X : bottleLayer.LocalPosition.X + (bottleLayer.LocalScale.X * home.X);
    }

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

        WinLevel();
        return true;
    }

    protected override void DropSelection()
    {
        if (currentBottle != null)
        {
            PutDown(currentBottle, false);
        }
    }

    protected override void RecordLevelDone() => DataWaterUtils.OnLevelComplete(Level);

    protected override float OnLevelWon()
    {
        guidePanel?.SetActive(false);
        HideHandCursor();
        if (Level < 3)
        {
            return 2f;
        }

        bottomSection?.SetActive(false);
        return 1f;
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

    public List<TubeSc> GetCompleteBottleList()
    {
        List<TubeSc> list = Tubes.Where(static t => t.IsBottleComplete()).ToList();
        list.Sort(SortBottle);
        return list;
    }

    public static int SortBottle(TubeSc a, TubeSc b) => a.bottleIndex - b.bottleIndex;

    public TubeSc? GetBottleByIndex(int index) => Tubes.FirstOrDefault(t => t.bottleIndex == index);

    public int GetPlayingLevel() => Level;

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

    private IEnumerator StuckTest()
    {
        yield return WaitForEndOfFrame.Instance;
        stuckRoutine = null;
        CheckGameOver();
    }

    protected override void RegroupCompleteTubes(List<TubeSc> complete)
    {
        int capacity = levelInfo.capacity;
        var grid = new BottleLayout(complete.Count, capacity);
        float s = grid.row == 1 ? 0.8f : grid.scale * 0.75f;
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
    }

    protected override void PlayLevelDoneEffects()
    {
        foreach (string name in new[] { "Effect1", "Effect2" })
        {
            GameObject? fx = levelDoneLayer?.Find(name);
            fx?.SetActive(false);
            fx?.SetActive(true);
        }
    }

    protected override void ShowHeaderForReward()
    {
        headerSection?.SetActive(true);
        SetHeaderAlpha(1f);
    }
}
