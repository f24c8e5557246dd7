/*
 * Checks how a sequence places child tweens, intervals and calls on one timeline and plays them as
 * a unit. Tests build a sequence, step the host at 60 frames a second and compare positions at
 * chosen frames, while Mark records calls as name@frame so that order and timing are checked
 * together. Once placed, a child is driven by its sequence and no longer counts as an active tween
 * of its own.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;

namespace Tolvex.Engine.Tests.Tweening;

public class TweenSequenceTests : TweenTestBase
{
    private readonly List<string> events = new();

    /// <summary>
    /// Frame is read when the returned action runs, not when Mark is called, so the entry shows the
    /// firing frame.
    /// </summary>
    private Action Mark(string name) => () => events.Add($"{name}@{Frame}");

    [Fact]
    public void Append_join_insert_intervals_and_calls_land_on_their_frames()
    {
        GameObject go = Node("Go");
        GameObject other = Node("Other");
        // Killed by its id before any frame passes. Had it lived, X would be near 97 at frame 29
        // instead of 0.
        go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetId(5);

        // After the leading 0.5 s wait: X over 0.5..1.0, scale with it over 0.5..0.75, a call at 1.0,
        // a call at 1.25 followed by Y over 1.25..1.75, the other object over 1.5..2.0.
        Tween.Kill(5);
        // Prepending shifts everything already placed by 0.5 s: the call inserted at 0.5 fires at
        // 1.0 (frame 60), and the tween inserted at 1.0 runs from 1.5 to 2.0, which sets the total
        // duration.
        TweenSequence seq = Tween.Sequence()
            .Append(go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetId(7))
            .Join(go.TweenScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(Mark("call"))
            .Append(go.TweenAnchorPosY(100f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, Mark("inserted"))
            .Insert(1f, other.TweenAnchorPosX(50f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .OnComplete(Mark("done"));

        Assert.Equal(2f, seq.Duration);
        Assert.Equal(1, Tween.ActiveCount);

        Host.Step(29);
        Assert.Equal(0f, go.AnchoredPosition.X);
        Assert.Equal(Vector2.One, go.LocalScale);
        // Frame 45 is 0.75 s: X is halfway through its half second, and the shorter joined scale
        // has just finished.
        Host.Step(16);
        AssertNear(50f, go.AnchoredPosition.X);
        Assert.Equal(new Vector2(2f, 2f), go.LocalScale);

        // Nested tweens belong to the sequence: their ids do not reach them.
        Assert.Equal(0, Tween.Kill(7));

        Host.Step(15);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Host.Step(15);
        AssertNear(0f, go.AnchoredPosition.Y);
        Host.Step(15);
        AssertNear(50f, go.AnchoredPosition.Y);
        AssertNear(0f, other.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(100f, go.AnchoredPosition.Y);
        AssertNear(25f, other.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(50f, other.AnchoredPosition.X);

        Assert.Equal(new[] { "inserted@60", "call@75", "done@120" }, events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Children_read_their_start_values_when_the_playhead_reaches_them()
    {
        GameObject go = Node();
        Tween.Sequence()
            .Append(go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear))
            .Append(go.TweenAnchorPosX(200f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);

        Host.Step(45);
        // The second child starts from the 100 left by the first, so halfway it stands at 150. A
        // start value read at creation would be 0 and give 100.
        AssertNear(150f, go.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(200f, go.AnchoredPosition.X);

        // Second loop: both children go back to the starts they read in the first one.
        Host.Step(1);
        AssertNear(100f / 30f, go.AnchoredPosition.X);
        Host.Step(44);
        AssertNear(150f, go.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(200f, go.AnchoredPosition.X);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_passes_its_calls_both_ways()
    {
        GameObject go = Node();
        int stepCompletes = 0;
        Tween.Sequence()
            .Append(go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, Mark("quarter"))
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => stepCompletes++)
            .OnComplete(Mark("done"));

        Host.Step(30);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Host.Step(15);
        AssertNear(50f, go.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(0f, go.AnchoredPosition.X);

        // The backward loop starts at frame 30 from 0.5 s and passes the 0.25 s mark again 15
        // frames later, at frame 45.
        Assert.Equal(new[] { "quarter@15", "quarter@45", "done@60" }, events);
        Assert.Equal(2, stepCompletes);
    }

    [Fact]
    public void An_incremental_sequence_carries_on_from_where_each_loop_ended()
    {
        GameObject go = Node();
        Tween.Sequence()
            .Append(go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetRelative())
            .SetLoops(3, LoopType.Incremental);

        Host.Step(30);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Host.Step(15);
        AssertNear(150f, go.AnchoredPosition.X);
        Host.Step(45);
        // Each loop adds the relative 100 to where the last one ended, so three loops of 30 frames
        // end at 300.
        AssertNear(300f, go.AnchoredPosition.X);
    }

    [Fact]
    public void An_endless_sequence_fires_its_calls_every_loop()
    {
        GameObject go = Node();
        int calls = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(go.TweenAnchorPosX(100f, 0.5f))
            .SetLoops(-1);

        Host.Step(1);
        // A call at time zero fires on the first stepped frame, not while the sequence is being
        // built.
        Assert.Equal(1, calls);
        Host.Step(30);
        Assert.Equal(2, calls);
        Host.Step(300);
        // 331 frames are 11 full loops of 30 plus one frame of the twelfth, whose opening call has
        // already fired.
        Assert.Equal(12, calls);
    }

    [Fact]
    public void Nested_sequences_child_delays_and_a_delay_on_the_sequence()
    {
        GameObject a = Node("A");
        GameObject b = Node("B");
        TweenSequence inner = Tween.Sequence()
            .Append(a.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(Mark("inner"));
        Tween.Sequence()
            .Append(inner)
            .Append(b.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f))
            .SetDelay(0.5f)
            .OnComplete(Mark("outer"));

        Assert.Equal(1, Tween.ActiveCount);
        Host.Step(45);
        AssertNear(50f, a.AnchoredPosition.X);
        Host.Step(30);
        Assert.Equal(100f, a.AnchoredPosition.X);
        AssertNear(0f, b.AnchoredPosition.X);
        Host.Step(15);
        AssertNear(50f, b.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(100f, b.AnchoredPosition.X);
        // The outer delay takes 30 frames and the inner sequence 30 more, ending at 60. The
        // child's own delay adds 15 and its movement 30, ending at 105.
        Assert.Equal(new[] { "inner@60", "outer@105" }, events);
    }

    [Fact]
    public void Completing_a_sequence_plays_out_every_child_and_call()
    {
        GameObject go = Node();
        TweenSequence seq = Tween.Sequence()
            .Append(go.TweenAnchorPosX(100f, 0.5f))
            .AppendCallback(Mark("call"))
            .Append(go.TweenScale(3f, 0.5f))
            .OnComplete(Mark("done"));

        Host.Step(10);
        // Completion at frame 10 runs the rest of the timeline at once, so the call and the end
        // both carry that frame number.
        seq.Kill(complete: true);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Assert.Equal(new Vector2(3f, 3f), go.LocalScale);
        Assert.Equal(new[] { "call@10", "done@10" }, events);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_where_they_are()
    {
        GameObject go = Node();
        var child = go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear);
        TweenSequence seq = Tween.Sequence().Append(child).OnComplete(Mark("done"));

        Host.Step(15);
        seq.Kill();
        Host.Step(30);
        AssertNear(50f, go.AnchoredPosition.X);
        // Killing the sequence also ends the child, which stays at 50 rather than continuing as a
        // tween of its own.
        Assert.False(child.IsActive);
        Assert.Empty(events);
    }

    [Fact]
    public void A_started_sequence_or_a_running_tween_cannot_be_placed()
    {
        GameObject go = Node();
        var running = go.TweenScale(2f, 0.5f);
        // An endless child would give the sequence no finite length, so it is cut to a single loop
        // with a warning.
        TweenSequence seq = Tween.Sequence().Append(go.TweenAnchorPosX(100f, 0.5f).SetLoops(-1));
        Host.Step(1);

        seq.Append(go.TweenAnchorPosY(100f, 0.5f));
        Tween.Sequence().Append(running);

        // The endless child played one loop; the late addition stayed a tween of its own.
        Assert.Equal(0.5f, seq.Duration);
        Assert.Equal(1, seq.ItemCount);
        // One warning each for the endless child, the append to a started sequence and the placing
        // of a running tween.
        Assert.Equal(3, Host.LogLines.Count(l => l.StartsWith("Warning", StringComparison.Ordinal)));
        // The late tween was made after frame 1, so these 30 frames are just enough to finish it.
        Host.Step(30);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Assert.Equal(100f, go.AnchoredPosition.Y);
        Assert.Equal(new Vector2(2f, 2f), go.LocalScale);
    }
}
