/*
 * Handles the scene's button taps, restyles the tubes and shows an interstitial as later levels
 * start. The coin tap must first pass CanOperate, while the solution tap needs only a dialog
 * layer. Presses from the options dialog arrive through OnOptionsButton, which forwards them to
 * the click handlers.
 */
namespace Tolvex.Game.Games.Brimla;

// The controller's own dialog buttons, and the game buttons of the options dialog.
public sealed partial class GameWaterController : IDialogOptionsGame
{
    public const string SOLUTION_DIALOG_NAME = "SolutionDialog";

    public void OnClickThemes()
    {
    }

    public void OnClickCoinItem()
    {
        if (!CanOperate())
        {
            return;
        }

        AudioManager.Instance?.PlayDialogOpen();
        ShowWatchAdDialog();
    }

    public void OnClickSolution()
    {
        AudioManager.Instance?.PlayClick();
        if (dialogLayer != null)
        {
            DialogSolution.Create(dialogLayer).OnShow(Level);
        }
    }

    public void OnClickLevels()
    {
        if (CanOperate() && Level > 2)
        {
            AudioManager.Instance?.PlayClick();
        }
    }

    public void UpdateThemeUseHint()
    {
    }

    public void UpdateBottleTheme()
    {
        // Each tube reads DataWaterUtils.currentBottleId itself, so store the new shape before
        // calling this; 0 gives the shape GetRandBottle picks for the level.
        foreach (TubeSc t in Tubes)
        {
            t.UpdateBottleTheme();
        }
    }

    /// <summary>After the coin bonus: an interstitial from level 6 on.</summary>
    protected override void OnNextLevelStarted()
    {
        if (Level >= 6)
        {
            // Set before the call, so anything ShowInterstitial runs synchronously already sees
            // the flag.
            playingAds = true;
            AdsManager.ShowInterstitial();
        }
    }

    // ---- options dialog's game buttons ----------------------------------------------------------

    public bool HasOptionsButton(DialogOptionsGameButton button) => button == DialogOptionsGameButton.Quest;

    /// <summary>
    /// A button other than Quest or Themes is ignored without an error.
    /// </summary>
    public void OnOptionsButton(DialogOptionsGameButton button)
    {
        if (button == DialogOptionsGameButton.Quest)
        {
            OnClickDailyTask();
        }
        else if (button == DialogOptionsGameButton.Themes)
        {
            OnClickThemes();
        }
    }
}
