namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// One run of water in a tube: a band of one colour, <see cref="height"/> units high from
/// <see cref="posInBottle"/>. It drains when its tube pours and rises while pours announced into it land;
/// its drawn top (<see cref="ShownTop"/>) follows those animations, its units change only when they end.
/// </summary>
public sealed class WaterSc : Component
{
    /// <summary>How far a run's surface dips when water starts falling in, in canvas units.</summary>
    public const float FILL_DIP = 10f;

    public const float WAVE_FROM = -57.5f;
    public const float WAVE_TO = 63f;
    public const float WAVE_SECONDS = 0.36f;

    /// <summary>The wave strip on the surface while water falls in; its x is the wave's phase.</summary>
    public GameObject? waveImage;

    public int themeID = 1;
    public int bottleThemeID;
    public int colorType = 1;
    public bool pouring;
    public bool filling;
    public int height;
    public int fillingAnimationHeight;
    public readonly Dictionary<TubeSc, int> pouringSourceTubes = new();
    public readonly List<TubeSc> doingPouringSources = new();
    public TubeSc? parentTube;
    public int posInBottle;

    /// <summary>The drawn top of the run in units from the tube's bottom (-1 is an empty round bottom).</summary>
    public float ShownTop { get; set; }

    /// <summary>The drawn bottom: the run below's top, or the empty round bottom for the bottom run.</summary>
    public float ShownBottom => posInBottle == 0 ? -1f : posInBottle;

    public Color WaterColor { get; private set; } = Color.White;

    public void InitWater(int posOfBottle, int bottleTheme, int color, int h, int capacity, TubeSc tube)
    {
        parentTube = tube;
        posInBottle = posOfBottle;
        bottleThemeID = bottleTheme;
        colorType = color;
        height = h;
        WaterColor = WaterThemeConfig.GetWaterColor(themeID, color);
        ShownTop = TopFor(h);
        waveImage?.SetActive(false);
    }

    /// <summary>The units of the run once every pour announced into it has landed.</summary>
    public int GetTargetHeight()
    {
        int sum = height;
        foreach (int h in pouringSourceTubes.Values)
        {
            sum += h;
        }

        return sum;
    }

    /// <summary>A pour of <paramref name="h"/> units from <paramref name="tube"/> is on its way: its room is taken now.</summary>
    public void AppendFillingTube(TubeSc tube, int h)
    {
        if (!filling)
        {
            fillingAnimationHeight = height;
        }

        filling = true;
        pouringSourceTubes[tube] = h;
    }

    /// <summary>Drains <paramref name="pouringHeight"/> units over <paramref name="pouringDuring"/> seconds.</summary>
    public float DoPouring(int pouringHeight, float pouringDuring, PouringDirection direction)
    {
        pouring = true;
        int left = height - pouringHeight;
        int id = GameObject.InstanceId;
        Tween.Kill(id);
        TweenSequence seq = Tween.Sequence().SetId(id).SetTarget(GameObject);
        if (posInBottle != 0 || pouringHeight < height)
        {
            seq.Append(TopTween(TopFor(left), pouringDuring).SetEase(Ease.InSine));
        }
        else
        {
            // The last run leaves the round bottom last: the straight part at the start tilt's pace, the
            // bottom in the time the bottle takes to turn from its last-unit tilt to level.
            float a1 = MathF.Abs(WaterConfig.GetStartPouringAngle(bottleThemeID, 1, direction));
            float ah = MathF.Abs(WaterConfig.GetStartPouringAngle(bottleThemeID, pouringHeight, direction));
            float p = MathF.Abs(ah - a1);
            float q = MathF.Abs(a1 - 90f);
            float total = p + q > 0f ? p + q : 1f;
            seq.Append(TopTween(TopFor(1), pouringDuring * p / total).SetEase(Ease.Linear));
            seq.Append(TopTween(-1f, pouringDuring * q / total).SetEase(Ease.Linear));
        }

        seq.AppendCallback(() => OnPouringComplete(left));
        return pouringDuring;
    }

    /// <summary>The drain has ended: the run keeps what is left, and its tube flies back.</summary>
    public void OnPouringComplete(int heightLeft)
    {
        height = heightLeft;
        ShownTop = TopFor(heightLeft);
        pouring = false;
        parentTube?.OnPouringComplete(this);
    }

    /// <summary>Water from <paramref name="tube"/> starts falling in; it lands <paramref name="during"/> seconds later.</summary>
    public void DoFilling(TubeSc tube, float during)
    {
        ShowFillingLine();
        int id = GameObject.InstanceId;
        if (doingPouringSources.Count > 0)
        {
            Tween.Kill(id);
        }

        doingPouringSources.Add(tube);
        fillingAnimationHeight += pouringSourceTubes.GetValueOrDefault(tube);
        ShownTop -= FILL_DIP / BottleGeometry.For(parentTube?.bottleThemeId ?? bottleThemeID).UnitHeight;
        if (waveImage != null)
        {
            waveImage.SetActive(true);
            if (!Tween.IsPlaying(waveImage.InstanceId))
            {
                waveImage.LocalPosition = new Vector2(WAVE_FROM, 7.5f);
                waveImage.TweenLocalMoveX(WAVE_TO, WAVE_SECONDS).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(waveImage.InstanceId);
            }
        }

        TopTween(TopFor(fillingAnimationHeight), during).SetEase(Ease.Linear).SetId(id);
        StartCoroutine(LandAfter(tube, during));
    }

    /// <summary>One announced pour has landed: its units join the run; the tube is told once the last has.</summary>
    public void OnFillingComplete(TubeSc pouringTube)
    {
        height += pouringSourceTubes.GetValueOrDefault(pouringTube);
        pouringSourceTubes.Remove(pouringTube);
        doingPouringSources.Remove(pouringTube);
        if (doingPouringSources.Count == 0)
        {
            if (waveImage != null)
            {
                Tween.Kill(waveImage.InstanceId);
                waveImage.SetActive(false);
            }

            HideFillingLine();
        }

        if (pouringSourceTubes.Count > 0)
        {
            return;
        }

        filling = false;
        fillingAnimationHeight = 0;
        ShownTop = TopFor(height);
        parentTube?.OnFillingComplete(parentTube);
    }

    /// <summary>Takes units off at once; returns the new height.</summary>
    public int UndoFilling(int heightRemove)
    {
        height -= heightRemove;
        ShownTop = TopFor(height);
        return height;
    }

    /// <summary>Gives units back at once; returns the new height.</summary>
    public int UndoPouring(int heightAdd)
    {
        height += heightAdd;
        ShownTop = TopFor(height);
        return height;
    }

    public void ShowFillingLine() => parentTube?.ShowPouringWaterLine(colorType);

    public void HideFillingLine() => parentTube?.HidePouringWaterLine();

    /// <summary>The run's size for <paramref name="h"/> units (the bottom run also fills the round bottom).</summary>
    public Vector2 GetWaterSize(int h) => new(WaterConfig.WATER_WIDTH, WaterConfig.GetBottleConfig(bottleThemeID).waterHeight * (posInBottle == 0 ? h + 1 : h));

    /// <summary>The run's top edge for <paramref name="h"/> units, up from the bottom of the water area.</summary>
    public Vector2 GetWaterAnchoredPosition(int h) => new(0f, WaterConfig.GetBottleConfig(bottleThemeID).waterHeight * (posInBottle + h));

    public void UpdateTheme() => WaterColor = WaterThemeConfig.GetWaterColor(themeID, colorType);

    public void KillTweens() => Tween.Kill(GameObject.InstanceId);

    public int GetIndex() => GameObject.GetSiblingIndex();

    public int GetColorType() => colorType;

    public int GetHeight() => height;

    public bool IsPouring() => pouring;

    public bool IsFilling() => filling;

    /// <summary>The drawn top for a run of <paramref name="h"/> units: an empty bottom run shows no water.</summary>
    private float TopFor(int h) => posInBottle == 0 && h <= 0 ? -1f : posInBottle + h;

    private Tween TopTween(float to, float seconds) =>
        Tween.To(() => ShownTop, v => ShownTop = v, to, seconds).SetTarget(GameObject);

    private IEnumerator LandAfter(TubeSc tube, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        OnFillingComplete(tube);
    }
}
