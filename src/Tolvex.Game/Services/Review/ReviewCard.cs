using Tolvex.Game.Services.Rank;

namespace Tolvex.Game.Services.Review;

/// <summary>
/// The local review service's card: the game's emblem, a question, five stars and a close button, over
/// a full-screen shade on a kept canvas of its own. Tapping any star counts as rating: the stars up to it
/// light, a thank-you toast shows and the card closes; the close button just closes it.
/// </summary>
public sealed class ReviewCard : Component
{
    public const string ROOT_NAME = "ReviewCard";

    /// <summary>Above the leaderboard screen, below the system toast.</summary>
    public const int SORT_ORDER = 810;

    public const int STAR_COUNT = 5;

    public const string TITLE = "Enjoying Tolvex?";
    public const string BODY = "Tap a star to rate the game.";
    public const string HINT = "Your rating helps other players find us.";
    public const string THANKS = "Thanks for your rating!";

    /// <summary>Seconds the lit stars stay on show before the card closes.</summary>
    public const float RATED_HOLD_SECONDS = 0.6f;

    private const float POP_SECONDS = 0.24f;
    private const float POP_STAGGER = 0.05f;
    private const float STAR_SPACING = 152f;

    private static readonly Color starOff = Color.FromRgb(0xD9DDEA);

    private static ReviewCard? current;

    private readonly Image[] stars = new Image[STAR_COUNT];
    private OverlayMotion? motion;
    private Action? onClosed;
    private int rating;
    private float sinceRated;

    /// <summary>The card on display, if any (closing included).</summary>
    public static ReviewCard? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>The stars given, 0 until a star is tapped.</summary>
    public int Rating => rating;

    public bool IsClosing => motion?.IsClosing ?? false;

    /// <summary>Shows a card; <paramref name="closed"/> runs once when it has gone, however it was closed.</summary>
    public static ReviewCard Open(Action closed)
    {
        ReviewArt.EnsureRegistered();
        RankArt.EnsureRegistered();

        OverlayMotion motion = OverlayMotion.Create(ROOT_NAME, SORT_ORDER, new Vector2(900f, 820f), new Vector2(0f, -20f));
        ReviewCard card = motion.GameObject.AddComponent<ReviewCard>();
        card.motion = motion;
        card.onClosed = closed;
        card.Build(motion.Card);
        current = card;
        AudioManager.Instance?.PlayDialogOpen();
        motion.Show();
        return card;
    }

    /// <summary>Gives <paramref name="stars"/> (1 to 5); only the first rating counts, and the card then closes.</summary>
    public void Rate(int stars)
    {
        if (rating > 0 || IsClosing || stars < 1 || stars > STAR_COUNT)
        {
            return;
        }

        rating = stars;
        sinceRated = 0f;
        AudioManager.Instance?.PlayClick();
        CommonUtils.ShowSysMessage(LocaleText.Of(LanKeys.REVIEW_THANKS));
    }

    /// <summary>Closes the card without a rating.</summary>
    public void Close()
    {
        if (rating > 0)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        Hide();
    }

    internal static void ResetForTests() => current = null;

    protected override void Update()
    {
        if (rating == 0)
        {
            return;
        }

        sinceRated += Time.UnscaledDeltaTime;
        for (int i = 0; i < rating; i++)
        {
            float t = Math.Clamp((sinceRated - (i * POP_STAGGER)) / POP_SECONDS, 0f, 1f);
            float scale = 1f + (0.28f * MathF.Sin(t * MathF.PI));
            stars[i].GameObject.LocalScale = new Vector2(scale, scale);
            stars[i].Color = t > 0f ? Palette.Gold : starOff;
        }

        if (sinceRated >= RATED_HOLD_SECONDS)
        {
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        // Whatever ends the card ends the launch that is waiting for it.
        Action? closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    private void Hide() => motion?.Hide(() => GameObject.DestroyNow());

    private void Build(GameObject card)
    {
        const float top = 410f;

        Image ring = Ui.Image(card, "BadgeRing", ArtNames.CIRCLE, Palette.Gold, new Vector2(262f, 262f), new Vector2(0f, top + 10f));
        ring.RaycastTarget = false;
        Image badge = Ui.Image(card, "Badge", ArtNames.CIRCLE, Palette.Paper, new Vector2(236f, 236f), new Vector2(0f, top + 10f));
        badge.RaycastTarget = false;
        Image emblem = Ui.Image(badge.GameObject, "Emblem", ShellScreens.LOGO, Color.White, new Vector2(150f, 162f), new Vector2(0f, 4f));
        emblem.RaycastTarget = false;

        LocaleText.FollowOnOneLine(Ui.Label(card, "Title", TITLE, 72f, Palette.Ink, new Vector2(820f, 100f), new Vector2(0f, 180f)), LanKeys.REVIEW_TITLE, 44f);
        LocaleText.FollowOnOneLine(Ui.Label(card, "Body", BODY, 46f, Palette.InkSoft, new Vector2(820f, 70f), new Vector2(0f, 90f), bold: false), LanKeys.REVIEW_BODY, 30f);

        GameObject row = Ui.Node(card, "Stars", new Vector2(STAR_SPACING * STAR_COUNT, 150f), new Vector2(0f, -70f));
        for (int i = 0; i < STAR_COUNT; i++)
        {
            int given = i + 1;

            // The hit area carries the button's press shrink; the glyph inside carries the star's pop.
            Image hit = Ui.Image(row, "Star" + given, null, Color.Clear, new Vector2(STAR_SPACING, 150f), new Vector2((i - 2) * STAR_SPACING, 0f));
            hit.RaycastTarget = true;
            Button button = hit.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => Rate(given));
            Image glyph = Ui.Image(hit.GameObject, "Glyph", ReviewArt.STAR, starOff, new Vector2(136f, 136f));
            glyph.RaycastTarget = false;
            stars[i] = glyph;
        }

        Text hint = LocaleText.Follow(Ui.Label(card, "Hint", HINT, 36f, Palette.InkSoft.WithAlpha(0.85f), new Vector2(780f, 110f), new Vector2(0f, -250f), bold: false), LanKeys.REVIEW_HINT);
        hint.WordWrap = true;

        Image close = Ui.Image(card, "Close", RankArt.CLOSE, Color.White, new Vector2(124f, 124f), new Vector2(410f, 370f));
        close.RaycastTarget = true;
        Button closeButton = close.GameObject.AddComponent<Button>();
        closeButton.OnClick.AddListener(Close);
    }
}
