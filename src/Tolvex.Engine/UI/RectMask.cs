using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// Clips the object's children to its rectangle, in drawing and for the pointer: a child scrolled out
/// of a list's viewport is neither seen nor tapped. Disable the component to stop clipping.
/// </summary>
public sealed class RectMask : Component, IClipper
{
    public bool ClipsChildren => true;
}
