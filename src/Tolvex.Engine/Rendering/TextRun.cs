using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Rendering;

/// <summary>
/// A piece of one line of text in one style. <see cref="Position"/> is the top-left corner of the run in
/// its object's own space (y up), so the glyphs extend right and downwards from it.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Position, float FontSize, Color Color, bool Bold);
