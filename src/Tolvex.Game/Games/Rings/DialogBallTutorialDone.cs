namespace Tolvex.Game.Games.Rings;

/// <summary>
/// A tutorial-finished panel that rises from below with a shining Play button. No screen of the ring game
/// opens it.
/// </summary>
public sealed class DialogBallTutorialDone : Component
{
    public const string OBJECT_NAME = "TutorialDoneDialog";
    public const float SLIDE_SECONDS = 0.5f;

    public static readonly Vector2 PANEL_SIZE = new(860f, 760f);
    public static readonly Vector2 PANEL_REST = new(0f, 80f);

    public GameObject? dialogTransform;
    public GameObject? btnPlay;
    public string gameName = string.Empty;

    public static DialogBallTutorialDone Create(GameObject dialogLayer)
    {
        RingArt.EnsureRegistered();
        DialogBallTutorialDone? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Well done!", null);
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_WELL_DONE;
        }

        GameObject panel = frame.Panel.GameObject;
        Image star = Ui.Image(panel, "Star", RingArt.ICON_BONUS, Color.White, new Vector2(200f, 200f), new Vector2(0f, 140f));
        star.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", "You've got the hang of it. Now the real fun begins!", 46f, Palette.InkSoft, new Vector2(760f, 150f), new Vector2(0f, -60f), bold: false);
        desc.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_TUTORIAL_DONE_DESC;
        Button play = Ui.Button(panel, "BtnPlay", "Play", Palette.Green, new Vector2(520f, 160f), new Vector2(0f, -250f), () => dialog?.OnClickPlay(), 66f);
        play.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_PLAY;
        DialogKit.AddShineStripes(play.GameObject);

        dialog = frame.Root.AddComponent<DialogBallTutorialDone>();
        dialog.dialogTransform = panel;
        dialog.btnPlay = play.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    public void SetGame(string name) => gameName = name ?? string.Empty;

    /// <summary>
    /// The click, and the panel goes: a modal panel whose only button did nothing would leave the player
    /// stuck behind its shade.
    /// </summary>
    public void OnClickPlay()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.Detach();
        GameObject.DestroyNow();
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), PANEL_REST, SLIDE_SECONDS);
        }

        StartCoroutine(Shine());
    }

    private IEnumerator Shine()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (btnPlay != null)
        {
            DialogKit.ShineLoop(btnPlay, "Line1", new Vector2(-420f, 0f), new Vector2(460f, 0f), 1f, 0.6f);
            DialogKit.ShineLoop(btnPlay, "Line2", new Vector2(-360f, 0f), new Vector2(520f, 0f), 1f, 0.6f);
        }
    }
}
