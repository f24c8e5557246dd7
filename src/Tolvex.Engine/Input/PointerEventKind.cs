namespace Tolvex.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,

    /// <summary>A turn of the mouse wheel over a point; it moves no pointer and presses nothing.</summary>
    Scroll,
}
