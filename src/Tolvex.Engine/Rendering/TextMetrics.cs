using System.Numerics;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// The measurer in use. Without a window the estimate is close enough for layout: Latin glyphs are about
/// 0.56 of the font size wide, East Asian ones a full em.
/// </summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new EstimateMeasurer();

    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => Measurer.Measure(text, fontSize, bold);

    public static void Reset() => Measurer = new EstimateMeasurer();

    private sealed class EstimateMeasurer : ITextMeasurer
    {
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            float width = 0f;
            foreach (char ch in text)
            {
                width += ch >= 0x2E80 ? 1f : ch == ' ' ? 0.3f : 0.56f;
            }

            return new Vector2(width * fontSize * (bold ? 1.05f : 1f), fontSize * 1.2f);
        }
    }
}
