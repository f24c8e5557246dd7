/*
 * Builds a level-complete panel and routes its four buttons. Create lays out the panel and fills
 * the public fields, and Start then opens the canClick gate that all four click handlers check. A
 * finished video closes that gate in OnAdComplete, and the ClickAgain coroutine reopens it after a
 * pause. Next and home leave through SceneController.
 */
namespace Tolvex.Game.Games.Rings;

/// <summary>
/// A level-done panel with next and home buttons and two coin buttons that pay nothing. The ring game
/// finishes its levels with its own panel; no screen opens this one.
/// </summary>
public sealed class DialogSortDone : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "SortDoneDialog";

    /// <summary>After a video the buttons work again this much later.</summary>
    public const float VIDEO_PAUSE = 0.5f;

    /// <summary>
    /// Half of this height also places the message box, so a change here moves that box along with
    /// the panel's edge.
    /// </summary>
    public static readonly Vector2 PANEL_SIZE = new(880f, 1000f);

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public GameObject? coinRewardSection;
    public GameObject? giftSection;
    public Image? giftProgressImage;
    public GameObject? btnDefaultCoin;
    public GameObject? btnWatch4More;
    public Text? coinAddText;
    public GameTolvexController? gameCallback;
    /// <summary>
    /// False until Start runs and again during the pause after a video; a click handler that finds
    /// it false does nothing.
    /// </summary>
    public bool canClick;

    public static DialogSortDone Create(GameObject dialogLayer)
    {
        RingArt.EnsureRegistered();
        // Declared before the component exists because the button lambdas capture the variable,
        // not its value at that moment. It is assigned once the buttons are made, and until then
        // the null-conditional calls make a click do nothing.
        DialogSortDone? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Level complete!", null);
        if (frame.Title != null)
        {
            frame.Title.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.LABEL_LEVEL_COMPLETE;
        }

        GameObject panel = frame.Panel.GameObject;
        GameObject coins = Ui.Node(panel, "CoinRewardSection", new Vector2(600f, 160f), new Vector2(0f, 250f));
        Image coin = Ui.Image(coins, "Coin", ArtNames.COIN, Color.White, new Vector2(130f, 130f), new Vector2(-80f, 0f));
        coin.RaycastTarget = false;
        Text add = Ui.Label(coins, "CoinAddText", "+" + UtilsBall.LEVEL_COIN_REWARD, 90f, Palette.Gold, new Vector2(260f, 120f), new Vector2(90f, 0f));
        add.OutlineColor = new Color(0.5f, 0.3f, 0f, 0.6f);
        add.OutlineWidth = 4f;

        GameObject gift = Ui.Node(panel, "GiftSection", new Vector2(700f, 60f), new Vector2(0f, 90f));
        Image track = Ui.Image(gift, "Track", ArtNames.PILL, Palette.Ink.WithAlpha(0.15f), new Vector2(700f, 44f));
        track.RaycastTarget = false;
        Image fill = Ui.Image(gift, "Progress", ArtNames.PILL, Palette.Green, new Vector2(700f, 44f));
        fill.RaycastTarget = false;
        // The fill is as large as the track, so FillAmount reads as a fraction of the whole bar: 0
        // is empty, and 0.5 would cover 350 of the 700 units.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        Button claim = Ui.Button(panel, "BtnDefaultCoin", "Claim", Palette.Blue, new Vector2(360f, 150f), new Vector2(-200f, -90f), () => dialog?.OnClickDefaultBonus(), 54f);
        // Relies on the button's label being a child named "Text"; without one, the
        // null-conditional skips both the listener and its key.
        claim.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_CLAIM;
        Button watch = Ui.Button(panel, "BtnWatch4More", "Watch", Palette.Green, new Vector2(360f, 150f), new Vector2(200f, -90f), () => dialog?.OnClickWatch(), 54f);
        watch.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_WATCH;
        Button home = Ui.Button(panel, "BtnHome", "Home", Palette.Purple, new Vector2(360f, 150f), new Vector2(-200f, -300f), () => dialog?.OnClickHome(), 54f);
        home.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_HOME;
        Button next = Ui.Button(panel, "BtnNext", "Next", Palette.Orange, new Vector2(360f, 150f), new Vector2(200f, -300f), () => dialog?.OnClickNextLevel(), 54f);
        next.GameObject.Find("Text")?.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_NEXT;

        dialog = frame.Root.AddComponent<DialogSortDone>();
        dialog.dialogTransform = panel;
        // The message sits at y = -(1000 / 2) - 120 = -620, below the panel's lower edge, so it
        // does not cover the buttons.
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 120f));
        dialog.coinRewardSection = coins;
        dialog.giftSection = gift;
        dialog.giftProgressImage = fill;
        dialog.btnDefaultCoin = claim.GameObject;
        dialog.btnWatch4More = watch.GameObject;
        dialog.coinAddText = add;
        return dialog;
    }

    public void SetGameCallBack(GameTolvexController cb) => gameCallback = cb;

    public void OnShow(int levelComplete)
    {
    }

    public void OnClickNextLevel()
    {
        if (canClick)
        {
            // The target is the saved progress, not the level just played, so the completion must
            // be recorded before this click. With level 4 as the highest passed level this opens
            // level 5, even after a replay of level 2.
            SceneController.GotoGameTolvex(DataRingUtils.currentLevel);
        }
    }

    public void OnClickHome()
    {
        if (canClick)
        {
            AudioManager.Instance?.PlayClick();
            SceneController.GotoIndexScene();
        }
    }

    public void OnClickDefaultBonus()
    {
        if (canClick)
        {
            AudioManager.Instance?.PlayClick();
        }
    }

    public void OnClickWatch()
    {
        if (!canClick)
        {
            return;
        }

        // The dialog passes itself as the callback, so the outcome comes back through OnAdComplete
        // and OnAdClosed. With no video ready, the click only shows a message and canClick stays
        // true, so the player can try again at once.
        if (AdsManager.IsRewardedAdReady())
        {
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            messageDialog?.ShowMessage(GameTolvexController.ADS_NOT_READY);
        }
    }

    /// <summary>The buttons rest while the video's reward would be given, then work again.</summary>
    public void OnAdComplete()
    {
        // The gate closes before the coroutine starts, so no click gets through between the end of
        // the video and the wait.
        canClick = false;
        StartCoroutine(ClickAgain());
    }

    /// <summary>
    /// Closing a video leaves canClick as it is; only OnAdComplete starts the pause.
    /// </summary>
    public void OnAdClosed()
    {
    }

    protected override void Start() => canClick = true;

    private IEnumerator ClickAgain()
    {
        // Waits half a second.
        yield return new WaitForSeconds(VIDEO_PAUSE);

        // The panel must not stay with every button dead: its next and home buttons are the only way on.
        canClick = true;
    }
}
