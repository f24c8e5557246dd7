namespace Tolvex.Game.Rewards;

/// <summary>
/// The rate-us prompt: it rises from below the screen with a shining rate button; rating opens the
/// store page, marks the player as having rated and closes. It calls no host.
/// </summary>
public sealed class DialogVote : Component
{
    /// <summary>The dialog's object name under the host's dialog layer.</summary>
    public const string OBJECT_NAME = "VoteDialog";

    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 880f;
    public const float RISE_SECONDS = 0.5f;

    /// <summary>Where the panel comes to rest: a little above the centre.</summary>
    public static readonly Vector2 REST_POSITION = new(0f, 80f);

    /// <summary>Seconds after opening before the rate button starts to shine.</summary>
    public const float SHINE_DELAY = 0.5f;

    private const int STARS = 5;

    /// <summary>The panel that rises.</summary>
    public GameObject? dialogTransform;

    /// <summary>The rate button; its child "Mask" holds the stripes "Line1" and "Line2".</summary>
    public GameObject? btnVote;

    /// <summary>Builds the prompt as the last child of <paramref name="dialogLayer"/>, named "VoteDialog".</summary>
    public static DialogVote Create(GameObject dialogLayer)
    {
        DialogOptionsArt.EnsureRegistered();
        DialogVote? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, new Vector2(PANEL_WIDTH, PANEL_HEIGHT), "Rate us", () => dialog?.OnClickClose());
        dialog = frame.Root.AddComponent<DialogVote>();
        GameObject panel = frame.Panel.GameObject;
        dialog.dialogTransform = panel;
        if (frame.Title != null)
        {
            Localise(frame.Title, LanKeys.LABEL_RATE_US);
        }

        GameObject stars = Ui.Node(panel, "Stars", new Vector2(760f, 170f), new Vector2(0f, 230f));
        for (int i = 0; i < STARS; i++)
        {
            // A gentle arch: the middle star sits highest and largest.
            float offset = i - ((STARS - 1) / 2f);
            float size = 150f - (MathF.Abs(offset) * 16f);
            var pos = new Vector2(offset * 148f, 20f - (offset * offset * 9f));
            Image shadow = Ui.Image(stars, "StarShadow" + i, DialogOptionsArt.ICON_STAR, new Color(0.55f, 0.3f, 0f, 0.35f), new Vector2(size, size), pos + new Vector2(0f, -8f));
            shadow.RaycastTarget = false;
            Image star = Ui.Image(stars, "Star" + i, DialogOptionsArt.ICON_STAR, Palette.Gold, new Vector2(size, size), pos);
            star.RaycastTarget = false;
        }

        Text desc = Ui.Label(panel, "Desc", "Enjoying the game? A quick rating helps us a lot. Thank you!", 48f, Palette.Ink, new Vector2(760f, 220f), new Vector2(0f, 20f), bold: false);
        desc.BestFit = true;
        desc.MinFontSize = 30f;
        Localise(desc, LanKeys.LABEL_RATE_US_DESC);

        Button vote = Ui.Button(panel, "BtnVote", "Rate", Palette.Green, new Vector2(620f, 150f), new Vector2(0f, -190f), dialog.OnClickVote, 64f);
        if (vote.GameObject.Find("Text")?.GetComponent<Text>() is { } caption)
        {
            caption.BestFit = true;
            caption.MinFontSize = 30f;
            caption.WordWrap = false;
            Localise(caption, LanKeys.BTN_RATE);
        }

        DialogKit.AddShineStripes(vote.GameObject);
        dialog.btnVote = vote.GameObject;

        Button later = Ui.Button(panel, "BtnLater", "Later", Palette.InkSoft.WithAlpha(0f), new Vector2(320f, 90f), new Vector2(0f, -340f), dialog.OnClickClose, 44f);
        if (later.GameObject.Find("Text")?.GetComponent<Text>() is { } laterText)
        {
            laterText.Color = Palette.InkSoft;
            laterText.OutlineWidth = 0f;
            laterText.BestFit = true;
            laterText.MinFontSize = 24f;
            laterText.WordWrap = false;
            Localise(laterText, LanKeys.BTN_LATER);
        }

        return dialog;
    }

    /// <summary>Rate: the store page (the player now counts as having rated), then close.</summary>
    public void OnClickVote()
    {
        CommonUtils.GoToStore();
        OnClickClose();
    }

    /// <summary>Closes the prompt; the player is not marked as having rated.</summary>
    public void OnClickClose()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.DestroyNow();
    }

    /// <summary>Starts the rate button's shine after <paramref name="delay"/> seconds.</summary>
    public void ShowButtonHighlight(float delay) => StartCoroutine(Highlight(delay));

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(dialogTransform.SizeDelta.Y), REST_POSITION, RISE_SECONDS);
        }

        ShowButtonHighlight(SHINE_DELAY);
    }

    private IEnumerator Highlight(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (btnVote is not { IsDestroyed: false } button)
        {
            yield break;
        }

        DialogKit.ShineLoop(button, "Line1", new Vector2(-440f, 0f), new Vector2(400f, 0f), 1f, 0.8f)?.SetUpdate(true);
        DialogKit.ShineLoop(button, "Line2", new Vector2(-380f, 0f), new Vector2(460f, 0f), 1f, 0.8f)?.SetUpdate(true);
    }

    private static void Localise(Text text, string key) => text.GameObject.AddComponent<LanguageChangeListner>().key = key;
}
