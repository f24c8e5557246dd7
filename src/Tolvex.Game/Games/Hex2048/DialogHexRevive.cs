using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Games.Hex2048;

/// <summary>
/// One more chance when no piece fits: pay coins or watch a video within an eight-second countdown, or give
/// up. It answers the scene's "GameController" directly and goes away after one decision.
/// </summary>
public sealed class DialogHexRevive : Component, IRewardedCallback
{
    public const string NOT_ENOUGH_COINS = "Not enough coins.";
    public const string ADS_NOT_READY = "Ads not ready...";
    public const float SLIDE_SECONDS = 0.5f;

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

    // The countdown waits while a video the offer asked for is on screen.
    private bool videoShowing;

    public static DialogHexRevive Create(GameObject dialogLayer)
    {
        HexArt.EnsureRegistered();
        RewardArt.EnsureRegistered();
        DialogHexRevive? dialog = null;
        DialogFrame frame = DialogKit.Frame(dialogLayer, GameHex2048Controller.REVIVE_DIALOG_NAME, PANEL_SIZE, "No room left!", null);
        GameObject panel = frame.Panel.GameObject;

        Image track = Ui.Image(panel, "GaugeTrack", HexArt.GAUGE, Palette.Ink.WithAlpha(0.12f), new Vector2(300f, 300f), new Vector2(0f, 200f));
        track.RaycastTarget = false;
        Image gauge = Ui.Image(panel, "Gauge", HexArt.GAUGE, Palette.Orange, new Vector2(300f, 300f), new Vector2(0f, 200f));
        gauge.RaycastTarget = false;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 1f;
        Text count = Ui.Label(panel, "CountDown", "8", 140f, Palette.Ink, new Vector2(240f, 180f), new Vector2(0f, 200f));
        Text desc = Ui.Label(panel, "Desc", "Clear the middle and play on!", 42f, Palette.InkSoft, new Vector2(720f, 110f), new Vector2(0f, -5f), bold: false);
        desc.LineSpacing = 1.05f;

        Button coin = Ui.Button(panel, "BtnReviveCoin", string.Empty, Palette.Orange, new Vector2(340f, 150f), new Vector2(-190f, -170f), () => dialog?.OnClickReviveCoin());
        Image coinIcon = Ui.Image(coin.GameObject, "Coin", ArtNames.COIN, Color.White, new Vector2(76f, 76f), new Vector2(-80f, 6f));
        coinIcon.RaycastTarget = false;
        Text price = Ui.Label(coin.GameObject, "Price", "\u00d750", 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        price.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        price.OutlineWidth = 3f;

        Button video = Ui.Button(panel, "BtnReviveAd", string.Empty, Palette.Green, new Vector2(340f, 150f), new Vector2(190f, -170f), () => dialog?.OnClickReviveAd());
        RewardKit.VideoIcon(video.GameObject, new Vector2(-80f, 6f));
        Text free = Ui.Label(video.GameObject, "Text", "Free", 58f, Color.White, new Vector2(200f, 90f), new Vector2(50f, 6f));
        free.GameObject.AddComponent<LanguageChangeListner>().key = LanKeys.BTN_FREE;
        free.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        free.OutlineWidth = 3f;
        DialogKit.AddShineStripes(video.GameObject);

        Button giveUp = Ui.Button(panel, "BtnGiveUp", "No, thanks", Palette.InkSoft, new Vector2(400f, 120f), new Vector2(0f, -360f), () => dialog?.OnClickGiveUp(), 46f);
        giveUp.GameObject.AddComponent<CanvasGroup>();

        MessageDialog banner = MessageDialog.Create(frame.Root, new Vector2(0f, -640f));

        dialog = frame.Root.AddComponent<DialogHexRevive>();
        dialog.dialogTransform = panel;
        dialog.messageDialog = banner;
        dialog.progressImage = gauge;
        dialog.countDownText = count;
        dialog.coinNeedText = price;
        dialog.btnGiveUp = giveUp.GameObject;
        panel.LocalPosition = DialogKit.BelowScreen(PANEL_SIZE.Y);
        return dialog;
    }

    public void OnShow(int reviveTimeAd, int reviveTimeCoin)
    {
        coinNeed = UtilsHex.PRICE_REVIVE_STEP * (1 << Math.Clamp(reviveTimeAd + reviveTimeCoin, 0, 16));
        if (coinNeedText != null)
        {
            coinNeedText.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        timeLeft = GameConfig.REVIVE_COUNT_DOWN;
        if (countDownText != null)
        {
            countDownText.Value = GameConfig.REVIVE_COUNT_DOWN.ToString(CultureInfo.InvariantCulture);
        }

        if (btnGiveUp != null)
        {
            btnGiveUp.LocalScale = Vector2.Zero;
            CanvasGroup? group = btnGiveUp.GetComponent<CanvasGroup>();
            if (group != null)
            {
                // A zero scale alone does not keep the button from catching taps.
                group.Alpha = 0f;
                group.BlocksRaycasts = false;
            }
        }
    }

    public void OnClickReviveCoin()
    {
        if (isReviving)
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
            ShowMessage(NOT_ENOUGH_COINS);
        }
    }

    public void OnClickReviveAd()
    {
        if (isReviving)
        {
            return;
        }

        if (AdsManager.IsRewardedAdReady())
        {
            videoShowing = true;
            AdsManager.ShowRewardedAd(this);
        }
        else
        {
            ShowMessage(ADS_NOT_READY);
        }
    }

    public void OnClickGiveUp()
    {
        if (isReviving)
        {
            return;
        }

        AudioManager.Instance?.PlayClick();
        DoGiveUp();
    }

    public void OnAdClosed() => videoShowing = false;

    public void OnAdComplete()
    {
        // A video that ends after the offer is gone has nothing left to revive.
        if (IsDestroyed || GameObject.IsDestroyed || isReviving)
        {
            return;
        }

        isReviving = true;
        StartCoroutine(ReviveAfterVideo());
    }

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    public void UpdateTimeLabel()
    {
        if (countDownText == null)
        {
            return;
        }

        countDownText.Value = ((int)MathF.Ceiling(timeLeft)).ToString(CultureInfo.InvariantCulture);
        GameObject go = countDownText.GameObject;
        Tween.Kill(go.InstanceId);
        go.LocalScale = Vector2.Zero;
        go.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(go.InstanceId);
    }

    public void DoGiveUp()
    {
        isReviving = true;
        FindController()?.OnGiveUp();
        GameObject.DestroyNow();
    }

    public IEnumerator DoRevive(bool useCoin, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        else
        {
            yield return null;
        }

        FindController()?.OnRevived(useCoin);
        GameObject.DestroyNow();
    }

    protected override void Start()
    {
        isReviving = false;
        if (dialogTransform != null)
        {
            DialogKit.SlideIn(dialogTransform, DialogKit.BelowScreen(PANEL_SIZE.Y), PANEL_REST, SLIDE_SECONDS);
        }

        if (dialogTransform?.Find("BtnReviveAd") is { } video)
        {
            StartCoroutine(RewardKit.ShineAfter(video, 0.5f));
        }
    }

    protected override void Update()
    {
        if (isReviving || videoShowing || !Application.IsFocused)
        {
            return;
        }

        float before = MathF.Ceiling(timeLeft);
        timeLeft -= Time.DeltaTime;
        if (timeLeft <= 0f)
        {
            DoGiveUp();
            return;
        }

        float now = MathF.Ceiling(timeLeft);
        if (now != before)
        {
            UpdateTimeLabel();
            if ((int)now == 4 && btnGiveUp != null)
            {
                btnGiveUp.LocalScale = Vector2.One;
                CanvasGroup? group = btnGiveUp.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    group.BlocksRaycasts = true;
                    group.TweenAlpha(1f, 0.5f);
                }
            }
        }

        if (progressImage != null)
        {
            progressImage.FillAmount = timeLeft * 0.125f;
        }
    }

    // The reward event comes while the video is still up; the half second counts from the player's return.
    private IEnumerator ReviveAfterVideo()
    {
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return DoRevive(false, 0.5f);
    }

    private static GameHex2048Controller? FindController() =>
        GameObject.FindByName(GameHex2048Controller.OBJECT_NAME)?.GetComponent<GameHex2048Controller>();
}
