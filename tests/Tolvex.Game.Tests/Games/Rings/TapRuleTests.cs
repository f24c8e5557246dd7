using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>The tap rule of ordinary levels, as a table of layouts, taps and what the player then sees.</summary>
public sealed class TapRuleTests : IDisposable
{
    private readonly RingScene scene = RingScene.At(3);

    public void Dispose() => scene.Dispose();

    [Theory]
    // Nothing selected: an empty or a complete pole cannot be picked up.
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "1", "1,2,-1,-1|-1,-1,-1,-1|3,3,3,3", -1)]
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "2", "1,2,-1,-1|-1,-1,-1,-1|3,3,3,3", -1)]
    // A tap lifts; a second tap on the same pole puts the ring back.
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "0", "1,2,-1,-1|-1,-1,-1,-1|3,3,3,3", 0)]
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "0,0", "1,2,-1,-1|-1,-1,-1,-1|3,3,3,3", -1)]
    // A lifted ring goes onto an empty pole, or onto the same colour with room; one ring per move.
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "0,1", "1,-1,-1,-1|2,-1,-1,-1|3,3,3,3", -1)]
    [InlineData("a,b,b,b|b,-1,-1,-1|c,c,c,c", "0,1", "1,2,2,-1|2,2,-1,-1|3,3,3,3", -1)]
    // Another colour on top, or no room: that pole becomes the selection instead.
    [InlineData("a,b,-1,-1|a,c,-1,-1|-1,-1,-1,-1", "0,1", "1,2,-1,-1|1,3,-1,-1|-1,-1,-1,-1", 1)]
    [InlineData("a,b,-1,-1|b,b,a,b|-1,-1,-1,-1", "0,1", "1,2,-1,-1|2,2,1,2|-1,-1,-1,-1", 1)]
    // An empty or complete pole that does not take the ring changes nothing: the ring stays lifted.
    [InlineData("a,b,-1,-1|-1,-1,-1,-1|c,c,c,c", "0,2", "1,2,-1,-1|-1,-1,-1,-1|3,3,3,3", 0)]
    public void TapsSelectPutDownOrMoveOneRing(string layout, string taps, string expected, int selected)
    {
        string[] poles = layout.Split('|');
        scene.Lay($"0,4,{poles.Length};" + string.Join(",", poles));

        foreach (string tap in taps.Split(','))
        {
            scene.TapPole(int.Parse(tap, System.Globalization.CultureInfo.InvariantCulture));
        }

        scene.Host.StepSeconds(1f);
        Assert.Equal(expected.Split('|'), scene.Layout());
        Assert.Equal(selected, scene.Controller.currentBottle?.bottleIndex ?? -1);
        for (int i = 0; i < poles.Length; i++)
        {
            Assert.Equal(i == selected, scene.IsLifted(i));
        }
    }

    [Fact]
    public void AMoveIsRecordedAndItsTargetDrawnOnTop()
    {
        scene.Lay("0,4,3;a,b,-1,-1,-1,-1,-1,-1,b,-1,-1,-1");

        scene.TapPole(0);
        scene.TapPole(2);
        MoveAction move = Assert.Single(scene.Controller.moveHistory);
        Assert.Same(scene.Pole(0), move.sourceBottle);
        Assert.Same(scene.Pole(2), move.targetBottle);
        Assert.Equal(2, move.ringMoved.colorType);
        Assert.Same(scene.Pole(2).GameObject, scene.Controller.bottleLayer!.Children[^1]);
        Assert.False(scene.Pole(0).IsSelected);
    }

    [Fact]
    public void TapsWhileThePolesSlideInDoNothing()
    {
        scene.Controller.RestartLevel(3);
        scene.Host.StepSeconds(1.3f);
        Assert.True(scene.Controller.initingLevel);

        scene.TapPole(0);
        Assert.Null(scene.Controller.currentBottle);
        scene.WaitReady();
        scene.TapPole(0);
        Assert.Same(scene.Pole(0), scene.Controller.currentBottle);
    }
}
