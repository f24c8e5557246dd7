/*
 * Builds the revive offer's widgets in code and supplies what the shared ReviveOffer base asks
 * for: style, price label, give-up group and slide. Create must run first, since it fills the
 * widget fields and passes frame, message, ring and count label to Bind. OnShow then opens the
 * offer with the base price and the revives already used. The button handlers only forward to the
 * base, while TellRevived and TellGiveUp carry the outcome to the host stored by SetGameCallBack.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The revive offer of the column games: an 8-second countdown during which the player pays coins or
/// watches a video to play on, or gives up. It always ends by telling its host one or the other.
/// </summary>
public sealed class DialogRevive2048 : ReviveOffer
{
    public const string OBJECT_NAME = "ReviveDialog";
    public const float PANEL_WIDTH = 880f;
    /// <summary>
    /// Takes its value from the inherited constant, so the two cannot drift apart.
    /// </summary>
    public const float GIVE_UP_AT = GIVE_UP_SHOWS_AT;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 1040f);

    public Text? revivePrice;
    public GameObject? btnUseCoin;
    public GameObject? btnWatch;
    public CanvasGroup? btnGiveUp;
    public IGameCallback? gameCallback;

    /// <summary>Builds the dialog as the last child of <paramref name="dialogLayer"/>; call <see cref="OnShow"/> next.</summary>
    public static DialogRevive2048 Create(GameObject dialogLayer)
    {
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Continue?", null, out MessageDialog message);
        GameObject panel = frame.Panel.GameObject;
        // The component is added before the buttons exist because their click handlers capture it.
        DialogRevive2048 dialog = frame.Root.AddComponent<DialogRevive2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_CONTINUE);

        Drop2048Texts.Localize(Ui.Label(panel, "Desc", "The board is full! Clear the top rows and play on.", 46f, Dialog2048Kit.TextSoft, new Vector2(720f, 130f), new Vector2(0f, 330f), bold: false), Drop2048Texts.LABEL_REVIVE_DESC);

        // Track, ring and hub share the centre (0, 90) and are added from back to front. The hub
        // is 236 wide against 300 for the ring, which leaves a band of (300 - 236) / 2 = 32 units
        // visible around the number.
        Image track = Ui.Image(panel, "Track", ArtNames.CIRCLE, new Color(0f, 0f, 0f, 0.3f), new Vector2(300f, 300f), new Vector2(0f, 90f));
        track.RaycastTarget = false;
        Image ring = Ui.Image(panel, "Progress", ArtNames.CIRCLE, Palette.Gold, new Vector2(300f, 300f), new Vector2(0f, 90f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // A full ring matches the initial "8" on the count label; Bind receives both, so the base
        // can run them down together.
        ring.FillAmount = 1f;
        Image hub = Ui.Image(panel, "Hub", ArtNames.CIRCLE, Dialog2048Kit.PanelColor, new Vector2(236f, 236f), new Vector2(0f, 90f));
        hub.RaycastTarget = false;
        Text count = Ui.Label(panel, "CountDown", "8", 150f, Color.White, new Vector2(220f, 200f), new Vector2(0f, 96f));
        count.OutlineColor = new Color(0f, 0f, 0f, 0.3f);
        count.OutlineWidth = 5f;

        Button coin = Dialog2048Kit.PriceButton(panel, "BtnUseCoin", Palette.Orange, new Vector2(370f, 170f), new Vector2(-200f, -200f), () => dialog.OnClickUseCoin(), out Text price);
        Button watch = Dialog2048Kit.WatchButton(panel, "BtnWatch", new Vector2(370f, 170f), new Vector2(200f, -200f), () => dialog.OnClickWatch(), out Text free);
        free.Value = "Free";
        free.GameObject.AddComponent<Shell.Localisation.LanguageChangeListner>().key = Shell.Localisation.LanKeys.BTN_FREE;

        Button giveUp = Ui.Button(panel, "BtnGiveUp", "No, thanks", new Color(1f, 1f, 1f, 0.16f), new Vector2(420f, 120f), new Vector2(0f, -400f), () => dialog.OnGiveUp(), 48f);
        // The group lets the base treat the button and its caption as one; it is exposed through
        // GiveUpGroup.
        CanvasGroup giveUpGroup = giveUp.GameObject.AddComponent<CanvasGroup>();
        // The caption is looked up by its child name. Without a match the button keeps the English
        // text and is not localised.
        if (giveUp.GameObject.Find("Text")?.GetComponent<Text>() is { } giveUpText)
        {
            Drop2048Texts.Localize(giveUpText, Drop2048Texts.BTN_NO_THANKS);
        }

        // These fields are set before Bind so that PriceLabel and GiveUpGroup already return the
        // real widgets should the base read them there.
        dialog.revivePrice = price;
        dialog.btnUseCoin = coin.GameObject;
        dialog.btnWatch = watch.GameObject;
        dialog.btnGiveUp = giveUpGroup;
        dialog.Bind(frame, message, ring, count);
        return dialog;
    }

    /// <summary>Coins the next revive costs after <paramref name="used"/> revives of the game: 50, 100, 200, 400.</summary>
    public static int RevivePrice(int used) => PriceFor(Drop2048Config.PRICE_REVIVE_BASE, used);

    /// <summary>Prices the revive by the revives already used and starts the countdown at 8.</summary>
    public void OnShow(int reviveTimeAd, int reviveTimeCoin) => Open(Drop2048Config.PRICE_REVIVE_BASE, reviveTimeAd, reviveTimeCoin);

    /// <summary>
    /// Without a live host here, the outcome of the offer is dropped silently.
    /// </summary>
    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnClickUseCoin() => PayWithCoins();

    public void OnClickWatch() => WatchVideo();

    /// <summary>The give-up button.</summary>
    public void OnGiveUp() => GiveUpByButton();

    /// <summary>Never called: the shine of both buttons.</summary>
    public void ShowButtonHighlight(float delay) => StartCoroutine(DialogMotion.OfferButtonsShine(delay, btnUseCoin, btnWatch));

    protected override ReviveStyle Style => ReviveStyle.Column;

    protected override Text? PriceLabel => revivePrice;

    protected override CanvasGroup? GiveUpGroup => btnGiveUp;

    /// <summary>
    /// The panel travels from off-screen left, worked out from its own width, to the centre of the
    /// layer.
    /// </summary>
    protected override (Vector2 From, Vector2 To) Slide => (DialogKit.LeftOfScreen(PANEL_WIDTH), Vector2.Zero);

    protected override void TellRevived(bool useCoin)
    {
        // The host can be destroyed while the countdown runs, so it is checked at the moment of
        // telling; this check also justifies the null-forgiving call.
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.OnRevived(useCoin);
        }
    }

    protected override void TellGiveUp()
    {
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.OnGiveUp();
        }
    }
}
