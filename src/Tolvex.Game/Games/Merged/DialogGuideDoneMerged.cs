using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>The end of the tutorial: a panel rising from below whose shining Play button starts the first real game.</summary>
public sealed class DialogGuideDoneMerged : TutorialDoneDialog
{
    public static readonly Vector2 PANEL_SIZE = new(860f, 780f);
    public static readonly Vector2 PANEL_REST = new(0f, 80f);

    private bool played;

    public static DialogGuideDoneMerged Create(GameObject dialogLayer)
    {
        MergedArt.EnsureRegistered();
        DialogGuideDoneMerged? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameMergedController.GUIDE_DONE_DIALOG_NAME, PANEL_SIZE, "Great!", null);
        GameObject panel = frame.Panel.GameObject;

        // Three blocks climbing 2, 4, 8: what the player just learnt.
        for (int i = 0; i < 3; i++)
        {
            MergedBlockSc block = MergedBlockSc.Create(panel);
            block.InitBlock(0, i, i + 1);
            block.GameObject.LocalPosition = new Vector2((i - 1) * 170f, 150f + (i * 20f));
            block.GameObject.LocalScale = new Vector2(0.9f + (i * 0.08f), 0.9f + (i * 0.08f));
        }

        Ui.Label(panel, "Desc", "Start your challenge now.", 50f, Palette.InkSoft, new Vector2(760f, 120f), new Vector2(0f, -60f), bold: false);
        Button play = Ui.Button(panel, "BtnPlay", "Play", Palette.Green, new Vector2(520f, 160f), new Vector2(0f, -250f), () => dialog?.OnClickPlay(), 66f);
        MergedText.Localize(play.GameObject, LanKeys.BTN_PLAY);
        DialogKit.AddShineStripes(play.GameObject);

        dialog = frame.Root.AddComponent<DialogGuideDoneMerged>();
        dialog.dialogTransform = panel;
        dialog.btnPlay = play.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    /// <summary>Marks the tutorial done and starts a new game, once however often it is tapped.</summary>
    public override void OnClickPlay()
    {
        AudioManager.Instance?.PlayClick();
        if (played || gameName != GameConfig.GAME_MERGED)
        {
            return;
        }

        played = true;
        DataMergedUtils.SetGuideComplete(true);
        GameMergedController.StartNewGame();
    }

    protected override float PanelHeight => PANEL_SIZE.Y;
}
