namespace Tolvex.Game.Games.Rings;

/// <summary>A background of the theme table: its id, whether it is free, and its price in coins.</summary>
public readonly record struct BgTheme(int bid, bool free, int price);
