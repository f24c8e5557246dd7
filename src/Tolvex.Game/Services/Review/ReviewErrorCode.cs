namespace Tolvex.Game.Services.Review;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,

    /// <summary>The service could not prepare a review flow.</summary>
    RequestFailed = 1,

    /// <summary>The review flow could not be shown.</summary>
    LaunchFailed = 2,

    /// <summary>The launch was given no review information, or information already used.</summary>
    InvalidInfo = 3,
}
