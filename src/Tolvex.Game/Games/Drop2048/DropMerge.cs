namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// One merge: the keeper, the blocks it absorbed (valid until the next step), the power it reached, the
/// score it earned (the new block's value) and the merge's number within the turn (1 for the first).
/// </summary>
public readonly record struct DropMerge(DropPiece Keeper, IReadOnlyList<DropPiece> Absorbed, int FromPower, int NewPower, int Score, int Combo);
