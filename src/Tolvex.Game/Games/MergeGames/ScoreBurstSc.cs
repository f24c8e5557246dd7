namespace Tolvex.Game.Games.MergeGames;

/// <summary>
/// A floating score with an aura, in one of six colours: the number swells and fades while the aura rings
/// out, and the burst is gone after two seconds. Each game gives its aura and label.
/// </summary>
public abstract class ScoreBurstSc : Component
{
    public GameObject? aura;
    public GameObject? particle;
    public Text? scoreText;
    public int colorIndex;

    public Color[] fontColors =
    {
        Utils.Hex2RgbColor(0x4ED9FF, 1f), Utils.Hex2RgbColor(0xADFD3B, 1f), Utils.Hex2RgbColor(0xFFFF4F, 1f),
        Utils.Hex2RgbColor(0xFFAD2D, 1f), Utils.Hex2RgbColor(0xFE596E, 1f), Utils.Hex2RgbColor(0xFF66E5, 1f),
    };

    /// <summary>Shows <paramref name="score"/> in colour <paramref name="color"/> (0 to 5; others are clamped).</summary>
    public void SetScore(int color, int score)
    {
        colorIndex = color;
        if (scoreText != null)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
            scoreText.Color = fontColors.Length == 0 ? Color.White : fontColors[Math.Clamp(color, 0, fontColors.Length - 1)];
            GameObject label = scoreText.GameObject;
            TweenSequence text = Tween.Sequence().SetTarget(label);
            text.Insert(1.2f, label.TweenScale(2f, 2f));
            text.Insert(1.2f, scoreText.TweenFade(0f, 0.5f));
            text.Insert(1.2f, label.TweenLocalMove(new Vector2(0f, 30f), 0.3f));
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

    /// <summary>Wires a freshly built burst: its aura image, its spark node and its label.</summary>
    protected static T Wire<T>(GameObject root, Image auraImage, GameObject sparks, Text label)
        where T : ScoreBurstSc, new()
    {
        auraImage.RaycastTarget = false;
        sparks.SetActive(false);
        label.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        label.OutlineWidth = 4f;
        T fx = root.AddComponent<T>();
        fx.aura = auraImage.GameObject;
        fx.particle = sparks;
        fx.scoreText = label;
        return fx;
    }

    private IEnumerator DeleteAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.DestroyNow();
    }
}
