using Tolvex.Engine.Core;

namespace Tolvex.Engine.UI;

/// <summary>The style a rich-text tag gives a stretch of text; null members inherit the text's own.</summary>
internal readonly record struct TextStyle(Color? Color, bool Bold, float? Size);
