using Tolvex.Engine.Scenes;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Audio;
using Tolvex.Game.Shell.Menu;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Game;

/// <summary>Wires the game into the engine: scenes, art and sound, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>
    /// Makes every sound on a worker thread, so no frame waits for synthesis; hosts with an audio device
    /// call it once after <see cref="Register"/>.
    /// </summary>
    public static Task PrepareSoundsInBackground() => SoundBank.PrepareInBackground();

    /// <summary>Name of the scene the application opens first.</summary>
    public const string FIRST_SCENE = "LoadingScene";

    // Scenes whose controllers are still to come: each loads the saved data and fits its canvas.
    private static readonly string[] placeholderScenes =
    {
        SceneController.GAME_HEX2048,
        SceneController.GAME_1010,
        SceneController.GAME_SHOOT_2048,
        SceneController.GAME_DROP2048_SCENE,
    };

    /// <summary>Scenes registered as stand-ins; the menus treat their games as not built yet.</summary>
    public static readonly IReadOnlySet<string> PLACEHOLDER_SCENES = new HashSet<string>(placeholderScenes, StringComparer.Ordinal);

    /// <summary>Registers everything the game needs; hosts call it once after the engine is set up.</summary>
    public static void Register()
    {
        ShellArt.Register();
        ShellScreens.RegisterArt();
        SoundBank.RegisterAll();
        SceneManager.Register(SceneController.LOADING_SCENE, LoadingScene.Build);
        SceneManager.Register(SceneController.GAME_TOLVEX, Games.Rings.TolvexScene.Build);
        SceneManager.Register(SceneController.GAME_MERGED, Games.Merged.MergedScene.Build);
        foreach (string scene in placeholderScenes)
        {
            SceneManager.Register(scene, PlaceholderScene.Build);
        }

        MenuScenes.Register();
    }
}
