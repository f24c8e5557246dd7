/*
 * Checks the pure functions and tables behind Shoot 2048 without opening a scene: labels, font
 * sizes, colours, prices, cell positions and the random choice of new blocks.
 */
using Tolvex.Engine.Core;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Shoot2048;

public sealed class ShootTablesTests
{
    /// <summary>
    /// The value is 2 to the power. From 10,000 up it is divided by 1000 and cut off, so power 14,
    /// 16384, reads 16K and power 20, 1048576, reads 1048K.
    /// </summary>
    [Theory]
    [InlineData(3, "8", 90f)]
    [InlineData(4, "16", 84f)]
    [InlineData(7, "128", 80f)]
    [InlineData(10, "1024", 66f)]
    [InlineData(13, "8192", 66f)]
    [InlineData(14, "16K", 80f)]
    [InlineData(17, "131K", 80f)]
    [InlineData(20, "1048K", 80f)]
    public void ALabelShowsTheValueAndThousandsWithKFromFiveDigits(int power, string text, float size)
    {
        Assert.Equal(text, Shoot2048Utils.GetNumberText(power));
        Assert.Equal(size, Shoot2048Utils.GetNumberFontSize(power));
    }

    /// <summary>
    /// Powers beyond 19 keep the last colour of the table.
    /// </summary>
    [Theory]
    [InlineData(1, 0x8C80FB)]
    [InlineData(10, 0x8491A7)]
    [InlineData(11, 0xE36485)]
    [InlineData(19, 0x3CA57F)]
    [InlineData(20, 0x3CA57F)]
    [InlineData(25, 0x3CA57F)]
    public void ColoursComeFromTheNineteenColourTable(int power, int rgb) =>
        Assert.Equal(Utils.Hex2RgbColor(rgb, 1f), Shoot2048Utils.GetColorByPower(power));

    [Theory]
    [InlineData(GoodsType.NONE, 0)]
    [InlineData(GoodsType.KNOCK, 100)]
    [InlineData(GoodsType.SWAP, 125)]
    [InlineData(GoodsType.UNDO, 75)]
    [InlineData(GoodsType.WATCH_BONUS, 100)]
    public void GoodsHaveTheirPrices(GoodsType goods, int price) => Assert.Equal(price, Shoot2048Config.PriceOf(goods));

    [Fact]
    public void TheGeometryPutsRowZeroNextToTheShooter()
    {
        // Cells are 170 units apart: columns run from -340 to 340, rows from -510 to 510, and the
        // shooter is one cell below row 0 at -680.
        Assert.Equal(new System.Numerics.Vector2(-340f, -680f), Shoot2048Utils.GetStartPos(0));
        Assert.Equal(new System.Numerics.Vector2(340f, 510f), Shoot2048Utils.GetBlockPos(6, 4));
        Assert.Equal((850f, 1190f), (Shoot2048Utils.GetBoardWidth(), Shoot2048Utils.GetBoardHeight()));
    }

    [Fact]
    public void NewPowersAreSixOneTimeInNineElseOneToFiveAlike()
    {
        GameRandom.Seed(5);
        var counts = new int[8];
        for (int i = 0; i < 45000; i++)
        {
            counts[Shoot2048Controller.GeneratePower()]++;
        }

        Assert.Equal(0, counts[0] + counts[7]);
        // Of 45,000 draws a ninth, 5000, should be sixes, and the other 40,000 split into 8000 for
        // each power from 1 to 5.
        Assert.InRange(counts[6], 4700, 5300);
        for (int p = 1; p <= 5; p++)
        {
            Assert.InRange(counts[p], 7600, 8400);
        }
    }
}
