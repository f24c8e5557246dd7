namespace Tolvex.Game.Rewards;

/// <summary>
/// Offers 100 coins for a rewarded video. It slides in from the left with a shining watch button; when
/// the video reports the reward it waits until half a second after the player is back from the video,
/// asks the host to pay through the coin bonus and closes. Hosts play the dialog-open sound and build it
/// with <see cref="Create"/>.
/// </summary>
/// <remarks>The video flow, and the credit at once when the dialog goes away before paying, come from
/// <see cref="VideoRewardDialog"/>.</remarks>
public sealed class DialogWatchAd : VideoRewardDialog
{
    public const string OBJECT_NAME = "DialogWatchAd";
    public const float PANEL_Y = 150f;
    public const float SLIDE_SECONDS = 0.3f;
    public static readonly Vector2 PANEL_SIZE = new(860f, 900f);

    /// <summary>The panel that slides in.</summary>
    public GameObject? dialogTransform;

    public Text? countLabel;

    /// <summary>The watch button; its "Mask" holds the shine stripes "Line1" and "Line2".</summary>
    public GameObject? btnWatch;

    /// <summary>The video mark on the watch button.</summary>
    public GameObject? iconAd;

    public IGameCallback? dialogCb;

    private GameObject? layer;
    private bool highlightStarted;

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="dialogLayer"/> and shows it for
    /// <paramref name="host"/> (<see cref="OnShow"/>).
    /// </summary>
    public static DialogWatchAd Create(GameObject dialogLayer, IGameCallback? host)
    {
        RewardArt.EnsureRegistered();
        DialogWatchAd? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Free coins", () => dialog?.OnClickClose());
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_FREE_COINS;
        }

        GameObject panel = frame.Panel.GameObject;

        RewardKit.Glow(panel, "Glow", 460f, new Vector2(0f, 180f), Color.FromRgb(0xFFD25A).WithAlpha(0.8f));
        Image pile = Ui.Image(panel, "CoinPile", RewardArt.COIN_PILE, Color.White, new Vector2(280f, 252f), new Vector2(0f, 180f));
        pile.RaycastTarget = false;
        Text count = RewardKit.RewardNumber(panel, "CountLabel", 120f, new Vector2(600f, 150f), new Vector2(0f, -6f));
        Text desc = RewardKit.LocalLabel(panel, "Desc", LanKeys.LABEL_WATCH_AD_DESC, "Watch a short video and get free coins!", 44f, Palette.InkSoft, new Vector2(760f, 130f), new Vector2(0f, -130f), bold: false);
        desc.LineSpacing = 1.1f;

        Button watch = Ui.Button(panel, "BtnWatch", string.Empty, Palette.Green, new Vector2(600f, 160f), new Vector2(0f, -310f), () => dialog?.OnClickWatch());
        DialogKit.AddShineStripes(watch.GameObject);
        GameObject icon = RewardKit.VideoIcon(watch.GameObject, new Vector2(-150f, 8f));
        Text caption = RewardKit.LocalLabel(watch.GameObject, "Text", LanKeys.BTN_WATCH, "Watch", 60f, Color.White, new Vector2(320f, 110f), new Vector2(60f, 8f));
        caption.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        caption.OutlineWidth = 3f;

        MessageDialog banner = MessageDialog.Create(frame.Root, new Vector2(0f, PANEL_Y - (PANEL_SIZE.Y / 2f) - 130f));

        dialog = frame.Root.AddComponent<DialogWatchAd>();
        dialog.dialogTransform = panel;
        dialog.countLabel = count;
        dialog.messageDialog = banner;
        dialog.btnWatch = watch.GameObject;
        dialog.iconAd = icon;
        dialog.layer = dialogLayer;

        // Placed before the first frame so the panel never shows at the centre for a frame.
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_SIZE.X, PANEL_Y);
        if (host != null)
        {
            dialog.OnShow(host);
        }
        else
        {
            dialog.ShowButtonHighlight(0.5f);
        }

        return dialog;
    }

    /// <summary>Sets the host and starts the button shine half a second later.</summary>
    public void OnShow(IGameCallback cb)
    {
        dialogCb = cb;
        ShowButtonHighlight(0.5f);
    }

    public void ShowButtonHighlight(float delay)
    {
        // A host that calls OnShow after Create must not start a second, overlapping shine.
        if (highlightStarted)
        {
            return;
        }

        highlightStarted = true;
        if (btnWatch != null)
        {
            StartCoroutine(RewardKit.ShineAfter(btnWatch, delay));
        }

        if (iconAd != null)
        {
            StartCoroutine(WiggleAfter(iconAd, delay));
        }
    }

    public void OnClickWatch() => RequestVideo();

    protected override void Start()
    {
        if (countLabel != null)
        {
            countLabel.Value = "+" + GameConfig.RV_COIN_REWARD.ToString(CultureInfo.InvariantCulture);
        }

        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.LeftOfScreen(PANEL_SIZE.X, PANEL_Y), new Vector2(0f, PANEL_Y), SLIDE_SECONDS);
        }
    }

    // Without a host nothing is paid, so nothing is credited ahead either.
    protected override int RewardCoins => dialogCb == null ? 0 : GameConfig.RV_COIN_REWARD;

    protected override void PayReward() => dialogCb?.GiveCoinBonus(Vector2.Zero, GameConfig.RV_COIN_REWARD, false);

    protected override void CreditRewardAtOnce()
    {
        if (dialogCb != null)
        {
            RewardKit.CreditAtOnce(GameConfig.RV_COIN_REWARD, dialogCb, RewardKit.LayerStays(layer), "Watch-a-video dialog");
        }
    }

    private static IEnumerator WiggleAfter(GameObject icon, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (!icon.IsDestroyed)
        {
            RewardKit.WiggleLoop(icon);
        }
    }
}
