/*
 * Checks what an image component puts into the draw list: sprite, tint, fill settings and
 * rectangle. The constructor registers one 200 x 100 sprite in the static SpriteLibrary and
 * Dispose clears the library again, so nothing registered here reaches later tests. A test sets up
 * an image on the shared canvas, runs a frame with Step, and picks the draw command whose Source
 * is its object.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the canvas is added.
    /// </summary>
    private readonly GameObject canvas = AddCanvas();

    public ImageTests()
    {
        SpriteLibrary.Register(new SpriteDef("Test/wide", 200, 100, [Shape.RoundedRect(new Rect(0, 0, 200, 100), 10f, Color.White)]));
    }

    public void Dispose()
    {
        SpriteLibrary.Clear();
        host.Dispose();
    }

    [Theory]
    [InlineData(FillMethod.None, 1f, 0, true)]
    [InlineData(FillMethod.Horizontal, 0.25f, 1, true)]
    [InlineData(FillMethod.Vertical, 0.5f, 0, true)]
    [InlineData(FillMethod.Radial360, 0.75f, 2, false)]
    public void FillSettingsTintAndPlacementReachTheDrawCommand(FillMethod method, float amount, int origin, bool clockwise)
    {
        GameObject bar = Box(canvas, "Bar", new Vector2(50, -80), new Vector2(300, 40));
        bar.LocalRotation = 30f;
        Image image = bar.AddComponent<Image>();
        image.Sprite = "Test/wide";
        image.Color = new Color(1f, 0.5f, 0.25f, 0.8f);
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;

        host.Step();
        DrawCommand c = Assert.Single(host.DrawList.Commands.ToArray(), x => x.Source == bar);

        Assert.Equal(DrawKind.Quad, c.Kind);
        Assert.Equal("Test/wide", c.Sprite);
        Assert.Equal((method, amount, origin, clockwise), (c.FillMethod, c.FillAmount, c.FillOrigin, c.FillClockwise));
        // Group alpha multiplies only the tint's alpha: 0.8 x 0.5 = 0.4.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.4f), c.Color);
        Assert.Equal(bar.WorldMatrix, c.Transform);
        // The rectangle is local, centred on the pivot and without the offset or rotation, which
        // are in Transform; the 2:1 sprite is stretched to 300 x 40.
        Assert.Equal(new Rect(-150, -20, 300, 40), c.Rect);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroToOne(float set, float expected)
    {
        Image image = Box(canvas, "Bar", Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>();
        // NaN passes through a plain min and max clamp, so it needs handling of its own to end as
        // 0.
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void NativeSizeAndPreservedAspectFollowTheSprite()
    {
        GameObject icon = Box(canvas, "Icon", Vector2.Zero, new Vector2(50, 50));
        Image image = icon.AddComponent<Image>();
        image.Sprite = "Test/wide";

        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), icon.Size);

        icon.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        host.Step();
        // The 2:1 sprite fits the 100 x 100 box at 100 x 50, centred, so y starts at -25 instead
        // of -50.
        Assert.Equal(new Rect(-50, -25, 100, 50), Assert.Single(host.DrawList.Commands.ToArray(), x => x.Source == icon).Rect);
    }

    [Fact]
    public void AnImageWithoutASpriteIsASolidRectangleAndAMissingSpriteIsLoggedOnce()
    {
        GameObject plain = Box(canvas, "Plain", Vector2.Zero, new Vector2(50, 50));
        plain.AddComponent<Image>();
        Image missing = Box(canvas, "Missing", Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        missing.Sprite = "Test/none";
        missing.PreserveAspect = true;

        // Three frames are drawn, and keeping the aspect needs the size of the missing sprite as
        // well, yet only one line is logged.
        host.Step(3);

        Assert.Null(Assert.Single(host.DrawList.Commands.ToArray(), x => x.Source == plain).Sprite);
        Assert.Single(host.LogLines, l => l.Contains("Test/none"));
    }
}
