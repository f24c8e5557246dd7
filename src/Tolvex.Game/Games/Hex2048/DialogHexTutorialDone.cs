using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The end of the tutorial: a panel rising from below whose shining Play button starts a real game.</summary>
public sealed class DialogHexTutorialDone : Component
{
    public const float SLIDE_SECONDS = 0.5f;

    public static readonly Vector2 PANEL_SIZE = new(860f, 760f);
    public static readonly Vector2 PANEL_REST = new(0f, 80f);

    public GameObject? dialogTransform;
    public GameObject? btnPlay;
    public string gameName = string.Empty;

    private bool played;

    public static DialogHexTutorialDone Create(GameObject dialogLayer)
    {
        HexArt.EnsureRegistered();
        DialogHexTutorialDone? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameHex2048Controller.GUIDE_DONE_DIALOG_NAME, PANEL_SIZE, "Well done!", null);
        frame.Title?.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_WELL_DONE;
        GameObject panel = frame.Panel.GameObject;
        Image star = Ui.Image(panel, "Star", RingArt.ICON_BONUS, Color.White, new Vector2(200f, 200f), new Vector2(0f, 140f));
        star.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", "You've got the hang of it. Now the real fun begins!", 46f, Palette.InkSoft, new Vector2(760f, 150f), new Vector2(0f, -60f), bold: false);
        desc.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_TUTORIAL_DONE_DESC;
        Button play = Ui.Button(panel, "BtnPlay", "Play", Palette.Green, new Vector2(520f, 160f), new Vector2(0f, -250f), () => dialog?.OnClickPlay(), 66f);
        play.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_PLAY;
        DialogKit.AddShineStripes(play.GameObject);
        dialog = frame.Root.AddComponent<DialogHexTutorialDone>();
        dialog.dialogTransform = panel;
        dialog.btnPlay = play.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    public void SetGame(string name) => gameName = name ?? string.Empty;

    /// <summary>Marks the tutorial done and opens a fresh game; a second tap before the scene goes does nothing.</summary>
    public void OnClickPlay()
    {
        if (played)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (gameName != GameConfig.GAME_HEX2048)
        {
            return;
        }

        played = true;
        DataHexUtils.SetGuideComplete(true);
        SceneController.GotoGameHex2048(false);
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), PANEL_REST, SLIDE_SECONDS);
        }

        StartCoroutine(ShowButtonHighlight(0.5f));
    }

    private IEnumerator ShowButtonHighlight(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (btnPlay != null && !btnPlay.IsDestroyed)
        {
            DialogKit.ShineLoop(btnPlay, "Line1", new Vector2(-420f, 0f), new Vector2(460f, 0f), 1f, 0.6f);
            DialogKit.ShineLoop(btnPlay, "Line2", new Vector2(-360f, 0f), new Vector2(520f, 0f), 1f, 0.6f);
        }
    }
}
