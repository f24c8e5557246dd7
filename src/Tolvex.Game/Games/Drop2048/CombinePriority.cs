namespace Tolvex.Game.Games.Drop2048;

/// <summary>Which block of a merge survives it: the higher value wins.</summary>
public enum CombinePriority
{
    /// <summary>At rest; every block at the start of a round.</summary>
    STABLE = 0,

    /// <summary>Moved because blocks next to it were removed.</summary>
    DROP_ON_CRUSH = 1,

    /// <summary>The block the player has just played.</summary>
    DROP_BY_USER = 2,
}
