/*
 * Checks the toast message drawn inside the game window. Tests raise it through CommonUtils and
 * read the single current SystemToast, stepping the host to chosen moments of its fade-in, hold
 * and fade-out. The toast lives under a persistent root outside the loaded scene, so the tests
 * also look at scene changes, draw order and what a tap at its place hits.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Services;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game.Tests;

/// <summary>The in-window system toast: timing, place, order above scenes, and taps passing through.</summary>
public sealed class SystemToastTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Current is null until a message has been shown, so reading Toast too early fails with a
    /// clear message.
    /// </summary>
    private static SystemToast Toast => SystemToast.Current ?? throw new InvalidOperationException("No toast was shown.");

    [Fact]
    public void ToastFadesInHoldsAndFadesOutInAboutTwoSeconds()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        CommonUtils.ShowSysMessage("Hello there");
        Assert.Equal(0f, Toast.Alpha);

        // Nine frames are 0.15 seconds, the whole fade-in.
        Host.Step(9);
        Assert.Equal(1f, Toast.Alpha, 3);
        Assert.Contains("Hello there", Host.DrawnTexts());

        Host.StepSeconds(1.5f);
        Assert.Equal(1f, Toast.Alpha, 3);
        // 1.8 seconds after the call the fade-out is under way, and by 2.0 the toast is gone.
        Host.StepSeconds(0.15f);
        Assert.InRange(Toast.Alpha, 0.05f, 0.95f);

        Host.StepSeconds(0.2f);
        Assert.False(Toast.IsShowing);
        Assert.DoesNotContain("Hello there", Host.DrawnTexts());
    }

    [Fact]
    public void ToastSitsLowAboveEveryDialogAndLetsTapsThrough()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        GameObject dialogs = HeadlessHost.Require("Canvas");
        // The shade takes taps, so it is what a raycast finds if the toast lets the tap through.
        Image shade = Ui.Blocker(dialogs);
        Ui.Label(dialogs, "DialogText", "Dialog on top", 40f, Engine.Core.Color.White, new Vector2(600f, 80f), new Vector2(0f, -730f));

        CommonUtils.ShowSysMessage("Press again to exit game.");
        Host.Step(10);

        GameObject panel = Toast.Panel!;
        float height = HeadlessHost.Require("Canvas").Size.Y;
        // Positions count from the screen centre with Y upwards, so this is 12% of the height
        // above the bottom edge. At a height of 1920 that is -729.6, right on the dialog label at
        // -730.
        Assert.Equal((-height / 2f) + (height * 0.12f), panel.Position.Y, 1);
        Assert.Equal(0f, panel.Position.X, 1);
        Assert.InRange(panel.Size.X, 200f, 1000f);

        List<string> texts = Host.DrawnTexts();
        // Texts are listed in drawing order, so a later index means drawn on top.
        Assert.True(texts.IndexOf("Press again to exit game.") > texts.IndexOf("Dialog on top"));
        Assert.Same(shade.GameObject, EventSystem.Raycast(panel.Position));
    }

    [Fact]
    public void ANewToastReplacesTheOneOnScreenAndHoldsItsOwnTime()
    {
        CommonUtils.ShowSysMessage("first");
        Host.StepSeconds(1.5f);
        CommonUtils.ShowSysMessage("second");
        Host.Step();

        Assert.Equal("second", Toast.Message);
        // After a single frame the new message is fully opaque: replacing a visible toast does not
        // fade in again.
        Assert.Equal(1f, Toast.Alpha, 3);
        Assert.Single(SceneManager.PersistentRoots, r => r.Name == SystemToast.ROOT_NAME);

        // The first message would have ended by now. Full alpha shows that the hold was restarted
        // for the second.
        Host.StepSeconds(1.5f);
        Assert.Equal(1f, Toast.Alpha, 3);
        Host.StepSeconds(0.5f);
        Assert.False(Toast.IsShowing);
    }

    [Fact]
    public void ToastOutlivesTheSceneAndTheTweenClearOfEnteringAGame()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(40);
        CommonUtils.ShowSysMessage("Leaving");
        Host.Step(5);

        // The toast is about five frames old when the scene changes, so it must both survive the
        // change and still end on time.
        SceneController.GotoGame1010(false);
        Host.Step(3);
        Assert.Equal(SceneController.GAME_1010, SceneManager.ActiveSceneName);
        Assert.True(Toast.IsShowing);
        Assert.Contains("Leaving", Host.DrawnTexts());

        Host.StepSeconds(2f);
        Assert.False(Toast.IsShowing);
    }

    [Fact]
    public void ALongMessageStaysInsideTheScreen()
    {
        CommonUtils.GoToStore();
        Host.Step(10);

        Text label = Toast.Panel!.GetComponentInChildren<Text>()!;
        Assert.Equal(CommonUtils.STORE_MESSAGE, label.Value);
        Assert.True(Toast.Panel.Size.X <= 1080f, $"toast is {Toast.Panel.Size.X} wide");
        // The preferred width is what the text needs on one line; half a unit is allowed for
        // rounding.
        Assert.True(label.PreferredWidth <= label.GameObject.Size.X + 0.5f, "the link no longer fits on its line");
    }

    [Fact]
    public void AnEmptyMessageShowsNothing()
    {
        // A message of only white space counts as empty, and no toast object is created for it.
        CommonUtils.ShowSysMessage(" ");
        Assert.Null(SystemToast.Current);
    }
}
