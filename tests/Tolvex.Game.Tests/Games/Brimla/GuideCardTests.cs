/*
 * Plays the scripted tutorial of levels 1 to 3 and measures it in world heights. The theory stores
 * a tube shape, opens the scene, checks that the visible text is centred on the card, then taps
 * through the guide steps and records the highest point a pouring tube reaches. Span supplies the
 * heights for both halves, so card, texts and tilted tubes are compared in the same space.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>The tutorial card: its texts fill it without an empty line, and the tubes pouring under it stay clear of it.</summary>
public sealed class GuideCardTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    [InlineData(3, 5)]
    [InlineData(3, 6)]
    public void TheScriptedPoursStayBelowTheCardWhoseTextsSitInItsMiddle(int level, int bottle)
    {
        // Stored before the scene is opened, so that the level is built with this shape.
        Prefs.SetInt(DataWaterUtils.KEY_CURRENT_BOTTLE, bottle);
        using WaterScene scene = WaterScene.At(0, completed: level - 1, game: game);
        GameWaterController c = scene.Controller;
        GameObject card = c.guidePanel!;
        Assert.True(card.ActiveInHierarchy);
        (float cardBottom, float cardTop) = Span(card);

        // A hidden or empty text would still have a rectangle, and would distort the measured
        // middle.
        var texts = new[] { c.guideTitle!, c.guideDesc! }.Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).ToList();
        // Half the difference between box and laid-out text is the blank strip at the top: a box
        // of 100 around 60 of text loses 20 here, and 20 at the foot below.
        float inkTop = texts.Max(t => Span(t.GameObject).Top - ((t.GameObject.SizeDelta.Y - t.Layout.Size.Y) / 2f));
        float inkBottom = texts.Min(t => Span(t.GameObject).Bottom + ((t.GameObject.SizeDelta.Y - t.Layout.Size.Y) / 2f));
        Assert.InRange(inkBottom, cardBottom, cardTop);
        Assert.InRange(inkTop, cardBottom, cardTop);
        Assert.InRange((inkTop + inkBottom) / 2f, ((cardTop + cardBottom) / 2f) - 12f, ((cardTop + cardBottom) / 2f) + 12f);

        float highest = float.MinValue;
        // Index 0 is read again for the second tap because a tap uses up its step: the first picks
        // the source, the second the target.
        while (c.guideStepsOfCurrentLevel.Count > 0)
        {
            scene.TapTube(c.guideStepsOfCurrentLevel[0]);
            scene.TapTube(c.guideStepsOfCurrentLevel[0]);
            // At most 600 frames per pour, so a pour that does not end cannot hang the test.
            for (int f = 0; f < 600 && c.HasPouringTubes(); f++)
            {
                scene.Host.Step();
                foreach (TubeSc t in c.Tubes.Where(t => t.IsPouring()))
                {
                    highest = MathF.Max(highest, Span(t.bottle!.GameObject).Top);
                }
            }
        }

        Assert.True(c.levelComplete);
        // Without a measured pouring tube the next check would pass on float.MinValue alone.
        Assert.True(highest > float.MinValue);
        Assert.True(highest < cardBottom, $"a pouring tube reaches {highest:0}, the card's foot is at {cardBottom:0}");
    }

    /// <summary>The lowest and highest world heights of a node's rectangle.</summary>
    private static (float Bottom, float Top) Span(GameObject node)
    {
        Rect r = node.Rect;
        // All four corners are transformed, since in a tilted tube the highest point can be any of
        // them.
        float[] ys = new[] { r.Min, new Vector2(r.Max.X, r.Min.Y), r.Max, new Vector2(r.Min.X, r.Max.Y) }
            .Select(p => node.TransformPoint(p).Y).ToArray();
        return (ys.Min(), ys.Max());
    }
}
