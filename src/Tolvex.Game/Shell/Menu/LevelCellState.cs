namespace Tolvex.Game.Shell.Menu;

/// <summary>How a level cell looks; the values index the cell's three sprites.</summary>
public enum LevelCellState
{
    /// <summary>Below the current level: played, and can be played again.</summary>
    Done = 0,

    /// <summary>The current level: it pulses.</summary>
    Current = 1,

    /// <summary>Above the current level: faded, and a tap does nothing.</summary>
    Locked = 2,
}
