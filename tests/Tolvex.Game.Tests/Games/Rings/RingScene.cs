using System.Numerics;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Rings;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Rings;

/// <summary>
/// The ring scene on the headless host, entered the way a player enters it (through the loading scene),
/// at a chosen level and balance, with helpers to tap poles and wait for the game to settle.
/// </summary>
internal sealed class RingScene : IDisposable
{
    private LocalAdSdk? sdk;

    private RingScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    /// <summary>The local advertising service: every load takes one second.</summary>
    public LocalAdSdk Ads => sdk ?? throw new InvalidOperationException("The advertising service did not start.");

    /// <summary>The full-window advertisements on screen, topmost last.</summary>
    public IReadOnlyList<AdOverlay> Overlays => Ads.Overlays;

    public HeadlessHost Host => Game.Host;

    public GameTolvexController Controller =>
        HeadlessHost.Require(GameTolvexController.OBJECT_NAME).GetComponent<GameTolvexController>()
        ?? throw new InvalidOperationException("No ring controller in the scene.");

    /// <summary>The ring scene at <paramref name="level"/> (the current level being <paramref name="currentLevel"/>), settled.</summary>
    /// <param name="stored">Writes more of the saved data before the scene opens.</param>
    public static RingScene At(int level, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int? currentLevel = null, int freePoles = 2, bool failAds = false, Action? stored = null)
    {
        var game = new GameTestHost();
        LocalAdSdk.Failures = failAds ? AdFailures.Load : AdFailures.None;
        Prefs.SetInt(UserData.KEY_COIN, coins);
        Prefs.SetInt(DataRingUtils.KEY_MAX_COMPLETE_LEVEL, (currentLevel ?? level) - 1);
        Prefs.SetInt(DataRingUtils.KEY_GOODS + nameof(BallGoodsType.ADD_TUBE), freePoles);
        stored?.Invoke();
        var scene = new RingScene(game);
        AdsManager.SdkFactory = () => scene.sdk = new LocalAdSdk(1f, seed: 7);
        SceneController.GotoGameTolvex(level);
        scene.Host.Step();
        if (!scene.Host.StepUntil(() => SceneManager.ActiveSceneName == SceneController.GAME_TOLVEX, 120))
        {
            throw new InvalidOperationException("The ring scene did not open.");
        }

        scene.WaitReady();
        return scene;
    }

    public void Dispose() => Game.Dispose();

    public BottleSc Pole(int index) =>
        HeadlessHost.Require(GameTolvexController.BottleName(index)).GetComponent<BottleSc>()
        ?? throw new InvalidOperationException($"Pole {index} has no pole component.");

    public IReadOnlyList<BottleSc> Poles => Controller.Bottles.OrderBy(b => b.bottleIndex).ToList();

    /// <summary>Taps pole <paramref name="index"/> as a finger would, on the middle of its body.</summary>
    public void TapPole(int index)
    {
        BottleSc pole = Pole(index);
        Host.TapAt(pole.GameObject.TransformPoint(new Vector2(0f, 120f)));
    }

    /// <summary>Steps until the level has started and every ring rests.</summary>
    public void WaitReady(int maxFrames = 600)
    {
        if (!Host.StepUntil(() => Controller.CanOperate() && !Controller.HasMovingBalls(), maxFrames))
        {
            throw new InvalidOperationException("The level did not settle.");
        }
    }

    /// <summary>Steps until no ring is in the air.</summary>
    public void WaitLanded() => Host.StepUntil(() => !Controller.HasMovingBalls(), 240);

    /// <summary>Replaces the poles with a layout of the level-string format, for rule tables.</summary>
    public void Lay(string levelString)
    {
        GameTolvexController c = Controller;
        c.levelInfo = Parse(c.Level, levelString);
        c.moveHistory.Clear();
        c.currentBottle = null;
        c.initingLevel = true;
        c.InitTubes();
        WaitReady();
        c.UpdateGoodsBtn();
    }

    /// <summary>
    /// A layout for a rule table: "level,capacity,poles;" then one token per slot ("a" is colour 1, -1 empty),
    /// without the level source's checks, so any layout can be laid.
    /// </summary>
    public static SortLevelInfo Parse(int level, string levelString)
    {
        string[] parts = levelString.Split(';');
        string[] header = parts[0].Split(',');
        int capacity = int.Parse(header[1], System.Globalization.CultureInfo.InvariantCulture);
        int poles = int.Parse(header[2], System.Globalization.CultureInfo.InvariantCulture);
        var colors = parts[1].Split(',')
            .Select(t => int.TryParse(t, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : char.ToUpperInvariant(t[0]) - 64)
            .ToList();
        while (colors.Count < capacity * poles)
        {
            colors.Add(-1);
        }

        return new SortLevelInfo { level = level, capacity = capacity, bottleCount = poles, theme = 1, colorInfo = colors };
    }

    /// <summary>Every pole's slots, bottom first, one string per pole ("1,1,-1,-1").</summary>
    public string[] Layout() => Poles.Select(p => p.GetBottleAsString()).ToArray();

    /// <summary>Plays a nearly finished layout to its end: one ring onto a stack of three.</summary>
    public void WinWithOneMove()
    {
        Lay("0,4,2;a,a,a,-1,a");
        TapPole(1);
        TapPole(0);
    }

    /// <summary>Waits out a full-window advertisement's countdown and closes it, as the player would.</summary>
    public void CloseAd()
    {
        AdOverlay overlay = Overlays[^1];
        if (!Host.StepUntil(() => overlay.CanClose && HeadlessHost.Find(AdOverlay.CLOSE_NAME) is { ActiveSelf: true }, 900))
        {
            throw new InvalidOperationException("The advertisement cannot be closed.");
        }

        Host.Tap(AdOverlay.CLOSE_NAME);
    }

    public void CloseAdIfAny()
    {
        Host.Step();
        if (Overlays.Count > 0)
        {
            CloseAd();
        }
    }

    public bool IsLifted(int index)
    {
        BottleSc pole = Pole(index);
        RingSc? top = pole.GetTopRing();
        return top != null && top.GameObject.LocalPosition.Y > BottleSc.GetRingPos(pole.capacity).Y;
    }
}
