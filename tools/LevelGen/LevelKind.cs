namespace Tolvex.Tools.LevelGen;

/// <summary>Where a level stands on the curve.</summary>
internal enum LevelKind
{
    /// <summary>One of Brimla's scripted tutorial levels (lines 0 to 2).</summary>
    Tutorial,

    Normal,

    /// <summary>An easier level between harder ones: fewer colours, more rings already paired.</summary>
    Breather,

    /// <summary>Only one spare pole: announced as a bonus level.</summary>
    Bonus,
}
