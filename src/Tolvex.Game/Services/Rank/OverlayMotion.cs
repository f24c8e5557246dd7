namespace Tolvex.Game.Services.Rank;

/// <summary>
/// A screen that a local platform service lays over the game: its own kept root canvas, a shade that
/// takes every tap, and a card that pops in and fades out. The motion runs from this component's frame
/// call on unscaled time rather than as tweens: entering a game clears every tween, and an overlay cut
/// off by that would stay half-visible and unusable.
/// </summary>
internal sealed class OverlayMotion : Component
{
    public const float SHOW_SECONDS = 0.3f;
    public const float HIDE_SECONDS = 0.18f;

    private const float OPEN_FROM_SCALE = 0.82f;
    private const float CLOSE_TO_SCALE = 0.9f;

    private CanvasGroup? group;
    private GameObject? card;
    private float progress;
    private int direction;
    private Action? onHidden;

    /// <summary>The card that holds the overlay's content.</summary>
    public GameObject Card => card ?? throw new InvalidOperationException("The overlay was not built.");

    /// <summary>0 hidden, 1 fully shown.</summary>
    public float Progress => progress;

    public bool IsClosing => direction < 0;

    /// <summary>Fully shown and at rest.</summary>
    public bool IsOpen => direction == 0 && progress >= 1f;

    /// <summary>
    /// Builds the root <paramref name="rootName"/> on its own canvas above the scenes, kept across scene
    /// changes, with a shade named "Shade" and a card named "Card" of <paramref name="cardSize"/>.
    /// </summary>
    public static OverlayMotion Create(string rootName, int sortOrder, Vector2 cardSize, Vector2 cardPosition = default)
    {
        GameObject root = Ui.Canvas(rootName, sortOrder);
        GameObject.DontDestroyOnLoad(root);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        // Blocks the scene below for as long as the overlay exists, closing animation included.
        Ui.Blocker(root, "Shade", 0.7f);
        Image cardImage = Ui.Image(root, "Card", ArtNames.PANEL_SHADOW, Palette.PanelTop, cardSize, cardPosition);
        cardImage.RaycastTarget = true;

        OverlayMotion motion = root.AddComponent<OverlayMotion>();
        motion.group = group;
        motion.card = cardImage.GameObject;
        motion.Apply();
        return motion;
    }

    /// <summary>Starts the pop-in (again, if the overlay was closing).</summary>
    public void Show()
    {
        onHidden = null;
        direction = progress >= 1f ? 0 : 1;
        Apply();
    }

    /// <summary>Fades the overlay out, then calls <paramref name="hidden"/> once; a second call while closing is ignored.</summary>
    public void Hide(Action hidden)
    {
        if (direction < 0)
        {
            return;
        }

        onHidden = hidden;
        direction = -1;
        if (group != null)
        {
            group.Interactable = false;
        }
    }

    protected override void Update()
    {
        if (direction == 0)
        {
            return;
        }

        float seconds = direction > 0 ? SHOW_SECONDS : HIDE_SECONDS;
        progress = Math.Clamp(progress + (direction * Time.UnscaledDeltaTime / seconds), 0f, 1f);

        // Summed frame times fall a hair short of a round total; a microsecond is not worth a frame.
        if (progress > 1f - 1e-4f)
        {
            progress = 1f;
        }
        else if (progress < 1e-4f)
        {
            progress = 0f;
        }

        bool closing = direction < 0;
        if ((!closing && progress >= 1f) || (closing && progress <= 0f))
        {
            direction = 0;
        }

        Apply(closing);
        if (closing && direction == 0)
        {
            Action? done = onHidden;
            onHidden = null;
            done?.Invoke();
        }
    }

    private void Apply(bool closing = false)
    {
        if (group == null || card == null)
        {
            return;
        }

        group.Alpha = closing ? progress : Math.Min(1f, progress * 1.6f);
        float scale = closing
            ? CLOSE_TO_SCALE + ((1f - CLOSE_TO_SCALE) * progress)
            : OPEN_FROM_SCALE + ((1f - OPEN_FROM_SCALE) * Easing.Evaluate(Ease.OutBack, progress));
        card.LocalScale = new Vector2(scale, scale);
        if (!closing)
        {
            group.Interactable = true;
        }
    }
}
