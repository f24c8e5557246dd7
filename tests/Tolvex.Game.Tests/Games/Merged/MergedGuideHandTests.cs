/*
 * Opens the tutorial, waits until the guide hand has faded in, and compares its position and
 * rectangle with those of the tray piece.
 */
using System.Numerics;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Tests.Games.ColumnGames;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The tutorial's hand against the piece it points at.</summary>
public sealed class MergedGuideHandTests
{
    [Fact]
    public void TheHandTouchesThePieceWithoutCoveringItsNumber()
    {
        using MergedScene scene = MergedScene.Open(tutorial: true);
        GameMergedController c = scene.Controller;
        Image hand = c.guideCursor!.GetComponent<Image>()!;
        Assert.True(scene.Host.StepUntil(() => hand.Color.A > 0.99f, 120));

        MergedShapeSc piece = scene.Piece;
        Vector2 centre = piece.GameObject.Position;
        // The hand's own position is its pointing tip and must lie on the first block, while its
        // whole rectangle must leave the centre free, where the number is.
        Assert.True(CanvasRects.Of(piece.Blocks.First().GameObject).Contains(c.guideCursor.Position), "The fingertip is off the piece.");
        Assert.False(CanvasRects.Of(c.guideCursor).Contains(centre), "The hand covers the piece's number.");
    }
}
