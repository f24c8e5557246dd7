namespace Tolvex.Game.Games.Brimla;

/// <summary>A bottle shape on sale: its id, whether it is free and its price in coins.</summary>
public readonly record struct BottleTheme(int bid, bool free, int price);
