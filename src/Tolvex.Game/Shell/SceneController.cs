using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Games.Merged;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Games.Rings;

namespace Tolvex.Game.Shell;

/// <summary>
/// The one road between scenes. Each operation stores where to go and what the next scene needs, then
/// loads the loading scene, which loads the target (the hexagonal game alone is opened directly).
/// </summary>
public static class SceneController
{
    public const string LOADING_SCENE = "LoadingScene";
    public const string INDEX_SCENE = "GameIndex";
    public const string GAME_TOLVEX = "GameTolvex";
    public const string GAME_1010 = "Game1010";
    public const string GAME_SHOOT_2048 = "Shoot2048";
    public const string GAME_DROP2048_SCENE = "Drop2048";
    public const string GAME_HEX2048 = "GameHex2048";

    /// <summary>Registered with the other game scenes, though no operation here opens it.</summary>
    public const string GAME_MERGED = "GameMerged";

    /// <summary>The scene the loading scene opens next; once set it stays set for the process.</summary>
    public static string? TARGET_SCENE;

    /// <summary>Back to the main menu. Running tweens are left alone: the scene change ends their targets.</summary>
    public static void GotoIndexScene()
    {
        TARGET_SCENE = INDEX_SCENE;
        SceneManager.LoadScene(LOADING_SCENE);
    }

    /// <summary>Tolvex at its current level.</summary>
    public static void GotoGameTolvex() => GotoGameTolvex(0);

    /// <summary>Tolvex at <paramref name="level"/>; 0 or less plays the current level.</summary>
    public static void GotoGameTolvex(int level)
    {
        ClearAllTweens();
        TARGET_SCENE = GAME_TOLVEX;
        UtilsBall.playingLevel = level;
        SceneManager.LoadScene(LOADING_SCENE);
    }

    /// <summary>The hexagonal game, opened directly rather than through the loading scene.</summary>
    public static void GotoGameHex2048(bool restore)
    {
        ClearAllTweens();
        TARGET_SCENE = GAME_HEX2048;
        UtilsHex.restoreGame = restore;
        SceneManager.LoadScene(GAME_HEX2048);
    }

    public static void GotoGame1010(bool restore)
    {
        ClearAllTweens();
        TARGET_SCENE = GAME_1010;
        UserData.restoreGame = restore;
        SceneManager.LoadScene(LOADING_SCENE);
    }

    public static void GotoGameDrop2048(bool restore)
    {
        ClearAllTweens();
        TARGET_SCENE = GAME_DROP2048_SCENE;
        Drop2048Utils.restoreGame = restore;
        SceneManager.LoadScene(LOADING_SCENE);
    }

    public static void GotoGameShoot2048(bool restore)
    {
        ClearAllTweens();
        TARGET_SCENE = GAME_SHOOT_2048;
        Shoot2048Utils.restoreGame = restore;
        SceneManager.LoadScene(LOADING_SCENE);
    }

    /// <summary>
    /// The hand-over value of a game scene opened by name at start: the same as the main menu's button gives
    /// it, so a saved game is resumed and Tolvex plays its current level.
    /// </summary>
    internal static void HandOverAsTheMenuWould(string scene)
    {
        switch (scene)
        {
            case GAME_TOLVEX:
                UtilsBall.playingLevel = 0;
                break;
            case GAME_1010:
                UserData.restoreGame = true;
                break;
            case GAME_HEX2048:
                UtilsHex.restoreGame = true;
                break;
            case GAME_MERGED:
                UtilsMerged.restoreGame = true;
                break;
            case GAME_DROP2048_SCENE:
                Drop2048Utils.restoreGame = true;
                break;
            case GAME_SHOOT_2048:
                Shoot2048Utils.restoreGame = true;
                break;
        }
    }

    // Entering a game stops and discards every running tween, pooled ones included, so nothing of the
    // old scene animates into the new one.
    private static void ClearAllTweens() => Tween.Clear();

    internal static void ResetForTests()
    {
        TARGET_SCENE = null;
        LoadingScene.openFirst = null;
    }
}
