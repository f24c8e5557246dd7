namespace Tolvex.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
