/*
 * Offers the show-next buff and grants it along one of two paths. A coin purchase goes from
 * OnClickUseCoin straight to DoRefreshBuff; a video goes from OnClickWatch through OnAdComplete
 * and a short delay to the same method. DoRefreshBuff stores the new end time, tells the host and
 * destroys the dialog. The canClick flag guards both paths and the close button, so one dialog
 * grants the buff or closes, and does so once.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// Sells the show-next buff of the column games for coins or a video: the coming block shows in advance
/// for the next 20 minutes, in both games, from one stored end time.
/// </summary>
public sealed class DialogNextBuff2048 : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "ShowNextDialog";
    public const float PANEL_WIDTH = 880f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 900f);

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public Text? revivePrice;
    /// <summary>
    /// The amount OnClickUseCoin charges. Start sets it back to the constant, so a value assigned
    /// before Start is lost.
    /// </summary>
    public int coinNeed = Drop2048Config.PRICE_SHOW_NEXT;
    /// <summary>
    /// False until Start, so early clicks do nothing. Closing, a completed video and a granted buff
    /// clear it, and nothing in this class sets it again afterwards.
    /// </summary>
    public bool canClick;
    public GameObject? btnUseCoin;
    public GameObject? btnWatch;
    public IGameCallback? gameCallback;

    public static DialogNextBuff2048 Create(GameObject dialogLayer)
    {
        // Declared before the frame because the close action handed to the frame refers to it
        // while the component does not exist yet; the null check covers that gap.
        DialogNextBuff2048? dialog = null;
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Next Block", () => dialog?.OnClickClose(), out MessageDialog message);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogNextBuff2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_NEXT_BLOCK);

        // The picture: the hidden next block turning into a shown one.
        Image frameImage = Ui.Image(panel, "Unknown", DropArt.FRAME, Color.White, new Vector2(170f, 170f), new Vector2(-170f, 170f));
        frameImage.RaycastTarget = false;
        Ui.Label(frameImage.GameObject, "Mark", "?", 110f, Color.White.WithAlpha(0.8f), new Vector2(150f, 150f), new Vector2(0f, 4f));
        Image arrow = Ui.Image(panel, "Arrow", DropArt.ARROW, Palette.Gold, new Vector2(70f, 70f), new Vector2(0f, 170f));
        arrow.GameObject.LocalRotation = 90f;
        arrow.RaycastTarget = false;
        GameObject shown = Ui.Node(panel, "Shown", new Vector2(172f, 172f), new Vector2(170f, 170f));
        NumberDrop sample = NumberDrop.Create(shown);
        sample.InitBlock(5, 0, 0, BlockStatus.ON_BOARD);

        Drop2048Texts.Localize(Ui.Label(panel, "Desc", "See the coming block for 20 minutes, in both column games!", 44f, Dialog2048Kit.TextSoft, new Vector2(740f, 130f), new Vector2(0f, -40f), bold: false), Drop2048Texts.LABEL_NEXT_DESC);

        Button coin = Dialog2048Kit.PriceButton(panel, "BtnUseCoin", Palette.Orange, new Vector2(360f, 170f), new Vector2(-200f, -270f), () => dialog.OnClickUseCoin(), out Text price);
        Button watch = Dialog2048Kit.WatchButton(panel, "BtnWatch", new Vector2(360f, 170f), new Vector2(200f, -270f), () => dialog.OnClickWatch(), out Text free);
        free.Value = "Free";
        free.GameObject.AddComponent<Shell.Localisation.LanguageChangeListner>().key = Shell.Localisation.LanKeys.BTN_FREE;

        dialog.dialogTransform = panel;
        dialog.messageDialog = message;
        dialog.revivePrice = price;
        dialog.btnUseCoin = coin.GameObject;
        dialog.btnWatch = watch.GameObject;
        price.Value = "\u00d7" + Drop2048Config.PRICE_SHOW_NEXT.ToString(CultureInfo.InvariantCulture);
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_WIDTH);
        return dialog;
    }

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnClickUseCoin()
    {
        if (!canClick)
        {
            return;
        }

        // A false result leaves canClick set, so after the message the player can still choose the
        // video or close.
        if (UserData.UseCoin(coinNeed))
        {
            DoRefreshBuff(true);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(ReviveStyle.Column.NotEnoughCoins);
        }
    }

    public void OnClickWatch()
    {
        if (canClick)
        {
            // canClick stays set while the video is requested, because OnAdComplete tests it;
            // clearing it here would make the earned reward be dropped.
            DialogActions.RequestVideo(this, messageDialog);
        }
    }

    public void OnClickClose()
    {
        if (!canClick)
        {
            return;
        }

        // Cleared first, so a second click or a video that completes late can no longer grant the
        // buff.
        canClick = false;
        DialogActions.CloseToHost(GameObject, gameCallback);
    }

    /// <summary>
    /// Nothing to do: the reward hangs on OnAdComplete alone, and a video closed early leaves the
    /// offer open.
    /// </summary>
    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        // The video can end after this dialog was destroyed, closed or already paid for with
        // coins; then nothing more is granted.
        if (IsDestroyed || !canClick)
        {
            return;
        }

        // Cleared before the half-second wait, so the player cannot spend coins or close the
        // dialog while the reward is pending.
        canClick = false;
        StartCoroutine(AddRewardAfterVideo(0.5f));
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    /// <summary>Never called: the shine of both buttons.</summary>
    public void ShowButtonHighlight(float delay) => StartCoroutine(DialogMotion.OfferButtonsShine(delay, btnUseCoin, btnWatch));

    protected override void Start()
    {
        canClick = true;
        coinNeed = Drop2048Config.PRICE_SHOW_NEXT;
        if (revivePrice != null)
        {
            revivePrice.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        if (dialogTransform != null)
        {
            Dialog2048Kit.SlideInFromLeft(dialogTransform, PANEL_WIDTH);
        }
    }

    private IEnumerator AddRewardAfterVideo(float delay)
    {
        yield return new WaitForSeconds(delay);
        DoRefreshBuff(false);
    }

    private void DoRefreshBuff(bool useCoin)
    {
        canClick = false;
        // Stored before the host is told, so a host that reads the buff in its callback finds it
        // running. With 300 seconds left, a new grant gives 1200 seconds from now, not 1500.
        DataDrop2048Utils.SetShowNextBuff();
        // The buff is already saved at this point, so a host that is gone only misses the notice.
        if (RewardKit.IsAlive(gameCallback))
        {
            gameCallback!.OnRefreshNextBuff(useCoin);
        }

        GameObject.DestroyNow();
    }
}
