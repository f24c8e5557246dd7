namespace Tolvex.Game.Games.Drop2048;

/// <summary>What one step of a turn's resolution did.</summary>
public enum DropStepKind
{
    /// <summary>Blocks fell into gaps; they were queued for a merge test.</summary>
    Fell,

    /// <summary>A queued block merged its group.</summary>
    Merged,

    /// <summary>A queued block had no equal neighbour, or was already gone.</summary>
    Tested,

    /// <summary>Nothing falls and nothing is queued: the turn is over.</summary>
    TurnOver,
}
