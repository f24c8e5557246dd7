namespace Tolvex.Game.Services.Ads;

/// <summary>
/// One full-window advertisement on screen, on a kept root canvas of its own above every scene, with a
/// full-window blocker under it so it takes all input while it is up.
/// </summary>
/// <remarks>
/// Everything that matters (when the close button works, when the reward is due, the countdown) is
/// read from the real time since opening in the frame call, never kept in tweens: entering a game
/// clears every tween, and the overlay survives scene changes.
/// </remarks>
internal sealed class AdOverlay : Component
{
    public const string ROOT_NAME = LocalAdSdk.OVERLAY_ROOT_NAME;
    public const string BLOCKER_NAME = "AdBlocker";
    public const string CLOSE_NAME = "AdClose";
    public const string CLOSE_TIMER_NAME = "AdCloseTimer";
    public const string SKIP_NAME = "AdSkip";
    public const string COUNTDOWN_NAME = "AdCountdown";
    public const string EARNED_NAME = "AdEarned";
    public const string PROGRESS_NAME = "AdProgress";

    public const float FADE_SECONDS = 0.2f;

    // Summed frame times land a hair off a round total; a tenth of a millisecond is not worth a frame.
    private const float EPSILON = 1e-4f;

    private const float BOB_PERIOD = 2.8f;
    private const float BOB_HEIGHT = 14f;
    private const float HOP_PERIOD = 1.3f;

    internal CanvasGroup? group;
    internal GameObject? closeButton;
    internal GameObject? closeTimerDisc;
    internal Image? closeTimer;
    internal Text? closeCount;
    internal GameObject? skipButton;
    internal GameObject? countdownChip;
    internal Text? countdownText;
    internal GameObject? earnedChip;
    internal GameObject? progressBar;
    internal float progressWidth;
    internal GameObject? bobbing;
    internal float bobBaseY;
    internal GameObject? hopRing;
    internal Vector2 hopFrom;
    internal Vector2 hopTo;
    internal float hopTop;

    private LocalAdSdk? sdk;
    private LocalFullScreenAd? ad;
    private double openedAt;
    private bool closing;

    public LocalFullScreenAd Ad => ad ?? throw new InvalidOperationException("The overlay was not opened for an advertisement.");

    /// <summary>Real seconds since the overlay opened.</summary>
    public float Elapsed => (float)(Time.UnscaledTimeAsDouble - openedAt);

    /// <summary>True once the close button works.</summary>
    public bool CanClose => ad != null && Elapsed >= ad.CloseAfterSeconds - EPSILON;

    /// <summary>True once a rewarded video has paid.</summary>
    public bool RewardEarned { get; private set; }

    public static AdOverlay Open(LocalAdSdk sdk, LocalFullScreenAd ad)
    {
        AdOverlay overlay = AdScreens.Build(ad);
        overlay.sdk = sdk;
        overlay.ad = ad;
        overlay.openedAt = Time.UnscaledTimeAsDouble;
        overlay.Refresh();
        return overlay;
    }

    /// <summary>The close button's tap: ignored until the advertisement may be closed.</summary>
    internal void OnCloseClicked()
    {
        Refresh();
        if (CanClose)
        {
            Close();
        }
    }

    /// <summary>The skip button's tap: a rewarded video closed before its end pays nothing.</summary>
    internal void OnSkipClicked() => Close();

    protected override void Update() => Refresh();

    private void Close()
    {
        if (closing || sdk == null)
        {
            return;
        }

        closing = true;
        sdk.CloseOverlay(this);
    }

    private void Refresh()
    {
        if (ad == null || closing)
        {
            return;
        }

        float t = Elapsed;
        if (group != null)
        {
            group.Alpha = Math.Clamp(t / FADE_SECONDS, 0f, 1f);
        }

        float rewardAt = ad.RewardAfterSeconds;
        if (rewardAt > 0f && !RewardEarned && t >= rewardAt - EPSILON)
        {
            RewardEarned = true;
            ad.OnRewardEarned();
        }

        bool closable = CanClose;
        closeButton?.SetActive(closable);
        if (closeTimer != null)
        {
            float closeAt = ad.CloseAfterSeconds;
            closeTimerDisc?.SetActive(!closable);
            closeTimer.FillAmount = closeAt <= 0f ? 1f : t / closeAt;
            if (closeCount != null)
            {
                closeCount.Value = Math.Max(1, (int)MathF.Ceiling(closeAt - t - EPSILON)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        if (rewardAt > 0f)
        {
            skipButton?.SetActive(!RewardEarned);
            countdownChip?.SetActive(!RewardEarned);
            earnedChip?.SetActive(RewardEarned);
            if (countdownText != null && !RewardEarned)
            {
                int left = Math.Max(1, (int)MathF.Ceiling(rewardAt - t - EPSILON));
                countdownText.Value = string.Format(CultureInfo.InvariantCulture, LocaleText.Of(LanKeys.AD_REWARD_IN), left);
            }

            if (progressBar != null)
            {
                // The bar grows as a pill rather than being cut, so its end stays round.
                float k = Math.Clamp(t / rewardAt, 0f, 1f);
                float h = progressBar.SizeDelta.Y;
                progressBar.SetActive(k > 0f);
                progressBar.SizeDelta = new Vector2(Math.Max(h, progressWidth * k), h);
            }
        }

        Animate(t);
    }

    private void Animate(float t)
    {
        if (bobbing != null)
        {
            float y = bobBaseY + (BOB_HEIGHT * MathF.Sin(t * 2f * MathF.PI / BOB_PERIOD));
            bobbing.AnchoredPosition = new Vector2(bobbing.AnchoredPosition.X, y);
        }

        if (hopRing != null)
        {
            hopRing.AnchoredPosition = HopPosition(t);
        }
    }

    /// <summary>
    /// The demo ring's path: up off one pole, across, down onto the other, a short rest, then back,
    /// like a player's move in the game.
    /// </summary>
    private Vector2 HopPosition(float t)
    {
        float cycle = t % (2f * HOP_PERIOD);
        bool back = cycle >= HOP_PERIOD;
        float u = (back ? cycle - HOP_PERIOD : cycle) / HOP_PERIOD;
        Vector2 from = back ? hopTo : hopFrom;
        Vector2 to = back ? hopFrom : hopTo;
        const float rise = 0.28f, across = 0.62f, drop = 0.88f;
        if (u < rise)
        {
            return new Vector2(from.X, Lerp(from.Y, hopTop, Smooth(u / rise)));
        }

        if (u < across)
        {
            float k = Smooth((u - rise) / (across - rise));
            return new Vector2(Lerp(from.X, to.X, k), hopTop + (24f * MathF.Sin(MathF.PI * k)));
        }

        if (u < drop)
        {
            return new Vector2(to.X, Lerp(hopTop, to.Y, Smooth((u - across) / (drop - across))));
        }

        return to;
    }

    private static float Lerp(float a, float b, float k) => a + ((b - a) * k);

    private static float Smooth(float k) => k * k * (3f - (2f * k));
}
