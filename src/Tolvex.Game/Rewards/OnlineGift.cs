namespace Tolvex.Game.Rewards;

/// <summary>
/// The online-gift button of a scene: counts down (mm:ss) to the next gift from the focused time that the
/// global manager accrues, and spins a burst of light once the gift is ready. The state lives in the
/// accrued time, not here: a new scene's widget shows the true remaining time from its first frame.
/// </summary>
/// <remarks>
/// The widget writes the accrued time to the store when it goes away with its scene, besides the writes
/// at pause and quit, so a killed process loses at most the time of the scene it was in.
/// </remarks>
public sealed class OnlineGift : Component
{
    public const string OBJECT_NAME = "OnlineGift";
    public const string NOT_READY_MESSAGE = "Online reward not ready!";

    /// <summary>Seconds of the burst's 60-degree turn.</summary>
    public const float BURST_TURN_SECONDS = 0.8f;

    public GameObject? textBg;
    public GameObject? giftIcon;
    public Text? countDownText;

    /// <summary>The light behind the gift, shown only while the gift is ready.</summary>
    public GameObject? burstImage;

    /// <summary>Seconds to the next gift; 0 when it is ready.</summary>
    public float time2NextReward = GameConfig.ONLINE_GIFT_INTERVAL;

    /// <summary>While true the countdown has no background.</summary>
    public bool darkMode = true;

    private bool burstShown;

    /// <summary>
    /// Builds the gift button named "OnlineGift" under <paramref name="parent"/>; <paramref name="onTap"/>
    /// is the host's handler (usually a call to <see cref="OpenRewardDialog"/>).
    /// </summary>
    public static OnlineGift Create(GameObject parent, Vector2 position, Action? onTap)
    {
        RewardArt.EnsureRegistered();
        GameObject root = Ui.Node(parent, OBJECT_NAME, new Vector2(200f, 230f), position);
        if (onTap != null)
        {
            // An invisible hit area over the whole widget, so the light and the text take the tap too.
            Image hit = root.AddComponent<Image>();
            hit.Color = Color.White.WithAlpha(0f);
            Button button = root.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.OnClick.AddListener(onTap);
        }

        Image burst = Ui.Image(root, "Burst", RewardArt.RAYS, Color.FromRgb(0xFFF1A8), new Vector2(290f, 290f), new Vector2(0f, 22f));
        burst.RaycastTarget = false;
        Image glow = Ui.Image(burst.GameObject, "Glow", ArtNames.GLOW, Palette.Gold.WithAlpha(0.9f), new Vector2(230f, 230f));
        glow.RaycastTarget = false;
        Image gift = Ui.Image(root, "GiftIcon", RewardArt.GIFT, Color.White, new Vector2(160f, 160f), new Vector2(0f, 22f));
        gift.RaycastTarget = false;
        Image bg = Ui.Image(root, "TextBg", ArtNames.PILL, new Color(0.1f, 0.08f, 0.25f, 0.55f), new Vector2(176f, 60f), new Vector2(0f, -84f));
        bg.RaycastTarget = false;
        Text text = Ui.Label(root, "CountDown", GetCountDownText(GameConfig.ONLINE_GIFT_INTERVAL), 44f, Color.White, new Vector2(200f, 60f), new Vector2(0f, -84f));
        text.OutlineColor = new Color(0.12f, 0.06f, 0.3f, 0.75f);
        text.OutlineWidth = 4f;

        OnlineGift widget = root.AddComponent<OnlineGift>();
        widget.textBg = bg.GameObject;
        widget.giftIcon = gift.GameObject;
        widget.countDownText = text;
        widget.burstImage = burst.GameObject;
        burst.GameObject.SetActive(false);
        bg.GameObject.SetActive(false);
        return widget;
    }

    /// <summary>Minutes and seconds of the whole seconds left, each at least two digits: 600 is "10:00", 59.7 is "00:59".</summary>
    public static string GetCountDownText(float timeLeft)
    {
        int s = float.IsNaN(timeLeft) || timeLeft <= 0f ? 0 : (int)MathF.Min(timeLeft, int.MaxValue / 2f);
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes the gift: the accrued focused time, its stored value and the global manager's count all
    /// restart from 0. The gift dialog calls this itself, so a scene without a widget cannot collect twice.
    /// </summary>
    public static void ResetGiftTime()
    {
        GlobalManager.onlineTime4Gift = 0f;
        UserData.ResetOnlineTime4Gift();
    }

    public bool IsRewardReady() => time2NextReward <= 0f;

    /// <summary>Restarts the gift after a collection; every host calls it from <see cref="IGameCallback.OnCollectOnlineGift"/>.</summary>
    public void OnGetReward()
    {
        ResetGiftTime();
        time2NextReward = GameConfig.ONLINE_GIFT_INTERVAL;
        HideBurst();
        if (countDownText != null)
        {
            countDownText.Value = GetCountDownText(time2NextReward);
        }

        if (!darkMode)
        {
            ShowTextBg();
        }
    }

    public void SetDarkMode(bool dark)
    {
        darkMode = dark;
        if (dark)
        {
            HideTextBg();
        }
        else
        {
            ShowTextBg();
        }
    }

    public void ShowTextBg() => textBg?.SetActive(true);

    public void HideTextBg() => textBg?.SetActive(false);

    /// <summary>Shows the light and spins it 60 degrees at a time with a flash ease, forever.</summary>
    public void ShowBurst()
    {
        if (burstImage == null)
        {
            return;
        }

        burstShown = true;
        burstImage.SetActive(true);
        Tween.Kill(burstImage.InstanceId, complete: true);
        burstImage.LocalRotation = 0f;
        burstImage.TweenRotate(60f, BURST_TURN_SECONDS, RotateMode.Add)
            .SetEase(Ease.Flash)
            .SetLoops(-1, LoopType.Restart)
            .SetId(burstImage.InstanceId);
    }

    /// <summary>
    /// The host's tap on the gift: not ready, a click and "Online reward not ready!" in the host's
    /// banner; ready, the dialog-open sound and the gift dialog under <paramref name="dialogLayer"/>.
    /// </summary>
    public DialogOnlineReward? OpenRewardDialog(GameObject dialogLayer, IGameCallback host, MessageDialog? banner)
    {
        if (!IsRewardReady())
        {
            AudioManager.Instance?.PlayClick();
            banner?.ShowMessage(NOT_READY_MESSAGE);
            return null;
        }

        AudioManager.Instance?.PlayDialogOpen();
        return DialogOnlineReward.Create(dialogLayer, host);
    }

    protected override void Update()
    {
        // Read every frame, ready or not, so a gift taken by any path shows as counting again at once.
        float left = MathF.Max(0f, GameConfig.ONLINE_GIFT_INTERVAL - UserData.GetOnlineTime4Gift());
        time2NextReward = left;
        if (left > 0f)
        {
            if (countDownText != null)
            {
                countDownText.Value = GetCountDownText(left);
            }

            if (burstShown)
            {
                HideBurst();
            }

            if (darkMode)
            {
                HideTextBg();
            }
            else
            {
                ShowTextBg();
            }

            return;
        }

        if (!burstShown)
        {
            ShowBurst();
            if (countDownText != null)
            {
                countDownText.Value = string.Empty;
            }

            HideTextBg();
        }
    }

    protected override void OnDestroy() => UserData.FlushOnlineTime4Gift();

    private void HideBurst()
    {
        burstShown = false;
        if (burstImage == null)
        {
            return;
        }

        Tween.Kill(burstImage.InstanceId, complete: true);
        burstImage.SetActive(false);
    }
}
