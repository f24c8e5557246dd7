using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>The end of the tutorial: its Play button marks the tutorial done and starts a real game.</summary>
public sealed class DialogHexTutorialDone : TutorialDoneDialog
{
    public static readonly Vector2 PANEL_SIZE = new(860f, 760f);
    public static readonly Vector2 PANEL_REST = new(0f, 80f);

    private bool played;

    public static DialogHexTutorialDone Create(GameObject dialogLayer)
    {
        HexArt.EnsureRegistered();
        return BuildWellDone<DialogHexTutorialDone>(dialogLayer, GameHex2048Controller.GUIDE_DONE_DIALOG_NAME, PANEL_SIZE, RingArt.ICON_BONUS);
    }

    /// <summary>Marks the tutorial done and opens a fresh game; a second tap before the scene goes does nothing.</summary>
    public override void OnClickPlay()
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

    protected override float PanelHeight => PANEL_SIZE.Y;
}
