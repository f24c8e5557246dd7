namespace Tolvex.Game.Games.Rings;

/// <summary>The small symbol on a ring's front that tells its colour apart without relying on hue.</summary>
public enum RingMark
{
    None,
    Dot,
    Diamond,
    Triangle,
    Bars,
    Heart,
    Square,
    Drop,
    Star,
    Cross,
    Chevron,
    Hollow,
    TwoDots,
    Crescent,
    Wave,
    Hourglass,
    Target,
    Slash,
}
