/*
 * Runs the watch-a-video dialog from opening to payout, using a local advertising service whose
 * video is stepped through in engine time. A tap on the coin counter opens the dialog on the
 * host's layer, a watched video earns 100 coins, and closing the video leads after about half a
 * second to the coin bonus. The host's Calls and Credits lists show what the dialog told it and in
 * what order. Other tests cut this path short: a skipped video, a failed load, a destroyed dialog,
 * a changed scene or no host.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Tests.Services.Ads;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>The watch-a-video dialog driven through the local advertising service's video.</summary>
public sealed class DialogWatchAdTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test with failing loads replaces both the game and the host;
    /// Dispose then releases the replacement.
    /// </summary>
    private AdsGame ads = new();
    private CoinTestHost host;

    public DialogWatchAdTests()
    {
        host = CoinTestHost.Build();
        ads.WaitForLoads();
    }

    public void Dispose() => ads.Dispose();

    private HeadlessHost Host => ads.Host;

    private DialogWatchAd Open()
    {
        Host.Tap(CoinItem.OBJECT_NAME);
        DialogWatchAd dialog = host.DialogLayer.GetChild(0).GetComponent<DialogWatchAd>()!;
        Assert.Equal(DialogWatchAd.OBJECT_NAME, dialog.GameObject.Name);
        // The dialog slides in for 0.3 s, so its buttons have come to rest before a test taps
        // them.
        Host.StepSeconds(0.6f);
        return dialog;
    }

    // Taps watch and lets the video's countdown run out: the reward event has arrived, the video is up.
    private void WatchToTheReward()
    {
        Host.Tap("BtnWatch");
        Host.Step();
        AdOverlay overlay = ads.RequireOverlay();
        // The limit of 600 steps makes a video that never grants its reward fail the test instead
        // of hanging it.
        Assert.True(Host.StepUntil(() => overlay.RewardEarned, 600));
        Host.Step();
    }

    [Fact]
    public void A_watched_video_pays_100_through_the_coin_bonus_once_the_player_is_back()
    {
        int before = UserData.coinAmount;
        DialogWatchAd dialog = Open();
        Assert.Equal("+100", dialog.countLabel!.Value);
        Assert.True(Tween.IsPlaying(dialog.btnWatch!.InstanceId));

        WatchToTheReward();
        Assert.True(dialog.givingReward);

        // Earned: in the store while the video still covers the game, so a kill now keeps it.
        Assert.Equal(before + 100, Prefs.GetInt(UserData.KEY_COIN));

        // A second tap on watch and the close button both do nothing now.
        dialog.OnClickWatch();
        dialog.OnClickClose();
        Host.StepSeconds(1f);
        Assert.Single(ads.Sdk.Overlays);
        Assert.False(dialog.IsDestroyed);
        Assert.Empty(host.Calls);

        ads.CloseOverlay();
        // Brackets the payout delay after the video closes: nothing at 0.45 s, paid by 0.55 s.
        Host.StepSeconds(0.45f);
        Assert.Empty(host.Calls);
        Host.StepSeconds(0.1f);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(new[] { "GiveCoinBonus(100,False)", "GetCoinItem" }, host.Calls);

        Host.StepSeconds(2.2f);
        // The bonus hands over the 100 coins in eight calls. The balance still rises by 100 in
        // total, not 200, although the store held the reward before the bonus began.
        Assert.Equal(8, host.Credits.Count);
        Assert.Equal(before + 100, UserData.coinAmount);
        Assert.Equal("OnCoinBonusComplete(False)", host.Calls[^1]);
        Assert.Equal(0, host.DialogLayer.ChildCount);
    }

    [Fact]
    public void A_video_skipped_before_its_reward_pays_nothing_and_the_dialog_stays()
    {
        int before = UserData.coinAmount;
        DialogWatchAd dialog = Open();
        Host.Tap("BtnWatch");
        Host.StepSeconds(3f);
        Host.Tap(AdOverlay.SKIP_NAME);
        Host.StepSeconds(3f);

        Assert.Null(ads.Overlay);
        Assert.False(dialog.IsDestroyed);
        Assert.False(dialog.givingReward);
        Assert.Equal(before, UserData.coinAmount);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Without_a_loaded_video_the_dialog_says_so_in_its_own_banner_and_stays()
    {
        // The constructor has already built a game whose videos load, so that one is disposed of
        // first, and the host is built again because it belonged to the old game.
        ads.Dispose();
        ads = new AdsGame(AdFailures.Load);
        host = CoinTestHost.Build();
        ads.WaitForLoads();
        DialogWatchAd dialog = Open();

        Host.Tap("BtnWatch");
        Host.Step(2);
        Assert.Equal("Ads not ready...", dialog.messageDialog!.msgText!.Value);
        Assert.Null(ads.Overlay);
        Assert.False(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("scene")]
    public void A_reward_earned_is_credited_at_once_when_the_dialog_goes_away_before_paying(string how)
    {
        int before = UserData.coinAmount;
        Open();
        WatchToTheReward();
        ads.CloseOverlay();
        // 0.2 s falls inside the half-second wait, so the reward is earned but the bonus has not
        // started.
        Host.StepSeconds(0.2f);

        if (how == "layer")
        {
            // Destroying child 0 moves the next one into its place, so the loop empties the layer.
            // The host survives here and is told to refresh its counter; in the other branch it
            // goes with the scene and gets no call.
            while (host.DialogLayer.ChildCount > 0)
            {
                host.DialogLayer.GetChild(0).DestroyNow();
            }

            Assert.Equal(new[] { "RefreshCoinAmount" }, host.Calls);
            Assert.Equal((before + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Counter.coinAmountText!.Value);
        }
        else
        {
            SceneManager.LoadScene(GameBoot.FIRST_SCENE);
            Assert.Empty(host.Calls);
        }

        Assert.Equal(before + 100, UserData.coinAmount);
        Assert.Equal(before + 100, Prefs.GetInt(UserData.KEY_COIN));
        // Waits well past the normal payout time to show that the pending bonus does not pay a
        // second time.
        Host.StepSeconds(3f);
        Assert.Equal(before + 100, UserData.coinAmount);
    }

    [Fact]
    public void Without_a_host_the_reward_closes_the_dialog_and_pays_nothing()
    {
        int before = UserData.coinAmount;
        DialogWatchAd dialog = DialogWatchAd.Create(host.DialogLayer, null);
        Host.StepSeconds(0.4f);
        WatchToTheReward();
        ads.CloseOverlay();
        Host.StepSeconds(0.6f);

        Assert.True(dialog.IsDestroyed);
        Host.StepSeconds(2.5f);
        // With a null host the earned reward is not credited at all, unlike a dialog that has a
        // host and is destroyed early.
        Assert.Equal(before, UserData.coinAmount);
        Assert.Equal(0, host.DialogLayer.ChildCount);
    }

    [Theory]
    [InlineData(DialogWatchAd.OBJECT_NAME, 150f, 0.3f)]
    [InlineData(DialogOnlineReward.OBJECT_NAME, 220f, 0.25f)]
    public void Side_dialogs_slide_in_from_beyond_the_left_edge_while_the_game_clock_is_frozen(string name, float y, float seconds)
    {
        // Steps still advance real time, so a slide that ran on the scaled clock would stay at its
        // start.
        Time.TimeScale = 0f;
        GameObject panel = name == DialogWatchAd.OBJECT_NAME
            ? DialogWatchAd.Create(host.DialogLayer, host).dialogTransform!
            : DialogOnlineReward.Create(host.DialogLayer, host).dialogTransform!;
        // Half the screen plus half the panel puts the panel's right edge exactly on the left
        // screen edge.
        float offLeft = -((LayoutUtils.RealWidth() / 2f) + (panel.SizeDelta.X / 2f));
        Assert.Equal(new Vector2(offLeft, y), panel.LocalPosition);

        Host.StepSeconds(seconds / 3f);
        // A third of the way in, the panel must have moved at least 100 units; the upper bound
        // lets it pass its resting place at 0 by up to 100.
        Assert.InRange(panel.LocalPosition.X, offLeft + 100f, 100f);
        Host.StepSeconds(seconds);
        Assert.Equal(new Vector2(0f, y), panel.LocalPosition);
    }

    [Fact]
    public void Closing_plays_the_click_and_calls_no_host()
    {
        Open();
        Host.Audio.ClearPlayed();
        Host.Tap("BtnClose");
        Assert.Equal(0, host.DialogLayer.ChildCount);
        Assert.Empty(host.Calls);
        Assert.Equal(new[] { "click" }, Host.Audio.Played);
    }
}
