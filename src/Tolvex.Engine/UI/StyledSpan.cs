namespace Tolvex.Engine.UI;

/// <summary>A stretch of a text's plain characters in one style.</summary>
internal readonly record struct StyledSpan(int Start, int Length, TextStyle Style)
{
    public int End => Start + Length;
}
