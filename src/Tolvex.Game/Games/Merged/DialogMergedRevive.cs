namespace Tolvex.Game.Games.Merged;

/// <summary>
/// The revive offer when no piece fits: coins (50, then 100) or a video within an 8-second countdown, or
/// give up. It answers the controller directly and lives for one decision. The countdown waits while its
/// video is on screen.
/// </summary>
public sealed class DialogMergedRevive : Component, IRewardedCallback
{
    public const float COUNT_DOWN = GameConfig.REVIVE_COUNT_DOWN;
    public const float GIVE_UP_SHOWS_AT = 4f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float VIDEO_REVIVE_DELAY = 0.5f;
    public const string NOT_ENOUGH_COINS = "Not enough coins.";

    public static readonly Vector2 PANEL_SIZE = new(860f, 1000f);
    public static readonly Vector2 PANEL_REST = new(0f, 50f);

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public Image? progressImage;
    public Text? countDownText;
    public Text? coinNeedText;
    public GameObject? btnGiveUp;
    public float timeLeft;
    public int coinNeed;
    public bool isReviving;

    /// <summary>True while the video this dialog asked for is on screen: the countdown waits.</summary>
    public bool watchingVideo;

    private bool done;

    public static DialogMergedRevive Create(GameObject dialogLayer)
    {
        MergedArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogMergedRevive? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameMergedController.REVIVE_DIALOG_NAME, PANEL_SIZE, "Revive?", null);
        GameObject panel = frame.Panel.GameObject;
        dialog = frame.Root.AddComponent<DialogMergedRevive>();

        Ui.Label(panel, "Desc", "No room for the piece!\nClear the middle and play on.", 44f, Palette.InkSoft, new Vector2(760f, 140f), new Vector2(0f, 290f), bold: false);
        Image ring = Ui.Image(panel, "Gauge", ArtNames.CIRCLE, Palette.Purple.WithAlpha(0.15f), new Vector2(260f, 260f), new Vector2(0f, 70f));
        ring.RaycastTarget = false;
        Image gauge = Ui.Image(panel, "Progress", ArtNames.CIRCLE, Palette.Purple, new Vector2(260f, 260f), new Vector2(0f, 70f));
        gauge.RaycastTarget = false;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 1f;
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
        giveUp.GameObject.AddComponent<CanvasGroup>();

        dialog.dialogTransform = panel;
        dialog.messageDialog = MessageDialog.Create(frame.Root, new Vector2(0f, -(PANEL_SIZE.Y / 2f) - 60f));
        dialog.progressImage = gauge;
        dialog.countDownText = count;
        dialog.coinNeedText = price;
        dialog.btnGiveUp = giveUp.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    /// <summary>50 coins for the first revive of a game, doubled for each revive already taken.</summary>
    public static int Price(int reviveTimeAd, int reviveTimeCoin) => UtilsMerged.PRICE_REVIVE_STEP << Math.Clamp(reviveTimeAd + reviveTimeCoin, 0, 20);

    public void OnShow(int reviveTimeAd, int reviveTimeCoin)
    {
        coinNeed = Price(reviveTimeAd, reviveTimeCoin);
        if (coinNeedText != null)
        {
            coinNeedText.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        timeLeft = COUNT_DOWN;
        if (countDownText != null)
        {
            countDownText.Value = "8";
        }

        if (btnGiveUp != null)
        {
            // Out of the scene graph too: a button at scale 0 would still take taps.
            btnGiveUp.LocalScale = Vector2.Zero;
            btnGiveUp.SetActive(false);
            if (btnGiveUp.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0f;
            }
        }
    }

    public void OnClickReviveCoin()
    {
        if (isReviving || done)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        if (UserData.UseCoin(coinNeed))
        {
            isReviving = true;
            StartCoroutine(DoRevive(true, 0f));
        }
        else
        {
            messageDialog?.ShowMessage(NOT_ENOUGH_COINS);
        }
    }

    public void OnClickReviveAd()
    {
        if (isReviving || done)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            watchingVideo = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            messageDialog?.ShowMessage(RewardKit.ADS_NOT_READY);
        }
    }

    public void OnClickGiveUp()
    {
        if (isReviving || done)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DoGiveUp();
    }

    /// <summary>A video closed without its reward: the countdown goes on.</summary>
    public void OnAdClosed() => watchingVideo = false;

    public void OnAdComplete()
    {
        if (IsDestroyed || done || isReviving || !watchingVideo)
        {
            return;
        }

        watchingVideo = false;
        isReviving = true;
        StartCoroutine(DoRevive(false, VIDEO_REVIVE_DELAY));
    }

    protected override void Start()
    {
        isReviving = false;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), PANEL_REST, SLIDE_SECONDS);
        }

        if (btnGiveUp?.Parent?.Find("BtnAd") is { } video)
        {
            StartCoroutine(RewardKit.ShineAfter(video, 0.5f));
        }
    }

    protected override void Update()
    {
        if (isReviving || done || watchingVideo)
        {
            return;
        }

        float before = MathF.Ceiling(timeLeft);
        timeLeft -= Tolvex.Engine.Timing.Time.DeltaTime;
        if (timeLeft <= 0f)
        {
            DoGiveUp();
            return;
        }

        float now = MathF.Ceiling(timeLeft);
        if (now != before)
        {
            UpdateTimeLabel();
            if (now == GIVE_UP_SHOWS_AT && btnGiveUp != null)
            {
                btnGiveUp.SetActive(true);
                btnGiveUp.LocalScale = Vector2.One;
                btnGiveUp.GetComponent<CanvasGroup>()?.TweenAlpha(1f, 0.5f);
            }
        }

        if (progressImage != null)
        {
            progressImage.FillAmount = timeLeft * 0.125f;
        }
    }

    private void UpdateTimeLabel()
    {
        if (countDownText == null)
        {
            return;
        }

        countDownText.Value = MathF.Ceiling(timeLeft).ToString(CultureInfo.InvariantCulture);
        countDownText.GameObject.LocalScale = Vector2.Zero;
        countDownText.GameObject.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    private IEnumerator DoRevive(bool useCoin, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        else
        {
            yield return null;
        }

        done = true;
        Controller()?.OnRevived(useCoin);
        GameObject.DestroyNow();
    }

    private void DoGiveUp()
    {
        done = true;
        Controller()?.OnGiveUp();
        GameObject.DestroyNow();
    }

    private static GameMergedController? Controller() =>
        GameObject.FindByName(GameMergedController.OBJECT_NAME)?.GetComponent<GameMergedController>();
}
