/*
 * Tests the rules of pouring on a real water scene, mostly with tubes laid out by hand. Lay
 * replaces the level's tubes from a short text, TapTube and Pour act on them, WaitPoured runs
 * frames until the pours have ended, and Layout describes the outcome as text. A pour is entered
 * in moveHistory as soon as it starts, while its water lands frames later, so several tests check
 * both moments. Win, undo and restart are driven through the controller's own click handlers.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>Tubes, runs and pours on the headless host: building, taps, reserved room, completion and undo.</summary>
public sealed class PourRuleTests : IDisposable
{
    /// <summary>
    /// Level 4 supplies the scene; it is also why a win below moves the player on to level 5.
    /// </summary>
    private readonly WaterScene scene = WaterScene.At(4);

    public void Dispose() => scene.Dispose();

    private GameWaterController C => scene.Controller;

    /// <summary>
    /// In the layout the second number is the capacity and the third the tube count; after the
    /// semicolon come the slots, bottom first, with a as colour 1, b as 2 and -1 as empty. A
    /// description lists runs as colour x units, so c,a reads "3x1 1x1". An empty tube reports
    /// ALL_COLOR as its top.
    /// </summary>
    [Theory]
    [InlineData("0,4,1;b,b,b,b", "2x4", 4, 2, true)]
    [InlineData("0,4,1;c,a,-1,-1", "3x1 1x1", 2, 1, false)]
    [InlineData("0,4,1;a,a,b,-1", "1x2 2x1", 3, 2, false)]
    [InlineData("0,4,1;-1,-1,-1,-1", "", 0, TubeSc.ALL_COLOR, false)]
    public void ATubeIsBuiltFromItsSlotsBottomFirst(string layout, string runs, int height, int top, bool complete)
    {
        scene.Lay(layout);
        TubeSc t = scene.Tube(0);
        Assert.Equal(runs, WaterScene.Describe(t));
        Assert.Equal(height, t.GetWaterHeight());
        Assert.Equal(top, t.GetTopColor());
        Assert.Equal(complete, t.IsBottleComplete());
        Assert.False(t.IsFilling() || t.IsPouring());
    }

    [Fact]
    public void TapsSelectPutDownAndSwitchAsTheRuleSays()
    {
        // 0: full of one colour, 1: empty, 2: red on top, 3: blue on top.
        scene.Lay("0,4,4;a,a,a,a,-1,-1,-1,-1,b,c,-1,-1,c,b,-1,-1");
        // A finished tube and an empty one have nothing to pour, so neither can become the
        // selected source.
        scene.TapTube(0);
        scene.TapTube(1);
        Assert.Null(C.currentBottle);

        scene.TapTube(2);
        Assert.Same(scene.Tube(2), C.currentBottle);
        // The full tube cannot take the red, and cannot be selected itself, so the selection stays
        // where it was.
        scene.TapTube(0);
        Assert.Same(scene.Tube(2), C.currentBottle);
        // Blue does not accept red, but this tube can be a source, so the selection moves to it
        // instead.
        scene.TapTube(3);
        Assert.Same(scene.Tube(3), C.currentBottle);
        Assert.False(scene.Tube(2).IsSelected);
        scene.TapTube(3);
        Assert.Null(C.currentBottle);
        Assert.Empty(C.moveHistory);
    }

    [Fact]
    public void TwoSourcesPouredAtOnceShareTheRoomTheyFind()
    {
        // Tube 2 has two units of room under a red top; tube 0 offers one red, tube 1 two.
        scene.Lay("0,4,4;b,b,b,c,d,d,c,c,a,c,-1,-1,-1,-1,-1,-1");
        // Both pours start before either has landed, so the second must see the room the first has
        // reserved: two units offered, one left.
        scene.Pour(0, 2);
        scene.Pour(1, 2);
        // The history is a stack and lists the newest pour first; reversing it gives the order of
        // pouring.
        PouringAction[] pours = C.moveHistory.Reverse().ToArray();
        Assert.Equal(new[] { 1, 1 }, pours.Select(p => p.height));
        // The height already includes the units on their way: 2 held plus 1 and 1 reserved make 4,
        // so even a matching colour is refused.
        Assert.Equal(4, scene.Tube(2).GetWaterHeight());
        Assert.False(scene.Tube(2).IsColorAccepted(3));

        Assert.True(scene.WaitPoured());
        Assert.Equal(new[] { "2x3", "4x2 3x1", "1x1 3x3", string.Empty }, scene.Layout());
    }

    [Fact]
    public void APourFollowsItsTimelineTiltDrainAndFlightBack()
    {
        // A full source of shape 1 pours two units into a tube to its right: it comes from the left.
        scene.Lay("0,4,3;b,b,c,c,a,c,-1,-1,-1,-1,-1,-1");
        TubeSc source = scene.Tube(0);
        TubeSc target = scene.Tube(1);
        scene.Pour(0, 1);
        Assert.Equal(PouringDirection.FROM_LEFT, C.CalculatePouringDirection(source, target));
        Assert.Equal(2, C.moveHistory.Peek().height);
        // The tube turns about a point near its lip during the pour, so the pivot leaves the
        // centre as soon as it starts.
        Assert.Equal(WaterConfig.GetTubePivot(1, PouringDirection.FROM_LEFT), source.GameObject.Pivot);

        // 0.4 s: over the target, tilted to the full tube's angle; then to the two-unit angle over 1.05 s.
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(-24.6f, source.GameObject.LocalRotation, 1.5f);
        Assert.Equal(target.GameObject.LocalPosition + new System.Numerics.Vector2(0f, 400f), source.GameObject.LocalPosition, new PointComparer(2f));
        Assert.True(target.fillingLine!.GameObject.ActiveSelf);
        // Stops one frame short of the drain's end, so the final angle can be read before the
        // flight back begins to undo it.
        scene.Host.StepSeconds(1.05f - (1f / 60f));
        Assert.Equal(-77.8f, source.GameObject.LocalRotation, 0.5f);
        Assert.True(scene.Host.StepUntil(() => !target.IsFilling(), 2));
        Assert.Equal(new[] { "2x2", "1x1 3x3" }, scene.Layout().Take(2));
        Assert.False(target.fillingLine.GameObject.ActiveSelf);
        // The source stays locked after its water has landed, until it is home again.
        Assert.True(source.isMoving);

        // 0.35 s more: home, upright, pivot back at the centre, taking taps again.
        scene.Host.StepSeconds(0.35f);
        Assert.False(source.isMoving);
        Assert.Equal(0f, source.GameObject.LocalRotation);
        Assert.Equal(source.HomePosition(), source.GameObject.LocalPosition);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), source.GameObject.Pivot);
    }

    private sealed class PointComparer(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        /// <summary>
        /// Positions are read on whole frames, so they are compared by distance and not exactly.
        /// </summary>
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }

    [Fact]
    public void APourTakesOnlyTheUnitsThatFit()
    {
        // Two units of colour 3 are on top of the source, but the target has one free slot, so one
        // unit moves and one stays.
        scene.Lay("0,4,3;b,c,c,-1,a,a,c,-1,-1,-1,-1,-1");
        scene.Pour(0, 1);
        Assert.Equal(1, C.moveHistory.Peek().height);
        Assert.True(scene.WaitPoured());
        Assert.Equal(new[] { "2x1 3x1", "1x2 3x2", string.Empty }, scene.Layout());
    }

    [Fact]
    public void ATubeCompletesOnlyWhenItsLastFillHasLanded()
    {
        scene.Lay("0,4,4;c,c,-1,-1,b,c,-1,-1,c,-1,-1,-1,b,b,b,-1");
        scene.Pour(1, 0);
        scene.Pour(2, 0);
        // Approach of 0.4 s plus 0.7 s for one unit, less 0.05 s: the height already reads 4
        // although the last fill is still running.
        scene.Host.StepSeconds(0.4f + 0.7f - 0.05f);
        TubeSc target = scene.Tube(0);
        Assert.Equal(4, target.GetWaterHeight());
        Assert.True(target.IsFilling());
        Assert.False(target.IsBottleComplete());
        Assert.False(C.levelComplete);

        Assert.True(scene.WaitPoured());
        Assert.True(target.IsBottleComplete());
        // Colour 2 is still split between tubes 1 and 3, so one finished tube does not win the
        // level.
        Assert.False(C.levelComplete);
        Assert.Contains("bottle_complete", scene.Host.Audio.Played);
    }

    [Fact]
    public void ADrainEndingAfterTheLastFillInTheSameFrameStillWinsTheLevel()
    {
        // Tube 0's last unit is the whole run: the source empties when the fill lands.
        scene.Lay("0,4,3;a,-1,-1,-1,a,a,a,-1,b,b,b,b");
        TubeSc source = scene.Tube(0);
        scene.Pour(0, 1);
        // Kept before the tube empties, since the run is needed later to end its drain by hand.
        WaterSc run = source.GetTopWater()!;

        // Hold the drain back to the frame of the landing, and end it after the fill's callback.
        Assert.True(scene.Host.StepUntil(() => run.pouring, 120));
        // Cancels the tweens registered under this run's id, so the drain cannot finish by itself
        // before the fill lands.
        Tween.Kill(run.GameObject.InstanceId);
        Assert.True(scene.Host.StepUntil(() => scene.Tube(1).IsBottleComplete(), 120));
        // All the colours are sorted by now, but the source has not finished draining, so the win
        // has to wait.
        Assert.False(C.levelComplete);
        // Ends the drain by hand; this callback must then trigger the win, as no later fill will.
        run.OnPouringComplete(0);
        Assert.True(C.levelComplete);
        Assert.Equal(1, DailyTaskUtils.GetDailyLevelComplete());

        // Won once: later completions of the same attempt count nothing again.
        C.CheckLevelComplete();
        // Both callbacks are repeated after the win; the level must stay at 5 and the daily count
        // at 1.
        C.OnFillingComplete(scene.Tube(1));
        C.OnPouringDrained(source);
        Assert.Equal(5, DataWaterUtils.currentLevel);
        Assert.Equal(1, DailyTaskUtils.GetDailyLevelComplete());
    }

    [Fact]
    public void TapsUndoRestartAndGoodsWaitBetweenTheWinAndTheNextLevel()
    {
        scene.Lay("0,4,3;a,a,a,-1,a,-1,-1,-1,-1,-1,-1,-1");
        scene.Pour(1, 0);
        Assert.True(scene.Host.StepUntil(() => C.levelComplete, 200));
        // Coins and history are read after the win, so whatever the win itself changed is not
        // blamed on the blocked clicks.
        int coins = UserData.coinAmount;
        int history = C.moveHistory.Count;
        C.OnClickUndo();
        C.OnClickRestart();
        C.OnClickAddBottle();
        C.OnClickSkip();
        // Tube 0 is a finished tube, and no tap may leave a selection behind while the next level
        // is pending.
        C.OnTouchBottle(scene.Tube(0));
        Assert.Equal(coins, UserData.coinAmount);
        Assert.Equal(history, C.moveHistory.Count);
        Assert.Null(C.currentBottle);
        Assert.True(C.levelComplete);
        // Two is the new player's stock, so the add-tube click used none up.
        Assert.Equal(2, DataWaterUtils.GetGoodsAmount(WaterGoodsType.ADD_TUBE));
    }

    [Fact]
    public void UndoGivesThePourBackOnBothTubesForTwentyCoins()
    {
        scene.Lay("0,4,3;b,c,c,-1,c,-1,-1,-1,-1,-1,-1,-1");
        // Moves both units of colour 3 onto the single one in tube 1; the next pour sends the
        // remaining colour 2 into the empty tube, leaving the source empty.
        scene.Pour(0, 1);
        Assert.True(scene.WaitPoured());
        scene.Pour(0, 2);
        Assert.True(scene.WaitPoured());
        Assert.Equal(new[] { string.Empty, "3x3", "2x1" }, scene.Layout());

        // Into an empty tube: the run goes, and the source gets a new run back.
        C.OnClickUndo();
        Assert.Equal(new[] { "2x1", "3x3", string.Empty }, scene.Layout());
        Assert.True(scene.Tube(2).IsBottleEmpty());

        // Onto a run of the same colour: the source's top run grows back.
        C.OnClickUndo();
        Assert.Equal(new[] { "2x1 3x2", "3x1", string.Empty }, scene.Layout());
        // Two undos at 20 coins each. With the history used up, the button is disabled as well.
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT - 40, UserData.coinAmount);
        Assert.False(C.btnUndo!.Interactable);
    }

    [Fact]
    public void AnUndoThatCannotBeGivenBackChangesNothingAndCostsNothing()
    {
        scene.Lay("0,4,3;b,c,c,-1,-1,-1,-1,-1,a,-1,-1,-1");
        scene.Pour(0, 1);
        Assert.True(scene.WaitPoured());

        // A history entry asking more than the target's top holds: water would be made from nothing.
        C.moveHistory.Push(new PouringAction(scene.Tube(0), scene.Tube(2), 3));
        string[] before = scene.Layout();
        C.OnClickUndo();
        Assert.Equal(before, scene.Layout());
        // The refused entry is dropped and the real pour stays on the stack, so the next undo can
        // reach it.
        Assert.Single(C.moveHistory);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT, UserData.coinAmount);
        Assert.Contains(scene.Host.LogLines, l => l.Contains("undo bug, impossible ?", StringComparison.Ordinal));

        C.OnClickUndo();
        Assert.Equal(new[] { "2x1 3x2", string.Empty, "1x1" }, scene.Layout());
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT - 20, UserData.coinAmount);
    }

    [Fact]
    public void UndoWithTooFewCoinsOpensTheVideoOfferAndKeepsTheTubes()
    {
        scene.Lay("0,4,2;b,c,-1,-1,-1,-1,-1,-1");
        scene.Pour(0, 1);
        Assert.True(scene.WaitPoured());
        // One coin short of the price of an undo.
        UserData.coinAmount = 19;
        string[] before = scene.Layout();
        C.OnClickUndo();
        Assert.Equal(before, scene.Layout());
        Assert.NotNull(HeadlessHost.Find(DialogWatchAd.OBJECT_NAME));
        Assert.Equal(19, UserData.coinAmount);
    }

    [Fact]
    public void ARestartDropsTheEarlierAttemptsPendingSteps()
    {
        scene.Lay("0,4,3;a,a,a,-1,a,-1,-1,-1,-1,-1,-1,-1");
        scene.Pour(1, 0);
        Assert.True(scene.Host.StepUntil(() => C.levelComplete, 200));
        // Restart is ignored once a level is won, so the flag is cleared to let the click through
        // while the steps that follow the win are still pending.
        C.levelComplete = false;
        C.OnClickRestart();
        scene.WaitReady();
        // Long enough for a leftover step of the won attempt to show itself by finishing the level
        // or opening the done layer.
        scene.Host.StepSeconds(3f);
        Assert.False(C.levelComplete);
        Assert.False(C.levelDoneLayer!.ActiveSelf);
        Assert.Equal(4, C.Level);
        // The level's own set of tubes stands again, with none left over from the earlier attempt.
        Assert.Equal(C.levelInfo.bottleCount, C.Tubes.Count());
    }
}
