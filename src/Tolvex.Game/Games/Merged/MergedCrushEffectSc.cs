using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Games.Merged;

/// <summary>A floating score with an aura, in one of six colours. No screen of the game shows it.</summary>
public sealed class MergedCrushEffectSc : Component
{
    public GameObject? aura;
    public GameObject? particle;
    public Text? scoreText;
    public int colorIndex;

    public Color[] fontColors =
    {
        Utils1010.Hex2RgbColor(0x4ED9FF, 1f), Utils1010.Hex2RgbColor(0xADFD3B, 1f), Utils1010.Hex2RgbColor(0xFFFF4F, 1f),
        Utils1010.Hex2RgbColor(0xFFAD2D, 1f), Utils1010.Hex2RgbColor(0xFE596E, 1f), Utils1010.Hex2RgbColor(0xFF66E5, 1f),
    };

    public static MergedCrushEffectSc Create(GameObject layer, Vector2 localPosition)
    {
        MergedArt.EnsureRegistered();
        GameObject root = Ui.Node(layer, "CrushEffect", new Vector2(200f, 200f), localPosition);
        Image glow = Ui.Image(root, "Aura", ArtNames.GLOW, Color.White.WithAlpha(0f), new Vector2(160f, 160f));
        glow.RaycastTarget = false;
        GameObject sparks = Ui.Node(root, "Particle", Vector2.Zero);
        sparks.AddComponent<ParticleBurst>().Sprite = MergedArt.SPARK;
        sparks.SetActive(false);
        Text label = Ui.Label(root, "Score", string.Empty, 64f, Color.White, new Vector2(300f, 90f));
        label.OutlineWidth = 4f;
        label.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        MergedCrushEffectSc fx = root.AddComponent<MergedCrushEffectSc>();
        fx.aura = glow.GameObject;
        fx.particle = sparks;
        fx.scoreText = label;
        return fx;
    }

    /// <summary>Shows <paramref name="score"/> in colour <paramref name="color"/> (0 to 5; others are clamped).</summary>
    public void SetScore(int color, int score)
    {
        colorIndex = color;
        if (scoreText != null)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
            scoreText.Color = fontColors[Math.Clamp(color, 0, fontColors.Length - 1)];
            TweenSequence text = Tween.Sequence().SetTarget(scoreText.GameObject);
            text.Insert(1.2f, scoreText.GameObject.TweenScale(2f, 2f));
            text.Insert(1.2f, scoreText.TweenFade(0f, 0.5f));
            text.Insert(1.2f, scoreText.GameObject.TweenLocalMove(new Vector2(0f, 30f), 0.3f));
        }

        if (particle != null)
        {
            particle.SetActive(true);
            particle.GetComponent<ParticleBurst>()?.Play();
        }

        if (aura?.GetComponent<Image>() is { } glow)
        {
            glow.Color = glow.Color.WithAlpha(1f);
            TweenSequence halo = Tween.Sequence().SetTarget(aura);
            halo.Insert(0f, aura.TweenScale(3f, 0.6f).SetEase(Ease.OutExpo));
            halo.Insert(0f, glow.TweenFade(0f, 0.6f));
        }

        DeleteSelf(2f);
    }

    public void DeleteSelf(float delay) => StartCoroutine(DeleteAfter(delay));

    private IEnumerator DeleteAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.DestroyNow();
    }
}
