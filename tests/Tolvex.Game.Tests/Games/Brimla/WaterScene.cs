using System.Globalization;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Game.Tests.Games.Brimla;

/// <summary>
/// The water scene on the headless host at a chosen level and balance, with helpers to tap tubes as a finger
/// would, wait for pours to end, lay a layout for rule tables and count the water.
/// </summary>
internal sealed class WaterScene : IDisposable
{
    private LocalAdSdk? sdk;

    private WaterScene(GameTestHost game) => Game = game;

    /// <summary>The full-window advertisements on screen, topmost last.</summary>
    public IReadOnlyList<AdOverlay> Overlays => sdk?.Overlays ?? Array.Empty<AdOverlay>();

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameWaterController Controller =>
        HeadlessHost.Require(GameWaterController.OBJECT_NAME).GetComponent<GameWaterController>()
        ?? throw new InvalidOperationException("No water controller in the scene.");

    /// <summary>The water scene at <paramref name="level"/> (0: the store's current level), settled.</summary>
    public static WaterScene At(int level, int coins = GameConfig.DEFAULT_COIN_AMOUNT, int? completed = null, GameTestHost? game = null)
    {
        game ??= new GameTestHost();
        var scene = new WaterScene(game);
        AdsManager.SdkFactory = () => scene.sdk = new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt(UserData.KEY_COIN, coins);
        if (completed != null)
        {
            Prefs.SetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL, completed.Value);
        }

        scene.Open(level);
        return scene;
    }

    /// <summary>Loads the scene (a level handed over, or the current one) and waits until it can be played.</summary>
    public void Open(int level)
    {
        // Through the loading scene, as every game is entered, so the shell's services are up.
        UtilsWater.playingLevel = level;
        SceneController.TARGET_SCENE = BrimlaScene.SCENE_NAME;
        Host.LoadScene(SceneController.LOADING_SCENE);
        if (!Host.StepUntil(() => InScene && HeadlessHost.Find(GameWaterController.OBJECT_NAME) != null, 120))
        {
            throw new InvalidOperationException("The water scene did not open.");
        }

        WaitReady();
    }

    public void Dispose() => Game.Dispose();

    public TubeSc Tube(int index) =>
        HeadlessHost.Require(GameWaterController.BottleName(index)).GetComponent<TubeSc>()
        ?? throw new InvalidOperationException($"Tube {index} has no tube component.");

    public IReadOnlyList<TubeSc> Tubes => Controller.Tubes.OrderBy(t => t.bottleIndex).ToList();

    /// <summary>Taps tube <paramref name="index"/> on the middle of its glass.</summary>
    public void TapTube(int index) => Host.TapAt(Tube(index).GameObject.TransformPoint(System.Numerics.Vector2.Zero));

    /// <summary>Taps the source, then the target.</summary>
    public void Pour(int from, int to)
    {
        TapTube(from);
        TapTube(to);
    }

    public void WaitReady(int maxFrames = 900)
    {
        if (!Host.StepUntil(() => Controller.CanOperate() && !Controller.HasPouringTubes(), maxFrames))
        {
            throw new InvalidOperationException("The level did not settle.");
        }
    }

    /// <summary>Steps until no tube is away or receiving water.</summary>
    public bool WaitPoured(int maxFrames = 600) => Host.StepUntil(() => !Controller.HasPouringTubes(), maxFrames);

    /// <summary>Replaces the tubes with a layout in the level-string format ("a" is colour 1, -1 empty), unchecked.</summary>
    public void Lay(string levelString)
    {
        GameWaterController c = Controller;
        c.levelInfo = Parse(c.Level, levelString);
        c.moveHistory.Clear();
        c.currentBottle = null;
        c.guideStepsOfCurrentLevel.Clear();
        c.initingLevel = true;
        c.InitTubes();
        WaitReady();
        c.guideStepsOfCurrentLevel.Clear();
        c.UpdateGoodsBtn();
    }

    public static SortLevelInfo Parse(int level, string levelString)
    {
        string[] parts = levelString.Split(';');
        string[] header = parts[0].Split(',');
        int capacity = int.Parse(header[1], CultureInfo.InvariantCulture);
        int tubes = int.Parse(header[2], CultureInfo.InvariantCulture);
        var colors = parts[1].Split(',')
            .Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : char.ToUpperInvariant(t[0]) - 64)
            .ToList();
        while (colors.Count < capacity * tubes)
        {
            colors.Add(-1);
        }

        return new SortLevelInfo { level = level, capacity = capacity, bottleCount = tubes, colorInfo = colors };
    }

    /// <summary>Every tube's runs, bottom first, as "colour x units" joined by " ", one string per tube.</summary>
    public string[] Layout() => Tubes.Select(Describe).ToArray();

    public static string Describe(TubeSc t) => string.Join(" ", t.Waters.Select(w => w.colorType.ToString(CultureInfo.InvariantCulture) + "x" + w.height.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Units of each colour in the tubes, landed water only.</summary>
    public SortedDictionary<int, int> ColorTotals()
    {
        var counts = new SortedDictionary<int, int>();
        foreach (TubeSc t in Tubes)
        {
            t.CountColors(counts);
        }

        foreach (int key in counts.Where(p => p.Value == 0).Select(p => p.Key).ToList())
        {
            counts.Remove(key);
        }

        return counts;
    }

    /// <summary>Units of each colour in a level record.</summary>
    public static SortedDictionary<int, int> ColorTotals(SortLevelInfo info)
    {
        var counts = new SortedDictionary<int, int>();
        foreach (int c in info.colorInfo.Where(c => c != -1))
        {
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }

        return counts;
    }

    public bool IsActive(string name) => HeadlessHost.Find(name) is { ActiveInHierarchy: true };

    public static bool InScene => SceneManager.ActiveSceneName == BrimlaScene.SCENE_NAME;
}
