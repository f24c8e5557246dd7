/*
 * Plays the short show for one cleared block: a burst of sparks, a widening aura and the points.
 * Create builds the parts in a resting state, with the aura transparent and the burst inactive.
 * SetScore then fills in the number, starts the animations and schedules the object's removal.
 * Awake must have run before SetScore, because it builds the colour table that SetScore indexes.
 */
namespace Tolvex.Game.Games.Block1010;

/// <summary>Where a block of a full line clears: sparks, a ring of light and the block's points; gone after 2 s.</summary>
public sealed class CrushEffectSc : Component
{
    public const float LIFETIME = 2f;

    private static readonly int[] FONT_COLORS = { 0x4ED9FF, 0xADFD3B, 0xFFFF4F, 0xFFAD2D, 0xFE596E, 0xFF66E5 };

    public Image? aura;
    public ParticleBurst? particle;
    public Text? scoreText;
    public int colorIndex;
    public Color[] fontColors = Array.Empty<Color>();

    /// <summary>The effect template: an effect under <paramref name="parent"/>.</summary>
    public static CrushEffectSc Create(GameObject parent)
    {
        Block1010Art.EnsureRegistered();
        GameObject go = Ui.Node(parent, "CrushEffect", new Vector2(Utils1010.BLOCK_SIZE, Utils1010.BLOCK_SIZE));
        Image auraImage = Ui.Image(go, "Aura", Block1010Art.AURA, Color.White.WithAlpha(0f), new Vector2(80f, 80f));
        auraImage.RaycastTarget = false;
        GameObject burstNode = Ui.Node(go, "Particle", Vector2.Zero);
        ParticleBurst burst = burstNode.AddComponent<ParticleBurst>();
        burst.Sprite = Block1010Art.SPARK;
        burst.Count = 8;
        burst.MinSpeed = 160f;
        burst.MaxSpeed = 420f;
        burst.MinLifetime = 0.35f;
        burst.MaxLifetime = 0.6f;
        burst.Gravity = -600f;
        burst.StartSize = 30f;
        burst.EndSize = 4f;
        // Kept inactive until SetScore has chosen the colours and starts the burst.
        burstNode.SetActive(false);
        Text text = Ui.Label(go, "Score", string.Empty, 46f, Color.White, new Vector2(160f, 70f));
        text.OutlineColor = new Color(0.05f, 0.05f, 0.15f, 0.75f);
        text.OutlineWidth = 4f;
        // Lets SetScore fade the label through the group's alpha, leaving the text colour alone.
        text.GameObject.AddComponent<CanvasGroup>();

        CrushEffectSc effect = go.AddComponent<CrushEffectSc>();
        effect.aura = auraImage;
        effect.particle = burst;
        effect.scoreText = text;
        return effect;
    }

    /// <summary>
    /// One spark palette per block colour, shared by the effects; changing an array would recolour
    /// later bursts too.
    /// </summary>
    private static readonly Color[][] sparkColors = new Color[Utils1010.COLOR_TYPE][];

    private static Color[] SparkColors(int color)
    {
        int i = Math.Clamp(color, 0, Utils1010.COLOR_TYPE - 1);
        // Built on first use and then reused, so a clear with many effects does not allocate an
        // array for each one.
        return sparkColors[i] ??= new[] { Block1010Art.BlockColor(i), Color.White };
    }

    /// <summary>
    /// Colours past the table take its last entry: with six entries, colour 7 reads index 5.
    /// </summary>
    public static Color FontColor(int colorIndex) => Utils1010.Hex2RgbColor(FONT_COLORS[Math.Clamp(colorIndex, 0, FONT_COLORS.Length - 1)], 1f);

    public void SetScore(int color, int score)
    {
        colorIndex = color;
        if (scoreText != null)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
            // With fontColors still empty the upper bound would be -1 and Math.Clamp would throw,
            // hence the need for Awake first.
            scoreText.Color = fontColors[Math.Clamp(colorIndex, 0, fontColors.Length - 1)];
            GameObject t = scoreText.GameObject;
            CanvasGroup? group = t.GetComponent<CanvasGroup>();
            TweenSequence text = Tween.Sequence().SetTarget(GameObject);
            // The number rests for 1.2 s, then grows, fades and moves at once. The move ends at
            // 1.5 s and the fade at 1.7 s, before the object goes at 2 s; the growth is still
            // running then.
            text.Insert(1.2f, t.TweenScale(2f, 2f));
            if (group != null)
            {
                text.Insert(1.2f, group.TweenAlpha(0f, 0.5f));
            }

            text.Insert(1.2f, t.TweenLocalMove(new Vector2(0f, 30f), 0.3f));
        }

        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Colors = SparkColors(color);
            particle.Play();
        }

        if (aura != null)
        {
            // Moves the block colour 55% of the way to white, so a channel of 0.2 becomes 0.64.
            // Alpha goes from the resting 0 to 1 to give the fade below something to fade.
            aura.Color = Color.Lerp(Block1010Art.BlockColor(color), Color.White, 0.55f).WithAlpha(1f);
            TweenSequence ring = Tween.Sequence().SetTarget(GameObject);
            ring.Append(aura.TweenFade(0f, 0.6f));
            // Join runs the growth alongside the fade, so the ring widens as it vanishes.
            ring.Join(aura.GameObject.TweenScale(3f, 0.6f).SetEase(Ease.OutExpo));
        }

        GameObject.Destroy(LIFETIME);
    }

    protected override void Awake()
    {
        if (scoreText != null)
        {
            scoreText.Value = string.Empty;
        }

        fontColors = new Color[FONT_COLORS.Length];
        for (int i = 0; i < FONT_COLORS.Length; i++)
        {
            fontColors[i] = FontColor(i);
        }
    }
}
