/*
 * Pins the geometry of the brick board, the counting of bricks in a level record and the crush
 * effect. The first two are plain calculations and need no host; the effect has a lifetime, so its
 * test starts a GameTestHost and steps the clock.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Remnants;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Remnants;

public sealed class BrickBoardTests
{
    [Theory]
    [InlineData(0f, 0f, -480f, -624f)]
    [InlineData(13f, 10f, 480f, 624f)]
    [InlineData(6.5f, 5f, 0f, 0f)]
    public void BrickCentresAreCentredOnTheBoardWithRowZeroAtTheBottom(float row, float col, float x, float y)
    {
        // Cells are 96 units wide and high, on 11 columns and 14 rows: x = (col - 5) * 96 and y =
        // (row - 6.5) * 96, so row 0, column 0 gives -480, -624.
        Assert.Equal(new Vector2(x, y), BrickUtils.GetBrickPos(row, col));
    }

    [Fact]
    public void ACellGivesTheSameCentreAtDepthZero()
    {
        Assert.Equal(new Vector3(480f, 624f, 0f), BrickUtils.GetBrickPos(new Coords(13, 10)));
        Assert.Equal((1056, 1344), (BrickUtils.GetBoardWidth(), BrickUtils.GetBoardHeight()));
        Assert.Equal((1056f, 1344f), (BoardConfig.GetBoardWidth(), BoardConfig.GetBoardHeight()));
    }

    /// <summary>Squares and triangles count; power-ups and types the game does not know do not.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5, 5, 1, 100, 0 }, 1)]
    [InlineData(new[] { 0, 0, 21, 1, 0, 0, 1, 12, 3, 0 }, 1)]
    [InlineData(new[] { 0, 0, 11, 1, 0, 0, 1, 14, 1, 0, 0, 2, 15, 1, 0, 0, 3, 25, 1, 0, 1, 0, 13, 1, 0 }, 3)]
    public void BrickCountCountsSquaresAndTriangles(int[] content, int bricks)
    {
        // The content is a flat run of five numbers per record, with the type in third place. In
        // the third row, types 21 and 12 together give one brick.
        var info = new LevelInfo { level = 3, ballCount = 50, content = content };

        Assert.Equal(bricks, info.GetBrickCount());
    }

    [Fact]
    public void ADefaultRecordHasNoBricksAndAnEmptyContentInItsText()
    {
        // A default struct has run no initialiser, so its array is null; counting and printing
        // must both take that as no bricks.
        LevelInfo empty = default;

        Assert.Equal(0, empty.GetBrickCount());
        Assert.Equal("0;0;", empty.ToString());
    }

    [Fact]
    public void ACrushEffectShowsTheShapeOfItsBrickAndLeavesAfterTwoSeconds()
    {
        using var game = new GameTestHost();
        // The starting turn of 90 degrees shows which call touches the rotation: SetBrickType
        // leaves it, PlayParticle sets it to 0.
        var node = new GameObject("Crush") { LocalRotation = 90f };
        ParticleBurst burst = node.AddComponent<ParticleBurst>();
        BrickCrushParticle effect = node.AddComponent<BrickCrushParticle>();
        effect.brickSprites = ["Brick/rect", "Brick/tl", "Brick/tr", "Brick/bl", "Brick/br"];

        effect.SetBrickType(BrickType.TRI_BOTTOM_LEFT);
        Assert.Equal(("Brick/bl", 90f), (burst.Sprite, node.LocalRotation));

        // A power-up has no sprite of its own, so the last shape stays while the type still
        // changes.
        effect.SetBrickType(BrickType.POWER_SHUFFLE);
        Assert.Equal(("Brick/bl", BrickType.POWER_SHUFFLE), (burst.Sprite, effect.brickType));

        effect.PlayParticle(BrickType.RECT);
        Assert.Equal(("Brick/rect", 0f), (burst.Sprite, node.LocalRotation));
        Assert.True(burst.IsPlaying);

        // The two steps, to 1.9 s and 2.1 s after PlayParticle, bracket the two seconds.
        game.Host.StepSeconds(1.9f);
        Assert.False(node.IsDestroyed);
        game.Host.StepSeconds(0.2f);
        Assert.True(node.IsDestroyed);
    }
}
