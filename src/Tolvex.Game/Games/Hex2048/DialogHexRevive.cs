using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// One more chance when no piece fits: pay coins or watch a video within an eight-second countdown, or give
/// up. It answers the scene's "GameController" directly and goes away after one decision.
/// </summary>
public class DialogHexRevive : DirectReviveOffer
{
    public const string ADS_NOT_READY = DialogActions.ADS_NOT_READY;

    /// <summary>
    /// The panel holds the countdown and the two offers only: the give-up button sits below it on the shade,
    /// so the panel looks whole during the seconds before that button comes in.
    /// </summary>
    public static readonly Vector2 HEX_PANEL_SIZE = new(860f, 820f);

    public static DialogHexRevive Create(GameObject dialogLayer) => Build<DialogHexRevive>(dialogLayer);

    /// <summary>Builds the offer's panel with a component of type <typeparamref name="T"/>: the hexagonal offer or a copy of it.</summary>
    protected static T Build<T>(GameObject dialogLayer)
        where T : DialogHexRevive, new()
    {
        HexArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        T? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameHex2048Controller.REVIVE_DIALOG_NAME, HEX_PANEL_SIZE, "No room left!", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_HEX_NO_ROOM);
        GameObject panel = frame.Panel.GameObject;

        Image track = Ui.Image(panel, "GaugeTrack", HexArt.GAUGE, Palette.Ink.WithAlpha(0.12f), new Vector2(300f, 300f), new Vector2(0f, 150f));
        track.RaycastTarget = false;
        Image gauge = Ui.Image(panel, "Gauge", HexArt.GAUGE, Palette.Orange, new Vector2(300f, 300f), new Vector2(0f, 150f));
        gauge.RaycastTarget = false;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 1f;
        Text count = Ui.Label(panel, "CountDown", "8", 140f, Palette.Ink, new Vector2(240f, 180f), new Vector2(0f, 150f));
        Text desc = Ui.Label(panel, "Desc", "Clear the middle and play on!", 42f, Palette.InkSoft, new Vector2(720f, 110f), new Vector2(0f, -60f), bold: false);
        desc.LineSpacing = 1.05f;
        LocaleText.Follow(desc, LanKeys.LABEL_HEX_REVIVE_DESC);

        Button coin = Ui.Button(panel, "BtnReviveCoin", string.Empty, Palette.Orange, new Vector2(340f, 150f), new Vector2(-190f, -235f), () => dialog?.OnClickReviveCoin());
        Image coinIcon = Ui.Image(coin.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(76f, 76f), new Vector2(-80f, 6f));
        coinIcon.RaycastTarget = false;
        Text price = Ui.Label(coin.GameObject, "Price", "\u00d750", 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        price.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        price.OutlineWidth = 3f;

        Button video = Ui.Button(panel, "BtnReviveAd", string.Empty, Palette.Green, new Vector2(340f, 150f), new Vector2(190f, -235f), () => dialog?.OnClickReviveAd());
        RewardKit.VideoIcon(video.GameObject, new Vector2(-80f, 6f));
        Text free = Ui.Label(video.GameObject, "Text", "Free", 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        free.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_FREE;
        free.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        free.OutlineWidth = 3f;
        DialogKit.AddShineStripes(video.GameObject);

        Button giveUp = Ui.Button(panel, "BtnGiveUp", "No, thanks", Palette.InkSoft, new Vector2(400f, 120f), new Vector2(0f, -(HEX_PANEL_SIZE.Y / 2f) - 100f), () => dialog?.OnClickGiveUp(), 46f);
        giveUp.GameObject.AddComponent<CanvasGroup>();
        LocaleText.Follow(giveUp.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_DROP_NO_THANKS);

        dialog = frame.Root.AddComponent<T>();
        dialog.coinNeedText = price;
        dialog.btnGiveUp = giveUp.GameObject;
        dialog.Bind(frame, MessageDialog.Create(frame.Root, new Vector2(0f, -640f)), gauge, count);
        return dialog;
    }

    protected override int PriceStep => UtilsHex.PRICE_REVIVE_STEP;

    protected override string VideoButtonName => "BtnReviveAd";

    protected override void TellRevived(bool useCoin) => FindController()?.OnRevived(useCoin);

    protected override void TellGiveUp() => FindController()?.OnGiveUp();

    private static GameHex2048Controller? FindController() =>
        DialogActions.Controller<GameHex2048Controller>(GameHex2048Controller.OBJECT_NAME);
}
