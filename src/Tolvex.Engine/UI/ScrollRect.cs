using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/>, and after a release
/// the content glides on and slows down like a phone list. The game sizes the content (its size delta);
/// put a <see cref="RectMask"/> and a raycast-target image on the viewport so that it clips and catches
/// drags between items.
/// </summary>
/// <remarks>
/// Positions are worked out in the viewport's own space; the content may be rotated by neither. Where the
/// content is smaller than the viewport on an axis it rests at the side its pivot names (a top pivot keeps
/// a short list at the top). Motion runs on real time, so a paused game's menus still scroll.
/// </remarks>
public sealed class ScrollRect : Component, IScrollable, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The share of the glide speed left after one second.</summary>
    public const float DECELERATION_RATE = 0.135f;

    /// <summary>Roughly how long (seconds) the content takes to spring back from past an end.</summary>
    public const float ELASTICITY = 0.1f;

    /// <summary>Below this speed (canvas units a second) the glide stops.</summary>
    private const float STOP_SPEED = 1f;

    private Vector2 velocity;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousContentMin;
    private bool hasPrevious;

    public GameObject? Content { get; set; }

    /// <summary>The visible area; null means the scroll view's own object.</summary>
    public GameObject? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    public float Elasticity { get; set; } = ELASTICITY;

    /// <summary>When false the content stops as soon as it is released.</summary>
    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = DECELERATION_RATE;

    /// <summary>The glide speed in viewport units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>How far one notch of the mouse wheel moves the content, in the viewport's units.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Raised after a frame in which the content moved, with the new normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private GameObject View => Viewport is { IsDestroyed: false } v ? v : GameObject;

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!TryGetBounds(out _, out Rect content))
        {
            return;
        }

        IsDragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = View.InverseTransformPoint(eventData.Position);
        dragStartContent = content.Min;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || !TryGetBounds(out Rect view, out Rect content))
        {
            return;
        }

        Vector2 pointerDelta = View.InverseTransformPoint(eventData.Position) - dragStartPointer;
        Vector2 shift = Mask(dragStartContent + Mask(pointerDelta) - content.Min);
        Vector2 offset = Mask(BoundsOffset(Translate(Effective(content, view), shift), view));
        if (Movement == ScrollMovement.Clamped)
        {
            shift += offset;
        }
        else
        {
            // Past an end the content follows the finger less and less.
            shift.X += offset.X + Rubber(-offset.X, view.Width);
            shift.Y += offset.Y + Rubber(-offset.Y, view.Height);
        }

        MoveContent(shift);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>
    /// A wheel turn moves the content by <see cref="WheelStep"/> a notch, never past either end: a turn toward
    /// the player moves on toward the end of the list, as a drag up or to the left would.
    /// </summary>
    public void OnScroll(float notches)
    {
        if (IsDragging || notches == 0f || !TryGetBounds(out Rect view, out Rect content))
        {
            return;
        }

        velocity = Vector2.Zero;
        Vector2 shift = Mask(new Vector2(notches * WheelStep, -notches * WheelStep));
        shift += Mask(BoundsOffset(Translate(Effective(content, view), shift), view));
        MoveContent(shift);
    }

    protected override void LateUpdate()
    {
        if (!TryGetBounds(out Rect view, out Rect content))
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        Vector2 min = content.Min;
        if (!IsDragging && dt > 0f)
        {
            min += Glide(view, content, dt);
        }

        if (IsDragging && Inertia && dt > 0f && hasPrevious)
        {
            // Smoothed, so one uneven frame does not decide the fling.
            Vector2 measured = (min - previousContentMin) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }

        bool moved = hasPrevious && min != previousContentMin;
        previousContentMin = min;
        hasPrevious = true;
        if (moved)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>One frame of motion after a release: the glide, and the spring back from past an end.</summary>
    private Vector2 Glide(Rect view, Rect content, float dt)
    {
        Rect effective = Effective(content, view);
        Vector2 offset = Mask(BoundsOffset(effective, view));
        velocity = Mask(velocity);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        Vector2 shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
            {
                continue;
            }

            float v = velocity[axis];
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0f)
            {
                float displacement = -offset[axis];
                shift[axis] = Spring(displacement, ref v, Elasticity, dt) - displacement;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < STOP_SPEED)
                {
                    v = 0f;
                }

                shift[axis] = v * dt;
            }
            else
            {
                v = 0f;
            }

            velocity[axis] = v;
        }

        if (Movement == ScrollMovement.Clamped)
        {
            Vector2 back = Mask(BoundsOffset(Translate(effective, shift), view));
            shift += back;
            if (back.X != 0f)
            {
                velocity.X = 0f;
            }

            if (back.Y != 0f)
            {
                velocity.Y = 0f;
            }
        }

        MoveContent(shift);
        return shift;
    }

    private float GetNormalized(int axis)
    {
        if (!TryGetBounds(out Rect view, out Rect content))
        {
            return 0f;
        }

        Rect effective = Effective(content, view);
        float hidden = effective.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return Content!.Pivot[axis];
        }

        return (view.Min[axis] - effective.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (float.IsNaN(value) || !TryGetBounds(out Rect view, out Rect content))
        {
            return;
        }

        Rect effective = Effective(content, view);
        float hidden = effective.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return;
        }

        Vector2 shift = Vector2.Zero;
        shift[axis] = view.Min[axis] - (value * hidden) - effective.Min[axis];
        MoveContent(shift);
    }

    /// <summary>The view's rectangle and the content's bounds, both in the view's own space.</summary>
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        GameObject? c = Content;
        if (c == null || c.IsDestroyed)
        {
            view = content = default;
            return false;
        }

        GameObject vp = View;
        view = vp.Rect;
        Matrix3x2 toView = Matrix3x2.Invert(vp.WorldMatrix, out Matrix3x2 inverse) ? c.WorldMatrix * inverse : Matrix3x2.Identity;
        content = Renderer.WorldBounds(c.Rect, toView);
        return true;
    }

    /// <summary>The content's bounds, grown to the view's size around its pivot where it is smaller.</summary>
    private Rect Effective(Rect content, Rect view)
    {
        Vector2 pivot = Content!.Pivot;
        float x = content.X, y = content.Y, w = content.Width, h = content.Height;
        if (w < view.Width)
        {
            x -= (view.Width - w) * pivot.X;
            w = view.Width;
        }

        if (h < view.Height)
        {
            y -= (view.Height - h) * pivot.Y;
            h = view.Height;
        }

        return new Rect(x, y, w, h);
    }

    /// <summary>How far the content must move on each axis to cover the view.</summary>
    private static Vector2 BoundsOffset(Rect effective, Rect view)
    {
        Vector2 offset = Vector2.Zero;
        if (effective.X > view.X)
        {
            offset.X = view.X - effective.X;
        }
        else if (effective.XMax < view.XMax)
        {
            offset.X = view.XMax - effective.XMax;
        }

        if (effective.Y > view.Y)
        {
            offset.Y = view.Y - effective.Y;
        }
        else if (effective.YMax < view.YMax)
        {
            offset.Y = view.YMax - effective.YMax;
        }

        return offset;
    }

    private static Rect Translate(Rect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    private void MoveContent(Vector2 viewDelta)
    {
        GameObject? c = Content;
        if (c == null || viewDelta == Vector2.Zero)
        {
            return;
        }

        GameObject vp = View;
        if (c.Parent == vp)
        {
            c.AnchoredPosition += viewDelta;
            return;
        }

        Vector2 world = Vector2.TransformNormal(viewDelta, vp.WorldMatrix);
        Matrix3x2 parentWorld = c.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        c.AnchoredPosition += Matrix3x2.Invert(parentWorld, out Matrix3x2 inverse) ? Vector2.TransformNormal(world, inverse) : world;
    }

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>How far the content shows when pulled <paramref name="pull"/> past an end; never more than 0.6 of the view.</summary>
    private static float Rubber(float pull, float viewSize)
    {
        if (pull == 0f || viewSize <= 0f)
        {
            return 0f;
        }

        float limit = viewSize * 0.6f;
        return MathF.Sign(pull) * limit * (1f - MathF.Exp(-MathF.Abs(pull) * 0.55f / limit));
    }

    /// <summary>
    /// One step of a critically damped spring towards 0, solved exactly so any frame time is stable.
    /// Reaching (or crossing) the rest point ends the motion there.
    /// </summary>
    private static float Spring(float displacement, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / MathF.Max(0.001f, smoothTime);
        float decay = MathF.Exp(-omega * dt);
        float k = velocity + (omega * displacement);
        float next = (displacement + (k * dt)) * decay;
        velocity = (velocity - (omega * k * dt)) * decay;
        if (MathF.Abs(next) < 0.1f || MathF.Sign(next) != MathF.Sign(displacement))
        {
            velocity = 0f;
            return 0f;
        }

        return next;
    }
}
