/*
 * Covers the online gift from its countdown text to the coins it pays. Accrued online time drives
 * the widget: it counts down from 600 seconds, then becomes ready and opens a dialog when tapped.
 * Collecting there asks the host for a coin bonus of 60 and sets the accrued time back to zero in
 * memory and in the preferences. The tests set the accrued time first, build the scene, and step
 * once so that the widget picks it up. The last test instead lets time accrue by itself across
 * real scene changes.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>The online gift: its countdown, the ready state, collecting through the dialog, and the stored time.</summary>
public sealed class OnlineGiftTests : IDisposable
{
    private readonly GameTestHost game = new();

    public OnlineGiftTests()
    {
        UserData.InitUserData();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// The accrued time lives in two places, the running value and the user data's copy. Both are
    /// set so that they agree whichever one is read.
    /// </summary>
    private static void Accrue(float seconds)
    {
        GlobalManager.onlineTime4Gift = seconds;
        UserData.onlineTimeForGift = seconds;
    }

    /// <summary>
    /// Seconds are cut, not rounded: 599.7 becomes 599, which is 9 minutes 59. Minutes do not roll
    /// over into hours, so 6000 reads 100:00, and negative or NaN input falls back to zero.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(599.7f, "09:59")]
    [InlineData(59f, "00:59")]
    [InlineData(0.99f, "00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(6000f, "100:00")]
    public void The_countdown_reads_whole_minutes_and_seconds(float left, string text)
    {
        Assert.Equal(text, OnlineGift.GetCountDownText(left));
    }

    /// <summary>
    /// At 599.5 the text already reads 00:00 while the gift is still not ready, so readiness cannot
    /// be judged from the label.
    /// </summary>
    [Theory]
    [InlineData(0f, "10:00", false)]
    [InlineData(599f, "00:01", false)]
    [InlineData(599.5f, "00:00", false)]
    [InlineData(600f, "", true)]
    [InlineData(5000f, "", true)]
    public void The_gift_counts_down_from_the_accrued_time_and_is_ready_at_600_seconds(float accrued, string text, bool ready)
    {
        Accrue(accrued);
        CoinTestHost host = CoinTestHost.Build();
        OnlineGift gift = host.Gift;
        // Until its first step the widget shows the full 10:00, whatever time has accrued.
        Assert.Equal("10:00", gift.countDownText!.Value);

        Host.Step();
        Assert.Equal(text, gift.countDownText.Value);
        Assert.Equal(ready, gift.IsRewardReady());
        Assert.Equal(ready, gift.burstImage!.ActiveSelf);
        Assert.Equal(ready, Tween.IsPlaying(gift.burstImage.InstanceId));

        // Scenes that never switch to day mode show the countdown without a background.
        Assert.False(gift.textBg!.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_gift_that_is_not_ready_only_says_so()
    {
        Accrue(100f);
        CoinTestHost host = CoinTestHost.Build();
        Host.Step();
        Host.Tap("OnlineGift");
        Host.Step();

        Assert.Equal(0, host.DialogLayer.ChildCount);
        Assert.Equal(OnlineGift.NOT_READY_MESSAGE, host.Banner.msgText!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Collecting_pays_60_through_the_bonus_and_restarts_the_clock_everywhere(bool hostHasGift)
    {
        Accrue(700f);
        CoinTestHost host = CoinTestHost.Build();
        // When false, the host does not call the widget's OnGetReward, so the zeros checked below
        // must come from the dialog's own claim.
        host.HasGift = hostHasGift;
        int before = UserData.coinAmount;
        Host.Step();

        Host.Tap("OnlineGift");
        DialogOnlineReward dialog = host.DialogLayer.GetChild(0).GetComponent<DialogOnlineReward>()!;
        Assert.Equal("DialogOnlineReward", dialog.GameObject.Name);
        Host.StepSeconds(0.3f);
        Assert.Equal("+60", dialog.coinTextDefault!.Value);
        // The larger offer is three times the free 60, despite the field's name.
        Assert.Equal("+180", dialog.coinTextDouble!.Value);

        Host.Tap("BtnGetCoin");
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(new[] { "GiveCoinBonus(60,False)", "GetCoinItem", "OnCollectOnlineGift" }, host.Calls);

        // The gift is taken even where the host has no gift widget to restart.
        Assert.Equal(0f, GlobalManager.onlineTime4Gift);
        Assert.Equal(0f, UserData.GetOnlineTime4Gift());
        // The default of -1 tells a stored zero apart from a missing key.
        Assert.Equal(0f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT, -1f));
        Host.Step();
        Assert.False(host.Gift.IsRewardReady());
        Assert.Equal("10:00", host.Gift.countDownText!.Value);
        Assert.False(host.Gift.burstImage!.ActiveSelf);

        Host.StepSeconds(2.2f);
        Assert.Equal(before + 60, UserData.coinAmount);
    }

    [Fact]
    public void Closing_leaves_the_gift_ready_and_a_dialog_without_a_host_pays_nothing()
    {
        Accrue(650f);
        CoinTestHost host = CoinTestHost.Build();
        int before = UserData.coinAmount;
        Host.Step();

        DialogOnlineReward.Create(host.DialogLayer, host);
        Host.StepSeconds(0.3f);
        Host.Tap("BtnClose");
        Assert.Equal(0, host.DialogLayer.ChildCount);
        Assert.True(host.Gift.IsRewardReady());

        // Without a host a claim closes the dialog but neither pays nor uses up the gift, so it
        // stays ready for a dialog that can pay.
        DialogOnlineReward.Create(host.DialogLayer, null);
        Host.StepSeconds(0.3f);
        Host.Tap("BtnGetCoin");
        Host.StepSeconds(2.5f);
        Assert.Equal(0, host.DialogLayer.ChildCount);
        Assert.Equal(before, UserData.coinAmount);
        Assert.True(host.Gift.IsRewardReady());
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void A_second_dialog_open_on_the_same_gift_cannot_pay_it_again()
    {
        Accrue(650f);
        CoinTestHost host = CoinTestHost.Build();
        int before = UserData.coinAmount;
        DialogOnlineReward first = DialogOnlineReward.Create(host.DialogLayer, host);
        DialogOnlineReward second = DialogOnlineReward.Create(host.DialogLayer, host);
        Host.Step();

        // Both dialogs were opened while the gift was ready. The first claim takes it, so the
        // second click must find it gone and only close its dialog.
        first.OnClickGetCoin();
        second.OnClickGetCoin();
        Host.StepSeconds(2.5f);

        Assert.True(second.IsDestroyed);
        Assert.Equal(before + 60, UserData.coinAmount);
        Assert.Single(host.Calls, c => c.StartsWith("GiveCoinBonus", StringComparison.Ordinal));
    }

    [Fact]
    public void The_accrued_time_is_stored_when_the_scene_changes()
    {
        CoinTestHost.Register();
        Host.LoadScene(GameBoot.FIRST_SCENE);
        // The first scene moves on to the game scene by itself, so the starting value is read only
        // once that has happened.
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX));
        float atStart = GlobalManager.onlineTime4Gift;
        SceneManager.LoadScene(CoinTestHost.SCENE);
        Host.StepSeconds(10f);
        // Ten seconds inside one scene write nothing; the time is only held in memory until the
        // scene changes.
        Assert.False(Prefs.HasKey(UserData.KEY_ONLINETIME_4GIFT));

        SceneManager.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal(atStart + 10f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 2);
    }
}
