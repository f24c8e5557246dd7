/*
 * Breaks a styled string into lines, measures them and, when asked, places them as runs in a
 * rectangle. Layout drives everything: BreakLines splits at newlines and BreakHardLine wraps each
 * part by width, then Layout cuts each line into one run per style span and measures it. Place
 * comes last, because alignment needs the finished line widths and the block's total height. Lines
 * and runs are collected in a per-thread Scratch that each call clears, so a nested call on the
 * same thread would overwrite the one in progress. Spans must be sorted by start, since Context
 * finds them by binary search.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Rendering;

namespace Tolvex.Engine.UI;

/// <summary>
/// Breaks styled text into lines and places the runs. Lines wrap at spaces, and between any two East
/// Asian characters; a word wider than the line is broken between characters. Trailing spaces of a
/// wrapped line are dropped. Text that is taller than its rectangle overflows it.
/// </summary>
internal static partial class TextLayoutEngine
{
    /// <summary>Where the baseline sits in a line's height, to line up runs of different sizes.</summary>
    private const float BASELINE = 0.8f;

    /// <summary>
    /// Slack for rounding: widths here are sums of separately measured pieces, so text that exactly
    /// fills MaxWidth could otherwise come out a hair too wide and wrap.
    /// </summary>
    private const float EPSILON = 0.01f;

    /// <summary>
    /// Has no initializer because one would run on a single thread only; Layout creates the object
    /// on each thread's first call.
    /// </summary>
    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>
    /// SizeScale multiplies the size whether it comes from FontSize or a tag, and Bold adds to a
    /// tag's bold, so a tag cannot switch it off.
    /// </summary>
    internal readonly record struct Settings(
        float FontSize,
        float SizeScale,
        bool Bold,
        Color BaseColor,
        float LineSpacing,
        TextAlignment Alignment,
        float MaxWidth,
        bool DisplayOrder = false);

    /// <summary>
    /// Lays out <paramref name="plain"/> in <paramref name="rect"/>. With an output, fills its runs and
    /// <paramref name="tagColors"/> (the tag colour of each run, for later recolouring); returns the size
    /// of the block either way.
    /// </summary>
    public static Vector2 Layout(
        string plain,
        List<StyledSpan> spans,
        in Settings settings,
        Rect rect,
        TextLayout? output,
        List<Color?>? tagColors,
        out int lineCount)
    {
        Scratch s = scratch ??= new Scratch();
        s.Lines.Clear();
        s.Runs.Clear();
        var ctx = new Context(plain, spans, settings);

        // Yields at least one line even for an empty string, which therefore measures as one blank
        // line high.
        BreakLines(ref ctx, s.Lines);
        lineCount = s.Lines.Count;

        float baseHeight = TextMetrics.Measure(" ", settings.FontSize * settings.SizeScale, settings.Bold).Y;
        float width = 0f;
        float height = 0f;
        for (int li = 0; li < s.Lines.Count; li++)
        {
            Line line = s.Lines[li];
            float x = 0f;
            float lineHeight = 0f;
            // Remembered so that a line that adds no run can be told apart below.
            int firstRun = s.Runs.Count;
            if (settings.DisplayOrder)
            {
                // Right-to-left text: see Text/TextLayoutEngine.DisplayOrder.cs.
                AddRunsInDisplayOrder(ref ctx, line, li, s.Runs, ref x, ref lineHeight);
            }

            // Starts at the span that holds the line's first character, not at span 0. A blank
            // line or display-order text skips the loop.
            for (int si = ctx.SpanAt(line.Start); !settings.DisplayOrder && si < spans.Count && line.End > line.Start; si++)
            {
                StyledSpan span = spans[si];
                int a = Math.Max(span.Start, line.Start);
                int b = Math.Min(span.End, line.End);
                if (a >= b)
                {
                    if (span.Start >= line.End)
                    {
                        break;
                    }

                    continue;
                }

                float size = ctx.SizeOf(span.Style);
                bool bold = settings.Bold || span.Style.Bold;
                Vector2 m = TextMetrics.Measure(plain.AsSpan(a, b - a), size, bold);
                s.Runs.Add(new PendingRun(a, b, x, m.X, m.Y, size, bold, span.Style.Color, li));
                x += m.X;
                lineHeight = MathF.Max(lineHeight, m.Y);
            }

            if (s.Runs.Count == firstRun)
            {
                // A blank line has nothing to measure, so it takes the height of a space in the
                // text's own size; without this, empty lines would collapse.
                lineHeight = baseHeight;
            }

            // Line is a value type, so the measured copy has to be written back for Place to read.
            s.Lines[li] = line with { Width = x, Height = lineHeight };
            width = MathF.Max(width, x);
            // Spacing scales each line's height, the last one included: two lines of height 20 at
            // 1.5 make 60.
            height += lineHeight * settings.LineSpacing;
        }

        // Without an output the call only measures, and the rectangle is not used.
        if (output != null)
        {
            Place(plain, settings, rect, height, s, output, tagColors);
            output.Size = new Vector2(width, height);
            output.LineCount = lineCount;
            output.PlainText = plain;
        }

        return new Vector2(width, height);
    }

    /// <summary>The colour of a run: its tag's hue, the text's opacity applied; else the text's colour.</summary>
    public static Color RunColor(Color? tag, Color baseColor) =>
        tag is { } t ? t.WithAlpha(t.A * baseColor.A) : baseColor;

    private static void Place(string plain, in Settings settings, Rect rect, float height, Scratch s, TextLayout output, List<Color?>? tagColors)
    {
        output.Runs.Clear();
        tagColors?.Clear();
        // The alignment value is read as row * 3 + column, so 5 means row 1, column 2: middle
        // right. Reordering the enum would break this.
        int row = (int)settings.Alignment / 3;
        int column = (int)settings.Alignment % 3;
        // Y grows upward and text runs down from top. With a centre at 100 and a height of 40, the
        // middle row starts at 120. Text that is too tall spills downward, both ways or upward,
        // depending on the row.
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (height / 2f),
            _ => rect.Y + height,
        };

        float lineTop = top;
        int lineIndex = 0;
        float lineX = 0f;
        for (int i = 0; i < s.Runs.Count; i++)
        {
            PendingRun run = s.Runs[i];
            // Runs must come in ascending line order. This is a loop and not a single step because
            // blank lines have no runs, yet each must still lower lineTop.
            while (lineIndex < run.Line)
            {
                lineTop -= s.Lines[lineIndex].Height * settings.LineSpacing;
                lineIndex++;
            }

            Line line = s.Lines[lineIndex];
            lineX = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - (line.Width / 2f),
                _ => rect.XMax - line.Width,
            };

            // Lowers a small run until its baseline meets the line's: in a line of 40, a run of 20
            // drops by 0.8 * 20 = 16, which puts both baselines 32 below the line's top.
            float y = lineTop - (BASELINE * (line.Height - run.Height));
            output.Runs.Add(new TextRun(
                run.Display ?? plain.Substring(run.Start, run.End - run.Start),
                new Vector2(lineX + run.X, y),
                run.Size,
                RunColor(run.TagColor, settings.BaseColor),
                run.Bold));
            // Added in step with output.Runs, so the same index finds a run and its tag colour.
            tagColors?.Add(run.TagColor);
        }
    }

    /// <summary>
    /// The newline itself belongs to no line. The loop also runs when hardStart equals the length,
    /// so "a\n" gives two lines, the second one empty.
    /// </summary>
    private static void BreakLines(ref Context ctx, List<Line> lines)
    {
        string text = ctx.Text;
        int hardStart = 0;
        while (hardStart <= text.Length)
        {
            int newline = text.IndexOf('\n', hardStart);
            int hardEnd = newline < 0 ? text.Length : newline;
            BreakHardLine(ref ctx, hardStart, hardEnd, lines);
            if (newline < 0)
            {
                break;
            }

            hardStart = newline + 1;
        }
    }

    /// <summary>
    /// Greedy filling: lineEnd marks the end of the last word accepted, so spaces after it count
    /// only once another word joins the line.
    /// </summary>
    private static void BreakHardLine(ref Context ctx, int start, int end, List<Line> lines)
    {
        string text = ctx.Text;
        float maxWidth = ctx.Settings.MaxWidth;
        int lineStart = start;
        int lineEnd = start;
        float lineWidth = 0f;
        bool hasWord = false;
        int p = start;
        while (p < end)
        {
            if (IsSpace(text[p]))
            {
                p++;
                continue;
            }

            int wordEnd = WordEnd(text, p, end);
            float w = ctx.Width(p, wordEnd);
            if (hasWord)
            {
                // Measures the spaces skipped since the last word; it is 0 between adjacent East
                // Asian characters.
                float gap = ctx.Width(lineEnd, p);
                if (lineWidth + gap + w <= maxWidth + EPSILON)
                {
                    lineWidth += gap + w;
                    lineEnd = wordEnd;
                    p = wordEnd;
                    continue;
                }

                // Closes the line at its last word and starts the next at p, which drops the
                // spaces between. Control then falls through to place the same word on the new
                // line.
                lines.Add(new Line(lineStart, lineEnd));
                lineStart = lineEnd = p;
                lineWidth = 0f;
                hasWord = false;
            }

            // First word of a line; leading spaces of the paragraph are kept as an indent.
            float lead = ctx.Width(lineStart, p);
            // After a wrap lineStart equals p, so lead is 0; only the first word of a hard line
            // can have an indent.
            if (lead + w <= maxWidth + EPSILON)
            {
                lineWidth = lead + w;
                lineEnd = wordEnd;
                hasWord = true;
                p = wordEnd;
                continue;
            }

            // Too wide for a line of its own: break it between characters, at least one per line.
            int q = p;
            float used = lead;
            bool lineHasChars = false;
            while (q < wordEnd)
            {
                int next = NextChar(text, q, wordEnd);
                float cw = ctx.Width(q, next);
                // The first character is taken without a test, so the loop advances even if
                // MaxWidth is narrower than one character. With characters 10 wide and a limit of
                // 25, the third would make 30 and starts a new line.
                if (lineHasChars && used + cw > maxWidth + EPSILON)
                {
                    lines.Add(new Line(lineStart, q));
                    lineStart = q;
                    used = 0f;
                }

                used += cw;
                lineHasChars = true;
                lineEnd = next;
                q = next;
            }

            // The last piece stays open, so following words can still join it.
            lineWidth = used;
            hasWord = true;
            p = wordEnd;
        }

        // A stretch that is empty or all spaces becomes an empty line, which Layout gives the
        // blank-line height.
        lines.Add(new Line(lineStart, hasWord ? lineEnd : lineStart));
    }

    /// <summary>
    /// U+3000 also lies in the range of BreaksAround, so callers test for a space first. A no-break
    /// space is not listed and does not allow a wrap.
    /// </summary>
    private static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    /// <summary>East Asian scripts wrap between any two characters.</summary>
    private static bool BreaksAround(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');

    /// <summary>
    /// Steps over a surrogate pair as a whole, so a line break cannot split it.
    /// </summary>
    private static int NextChar(string text, int i, int end) =>
        char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    private static int WordEnd(string text, int p, int end)
    {
        if (BreaksAround(text[p]))
        {
            return p + 1;
        }

        int i = p;
        while (i < end && !IsSpace(text[i]) && !BreaksAround(text[i]))
        {
            i = NextChar(text, i, end);
        }

        return i;
    }

    /// <summary>
    /// Covers characters Start up to but not including End; the sizes stay 0 until Layout has
    /// measured the line.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width = 0f, float Height = 0f);

    /// <summary>A run to place; <paramref name="Display"/> is its text when it is not a plain substring.</summary>
    private readonly record struct PendingRun(int Start, int End, float X, float Width, float Height, float Size, bool Bold, Color? TagColor, int Line, string? Display = null);

    private readonly ref struct Context
    {
        public Context(string text, List<StyledSpan> spans, in Settings settings)
        {
            Text = text;
            Spans = spans;
            Settings = settings;
        }

        public string Text { get; }

        public List<StyledSpan> Spans { get; }

        public Settings Settings { get; }

        public float SizeOf(TextStyle style) => (style.Size ?? Settings.FontSize) * Settings.SizeScale;

        /// <summary>The index of the span holding character <paramref name="index"/> (or the last span).</summary>
        public int SpanAt(int index)
        {
            // Finds the last span that starts at or before index. With starts 0, 5, 9 and index 7,
            // mid is 1, then 2, and the result is 1. Rounding mid up is what lets lo = mid make
            // progress when two spans remain. An empty list gives 0, so callers compare with
            // Count.
            int lo = 0;
            int hi = Spans.Count - 1;
            while (lo < hi)
            {
                int mid = (lo + hi + 1) / 2;
                if (Spans[mid].Start <= index)
                {
                    lo = mid;
                }
                else
                {
                    hi = mid - 1;
                }
            }

            return lo;
        }

        /// <summary>The measured width of characters [a, b), style by style.</summary>
        public float Width(int a, int b)
        {
            if (b <= a)
            {
                return 0f;
            }

            float w = 0f;
            for (int si = SpanAt(a); si < Spans.Count; si++)
            {
                StyledSpan span = Spans[si];
                int x0 = Math.Max(a, span.Start);
                int x1 = Math.Min(b, span.End);
                if (span.Start >= b)
                {
                    break;
                }

                if (x1 > x0)
                {
                    w += TextMetrics.Measure(Text.AsSpan(x0, x1 - x0), SizeOf(span.Style), Settings.Bold || span.Style.Bold).X;
                }
            }

            return w;
        }
    }

    private sealed class Scratch
    {
        public List<Line> Lines { get; } = new();

        public List<PendingRun> Runs { get; } = new();
    }
}
