namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The paged level map of the Brimla menu: the Tolvex map's level view and page menu, read through the
/// Brimla progress, with a page menu of 4000 / 200 = 20 entries.
/// </summary>
public sealed class LevelListController : Shell.Menu.LevelListController
{
    public LevelListController()
    {
        progress = GameColorMenu.PROGRESS;
        totalLevels = progress.TotalLevels;
        levelItem = LevelItemMainSc.Create;
        levelMenuItem = LevelMenuItemSc.Create;
    }

    /// <summary>Builds the map named "LevelSection"; the Brimla store must be loaded by now.</summary>
    public static new LevelListController Create(GameObject parent, Vector2 position) => Create<LevelListController>(parent, position);
}
