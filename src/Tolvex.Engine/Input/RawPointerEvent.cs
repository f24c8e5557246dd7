using System.Numerics;

namespace Tolvex.Engine.Input;

/// <summary>
/// One pointer event as the host saw it, already in canvas units. <paramref name="Delta"/> is a scroll's
/// turn in wheel notches, positive away from the player.
/// </summary>
public readonly record struct RawPointerEvent(PointerEventKind Kind, Vector2 Position, float Delta = 0f);
