namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The numbered block of the column games: a face in the power's colour with its value, a star from 1024,
/// a light sweep, glows and the upgrade pop. Drop 2048 plays on it, and the shared 2048 dialogs of both
/// column games draw their blocks with it.
/// </summary>
public sealed class NumberDrop : Component
{
    public const string TEMPLATE_NAME = "NumberDrop";

    /// <summary>Powers from this one show the star and the endless light sweep.</summary>
    public const int STAR_POWER = 10;

    private static readonly Vector2 Light1From = new(-150f, 0f);
    private static readonly Vector2 Light1To = new(140f, 0f);
    private static readonly Vector2 Light2From = new(-120f, 0f);
    private static readonly Vector2 Light2To = new(170f, 0f);

    public Image? bgImage;
    public GameObject? star;
    public Text? numberText;
    public Text? countText;
    public GameObject? light1;
    public GameObject? light2;
    public Image? bgGlow;
    public Image? bottomGlow;
    public int powerOf2 = -1;
    public int col;
    public int row = -1;
    public int targetRow;
    public CanvasGroup? highlightImage;
    public GameObject? particleEffect;
    public BlockStatus blockStatus = BlockStatus.ON_BOARD;
    public CombinePriority priority = CombinePriority.STABLE;
    public bool mergeMark;
    public string[] bgImgs = { DropArt.BLOCK };

    /// <summary>Builds a block from the template under <paramref name="parent"/>; call <see cref="InitBlock"/> next.</summary>
    public static NumberDrop Create(GameObject parent, string name = TEMPLATE_NAME)
    {
        DropArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, name, new Vector2(DropArt.FACE, DropArt.FACE));

        Image glow = Ui.Image(root, "BgGlow", DropArt.BLOCK_GLOW, Color.White.WithAlpha(0f), new Vector2(DropArt.FACE * 1.5f, DropArt.FACE * 1.5f));
        Image face = Ui.Image(root, "Bg", DropArt.BLOCK, Color.White, new Vector2(DropArt.FACE, DropArt.FACE));

        GameObject mask = Ui.Node(root, "Mask", new Vector2(DropArt.FACE - 8f, DropArt.FACE - 12f), new Vector2(0f, 4f));
        mask.AddComponent<RectMask>();
        Image l1 = Ui.Image(mask, "Light1", DropArt.LIGHT, Color.White.WithAlpha(0.75f), new Vector2(48f, 230f), Light1To);
        Image l2 = Ui.Image(mask, "Light2", DropArt.LIGHT, Color.White.WithAlpha(0.45f), new Vector2(22f, 230f), Light2To);

        Text number = Ui.Label(root, "Number", string.Empty, 100f, Color.White, new Vector2(DropArt.FACE - 16f, DropArt.FACE - 30f), new Vector2(0f, 6f));
        number.BestFit = true;
        number.MinFontSize = 30f;
        number.WordWrap = false;
        number.OutlineColor = new Color(0f, 0f, 0f, 0.28f);
        number.OutlineWidth = 4f;

        Image starImage = Ui.Image(root, "Star", DropArt.STAR, Color.White, new Vector2(62f, 62f), new Vector2((DropArt.FACE / 2f) - 14f, (DropArt.FACE / 2f) - 10f));
        starImage.GameObject.LocalRotation = -12f;

        Image bottom = Ui.Image(root, "BottomGlow", DropArt.BOTTOM_GLOW, Color.White.WithAlpha(0f), new Vector2(DropArt.FACE * 1.25f, 56f), new Vector2(0f, -(DropArt.FACE / 2f) + 2f));

        Image flash = Ui.Image(root, "Highlight", DropArt.BLOCK_FLAT, Color.White, new Vector2(DropArt.FACE, DropArt.FACE));
        CanvasGroup flashGroup = flash.GameObject.AddComponent<CanvasGroup>();
        flashGroup.Alpha = 0f;
        flashGroup.BlocksRaycasts = false;

        Text count = Ui.Label(root, "Count", string.Empty, 64f, Color.White, new Vector2(240f, 80f), new Vector2(0f, -(DropArt.FACE / 2f) - 56f));
        count.OutlineColor = Palette.Ink.WithAlpha(0.55f);
        count.OutlineWidth = 4f;
        count.GameObject.SetActive(false);

        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = DropArt.SPARK;
        burst.Count = 12;
        burst.MinSpeed = 220f;
        burst.MaxSpeed = 520f;
        burst.MinLifetime = 0.35f;
        burst.MaxLifetime = 0.6f;
        burst.Gravity = -600f;
        burst.StartSize = 30f;
        burst.EndSize = 4f;
        burst.EmitRadius = 40f;

        NumberDrop block = root.AddComponent<NumberDrop>();
        block.bgGlow = glow;
        block.bgImage = face;
        block.light1 = l1.GameObject;
        block.light2 = l2.GameObject;
        block.numberText = number;
        block.star = starImage.GameObject;
        block.bottomGlow = bottom;
        block.highlightImage = flashGroup;
        block.countText = count;
        block.particleEffect = fx;
        return block;
    }

    /// <summary>The value a block of <paramref name="power"/> shows.</summary>
    public static int ValueOf(int power) => DropBoard.ValueOf(power);

    /// <summary>The label's font size for a value of <paramref name="digits"/> digits.</summary>
    public static float FontSizeFor(int digits) => digits switch
    {
        <= 1 => 100f,
        2 => 95f,
        3 => 83f,
        4 => 73f,
        5 => 65f,
        _ => 60f,
    };

    protected override void Awake()
    {
        mergeMark = false;
        row = -1;
        powerOf2 = -1;
        blockStatus = BlockStatus.ON_BOARD;
    }

    protected override void Start()
    {
        if (light1 != null)
        {
            light1.LocalScale = Vector2.Zero;
        }

        if (light2 != null)
        {
            light2.LocalScale = Vector2.Zero;
        }

        if (powerOf2 >= STAR_POWER)
        {
            ShowRepeatLight(0.5f);
        }
    }

    public void InitBlock(int power, int col, int row, BlockStatus status)
    {
        powerOf2 = power;
        this.col = col;
        this.row = row;
        blockStatus = status;
        UpdateBlock();
    }

    /// <summary>Redraws the face from <see cref="powerOf2"/>.</summary>
    public void UpdateBlock()
    {
        star?.SetActive(powerOf2 > 9);
        if (bgImage != null)
        {
            bgImage.Sprite = bgImgs.Length > 0 ? bgImgs[0] : DropArt.BLOCK;
            bgImage.Color = Drop2048Utils.GetColorByPower(powerOf2);
        }

        if (powerOf2 > 9 && GameObject.ActiveInHierarchy)
        {
            ShowRepeatLight(0.5f);
        }

        if (numberText != null)
        {
            string text = ValueOf(powerOf2).ToString(CultureInfo.InvariantCulture);
            numberText.Value = text;
            numberText.FontSize = FontSizeFor(text.Length);
        }
    }

    /// <summary>The block becomes <paramref name="targetPower"/>: new face, glow, sweep or star, burst and a pop from half size.</summary>
    public void UpgradeNumber(int targetPower)
    {
        powerOf2 = targetPower;
        UpdateBlock();
        ShowGlow();
        if (targetPower <= 9)
        {
            ShowMergedLight();
        }

        ReplayParticles();
        Tween.Kill(GameObject.InstanceId);
        GameObject.LocalScale = new Vector2(0.5f, 0.5f);
        GameObject.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetId(GameObject.InstanceId);
    }

    public void ShowGlow()
    {
        if (bgGlow == null)
        {
            return;
        }

        Tween.KillTarget(bgGlow);
        bgGlow.Color = Drop2048Utils.GetColorByPower(powerOf2).WithAlpha(1f);
        bgGlow.TweenFade(0f, 0.8f);
    }

    public void ShowDropDoneEffect()
    {
        ShowGlow();
        ReplayParticles();
        if (bottomGlow != null)
        {
            Tween.KillTarget(bottomGlow);
            bottomGlow.Color = Color.White;
            bottomGlow.TweenFade(0f, 0.5f);
        }
    }

    public void OnDropComplete() => blockStatus = BlockStatus.ON_BOARD;

    /// <summary>A white flash, then the block removes itself.</summary>
    public void ShineAndCrush()
    {
        bgGlow?.GameObject.SetActive(false);
        bgImage?.GameObject.SetActive(false);
        numberText?.GameObject.SetActive(false);
        star?.SetActive(false);
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        if (highlightImage != null)
        {
            CanvasGroup flash = highlightImage;
            seq.AppendCallback(() => flash.Alpha = 1f);
            seq.Append(flash.TweenAlpha(0f, 1f));
        }

        seq.AppendCallback(RemoveSelf);
    }

    public void RemoveSelf()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }

    public void ShowCount(int count)
    {
        if (countText == null)
        {
            return;
        }

        countText.GameObject.SetActive(true);
        countText.Value = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One sweep of both light streaks across the face.</summary>
    public void ShowMergedLight()
    {
        if (light1 == null || light2 == null)
        {
            return;
        }

        Tween.Kill(light1.InstanceId);
        Tween.Kill(light2.InstanceId);
        Tween.KillTarget(light1);
        Tween.KillTarget(light2);
        light1.LocalScale = Vector2.One;
        light2.LocalScale = Vector2.One;
        light1.LocalPosition = Light1From;
        light2.LocalPosition = Light2From;
        light1.TweenLocalMove(Light1To, 0.5f);
        light2.TweenLocalMove(Light2To, 0.5f);
    }

    /// <summary>Starts the endless sweep after <paramref name="delay"/>; a block runs one loop at most.</summary>
    public void ShowRepeatLight(float delay) => StartCoroutine(RepeatLight(delay));

    public void SetPriority(CombinePriority p)
    {
        if (p > priority)
        {
            priority = p;
        }
    }

    public void ResetPriority() => priority = CombinePriority.STABLE;

    public CombinePriority GetPriority() => priority;

    public int GetPower() => powerOf2;

    public int GetCol() => col;

    public void SetCol(int c) => col = c;

    public int GetRow() => row;

    public void SetRow(int r) => row = r;

    public BlockStatus GetStatus() => blockStatus;

    public void SetStatus(BlockStatus s) => blockStatus = s;

    public bool GetMergeMark() => mergeMark;

    public void SetMergeMark(bool mark) => mergeMark = mark;

    public void DoMergeAnimation()
    {
    }

    /// <summary>True while the endless sweep runs.</summary>
    public bool IsSweeping => light1 != null && Tween.IsPlaying(light1.InstanceId);

    private void ReplayParticles()
    {
        if (particleEffect == null)
        {
            return;
        }

        particleEffect.SetActive(false);
        particleEffect.SetActive(true);
        ParticleBurst? burst = particleEffect.GetComponent<ParticleBurst>();
        if (burst != null)
        {
            burst.Colors = new[] { Color.White, Drop2048Utils.GetColorByPower(powerOf2), Palette.Gold };
            burst.Play();
        }
    }

    private IEnumerator RepeatLight(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (light1 == null || light2 == null)
        {
            yield break;
        }

        if (Tween.IsPlaying(light1.InstanceId))
        {
            yield return null;
            yield break;
        }

        Tween.KillTarget(light1);
        Tween.KillTarget(light2);
        light1.LocalScale = Vector2.One;
        light2.LocalScale = Vector2.One;
        Sweep(light1, Light1From, Light1To);
        Sweep(light2, Light2From, Light2To);
    }

    private static void Sweep(GameObject light, Vector2 from, Vector2 to)
    {
        TweenSequence seq = Tween.Sequence().SetId(light.InstanceId).SetTarget(light).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => light.LocalPosition = from);
        seq.Append(light.TweenLocalMove(to, 0.8f).SetEase(Ease.Linear));
        seq.AppendInterval(10.5f);
    }
}
