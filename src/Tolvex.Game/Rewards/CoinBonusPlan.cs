namespace Tolvex.Game.Rewards;

/// <summary>
/// How a coin bonus pays: six coins below 50, else eight; each pays amount / coins + 1 (at least 1)
/// while coins remain, so the parts add up to exactly the amount and trailing ones may pay 0. The coins
/// start <see cref="STAGGER"/> apart; each pops, holds, then flies for <see cref="FLY_SECONDS"/>.
/// </summary>
public sealed class CoinBonusPlan
{
    public const int FEW_PARTS = 6;
    public const int MANY_PARTS = 8;

    /// <summary>Amounts from this one on pay in <see cref="MANY_PARTS"/> parts.</summary>
    public const int MANY_PARTS_FROM = 50;

    public const float STAGGER = 0.05f;
    public const float POP_SECONDS = 0.3f;
    public const float HOLD_SECONDS = 1f;
    public const float FLY_SECONDS = 0.5f;

    private readonly int[] pays;

    private CoinBonusPlan(int amount, int[] pays, int payPerPart)
    {
        Amount = amount;
        this.pays = pays;
        PayPerPart = payPerPart;
    }

    public int Amount { get; }

    public int PartCount => pays.Length;

    /// <summary>What every part pays while coins remain.</summary>
    public int PayPerPart { get; }

    /// <summary>The pay of each part, first to last.</summary>
    public IReadOnlyList<int> Pays => pays;

    /// <summary>From the start to the last landing.</summary>
    public float Duration => LandingTime(PartCount - 1);

    public static CoinBonusPlan For(int amount)
    {
        if (amount < 0)
        {
            Log.Warn($"Coin bonus of {amount} coins asked for; paying none.");
            amount = 0;
        }

        int parts = amount < MANY_PARTS_FROM ? FEW_PARTS : MANY_PARTS;
        int per = Math.Max(1, (amount / parts) + 1);
        var pays = new int[parts];
        int left = amount;
        for (int i = 0; i < parts; i++)
        {
            pays[i] = Math.Min(left, per);
            left -= pays[i];
        }

        return new CoinBonusPlan(amount, pays, per);
    }

    /// <summary>When part <paramref name="index"/> (from 0) starts to pop, in seconds from the start.</summary>
    public static float StartTime(int index) => index * STAGGER;

    /// <summary>When part <paramref name="index"/> starts to fly.</summary>
    public static float FlightTime(int index) => StartTime(index) + POP_SECONDS + HOLD_SECONDS;

    /// <summary>When part <paramref name="index"/> lands and pays.</summary>
    public static float LandingTime(int index) => FlightTime(index) + FLY_SECONDS;
}
