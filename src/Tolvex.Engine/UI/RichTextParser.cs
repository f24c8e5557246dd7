/*
 * Parses tagged text in three passes over one source string: it is cut into text and tag tokens,
 * opening and closing tags are paired with a stack of token indexes, then the tokens are replayed
 * in order. In the replay a paired tag changes the current style and emits nothing, while text and
 * unpaired tags are appended under that style. Span positions count characters of the returned
 * plain text, not of the source. Working lists are kept per thread and reused, so each pass clears
 * what it fills.
 */
using System.Globalization;
using System.Text;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.UI;

/// <summary>
/// Turns a text with tags (&lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt;, &lt;b&gt;,
/// &lt;size=N&gt; and their closing tags) into plain characters and styled spans.
/// </summary>
/// <remarks>
/// Tags must nest properly. A tag that is not understood, does not parse, or has no partner (an opening
/// tag never closed, a closing tag that does not close the innermost open one) is kept as plain text, so
/// a typo in a translation shows up on screen instead of breaking the label. Carriage returns are dropped.
/// </remarks>
internal static class RichTextParser
{
    private const float MAX_TAG_SIZE = 1000f;

    /// <summary>
    /// Each thread has its own instance, created on first use in Parse, because a thread-static
    /// initializer would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static Scratch? scratch;

    private enum TokenKind : byte
    {
        Text,
        Open,
        Close,
    }

    private enum TagKind : byte
    {
        None,
        Bold,
        Color,
        Size,
    }

    /// <summary>Parses <paramref name="source"/>; fills <paramref name="spans"/> (cleared first) and returns the plain text.</summary>
    public static string Parse(string source, bool richText, List<StyledSpan> spans)
    {
        spans.Clear();
        Scratch s = scratch ??= new Scratch();
        s.Builder.Clear();
        if (!richText)
        {
            // With rich text off, tags stay as literal characters in the default style, but
            // carriage returns are still dropped.
            Append(s.Builder, spans, source, 0, source.Length, default);
            return s.Builder.ToString();
        }

        List<Token> tokens = s.Tokens;
        tokens.Clear();
        Tokenize(source, tokens);
        // Pairing must finish before the replay, since an opening tag can only be judged once its
        // closing tag has been found.
        MatchTags(tokens, s.Stack);

        List<TextStyle> styles = s.Styles;
        styles.Clear();
        // The bottom entry is the unstyled default. Only matched tags push and pop, and they nest
        // properly, so this entry is never removed and the top can always be read.
        styles.Add(default);
        for (int i = 0; i < tokens.Count; i++)
        {
            Token t = tokens[i];
            if (t.Kind == TokenKind.Text || !t.Matched)
            {
                Append(s.Builder, spans, source, t.Start, t.Length, styles[^1]);
            }
            else if (t.Kind == TokenKind.Open)
            {
                // Copying the current top lets nested tags combine: in <b><size=20>x</size></b>
                // the x is both bold and size 20.
                TextStyle top = styles[^1];
                styles.Add(t.Tag switch
                {
                    TagKind.Bold => top with { Bold = true },
                    TagKind.Color => top with { Color = t.Color },
                    _ => top with { Size = t.Size },
                });
            }
            else
            {
                styles.RemoveAt(styles.Count - 1);
            }
        }

        return s.Builder.ToString();
    }

    /// <summary>
    /// Splits the source into tokens that cover it without gaps or overlaps, so an unmatched tag
    /// can later be copied back from its Start and Length.
    /// </summary>
    private static void Tokenize(string source, List<Token> tokens)
    {
        int textStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryReadTag(source, i, out Token tag))
            {
                if (i > textStart)
                {
                    tokens.Add(new Token { Kind = TokenKind.Text, Start = textStart, Length = i - textStart });
                }

                tokens.Add(tag);
                i += tag.Length;
                textStart = i;
            }
            else
            {
                // A rejected '<' advances by one character only, so a valid tag starting right
                // after it is still found, as in <<b>.
                i++;
            }
        }

        if (textStart < source.Length)
        {
            tokens.Add(new Token { Kind = TokenKind.Text, Start = textStart, Length = source.Length - textStart });
        }
    }

    private static bool TryReadTag(string source, int start, out Token token)
    {
        token = default;
        int close = source.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }

        ReadOnlySpan<char> inner = source.AsSpan(start + 1, close - start - 1);
        // Another '<' before the '>' means this one is stray: in "1 < 2 <b>" the first is left as
        // text and the scan reaches <b> later.
        if (inner.Contains('<'))
        {
            return false;
        }

        token = new Token { Start = start, Length = close - start + 1 };
        if (inner.Length > 0 && inner[0] == '/')
        {
            // The name is compared without trimming, so </b> closes a tag but "</b >" stays text.
            ReadOnlySpan<char> name = inner[1..];
            token.Kind = TokenKind.Close;
            token.Tag = name.Equals("b", StringComparison.OrdinalIgnoreCase) ? TagKind.Bold
                : name.Equals("color", StringComparison.OrdinalIgnoreCase) ? TagKind.Color
                : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? TagKind.Size
                : TagKind.None;
            return token.Tag != TagKind.None;
        }

        token.Kind = TokenKind.Open;
        if (inner.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            token.Tag = TagKind.Bold;
            return true;
        }

        if (TryValue(inner, "color=", out ReadOnlySpan<char> colorText))
        {
            if (!Color.TryParse(colorText.ToString(), out Color color) && !TryMoreNames(colorText, out color))
            {
                return false;
            }

            token.Tag = TagKind.Color;
            token.Color = color;
            return true;
        }

        if (TryValue(inner, "size=", out ReadOnlySpan<char> sizeText))
        {
            // Parsing is culture-independent, so 12.5 reads the same everywhere. Zero, negative
            // and non-finite sizes are rejected, which leaves the tag visible as text.
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
                || !float.IsFinite(size) || size <= 0f)
            {
                return false;
            }

            token.Tag = TagKind.Size;
            // Larger sizes are capped rather than rejected: 5000 becomes 1000.
            token.Size = MathF.Min(size, MAX_TAG_SIZE);
            return true;
        }

        return false;
    }

    /// <summary>The value after "name=", without surrounding quotes.</summary>
    private static bool TryValue(ReadOnlySpan<char> inner, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!inner.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // Spaces outside the quotes are trimmed before the quotes are checked. Only a matching
        // pair is removed, and an empty result makes the tag invalid.
        value = inner[prefix.Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return value.Length > 0;
    }

    /// <summary>Colour names that texts use beyond the few the colour parser knows.</summary>
    private static bool TryMoreNames(ReadOnlySpan<char> name, out Color color)
    {
        color = name.Trim().ToString().ToLowerInvariant() switch
        {
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "silver" => new Color(0.75f, 0.75f, 0.75f),
            "cyan" or "aqua" => new Color(0f, 1f, 1f),
            "magenta" or "fuchsia" => new Color(1f, 0f, 1f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            "lime" => new Color(0f, 1f, 0f),
            "brown" => new Color(0.65f, 0.16f, 0.16f),
            "navy" => new Color(0f, 0f, 0.5f),
            "teal" => new Color(0f, 0.5f, 0.5f),
            "maroon" => new Color(0.5f, 0f, 0f),
            "olive" => new Color(0.5f, 0.5f, 0f),
            _ => Color.Clear,
        };
        // Clear doubles as the "unknown name" result, so a colour equal to it cannot be added to
        // this table.
        return color != Color.Clear;
    }

    /// <summary>
    /// Pairs each closing tag with the innermost open one if their kinds agree. A stray closing tag
    /// leaves the stack alone, so &lt;b&gt;x&lt;/color&gt;&lt;/b&gt; still pairs b. An unclosed
    /// inner tag blocks the outer: in &lt;b&gt;&lt;size=20&gt;x&lt;/b&gt; neither pairs.
    /// </summary>
    private static void MatchTags(List<Token> tokens, List<int> stack)
    {
        stack.Clear();
        for (int i = 0; i < tokens.Count; i++)
        {
            Token t = tokens[i];
            if (t.Kind == TokenKind.Open)
            {
                stack.Add(i);
            }
            else if (t.Kind == TokenKind.Close && stack.Count > 0 && tokens[stack[^1]].Tag == t.Tag)
            {
                int open = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                tokens[open] = tokens[open] with { Matched = true };
                tokens[i] = t with { Matched = true };
            }
        }
    }

    /// <summary>
    /// Copies a source range without carriage returns and records its style; a range that adds
    /// nothing creates no span.
    /// </summary>
    private static void Append(StringBuilder builder, List<StyledSpan> spans, string source, int start, int length, TextStyle style)
    {
        int before = builder.Length;
        for (int i = start; i < start + length; i++)
        {
            if (source[i] != '\r')
            {
                builder.Append(source[i]);
            }
        }

        int added = builder.Length - before;
        if (added == 0)
        {
            return;
        }

        // Adjacent runs of equal style are merged: "a</b>b" arrives as three tokens but gives one
        // span of length 6.
        if (spans.Count > 0 && spans[^1].Style == style && spans[^1].End == before)
        {
            spans[^1] = spans[^1] with { Length = spans[^1].Length + added };
        }
        else
        {
            spans.Add(new StyledSpan(before, added, style));
        }
    }

    private record struct Token(TokenKind Kind, TagKind Tag, int Start, int Length, Color Color, float Size, bool Matched);

    private sealed class Scratch
    {
        public StringBuilder Builder { get; } = new();

        public List<Token> Tokens { get; } = new();

        public List<int> Stack { get; } = new();

        public List<TextStyle> Styles { get; } = new();
    }
}
