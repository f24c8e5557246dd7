/*
 * Brings up the leaderboard and review prompt states by driving the services a player would reach.
 * Each showcase fetches its service instance first and, when there is none, logs an error and ends
 * without changing anything. The steps then alternate calls with waits, because sign-in, panel and
 * card appear over later frames. ReviewRated builds on ReviewCardShown, so the card's opening is
 * written once.
 */
using System.Collections;
using Tolvex.Engine.Core;
using Tolvex.Engine.Timing;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Services.Review;
using Tolvex.Game.Shell;

namespace Tolvex.Desktop.Showcase;

/// <summary>Screen states of the leaderboards and the review prompt.</summary>
internal static class RankShowcases
{
    [Showcase("rank-panel")]
    private static IEnumerator RankPanel()
    {
        PlayServiceRank? rank = PlayServiceRank.Instance;
        if (rank == null)
        {
            Log.Error("No leaderboard service to show.");
            yield break;
        }

        // A player some way in: the values the boards will keep.
        DataRingUtils.currentLevel = Math.Max(DataRingUtils.currentLevel, 27);
        DataShootUtils.SetBestScore(12480);
        Data1010Utils.bestScore = Math.Max(Data1010Utils.bestScore, 3560);

        // The first tap signs in; the sign-in greeting fades before the second tap opens the boards.
        rank.ShowLeaderBoard();
        yield return new WaitUntil(() => rank.Platform.IsAuthenticated);
        yield return new WaitForSecondsRealtime(2.1f);
        rank.ShowLeaderBoard();
        yield return new WaitUntil(() => LeaderboardPanel.Current == null || !LeaderboardPanel.Current.IsClosing);
    }

    [Showcase("review-card")]
    private static IEnumerator ReviewCardShown()
    {
        GameReviewManager? review = GameReviewManager.Instance;
        if (review == null)
        {
            Log.Error("No review service to show.");
            yield break;
        }

        review.ShowRateUs();
        yield return new WaitUntil(() => ReviewCard.Current != null);
    }

    [Showcase("review-rated")]
    private static IEnumerator ReviewRated()
    {
        // The card must be up before it is rated. Without a review service this step ends early,
        // which is why the card below may be null.
        yield return ReviewCardShown();
        yield return new WaitForSecondsRealtime(0.5f);
        ReviewCard.Current?.Rate(4);
        yield return new WaitForSecondsRealtime(0.3f);
    }
}
