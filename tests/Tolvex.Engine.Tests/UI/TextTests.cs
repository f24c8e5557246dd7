/*
 * Checks how label text becomes laid-out runs: tag parsing, wrapping, alignment, font fitting,
 * caching and the final draw command. Label builds a text component on the shared canvas, and
 * reading Layout, PlainText or a size gives results without a drawn frame; Describe and Lines turn
 * a layout into short strings for comparison. Run positions are the top left corner of a run,
 * relative to the centre of the rectangle, with y pointing up. The text measurer is static, so
 * Dispose resets it after a test that replaced it.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

/// <summary>
/// Text layout with the window-less measurer: Latin glyphs 0.56 em wide, a space 0.3 em, East Asian
/// glyphs 1 em, lines 1.2 em high. At font size 40: "a" is 22.4 wide, a space 12, a line 48.
/// </summary>
public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject canvas = AddCanvas();

    public void Dispose()
    {
        TextMetrics.Reset();
        host.Dispose();
    }

    private Text Label(string value, Vector2 size, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        Text text = Box(canvas, "Label", Vector2.Zero, size).AddComponent<Text>();
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// A tag pair counts only when it is well formed, known and properly nested; otherwise its
    /// characters stay in the text. In the crossed case the bold end tag meets an open colour tag,
    /// so it stays as text, and the bold start tag, now unclosed, does too. For Arabic, PlainText
    /// keeps the typed order while the run holds joined letter forms in drawing order, last letter
    /// first.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text", "[plain text]")]
    [InlineData("<b>Bold</b> text", "Bold text", "[Bold|b][ text]")]
    [InlineData("<color=#FF0000>red <b>both</b></color> end", "red both end", "[red |#FF0000][both|b|#FF0000][ end]")]
    [InlineData("<size=60>Big</size> small", "Big small", "[Big|s60][ small]")]
    [InlineData("<color=#00FF0080>half</color>", "half", "[half|#00FF0080]")]
    [InlineData("<color=red>named</color> <color=\"#0000FF\">quoted</color>", "named quoted", "[named|#FF0000][ ][quoted|#0000FF]")]
    [InlineData("<color=grey>more names</color><color=mauve>?</color>", "more names<color=mauve>?</color>", "[more names|#808080][<color=mauve>?</color>]")]
    [InlineData("<B>any case</B>", "any case", "[any case|b]")]
    [InlineData("<b>never closed", "<b>never closed", "[<b>never closed]")]
    [InlineData("stray</b> close", "stray</b> close", "[stray</b> close]")]
    [InlineData("<b>a<color=red>x</b></color>", "<b>ax</b>", "[<b>a][x</b>|#FF0000]")]
    [InlineData("<color=#GGGGGG>bad</color>", "<color=#GGGGGG>bad</color>", "[<color=#GGGGGG>bad</color>]")]
    [InlineData("<size=big>x</size><size=-3>y</size>", "<size=big>x</size><size=-3>y</size>", "[<size=big>x</size><size=-3>y</size>]")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>", "[<i>unknown</i>]")]
    [InlineData("1 < 2 > 0, a <<b>b</b>", "1 < 2 > 0, a <b", "[1 < 2 > 0, a <][b|b]")]
    [InlineData("line one\nline two", "line one\nline two", "[line one][line two]")]
    [InlineData("dos\r\nbreak", "dos\nbreak", "[dos][break]")]
    [InlineData("3×2 <b>×</b>", "3×2 ×", "[3×2 ][×|b]")]
    [InlineData("<color=#FF0000>中文</color> العربية", "中文 العربية", "[中文|#FF0000][ \uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D]")]
    public void RichTextTagsBecomeStyledRunsAndMalformedOnesShowAsTyped(string value, string plain, string runs)
    {
        Text text = Label(value, new Vector2(1000, 400));
        // Without wrapping only breaks in the text make lines, which is what the line count below
        // relies on.
        text.WordWrap = false;

        Assert.Equal(plain, text.PlainText);
        Assert.Equal(runs, Describe(text.Layout));
        Assert.Equal(plain.Split('\n').Length, text.Layout.LineCount);
    }

    [Fact]
    public void WithRichTextOffTagsAreText()
    {
        Text text = Label("<b>x</b>", new Vector2(1000, 400));
        text.RichText = false;

        Assert.Equal("[<b>x</b>]", Describe(text.Layout));
    }

    /// <summary>
    /// The block is 44.8 x 48 in a rectangle from -200 to 200 and -100 to 100. Right alignment
    /// gives x = 200 - 44.8 = 155.2, middle gives y = 48 / 2 = 24, and lower gives y = -100 + 48 =
    /// -52.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, -200f, 100f)]
    [InlineData(TextAlignment.UpperCenter, -22.4f, 100f)]
    [InlineData(TextAlignment.UpperRight, 155.2f, 100f)]
    [InlineData(TextAlignment.MiddleLeft, -200f, 24f)]
    [InlineData(TextAlignment.MiddleCenter, -22.4f, 24f)]
    [InlineData(TextAlignment.MiddleRight, 155.2f, 24f)]
    [InlineData(TextAlignment.LowerLeft, -200f, -52f)]
    [InlineData(TextAlignment.LowerCenter, -22.4f, -52f)]
    [InlineData(TextAlignment.LowerRight, 155.2f, -52f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAlignment alignment, float x, float y)
    {
        Text text = Label("ab", new Vector2(400, 200), alignment);

        TextRun run = Assert.Single(text.Layout.Runs);

        Assert.Equal(x, run.Position.X, 3);
        Assert.Equal(y, run.Position.Y, 3);
        Assert.Equal(new Vector2(44.8f, 48f), text.Layout.Size);
    }

    /// <summary>
    /// The width is 200. "aaa bbb" takes 146.4 and with " ccc" 225.6, so it breaks at the space,
    /// and further spaces at the break are dropped. Eight Latin letters take 179.2 and a ninth
    /// makes 201.6, so a long word is split; five East Asian glyphs take exactly 200 and still fit.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb|ccc")]
    [InlineData("aaa bbb      ccc ddd", "aaa bbb|ccc ddd")]
    [InlineData("abcdefghij", "abcdefgh|ij")]
    [InlineData("漢字漢字漢字", "漢字漢字漢|字")]
    [InlineData("go 漢字漢字漢字", "go 漢字漢|字漢字")]
    [InlineData("a\n\nb", "a||b")]
    public void LinesWrapAtSpacesBetweenEastAsianGlyphsAndInsideOverlongWords(string value, string lines)
    {
        Text text = Label(value, new Vector2(200, 100));

        Assert.Equal(lines, string.Join("|", Lines(text.Layout)));
        Assert.All(text.Layout.Runs, r => Assert.True(r.Position.X + TextMetrics.Measure(r.Text, r.FontSize, r.Bold).X <= 100.01f));
    }

    [Fact]
    public void LineSpacingSeparatesLinesAndCentredLinesAreCentredEachOnItsOwn()
    {
        Text text = Label("aaa bbb ccc", new Vector2(200, 100), TextAlignment.UpperCenter);
        text.LineSpacing = 1.5f;

        List<TextRun> runs = text.Layout.Runs;

        Assert.Equal(2, runs.Count);
        Assert.Equal(50f, runs[0].Position.Y, 3);
        // A line pitch of 48 x 1.5 = 72 puts the second top at -22; the last line counts with its
        // spacing too, so the height is 2 x 72 = 144.
        Assert.Equal(50f - (48f * 1.5f), runs[1].Position.Y, 3);
        Assert.Equal(-73.2f, runs[0].Position.X, 3);
        Assert.Equal(-33.6f, runs[1].Position.X, 3);
        Assert.Equal(new Vector2(146.4f, 144f), text.Layout.Size);
    }

    [Fact]
    public void RunsOfDifferentSizesShareABaseline()
    {
        Text text = Label("a<size=80>B</size>", new Vector2(400, 200));

        List<TextRun> runs = text.Layout.Runs;

        // The baseline lies 0.8 of the line height below a run's top. The big run starts at 100,
        // so its baseline is 100 - 76.8 = 23.2, and the small run must start at 23.2 + 38.4 =
        // 61.6.
        float baselineSmall = runs[0].Position.Y - (0.8f * 48f);
        float baselineBig = runs[1].Position.Y - (0.8f * 96f);
        Assert.Equal(baselineBig, baselineSmall, 3);
        Assert.Equal(96f, text.Layout.Size.Y);
    }

    [Fact]
    public void PreferredSizeIsTheUnwrappedWidthAndTheWrappedHeight()
    {
        Text text = Label("aaa bbb ccc", new Vector2(200, 10));

        // Nine letters and two spaces: 9 x 22.4 + 2 x 12 = 225.6. The height follows from wrapping
        // at 200, giving two lines of 48; the rectangle's height of 10 plays no part.
        Assert.Equal(225.6f, text.PreferredWidth, 3);
        Assert.Equal(96f, text.PreferredHeight, 3);
    }

    /// <summary>
    /// At size 40 three words take 292.8 of the 300 width and two lines take 96 of the 100 height;
    /// at 41 three words need 300.12, so a third line follows and the text no longer fits. At the
    /// minimum of 50 there are three lines of 60, so the text overflows and the size stays at the
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(50f, true)]
    public void BestFitShrinksTheFontUntilTheTextFitsButNotBelowTheMinimum(float minSize, bool overflows)
    {
        Text text = Label("aaaa bbbb cccc dddd eeee", new Vector2(300, 100));
        text.FontSize = 80f;
        text.BestFit = true;
        text.MinFontSize = minSize;

        float fitted = text.FittedFontSize;
        TextLayout layout = text.Layout;

        Assert.All(layout.Runs, r => Assert.Equal(fitted, r.FontSize));
        if (overflows)
        {
            Assert.Equal(minSize, fitted);
            Assert.True(layout.Size.Y > 100f);
        }
        else
        {
            Assert.InRange(fitted, minSize, 79f);
            Assert.True(layout.Size.Y <= 100f);
            // Fitting is turned off so that the text is really laid out one size larger instead of
            // being shrunk again.
            text.FontSize = fitted + 1f;
            text.BestFit = false;
            Assert.True(text.Layout.Size.Y > 100f, "one size up should not fit");
        }
    }

    [Fact]
    public void TheLayoutIsRebuiltOnlyWhenSomethingItDependsOnChanges()
    {
        var measurer = new CountingMeasurer();
        TextMetrics.Measurer = measurer;
        Text text = Label("Score: <b>10</b>", new Vector2(400, 100));
        host.Step();
        TextLayout layout = text.Layout;
        int afterFirst = measurer.Calls;

        // The same value, a new colour and a new position need no measuring: the new colour shows
        // up in the runs of the existing layout object.
        text.Value = "Score: <b>10</b>";
        text.Color = new Color(1f, 0f, 0f, 0.5f);
        text.GameObject.AnchoredPosition = new Vector2(30, 40);
        host.Step(5);
        Assert.Equal(afterFirst, measurer.Calls);
        Assert.All(text.Layout.Runs, r => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), r.Color));
        Assert.Same(layout, text.Layout);

        foreach (Action change in new Action[]
        {
            () => text.Value = "Score: <b>11</b>",
            () => text.FontSize = 50f,
            () => text.Bold = true,
            () => text.GameObject.SizeDelta = new Vector2(300, 100),
            () => TextMetrics.Measurer = measurer = new CountingMeasurer(),
        })
        {
            change();
            // Read after the change, because the last change swaps in a new measurer whose count
            // starts at 0.
            int before = measurer.Calls;
            host.Step();
            Assert.True(measurer.Calls > before, "a change should rebuild the layout");
            int calls = measurer.Calls;
            host.Step(3);
            Assert.Equal(calls, measurer.Calls);
        }
    }

    [Fact]
    public void TheDrawCommandCarriesTheLayoutOpacityAndOutline()
    {
        Text text = Label("hi <color=#00FF00>there</color>", new Vector2(400, 100));
        text.Color = new Color(1f, 1f, 0f, 0.8f);
        text.OutlineColor = new Color(0f, 0f, 1f);
        text.OutlineWidth = 3f;
        text.GameObject.AnchoredPosition = new Vector2(100, 200);
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;

        host.Step();
        DrawCommand command = Assert.Single(host.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Text);

        Assert.Same(text.Layout, command.Text);
        // The command's colour is white with the group's opacity, since the runs already hold
        // their own colours with the label's 0.8; the outline has no run and takes both, 1 x 0.8 x
        // 0.5 = 0.4.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), command.Color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.4f), command.OutlineColor);
        Assert.Equal(3f, command.OutlineWidth);
        Assert.Equal(text.GameObject.WorldMatrix, command.Transform);
        Assert.Equal(text.GameObject.Rect, command.Rect);
        Assert.Equal(new Color(1f, 1f, 0f, 0.8f), command.Text!.Runs[0].Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0.8f), command.Text.Runs[1].Color);
        Assert.Equal(["hi there"], host.DrawnTexts());
    }

    /// <summary>"[text|b|s60|#RRGGBB]" per run, flags only where they differ from the label's own style.</summary>
    private static string Describe(TextLayout layout)
    {
        var sb = new StringBuilder();
        foreach (TextRun run in layout.Runs)
        {
            sb.Append('[').Append(run.Text);
            if (run.Bold)
            {
                sb.Append("|b");
            }

            if (run.FontSize != Text.DEFAULT_FONT_SIZE)
            {
                sb.Append("|s").Append(run.FontSize.ToString(CultureInfo.InvariantCulture));
            }

            if (run.Color != Color.White)
            {
                sb.Append("|#").Append(Hex(run.Color.R)).Append(Hex(run.Color.G)).Append(Hex(run.Color.B));
                if (run.Color.A < 1f)
                {
                    sb.Append(Hex(run.Color.A));
                }
            }

            sb.Append(']');
        }

        return sb.ToString();
    }

    /// <summary>
    /// Rounds to the nearest byte, since a truncated value could come out one too low.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>The text of each line (runs grouped by their top), for plain single-style texts.</summary>
    private static List<string> Lines(TextLayout layout)
    {
        var lines = new List<string>();
        float? lastY = null;
        foreach (TextRun run in layout.Runs)
        {
            if (lastY is float y && y == run.Position.Y)
            {
                lines[^1] += run.Text;
            }
            else
            {
                lines.Add(run.Text);
            }

            lastY = run.Position.Y;
        }

        // Empty lines have no run; recover them from the line count and the 48-unit pitch.
        if (lines.Count < layout.LineCount && layout.Runs.Count > 0)
        {
            var byLine = new string[layout.LineCount];
            float top = layout.Runs[0].Position.Y;
            foreach (TextRun run in layout.Runs)
            {
                int index = (int)MathF.Round((top - run.Position.Y) / 48f);
                byLine[index] += run.Text;
            }

            return byLine.Select(s => s ?? string.Empty).ToList();
        }

        return lines;
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ITextMeasurer inner = GetDefault();

        public int Calls { get; private set; }

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            Calls++;
            return inner.Measure(text, fontSize, bold);
        }

        private static ITextMeasurer GetDefault()
        {
            // Restores the default first, so that inner is never another counting measurer; the
            // global measurer is the default until the caller assigns the new object.
            TextMetrics.Reset();
            return TextMetrics.Measurer;
        }
    }
}
