using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// The revive offer of the number games: an eight-second countdown during which the player pays coins or
/// watches a video to play on, or gives up (the give-up button shows from 4 s left). It ends by telling its
/// game one or the other, once, and goes. A game's offer builds its panel and says whom it tells; the
/// <see cref="ReviveStyle"/> holds the sounds and messages in which the games differ.
/// </summary>
public abstract class ReviveOffer : Component, IRewardedCallback
{
    public const float GIVE_UP_SHOWS_AT = 4f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float VIDEO_REVIVE_DELAY = 0.5f;

    public GameObject? dialogTransform;
    public MessageDialog? messageDialog;
    public Image? progressImage;
    public Text? countDownText;
    public float timeLeft;
    public int coinNeed;
    public bool isReviving;

    /// <summary>True while the video this offer asked for is on screen: the countdown waits.</summary>
    public bool watchingVideo;

    private bool ended;

    protected abstract ReviveStyle Style { get; }

    /// <summary>The label of the price ("×50").</summary>
    protected abstract Text? PriceLabel { get; }

    /// <summary>The give-up button's group: hidden and closed to taps until 4 s are left.</summary>
    protected abstract CanvasGroup? GiveUpGroup { get; }

    /// <summary>Where the panel comes from and where it rests.</summary>
    protected abstract (Vector2 From, Vector2 To) Slide { get; }

    /// <summary>Coins the next revive costs after <paramref name="used"/> revives of the game: 50, 100, 200, 400 ...</summary>
    public static int PriceFor(int step, int used) => step << Math.Clamp(used, 0, 20);

    public void ShowMessage(string text) => messageDialog?.ShowMessage(text);

    public void OnAdClosed() => watchingVideo = false;

    public void OnAdComplete()
    {
        watchingVideo = false;

        // A video that ends after the offer is gone has nothing left to revive.
        if (ended || IsDestroyed || GameObject.IsDestroyed || isReviving)
        {
            return;
        }

        isReviving = true;
        StartCoroutine(ReviveAfterVideo());
    }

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

    /// <summary>Gives up: the game hears it and the offer goes.</summary>
    public void DoGiveUp()
    {
        ended = true;
        isReviving = true;
        if (Style.ClicksOnEveryGiveUp)
        {
            AudioManager.Instance?.PlayClick();
        }

        TellGiveUp();
        GameObject.DestroyNow();
    }

    /// <summary>Revives after <paramref name="delay"/> seconds (0: on the next frame): the game hears it and the offer goes.</summary>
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

        FinishRevive(useCoin);
    }

    /// <summary>Takes the parts a game's panel built and puts the panel where its slide starts, so it never shows at the centre for a frame.</summary>
    protected void Bind(DialogFrame frame, MessageDialog banner, Image progress, Text countDown)
    {
        dialogTransform = frame.Panel.GameObject;
        messageDialog = banner;
        progressImage = progress;
        countDownText = countDown;
        dialogTransform.LocalPosition = Slide.From;
    }

    /// <summary>Prices the revive by the revives already taken and sets the countdown at 8.</summary>
    protected void Open(int step, int reviveTimeAd, int reviveTimeCoin)
    {
        coinNeed = PriceFor(step, reviveTimeAd + reviveTimeCoin);
        if (PriceLabel != null)
        {
            PriceLabel.Value = "\u00d7" + coinNeed.ToString(CultureInfo.InvariantCulture);
        }

        timeLeft = GameConfig.REVIVE_COUNT_DOWN;
        if (countDownText != null)
        {
            countDownText.Value = GameConfig.REVIVE_COUNT_DOWN.ToString(CultureInfo.InvariantCulture);
        }

        if (GiveUpGroup is { } group)
        {
            // Hidden by scale, and closed to taps too: a node scaled to nothing still takes them.
            group.GameObject.LocalScale = Vector2.Zero;
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
    }

    /// <summary>The coin button.</summary>
    protected void PayWithCoins()
    {
        if (isReviving || ended)
        {
            return;
        }

        ReviveStyle style = Style;
        if (style.ClicksOnEveryCoinTap)
        {
            AudioManager.Instance?.PlayClick();
        }

        if (UserData.UseCoin(coinNeed))
        {
            isReviving = true;
            if (style.CoinReviveWaitsAFrame)
            {
                StartCoroutine(DoRevive(true, 0f));
            }
            else
            {
                FinishRevive(true);
            }

            return;
        }

        if (!style.ClicksOnEveryCoinTap)
        {
            AudioManager.Instance?.PlayClick();
        }

        ShowMessage(style.NotEnoughCoins);
    }

    /// <summary>The video button.</summary>
    protected void WatchVideo()
    {
        if (!isReviving && !ended)
        {
            watchingVideo = DialogActions.RequestVideo(this, messageDialog, Style.ClicksWhenNoVideo);
        }
    }

    /// <summary>The give-up button.</summary>
    protected void GiveUpByButton()
    {
        if (isReviving || ended)
        {
            return;
        }

        if (!Style.ClicksOnEveryGiveUp)
        {
            AudioManager.Instance?.PlayClick();
        }

        DoGiveUp();
    }

    /// <summary>Tells the game the player revived.</summary>
    protected abstract void TellRevived(bool useCoin);

    /// <summary>Tells the game the player gave up.</summary>
    protected abstract void TellGiveUp();

    protected override void Start()
    {
        isReviving = false;
        if (dialogTransform != null)
        {
            (Vector2 from, Vector2 to) = Slide;
            DialogKit.SlideIn(dialogTransform, from, to, SLIDE_SECONDS);
        }
    }

    protected override void Update()
    {
        if (isReviving || ended || watchingVideo || !Application.IsFocused)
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
            if (Style.TicksClock)
            {
                AudioManager.Instance?.PlayClock();
            }

            if (now == GIVE_UP_SHOWS_AT && GiveUpGroup is { } group)
            {
                group.GameObject.LocalScale = Vector2.One;
                group.BlocksRaycasts = true;
                group.TweenAlpha(1f, 0.5f);
            }
        }

        if (progressImage != null)
        {
            progressImage.FillAmount = timeLeft / GameConfig.REVIVE_COUNT_DOWN;
        }
    }

    private void FinishRevive(bool useCoin)
    {
        ended = true;
        TellRevived(useCoin);
        GameObject.DestroyNow();
    }

    // The reward event comes while the video is still up; the half second counts from the player's return.
    private IEnumerator ReviveAfterVideo()
    {
        yield return new WaitUntil(static () => Application.IsFocused);
        yield return DoRevive(false, VIDEO_REVIVE_DELAY);
    }
}
