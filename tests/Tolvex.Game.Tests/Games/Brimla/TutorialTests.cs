/*
 * Checks the tutorial scripts twice over: as plain data, by replaying their pours on lists of
 * colours, and in the running scene, by tapping tubes. The scene tests open level 0, the store's
 * current level, which on a fresh host starts the first script. They follow the controller's list
 * of remaining steps, which loses its first entry with each accepted tap and is emptied when the
 * script is given up or another level starts.
 */
using Tolvex.Game.Games.Brimla;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>The scripted tutorial of levels 1 to 3: legal pours that end solved, checked against the ordinary rule.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> TutorialLevels => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void EachLevelsStepsArePoursTheRuleAllowsAndTheyEndSolved(int level)
    {
        // A script is a flat list of source and target tube indices, so two entries make one pour.
        IReadOnlyList<int> steps = level switch
        {
            1 => GameWaterController.GUIDE_STEPS_1,
            2 => GameWaterController.GUIDE_STEPS_2,
            _ => GameWaterController.GUIDE_STEPS_3,
        };
        SortLevelInfo info = WaterLevelConfig.GetLevelStr(level);
        // Four slots belong to each tube, bottom first. Dropping the -1 entries makes the last
        // element the top unit: 1, 1, 2, -1 becomes 1, 1, 2 with colour 2 on top.
        List<List<int>> tubes = Enumerable.Range(0, info.bottleCount)
            .Select(i => info.colorInfo.Skip(i * 4).Take(4).Where(c => c != -1).ToList())
            .ToList();
        Assert.Equal(0, steps.Count % 2);
        for (int s = 0; s < steps.Count; s += 2)
        {
            List<int> from = tubes[steps[s]];
            List<int> to = tubes[steps[s + 1]];
            Assert.NotEmpty(from);
            Assert.True(to.Count < 4 && (to.Count == 0 || to[^1] == from[^1]), $"level {level}, step {s / 2}: not a legal pour");
            int color = from[^1];
            // Moves the whole top run as far as it fits: two units poured onto three leave one
            // behind in the source.
            while (from.Count > 0 && from[^1] == color && to.Count < 4)
            {
                from.RemoveAt(from.Count - 1);
                to.Add(color);
            }
        }

        Assert.All(tubes, t => Assert.True(t.Count == 0 || (t.Count == 4 && t.All(c => c == t[0]))));
    }

    [Fact]
    public void OnlyTheStepsTubeActsAndTheHandMovesOn()
    {
        using WaterScene scene = WaterScene.At(0, game: game);
        GameWaterController c = scene.Controller;
        Assert.Equal(new[] { 1, 0 }, c.guideStepsOfCurrentLevel);
        // The script expects tube 1 first, so a tap on tube 0 must select nothing.
        scene.TapTube(0);
        Assert.Null(c.currentBottle);
        scene.TapTube(1);
        Assert.Same(scene.Tube(1), c.currentBottle);
        Assert.Equal(new[] { 0 }, c.guideStepsOfCurrentLevel);
        float handX = c.guideCursor!.Position.X;
        Assert.Equal(scene.Tube(0).GameObject.Position.X, handX, 1f);

        // In the tutorial a tap never puts the source down.
        scene.TapTube(1);
        Assert.Same(scene.Tube(1), c.currentBottle);
        scene.TapTube(0);
        Assert.Empty(c.guideStepsOfCurrentLevel);
        Assert.True(scene.Host.StepUntil(() => c.levelComplete, 200));
    }

    [Fact]
    public void AStepTheLayoutDoesNotAllowGivesWayToTheOrdinaryRule()
    {
        using WaterScene scene = WaterScene.At(0, game: game);
        GameWaterController c = scene.Controller;

        // The same tubes, but tube 0 now shows another colour on top: the script's pour would mix colours.
        scene.Lay("1,4,3;a,a,b,-1,a,-1,-1,-1,-1,-1,-1,-1");
        // Laying a layout clears the steps, so the script is put back afterwards. It asks for tube
        // 1 into tube 0, whose top is now colour b while tube 1 holds colour a.
        c.guideStepsOfCurrentLevel.AddRange(GameWaterController.GUIDE_STEPS_1);
        scene.TapTube(1);
        scene.TapTube(0);
        Assert.Empty(c.moveHistory);
        Assert.Empty(c.guideStepsOfCurrentLevel);
        Assert.Contains(scene.Host.LogLines, l => l.Contains("tutorial step", StringComparison.Ordinal));

        // The ordinary rule from here on: tube 0 was selected instead, and pours into the empty tube.
        Assert.Same(scene.Tube(0), c.currentBottle);
        scene.TapTube(2);
        // The pour from tube 0 into the empty tube is the only one recorded, so the refused step
        // left no trace in the history.
        Assert.Single(c.moveHistory);
    }

    [Fact]
    public void EveryLevelStartClearsTheSteps()
    {
        using WaterScene scene = WaterScene.At(0, game: game);
        GameWaterController c = scene.Controller;
        Assert.NotEmpty(c.guideStepsOfCurrentLevel);
        c.RestartLevel(4);
        Assert.Empty(c.guideStepsOfCurrentLevel);
        scene.WaitReady();
        // Checked again once the level has settled, so that steps filled in during set-up would be
        // noticed as well.
        Assert.Empty(c.guideStepsOfCurrentLevel);
        Assert.False(c.guidePanel!.ActiveSelf);
    }
}
