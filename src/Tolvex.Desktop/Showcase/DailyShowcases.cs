/*
 * Stages the daily-task, options and rate-us dialogs for screenshots. Each showcase first puts the
 * player's data into the wanted state, then gets a ShowcaseHost from Host, opens the dialog on the
 * host's layer and waits in real time for it to settle. Data comes before the dialog so that the
 * dialog is built from it. Without a canvas no dialog opens: DailyClaim stops there, while the
 * others still run out their wait.
 */
using System.Collections;
using System.Numerics;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Timing;
using Tolvex.Game.Rewards;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Localisation;
using Tolvex.Game.Shell.Ui;

namespace Tolvex.Desktop.Showcase;

/// <summary>The daily-task, options and rate-us dialogs as a scene host opens them.</summary>
internal static class DailyShowcases
{
    [Showcase("daily-tasks")]
    private static IEnumerator DailyTasks()
    {
        // A player twelve levels into the day who has already taken the login reward.
        for (int i = 0; i < 12; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        // Claimed before the dialog is created, so the list opens with this task already taken.
        DailyTaskUtils.TryClaimTask(1);
        if (Host() is { } host)
        {
            DialogDailyTask.Create(host.Layer, host);
        }

        yield return new WaitForSecondsRealtime(0.8f);
    }

    [Showcase("daily-claim")]
    private static IEnumerator DailyClaim()
    {
        for (int i = 0; i < 5; i++)
        {
            DailyTaskUtils.AddDailyLevelComplete();
        }

        if (Host() is not { } host)
        {
            yield break;
        }

        DialogDailyTask dialog = DialogDailyTask.Create(host.Layer, host);
        yield return new WaitForSecondsRealtime(0.8f);
        // Presses the button on the first row of the list. A missing list or item component skips
        // the press, but a list that is found must hold at least one row.
        dialog.GameObject.Find("Dialog/TaskScroll/TaskList")?.GetChild(0).GetComponent<DailyTaskItem>()?.OnClickGet();
        // Kept short to catch the moment just after the claim, unlike the 0.8 s above that lets
        // the dialog finish opening.
        yield return new WaitForSecondsRealtime(0.1f);
    }

    [Showcase("options")]
    private static IEnumerator Options()
    {
        // Leaves one switch off, so the screenshot can show both states.
        UserData.SetMusicEnable(false);
        if (Host() is { } host)
        {
            DialogOptions.Create(host.Layer, host);
        }

        yield return new WaitForSecondsRealtime(0.5f);
    }

    [Showcase("options-menu")]
    private static IEnumerator OptionsMenu()
    {
        if (Host() is { } host)
        {
            // Passes null instead of the host as callback and sets the menu type once the dialog
            // exists; the host supplies just the layer.
            DialogOptions.Create(host.Layer, null).SetDialogType(DialogOptions.TYPE_MENU);
        }

        yield return new WaitForSecondsRealtime(0.5f);
    }

    [Showcase("options-game")]
    private static IEnumerator OptionsInAGame()
    {
        // A game whose controller takes every game button, as the water game's does.
        new GameObject(DialogOptions.GAME_CONTROLLER).AddComponent<ShowcaseController>();
        // The controller object, named by DialogOptions.GAME_CONTROLLER, is already in the scene
        // by now, so the dialog can find it while it is being built.
        if (Host() is { } host)
        {
            DialogOptions.Create(host.Layer, host);
        }

        yield return new WaitForSecondsRealtime(0.5f);
    }

    [Showcase("options-pt")]
    private static IEnumerator OptionsPortuguese()
    {
        // Portuguese runs longest of the languages on these captions.
        LanguageManager.Instance.ChangeLanguage("pt");
        // Set before the dialog is created, like the language, so both show from its first frame.
        UserData.SetVibrateEnable(false);
        if (Host() is { } host)
        {
            DialogOptions.Create(host.Layer, host);
        }

        yield return new WaitForSecondsRealtime(0.5f);
    }

    [Showcase("rate-us")]
    private static IEnumerator RateUs()
    {
        if (Host() is { } host)
        {
            DialogVote.Create(host.Layer);
        }

        yield return new WaitForSecondsRealtime(0.8f);
    }

    /// <summary>
    /// Returns the canvas's host, adding one on first use, or null when the scene has no "Canvas".
    /// Repeated calls share one host and so one dialog layer.
    /// </summary>
    private static ShowcaseHost? Host()
    {
        GameObject? canvas = GameObject.FindByName("Canvas");
        if (canvas == null)
        {
            return null;
        }

        return canvas.GetComponent<ShowcaseHost>() ?? canvas.AddComponent<ShowcaseHost>();
    }

    /// <summary>Stands in for a game controller that serves the options dialog's game buttons.</summary>
    private sealed class ShowcaseController : Component, IDialogOptionsGame
    {
        /// <summary>
        /// Accepts whatever button it is asked about, so the dialog can offer its full set of game
        /// buttons. Pressing one does nothing here.
        /// </summary>
        public bool HasOptionsButton(DialogOptionsGameButton button) => true;

        public void OnOptionsButton(DialogOptionsGameButton button)
        {
        }
    }

    /// <summary>Stands in for a scene host: a dialog layer and the callbacks, most of them empty.</summary>
    private sealed class ShowcaseHost : Component, IGameCallback
    {
        /// <summary>
        /// Null until Layer is first read, then kept, so that later dialogs land on the same layer.
        /// </summary>
        private GameObject? layer;

        /// <summary>The host's dialog layer, a child of the canvas filling it.</summary>
        public GameObject Layer => layer ??= Ui.Fill(GameObject, "DialogLayer");

        public void OnDialogClosed()
        {
        }

        public void RefreshCoinAmount()
        {
        }

        public void RefreshDailyProgress()
        {
        }

        /// <summary>
        /// Reloads the active scene, which makes restart one of the few callbacks with a real
        /// effect here.
        /// </summary>
        public void OnRestart() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

        public void OnGiveUp()
        {
        }

        public void OnRevived(bool useCoin)
        {
        }

        public void OnRefreshNextBuff(bool useCoin)
        {
        }

        /// <summary>
        /// Credits the coins at once, with no bonus animation; the position and the advertisement
        /// flag are ignored.
        /// </summary>
        public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) => UserData.AddCoin(amount);

        /// <summary>
        /// This host has no coin counter, so there is no object to hand out.
        /// </summary>
        public GameObject? GetCoinItem() => null;

        public void AddCoinAmount(int amount) => UserData.AddCoin(amount);

        public void OnCoinBonusComplete(bool defaultReward)
        {
        }

        public void OnCollectOnlineGift()
        {
        }
    }
}
