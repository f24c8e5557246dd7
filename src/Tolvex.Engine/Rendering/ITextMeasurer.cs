using System.Numerics;

namespace Tolvex.Engine.Rendering;

/// <summary>Measures a single line of text; the window host measures with its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and line height of <paramref name="text"/> at <paramref name="fontSize"/> canvas units.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
