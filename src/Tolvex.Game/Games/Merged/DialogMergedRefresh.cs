/*
 * Offers to swap a tray piece for coins or a finished video, in a panel that slides up from below
 * the screen. Create runs Build, which lays the panel out and parks it off screen; OnShow must
 * follow, since the price stays zero until it passes price, slot and title choice. The coin button
 * and the finished video both lead to the coroutine DoRefresh, which asks the controller for the
 * swap and destroys the dialog whatever the answer. Close and DoRefresh set the shared flag done,
 * after which the click handlers and the video callback do nothing.
 */
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.SharedDialogs;

namespace Tolvex.Game.Games.Merged;

/// <summary>
/// Swap the piece for coins or a video ("Refresh"), or the same offer at game over ("Revive"), with a
/// block-puzzle piece as its picture. No screen of the game opens it. It charges coins only when the controller can carry the refresh out at once.
/// </summary>
public class DialogMergedRefresh : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "RefreshDialog";
    public const string NOT_ENOUGH_COINS = "Not enough coins.";

    public const float HAMMER_SIZE = 220f;
    /// <summary>
    /// Degrees on the hammer's holder, added to the image's own swing of 0 to 24, so the hammer is
    /// seen turning from 30 to 54 degrees.
    /// </summary>
    public const float HAMMER_REST_TILT = 30f;

    public static readonly Vector2 PANEL_SIZE = new(860f, 960f);

    /// <summary>Where the hammer's handle ends, in the panel's space.</summary>
    public static readonly Vector2 HAMMER_GRIP = new(170f, 0f);

    public GameObject? dialogTransform;
    public GameObject? shapePrefab;
    public MessageDialog? messageDialog;
    public Image? hammerImage;
    public GameObject? shapeLayer;
    public Text? coinNeedText;
    public Text? refreshLeftText;
    public Text? titleText;
    public int coinNeed;
    public int shapeIndex;
    /// <summary>
    /// True when the offer stands at game over: the title changes, and closing by hand also reports
    /// a give-up to the controller.
    /// </summary>
    public bool gameOver;

    /// <summary>
    /// Set just before a video starts and cleared when its completion is accepted, so a completion
    /// nobody asked for, or a second one for the same video, is ignored.
    /// </summary>
    private bool videoRequested;
    private bool done;

    public static DialogMergedRefresh Create(GameObject dialogLayer) => Build<DialogMergedRefresh>(dialogLayer);

    /// <summary>Builds the dialog's panel with a component of type <typeparamref name="T"/>: this dialog or one of its copies.</summary>
    protected static T Build<T>(GameObject dialogLayer)
        where T : DialogMergedRefresh, new()
    {
        MergedArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        HexArt.EnsureRegistered();
        // Declared before the frame because the close handler captures the variable, while the
        // component can only be added to the root that the frame creates; the null check covers
        // the time between.
        T? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Refresh", () => dialog?.OnClickClose());
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<T>();
        GameObject shapes = Ui.Node(panel, "ShapeLayer", new Vector2(400f, 400f), new Vector2(0f, 120f));

        // The hammer turns about the end of its handle, below and right of the piece; its holder tilts it
        // back so that its swing brings the head down across the piece.
        GameObject grip = Ui.Node(panel, "HammerGrip", Vector2.Zero, HAMMER_GRIP);
        grip.LocalRotation = HAMMER_REST_TILT;
        Image hammer = Ui.Image(grip, "Hammer", HexArt.HAMMER, Color.White, new Vector2(HAMMER_SIZE, HAMMER_SIZE));
        hammer.RaycastTarget = false;
        hammer.GameObject.Pivot = new Vector2(0.5f, 0.04f);
        hammer.GameObject.LocalPosition = Vector2.Zero;
        Text left = Ui.Label(panel, "RefreshLeft", string.Empty, 44f, Palette.InkSoft, new Vector2(300f, 60f), new Vector2(0f, -130f));
        Button coins = Ui.Button(panel, "BtnCoin", string.Empty, Palette.Blue, new Vector2(330f, 150f), new Vector2(-190f, -290f), () => dialog.OnClickUseStar());
        Image coinIcon = Ui.Image(coins.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(80f, 80f), new Vector2(-80f, 8f));
        coinIcon.RaycastTarget = false;
        Text price = Ui.Label(coins.GameObject, "Price", string.Empty, 56f, Color.White, new Vector2(180f, 90f), new Vector2(50f, 8f));
        Button video = Ui.Button(panel, "BtnAd", "Free", Palette.Green, new Vector2(330f, 150f), new Vector2(190f, -290f), () => dialog.OnWatchAd());
        MergedText.Localize(video.GameObject, LanKeys.BTN_FREE);
        if (video.GameObject.Find("Text") is { } caption)
        {
            caption.AnchoredPosition = new Vector2(50f, 6f);
        }

        RewardKit.VideoIcon(video.GameObject, new Vector2(-80f, 8f));
        dialog.dialogTransform = panel;
        // Hung on the root instead of the panel, so the message does not travel with the slide;
        // its height is -(960 / 2) - 60 = -540.
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 60f));
        dialog.hammerImage = hammer;
        dialog.shapeLayer = shapes;
        dialog.coinNeedText = price;
        dialog.refreshLeftText = left;
        dialog.titleText = frame.Title;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    public void OnShow(bool gameover, int shapeId, int shapeColor, int shapeIndex, int coinNeed, int refreshLeft)
    {
        gameOver = gameover;
        if (titleText != null)
        {
            titleText.Value = gameover ? "Revive" : "Refresh";
        }

        this.coinNeed = coinNeed;
        this.shapeIndex = shapeIndex;
        if (coinNeedText != null)
        {
            coinNeedText.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        if (refreshLeftText != null)
        {
            refreshLeftText.Value = refreshLeft.ToString(CultureInfo.InvariantCulture) + "\u00d7";
        }

        if (shapeLayer != null)
        {
            ShapePreview.Show(shapeLayer, shapeId, shapeColor, shapeIndex);
        }

        if (hammerImage != null)
        {
            Image hammer = hammerImage;
            // One pass lasts 0.2 + 0.5 + 0.2 + 0.2 = 1.1 seconds and repeats without end. The
            // opening callback makes the hammer transparent and unturned again, because the pass
            // before left it swung to 24 degrees.
            TweenSequence seq = Tween.Sequence().SetTarget(hammer.GameObject).SetLoops(-1, LoopType.Restart);
            seq.AppendCallback(() =>
            {
                hammer.Color = hammer.Color.WithAlpha(0f);
                hammer.GameObject.LocalRotation = 0f;
            });
            seq.Append(hammer.TweenFade(1f, 0.2f));
            seq.Append(hammer.GameObject.TweenRotate(24f, 0.5f));
            seq.Append(hammer.TweenFade(0f, 0.2f));
            seq.AppendInterval(0.2f);
        }
    }

    /// <summary>The coin button: charges only when the refresh can be carried out now.</summary>
    public void OnClickUseStar()
    {
        if (done)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        GameMergedController? c = Controller();
        if (c == null || !c.CanRefreshPiece())
        {
            Log.Warn("Refresh dialog: no refresh can be carried out now; nothing charged.");
            Close();
            return;
        }

        // The refresh starts only on true; on false the dialog stays open with a message, and the
        // video can still be chosen.
        if (UserData.UseCoin(coinNeed))
        {
            StartCoroutine(DoRefresh(true, 0f));
        }
        else
        {
            messageDialog?.ShowMessage(NOT_ENOUGH_COINS);
        }
    }

    public void OnWatchAd()
    {
        if (done)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            videoRequested = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            messageDialog?.ShowMessage(RewardKit.ADS_NOT_READY);
        }
    }

    public void OnClickClose()
    {
        if (done)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (gameOver)
        {
            // Told before Close destroys the dialog; a swap refused in mid-game ends without a
            // word to the controller.
            Controller()?.OnGiveUp();
        }

        Close();
    }

    /// <summary>
    /// Closing a video changes nothing here: the refresh hangs on OnAdComplete alone, and the
    /// dialog stays open for another choice.
    /// </summary>
    public void OnAdClosed()
    {
    }

    public void OnAdComplete()
    {
        // The callback can arrive after the dialog was closed or the coins were paid; without
        // these checks it would start a second refresh or a coroutine on a destroyed component.
        if (IsDestroyed || done || !videoRequested)
        {
            return;
        }

        videoRequested = false;
        StartCoroutine(DoRefresh(false, 0.5f));
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    protected override void Start()
    {
        if (dialogTransform != null)
        {
            // Starts from the point where Build left the panel, so nothing jumps, and comes to
            // rest 50 units above the centre after half a second.
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), new Vector2(0f, 50f), 0.5f);
        }
    }

    private IEnumerator DoRefresh(bool useCoin, float delay)
    {
        // Set before the wait, so that no further click or video gets in while the swap is
        // pending.
        done = true;
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        else
        {
            yield return null;
        }

        // Looked up and asked again after the wait, as what held at the click may have changed. On
        // failure a coin price of 50 is given back as 50; a video refresh returns nothing, since
        // no coins were taken.
        GameMergedController? c = Controller();
        if (c == null || !c.DoRefresh(useCoin, shapeIndex))
        {
            // Coins paid for a refresh that could no longer be made go back.
            if (useCoin)
            {
                UserData.AddCoin(coinNeed);
                Log.Warn("Refresh dialog: the refresh could not be made after all; the coins are returned.");
            }
        }

        GameObject.DestroyNow();
    }

    private void Close()
    {
        done = true;
        GameObject.DestroyNow();
    }

    private static GameMergedController? Controller() =>
        GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>();
}
