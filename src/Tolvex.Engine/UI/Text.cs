using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;

namespace Tolvex.Engine.UI;

/// <summary>
/// A label: rich text (see <see cref="RichText"/>) laid out in its object's rectangle, wrapped to its
/// width and free to overflow its height, measured with <see cref="TextMetrics"/> so that the window's
/// real font decides where lines break.
/// </summary>
/// <remarks>
/// The layout is kept between frames and rebuilt only when the text, a style setting, the rectangle or
/// the measurer changes; a change of <see cref="Graphic.Color"/> only recolours the runs in place.
/// Runs in a colour tag keep their hue but take the text's opacity, so fading a label fades all of it.
/// </remarks>
public sealed class Text : Graphic
{
    public const float DEFAULT_FONT_SIZE = 40f;

    private readonly TextLayout layout = new();
    private readonly List<StyledSpan> spans = new();
    private readonly List<Color?> tagColors = new();
    private string value = string.Empty;
    private string plain = string.Empty;
    private string shaped = string.Empty;
    private bool displayOrder;
    private float fontSize = DEFAULT_FONT_SIZE;
    private float minFontSize = 10f;
    private float lineSpacing = 1f;
    private bool bold;
    private bool richText = true;
    private bool wordWrap = true;
    private bool bestFit;
    private TextAlignment alignment = TextAlignment.MiddleCenter;
    private bool parseDirty = true;
    private bool layoutDirty = true;
    private Rect builtRect;
    private ITextMeasurer? builtMeasurer;
    private Color builtColor;
    private float fittedFontSize = DEFAULT_FONT_SIZE;
    private bool preferredValid;
    private Vector2 preferred;

    public Text()
        : base(false)
    {
    }

    /// <summary>The text, with tags when <see cref="RichText"/> is on; null reads as empty.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(this.value, value, StringComparison.Ordinal))
            {
                this.value = value;
                parseDirty = true;
            }
        }
    }

    /// <summary>Font size in canvas units (the height of the em).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, float.IsFinite(value) ? Math.Max(1f, value) : DEFAULT_FONT_SIZE);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Reads &lt;color&gt;, &lt;b&gt; and &lt;size&gt; tags; off shows tags as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                parseDirty = true;
            }
        }
    }

    /// <summary>Wraps lines to the rectangle's width (on by default); off keeps each line whole.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set => Set(ref wordWrap, value);
    }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, float.IsFinite(value) ? Math.Max(1f, value) : 10f);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The current layout (runs in the object's own space); the same instance is reused.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>The text without tags.</summary>
    public string PlainText => Layout.PlainText;

    /// <summary>The font size in use: <see cref="FontSize"/>, or less with <see cref="BestFit"/>.</summary>
    public float FittedFontSize
    {
        get
        {
            EnsureLayout();
            return fittedFontSize;
        }
    }

    /// <summary>The width of the widest line without wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Preferred.X;

    /// <summary>The height of the text wrapped to the rectangle's width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => Preferred.Y;

    private Vector2 Preferred
    {
        get
        {
            EnsureLayout();
            if (!preferredValid)
            {
                float width = TextLayoutEngine.Layout(shaped, spans, SettingsFor(1f, float.PositiveInfinity), builtRect, null, null, out _).X;
                float height = TextLayoutEngine.Layout(shaped, spans, SettingsFor(1f, WrapWidth(builtRect)), builtRect, null, null, out _).Y;
                preferred = new Vector2(width, height);
                preferredValid = true;
            }

            return preferred;
        }
    }

    public override void Draw(DrawList list, in DrawContext context)
    {
        EnsureLayout();
        if (layout.Runs.Count == 0)
        {
            return;
        }

        Color tint = StateTint;
        float alpha = tint.A * context.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Transform = context.World,
            Rect = builtRect,
            Color = new Color(tint.R, tint.G, tint.B, alpha),
            Text = layout,
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * Color.A * alpha),
            OutlineWidth = OutlineWidth,
            Source = context.Node,
        });
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(field, newValue))
        {
            field = newValue;
            layoutDirty = true;
        }
    }

    private void EnsureLayout()
    {
        Rect rect = GameObject.Rect;
        ITextMeasurer measurer = TextMetrics.Measurer;
        if (parseDirty || layoutDirty || rect != builtRect || !ReferenceEquals(measurer, builtMeasurer))
        {
            Rebuild(rect);
            builtRect = rect;
            builtMeasurer = measurer;
            builtColor = Color;
            layoutDirty = false;
            preferredValid = false;
        }
        else if (Color != builtColor)
        {
            Recolor();
        }
    }

    private void Rebuild(Rect rect)
    {
        if (parseDirty)
        {
            plain = RichTextParser.Parse(value, richText, spans);

            // Arabic letters take their joined forms once here; lines go right to left in the layout.
            shaped = TextLayoutEngine.ShapeForLayout(plain, spans, out displayOrder);
            parseDirty = false;
        }

        float maxWidth = WrapWidth(rect);
        float fitted = fontSize;
        if (bestFit && rect.Height > 0f && fontSize > minFontSize)
        {
            fitted = FitFontSize(rect, maxWidth);
        }

        fittedFontSize = fitted;
        TextLayoutEngine.Layout(shaped, spans, SettingsFor(fitted / fontSize, maxWidth), rect, layout, tagColors, out _);
        layout.PlainText = plain;
    }

    /// <summary>The largest whole font size from the minimum up that fits; the minimum when none does.</summary>
    private float FitFontSize(Rect rect, float maxWidth)
    {
        if (Fits(1f, rect, maxWidth))
        {
            return fontSize;
        }

        int lo = (int)MathF.Ceiling(minFontSize);
        int hi = (int)MathF.Ceiling(fontSize) - 1;
        float best = minFontSize;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid / fontSize, rect, maxWidth))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private bool Fits(float scale, Rect rect, float maxWidth)
    {
        Vector2 size = TextLayoutEngine.Layout(shaped, spans, SettingsFor(scale, maxWidth), rect, null, null, out _);
        return size.Y <= rect.Height + 0.01f && size.X <= rect.Width + 0.01f;
    }

    private void Recolor()
    {
        Color color = Color;
        List<TextRun> runs = layout.Runs;
        for (int i = 0; i < runs.Count && i < tagColors.Count; i++)
        {
            runs[i] = runs[i] with { Color = TextLayoutEngine.RunColor(tagColors[i], color) };
        }

        builtColor = color;
    }

    private float WrapWidth(Rect rect) => wordWrap && rect.Width > 0f ? rect.Width : float.PositiveInfinity;

    private TextLayoutEngine.Settings SettingsFor(float sizeScale, float maxWidth) =>
        new(fontSize, sizeScale, bold, Color, lineSpacing, alignment, maxWidth, displayOrder);
}
