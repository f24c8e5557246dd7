namespace Tolvex.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement : byte
{
    /// <summary>The content can be pulled past an end, resisting more the farther it goes, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
