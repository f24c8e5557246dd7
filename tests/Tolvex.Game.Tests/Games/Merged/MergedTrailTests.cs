using Tolvex.Engine.Rendering;
using Tolvex.Game.Games.Merged;

namespace Tolvex.Game.Tests.Games.Merged;

/// <summary>The trails of a merge whose path turns a corner.</summary>
public sealed class MergedTrailTests
{
    [Fact]
    public void ARunThatWaitsForTheOneBeforeItIsNotShownStandingAtFullStretch()
    {
        // The tutorial's last drop: its second merge takes two 32s, one of them round a corner.
        using MergedScene scene = MergedScene.Open(tutorial: true);
        scene.DragPieceTo(1, 2);
        scene.WaitTurnEnd();
        scene.WaitIdle();
        scene.DragPieceTo(2, 3);
        scene.WaitTurnEnd();
        scene.WaitIdle();
        scene.DragPieceTo(3, 3);

        // Frames on which each trail is drawn, and of those the ones at its full length.
        var shown = new Dictionary<int, int>();
        var atFullLength = new Dictionary<int, int>();
        for (int frame = 0; frame < 240; frame++)
        {
            scene.Host.Step();
            foreach (ref readonly DrawCommand c in scene.Host.DrawList.Commands)
            {
                if (c.Source?.Name == "T1" && c.Source.Parent?.Parent?.GetComponent<MergedTailSc>() is { } tail)
                {
                    int id = tail.GameObject.InstanceId;
                    shown[id] = shown.GetValueOrDefault(id) + 1;
                    if (c.Rect.Height >= tail.FullHeightOf(tail.length) - 0.01f)
                    {
                        atFullLength[id] = atFullLength.GetValueOrDefault(id) + 1;
                    }
                }
            }
        }

        Assert.True(shown.Count >= 3, $"{shown.Count} trails drawn.");
        Assert.All(shown.Keys, id => Assert.True(atFullLength.GetValueOrDefault(id) <= 1, $"A trail stood at full length for {atFullLength.GetValueOrDefault(id)} frames."));
    }
}
