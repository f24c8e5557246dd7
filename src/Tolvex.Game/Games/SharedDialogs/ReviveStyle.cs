namespace Tolvex.Game.Games.SharedDialogs;

/// <summary>
/// Where the revive offers of the games part ways: the hexagonal offer and its twins click on every coin
/// tap and revive on the next frame; the column games click only on a refusal, tick each second, and
/// click when the countdown gives up too.
/// </summary>
public sealed record ReviveStyle(
    string NotEnoughCoins,
    bool ClicksOnEveryCoinTap,
    bool CoinReviveWaitsAFrame,
    bool ClicksWhenNoVideo,
    bool ClicksOnEveryGiveUp,
    bool TicksClock)
{
    /// <summary>The hexagonal game's offer and the copies that drive the merge and hexagonal controllers.</summary>
    public static readonly ReviveStyle Hex = new(DirectReviveOffer.NOT_ENOUGH_COINS, ClicksOnEveryCoinTap: true, CoinReviveWaitsAFrame: true, ClicksWhenNoVideo: false, ClicksOnEveryGiveUp: false, TicksClock: false);

    /// <summary>The offer of the two column games.</summary>
    public static readonly ReviveStyle Column = new("Not enough coins...", ClicksOnEveryCoinTap: false, CoinReviveWaitsAFrame: false, ClicksWhenNoVideo: true, ClicksOnEveryGiveUp: true, TicksClock: true);
}
