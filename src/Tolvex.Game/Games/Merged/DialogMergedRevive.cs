/*
 * Builds the offer to play on after a lost game and passes the answer to the merge controller.
 * Create lays out the panel and ends with Bind, which gives the base class the gauge, the count
 * label and the message line; the coin, video and give-up buttons call handlers that this class
 * inherits. The base class gets what is special to this game through the overrides: the price
 * step, the video button's name and the two Tell methods, which look the controller up and report
 * the decision.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The revive offer when no piece fits: coins (50, then 100) or a video within an 8-second countdown, or
/// give up. It answers the merge controller directly and lives for one decision.
/// </summary>
public sealed class DialogMergedRevive : DirectReviveOffer
{
    /// <summary>
    /// The countdown's length. The count label's first text is a literal 8 in Create, not derived
    /// from this value, so the two have to be kept in step.
    /// </summary>
    public const float COUNT_DOWN = GameConfig.REVIVE_COUNT_DOWN;

    public static DialogMergedRevive Create(GameObject dialogLayer)
    {
        MergedArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogMergedRevive? dialog = null;
        // The last argument is the close handler, null here: Create wires only coins, video and
        // give-up as answers.
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameMergedController.REVIVE_DIALOG_NAME, PANEL_SIZE, "Revive?", null);
        LocaleText.Follow(frame.Title, LanKeys.LABEL_MERGED_REVIVE);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogMergedRevive>();

        // Two one-line labels, so that each line follows the interface language on its own.
        GameObject desc = Ui.Node(panel, "Desc", new Vector2(760f, 140f), new Vector2(0f, 290f));
        // The lines are centred at 34 and -34, 68 units apart, so two boxes 66 high stay clear of
        // each other by 2 units.
        LocaleText.FollowOnOneLine(Ui.Label(desc, "Line1", "No room for the piece!", 44f, Palette.InkSoft, new Vector2(760f, 66f), new Vector2(0f, 34f), bold: false), LanKeys.LABEL_MERGED_NO_ROOM, 28f);
        LocaleText.FollowOnOneLine(Ui.Label(desc, "Line2", "Clear the middle and play on.", 44f, Palette.InkSoft, new Vector2(760f, 66f), new Vector2(0f, -34f), bold: false), LanKeys.LABEL_MERGED_REVIVE_DESC, 28f);
        Image ring = Ui.Image(panel, "Gauge", ArtNames.CIRCLE, Palette.Purple.WithAlpha(0.15f), new Vector2(260f, 260f), new Vector2(0f, 70f));
        ring.RaycastTarget = false;
        Image gauge = Ui.Image(panel, "Progress", ArtNames.CIRCLE, Palette.Purple, new Vector2(260f, 260f), new Vector2(0f, 70f));
        gauge.RaycastTarget = false;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 1f;
        // Covers the middle of the two circles 260 wide, leaving a ring (260 - 210) / 2 = 25 units
        // thick. It has to be added after them, and the count label after it, to be drawn on top.
        Image inner = Ui.Image(panel, "Inner", ArtNames.CIRCLE, Palette.PanelTop, new Vector2(210f, 210f), new Vector2(0f, 70f));
        inner.RaycastTarget = false;
        Text count = Ui.Label(panel, "CountDown", "8", 120f, Palette.Purple, new Vector2(200f, 150f), new Vector2(0f, 74f));

        Button coins = Ui.Button(panel, "BtnCoin", string.Empty, Palette.Blue, new Vector2(330f, 150f), new Vector2(-190f, -190f), () => dialog.OnClickReviveCoin());
        Image coinIcon = Ui.Image(coins.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(80f, 80f), new Vector2(-80f, 8f));
        coinIcon.RaycastTarget = false;
        Text price = Ui.Label(coins.GameObject, "Price", string.Empty, 56f, Color.White, new Vector2(180f, 90f), new Vector2(50f, 8f));
        price.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        price.OutlineWidth = 3f;
        Button video = Ui.Button(panel, "BtnAd", "Free", Palette.Green, new Vector2(330f, 150f), new Vector2(190f, -190f), () => dialog.OnClickReviveAd());
        MergedText.Localize(video.GameObject, LanKeys.BTN_FREE);
        if (video.GameObject.Find("Text") is { } caption)
        {
            caption.AnchoredPosition = new Vector2(50f, 6f);
        }

        RewardKit.VideoIcon(video.GameObject, new Vector2(-80f, 8f));
        DialogKit.AddShineStripes(video.GameObject);

        Button giveUp = Ui.Button(panel, "BtnGiveUp", "No, thanks", Palette.InkSoft, new Vector2(360f, 110f), new Vector2(0f, -380f), () => dialog.OnClickGiveUp(), 44f);
        // Lets the button and its caption be faded as one.
        giveUp.GameObject.AddComponent<CanvasGroup>();
        LocaleText.Follow(giveUp.GameObject.Find("Text")?.GetComponent<Text>(), LanKeys.BTN_DROP_NO_THANKS);

        dialog.coinNeedText = price;
        dialog.btnGiveUp = giveUp.GameObject;
        dialog.Bind(frame, MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 60f)), gauge, count);
        return dialog;
    }

    /// <summary>50 coins for the first revive of a game, doubled for each revive already taken.</summary>
    public static int Price(int reviveTimeAd, int reviveTimeCoin) => PriceFor(UtilsMerged.PRICE_REVIVE_STEP, reviveTimeAd + reviveTimeCoin);

    /// <summary>
    /// The same constant that Price hands to PriceFor. The count there adds both kinds of revive,
    /// so one taken by video raises the coin price just as one paid with coins does.
    /// </summary>
    protected override int PriceStep => UtilsMerged.PRICE_REVIVE_STEP;

    /// <summary>
    /// Must stay equal to the name given to the video button in Create.
    /// </summary>
    protected override string VideoButtonName => "BtnAd";

    /// <summary>
    /// Reports nothing when no controller is found; useCoin tells a paid revive from a video one.
    /// </summary>
    protected override void TellRevived(bool useCoin) => Controller()?.OnRevived(useCoin);

    protected override void TellGiveUp() => Controller()?.OnGiveUp();

    private static GameMergedController? Controller() =>
        DialogActions.Controller<GameMergedController>(GameMergedController.OBJECT_NAME);
}
