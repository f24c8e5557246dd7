/*
 * Plays the water scene with a fixed random seed, so each run draws the same sequence of choices.
 * Each turn first closes advertisements and reopens the game if a button led to the menu, then
 * either lets the solver finish the level or makes one random tap and steps a few frames. Frames
 * are stepped through a local function that checks the water after each one, and the solver helper
 * is handed that same function so its waiting is checked too. At the end the host is restarted to
 * compare the stored level with the one that was being played.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Services.Ads;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>
/// A seeded random player: taps on tubes and on the scene's buttons, now and then a level finished by the
/// solver's pours, across levels. No exception, and whenever no pour is in flight the water of every colour
/// adds up to what the level holds; a new process over the same saved data plays the same level.
/// </summary>
public sealed class RandomPlayTests
{
    private const int TAPS = 10_000;

    private static readonly string[] Buttons =
    {
        "BtnRestart", "BtnUndo", "BtnAddTube", "BtnDayNight", "BtnSolution", "BtnOptions", "BtnDaily", "BtnNext", "BtnClose",
    };

    [Fact]
    public void TenThousandRandomTapsLoseAndMakeNoWater()
    {
        using WaterScene scene = WaterScene.At(4, coins: 2000, completed: 3);
        var rng = new Random(20240301);
        HeadlessHost host = scene.Host;
        int checks = 0;
        int levelsWon = 0;
        int left = 0;
        int startLevel = scene.Controller.Level;

        // Steps singly so that the water is checked after each frame, and counts only the checks
        // that could run.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                host.Step();
                checks += CheckWater(scene) ? 1 : 0;
            }
        }

        for (int tap = 0; tap < TAPS; tap++)
        {
            CloseOverlays(scene);
            if (!WaterScene.InScene)
            {
                // A dialog's button took the player to the menu; they come back to the game.
                host.Step(30);
                CloseOverlays(scene);
                scene.Open(0);
                left++;
            }

            GameWaterController c = scene.Controller;
            // First true at tap 399 and then once in 400, so 10,000 taps offer at most 25 solver
            // turns. If the scene is busy or a dialog is open, the turn becomes an ordinary random
            // tap.
            if (tap % 400 == 399 && c.CanOperate() && c.dialogLayer!.ChildCount == 0)
            {
                // The solver plans from water at rest.
                while (c.HasPouringTubes())
                {
                    Frames(1);
                }

                levelsWon += FinishBySolver(scene, Frames) ? 1 : 0;
                continue;
            }

            if (rng.NextDouble() < 0.85)
            {
                List<TubeSc> tubes = c.Tubes.ToList();
                if (tubes.Count > 0)
                {
                    TubeSc t = tubes[rng.Next(tubes.Count)];
                    // The point lies on the tube's centre line, from 200 below to 200 above its
                    // origin, and goes through the tube's own transform to reach the canvas.
                    host.TapAt(t.GameObject.TransformPoint(new System.Numerics.Vector2(0f, (float)(rng.NextDouble() * 400.0) - 200f)));
                }
            }
            else
            {
                string name = Buttons[rng.Next(Buttons.Length)];
                // The pattern also rejects null, so a missing or hidden button just leaves this
                // turn with its frames.
                if (HeadlessHost.Find(name) is { ActiveInHierarchy: true })
                {
                    host.Tap(name);
                }
            }

            // The upper bound is exclusive, giving 0 to 13 frames, so the next tap can arrive
            // while a pour is still running.
            Frames(rng.Next(0, 14));
        }

        Frames(600);
        // Guards against a check that keeps returning false, which would otherwise let the test
        // pass without looking at any water.
        Assert.True(checks > TAPS);
        Assert.True(levelsWon >= 4, $"only {levelsWon} levels won ({left} visits of the menu)");
        int level = scene.Controller.Level;
        Assert.True(level > startLevel);

        scene.Game.Restart();
        scene.Open(0);
        Assert.Equal(DataWaterUtils.currentLevel, scene.Controller.Level);
        // A level that is won but not yet left has already moved the stored level on by one, so
        // both values are accepted.
        Assert.InRange(scene.Controller.Level, level, level + 1);
    }

    /// <summary>True when it could check: no pour in flight and the level's tubes in place.</summary>
    private static bool CheckWater(WaterScene scene)
    {
        if (!WaterScene.InScene)
        {
            return false;
        }

        GameWaterController c = scene.Controller;
        // While tubes are being set up or water is on its way, the landed units need not match the
        // level record, so the frame is skipped instead of failed.
        if (c.initingLevel || c.HasPouringTubes() || !c.Tubes.Any())
        {
            return false;
        }

        Assert.Equal(WaterScene.ColorTotals(c.levelInfo), scene.ColorTotals());
        foreach (TubeSc t in c.Tubes)
        {
            Assert.InRange(t.GetWaterHeight(), 0, 4);
            Assert.All(t.Waters, w => Assert.True(w.height >= 1));
        }

        return true;
    }

    /// <summary>
    /// Solves the level from the tubes as they stand now, not from its starting layout, and taps
    /// out the moves. Returns false when the solver gives no moves or the level is not complete
    /// after them.
    /// </summary>
    private static bool FinishBySolver(WaterScene scene, Action<int> frames)
    {
        GameWaterController c = scene.Controller;
        // The solver's moves name positions in this list while the scene's pours name tubes by
        // index, so the order must follow the index.
        List<TubeSc> tubes = c.Tubes.OrderBy(t => t.bottleIndex).ToList();
        var slots = new List<int>();
        foreach (TubeSc t in tubes)
        {
            // Runs are unrolled bottom first and padded to four slots: one unit of colour 2 under
            // two of colour 5 becomes 2, 5, 5, -1.
            var units = t.Waters.SelectMany(w => Enumerable.Repeat(w.colorType, w.height)).ToList();
            slots.AddRange(units.Concat(Enumerable.Repeat(-1, 4 - units.Count)));
        }

        var info = new SortLevelInfo { level = c.Level, capacity = 4, bottleCount = tubes.Count, colorInfo = slots };
        List<GameSolver.MoveDef>? moves = GameSolver.Solve(info, 200_000).Moves;
        if (moves == null)
        {
            return false;
        }

        // A random tap may have left a tube selected, and the first move's source tap would then
        // be taken as that tube's target.
        if (c.currentBottle != null)
        {
            c.OnUnSelectTube(c.currentBottle);
        }

        foreach (GameSolver.MoveDef m in moves)
        {
            scene.Pour(m.sourceIndex, m.destIndex);
            while (c.HasPouringTubes())
            {
                frames(1);
            }
        }

        if (!c.levelComplete)
        {
            return false;
        }

        frames(200);
        if (HeadlessHost.Find("BtnNext") is { ActiveInHierarchy: true })
        {
            frames(100);
            scene.Host.Tap("BtnNext");
        }

        frames(300);
        CloseOverlays(scene);
        return true;
    }

    private static void CloseOverlays(WaterScene scene)
    {
        // Takes the topmost advertisement first and rereads the list each round, so stacked ones
        // are closed in turn. One that cannot be closed within 900 frames throws, which keeps the
        // loop from running forever.
        while (scene.Overlays.Count > 0)
        {
            AdOverlay overlay = scene.Overlays[^1];
            if (!scene.Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 900))
            {
                throw new InvalidOperationException("An advertisement cannot be closed.");
            }

            scene.Host.Tap(AdOverlay.CLOSE_NAME);
            scene.Host.Step(2);
        }
    }
}
