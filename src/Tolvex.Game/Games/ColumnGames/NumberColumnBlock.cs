/*
 * Builds a numbered block out of image, text and particle layers, then drives its look from the
 * power it holds. Build makes the layers and hands them to the new component; InitBlock then sets
 * power and cell and has UpdateBlock redraw star, colour and sweep, while the number is written
 * separately by UpdateNumberLabel. Nearly all visuals read powerOf2, so it has to be set before a
 * redraw, glow or particle replay. The endless light sweep is tracked by the first light's
 * InstanceId, which is how repeated starts end up as one loop. ShineAndCrush ends the block's life
 * by removing its GameObject.
 */
using Tolvex.Game.Games.Drop2048;

namespace Tolvex.Game.Games.ColumnGames;

/// <summary>
/// What the numbered blocks of both column games share: the template's layers, the cell, status and merge
/// precedence, the face in the power's colour with its star from 1024, the glows, the light sweeps, the
/// particle burst, the flash that removes a block and the count label. A game's block gives its colours,
/// its label and its upgrade effect.
/// </summary>
public abstract class NumberColumnBlock : Component
{
    /// <summary>Powers from this one show the star and the endless light sweep.</summary>
    public const int STAR_POWER = 10;

    /// <summary>
    /// Offsets of the two light streaks inside the mask. Both travel 290 units (-150 to 140 and
    /// -120 to 170), so with equal times and easing the second stays 30 units to the right of the
    /// first.
    /// </summary>
    private static readonly Vector2 Light1From = new(-150f, 0f);
    private static readonly Vector2 Light1To = new(140f, 0f);
    private static readonly Vector2 Light2From = new(-120f, 0f);
    private static readonly Vector2 Light2To = new(170f, 0f);

    /// <summary>
    /// Layers are null on a block that Build did not make, so the methods below test a layer before
    /// they use it.
    /// </summary>
    public Image? bgImage;
    public GameObject? star;
    public Text? numberText;
    public Text? countText;
    public GameObject? light1;
    public GameObject? light2;
    public Image? bgGlow;
    public Image? bottomGlow;
    /// <summary>
    /// -1 means no power yet; it lies below STAR_POWER, so such a block shows no star and starts no
    /// sweep.
    /// </summary>
    public int powerOf2 = -1;
    public int col;
    public int row = -1;
    public int targetRow;
    public CanvasGroup? highlightImage;
    public GameObject? particleEffect;
    public BlockStatus blockStatus = BlockStatus.ON_BOARD;
    public CombinePriority priority = CombinePriority.STABLE;
    public bool mergeMark;
    /// <summary>
    /// Only the first entry is used by UpdateBlock; an empty array falls back to the standard block
    /// sprite.
    /// </summary>
    public string[] bgImgs = { DropArt.BLOCK };

    /// <summary>True while the endless sweep runs.</summary>
    public bool IsSweeping => light1 != null && Tween.IsPlaying(light1.InstanceId);

    /// <summary>
    /// Builds the block template under <paramref name="parent"/> in <paramref name="look"/>'s measures;
    /// <paramref name="addOverFace"/> adds a game's own layers between the bottom glow and the flash.
    /// </summary>
    protected static TBlock Build<TBlock>(GameObject parent, string name, NumberBlockLook look, Action<GameObject>? addOverFace = null)
        where TBlock : NumberColumnBlock, new()
    {
        float face = look.Face;
        GameObject root = Ui.Node(parent, name, new Vector2(face, face));

        // Layers are created from back to front. The glow comes first and is 1.5 times the face,
        // so for a face of 100 a rim of 25 shows on each side once its alpha rises.
        Image glow = Ui.Image(root, "BgGlow", DropArt.BLOCK_GLOW, Color.White.WithAlpha(0f), new Vector2(face * 1.5f, face * 1.5f));
        Image bg = Ui.Image(root, "Bg", DropArt.BLOCK, Color.White, new Vector2(face, face));

        // The mask clips the light streaks to the face. For a face of 100 it is 92 by 88 and
        // shifted up by 4, which leaves 10 units free at the bottom and 2 at the top.
        GameObject mask = Ui.Node(root, "Mask", new Vector2(face - 8f, face - 12f), new Vector2(0f, 4f));
        mask.AddComponent<RectMask>();
        Image l1 = Ui.Image(mask, "Light1", DropArt.LIGHT, Color.White.WithAlpha(look.Light1Alpha), look.Light1Size, Light1To);
        Image l2 = Ui.Image(mask, "Light2", DropArt.LIGHT, Color.White.WithAlpha(look.Light2Alpha), look.Light2Size, Light2To);

        Text number = Ui.Label(root, "Number", string.Empty, look.NumberSize, Color.White, new Vector2(face - look.NumberWidthInset, face - 30f), new Vector2(0f, 6f));
        // Best fit lets a long number shrink down to MinFontSize, and with wrapping off it stays
        // on one line.
        number.BestFit = true;
        number.MinFontSize = look.NumberMinSize;
        number.WordWrap = false;
        number.OutlineColor = new Color(0f, 0f, 0f, look.NumberOutlineAlpha);
        number.OutlineWidth = 4f;

        Image starImage = Ui.Image(root, "Star", DropArt.STAR, Color.White, new Vector2(look.StarSize, look.StarSize), new Vector2((face / 2f) - look.StarInset.X, (face / 2f) - look.StarInset.Y));
        starImage.GameObject.LocalRotation = -12f;

        // Y grows upward from the centre: for a face of 100 the glow sits at 48 when on top and at
        // -48 otherwise.
        float bottomY = look.BottomGlowOnTop ? (face / 2f) - 2f : -(face / 2f) + 2f;
        Image bottom = Ui.Image(root, "BottomGlow", DropArt.BOTTOM_GLOW, Color.White.WithAlpha(0f), new Vector2(face * 1.25f, look.BottomGlowHeight), new Vector2(0f, bottomY));

        // Runs before the flash is created, so that the flash covers the game's own layers as
        // well.
        addOverFace?.Invoke(root);

        Image flash = Ui.Image(root, "Highlight", DropArt.BLOCK_FLAT, Color.White, new Vector2(face, face));
        CanvasGroup flashGroup = flash.GameObject.AddComponent<CanvasGroup>();
        flashGroup.Alpha = 0f;
        // The flash spans the whole face even while invisible, so it must not catch taps meant for
        // what lies below it.
        flashGroup.BlocksRaycasts = false;

        if (look.PassTaps)
        {
            // Covers the template's images only; layers from addOverFace keep their own raycast
            // setting, and so do the number and count labels.
            foreach (Image image in new[] { glow, bg, l1, l2, starImage, bottom, flash })
            {
                image.RaycastTarget = false;
            }
        }

        Text count = Ui.Label(root, "Count", string.Empty, look.CountSize, Color.White, look.CountBox, new Vector2(0f, -(face / 2f) - look.CountGap));
        count.OutlineColor = Palette.Ink.WithAlpha(0.55f);
        count.OutlineWidth = 4f;
        // Hidden until ShowCount turns it on.
        count.GameObject.SetActive(false);

        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.Sprite = DropArt.SPARK;
        burst.Count = look.BurstCount;
        burst.MinSpeed = look.BurstMinSpeed;
        burst.MaxSpeed = look.BurstMaxSpeed;
        burst.MinLifetime = look.BurstMinLifetime;
        burst.MaxLifetime = look.BurstMaxLifetime;
        // A null gravity keeps the burst component's own default.
        if (look.BurstGravity is { } gravity)
        {
            burst.Gravity = gravity;
        }

        burst.StartSize = look.BurstStartSize;
        burst.EndSize = 4f;
        burst.EmitRadius = look.BurstEmitRadius;

        // The layer fields are filled only after AddComponent returns, so code that runs during
        // that call cannot see them yet.
        TBlock block = root.AddComponent<TBlock>();
        block.bgGlow = glow;
        block.bgImage = bg;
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

    /// <summary>The face colour of a block of <paramref name="power"/>.</summary>
    protected abstract Color ColorOf(int power);

    /// <summary>The value label of a block of <paramref name="power"/> and its font size.</summary>
    protected abstract (string Text, float Size) LabelOf(int power);

    /// <summary>
    /// Overwrites power, row, status and merge mark, so InitBlock has to come later or its values
    /// are lost. Column, target row and priority are left alone.
    /// </summary>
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
            // Scale zero hides the streaks at rest; each sweep sets the scale back to one.
            light1.LocalScale = Vector2.Zero;
        }

        if (light2 != null)
        {
            light2.LocalScale = Vector2.Zero;
        }

        // Catches a block that was given its power while inactive, when UpdateBlock skips the
        // sweep. If UpdateBlock has already asked for one, RepeatLight drops the extra request.
        if (powerOf2 >= STAR_POWER)
        {
            ShowRepeatLight(0.5f);
        }
    }

    /// <summary>
    /// Leaves priority, merge mark and target row as they are, and does not write the number label.
    /// </summary>
    public virtual void InitBlock(int power, int col, int row, BlockStatus status)
    {
        powerOf2 = power;
        this.col = col;
        this.row = row;
        blockStatus = status;
        UpdateBlock();
    }

    /// <summary>Star, face colour and light sweep from <see cref="powerOf2"/>.</summary>
    public virtual void UpdateBlock()
    {
        star?.SetActive(powerOf2 >= STAR_POWER);
        if (bgImage != null)
        {
            bgImage.Sprite = bgImgs.Length > 0 ? bgImgs[0] : DropArt.BLOCK;
            bgImage.Color = ColorOf(powerOf2);
            // Called after sprite and colour are set, so an override can adjust the finished face.
            PlaceFace(bgImage);
        }

        // The sweep runs as a coroutine, which needs an active object; Start asks again for a
        // block first activated later.
        if (powerOf2 >= STAR_POWER && GameObject.ActiveInHierarchy)
        {
            ShowRepeatLight(0.5f);
        }
    }

    /// <summary>The value label from <see cref="powerOf2"/>.</summary>
    public void UpdateNumberLabel()
    {
        if (numberText != null)
        {
            (string text, float size) = LabelOf(powerOf2);
            numberText.Value = text;
            numberText.FontSize = size;
        }
    }

    /// <summary>The block becomes <paramref name="targetPower"/> with the game's upgrade effect.</summary>
    public abstract void UpgradeNumber(int targetPower);

    public void ShowGlow()
    {
        if (bgGlow == null)
        {
            return;
        }

        // Stops a fade still running from an earlier call, which would otherwise pull the alpha
        // down against the new one.
        Tween.KillTarget(bgGlow);
        bgGlow.Color = ColorOf(powerOf2).WithAlpha(1f);
        bgGlow.TweenFade(0f, 0.8f);
    }

    /// <summary>The landing glows.</summary>
    public virtual void ShowDropDoneEffect()
    {
        ShowGlow();
        if (bottomGlow != null)
        {
            Tween.KillTarget(bottomGlow);
            bottomGlow.Color = Color.White;
            bottomGlow.TweenFade(0f, 0.5f);
        }
    }

    public virtual void OnDropComplete() => blockStatus = BlockStatus.ON_BOARD;

    /// <summary>The face goes, a white flash fades over 1 s, then the block removes itself.</summary>
    public virtual void ShineAndCrush()
    {
        bgGlow?.GameObject.SetActive(false);
        bgImage?.GameObject.SetActive(false);
        numberText?.GameObject.SetActive(false);
        star?.SetActive(false);
        // The root is the sequence's target, so killing tweens on that target would also cancel
        // the removal at the end.
        TweenSequence seq = Tween.Sequence().SetTarget(GameObject);
        if (highlightImage != null)
        {
            // The local keeps the callback on the same flash layer even if the field changes
            // before it runs.
            CanvasGroup flash = highlightImage;
            seq.AppendCallback(() => flash.Alpha = 1f);
            seq.Append(flash.TweenAlpha(0f, 1f));
        }

        // Without a flash layer this is the only step, and the block goes without a fade.
        seq.AppendCallback(RemoveSelf);
    }

    public void RemoveSelf()
    {
        // Makes a repeated call harmless, for instance when the block was destroyed before its
        // sequence finished.
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyNow();
        }
    }

    public void ShowCount(int count)
    {
        if (countText != null)
        {
            countText.GameObject.SetActive(true);
            // A count of 3 reads "×3"; the invariant culture keeps the text the same in every
            // locale.
            countText.Value = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>One sweep of both light streaks across the face.</summary>
    public void ShowMergedLight()
    {
        if (light1 == null || light2 == null)
        {
            return;
        }

        // The endless loop is found by the light's InstanceId and a single move by its target;
        // both must stop, or two tweens would set the same position. The loop does not resume by
        // itself: ShowRepeatLight has to be called again.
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

    /// <summary>Raises only: a lower priority than the current one changes nothing.</summary>
    public void SetPriority(CombinePriority p)
    {
        if (p > priority)
        {
            priority = p;
        }
    }

    /// <summary>
    /// SetPriority can only raise, so this is the way back to STABLE.
    /// </summary>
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

    /// <summary>Where a game's block puts its face after a redraw; the template's place by default.</summary>
    protected virtual void PlaceFace(Image face)
    {
    }

    /// <summary>
    /// Call it after powerOf2 has changed, since the middle particle colour is taken from the
    /// current power.
    /// </summary>
    protected void ReplayParticles()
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
            burst.Colors = new[] { Color.White, ColorOf(powerOf2), Palette.Gold };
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

        // Tested after the wait, not before: when two calls overlap, both wait, the first to wake
        // starts the loop and the second finds it playing and ends. The first light stands for
        // both, as their loops start together.
        if (Tween.IsPlaying(light1.InstanceId))
        {
            yield return null;
            yield break;
        }

        // Ends a single sweep from ShowMergedLight that may still be moving the streaks.
        Tween.KillTarget(light1);
        Tween.KillTarget(light2);
        light1.LocalScale = Vector2.One;
        light2.LocalScale = Vector2.One;
        Sweep(light1, Light1From, Light1To);
        Sweep(light2, Light2From, Light2To);
    }

    private static void Sweep(GameObject light, Vector2 from, Vector2 to)
    {
        // The id is what IsSweeping, RepeatLight and ShowMergedLight look the loop up by; without
        // it repeated starts would stack loops.
        TweenSequence seq = Tween.Sequence().SetId(light.InstanceId).SetTarget(light).SetLoops(-1, LoopType.Restart);
        // Each round first jumps back to the start, then moves for 0.8 s and rests for 10.5 s, so
        // a streak crosses once every 11.3 s.
        seq.AppendCallback(() => light.LocalPosition = from);
        seq.Append(light.TweenLocalMove(to, 0.8f).SetEase(Ease.Linear));
        seq.AppendInterval(10.5f);
    }
}
