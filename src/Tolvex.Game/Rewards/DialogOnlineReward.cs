namespace Tolvex.Game.Rewards;

/// <summary>
/// The online gift's dialog: take 60 coins now, or 180 after a rewarded video. Either way the host pays
/// through the coin bonus, hears <see cref="IGameCallback.OnCollectOnlineGift"/>, and the dialog closes.
/// Hosts open it through <see cref="OnlineGift.OpenRewardDialog"/> (or <see cref="Create"/> directly).
/// </summary>
/// <remarks>
/// Collecting restarts the gift's clock here as well as in the host, so a host without a gift widget
/// cannot pay the same gift twice. A reward earned with a video is always paid: the buttons do nothing
/// while it is being paid, and a dialog that goes away during the wait credits the coins at once
/// (<see cref="VideoRewardDialog"/>).
/// </remarks>
public sealed class DialogOnlineReward : VideoRewardDialog
{
    public const string OBJECT_NAME = "DialogOnlineReward";
    public const float PANEL_Y = 220f;
    public const float SLIDE_SECONDS = 0.25f;
    public static readonly Vector2 PANEL_SIZE = new(860f, 1040f);

    public GameObject? dialogTransform;

    public Text? coinTextDefault;
    public Text? coinTextDouble;
    public IGameCallback? dialogCb;

    private GameObject? layer;

    /// <summary>Builds the dialog as the last child of <paramref name="dialogLayer"/> with <paramref name="host"/> as its callback.</summary>
    public static DialogOnlineReward Create(GameObject dialogLayer, IGameCallback? host)
    {
        RewardArt.EnsureRegistered();
        DialogOnlineReward? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Online gift", () => dialog?.OnClickClose());
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_ONLINE_GIFT;
        }

        GameObject panel = frame.Panel.GameObject;
        RewardKit.Glow(panel, "Glow", 420f, new Vector2(0f, 310f), Color.FromRgb(0xFFD25A).WithAlpha(0.8f));
        Image gift = Ui.Image(panel, "GiftIcon", RewardArt.GIFT, Color.White, new Vector2(230f, 230f), new Vector2(0f, 310f));
        gift.RaycastTarget = false;
        Text desc = RewardKit.LocalLabel(panel, "Desc", LanKeys.LABEL_ONLINE_GIFT_DESC, "Thanks for playing! Take your gift, or watch a video to get three times as much.", 40f, Palette.InkSoft, new Vector2(760f, 150f), new Vector2(0f, 96f), bold: false);
        desc.LineSpacing = 1.1f;

        Text coinDefault = Offer(panel, "OfferDefault", -192f, out GameObject cardDefault);
        Button get = Ui.Button(cardDefault, "BtnGetCoin", string.Empty, Palette.Blue, new Vector2(300f, 124f), new Vector2(0f, -122f), () => dialog?.OnClickGetCoin());
        Caption(get.GameObject, LanKeys.BTN_CLAIM, "Claim", Vector2.Zero);

        Text coinDouble = Offer(panel, "OfferDouble", 192f, out GameObject cardDouble);
        Button watch = Ui.Button(cardDouble, "BtnGetDouble", string.Empty, Palette.Green, new Vector2(300f, 124f), new Vector2(0f, -122f), () => dialog?.OnClickGetDoubleWatch());
        DialogKit.AddShineStripes(watch.GameObject);
        RewardKit.VideoIcon(watch.GameObject, new Vector2(-82f, 8f)).LocalScale = new Vector2(0.72f, 0.72f);
        Caption(watch.GameObject, LanKeys.BTN_WATCH, "Watch", new Vector2(34f, 0f));

        MessageDialog banner = MessageDialog.Create(frame.Root, new Vector2(0f, PANEL_Y - (PANEL_SIZE.Y / 2f) - 130f));

        dialog = frame.Root.AddComponent<DialogOnlineReward>();
        dialog.dialogTransform = panel;
        dialog.messageDialog = banner;
        dialog.coinTextDefault = coinDefault;
        dialog.coinTextDouble = coinDouble;
        dialog.layer = dialogLayer;
        dialog.dialogCb = host;
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X, PANEL_Y);
        dialog.StartCoroutine(RewardKit.ShineAfter(watch.GameObject, 0.5f));
        return dialog;
    }

    public void OnShow(IGameCallback cb) => dialogCb = cb;

    /// <summary>The free gift: 60 coins through the host's coin bonus, then the dialog closes.</summary>
    public void OnClickGetCoin()
    {
        if (givingReward)
        {
            return;
        }

        // A gift already taken (through a second dialog, say) is not paid again.
        if (UserData.GetOnlineTime4Gift() < GameConfig.ONLINE_GIFT_INTERVAL)
        {
            Log.Warn("Online gift claimed while not ready; nothing paid.");
        }
        else
        {
            Collect(GameConfig.ONLINE_REWARD);
        }

        GameObject.DestroyNow();
    }

    public void OnClickGetDoubleWatch() => RequestVideo();

    protected override void Start()
    {
        if (coinTextDefault != null)
        {
            coinTextDefault.Value = "+" + GameConfig.ONLINE_REWARD.ToString(CultureInfo.InvariantCulture);
        }

        if (coinTextDouble != null)
        {
            coinTextDouble.Value = "+" + GameConfig.ONLINE_REWARD_RV.ToString(CultureInfo.InvariantCulture);
        }

        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X, PANEL_Y), new Vector2(0f, PANEL_Y), SLIDE_SECONDS);
        }
    }

    // Without a host nothing is paid, so nothing is credited ahead either.
    protected override int RewardCoins => dialogCb == null ? 0 : GameConfig.ONLINE_REWARD_RV;

    protected override void PayReward() => Collect(GameConfig.ONLINE_REWARD_RV);

    // The dialog is gone before it could run the coin bonus: credit the larger gift and take it.
    protected override void CreditRewardAtOnce()
    {
        if (dialogCb == null)
        {
            return;
        }

        bool sceneStays = RewardKit.LayerStays(layer);
        RewardKit.CreditAtOnce(GameConfig.ONLINE_REWARD_RV, dialogCb, sceneStays, "Online-gift dialog");
        OnlineGift.ResetGiftTime();
        if (sceneStays && RewardKit.IsAlive(dialogCb))
        {
            dialogCb.OnCollectOnlineGift();
        }
    }

    private static Text Offer(GameObject panel, string name, float x, out GameObject card)
    {
        Image back = Ui.Image(panel, name, ArtNames.PANEL, Color.FromRgb(0xFFEBCB), new Vector2(350f, 400f), new Vector2(x, -262f));
        back.RaycastTarget = false;
        card = back.GameObject;
        Image pile = Ui.Image(card, "CoinPile", RewardArt.COIN_PILE, Color.White, new Vector2(150f, 135f), new Vector2(0f, 112f));
        pile.RaycastTarget = false;
        return RewardKit.RewardNumber(card, "CoinText", 84f, new Vector2(330f, 110f), new Vector2(0f, 10f));
    }

    private static void Caption(GameObject button, string key, string english, Vector2 offset)
    {
        Text caption = RewardKit.LocalLabel(button, "Text", key, english, 50f, Color.White, new Vector2(200f, 90f), offset + new Vector2(0f, 8f));
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        caption.OutlineWidth = 3f;
        caption.BestFit = true;
        caption.MinFontSize = 30f;
    }

    private void Collect(int amount)
    {
        if (dialogCb == null)
        {
            return;
        }

        dialogCb.GiveCoinBonus(Vector2.Zero, amount, false);
        OnlineGift.ResetGiftTime();
        dialogCb.OnCollectOnlineGift();
    }
}
