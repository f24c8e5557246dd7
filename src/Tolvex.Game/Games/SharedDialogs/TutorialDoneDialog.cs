namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// The end of a tutorial: a panel rising from below to (0, 80) whose Play button starts to shine half a
/// second later. What Play does is the game's own.
/// </summary>
public abstract class TutorialDoneDialog : Component
{
    public const float SLIDE_SECONDS = 0.5f;
    public const string DESC = "You've got the hang of it. Now the real fun begins!";

    private static readonly Vector2 RestPosition = new(0f, 80f);

    public GameObject? dialogTransform;
    public GameObject? btnPlay;
    public string gameName = string.Empty;

    /// <summary>The panel's height, for the rise from below the screen.</summary>
    protected abstract float PanelHeight { get; }

    public void SetGame(string name) => gameName = name ?? string.Empty;

    /// <summary>The Play button.</summary>
    public abstract void OnClickPlay();

    /// <summary>The Play button's shine after <paramref name="delay"/> seconds.</summary>
    public void ShowButtonHighlight(float delay) => StartCoroutine(DialogMotion.PlayButtonShine(btnPlay, delay));

    /// <summary>
    /// The "Well done!" panel: a star, the line that the fun begins, and a shining Play button, under a
    /// component of type <typeparamref name="T"/> named <paramref name="name"/>.
    /// </summary>
    protected static T BuildWellDone<T>(GameObject dialogLayer, string name, Vector2 panelSize, string starSprite)
        where T : TutorialDoneDialog, new()
    {
        T? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, name, panelSize, "Well done!", null);
        frame.Title?.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_WELL_DONE;
        GameObject panel = frame.Panel.GameObject;
        Image star = Ui.Image(panel, "Star", starSprite, Color.White, new Vector2(200f, 200f), new Vector2(0f, 140f));
        star.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", DESC, 46f, Palette.InkSoft, new Vector2(760f, 150f), new Vector2(0f, -60f), bold: false);
        desc.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_TUTORIAL_DONE_DESC;
        Button play = Ui.Button(panel, "BtnPlay", "Play", Palette.Green, new Vector2(520f, 160f), new Vector2(0f, -250f), () => dialog?.OnClickPlay(), 66f);
        play.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_PLAY;
        DialogKit.AddShineStripes(play.GameObject);
        dialog = frame.Root.AddComponent<T>();
        dialog.dialogTransform = panel;
        dialog.btnPlay = play.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(panelSize.Y);
        return dialog;
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PanelHeight), RestPosition, SLIDE_SECONDS);
        }

        ShowButtonHighlight(0.5f);
    }
}
