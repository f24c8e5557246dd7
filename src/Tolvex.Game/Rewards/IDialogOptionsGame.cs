namespace Tolvex.Game.Rewards;

/// <summary>
/// A game controller that takes the options dialog's game buttons. It sits on the scene object
/// "GameController"; the dialog shows a game button only when that object carries a controller that
/// serves it, so no scene shows a button that would do nothing.
/// </summary>
public interface IDialogOptionsGame
{
    /// <summary>True when the controller acts on <paramref name="button"/>.</summary>
    bool HasOptionsButton(DialogOptionsGameButton button);

    /// <summary>The player tapped <paramref name="button"/>; the dialog closes at the end of the frame.</summary>
    void OnOptionsButton(DialogOptionsGameButton button);
}
