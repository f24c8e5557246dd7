namespace Tolvex.Engine.Rendering;

/// <summary>A component that clips its object's children to the object's rectangle.</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}
