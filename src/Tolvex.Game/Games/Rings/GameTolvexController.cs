using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// The controller of the "GameTolvex" scene: it starts a level, slides its poles in, turns taps on poles
/// into selections and one-ring moves, keeps the move history, notices the won level, runs the level-done
/// sequence with its coin reward and moves on to the next level. It hosts the scene's dialogs.
/// </summary>
public sealed partial class GameTolvexController : SortGameController<BottleSc, MoveAction, SortLevelInfo>
{
    /// <summary>Poles slide in from this far to the right.</summary>
    public const float SLIDE_IN_OFFSET = 1080f;

    /// <summary>The finished stacks of a won level regroup slightly raised and nearer.</summary>
    public static readonly Vector3 LEVEL_DONE_OFFSET = new(0f, 10f, 44.28f);

    // Room kept between the pole grid and the header's widgets, and below the poles' bases for their shadows.
    private const float GRID_MARGIN = 12f;
    private const float GRID_FOOT = 12f;

    /// <summary>Set on creation; nothing reads it.</summary>
    public static string GAME_NAME = string.Empty;

    // ---- scene references of this game ---------------------------------------------------------

    public GameObject? buttonSection;
    public Image? backgroundImage;
    public GameObject? ball3d;

    private Coroutine? fireworkRoutine;

    // Level 1's scripted move has been made: further taps on level 1 do nothing.
    private bool guideMoveDone;

    /// <summary>The poles of the level, in child order.</summary>
    public IEnumerable<BottleSc> Bottles => TubesInLayer();

    protected override string SceneLabel => "ring";

    protected override string TubesNoun => "poles";

    protected override int HandedOverLevel
    {
        get => UtilsBall.playingLevel;
        set => UtilsBall.playingLevel = value;
    }

    protected override int StoredCurrentLevel => DataRingUtils.currentLevel;

    protected override float BannerStartY => -30f;

    // Level 1 moves on to level 2 by itself.
    protected override bool HasLevelDonePanel => Level >= 2;

    // A dialog's restart under the landing that wins replays the won level; its coins are already in.
    protected override bool RestartsWonLevel => true;

    // ---- life cycle ---------------------------------------------------------------------------

    internal static void ResetForTests() => GAME_NAME = string.Empty;

    protected override void Awake()
    {
        GAME_NAME = GameConfig.GAME_TOLVEX;
        base.Awake();
    }

    protected override void OnAwake() => UpdateBgTheme();

    protected override int StoredUndoTimes() => DataRingUtils.GetUndoTimes();

    // ---- level flow ---------------------------------------------------------------------------

    protected override void OnAttemptReset(int level)
    {
        guideMoveDone = false;
        StopCoroutine(fireworkRoutine);
        fireworkRoutine = null;
        HideGuideCursors();
    }

    protected override SortLevelInfo LoadLevel(int level) => SortLevelConfig.GetLevelStr(level);

    // Kept under the level that is played, so a request above the last level finds them again.
    protected override int StoredExtraTubes(int level) => DataRingUtils.GetExtraBottle(level);

    protected override int ExtraTubeRoom(SortLevelInfo level) =>
        Math.Min(DataRingUtils.MAX_EXTRA_BOTTLE, BottleLayout.MAX_LAID_OUT - level.bottleCount);

    protected override void OnLevelLoaded()
    {
        if (Level == 1)
        {
            headerSection?.SetActive(false);
        }
    }

    protected override void LevelStarted()
    {
        EventAnalytics.TolvexLevelStart(Level);
        base.LevelStarted();
    }

    /// <summary>Builds the level's poles off to the right and slides them in one after another.</summary>
    public override void InitTubes()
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

    public bool HasMovingBalls() => Bottles.Any(static b => b.HasBallMovingIn());

    protected override bool HasTubesInMotion() => HasMovingBalls();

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

        if (Bottles.Any(static b => !b.IsBottleEmpty() && !b.IsBottleComplete()))
        {
            CommonUtils.VibrateMedium();
            return;
        }

        WinLevel();
    }

    protected override void DropSelection()
    {
        if (currentBottle != null)
        {
            BottleSc selected = currentBottle;
            currentBottle = null;
            selected.OnUnSelected(false, true);
        }
    }

    protected override void RecordLevelDone()
    {
        EventAnalytics.TolvexLevelDone(Level);
        DataRingUtils.OnLevelComplete(Level);
    }

    protected override float OnLevelWon()
    {
        if (Level <= 2)
        {
            guidePanel?.SetActive(false);
        }

        if (Level == 1)
        {
            return 2f;
        }

        headerSection?.SetActive(true);
        return 1f;
    }

    /// <summary>A ring has landed.</summary>
    public void OnBallMoveComplete() => UpdateGoodsBtn();

    // ---- level end ----------------------------------------------------------------------------

    /// <summary>The complete poles, in child order.</summary>
    public List<BottleSc> GetCompleteBottleList() => Bottles.Where(static b => b.IsBottleComplete()).ToList();

    public static int SortBottle(BottleSc a, BottleSc b) => a.bottleIndex - b.bottleIndex;

    protected override void RegroupCompleteTubes(List<BottleSc> complete)
    {
        int capacity = levelInfo.capacity;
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
    }

    public void ShowFireworks()
    {
        StopCoroutine(fireworkRoutine);
        fireworkRoutine = StartCoroutine(Fireworks());
    }

    protected override void PlayLevelDoneEffects() => ShowFireworks();

    // Let the player see the coins land in the counter.
    protected override void ShowHeaderForReward()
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
}
