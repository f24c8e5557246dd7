/*
 * Checks the border effect made of four line segments that slide along the sides of a rectangle.
 * The constructor builds a 600 by 400 border on a headless host, and each test then steps frames
 * by hand and reads segment positions or asks the tween system what is playing. Lines and
 * StartOffsets are parallel arrays, so index i must mean the same side in both. Positions are
 * compared with the home places read before the first step, because stepping moves the segments.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Shell.Widgets;

public sealed class BorderAnimationScTests : IDisposable
{
    /// <summary>
    /// Half a second, since the host advances one sixtieth of a second per step.
    /// </summary>
    private const int FRAMES_PER_LOOP = 30;
    private const float OFFSET = BorderAnimationSc.LINE_OFFSET;

    private readonly HeadlessHost host = new();
    private readonly BorderAnimationSc border;

    public BorderAnimationScTests()
    {
        border = BorderAnimationSc.Create(Ui.Canvas(), new Vector2(600f, 400f), new Vector2(0f, 50f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The order bottom, right, top, left must match StartOffsets, which is indexed with the same
    /// i.
    /// </summary>
    private GameObject[] Lines => new[] { border.lineBottom!, border.lineRight!, border.lineTop!, border.lineLeft! };

    // Where each segment starts a loop, relative to its home, and the way it then runs.
    private static readonly Vector2[] StartOffsets =
    {
        new(-OFFSET, 0f), new(0f, -OFFSET), new(OFFSET, 0f), new(0f, OFFSET),
    };

    [Fact]
    public void Builder_puts_one_segment_centred_on_each_side()
    {
        Assert.Equal(new Vector2(0f, -200f), border.lineBottom!.LocalPosition);
        Assert.Equal(new Vector2(300f, 0f), border.lineRight!.LocalPosition);
        Assert.Equal(new Vector2(0f, 200f), border.lineTop!.LocalPosition);
        Assert.Equal(new Vector2(-300f, 0f), border.lineLeft!.LocalPosition);
        Assert.All(Lines, l => Assert.Same(border.GameObject, l.Parent));
    }

    [Fact]
    public void Segments_run_along_their_sides_and_loop_without_drift()
    {
        Vector2[] home = Lines.Select(l => l.LocalPosition).ToArray();
        var firstLoop = new Vector2[FRAMES_PER_LOOP][];
        for (int f = 0; f < FRAMES_PER_LOOP; f++)
        {
            host.Step();
            firstLoop[f] = Lines.Select(l => l.LocalPosition).ToArray();
        }

        for (int i = 0; i < 4; i++)
        {
            // A segment runs against its start offset: the bottom one starts at (-OFFSET, 0), so
            // its direction is (1, 0).
            Vector2 along = Vector2.Normalize(-StartOffsets[i]);

            // First frame: just left the offset place, heading for home.
            Vector2 moved = firstLoop[0][i] - (home[i] + StartOffsets[i]);
            Assert.True(Vector2.Dot(moved, along) > 0f, $"line {i} moved {moved}");

            for (int f = 0; f < FRAMES_PER_LOOP; f++)
            {
                Vector2 d = firstLoop[f][i] - home[i];
                // The dot product with the perpendicular must be zero, so a segment that leaves
                // its side fails here. For the bottom one the perpendicular is (0, -1).
                Assert.Equal(0f, Vector2.Dot(d, new Vector2(along.Y, -along.X)), 3);
                Assert.InRange(Vector2.Dot(d, along), -OFFSET - 0.01f, 0.01f);
            }

            Assert.Equal(home[i], firstLoop[^1][i]);
        }

        // Twenty loops later every frame of a loop looks exactly like the first.
        host.Step(FRAMES_PER_LOOP * 19);
        // 30 + 570 = 600 frames have run by now, so this compares the twenty-first loop with the
        // first.
        for (int f = 0; f < FRAMES_PER_LOOP; f++)
        {
            host.Step();
            for (int i = 0; i < 4; i++)
            {
                Assert.True(Vector2.Distance(firstLoop[f][i], Lines[i].LocalPosition) < 0.01f, $"line {i} frame {f}: {firstLoop[f][i]} vs {Lines[i].LocalPosition}");
            }
        }
    }

    [Fact]
    public void Loops_end_with_the_border()
    {
        host.Step();
        // The ids are taken while the segments exist, because the tweens are looked up by them
        // after the border is gone.
        int[] ids = Lines.Select(l => l.InstanceId).ToArray();
        Assert.All(ids, id => Assert.True(Tween.IsPlaying(id)));

        border.GameObject.Destroy();
        host.Step(2);
        Assert.All(ids, id => Assert.False(Tween.IsPlaying(id)));
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_missing_segment_is_logged_and_the_others_still_run()
    {
        GameObject top = border.lineTop!;
        // Cleared before the first step, which is when the loops start and the gap is noticed.
        border.lineTop = null;
        host.Step();

        Assert.Contains(host.LogLines, l => l.Contains("lineTop", StringComparison.Ordinal));
        Assert.False(Tween.IsPlaying(top.InstanceId));
        Assert.True(Tween.IsPlaying(border.lineBottom!.InstanceId));
    }
}
