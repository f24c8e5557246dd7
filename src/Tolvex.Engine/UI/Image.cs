using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// A sprite (by name, from <see cref="SpriteLibrary"/>) or, without one, a solid rectangle of its
/// object's size; optionally filled only in part, for progress bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Image()
        : base(true)
    {
    }

    /// <summary>The sprite's name; null draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The shown part, 0..1; used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the object to the sprite's natural size (one sprite pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        SpriteDef? def = SpriteLibrary.Get(Sprite);
        if (def != null)
        {
            GameObject.Size = def.Size;
        }
    }

    public override void Draw(DrawList list, in DrawContext context)
    {
        Color color = Color * StateTint;
        float alpha = color.A * context.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        GameObject node = context.Node;
        Rect rect = node.Rect;
        if (PreserveAspect && Sprite != null && SpriteLibrary.Get(Sprite) is { Width: > 0, Height: > 0 } def)
        {
            rect = FitAspect(rect, def.Size);
        }

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Transform = context.World,
            Rect = rect,
            Color = color.WithAlpha(alpha),
            Sprite = Sprite,
            FillMethod = FillMethod,
            FillAmount = fillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
            Source = node,
        });
    }

    private static Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        float scale = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        Vector2 size = spriteSize * scale;
        Vector2 center = rect.Center;
        return new Rect(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);
    }
}
