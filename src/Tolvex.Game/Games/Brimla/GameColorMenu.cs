using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// The Brimla copy of the Tolvex menu, scene "GameWaterMenu": the same screen and buttons over a level map
/// that reads the Brimla progress. Its play button and reached cells open the Tolvex scene at the Brimla
/// level number, as the copies always have. It loads only the profile and the Brimla store.
/// </summary>
public sealed class GameColorMenu : Shell.Menu.GameColorMenu
{
    public new const string SCENE_NAME = "GameWaterMenu";

    /// <summary>The Brimla store's progress, which the copy and its map show.</summary>
    public static readonly MenuLevelProgress PROGRESS = new(static () => DataWaterUtils.currentLevel, WaterLevelConfig.TOTAL_LEVEL);

    protected override MenuLevelProgress Progress => PROGRESS;

    public static new void Build() =>
        Build<GameColorMenu>("Brimla", null, new Color(0.05f, 0.2f, 0.35f, 0.22f), LevelListController.Create);

    protected override void LoadGameStore() => DataWaterUtils.InitUserData();
}
