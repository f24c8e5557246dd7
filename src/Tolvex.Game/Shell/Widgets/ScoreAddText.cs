namespace Tolvex.Game.Shell.Widgets;

/// <summary>
/// The "+N" that floats up from where points were scored in the 2048 games: it rises, swells and
/// fades, then removes itself. Make one from the template with <see cref="Create"/> under the board and
/// call one of the <c>ShowScore</c> forms once.
/// </summary>
/// <remarks>The animation carries the text object's instance id as its tween id.</remarks>
public sealed class ScoreAddText : Component
{
    public const string TEMPLATE_NAME = "ScoreAddText";

    private const float RISE = 125f;
    private const float RISE_SECONDS = 1f;
    private const float RISE_FADE_AT = 0.8f;
    private const float RISE_FADE_SECONDS = 0.2f;

    private const float DRIFT = 100f;
    private const float DRIFT_SECONDS = 0.6f;
    private const float DRIFT_FADE_AT = 0.5f;
    private const float DRIFT_FADE_SECONDS = 0.3f;

    private const float SCALE_TO = 1.5f;
    private const float SCALE_SECONDS = 0.5f;

    private static readonly Color FadedWhite = Color.White.WithAlpha(0f);

    /// <summary>The rich-text label that shows the score.</summary>
    public Text? scoreText;

    private TweenSequence? running;

    /// <summary>Builds the score text template: a bold, outlined rich-text label named "ScoreAddText".</summary>
    public static ScoreAddText Create(GameObject parent)
    {
        Text label = Ui.Ui.Label(parent, TEMPLATE_NAME, string.Empty, 72f, Color.White, new Vector2(360f, 110f));
        label.RichText = true;
        label.WordWrap = false;
        label.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        label.OutlineWidth = 4f;

        ScoreAddText score = label.GameObject.AddComponent<ScoreAddText>();
        score.scoreText = label;
        return score;
    }

    /// <summary>Shows "+score" at the local position <paramref name="pos"/> and floats it 125 units up over 1 s.</summary>
    public void ShowScore(Vector2 pos, int score)
    {
        Play(pos, score, new Vector2(pos.X, pos.Y + RISE), RISE_SECONDS, RISE_FADE_AT, RISE_FADE_SECONDS);
    }

    /// <summary>Shows "+score" at <paramref name="pos"/> and floats it 100 units up or down over 0.6 s.</summary>
    public void ShowScore(Vector2 pos, int score, ScoreDirection direction)
    {
        float dy = direction == ScoreDirection.DOWN ? -DRIFT : DRIFT;
        Play(pos, score, new Vector2(pos.X, pos.Y + dy), DRIFT_SECONDS, DRIFT_FADE_AT, DRIFT_FADE_SECONDS);
    }

    /// <summary>Destroys the text's object (at the end of the frame).</summary>
    public void RemoveSelf()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
        {
            GameObject.Destroy();
        }
    }

    private void Play(Vector2 pos, int score, Vector2 end, float moveSeconds, float fadeAt, float fadeSeconds)
    {
        Text? label = scoreText ?? GameObject.GetComponent<Text>();
        if (label == null)
        {
            Log.Warn($"Score text '{GameObject.HierarchyPath}' has no label; +{score} not shown.");
            RemoveSelf();
            return;
        }

        scoreText = label;
        int id = GameObject.InstanceId;

        // A second show replaces the first; the old sequence's kill must not remove the text.
        running = null;
        Tween.Kill(id);

        label.Value = "+" + score.ToString(CultureInfo.InvariantCulture);
        GameObject.LocalPosition = pos;

        TweenSequence seq = Tween.Sequence().SetId(id);
        seq.Insert(0f, GameObject.TweenLocalMove(end, moveSeconds).SetEase(Ease.OutExpo));
        seq.Insert(0f, GameObject.TweenScale(SCALE_TO, SCALE_SECONDS));
        seq.Insert(fadeAt, label.TweenColor(FadedWhite, fadeSeconds));

        // Finished or killed by id, the text has nothing more to show. A full tween reset (a scene
        // change) fires nothing and leaves it to go with its scene.
        seq.OnKill(() =>
        {
            if (ReferenceEquals(running, seq))
            {
                running = null;
                RemoveSelf();
            }
        });
        running = seq;
    }
}
