/*
 * Runs the solver on a level's configuration and replays its answer on the live ring scene, so the
 * solver's pours and the scene's tap rule are checked against each other. Each pour is broken into
 * single-ring moves and must land before the next begins, and the level may not count as complete
 * while pours remain.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>Level 3 played to its end with the solver's moves, each pour given as taps on the poles.</summary>
public sealed class SolvedLevelSceneTests
{
    [Fact]
    public void TheSolversMovesPlayedAsTapsWinLevelThree()
    {
        using var scene = RingScene.At(3);
        // The list counts from zero, so index 2 holds level 3.
        List<GameSolver.MoveDef>? moves = GameSolver.SolveLevel(new Tolvex.Game.Games.Brimla.SortLevelInfo(3, SortLevelConfig.LEVEL_CONFIG_V3[2]));
        Assert.NotNull(moves);
        Assert.NotEmpty(moves);

        int rings = 0;
        foreach (GameSolver.MoveDef move in moves)
        {
            Assert.False(scene.Controller.levelComplete);

            // A pour of several units is that many one-ring moves.
            for (int i = 0; i < move.height; i++)
            {
                Assert.Equal(move.color, scene.Pole(move.sourceIndex).GetTopColor());
                scene.Host.Tap(GameTolvexController.BottleName(move.sourceIndex));
                scene.Host.Tap(GameTolvexController.BottleName(move.destIndex));
                rings++;
            }

            scene.WaitLanded();
        }

        Assert.True(scene.Controller.levelComplete);
        Assert.Equal(rings, scene.Controller.moveHistory.Count);
        Assert.All(scene.Poles, p => Assert.True(p.IsBottleEmpty() || p.IsBottleComplete()));
        // The scene opened with two levels stored as completed, so winning level 3 makes 4 the
        // current one.
        Assert.Equal(4, Tolvex.Game.Games.Rings.DataRingUtils.currentLevel);
        scene.Host.StepSeconds(1.6f);
        Assert.Contains("+10", scene.Host.DrawnTexts());
        Assert.NotNull(HeadlessHost.Find("BtnNext"));
    }
}
