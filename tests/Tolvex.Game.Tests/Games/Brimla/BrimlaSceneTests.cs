/*
 * Drives the water sorting game through taps, once as a new player and once with the solver's
 * moves. The first test follows the guide through the three tutorial levels, then checks the
 * coins, the move to level 4 and that the progress survives a restart. The second plays each
 * solver move in the scene and on a plain model side by side, comparing colour, height, history
 * and layout after each pour. Runs turns the model's tubes into the text form in which the scene
 * reports its own.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>Scene scripts of the water game, played by taps as a player would.</summary>
public sealed class BrimlaSceneTests
{
    [Fact]
    public void ANewPlayerPlaysTheTutorialByTapsGetsTheFirstCoinsAndStartsLevelFour()
    {
        using WaterScene scene = WaterScene.At(0);
        GameWaterController c = scene.Controller;
        HeadlessHost host = scene.Host;

        // Level 1: no banner, no bars, the card and the hand under tube 1.
        Assert.Equal(1, c.Level);
        Assert.False(c.headerSection!.ActiveSelf);
        Assert.False(c.bottomSection!.ActiveSelf);
        Assert.Contains(GameWaterController.GUIDE_TITLE_1, host.DrawnTexts());
        Assert.Contains(GameWaterController.GUIDE_DESC_1, host.DrawnTexts());
        Assert.True(c.guideCursor!.ActiveSelf);
        // The hand must stand within one unit of tube 1 sideways, as that is the tube the first
        // tap needs.
        Assert.Equal(scene.Tube(1).GameObject.Position.X, c.guideCursor.Position.X, 1f);

        foreach (int level in new[] { 1, 2, 3 })
        {
            Assert.Equal(level, c.Level);
            if (level == 2)
            {
                Assert.Contains("Only SAME COLOR Water\ncan be poured on top of each other.", host.DrawnTexts());
            }

            // The loop ends because each guided tap shortens the list, so the head is read afresh
            // every time. Waiting after the tap keeps the next one from falling into a running
            // pour.
            while (c.guideStepsOfCurrentLevel.Count > 0)
            {
                scene.TapTube(c.guideStepsOfCurrentLevel[0]);
                scene.WaitPoured();
            }

            Assert.True(host.StepUntil(() => c.levelComplete, 120));
            // A sorted level may leave tubes empty, so each one has to be either empty or
            // complete.
            Assert.All(scene.Tubes, t => Assert.True(t.IsBottleEmpty() || t.IsBottleComplete()));
            if (level < 3)
            {
                // The next tutorial level follows by itself, with no panel and no coins.
                Assert.True(host.StepUntil(() => c.Level == level + 1, 200));
                Assert.False(c.levelDoneLayer!.ActiveSelf);
                scene.WaitReady();
            }
        }

        // The won level's coins are in the balance from the win on; the counter shows them when they fly in.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal("300", c.coinItem!.coinAmountText!.Value);
        Assert.True(host.StepUntil(() => c.levelDoneLayer!.ActiveSelf, 120));
        Assert.Contains("+10", host.DrawnTexts());
        Assert.Contains("levelcomplete", host.Audio.Played);

        host.StepSeconds(1.6f);
        host.Tap("BtnNext");
        Assert.NotNull(HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME));
        Assert.True(host.StepUntil(() => HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME) == null, 240));
        // The same balance as before the dialog: flying the coins in moves only the counter from
        // 300 to 310 and must not pay the ten a second time.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal("310", c.coinItem!.coinAmountText!.Value);
        Assert.Equal(4, c.Level);
        // The saved level must move along with the one on screen, since the return after the
        // restart below depends on it.
        Assert.Equal(4, DataWaterUtils.currentLevel);
        host.StepSeconds(0.3f);
        Assert.Contains("Level 4", host.DrawnTexts());
        scene.WaitReady();
        Assert.True(c.headerSection.ActiveSelf);
        Assert.True(c.bottomSection.ActiveSelf);
        // Being active is not enough: the header also has to have finished fading in.
        Assert.Equal(1f, c.headerSection.GetComponent<CanvasGroup>()!.Alpha);

        // Back later: the same level, from the saved progress.
        scene.Game.Restart();
        scene.Open(0);
        // Taken from the scene again and not from c, which belongs to the scene before the
        // restart.
        Assert.Equal(4, scene.Controller.Level);
    }

    /// <summary>
    /// Writes a tube as runs of equal colours in list order: 2, 2, 5 becomes "2x2 5x1", and an
    /// empty tube becomes an empty text. The form has to match that of scene.Layout().
    /// </summary>
    private static string Runs(List<int> tube)
    {
        var parts = new List<string>();
        // There is no step in the loop head; i jumps to the end of the run instead. The inner loop
        // passes at least tube[i] itself, so i moves on each time.
        for (int i = 0; i < tube.Count;)
        {
            int j = i;
            while (j < tube.Count && tube[j] == tube[i])
            {
                j++;
            }

            parts.Add(tube[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + (j - i).ToString(System.Globalization.CultureInfo.InvariantCulture));
            i = j;
        }

        return string.Join(" ", parts);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2713)]
    public void TheSolversPoursPlayedAsTapsWinTheLevel(int level)
    {
        using WaterScene scene = WaterScene.At(level, completed: level - 1);
        // The level before this one is marked as completed, which makes this level the player's
        // current one and lets the win raise it by one.
        GameWaterController c = scene.Controller;
        SortLevelInfo info = WaterLevelConfig.GetLevelStr(level);
        Assert.Equal(level == 2713 ? 15 : info.bottleCount, scene.Tubes.Count);
        List<GameSolver.MoveDef>? moves = GameSolver.SolveLevel(info);
        Assert.NotNull(moves);
        Assert.NotEmpty(moves);
        // Taken from the level's data before the first pour. Pouring only moves water, so the
        // totals in the scene must equal these after each move.
        SortedDictionary<int, int> colours = WaterScene.ColorTotals(info);
        // A second copy of the tubes, changed only by SortReplay.Pour, so the scene is compared
        // with something it cannot affect.
        List<List<int>> model = Sorting.SortReplay.Poles(info.capacity, info.bottleCount, info.colorInfo);

        foreach (GameSolver.MoveDef move in moves)
        {
            Assert.False(c.levelComplete);
            Assert.Equal(move.color, scene.Tube(move.sourceIndex).GetTopColor());
            int before = c.moveHistory.Count;
            scene.Pour(move.sourceIndex, move.destIndex);
            // Checked before the wait: the move enters the history when the pour starts, not when
            // the water has landed.
            Assert.Equal(before + 1, c.moveHistory.Count);
            Assert.Equal(move.height, c.moveHistory.Peek().height);
            Assert.True(scene.WaitPoured());
            Assert.Equal(colours, scene.ColorTotals());
            // This call also advances the model, so it has to run for each move, including the
            // last one, whose layout is not compared. Its result is the height poured, which must
            // equal what the solver planned.
            Assert.Equal(move.height, Sorting.SortReplay.Pour(model, info.capacity, move.sourceIndex, move.destIndex));
            if (!c.levelComplete)
            {
                Assert.Equal(model.Select(Runs), scene.Layout());
            }
        }

        Assert.True(c.levelComplete);
        // One history entry for each solver move shows that no tap was lost and none caused an
        // extra pour.
        Assert.Equal(moves.Count, c.moveHistory.Count);
        Assert.Equal(level + 1, DataWaterUtils.currentLevel);
        Assert.True(scene.Host.StepUntil(() => c.levelDoneLayer!.ActiveSelf, 200));
        Assert.Contains("+10", scene.Host.DrawnTexts());
        Assert.All(c.Tubes, t => Assert.True(t.IsBottleComplete()));
    }
}
