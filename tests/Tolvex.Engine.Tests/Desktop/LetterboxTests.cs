using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // the designed window fills completely
    [InlineData(500, 1100, 0, 0, 500, 1100)] // exactly the tallest allowed shape
    [InlineData(600, 800, 0, 0, 600, 800)] // exactly the squattest allowed shape
    [InlineData(1280, 720, 370, 0, 540, 720)] // wide: bars left and right
    [InlineData(1000, 1000, 125, 0, 750, 1000)]
    [InlineData(500, 2000, 0, 450, 500, 1100)] // very tall: bars top and bottom
    [InlineData(1081, 1920, 0, 0, 1081, 1920)]
    public void FitsTheLargestAllowedRectangleCentred(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new PixelRect(x, y, vw, vh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    [InlineData(1, 1)]
    public void DegenerateWindowsStillGiveAUsableScreen(int w, int h)
    {
        PixelRect r = Letterbox.Fit(w, h);
        Assert.True(r.Width >= 1 && r.Height >= 1);
        Assert.True(r.X >= 0 && r.Y >= 0);
    }
}
