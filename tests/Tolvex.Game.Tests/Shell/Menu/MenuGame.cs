using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;
using Tolvex.Game.Shell.Menu;

namespace Tolvex.Game.Tests.Shell.Menu;

/// <summary>
/// A fresh game process for the menus: the shell's services with the advertising service on the local
/// SDK (every load taking <see cref="AD_LOAD_SECONDS"/>), and a Tolvex player at a chosen current level.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public const float AD_LOAD_SECONDS = 1f;

    private LocalAdSdk? sdk;

    public MenuGame(int currentLevel = 6)
    {
        Game = new GameTestHost();
        LocalAdSdk.Failures = AdFailures.None;
        AdsManager.SdkFactory = () => sdk = new LocalAdSdk(AD_LOAD_SECONDS, seed: 7);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, currentLevel - 1);
    }

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public LocalAdSdk Sdk => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    public AdsManager Ads => AdsManager.GetInstance() ?? throw new InvalidOperationException("No advertising service.");

    /// <summary>The full-window advertisements on screen.</summary>
    public int OverlayCount => sdk?.OpenOverlayCount ?? 0;

    public static GameIndex MainMenu => HeadlessHost.Require("Canvas").GetComponent<GameIndex>()
        ?? throw new InvalidOperationException("The main menu is not on screen.");

    public static GameColorMenu TolvexMenu => HeadlessHost.Require("Canvas").GetComponent<GameColorMenu>()
        ?? throw new InvalidOperationException("The Tolvex menu is not on screen.");

    public static LevelListController Map => HeadlessHost.Require("LevelSection").GetComponent<LevelListController>()!;

    public static GameObject DialogLayer => HeadlessHost.Require("Canvas/Dialogs");

    /// <summary>
    /// A cold start through the loading scene; a player past the tutorial lands in the main menu, which
    /// then runs its first frame.
    /// </summary>
    public void ColdStart()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE, 10));
        Host.Step();
    }

    /// <summary>The coin counter's number.</summary>
    public static string CoinText => HeadlessHost.Require("CoinItem").Find("Amount")!.GetComponent<Tolvex.Engine.UI.Text>()!.Value;

    /// <summary>Closes the daily-task dialog that a new day's first menu opens, once it has slid in.</summary>
    public void CloseDailyTasks()
    {
        Assert.True(Host.StepUntil(() => HeadlessHost.Find("Canvas/Dialogs/DailyDialog") != null, 60));
        Host.StepSeconds(Tolvex.Game.Rewards.DialogDailyTask.SLIDE_SECONDS);
        Host.Tap("Canvas/Dialogs/DailyDialog/Dialog/BtnClose");
        Assert.Equal(0, DialogLayer.ChildCount);
    }

    /// <summary>
    /// Starts the process into the Tolvex menu, as its first menu. Unless <paramref name="newDay"/>, today's
    /// login counts as seen, so no daily-task dialog covers the map.
    /// </summary>
    public void StartInTolvexMenu(bool newDay = false)
    {
        SceneController.TARGET_SCENE = GameColorMenu.SCENE_NAME;
        Host.LoadScene(GameBoot.FIRST_SCENE);
        if (!newDay)
        {
            UserData.firstLoginToday = false;
        }

        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == GameColorMenu.SCENE_NAME, 10));

        // The map glides to the current row after its first frame.
        Host.StepSeconds(LevelMapMath.SCROLL_SECONDS + 0.1f);
    }

    /// <summary>Long enough for every advertisement load started now to finish.</summary>
    public void WaitForLoads() => Host.StepSeconds(AD_LOAD_SECONDS + 0.1f);

    public void Dispose() => Game.Dispose();
}
