using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The revive offer of the column games: an 8-second countdown during which the player pays coins or
/// watches a video to play on, or gives up. It always ends by telling its host one or the other.
/// </summary>
public sealed class DialogRevive2048 : Component, IRewardedCallback
{
    public const string OBJECT_NAME = "ReviveDialog";
    public const float PANEL_WIDTH = 880f;
    public const float GIVE_UP_AT = 4f;

    public static readonly Vector2 PANEL_SIZE = new(PANEL_WIDTH, 1040f);

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public Text? revivePrice;
    public int coinNeed;
    public bool isReviving;
    public GameObject? btnUseCoin;
    public GameObject? btnWatch;
    public Image? progressImage;
    public Text? countDownText;
    public CanvasGroup? btnGiveUp;
    public float timeLeft;
    public IGameCallback? gameCallback;

    // The countdown waits while a video is on screen (or the game is in the background), so time spent
    // watching is not lost.
    private bool watchingVideo;
    private bool ended;

    /// <summary>Builds the dialog as the last child of <paramref name="dialogLayer"/>; call <see cref="OnShow"/> next.</summary>
    public static DialogRevive2048 Create(GameObject dialogLayer)
    {
        DialogFrame frame = Dialog2048Kit.Frame(dialogLayer, OBJECT_NAME, PANEL_SIZE, "Continue?", null, out MessageDialog message);
        GameObject panel = frame.Panel.GameObject;
        DialogRevive2048 dialog = frame.Root.AddComponent<DialogRevive2048>();
        Drop2048Texts.Localize(frame.Title, Drop2048Texts.LABEL_CONTINUE);

        Drop2048Texts.Localize(Ui.Label(panel, "Desc", "The board is full! Clear the top rows and play on.", 46f, Dialog2048Kit.TextSoft, new Vector2(720f, 130f), new Vector2(0f, 330f), bold: false), Drop2048Texts.LABEL_REVIVE_DESC);

        Image track = Ui.Image(panel, "Track", ArtNames.CIRCLE, new Color(0f, 0f, 0f, 0.3f), new Vector2(300f, 300f), new Vector2(0f, 90f));
        track.RaycastTarget = false;
        Image ring = Ui.Image(panel, "Progress", ArtNames.CIRCLE, Palette.Gold, new Vector2(300f, 300f), new Vector2(0f, 90f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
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
        CanvasGroup giveUpGroup = giveUp.GameObject.AddComponent<CanvasGroup>();
        if (giveUp.GameObject.Find("Text")?.GetComponent<Text>() is { } giveUpText)
        {
            Drop2048Texts.Localize(giveUpText, Drop2048Texts.BTN_NO_THANKS);
        }

        dialog.dialogTransform = panel;
        dialog.messageDialog = message;
        dialog.revivePrice = price;
        dialog.btnUseCoin = coin.GameObject;
        dialog.btnWatch = watch.GameObject;
        dialog.progressImage = ring;
        dialog.countDownText = count;
        dialog.btnGiveUp = giveUpGroup;

        // Placed before the first frame so the panel never shows at the centre for a frame.
        panel.LocalPosition = DialogKit.LeftOfScreen(PANEL_WIDTH);
        return dialog;
    }

    /// <summary>Coins the next revive costs after <paramref name="used"/> revives of the game: 50, 100, 200, 400.</summary>
    public static int RevivePrice(int used) => Drop2048Config.PRICE_REVIVE_BASE << Math.Clamp(used, 0, 20);

    /// <summary>Prices the revive by the revives already used and starts the countdown at 8.</summary>
    public void OnShow(int reviveTimeAd, int reviveTimeCoin)
    {
        coinNeed = RevivePrice(reviveTimeAd + reviveTimeCoin);
        if (revivePrice != null)
        {
            revivePrice.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        timeLeft = GameConfig.REVIVE_COUNT_DOWN;
        if (countDownText != null)
        {
            countDownText.Value = GameConfig.REVIVE_COUNT_DOWN.ToString(CultureInfo.InvariantCulture);
        }

        if (btnGiveUp != null)
        {
            // Hidden by scale, and closed to taps too: a node scaled to nothing still takes them here.
            btnGiveUp.GameObject.LocalScale = Vector2.Zero;
            btnGiveUp.Alpha = 0f;
            btnGiveUp.BlocksRaycasts = false;
        }
    }

    public void SetGameCallBack(IGameCallback cb) => gameCallback = cb;

    public void OnClickUseCoin()
    {
        if (isReviving || ended)
        {
            return;
        }

        if (UserData.UseCoin(coinNeed))
        {
            DoRevive(true);
        }
        else
        {
            AudioManager.Instance?.PlayClick();
            ShowMessage(Dialog2048Kit.NOT_ENOUGH_COINS);
        }
    }

    public void OnClickWatch()
    {
        if (isReviving || ended)
        {
            return;
        }

        watchingVideo = Dialog2048Kit.TryWatch(this, messageDialog);
    }

    /// <summary>The give-up button.</summary>
    public void OnGiveUp()
    {
        if (isReviving || ended)
        {
            return;
        }

        DoGiveUp();
    }

    /// <summary>A video closed without its reward: the countdown goes on.</summary>
    public void OnAdClosed() => watchingVideo = false;

    public void OnAdComplete()
    {
        watchingVideo = false;
        if (ended || IsDestroyed || isReviving)
        {
            return;
        }

        isReviving = true;
        StartCoroutine(ReviveAfterAds(0.5f));
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    /// <summary>Never called: the shine of both buttons.</summary>
    public void ShowButtonHighlight(float delay) => StartCoroutine(HighlightAfter(delay));

    protected override void Start()
    {
        isReviving = false;
        if (dialogTransform != null)
        {
            Dialog2048Kit.SlideInFromLeft(dialogTransform, PANEL_WIDTH);
        }
    }

    protected override void Update()
    {
        if (isReviving || watchingVideo || ended || !Application.IsFocused)
        {
            return;
        }

        float old = timeLeft;
        timeLeft = old - Time.DeltaTime;
        if (timeLeft <= 0f)
        {
            DoGiveUp();
            return;
        }

        if (MathF.Ceiling(old) != MathF.Ceiling(timeLeft))
        {
            UpdateTimeLabel();
            AudioManager.Instance?.PlayClock();
            if (MathF.Ceiling(timeLeft) == GIVE_UP_AT && btnGiveUp != null)
            {
                btnGiveUp.GameObject.LocalScale = Vector2.One;
                btnGiveUp.BlocksRaycasts = true;
                btnGiveUp.TweenAlpha(1f, 0.5f);
            }
        }

        if (progressImage != null)
        {
            progressImage.FillAmount = timeLeft / GameConfig.REVIVE_COUNT_DOWN;
        }
    }

    private void UpdateTimeLabel()
    {
        if (countDownText == null)
        {
            return;
        }

        countDownText.Value = ((int)MathF.Ceiling(timeLeft)).ToString(CultureInfo.InvariantCulture);
        GameObject label = countDownText.GameObject;
        Tween.Kill(label.InstanceId);
        label.LocalScale = Vector2.Zero;
        label.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(label.InstanceId);
    }

    private IEnumerator ReviveAfterAds(float delay)
    {
        yield return new WaitForSeconds(delay);
        DoRevive(false);
    }

    private void DoRevive(bool useCoin)
    {
        ended = true;
        if (Dialog2048Kit.IsAlive(gameCallback))
        {
            gameCallback!.OnRevived(useCoin);
        }

        GameObject.DestroyNow();
    }

    private void DoGiveUp()
    {
        ended = true;
        AudioManager.Instance?.PlayClick();
        if (Dialog2048Kit.IsAlive(gameCallback))
        {
            gameCallback!.OnGiveUp();
        }

        GameObject.DestroyNow();
    }

    private IEnumerator HighlightAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (GameObject? button in new[] { btnUseCoin, btnWatch })
        {
            if (button != null)
            {
                Dialog2048Kit.Shine(button, new Vector2(-420f, 0f), new Vector2(360f, 0f), new Vector2(-360f, 0f), new Vector2(420f, 0f), 0.8f, 0.5f);
            }
        }
    }
}
