namespace Tolvex.Game.Games.Drop2048;

/// <summary>
/// The outcome of one <see cref="DropBoard.Step"/>. The lists belong to the board and are reused by its
/// next step, so a caller reads them at once.
/// </summary>
public readonly record struct DropStep(DropStepKind Kind, IReadOnlyList<DropFall> Falls, DropMerge Merge, bool GameOver)
{
    /// <summary>Seconds the controller waits before the next step, as the merge and fall effects need.</summary>
    public float NextDelay => Kind switch
    {
        DropStepKind.Fell => 0.25f,
        DropStepKind.Merged => 0.3f,
        _ => 0f,
    };
}
