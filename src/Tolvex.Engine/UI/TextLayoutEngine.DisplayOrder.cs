using System.Text;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.TextShaping;

namespace Tolvex.Engine.UI;

/// <summary>
/// Right-to-left support of the layout: texts with Arabic are shaped once when parsed, broken into
/// lines in reading order like any text, and each line's runs are then built in display order.
/// </summary>
internal static partial class TextLayoutEngine
{
    [ThreadStatic]
    private static DisplayScratch? displayScratch;

    /// <summary>
    /// The plain text to lay out: <paramref name="plain"/> itself when it has no right-to-left
    /// character, else with its Arabic letters joined and <paramref name="spans"/> moved to match.
    /// </summary>
    public static string ShapeForLayout(string plain, List<StyledSpan> spans, out bool displayOrder)
    {
        displayOrder = DisplayOrder.HasRightToLeft(plain);
        if (!displayOrder)
        {
            return plain;
        }

        int[] map = new int[plain.Length + 1];
        string shaped = ArabicShaper.ShapeLetters(plain, map);
        if (ReferenceEquals(shaped, plain))
        {
            return plain;
        }

        int kept = 0;
        for (int i = 0; i < spans.Count; i++)
        {
            StyledSpan span = spans[i];
            int start = map[span.Start];
            int end = map[span.End];
            if (end > start)
            {
                spans[kept++] = new StyledSpan(start, end - start, span.Style);
            }
        }

        spans.RemoveRange(kept, spans.Count - kept);
        return shaped;
    }

    /// <summary>
    /// The runs of one line, left to right as drawn: segment by segment in display order, a reversed
    /// segment's styles taken from its end. Neighbouring pieces of one style become one run.
    /// </summary>
    private static void AddRunsInDisplayOrder(ref Context ctx, Line line, int lineIndex, List<PendingRun> runs, ref float x, ref float lineHeight)
    {
        if (line.End <= line.Start)
        {
            return;
        }

        DisplayScratch d = displayScratch ??= new DisplayScratch();
        DisplayOrder.GetSegments(ctx.Text, line.Start, line.End, d.Segments);
        d.Builder.Clear();
        int runSpan = -1;
        List<StyledSpan> spans = ctx.Spans;
        foreach (DisplaySegment segment in d.Segments)
        {
            int first = ctx.SpanAt(segment.RightToLeft ? segment.End - 1 : segment.Start);
            int step = segment.RightToLeft ? -1 : 1;
            for (int si = first; si >= 0 && si < spans.Count; si += step)
            {
                StyledSpan span = spans[si];
                int a = Math.Max(span.Start, segment.Start);
                int b = Math.Min(span.End, segment.End);
                if (a >= b)
                {
                    break;
                }

                if (si != runSpan)
                {
                    FlushDisplayRun(ref ctx, d.Builder, runSpan, lineIndex, runs, ref x, ref lineHeight);
                    runSpan = si;
                }

                if (segment.RightToLeft)
                {
                    DisplayOrder.AppendReversed(d.Builder, ctx.Text, a, b);
                }
                else
                {
                    d.Builder.Append(ctx.Text, a, b - a);
                }
            }
        }

        FlushDisplayRun(ref ctx, d.Builder, runSpan, lineIndex, runs, ref x, ref lineHeight);
    }

    private static void FlushDisplayRun(ref Context ctx, StringBuilder builder, int spanIndex, int lineIndex, List<PendingRun> runs, ref float x, ref float lineHeight)
    {
        if (builder.Length == 0 || spanIndex < 0)
        {
            return;
        }

        string text = builder.ToString();
        builder.Clear();
        TextStyle style = ctx.Spans[spanIndex].Style;
        float size = ctx.SizeOf(style);
        bool bold = ctx.Settings.Bold || style.Bold;
        System.Numerics.Vector2 m = TextMetrics.Measure(text, size, bold);
        runs.Add(new PendingRun(0, 0, x, m.X, m.Y, size, bold, style.Color, lineIndex, text));
        x += m.X;
        lineHeight = MathF.Max(lineHeight, m.Y);
    }

    private sealed class DisplayScratch
    {
        public List<DisplaySegment> Segments { get; } = new();

        public StringBuilder Builder { get; } = new();
    }
}
