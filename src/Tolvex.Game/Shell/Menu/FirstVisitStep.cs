namespace Tolvex.Game.Shell.Menu;

/// <summary>What a menu starts by itself when it opens.</summary>
public enum FirstVisitStep
{
    /// <summary>The first menu of the process, with neither prompt due.</summary>
    None,

    /// <summary>The rate-us prompt, 0.4 s after the menu starts.</summary>
    VoteDialog,

    /// <summary>The daily tasks, 0.4 s after the menu starts, on the first login of a day.</summary>
    DailyTask,

    /// <summary>A later menu visit in the process: an interstitial after 0.1 s.</summary>
    Interstitial,
}
