namespace Tolvex.Game.Services.Review;

/// <summary>
/// A step of the review flow in progress: a timed routine waits until <see cref="IsDone"/>, then reads
/// <see cref="Error"/> and, for a request, <see cref="Info"/>.
/// </summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The review information of a successful request; null otherwise.</summary>
    public ReviewInfo? Info { get; private set; }

    /// <summary>Ends the step; only the first call counts.</summary>
    internal void Complete(ReviewErrorCode error, ReviewInfo? info = null)
    {
        if (IsDone)
        {
            return;
        }

        Error = error;
        Info = error == ReviewErrorCode.NoError ? info : null;
        IsDone = true;
    }
}
