using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Rings;

/// <summary>
/// A tutorial-finished panel that rises from below with a shining Play button. No screen of the ring game
/// opens it.
/// </summary>
public sealed class DialogBallTutorialDone : TutorialDoneDialog
{
    public const string OBJECT_NAME = "TutorialDoneDialog";

    public static readonly Vector2 PANEL_SIZE = new(860f, 760f);
    public static readonly Vector2 PANEL_REST = new(0f, 80f);

    public static DialogBallTutorialDone Create(GameObject dialogLayer)
    {
        RingArt.EnsureRegistered();
        return BuildWellDone<DialogBallTutorialDone>(dialogLayer, OBJECT_NAME, PANEL_SIZE, RingArt.ICON_BONUS);
    }

    /// <summary>
    /// The click, and the panel goes: a modal panel whose only button did nothing would leave the player
    /// stuck behind its shade.
    /// </summary>
    public override void OnClickPlay()
    {
        AudioManager.Instance?.PlayClick();
        GameObject.Detach();
        GameObject.DestroyNow();
    }

    protected override float PanelHeight => PANEL_SIZE.Y;
}
