namespace Tolvex.Game.Shell;

/// <summary>
/// The scene's banner for short messages ("Not enough coins.", "Ads not ready..."): the text slides up
/// and fades in, and the banner fades out after a moment. A new message replaces the one on screen.
/// </summary>
public sealed class MessageDialog : Component
{
    /// <summary>Tween id of the banner's animation.</summary>
    public const int MSG_TWEEN = 20001;

    private const float TEXT_OFFSET = 30f;

    /// <summary>The banner panel; its canvas group sets the whole banner's opacity.</summary>
    public GameObject? dialogTrans;

    public Text? msgText;

    /// <summary>Builds a banner named "MessageDialog" under <paramref name="parent"/>, centred on it.</summary>
    public static MessageDialog Create(GameObject parent, Vector2 position = default)
    {
        GameObject root = Ui.Ui.Node(parent, "MessageDialog", new Vector2(860f, 150f), position);
        Image panel = Ui.Ui.Image(root, "Dialog", ArtNames.PILL, Palette.BannerBack, new Vector2(860f, 150f));
        panel.RaycastTarget = false;

        // The banner shows over the game but never takes a tap.
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        Text text = Ui.Ui.Label(panel.GameObject, "Text", string.Empty, 52f, Color.White, new Vector2(800f, 130f));
        MessageDialog dialog = root.AddComponent<MessageDialog>();
        dialog.dialogTrans = panel.GameObject;
        dialog.msgText = text;
        return dialog;
    }

    /// <summary>Shows <paramref name="msg"/> on the banner at the end of this frame.</summary>
    public void ShowMessage(string msg)
    {
        GameObject.SetActive(true);
        StartCoroutine(Show(msg));
    }

    protected override void Start()
    {
        CanvasGroup? group = dialogTrans?.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
        }
    }

    private IEnumerator Show(string msg)
    {
        yield return WaitForEndOfFrame.Instance;
        if (msgText == null || dialogTrans == null)
        {
            Log.Warn($"Message banner is not wired; dropped \"{msg}\".");
            yield break;
        }

        CanvasGroup? group = dialogTrans.GetComponent<CanvasGroup>();
        msgText.Value = msg;
        msgText.Color = Color.White.WithAlpha(0f);
        msgText.GameObject.LocalPosition = new Vector2(0f, -TEXT_OFFSET);
        if (group != null)
        {
            group.Alpha = 1f;
        }

        Tween.Kill(MSG_TWEEN, complete: false);
        TweenSequence seq = Tween.Sequence().SetId(MSG_TWEEN);
        seq.Insert(0f, msgText.GameObject.TweenLocalMove(Vector2.Zero, 0.1f));
        seq.Insert(0f, msgText.TweenFade(1f, 0.1f));
        if (group != null)
        {
            seq.Insert(1.2f, group.TweenAlpha(0f, 0.3f));
        }
    }
}
