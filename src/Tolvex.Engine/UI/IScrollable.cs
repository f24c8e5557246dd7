using System.Numerics;

namespace Tolvex.Engine.UI;

/// <summary>A scroll view's position, 0..1 on each axis (y: 0 bottom, 1 top), for scroll tweens.</summary>
public interface IScrollable
{
    Vector2 NormalizedPosition { get; set; }
}
