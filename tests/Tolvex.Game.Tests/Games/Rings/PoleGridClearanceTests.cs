/*
 * Lays out each pole count from 2 to 18 for capacities 4 and 5 and compares the world box of every
 * pole with that of every listed widget. Overlaps are collected as text and asserted once at the
 * end, so a failure names all the bad combinations together.
 */
using System.Globalization;
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>The pole grid against the header's widgets, for every pole count and capacity the levels use.</summary>
public sealed class PoleGridClearanceTests
{
    private static readonly string[] widgets = { OnlineGift.OBJECT_NAME, CoinItem.OBJECT_NAME, "BtnHome", "BtnOptions", "BtnDaily", "BtnShare", "TextLevel", "BtnSkip", "BtnRestart", "BtnUndo", "BtnAddTube" };

    [Fact]
    public void NoPoleStandsUnderAWidgetOfTheHeaderAndALiftedRingIsDrawnAboveThem()
    {
        using var scene = RingScene.At(3);
        // The skip button is hidden at the start of a level; it is shown here so that its place
        // counts too.
        scene.Controller.btnSkipLevel!.GameObject.SetActive(true);
        var problems = new List<string>();
        foreach (int capacity in new[] { 4, 5 })
        {
            for (int count = 2; count <= 18; count++)
            {
                // Fills all poles but one, using each colour exactly as often as the capacity.
                // Three poles of four give 1,2,1,2,1,2,1,2.
                string tokens = string.Join(",", Enumerable.Range(0, capacity * (count - 1)).Select(i => ((i % (count - 1)) + 1).ToString(CultureInfo.InvariantCulture)));
                scene.Lay($"3,{capacity},{count};{tokens}");
                foreach (BottleSc pole in scene.Poles)
                {
                    (Vector2 min, Vector2 max) = WorldBox(pole.GameObject);
                    foreach (string name in widgets)
                    {
                        (Vector2 wMin, Vector2 wMax) = WorldBox(HeadlessHost.Require(name));
                        // The comparisons are strict, so boxes that only touch along an edge do
                        // not count as overlapping.
                        if (min.X < wMax.X && max.X > wMin.X && min.Y < wMax.Y && max.Y > wMin.Y)
                        {
                            problems.Add($"{count} poles of {capacity}: pole {pole.bottleIndex} under {name} ({max.Y:0} above {wMin.Y:0})");
                        }
                    }
                }
            }
        }

        Assert.Empty(problems);

        // The poles, and so a lifted ring, draw after the header.
        GameObject layer = scene.Controller.bottleLayer!;
        Assert.True(layer.GetSiblingIndex() > HeadlessHost.Require("Header").GetSiblingIndex());
    }

    private static (Vector2 Min, Vector2 Max) WorldBox(GameObject go)
    {
        // Two opposite corners are transformed and then sorted per axis, so Min stays below Max
        // even under a mirrored scale.
        Vector2 a = go.TransformPoint(new Vector2(go.Rect.X, go.Rect.Y));
        Vector2 b = go.TransformPoint(new Vector2(go.Rect.XMax, go.Rect.YMax));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
