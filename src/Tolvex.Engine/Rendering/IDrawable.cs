namespace Tolvex.Engine.Rendering;

/// <summary>A component that adds commands to the draw list for its object.</summary>
public interface IDrawable
{
    void Draw(DrawList list, in DrawContext context);
}
