namespace Tolvex.Game.Services.Review;

/// <summary>
/// The in-app review service on this machine: the request succeeds after a short wait, and the launch
/// shows the in-window review card and completes when the card has closed. TOLVEX_REVIEW_FAIL=request or
/// =launch makes that step end with an error instead, so the prompt's error roads can be seen. Every
/// completion reaches the caller through the main-thread queue, as a phone service's would.
/// </summary>
public sealed class LocalReviewService : IReviewService
{
    public const string FAIL_VARIABLE = "TOLVEX_REVIEW_FAIL";

    /// <summary>Engine seconds (unscaled) that preparing a review flow takes.</summary>
    public const float REQUEST_SECONDS = 0.25f;

    /// <summary>Engine seconds before a launch made to fail reports its error.</summary>
    public const float LAUNCH_FAIL_SECONDS = 0.15f;

    private readonly Component owner;

    /// <param name="owner">The component whose timed steps carry the simulated waits.</param>
    public LocalReviewService(Component owner) => this.owner = owner;

    /// <summary>The step to fail, from the setting's text; anything unknown fails nothing (with a log line).</summary>
    public static ReviewFailure ReadFailure(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw))
        {
            return ReviewFailure.None;
        }

        switch (raw.Trim().ToLowerInvariant())
        {
            case "request":
                return ReviewFailure.Request;
            case "launch":
                return ReviewFailure.Launch;
            default:
                Log.Warn($"{FAIL_VARIABLE}='{raw}' is neither 'request' nor 'launch'; the review flow runs normally.");
                return ReviewFailure.None;
        }
    }

    public ReviewOperation RequestReviewFlow()
    {
        var operation = new ReviewOperation();
        bool fails = CurrentFailure() == ReviewFailure.Request;
        CompleteAfter(operation, REQUEST_SECONDS, fails ? ReviewErrorCode.RequestFailed : ReviewErrorCode.NoError, fails ? null : new ReviewInfo());
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        var operation = new ReviewOperation();
        if (info is not { Used: false })
        {
            Log.Warn("Review flow launched without fresh review information.");
            MainThread.Post(() => operation.Complete(ReviewErrorCode.InvalidInfo));
            return operation;
        }

        info.Used = true;
        if (CurrentFailure() == ReviewFailure.Launch)
        {
            CompleteAfter(operation, LAUNCH_FAIL_SECONDS, ReviewErrorCode.LaunchFailed, null);
            return operation;
        }

        // The service never says whether the player rated: closing the card ends the launch either way.
        ReviewCard.Open(() => MainThread.Post(() => operation.Complete(ReviewErrorCode.NoError)));
        return operation;
    }

    private static ReviewFailure CurrentFailure() => ReadFailure(Environment.GetEnvironmentVariable(FAIL_VARIABLE));

    private void CompleteAfter(ReviewOperation operation, float seconds, ReviewErrorCode error, ReviewInfo? info)
    {
        if (owner.StartCoroutine(Wait(operation, seconds, error, info)) == null)
        {
            MainThread.Post(() => operation.Complete(error == ReviewErrorCode.NoError ? ReviewErrorCode.RequestFailed : error));
        }
    }

    private static IEnumerator Wait(ReviewOperation operation, float seconds, ReviewErrorCode error, ReviewInfo? info)
    {
        yield return new WaitForSecondsRealtime(seconds);
        MainThread.Post(() => operation.Complete(error, info));
    }
}
