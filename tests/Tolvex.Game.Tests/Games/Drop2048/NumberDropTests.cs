/*
 * Drives a single block on the headless host and checks it at chosen moments of its animations.
 * Time moves when a test steps the host, so each delay is bracketed by one check just before it
 * and one just after. The tests cover the face set at creation, the change on an upgrade, the
 * combine priority and the timed removal.
 */
using System.Numerics;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>The block of the column games: its face, its star and sweeps, its upgrade and its priority.</summary>
public sealed class NumberDropTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a block already on the board. The power is the exponent of the number shown, so 10
    /// gives 1024 and 9 gives 512.
    /// </summary>
    private NumberDrop Block(int power)
    {
        NumberDrop block = NumberDrop.Create(Ui.Canvas());
        block.InitBlock(power, 1, 1, BlockStatus.ON_BOARD);
        return block;
    }

    [Fact]
    public void A1024ShowsItsStarAndOneEndlessSweepFromHalfASecond()
    {
        NumberDrop block = Block(10);
        Assert.Equal("1024", block.numberText!.Value);
        Assert.Equal(73f, block.numberText.FontSize);
        Assert.True(block.star!.ActiveSelf);
        game.Host.StepSeconds(0.4f);
        Assert.False(block.IsSweeping);
        game.Host.StepSeconds(0.2f);
        Assert.True(block.IsSweeping);

        // Refreshing a block that already sweeps must not start a second sweep on the same light;
        // the count of playing tweens stays at 1.
        block.UpdateBlock();
        game.Host.StepSeconds(0.7f);
        Assert.Equal(1, Tween.CountPlaying(block.light1!.InstanceId));
    }

    [Fact]
    public void UpgradesPopFromHalfSizeWithOneSweepBelow1024AndTheStarFromIt()
    {
        NumberDrop block = Block(8);
        game.Host.Step(2);
        block.UpgradeNumber(9);
        Assert.Equal("512", block.numberText!.Value);
        Assert.Equal(83f, block.numberText.FontSize);
        Assert.False(block.star!.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0.5f), block.GameObject.LocalScale);
        Assert.Equal(Vector2.One, block.light1!.LocalScale);
        game.Host.StepSeconds(0.2f);
        block.UpgradeNumber(10);
        // The second upgrade starts the pop again from half size, whatever scale the first one had
        // reached.
        Assert.Equal(new Vector2(0.5f, 0.5f), block.GameObject.LocalScale);
        Assert.True(block.star.ActiveSelf);
        // 0.6 seconds covers both the end of the pop and the half second before the endless sweep
        // of a 1024.
        game.Host.StepSeconds(0.6f);
        Assert.True(block.IsSweeping);
        Assert.Equal(Vector2.One, block.GameObject.LocalScale);
    }

    [Fact]
    public void ThePriorityOnlyRisesUntilResetAndTheCountReadsTimes()
    {
        NumberDrop block = Block(1);
        block.SetPriority(CombinePriority.DROP_BY_USER);
        // A lower priority is ignored while a higher one is held, so a later STABLE cannot hide
        // that the user dropped the block. ResetPriority is the way back down.
        block.SetPriority(CombinePriority.STABLE);
        Assert.Equal(CombinePriority.DROP_BY_USER, block.GetPriority());
        block.ResetPriority();
        block.SetPriority(CombinePriority.DROP_ON_CRUSH);
        Assert.Equal(CombinePriority.DROP_ON_CRUSH, block.GetPriority());

        block.ShowCount(0);
        // A count of 0 is still shown, with the multiplication sign before it.
        Assert.Equal("\u00d70", block.countText!.Value);
        Assert.True(block.countText.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFlashedBlockRemovesItselfAfterASecond()
    {
        NumberDrop block = Block(3);
        block.ShineAndCrush();
        // 0.9 and then 1.1 seconds bracket the removal, which the block does without a further
        // call.
        game.Host.StepSeconds(0.9f);
        Assert.False(block.GameObject.IsDestroyed);
        game.Host.StepSeconds(0.2f);
        Assert.True(block.GameObject.IsDestroyed);
    }
}
