namespace Tolvex.Engine.TextShaping;

/// <summary>
/// A stretch of a line in display order: the characters [<see cref="Start"/>, <see cref="End"/>) of
/// the text, drawn reversed when <see cref="RightToLeft"/>.
/// </summary>
internal readonly record struct DisplaySegment(int Start, int End, bool RightToLeft);
