namespace Tolvex.Game.Games.Drop2048;

// The controller as host of the shared dialogs.
public sealed partial class Drop2048Controller
{
    /// <summary>A dialog closed by its close button: with none left, the tap-to-play panel.</summary>
    public override void OnDialogClosed()
    {
        if (dialogLayer == null || dialogLayer.ChildCount == 0)
        {
            gamePaused = true;
            ShowTap2PlayPanel(true);
        }
    }

    /// <summary>A restart from the options or the game-over dialog: the scene again with a new game.</summary>
    public override void OnRestart() => SceneController.GotoGameDrop2048(false);

    protected override void ResumeAfterCoinBonus() => StartCoroutine(ShowTap2PlayWithDelay(0f));
}
