namespace Tolvex.Game.Games.Shoot2048;

/// <summary>A block that gravity moved up its column, from one row to another.</summary>
public readonly record struct ShootMove(ShootPiece Piece, int FromRow, int ToRow);
