/*
 * Checks when tweens start, move, loop and finish, counted in frames of the fixed 1/60 s clock.
 * Each test sets up a tween through chained calls, steps the host and compares the property or a
 * recorded callback frame with arithmetic on the duration: 0.5 s is 30 frames, 0.25 s is 15.
 * Intermediate values get a tolerance, while end values are mostly compared exactly, because a
 * tween must land on its target without rounding drift. Pausing, time scale and frame rate are
 * tested by how far they shift that arithmetic.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;

namespace Tolvex.Engine.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void A_half_second_linear_move_ends_exactly_on_frame_thirty()
    {
        GameObject go = Node();
        int completedOn = -1;
        go.TweenAnchorPos(new Vector2(600f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() => completedOn = Frame);

        Host.Step(1);
        // 600 units over 30 frames is 20 a frame, so the first step already moves the node; frame
        // 15 gives 300 and frame 29 gives 580.
        AssertNear(20f, go.AnchoredPosition.X);
        Host.Step(14);
        AssertNear(300f, go.AnchoredPosition.X);
        Host.Step(14);
        AssertNear(580f, go.AnchoredPosition.X);
        Assert.Equal(-1, completedOn);

        Host.Step(1);
        Assert.Equal(new Vector2(600f, 0f), go.AnchoredPosition);
        Assert.Equal(30, completedOn);
        // The completed tween is released within the same step that calls its completion callback.
        Assert.Equal(0, Tween.ActiveCount);
    }

    // A one-second move of 100 units read at frames 15, 30 and 45; no ease given means the default.
    [Theory]
    [InlineData(null, 43.75f, 75f, 93.75f)]
    [InlineData(Ease.InQuad, 6.25f, 25f, 56.25f)]
    [InlineData(Ease.InOutSine, 14.6447f, 50f, 85.3553f)]
    [InlineData(Ease.OutBack, 81.741f, 108.7697f, 106.4137f)]
    [InlineData(Ease.OutBounce, 47.2656f, 76.5625f, 97.2656f)]
    public void Values_at_frames_follow_the_ease(Ease? ease, float at15, float at30, float at45)
    {
        GameObject go = Node();
        var tween = go.TweenAnchorPosX(100f, 1f);
        // A null ease leaves the tween on the default, OutQuad. At a quarter of the time that
        // gives 1 - 0.75 * 0.75 = 0.4375, hence 43.75 in the first row.
        if (ease != null)
        {
            tween.SetEase(ease.Value);
        }

        Host.Step(15);
        AssertNear(at15, go.AnchoredPosition.X, 2e-3f);
        Host.Step(15);
        // OutBack passes its target before settling: 108.77 here, on the way to 100.
        AssertNear(at30, go.AnchoredPosition.X, 2e-3f);
        Host.Step(15);
        AssertNear(at45, go.AnchoredPosition.X, 2e-3f);
        Host.Step(15);
        Assert.Equal(100f, go.AnchoredPosition.X);
    }

    [Fact]
    public void A_spin_shown_thirty_times_a_second_moves_on_every_other_frame_and_keeps_its_pace()
    {
        GameObject go = Node();
        // 360 degrees in 12 s is 30 a second, or half a degree per frame. The 30 Hz rate holds the
        // shown angle for two frames and then moves it a whole degree.
        go.TweenRotate(360f, 12f, RotateMode.Add).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetFrameRate(30f);

        var shown = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Host.Step(1);
            shown.Add(go.LocalRotation);
        }

        // 30 degrees a second: a step of one degree on frames 2, 4, 6 and 8, nothing in between.
        Assert.Equal([0f, 1f, 1f, 2f, 2f, 3f, 3f, 4f], shown.Select(r => MathF.Round(r, 3)));
        // Completes 60 frames. Reading 30 degrees after one second shows that the held frames cost
        // no time.
        Host.Step(52);
        AssertNear(30f, go.LocalRotation);
    }

    [Fact]
    public void The_default_ease_is_set_in_one_place()
    {
        Assert.Equal(Ease.OutQuad, TweenSettings.DefaultEase);
        // The setting is static, so its initial value is checked before it is replaced. At a
        // quarter of the time, linear gives 25, where OutQuad would give 43.75.
        TweenSettings.DefaultEase = Ease.Linear;
        GameObject go = Node();
        go.TweenAnchorPosX(100f, 1f);
        Host.Step(15);
        AssertNear(25f, go.AnchoredPosition.X);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_at_creation()
    {
        GameObject go = Node();
        int startedOn = -1;
        // The delay lasts 15 frames. The node is moved to 50 before the first step and to 20 after
        // frame 10, and the value found on frame 15 is the one that counts.
        var tween = go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnStart(() => startedOn = Frame);

        go.AnchoredPosition = new Vector2(50f, 0f);
        Host.Step(10);
        Assert.Equal(50f, go.AnchoredPosition.X);
        Assert.False(tween.HasStarted);
        // Waiting for the delay counts as playing, although the tween has not started.
        Assert.True(tween.IsPlaying());

        go.AnchoredPosition = new Vector2(20f, 0f);
        Host.Step(5);
        Assert.Equal(15, startedOn);
        AssertNear(20f, go.AnchoredPosition.X);
        // The shortcut animates one axis, so the tween behind it holds a float rather than a
        // vector.
        Assert.Equal(20f, ((ValueTween<float>)tween).StartValue);

        Host.Step(15);
        // Half of the way from 20 to 100 is 60; a start of 0 taken at creation would give 50.
        AssertNear(60f, go.AnchoredPosition.X);
        Host.Step(15);
        Assert.Equal(100f, go.AnchoredPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_made_before_the_first_frame_reads_the_value_set_after_it()
    {
        GameObject go = Node();
        go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear);
        go.AnchoredPosition = new Vector2(40f, 0f);

        Host.Step(15);
        // 40 plus half of the remaining 60 is 70. Reading the start at creation would give 50.
        AssertNear(70f, go.AnchoredPosition.X);
    }

    // A 0.5 s tween of 0 -> 100 with three loops, read every quarter loop.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 50f, 100f, 50f, 100f, 50f, 100f })]
    [InlineData(LoopType.Yoyo, new[] { 50f, 100f, 50f, 0f, 50f, 100f })]
    [InlineData(LoopType.Incremental, new[] { 50f, 100f, 150f, 200f, 250f, 300f })]
    public void Loops_restart_yoyo_or_add_the_change(LoopType loopType, float[] every15Frames)
    {
        // Three loops of 30 frames end on frame 90. Yoyo runs its third loop forwards and so
        // finishes at 100, while Incremental begins each loop where the last one ended and reaches
        // 300.
        GameObject go = Node();
        int steps = 0;
        int completedOn = -1;
        go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetLoops(3, loopType)
            .OnStepComplete(() => steps++).OnComplete(() => completedOn = Frame);

        foreach (float expected in every15Frames)
        {
            Host.Step(15);
            AssertNear(expected, go.AnchoredPosition.X);
        }

        // The step callback also fires for the final loop, in addition to the completion callback.
        Assert.Equal(3, steps);
        Assert.Equal(90, completedOn);
    }

    [Fact]
    public void A_restart_loop_shows_its_end_then_starts_over_on_the_next_frame()
    {
        GameObject go = Node();
        go.TweenAnchorPosX(90f, 0.5f).SetEase(Ease.Linear).SetLoops(2);

        // Frame 30 belongs to the first loop and shows its end, 90. The second loop appears on
        // frame 31 with one frame of movement: 90 / 30 = 3.
        Host.Step(30);
        Assert.Equal(90f, go.AnchoredPosition.X);
        Host.Step(1);
        AssertNear(3f, go.AnchoredPosition.X);
    }

    [Fact]
    public void An_endless_loop_keeps_going_and_counts_its_loops()
    {
        GameObject go = Node();
        int steps = 0;
        var tween = go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);

        // 600 frames are 10 s, or 20 loops of 0.5 s. An even number of yoyo loops leaves the node
        // back at 0, and the elapsed time runs on across loops.
        Host.Step(600);
        Assert.True(tween.IsActive);
        Assert.Equal(20, steps);
        Assert.Equal(20, tween.CompletedLoops);
        AssertNear(0f, go.AnchoredPosition.X);
        AssertNear(10f, tween.Elapsed);
    }

    [Fact]
    public void Relative_and_from_tweens_resolve_their_ends()
    {
        GameObject a = Node("A", 10f, 10f);
        // The target is added to the start value: (10, 10) + (5, 0) ends at (15, 10).
        a.TweenAnchorPos(new Vector2(5f, 0f), 0.5f).SetRelative();

        GameObject b = Node("B", 100f, 0f);
        // From swaps the direction: the node jumps to the given value at once, then travels back
        // to where it was.
        b.TweenAnchorPos(Vector2.Zero, 0.5f).From();
        Assert.Equal(Vector2.Zero, b.AnchoredPosition);

        GameObject c = Node("C", 100f, 0f);
        // The relative form offsets the jump from the current position: (100, 0) + (0, -50).
        // Halfway back is therefore y -25.
        c.TweenAnchorPos(new Vector2(0f, -50f), 0.5f).SetEase(Ease.Linear).From(isRelative: true);
        Assert.Equal(new Vector2(100f, -50f), c.AnchoredPosition);

        GameObject d = Node("D");
        // Passing a value to From fixes both ends, zero to one. The start value must already show
        // during the delay, which is checked on frame 15. Delay and tween together take 60 frames.
        d.TweenScale(1f, 0.5f).From(Vector2.Zero).SetDelay(0.5f);

        Host.Step(15);
        AssertNear(new Vector2(100f, -25f), c.AnchoredPosition);
        Assert.Equal(Vector2.Zero, d.LocalScale);

        Host.Step(15);
        Assert.Equal(new Vector2(15f, 10f), a.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 0f), b.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 0f), c.AnchoredPosition);
        Host.Step(30);
        Assert.Equal(Vector2.One, d.LocalScale);
    }

    [Fact]
    public void A_zero_time_scale_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        GameObject scaled = Node("Scaled");
        GameObject unscaled = Node("Unscaled");
        scaled.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear);
        unscaled.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        int calls = 0;
        Tween.Delay(0.25f, () => calls++).SetUpdate(true);

        Time.TimeScale = 0f;
        Host.Step(30);
        Assert.Equal(0f, scaled.AnchoredPosition.X);
        Assert.Equal(100f, unscaled.AnchoredPosition.X);
        Assert.Equal(1, calls);

        Time.TimeScale = 0.5f;
        // 30 frames at half speed give 0.25 s of scaled time, half the duration. Reaching 50 also
        // shows that the frozen frames added nothing.
        Host.Step(30);
        AssertNear(50f, scaled.AnchoredPosition.X);
    }

    [Fact]
    public void Pause_play_and_restart()
    {
        GameObject go = Node();
        int starts = 0;
        var tween = go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetDelay(0.1f).OnStart(() => starts++);

        // The delay of 0.1 s takes 6 frames, leaving 15 frames of movement. Elapsed reads 0.25, so
        // it leaves the delay out.
        Host.Step(21);
        AssertNear(50f, go.AnchoredPosition.X);
        AssertNear(0.25f, tween.Elapsed);
        Assert.Equal(0.5f, tween.Duration);

        tween.Pause();
        Host.Step(10);
        AssertNear(50f, go.AnchoredPosition.X);
        Assert.False(tween.IsPlaying());
        Assert.True(tween.IsActive);

        tween.Play();
        // Three frames after the pause make 18 of 30, or 60 units; the 10 paused frames do not
        // count.
        Host.Step(3);
        AssertNear(60f, go.AnchoredPosition.X);

        // Back to the start at once; the delay is waited again.
        tween.Restart();
        Assert.Equal(0f, go.AnchoredPosition.X);
        Host.Step(5);
        Assert.Equal(0f, go.AnchoredPosition.X);
        // After a restart the whole run is 6 + 30 = 36 frames. This reaches frame 35, one short of
        // the end.
        Host.Step(30);
        Assert.True(go.AnchoredPosition.X < 100f);
        Host.Step(1);
        Assert.Equal(100f, go.AnchoredPosition.X);
        // The start callback does not fire again for the restarted run.
        Assert.Equal(1, starts);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_kept_after_completion_can_be_restarted()
    {
        GameObject go = Node();
        var tween = go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);

        // Steps one frame past the end to show that the tween stays active and complete instead of
        // being removed.
        Host.Step(31);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying());

        tween.Restart();
        Assert.Equal(0f, go.AnchoredPosition.X);
        Host.Step(15);
        AssertNear(50f, go.AnchoredPosition.X);
    }

    [Fact]
    public void A_tween_made_in_an_update_call_moves_in_the_same_frame()
    {
        var maker = Node().AddComponent<TweenMaker>();
        Host.Step(1);
        Assert.NotNull(maker.Made);
        // One frame of a 30-frame move over 600 units is 20. A tween first advanced in the next
        // frame would leave the node at 0.
        AssertNear(20f, maker.GameObject.AnchoredPosition.X);
    }

    /// <summary>Starts a tween from its first Update, which runs before the frame's tween phase.</summary>
    private sealed class TweenMaker : Component
    {
        public Tween? Made { get; private set; }

        protected override void Update()
        {
            Made ??= GameObject.TweenAnchorPosX(600f, 0.5f).SetEase(Ease.Linear);
        }
    }
}
