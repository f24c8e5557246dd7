namespace Tolvex.Game.Services.Review;

/// <summary>
/// What the review prompt uses of an in-app review service: ask for a review flow, then launch it with
/// what the request returned. Both steps finish on the main thread.
/// </summary>
public interface IReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
