using Tolvex.Game.Services.Review;

namespace Tolvex.Game.Games.Rings;

// The controller's own dialog buttons and its calls to the shell's services.
public sealed partial class GameTolvexController
{
    /// <summary>A tap on the coin counter offers coins for a video.</summary>
    public void OnClickCoinItem()
    {
        AudioManager.Instance?.PlayDialogOpen();
        ShowWatchAdDialog();
    }

    /// <summary>After the coin bonus: the review prompt on level 8, an advertisement from level 7 on.</summary>
    protected override void OnNextLevelStarted()
    {
        if (Level == 8)
        {
            ShowReviewPrompt();
        }
        else if (Level > UtilsBall.LEVELS_TO_REWARD)
        {
            playingAds = true;
            AdsManager.ShowInterstitial();
        }
    }

    // ---- services -----------------------------------------------------------------------------

    /// <summary>The review prompt runs on the review service, so it outlives this scene.</summary>
    private static void ShowReviewPrompt()
    {
        GameReviewManager? review = GameReviewManager.Instance;
        if (review == null)
        {
            Log.Warn("No review service; the review prompt is not shown.");
            return;
        }

        review.StartCoroutine(review.ShowNativeReview());
    }

    private static void GoodsUsed(string goods) => EventAnalytics.LogGoodsUse(goods);

    private static void RewardedVideoDone(string reward) => EventAnalytics.LogRVComplete(reward);
}
