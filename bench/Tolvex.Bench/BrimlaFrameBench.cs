using BenchmarkDotNet.Attributes;
using Tolvex.Engine.Hosting;
using Tolvex.Engine.Scenes;
using Tolvex.Engine.Storage;
using Tolvex.Engine.Timing;
using Tolvex.Game;
using Tolvex.Game.Games.Brimla;
using Tolvex.Game.Services;
using Tolvex.Game.Services.Ads;
using Tolvex.Game.Shell;

namespace Tolvex.Bench;

/// <summary>
/// One whole headless frame of the water scene at its busiest: fifteen tubes, four of them tilted over
/// their targets and draining while four streams fall and four surfaces wave, with the header, the goods,
/// the coin counter, the online gift and the banner on screen. Time is slowed to a crawl once the pours
/// stream, so every measured frame has all four mid-pour.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BrimlaFrameBench : SceneFrameBench<GameWaterController>
{
    private const int TUBES = 15;
    private const int POURS = 4;

    public BrimlaFrameBench()
        : base(BrimlaScene.SCENE_NAME, GameWaterController.OBJECT_NAME, 900, "The water scene")
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Prefs.UseMemory();
        ProcessState.ResetForTests();
        UtcClock.SetFixed(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        GameBoot.Register();
        AdsManager.SdkFactory = () => new LocalAdSdk(1f, seed: 7);
        Prefs.SetInt(DataWaterUtils.KEY_MAX_COMPLETE_LEVEL, 2712);
        SceneController.TARGET_SCENE = BrimlaScene.SCENE_NAME;
        host.LoadScene(SceneController.LOADING_SCENE);
        GameWaterController c = null!;
        Settle(() => (c = Controller()!) != null && c.CanOperate());

        // Four sources of three units (a red top of two) beside four targets with one red and room.
        var colors = new List<int>();
        for (int i = 0; i < TUBES; i++)
        {
            int[] tube = i < POURS ? new[] { (i % 11) + 2, 1, 1, -1 }
                : i < 2 * POURS ? new[] { 1, -1, -1, -1 }
                : new[] { ((i + 3) % 12) + 2, ((i + 7) % 12) + 2, ((i + 1) % 12) + 2, ((i + 5) % 12) + 2 };
            colors.AddRange(tube);
        }

        c.levelInfo = new SortLevelInfo { level = c.Level, capacity = 4, bottleCount = TUBES, colorInfo = colors };
        c.initingLevel = true;
        c.InitTubes();
        Settle(c.CanOperate);

        var tubes = c.Tubes.OrderBy(t => t.bottleIndex).ToList();
        for (int i = 0; i < POURS; i++)
        {
            c.OnTouchBottle(tubes[i]);
            c.OnTouchBottle(tubes[POURS + i]);
        }

        host.StepSeconds(WaterConfig.POURING_PREPARE_DURING + 0.3f);
        Time.TimeScale = 1e-5f;
        host.Step(60);
        int pouring = tubes.Count(t => t.Waters.Any(w => w.pouring));
        int streams = tubes.Count(t => t.fillingLine!.GameObject.ActiveSelf);
        if (pouring != POURS || streams != POURS)
        {
            throw new InvalidOperationException($"{pouring} tubes draining and {streams} streams, not {POURS}, before the measurement.");
        }

        Console.WriteLine(FormattableString.Invariant(
            $"// BrimlaFrameBench: {tubes.Count} tubes, {pouring} pours in flight, {host.DrawList.Commands.Length} draw commands a frame"));
    }
}
