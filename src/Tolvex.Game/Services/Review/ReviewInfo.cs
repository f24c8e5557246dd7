namespace Tolvex.Game.Services.Review;

/// <summary>What a successful request hands over for one launch of the review flow; good for one launch only.</summary>
public sealed class ReviewInfo
{
    internal bool Used { get; set; }
}
