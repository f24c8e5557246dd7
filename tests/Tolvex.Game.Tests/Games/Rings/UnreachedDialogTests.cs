/*
 * Creates three ring dialogs by hand on the dialog layer of a running level 3 and drives them
 * through their own methods, a button tap and stepped time. The bonus dialog reports to a
 * recording host, which notes each payment and the state of the layer at that moment. The other
 * two are judged by what they do to the layer and the active scene. Several checks depend on how
 * much time has passed since a dialog was created or a video ended, so the steps between calls
 * matter.
 */
using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.UI;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>The three dialogs that sit beside the ring controller though nothing opens them.</summary>
public sealed class UnreachedDialogTests : IDisposable
{
    private readonly RingScene scene = RingScene.At(3);

    public void Dispose() => scene.Dispose();

    private GameObject Layer => scene.Controller.dialogLayer!;

    [Theory]
    [InlineData(2500, 10, 80)]
    [InlineData(5000, 15, 120)]
    [InlineData(25000, 55, 440)]
    public void TheBallBonusOffersAFreeBonusOrEightTimesAsMuchWithoutACap(int score, int free, int video)
    {
        // The rows fit 5 coins plus one for every 500 points: 2500 gives 5 + 5 = 10, and the video
        // pays 8 x 10 = 80. The row for 25000 shows that the amount keeps growing, 50 + 5 = 55.
        var host = new RecordingHost(Layer);
        DialogBallBonus dialog = DialogBallBonus.Create(Layer, host);
        dialog.OnShow(score, 1, 2);

        Assert.Equal(score + " Points!", dialog.titleText!.Value);
        Assert.Equal($"Congratulations! You get {score} points in this game. \n Get your reward and continue.", dialog.descText!.Value);
        Assert.Equal((free, video), (dialog.bonusDefault, dialog.bonusAds));
        Assert.Equal("+" + video, dialog.starAmountWatch!.Value);
    }

    [Fact]
    public void TheFreeBallBonusLeavesTheLayerBeforeItAsksTheHostToPay()
    {
        var host = new RecordingHost(Layer);
        DialogBallBonus dialog = DialogBallBonus.Create(Layer, host);
        dialog.OnShow(5000, 0, 0);
        dialog.OnClickGet();
        // A click in the same frame as the dialog's opening is ignored; after one step the same
        // click pays.
        Assert.Empty(host.Bonuses);

        scene.Host.Step();
        dialog.OnClickGet();

        // The last 0 is the layer's child count taken inside the host's call, which shows that the
        // dialog had already left the layer.
        Assert.Equal(new[] { (15, true, 0) }, host.Bonuses);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void TheVideoBallBonusPaysHalfASecondAfterTheRewardEvent()
    {
        var host = new RecordingHost(Layer);
        DialogBallBonus dialog = DialogBallBonus.Create(Layer, host);
        dialog.OnShow(2500, 0, 0);
        scene.Host.Step();

        dialog.OnAdComplete();
        // The reward is already on its way, so this click must not add the free bonus. After 0.45
        // s nothing is paid; at 0.55 s the list holds the video amount alone.
        dialog.OnClickGet();
        scene.Host.StepSeconds(0.45f);
        Assert.Empty(host.Bonuses);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(new[] { (80, false, 0) }, host.Bonuses);
    }

    [Fact]
    public void TheTutorialDonePanelRisesWithAShiningPlayButtonThatClosesIt()
    {
        DialogBallTutorialDone dialog = DialogBallTutorialDone.Create(Layer);
        dialog.SetGame(GameConfig.GAME_TOLVEX);
        // The panel starts far below its resting place, so the later check of its position proves
        // that it moved.
        Assert.True(dialog.dialogTransform!.LocalPosition.Y < -900f);

        scene.Host.StepSeconds(1.2f);
        Assert.Equal(DialogBallTutorialDone.PANEL_REST, dialog.dialogTransform.LocalPosition);
        GameObject line = dialog.btnPlay!.Find("Mask/Line1")!;
        Assert.InRange(line.LocalPosition.X, -420f, 460f);

        scene.Host.Tap("BtnPlay");
        Assert.Equal(0, Layer.ChildCount);
        Assert.Contains("click", scene.Host.Audio.Played);
    }

    [Fact]
    public void TheSortDonePanelGoesOnToTheCurrentLevelAndWorksAgainAfterAVideo()
    {
        DialogSortDone dialog = DialogSortDone.Create(Layer);
        dialog.SetGameCallBack(scene.Controller);
        dialog.OnClickNextLevel();
        // A scene change shows in the active name within the call, as the last click of this test
        // does, so an unchanged name here means that the click was ignored.
        Assert.Equal(SceneController.GAME_TOLVEX, SceneManager.ActiveSceneName);

        scene.Host.Step();
        dialog.OnAdComplete();
        // The video has just ended and clicks are still blocked; half a second later they work
        // again.
        dialog.OnClickHome();
        scene.Host.Step();
        Assert.Equal(SceneController.GAME_TOLVEX, SceneManager.ActiveSceneName);

        scene.Host.StepSeconds(0.5f);
        dialog.OnClickNextLevel();
        Assert.Equal(SceneController.LOADING_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(SceneController.GAME_TOLVEX, SceneController.TARGET_SCENE);
        Assert.Equal(3, Game.Games.Rings.UtilsBall.playingLevel);
    }

    private sealed class RecordingHost : IGameCallback
    {
        private readonly GameObject layer;

        public RecordingHost(GameObject layer) => this.layer = layer;

        /// <summary>Each bonus asked for, and how many dialogs the layer held at that moment.</summary>
        public List<(int Amount, bool Ads, int LayerChildren)> Bonuses { get; } = new();

        /// <summary>
        /// The child count is read now and not when the test asserts, since the dialog would be
        /// gone by then in either case.
        /// </summary>
        public void GiveCoinBonus(Vector2 worldPos, int amount, bool showAdsOnComplete) => Bonuses.Add((amount, showAdsOnComplete, layer.ChildCount));

        public void OnDialogClosed()
        {
        }

        public void RefreshCoinAmount()
        {
        }

        public void RefreshDailyProgress()
        {
        }

        public void OnRestart()
        {
        }

        public void OnGiveUp()
        {
        }

        public void OnRevived(bool useCoin)
        {
        }

        public void OnRefreshNextBuff(bool useCoin)
        {
        }

        public GameObject? GetCoinItem() => null;

        public void AddCoinAmount(int amount)
        {
        }

        public void OnCoinBonusComplete(bool defaultReward)
        {
        }

        public void OnCollectOnlineGift()
        {
        }
    }
}
