using System.Numerics;

namespace Tolvex.Engine.Rendering;

/// <summary>A text laid out into styled runs; built by the text component when its text or size changes.</summary>
public sealed class TextLayout
{
    public List<TextRun> Runs { get; } = new();

    /// <summary>The size of the laid-out block.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Number of lines.</summary>
    public int LineCount { get; set; }

    /// <summary>The text without rich-text tags.</summary>
    public string PlainText { get; set; } = string.Empty;
}
