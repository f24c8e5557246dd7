/*
 * Turns the scene graph into draw calls. Build empties the draw list, has CollectRoots refill and
 * sort the shared root list, then passes the active roots to Visit, which recurses depth first.
 * World matrix and alpha travel down as arguments, while clipping is state in the draw list,
 * pushed and popped around a node's children. OrderedRoots exposes that same live list, so its
 * contents change with the next Build or CollectRoots.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// Walks the scene graph into the draw list: roots by canvas sort order (scene roots before kept ones
/// at equal order), children in sibling order, so later siblings draw on top.
/// </summary>
public static class Renderer
{
    private static readonly List<GameObject> roots = new();
    private static readonly Comparison<GameObject> byOrder = CompareRoots;

    /// <summary>The roots in the order they were last drawn (for input routing, topmost last).</summary>
    internal static IReadOnlyList<GameObject> OrderedRoots => roots;

    public static void Build(DrawList list)
    {
        list.Clear();
        CollectRoots();
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject root = roots[i];
            // Tested at the root's own turn rather than at collection, so a root destroyed after
            // the list was filled is still skipped.
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                Visit(list, root, Matrix3x2.Identity, 1f);
            }
        }
    }

    /// <summary>Fills the root list in drawing order without drawing.</summary>
    internal static void CollectRoots()
    {
        roots.Clear();
        IReadOnlyList<GameObject> scene = SceneManager.SceneRoots;
        for (int i = 0; i < scene.Count; i++)
        {
            roots.Add(scene[i]);
        }

        IReadOnlyList<GameObject> kept = SceneManager.PersistentRoots;
        for (int i = 0; i < kept.Count; i++)
        {
            roots.Add(kept[i]);
        }

        // Insertion sort: stable, allocation-free and the list is short and nearly sorted.
        for (int i = 1; i < roots.Count; i++)
        {
            GameObject item = roots[i];
            int j = i - 1;
            // The strict comparison keeps equal roots in insertion order. With scene orders 0, 5
            // and a kept 0, the 5 shifts right and the kept root lands at index 1, behind the
            // scene's 0.
            while (j >= 0 && byOrder(roots[j], item) > 0)
            {
                roots[j + 1] = roots[j];
                j--;
            }

            roots[j + 1] = item;
        }
    }

    private static int CompareRoots(GameObject a, GameObject b) => SortOrder(a).CompareTo(SortOrder(b));

    /// <summary>
    /// A root without a Canvas counts as 0, between negative and positive orders.
    /// </summary>
    internal static int SortOrder(GameObject root) => root.GetComponent<Canvas>()?.SortOrder ?? 0;

    private static void Visit(DrawList list, GameObject node, in Matrix3x2 parentWorld, float parentAlpha)
    {
        // Vectors multiply from the left here, so the node's own transform applies first and the
        // parent's second.
        Matrix3x2 world = node.LocalMatrix * parentWorld;
        float alpha = parentAlpha;
        IClipper? clipper = null;
        IReadOnlyList<Component> comps = node.Components;
        // Alpha and clipper are settled before anything is drawn, so component order does not
        // decide whether a group fades its own object. Under a parent at 0.5, a group of 0.4 gives
        // 0.2, or 0.4 if it ignores parents.
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is IAlphaGroup group && c.Enabled)
            {
                alpha = group.IgnoreParentGroups ? group.GroupAlpha : alpha * group.GroupAlpha;
            }

            if (c is IClipper clip && c.Enabled && clip.ClipsChildren)
            {
                clipper = clip;
            }
        }

        // Leaves out the whole subtree; no clip has been pushed yet, so none needs popping.
        if (alpha <= 0.001f)
        {
            return;
        }

        var context = new DrawContext(node, world, alpha);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDrawable d && comps[i].Enabled)
            {
                d.Draw(list, context);
            }
        }

        int childCount = node.ChildCount;
        if (childCount == 0)
        {
            return;
        }

        if (clipper != null)
        {
            // Pushed after the node's own drawables, so it limits only descendants; every push
            // here needs the PopClip below.
            list.PushClip(WorldBounds(node.Rect, world));
        }

        for (int i = 0; i < childCount; i++)
        {
            GameObject child = node.GetChild(i);
            if (child.ActiveSelf)
            {
                Visit(list, child, world, alpha);
            }
        }

        if (clipper != null)
        {
            list.PopClip();
        }
    }

    /// <summary>The canvas-space bounding box of a local rectangle.</summary>
    public static Rect WorldBounds(Rect local, in Matrix3x2 world)
    {
        // All four corners are needed, since rotation can make any of them an extreme. A 10 by 10
        // square turned 45 degrees gives a box about 14.1 wide.
        Vector2 a = Vector2.Transform(local.Min, world);
        Vector2 b = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        Vector2 c = Vector2.Transform(local.Max, world);
        Vector2 d = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
