/*
 * Checks that canvas size, screen mapping and pointer hits agree across screen shapes. Each case
 * builds a host of the given pixel size, compares the visible canvas with expected units, then
 * clicks a button pinned to a corner.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Input;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using static Tolvex.Engine.Tests.UI.UiFixture;

namespace Tolvex.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(1080, 1920, 0f, 1080f, 1920f)]
    [InlineData(1440, 2560, 0f, 1080f, 1920f)]
    [InlineData(1536, 2048, 1f, 1440f, 1920f)]
    [InlineData(1080, 1908, 0f, 1080f, 1908f)] // exactly 53:30, the narrowest screen still fitted by width
    [InlineData(1080, 1907, 1f, 1087.3623f, 1920f)]
    public void TheCanvasRootCoversTheVisibleCanvasAndScreenPixelsMapOntoIt(int width, int height, float match, float visibleWidth, float visibleHeight)
    {
        using var host = new HeadlessHost(width, height);
        GameObject root = AddCanvas();
        root.GetComponent<Canvas>()!.MatchWidthOrHeight = match;

        // Match 0 scales by width / 1080 and match 1 by height / 1920. A 1536 x 2048 screen at
        // match 1 therefore shows 1536 / (2048 / 1920) = 1440 units across.
        Vector2 visible = CanvasSpace.VisibleSize;
        Assert.Equal(visibleWidth, visible.X, 3);
        Assert.Equal(visibleHeight, visible.Y, 3);
        Assert.Equal(visible, root.Size);
        // Screen pixels start at the top left with y down, canvas units at the centre with y up,
        // so pixel (0, 0) has a negative x and a positive y.
        AssertClose(new Vector2(-visibleWidth / 2f, visibleHeight / 2f), CanvasSpace.ScreenToCanvas(Vector2.Zero));
        AssertClose(new Vector2(visibleWidth / 2f, -visibleHeight / 2f), CanvasSpace.ScreenToCanvas(new Vector2(width, height)));
        AssertClose(new Vector2(width / 2f, height / 2f), CanvasSpace.CanvasToScreen(Vector2.Zero));

        // A button pinned to the top-left corner of the canvas is where the screen's corner is.
        int clicks = 0;
        GameObject corner = AddButton(root, "Corner", Vector2.Zero, new Vector2(100, 100), () => clicks++).GameObject;
        corner.Anchor = new Vector2(0f, 1f);
        corner.Pivot = new Vector2(0f, 1f);
        float pixelsPerUnit = CanvasSpace.ScaleFactor;
        // The point 90 units in lies inside the 100-unit button only if its corner sits on the
        // screen's corner; a centred pivot would leave just 50 units visible.
        PointerInput.PushScreen(PointerEventKind.Down, new Vector2(90, 90) * pixelsPerUnit);
        host.Step();
        PointerInput.PushScreen(PointerEventKind.Up, new Vector2(90, 90) * pixelsPerUnit);
        host.Step();
        Assert.Equal(1, clicks);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
