namespace Tolvex.Engine.Rendering;

/// <summary>A component that scales the opacity of its object and everything below it.</summary>
public interface IAlphaGroup
{
    float GroupAlpha { get; }

    /// <summary>When true, the opacity of groups above is not applied below this one.</summary>
    bool IgnoreParentGroups { get; }
}
