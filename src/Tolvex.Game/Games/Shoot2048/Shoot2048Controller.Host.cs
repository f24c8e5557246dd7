namespace Tolvex.Game.Games.Shoot2048;

// The controller as host of the shared dialogs.
public sealed partial class Shoot2048Controller
{
    /// <summary>A dialog closed by its close button: with none left, play goes on.</summary>
    public override void OnDialogClosed()
    {
        if (dialogLayer == null || dialogLayer.ChildCount == 0)
        {
            gamePaused = false;
        }
    }

    /// <summary>A restart from the options or the game-over dialog: the scene again with a new game.</summary>
    public override void OnRestart() => SceneController.GotoGameShoot2048(false);

    protected override void ResumeAfterCoinBonus() => StartCoroutine(ResumeGame(0f));
}
