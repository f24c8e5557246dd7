namespace Tolvex.Engine.UI;

/// <summary>Where a text's block sits in its rectangle: vertical position, then horizontal.</summary>
public enum TextAlignment : byte
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
