using Tolvex.Engine.Core;

namespace Tolvex.Engine.UI;

/// <summary>A graphic whose tint (and opacity, in its alpha) can be read and set, for fades and colour tweens.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
