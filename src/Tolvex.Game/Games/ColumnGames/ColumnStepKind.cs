namespace Tolvex.Game.Games.ColumnGames;

/// <summary>What one step of a column board's resolution did.</summary>
public enum ColumnStepKind
{
    /// <summary>Blocks moved into gaps toward the gravity end; they were queued for a merge test.</summary>
    Moved,

    /// <summary>A queued block merged its group.</summary>
    Merged,

    /// <summary>A queued block had no equal neighbour, or was already gone.</summary>
    Tested,

    /// <summary>Nothing moves and nothing is queued: the turn is over.</summary>
    Over,
}
