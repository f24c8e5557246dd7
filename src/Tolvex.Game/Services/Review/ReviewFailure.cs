namespace Tolvex.Game.Services.Review;

/// <summary>Which step of the local review flow is made to fail (TOLVEX_REVIEW_FAIL).</summary>
public enum ReviewFailure
{
    None = 0,
    Request = 1,
    Launch = 2,
}
