namespace Tolvex.Game.Games.Rings;

/// <summary>A ring theme of the theme table: its id, whether it is free, and its price in coins.</summary>
public readonly record struct BallTheme(int bid, bool free, int price);
