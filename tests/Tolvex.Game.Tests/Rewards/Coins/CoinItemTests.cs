/*
 * Drives a coin counter and a single flying coin on a headless game, moving engine time by hand
 * and checking displayed text, stored coins and particles. The constructor sets up the user data,
 * builds the shared test scene and steps once, so a test starts from a drawn counter at 300 coins.
 * Coins are credited through UserData first; the flight then only decides when the counter shows
 * them. Timed checks sit just before and just after the moment a change is due.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Rewards.Coins;

/// <summary>The coin counter and the single flying coin.</summary>
public sealed class CoinItemTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly CoinTestHost host;

    public CoinItemTests()
    {
        UserData.InitUserData();
        host = CoinTestHost.Build();
        Host.Step();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private CoinItem Counter => host.Counter;

    private ParticleBurst Burst => Counter.burstEffect!.GetComponent<ParticleBurst>()!;

    [Theory]
    [InlineData(0, "0")]
    [InlineData(12345, "12345")]
    [InlineData(99999, "99999")]
    [InlineData(100000, "100K")]
    [InlineData(123456, "123.4K")]
    [InlineData(1234567, "1.2M")]
    [InlineData(999999999, "999.9M")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(-5, "0")]
    public void The_counter_shows_the_balance_once_refreshed_shortened_when_large(int balance, string shown)
    {
        Assert.Equal("300", Counter.coinAmountText!.Value);
        // Setting the field alone leaves the label at 300 even after a step; the text changes only
        // through RefreshCoinCount. Shortened values are cut, not rounded: 123456 gives 123.4K and
        // 999999999 gives 999.9M.
        UserData.coinAmount = balance;
        Host.Step();
        Assert.Equal("300", Counter.coinAmountText.Value);

        Counter.RefreshCoinCount();
        Host.Step();
        Assert.Equal(shown, Counter.coinAmountText.Value);
        Assert.Contains(shown, Host.DrawnTexts());
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, true)]
    public void A_burst_plays_at_most_once_a_second(float gap, bool second)
    {
        Assert.False(Counter.burstEffect!.ActiveSelf);
        Counter.ShowBurst();
        Assert.True(Burst.IsPlaying);
        Assert.True(Counter.particlePlaying);

        Host.StepSeconds(gap);
        Counter.ShowBurst();

        // The sparks of the first burst are all gone 0.7 s after it; a second burst would still fly.
        Host.StepSeconds(0.75f - MathF.Min(gap, 0.5f));
        Assert.Equal(second, Burst.IsPlaying);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(0)]
    public void A_flying_coin_shows_coins_credited_when_paid_on_arrival(int amount)
    {
        int before = UserData.coinAmount;
        UserData.AddCoin(amount);
        CoinCollectSc coin = CoinCollectSc.Create(host.DialogLayer, new Vector2(0f, -300f), amount);
        coin.FlyTo(Counter, 0.1f, 0.6f);
        Assert.Equal(before + amount, Prefs.GetInt(UserData.KEY_COIN, GameConfig.DEFAULT_COIN_AMOUNT));
        Assert.Equal(amount, coin.amountAdd);

        // The flight ends at 0.1 + 0.6 = 0.7 s. At 0.6 s a refresh must still show the old
        // balance, although the store already holds the new one.
        Host.StepSeconds(0.6f);
        Counter.RefreshCoinCount();
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), Counter.coinAmountText!.Value);
        Assert.False(Counter.particlePlaying);

        Host.StepSeconds(0.15f);
        Assert.Equal(before + amount, UserData.coinAmount);
        Assert.Equal((before + amount).ToString(System.Globalization.CultureInfo.InvariantCulture), Counter.coinAmountText!.Value);
        Assert.True(Counter.particlePlaying);
        Assert.Equal(Vector2.Zero, coin.coin!.LocalScale);
        Vector2 landing = Counter.GameObject.Find(CoinItem.COIN_CHILD)!.Position;
        Assert.True(Vector2.Distance(landing, coin.GameObject.Position) < 0.5f);

        Host.StepSeconds(1.05f);
        Assert.True(coin.GameObject.IsDestroyed);
        Assert.Equal(before + amount, UserData.coinAmount);
    }

    [Fact]
    public void A_flying_coin_removed_before_it_lands_keeps_its_amount()
    {
        int before = UserData.coinAmount;
        UserData.AddCoin(40);
        CoinCollectSc coin = CoinCollectSc.Create(host.DialogLayer, new Vector2(0f, -300f), 40);
        coin.FlyTo(Counter, 0f, 0.6f);
        Host.StepSeconds(0.3f);
        Assert.Equal(before + 40, UserData.coinAmount);

        SceneManager.LoadScene(Tolvex.Game.GameBoot.FIRST_SCENE);
        Assert.Equal(before + 40, UserData.coinAmount);
        // The count is static and outlives the scene, so a removed coin has to take itself out of
        // it.
        Assert.Equal(0, CoinItem.CoinsInFlight);
        Host.StepSeconds(1f);
        Assert.Equal(before + 40, UserData.coinAmount);
    }
}
