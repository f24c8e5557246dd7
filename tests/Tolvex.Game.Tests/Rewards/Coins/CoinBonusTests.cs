/*
 * Covers the coin bonus from the split to the last landing. CoinBonusPlan turns an amount into
 * parts with fixed landing times, and DialogCoinBonus flies them into the counter of a
 * CoinTestHost. The whole amount enters UserData when the bonus starts; the counter holds back
 * what is still in flight and catches up with each landing. The tests move time with
 * Host.StepSeconds, compare with a balance read beforehand, and use the host's Credits and Calls
 * to see what the dialog reported.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>The coin bonus: how an amount splits, and the flight of its parts into a host's counter.</summary>
public sealed class CoinBonusTests : IDisposable
{
    private readonly GameTestHost game = new();

    public CoinBonusTests()
    {
        // Field initialisers run before this body, so the host is already up when the user data is
        // set.
        UserData.InitUserData();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(3, new[] { 1, 1, 1, 0, 0, 0 })]
    [InlineData(10, new[] { 2, 2, 2, 2, 2, 0 })]
    [InlineData(49, new[] { 9, 9, 9, 9, 9, 4 })]
    [InlineData(50, new[] { 7, 7, 7, 7, 7, 7, 7, 1 })]
    [InlineData(60, new[] { 8, 8, 8, 8, 8, 8, 8, 4 })]
    [InlineData(100, new[] { 13, 13, 13, 13, 13, 13, 13, 9 })]
    [InlineData(180, new[] { 23, 23, 23, 23, 23, 23, 23, 19 })]
    [InlineData(-5, new[] { 0, 0, 0, 0, 0, 0 })]
    public void An_amount_splits_into_six_or_eight_parts_that_pay_exactly_it(int amount, int[] pays)
    {
        // Below 50 there are six parts, from 50 on eight. Each takes the rounded-up share until
        // the coins run out: 49 / 6 gives 9, so five parts pay 45 and the last 4; 50 / 8 gives 7,
        // so seven parts pay 49 and the last 1. For 3 coins the share is 1 and three parts stay at
        // zero. A negative amount pays nothing.
        CoinBonusPlan plan = CoinBonusPlan.For(amount);

        Assert.Equal(pays, plan.Pays);
        Assert.Equal(Math.Max(0, amount), plan.Pays.Sum());

        // Parts start 0.05 s apart and land 1.8 s after their start; the last landing ends the bonus.
        for (int i = 0; i < plan.PartCount; i++)
        {
            Assert.Equal((i * 0.05f) + 1.8f, CoinBonusPlan.LandingTime(i), 4);
        }

        // The last of six parts lands at 5 * 0.05 + 1.8 = 2.05 s, the last of eight at 7 * 0.05 +
        // 1.8 = 2.15 s.
        Assert.Equal(pays.Length == 6 ? 2.05f : 2.15f, plan.Duration, 4);
    }

    [Fact]
    public void A_bonus_of_60_is_in_the_store_at_once_and_its_parts_count_it_up_on_the_counter()
    {
        CoinTestHost host = CoinTestHost.Build();
        Host.Step();
        int before = UserData.coinAmount;
        string Shown(int coins) => coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Vector2 landing = host.Counter.GameObject.Find("Coin")!.Position;

        double start = Time.UnscaledTimeAsDouble;
        host.GiveCoinBonus(Vector2.Zero, 60, false);
        DialogCoinBonus dialog = host.DialogLayer.GetChild(0).GetComponent<DialogCoinBonus>()!;
        Assert.Equal("BonusDialog", dialog.GameObject.Name);
        Assert.Equal("+60", dialog.countLabel!.Value);

        // Earned now: a game killed from here on keeps all 60.
        Assert.Equal(before + 60, Prefs.GetInt(UserData.KEY_COIN));
        // A refresh in mid-bonus must not give the result away: the store already has the 60, but
        // the counter leaves out the coins in flight.
        host.Counter.RefreshCoinCount();
        Assert.Equal(Shown(before), host.Counter.coinAmountText!.Value);

        // Mid-flight the first coin is on its way up to the counter, not yet there.
        GameObject first = dialog.gemList!.Find("1")!;
        Vector2 ringPosition = first.Position;
        // The first part lands at 1.8 s, so at 1.55 s none has.
        Host.StepSeconds(1.55f);
        Assert.True(Vector2.Distance(first.Position, landing) < Vector2.Distance(ringPosition, landing));
        Assert.True(Vector2.Distance(first.Position, landing) > 10f);
        Assert.Empty(host.Credits);

        // Each landing shows its part; the host is asked to credit nothing more.
        Host.StepSeconds(CoinBonusPlan.LandingTime(1) - 1.55f + 0.01f);
        Assert.Equal(Shown(before + 16), host.Counter.coinAmountText!.Value);
        Assert.Equal(Vector2.One, first.LocalScale);

        // Reaches 2.56 s, well past the last landing at 2.15 s, so the dialog has had time to
        // remove itself.
        Host.StepSeconds(0.7f);
        Assert.True(dialog.GameObject.IsDestroyed);
        // One credit for each of the eight parts, all of amount zero: the coins were stored at the
        // start, and crediting them again would pay twice.
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, host.Credits.Select(c => c.Amount));
        for (int i = 0; i < host.Credits.Count; i++)
        {
            // A landing is noticed on a frame, not at its exact time, so up to one and a half
            // frames at 60 per second are allowed after it.
            Assert.InRange(host.Credits[i].At - start, CoinBonusPlan.LandingTime(i) - 0.001, CoinBonusPlan.LandingTime(i) + (1.5 / 60.0));
        }

        Assert.Equal(landing.X, first.Position.X, 1);
        Assert.Equal(landing.Y, first.Position.Y, 1);
        Assert.Equal(before + 60, UserData.coinAmount);
        Assert.Equal(before + 60, Prefs.GetInt(UserData.KEY_COIN));
        Assert.Equal(Shown(before + 60), host.Counter.coinAmountText!.Value);

        // One look-up of the counter at the start, one completion after the last landing.
        Assert.Equal(new[] { "GiveCoinBonus(60,False)", "GetCoinItem", "OnCoinBonusComplete(False)" }, host.Calls);
        Assert.Equal(0, host.DialogLayer.ChildCount);
    }

    [Fact]
    public void A_bonus_of_coins_credited_when_earned_shows_them_and_credits_nothing()
    {
        CoinTestHost host = CoinTestHost.Build();
        // The coins are added before the dialog opens, and alreadyCredited keeps it from adding
        // them again. The balance read next therefore includes the 10, and the counter has to
        // start 10 below it.
        UserData.AddCoin(10);
        int before = UserData.coinAmount;
        DialogCoinBonus.Create(host.DialogLayer, host, 10, false, alreadyCredited: true);
        host.Counter.RefreshCoinCount();
        Assert.Equal((before - 10).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Counter.coinAmountText!.Value);

        // Six parts are done by 2.05 s, so 2.2 s covers the whole bonus.
        Host.StepSeconds(2.2f);
        Assert.Equal(before, UserData.coinAmount);
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Counter.coinAmountText!.Value);
        Assert.Equal("OnCoinBonusComplete(False)", host.Calls[^1]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Zero_and_small_bonuses_still_land_every_part_and_pass_the_flag_back(int amount, bool showAds)
    {
        CoinTestHost host = CoinTestHost.Build();
        int before = UserData.coinAmount;
        DialogCoinBonus.Create(host.DialogLayer, host, amount, showAds);
        Host.StepSeconds(2.2f);

        // Parts that pay nothing still fly and report, so even a bonus of 0 gives six credits and
        // then the completion, which carries the flag.
        Assert.Equal(6, host.Credits.Count);
        Assert.Equal(before + amount, UserData.coinAmount);
        Assert.Equal($"OnCoinBonusComplete({showAds})", host.Calls[^1]);
    }

    [Fact]
    public void The_label_fades_as_the_last_coin_takes_off_and_the_light_is_gone_by_then()
    {
        CoinTestHost host = CoinTestHost.Build();
        DialogCoinBonus dialog = DialogCoinBonus.Create(host.DialogLayer, host, 100, false);
        var group = dialog.countLabel!.GameObject.Parent!.GetComponent<Tolvex.Engine.UI.CanvasGroup>()!;

        // An amount of 100 makes eight parts, so index 7 is the last. This stops 0.02 s before its
        // flight time, with the label still fully visible.
        Host.StepSeconds(CoinBonusPlan.FlightTime(7) - 0.02f);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(Vector2.Zero, dialog.burstImage!.LocalScale);
        // Now 0.32 s past that time: the label is gone, but the dialog must stay until the last
        // coin has landed.
        Host.StepSeconds(0.34f);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.False(dialog.IsDestroyed);
    }

    public static TheoryData<string> WaysToGoAway => new() { "dialog", "layer", "scene" };

    [Theory]
    [MemberData(nameof(WaysToGoAway))]
    public void Coins_not_landed_when_the_dialog_goes_away_are_kept_and_shown_at_once(string how)
    {
        CoinTestHost.Register();
        // A real scene is loaded here, where other tests just build the host, because one of the
        // cases replaces the scene.
        SceneManager.LoadScene(CoinTestHost.SCENE);
        CoinTestHost host = CoinTestHost.Current();
        int before = UserData.coinAmount;
        DialogCoinBonus dialog = DialogCoinBonus.Create(host.DialogLayer, host, 100, false);

        // Three of the eight coins have landed.
        Host.StepSeconds(CoinBonusPlan.LandingTime(2) + 0.02f);
        Assert.Equal(3, host.Credits.Count);
        Assert.Equal((before + 39).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Counter.coinAmountText!.Value);

        switch (how)
        {
            case "dialog":
                dialog.GameObject.DestroyNow();
                break;
            case "layer":
                host.DialogLayer.DestroyNow();
                break;
            default:
                SceneManager.LoadScene(CoinTestHost.SCENE);
                break;
        }

        Assert.Equal(before + 100, UserData.coinAmount);
        Assert.Equal(before + 100, Prefs.GetInt(UserData.KEY_COIN));
        // The count of coins in flight is static and outlives the dialog. If it were not given
        // back, a later counter would go on hiding those coins.
        Assert.Equal(0, CoinItem.CoinsInFlight);
        // Runs past the time of all remaining landings, to show that no leftover animation credits
        // a part or reports completion after the dialog is gone.
        Host.StepSeconds(1f);
        Assert.Equal(before + 100, UserData.coinAmount);
        Assert.Equal(3, host.Credits.Count);
        Assert.DoesNotContain(host.Calls, c => c.StartsWith("OnCoinBonusComplete", StringComparison.Ordinal));
        if (how == "dialog")
        {
            Assert.Equal((before + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Counter.coinAmountText!.Value);
        }
    }

    [Fact]
    public void The_bonus_runs_while_the_game_clock_is_frozen()
    {
        CoinTestHost host = CoinTestHost.Build();
        int before = UserData.coinAmount;
        // Game time stands still at scale zero, so the bonus can finish only if it runs on
        // unscaled time.
        Time.TimeScale = 0f;
        DialogCoinBonus dialog = DialogCoinBonus.Create(host.DialogLayer, host, 10, false);
        Host.StepSeconds(2.2f);
        Assert.Equal(before + 10, UserData.coinAmount);
        Assert.True(dialog.IsDestroyed);
    }
}
