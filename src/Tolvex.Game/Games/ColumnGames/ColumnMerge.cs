namespace Tolvex.Game.Games.ColumnGames;

/// <summary>What one merge of a column board did: the keeper, the power it had and reached, the points and its number within the turn.</summary>
public readonly record struct ColumnMerge<TPiece>(TPiece Keeper, int FromPower, int NewPower, int Score, int Combo)
    where TPiece : ColumnPiece;
