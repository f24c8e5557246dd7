/*
 * Plays the Back key through the running game: a first press shows a hint toast, and a second
 * press within about a second asks the application to quit. The constructor swaps the host's
 * frozen clock for one that follows frame time, then loads the first scene. From there each test
 * only presses, steps frames and reads the quit flag or the drawn texts.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Engine.UI;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests;

/// <summary>Scripts of the Back key from the first scene on, with the wall clock running with the frames.</summary>
public sealed class BackKeySceneTests : IDisposable
{
    private const string HINT = "Press again to exit game.";

    private readonly GameTestHost game = new();

    public BackKeySceneTests()
    {
        DateTime start = game.Now;
        // Must follow the creation of the host, which freezes the clock; with a frozen clock two
        // presses would never be any time apart.
        UtcClock.Set(() => start.AddSeconds(Time.UnscaledTimeAsDouble));
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void BackTwiceWithinASecondQuits()
    {
        Host.PressBack();
        Host.StepSeconds(0.5f);
        Assert.False(Application.IsQuitRequested);
        Assert.Contains(HINT, Host.DrawnTexts());

        Host.PressBack();
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void BackTwiceASecondApartShowsTheHintTwiceAndStays()
    {
        Host.PressBack();
        Host.Step(10);
        Assert.Equal(HINT, HeadlessHost.Require("SystemToast/Toast/Text").GetComponent<Text>()!.Value);
        Assert.Contains(HINT, Host.DrawnTexts());
        long firstHint = GlobalManager.lastBackBtnPressTime;

        Host.StepSeconds(1.2f);
        Host.PressBack();
        Host.Step(10);
        Assert.False(Application.IsQuitRequested);
        // The presses lie ten frames plus 1.2 s apart, about 1.37 s, so the stored millisecond
        // times must differ by at least 1200.
        Assert.True(GlobalManager.lastBackBtnPressTime - firstHint >= 1200);
        Assert.Contains(HINT, Host.DrawnTexts());

        // The second hint keeps the toast up its own two seconds, then the game simply goes on.
        Host.StepSeconds(1.5f);
        // About 1.67 s after the second press and over 3 s after the first, so only the second
        // hint can still hold the toast up.
        Assert.True(SystemToast.Current!.IsShowing);
        Host.StepSeconds(1f);
        Assert.DoesNotContain(HINT, Host.DrawnTexts());
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void BackWorksTheSameInTheNextScene()
    {
        Host.StepSeconds(1f);
        Assert.Equal(SceneController.GAME_TOLVEX, SceneManager.ActiveSceneName);

        Host.PressBack();
        Host.StepSeconds(0.9f);
        Host.PressBack();
        Assert.True(Application.IsQuitRequested);
    }
}
