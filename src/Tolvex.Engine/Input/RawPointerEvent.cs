using System.Numerics;

namespace Tolvex.Engine.Input;

/// <summary>One pointer event as the host saw it, already in canvas units.</summary>
public readonly record struct RawPointerEvent(PointerEventKind Kind, Vector2 Position);
