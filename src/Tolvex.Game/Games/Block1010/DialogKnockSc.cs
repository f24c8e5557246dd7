/*
 * Offers to knock one shape for coins or for a rewarded video and passes the paid request to the
 * game controller. Create builds the panel below the screen, OnShow fills in the price, the
 * hammers left and the shape, and Start slides the panel in. Both ways of paying end in the Knock
 * coroutine, which calls the controller and then destroys the dialog. The givingReward flag is
 * shared by all handlers and lets one payment through. Closing without paying tells the controller
 * that the player gives up, but only when the dialog was opened for a game over.
 */
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Block1010;

/// <summary>
/// Sells a knock, for coins or a video, and shows the shape it will turn into a single block. The
/// controller performs the knock; the dialog only takes the payment, once, and reports back.
/// </summary>
public sealed class DialogKnockSc : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "KnockDialog";
    public const string RV_SOURCE = "1010_KNOCK";
    public static readonly Vector2 PANEL_SIZE = new(880f, 1040f);

    public GameObject? dialogTransform;
    public GameObject? shapeLayer;
    public Text? titleText;
    public Text? starNeedText;
    public Text? hammerLeftText;
    public Image? hammerImage;
    public MessageDialog? messageDialog;
    public bool gameOver;
    public int coinNeed;
    public int shapeIndex;

    // Set once a payment is taken: later taps, and a second reward event, do nothing.
    private bool givingReward;

    /// <summary>
    /// Stays true from the accepted payment until the dialog is gone, as nothing resets the flag.
    /// </summary>
    public bool IsPaying => givingReward;

    public static DialogKnockSc Create(GameObject dialogLayer)
    {
        Block1010Art.EnsureRegistered();
        // The frame and its close button are made before the component exists, so the handlers
        // capture this variable and read it at tap time. Until it is assigned below, a tap does
        // nothing.
        DialogKnockSc? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Knock Shape", () => dialog?.OnClickClose());
        GameObject panel = frame.Panel.GameObject;

        Image well = Ui.Image(panel, "ShapeWell", Block1010Art.BOARD, Color.White, new Vector2(560f, 470f), new Vector2(0f, 120f));
        well.RaycastTarget = false;
        GameObject shapes = Ui.Node(panel, "ShapeLayer", Vector2.Zero, new Vector2(0f, 70f));
        Image hammer = Ui.Image(panel, "Hammer", Block1010Art.HAMMER, Color.White, new Vector2(170f, 170f), new Vector2(230f, 250f));
        hammer.RaycastTarget = false;

        Image leftIcon = Ui.Image(panel, "HammerLeftIcon", Block1010Art.HAMMER, Color.White, new Vector2(76f, 76f), new Vector2(-60f, -172f));
        leftIcon.RaycastTarget = false;
        Text left = Ui.Label(panel, "HammerLeft", string.Empty, 52f, Palette.Ink, new Vector2(160f, 70f), new Vector2(84f, -170f), TextAlignment.MiddleLeft);

        Button coins = Block1010Kit.CaptionButton(panel, "BtnUseStar", string.Empty, Palette.Orange, new Vector2(360f, 150f), new Vector2(-195f, -330f), () => dialog?.OnClickUseStar(), ArtNames.COIN);
        // Relies on the caption button naming its label "Text"; under another name this line would
        // fail on null.
        Text price = coins.GameObject.Find("Text")!.GetComponent<Text>()!;
        Button video = Block1010Kit.CaptionButton(panel, "BtnWatch", "Free", Palette.Green, new Vector2(360f, 150f), new Vector2(195f, -330f), () => dialog?.OnWatchAd(), Block1010Art.ICON_VIDEO, localeKey: LanKeys.BTN_FREE);
        DialogKit.AddShineStripes(video.GameObject);

        MessageDialog banner = MessageDialog.Create(frame.Root, new Vector2(0f, -600f));

        dialog = frame.Root.AddComponent<DialogKnockSc>();
        dialog.dialogTransform = panel;
        dialog.shapeLayer = shapes;
        dialog.titleText = frame.Title;
        dialog.starNeedText = price;
        dialog.hammerLeftText = left;
        dialog.hammerImage = hammer;
        dialog.messageDialog = banner;
        // Parks the panel out of sight, at the same point from which Start slides it in.
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    /// <summary>
    /// The gameover flag decides the title and also what OnClickClose does later, while price and
    /// shapeIdx are kept for the payment and the knock.
    /// </summary>
    public void OnShow(bool gameover, int shapeId, int shapeColor, int shapeIdx, int price, int hammerLeft)
    {
        gameOver = gameover;
        coinNeed = price;
        shapeIndex = shapeIdx;
        if (titleText != null)
        {
            titleText.Value = gameover ? "No Move" : "Knock Shape";
        }

        if (starNeedText != null)
        {
            starNeedText.Value = "\u00d7" + Block1010Kit.Number(price);
        }

        if (hammerLeftText != null)
        {
            hammerLeftText.Value = Block1010Kit.Number(hammerLeft) + "\u00d7";
        }

        if (shapeLayer != null)
        {
            ShapePreview.Show(shapeLayer, shapeId, shapeColor, shapeIdx);
        }

        if (hammerImage != null)
        {
            // The hammer swings at the shape and back, again and again.
            GameObject h = hammerImage.GameObject;
            // One swing lasts 1.1 seconds: 0.5 out, 0.3 back and 0.3 of rest, repeated without
            // end.
            TweenSequence loop = Tween.Sequence().SetTarget(h).SetLoops(-1, LoopType.Restart);
            loop.Append(h.TweenRotate(24f, 0.5f).SetEase(Ease.OutBack));
            loop.Append(h.TweenRotate(0f, 0.3f));
            loop.AppendInterval(0.3f);
        }
    }

    /// <summary>
    /// UseCoin both checks and takes the price, so its result decides everything. The flag is set
    /// before the coroutine starts, which keeps a second tap during the wait from paying again. On
    /// too few coins the dialog stays open and the video is still on offer.
    /// </summary>
    public void OnClickUseStar()
    {
        if (givingReward)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (UserData.UseCoin(coinNeed))
        {
            givingReward = true;
            StartCoroutine(Knock(true, 0f));
        }
        else
        {
            messageDialog?.ShowMessage("Not enough coins.");
        }
    }

    /// <summary>
    /// Only asks for the video and leaves givingReward unset, because nothing has been earned yet.
    /// The coin button therefore still works until OnAdComplete arrives.
    /// </summary>
    public void OnWatchAd()
    {
        if (givingReward)
        {
            return;
        }

        Block1010Kit.RequestVideo(this, messageDialog);
    }

    /// <summary>
    /// Ignored once a payment is taken, since destroying the dialog now would cut off the knock
    /// that is waiting in the coroutine.
    /// </summary>
    public void OnClickClose()
    {
        if (givingReward)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (gameOver)
        {
            Controller()?.OnGiveUp();
        }

        GameObject.DestroyNow();
    }

    /// <summary>
    /// Closing the video earns nothing by itself; the reward hangs on OnAdComplete alone, and the
    /// dialog stays open for another choice.
    /// </summary>
    public void OnAdClosed()
    {
    }

    /// <summary>
    /// The video can finish after the dialog was closed or after coins were used, so both cases are
    /// dropped before the event is logged and the knock is started.
    /// </summary>
    public void OnAdComplete()
    {
        if (givingReward || IsDestroyed)
        {
            return;
        }

        givingReward = true;
        EventAnalytics.LogRVComplete(RV_SOURCE);
        StartCoroutine(Knock(false, 0.5f));
    }

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), new Vector2(0f, 50f), 0.5f);
        }
    }

    private static Game1010Controller? Controller() =>
        GameObject.FindByName(Game1010Controller.OBJECT_NAME)?.GetComponent<Game1010Controller>();

    /// <summary>
    /// The controller acts before the dialog is destroyed, since this coroutine runs on the dialog
    /// itself. Coins pass a delay of 0 and a video 0.5 seconds.
    /// </summary>
    private IEnumerator Knock(bool fromStar, float delay)
    {
        yield return new WaitForSeconds(delay);
        Controller()?.DoKnock(fromStar, shapeIndex);
        GameObject.DestroyNow();
    }
}
