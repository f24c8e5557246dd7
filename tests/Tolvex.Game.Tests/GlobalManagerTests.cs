/*
 * Checks the manager that counts online time, answers Back and asks for advertisements on resume,
 * by driving a headless host through scenes, frames, pauses and restarts. The constructor loads
 * the first scene, which brings the manager up, and the tests then read its static fields and the
 * stored preferences. Time passes only when a test steps frames, 60 to the second, or sets the
 * game clock. A test that needs stored values in place at start writes them first, restarts, and
 * loads the first scene again.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests;

/// <summary>The global manager on the headless host: the Back key, focused time, pause, resume and quit.</summary>
public sealed class GlobalManagerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public GlobalManagerTests()
    {
        // The failure must be set before the scene loads, because the start-up may already ask for
        // an advertisement; tests that restart and load again set it again.
        WithoutAppOpenAds();
        Host.LoadScene(GameBoot.FIRST_SCENE);
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// The window is zero up to but not including 1000 ms: 999 quits and 1000 does not. A gap of
    /// -3000 puts the second press before the hint, and that counts as a first press too.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    [InlineData(5000, false)]
    [InlineData(-3000, false)]
    public void SecondBackQuitsOnlyWithinASecondOfTheHint(int gapMs, bool quits)
    {
        Host.PressBack();
        Assert.Equal("Press again to exit game.", SystemToast.Current?.Message);
        long firstHint = GlobalManager.lastBackBtnPressTime;
        // The press time is kept in whole milliseconds of the game clock, so moving that clock
        // moves the gap exactly.
        Assert.Equal(game.Now.Ticks / TimeSpan.TicksPerMillisecond, firstHint);

        game.SetNow(game.Now.AddMilliseconds(gapMs));
        Host.PressBack();
        Host.Step(5);

        Assert.Equal(quits, Application.IsQuitRequested);

        // A slower second press (or one after the clock went back) is a first press again: a new hint.
        Assert.Equal(quits ? firstHint : firstHint + gapMs, GlobalManager.lastBackBtnPressTime);
    }

    [Fact]
    public void OnlyFocusedFramesCountTowardTheGiftInRealTime()
    {
        // The stored 100 s is picked up only by a fresh start, hence the restart. 60 frames then
        // add 1 s, giving 101, the 120 paused frames add nothing, and 30 frames at time scale zero
        // still add 0.5 s, giving 101.5.
        Prefs.SetFloat(UserData.KEY_ONLINETIME_4GIFT, 100f);
        game.Restart();
        WithoutAppOpenAds();
        Host.LoadScene(GameBoot.FIRST_SCENE);

        Host.Step(60);
        Assert.Equal(101f, GlobalManager.onlineTime4Gift, 3);
        Assert.Equal(GlobalManager.onlineTime4Gift, UserData.onlineTimeForGift);

        Host.Pause();
        Host.Step(120);
        Assert.Equal(101f, GlobalManager.onlineTime4Gift, 3);

        // A frozen game clock does not stop the gift's clock.
        Host.Resume();
        Time.TimeScale = 0f;
        Host.Step(30);
        Assert.Equal(101.5f, GlobalManager.onlineTime4Gift, 3);
        Assert.Equal(GlobalManager.onlineTime4Gift, UserData.onlineTimeForGift);
    }

    /// <summary>
    /// 90 frames are 1.5 s, too short for the periodic write, so the key is missing until the pause
    /// stores it. The next 60 frames raise only the value in memory, and quitting stores 2.5.
    /// </summary>
    [Fact]
    public void PauseAndQuitWriteTheOnlineTime()
    {
        Host.Step(90);
        Assert.False(Prefs.HasKey(UserData.KEY_ONLINETIME_4GIFT));

        Host.Pause();
        Assert.Equal(1.5f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 3);

        Host.Resume();
        Host.Step(60);
        Assert.Equal(1.5f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 3);

        Host.Quit();
        Assert.Equal(2.5f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 3);

        // The next process starts from what was written.
        game.Restart();
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal(2.5f, GlobalManager.onlineTime4Gift, 3);
    }

    /// <summary>
    /// After 29 s nothing is stored; at 31 s the store holds the value written at about 30 s, and
    /// at 61 s the one from about 60 s. The comparison to one decimal leaves room for a frame of
    /// overshoot.
    /// </summary>
    [Fact]
    public void FocusedPlayWritesTheOnlineTimeEveryThirtySecondsSoAKillLosesNoMore()
    {
        Host.Step(60 * 29);
        Assert.False(Prefs.HasKey(UserData.KEY_ONLINETIME_4GIFT));

        Host.Step(60 * 2);
        Assert.Equal(30f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 1);

        Host.Step(60 * 30);
        Assert.Equal(60f, Prefs.GetFloat(UserData.KEY_ONLINETIME_4GIFT), 1);
    }

    [Fact]
    public void AStoreThatCannotSaveIsToldToThePlayerOnceAtStart()
    {
        Assert.Null(SystemToast.Current);
        game.Restart();
        // The backend is swapped after the restart and before the scene loads, so the manager
        // starts on a store that reports itself read-only.
        Prefs.Use(new ReadOnlyBackend());
        WithoutAppOpenAds();
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();
        Assert.Equal(GlobalManager.READ_ONLY_MESSAGE, SystemToast.Current?.Message);

        // Later scenes do not repeat it.
        SystemToast.Current!.GameObject.DestroyNow();
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(5);
        Assert.Null(SystemToast.Current);
    }

    /// <summary>
    /// Reads as an empty store and drops what is written, while announcing that it is read-only.
    /// </summary>
    private sealed class ReadOnlyBackend : IPreferenceBackend
    {
        public bool IsReadOnly => true;

        public IReadOnlyDictionary<string, PrefValue> ReadAll() => new Dictionary<string, PrefValue>();

        public void Write(string key, PrefValue value)
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// The flag skips one resume and then arms itself again. Sharing clears it, so the next resume
    /// leaves the count at 1 and the one after raises it to 2; clearing it directly behaves the
    /// same. Requests are counted although the load is made to fail.
    /// </summary>
    [Fact]
    public void ResumeAfterLeavingTheGameShowsNoAppOpenAdAndArmsTheNextOne()
    {
        Host.Step();
        Host.Pause();
        Host.Resume();
        Assert.Equal(1, AdsManager.openAdRequests);
        Assert.True(GlobalManager.showAdOnResume);

        CommonUtils.ShareGame();
        Assert.False(GlobalManager.showAdOnResume);
        Host.Pause();
        Host.Resume();
        Assert.Equal(1, AdsManager.openAdRequests);
        Assert.True(GlobalManager.showAdOnResume);

        Host.Pause();
        Host.Resume();
        Assert.Equal(2, AdsManager.openAdRequests);

        GlobalManager.SetShowAdOnResume(false);
        Host.Pause();
        Host.Resume();
        Assert.Equal(2, AdsManager.openAdRequests);
        Assert.True(GlobalManager.showAdOnResume);
    }

    [Fact]
    public void LaterPassesThroughTheLoadingSceneKeepTheFirstServices()
    {
        Host.Step(60);
        GlobalManager first = Single<GlobalManager>();
        AudioManager audio = AudioManager.Instance!;
        CommonUtils helpers = CommonUtils.GetInstance()!;

        // A stored value the second copy would pick up if it loaded the online time again.
        Prefs.SetFloat(UserData.KEY_ONLINETIME_4GIFT, 500f);
        UserData.onlineTimeForGift = -1f;
        SceneController.GotoIndexScene();
        Host.Step(3);
        Assert.Equal(SceneController.INDEX_SCENE, SceneManager.ActiveSceneName);
        Host.LoadScene(SceneController.LOADING_SCENE);
        Host.Step(3);

        Assert.Same(first, Single<GlobalManager>());
        Assert.Same(audio, Single<AudioManager>());
        Assert.Same(helpers, Single<CommonUtils>());
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal(1f + (6 / 60f), GlobalManager.onlineTime4Gift, 3);
        Assert.Single(SceneManager.SceneRoots.Concat(SceneManager.PersistentRoots), r => r.Name == ShellServices.ROOT_NAME);
    }

    // An app-open advertisement on resume pauses the application again; these tests are about the
    // manager's own clock, so none loads.
    private static void WithoutAppOpenAds() => LocalAdSdk.Failures = AdFailures.AppOpenLoad;

    /// <summary>
    /// Looks through scene and persistent roots, inactive children included, so a hidden duplicate
    /// also fails the test. Destroyed roots are skipped, and finding none fails as well.
    /// </summary>
    private static T Single<T>()
        where T : Component
    {
        List<T> all = SceneManager.SceneRoots.Concat(SceneManager.PersistentRoots)
            .Where(r => !r.IsDestroyed)
            .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true))
            .ToList();
        return Assert.Single(all);
    }
}
