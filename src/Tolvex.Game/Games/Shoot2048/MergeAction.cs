namespace Tolvex.Game.Games.Shoot2048;

/// <summary>The kind of the merge loop's previous step.</summary>
public enum MergeAction
{
    /// <summary>No step yet: before the first frame and whenever the loop ends.</summary>
    NONE = 0,

    /// <summary>The previous step merged a group.</summary>
    MERGE = 1,

    /// <summary>The previous step moved blocks up into gaps.</summary>
    DROP = 2,
}
