/*
 * Checks the floating "+N" score text, which moves, fades and then destroys its own object. The
 * constructor places a board on a canvas, each test creates a text under it, and ShowScore starts
 * the tweens under the object's instance id. Tests then step the host to frames just before and
 * just after the expected end, so a change of even one frame in the durations breaks them.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Shell.Ui;
using Tolvex.Game.Shell.Widgets;

namespace Tolvex.Game.Tests.Shell.Widgets;

public sealed class ScoreAddTextTests : IDisposable
{
    private static readonly Vector2 Start = new(40f, -200f);

    private readonly HeadlessHost host = new();
    private readonly GameObject board;

    public ScoreAddTextTests()
    {
        board = Ui.Node(Ui.Canvas(), "Board", new Vector2(900f, 900f), new Vector2(0f, 100f));
    }

    public void Dispose() => host.Dispose();

    private ScoreAddText NewText() => ScoreAddText.Create(board);

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
    }

    [Fact]
    public void Rises_swells_fades_and_removes_itself_after_one_second()
    {
        ScoreAddText score = NewText();
        GameObject go = score.GameObject;
        score.ShowScore(Start, 0);

        Assert.Equal("+0", score.scoreText!.Value);
        AssertNear(Start, go.LocalPosition);
        Assert.True(Tween.IsPlaying(go.InstanceId));

        // Out-expo: most of the rise is done by half time; the swell is complete then.
        host.StepSeconds(0.5f);
        Assert.Contains("+0", host.DrawnTexts());
        // The full rise is 125 units, so at half time it must lie between 112.5 and 125.
        Assert.InRange(go.LocalPosition.Y - Start.Y, 0.9f * 125f, 125f);
        Assert.Equal(Start.X, go.LocalPosition.X, 3);
        Assert.Equal(new Vector2(1.5f, 1.5f), go.LocalScale);

        host.StepSeconds(0.3f);
        Assert.Equal(1f, score.scoreText.Color.A, 3);
        host.StepSeconds(0.1f);
        Assert.InRange(score.scoreText.Color.A, 0.05f, 0.95f);

        // 0.9 seconds are 54 frames. Five more make 59, with the object still there, and the
        // sixtieth removes it.
        host.Step(5);
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Empty(board.Children);
        Assert.DoesNotContain("+0", host.DrawnTexts());
    }

    /// <summary>
    /// The sign of dy shows that Y grows upwards: UP ends 100 units above the start, DOWN 100
    /// below.
    /// </summary>
    [Theory]
    [InlineData(ScoreDirection.UP, 100f)]
    [InlineData(ScoreDirection.DOWN, -100f)]
    public void Directed_form_drifts_100_units_and_ends_at_0_8_seconds(ScoreDirection direction, float dy)
    {
        ScoreAddText score = NewText();
        GameObject go = score.GameObject;
        score.ShowScore(Start, 256, direction);
        Assert.Equal("+256", score.scoreText!.Value);

        host.StepSeconds(0.5f);
        Assert.Equal(1f, score.scoreText.Color.A, 3);
        host.StepSeconds(0.1f);
        AssertNear(Start + new Vector2(0f, dy), go.LocalPosition);

        // 36 frames have run by now. Eleven more make 47, one short of the 48 frames in 0.8
        // seconds, so the text is nearly faded out but still exists.
        host.Step(11);
        Assert.False(go.IsDestroyed);
        Assert.True(score.scoreText.Color.A is > 0f and < 0.2f);
        host.Step();
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Cleared_tweens_leave_the_text_to_its_scene_but_a_kill_by_id_removes_it()
    {
        ScoreAddText cleared = NewText();
        cleared.ShowScore(Start, 8);
        host.StepSeconds(0.2f);
        // Clear drops the tweens without the removal at their end, so the object stays even two
        // seconds later. Kill by id, below, does lead to the removal.
        Tween.Clear();
        host.StepSeconds(2f);
        Assert.False(cleared.GameObject.IsDestroyed);

        ScoreAddText killed = NewText();
        killed.ShowScore(Start, 16);
        host.StepSeconds(0.2f);
        Tween.Kill(killed.GameObject.InstanceId);
        host.Step();
        Assert.True(killed.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_second_show_replaces_the_first_and_runs_its_full_time()
    {
        ScoreAddText score = NewText();
        score.ShowScore(Start, 4);
        host.StepSeconds(0.5f);
        score.ShowScore(Start, 8);
        // One tween under the id means the second call ended the first instead of running beside
        // it.
        Assert.Equal(1, Tween.CountPlaying(score.GameObject.InstanceId));

        // This is 1.4 seconds after the first call, whose own removal would have come at 1.0. The
        // text survives because its second is counted from the second call.
        host.StepSeconds(0.9f);
        Assert.False(score.GameObject.IsDestroyed);
        Assert.Equal("+8", score.scoreText!.Value);
        host.StepSeconds(0.1f);
        Assert.True(score.GameObject.IsDestroyed);
    }
}
