/*
 * Opens the rate prompt on a headless scene and follows it from its entry animation to each way
 * out. Open steps past the animation before a button is tapped; the first test instead stops at
 * points within it. The outcome is read from shared static state: the voted mark, the flag for
 * advertisements on resume and the current toast.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Rewards;

/// <summary>The rate-us prompt's flow on the headless host.</summary>
public sealed class VoteDialogTests : IDisposable
{
    private const string PANEL = "Canvas/Dialogs/VoteDialog/Dialog/";

    private readonly DailySceneHost scene = new();

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    [Fact]
    public void ThePromptRisesFromBelowEvenWhileTheGameIsPausedAndItsButtonShines()
    {
        // With game time stopped, the panel can only move if its animation runs on unscaled time.
        Time.TimeScale = 0f;
        DialogVote dialog = DialogVote.Create(scene.Layer);
        Assert.Equal(DialogVote.OBJECT_NAME, scene.Layer.GetChild(scene.Layer.ChildCount - 1).Name);
        Host.Step();

        Assert.Equal(-(960f + 440f), DialogKit.BelowScreen(DialogVote.PANEL_HEIGHT).Y);
        // The start is at -1400; after one frame the panel has barely begun to rise.
        Assert.InRange(dialog.dialogTransform!.LocalPosition.Y, -1400f, -1000f);
        Host.StepSeconds(0.4f);
        // At 0.4 seconds the button is still; by 0.55 the panel rests and two tweens run on the
        // button, so the shine waits for the entry.
        Assert.False(Tween.IsPlaying(dialog.btnVote!.InstanceId));
        Host.StepSeconds(0.15f);
        Assert.Equal(new Vector2(0f, 80f), dialog.dialogTransform.LocalPosition);
        Assert.Equal(2, Tween.CountPlaying(dialog.btnVote.InstanceId));
    }

    [Theory]
    [InlineData("BtnClose")]
    [InlineData("BtnLater")]
    public void ClosingLeavesThePlayerUnmarked(string button)
    {
        Open();
        Host.Tap(PANEL + button);

        Assert.Null(HeadlessHost.Find("VoteDialog"));
        Assert.False(UserData.IsVoted());
        Assert.True(GlobalManager.showAdOnResume);
        Assert.Contains("click", Host.Audio.Played);
        Assert.Null(SystemToast.Current);
    }

    [Fact]
    public void RatingOpensTheStoreMarksThePlayerAtOnceAndCloses()
    {
        Open();
        Host.Tap(PANEL + "BtnVote");

        Assert.True(UserData.IsVoted());
        Assert.False(GlobalManager.showAdOnResume);
        Assert.Equal(CommonUtils.STORE_MESSAGE, SystemToast.Current?.Message);
        Assert.Null(HeadlessHost.Find("VoteDialog"));
        // The prompt is created without a host, so the scene must record no calls.
        Assert.Empty(scene.Calls);

        // Coming back from the store shows no app-open advertisement.
        Host.Pause();
        Host.Resume();
        Host.Step();
        Assert.Equal(0, AdsManager.openAdRequests);
    }

    private void Open()
    {
        DialogVote.Create(scene.Layer);
        // The same 0.55 seconds after which the first test finds the panel at rest.
        Host.StepSeconds(0.55f);
    }
}
