using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// A score-milestone coin bonus: (score / 2500) × 5 + 5 coins for free, eight times that after a video,
/// paid through the host. No screen of the merge game opens it.
/// </summary>
public sealed class DialogBonusMerged : PointsBonusDialog
{
    public static readonly Vector2 PANEL_SIZE = new(880f, 940f);

    public static DialogBonusMerged Create(GameObject dialogLayer, IGameCallback? host)
    {
        RewardArt.EnsureRegistered();
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameMergedController.BONUS_DIALOG_NAME, PANEL_SIZE, string.Empty, null);
        GameObject panel = frame.Panel.GameObject;
        DialogBonusMerged dialog = frame.Root.AddComponent<DialogBonusMerged>();
        (GameObject glow, Text desc, Text getAmount, Text watchAmount, GameObject watch) = BuildFace(panel, Palette.Blue, Palette.Green, 0.8f, () => dialog.OnClickGet(), () => dialog.OnClickWatch());
        DialogKit.AddShineStripes(watch);

        dialog.Bind(frame, glow, desc, getAmount, watchAmount, -(PANEL_SIZE.Y / 2f) - 90f, host);
        return dialog;
    }

    public void OnShow(int score, int bonus1, int bonus2) => ShowPoints(score);

    protected override float PanelWidth => PANEL_SIZE.X;

    protected override void OnEffectShown()
    {
        if (dialogTransform?.Find("BtnWatch") is { } watch)
        {
            StartCoroutine(RewardKit.ShineAfter(watch, 0f));
        }
    }
}
