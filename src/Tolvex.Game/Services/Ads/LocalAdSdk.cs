using Tolvex.Engine.Hosting;

namespace Tolvex.Game.Services.Ads;

/// <summary>
/// The advertising service of the desktop: every format loads after a short delay and shows in the
/// window. The banner is a strip at the bottom; interstitials and app-open advertisements are
/// full-window overlays that can be closed after 2 s; a rewarded video counts down 5 s, reports the
/// reward, and reports its closing when the player closes it. A full-window advertisement pauses the
/// application while it is up, as leaving for an advertisement does on a phone.
/// </summary>
/// <remarks>
/// All waiting runs on the engine's unscaled clock, so a headless host's fixed frames time it exactly.
/// Events are raised from the service's own timed steps and frame calls, never from inside the call that
/// caused them; a listener hands them to the main thread like any SDK's.
/// </remarks>
public sealed class LocalAdSdk : IAdsSdk
{
    /// <summary>The environment setting that makes loads or presentations fail: load, video, present or all.</summary>
    public const string FAILURES_VARIABLE = "TOLVEX_ADS_FAIL";

    // The service's published sample units; advertisements from them carry a "Test Ad" mark.
    public const string SAMPLE_BANNER_UNIT = "local-sample/banner";
    public const string SAMPLE_INTERSTITIAL_UNIT = "local-sample/interstitial";
    public const string SAMPLE_REWARDED_UNIT = "local-sample/rewarded";
    public const string SAMPLE_APP_OPEN_UNIT = "local-sample/app-open";

    public const float MIN_LOAD_SECONDS = 0.6f;
    public const float MAX_LOAD_SECONDS = 1.2f;

    /// <summary>Seconds before an interstitial or app-open advertisement can be closed.</summary>
    public const float CLOSE_AFTER_SECONDS = 2f;

    /// <summary>Seconds of a rewarded video before it pays.</summary>
    public const float REWARD_AFTER_SECONDS = 5f;

    /// <summary>The kept root canvas of the banner.</summary>
    public const string BANNER_ROOT_NAME = "AdBanner";

    /// <summary>The kept root canvas of each full-window advertisement on screen.</summary>
    public const string OVERLAY_ROOT_NAME = "AdOverlay";

    /// <summary>Above every scene, below the full-window advertisements.</summary>
    public const int BANNER_SORT_ORDER = 700;

    /// <summary>Above every scene and the banner, below the system toast.</summary>
    public const int OVERLAY_SORT_ORDER = 900;

    public const string NO_FILL_MESSAGE = "No fill: the local advertising service was told to fail loads.";
    public const string PRESENT_FAILED_MESSAGE = "The local advertising service was told to fail presentations.";

    /// <summary>What <see cref="FAILURES_VARIABLE"/> asked for when the process started.</summary>
    public static readonly AdFailures FAILURES_FROM_ENVIRONMENT = ParseFailures(Environment.GetEnvironmentVariable(FAILURES_VARIABLE));

    /// <summary>What fails now. A load reads it when it completes, a presentation when it is asked for.</summary>
    public static AdFailures Failures = FAILURES_FROM_ENVIRONMENT;

    private const string DRIVER_NAME = "LocalAdsClock";

    private readonly Random random;
    private readonly float? fixedLoadSeconds;
    private readonly List<AdOverlay> overlays = new();
    private readonly List<(AdFormat Format, string UnitId, double At)> loads = new();
    private LocalAdsDriver? driver;
    private bool pausedApplication;

    /// <param name="loadSeconds">Every load takes exactly this long; without it a load takes 0.6 to 1.2 s.</param>
    /// <param name="seed">Seeds the load times, for runs that must repeat.</param>
    public LocalAdSdk(float? loadSeconds = null, int? seed = null)
    {
        fixedLoadSeconds = loadSeconds is { } s && float.IsFinite(s) ? Math.Max(0f, s) : null;
        random = seed is { } value ? new Random(value) : new Random();
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Full-window advertisements on screen now.</summary>
    public int OpenOverlayCount => overlays.Count;

    internal IReadOnlyList<AdOverlay> Overlays => overlays;

    /// <summary>Every load started, in order, with the unscaled time it started at.</summary>
    internal IReadOnlyList<(AdFormat Format, string UnitId, double At)> Loads => loads;

    public static bool IsSampleUnit(string unitId) => unitId.StartsWith("local-sample/", StringComparison.Ordinal);

    /// <summary>
    /// Reads the failure setting: "load", "video", "present" or "all", several separated by commas; empty
    /// or "none" fails nothing. An unknown word is reported and ignored.
    /// </summary>
    public static AdFailures ParseFailures(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw))
        {
            return AdFailures.None;
        }

        AdFailures failures = AdFailures.None;
        foreach (string word in raw.Split(new[] { ',', ' ', ';', '|' }, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word.Trim().ToLowerInvariant())
            {
                case "none":
                    break;
                case "load":
                case "loads":
                    failures |= AdFailures.Load;
                    break;
                case "video":
                case "videos":
                    failures |= AdFailures.Video;
                    break;
                case "present":
                    failures |= AdFailures.Present;
                    break;
                case "all":
                    failures |= AdFailures.All;
                    break;
                default:
                    Log.Warn($"{FAILURES_VARIABLE}: '{word}' is not one of load, video, present, all; ignored.");
                    break;
            }
        }

        return failures;
    }

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        After(0f, () =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new LocalBannerView(this, unitId, size, position);

    public IInterstitialAd CreateInterstitialAd(string unitId) => new LocalInterstitialAd(this, unitId);

    public IRewardedAd CreateRewardedAd(string unitId) => new LocalRewardedAd(this, unitId);

    public void LoadAppOpenAd(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        new LocalAppOpenAd(this, unitId, orientation, completion).Load(request);
    }

    /// <summary>Nothing fails from here on; tests start from that, whatever the shell running them set.</summary>
    internal static void ResetForTests() => Failures = AdFailures.None;

    internal bool LoadFails(AdFormat format)
    {
        AdFailures flag = format switch
        {
            AdFormat.Banner => AdFailures.BannerLoad,
            AdFormat.Interstitial => AdFailures.InterstitialLoad,
            AdFormat.Rewarded => AdFailures.RewardedLoad,
            _ => AdFailures.AppOpenLoad,
        };
        return (Failures & flag) != 0;
    }

    internal float NextLoadSeconds() =>
        fixedLoadSeconds ?? (MIN_LOAD_SECONDS + ((float)random.NextDouble() * (MAX_LOAD_SECONDS - MIN_LOAD_SECONDS)));

    internal void RecordLoad(AdFormat format, string unitId) => loads.Add((format, unitId, Time.UnscaledTimeAsDouble));

    /// <summary>Runs <paramref name="work"/> after <paramref name="seconds"/> of real time (the next frame for 0).</summary>
    internal void After(float seconds, Action work) => Driver().StartCoroutine(Wait(seconds, work));

    /// <summary>Puts a full-window advertisement on screen; the first one pauses the application.</summary>
    internal void OpenOverlay(LocalFullScreenAd ad)
    {
        if (ad.IsDestroyed)
        {
            return;
        }

        overlays.Add(AdOverlay.Open(this, ad));
        if (overlays.Count == 1)
        {
            // An application already in the background (the window lost focus) is not paused twice.
            pausedApplication = Application.IsFocused;
            if (pausedApplication)
            {
                Runtime.SetPaused(true);
            }
        }

        ad.OnOpened();
    }

    /// <summary>Takes a full-window advertisement off the screen; the last one resumes the application.</summary>
    internal void CloseOverlay(AdOverlay overlay)
    {
        if (!overlays.Remove(overlay))
        {
            return;
        }

        overlay.GameObject.SetActive(false);
        overlay.GameObject.Destroy();
        if (overlays.Count == 0 && pausedApplication)
        {
            pausedApplication = false;

            // The window may have come back by itself meanwhile; that was the resume already.
            if (!Application.IsFocused)
            {
                Runtime.SetPaused(false);
            }
        }

        overlay.Ad.OnClosed(overlay.RewardEarned);
    }

    private static IEnumerator Wait(float seconds, Action work)
    {
        if (seconds > 0f)
        {
            yield return new WaitForSecondsRealtime(seconds);
        }
        else
        {
            yield return null;
        }

        work();
    }

    private LocalAdsDriver Driver()
    {
        if (driver is { IsDestroyed: false })
        {
            return driver;
        }

        var go = new GameObject(DRIVER_NAME);
        GameObject.DontDestroyOnLoad(go);
        driver = go.AddComponent<LocalAdsDriver>();
        return driver;
    }
}
