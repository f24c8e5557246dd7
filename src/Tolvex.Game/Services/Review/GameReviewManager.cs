namespace Tolvex.Game.Services.Review;

/// <summary>
/// The in-app review prompt: asks the review service for a flow, launches it, and when both steps ran
/// without error counts the player as having rated and logs the event. An error in either step ends the
/// prompt silently. One live instance per process; callers start <see cref="ShowNativeReview"/> on it so
/// the prompt outlives their scene.
/// </summary>
public sealed class GameReviewManager : Component
{
    private static GameReviewManager? instance;

    /// <summary>Review information between the request and the launch; cleared after the launch.</summary>
    private ReviewInfo? playReviewInfo;

    private IReviewService? rm;
    private bool running;

    /// <summary>The live service, if one was created.</summary>
    public static GameReviewManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Review flows that ran to the end in this process (each logged the event once).</summary>
    public static int ReviewsShown { get; private set; }

    /// <summary>A prompt is between its request and the end of its launch.</summary>
    public bool IsRunning => running;

    /// <summary>The review service; the local one unless a test put another in.</summary>
    public IReviewService ReviewService
    {
        get => rm ??= new LocalReviewService(this);
        internal set => rm = value;
    }

    /// <summary>Starts the prompt on this object.</summary>
    public void ShowRateUs() => StartCoroutine(ShowNativeReview());

    /// <summary>The review flow as a timed routine: request, launch, then count the rating.</summary>
    public IEnumerator ShowNativeReview()
    {
        // A second prompt while one is on screen would stack a second card.
        if (running)
        {
            Log.Info("Review prompt already running; this start is ignored.");
            yield break;
        }

        running = true;
        ReviewOperation request = ReviewService.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError || request.Info == null)
        {
            Log.Info($"Review flow request ended with {request.Error}.");
            running = false;
            yield break;
        }

        playReviewInfo = request.Info;
        ReviewOperation launch = ReviewService.LaunchReviewFlow(playReviewInfo);
        yield return new WaitUntil(() => launch.IsDone);
        playReviewInfo = null;
        running = false;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Log.Info($"Review flow launch ended with {launch.Error}.");
            yield break;
        }

        // Cleared after the flow, so the resume that follows it shows no app-open advertisement.
        GlobalManager.showAdOnResume = false;
        LogInAppReview();
        UserData.SetVoted(true);
    }

    internal static void ResetForTests()
    {
        instance = null;
        ReviewsShown = 0;
    }

    protected override void Awake()
    {
        if (PersistentService.Claim(this, ref instance))
        {
            rm ??= new LocalReviewService(this);
        }
    }

    private static void LogInAppReview()
    {
        ReviewsShown++;
        EventAnalytics.LogInAppReview();
    }
}
