using System.Numerics;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// What a handler learns about the pointer. One instance lives from a press to its release, so a drag
/// handler sees the same object on every call; positions are canvas units.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer when it went down (null over empty space).</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The topmost object under the pointer at this event; updated on press and release only.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that took the drag, once one started.</summary>
    public GameObject? DragObject { get; internal set; }

    /// <summary>True once the press moved past the drag threshold onto a drag handler.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>1 for a single click, 2 for a quick second click on the same object, and so on.</summary>
    public int ClickCount { get; internal set; }
}
