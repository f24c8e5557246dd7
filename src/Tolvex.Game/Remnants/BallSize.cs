namespace Tolvex.Game.Remnants;

/// <summary>The three sizes in which every ball skin comes.</summary>
public enum BallSize
{
    SMALL = 1,
    MEDIUM = 2,
    LARGE = 3,
}
