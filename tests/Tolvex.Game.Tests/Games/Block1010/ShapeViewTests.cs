/*
 * Checks the shape view and its blocks on bare game objects, with no puzzle controller behind
 * them. The tests build a view, fill it through InitShapeInfo and read back positions, scales,
 * colour and marks, stepping the host where a change takes a frame to show. The last test covers
 * the distances to a crush source that a single block collects.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Block1010;

namespace Tolvex.Game.Tests.Games.Block1010;

/// <summary>The shape view as the other games use it, a still picture without a block-puzzle controller.</summary>
public sealed class ShapeViewTests : IDisposable
{
    /// <summary>
    /// Created before the test body and disposed after it, so each test has its own host for its
    /// game objects.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At the resting scale of 0.6 the pitch of 105 becomes 63. Five blocks in a row therefore lie
    /// at -126 to 126, with the middle one on the centre.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { -63f, 0f, 63f }, new[] { -63f, 0f, 63f })]
    [InlineData(8, new[] { -126f, -63f, 0f, 63f, 126f }, new[] { 0f })]
    public void APictureLaysItsBlocksOutAroundItsCentreAtRest(int shapeId, float[] xs, float[] ys)
    {
        Shape1010Sc view = Shape1010Sc.Create(new GameObject("Root"));
        view.InitShapeInfo(shapeId, 4, 2);
        Assert.Equal(2, view.ShapePositionIndex);
        Assert.All(view.Blocks(), b => Assert.Equal(new Vector2(0.6f, 0.6f), b.GameObject.LocalScale));
        Assert.Equal(xs, view.Blocks().Select(b => MathF.Round(b.GameObject.LocalPosition.X, 2)).Distinct().Order());
        Assert.Equal(ys, view.Blocks().Select(b => MathF.Round(b.GameObject.LocalPosition.Y, 2)).Distinct().Order());
        Assert.All(view.Blocks(), b => Assert.Equal(4, b.GetColorIndex()));
    }

    [Fact]
    public void WithoutAControllerAPictureHidesItsRotateMarkOnRequestAndNeverShowsItsHammer()
    {
        Shape1010Sc view = Shape1010Sc.Create(new GameObject("Root"));
        view.InitShapeInfo(1301, 1, 0);
        // The missing controller is the condition under test; the calls that follow must cope with
        // it being null.
        Assert.Null(view.gameController);
        Assert.Equal(Vector2.One, view.rotateIcon!.LocalScale);
        view.HideRotate();
        game.Host.Step(2);
        Assert.Equal(Vector2.Zero, view.rotateIcon.LocalScale);
        view.SetEnable(false, true);
        game.Host.StepSeconds(0.2f);
        Assert.False(view.IsHammerShown);
        Assert.All(view.Blocks(), b => Assert.True(b.IsDarkened));
        // There is no assertion on this click: the test passes if it does not throw without a
        // controller.
        view.OnClickHammer();

        Shape1010Sc unknown = Shape1010Sc.Create(new GameObject("Root2"));
        unknown.InitShapeInfo(4242, 0, 0);
        // Id 4242 is not in the table, so the view gets the fallback shape of one block.
        Assert.Single(unknown.Blocks());
    }

    [Fact]
    public void ABlockKeepsEachDistanceToItsSourcesOnceAndInOrder()
    {
        Block1010Sc block = Block1010Sc.Create(new GameObject("Root"));
        block.AddDistanceToCrushSource(3);
        block.AddDistanceToCrushSource(0);
        block.AddDistanceToCrushSource(3);
        // Added as 3, 0, 3, the distances come back sorted and without the repeat. Holding a 0
        // makes the block a source; the other block, with 4 and 1, is no source but is still to be
        // crushed.
        Assert.Equal(new[] { 0, 3 }, block.GetDistancesToCrushSource());
        Assert.True(block.IsCrushSource());
        Block1010Sc other = Block1010Sc.Create(new GameObject("Root2"));
        other.AddDistanceToCrushSource(4);
        other.AddDistanceToCrushSource(1);
        Assert.False(other.IsCrushSource());
        Assert.True(other.ShouldCrush());
    }
}
