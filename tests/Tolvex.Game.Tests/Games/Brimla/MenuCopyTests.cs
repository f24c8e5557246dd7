/*
 * Runs the Brimla menu, its level map and a cell of the level picker on the headless host.
 * OpenMenu loads the menu scene and clears its dialogs, after which the tests read the map through
 * Map or tap the play button and wait for the scene change. The picker test skips the menu: it
 * opens a water scene directly, builds a dialog with one cell by hand and clicks that cell.
 * Progress has to be stored before the menu or scene is opened.
 */
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>The Brimla menu copy and its level map read the Brimla progress; the picker cell reaches the water scene.</summary>
public sealed class MenuCopyTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Dialogs that open with the menu are removed so that they cannot cover what a test taps.
    /// </summary>
    private void OpenMenu()
    {
        Host.LoadScene(Tolvex.Game.Games.Brimla.GameColorMenu.SCENE_NAME);
        Host.Step(3);
        GameObject? dialogs = HeadlessHost.Find("Dialogs");
        // DestroyNow takes the child out at once, so the count falls on each pass and the loop
        // ends.
        while (dialogs != null && dialogs.ChildCount > 0)
        {
            dialogs.GetChild(0).DestroyNow();
        }

        Host.Step();
    }

    private static Tolvex.Game.Games.Brimla.LevelListController Map =>
        HeadlessHost.Require("LevelSection").GetComponent<Tolvex.Game.Games.Brimla.LevelListController>()!;

    [Fact]
    public void ANewPlayersMapOpensOnLevelOneWithTwentyPages()
    {
        OpenMenu();
        Assert.True(DataWaterUtils.dataInited);
        Assert.Equal(0, Map.currentPage);
        Assert.Equal(Tolvex.Game.Shell.Menu.LevelCellState.Current, Map.levelItems[0].State);
        Map.ShowLevelMenu();
        Host.Step();
        var pages = Map.menuItemLayer!.GetComponentsInChildren<Tolvex.Game.Games.Brimla.LevelMenuItemSc>();
        Assert.Equal(20, pages.Count);
        // With no progress, 19 of the 20 pages show the locked text and one shows its range.
        Assert.Equal(19, pages.Count(p => p.levelRangeTxt!.Value == Tolvex.Game.Shell.Menu.LevelMenuItemSc.LOCKED_RANGE));
    }

    [Fact]
    public void PlayOpensTheTolvexSceneAtTheBrimlaLevel()
    {
        Prefs.SetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL, 11);
        // The other game's progress is set to a different level on purpose: reading the wrong
        // store would show 41 instead of 12.
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 40);
        OpenMenu();
        Assert.Contains("Level 12", Host.DrawnTexts());
        Host.Tap("BtnPlay");
        Assert.Equal(SceneController.GAME_TOLVEX, SceneController.TARGET_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 60));
        // The controller may appear some frames after the scene becomes active, so it is awaited
        // separately, with missing objects read as not ready.
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(GameTolvexController.OBJECT_NAME)?.GetComponent<GameTolvexController>()?.Level == 12, 60));
    }

    [Fact]
    public void APickerCellPlaysItsLevelInTheWaterScene()
    {
        using WaterScene scene = WaterScene.At(8, completed: 9, game: game);
        // Placed in the scene's dialog layer, as the cell is expected to close this dialog when
        // its level starts.
        var dialog = new GameObject("LevelDialog", scene.Controller.dialogLayer);
        var cellObject = new GameObject("Cell", dialog);
        WaterLevelItemSc cell = cellObject.AddComponent<WaterLevelItemSc>();
        cell.bgImage = cellObject.AddComponent<Image>();
        cell.SetParent(dialog);
        // Level 6 is within the nine completed levels, so it gets the colour of a reachable cell.
        cell.SetLevel(6, 7);
        Assert.Equal(Utils.Hex2RgbColor(0x3B88C0, 1f), cell.bgImage.Color);

        // A level not reached yet does nothing; a reached one restarts the water scene there.
        cell.SetLevel(11, 0);
        Assert.Equal(Utils.Hex2RgbColor(0x959595, 1f), cell.bgImage.Color);
        // Nine completed levels make 10 the furthest reachable one; clicking 11 must leave the
        // scene on level 8.
        cell.OnClickLevel();
        Assert.Equal(8, scene.Controller.Level);
        cell.SetLevel(6, 7);
        cell.OnClickLevel();
        Assert.Equal(6, scene.Controller.Level);
        Assert.True(WaterScene.InScene);
        // The dialog is looked for after a further frame, which gives its removal time to take
        // effect.
        Host.Step();
        Assert.Null(HeadlessHost.Find("LevelDialog"));
    }
}
