namespace Tolvex.Game.Games.Brimla;

/// <summary>A background on offer: its id, whether it is free and its price in coins.</summary>
public readonly record struct BgTheme(int bid, bool free, int price);
