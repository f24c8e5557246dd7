/*
 * Opens a saved board whose tiles cover the label sizes and a tray that holds an equal pair, then
 * reads the view objects directly. xUnit builds a new instance for each case, so a test may raise,
 * turn or darken tiles without touching the next one. Where a look is driven by tweens, the test
 * steps the host before it reads the result.
 */
using Tolvex.Engine.Tweening;
using Tolvex.Game.Games.Hex2048;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>How a tile looks for its power, and its looks that tweens drive.</summary>
public sealed class HexTileViewTests : IDisposable
{
    /// <summary>
    /// Powers 1, 4, 7 and 10 show as 2, 16, 128 and 1024. The tray record gives shape 11 with two
    /// tiles of power 2.
    /// </summary>
    private readonly HexScene scene = HexScene.Saved("3,6,1|3,8,4|2,5,7|2,7,10", "0,11,2,2");

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(3, 6, "2", 82f)]
    [InlineData(3, 8, "16", 78f)]
    [InlineData(2, 5, "128", 68f)]
    [InlineData(2, 7, "1024", 55f)]
    public void LabelsAndSizesFollowThePower(int row, int col, string label, float size)
    {
        HexBlockSc tile = scene.Controller.GetBlock(row, col)!;
        Assert.Equal((label, size), (tile.numberText!.Value, tile.numberText.FontSize));
        Assert.Equal(UtilsHex.GetColorOfNumber(tile.dicePower), tile.blockImage!.Color);
        Assert.True(tile.blockImage.GameObject.ActiveSelf);
        Assert.False(tile.block2048Image!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A1024RaisedShowsThe2048FaceWithOneSpinningWheel()
    {
        HexBlockSc tile = scene.Controller.GetBlock(2, 7)!;
        // Power 10 becomes 11, and 2 to the 11th is 2048. The view is redrawn by the call that
        // follows.
        tile.UpgradeNumber();
        tile.UpdateDice(false);
        scene.Host.Step();
        Assert.Equal("2048", tile.numberText!.Value);
        Assert.True(tile.block2048Image!.GameObject.ActiveSelf);
        Assert.False(tile.blockImage!.GameObject.ActiveSelf);
        Assert.Equal(1, Tween.CountPlaying(tile.colorWheel!.InstanceId));
        float before = tile.colorWheel.LocalRotation;
        scene.Host.StepSeconds(0.8f);
        Assert.NotEqual(before, tile.colorWheel.LocalRotation);
    }

    /// <summary>
    /// Each tap turns the pair one step, so six taps pass through all orientations and bring the
    /// shape back to 11. The tray piece is fetched again after each tap rather than trusting the
    /// old reference.
    /// </summary>
    [Fact]
    public void AnEqualPairShowsItsCentreOnTileZeroInEveryOrientation()
    {
        HexShapeSc pair = scene.Tray!;
        for (int turn = 0; turn < 6; turn++)
        {
            List<HexBlockSc> tiles = pair.Tiles.ToList();
            Assert.True(tiles[0].centerFrame!.ActiveSelf);
            Assert.False(tiles[1].centerFrame!.ActiveSelf);
            scene.TapPiece();
            pair = scene.Tray!;
        }

        Assert.Equal(11, pair.shapeInfo.shapeID);
    }

    /// <summary>
    /// In the tray the two centres are 127.5 apart, so each lies 63.75 from the middle; carried,
    /// that half distance is 67.5. For the tilted shape 12 the upper tile sits half of 63.75 to the
    /// left, 31.875, and 55.14375 up.
    /// </summary>
    [Fact]
    public void TrayAndCarriedPositionsOfAPair()
    {
        HexShapeSc pair = scene.Tray!;
        List<HexBlockSc> tiles = pair.Tiles.ToList();
        Assert.Equal((-63.75f, 63.75f), (tiles[0].GameObject.LocalPosition.X, tiles[1].GameObject.LocalPosition.X));
        Assert.Equal(67.5f, pair.GetBlockPosOfSelected(new Game.Shell.Widgets.Coords(0, 2)).X);
        pair.InitShapeInfo(12, new List<int> { 2, 2 }, 0);
        System.Numerics.Vector2 upLeft = pair.GetBlockPosInShape(new Game.Shell.Widgets.Coords(1, 0));
        Assert.Equal(-31.875f, upLeft.X, 0.001f);
        Assert.Equal(55.14375f, upLeft.Y, 0.001f);
    }

    [Fact]
    public void DisablingThenEnablingQuicklyEndsClear()
    {
        // The enabling comes 0.05 seconds into the darkening, so a fade left running would end
        // with the tile dark.
        HexBlockSc tile = scene.Controller.GetBlock(3, 6)!;
        tile.SetEnabled(false);
        scene.Host.StepSeconds(0.05f);
        tile.SetEnabled(true);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(0f, tile.blockDarkImage!.Alpha);
    }
}
