namespace Tolvex.Game.Games.Hex2048;

/// <summary>What one step of a resolved move shows.</summary>
public enum HexMergeStepKind
{
    /// <summary>The group slides into its keeper (0.3 s).</summary>
    Merge,

    /// <summary>The keeper goes up one power and scores.</summary>
    Upgrade,

    /// <summary>A 2048 tile blows up with its neighbours, after shaking.</summary>
    Explode,

    /// <summary>Nothing more merges: the round ends.</summary>
    RoundEnd,
}
