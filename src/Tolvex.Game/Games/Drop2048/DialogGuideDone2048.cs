/*
 * Shows that the tutorial is finished and sends the player into a real game. Create assembles the
 * panel and leaves on the component what is needed later: the panel, the play button and the name
 * of the hosting game. OnClickPlay switches on that name to pick which game's tutorial flag is set
 * and which scene opens.
 */
using Tolvex.Game.Games.SharedDialogs;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>The end of a column game's tutorial: its play button marks the tutorial of the hosting game done and starts a new game of it.</summary>
public sealed class DialogGuideDone2048 : TutorialDoneDialog
{
    public const string OBJECT_NAME = "GuideDoneDialog";
    public const float PANEL_HEIGHT = 760f;

    public static readonly Vector2 PANEL_SIZE = new(880f, PANEL_HEIGHT);
    public static readonly Vector2 REST = new(0f, 80f);

    /// <summary>
    /// The name must be one of the two GameConfig constants that OnClickPlay handles. The frame
    /// gets no close action, so the play button is the only way on that is wired up here.
    /// </summary>
    public static DialogGuideDone2048 Create(GameObject dialogLayer, string gameName)
    {
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Well done!", null, out _);
        GameObject panel = frame.Panel.GameObject;
        DialogGuideDone2048 dialog = frame.Root.AddComponent<DialogGuideDone2048>();
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_WELL_DONE;
        }

        RewardKit.Glow(panel, "Rays", 420f, new Vector2(0f, 120f), Palette.Gold.WithAlpha(0.6f));
        Image star = Ui.Image(panel, "Star", DropArt.STAR, Color.White, new Vector2(200f, 200f), new Vector2(0f, 120f));
        star.RaycastTarget = false;
        Text desc = RewardKit.LocalLabel(panel, "Desc", LanKeys.LABEL_TUTORIAL_DONE_DESC, DESC, 46f, Dialog2048Kit.TextSoft, new Vector2(760f, 130f), new Vector2(0f, -90f), bold: false);
        desc.BestFit = true;

        Button play = Ui.Button(panel, "BtnPlay", "Play", Palette.Green, new Vector2(480f, 170f), new Vector2(0f, -260f), () => dialog.OnClickPlay(), 72f);
        // The caption is found by its child name, "Text"; without such a child the button keeps
        // its fixed English word and gets no language key.
        if (play.GameObject.Find("Text")?.GetComponent<Text>() is { } caption)
        {
            caption.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_PLAY;
        }

        DialogKit.AddShineStripes(play.GameObject);
        dialog.dialogTransform = panel;
        dialog.btnPlay = play.GameObject;
        dialog.gameName = gameName;
        // Parked out of sight, so the panel is not seen at its resting place before it slides in.
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_HEIGHT);
        return dialog;
    }

    public override void OnClickPlay()
    {
        AudioManager.Instance?.PlayClick();
        switch (gameName)
        {
            case GameConfig.GAME_DROP_2048:
                // The flag is written before the scene change, so the game that opens already
                // finds its tutorial done.
                DataDrop2048Utils.SetGuideComplete(true);
                SceneController.GotoGameDrop2048(false);
                break;
            case GameConfig.GAME_SHOOT_2048:
                DataShootUtils.SetGuideComplete(true);
                SceneController.GotoGameShoot2048(false);
                break;
            default:
                // An unknown name sets no flag and opens no scene; the player hears the click and
                // the dialog stays.
                Log.Warn($"The tutorial-done dialog knows no game '{gameName}'.");
                break;
        }
    }

    protected override float PanelHeight => PANEL_HEIGHT;
}
