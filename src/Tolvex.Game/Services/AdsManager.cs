using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Services;

/// <summary>
/// The advertising service. It keeps a banner, an interstitial, a rewarded video and an app-open
/// advertisement ready, reloads them on fixed timers, keeps interstitials at least 26 s apart, hands a
/// rewarded video's events to whoever asked for it, and clears <see cref="GlobalManager.showAdOnResume"/>
/// whenever an advertisement takes the player away, so that coming back shows no app-open advertisement.
/// </summary>
/// <remarks>
/// One copy lives for the whole process; a later copy destroys its object. The operations are static
/// and do nothing while no copy lives, so scenes built without the shell's services just show no
/// advertisements. The SDK may raise its events on any thread: every handler is posted to the main
/// thread before it runs.
/// </remarks>
public sealed class AdsManager : Component
{
    /// <summary>Interstitials are at least this many seconds apart, counted from the last one shown.</summary>
    public const long INTERSTITIAL_GAP_SECONDS = 26;

    public const float INTERSTITIAL_RELOAD_AFTER_CLOSE = 2f;
    public const float INTERSTITIAL_RETRY_AFTER_FAILURE = 10f;
    public const float REWARDED_RETRY_AFTER_FAILURE = 5f;

    /// <summary>An app-open advertisement this old is no longer shown.</summary>
    public static readonly TimeSpan OPEN_AD_MAX_AGE = TimeSpan.FromHours(4.0);

    /// <summary>Makes the SDK of the next service; the desktop and the tests use the local one.</summary>
    public static Func<IAdsSdk> SdkFactory = DefaultSdk;

    /// <summary>Resumes that asked for an app-open advertisement in this process.</summary>
    internal static int openAdRequests;

    private static AdsManager? instance;

    private IAdsSdk? sdk;
    private IBannerView? bannerView;
    private IInterstitialAd? interstitialAd;
    private IRewardedAd? rewardedAd;
    private IAppOpenAd? openAd;
    private bool isShowingOpenAd;
    private DateTime openAdLoadTime;
    private IRewardedCallback? rewardedAdCallBallObj;
    private long interstitialShowTimestamp;

    internal IAdsSdk? Sdk => sdk;

    internal IBannerView? BannerView => bannerView;

    internal IInterstitialAd? InterstitialAd => interstitialAd;

    internal IRewardedAd? RewardedAd => rewardedAd;

    internal IAppOpenAd? OpenAd => openAd;

    internal bool IsShowingOpenAd => isShowingOpenAd;

    internal DateTime OpenAdLoadTime => openAdLoadTime;

    internal IRewardedCallback? RewardedReceiver => rewardedAdCallBallObj;

    internal long InterstitialShowTimestamp => interstitialShowTimestamp;

    /// <summary>The live service, or null while none exists.</summary>
    public static AdsManager? GetInstance() => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Shows the banner at the bottom of the screen; every menu and game scene calls it when it starts.</summary>
    public static void ShowBanner() => ShowBanner(AdPosition.Bottom);

    public static void ShowBanner(AdPosition position)
    {
        IBannerView? banner = GetInstance()?.bannerView;
        if (banner != null)
        {
            banner.Show();
            banner.SetPosition(position);
        }
    }

    public static void ShowBannerAtTop() => ShowBanner(AdPosition.Top);

    public static void ShowBannerAtBottom() => ShowBanner(AdPosition.Bottom);

    public static void HideBanner() => GetInstance()?.bannerView?.Hide();

    /// <summary>
    /// Would swap the banner for a rectangle banner. The game never creates one, so this only hides the
    /// banner.
    /// </summary>
    public static void ShowBannerRect() => HideBanner();

    /// <summary>Would hide the rectangle banner, which the game never creates; the 2048 games call it anyway.</summary>
    public static void HideBannerRect()
    {
    }

    /// <summary>
    /// Shows a loaded interstitial unless one was shown less than 26 s ago. A call that finds none loaded
    /// leaves the time stamp alone, so the gap counts from the last interstitial actually shown.
    /// </summary>
    public static void ShowInterstitial() => GetInstance()?.TryShowInterstitial();

    /// <summary>True when a rewarded video is loaded; requesters ask before <see cref="ShowRewardedAd"/>.</summary>
    public static bool IsRewardedAdReady() => GetInstance()?.RewardedLoaded() ?? false;

    /// <summary>
    /// Shows a loaded rewarded video and makes <paramref name="obj"/> the receiver of its events: the reward
    /// with <see cref="IRewardedCallback.OnAdComplete"/>, the closing with
    /// <see cref="IRewardedCallback.OnAdClosed"/>. With nothing loaded it does nothing and tells nobody.
    /// </summary>
    public static void ShowRewardedAd(IRewardedCallback obj) => GetInstance()?.TryShowRewardedAd(obj);

    /// <summary>Shows the app-open advertisement when one is loaded, fresh enough and not already on screen.</summary>
    public static void ShowOpenAdIfAvailable()
    {
        openAdRequests++;
        AdsManager? ads = GetInstance();
        if (ads == null)
        {
            Log.Info("App-open advertisement asked for; the advertising service is not running.");
            return;
        }

        ads.TryShowOpenAd();
    }

    internal static void ResetForTests()
    {
        openAdRequests = 0;
        instance = null;
        SdkFactory = DefaultSdk;
    }

    /// <summary>True when an app-open advertisement is loaded and less than 4 hours old.</summary>
    internal bool IsOpenAdAvailable() => openAd != null && NowUtc() - openAdLoadTime < OPEN_AD_MAX_AGE;

    protected override void Awake()
    {
        if (PersistentService.Claim(this, ref instance))
        {
            InitAds();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static IAdsSdk DefaultSdk() => new LocalAdSdk();

    private static DateTime NowUtc()
    {
        DateTime now = UtcClock.Now;
        return now.Kind == DateTimeKind.Local ? now.ToUniversalTime() : now;
    }

    /// <summary>A receiver that no longer exists (a destroyed component or object) gets nothing.</summary>
    private static bool IsGone(IRewardedCallback? receiver) => receiver is IDestroyable { IsDestroyed: true };

    private void InitAds()
    {
        interstitialShowTimestamp = 0;

        // A broken SDK costs the advertisements, never the scene that creates the service.
        try
        {
            sdk = SdkFactory();

            // The formats load at once; nothing here waits for the SDK to finish starting.
            sdk.Initialize(static () => { });
            InitBanner();
            InitInterstitial();
            CreateAndLoadRewardedAd();
            LoadAppOpenAd();
        }
        catch (Exception e)
        {
            Log.Error($"The advertising SDK failed to start; no advertisements this run: {e}");
        }
    }

    /// <summary>Hands an SDK event to the main thread; it is dropped if the service is gone by then.</summary>
    private void Post(Action handler) => MainThread.Post(() =>
    {
        if (!IsDestroyed)
        {
            handler();
        }
    });

    // ---- banner ---------------------------------------------------------------------------------

    private void InitBanner()
    {
        IBannerView banner = sdk!.CreateBannerView(AdsConfig.GetBannerId(), AdSize.FullWidthAdaptive(), AdPosition.Bottom);
        bannerView = banner;
        banner.Loaded += () => Post(HandleAdLoaded);
        banner.FailedToLoad += error => Post(() => HandleAdFailedToLoad(error));
        banner.Opening += () => Post(HandleOnAdOpened);

        // A banner that fails is not asked again.
        banner.Load(new AdRequest());
    }

    private void HandleAdLoaded()
    {
    }

    private void HandleAdFailedToLoad(AdError error) => Log.Info($"Banner failed to load: {error.GetMessage()}");

    private void HandleOnAdOpened() => GlobalManager.showAdOnResume = false;

    // ---- interstitial ---------------------------------------------------------------------------

    private void InitInterstitial()
    {
        IInterstitialAd ad = sdk!.CreateInterstitialAd(AdsConfig.GetInterstitialId());
        interstitialAd = ad;
        ad.Loaded += () => Post(HandleInterAdLoaded);
        ad.FailedToLoad += error => Post(() => HandleInterAdFailedToLoad(ad, error));
        ad.Closed += () => Post(() => HandleInterAdClosed(ad));
        ad.Opening += () => Post(HandleInterstitialAdOpening);
        ad.Load(new AdRequest());
    }

    private void HandleInterAdLoaded()
    {
    }

    private void HandleInterAdFailedToLoad(IInterstitialAd ad, AdError error)
    {
        // An advertisement already dropped has nothing left to retry.
        if (!ReferenceEquals(ad, interstitialAd))
        {
            return;
        }

        Log.Info($"Interstitial failed to load: {error.GetMessage()}");
        StartCoroutine(LoadInterstitialAfter(INTERSTITIAL_RETRY_AFTER_FAILURE));
    }

    private void HandleInterAdClosed(IInterstitialAd ad)
    {
        if (ReferenceEquals(ad, interstitialAd))
        {
            StartCoroutine(LoadInterstitialAfter(INTERSTITIAL_RELOAD_AFTER_CLOSE));
        }
    }

    private void HandleInterstitialAdOpening() => GlobalManager.showAdOnResume = false;

    private IEnumerator LoadInterstitialAfter(float delay)
    {
        // The reference goes with the destroy: nothing may ask a destroyed advertisement anything during the wait.
        interstitialAd?.Destroy();
        interstitialAd = null;
        yield return new WaitForSecondsRealtime(delay);
        InitInterstitial();
    }

    private void TryShowInterstitial()
    {
        long now = Utils.CurrentTimeStampSec();
        long sinceLast = now - interstitialShowTimestamp;

        // A clock set back since the last one gives a negative gap; that is no reason to hold the next back.
        if (sinceLast >= 0 && sinceLast < INTERSTITIAL_GAP_SECONDS)
        {
            return;
        }

        if (interstitialAd == null || !interstitialAd.IsLoaded())
        {
            return;
        }

        GlobalManager.showAdOnResume = false;
        interstitialAd.Show();
        interstitialShowTimestamp = Utils.CurrentTimeStampSec();
    }

    // ---- rewarded video -------------------------------------------------------------------------

    private void CreateAndLoadRewardedAd()
    {
        IRewardedAd ad = sdk!.CreateRewardedAd(AdsConfig.GetRewardedAdId());
        rewardedAd = ad;
        ad.Loaded += () => Post(HandleRewardedAdLoaded);
        ad.FailedToLoad += error => Post(() => HandleRewardedAdFailedToLoad(ad, error));
        ad.UserEarnedReward += reward => Post(HandleUserEarnedReward);
        ad.Closed += () => Post(() => HandleRewardedAdClosed(ad));
        ad.Load(new AdRequest());
    }

    private bool RewardedLoaded() => rewardedAd != null && rewardedAd.IsLoaded();

    private void HandleRewardedAdLoaded()
    {
    }

    private void HandleRewardedAdFailedToLoad(IRewardedAd ad, AdError error)
    {
        if (!ReferenceEquals(ad, rewardedAd))
        {
            return;
        }

        Log.Info($"Rewarded video failed to load: {error.GetMessage()}");
        StartCoroutine(ReloadRewardedAdsAfter(REWARDED_RETRY_AFTER_FAILURE));
    }

    private IEnumerator ReloadRewardedAdsAfter(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        CreateAndLoadRewardedAd();
    }

    private void HandleUserEarnedReward()
    {
        IRewardedCallback? receiver = rewardedAdCallBallObj;
        if (receiver == null)
        {
            return;
        }

        if (IsGone(receiver))
        {
            Log.Info("Rewarded video paid, but the one who asked for it is gone; nobody is told.");
            return;
        }

        receiver.OnAdComplete();
    }

    private void HandleRewardedAdClosed(IRewardedAd? ad)
    {
        // The receiver belongs to this video only; the next video gets its own.
        IRewardedCallback? receiver = rewardedAdCallBallObj;
        rewardedAdCallBallObj = null;
        if (ReferenceEquals(ad, rewardedAd))
        {
            CreateAndLoadRewardedAd();
        }

        if (receiver == null)
        {
            return;
        }

        if (IsGone(receiver))
        {
            Log.Info("Rewarded video closed, but the one who asked for it is gone; nobody is told.");
            return;
        }

        receiver.OnAdClosed();
    }

    private void TryShowRewardedAd(IRewardedCallback obj)
    {
        if (!RewardedLoaded())
        {
            return;
        }

        GlobalManager.showAdOnResume = false;

        // Before the show: the video's events must find their receiver whenever they come.
        rewardedAdCallBallObj = obj;
        rewardedAd!.Show();
    }

    // ---- app-open -------------------------------------------------------------------------------

    private void LoadAppOpenAd() =>
        sdk!.LoadAppOpenAd(AdsConfig.GetOpenAdId(), AdOrientation.Portrait, new AdRequest(), (ad, error) => Post(() => OnAppOpenAdLoaded(ad, error)));

    private void OnAppOpenAdLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (error != null || ad == null)
        {
            // No retry: the next chance is the next process.
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.GetMessage() ?? "no advertisement"));
            return;
        }

        // Handlers go on once, here: a second show request before the first is on screen must not double them.
        ad.Dismissed += () => Post(() => HandleAdDidDismissFullScreenContent(ad));
        ad.FailedToPresent += e => Post(() => HandleAdFailedToPresentFullScreenContent(ad, e));
        ad.Presented += () => Post(HandleAdDidPresentFullScreenContent);
        ad.ImpressionRecorded += () => Post(HandleAdDidRecordImpression);
        ad.Paid += value => Post(() => HandlePaidEvent(value));
        openAd = ad;
        openAdLoadTime = NowUtc();
    }

    private void TryShowOpenAd()
    {
        if (!IsOpenAdAvailable() || isShowingOpenAd)
        {
            return;
        }

        openAd!.Show();
    }

    private void HandleAdDidDismissFullScreenContent(IAppOpenAd ad)
    {
        Log.Info("Closed app open ad");
        if (!ReferenceEquals(ad, openAd))
        {
            return;
        }

        openAd = null;
        isShowingOpenAd = false;
        LoadAppOpenAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(IAppOpenAd ad, AdError error)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.GetMessage()));
        if (!ReferenceEquals(ad, openAd))
        {
            return;
        }

        openAd = null;
        LoadAppOpenAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingOpenAd = true;
    }

    private void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    private void HandlePaidEvent(AdValue value) =>
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));
}
