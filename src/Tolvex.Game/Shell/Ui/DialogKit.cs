namespace Tolvex.Game.Shell.Ui;

/// <summary>
/// What the shell's dialogs share: the frame (a shade that takes every tap, a panel, a title and a close
/// button), the slide-in, and the shine that sweeps across buttons that invite a tap.
/// </summary>
public static class DialogKit
{
    public const float CLOSE_SIZE = 112f;

    private const float CLOSE_EDGE_GAP = 16f;

    /// <summary>
    /// A dialog root named <paramref name="name"/> filling <paramref name="layer"/>, with a shade and a
    /// panel named "Dialog" of the given size; the title and the close button ("BtnClose") are optional.
    /// </summary>
    public static DialogFrame Frame(GameObject layer, string name, Vector2 panelSize, string? title, Action? onClose, Color? panelColor = null)
    {
        GameObject root = Ui.Fill(layer, name);
        Image shade = Ui.Blocker(root);
        Image panel = Ui.Image(root, "Dialog", ArtNames.PANEL_SHADOW, panelColor ?? Palette.PanelTop, panelSize);
        panel.RaycastTarget = true;
        Text? titleText = null;
        if (title != null)
        {
            Image ribbon = Ui.Image(panel.GameObject, "TitleBar", ArtNames.PILL, Palette.Purple, new Vector2(MathF.Min(panelSize.X - 120f, 640f), 120f), new Vector2(0f, (panelSize.Y / 2f) - 20f));
            ribbon.RaycastTarget = false;
            titleText = Ui.Label(ribbon.GameObject, "Title", title, 62f, Color.White, new Vector2(ribbon.GameObject.SizeDelta.X - 40f, 100f), new Vector2(0f, 4f));
            titleText.OutlineColor = new Color(0.2f, 0.1f, 0.4f, 0.35f);
            titleText.OutlineWidth = 3f;
        }

        Button? close = null;
        if (onClose != null)
        {
            // On the panel's corner, but never past the screen's edge: a panel about as wide as the screen
            // would put half the button outside.
            float x = MathF.Min((panelSize.X / 2f) - 30f, (LayoutUtils.RealWidth() / 2f) - (CLOSE_SIZE / 2f) - CLOSE_EDGE_GAP);
            close = CloseButton(panel.GameObject, new Vector2(x, (panelSize.Y / 2f) - 30f), onClose);
        }

        return new DialogFrame(root, shade, panel, titleText, close);
    }

    /// <summary>A round red close button with a drawn cross.</summary>
    public static Button CloseButton(GameObject parent, Vector2 position, Action onClick)
    {
        Button button = Ui.Button(parent, "BtnClose", string.Empty, Palette.Pink, new Vector2(CLOSE_SIZE, CLOSE_SIZE), position, onClick);
        for (int i = 0; i < 2; i++)
        {
            Image bar = Ui.Image(button.GameObject, "Cross" + i, ArtNames.PILL, Color.White, new Vector2(62f, 16f), new Vector2(0f, 6f));
            bar.RaycastTarget = false;
            bar.GameObject.LocalRotation = i == 0 ? 45f : -45f;
        }

        return button;
    }

    /// <summary>Moves a panel from <paramref name="from"/> to <paramref name="to"/> with the out-back ease on real time.</summary>
    public static Tween SlideIn(GameObject panel, Vector2 from, Vector2 to, float seconds)
    {
        panel.LocalPosition = from;
        return panel.TweenLocalMove(to, seconds).SetEase(Ease.OutBack).SetUpdate(true).SetId(panel.InstanceId);
    }

    /// <summary>The start of a side dialog's slide: just beyond the left edge of the visible canvas.</summary>
    public static Vector2 LeftOfScreen(float panelWidth, float y = 0f) => new(-((LayoutUtils.RealWidth() / 2f) + (panelWidth / 2f)), y);

    /// <summary>The start of a rising dialog: just below the visible canvas.</summary>
    public static Vector2 BelowScreen(float panelHeight, float x = 0f) => new(x, -((LayoutUtils.RealHeight() / 2f) + (panelHeight / 2f)));

    /// <summary>Gives a button the clipped "Mask" child with the two light stripes "Line1" and "Line2".</summary>
    public static void AddShineStripes(GameObject button)
    {
        if (button.Find("Mask") != null)
        {
            return;
        }

        GameObject mask = Ui.Fill(button, "Mask", 8f);
        mask.AddComponent<RectMask>();
        for (int i = 1; i <= 2; i++)
        {
            float width = i == 1 ? 70f : 36f;
            Image line = Ui.Image(mask, "Line" + i, ArtNames.SHINE, Color.White.WithAlpha(i == 1 ? 0.8f : 0.6f), new Vector2(width, button.SizeDelta.Y * 1.4f), new Vector2(-2000f, 0f));
            line.RaycastTarget = false;
        }
    }

    /// <summary>
    /// One endless shine loop of a stripe under the button's "Mask": jump to <paramref name="from"/>, move to
    /// <paramref name="to"/> in <paramref name="moveSeconds"/>, pause <paramref name="pauseSeconds"/>; the loop
    /// carries the button object's instance id.
    /// </summary>
    public static TweenSequence? ShineLoop(GameObject button, string line, Vector2 from, Vector2 to, float moveSeconds, float pauseSeconds)
    {
        GameObject? stripe = button.Find("Mask/" + line);
        if (stripe == null)
        {
            Log.Warn($"Button '{button.Name}' has no shine stripe '{line}'.");
            return null;
        }

        TweenSequence seq = Tween.Sequence().SetId(button.InstanceId).SetLoops(-1, LoopType.Restart);
        seq.AppendCallback(() => stripe.LocalPosition = from);
        seq.Append(stripe.TweenLocalMove(to, moveSeconds).SetEase(Ease.Linear));
        seq.AppendInterval(pauseSeconds);
        return seq;
    }
}
