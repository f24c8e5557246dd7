using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(1080, 1920, 11)]
    [InlineData(256, 256, 9)]
    [InlineData(300, 7, 9)]
    public void ChainGoesDownToOnePixel(int w, int h, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        Assert.Equal((1, 1), MipChain.LevelSize(w, h, levels - 1));
    }

    [Fact]
    public void LevelsArePackedInOrderAndAveraged()
    {
        // 2 x 2 with one opaque white texel: level 1 is a quarter of it.
        var pixels = new byte[16];
        pixels[0] = pixels[1] = pixels[2] = pixels[3] = 255;
        byte[] chain = MipChain.Build(new RasterImage(2, 2, pixels));
        Assert.Equal(16 + 4, chain.Length);
        Assert.Equal(pixels, chain[..16]);
        Assert.Equal(new byte[] { 64, 64, 64, 64 }, chain[16..]);
    }

    [Fact]
    public void OddSizesFoldTheLastColumnIn()
    {
        // 3 x 1 grey-alpha: the single texel of level 1 averages all three, so nothing is dropped.
        byte[] chain = MipChain.Build(new byte[] { 0, 0, 90, 90, 180, 180 }, 3, 1, 2);
        Assert.Equal(new byte[] { 90, 90 }, chain[6..]);
    }

    [Fact]
    public void MismatchedBufferIsRejected()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[10], 2, 2, 4));
    }
}
