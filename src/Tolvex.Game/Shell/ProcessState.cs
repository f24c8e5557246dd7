/*
 * Calls ResetForTests on one class after another, so a test or benchmark can begin another
 * simulated process without the static state of the last. Nothing is discovered automatically: a
 * class that gains such state needs its own call here, or its values carry over.
 */
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services.Notifications;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Services.Review;
using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Shell;

/// <summary>Puts every static store and hand-over flag back to its process-start value.</summary>
internal static class ProcessState
{
    /// <summary>For tests and benchmarks that play several "processes" in one.</summary>
    internal static void ResetForTests()
    {
        // MenuFirstVisit.Decide reads appOpen from here; left false by an earlier run, it would
        // make the next run's first menu ask for an interstitial.
        UserData.ResetForTests();
        GameConfig.ResetForTests();
        // Also clears LoadingScene.openFirst, which is why LoadingScene has no call of its own in
        // this list.
        SceneController.ResetForTests();
        LayoutUtils.ResetForTests();
        DataRingUtils.ResetForTests();
        UtilsBall.ResetForTests();
        SortLevelConfig.ResetForTests();
        GameTolvexController.ResetForTests();
        Data1010Utils.ResetForTests();
        DataHexUtils.ResetForTests();
        UtilsHex.ResetForTests();
        DataDrop2048Utils.ResetForTests();
        Drop2048Utils.ResetForTests();
        DataShootUtils.ResetForTests();
        Shoot2048Utils.ResetForTests();
        DataMergedUtils.ResetForTests();
        UtilsMerged.ResetForTests();
        DataWaterUtils.ResetForTests();
        GlobalManager.ResetForTests();
        AudioManager.ResetForTests();
        CommonUtils.ResetForTests();
        AdsManager.ResetForTests();
        LevelAnalytics.ResetForTests();
        // ShellServices.Create adds this service only while inited is false, so a leftover true
        // would leave the next run without it.
        EventAnalytics.ResetForTests();
        NotificationManager.ResetForTests();
        AdsConfig.ResetForTests();
        LocalAdSdk.ResetForTests();
        SystemToast.ResetForTests();
        PlayServiceRank.ResetForTests();
        LeaderboardPanel.ResetForTests();
        GameReviewManager.ResetForTests();
        ReviewCard.ResetForTests();
        DailyTaskUtils.ResetForTests();
        CoinItem.ResetForTests();
        DialogCoinBonus.ResetForTests();
    }
}
