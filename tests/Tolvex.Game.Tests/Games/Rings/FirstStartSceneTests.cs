using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Rewards;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>A new player's first start, played by taps: the two tutorial levels, the first coins, level 3.</summary>
public sealed class FirstStartSceneTests : IDisposable
{
    private readonly GameTestHost game = new();

    public FirstStartSceneTests() => AdsManager.SdkFactory = () => new LocalAdSdk(1f, seed: 7);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private GameTolvexController Controller => HeadlessHost.Require(GameTolvexController.OBJECT_NAME).GetComponent<GameTolvexController>()!;

    private static bool Cursor(int pole) => HeadlessHost.Require(GameTolvexController.BottleName(pole)).Find("Cursor")!.ActiveSelf;

    [Fact]
    public void ANewPlayerIsLedThroughTheTutorialToTheFirstCoinsAndLevelThree()
    {
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Host.StepSeconds(0.45f);
        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 10));
        Assert.True(Host.StepUntil(() => Controller.CanOperate(), 120));

        // Level 1: no banner, no header, the guide and the hand on pole 1.
        Assert.Equal(1, Controller.Level);
        Assert.False(Controller.headerSection!.ActiveSelf);
        Assert.Equal(string.Empty, Controller.levelStartText!.Value);
        Assert.Contains(GameTolvexController.GUIDE_TITLE_1, Host.DrawnTexts());
        Assert.Contains(GameTolvexController.GUIDE_DESC_1, Host.DrawnTexts());
        Assert.True(Cursor(1));

        // Pole 0 first does nothing; pole 1 lifts its ring and the hand moves on; pole 0 takes it.
        Host.Tap("Bottle0");
        Assert.Null(Controller.currentBottle);
        Host.Tap("Bottle1");
        Assert.Equal(1, Controller.currentBottle!.bottleIndex);
        Assert.True(Cursor(0));
        Assert.False(Cursor(1));
        Host.Tap("Bottle0");
        Assert.False(Cursor(0));
        Host.Tap("Bottle1");
        Assert.True(Host.StepUntil(() => Controller.levelComplete, 90));
        Assert.Empty(Controller.moveHistory);

        // Level 2 follows on its own, 2.5 s after the landing, with no panel and no coins.
        Host.StepSeconds(2.4f);
        Assert.Equal(1, Controller.Level);
        Host.StepSeconds(0.1f);
        Assert.Equal(2, Controller.Level);
        Assert.False(Controller.levelDoneLayer!.ActiveSelf);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT, UserData.coinAmount);
        Assert.True(Host.StepUntil(() => Controller.CanOperate(), 120));
        Assert.Contains(GameTolvexController.GUIDE_TITLE_2, Host.DrawnTexts());
        Assert.Contains("Only SAME COLOR Ring\ncan be place on each other.", Host.DrawnTexts());

        // Level 2 by the ordinary rule: the odd ring out of each pole, then back.
        foreach ((int from, int to) in new[] { (0, 2), (1, 0), (2, 1) })
        {
            Host.Tap("Bottle" + from);
            Host.Tap("Bottle" + to);
            Assert.True(Host.StepUntil(() => !Controller.HasMovingBalls(), 90));
        }

        Assert.True(Host.StepUntil(() => Controller.levelComplete, 90));
        Host.StepSeconds(1.45f);
        Assert.False(Controller.levelDoneLayer.ActiveSelf);
        Host.StepSeconds(0.1f);
        Assert.True(Controller.levelDoneLayer.ActiveSelf);
        Assert.Contains("+10", Host.DrawnTexts());
        Assert.Contains("levelcomplete", Host.Audio.Played);

        // Next: the coin bonus flies ten coins into the counter, then level 3 is announced.
        Host.StepSeconds(1.6f);
        Host.Tap("BtnNext");
        CoinItem counter = Controller.coinItem!;
        Assert.NotNull(HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME));
        Assert.True(Host.StepUntil(() => HeadlessHost.Find(DialogCoinBonus.OBJECT_NAME) == null, 240));
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
        Assert.Equal("310", counter.coinAmountText!.Value);
        Assert.Equal(3, Controller.Level);
        Host.StepSeconds(0.3f);
        Assert.Contains("Level 3", Host.DrawnTexts());
        Assert.Equal(1f, Controller.headerSection.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(Host.StepUntil(() => Controller.CanOperate(), 180));
        Assert.Equal(5, Controller.Bottles.Count());

        // The next start of the application goes to the menu: the tutorial is behind the player.
        game.Restart();
        Host.LoadScene(GameBoot.FIRST_SCENE);
        Host.Step(3);
        Assert.Equal(SceneController.INDEX_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(3, DataRingUtils.currentLevel);
        Assert.Equal(GameConfig.DEFAULT_COIN_AMOUNT + 10, UserData.coinAmount);
    }
}
