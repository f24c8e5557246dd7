using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Input;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.UI;

/// <summary>
/// Routes the frame's pointer events to the topmost interactive object.
/// </summary>
/// <remarks>
/// A press hits the object drawn last under the point among those with a raycast target (an image, or
/// any <see cref="IRaycastTarget"/>), inside every clipping ancestor and under no canvas group that lets
/// the pointer through. Each kind of event then goes to the nearest object at or above the hit that
/// handles it. So a full-screen image on a dialog takes every tap meant for what lies below it.
/// Opacity does not matter: a fully transparent image still catches the pointer, as hit areas need.
/// There is one pointer; a second press before a release ends the first without a click.
/// </remarks>
public static class EventSystem
{
    /// <summary>How far (canvas units) a press must move before it becomes a drag.</summary>
    public const float DRAG_THRESHOLD = 10f;

    /// <summary>Two clicks on the same object closer than this (real seconds) count as a double click.</summary>
    public const float MULTI_CLICK_SECONDS = 0.3f;

    private static PointerEventData? press;
    private static GameObject? upTarget;
    private static GameObject? clickTarget;
    private static GameObject? dragTarget;
    private static Vector2 lastPosition;
    private static GameObject? lastClickTarget;
    private static double lastClickTime;
    private static int clickCount;

    /// <summary>False blocks all pointer input (a press in progress ends without a click).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>True between a press and its release.</summary>
    public static bool IsPressing => press != null;

    /// <summary>True while a press is dragging an object.</summary>
    public static bool IsDragging => press is { Dragging: true };

    /// <summary>True when the pointer is over an object that reacts to it (or to whose ancestor it bubbles).</summary>
    public static bool IsPointerOverInteractive => IsInteractiveAt(PointerInput.Position);

    public static bool IsInteractiveAt(Vector2 canvasPoint)
    {
        for (GameObject? n = Raycast(canvasPoint); n != null; n = n.Parent)
        {
            IReadOnlyList<Component> comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                Component c = comps[i];
                if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler
                        or IBeginDragHandler or IDragHandler or IEndDragHandler)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The topmost object under a canvas point that catches the pointer, or null.</summary>
    public static GameObject? Raycast(Vector2 canvasPoint)
    {
        Renderer.CollectRoots();
        IReadOnlyList<GameObject> roots = Renderer.OrderedRoots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            GameObject root = roots[i];
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                GameObject? hit = RaycastNode(root, canvasPoint, null);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    /// <summary>Every object under a canvas point that catches the pointer, topmost first.</summary>
    public static List<GameObject> RaycastAll(Vector2 canvasPoint)
    {
        var hits = new List<GameObject>();
        Renderer.CollectRoots();
        IReadOnlyList<GameObject> roots = Renderer.OrderedRoots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            GameObject root = roots[i];
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                RaycastNode(root, canvasPoint, hits);
            }
        }

        return hits;
    }

    internal static void Process()
    {
        IReadOnlyList<RawPointerEvent> events = PointerInput.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            // A handler may switch input off mid-frame (a click that opens an overlay).
            if (!Enabled)
            {
                break;
            }

            RawPointerEvent e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    PointerDown(e.Position);
                    break;
                case PointerEventKind.Move:
                    PointerMove(e.Position);
                    break;
                case PointerEventKind.Up:
                    PointerUp(e.Position);
                    break;
                case PointerEventKind.Scroll:
                    Scroll(e.Position, e.Delta);
                    break;
            }
        }

        if (!Enabled && press != null)
        {
            CancelPress();
        }
    }

    internal static void Reset()
    {
        ClearPress();
        Enabled = true;
        lastPosition = Vector2.Zero;
        lastClickTarget = null;
        lastClickTime = 0;
        clickCount = 0;
    }

    // ---- routing ----------------------------------------------------------------------------

    // A wheel turn goes to the nearest scroll handler at or above the object under the pointer.
    private static void Scroll(Vector2 position, float notches)
    {
        for (GameObject? n = Raycast(position); n != null; n = n.Parent)
        {
            IReadOnlyList<Component> comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IScrollHandler handler && comps[i].IsActiveAndEnabled)
                {
                    handler.OnScroll(notches);
                    return;
                }
            }
        }
    }

    private static void PointerDown(Vector2 position)
    {
        if (press != null)
        {
            CancelPress();
        }

        GameObject? hit = Raycast(position);
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PressedObject = hit,
            Hit = hit,
        };
        press = data;
        lastPosition = position;
        GameObject? downTarget = FindTarget<IPointerDownHandler>(hit);
        upTarget = FindTarget<IPointerUpHandler>(hit);
        clickTarget = FindTarget<IPointerClickHandler>(hit);
        dragTarget = FindDragTarget(hit);

        // A finger on a moving list stops it, as on a phone.
        dragTarget?.GetComponent<ScrollRect>()?.StopMovement();

        Send<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
    }

    private static void PointerMove(Vector2 position)
    {
        PointerEventData? data = press;
        if (data == null)
        {
            return;
        }

        data.Delta = position - lastPosition;
        data.Position = position;
        lastPosition = position;

        if (!data.Dragging && dragTarget != null && Vector2.Distance(position, data.PressPosition) > DRAG_THRESHOLD)
        {
            data.Dragging = true;
            data.DragObject = dragTarget;

            // The press is now the drag's: the control under the finger lets go and will not click.
            if (upTarget != null && upTarget != dragTarget)
            {
                Send<IPointerUpHandler>(upTarget, data, static (h, d) => h.OnPointerUp(d));
                upTarget = null;
            }

            clickTarget = null;
            Send<IBeginDragHandler>(dragTarget, data, static (h, d) => h.OnBeginDrag(d));
        }

        if (data.Dragging)
        {
            Send<IDragHandler>(dragTarget, data, static (h, d) => h.OnDrag(d));
        }
    }

    private static void PointerUp(Vector2 position)
    {
        if (press == null)
        {
            return;
        }

        if (position != lastPosition)
        {
            PointerMove(position);
        }

        PointerEventData data = press;
        data.Delta = Vector2.Zero;
        GameObject? releaseHit = Raycast(position);
        data.Hit = releaseHit;
        Send<IPointerUpHandler>(upTarget, data, static (h, d) => h.OnPointerUp(d));

        if (!data.Dragging && clickTarget != null && FindTarget<IPointerClickHandler>(releaseHit) == clickTarget)
        {
            double now = Time.UnscaledTimeAsDouble;
            clickCount = clickTarget == lastClickTarget && now - lastClickTime <= MULTI_CLICK_SECONDS ? clickCount + 1 : 1;
            lastClickTarget = clickTarget;
            lastClickTime = now;
            data.ClickCount = clickCount;
            Send<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging)
        {
            Send<IEndDragHandler>(dragTarget, data, static (h, d) => h.OnEndDrag(d));
        }

        ClearPress();
    }

    /// <summary>Ends the press without a click, so pressed controls and drags let go.</summary>
    private static void CancelPress()
    {
        PointerEventData? data = press;
        if (data == null)
        {
            return;
        }

        data.Delta = Vector2.Zero;
        Send<IPointerUpHandler>(upTarget, data, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging)
        {
            Send<IEndDragHandler>(dragTarget, data, static (h, d) => h.OnEndDrag(d));
        }

        ClearPress();
    }

    private static void ClearPress()
    {
        press = null;
        upTarget = clickTarget = dragTarget = null;
    }

    // ---- hit testing --------------------------------------------------------------------------

    /// <summary>
    /// Walks the subtree in reverse drawing order, so the first hit found is the topmost. With a list,
    /// collects every hit instead and returns null.
    /// </summary>
    private static GameObject? RaycastNode(GameObject node, Vector2 point, List<GameObject>? all)
    {
        IReadOnlyList<Component> comps = node.Components;
        bool clips = false;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (c is CanvasGroup { BlocksRaycasts: false })
            {
                return null;
            }

            if (c is IClipper { ClipsChildren: true })
            {
                clips = true;
            }
        }

        int childCount = node.ChildCount;
        if (childCount > 0 && (!clips || node.ContainsWorldPoint(point)))
        {
            for (int i = childCount - 1; i >= 0; i--)
            {
                GameObject child = node.GetChild(i);
                if (!child.ActiveSelf || child.IsDestroyed)
                {
                    continue;
                }

                GameObject? hit = RaycastNode(child, point, all);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is IRaycastTarget target && c.Enabled && !c.IsDestroyed && target.IsRaycastHit(point))
            {
                if (all == null)
                {
                    return node;
                }

                all.Add(node);
                break;
            }
        }

        return null;
    }

    private static GameObject? FindTarget<T>(GameObject? from)
        where T : class
    {
        for (GameObject? n = from; n != null; n = n.Parent)
        {
            IReadOnlyList<Component> comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled)
                {
                    return n;
                }
            }
        }

        return null;
    }

    private static GameObject? FindDragTarget(GameObject? from)
    {
        for (GameObject? n = from; n != null; n = n.Parent)
        {
            IReadOnlyList<Component> comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IDragHandler or IBeginDragHandler && comps[i].IsActiveAndEnabled)
                {
                    return n;
                }
            }
        }

        return null;
    }

    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    // A failing handler must not leave the press half-routed.
                    Log.Error($"{c.GetType().Name} on '{target.HierarchyPath}' failed on pointer input: {e}");
                }
            }
        }
    }
}
