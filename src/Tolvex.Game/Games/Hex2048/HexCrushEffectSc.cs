namespace Tolvex.Game.Games.Hex2048;

/// <summary>A score burst in one of six colours: the number swells and fades while an aura rings out. No rule shows it.</summary>
public sealed class HexCrushEffectSc : Component
{
    public GameObject? aura;
    public GameObject? particle;
    public Text? scoreText;
    public int colorIndex;
    public Color[] fontColors = Array.Empty<Color>();

    public static HexCrushEffectSc Create(GameObject parent, Vector2 position)
    {
        HexArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, "CrushEffect", Vector2.Zero, position);
        Image ring = Ui.Image(root, "Aura", HexArt.RING, Color.White.WithAlpha(0f), new Vector2(150f, 173f));
        ring.RaycastTarget = false;
        GameObject fx = Ui.Node(root, "Particle", Vector2.Zero);
        fx.AddComponent<ParticleBurst>();
        fx.SetActive(false);
        Text label = Ui.Label(root, "Score", string.Empty, 72f, Color.White, new Vector2(360f, 110f));
        label.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        label.OutlineWidth = 4f;
        HexCrushEffectSc sc = root.AddComponent<HexCrushEffectSc>();
        sc.aura = ring.GameObject;
        sc.particle = fx;
        sc.scoreText = label;
        return sc;
    }

    public void SetScore(int color, int score)
    {
        colorIndex = color;
        if (scoreText != null)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
            scoreText.Color = fontColors.Length == 0 ? Color.White : fontColors[Math.Clamp(color, 0, fontColors.Length - 1)];
            GameObject label = scoreText.GameObject;
            TweenSequence text = Tween.Sequence().SetTarget(GameObject);
            text.Insert(1.2f, label.TweenScale(2f, 2f));
            text.Insert(1.2f, scoreText.TweenFade(0f, 0.5f));
            text.Insert(1.2f, label.TweenLocalMove(new Vector2(0f, 30f), 0.3f));
        }

        if (particle != null)
        {
            particle.SetActive(true);
            particle.GetComponent<ParticleBurst>()?.Play();
        }

        if (aura?.GetComponent<Image>() is { } ring)
        {
            ring.Color = ring.Color.WithAlpha(1f);
            TweenSequence glow = Tween.Sequence().SetTarget(GameObject);
            glow.Append(aura.TweenScale(3f, 0.6f).SetEase(Ease.OutExpo));
            glow.Join(ring.TweenFade(0f, 0.6f));
        }

        GameObject.Destroy(2f);
    }

    protected override void Awake()
    {
        if (scoreText != null)
        {
            scoreText.Value = string.Empty;
        }

        fontColors = new[]
        {
            Utils.Hex2RgbColor(0x4ED9FF, 1f),
            Utils.Hex2RgbColor(0xADFD3B, 1f),
            Utils.Hex2RgbColor(0xFFFF4F, 1f),
            Utils.Hex2RgbColor(0xFFAD2D, 1f),
            Utils.Hex2RgbColor(0xFE596E, 1f),
            Utils.Hex2RgbColor(0xFF66E5, 1f),
        };
    }
}
