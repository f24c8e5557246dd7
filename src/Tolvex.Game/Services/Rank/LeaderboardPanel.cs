namespace Tolvex.Game.Services.Rank;

/// <summary>
/// The local platform's leaderboard screen: a card over everything with a title, one row per board (its
/// tile, name and the player's best) and a close button. It sits on a kept root canvas of its own with a
/// full-screen shade, so the scene below gets no tap while it is up and a scene change does not end it.
/// </summary>
public sealed class LeaderboardPanel : Component
{
    public const string ROOT_NAME = "LeaderboardPanel";

    /// <summary>Above the scenes and their dialogs, below the system toast.</summary>
    public const int SORT_ORDER = 800;

    public const string TITLE = "Leaderboards";
    public const string SUBTITLE = "Your best on every board";
    public const string FOOTNOTE = "Scores are kept on this device.";

    /// <summary>Shown in place of a value for a board that was never sent one.</summary>
    public const string NO_SCORE = "-";

    private const float CARD_WIDTH = 920f;
    private const float ROW_HEIGHT = 236f;
    private const float ROW_GAP = 34f;

    private static LeaderboardPanel? current;

    private readonly List<string> boardIds = new();
    private OverlayMotion? motion;

    /// <summary>The screen on display, if any (closing included).</summary>
    public static LeaderboardPanel? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>The ids of the boards listed, top to bottom.</summary>
    public IReadOnlyList<string> BoardIds => boardIds;

    public bool IsClosing => motion?.IsClosing ?? false;

    /// <summary>Shows the boards with their kept values; a screen already up is replaced.</summary>
    public static LeaderboardPanel Open(IReadOnlyList<LocalBoard> boards)
    {
        RankArt.EnsureRegistered();
        Current?.GameObject.DestroyNow();

        float rowsHeight = (boards.Count * ROW_HEIGHT) + (Math.Max(0, boards.Count - 1) * ROW_GAP);
        float cardHeight = rowsHeight + 400f;
        OverlayMotion motion = OverlayMotion.Create(ROOT_NAME, SORT_ORDER, new Vector2(CARD_WIDTH, cardHeight), new Vector2(0f, -40f));
        LeaderboardPanel panel = motion.GameObject.AddComponent<LeaderboardPanel>();
        panel.motion = motion;
        panel.Build(motion.Card, boards, cardHeight, rowsHeight);
        current = panel;
        AudioManager.Instance?.PlayDialogOpen();
        motion.Show();
        return panel;
    }

    /// <summary>The text a row shows for a kept value.</summary>
    public static string FormatValue(int? best) => best is { } v ? v.ToString("N0", CultureInfo.InvariantCulture) : NO_SCORE;

    /// <summary>Fades the screen out and removes it.</summary>
    public void Close()
    {
        if (motion == null || motion.IsClosing)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        motion.Hide(() => GameObject.DestroyNow());
    }

    internal static void ResetForTests() => current = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private void Build(GameObject card, IReadOnlyList<LocalBoard> boards, float cardHeight, float rowsHeight)
    {
        float top = cardHeight / 2f;

        Image trophy = Ui.Image(card, "Trophy", RankArt.TROPHY, Color.White, new Vector2(190f, 190f), new Vector2(0f, top + 115f));
        trophy.RaycastTarget = false;
        Image ribbon = Ui.Image(card, "Ribbon", ArtNames.BUTTON, Palette.Purple, new Vector2(640f, 140f), new Vector2(0f, top - 20f));
        ribbon.RaycastTarget = false;
        Text title = LocaleText.Follow(Ui.Label(ribbon.GameObject, "Title", TITLE, 70f, Color.White, new Vector2(600f, 110f), new Vector2(0f, 6f)), LanKeys.RANK_TITLE);
        title.OutlineColor = new Color(0.2f, 0.1f, 0.45f, 0.45f);
        title.OutlineWidth = 4f;
        trophy.GameObject.SetAsLastSibling();

        LocaleText.FollowOnOneLine(Ui.Label(card, "Subtitle", SUBTITLE, 42f, Palette.InkSoft, new Vector2(820f, 70f), new Vector2(0f, top - 150f), bold: false), LanKeys.RANK_SUBTITLE, 28f);

        GameObject rows = Ui.Node(card, "Rows", new Vector2(820f, rowsHeight), new Vector2(0f, top - 200f - (rowsHeight / 2f)));
        for (int i = 0; i < boards.Count; i++)
        {
            float y = (rowsHeight / 2f) - (ROW_HEIGHT / 2f) - (i * (ROW_HEIGHT + ROW_GAP));
            BuildRow(rows, "Row" + i, boards[i], y);
            boardIds.Add(boards[i].Id);
        }

        LocaleText.FollowOnOneLine(Ui.Label(card, "Footnote", FOOTNOTE, 34f, Palette.InkSoft.WithAlpha(0.8f), new Vector2(820f, 60f), new Vector2(0f, -top + 80f), bold: false), LanKeys.RANK_FOOTNOTE, 24f);

        Image close = Ui.Image(card, "Close", RankArt.CLOSE, Color.White, new Vector2(124f, 124f), new Vector2((CARD_WIDTH / 2f) - 40f, top - 36f));
        close.RaycastTarget = true;
        Button button = close.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(Close);
    }

    private static void BuildRow(GameObject parent, string name, LocalBoard board, float y)
    {
        Image row = Ui.Image(parent, name, ArtNames.PANEL, Color.White, new Vector2(820f, ROW_HEIGHT), new Vector2(0f, y));
        row.RaycastTarget = false;

        // A thin strip in the board's colour along the left edge ties the row to its tile.
        Image strip = Ui.Image(row.GameObject, "Accent", ArtNames.PANEL, board.Accent.WithAlpha(0.14f), new Vector2(800f, ROW_HEIGHT - 20f));
        strip.RaycastTarget = false;

        Image icon = Ui.Image(row.GameObject, "Icon", board.Icon, Color.White, new Vector2(168f, 168f), new Vector2(-300f, 0f));
        icon.RaycastTarget = false;

        Text title = LocaleText.Follow(Ui.Label(row.GameObject, "Name", board.Title, 54f, Palette.Ink, new Vector2(340f, 70f), new Vector2(-30f, 34f), TextAlignment.MiddleLeft), board.TitleKey);
        title.BestFit = true;
        title.MinFontSize = 36f;
        LocaleText.FollowOnOneLine(Ui.Label(row.GameObject, "Caption", board.Caption, 38f, Palette.InkSoft, new Vector2(340f, 56f), new Vector2(-30f, -36f), TextAlignment.MiddleLeft, bold: false), board.CaptionKey, 26f);

        Text value = Ui.Label(row.GameObject, "Value", FormatValue(LocalGameServices.BestOf(board.Id)), 76f, Color.Lerp(board.Accent, Color.Black, 0.25f), new Vector2(250f, 100f), new Vector2(255f, 0f), TextAlignment.MiddleRight);
        value.BestFit = true;
        value.MinFontSize = 40f;
    }
}
