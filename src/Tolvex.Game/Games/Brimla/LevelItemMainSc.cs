namespace Tolvex.Game.Games.Brimla;

/// <summary>
/// One level cell of the Brimla map: the Tolvex map's cell, looked at through the Brimla progress. A tap on a
/// reached level opens the Tolvex scene at that number, as the Tolvex map's cells do.
/// </summary>
public sealed class LevelItemMainSc : Shell.Menu.LevelItemMainSc
{
    public LevelItemMainSc() => progress = GameColorMenu.PROGRESS;

    public static new LevelItemMainSc Create(GameObject parent) => Create<LevelItemMainSc>(parent);
}
