/*
 * Builds single views of the 2048 games under a bare object, without the Shoot 2048 scene or its
 * controller, and steps the headless host to chosen moments of their animations. The times are
 * cumulative within a test, so a changed step moves all the later checks. The collection test
 * instead fills the stored statistics and looks at the list built from them.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Shoot2048;

namespace Tolvex.Game.Tests.Games.Shoot2048;

/// <summary>The block, the trail and the collection on the headless host.</summary>
public sealed class ShootViewSceneTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before this object is created.
    /// </summary>
    private readonly GameObject root = new("Root");

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void AnUpgradeTo1024GivesTheStarAndTheSweepWhenItsSequenceEnds()
    {
        NumberShoot block = NumberShoot.Create(root);
        block.InitBlock(9, 1, 1, BlockStatus.ON_BOARD);
        Host.StepSeconds(1f);
        Assert.False(block.star!.ActiveSelf);
        Assert.False(block.IsSweeping);

        block.UpgradeNumber(10);
        Assert.Equal("1024", block.numberText!.Value);
        Host.StepSeconds(0.3f);
        // The text changes at once, but the star is still hidden at 0.3 seconds, shown at 0.45,
        // and the sweep runs by 1.05.
        Assert.False(block.star.ActiveSelf);
        Host.StepSeconds(0.15f);
        Assert.True(block.star.ActiveSelf);
        Assert.Equal(Shoot2048Utils.GetColorByPower(10), block.bgImage!.Color);
        Host.StepSeconds(0.6f);
        Assert.True(block.IsSweeping);

        block.SetPriority(CombinePriority.DROP_ON_CRUSH);
        // A lower priority doesn't replace a higher one; only ResetPriority brings the block back
        // to STABLE.
        block.SetPriority(CombinePriority.STABLE);
        Assert.Equal(CombinePriority.DROP_ON_CRUSH, block.priority);
        block.ResetPriority();
        Assert.Equal(CombinePriority.STABLE, block.priority);
    }

    /// <summary>
    /// Both blocks get the same start and the same upgrade, so a difference in the particles can
    /// come only from their types.
    /// </summary>
    [Fact]
    public void AnUpgradeBurstsParticlesOnlyOnDropsBlock()
    {
        NumberShoot shoot = NumberShoot.Create(root);
        NumberDrop drop = NumberDrop.Create(root, "Drop");
        shoot.InitBlock(3, 1, 1, BlockStatus.ON_BOARD);
        drop.InitBlock(3, 1, 1, BlockStatus.ON_BOARD);
        Host.Step(2);

        shoot.UpgradeNumber(4);
        drop.UpgradeNumber(4);
        Host.Step();
        Assert.False(shoot.particleEffect!.GetComponent<ParticleBurst>()!.IsPlaying);
        Assert.True(drop.particleEffect!.GetComponent<ParticleBurst>()!.IsPlaying);
    }

    [Fact]
    public void ATrailTakesTheNewColourAndIsGoneAfterFourTenths()
    {
        Shoot2048TailSc tail = Shoot2048TailSc.Create(root);
        tail.InitTailAnimation(3, 2, 2, 3, MergeMoveDirection.MOVE_LEFT);
        Assert.Equal(90f, tail.tailLayer!.LocalRotation);
        Assert.Equal(258f, tail.t1!.SizeDelta.Y);
        Assert.Equal(228f, tail.t2!.SizeDelta.Y);
        Assert.Equal(0.4f, tail.StartAnimation(0f, 5), 4);
        Image strip = tail.t3!.GetComponent<Image>()!;
        Assert.Equal(Shoot2048Utils.GetColorByPower(3), strip.Color);
        Host.StepSeconds(0.33f);
        // At 0.33 of the 0.4 seconds the colour has fully changed to that of power 5. The strip's
        // own alpha is put into the expected colour, so the check covers the hue and not the fade.
        Assert.Equal(Shoot2048Utils.GetColorByPower(5).WithAlpha(strip.Color.A), strip.Color);
        Host.StepSeconds(0.1f);
        Assert.True(tail.GameObject.IsDestroyed);
    }

    /// <summary>
    /// With a best power of 12 the list runs from 2 to 14, which is 13 cells; without statistics it
    /// runs from 2 to 11, which is 10. Both heights fit two cells to a row at 220 units a row: 5
    /// rows give 1100, 7 give 1540.
    /// </summary>
    [Theory]
    [InlineData("", 10, 1100f)]
    [InlineData("12,3,5,1", 13, 1540f)]
    public void TheCollectionListsFrom4UpToTwoPowersBeyondTheBest(string stats, int cells, float height)
    {
        Prefs.SetString("KEY_BLOCK_STATS_ALL_Shoot_2048", stats);
        // Loads the statistics from the preferences into memory, so it must come after the
        // SetString and before the dialog is created.
        DataShootUtils.InitUserData();
        var layer = new GameObject("DialogLayer");
        DialogCollectionShoot dialog = DialogCollectionShoot.Create(layer);
        Host.Step(3);
        List<ShootCollection> items = dialog.mCollectionLayer!.GetComponentsInChildren<ShootCollection>();
        Assert.Equal(cells, items.Count);
        Assert.Equal(height, dialog.mCollectionLayer.SizeDelta.Y);
        // The lowest power, 2, comes last in the list.
        Assert.Equal(2, items[^1].power);
        Assert.Equal(stats.Length == 0 ? "\u00d70" : "\u00d73", items.Single(i => i.power == (stats.Length == 0 ? 11 : 12)).countText!.Value);
    }
}
