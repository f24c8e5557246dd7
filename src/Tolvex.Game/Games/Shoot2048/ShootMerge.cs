namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// One merge: the keeper, the blocks it absorbed (valid until the next step), the power it had and the one
/// it reached, the points scored, the round's merge number (1 for the first) and the wait before it starts
/// (a merge right after another waits a moment).
/// </summary>
public readonly record struct ShootMerge(ShootPiece Keeper, IReadOnlyList<ShootAbsorbed> Absorbed, int FromPower, int NewPower, int Score, int Combo, float WaitBefore);
