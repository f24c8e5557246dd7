using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// A drawn element with a tint. A graphic with <see cref="RaycastTarget"/> set catches the pointer over
/// its object's rectangle, whatever its opacity.
/// </summary>
public abstract class Graphic : Component, IHasColor, IRaycastTarget, IDrawable
{
    protected Graphic(bool raycastTarget)
    {
        RaycastTarget = raycastTarget;
    }

    /// <summary>Tint, opacity in alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; }

    /// <summary>The button whose state tints this graphic (set by the button).</summary>
    internal Button? TintSource { get; set; }

    /// <summary>White, or the owning button's disabled tint while it cannot be used.</summary>
    protected Color StateTint => TintSource is { IsDestroyed: false } button ? button.CurrentTint : Color.White;

    public virtual bool IsRaycastHit(Vector2 canvasPoint) => RaycastTarget && GameObject.ContainsWorldPoint(canvasPoint);

    public abstract void Draw(DrawList list, in DrawContext context);
}
