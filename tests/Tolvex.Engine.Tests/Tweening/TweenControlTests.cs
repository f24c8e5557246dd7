/*
 * Checks how running tweens are killed, completed, paused and cleaned up, both from outside and
 * from inside their own callbacks. Tests create tweens on scene nodes, step the host at 60 frames
 * a second, then compare positions with the shared events list, where callbacks write their names
 * in firing order. Several expected values depend on creation order, because tweens are updated in
 * the order they were made and a callback can affect those still waiting for their turn in that
 * frame.
 */
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    private readonly List<string> events = new();

    /// <summary>
    /// Linear over 30 frames, so from 0 the position after 15 frames is exactly 50. The tween is
    /// returned so that callers can add ids, delays or loops before the first step.
    /// </summary>
    private ValueTween<float> Move(GameObject go, string name) =>
        go.TweenAnchorPosX(100f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add($"{name} complete"))
            .OnKill(() => events.Add($"{name} kill"));

    /// <summary>
    /// C is still in its 0.5 s delay when the kill comes, so it stays at 0 without completion, yet
    /// jumps to 100 with it. On completion each tween raises complete before kill, and one tween
    /// finishes both before the next begins.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, new[] { "A kill", "B kill", "C kill" })]
    [InlineData(true, 100f, new[] { "A complete", "A kill", "B complete", "B kill", "C complete", "C kill" })]
    public void Kill_by_id_reaches_every_object_with_or_without_completing(bool complete, float killedX, string[] expectedEvents)
    {
        GameObject a = Node("A");
        GameObject b = Node("B");
        GameObject c = Node("C");
        GameObject other = Node("Other");
        Move(a, "A").SetId(7);
        Move(b, "B").SetId(7);
        Move(c, "C").SetId(7).SetDelay(0.5f);
        Move(other, "Other").SetId(8);
        Host.Step(15);

        // C counts as playing although its delay has not run out.
        Assert.Equal(3, Tween.CountPlaying(7));
        Assert.Equal(3, Tween.Kill(7, complete));

        Assert.Equal(killedX, a.AnchoredPosition.X);
        Assert.Equal(killedX, b.AnchoredPosition.X);
        Assert.Equal(complete ? 100f : 0f, c.AnchoredPosition.X);
        Assert.Equal(expectedEvents, events);
        Assert.False(Tween.IsPlaying(7));
        Assert.True(Tween.IsPlaying(8));

        Host.Step(15);
        Assert.Equal(killedX, a.AnchoredPosition.X);
        Assert.Equal(100f, other.AnchoredPosition.X);
        // Killed tweens have left the list, so a second kill by the same id finds nothing.
        Assert.Equal(0, Tween.Kill(7));
    }

    [Fact]
    public void String_ids_kill_all_and_clear()
    {
        GameObject go = Node();
        Move(go, "A").SetId("intro");
        // The string id and the integer id are held side by side: setting 3 does not replace
        // "intro", which is why the kill by "intro" takes both tweens and the kill by 3 then finds
        // none.
        Move(go, "B").SetId("intro").SetId(3);
        Move(go, "C");

        Assert.True(Tween.IsPlaying("intro"));
        Assert.Equal(2, Tween.Kill("intro"));
        Assert.Equal(0, Tween.Kill(3));
        Assert.Equal(1, Tween.KillAll());
        Assert.Equal(new[] { "A kill", "B kill", "C kill" }, events);

        events.Clear();
        Move(go, "D");
        // Unlike KillAll, Clear drops the tweens without raising their kill callbacks. The 30
        // frames that follow would have completed D had it survived.
        Tween.Clear();
        Assert.Equal(0, Tween.ActiveCount);
        Host.Step(30);
        Assert.Empty(events);
    }

    [Fact]
    public void Pausing_stops_counting_as_playing()
    {
        GameObject go = Node();
        var tween = Move(go, "A").SetId(1);
        Assert.True(Tween.IsPlaying(1));
        tween.Pause();
        Assert.False(Tween.IsPlaying(1));
        // A paused tween still counts as active; only the playing counts leave it out.
        Assert.Equal(1, Tween.ActiveCount);
        tween.Play();
        Assert.Equal(1, Tween.CountPlaying(1));
    }

    [Fact]
    public void Kill_by_target_takes_the_object_and_its_components_and_nested_children()
    {
        GameObject panel = Node("Panel");
        GameObject other = Node("Other");
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        Move(panel, "Move");
        group.TweenAlpha(0f, 0.5f).OnKill(() => events.Add("Alpha kill"));
        Move(other, "Other");
        TweenSequence seq = Tween.Sequence()
            .Append(panel.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .Join(other.TweenScale(2f, 0.5f).SetEase(Ease.Linear));
        Host.Step(15);

        // The three are the panel's move, the fade on its CanvasGroup and the scale nested in the
        // sequence.
        Assert.Equal(3, Tween.KillTarget(panel));
        Assert.Equal(new[] { "Move kill", "Alpha kill" }, events);

        Host.Step(15);
        // The panel's scale froze halfway from 1 to 2, while the sequence carried on and brought
        // its other child to the end.
        AssertNear(new Vector2(1.5f, 1.5f), panel.LocalScale);
        Assert.Equal(new Vector2(2f, 2f), other.LocalScale);
        Assert.Equal(100f, other.AnchoredPosition.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Complete_on_an_endless_tween_ends_its_current_loop()
    {
        GameObject go = Node();
        var tween = Move(go, "A").SetLoops(-1, LoopType.Incremental);
        Host.Step(45);
        tween.Complete();
        // 45 frames are one and a half loops. The second incremental loop runs from 100 to 200, so
        // completing lands on 200.
        Assert.Equal(200f, go.AnchoredPosition.X);
        Assert.Equal(new[] { "A complete", "A kill" }, events);
    }

    [Fact]
    public void Destroyed_targets_end_their_tweens_silently()
    {
        GameObject now = Node("Now");
        GameObject later = Node("Later");
        GameObject keeper = Node("Keeper");
        CanvasGroup group = keeper.AddComponent<CanvasGroup>();
        FakeGraphic graphic = Node("Graphic").AddComponent<FakeGraphic>();
        var a = Move(now, "Now");
        var b = Move(later, "Later");
        var c = group.TweenAlpha(0f, 0.5f).OnComplete(() => events.Add("Alpha complete"));
        var d = graphic.TweenFade(0f, 0.5f).OnComplete(() => events.Add("Fade complete"));
        Host.Step(10);

        // Covers four ways to lose a target: immediate destruction, deferred destruction, removal
        // of just the component, and destruction of the object holding the component. None may
        // raise complete or kill.
        now.DestroyNow();
        later.Destroy();
        group.DestroyComponent();
        graphic.GameObject.DestroyNow();
        Host.Step(30);

        Assert.Empty(events);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.False(c.IsActive);
        Assert.False(d.IsActive);
        AssertNoErrors();
    }

    [Fact]
    public void A_sequence_plays_on_when_one_child_target_dies()
    {
        GameObject dies = Node("Dies");
        GameObject lives = Node("Lives");
        TweenSequence seq = Tween.Sequence()
            .Append(dies.TweenAnchorPosX(100f, 0.5f))
            .Join(lives.TweenAnchorPosX(100f, 0.5f))
            .OnComplete(() => events.Add("done"));
        Host.Step(10);

        dies.DestroyNow();
        // The surviving child reaches its end at frame 30, and the sequence completes even though
        // the other child's target is gone.
        Host.Step(20);
        Assert.Equal(100f, lives.AnchoredPosition.X);
        Assert.Equal(new[] { "done" }, events);
        Assert.False(seq.IsActive);
        AssertNoErrors();
    }

    [Fact]
    public void Killing_from_a_callback_stops_the_victim_at_once_wherever_it_sits_in_the_list()
    {
        GameObject first = Node("First");
        GameObject killer = Node("Killer");
        GameObject last = Node("Last");
        int firstUpdates = 0;
        int lastUpdates = 0;
        var firstTween = first.TweenAnchorPosX(100f, 1f).OnUpdate(() => firstUpdates++);
        // Assigned after the killer is created, so that this tween comes later in the update
        // order; the lambda reads the variable only at frame 5.
        ValueTween<float>? lastTween = null;
        killer.TweenAnchorPosX(100f, 1f).OnUpdate(() =>
        {
            if (Frame == 5)
            {
                firstTween.Kill();
                lastTween!.Kill();
            }
        });
        lastTween = last.TweenAnchorPosX(100f, 1f).OnUpdate(() => lastUpdates++);

        Host.Step(10);
        // In frame 5 the first tween has already updated when the killer runs, giving 5. The last
        // one is killed before its turn, leaving 4.
        Assert.Equal(5, firstUpdates);
        Assert.Equal(4, lastUpdates);
        AssertNoErrors();
    }

    [Fact]
    public void A_tween_made_in_a_callback_first_moves_on_the_next_update()
    {
        GameObject go = Node();
        GameObject next = Node("Next");
        go.TweenAnchorPosX(100f, 0.5f).OnComplete(() =>
            next.TweenAnchorPosX(60f, 0.5f).SetEase(Ease.Linear).OnComplete(() => events.Add($"next@{Frame}")));

        Host.Step(30);
        // The first tween completes in frame 30, but the one made in its callback does not move in
        // that frame. Its first step comes in frame 31: 60 / 30 = 2.
        Assert.Equal(0f, next.AnchoredPosition.X);
        Host.Step(1);
        AssertNear(2f, next.AnchoredPosition.X);
        Host.Step(29);
        Assert.Equal(new[] { "next@60" }, events);
    }

    [Fact]
    public void Killing_itself_or_everything_inside_callbacks_is_safe()
    {
        GameObject go = Node();
        int updates = 0;
        ValueTween<float>? self = null;
        // The variable is declared before the assignment because the callback refers to the tween
        // being built.
        self = go.TweenAnchorPosX(100f, 0.5f).SetLoops(-1)
            .OnStepComplete(() => self!.Kill())
            .OnUpdate(() => updates++)
            .OnComplete(() => events.Add("complete"));

        // Kills everything at frame 45, after the endless tween has killed itself at the end of its first loop.
        GameObject other = Node("Other");
        other.TweenScale(2f, 0.75f).OnComplete(() =>
        {
            Tween.KillAll();
            Tween.Clear();
            other.TweenAnchorPosX(30f, 0.5f);
        });
        Node("Tail").TweenScale(2f, 1f).OnUpdate(() => updates += 1000);

        Host.Step(60);
        // The endless tween updates in frames 1 to 30, then kills itself. Tail comes after the
        // tween that kills everything in frame 45, so it gets 44 updates worth 1000 each.
        Assert.Equal(30 + (44 * 1000), updates);
        Assert.False(self.IsActive);
        Assert.Empty(events);

        // Made inside the callback after the clear: it lives, and has run 15 frames (0.25 s, OutQuad 0.75).
        AssertNear(22.5f, other.AnchoredPosition.X);
        AssertNoErrors();
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        GameObject go = Node();
        GameObject other = Node("Other");
        go.TweenAnchorPosX(100f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        other.TweenAnchorPosX(100f, 0.5f);

        Host.Step(30);
        // The callback throws on its updates, yet its own tween still reaches the end, as does the
        // other one.
        Assert.Equal(100f, go.AnchoredPosition.X);
        Assert.Equal(100f, other.AnchoredPosition.X);
        Assert.Contains(Host.LogLines, l => l.Contains("boom", StringComparison.Ordinal));
    }
}
