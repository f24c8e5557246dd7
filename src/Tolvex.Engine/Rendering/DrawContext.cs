using System.Numerics;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.Rendering;

/// <summary>What the renderer knows about the object being drawn.</summary>
public readonly struct DrawContext
{
    public DrawContext(GameObject node, Matrix3x2 world, float alpha)
    {
        Node = node;
        World = world;
        Alpha = alpha;
    }

    public GameObject Node { get; }

    /// <summary>The object's own space to canvas space.</summary>
    public Matrix3x2 World { get; }

    /// <summary>The product of the canvas-group opacities above and on the object.</summary>
    public float Alpha { get; }
}
