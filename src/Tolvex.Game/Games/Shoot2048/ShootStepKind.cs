namespace Tolvex.Game.Games.Shoot2048;

/// <summary>What one step of the merge loop did.</summary>
public enum ShootStepKind
{
    /// <summary>Blocks moved up into gaps; they were queued for a merge test.</summary>
    Moved,

    /// <summary>A queued block merged its group into the keeper.</summary>
    Merged,

    /// <summary>A queued block had no equal neighbour, or was already gone.</summary>
    Tested,

    /// <summary>Nothing moves and nothing is queued: the loop is over.</summary>
    LoopOver,
}
