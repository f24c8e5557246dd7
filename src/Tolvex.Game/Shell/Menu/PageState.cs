namespace Tolvex.Game.Shell.Menu;

/// <summary>How a page entry looks; the values index the entry's three sprites.</summary>
public enum PageState
{
    /// <summary>Every level of the page is behind the player.</summary>
    Done = 0,

    /// <summary>The page holds the current level (or its first level is the current one).</summary>
    Playing = 1,

    /// <summary>The page starts above the current level: its range is hidden and a tap does nothing.</summary>
    Locked = 2,
}
