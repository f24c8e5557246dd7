using System.Collections;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Desktop.Showcase;

/// <summary>The main menu, the Tolvex menu and its level map, for a player some way into Tolvex.</summary>
internal static class MenuShowcases
{
    [Showcase("menu-main")]
    private static IEnumerator MainMenu()
    {
        // A first menu visit on a day already recorded: the menu opens nothing by itself.
        Progress(37);
        DataShootUtils.SetBestScore(12480);
        Prefs.SetInt(Data1010Utils.KEY_1010_BEST, 3560);
        Data1010Utils.bestScore = 3560;
        UserData.firstLoginToday = false;
        return GoTo(SceneController.INDEX_SCENE, SceneController.GotoIndexScene);
    }

    [Showcase("menu-main-daily")]
    private static IEnumerator MainMenuOnANewDay()
    {
        // A player whose first scene today is the menu: the pass through the loading scene records the
        // day, and the first menu visit opens the daily tasks by itself.
        Progress(37);
        UserData.loginDays.Remove(Utils.CurrentDayNumber());
        return GoTo(SceneController.INDEX_SCENE, SceneController.GotoIndexScene);
    }

    [Showcase("menu-tolvex")]
    private static IEnumerator TolvexMenu()
    {
        Progress(57);
        UserData.firstLoginToday = false;
        return GoTo(GameColorMenu.SCENE_NAME, () => SceneManager.LoadScene(GameColorMenu.SCENE_NAME));
    }

    [Showcase("menu-levelmap-page")]
    private static IEnumerator EarlierPage()
    {
        // A done page, opened from the page menu at its top: its last levels.
        Progress(457);
        UserData.firstLoginToday = false;
        yield return GoTo(GameColorMenu.SCENE_NAME, () => SceneManager.LoadScene(GameColorMenu.SCENE_NAME));
        Map()?.ShowLevelList(0);
        yield return new WaitForSecondsRealtime(0.3f);
    }

    [Showcase("menu-levelmap-pages")]
    private static IEnumerator PageMenu()
    {
        Progress(457);
        UserData.firstLoginToday = false;
        yield return GoTo(GameColorMenu.SCENE_NAME, () => SceneManager.LoadScene(GameColorMenu.SCENE_NAME));
        Map()?.ShowLevelMenu();
        yield return new WaitForSecondsRealtime(0.7f);
    }

    /// <summary>Levels 1 to <paramref name="current"/> - 1 behind the player.</summary>
    private static void Progress(int current)
    {
        DataRingUtils.InitUserData();
        DataRingUtils.OnLevelComplete(current - 1);
    }

    private static IEnumerator GoTo(string scene, Action go)
    {
        go();
        yield return new WaitUntil(() => SceneManager.ActiveSceneName == scene);
        yield return new WaitForSecondsRealtime(0.7f);
    }

    private static LevelListController? Map() => GameObject.FindByName("LevelSection")?.GetComponent<LevelListController>();
}
