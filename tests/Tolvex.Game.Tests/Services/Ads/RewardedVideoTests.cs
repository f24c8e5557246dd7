/*
 * Plays rewarded videos from the button tap to the close and checks which callbacks the requester
 * gets, and in what order. A VideoRequester in the canvas asks AdsManager for a video, becomes its
 * RewardedReceiver while the overlay is up, and records OnAdComplete and OnAdClosed as they
 * arrive. Tests wait for loads before tapping, because an unready video only brings up the
 * requester's message. After the close, a frame is stepped before the events and the cleared
 * receiver are checked.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Ads;

/// <summary>Rewarded videos played as a player would: a watch button in the scene, the countdown, the close.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// The field is not readonly because one test swaps in a game with failing loads; Dispose then
    /// releases whichever game is current.
    /// </summary>
    private AdsGame ads = new();

    public void Dispose() => ads.Dispose();

    private HeadlessHost Host => ads.Host;

    /// <summary>
    /// The button is called name plus "Button", so the default gives "WatchButton". The callback is
    /// run inside OnAdClosed, which lets LoadsAtClose hold the number of rewarded loads started at
    /// that very moment.
    /// </summary>
    private VideoRequester AddRequester(string name = "Watch", float y = -500f) =>
        VideoRequester.Build(HeadlessHost.Require("Canvas"), name, new Vector2(0f, y), () => ads.LoadTimes(AdFormat.Rewarded).Count);

    [Fact]
    public void AWatchedVideoPaysBeforeItClosesAndThenReportsTheClosing()
    {
        VideoRequester requester = AddRequester();
        ads.WaitForLoads();

        Host.Tap("WatchButton");
        Host.Step();
        AdOverlay overlay = ads.RequireOverlay();
        Assert.Same(requester, ads.Ads.RewardedReceiver);
        Assert.False(GlobalManager.showAdOnResume);
        Host.StepSeconds(AdOverlay.FADE_SECONDS);
        Assert.Contains("Reward in 5 s", Host.DrawnTexts());
        // During the countdown there is no close button; the only way out is the skip button,
        // which forfeits the reward.
        Assert.Null(HeadlessHost.Find(AdOverlay.CLOSE_NAME));

        // The steps of 2.3 s and 2.6 s add up to 4.9 s. The reward is still due after them because
        // the fade and the frames stepped earlier count towards the five seconds too.
        Host.StepSeconds(2.3f);
        Assert.Contains("Reward in 3 s", Host.DrawnTexts());
        Assert.Empty(requester.Events);

        // The reward comes with the end of the countdown, while the video is still up.
        Host.StepSeconds(2.6f);
        Assert.Equal(new[] { nameof(IRewardedCallback.OnAdComplete) }, requester.Events);
        Assert.Same(overlay, ads.Overlay);
        Assert.Contains("Reward earned!", Host.DrawnTexts());

        Host.Tap(AdOverlay.CLOSE_NAME);
        Host.Step();
        Assert.Equal(new[] { nameof(IRewardedCallback.OnAdComplete), nameof(IRewardedCallback.OnAdClosed) }, requester.Events);

        // The next video had started loading by then, and the finished video's receiver is let go.
        Assert.Equal(2, requester.LoadsAtClose);
        Assert.Null(ads.Ads.RewardedReceiver);
        Assert.True(GlobalManager.showAdOnResume);
    }

    [Fact]
    public void SkippingDuringTheCountdownReportsOnlyTheClosing()
    {
        VideoRequester requester = AddRequester();
        ads.WaitForLoads();
        Host.Tap("WatchButton");
        Host.StepSeconds(3f);

        Host.Tap(AdOverlay.SKIP_NAME);
        // Five more seconds run past the point where the countdown would have ended, so a reward
        // that wrongly outlived the skip would show up in the events.
        Host.StepSeconds(5f);

        Assert.Equal(new[] { nameof(IRewardedCallback.OnAdClosed) }, requester.Events);
        Assert.Null(ads.Overlay);
    }

    [Fact]
    public void WithLoadsFailingTheButtonSaysAdsNotReadyAndNothingChanges()
    {
        // The first game was built with working loads, so it is replaced by one that fails from
        // the start. The requester comes after the swap because it must sit in the new game's
        // canvas.
        ads.Dispose();
        ads = new AdsGame(AdFailures.Load);
        VideoRequester requester = AddRequester();
        ads.WaitForLoads();

        Assert.False(AdsManager.IsRewardedAdReady());
        Host.Tap("WatchButton");
        Host.Step(3);

        Assert.Contains(VideoRequester.NOT_READY, Host.DrawnTexts());
        Assert.Null(ads.Overlay);
        Assert.Null(ads.Ads.RewardedReceiver);
        Assert.True(GlobalManager.showAdOnResume);
        Assert.Empty(requester.Events);

        // Asking the manager directly does nothing either.
        AdsManager.ShowRewardedAd(requester);
        Host.Step();
        Assert.Null(ads.Overlay);
        Assert.Null(ads.Ads.RewardedReceiver);
    }

    [Fact]
    public void TheNextVideoReportsOnlyToItsOwnRequester()
    {
        VideoRequester first = AddRequester("First", -300f);
        VideoRequester second = AddRequester("Second", -600f);
        ads.WaitForLoads();

        Host.Tap("FirstButton");
        Host.Step();
        // CloseOverlay lets the countdown run out before closing, which is why a complete event
        // precedes the closed one below.
        ads.CloseOverlay();
        Host.Step();
        Assert.Equal(new[] { nameof(IRewardedCallback.OnAdComplete), nameof(IRewardedCallback.OnAdClosed) }, first.Events);

        ads.WaitForLoads();
        Host.Tap("SecondButton");
        Host.Step();
        ads.CloseOverlay();
        Host.Step();

        // The first requester is still alive and still has only its own two events, so the second
        // video did not report to it.
        Assert.Equal(2, first.Events.Count);
        Assert.Equal(new[] { nameof(IRewardedCallback.OnAdComplete), nameof(IRewardedCallback.OnAdClosed) }, second.Events);
    }

    /// <summary>
    /// Destroying the whole object and destroying just the component are separate cases, as the
    /// object outlives its component in the second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequesterDestroyedDuringTheVideoIsSkipped(bool destroyTheObject)
    {
        VideoRequester requester = AddRequester();
        ads.WaitForLoads();
        Host.Tap("WatchButton");
        Host.Step();

        // The scene under the video goes away: its dialog, or only the requesting component.
        if (destroyTheObject)
        {
            requester.GameObject.DestroyNow();
        }
        else
        {
            requester.DestroyComponent();
        }

        ads.CloseOverlay();
        Host.Step();

        Assert.Empty(requester.Events);
        // The receiver is released even though nobody could be told, so the next video does not
        // start with a dead one. The skip is logged as a note, not as an error.
        Assert.Null(ads.Ads.RewardedReceiver);
        Assert.DoesNotContain(Host.LogLines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.Contains(Host.LogLines, l => l.Contains("the one who asked for it is gone", StringComparison.Ordinal));
    }
}
