namespace Tolvex.Game.Shell.Ui;

/// <summary>
/// The system's short toast: a dark rounded label near the bottom of the window that fades in, stays
/// about two seconds and fades out, above every scene and dialog and never in the way of a tap. It lives
/// on a root canvas of its own that survives scene changes; a new message replaces the one on screen.
/// </summary>
/// <remarks>
/// A phone shows its toast from its own user-interface thread; here there is one thread, so the toast is
/// built and animated on the main thread like everything else. The fade runs from this component's
/// frame call on unscaled time rather than as a tween: entering a game clears every tween, and a toast
/// cut off by that would stay on screen.
/// </remarks>
public sealed class SystemToast : Component
{
    public const string ROOT_NAME = "SystemToast";

    /// <summary>Above every scene canvas and dialog.</summary>
    public const int SORT_ORDER = 1000;

    public const float FADE_IN = 0.15f;
    public const float FADE_OUT = 0.3f;

    /// <summary>From the start of the fade-in to the end of the fade-out.</summary>
    public const float DURATION = 2f;

    /// <summary>Height of the label's centre above the bottom edge, as a share of the visible height.</summary>
    public const float BOTTOM_SHARE = 0.12f;

    /// <summary>
    /// A scene whose play area runs down to where the toast would sit names a node so; the toast is then
    /// centred on that node's height instead (a node of the scene, gone with it).
    /// </summary>
    public const string ANCHOR_NAME = "ToastAnchor";

    private const float FONT_SIZE = 42f;
    private const float MIN_FONT_SIZE = 28f;
    private const float MAX_TEXT_WIDTH = 880f;
    private const float PAD_X = 48f;
    private const float PAD_Y = 26f;

    private static readonly Color backColor = new(0.13f, 0.13f, 0.15f, 0.9f);

    private static SystemToast? current;

    private GameObject? panel;
    private CanvasGroup? group;
    private Text? label;
    private float elapsed;
    private int shownFrame;
    private bool showing;

    /// <summary>The toast of this process, if one was ever shown and still exists.</summary>
    public static SystemToast? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>The text of the last message.</summary>
    public string Message => label?.Value ?? string.Empty;

    /// <summary>True from a message until its fade-out ends.</summary>
    public bool IsShowing => showing;

    /// <summary>The label's opacity now.</summary>
    public float Alpha => group?.Alpha ?? 0f;

    /// <summary>The label object ("Toast"), for layout checks.</summary>
    public GameObject? Panel => panel;

    /// <summary>Shows <paramref name="message"/>; an empty message shows nothing.</summary>
    public static void Show(string message)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return;
        }

        SystemToast toast = Current ?? Create();
        toast.Display(message);
    }

    internal static void ResetForTests() => current = null;

    private static SystemToast Create()
    {
        GameObject root = Ui.Canvas(ROOT_NAME, SORT_ORDER);
        GameObject.DontDestroyOnLoad(root);

        Image back = Ui.Image(root, "Toast", ArtNames.PILL, backColor, new Vector2(400f, 100f));
        back.RaycastTarget = false;
        back.GameObject.Anchor = new Vector2(0.5f, 0f);
        CanvasGroup group = back.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        group.Alpha = 0f;

        Text text = Ui.Label(back.GameObject, "Text", string.Empty, FONT_SIZE, Color.White, new Vector2(MAX_TEXT_WIDTH, 60f), bold: false);
        text.RaycastTarget = false;
        text.RichText = false;

        SystemToast toast = root.AddComponent<SystemToast>();
        toast.panel = back.GameObject;
        toast.group = group;
        toast.label = text;
        back.GameObject.SetActive(false);
        current = toast;
        return toast;
    }

    private void Display(string message)
    {
        if (panel == null || group == null || label == null)
        {
            Log.Warn($"System toast is not wired; dropped \"{message}\".");
            return;
        }

        // A toast that replaces a visible one carries on from its opacity instead of blinking out.
        elapsed = showing ? group.Alpha * FADE_IN : 0f;
        group.Alpha = showing ? group.Alpha : 0f;
        showing = true;
        shownFrame = Time.FrameCount;
        panel.SetActive(true);
        panel.SetAsLastSibling();
        Layout(message);
    }

    private void Layout(string message)
    {
        Text text = label!;
        GameObject back = panel!;
        text.Value = message;
        text.FontSize = FONT_SIZE;
        text.WordWrap = true;

        // One line where it fits; a long line shrinks a little first, then wraps.
        float width = text.PreferredWidth;
        if (width > MAX_TEXT_WIDTH)
        {
            text.FontSize = Math.Max(MIN_FONT_SIZE, FONT_SIZE * MAX_TEXT_WIDTH / width);
            width = text.PreferredWidth;
        }

        width = Math.Min(width + 2f, MAX_TEXT_WIDTH);
        text.GameObject.SizeDelta = new Vector2(width, text.FontSize * 1.2f);
        float height = Math.Max(text.PreferredHeight, text.FontSize * 1.2f);
        text.GameObject.SizeDelta = new Vector2(width, height);
        back.SizeDelta = new Vector2(width + (2f * PAD_X), height + (2f * PAD_Y));
        float above = GameObject.Size.Y * BOTTOM_SHARE;
        if (GameObject.FindByName(ANCHOR_NAME) is { ActiveInHierarchy: true } anchor)
        {
            above = GameObject.InverseTransformPoint(anchor.Position).Y + (GameObject.Size.Y * GameObject.Pivot.Y);
        }

        back.AnchoredPosition = new Vector2(0f, above);
    }

    protected override void Update()
    {
        if (!showing || group == null)
        {
            return;
        }

        // The frame that asked for the toast shows it at zero; the fade starts with the next frame.
        if (Time.FrameCount == shownFrame)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        group.Alpha = AlphaAt(elapsed);
        // Summed frame times fall a hair short of a round total; a microsecond is not worth a frame.
        if (elapsed >= DURATION - 1e-4f)
        {
            showing = false;
            group.Alpha = 0f;
            panel?.SetActive(false);
        }
    }

    private static float AlphaAt(float t)
    {
        if (t < FADE_IN)
        {
            return t / FADE_IN;
        }

        return t > DURATION - FADE_OUT ? Math.Clamp((DURATION - t) / FADE_OUT, 0f, 1f) : 1f;
    }
}
