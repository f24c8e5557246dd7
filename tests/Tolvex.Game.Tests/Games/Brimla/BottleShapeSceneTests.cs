/*
 * Checks that each tube is drawn with the glass of the chosen shape and that its water stays
 * within that glass. The shape is stored in the preferences before the level opens, then the
 * tubes' sprites are compared and the draw list is searched for water polygons. AssertWaterInside
 * maps their corners back into the tube's own space and Inside tests them against the parts of the
 * shape. Because of that mapping the same check serves upright and tilted tubes.
 */
using System.Numerics;
using Tolvex.Engine.Rendering;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>A tube draws the glass of its own shape, and its water fills that shape's inside, upright and tilted.</summary>
public sealed class BottleShapeSceneTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(PouringTableTests.AllShapes), MemberType = typeof(PouringTableTests))]
    public void EveryTubeDrawsItsShapeAndItsWaterStaysInsideIt(int bottleId)
    {
        // Set before the scene opens, so the tubes are built with this shape.
        Prefs.SetInt(DataWaterUtils.KEY_CURRENT_BOTTLE, bottleId);
        using WaterScene scene = WaterScene.At(40, completed: 39, game: game);
        string sprite = WaterArt.TubeSprite(bottleId);
        foreach (TubeSc tube in scene.Tubes)
        {
            Assert.Equal(sprite, tube.bottle!.Sprite);
            Assert.Equal(sprite + "_inner", tube.bottleHighlight!.Sprite);
            Assert.Equal(sprite + "_outer", tube.bottleShadow!.Sprite);
        }

        AssertWaterInside(scene, BottleGeometry.For(bottleId));

        // Mid-pour, the source's water tilts with it and must still fill only its glass.
        TubeSc from = scene.Tubes.First(t => t.CanBeSourceTube());
        // The target must be another tube that takes the source's top colour, or no pour would
        // start.
        TubeSc to = scene.Tubes.First(t => t != from && t.IsColorAccepted(from.GetTopColor()));
        scene.Pour(from.bottleIndex, to.bottleIndex);
        scene.Host.StepSeconds(0.6f);
        // Makes sure the pour is still under way after 0.6 seconds; otherwise the next check would
        // only repeat the upright one.
        Assert.True(from.IsPouring());
        AssertWaterInside(scene, BottleGeometry.For(bottleId));
    }

    [Fact]
    public void WithNoStoredShapeEachLevelDrawsTheShapeItsTurnGives()
    {
        Prefs.SetInt(DataWaterUtils.KEY_CURRENT_BOTTLE, 0);
        using WaterScene scene = WaterScene.At(40, completed: 39, game: game);
        // Zero stands for no stored shape. The id is asked for again here, so the test also relies
        // on GetRandBottle giving the same answer for the same level.
        int id = DataWaterUtils.GetRandBottle(40);
        Assert.All(scene.Tubes, t => Assert.Equal(WaterArt.TubeSprite(id), t.bottle!.Sprite));
        AssertWaterInside(scene, BottleGeometry.For(id));
    }

    private static void AssertWaterInside(WaterScene scene, BottleGeometry shape)
    {
        // Draws a new frame, so the list shows the tubes as they stand now and not as they were
        // before the last change.
        scene.Host.Step();
        var tubes = scene.Tubes.ToDictionary(t => t.waterLayer!, t => t);
        DrawList list = scene.Host.DrawList;
        int polygons = 0;
        foreach (DrawCommand c in list.Commands)
        {
            // Water is recognised by its source object being a direct child of a tube's water
            // layer; other convex polygons in the scene are passed over.
            if (c.Kind != DrawKind.ConvexPolygon || c.Source?.Parent is not { } layer || !tubes.ContainsKey(layer))
            {
                continue;
            }

            polygons++;
            foreach (Vector2 p in list.Vertices.Slice(c.VertexStart, c.VertexCount))
            {
                // The command's transform takes the corner to where it is drawn, and the layer's
                // inverse takes it back into the tube's space. A tilt is in both and cancels out.
                Vector2 local = layer.InverseTransformPoint(Vector2.Transform(p, c.Transform));
                Assert.True(Inside(shape, local), $"water at {local} lies outside shape {shape.BottleId}");
            }
        }

        // Without this the test would pass when no water was drawn and nothing had been checked.
        Assert.True(polygons > 0);
    }

    /// <summary>
    /// A shape is a set of convex parts, and a point counts as inside as soon as one part holds it.
    /// </summary>
    private static bool Inside(BottleGeometry shape, Vector2 p)
    {
        for (int part = 0; part < shape.PartCount; part++)
        {
            ReadOnlySpan<Vector2> poly = shape.Part(part);
            bool inside = true;
            for (int i = 0; i < poly.Length && inside; i++)
            {
                Vector2 a = poly[i];
                Vector2 b = poly[(i + 1) % poly.Length];
                Vector2 edge = b - a;
                // An edge shorter than about 0.001 has no usable direction, and dividing by its
                // length below would blow up the result.
                if (edge.LengthSquared() < 1e-6f)
                {
                    continue;
                }

                // Counter-clockwise: the inside lies to the left of every edge.
                float cross = (edge.X * (p.Y - a.Y)) - (edge.Y * (p.X - a.X));
                // The quotient is the signed distance from the edge, with one unit of tolerance
                // outside. For the edge (0,0) to (10,0), the point (5,-0.5) gives -5 / 10 = -0.5
                // and passes, while (5,-2) gives -2 and fails.
                inside = cross / edge.Length() >= -1f;
            }

            if (inside)
            {
                return true;
            }
        }

        return false;
    }
}
