/*
 * Checks the tweens that count a number up or down in a text label, for int, long, double and
 * float. The constructor makes one label showing "old", and each test starts a count on it and
 * steps the host, which redraws the value once per frame. Run drives a tween to its end and
 * returns what was shown after each frame, so tests can check the whole sequence as well as the
 * last value. Numbers are parsed with the invariant culture to keep results independent of the
 * machine's settings.
 */
using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Shell.Widgets;

public sealed class TweenTextExTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Text label;

    public TweenTextExTests()
    {
        label = new GameObject("Score").AddComponent<Text>();
        label.Value = "old";
    }

    public void Dispose() => host.Dispose();

    /// <summary>Steps frame by frame until the tween ends, collecting the text shown after each frame.</summary>
    private List<string> Run(Tween tween, int maxFrames = 1000)
    {
        var shown = new List<string>();
        // The frame limit turns a tween that never ends into a failed assertion instead of a
        // hanging test.
        for (int i = 0; i < maxFrames && tween.IsActive; i++)
        {
            host.Step();
            shown.Add(label.Value);
        }

        Assert.False(tween.IsActive, "the count never ended");
        return shown;
    }

    /// <summary>
    /// The cases cover counting up, down, across zero, without change, and in steps of many
    /// thousands per frame.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1f, Ease.OutQuad)]
    [InlineData(0, 100, 1f, Ease.Linear)]
    [InlineData(100, 0, 1f, Ease.Linear)]
    [InlineData(-5, 7, 0.5f, Ease.InOutSine)]
    [InlineData(7, 7, 0.5f, Ease.Linear)]
    [InlineData(1, 999_999, 0.3f, Ease.OutQuad)]
    public void Counts_monotonically_and_lands_exactly_on_the_end(int from, int to, float seconds, Ease ease)
    {
        Tween count = TweenTextEx.DOTextInt(label, from, to, seconds).SetEase(ease);
        List<int> values = Run(count).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();

        // One text per frame at 60 frames a second: 0.3 seconds give 18 values.
        Assert.Equal((int)Math.Round(seconds * 60f), values.Count);
        Assert.Equal(to, values[^1]);
        int sign = Math.Sign(to - from);
        for (int i = 0; i < values.Count; i++)
        {
            Assert.InRange(values[i], Math.Min(from, to), Math.Max(from, to));
            if (i > 0)
            {
                // A step may be zero or go in the direction of the count. With from equal to to,
                // sign is 0 and this passes trivially; the range check above then holds the value
                // at 7.
                Assert.True(Math.Sign(values[i] - values[i - 1]) * sign >= 0, $"frame {i}: {values[i - 1]} then {values[i]}");
            }
        }
    }

    [Fact]
    public void Linear_count_is_halfway_at_half_time()
    {
        TweenTextEx.DOTextInt(label, 0, 100, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal("50", label.Value);
    }

    [Fact]
    public void Zero_duration_shows_the_end_on_the_first_frame()
    {
        Tween count = TweenTextEx.DOTextInt(label, 0, 100, 0f);
        // Even a zero-length count needs one step before the label changes and the tween ends.
        host.Step();
        Assert.Equal("100", label.Value);
        Assert.False(count.IsActive);
    }

    [Fact]
    public void Convertor_formats_every_value()
    {
        var seen = new List<int>();
        Tween count = TweenTextEx.DOTextInt(label, 0, 30, 0.25f, v =>
        {
            seen.Add(v);
            return $"Score: {v}";
        });
        Run(count);
        Assert.Equal("Score: 30", label.Value);
        // 0.25 seconds are 15 frames, so the convertor runs once per frame and not when the tween
        // is created.
        Assert.Equal(15, seen.Count);
    }

    [Fact]
    public void Killed_by_id_it_stops_where_it_is_or_jumps_to_the_end()
    {
        TweenTextEx.DOTextInt(label, 0, 100, 1f).SetEase(Ease.Linear).SetId(4242);
        host.StepSeconds(0.5f);
        // Kill returns how many tweens it ended. Without complete, the label keeps the value it
        // had, here 50.
        Assert.Equal(1, Tween.Kill(4242));
        host.StepSeconds(0.5f);
        Assert.Equal("50", label.Value);

        TweenTextEx.DOTextInt(label, 0, 100, 1f).SetId(4242);
        host.StepSeconds(0.2f);
        // With complete set, the end value is written during the call, so no step is needed before
        // the check.
        Tween.Kill(4242, complete: true);
        Assert.Equal("100", label.Value);
    }

    [Fact]
    public void Count_dies_with_its_label()
    {
        Tween count = TweenTextEx.DOTextInt(label, 0, 100, 1f);
        host.StepSeconds(0.2f);
        // The label goes while the count is still running; the next step must end the tween
        // without logging an error.
        label.GameObject.DestroyNow();
        host.Step();
        Assert.False(count.IsActive);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Long_double_and_float_counts_end_exactly()
    {
        // Ten thousand million does not fit in an int, so a count that narrows to int on the way
        // fails here.
        Tween count = TweenTextEx.DOTextLong(label, 0L, 10_000_000_000L, 0.5f);
        host.StepSeconds(0.25f);
        long mid = long.Parse(label.Value, CultureInfo.InvariantCulture);
        Assert.InRange(mid, 1L, 9_999_999_999L);
        Run(count);
        Assert.Equal("10000000000", label.Value);

        // A double cannot tell these two values apart, so the exact last value has to come from
        // the long itself.
        Run(TweenTextEx.DOTextLong(label, long.MaxValue - 10, long.MaxValue, 0.2f));
        Assert.Equal(long.MaxValue.ToString(CultureInfo.InvariantCulture), label.Value);

        // In doubles, 1.0 + (0.1 - 1.0) gives 0.09999999999999998, so showing "0.1" needs the end
        // value itself and not start plus difference.
        Run(TweenTextEx.DOTextDouble(label, 1.0, 0.1, 0.2f));
        Assert.Equal("0.1", label.Value);

        Run(TweenTextEx.DOTextFloat(label, 0f, 2.5f, 0.2f, v => v.ToString("0.0", CultureInfo.InvariantCulture)));
        Assert.Equal("2.5", label.Value);
    }
}
