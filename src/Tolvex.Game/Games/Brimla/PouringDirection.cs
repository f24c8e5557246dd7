namespace Tolvex.Game.Games.Brimla;

/// <summary>The side from which a source tube comes to its target.</summary>
public enum PouringDirection
{
    /// <summary>The source tilts clockwise, mouth to the right.</summary>
    FROM_LEFT = 0,

    /// <summary>The source tilts counter-clockwise, mouth to the left.</summary>
    FROM_RIGHT = 1,
}
