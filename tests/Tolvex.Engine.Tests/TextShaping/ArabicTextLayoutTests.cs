/*
 * Checks how the text component turns Arabic and mixed strings into positioned runs. Make puts a
 * label in a box of a given size on a shared canvas, reading Layout produces the runs, and
 * Describe flattens them into a string that shows text, bold and colour at once. The remaining
 * checks read run positions directly, and their expected numbers come from the fixed glyph widths
 * of the window-less measurer.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.TextShaping;
using static Tolvex.Engine.Tests.UI.UiFixture;
using Label = Tolvex.Engine.UI.Text;
using TextAlignment = Tolvex.Engine.UI.TextAlignment;

namespace Tolvex.Engine.Tests.TextShaping;

/// <summary>
/// Arabic in the text component, with the window-less measurer: presentation forms are 1 em wide, a
/// space 0.3 em, Latin 0.56 em. At font size 40: a shaped letter is 40 wide, a space 12.
/// </summary>
public sealed class ArabicTextLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject canvas = AddCanvas();

    public void Dispose()
    {
        TextMetrics.Reset();
        host.Dispose();
    }

    [Theory]
    [InlineData("مرحبا", "[\uFE8E\uFE92\uFEA3\uFEAE\uFEE3]")]
    // The red word is read first, so it is drawn rightmost; the space belongs to the white run.
    [InlineData("<color=#FF0000>سلام</color> مرحبا", "[\uFE8E\uFE92\uFEA3\uFEAE\uFEE3 ][\uFEE1\uFEFC\uFEB3|red]")]
    // A lam-alef ligature split by a tag takes the lam's style.
    [InlineData("<color=#FF0000>ل</color>ا", "[\uFEFB|red]")]
    [InlineData("<b>Tolvex</b> مرحبا", "[Tolvex|b][ \uFE8E\uFE92\uFEA3\uFEAE\uFEE3]")]
    public void RunsAreShapedAndLaidOutInDisplayOrder(string value, string runs)
    {
        Label text = Make(value, new Vector2(1000, 200));

        Assert.Equal(runs, Describe(text.Layout));
        // Pairs each run with its successor and demands strictly growing X, so list order equals
        // left-to-right screen order. With a single run there are no pairs and this passes.
        Assert.True(text.Layout.Runs.Zip(text.Layout.Runs.Skip(1)).All(p => p.First.Position.X < p.Second.Position.X));
    }

    [Fact]
    public void PlainTextStaysTheTextAsWritten()
    {
        Label text = Make("<b>مرحبا</b> 12", new Vector2(1000, 200));

        Assert.Equal("مرحبا 12", text.PlainText);
    }

    [Fact]
    public void AWrappedRightToLeftParagraphReadsFromTheTopLine()
    {
        // "سلام" is 3 forms (120), "مرحبا" 5 (200): both do not fit in 250 together.
        Label text = Make("سلام مرحبا", new Vector2(250, 400));

        // The whole text needs 120 + 12 + 200 = 332, hence two lines in a 250 wide box.
        Assert.Equal(2, text.Layout.LineCount);
        TextRun top = text.Layout.Runs[0];
        TextRun second = text.Layout.Runs[1];
        Assert.Equal(ArabicShaper.Shape("سلام"), top.Text);
        Assert.Equal(ArabicShaper.Shape("مرحبا"), second.Text);
        // Y grows upwards, so the line read first has the larger value.
        Assert.True(top.Position.Y > second.Position.Y);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, -200f)]
    [InlineData(TextAlignment.UpperRight, 80f)]
    public void RightToLeftLinesKeepTheTextsAlignment(TextAlignment alignment, float x)
    {
        Label text = Make("سلام", new Vector2(400, 200), alignment);

        // X is measured from the box centre: a 400 wide box spans -200 to 200. The three forms
        // take 120, so right alignment starts the run at 200 - 120 = 80.
        Assert.Equal(x, Assert.Single(text.Layout.Runs).Position.X, 3);
    }

    [Fact]
    public void ChangingToLatinTextDropsTheRightToLeftLayout()
    {
        Label text = Make("مرحبا 12", new Vector2(1000, 200));
        // Reading the layout here builds the right-to-left version first, so the later check
        // covers replacing it.
        _ = text.Layout;

        text.Value = "12 abc";

        Assert.Equal("[12 abc]", Describe(text.Layout));
    }

    private Label Make(string value, Vector2 size, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        Label text = Box(canvas, "Label", Vector2.Zero, size).AddComponent<Label>();
        text.Alignment = alignment;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Writes each run as [text], adding |b for bold and |red or the red channel's number for a
    /// colour other than white.
    /// </summary>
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

            if (run.Color != Color.White)
            {
                sb.Append(run.Color == new Color(1f, 0f, 0f) ? "|red" : "|" + run.Color.R.ToString(CultureInfo.InvariantCulture));
            }

            sb.Append(']');
        }

        return sb.ToString();
    }
}
