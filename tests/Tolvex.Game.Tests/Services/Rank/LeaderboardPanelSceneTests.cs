/*
 * Opens the leaderboard panel over a running scene and checks its rows, its hold on input and its
 * closing. The constructor seeds stored progress and steps the game to the index scene, so each
 * test starts from the menu. The panel opens only for a signed-in player: SignIn uses a first
 * ShowLeaderBoard call to sign in, and a second call then shows the boards. Tests move time on by
 * stepping frames and read the result from the object tree, raycasts and drawn texts.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Tweening;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Block1010;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Games.Shoot2048;
using Tolvex.Game.Services.Rank;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Services.Rank;

/// <summary>Scene scripts of the leaderboard screen: what it lists, what it blocks, and how it goes away.</summary>
public sealed class LeaderboardPanelSceneTests : IDisposable
{
    /// <summary>
    /// A point where the menu has nothing to hit, as the first raycast confirms, so a later hit
    /// there must come from the panel.
    /// </summary>
    private static readonly Vector2 corner = new(-480f, 880f);

    private readonly GameTestHost game = new();

    public LeaderboardPanelSceneTests()
    {
        // A player with progress in all three games, so the boards have something to show.
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, 26);
        Prefs.SetInt(DataShootUtils.KEY_BEST + GameConfig.GAME_SHOOT_2048, 12480);
        Prefs.SetInt(Data1010Utils.KEY_1010_BEST, 3560);

        // Already logged in today, so the menu opens no daily tasks over the scene.
        Prefs.SetString(UserData.KEY_LOGIN_DAYS, game.Today.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.INDEX_SCENE));
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private static PlayServiceRank Rank => PlayServiceRank.Instance ?? throw new InvalidOperationException("No leaderboard service.");

    private static LeaderboardPanel Panel => LeaderboardPanel.Current ?? throw new InvalidOperationException("No leaderboard panel.");

    [Fact]
    public void PanelListsTheThreeBoardsAboveTheSceneTakesEveryTapAndCloses()
    {
        Assert.Null(EventSystem.Raycast(corner));
        OpenPanel();

        GameObject root = HeadlessHost.Require(LeaderboardPanel.ROOT_NAME);
        Assert.Contains(root, SceneManager.PersistentRoots);
        Assert.Equal(LeaderboardPanel.SORT_ORDER, root.GetComponent<Canvas>()?.SortOrder);
        // Two points near opposite upper corners both hit the shade, so taps outside the card do
        // not reach the scene beneath.
        Assert.Same(HeadlessHost.Require("LeaderboardPanel/Shade"), EventSystem.Raycast(corner));
        Assert.Same(HeadlessHost.Require("LeaderboardPanel/Shade"), EventSystem.Raycast(new Vector2(480f, 900f)));

        // The level row shows the stored 26 completed levels plus one, the level to play next;
        // scores get thousands separators.
        Assert.Equal(new[] { ("Tolvex", "27"), ("Shoot 2048", "12,480"), ("Block Puzzle", "3,560") }, Rows());
        Assert.False(GlobalManager.showAdOnResume);

        Host.Tap("LeaderboardPanel/Card/Close");
        // Closing plays a motion first, so the panel is gone only after the hide time has passed.
        Host.StepSeconds(OverlayMotion.HIDE_SECONDS);
        Assert.Null(LeaderboardPanel.Current);
        Assert.Null(HeadlessHost.Find(LeaderboardPanel.ROOT_NAME));
        Assert.DoesNotContain(LeaderboardPanel.TITLE, Host.DrawnTexts());
        Assert.Null(EventSystem.Raycast(corner));
    }

    [Fact]
    public void EnteringAGameMidwayThroughEitherMotionNeitherStrandsNorEndsThePanel()
    {
        OpenPanel(settle: false);
        Host.Step(4);
        // Confirms that the fade is really under way; at 0 or 1 the scene change would not
        // interrupt anything.
        Assert.InRange(Alpha(), 0.05f, 0.95f);

        // Entering a game clears every tween and changes scene; the panel carries on over the new scene.
        SceneController.GotoGameTolvex();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX));
        Host.StepSeconds(OverlayMotion.SHOW_SECONDS);
        // Full alpha and full card scale show that the opening motion finished although its scene
        // was replaced midway.
        Assert.Equal(1f, Alpha());
        Assert.Equal(Vector2.One, HeadlessHost.Require("LeaderboardPanel/Card").LocalScale);
        Assert.Contains("Shoot 2048", Host.DrawnTexts());

        Host.Tap("LeaderboardPanel/Card/Close");
        // Clearing the tweens straight after the tap shows that the panel's removal does not hang
        // on a tween: one that did would be dropped here and leave the root behind.
        Tween.Clear();
        Host.StepSeconds(OverlayMotion.HIDE_SECONDS);
        Assert.Null(HeadlessHost.Find(LeaderboardPanel.ROOT_NAME));
    }

    [Fact]
    public void OneBoardScreenListsOnlyThatBoard()
    {
        SignIn();
        Rank.ShowLeaderBoard(GameConfig.GAME_1010);
        Assert.Equal(new[] { PlayServiceRank.RANK_1010 }, Panel.BoardIds);

        Panel.Close();
        Host.StepSeconds(OverlayMotion.HIDE_SECONDS);
        // This game has no board of its own. The earlier panel has already gone, so a null here
        // means that the call opened nothing.
        Rank.ShowLeaderBoard(GameConfig.GAME_HEX2048);
        Assert.Null(LeaderboardPanel.Current);
    }

    /// <summary>
    /// Signed out, the call starts a sign-in and opens no panel; up to 120 frames are allowed for
    /// it to end.
    /// </summary>
    private void SignIn()
    {
        Rank.ShowLeaderBoard();
        Assert.True(Host.StepUntil(() => Rank.Platform.IsAuthenticated, 120));
    }

    /// <summary>
    /// Pass settle: false to stay at the start of the opening motion; otherwise the panel is
    /// stepped to full alpha before the test goes on.
    /// </summary>
    private void OpenPanel(bool settle = true)
    {
        SignIn();
        Rank.ShowLeaderBoard();
        if (settle)
        {
            Host.StepSeconds(OverlayMotion.SHOW_SECONDS);
            Assert.Equal(1f, Alpha());
        }
    }

    private static float Alpha() => HeadlessHost.Require(LeaderboardPanel.ROOT_NAME).GetComponent<CanvasGroup>()!.Alpha;

    private static (string Name, string Value)[] Rows() => Enumerable.Range(0, 3)
        .Select(i => (Label($"Row{i}/Name"), Label($"Row{i}/Value")))
        .ToArray();

    private static string Label(string path) => HeadlessHost.Require("LeaderboardPanel/Card/Rows/" + path).GetComponent<Text>()!.Value;
}
