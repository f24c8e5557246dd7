namespace Tolvex.Game.Rewards;

/// <summary>The options dialog's buttons that act on the scene's game controller rather than on the host.</summary>
public enum DialogOptionsGameButton
{
    Levels,
    Themes,
    Quest,
}
