/*
 * Follows the rating prompt from GameReviewManager.ShowRateUs through its two steps, request and
 * launch, to the vote, the counter and the resume flag it leaves behind. ScriptedReviewService
 * lets a test end each step by hand to check the order. The other tests use LocalReviewService,
 * which waits a set time and shows a ReviewCard that is tapped like a real one. An environment
 * variable makes either local step fail. Each test starts in the game scene, reached by stepping
 * from the boot scene.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Services.Review;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests.Services.Review;

/// <summary>The review prompt over the local review service: its order, the card, and both error roads.</summary>
public sealed class GameReviewManagerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public GameReviewManagerTests()
    {
        // The variable belongs to the whole process, so a value left from outside would make the
        // prompt fail here. Null removes it.
        Environment.SetEnvironmentVariable(LocalReviewService.FAIL_VARIABLE, null);
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX));
    }

    public void Dispose()
    {
        // Cleared again because the failure test sets it, and it would otherwise carry over into
        // later tests.
        Environment.SetEnvironmentVariable(LocalReviewService.FAIL_VARIABLE, null);
        game.Dispose();
    }

    private HeadlessHost Host => game.Host;

    private static GameReviewManager Review => GameReviewManager.Instance ?? throw new InvalidOperationException("No review service.");

    [Fact]
    public void TheFlagIsClearedAndTheRatingCountedOnlyAfterTheLaunchHasEnded()
    {
        var service = new ScriptedReviewService();
        Review.ReviewService = service;

        Review.ShowRateUs();
        // The request goes out inside ShowRateUs itself, before any frame has run.
        Assert.Equal(new[] { "request" }, service.Calls);

        Host.Step(3);
        // Frames alone do not move the flow on; it waits until the pending operation is completed.
        Assert.Equal(new[] { "request" }, service.Calls);
        // Completing the operation only marks it as done; the flow notices on the next frame and
        // then launches.
        service.Pending!.Complete(ReviewErrorCode.NoError, new ReviewInfo());
        Host.Step();
        Assert.Equal(new[] { "request", "launch" }, service.Calls);

        Host.Step(3);
        // The launch is still pending, so the flag, the vote and the counter must be untouched.
        Assert.True(GlobalManager.showAdOnResume);
        Assert.False(UserData.IsVoted());
        Assert.Equal(0, GameReviewManager.ReviewsShown);

        service.Pending!.Complete(ReviewErrorCode.NoError);
        Host.Step();
        Assert.False(GlobalManager.showAdOnResume);
        Assert.True(UserData.IsVoted());
        Assert.Equal(1, GameReviewManager.ReviewsShown);
        Assert.False(Review.IsRunning);
    }

    /// <summary>
    /// The object tapped, the rating it gives and whether a thank-you toast follows. Closing gives
    /// 0 and no toast, but still counts as voted.
    /// </summary>
    [Theory]
    [InlineData("Star1", 1, true)]
    [InlineData("Star5", 5, true)]
    [InlineData("Close", 0, false)]
    public void EitherWayOutOfTheCardEndsTheFlowAsARating(string tap, int rating, bool thanked)
    {
        Review.ShowRateUs();
        // Stops 0.05 seconds before the request ends, when no card may exist; the next step goes
        // 0.05 seconds past it.
        Host.StepSeconds(LocalReviewService.REQUEST_SECONDS - 0.05f);
        Assert.Null(ReviewCard.Current);
        Host.StepSeconds(0.1f);
        ReviewCard card = ReviewCard.Current ?? throw new InvalidOperationException("No review card.");

        Host.StepSeconds(OverlayMotion.SHOW_SECONDS);
        Assert.Contains(ReviewCard.TITLE, Host.DrawnTexts());
        Assert.True(GlobalManager.showAdOnResume);

        Host.Tap(tap == "Close" ? "ReviewCard/Card/Close" : "ReviewCard/Card/Stars/" + tap);
        Assert.Equal(rating, card.Rating);
        // With no toast at all the pattern is false, which is what the Close case expects.
        Assert.Equal(thanked, SystemToast.Current is { IsShowing: true, Message: ReviewCard.THANKS });
        if (rating > 0)
        {
            // The stars up to the one tapped light, the rest stay pale.
            Host.StepSeconds(0.3f);
            Assert.All(Enumerable.Range(1, ReviewCard.STAR_COUNT), s => Assert.Equal(s <= rating, StarColor(s) == Palette.Gold));
        }

        // A rated card stays up for a moment before it hides, so both times have to pass, with
        // 0.05 seconds to spare.
        Host.StepSeconds(ReviewCard.RATED_HOLD_SECONDS + OverlayMotion.HIDE_SECONDS + 0.05f);
        Assert.Null(HeadlessHost.Find(ReviewCard.ROOT_NAME));
        Assert.False(GlobalManager.showAdOnResume);
        Assert.True(UserData.IsVoted());
        Assert.Equal(1, GameReviewManager.ReviewsShown);
    }

    /// <summary>
    /// The padded, mixed-case value shows that spaces and case are ignored. Starting that case with
    /// the flag off shows that a failure leaves the flag alone and does not simply turn it on.
    /// </summary>
    [Theory]
    [InlineData("request", true, "RequestFailed")]
    [InlineData("launch", true, "LaunchFailed")]
    [InlineData(" Launch ", false, "LaunchFailed")]
    public void AFailedStepEndsThePromptLeavingEverythingAsItWas(string setting, bool flagBefore, string error)
    {
        // Set after the game has started, so the setting has to be read later than start-up to
        // take effect.
        Environment.SetEnvironmentVariable(LocalReviewService.FAIL_VARIABLE, setting);
        GlobalManager.showAdOnResume = flagBefore;

        Review.ShowRateUs();
        bool cardSeen = false;
        for (int i = 0; i < 120; i++)
        {
            // Checked after each frame, so a card that appeared briefly and vanished before the
            // end would still be noticed.
            Host.Step();
            cardSeen |= ReviewCard.Current != null;
        }

        Assert.False(cardSeen);
        Assert.False(Review.IsRunning);
        Assert.Equal(flagBefore, GlobalManager.showAdOnResume);
        Assert.False(UserData.IsVoted());
        Assert.Equal(0, GameReviewManager.ReviewsShown);
        Assert.Contains(Host.LogLines, l => l.Contains(error, StringComparison.Ordinal));
        Assert.DoesNotContain(ReviewCard.THANKS, Host.DrawnTexts());
    }

    [Theory]
    [InlineData(null, ReviewFailure.None)]
    [InlineData("", ReviewFailure.None)]
    [InlineData("REQUEST", ReviewFailure.Request)]
    [InlineData("launch", ReviewFailure.Launch)]
    [InlineData("both", ReviewFailure.None)]
    public void TheFailureSettingIsReadLeniently(string? raw, ReviewFailure expected)
    {
        Assert.Equal(expected, LocalReviewService.ReadFailure(raw));
        // An unknown word counts as no failure but is logged under the variable's name; an unset
        // or empty value is accepted silently.
        Assert.Equal(raw == "both", Host.LogLines.Any(l => l.Contains(LocalReviewService.FAIL_VARIABLE, StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondStartWhileTheCardIsUpShowsNoSecondCard()
    {
        Review.ShowRateUs();
        Host.StepSeconds(LocalReviewService.REQUEST_SECONDS + 0.05f);
        // The first card is up and unrated, so this second start must add neither a card nor,
        // later, a second count.
        Review.ShowRateUs();
        Host.StepSeconds(1f);

        Assert.Single(SceneManager.PersistentRoots, r => r.Name == ReviewCard.ROOT_NAME);
        Host.Tap("ReviewCard/Card/Stars/Star4");
        Host.StepSeconds(1f);
        Assert.Null(ReviewCard.Current);
        Assert.Equal(1, GameReviewManager.ReviewsShown);
    }

    [Fact]
    public void TheCardOutlivesEnteringAGameMidwayThroughItsPopAndStillCompletesTheFlow()
    {
        Review.ShowRateUs();
        // Just past the request time plus three frames, the card is partway through its pop, as
        // the alpha range confirms.
        Host.StepSeconds(LocalReviewService.REQUEST_SECONDS + 0.05f);
        Host.Step(3);
        CanvasGroup group = HeadlessHost.Require(ReviewCard.ROOT_NAME).GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.05f, 0.95f);

        SceneController.GotoGameTolvex();
        Tween.Clear();
        Host.StepSeconds(1f);
        // The group was fetched before the scene change, so full alpha shows that the same card
        // survived and finished its pop although the tweens were cleared.
        Assert.Equal(1f, group.Alpha);
        Assert.Same(HeadlessHost.Require("ReviewCard/Shade"), EventSystem.Raycast(new System.Numerics.Vector2(0f, -900f)));

        Host.Tap("ReviewCard/Card/Stars/Star2");
        Host.StepSeconds(1f);
        Assert.True(UserData.IsVoted());
        Assert.False(GlobalManager.showAdOnResume);
    }

    private static Engine.Core.Color StarColor(int star) =>
        HeadlessHost.Require($"ReviewCard/Card/Stars/Star{star}/Glyph").GetComponent<Image>()!.Color;

    /// <summary>A review service whose steps end when the test says so.</summary>
    private sealed class ScriptedReviewService : IReviewService
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Holds the latest step only: the launch replaces the request, so a test completes the
        /// current operation before it expects the next.
        /// </summary>
        public ReviewOperation? Pending { get; private set; }

        public ReviewOperation RequestReviewFlow() => Start("request");

        public ReviewOperation LaunchReviewFlow(ReviewInfo info) => Start("launch");

        /// <summary>
        /// Records the call and returns an unfinished operation, which is what keeps the flow
        /// waiting.
        /// </summary>
        private ReviewOperation Start(string call)
        {
            Calls.Add(call);
            Pending = new ReviewOperation();
            return Pending;
        }
    }
}
