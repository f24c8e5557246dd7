using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// The root of a screen's user interface: sized to the visible part of the 1080 x 1920 reference canvas,
/// fitted by width (match 0) or height (match 1), centred on the screen.
/// </summary>
public sealed class Canvas : Component
{
    private float match;

    /// <summary>Roots with a higher order draw above and take input first.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 fits the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            match = value;
            CanvasSpace.Match = value;
            Fit();
        }
    }

    protected override void Awake()
    {
        CanvasSpace.Match = match;
        Fit();
        Screen.SizeChanged += Fit;
    }

    protected override void OnDestroy() => Screen.SizeChanged -= Fit;

    /// <summary>Sizes the root to the visible canvas.</summary>
    public void Fit()
    {
        if (IsDestroyed)
        {
            return;
        }

        GameObject go = GameObject;
        go.Anchor = new Vector2(0.5f, 0.5f);
        go.Pivot = new Vector2(0.5f, 0.5f);
        go.AnchoredPosition = Vector2.Zero;
        go.SizeDelta = CanvasSpace.VisibleSize;
    }
}
