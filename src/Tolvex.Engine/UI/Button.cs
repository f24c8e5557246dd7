using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.UI;

/// <summary>
/// A control that fires <see cref="OnClick"/> when pressed and released on it. While held it shrinks to
/// <see cref="PressScale"/> and grows back on release, on real time so it works while the game is paused.
/// It needs a raycast target on its object or below it (usually its own image).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float PRESS_SCALE = 0.92f;

    /// <summary>Seconds to shrink fully, and to grow back.</summary>
    public const float PRESS_SECONDS = 0.08f;

    private Graphic? targetGraphic;
    private bool held;
    private bool animating;
    private float factor = 1f;
    private Vector2 baseScale;
    private Vector2 written;
    private float pressScale = PRESS_SCALE;

    public UiEvent OnClick { get; } = new();

    /// <summary>The button's own switch. See <see cref="IsInteractable"/> for whether it reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when the button reacts: enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && GroupsAllowInteraction();

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed => held;

    /// <summary>The scale factor while held; 1 turns the feedback off.</summary>
    public float PressScale
    {
        get => pressScale;
        set => pressScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 2f) : PRESS_SCALE;
    }

    /// <summary>Multiplies the target graphic's colour while the button cannot be used.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted while disabled; by default the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintSource == this)
            {
                targetGraphic.TintSource = null;
            }

            targetGraphic = value;
            if (value != null)
            {
                value.TintSource = this;
            }
        }
    }

    internal Color CurrentTint => IsInteractable ? Color.White : DisabledTint;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        held = true;
        if (!animating)
        {
            baseScale = GameObject.LocalScale;
            written = baseScale;
            factor = 1f;
            animating = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    // The image may be added after the button.
    protected override void Start() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void Update()
    {
        if (!animating)
        {
            return;
        }

        GameObject go = GameObject;
        if (go.LocalScale != written)
        {
            // Someone else scaled the button meanwhile (a tween): keep their scale as the new rest scale.
            baseScale = go.LocalScale / factor;
        }

        float target = held ? pressScale : 1f;
        float step = MathF.Abs(1f - pressScale) / PRESS_SECONDS * Time.UnscaledDeltaTime;
        factor = MoveTowards(factor, target, step);
        if (!held && factor == 1f)
        {
            // Restore the exact rest scale, not a product that drifted by rounding.
            go.LocalScale = baseScale;
            animating = false;
            return;
        }

        written = baseScale * factor;
        go.LocalScale = written;
    }

    protected override void OnDisable()
    {
        held = false;
        if (animating)
        {
            GameObject go = GameObject;
            go.LocalScale = go.LocalScale == written ? baseScale : go.LocalScale / factor;
            animating = false;
            factor = 1f;
        }
    }

    protected override void OnDestroy()
    {
        if (targetGraphic != null && targetGraphic.TintSource == this)
        {
            targetGraphic.TintSource = null;
        }
    }

    private bool GroupsAllowInteraction()
    {
        for (GameObject? n = GameObject; n != null; n = n.Parent)
        {
            IReadOnlyList<Component> comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { Interactable: false } group && group.Enabled && !group.IsDestroyed)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static float MoveTowards(float current, float target, float maxStep)
    {
        if (MathF.Abs(target - current) <= maxStep)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxStep);
    }
}
