using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// One numbered block of Shoot 2048: its power, cell, status and merge precedence, and its face (the
/// power's colour, the value label with "K" from five digits, a star from 1024), with the landing glow, the
/// light sweep of big blocks, the upgrade pop, the selection frame and the flash that removes it.
/// </summary>
public sealed class NumberShoot : Component
{
    public const string TEMPLATE_NAME = "NumberShoot";

    /// <summary>From this power the block wears the star and the light sweep.</summary>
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
    public GameObject? selectedFrame;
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

    /// <summary>The id of the board model's block this view shows; 0 for previews, the ghost and dialogs.</summary>
    public int pieceId;

    /// <summary>Builds a block from the template under <paramref name="parent"/>; call <see cref="InitBlock"/> next.</summary>
    public static NumberShoot Create(GameObject parent, string name = TEMPLATE_NAME)
    {
        ShootArt.EnsureRegistered();
        const float face = Shoot2048Config.BLOCK_CONTENT_SIZE;
        GameObject root = Ui.Node(parent, name, new Vector2(face, face));

        Image glow = Ui.Image(root, "BgGlow", DropArt.BLOCK_GLOW, Color.White.WithAlpha(0f), new Vector2(face * 1.5f, face * 1.5f));
        glow.RaycastTarget = false;
        Image bg = Ui.Image(root, "Bg", DropArt.BLOCK, Color.White, new Vector2(face, face));
        bg.RaycastTarget = false;

        GameObject mask = Ui.Node(root, "Mask", new Vector2(face - 8f, face - 12f), new Vector2(0f, 4f));
        mask.AddComponent<RectMask>();
        Image l1 = Ui.Image(mask, "Light1", DropArt.LIGHT, Color.White.WithAlpha(0.7f), new Vector2(44f, 210f), Light1To);
        Image l2 = Ui.Image(mask, "Light2", DropArt.LIGHT, Color.White.WithAlpha(0.4f), new Vector2(20f, 210f), Light2To);
        l1.RaycastTarget = false;
        l2.RaycastTarget = false;

        Text number = Ui.Label(root, "Number", string.Empty, 90f, Color.White, new Vector2(face - 14f, face - 30f), new Vector2(0f, 6f));
        number.BestFit = true;
        number.MinFontSize = 28f;
        number.WordWrap = false;
        number.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        number.OutlineWidth = 4f;

        Image starImage = Ui.Image(root, "Star", DropArt.STAR, Color.White, new Vector2(56f, 56f), new Vector2((face / 2f) - 12f, (face / 2f) - 8f));
        starImage.RaycastTarget = false;
        starImage.GameObject.LocalRotation = -12f;

        Image bottom = Ui.Image(root, "BottomGlow", DropArt.BOTTOM_GLOW, Color.White.WithAlpha(0f), new Vector2(face * 1.25f, 52f), new Vector2(0f, (face / 2f) - 2f));
        bottom.RaycastTarget = false;

        Image frame = Ui.Image(root, "SelectedFrame", ShootArt.SELECTED, Color.White, new Vector2(face + 30f, face + 30f));
        frame.RaycastTarget = false;

        Image flash = Ui.Image(root, "Highlight", DropArt.BLOCK_FLAT, Color.White, new Vector2(face, face));
        flash.RaycastTarget = false;
        CanvasGroup flashGroup = flash.GameObject.AddComponent<CanvasGroup>();
        flashGroup.Alpha = 0f;
        flashGroup.BlocksRaycasts = false;

        Text count = Ui.Label(root, "Count", string.Empty, 60f, Color.White, new Vector2(220f, 76f), new Vector2(0f, -(face / 2f) - 50f));
        count.OutlineColor = Palette.Ink.WithAlpha(0.55f);
        count.OutlineWidth = 4f;
        count.GameObject.SetActive(false);

        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = DropArt.SPARK;
        burst.Count = 10;
        burst.MinSpeed = 200f;
        burst.MaxSpeed = 480f;
        burst.MinLifetime = 0.3f;
        burst.MaxLifetime = 0.55f;
        burst.StartSize = 28f;
        burst.EndSize = 4f;
        burst.EmitRadius = 36f;

        NumberShoot block = root.AddComponent<NumberShoot>();
        block.bgGlow = glow;
        block.bgImage = bg;
        block.light1 = l1.GameObject;
        block.light2 = l2.GameObject;
        block.numberText = number;
        block.star = starImage.GameObject;
        block.bottomGlow = bottom;
        block.selectedFrame = frame.GameObject;
        block.highlightImage = flashGroup;
        block.countText = count;
        block.particleEffect = fx;
        frame.GameObject.SetActive(false);
        return block;
    }

    protected override void Awake()
    {
        mergeMark = false;
        row = -1;
        powerOf2 = -1;
        blockStatus = BlockStatus.ON_BOARD;
    }

    protected override void Start()
    {
        selectedFrame?.SetActive(false);
        if (light1 != null)
        {
            light1.LocalScale = Vector2.Zero;
        }

        if (light2 != null)
        {
            light2.LocalScale = Vector2.Zero;
        }

        if (powerOf2 > 9)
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
        UpdateNumberLabel();
    }

    /// <summary>Star, face colour and light sweep from <see cref="powerOf2"/>.</summary>
    public void UpdateBlock()
    {
        star?.SetActive(powerOf2 > 9);
        if (bgImage != null)
        {
            bgImage.Sprite = bgImgs.Length > 0 ? bgImgs[0] : DropArt.BLOCK;
            bgImage.Color = Shoot2048Utils.GetColorByPower(powerOf2);
            bgImage.GameObject.SizeDelta = new Vector2(Shoot2048Config.BLOCK_CONTENT_SIZE, Shoot2048Config.BLOCK_CONTENT_SIZE);
            bgImage.GameObject.LocalPosition = Vector2.Zero;
        }

        if (powerOf2 > 9 && GameObject.ActiveInHierarchy)
        {
            ShowRepeatLight(0.5f);
        }
    }

    public void UpdateNumberLabel()
    {
        if (numberText != null)
        {
            numberText.Value = Shoot2048Utils.GetNumberText(powerOf2);
            numberText.FontSize = Shoot2048Utils.GetNumberFontSize(powerOf2);
        }
    }

    /// <summary>The block becomes <paramref name="targetPower"/>: new label at once, its colour at 0.15 s, a bump at 0.2 s, star and sweep at 0.4 s.</summary>
    public void UpgradeNumber(int targetPower)
    {
        powerOf2 = targetPower;
        UpdateNumberLabel();
        star?.SetActive(false);
        if (bgImage != null)
        {
            bgImage.Sprite = bgImgs.Length > 0 ? bgImgs[0] : DropArt.BLOCK;
        }

        int id = GameObject.InstanceId;
        Tween.Kill(id);
        GameObject.LocalScale = Vector2.One;
        TweenSequence seq = Tween.Sequence().SetId(id).SetTarget(GameObject);
        if (bgImage != null)
        {
            seq.Insert(0.15f, bgImage.TweenColor(Shoot2048Utils.GetColorByPower(targetPower), 0.15f));
        }

        seq.Insert(0.2f, GameObject.TweenScale(1.15f, 0.1f));
        seq.Insert(0.3f, GameObject.TweenScale(1f, 0.1f));
        if (numberText != null)
        {
            GameObject label = numberText.GameObject;
            label.LocalScale = Vector2.Zero;
            seq.Insert(0.2f, label.TweenScale(1f, 0.2f).SetEase(Ease.OutBack));
        }

        seq.InsertCallback(0.4f, OnUpgradeComplete);
        ReplayParticles();
    }

    public void OnUpgradeComplete() => UpdateBlock();

    public int GetPower() => powerOf2;

    public int GetCol() => col;

    public void SetCol(int c) => col = c;

    public int GetRow() => row;

    public void SetRow(int r) => row = r;

    public void SetTargetRow(int r) => targetRow = r;

    public Coords GetCoords() => new(row, col);

    public void SetCoords(Coords c)
    {
        row = c.row;
        col = c.col;
    }

    public BlockStatus GetStatus() => blockStatus;

    public void SetStatus(BlockStatus s) => blockStatus = s;

    public bool GetMergeMark() => mergeMark;

    public void SetMergeMark(bool mark) => mergeMark = mark;

    public CombinePriority GetPriority() => priority;

    /// <summary>Raises only: a lower priority than the current one changes nothing.</summary>
    public void SetPriority(CombinePriority p)
    {
        if (p > priority)
        {
            priority = p;
        }
    }

    public void ResetPriority() => priority = CombinePriority.STABLE;

    /// <summary>A shot has landed: on the board at its target row.</summary>
    public void OnDropComplete()
    {
        blockStatus = BlockStatus.ON_BOARD;
        row = targetRow;
    }

    public void ShowGlow()
    {
        if (bgGlow == null)
        {
            return;
        }

        Tween.KillTarget(bgGlow);
        bgGlow.Color = Shoot2048Utils.GetColorByPower(powerOf2).WithAlpha(1f);
        bgGlow.TweenFade(0f, 0.8f);
    }

    public void ShowDropDoneEffect()
    {
        ShowGlow();
        if (bottomGlow != null)
        {
            Tween.KillTarget(bottomGlow);
            bottomGlow.Color = Color.White;
            bottomGlow.TweenFade(0f, 0.5f);
        }
    }

    /// <summary>The face goes, a white flash fades over 1 s, then the block removes itself.</summary>
    public void ShineAndCrush()
    {
        bgGlow?.GameObject.SetActive(false);
        bgImage?.GameObject.SetActive(false);
        numberText?.GameObject.SetActive(false);
        star?.SetActive(false);
        selectedFrame?.SetActive(false);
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

    public void OnSelected()
    {
        if (bgImage != null)
        {
            Tween.Kill(bgImage.GameObject.InstanceId);
        }

        selectedFrame?.SetActive(true);
    }

    public void UnSelect()
    {
        if (bgImage != null)
        {
            Tween.Kill(bgImage.GameObject.InstanceId);
        }

        selectedFrame?.SetActive(false);
    }

    public void ShowCount(int count)
    {
        if (countText != null)
        {
            countText.GameObject.SetActive(true);
            countText.Value = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowMergedLight()
    {
        if (light1 == null || light2 == null)
        {
            return;
        }

        Tween.KillTarget(light1);
        Tween.KillTarget(light2);
        light1.LocalScale = Vector2.One;
        light2.LocalScale = Vector2.One;
        light1.LocalPosition = Light1From;
        light2.LocalPosition = Light2From;
        light1.TweenLocalMove(Light1To, 0.5f);
        light2.TweenLocalMove(Light2To, 0.5f);
    }

    public void ShowRepeatLight(float delay) => StartCoroutine(RepeatLight(delay));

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
            burst.Colors = new[] { Color.White, Shoot2048Utils.GetColorByPower(powerOf2), Palette.Gold };
            burst.Play();
        }
    }

    private IEnumerator RepeatLight(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (light1 == null || light2 == null || Tween.IsPlaying(light1.InstanceId))
        {
            yield break;
        }

        light1.LocalScale = Vector2.One;
        light2.LocalScale = Vector2.One;
        LoopSweep(light1, Light1From, Light1To);
        LoopSweep(light2, Light2From, Light2To);
    }

    private static void LoopSweep(GameObject light, Vector2 from, Vector2 to)
    {
        Tween.KillTarget(light);
        TweenSequence seq = Tween.Sequence().SetId(light.InstanceId).SetTarget(light).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => light.LocalPosition = from);
        seq.Append(light.TweenLocalMove(to, 0.8f).SetEase(Ease.Linear));
        seq.AppendInterval(10.5f);
    }
}
