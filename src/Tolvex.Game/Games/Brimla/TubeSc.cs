using Tolvex.Game.Games.Sorting;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// One tube and its runs of water (the children of its water layer, each a <see cref="WaterSc"/>). Room in a
/// target is reserved the moment a pour is decided: a tube's height counts the units still on their way. A
/// tube flies over its target to pour, tilts and drains, and flies back; the runs it receives rise as the
/// water falls in, and only when the last announced pour has landed does it count as complete.
/// </summary>
public sealed class TubeSc : Component, ISortTube
{
    /// <summary>Top colour of an empty tube: any colour may come.</summary>
    public const int ALL_COLOR = -1;

    /// <summary>Top colour of a tube with runs but no top run.</summary>
    public const int NONE_COLOR = -2;

    /// <summary>How far a selected tube rises.</summary>
    public const float SELECT_RAISE = 80f;

    public const float SELECT_SECONDS = 0.1f;

    public static readonly Vector2 DEFAULT_SIZE_DELTA = new(167f, 540f);
    public static readonly Vector2 DEFAULT_CAP_POS = new(0f, 260f);
    public static readonly Vector2 DEFAULT_CAP_LINE_POS = new(0f, 267f);

    public GameWaterController? gameController;
    public GameObject? bottleContent;

    /// <summary>Makes a run under a tube's water layer.</summary>
    public Func<GameObject, WaterSc> waterTemplate = TubeTemplate.CreateWater;

    public GameObject? cap;
    public GameObject? waterLayer;
    public Image? bottle;
    public Image? fillingLine;
    public Image? bottleHighlight;
    public Image? bottleShadow;
    public GameObject? completeParticleDark;
    public GameObject? completeParticleWhite;

    /// <summary>The shadow under the standing tube; a tube in the air casts none.</summary>
    public GameObject? foot;

    public bool isMoving;
    public int capacity;
    public int bottleIndex;
    public int bottleThemeId;
    public int totalTubes;

    private Coroutine? pourRoutine;

    public bool IsSelected { get; private set; }

    /// <summary>The runs, bottom first.</summary>
    public IEnumerable<WaterSc> Waters
    {
        get
        {
            if (waterLayer == null)
            {
                yield break;
            }

            for (int i = waterLayer.ChildCount - 1; i >= 0; i--)
            {
                WaterSc? w = waterLayer.GetChild(i).GetComponent<WaterSc>();
                if (w != null && !w.IsDestroyed)
                {
                    yield return w;
                }
            }
        }
    }

    /// <summary>Units of each colour in the tube now (landed units only), added into <paramref name="counts"/>.</summary>
    public void CountColors(IDictionary<int, int> counts)
    {
        foreach (WaterSc w in Waters)
        {
            counts[w.colorType] = counts.TryGetValue(w.colorType, out int n) ? n + w.height : w.height;
        }
    }

    // ---- building ------------------------------------------------------------------------------

    /// <summary>Builds the tube from its slots, bottom first (-1 empty; equal neighbours make one run).</summary>
    public void InitBottle(int index, int c, int bottleId, List<int> waters, int total)
    {
        bottleThemeId = bottleId;
        totalTubes = total;
        capacity = c;
        bottleIndex = index;
        UpdateBottleTheme();
        UpdateDayNightMode(false);
        if (waterLayer == null)
        {
            return;
        }

        var slots = new List<int>(waters);
        int pos = 0;
        while (slots.Count > 0 && pos < WaterConfig.MAX_HEIGHT)
        {
            int color = slots[0];
            slots.RemoveAt(0);
            if (color == -1)
            {
                continue;
            }

            int n = 1;
            while (slots.Count > 0 && slots[0] == color && pos + n < WaterConfig.MAX_HEIGHT)
            {
                slots.RemoveAt(0);
                n++;
            }

            WaterSc run = waterTemplate(waterLayer);
            run.InitWater(pos, bottleId, color, n, 0, this);
            run.GameObject.SetAsFirstSibling();
            pos += n;
        }
    }

    /// <summary>An empty tube.</summary>
    public void InitBottle(int index, int c, int bottleId, int total)
    {
        var empty = new List<int>();
        for (int i = 0; i < c; i++)
        {
            empty.Add(-1);
        }

        InitBottle(index, c, bottleId, empty, total);
    }

    // ---- queries --------------------------------------------------------------------------------

    public WaterSc? GetTopWater()
    {
        WaterSc? top = null;
        foreach (WaterSc w in Waters)
        {
            if (top == null || w.posInBottle > top.posInBottle)
            {
                top = w;
            }
        }

        return top;
    }

    /// <summary>Units in the tube, counting those announced and not landed yet.</summary>
    public int GetWaterHeight()
    {
        WaterSc? top = GetTopWater();
        return top == null ? 0 : top.posInBottle + top.GetTargetHeight();
    }

    public int GetTopColor()
    {
        if (IsBottleEmpty())
        {
            return ALL_COLOR;
        }

        return GetTopWater()?.colorType ?? NONE_COLOR;
    }

    public int GetEmptyHeight() => WaterConfig.MAX_HEIGHT - GetWaterHeight();

    public bool IsBottleEmpty() => !Waters.Any();

    public bool IsBottleFull() => GetWaterHeight() == WaterConfig.MAX_HEIGHT;

    public bool IsFilling() => Waters.Any(static w => w.filling);

    public bool IsPouring() => isMoving || Waters.Any(static w => w.pouring);

    public bool IsBottleComplete()
    {
        if (GetWaterHeight() != WaterConfig.MAX_HEIGHT || IsFilling() || IsPouring())
        {
            return false;
        }

        int first = -3;
        foreach (WaterSc w in Waters)
        {
            if (first == -3)
            {
                first = w.colorType;
            }
            else if (w.colorType != first)
            {
                return false;
            }
        }

        return first != -3;
    }

    public bool CanBeSourceTube() => !IsBottleComplete() && !IsBottleEmpty() && !IsPouring() && !IsFilling();

    public bool IsColorAccepted(int color)
    {
        if (GetWaterHeight() == WaterConfig.MAX_HEIGHT)
        {
            return false;
        }

        int top = GetTopColor();
        return top == ALL_COLOR || (top != NONE_COLOR && top == color);
    }

    public int GetBottleIndex() => bottleIndex;

    public void SetTotalBottles(int total) => totalTubes = total;

    /// <summary>Where the tube stands at rest in the tube layer.</summary>
    public Vector2 HomePosition() => UtilsWater.GetBottlePos(DataWaterUtils.currentBottleId, capacity, bottleIndex, totalTubes);

    // ---- selection and taps ---------------------------------------------------------------------

    public void OnSelected()
    {
        AudioManager.Instance?.PlayClick();
        Tween.Kill(GameObject.InstanceId);
        IsSelected = true;
    }

    public void OnUnSelected(bool playSound, bool animation)
    {
        IsSelected = false;
        Tween.Kill(GameObject.InstanceId);
        if (playSound)
        {
            AudioManager.Instance?.PlayClick();
        }
    }

    public void OnClickBottle() => gameController?.OnTouchBottle(this);

    public void SetTouchEnable(bool t)
    {
        CanvasGroup? group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Interactable = t;
            group.BlocksRaycasts = t;
        }
    }

    // ---- pours ----------------------------------------------------------------------------------

    /// <summary>The run a pour of <paramref name="color"/> joins: the top run, or a new empty one.</summary>
    public WaterSc? PrepareTopWater(int color)
    {
        WaterSc? top = GetTopWater();
        if (top != null || waterLayer == null)
        {
            return top;
        }

        WaterSc run = waterTemplate(waterLayer);
        run.InitWater(0, bottleThemeId, color, 0, 0, this);
        run.GameObject.SetAsFirstSibling();
        return run;
    }

    /// <summary>Starts a pour of <paramref name="height"/> units into <paramref name="target"/>; its room is reserved at once.</summary>
    public void Pouring2Tube(TubeSc target, int height, PouringDirection direction)
    {
        SetTouchEnable(false);
        isMoving = true;
        foot?.SetActive(false);
        GameObject.SetAsLastSibling();
        WaterSc? run = target.PrepareTopWater(GetTopColor());
        run?.AppendFillingTube(this, height);
        StartPouring(target, height, direction);
    }

    public void StartPouring(TubeSc target, int height, PouringDirection direction)
    {
        StopCoroutine(pourRoutine);
        pourRoutine = StartCoroutine(PourFlight(target, height, direction));
    }

    /// <summary>Moves the pivot without moving the tube on the screen.</summary>
    public void ChangePivotPos(Vector2 pivot)
    {
        Vector2 shift = (pivot - GameObject.Pivot) * new Vector2(WaterConfig.TUBE_WIDTH, WaterConfig.TUBE_HEIGHT);
        Vector2 at = GameObject.LocalPosition;
        GameObject.Pivot = pivot;
        GameObject.LocalPosition = at + shift;
    }

    /// <summary>The source's drain has ended: an emptied run goes, and the tube flies back.</summary>
    public void OnPouringComplete(WaterSc run)
    {
        if (run.height <= 0)
        {
            run.GameObject.DestroyNow();
        }

        BackToPosAfterPouring();
        gameController?.OnPouringDrained(this);
    }

    public void BackToPosAfterPouring()
    {
        StopCoroutine(pourRoutine);
        pourRoutine = StartCoroutine(FlyBack());
    }

    /// <summary>Hands the fill to the top run.</summary>
    public void DoFilling(TubeSc source, int color, int height, float during) => GetTopWater()?.DoFilling(source, during);

    public void ShowPouringWaterLine(int colorID)
    {
        if (fillingLine != null)
        {
            fillingLine.Color = WaterThemeConfig.GetWaterColor(1, colorID);
            fillingLine.GameObject.SetActive(true);
        }
    }

    public void HidePouringWaterLine() => fillingLine?.GameObject.SetActive(false);

    /// <summary>The tube's last announced pour has landed: a complete tube celebrates and the level is tested.</summary>
    public void OnFillingComplete(TubeSc tube)
    {
        if (!IsFilling() && IsBottleComplete())
        {
            ShowBottleCompleteEffect();
            gameController?.OnFillingComplete(this);
        }

        gameController?.OnBallMoveComplete();
    }

    public void ShowBottleCompleteEffect()
    {
        GameObject? fx = DataWaterUtils.IsDarkMode() ? completeParticleDark : completeParticleWhite;
        if (fx != null)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }

        AudioManager.Instance?.PlayBottleComplete();
    }

    // ---- undo -----------------------------------------------------------------------------------

    /// <summary>Takes <paramref name="height"/> units off the top run; false, and nothing changed, when it holds fewer.</summary>
    public bool UndoFilling(int height)
    {
        WaterSc? top = GetTopWater();
        if (top == null || top.height < height)
        {
            Log.Warn("undo bug, impossible ?");
            return false;
        }

        if (top.UndoFilling(height) <= 0)
        {
            top.GameObject.DestroyNow();
        }

        return true;
    }

    /// <summary>Gives <paramref name="height"/> units of <paramref name="color"/> back on top.</summary>
    public void UndoPouring(int height, int color)
    {
        WaterSc? top = GetTopWater();
        if (top != null && top.colorType == color)
        {
            top.UndoPouring(height);
            return;
        }

        if (waterLayer == null)
        {
            return;
        }

        WaterSc run = waterTemplate(waterLayer);
        run.InitWater(GetWaterHeight(), bottleThemeId, color, height, 0, this);
        run.GameObject.SetAsFirstSibling();
    }

    public void RefreshCompleteState()
    {
        if (cap != null && !IsBottleComplete())
        {
            cap.SetActive(false);
        }
    }

    // ---- looks ----------------------------------------------------------------------------------

    /// <summary>Outline #DDDDDD at night, black by day.</summary>
    public void UpdateDayNightMode(bool animation)
    {
        if (bottle == null)
        {
            return;
        }

        Color to = DataWaterUtils.IsDarkMode() ? Color.FromRgb(0xDDDDDD) : Color.FromRgb(0x000000);
        Tween.Kill(bottle.GameObject.InstanceId);
        if (animation)
        {
            bottle.TweenColor(to, 0.5f).SetId(bottle.GameObject.InstanceId);
        }
        else
        {
            bottle.Color = to;
        }
    }

    /// <summary>Takes the chosen shape (or the level's turn of shapes when none is chosen) and its sprites.</summary>
    public void UpdateBottleTheme()
    {
        bottleThemeId = DataWaterUtils.currentBottleId;
        if (bottleThemeId == 0)
        {
            bottleThemeId = DataWaterUtils.GetRandBottle(gameController?.levelInfo.level ?? 1);
        }

        BottleConfig cfg = WaterConfig.GetBottleConfig(bottleThemeId);
        string n = WaterArt.TubeSprite(bottleThemeId);
        if (bottle != null)
        {
            bottle.Sprite = n;
        }

        if (bottleHighlight != null)
        {
            bottleHighlight.Sprite = n + "_inner";
        }

        if (bottleShadow != null)
        {
            bottleShadow.Sprite = n + "_outer";
        }

        if (waterLayer != null)
        {
            waterLayer.AnchoredPosition = cfg.maskPos;
            if (waterLayer.GetComponent<WaterLayer>() is { } layer)
            {
                layer.geometry = BottleGeometry.For(bottleThemeId);
            }
        }

        if (fillingLine != null)
        {
            GameObject line = fillingLine.GameObject;
            line.AnchoredPosition = cfg.shuizhuPos;
            line.SizeDelta = new Vector2(7f, WaterConfig.POURING_POS_Y - cfg.shuizhuPos.Y);
        }
    }

    protected override void Awake()
    {
        IsSelected = false;
        isMoving = false;
        totalTubes = 0;
        gameController ??= GameObject.FindByName(GameWaterController.OBJECT_NAME)?.GetComponent<GameWaterController>();
        HidePouringWaterLine();
    }

    // ---- the flight -----------------------------------------------------------------------------

    private IEnumerator PourFlight(TubeSc target, int h, PouringDirection direction)
    {
        GameObject go = GameObject;
        int id = go.InstanceId;
        Tween.Kill(id);
        Vector2 aim = target.GameObject.LocalPosition + new Vector2(0f, WaterConfig.POURING_POS_Y);
        ChangePivotPos(WaterConfig.GetTubePivot(bottleThemeId, direction));
        go.TweenLocalMove(aim, WaterConfig.POURING_PREPARE_DURING).SetId(id);
        WaterSc? top = GetTopWater();
        int m = top == null ? 0 : top.posInBottle + top.GetTargetHeight();
        float a0 = WaterConfig.GetStartPouringAngle(bottleThemeId, m, direction);
        go.TweenRotate(a0, WaterConfig.POURING_PREPARE_DURING).SetId(id);
        yield return new WaitForSeconds(WaterConfig.POURING_PREPARE_DURING);

        // The first step's tweens end this frame too; they must not land after the second step's start.
        Tween.Kill(id, complete: true);
        float d = WaterConfig.GetPouringDuring(h);
        float a1 = WaterConfig.GetStartPouringAngle(bottleThemeId, m - h, direction);
        go.TweenRotate(a1, d).SetEase(Ease.Linear).SetId(id);
        AudioManager.Instance?.PlayPouring(h);
        pourRoutine = null;
        if (top != null)
        {
            top.DoPouring(h, d, direction);
        }

        if (!target.IsDestroyed)
        {
            target.DoFilling(this, top?.colorType ?? 0, h, d);
        }

        if (top == null)
        {
            BackToPosAfterPouring();
        }
    }

    private IEnumerator FlyBack()
    {
        GameObject go = GameObject;
        int id = go.InstanceId;
        Tween.Kill(id);
        Vector2 home = HomePosition();
        Vector2 p = go.Pivot;
        Vector2 pivotHome = home + new Vector2((p.X - 0.5f) * WaterConfig.TUBE_WIDTH, (p.Y - 0.5f) * WaterConfig.TUBE_HEIGHT);
        go.TweenLocalMove(pivotHome, WaterConfig.POURING_BACK_DURING).SetId(id);
        go.TweenRotate(0f, WaterConfig.POURING_BACK_DURING).SetId(id);
        yield return new WaitForSeconds(WaterConfig.POURING_BACK_DURING);

        pourRoutine = null;
        Tween.Kill(id);
        isMoving = false;
        foot?.SetActive(true);
        go.LocalRotation = 0f;
        go.Pivot = new Vector2(0.5f, 0.5f);
        go.LocalPosition = home;
        SetTouchEnable(true);
        gameController?.ShowNextGuide();
    }
}
