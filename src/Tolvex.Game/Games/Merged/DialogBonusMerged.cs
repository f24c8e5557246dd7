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
        GameObject glow = RewardKit.Glow(panel, "BonusEffect", 520f, new Vector2(0f, 190f), Palette.Gold.WithAlpha(0.8f));
        glow.SetActive(false);
        Image coin = Ui.Image(panel, "Coin", ArtNames.COIN, Color.White, new Vector2(200f, 200f), new Vector2(0f, 190f));
        coin.RaycastTarget = false;
        Text desc = Ui.Label(panel, "Desc", string.Empty, 42f, Palette.InkSoft, new Vector2(780f, 170f), new Vector2(0f, -40f), bold: false);
        Button get = Ui.Button(panel, "BtnGet", string.Empty, Palette.Blue, new Vector2(340f, 150f), new Vector2(-190f, -290f), () => dialog.OnClickGet());
        Text getAmount = Ui.Label(get.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(280f, 90f), new Vector2(0f, 6f));
        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, Palette.Green, new Vector2(340f, 150f), new Vector2(190f, -290f), () => dialog.OnClickWatch());
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-90f, 8f));
        Text watchAmount = Ui.Label(watch.GameObject, "Amount", string.Empty, 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        DialogKit.AddShineStripes(watch.GameObject);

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
