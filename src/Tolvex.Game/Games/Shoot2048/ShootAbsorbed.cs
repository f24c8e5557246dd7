using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Games.Shoot2048;

/// <summary>A block a merge took away, and the direction of its trail toward the keeper.</summary>
public readonly record struct ShootAbsorbed(ShootPiece Piece, MergeMoveDirection Direction);
