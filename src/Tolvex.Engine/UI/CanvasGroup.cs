using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>Opacity and input switches for an object and everything below it.</summary>
public sealed class CanvasGroup : Component, IAlphaGroup
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the subtree is invisible to the pointer: taps go to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, the opacity of groups above does not apply below this one (input switches still do).</summary>
    public bool IgnoreParentGroups { get; set; }

    float IAlphaGroup.GroupAlpha => alpha;
}
