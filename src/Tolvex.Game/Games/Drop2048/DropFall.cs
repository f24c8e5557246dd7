namespace Tolvex.Game.Games.Drop2048;

/// <summary>A block that gravity moved down from <see cref="FromRow"/> to its piece's row.</summary>
public readonly record struct DropFall(DropPiece Piece, int FromRow);
