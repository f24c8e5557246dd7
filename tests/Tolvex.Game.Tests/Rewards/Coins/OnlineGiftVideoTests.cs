/*
 * Tests the gift's larger offer, where a watched video pays 180 coins instead of the free 60.
 * Start builds the scene, waits for the ads to load, makes the gift ready and taps it, so a test
 * begins with the dialog open and at rest. WatchToTheReward then leaves the video up with its
 * reward earned, and the payout follows about half a second after the video is closed.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Services.Ads;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>The online gift's larger offer, paid after the local advertising service's video.</summary>
public sealed class OnlineGiftVideoTests : IDisposable
{
    private AdsGame ads = new();
    private CoinTestHost host;

    public OnlineGiftVideoTests()
    {
        host = Start();
    }

    public void Dispose() => ads.Dispose();

    private HeadlessHost Host => ads.Host;

    private CoinTestHost Start()
    {
        CoinTestHost h = CoinTestHost.Build();
        ads.WaitForLoads();
        // 700 seconds is past the 600 the gift needs, so the tap below opens the dialog instead of
        // the not-ready message.
        GlobalManager.onlineTime4Gift = 700f;
        UserData.onlineTimeForGift = 700f;
        Host.Step();
        Host.Tap(OnlineGift.OBJECT_NAME);
        Host.StepSeconds(0.6f);
        return h;
    }

    /// <summary>
    /// Looked up anew on each use, so it works only while a dialog is on the layer. Tests that
    /// check a dialog after it is destroyed keep their own reference.
    /// </summary>
    private DialogOnlineReward Dialog => host.DialogLayer.GetChild(0).GetComponent<DialogOnlineReward>()!;

    private void WatchToTheReward()
    {
        Host.Tap("BtnGetDouble");
        Host.Step();
        AdOverlay overlay = ads.RequireOverlay();
        Assert.True(Host.StepUntil(() => overlay.RewardEarned, 600));
        Host.Step();
    }

    [Fact]
    public void A_watched_video_pays_180_and_takes_the_gift()
    {
        int before = UserData.coinAmount;
        DialogOnlineReward dialog = Dialog;
        WatchToTheReward();
        Assert.True(dialog.givingReward);

        // The free claim and the close do nothing while the larger gift is on its way.
        dialog.OnClickGetCoin();
        dialog.OnClickClose();
        ads.CloseOverlay();
        Host.StepSeconds(0.55f);

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(new[] { "GiveCoinBonus(180,False)", "GetCoinItem", "OnCollectOnlineGift" }, host.Calls);
        Assert.Equal(0f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT, -1f));
        Assert.False(host.Gift.IsRewardReady());

        Host.StepSeconds(2.2f);
        Assert.Equal(before + 180, UserData.coinAmount);
    }

    [Fact]
    public void A_video_reward_is_credited_at_once_when_the_scene_changes_before_paying()
    {
        int before = UserData.coinAmount;
        WatchToTheReward();
        ads.CloseOverlay();
        // Still inside the half-second wait, so the scene change has to credit the 180 coins and
        // take the gift itself.
        Host.StepSeconds(0.2f);

        SceneManager.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal(before + 180, UserData.coinAmount);
        Assert.Equal(0f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT, -1f));
        Host.StepSeconds(3f);
        Assert.Equal(before + 180, UserData.coinAmount);
    }

    [Fact]
    public void Without_a_video_the_dialog_says_so_and_the_free_gift_can_still_be_taken()
    {
        ads.Dispose();
        ads = new AdsGame(AdFailures.Load);
        // Start must run again, because the accrued time and the open dialog belonged to the
        // disposed game.
        host = Start();
        int before = UserData.coinAmount;

        Host.Tap("BtnGetDouble");
        Host.Step(2);
        Assert.Equal("Ads not ready...", Dialog.messageDialog!.msgText!.Value);

        Host.Tap("BtnGetCoin");
        Host.StepSeconds(2.2f);
        Assert.Equal(before + 60, UserData.coinAmount);
        Assert.Equal(0, host.DialogLayer.ChildCount);
    }
}
