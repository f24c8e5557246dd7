/*
 * Exercises the engine's tween shortcuts and factory calls against live objects by stepping a
 * headless host and reading the property back. Most tests share a shape: create a node, start a
 * tween, step a number of 1/60 s frames, then compare with a value worked out by hand. A 0.5 s
 * tween therefore takes 30 steps and is halfway at 15. The allocation test instead calls the tween
 * engine's update directly, so the rest of the host's frame stays out of the measurement.
 */
using System.Numerics;
using Tolvex.Engine.Core;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;

namespace Tolvex.Engine.Tests.Tweening;

public class TweenTargetTests : TweenTestBase
{
    public static TheoryData<string> Properties =>
        new() { "Move", "LocalMove", "LocalMoveY", "AnchorPos", "AnchorPosX", "Scale", "Size", "Color", "Fade", "Alpha", "Scroll" };

    // Each shortcut halfway (linear, 0.5 s, frame 15) and at its end.
    [Theory]
    [MemberData(nameof(Properties))]
    public void Shortcuts_tween_their_property(string property)
    {
        // The offset and doubled scale of the parent make world and local positions differ. "Move"
        // starts at world x 100, so halfway to 300 is 200, while "LocalMove" starts from 0 and
        // reaches 25 of 50.
        var parent = new GameObject("Parent") { AnchoredPosition = new Vector2(100f, 0f), LocalScale = new Vector2(2f, 2f) };
        var go = new GameObject("Go", parent);
        FakeGraphic graphic = go.AddComponent<FakeGraphic>();
        graphic.Color = new Color(1f, 1f, 1f, 1f);
        CanvasGroup group = go.AddComponent<CanvasGroup>();
        FakeScroll scroll = go.AddComponent<FakeScroll>();
        // Starting at y 1 gives the scroll tween a distance to cover: 1 to 0 reads 0.5 halfway.
        scroll.NormalizedPosition = new Vector2(0f, 1f);
        go.SizeDelta = new Vector2(100f, 100f);

        (Tween Tween, Func<Vector4> Read, Vector4 Half, Vector4 End) c = property switch
        {
            "Move" => (go.TweenMove(new Vector2(300f, 0f), 0.5f), V(() => go.Position), new Vector4(200f, 0f, 0, 0), new Vector4(300f, 0f, 0, 0)),
            "LocalMove" => (go.TweenLocalMove(new Vector2(50f, 20f), 0.5f), V(() => go.LocalPosition), new Vector4(25f, 10f, 0, 0), new Vector4(50f, 20f, 0, 0)),
            "LocalMoveY" => (go.TweenLocalMoveY(-40f, 0.5f), V(() => go.LocalPosition), new Vector4(0f, -20f, 0, 0), new Vector4(0f, -40f, 0, 0)),
            "AnchorPos" => (go.TweenAnchorPos(new Vector2(-10f, 30f), 0.5f), V(() => go.AnchoredPosition), new Vector4(-5f, 15f, 0, 0), new Vector4(-10f, 30f, 0, 0)),
            "AnchorPosX" => (go.TweenAnchorPosX(8f, 0.5f), V(() => go.AnchoredPosition), new Vector4(4f, 0f, 0, 0), new Vector4(8f, 0f, 0, 0)),
            "Scale" => (go.TweenScale(new Vector2(3f, 0f), 0.5f), V(() => go.LocalScale), new Vector4(2f, 0.5f, 0, 0), new Vector4(3f, 0f, 0, 0)),
            "Size" => (go.TweenSize(new Vector2(200f, 50f), 0.5f), V(() => go.SizeDelta), new Vector4(150f, 75f, 0, 0), new Vector4(200f, 50f, 0, 0)),
            "Color" => (graphic.TweenColor(new Color(0f, 0.5f, 1f, 0f), 0.5f), C(() => graphic.Color), new Vector4(0.5f, 0.75f, 1f, 0.5f), new Vector4(0f, 0.5f, 1f, 0f)),
            "Fade" => (graphic.TweenFade(0f, 0.5f), C(() => graphic.Color), new Vector4(1f, 1f, 1f, 0.5f), new Vector4(1f, 1f, 1f, 0f)),
            "Alpha" => (group.TweenAlpha(0.2f, 0.5f), () => new Vector4(group.Alpha, 0, 0, 0), new Vector4(0.6f, 0, 0, 0), new Vector4(0.2f, 0, 0, 0)),
            "Scroll" => (scroll.TweenNormalizedPos(new Vector2(0f, 0f), 0.5f), V(() => scroll.NormalizedPosition), new Vector4(0f, 0.5f, 0, 0), Vector4.Zero),
            _ => throw new ArgumentOutOfRangeException(nameof(property)),
        };
        // The expected halves are plain midpoints, which hold only for a linear ease. With the
        // default OutQuad, progress at half time would be 0.75, and alpha going from 1 to 0.2
        // would read 0.4 instead of 0.6.
        c.Tween.SetEase(Ease.Linear);

        Host.Step(15);
        Assert.True(Vector4.Distance(c.Half, c.Read()) < 1e-3f, $"{property} halfway: {c.Read()}");
        Host.Step(15);
        Assert.True(Vector4.Distance(c.End, c.Read()) < 1e-4f, $"{property} at the end: {c.Read()}");
        // A finished tween becomes inactive unless auto-kill is turned off, so this also shows
        // that the tween ended on frame 30 and not later.
        Assert.False(c.Tween.IsActive);
    }

    /// <summary>
    /// Returns a reader instead of a value, so the property is sampled when the assertion calls it,
    /// after the steps. Padding with zeros lets two-component properties share one Vector4
    /// comparison with colours and alpha.
    /// </summary>
    private static Func<Vector4> V(Func<Vector2> f) => () => new Vector4(f(), 0f, 0f);

    private static Func<Vector4> C(Func<Color> f) => () =>
    {
        Color c = f();
        return new Vector4(c.R, c.G, c.B, c.A);
    };

    /// <summary>
    /// Shortest picks the smaller turn: 350 to 10 is +20, so halfway reads 360, and 0 to 270 is
    /// -90, so halfway reads -45. Full covers the whole difference, and Add treats the target as a
    /// change: 90 + 720 = 810, with 450 halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 10f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, 350f)]
    [InlineData(0f, 270f, RotateMode.Shortest, -45f, 270f)]
    [InlineData(0f, 720f, RotateMode.Full, 360f, 720f)]
    [InlineData(90f, 720f, RotateMode.Add, 450f, 810f)]
    public void Rotation_turns_the_short_way_or_all_the_way(float from, float to, RotateMode mode, float half, float end)
    {
        GameObject go = Node();
        go.LocalRotation = from;
        go.TweenRotate(to, 0.5f, mode).SetEase(Ease.Linear);

        Host.Step(15);
        AssertNear(half, go.LocalRotation);
        Host.Step(15);
        // Halfway angles may leave the 0 to 360 range, but the final frame holds the requested
        // angle exactly: 350 to 10 ends at 10, not 370.
        Assert.Equal(end, go.LocalRotation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_swings_out_and_comes_back_to_its_start(float elasticity)
    {
        GameObject go = Node(x: 10f, y: 10f);
        go.LocalRotation = 5f;
        // The punch is along X alone, which is why Y must stay at exactly 10 on each frame of the
        // loop below.
        go.TweenPunchPosition(new Vector2(50f, 0f), 0.5f, vibrato: 10, elasticity: elasticity);
        go.TweenPunchRotation(30f, 0.5f);

        float max = float.MinValue;
        float min = float.MaxValue;
        float maxAngle = float.MinValue;
        // Stops one frame short of the 30-frame duration, so the extremes are gathered while the
        // punch is still running. The last step is taken separately to check the exact return.
        for (int i = 0; i < 29; i++)
        {
            Host.Step(1);
            max = MathF.Max(max, go.AnchoredPosition.X);
            min = MathF.Min(min, go.AnchoredPosition.X);
            maxAngle = MathF.Max(maxAngle, go.LocalRotation);
            Assert.Equal(10f, go.AnchoredPosition.Y);
        }

        // The swing must reach more than 40 of the 50 units asked for, measured from the start at
        // x 10.
        Assert.True(max > 10f + 40f, $"peak {max}");
        // Elasticity decides whether the swing passes the start on the way back: at 0 it stays on
        // the punched side, at 1 it goes more than 20 units beyond, below x -10.
        if (elasticity == 0f)
        {
            Assert.True(min >= 10f - 1e-4f, $"dip {min}");
        }
        else
        {
            Assert.True(min < 10f - 20f, $"dip {min}");
        }

        Assert.True(maxAngle > 5f + 20f);
        Host.Step(1);
        Assert.Equal(new Vector2(10f, 10f), go.AnchoredPosition);
        Assert.Equal(5f, go.LocalRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_repeats_with_the_seed_and_returns()
    {
        List<Vector2> first = ShakePath(seed: 42);
        List<Vector2> second = ShakePath(seed: 42);
        List<Vector2> third = ShakePath(seed: 7);

        Assert.Equal(first, second);
        Assert.NotEqual(first, third);
        // The path has one entry per frame, so the last entry is frame 30, where the shake has
        // ended and the node is back at its start.
        Assert.Equal(new Vector2(100f, 100f), first[^1]);
        // Strength limits the axes separately: up to 30 units in X and 10 in Y around (100, 100).
        Assert.All(first, p => Assert.True(MathF.Abs(p.X - 100f) <= 30f && MathF.Abs(p.Y - 100f) <= 10f, $"{p}"));
        // A node that never moved would satisfy the limits above, so at least one frame must lie
        // more than 5 units away.
        Assert.Contains(first, p => Vector2.Distance(p, new Vector2(100f, 100f)) > 5f);
    }

    /// <summary>
    /// Plays one full 0.5 s shake and returns the position after each frame. Seeding comes before
    /// the tween is created, so that runs with equal seeds draw the same random numbers. The node
    /// is destroyed at the end so that it does not carry over into the next run.
    /// </summary>
    private List<Vector2> ShakePath(int seed)
    {
        Tween.Clear();
        GameRandom.Seed(seed);
        GameObject go = Node(x: 100f, y: 100f);
        go.TweenShakePosition(new Vector2(30f, 10f), 0.5f);
        var path = new List<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            Host.Step(1);
            path.Add(go.AnchoredPosition);
        }

        go.DestroyNow();
        return path;
    }

    [Fact]
    public void A_count_reports_whole_numbers_up_to_the_end()
    {
        var seen = new List<int>();
        Tween.Count(0, 100, 1f, seen.Add).SetEase(Ease.Linear);

        Host.Step(30);
        Assert.Equal(50, seen[^1]);
        Host.Step(30);
        Assert.Equal(100, seen[^1]);
        // Comparing with a sorted copy proves that the values never go down.
        Assert.Equal(seen.OrderBy(v => v), seen);
        // One report per frame for 60 frames. A further report of 0 at creation would make it 61.
        Assert.Equal(60, seen.Count);
    }

    [Fact]
    public void Getter_and_setter_tweens_for_every_value_type()
    {
        float f = 0f;
        Vector2 v = Vector2.Zero;
        Color c = Color.Black;
        int n = 10;
        // The locals are captured by the lambdas, so the tweens write straight into the variables
        // that the assertions read.
        Tween.To(() => f, x => f = x, 1f, 0.5f).SetEase(Ease.Linear);
        Tween.To(() => v, x => v = x, new Vector2(2f, 4f), 0.5f).SetEase(Ease.Linear);
        Tween.To(() => c, x => c = x, Color.White, 0.5f).SetEase(Ease.Linear);
        Tween.To(() => n, x => n = x, 20, 0.5f).SetEase(Ease.Linear);

        Host.Step(15);
        AssertNear(0.5f, f);
        AssertNear(new Vector2(1f, 2f), v);
        AssertNear(0.5f, c.G);
        Assert.Equal(15, n);
        Host.Step(15);
        Assert.Equal((1f, new Vector2(2f, 4f), Color.White, 20), (f, v, c, n));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time()
    {
        var frames = new List<int>();
        // The sign tells the two callbacks apart: 30 is the delayed action, -30 the completion,
        // and their order in the list shows that the action runs first. Stepping on to frame 60
        // would reveal a second call.
        Tween.Delay(0.5f, () => frames.Add(Frame)).OnComplete(() => frames.Add(-Frame));

        Host.Step(60);
        Assert.Equal(new[] { 30, -30 }, frames);
    }

    [Fact]
    public void A_target_set_by_hand_binds_a_getter_tween_to_it()
    {
        GameObject go = Node();
        object key = new();
        float value = 0f;
        var bound = Tween.To(() => value, x => value = x, 1f, 0.5f).SetTarget(go);
        var keyed = Tween.To(() => value, x => value = x, 1f, 0.5f).SetTarget(key);

        Host.Step(5);
        // The returned count of 1 shows that the tween bound to the node was not caught by the
        // other key.
        Assert.Equal(1, Tween.KillTarget(key));
        Assert.False(keyed.IsActive);
        go.DestroyNow();
        // The tween bound to the destroyed node is checked after a further step, which gives the
        // engine an update in which to drop it.
        Host.Step(1);
        Assert.False(bound.IsActive);
    }

    [Fact]
    public void Updating_running_tweens_allocates_nothing()
    {
        // Spreads 125 tweens over each of four kinds, with different eases and loop types. Endless
        // loops keep them all alive through the measurement.
        for (int i = 0; i < 500; i++)
        {
            GameObject go = Node($"N{i}");
            switch (i % 4)
            {
                case 0: go.TweenAnchorPos(new Vector2(100f, 50f), 0.5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: go.TweenScale(2f, 0.7f).SetEase(Ease.OutElastic).SetLoops(-1); break;
                case 2: go.TweenRotate(360f, 1f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                default: go.AddComponent<FakeGraphic>().TweenFade(0f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(i); break;
            }
        }

        Tween.Sequence().Append(Node().TweenScale(2f, 0.2f)).AppendCallback(static () => { }).SetLoops(-1);
        // Warms up for half a second so that work done once, such as starting the tweens, falls
        // before the first memory reading.
        for (int i = 0; i < 30; i++)
        {
            TweenEngine.Update(1f / 60f, 1f / 60f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // These 120 updates cover two seconds, longer than the longest loop of one second, so loop
        // boundaries are measured as well as plain steps.
        for (int i = 0; i < 120; i++)
        {
            TweenEngine.Update(1f / 60f, 1f / 60f);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // 500 node tweens plus the sequence. The scale tween appended to the sequence is not
        // counted on its own.
        Assert.Equal(501, Tween.ActiveCount);
    }
}
