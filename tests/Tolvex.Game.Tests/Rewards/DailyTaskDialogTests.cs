/*
 * Checks the daily-task dialog: its opening slide and scroll, its rows, claims, the video task and
 * closing. Task progress is set through DailyTaskUtils before the dialog opens, and rows are then
 * found by their path under the dialog's list. A claim goes from a row to the task store, which
 * pays the coins, and on to the dialog's note, balance and badge and the host's callbacks. The
 * scene host records those callbacks, and a fresh game starts with 300 coins and only the login
 * task claimable.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Rewards;

/// <summary>The daily-task dialog on the headless host, opened by a stand-in scene host.</summary>
public sealed class DailyTaskDialogTests : IDisposable
{
    /// <summary>
    /// Ends with a slash so that a row's name can be appended directly; ScrollToBottom trims it to
    /// reach the list itself.
    /// </summary>
    private const string LIST = "Canvas/Dialogs/DailyDialog/Dialog/TaskScroll/TaskList/";

    /// <summary>
    /// Replaced by the test that needs failing videos, so it cannot be readonly.
    /// </summary>
    private DailySceneHost scene = new();

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    /// <summary>
    /// A position of 1 is the top and 0 the bottom. Each row is 190 high and the list can scroll
    /// 345, so row 1 gives 1 - 190/345, about 0.449. Row 2 would need 380, more than there is, and
    /// is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f - (190f / 345f))]
    [InlineData(2, 0f)]
    [InlineData(4, 0f)]
    public void TheListScrollsSoTheFirstClaimableRowIsAtTheTop(int firstReady, float expected)
    {
        Assert.Equal(expected, DialogDailyTask.ScrollTarget(firstReady, 345f), 4);

        // The same target on screen: claim the rows before it, open, and wait for the scroll step.
        for (int i = 0; i < 20; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        // Twenty levels and one video meet the goals of all five tasks, so claiming the first few
        // leaves the next row as the first claimable one.
        DailyTaskUtils.AddDailyAdWatchTime();
        foreach (int tid in DailyTaskUtils.GetAllTaskIDs().Take(firstReady))
        {
            DailyTaskUtils.TryClaimTask(tid);
        }

        DialogDailyTask dialog = Open();
        ScrollRect scroll = dialog.mTaskListLayer!.Parent!.GetComponent<ScrollRect>()!;
        // The list must still be at the top after about 0.45 s and at its target 0.2 s later, so
        // the scroll starts only once the dialog has had time to slide in.
        Host.StepSeconds(0.45f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Host.StepSeconds(0.2f);
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void OpeningSlidesInFromTheLeftAndListsEveryTaskInOrder()
    {
        for (int i = 0; i < 12; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        DialogDailyTask dialog = DialogDailyTask.Create(scene.Layer, scene);
        // The last child of the layer is drawn over the others.
        Assert.Same(dialog.GameObject, scene.Layer.GetChild(scene.Layer.ChildCount - 1));
        Assert.Equal(DialogDailyTask.OBJECT_NAME, dialog.GameObject.Name);
        Host.Step();

        // From just beyond the left edge: half the screen and half the panel.
        GameObject panel = dialog.dialogTransform!;
        Assert.Equal(-1030f, DialogKit.LeftOfScreen(panel.SizeDelta.X).X);
        Assert.InRange(panel.LocalPosition.X, -1030f, -800f);
        Host.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, panel.LocalPosition);

        string[] rows = dialog.taskListLayer!.Children.Select(c => c.Name).ToArray();
        Assert.Equal(["Task1", "Task2", "Task3", "Task4", "Task100"], rows);
        // The counts are shown as they are, even past the goal, as in 12/5; only the bar stops at
        // full.
        Assert.Equal(
            [("+50", "1/1"), ("+50", "12/5"), ("+75", "12/10"), ("+100", "12/20"), ("+100", "0/1")],
            dialog.taskListLayer.Children.Select(c => c.GetComponent<DailyTaskItem>()!).Select(r => (r.rewardAmount!.Value, r.progressText!.Value)));

        // Claimable rows offer the claim with a full bar; the 20-level row shows its share; the video row offers a video.
        Assert.Equal([1f, 1f, 1f, 0.6f, 0f], dialog.taskListLayer.Children.Select(c => c.GetComponent<DailyTaskItem>()!.progressBar!.FillAmount));
        Assert.Equal([true, true, true, false, false], Shown("BtnGet"));
        Assert.Equal([false, false, false, false, true], Shown("BtnWatch"));
        // Counts the claimable rows: the login task and the goals of 5 and 10 levels.
        Assert.Equal(3, dialog.badge!.Count);
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void AClaimPaysAtOnceShowsTheNoteAndTellsTheHost()
    {
        Open();
        Host.StepSeconds(0.7f);

        Host.Tap(LIST + "Task1/BtnGet");

        // The starting 300 plus 50, both in memory and in the preferences, before any further
        // step.
        Assert.Equal(350, UserData.coinAmount);
        Assert.Equal(350, Prefs.GetInt(UserData.KEY_COIN));
        Assert.Equal(["RefreshCoinAmount", "RefreshDailyProgress"], scene.Calls);
        Assert.Contains("bestmerge", Host.Audio.Played);
        DailyTaskItem login = Row("Task1");
        Assert.Equal(DailyTaskStatus.COMPLETE, login.Status);
        Assert.Equal("COMPLETE!", login.progressText!.Value);
        Assert.Equal(0f, login.progressBar!.FillAmount);
        Assert.True(login.tick!.ActiveSelf);
        Assert.False(login.btnGet!.ActiveSelf);

        DialogDailyTask dialog = HeadlessHost.Require("DailyDialog").GetComponent<DialogDailyTask>()!;
        CanvasGroup note = dialog.messageGetCoin!.GetComponent<CanvasGroup>()!;
        Assert.Equal("+50", dialog.coinAddAmount!.Value);
        Assert.Equal(1f, note.Alpha);
        Assert.Equal("350", dialog.balanceText!.Value);
        // The login task was the only claimable one, so the badge has nothing left to count and is
        // hidden.
        Assert.False(dialog.badge!.GameObject.ActiveSelf);

        // The note holds a second, then fades out over the next.
        Host.StepSeconds(0.95f);
        Assert.Equal(1f, note.Alpha);
        // This is 1.45 s after the claim, a little under halfway through the fade, which the wide
        // range allows for.
        Host.StepSeconds(0.5f);
        Assert.InRange(note.Alpha, 0.3f, 0.7f);
        Host.StepSeconds(0.6f);
        Assert.Equal(0f, note.Alpha);
    }

    [Fact]
    public void ASecondClaimRestartsTheNoteFullyVisible()
    {
        // Five levels meet the goal of Task2, which gives the test a second row to claim.
        for (int i = 0; i < 5; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        DialogDailyTask dialog = Open();
        Host.StepSeconds(0.7f);
        Row("Task1").OnClickGet();
        Host.StepSeconds(1.5f);
        CanvasGroup note = dialog.messageGetCoin!.GetComponent<CanvasGroup>()!;
        Assert.True(note.Alpha < 0.9f);

        Row("Task2").OnClickGet();
        Assert.Equal(1f, note.Alpha);
        Assert.Equal("+50", dialog.coinAddAmount!.Value);
        // The second claim gets a full second of its own. If the first note's fade were still
        // running, the alpha would have dropped by now.
        Host.StepSeconds(0.95f);
        Assert.Equal(1f, note.Alpha);
        Assert.Equal(400, UserData.coinAmount);
    }

    [Fact]
    public void AStaleRowRechecksItsTaskAndPaysNothing()
    {
        Open();
        Host.StepSeconds(0.7f);
        DailyTaskItem login = Row("Task1");
        Assert.True(login.btnGet!.ActiveSelf);

        // Claimed elsewhere while this row still shows its claim button.
        DailyTaskUtils.TryClaimTask(1);
        Assert.Equal(350, UserData.coinAmount);
        login.OnClickGet();
        // The first click finds the task already claimed and corrects the row; the second shows
        // that the corrected row pays nothing either.
        login.OnClickGet();

        Assert.Equal(350, UserData.coinAmount);
        Assert.Empty(scene.Calls);
        Assert.Equal(DailyTaskStatus.COMPLETE, login.Status);
        Assert.False(login.btnGet.ActiveSelf);
    }

    [Fact]
    public void ClaimingTheVideoTaskOffersTheVideoAgain()
    {
        DailyTaskUtils.AddDailyAdWatchTime();
        Open();
        DailyTaskItem video = Row("Task100");
        Assert.True(video.btnGet!.ActiveSelf);

        video.OnClickGet();

        // 300 plus the video task's 100. Unlike the login task, this one does not end as complete:
        // its count returns to 0/1 and the watch button comes back, so it can be earned again.
        Assert.Equal(400, UserData.coinAmount);
        Assert.False(video.btnGet.ActiveSelf);
        Assert.True(video.btnWatch!.ActiveSelf);
        Assert.Equal("0/1", video.progressText!.Value);
        Assert.False(video.tick!.ActiveSelf);
    }

    [Fact]
    public void TheClaimButtonsShineHalfASecondAfterTheRowAppears()
    {
        Open();
        GameObject get = Row("Task1").btnGet!;
        Host.StepSeconds(0.4f);
        Assert.False(Tween.IsPlaying(get.InstanceId));
        Host.StepSeconds(0.2f);
        // Two tweens run on the button at once, so a check for just one would miss half of the
        // effect.
        Assert.Equal(2, Tween.CountPlaying(get.InstanceId));
    }

    [Fact]
    public void CloseLeavesTheLayerBeforeTellingTheHost()
    {
        Open();
        Host.StepSeconds(0.5f);
        Host.Tap("Canvas/Dialogs/DailyDialog/Dialog/BtnClose");

        Assert.Equal(["OnDialogClosed"], scene.Calls);
        // The host notes the layer's child count inside the callback itself, so 0 proves that the
        // dialog had already left by then.
        Assert.Equal(0, scene.LayerCountWhenClosed);
        Assert.Null(HeadlessHost.Find("DailyDialog"));
        Assert.Contains("click", Host.Audio.Played);
    }

    [Fact]
    public void WithoutAHostTheDialogClaimsAndClosesTheSame()
    {
        DialogDailyTask dialog = DialogDailyTask.Create(scene.Layer, null);
        Host.StepSeconds(0.7f);
        Row("Task1").OnClickGet();
        Assert.Equal(350, UserData.coinAmount);

        dialog.OnClickClose();
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void WithNoVideoLoadedTheWatchButtonSaysSoAndNothingElseChanges()
    {
        scene.Dispose();
        scene = new DailySceneHost(AdFailures.Video);
        Open();
        // Loading takes one second, so after 1.1 s a missing video means the load failed, not that
        // it is still under way.
        Host.StepSeconds(DailySceneHost.AD_LOAD_SECONDS + 0.1f);
        Assert.False(AdsManager.IsRewardedAdReady());
        ScrollToBottom();

        Host.Tap(LIST + "Task100/BtnWatch");
        Host.Step();

        Assert.Equal("Ads not ready...", HeadlessHost.Require("DailyDialog").GetComponent<DialogDailyTask>()!.messageDialog!.msgText!.Value);
        Assert.Contains("click", Host.Audio.Played);
        Assert.Equal(0, DailyTaskUtils.GetDailyAdWatchTime());
        Assert.True(Row("Task100").btnWatch!.ActiveSelf);
        Assert.Equal(300, UserData.coinAmount);
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void AWatchedVideoCountsAtOnceAndItsCoinsWaitForTheClaim()
    {
        DialogDailyTask dialog = Open();
        Host.StepSeconds(DailySceneHost.AD_LOAD_SECONDS + 0.1f);
        Assert.True(AdsManager.IsRewardedAdReady());
        // Comes after the opening scroll has finished, which would otherwise move the list again
        // and take the row away from the tap.
        ScrollToBottom();

        Host.Tap(LIST + "Task100/BtnWatch");
        Host.Step();
        Assert.NotNull(HeadlessHost.Find(LocalAdSdk.OVERLAY_ROOT_NAME));

        // The reward event comes at the end of the countdown, with the video still up.
        Assert.True(Host.StepUntil(() => DailyTaskUtils.GetDailyAdWatchTime() == 1, 600));
        DailyTaskItem video = Row("Task100");
        Assert.Equal(DailyTaskStatus.READY, video.Status);
        Assert.True(video.btnGet!.ActiveSelf);
        Assert.Equal("1/1", video.progressText!.Value);
        Assert.Equal(300, UserData.coinAmount);
        // The login task and the video task are now both claimable.
        Assert.Equal(2, dialog.badge!.Count);
        // Only progress is reported, because no coins have moved yet; the balance is still 300
        // until the claim.
        Assert.Equal(["RefreshDailyProgress"], scene.Calls);

        // The video covers the game, so it has to be closed before the row beneath it can be
        // tapped.
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(AdOverlay.CLOSE_NAME) != null, 600));
        Host.Tap(AdOverlay.CLOSE_NAME);
        Host.Step();
        Assert.Null(HeadlessHost.Find(LocalAdSdk.OVERLAY_ROOT_NAME));
        Host.Tap(LIST + "Task100/BtnGet");
        Assert.Equal(400, UserData.coinAmount);
        Assert.True(video.btnWatch!.ActiveSelf);
    }

    private void ScrollToBottom()
    {
        // The scroll component sits on the parent of the task list. Position 0 is the bottom,
        // where the video task, the last row, comes into view; the step that follows applies the
        // move.
        HeadlessHost.Require(LIST.TrimEnd('/')).Parent!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        Host.Step();
    }

    /// <summary>
    /// Steps only once, so the slide and the scroll are still to come; tests that tap or measure
    /// step further themselves.
    /// </summary>
    private DialogDailyTask Open()
    {
        DialogDailyTask dialog = DialogDailyTask.Create(scene.Layer, scene);
        Host.Step();
        return dialog;
    }

    private static DailyTaskItem Row(string name) => HeadlessHost.Require(LIST + name).GetComponent<DailyTaskItem>()!;

    /// <summary>
    /// Returns one flag per task in the order of the task IDs, which is also the order of the rows.
    /// </summary>
    private static bool[] Shown(string button) =>
        DailyTaskUtils.GetAllTaskIDs().Select(tid => HeadlessHost.Require(LIST + "Task" + tid + "/" + button).ActiveSelf).ToArray();
}
