/*
 * Checks single poles inside a running level: Lay sets the slots, taps start flights, and short
 * time steps stop the scene while rings are still in the air. The distinction behind most cases is
 * that a ring occupies its new slot when its flight starts, but counts towards completion only
 * once it has landed. ballsMovingIn holds the rings still on their way to a pole.
 */
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>The pole's own rules: what it accepts, its geometry, and its rings' flights and landings.</summary>
public sealed class PoleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own scene,
    /// and Dispose closes it afterwards.
    /// </summary>
    private readonly RingScene scene = RingScene.At(3);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// An empty pole reports ALL_COLOR and takes either colour. A matching top is not enough when
    /// the pole is full: a,b,b,b refuses colour 2.
    /// </summary>
    [Theory]
    [InlineData("-1,-1,-1,-1", 1, true, BottleSc.ALL_COLOR)]
    [InlineData("-1,-1,-1,-1", 7, true, BottleSc.ALL_COLOR)]
    [InlineData("a,b,-1,-1", 2, true, 2)]
    [InlineData("a,b,-1,-1", 1, false, 2)]
    [InlineData("a,b,b,b", 2, false, 2)]
    [InlineData("c,c,c,c", 3, false, 3)]
    public void APoleAcceptsAColourOnlyWithRoomAndTheSameColourOnTop(string slots, int color, bool accepted, int top)
    {
        scene.Lay("0,4,1;" + slots);

        BottleSc pole = scene.Pole(0);
        Assert.Equal(accepted, pole.IsColorAccepted(color));
        Assert.Equal(top, pole.GetTopColor());
    }

    [Fact]
    public void ACapacityFivePoleIsTallerInEveryPart()
    {
        scene.Lay("0,5,2;a,b,c,d,e,-1,-1,-1,-1,-1");
        BottleSc pole = scene.Pole(0);

        Assert.Equal(290f, pole.GetTopRing()!.GameObject.LocalPosition.Y, 3);
        // A lifted ring hovers 100 above its resting place in the top slot, 390 against 290.
        Assert.Equal(390f, pole.GetBallSelectedPos().Y, 3);
        Assert.Equal(new System.Numerics.Vector2(150f, 400f), pole.contentRect!.SizeDelta);
        Assert.Equal(170f, pole.poleTrans!.LocalPosition.Y, 3);
        Assert.Equal(170f, pole.PoleScale.Y, 3);

        scene.TapPole(0);
        scene.Host.StepSeconds(0.2f);
        Assert.Equal(390f, pole.GetTopRing()!.GameObject.LocalPosition.Y, 1);
    }

    [Fact]
    public void ARingTakesItsSlotWhenItsFlightStartsSoTheLastFreeSlotIsGoneAtOnce()
    {
        scene.Lay("0,4,3;a,a,a,-1,a,-1,-1,-1,a,-1,-1,-1");
        BottleSc target = scene.Pole(0);

        scene.TapPole(1);
        scene.TapPole(0);
        // Full but not complete: the fourth slot is reserved for the ring in flight, which keeps
        // out another ring without putting the cap on early.
        Assert.True(target.IsBottleFull());
        Assert.True(target.HasBallMovingIn());
        Assert.False(target.IsBottleComplete());
        Assert.False(target.IsColorAccepted(1));
        Assert.Equal(1, target.GetTopColor());

        // The third pole's ring has nowhere to go now: the tap on pole 0 selects pole 0 instead.
        scene.TapPole(2);
        scene.TapPole(0);
        Assert.Equal("1,-1,-1,-1", scene.Pole(2).GetBottleAsString());
        Assert.True(target.IsSelected);
    }

    [Fact]
    public void APoleReceivingTwoRingsAtOnceIsCompleteOnlyAfterTheSecondLands()
    {
        scene.Lay("0,4,3;a,a,-1,-1,a,-1,-1,-1,a,-1,-1,-1");
        BottleSc target = scene.Pole(0);

        scene.TapPole(1);
        scene.TapPole(0);
        scene.Host.StepSeconds(0.3f);
        scene.TapPole(2);
        scene.TapPole(0);

        // The first ring lands while the second is still in the air.
        scene.Host.StepSeconds(0.55f);
        Assert.Single(target.ballsMovingIn);
        Assert.False(target.IsBottleComplete());
        Assert.False(target.cap!.ActiveSelf);
        Assert.False(scene.Controller.levelComplete);

        scene.WaitLanded();
        Assert.True(target.IsBottleComplete());
        Assert.True(target.cap.ActiveSelf);
        Assert.True(scene.Controller.levelComplete);
    }

    [Fact]
    public void ARingSentOnWhileStillFlyingGivesUpItsOldFlight()
    {
        // Red flies to the empty pole 2; pole 2 is then selected (catching red in the air) and red goes on
        // to the empty pole 3. Its first flight must neither land on pole 2 nor keep pole 2 waiting.
        scene.Lay("0,4,4;a,-1,-1,-1,b,-1,-1,-1,-1,-1,-1,-1,-1,-1,-1,-1");
        scene.TapPole(0);
        scene.TapPole(2);
        RingSc red = scene.Pole(2).GetTopRing()!;
        // Lifting colour 2 from pole 1 makes the next tap on pole 2 a refused move, because colour
        // 1 is on top there; a refused target becomes the selected pole.
        scene.TapPole(1);
        scene.TapPole(2);
        Assert.True(scene.Pole(2).IsSelected);
        scene.TapPole(3);

        Assert.Empty(scene.Pole(2).ballsMovingIn);
        Assert.Same(scene.Pole(3), red.landingBottle);
        scene.Host.StepSeconds(1.2f);
        Assert.False(scene.Controller.HasMovingBalls());
        Assert.Equal(new[] { "-1,-1,-1,-1", "2,-1,-1,-1", "-1,-1,-1,-1", "1,-1,-1,-1" }, scene.Layout());
        Assert.Equal(0, red.posInBottle);
        Assert.Equal(0, red.GameObject.LocalPosition.Y - BottleSc.GetRingPos(0).Y, 1);
    }

    [Fact]
    public void ARingCaughtInTheAirLandsWhenItIsPutDownAndCompletesItsPole()
    {
        scene.Lay("0,4,3;a,-1,-1,-1,a,a,a,-1,b,-1,-1,-1");
        scene.TapPole(0);
        scene.TapPole(1);
        scene.TapPole(2);
        // Pole 1 is full, so colour 2 is refused and pole 1 is selected. That catches its incoming
        // ring, which then hovers and no longer counts as moving.
        scene.TapPole(1);
        Assert.True(scene.Pole(1).IsSelected);
        Assert.False(scene.Controller.HasMovingBalls());

        scene.Host.StepSeconds(1f);
        Assert.True(scene.IsLifted(1));
        Assert.False(scene.Pole(1).cap!.ActiveSelf);

        // A second tap on the selected pole puts the ring down. This has to do the work of a
        // normal landing, or the four equal rings would never get their cap.
        scene.TapPole(1);
        scene.Host.StepSeconds(0.2f);
        Assert.True(scene.Pole(1).IsBottleComplete());
        Assert.True(scene.Pole(1).cap!.ActiveSelf);
        Assert.False(scene.Controller.HasMovingBalls());
    }

    [Fact]
    public void ADamagedSlotListStillGivesAStackWithoutGaps()
    {
        // Empty slots below rings are closed up with the order kept, so colour 2 becomes the top.
        scene.Lay("0,4,2;-1,a,-1,b,-1,-1,-1,-1");

        Assert.Equal("1,2,-1,-1", scene.Pole(0).GetBottleAsString());
        Assert.Equal(2, scene.Pole(0).GetTopColor());
    }
}
