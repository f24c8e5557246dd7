/*
 * Plays Hex 2048 through the scene, with drags and taps on the headless host, from the first piece
 * to the paid reward. After a drop the saved texts must equal the game in play, because the
 * application may go away at any moment. The restart tests rely on this: they restart the host in
 * mid-game and expect the same board, tray and score. Preferences have to be in place before the
 * scene opens.
 */
using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Hex2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Hex2048;

/// <summary>Whole games played by drags on the headless host.</summary>
public sealed class HexGameSceneTests : IDisposable
{
    private readonly HexScene scene = new();

    /// <summary>
    /// The scene field already exists here, so these values go into its host's storage. 300 coins
    /// pay for the first revive, the tutorial is marked done so that play starts at once, and the
    /// seed makes the pieces repeat.
    /// </summary>
    public HexGameSceneTests()
    {
        Prefs.SetInt(UserData.KEY_COIN, 300);
        Prefs.SetInt(DataHexUtils.KEY_GUIDE_COMPLETE + GameConfig.GAME_HEX2048, 1);
        GameRandom.Seed(11);
    }

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private GameObject? Dialog(string name) => scene.Controller.dialogLayer!.Find(name);

    /// <summary>
    /// Plays the first fitting place until a dialog opens, at most 600 drops, so a game that does
    /// not end fails the test instead of hanging it.
    /// </summary>
    private void PlayUntilDialog()
    {
        for (int drops = 0; drops < 600 && scene.Controller.dialogLayer!.ChildCount == 0; drops++)
        {
            // A drop may fail if a dialog has opened; a failure without one means that a piece
            // which should fit was not played.
            Assert.True(scene.PlayFirstFit() || scene.Controller.dialogLayer.ChildCount > 0, "A fitting piece was not played.");
            Assert.Equal(HexScene.Stored(), scene.InPlay());
        }

        Assert.True(scene.Controller.dialogLayer!.ChildCount > 0, "The board never filled.");
    }

    [Fact]
    public void ASeededGameFillsTheBoardIsRevivedForCoinsAndEndsWithItsCoins()
    {
        scene.Open(false);
        PlayUntilDialog();

        // First offer: 50 coins; the game-over flag is already set while it is open.
        Assert.NotNull(Dialog(GameHex2048Controller.REVIVE_DIALOG_NAME));
        Assert.True(DataHexUtils.IsGameOver());
        Host.StepSeconds(0.6f);
        Assert.Contains("\u00d750", Host.DrawnTexts());
        int before = scene.Controller.game.Score;
        Host.Audio.ClearPlayed();
        Host.Tap("BtnReviveCoin");
        Assert.True(Host.StepUntil(() => Dialog(GameHex2048Controller.REVIVE_DIALOG_NAME) == null, 30));
        // 300 coins less the 50 of the first offer.
        Assert.Equal(250, UserData.coinAmount);
        Assert.True(scene.WaitIdle());
        // The revive itself adds 2048 points and empties the revive cells. The flag and the saved
        // texts must follow, or a restart would treat the revived game as over.
        Assert.Equal(before + 2048, scene.Controller.game.Score);
        Assert.All(HexGame.ReviveCells(), c => Assert.True(scene.Model.Board.IsGridEmpty(c.row, c.col)));
        Assert.False(DataHexUtils.IsGameOver());
        Assert.Equal(HexScene.Stored(), scene.InPlay());

        // Second offer: 100 coins; the countdown runs out and the game is given up.
        PlayUntilDialog();
        Host.StepSeconds(0.6f);
        Assert.Contains("\u00d7100", Host.DrawnTexts());
        // Taken before the countdown ends, since giving up clears the saved game and the best
        // score and reward are checked against this value later.
        int final = scene.Controller.game.Score;
        Host.Audio.ClearPlayed();
        Host.StepSeconds(GameConfig.REVIVE_COUNT_DOWN);
        Assert.Null(Dialog(GameHex2048Controller.REVIVE_DIALOG_NAME));
        // The two sounds and the missing click show that the countdown gave up the game, not a
        // tap.
        Assert.Equal(2, Host.Audio.Played.Count(p => p == "nomove"));
        Assert.DoesNotContain("click", Host.Audio.Played);
        // The saved board is already cleared before the game-over dialog appears, so closing the
        // application in between cannot bring the finished game back.
        Assert.Equal(string.Empty, Prefs.GetString(DataHexUtils.KEY_BOARD + GameConfig.GAME_HEX2048));

        // The game-over dialog after 2.3 s (and the interstitial, closed by the player).
        Assert.True(Host.StepUntil(() => Dialog(GameHex2048Controller.GAME_OVER_DIALOG_NAME) != null, 200));
        var over = Dialog(GameHex2048Controller.GAME_OVER_DIALOG_NAME)!.GetComponent<DialogHexOver>()!;
        CloseAdIfShown();
        Assert.True(Host.StepUntil(() => over.canClick, 600));
        Assert.Equal(final, DataHexUtils.bestScore);
        int reward = DialogHexOver.GetCoinBonus(final);
        Host.Tap("BtnClaim");

        // Credited when paid; the counter catches up coin by coin and the buttons wait for the last one.
        Assert.Equal(250 + reward, UserData.coinAmount);
        Assert.Equal(250 + reward, Prefs.GetInt(UserData.KEY_COIN));
        Assert.False(over.buttonSection!.ActiveSelf);
        Text counter = over.GameObject.Find("CoinItem/Amount")!.GetComponent<Text>()!;
        // The account is already credited while the counter on screen still lags behind; the two
        // agree once the buttons return.
        Assert.NotEqual((250 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Value);
        Assert.True(Host.StepUntil(() => over.buttonSection.ActiveSelf, 600));
        Assert.Equal((250 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Value);
        // No coin may remain visible, which a scale above 0 would show.
        Assert.DoesNotContain(over.GameObject.GetComponentsInChildren<Game.Rewards.CoinCollectSc>(), c => c.coin!.LocalScale.X > 0f);

        // Play again: a new game.
        Host.StepSeconds(0.6f);
        Host.Tap("BtnRestart");
        Host.Step(2);
        Assert.Equal(0, scene.Controller.game.Board.Count);
        Assert.Equal(final, DataHexUtils.bestScore);
    }

    [Fact]
    public void ARestartOfTheApplicationMidGameResumesBoardTrayAndScore()
    {
        scene.Open(false);
        for (int i = 0; i < 12; i++)
        {
            Assert.True(scene.PlayFirstFit());
        }

        // Both views are taken before the restart: the game's own state and the tiles as shown.
        string inPlay = scene.InPlay();
        string shown = scene.ShownLayout();
        Assert.Equal(HexScene.Stored(), inPlay);

        scene.Game.Restart();
        AdsManagerForRestart();
        scene.Open(true);
        Assert.Equal(inPlay, scene.InPlay());
        Assert.Equal(shown, scene.ShownLayout());
        Assert.Equal(scene.Model.Piece!.ToSaveString(), scene.Tray!.GetShapeInfoAsString());
        Assert.Equal(scene.Model.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Controller.textCurrent!.Value);
    }

    [Fact]
    public void QuittingMidChainResumesTheChainsEndWithTheNextPiece()
    {
        // A drop that climbs 4 -> 8 -> 16 -> 32; the application goes away while the tiles slide.
        HexScene.Write("3,4,2|3,8,2|4,5,3|4,7,4", "0,1,2", 100);
        scene.Open(true);
        // The dropped 4 joins the 4s on both sides into an 8, that takes in the 8 at (4,5) for a
        // 16, and that the 16 at (4,7) for a 32. One tile of power 5 is left at (3,6).
        scene.DragPieceTo(3, 6);
        Host.StepSeconds(0.3f);
        Assert.True(scene.Controller.IsResolving);
        string end = scene.InPlay();
        // The model and the save hold the chain's end while the tiles still slide, so quitting now
        // loses nothing.
        Assert.Equal("3,6,5", string.Join(",", scene.Model.Board.ToSaveList()));
        Assert.Equal(HexScene.Stored(), end);

        scene.Game.Restart();
        AdsManagerForRestart();
        scene.Open(true);
        Assert.Equal(end, scene.InPlay());
        Assert.Equal("3,6,5", scene.ShownLayout());
        // Each merge counts its new number times its place in the chain: 8 * 1 + 16 * 2 + 32 * 3 =
        // 136, on top of the saved 100.
        Assert.Equal(100 + 8 + 32 + 96, scene.Controller.currentScore);
    }

    [Fact]
    public void ADamagedSavedGameStartsANewGameAndKeepsTheRest()
    {
        // The second tile has no power, which makes the whole saved game unusable. The best score,
        // coins and tutorial mark must survive it.
        HexScene.Write("3,6,2|2,5", "0,1,2", 500);
        DataHexUtils.InitUserData();
        DataHexUtils.SetBestScore(900);
        scene.Open(true);
        Assert.Equal(0, scene.Model.Board.Count);
        Assert.Equal(0, scene.Controller.currentScore);
        Assert.NotNull(scene.Tray);
        Assert.Contains(Host.LogLines, l => l.Contains("not used", StringComparison.Ordinal));
        Assert.Equal((900, 300), (Prefs.GetInt(DataHexUtils.KEY_BEST + GameConfig.GAME_HEX2048), UserData.coinAmount));
        Assert.True(DataHexUtils.IsGuideComplete());
    }

    /// <summary>
    /// Marks the tutorial as done again and does nothing with ads. It runs between the restart and
    /// the opening of the scene, so that the scene finds the mark.
    /// </summary>
    private void AdsManagerForRestart()
    {
        Prefs.SetInt(DataHexUtils.KEY_GUIDE_COMPLETE + GameConfig.GAME_HEX2048, 1);
    }

    private void CloseAdIfShown()
    {
        // One step gives an ad the chance to open; without an open overlay there is nothing to
        // close.
        Host.Step();
        if (scene.Ads.OpenOverlayCount > 0)
        {
            // The close button may appear before it can be pressed, so the wait asks for both, for
            // at most 900 steps.
            Assert.True(Host.StepUntil(() => HeadlessHost.Find("AdClose") is { ActiveInHierarchy: true } close && close.GetComponent<Button>()!.IsInteractable, 900));
            Host.Tap("AdClose");
        }
    }
}
