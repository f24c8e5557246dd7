using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game;

/// <summary>Wires the game into the engine: scenes, art and sound, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>
    /// Makes every sound on a worker thread, so no frame waits for synthesis; hosts with an audio device
    /// call it once after <see cref="Register"/>.
    /// </summary>
    public static Task PrepareSoundsInBackground() => SoundBank.PrepareInBackground();

    /// <summary>
    /// The sprite recipes of every screen, one step a group: what each scene registers when it is built. A
    /// host runs them one a frame after the first, so that it can make the sprites before they are needed.
    /// </summary>
    public static IReadOnlyList<Action> ARTWORK { get; } = new Action[]
    {
        Shell.Menu.MenuArt.EnsureRegistered,
        RewardArt.EnsureRegistered,
        DialogDailyArt.EnsureRegistered,
        DialogOptionsArt.EnsureRegistered,
        Services.Ads.AdArt.EnsureRegistered,
        Services.Rank.RankArt.EnsureRegistered,
        Services.Review.ReviewArt.EnsureRegistered,
        Games.Rings.RingArt.EnsureRegistered,
        Games.Brimla.WaterArt.EnsureRegistered,
        Games.Block1010.Block1010Art.EnsureRegistered,
        Games.Hex2048.HexArt.EnsureRegistered,
        Games.Merged.MergedArt.EnsureRegistered,
        Games.Drop2048.DropArt.EnsureRegistered,
        Games.Shoot2048.ShootArt.EnsureRegistered,
    };

    /// <summary>Name of the scene the application opens first.</summary>
    public const string FIRST_SCENE = "LoadingScene";

    // Every scene of the game; a host's own screens (the self-test) are not among them.
    private static readonly HashSet<string> gameScenes = new(StringComparer.Ordinal);

    /// <summary>The scenes <see cref="Register"/> registers.</summary>
    public static IReadOnlySet<string> GAME_SCENES => gameScenes;

    /// <summary>
    /// The scene a host loads first when <paramref name="requested"/> names one to open (or null). A scene
    /// of the game still starts through the loading scene, which loads the saved data, records the login
    /// and starts the process-wide services, and then opens it in place of the usual next scene, entered as
    /// the main menu's button enters it; any other registered scene (a host's own diagnostic screen) opens as
    /// it is.
    /// </summary>
    public static string FirstSceneFor(string? requested)
    {
        if (string.IsNullOrWhiteSpace(requested) || requested == FIRST_SCENE || !IsGameScene(requested))
        {
            return string.IsNullOrWhiteSpace(requested) ? FIRST_SCENE : requested;
        }

        LoadingScene.openFirst = requested;
        SceneController.HandOverAsTheMenuWould(requested);
        return FIRST_SCENE;
    }

    private static bool IsGameScene(string scene) => gameScenes.Contains(scene);

    /// <summary>Registers everything the game needs; hosts call it once after the engine is set up.</summary>
    public static void Register()
    {
        ShellArt.Register();
        ShellScreens.RegisterArt();
        SoundBank.RegisterAll();
        SceneManager.Register(SceneController.LOADING_SCENE, LoadingScene.Build);
        Scene(SceneController.GAME_TOLVEX, Games.Rings.TolvexScene.Build);
        Scene(SceneController.GAME_1010, Games.Block1010.Game1010Scene.Build);
        Scene(SceneController.GAME_HEX2048, Games.Hex2048.GameHex2048Scene.Build);
        Scene(SceneController.GAME_MERGED, Games.Merged.MergedScene.Build);
        Scene(SceneController.GAME_DROP2048_SCENE, Games.Drop2048.Drop2048Scene.Build);
        Scene(SceneController.GAME_SHOOT_2048, Games.Shoot2048.Shoot2048Scene.Build);
        Scene(Games.Brimla.BrimlaScene.SCENE_NAME, Games.Brimla.BrimlaScene.Build);
        Scene(Games.Brimla.GameColorMenu.SCENE_NAME, Games.Brimla.GameColorMenu.Build);
        Scene(SceneController.INDEX_SCENE, GameIndex.Build);
        Scene(GameColorMenu.SCENE_NAME, GameColorMenu.Build);
    }

    private static void Scene(string name, Action build)
    {
        SceneManager.Register(name, build);
        gameScenes.Add(name);
    }
}
