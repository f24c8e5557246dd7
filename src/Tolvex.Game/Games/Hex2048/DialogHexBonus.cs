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
        GameObject effect = RewardKit.Glow(panel, "BonusEffect", 420f, new Vector2(0f, 170f), Palette.Gold.WithAlpha(0.6f));
        effect.SetActive(false);
        Text desc = Ui.Label(panel, "Desc", string.Empty, 40f, Palette.InkSoft, new Vector2(760f, 160f), new Vector2(0f, -20f), bold: false);
        Button get = Ui.Button(panel, "BtnGet", string.Empty, Palette.Green, new Vector2(340f, 150f), new Vector2(-190f, -260f), () => dialog?.OnClickGet());
        Text amount = RewardKit.RewardNumber(get.GameObject, "Amount", 60f, new Vector2(300f, 100f), new Vector2(0f, 6f));
        amount.Color = Color.White;
        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, Palette.Orange, new Vector2(340f, 150f), new Vector2(190f, -260f), () => dialog?.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-90f, 6f));
        Text amountAds = Ui.Label(watch.GameObject, "Amount", string.Empty, 56f, Color.White, new Vector2(200f, 100f), new Vector2(50f, 6f));
        dialog = frame.Root.AddComponent<DialogHexBonus>();
        dialog.Bind(frame, effect, desc, amount, amountAds, -600f);
        return dialog;
    }

    public void OnShow(int score, int bonus1, int bonus2) => ShowPoints(score);

    protected override float PanelWidth => PANEL_SIZE.X;
}
