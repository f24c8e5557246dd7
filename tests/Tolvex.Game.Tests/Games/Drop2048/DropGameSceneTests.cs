using Tolvex.Engine.Core;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Drop2048;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Drop2048;

/// <summary>Whole games played by drags and taps: to a full column, a revive for coins, the end and its coins; and a resume.</summary>
public sealed class DropGameSceneTests : IDisposable
{
    private readonly DropScene scene = new(tutorialDone: true, coins: 300);

    public void Dispose() => scene.Dispose();

    private HeadlessHost Host => scene.Host;

    private static Drop2048Controller C => DropScene.Controller;

    /// <summary>Plays column 0 by drags (or taps) until the revive offer opens.</summary>
    private void FillColumnZero(bool taps)
    {
        for (int i = 0; i < 80 && DropScene.Dialog(DialogRevive2048.OBJECT_NAME) == null; i++)
        {
            if (C.gamePaused)
            {
                if (HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf && DialogCount() == 0)
                {
                    scene.TapToPlay();
                }
                else
                {
                    CloseAnyBonus();
                    Host.StepSeconds(0.6f);
                }

                continue;
            }

            if (taps)
            {
                Host.TapAt(DropScene.ColumnPoint(0, 300f));
                scene.WaitTurn();
            }
            else
            {
                scene.Play(0);
            }
        }

        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogRevive2048.OBJECT_NAME) != null, 120));
    }

    private static int DialogCount() => DropScene.DialogLayer.ChildCount;

    private void CloseAnyBonus()
    {
        if (DropScene.Dialog(DialogScoreBonus2048.OBJECT_NAME) != null)
        {
            Host.StepSeconds(0.6f);
            Host.Tap("Canvas/DialogLayer/BonusDialog/Dialog/BtnClose");
        }
    }

    [Fact]
    public void ASeededGameFillsAColumnRevivesForCoinsAndEndsWithItsCoinsRecordAndCounts()
    {
        GameRandom.Seed(2048);
        scene.Enter();
        scene.TapToPlay();

        // The block falls by itself, slowly: 50 units a second.
        float y = C.currentBlock!.GameObject.LocalPosition.Y;
        Host.StepSeconds(1f);
        Assert.InRange(y - C.currentBlock.GameObject.LocalPosition.Y, 48f, 52f);

        FillColumnZero(taps: false);
        Assert.True(C.gamePaused);
        Assert.True(DataDrop2048Utils.IsGameOver());
        Assert.Contains("nomove", Host.Audio.Played);
        Assert.Contains("\u00d750", Host.DrawnTexts());
        Assert.Equal(5, C.GetMaxRowOnBoard());
        string below = string.Join(" ", DropScene.Board().Split(' ').Where(t => t[0] < '3'));

        // Revive for 50 coins: the top three rows flash away, rows 0 to 2 stay, the counts are stored at once.
        Host.StepSeconds(0.6f);
        Host.Tap("Canvas/DialogLayer/ReviveDialog/Dialog/BtnUseCoin");
        Assert.Equal(250, UserData.coinAmount);
        Assert.Null(DropScene.Dialog(DialogRevive2048.OBJECT_NAME));
        Assert.Equal(below, DropScene.Board());
        Assert.Equal(1, DataDrop2048Utils.GetReviveTimeCoin());
        Assert.False(DataDrop2048Utils.IsGameOver());
        Assert.Equal(DropScene.Board(), DropBoardTests.Show(Board(DataDrop2048Utils.GetBoardInfo())));
        Host.StepSeconds(1.1f);
        Assert.True(HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf);
        scene.TapToPlay();

        // On to the second end, played by taps; the offer now asks 100; the player lets it run out.
        FillColumnZero(taps: true);
        Assert.Contains("\u00d7100", Host.DrawnTexts());
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogRevive2048.OBJECT_NAME) == null, 9 * 60));
        Assert.Contains("Game Over!", Host.DrawnTexts());
        Assert.Equal(1, DataDrop2048Utils.GetCompleteTime());

        // The game-over dialog: the score, the record, the best blocks, the reward credited when claimed.
        int score = C.currentScore;
        Assert.True(score > 0);
        Assert.Equal(score, DataDrop2048Utils.bestScore);
        Assert.Equal(score, Prefs.GetInt("KEY_BEST_Drop_2048"));
        Assert.True(Host.StepUntil(() => DropScene.Dialog(DialogOver2048.OBJECT_NAME) != null, 180));
        DialogOver2048 over = DropScene.Dialog(DialogOver2048.OBJECT_NAME)!.GetComponent<DialogOver2048>()!;
        Assert.NotNull(over.GameObject.FindDescendant("CoinItem"));
        Assert.True(Host.StepUntil(() => over.canClick, 600));
        Assert.True(over.newBestIcon!.ActiveSelf);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), over.scoreText!.Value);
        int reward = DialogOver2048.GetCoinBonus(score);

        // The interstitial shown 1.5 s after the end covers it; the player closes it first.
        Assert.True(C.playingAds);
        scene.CloseAd();
        Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/RewardSection/BtnClaim");
        Assert.Equal(250 + reward, UserData.coinAmount);
        Assert.Equal(250 + reward, Prefs.GetInt(UserData.KEY_COIN));
        Assert.True(Host.StepUntil(() => over.buttonSection!.ActiveSelf && over.canClick, 600));
        Assert.Equal(0, Tolvex.Game.Rewards.CoinItem.CoinsInFlight);
        Assert.Equal((250 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), over.GameObject.FindDescendant("CoinItem")!.Find("Amount")!.GetComponent<Tolvex.Engine.UI.Text>()!.Value);

        // The counts: this game's blocks made, and the all-time ones stored (a new player's are the same).
        Assert.NotEmpty(C.statsListOfGame);
        Assert.Equal(StoredPairs(C.statsListOfGame), Prefs.GetString(DataDrop2048Utils.KEY_BLOCK_STATS_ALL));

        // Restart: a new game in a reloaded scene.
        Host.Tap("Canvas/DialogLayer/DialogOver2048/Dialog/ButtonSection/BtnRestart");
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.LOADING_SCENE, 10));
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_DROP2048_SCENE && HeadlessHost.Find(Drop2048Controller.OBJECT_NAME)?.GetComponent<Drop2048Controller>()?.currentBlock != null, 120));
        Assert.Equal(string.Empty, DropScene.Board());
        Assert.Equal(0, C.currentScore);
    }

    [Fact]
    public void ARestartOfTheProcessMidGameResumesTheSameBoardColumnAndScore()
    {
        GameRandom.Seed(7);
        scene.Enter();
        scene.TapToPlay();
        foreach (int col in new[] { 0, 1, 2, 3, 4, 4, 3 })
        {
            while (C.gamePaused)
            {
                CloseAnyBonus();
                if (HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf)
                {
                    scene.TapToPlay();
                }
            }

            scene.Play(col);
        }

        // The block that was falling is steered away from its spawn column, which is not saved.
        Host.Step(3);
        string board = DropScene.Board();
        int column = C.currentBlockDropCol;
        int power = C.currentBlock!.powerOf2;
        int next = C.nextPower;
        int score = C.currentScore;
        Assert.True(score > 0);
        scene.DragAndDrop(column == 0 ? 1 : column - 1);

        scene.Game.Restart();
        scene.Enter(restore: true);
        Assert.Equal(board, DropScene.Board());
        Assert.Equal(column, C.currentBlockDropCol);
        Assert.Equal(power, C.currentBlock!.powerOf2);
        Assert.Equal(next, C.nextPower);
        Assert.Equal(score, C.currentScore);
        Assert.Equal(C.SpawnY, C.currentBlock.GameObject.LocalPosition.Y);
        Assert.True(HeadlessHost.Require("Canvas/PauseLayer").ActiveSelf);
    }

    private static DropBoard Board(List<int> triples)
    {
        var b = new DropBoard();
        for (int i = 0; i < triples.Count; i += 3)
        {
            b.Place(triples[i], triples[i + 1], triples[i + 2]);
        }

        return b;
    }

    private static string StoredPairs(Dictionary<int, int> map) => string.Join(",", map.Select(kv => $"{kv.Key},{kv.Value}"));
}
