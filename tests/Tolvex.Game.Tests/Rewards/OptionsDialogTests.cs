/*
 * Runs the options dialog inside a headless scene and checks it by tapping object paths and
 * reading settings, sound, layout and host calls. Each test may first place a controller object,
 * then creates the dialog on the scene's layer and steps frames until the panel can be tapped.
 * Settings are written to the store before a restart, because the new process has to start with
 * them. The scene host doubles as the dialog's callback target and records what it is told, while
 * FakeController records the game buttons passed on to it.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;

namespace Tolvex.Game.Tests.Rewards;

/// <summary>The options dialog on the headless host: the switches, what they start and stop, and the game buttons.</summary>
public sealed class OptionsDialogTests : IDisposable
{
    /// <summary>
    /// Taps and lookups append a row or button name to this path, so it has to follow the dialog's
    /// object hierarchy.
    /// </summary>
    private const string PANEL = "Canvas/Dialogs/OptionDialog/Dialog/";

    private readonly DailySceneHost scene = new();

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    /// <summary>
    /// Sound going off is silent while sound coming on clicks, so the setting must flip before the
    /// click is tried. The vibrate rows expect no click in either direction and a shake only when
    /// switched on. Music keeps playing with sound off, since the two settings are independent.
    /// </summary>
    public static TheoryData<string, bool, string, bool, bool, bool> Switches => new()
    {
        // row, on before, store key, click heard, music playing after, canvas shaken
        { "BtnSound", true, UserData.KEY_SOUND, false, true, false },
        { "BtnSound", false, UserData.KEY_SOUND, true, true, false },
        { "BtnMusic", true, UserData.KEY_MUSIC, true, false, false },
        { "BtnMusic", false, UserData.KEY_MUSIC, true, true, false },
        { "BtnVibrate", true, UserData.KEY_VIBRATE, false, true, false },
        { "BtnVibrate", false, UserData.KEY_VIBRATE, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchFlipsItsSettingStoresItAndStartsOrStopsWhatItGates(string row, bool before, string key, bool click, bool musicAfter, bool shakes)
    {
        // Stored before the restart, so the new process reads the starting state as a returning
        // player's would.
        Prefs.SetInt(key, before ? 1 : 0);
        Restart();
        LoadMusic();
        // Music plays in each row except the one that starts with music off. This fixes the state
        // before the tap, so the later check shows what the tap changed.
        Assert.Equal(key != UserData.KEY_MUSIC || before, Host.Audio.IsMusicPlaying);
        Open();
        Assert.Equal(before, HeadlessHost.Require(PANEL + row + "/On").ActiveSelf);
        Assert.Equal(!before, HeadlessHost.Require(PANEL + row + "/Off").ActiveSelf);
        // Drops sounds from startup and opening, so that a click found later can come from the tap
        // alone.
        Host.Audio.ClearPlayed();

        Host.Tap(PANEL + row);
        // Measured straight after the tap, because a shake dies away and would be missed once
        // other steps had run.
        float shake = FurthestCanvasMove(0.3f);

        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(!before ? 1 : 0, Prefs.GetInt(key, -1));
        Assert.Equal(!before, row switch { "BtnSound" => UserData.soundEnable, "BtnMusic" => UserData.musicEnable, _ => UserData.vibrateEnable });
        Assert.Equal(!before, HeadlessHost.Require(PANEL + row + "/On").ActiveSelf);
        Assert.Equal(before, HeadlessHost.Require(PANEL + row + "/Off").ActiveSelf);
        Assert.Equal(click, Host.Audio.Played.Contains("click"));
        Assert.Equal(musicAfter, Host.Audio.IsMusicPlaying);
        Assert.Equal(shakes, shake > 0.5f);

        // The choice outlives the process.
        Restart();
        // With a default of 1, a lost "off" would read as on and fail the rows that start switched
        // on.
        Assert.Equal(!before, Prefs.GetInt(key, 1) != 0);
    }

    /// <summary>
    /// Restart needs a host, and the last three buttons need a controller that serves them. The
    /// menu type hides all five even when the controller serves each one. Names are listed from top
    /// to bottom, as the test takes the last one for the lowest control.
    /// </summary>
    public static TheoryData<string, bool, int, string[]> Scenes => new()
    {
        // controller on "GameController", host set, dialog type -> game buttons shown
        { "none", true, 0, ["BtnRestart", "BtnHome"] },
        { "none", false, 0, ["BtnHome"] },
        { "other", true, 0, ["BtnRestart", "BtnHome"] },
        { "themes+quest", true, 0, ["BtnRestart", "BtnHome", "BtnThemes", "BtnQuest"] },
        { "all", true, 0, ["BtnRestart", "BtnHome", "BtnLevels", "BtnThemes", "BtnQuest"] },
        { "all", false, DialogOptions.TYPE_MENU, [] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void GameButtonsShowOnlyWhereTheSceneCanServeThem(string controller, bool withHost, int type, string[] shown)
    {
        // The controller is placed before the dialog is created, so the dialog can find it by
        // object name when it works out its buttons.
        AddController(controller);
        DialogOptions dialog = DialogOptions.Create(scene.Layer, withHost ? scene : null);
        dialog.SetDialogType(type);
        Host.Step();

        string[] all = ["BtnRestart", "BtnHome", "BtnLevels", "BtnThemes", "BtnQuest"];
        GameObject section = dialog.btnSection!;
        // ActiveInHierarchy also counts a button as hidden when its parent section is off, which a
        // check of the button's own flag would miss.
        Assert.Equal(shown, all.Where(b => section.Find(b)!.ActiveInHierarchy));
        Assert.False(dialog.btnThemes!.Find("Hint")!.ActiveSelf);

        // The panel fits what it shows: nothing of it lies below the lowest shown control.
        GameObject lowest = shown.Length > 0 ? section.Find(shown[^1])! : dialog.rateBtn!;
        float bottom = dialog.dialogTransform!.Rect.Y;
        // The control's lower edge is taken to world space and back into the panel's space, so
        // both edges share one coordinate system. The difference is the margin under the last
        // control, which must be 30 to 80 units.
        float controlBottom = dialog.dialogTransform.InverseTransformPoint(lowest.TransformPoint(new Vector2(0f, lowest.Rect.Y))).Y;
        Assert.InRange(controlBottom - bottom, 30f, 80f);
    }

    [Theory]
    [InlineData("BtnThemes", DialogOptionsGameButton.Themes)]
    [InlineData("BtnQuest", DialogOptionsGameButton.Quest)]
    [InlineData("BtnLevels", DialogOptionsGameButton.Levels)]
    public void AGameButtonCallsTheControllerThenTheDialogGoes(string button, DialogOptionsGameButton expected)
    {
        FakeController controller = AddController("all")!;
        Open();

        Host.Tap(PANEL + "BtnSection/" + button);

        Assert.Equal([expected], controller.Taps);
        Assert.Null(HeadlessHost.Find("OptionDialog"));
        // Leaving through a game button is not reported as a close; the host hears nothing of it.
        Assert.DoesNotContain("OnDialogClosed", scene.Calls);
    }

    [Fact]
    public void AControllerThatLeftTheSceneIsNotCalledAndItsButtonHides()
    {
        FakeController controller = AddController("themes+quest")!;
        DialogOptions dialog = Open();
        Assert.True(dialog.btnQuest!.ActiveSelf);

        // The controller goes while the dialog is open, so the dialog holds a reference to a
        // destroyed component. The handler is called directly to reach that state without
        // depending on a tap landing.
        controller.GameObject.DestroyNow();
        dialog.OnClickQuest();
        Host.Step();

        Assert.Empty(controller.Taps);
        // Both game buttons hide after one failed call, though only Quest was used, and the dialog
        // stays open for its other controls.
        Assert.False(dialog.btnQuest.ActiveSelf);
        Assert.False(dialog.btnThemes!.ActiveSelf);
        Assert.NotNull(HeadlessHost.Find("OptionDialog"));
        Assert.Contains(Host.LogLines, l => l.Contains("no game controller", StringComparison.Ordinal));
    }

    [Fact]
    public void RestartAsksTheHostAndTheDialogStaysOpen()
    {
        Open();
        Host.Tap(PANEL + "BtnSection/BtnRestart");

        Assert.Equal(["OnRestart"], scene.Calls);
        Assert.NotNull(HeadlessHost.Find("OptionDialog"));
    }

    [Fact]
    public void RateOpensTheStoreMarksThePlayerAndStaysOpen()
    {
        Open();
        Host.Tap(PANEL + "BtnVote");

        Assert.True(UserData.IsVoted());
        Assert.False(GlobalManager.showAdOnResume);
        Assert.NotNull(HeadlessHost.Find("OptionDialog"));
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void HomeGoesToTheMainMenuThroughTheLoadingScene()
    {
        Open();
        Host.Tap(PANEL + "BtnSection/BtnHome");

        // The target is checked apart from the loaded scene, because the loading scene comes first
        // and the menu is only its destination.
        Assert.Equal(SceneController.INDEX_SCENE, SceneController.TARGET_SCENE);
        Assert.Contains(Host.LogLines, l => l.Contains("Scene loaded: LoadingScene", StringComparison.Ordinal));
    }

    [Fact]
    public void CloseLeavesTheLayerBeforeTellingTheHost()
    {
        DialogOptions dialog = DialogOptions.Create(scene.Layer, scene);
        Host.Step();
        // One frame in, the panel is still far to the left; 0.3 seconds later it must rest exactly
        // at zero.
        Assert.InRange(dialog.dialogTransform!.LocalPosition.X, -1000f, -700f);
        Host.StepSeconds(0.3f);
        Assert.Equal(Vector2.Zero, dialog.dialogTransform.LocalPosition);

        Host.Tap(PANEL + "BtnClose");

        Assert.Equal(["OnDialogClosed"], scene.Calls);
        // The count is taken when the host is called, so 0 shows that the dialog had already left
        // the layer by then.
        Assert.Equal(0, scene.LayerCountWhenClosed);
        Assert.True(dialog.IsDestroyed);
    }

    private DialogOptions Open()
    {
        DialogOptions dialog = DialogOptions.Create(scene.Layer, scene);
        // Longer than the 0.3 second slide-in, so that taps meet a panel at rest.
        Host.StepSeconds(0.35f);
        return dialog;
    }

    private void Restart() => scene.Restart();

    /// <summary>
    /// Music loads outside the frame loop, so the test waits for the task in real time and then
    /// steps one frame before expecting the manager to report it loaded. The instance is fetched on
    /// each call, which matters after a restart.
    /// </summary>
    private void LoadMusic()
    {
        AudioManager audio = AudioManager.Instance!;
        Assert.True(audio.MusicLoad!.Wait(TimeSpan.FromSeconds(30)));
        Host.Step();
        Assert.True(audio.IsMusicLoaded);
    }

    /// <summary>
    /// Returns the greatest distance of the canvas from its resting place. It samples before each
    /// step, so 0.3 seconds gives 18 samples starting with the current frame; a peak is caught even
    /// if the canvas is back at rest by the end.
    /// </summary>
    private float FurthestCanvasMove(float seconds)
    {
        GameObject canvas = HeadlessHost.Require("Canvas");
        float furthest = 0f;
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            furthest = MathF.Max(furthest, canvas.AnchoredPosition.Length());
            Host.Step();
        }

        return furthest;
    }

    /// <summary>
    /// Returns the fake only when one was added: "none" leaves the scene empty, and "other" adds an
    /// object with the right name whose component lacks the dialog's interface. Both yield null, so
    /// callers that use the result must pass one of the other kinds.
    /// </summary>
    private static FakeController? AddController(string kind)
    {
        if (kind == "none")
        {
            return null;
        }

        var go = new GameObject(DialogOptions.GAME_CONTROLLER);
        if (kind == "other")
        {
            go.AddComponent<OtherController>();
            return null;
        }

        FakeController controller = go.AddComponent<FakeController>();
        // Any kind but "all" that gets this far serves Themes and Quest, so a misspelt kind would
        // not fail here.
        controller.Serves.UnionWith(kind == "all"
            ? [DialogOptionsGameButton.Levels, DialogOptionsGameButton.Themes, DialogOptionsGameButton.Quest]
            : [DialogOptionsGameButton.Themes, DialogOptionsGameButton.Quest]);
        return controller;
    }

    /// <summary>A game controller that takes the game buttons it is told to.</summary>
    private sealed class FakeController : Component, IDialogOptionsGame
    {
        public HashSet<DialogOptionsGameButton> Serves { get; } = new();

        /// <summary>
        /// Keeps taps in order and with repeats, so a button that fired twice would show up.
        /// </summary>
        public List<DialogOptionsGameButton> Taps { get; } = new();

        public bool HasOptionsButton(DialogOptionsGameButton button) => Serves.Contains(button);

        public void OnOptionsButton(DialogOptionsGameButton button) => Taps.Add(button);
    }

    /// <summary>A controller of another game, which knows nothing of the game buttons.</summary>
    private sealed class OtherController : Component
    {
    }
}
