/*
 * Measures where parts of the shooting scene stand on the canvas, using the rectangle checks of
 * CanvasRects. Each test enters a fresh game without restoring a saved one, brings up the part in
 * question and compares its rectangle with its neighbours or its container. Positions are read
 * only after the host has stepped where a press or a dialog has to take effect first.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Tests.Games.ColumnGames;
using Tolvex.Game.Tests.Games.Drop2048;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>Where the aiming highlight, the goods bar and the collection sit on the 1080 x 1920 canvas.</summary>
public sealed class ShootLayoutTests : IDisposable
{
    private readonly ShootScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void TheAimingHighlightStaysOnTheBoardClearOfTheWaitingBlock(int col)
    {
        scene.Enter(restore: false);
        Shoot2048Controller c = ShootScene.Controller;
        // The press is held while measuring, because the highlight belongs to aiming; the release
        // comes after the checks.
        scene.Host.PressDown(ShootScene.ColumnPoint(col));
        scene.Host.Step(2);
        Assert.Equal(col, c.prevTouchCol);

        // The highlight is drawn through its mask, so the mask is what shows.
        GameObject shown = HeadlessHost.Require("Canvas/BoardRoot/HighlightMask");
        CanvasRects.AssertInside(shown, HeadlessHost.Require("Canvas/BoardRoot/Board"));
        CanvasRects.AssertApart(shown, c.currentBlock!.bgImage!.GameObject);
        CanvasRects.AssertApart(shown, HeadlessHost.Require("Canvas/BoardRoot/ShooterPad"));
        scene.Host.Release(ShootScene.ColumnPoint(col));
        scene.Host.Step();
    }

    [Fact]
    public void TheGoodsBarAndItsPriceTagsStandClearOfTheBannerAndTheShooter()
    {
        scene.Enter(restore: false);
        GameObject goods = HeadlessHost.Require("Canvas/GoodsLayer");
        // The banner rises from the canvas's lower edge, so its top is that edge plus its height.
        // The bar must stay at least 8 units above it.
        float bannerTop = CanvasRects.Of(HeadlessHost.Require("Canvas")).Y + BannerStrip.ADAPTIVE_HEIGHT;
        Assert.True(CanvasRects.Of(goods).Y >= bannerTop + 8f, $"The goods bar {CanvasRects.Of(goods)} reaches the banner at {bannerTop}.");
        CanvasRects.AssertApart(goods, HeadlessHost.Require("Canvas/BoardRoot/ShooterPad"));
        foreach (string button in new[] { "BtnHammer", "BtnSwap", "BtnUndo", "BtnWatchCoin" })
        {
            // A tag inside the bar shares the clearance just checked for the bar.
            CanvasRects.AssertInside(goods.Find(button + "/Price")!, goods);
        }
    }

    [Fact]
    public void TheCollectionStaysBelowTheTopRowAndShowsUnmadeBlocksInRed()
    {
        // Power 12 was made three times and power 5 once. Power 11 has no count although a higher
        // block exists, so its cell must be red. The text is stored before the scene is entered,
        // so it is there when the game starts.
        Prefs.SetString("KEY_BLOCK_STATS_ALL_Shoot_2048", "12,3,5,1");
        scene.Enter(restore: false);
        DialogCollectionShoot dialog = DialogCollectionShoot.Create(ShootScene.DialogLayer);
        scene.Host.StepSeconds(1f);

        GameObject panel = dialog.dialogTransform!;
        GameObject topRow = HeadlessHost.Require("Canvas/ButtonSection/TopRow");
        CanvasRects.AssertDialogClearOf(panel, topRow);
        List<ShootCollection> cells = dialog.mCollectionLayer!.GetComponentsInChildren<ShootCollection>();
        foreach (ShootCollection cell in cells)
        {
            CanvasRects.AssertInside(cell.GameObject, panel);
        }

        // Single also fails if power 11 has no cell or more than one.
        DropCollectionTests.AssertRed(cells.Single(i => i.power == 11).countText!.Color);
    }
}
