namespace Tolvex.Game.Games.Shoot2048;

/// <summary>
/// The outcome of one <see cref="ShootBoard.Step"/> with the seconds until the loop's next step. The lists
/// belong to the board and are reused by its next step, so a caller reads them at once.
/// </summary>
public readonly record struct ShootStep(ShootStepKind Kind, IReadOnlyList<ShootMove> Moves, ShootMerge Merge, bool BoardFull, float NextDelay);
