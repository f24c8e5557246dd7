/*
 * Hands the scene manager a name and a Build method for each menu, for loading them by name.
 */
using Tolvex.Engine.Scenes;

namespace Tolvex.Game.Shell.Menu;

/// <summary>Registers the two menu scenes.</summary>
public static class MenuScenes
{
    public static void Register()
    {
        SceneManager.Register(SceneController.INDEX_SCENE, GameIndex.Build);
        SceneManager.Register(GameColorMenu.SCENE_NAME, GameColorMenu.Build);
    }
}
