using System.Numerics;

namespace Tolvex.Engine.UI;

/// <summary>
/// A component that makes its object catch the pointer. Images do by default; a game adds its own to
/// give an object a hit area of another shape or size. Only active, enabled components are asked, and
/// only for points inside every clipping ancestor.
/// </summary>
public interface IRaycastTarget
{
    /// <summary>True when the canvas point lands on this object.</summary>
    bool IsRaycastHit(Vector2 canvasPoint);
}
