namespace Tolvex.Game.Games.Brimla;

/// <summary>One entry of the Brimla map's page menu: the Tolvex entry, looked at through the Brimla progress.</summary>
public sealed class LevelMenuItemSc : Shell.Menu.LevelMenuItemSc
{
    public LevelMenuItemSc() => progress = GameColorMenu.PROGRESS;

    public static new LevelMenuItemSc Create(GameObject parent) => Create<LevelMenuItemSc>(parent);
}
