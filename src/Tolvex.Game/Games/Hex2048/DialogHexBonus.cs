using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>A score-bonus dialog that pays its coins through the host's coin bonus, eight times as many after a video. No host opens it.</summary>
public sealed class DialogHexBonus : PointsBonusDialog
{
    public const string OBJECT_NAME = "BonusDialog";
    public const string ADS_NOT_READY = DialogActions.ADS_NOT_READY;
    public static readonly Vector2 PANEL_SIZE = new(860f, 900f);

    public static DialogHexBonus Create(GameObject dialogLayer)
    {
        HexArt.EnsureRegistered();
        DialogHexBonus? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, string.Empty, null);
        GameObject panel = frame.Panel.GameObject;
        (GameObject effect, Text desc, Text amount, Text amountAds, _) = BuildFace(panel, Palette.Green, Palette.Orange, 0.6f, () => dialog?.OnClickGet(), () => dialog?.OnClickWatch());
        dialog = frame.Root.AddComponent<DialogHexBonus>();
        dialog.Bind(frame, effect, desc, amount, amountAds, -600f);
        return dialog;
    }

    public void OnShow(int score, int bonus1, int bonus2) => ShowPoints(score);

    protected override float PanelWidth => PANEL_SIZE.X;
}
